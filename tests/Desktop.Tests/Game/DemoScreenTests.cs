/*
 * Builds DemoScreen in a headless EngineHost and checks its toast, name field, roster, volume
 * slider, texts and layout. Each test gets a fresh host and screen, sends clicks, keys, scrolls or
 * drags through the host, and reads the result from the screen's properties, the visible texts or
 * world rectangles. Time passes only as the host steps frames, which the toast test counts at 60 a
 * second. Sound goes to a silent backend that records each effect's clip and volume.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Demo;

namespace Desktop.Tests.Game;

/// <summary>The demonstration screen driven headless through the event system, as a player would use it.</summary>
public sealed class DemoScreenTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly DemoScreen _screen;

    public DemoScreenTests()
    {
        _screen = DemoScreen.Build(_host.Scene);
        // One frame runs before a test acts, so input and rectangles meet a screen that has been
        // updated once.
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        // The clip registry is static and outlives the host, so it is emptied for the next test.
        AudioClips.Clear();
    }

    [Theory]
    [InlineData("开始游戏按钮", "点击了「开始游戏」")]
    [InlineData("门派设置按钮", "点击了「门派设置」")]
    [InlineData("显示提示按钮", DemoScreen.Welcome)]
    public void ButtonsShowAToastAndClick(string button, string toast)
    {
        _host.Click(button);

        Assert.Equal(toast, _screen.ToastText);
        Assert.Equal(1f, _screen.ToastAlpha);
        // The whole list is compared, so a click that played its sound twice would fail too.
        Assert.Equal(["点击"], ((SilentAudioBackend)_host.Audio).Effects.Select(e => e.Clip));
    }

    [Fact]
    public void TheToastHoldsThenFadesAway()
    {
        _host.Click("开始游戏按钮");
        // Seconds times 60 gives frames. Stopping ten frames early keeps the check inside the hold
        // even if the click used up a few.
        var holdFrames = (int)(DemoScreen.ToastHold * 60) - 10;

        _host.Step(holdFrames);
        Assert.Equal(1f, _screen.ToastAlpha);
        Assert.Contains("点击了「开始游戏」", _host.VisibleTexts());

        // The extra half second is 30 frames, enough for the ten frames of hold left over and some
        // margin before the toast must be gone.
        _host.Step((int)((DemoScreen.ToastFade + 0.5f) * 60));
        Assert.Equal(0f, _screen.ToastAlpha);
        Assert.DoesNotContain("点击了「开始游戏」", _host.VisibleTexts());
    }

    [Fact]
    public void TheFieldTakesTypingPasteAndBackspace()
    {
        // The line break is dropped on pasting: 青岚 plus the paste gives 青岚玄水宗, and Backspace then
        // removes 宗.
        _host.Scripted.SetClipboardText("玄水\n宗");
        _host.Click("Inp_门派名字");

        _host.Type("青岚");
        _host.PressKey(Key.V, control: true);
        _host.PressKey(Key.Backspace);

        Assert.Equal("青岚玄水", _screen.InputText);
        Assert.Contains("青岚玄水", _host.VisibleTexts());
        Assert.DoesNotContain(DemoLayout.Placeholder, _host.VisibleTexts());
    }

    [Fact]
    public void TheFieldHoldsAtMostItsLimit()
    {
        _host.Scripted.SetClipboardText(new string('剑', 40));
        _host.Click("Inp_门派名字");

        _host.PressKey(Key.V, control: true);

        // Too long a paste is cut to the limit and not refused, so the length is exactly the
        // limit.
        Assert.Equal(DemoLayout.CharacterLimit, _screen.InputText.Length);
    }

    [Fact]
    public void TheWheelScrollsTheListAndScrolledRowsCanBeClicked()
    {
        var list = _host.Get("弟子名册").Transform.WorldRect;
        // The wheel acts on what lies under the pointer, so the scroll is sent to the middle of
        // the list.
        var middle = new Vector2(list.X + (list.Width / 2), list.Y + (list.Height / 2));

        for (var i = 0; i < 20; i++)
        {
            _host.Scroll(middle, -1);
        }

        // A row scrolled out of view cannot be clicked, and the host reports that by throwing.
        Assert.Throws<InvalidOperationException>(() => _host.Click("行1"));
        _host.Click("行22");
        // Object names count from 1 and RowText from 0, so 行22 shows RowText(21). The part after
        // the double space is what the toast repeats.
        Assert.Equal("查看弟子：" + DemoScreen.RowText(21).Split("  ")[1], _screen.ToastText);
    }

    [Fact]
    public void TheListEndsAtItsLastRow()
    {
        var list = _host.Get("弟子名册").Transform.WorldRect;
        var middle = new Vector2(list.X + (list.Width / 2), list.Y + (list.Height / 2));

        // Far more notches than the list needs, so that it must stop by itself at the end.
        for (var i = 0; i < 200; i++)
        {
            _host.Scroll(middle, -1);
        }

        _host.Click("行100");
        Assert.Equal("查看弟子：" + DemoScreen.RowText(99).Split("  ")[1], _screen.ToastText);
        var last = _host.Get("行100").Transform.WorldRect;
        // The last row lies within 20 units of the list's own edge; scrolling on past the end
        // would push it further away.
        Assert.InRange(last.Y - list.Y, 0f, 20f);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void DraggingTheSliderSetsTheVolume(float to, string shown)
    {
        var track = _host.Get("音量滑动条/轨道").Transform.WorldRect;
        var handle = _host.Get("滑块").Transform.WorldRect;
        var from = new Vector2(handle.X + (handle.Width / 2), handle.Y + (handle.Height / 2));

        // The drag starts on the handle's centre and keeps its height, ending at the given
        // fraction of the track's width.
        _host.Drag(from, new Vector2(track.X + (track.Width * to), from.Y));

        Assert.Equal(to, _screen.Volume, 2);
        Assert.Equal(shown, _host.Get("音量数值").GetComponent<Engine.UI.Text>()!.Value);
        // The click plays a sound after the drag, which shows that the slider's value reaches the
        // effects and not just the label.
        _host.Click("开始游戏按钮");
        Assert.Equal(to, ((SilentAudioBackend)_host.Audio).Effects.LastOrDefault().Volume, 2);
    }

    [Fact]
    public void EveryShownCharacterIsAmongTheBuiltInTexts()
    {
        // Digits and the space are added by hand because the row numbers are made at run time.
        var known = string.Concat(DemoScreen.BuiltInTexts()) + "0123456789 ";
        // Rows are taken by index, so those outside the view are covered as well.
        var shown = string.Concat(Enumerable.Range(0, DemoScreen.RowCount).Select(DemoScreen.RowText))
            + string.Concat(_host.VisibleTexts());

        Assert.Empty(shown.Where(c => !known.Contains(c)).Distinct());
    }
    [Fact]
    public void The_moon_rises_clear_of_the_title_the_subtitle_and_the_buttons()
    {
        var root = _host.Scene.Find("演示界面")!;
        var 框 = root.Get("月").Transform.WorldRect;
        // A fifth is cut from each side: a frame 100 wide leaves a disc from 20 to 80.
        var 月 = new RectF(框.X + (框.Width * 0.2f), 框.Y + (框.Height * 0.2f), 框.Width * 0.6f, 框.Height * 0.6f); // the disc inside its halo
        foreach (var 名 in new[] { "标题", "副标题" })
        {
            var t = root.Get<Engine.UI.Text>(名);
            var r = t.Transform.WorldRect;
            // The text's box can be wider than its letters, so the width actually needed is
            // centred in it; testing the full box could report an overlap with empty space.
            var 字 = new RectF(r.Center.X - (t.PreferredWidth / 2), r.Y, t.PreferredWidth, r.Height);
            Assert.False(月.Overlaps(字), $"the moon {月} shows behind {名} {字}");
        }

        foreach (var (name, _) in DemoLayout.Buttons)
        {
            Assert.False(月.Overlaps(root.Get(name).Transform.WorldRect), $"the moon sits on {name}");
        }
    }
    [Fact]
    public void The_toast_shows_in_the_seam_above_the_roster_over_no_reward_and_no_row()
    {
        var root = _host.Scene.Find("演示界面")!;
        var 吐司 = root.Get("提示").Transform.WorldRect;
        // Rewards and rows are numbered from 1. Overlapped paths are collected, so a failure lists
        // each object the toast covers.
        var 挡住 = Enumerable.Range(1, DemoLayout.Rewards.Length).Select(i => "奖励/奖励" + i)
            .Concat(Enumerable.Range(1, 3).Select(i => "弟子名册/视口/内容/行" + i))
            .Where(路径 => 吐司.Overlaps(root.Get(路径).Transform.WorldRect));
        Assert.Empty(挡住);
    }
}
