using Client.Encounters;
using Client.Events;
using Client.Framework;
using Client.Framework.Kit;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The encounter hub against the stand-in: which tabs it shows, where its arguments and tabs lead.</summary>
[并行安全]
public sealed class 奇遇Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 2, 9, 0, 0);

    public 奇遇Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private void 宗门等级(int 等级)
    {
        _场景.执行("UPDATE player_resources SET level = $l WHERE account_id = $a;", ("$l", 等级), ("$a", 弟子界面测试场景.账号));
        // The client keeps its own copy of the level, so it is read again after the change. This
        // needs a working transport, so call it before replacing 服务器请求C.传输 with a silent one.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    /// <summary>Answers 230 with <paramref name="ids"/> and sends everything else to the stand-in.</summary>
    private void 开关列表(params byte[] ids)
    {
        var 真 = 服务器请求C.传输;
        服务器请求C.传输 = new 分流传输(真, p => p[0] == 奇遇开关请求.Operation ? 奇遇开关请求.回复(ids) : null);
    }

    private 奇遇C 打开(string 参数)
    {
        _场景.管理器.OpenUI("奇遇", 参数);
        _场景.Host.Step(30);
        return _场景.界面("奇遇").GetComponent<奇遇C>()!;
    }

    private List<string> 显示的可选页签()
    {
        var 父 = _场景.界面("奇遇").FindDeep("奇遇按钮父物体")!;
        // ActiveSelf looks at each tab's own switch, whatever its parents do. Names come in child
        // order, which the tests without Order() rely on.
        return [.. Enumerable.Range(0, 父.ChildCount).Select(父.GetChild).Where(c => c.ActiveSelf).Select(c => c.Name)];
    }

    private bool 开着(string 屏) => _场景.管理器.UI已打开字典.TryGetValue(屏, out var o) && o.ActiveInHierarchy;

    public static TheoryData<string, string?, string?> 参数与页签 => new()
    {
        // argument, tab drawn chosen, screen open over the hub (null: none, the not-open toast instead)
        { "0", "参拜", "参拜" },
        { "1", "棋局", "棋局" },
        { "2", "郡主出游", "郡主出游" },
        { "3", "累计消费", "累计消费" },
        { "4", "吃鸡", "吃鸡" },
        { "5", "行舟", "行舟" },
        { "6", "练功", "练功" },
        { "7", "侠义商店", "侠义商店" },
        { "8", null, null },
    };

    [Theory]
    [MemberData(nameof(参数与页签))]
    public void An_argument_opens_its_tab_a_moment_after_the_hub_shows(string 参数, string? 页签, string? 屏)
    {
        宗门等级(20);
        _场景.管理器.OpenUI("奇遇", 参数);
        _场景.Host.Step(2);
        var 奇遇 = _场景.界面("奇遇").GetComponent<奇遇C>()!;
        // Two steps are too few for the argument to act, so nothing may be chosen yet.
        Assert.Null(奇遇.选中页签);

        _场景.Host.Step(30);
        Assert.Equal(页签, 奇遇.选中页签);
        Assert.True(开着("奇遇"));
        if (屏 != null)
        {
            Assert.True(开着(屏));
        }
        else if (页签 != null)
        {
            Assert.Contains("该功能暂未开放,敬请期待", _场景.提示);
        }
    }

    /// <summary>
    /// Both sides are sorted before comparing, so the place of a name in a row does not tell which
    /// id shows it. The last row holds ids that show no optional tab.
    /// </summary>
    public static TheoryData<byte[], string[]> 开关与可选页签 => new()
    {
        { [15, 18], ["侠客行", "赞助返利"] },
        { [2, 3, 4, 5, 6, 7], ["闭关", "掌门诀", "香香商店", "钱庄", "龙脉"] },
        { [13, 14, 16, 10, 17], ["财神到", "侠义商店", "高人传授", "指点", "升级奖励"] },
        { [0, 1, 8, 9, 11, 12, 200], [] },
    };

    [Theory]
    [MemberData(nameof(开关与可选页签))]
    public void The_switch_list_shows_the_optional_tabs_it_names(byte[] ids, string[] 页签)
    {
        // Level 1 keeps the monthly card away, so the tabs seen come from the ids alone.
        宗门等级(1);
        开关列表(ids);
        打开("8");
        Assert.Equal(页签.Order(), 显示的可选页签().Order());
        foreach (var 常驻 in 奇遇布局.常驻页签)
        {
            Assert.True(_场景.显示着("奇遇/面板/常驻页签/" + 常驻));
        }
    }

    [Fact]
    public void A_chess_activity_alone_shows_only_the_chess_tab_and_the_monthly_card_waits_for_level_5()
    {
        宗门等级(1);
        开关列表();
        活动工具C.初始化活动元数据();
        // With an empty switch list, the tabs can come only from activities. 200 runs today and
        // brings the chess tab; 9999 has no dates and brings none.
        活动工具C.instance.活动配置list = [new 活动工具C.活动配置表(200, _现在.Date, _现在.Date.AddDays(1), 0, 0), new 活动工具C.活动配置表(9999, null, null, 0, 0)];
        打开("8");
        Assert.Equal(["棋局"], 显示的可选页签());

        宗门等级(5);
        // The open hub works out its tabs again in place, without being reopened.
        _场景.界面("奇遇").GetComponent<奇遇C>()!.刷新();
        Assert.Equal(["棋局", "月卡"], 显示的可选页签());
    }

    [Fact]
    public void A_failed_read_says_so_and_still_shows_the_activity_tabs()
    {
        宗门等级(1);
        // The level has to be set before this line, because its read would get no reply
        // afterwards.
        服务器请求C.传输 = new 脚本传输(_ => null);
        活动工具C.初始化活动元数据();
        活动工具C.instance.活动配置list = [new 活动工具C.活动配置表(300, _现在.Date, _现在.Date.AddDays(1), 0, 0)];
        打开("8");
        Assert.Contains("读取失败!", _场景.提示);
        Assert.Equal(["郡主出游"], 显示的可选页签());
    }

    [Fact]
    public void The_stand_in_lists_the_encounters_the_sect_level_reaches()
    {
        宗门等级(1);
        打开("8");
        // Monday: the rebate's silver bowl runs beside the encounters of the level.
        Assert.Equal(new[] { "高人传授", "指点", "钱庄", "升级奖励", "赞助返利" }.Order(), 显示的可选页签().Order());

        // Level 16 keeps the five tabs of level 1 and adds five more.
        宗门等级(16);
        _场景.界面("奇遇").GetComponent<奇遇C>()!.刷新();
        Assert.Equal(new[] { "龙脉", "高人传授", "指点", "闭关", "钱庄", "升级奖励", "香香商店", "月卡", "掌门诀", "赞助返利" }.Order(), 显示的可选页签().Order());
    }

    [Fact]
    public void A_tab_is_drawn_chosen_until_another_is_and_the_hub_stays_beneath_its_screen()
    {
        宗门等级(20);
        var 奇遇 = 打开("8");
        // Looks the image up at each call, so the sprite compared is the present one.
        Image 图(string 名) => _场景.Host.Get("奇遇/面板/常驻页签/" + 名).GetComponent<Image>()!;
        _场景.Host.Click("吃鸡");
        Assert.Same(界面图集.页签选中, 图("吃鸡").Sprite);
        Assert.True(开着("吃鸡"));
        // The full path picks this screen's close button, as the hub beneath has one of the same
        // name.
        _场景.Host.Click("吃鸡/面板/关闭按钮");
        _场景.Host.Click("行舟");
        Assert.Same(界面图集.页签, 图("吃鸡").Sprite);
        Assert.Same(界面图集.页签选中, 图("行舟").Sprite);
        _场景.Host.Click("行舟/面板/关闭按钮");

        _场景.Host.Click("练功");
        _场景.Host.Step(5);
        Assert.True(开着("练功"));
        // A tab chosen from elsewhere (a notice's link) hides the page open over the hub, not the hub.
        奇遇.选中按钮tab("闭关");
        _场景.Host.Step(5);
        Assert.True(开着("闭关"));
        Assert.False(开着("练功"));
        Assert.True(开着("奇遇"));
        Assert.Equal("闭关", 奇遇.选中页签);
    }

    [Fact]
    public void A_tab_picked_before_the_argument_opens_its_own_and_a_hidden_hub_opens_nothing_later()
    {
        宗门等级(20);
        _场景.管理器.OpenUI("奇遇", "0");
        _场景.Host.Step(2);
        // The click lands while argument "0" is still waiting, and the tab picked by hand has to
        // win over it.
        _场景.Host.Click("吃鸡");
        _场景.Host.Step(30);
        Assert.True(开着("吃鸡"));
        Assert.False(开着("参拜"));

        _场景.管理器.关闭所有UI();
        _场景.管理器.OpenUI("奇遇", "0");
        _场景.Host.Step(2);
        // The hub is hidden before its argument acts. The 30 steps that follow would open 参拜 if
        // the pending choice outlived the hub.
        _场景.界面("奇遇").SetActive(false);
        _场景.Host.Step(30);
        Assert.False(开着("参拜"));
    }

    [Fact]
    public void Closing_the_hub_opens_nothing_in_its_place()
    {
        宗门等级(20);
        var 奇遇 = 打开("8");
        _场景.Host.Click("奇遇/面板/关闭按钮");
        Assert.False(开着("奇遇"));
        Assert.Null(奇遇.选中页签);
        Assert.Empty(_场景.提示);
    }
}

/// <summary>The home page's button, as a player reaches the hub.</summary>
[并行安全]
public sealed class 奇遇入口Tests
{
    [Fact]
    public void The_home_pages_button_opens_the_hub_on_worship()
    {
        using var s = new Home.主页测试场景();
        // The level is raised in the database before 进入, so the client already has it when the
        // home page appears.
        s.场景.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = "UPDATE player_resources SET level = 20 WHERE account_id = " + Home.主页测试场景.账号ID;
            return cmd.ExecuteNonQuery();
        });
        s.进入();
        s.Host.Step();
        s.Host.Click("奇遇");
        s.Host.Step(30);
        Assert.True(s.场景.显示着("奇遇/面板/标题栏/标题"));
        Assert.True(s.场景.显示着("参拜/面板/标题栏/标题"));
        Assert.DoesNotContain("该功能暂未开放,敬请期待", s.提示);
    }
}

/// <summary>Answers what <paramref name="脚本"/> answers (non-null) and passes the rest on to <paramref name="其余"/>;
/// counts the operations sent.</summary>
internal sealed class 分流传输(I请求传输 其余, Func<byte[], byte[]?> 脚本) : I请求传输
{
    /// <summary>
    /// Filled before the script is asked, so it holds scripted and forwarded requests alike, in the
    /// order sent.
    /// </summary>
    public List<byte> 操作 { get; } = [];

    public int 请求(byte[] 帧, byte[] 回复)
    {
        // A frame that cannot be unpacked is neither recorded nor shown to the script; it goes on
        // unchanged.
        if (请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out _))
        {
            操作.Add(payload[0]);
            if (脚本(payload) is { } r)
            {
                // The reply goes into the caller's buffer and its length is returned. A script
                // answer longer than that buffer makes CopyTo throw.
                r.CopyTo(回复, 0);
                return r.Length;
            }
        }

        return 其余.请求(帧, 回复);
    }

    /// <summary>
    /// Text traffic is forwarded without being recorded or scripted.
    /// </summary>
    public byte[] 文本往返(文本通道 通道, byte[] 包) => 其余.文本往返(通道, 包);
}
