/*
 * Tests the settings screen: the music, sound and weather switches, the gift code page and closing
 * with Esc. Each test opens the screen in its own 入门场景 and works it by clicks and keys. Results
 * are read from the buttons' marks, the save file, the recording audio backend, the last toast
 * and, for gift codes, both the local bag and the server's table. Gift code attempts are spaced by
 * advancing the host's clock, because an attempt made too soon is refused before the code counts.
 */
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tests.Framework;
using Engine;
using Engine.Audio;
using Engine.UI;
using Protocol.Player;

namespace Client.Tests.Player;

[并行安全]
public class 设置Tests
{
    /// <summary>
    /// The mark is found by position, as the button's second child, so reordering a button's
    /// children breaks these tests.
    /// </summary>
    private static bool 标记(入门场景 s, string 按钮) => s.Host.Get(按钮).GetChild(1).ActiveSelf;

    [Fact]
    public void A_fresh_install_shows_music_and_sound_off_and_weather_on_and_the_choices_survive_a_restart()
    {
        using var s = new 入门场景();
        s.打开("设置");
        Assert.Equal(入门场景.手机号, s.Host.Get("T玩家ID").GetComponent<Text>()!.Value);
        Assert.StartsWith("V1.", s.Host.Get("T版本号").GetComponent<Text>()!.Value);
        Assert.True(标记(s, "关闭音乐按钮"));
        Assert.False(标记(s, "开启音乐按钮"));
        Assert.True(标记(s, "关闭音效按钮"));
        Assert.True(标记(s, "开启天气特效按钮"));
        // The fallback -1 differs from both 0 and 1, so a key that was never written cannot pass
        // for a switch that is off.
        Assert.Equal((0, 0, 1), (SaveFile.Load(设置UI.音乐键, -1), SaveFile.Load(设置UI.音效键, -1), SaveFile.Load(设置UI.天气键, -1)));

        // The same button is clicked twice to show that it sets the switch to on and does not
        // toggle it.
        s.Host.Click("开启音乐按钮");
        s.Host.Click("开启音乐按钮");
        s.Host.Click("开启音效按钮");
        s.Host.Click("关闭天气特效按钮");
        Assert.True(标记(s, "开启音乐按钮"));
        Assert.False(标记(s, "关闭音乐按钮"));
        Assert.False(标记(s, "开启天气特效按钮"));

        // A new screen over the file as it is on disk reads the same switches.
        var 旧 = s.管理器.UI已打开字典["设置"];
        // Taking the screen out of the dictionary and destroying it makes the next opening build a
        // new one, which has to read its switches from the file.
        s.管理器.UI已打开字典.Remove("设置");
        GameObject.Destroy(旧);
        s.Host.Step();
        SaveFile.Reload();
        Assert.Equal((1, 1, 0), (SaveFile.Load(设置UI.音乐键, -1), SaveFile.Load(设置UI.音效键, -1), SaveFile.Load(设置UI.天气键, -1)));
        s.打开("设置");
        Assert.True(标记(s, "开启音乐按钮"));
        Assert.True(标记(s, "开启音效按钮"));
        Assert.True(标记(s, "关闭天气特效按钮"));
    }

    [Fact]
    public void Esc_closes_the_gift_code_page_then_the_settings_and_switches_nothing()
    {
        using var s = new 入门场景();
        s.打开("设置");
        var 开关 = (标记(s, "关闭音乐按钮"), 标记(s, "关闭音效按钮"), 标记(s, "开启天气特效按钮"));
        s.Host.Click("兑换码按钮");
        Assert.True(s.Host.Get("兑换码页面").ActiveInHierarchy);

        // One key press closes one layer: the first takes the gift code page and leaves the
        // settings open, the second takes the settings.
        s.Host.PressKey(Engine.Input.Key.Escape);
        s.Host.Step();
        Assert.False(s.Host.Get("兑换码页面").ActiveInHierarchy);
        Assert.True(s.管理器.UI已打开字典["设置"].ActiveInHierarchy);

        s.Host.PressKey(Engine.Input.Key.Escape);
        // The settings screen gets twelve frames to go away, where the gift code page was checked
        // after one.
        s.Host.Step(12);
        Assert.False(s.管理器.UI已打开字典["设置"].ActiveInHierarchy);
        Assert.Equal(开关, (标记(s, "关闭音乐按钮"), 标记(s, "关闭音效按钮"), 标记(s, "开启天气特效按钮")));
    }

    [Fact]
    public void The_music_and_sound_switches_act_on_what_is_playing_at_once()
    {
        // Taken before the opening story plays its own track, so the home page's track is the one that is set.
        using var s = new 入门场景(过剧情: false);
        var 音 = (SilentAudioBackend)s.Host.Audio;
        var 道 = 音乐音效管理器.instance!.as音乐!.Channel;
        s.打开("设置");
        // The backend keeps a list of effects played, so this is a running total and the checks
        // below compare totals.
        int 点击声() => 音.Effects.Count(e => e.Clip == "音效/按钮点击");

        // A fresh install: the home page's track is set but silent, and clicks make no sound.
        Assert.Equal(("音乐/主页音乐", 0f), (音.Channel(道).Clip, 音.Channel(道).Volume));
        s.Host.Click("开启音乐按钮");
        Assert.Equal(("音乐/主页音乐", true, 1f), (音.Channel(道).Clip, 音.Channel(道).Playing, 音.Channel(道).Volume));
        // The click that switched the music on made no sound, because the sound switch is separate
        // and still off.
        Assert.Equal(0, 点击声());

        s.Host.Click("开启音效按钮");
        s.Host.Click("开启天气特效按钮");
        // Two clicks give one sound: the click on the sound button came while sound was still off,
        // and only the weather click after it is heard.
        Assert.Equal(1, 点击声());

        s.Host.Click("关闭音乐按钮");
        // Switching music off pauses the channel and sets its volume to 0; the track is not
        // reported as stopped outright.
        Assert.Equal((false, true, 0f), (音.Channel(道).Playing, 音.Channel(道).Paused, 音.Channel(道).Volume));
        // The click sounds as the button goes down, before its switch acts.
        s.Host.Click("关闭音效按钮");
        // The total is taken after the switching-off click, which is itself still heard, so only
        // the next click has to be silent.
        var 已响 = 点击声();
        s.Host.Click("关闭天气特效按钮");
        Assert.Equal(已响, 点击声());
    }

    private static void 兑换(入门场景 s, string 码)
    {
        var f = s.Host.Get("Input兑换码").GetComponent<InputField>()!;
        // Setting the text directly replaces whatever the previous attempt left in the field.
        f.Text = 码;
        s.Host.Click("兑换按钮");
    }

    [Fact]
    public void Gift_codes_redeem_once_refuse_unknown_ones_and_wait_five_seconds_between_attempts()
    {
        using var s = new 入门场景();
        s.打开("设置");
        s.Host.Click("兑换码按钮");
        Assert.True(s.显示着("兑换码页面"));

        兑换(s, "");
        Assert.Equal("兑换码不能为空", s.最后提示);
        // Even the empty attempt starts the wait: 4.9 seconds later a valid code is still refused
        // as too early and grants nothing.
        s.Host.Advance(4.9f);
        兑换(s, "WULIN2026");
        Assert.Equal("操作繁忙，请稍后再试。", s.最后提示);
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(GiftCode.RewardItem));

        // A further 5.1 seconds is enough whether the wait runs from the first attempt or from the
        // refused one.
        s.Host.Advance(5.1f);
        兑换(s, "WULIN2026");
        Assert.Equal("兑换码成功", s.最后提示);
        Assert.Equal(1, 背包config.instance.根据ID获取背包道具数量(GiftCode.RewardItem));
        Assert.Equal(1L, s.查询("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 47;", ("$a", s.账号ID)));
        var 奖励 = s.管理器.UI已打开字典["通用奖励页面"]; // what the code gave is shown, and granted once
        Assert.Equal("开服礼包", Assert.Single(奖励.GetComponent<展示奖励面板>()!.奖励行).Get<Text>("奖励名字").Value);
        奖励.SetActive(false);

        s.Host.Advance(5.1f);
        // A code already used gets the same answer as an unknown one, and the item count checked
        // at the end stays at 1.
        兑换(s, "WULIN2026");
        Assert.Equal("兑换码无效", s.最后提示);
        s.Host.Advance(5.1f);
        兑换(s, "无此码");
        Assert.Equal("兑换码无效", s.最后提示);
        Assert.Equal("无此码", s.Host.Get("Input兑换码").GetComponent<InputField>()!.Text);
        Assert.Equal(1, 背包config.instance.根据ID获取背包道具数量(GiftCode.RewardItem));

        s.Host.Click("关闭兑换码页面按钮");
        Assert.False(s.显示着("兑换码页面"));
    }

    [Fact]
    public void Enter_redeems_the_typed_code_and_the_field_keeps_the_focus_for_the_next()
    {
        using var s = new 入门场景();
        s.打开("设置");
        s.Host.Click("兑换码按钮");
        // Lets the wait pass first, so that the only attempt made by Enter cannot be refused as
        // too early.
        s.Host.Advance(5.1f);
        s.Host.Click("Input兑换码");
        s.Host.Type("WULIN2026");
        s.Host.PressKey(Engine.Input.Key.Enter);

        Assert.Equal("兑换码成功", s.最后提示);
        Assert.Same(s.Host.Get("Input兑换码"), s.Host.Events.SelectedObject);

        // A click on the button leaves the focus in the field too (after the reward popup is closed).
        s.Host.Click("通用奖励页面/面板/关闭按钮");
        s.Host.Advance(5.1f);
        s.Host.Click("兑换按钮");
        // The answer is the invalid-code toast and not the empty-code one, so the field still
        // holds the code redeemed above.
        Assert.Equal("兑换码无效", s.最后提示);
        Assert.Same(s.Host.Get("Input兑换码"), s.Host.Events.SelectedObject);
    }
}
