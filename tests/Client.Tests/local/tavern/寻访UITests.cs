/*
 * Runs the disciple search against a local test scene whose clock is a field of the test class, so
 * a test moves time by assigning it. Two kinds of time are at work: the countdown labels advance
 * with stepped frames, while a press is judged by the clock, and tests move one without the other
 * on purpose. Most page tests open the page through the home page, press buttons by name and then
 * read labels, resources and the shared model instances. Those instances belong to whichever scene
 * is running, so the restart test ends one scene before it starts the next.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Home;
using Client.Local.Tavern;
using Client.Player;
using Engine;
using static Client.Local.Tavern.寻访管理器;

namespace Client.Tests.Local;

/// <summary>The disciple search page from the home page on the fake device clock: free cycles and the market's
/// cap, paid draws, the grade bands, the activity window's edges, the odds panels and the prize popup.</summary>
[并行安全]
public sealed class 寻访UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private static readonly DateTime 开始 = new(2026, 12, 29, 10, 0, 0);

    /// <summary>
    /// The scene gets a closure over this field, so an assignment takes effect at the next reading
    /// of the clock without rebuilding anything.
    /// </summary>
    private DateTime _现在 = 开始;
    private readonly 本地测试场景 _s;

    public 寻访UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在, 种子: 9);
        _s.开宗立派();
    }

    public void Dispose()
    {
        // The random source is static and would carry its state into later tests. The scene goes
        // before the directory it was given.
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    /// <summary>
    /// Takes the player's path, a click on the home page entry and one frame. The page's component
    /// is then looked up among the manager's opened pages, so this fails if the click opened
    /// nothing.
    /// </summary>
    private 寻访UIBase 打开()
    {
        _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(寻访布局.界面名)!);
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[寻访布局.界面名].GetComponent<寻访UIBase>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        return ui;
    }

    /// <summary>
    /// Counts from the fixed start, not from the last call: 秒后(10) followed by 秒后(21) leaves the
    /// clock at 21 seconds, not 31.
    /// </summary>
    private void 秒后(int 秒) => _现在 = 开始.AddSeconds(秒);

    /// <summary>
    /// A prize is either souls or a whole disciple, so both are added up; comparing the soul stacks
    /// alone would miss a draw that gave a disciple.
    /// </summary>
    private static int 魂魄总数 => 弟子Model.instance.弟子魂魄List.Sum(s => s.魂魄数) + 弟子Model.instance.弟子List.Count;

    [Fact]
    public void A_market_press_is_free_again_only_after_more_than_ten_seconds_and_a_paid_one_adds_silver()
    {
        var ui = 打开();
        Assert.Equal(("今日免费5/5次", false), (ui.字("TEXT_市井倒计时"), ui.显示中("TEXT_市井元宝数")));
        var 银 = 资源管理器.instance.银两;

        ui.按("BTN_市井寻侠");
        Assert.Equal((300, 银, 4), (资源管理器.instance.元宝, 资源管理器.instance.银两, 寻访管理器.instance.市井免费次数));
        Assert.True(ui.显示中("IMG_寻侠魂魄弹出框"));
        Assert.False(ui.显示中("TEXT_奖励弟子银两"));
        _s.Host.Step();
        Assert.Equal(("00:00:10可免费", true), (ui.字("TEXT_市井倒计时"), ui.显示中("TEXT_市井元宝数")));
        // Ten seconds of frames at 60 a second bring the label back to free, although the clock
        // has not moved.
        _s.Host.Step(60 * 10);
        Assert.Equal(("今日免费4/5次", false), (ui.字("TEXT_市井倒计时"), ui.显示中("TEXT_市井元宝数")));
        ui.按("BTN_招募魂魄详情关闭");

        // Exactly ten seconds is still too early by the clock, so this press costs 10 ingots (300
        // to 290) and leaves the 4 free draws alone, even though the label already offered a free
        // one.
        秒后(10);
        ui.按("BTN_市井寻侠");
        Assert.Equal((290, 银 + 1000, 4), (资源管理器.instance.元宝, 资源管理器.instance.银两, 寻访管理器.instance.市井免费次数));
        Assert.Equal("玄石：1000", ui.字("TEXT_奖励弟子银两"));
        Assert.True(ui.显示中("TEXT_奖励弟子银两"));

        // 21 seconds is more than ten after both the free draw at 0 and the paid one at 10, so the
        // press is free from whichever the wait is counted.
        秒后(21);
        ui.按("BTN_市井寻侠");
        Assert.Equal((290, 3), (资源管理器.instance.元宝, 寻访管理器.instance.市井免费次数));
        Assert.False(ui.显示中("TEXT_奖励弟子银两"));
    }

    [Fact]
    public void Five_free_market_draws_a_run_then_every_press_is_paid_also_the_next_day()
    {
        var ui = 打开();
        for (var i = 0; i < 5; i++)
        {
            // Presses fall at 0, 11, 22, 33 and 44 seconds, each gap just over the ten second
            // wait, so all five are free and the ingots stay at 300.
            秒后(i * 11);
            ui.按("BTN_市井寻侠");
        }

        Assert.Equal((0, 寻侠状态.当日免费次数已过, 300), (寻访管理器.instance.市井免费次数, 寻访管理器.instance.市井寻侠, 资源管理器.instance.元宝));
        Assert.Equal(("今日免费次数已上限", true), (ui.字("TEXT_市井倒计时"), ui.显示中("TEXT_市井元宝数")));
        秒后(5 * 11);
        ui.按("BTN_市井寻侠");
        // A new date does not bring free draws back: this press and the one at 55 seconds cost 10
        // each, 300 to 280.
        _现在 = 开始.AddDays(1);
        ui.按("BTN_市井寻侠");
        Assert.Equal(280, 资源管理器.instance.元宝);
        Assert.Equal("今日免费次数已上限", ui.字("TEXT_市井倒计时"));
    }

    [Fact]
    public void A_paid_forest_press_during_the_countdown_pays_and_adds_silver_and_a_press_without_ingots_shows_nothing()
    {
        var ui = 打开();
        ui.按(林间按钮);
        ui.按("BTN_招募魂魄详情关闭");
        // Exactly the price of one forest draw, so the paid press leaves 0 and the one after it
        // cannot be afforded.
        资源管理器.instance.元宝 = 100;
        var 银 = 资源管理器.instance.银两;
        _s.Host.Step(60);
        Assert.Equal("00:00:59可免费", ui.字("TEXT_林间倒计时"));

        // The countdown goes on from the last free draw.
        秒后(30);
        ui.按(林间按钮);
        Assert.Equal((0, 银 + 10000), (资源管理器.instance.元宝, 资源管理器.instance.银两));
        Assert.Equal("玄石：10000", ui.字("TEXT_奖励弟子银两"));
        // 60 seconds less the 30 on the clock. Only one second of frames has run, so the press
        // sets the timer from the clock and does not restart it at 60.
        Assert.Equal(30, ui.TimerLinJian);
        ui.按("BTN_招募魂魄详情关闭");

        var 魂 = 魂魄总数;
        ui.按(林间按钮);
        Assert.Equal((0, 银 + 10000, 魂), (资源管理器.instance.元宝, 资源管理器.instance.银两, 魂魄总数));
        Assert.False(ui.显示中("IMG_寻侠魂魄弹出框"));
    }

    /// <summary>
    /// Rows hold the first and last roll of each band, so a limit shifted by one fails. The widths
    /// are the odds the panels print: market 36 and 64, forest 64, 32 and 4, peak 68 and 32.
    /// </summary>
    public static TheoryData<地点, int, 弟子品质> 品级表() => new()
    {
        { 地点.市井, 1, 弟子品质.乙 }, { 地点.市井, 36, 弟子品质.乙 }, { 地点.市井, 37, 弟子品质.丙 }, { 地点.市井, 100, 弟子品质.丙 },
        { 地点.林间, 1, 弟子品质.丙 }, { 地点.林间, 64, 弟子品质.丙 }, { 地点.林间, 65, 弟子品质.乙 }, { 地点.林间, 96, 弟子品质.乙 },
        { 地点.林间, 97, 弟子品质.甲 }, { 地点.林间, 100, 弟子品质.甲 },
        { 地点.巅峰, 1, 弟子品质.乙 }, { 地点.巅峰, 68, 弟子品质.乙 }, { 地点.巅峰, 69, 弟子品质.甲 }, { 地点.巅峰, 100, 弟子品质.甲 },
    };

    [Theory]
    [MemberData(nameof(品级表))]
    public void Grade_bands(地点 处, int roll, 弟子品质 品质) => Assert.Equal(品质, 品级(处, roll));

    [Fact]
    public void Draws_end_on_defined_souls_of_the_grade_and_each_gives_a_prize()
    {
        var ui = 打开();
        for (var i = 0; i < 60; i++)
        {
            资源管理器.instance.元宝 = 300;
            // Cleared before each draw, so the id read below can only come from this one; a draw
            // fills one of the two fields, and if neither were filled the parse would throw.
            弟子管理器数据.instance.寻访弟子id = 弟子管理器数据.instance.寻访弟子魂魄id = null;
            寻侠(地点.市井);
            var id = int.Parse(弟子管理器数据.instance.寻访弟子id ?? 弟子管理器数据.instance.寻访弟子魂魄id!);
            Assert.Contains(id, new[] { 2002, 3002, 3007 });
        }

        // A soul that is no local disciple keeps its souls in a stack of its own id, named as the soul.
        var 栈 = 弟子Model.instance.getId获取当前已有魂魄(3002);
        Assert.Equal(("道姑", 0), (栈.名字, 栈.魂魄数 % 5));
        Assert.Empty(_s.日志.Errors);
    }

    /// <summary>
    /// The window is open at both ends: more than 20 seconds and less than 180, so 20 and 180
    /// themselves give nothing.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    [InlineData(180, false)]
    public void Inside_the_window_a_peak_press_gives_its_activity_souls_even_without_ingots(int 秒, bool 给)
    {
        var ui = 打开();
        Assert.Equal("00:00:20", ui.字("TEXT_活动倒计时"));
        // Uses up the free draw. With the ingots then set to 0, whatever the later press adds must
        // come from the activity.
        ui.按(巅峰按钮);
        资源管理器.instance.元宝 = 0;
        // Twenty seconds of frames and ten more run the countdown out, which is when the page
        // picks the activity souls. The clock is set separately below.
        _s.Host.Step((60 * 20) + 10);
        Assert.True(ui.显示中("BTN_巅峰活动头像"));
        Assert.False(ui.显示中("TEXT_活动倒计时"));
        var 魂 = 寻访管理器.instance.当前巅峰活动魂魄id!;
        Assert.NotEqual(寻访管理器.instance.当前林间活动魂魄id, 魂);
        var 前 = 弟子Model.instance.getId获取当前已有魂魄(魂).魂魄数;

        秒后(秒);
        ui.按(巅峰按钮);

        var 多 = 弟子Model.instance.getId获取当前已有魂魄(魂).魂魄数 - 前;
        if (给)
        {
            Assert.InRange(多, 1, 4);
        }
        else
        {
            Assert.Equal(0, 多);
        }

        Assert.Equal(0, 资源管理器.instance.元宝);
    }

    [Fact]
    public void A_press_in_the_window_before_the_activity_souls_are_picked_gives_nothing()
    {
        var ui = 打开();
        ui.按(巅峰按钮);
        资源管理器.instance.元宝 = 0;
        var 魂 = 魂魄总数;
        // The clock is inside the window but the countdown's frames were never stepped, so no soul
        // id exists yet; the press must cope with the null id.
        秒后(21);
        ui.按(巅峰按钮);
        Assert.Null(寻访管理器.instance.当前巅峰活动魂魄id);
        Assert.Equal(魂, 魂魄总数);
    }

    [Fact]
    public void The_two_activity_souls_always_differ()
    {
        for (var i = 0; i < 100; i++)
        {
            // The forest id is stored before the peak one is picked, since the peak's pick has to
            // avoid it. The picks are random, hence the many rounds.
            寻访管理器.instance.当前林间活动魂魄id = 返回林间活动魂魄id();
            寻访管理器.instance.当前巅峰活动魂魄id = 寻访管理器.instance.返回巅峰活动魂魄id();
            Assert.NotEqual(寻访管理器.instance.当前林间活动魂魄id, 寻访管理器.instance.当前巅峰活动魂魄id);
            Assert.Contains(int.Parse(寻访管理器.instance.当前巅峰活动魂魄id!), new[] { 1001, 1002, 1003, 1004, 1007 });
        }
    }

    /// <summary>
    /// A null grade button checks the grade the panel opens on. The ids are compared in list order,
    /// which is why 1004 stands before 1003.
    /// </summary>
    [Theory]
    [InlineData("BTN_市井寻侠奖励", null, "IMG_奖励乙丙父物体", "VSCR_市井乙弟子列表", "乙级弟子（出现概率：36%）", new[] { 2002 })]
    [InlineData("BTN_市井寻侠奖励", "BTN_市井丙弟子", "IMG_奖励乙丙父物体", "VSCR_市井丙弟子列表", "丙级弟子（出现概率：64%）", new[] { 3002, 3007 })]
    [InlineData("BTN_林间寻侠奖励", null, "IMG_奖励甲乙丙父物体", "VSCR_林间甲弟子列表", "甲级弟子（出现概率：4%）", new[] { 1001, 1002, 1004, 1003, 1007 })]
    [InlineData("BTN_林间寻侠奖励", "BTN_林间乙弟子", "IMG_奖励甲乙丙父物体", "VSCR_林间乙弟子列表", "乙级弟子（出现概率：32%）", new[] { 2002 })]
    [InlineData("BTN_林间寻侠奖励", "BTN_林间丙弟子", "IMG_奖励甲乙丙父物体", "VSCR_林间丙弟子列表", "丙级弟子（出现概率：64%）", new[] { 3002, 3007 })]
    [InlineData("BTN_巅峰寻侠奖励", null, "IMG_奖励甲乙父物体", "VSCR_巅峰甲弟子列表", "甲级弟子（出现概率：32%）", new[] { 1001, 1002, 1004, 1003, 1007 })]
    [InlineData("BTN_巅峰寻侠奖励", "BTN_巅峰乙弟子", "IMG_奖励甲乙父物体", "VSCR_巅峰乙弟子列表", "乙级弟子（出现概率：68%）", new[] { 2002 })]
    public void Odds_panels_show_the_rolled_odds_and_the_grades_souls(string 打开钮, string? 级钮, string 面板, string 列表, string 概率, int[] 魂魄)
    {
        var ui = 打开();
        ui.按(打开钮);
        if (级钮 is not null)
        {
            ui.按(级钮);
        }

        // Characters 4 and 5 follow the "BTN_" prefix: "BTN_市井寻侠奖励" gives 市井, and so the label
        // TEXT_市井弟子概率.
        var 键 = 打开钮[4..6];
        Assert.True(ui.显示中(面板));
        Assert.Equal(概率, ui.字("TEXT_" + 键 + "弟子概率"));
        // Gathers the list names of every panel and grade and keeps the visible ones, so a list
        // left showing from another grade fails the test.
        var 可见 = 寻访布局.奖励面板.SelectMany(p => p.品级.Select(g => "VSCR_" + p.键 + g + "弟子列表")).Where(ui.显示中).ToList();
        Assert.Equal([列表], 可见);
        Assert.Equal(魂魄, ui.物(列表)!.GetComponent<Scroll框架基类>()!.dataList!.Select(r => r.id));
    }

    /// <summary>The roster and the soul stacks of local disciples (stacks of other ids are not kept by the save).</summary>
    private static List<(int, int)> 弟子与魂魄() =>
    [
        .. 弟子Model.instance.弟子List.Select(d => (d.id, -1)),
        .. 弟子Model.instance.弟子魂魄List.Where(s => 弟子Model.是定义(s.id)).Select(s => (s.id, s.魂魄数)),
    ];

    [Fact]
    public void Disciples_and_souls_gathered_by_search_are_there_after_a_restart()
    {
        // The constructor's scene ends before another opens on the same directory. The teardown
        // disposes it once more, so its Dispose has to bear a second call.
        _s.Dispose();
        List<(int, int)> 前;
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 9))
        {
            s.开宗立派();
            资源管理器.instance.元宝 = 3000;
            s.Host.Click(s.Host.Scene.Find("本地首页")!.FindDeep(寻访布局.界面名)!);
            var ui = s.管理器.UI已打开字典[寻访布局.界面名].GetComponent<寻访UIBase>()!;
            for (var i = 0; i < 10; i++)
            {
                ui.按(巅峰按钮);
            }

            前 = 弟子与魂魄();
            Assert.NotEmpty(前);
            s.Host.Step();
        }

        // 开宗立派 is not called here, so everything compared below was loaded from the save.
        using (new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 9))
        {
            Assert.Equal(前, 弟子与魂魄());
            // The peak's free draw was taken and its cycle runs on over the restart; the market's five are untouched.
            Assert.Equal((5, 寻侠状态.免费倒计时), (寻访管理器.instance.市井免费次数, 寻访管理器.instance.巅峰寻侠));
            Assert.False(寻访管理器.instance.巅峰是否免费寻侠());
        }
    }
}
