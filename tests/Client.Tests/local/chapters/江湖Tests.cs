/*
 * Tests the chapter model and its pages, the daily tower and the older map on one local scene with
 * a fake clock and a fixed random seed. Model tests call the singletons directly; page tests open
 * a screen, then post the event, invoke a button or click through the host, and read back both the
 * labels and the model. Stamina, lineup and progress live in shared singletons, so a test sets
 * them up with 上阵 and 体力 before acting. The last test closes its scene and builds others over the
 * same directory to check the save.
 */
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The chapters, their pages, the tower and the older map, headless from the local entry on the fake clock.</summary>
[并行安全]
public sealed class 江湖Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private DateTime _现在 = new(2026, 3, 2, 10, 0, 0);
    private readonly 本地测试场景 _s;

    /// <summary>
    /// Field initialisers have run by now, so the directory and the start time that 新局 reads are
    /// already set.
    /// </summary>
    public 江湖Tests()
    {
        _s = 新局();
    }

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    private 本地测试场景 新局(bool 存档 = false)
    {
        var s = new 本地测试场景(new 本地选项(存档: 存档), 目录: _目录);
        // The lambda reads the field on each call, so a test changes the day just by assigning
        // _现在.
        设备时钟.设置时钟(() => _现在);
        // A fixed seed makes the rolls repeat from run to run. An added or reordered draw shifts
        // the ones after it.
        普通随机.设置种子(51);
        资源管理器.instance.当前门派经验Max = 100000;
        return s;
    }

    /// <summary>
    /// The disciple must be owned before it can take place 0 of the front row. The assertion is
    /// here so that a failed setup shows up as such and not as a wrong result later.
    /// </summary>
    private static void 上阵()
    {
        弟子Model.instance.add弟子(1021);
        Assert.True(阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容));
    }

    /// <summary>
    /// The recovery table is realigned right after the value is set, so tests change stamina
    /// through here and not by a bare assignment.
    /// </summary>
    private static void 体力(int n)
    {
        资源管理器.instance.体力 = n;
        本地资源.对齐恢复表();
    }

    /// <summary>
    /// Calls OpenUI even when the page is already open, which several tests use to check what a
    /// reopening does.
    /// </summary>
    private static T 打开<T>(string 名) where T : Component
    {
        UIManager.instance!.OpenUI(名);
        return UIManager.instance.UI已打开字典[名].GetComponent<T>()!;
    }

    /// <summary>
    /// Builds the rows afresh on each call, so it shows the present progress. Field 1 is the
    /// progress, 2 the disciple experience and 7 the button caption.
    /// </summary>
    private static List<string?> 行(int id) => 闯江湖Model.instance.返回闯江湖List().Single(r => r.id == id).字段!;

    // ---- the model -----------------------------------------------------------------------------------------

    [Fact]
    public void Chapter_rows_show_progress_chances_and_the_button_before_and_after_clearing()
    {
        var rows = 闯江湖Model.instance.返回闯江湖List();
        Assert.Equal(100, rows.Count);
        Assert.Equal(["副本1", "1/15", "弟子经验:8", "玄石若干", "概率获得武功:无名剑决", "概率获得装备:绣花针", "概率获得弟子魂魄:无", "闯"], rows[0].字段!);
        Assert.All(rows, r => Assert.Equal(("1/15", "闯"), (r.字段![1], r.字段[7])));
        Assert.All(rows, r => Assert.Same(SpriteLibrary.Blank, Assert.Single(r.icon!)));

        // Exactly one stamina point is given and none is left, so one level costs one point.
        for (var i = 0; i < 14; i++)
        {
            体力(1);
            Assert.True(闯江湖Model.instance.闯关当前副本(20000));
            Assert.Equal(0, 资源管理器.instance.体力);
        }

        // The counter shows the level to be fought next, not the levels won: fourteen wins read
        // 15/15 and the button still challenges.
        Assert.Equal(("15/15", "闯", "弟子经验:72"), (行(20000)[1], 行(20000)[7], 行(20000)[2]));
        // Wins the fifteenth level, which turns the button into a sweep while the counter stays
        // the same. Stamina is 0 here and the call still succeeds: the stamina check belongs to
        // the page's event, not to this method.
        Assert.True(闯江湖Model.instance.闯关当前副本(20000));
        Assert.Equal(("15/15", "扫荡"), (行(20000)[1], 行(20000)[7]));
        Assert.Same(阵容Model.instance.Sprite选中背景, 闯江湖Model.instance.返回闯江湖List()[0].icon![0]);

        // A cleared chapter is not challenged again: nothing spent, nothing changed.
        体力(3);
        Assert.False(闯江湖Model.instance.闯关当前副本(20000));
        Assert.Equal(3, 资源管理器.instance.体力);
    }

    [Fact]
    public void A_reward_line_takes_the_glyph_of_what_it_grants()
    {
        string[] 行 = ["门派经验 +9等级+1", "郭靖exp+ 8等级9", "玄石+2000", "灵石+30", "获得弟子魂魄:×1", "获得衣服:大漠披风×1"];
        // The glyph is worked out from the text of the line alone. Sect and disciple experience
        // share one, although their wording differs.
        Assert.Equal(["upgrade", "upgrade", "ore", "crystal-cluster", "prayer", "swap-bag"], 行.Select(收获图.图标));
    }

    [Fact]
    public void The_previous_chapter_rule_and_unknown_chapters()
    {
        // The first chapter has no predecessor and counts as open.
        Assert.True(闯江湖Model.instance.判断上一个副本是否通关(20000));
        for (var i = 0; i < 15; i++)
        {
            // Checked before each of the fifteen runs, so the next chapter must stay shut even
            // with fourteen levels won.
            Assert.False(闯江湖Model.instance.判断上一个副本是否通关(20001));
            闯江湖Model.instance.闯关当前副本(20000);
        }

        Assert.True(闯江湖Model.instance.判断上一个副本是否通关(20001));
        体力(5);
        // No chapter has the id 30000. The challenge returns false and the sweep leaves no reward
        // rows, both without spending stamina.
        Assert.False(闯江湖Model.instance.闯关当前副本(30000));
        闯江湖Model.instance.扫荡副本(30000);
        Assert.Empty(闯江湖Model.instance.返回闯江湖奖励List());
        Assert.Equal(5, 资源管理器.instance.体力);
        // Missing level data counts as not cleared, but an empty list counts as cleared, as there
        // is no level in it left to win.
        Assert.False(闯江湖Model.is副本是否通关(null));
        Assert.True(闯江湖Model.is副本是否通关([]));
    }

    [Fact]
    public void A_sweep_rolls_each_level_in_list_mode_stops_at_the_stamina_and_replaces_the_last_one()
    {
        上阵();
        var 名 = 弟子Model.instance.get弟子name(1021);
        // Four points buy four runs, so the sweep ends long before the last level of the chapter.
        体力(4);
        闯江湖Model.instance.扫荡副本(20001);
        var rows = 闯江湖Model.instance.返回闯江湖奖励List();
        Assert.Equal(["第1次", "第2次", "第3次", "第4次"], rows.Select(r => r.字段![0]));
        Assert.All(rows, r => Assert.Equal((-1, 闯江湖Model.奖励行字段数), (r.id, r.字段!.Count)));
        Assert.Equal(["门派经验 +9", "玄石+2000"], rows[0].字段!.Skip(1).Take(2));
        Assert.StartsWith(名 + "exp+ 8等级", rows[0].字段![3]);
        // The first level gives 8 disciple experience and the next three give 9, which shows that
        // a sweep pays level by level and not one amount times the number of runs.
        Assert.All(rows.Skip(1), r => Assert.StartsWith(名 + "exp+ 9等级", r.字段![3]));
        Assert.Equal(0, 资源管理器.instance.体力);

        // A second sweep with one point must leave one row, not five: the old rows are dropped,
        // not added to.
        体力(1);
        闯江湖Model.instance.扫荡副本(20001);
        Assert.Equal(["第1次"], 闯江湖Model.instance.返回闯江湖奖励List().Select(r => r.字段![0]));
    }

    [Fact]
    public void A_sweep_row_shows_as_many_lines_as_its_fields_and_pads_only_a_short_step()
    {
        闯江湖Model.instance.弟子奖励str[0] = [.. Enumerable.Range(0, 20).Select(i => "行" + i)];
        闯江湖Model.instance.弟子奖励str[1] = ["一"];
        var rows = 闯江湖Model.instance.返回闯江湖奖励List();
        // Twenty lines plus the run title make 21 fields, so a long step is not cut in the model.
        // The short step is filled with nulls up to the usual count.
        Assert.Equal(21, rows[0].字段!.Count);
        Assert.Equal(["第2次", "一", null], rows[1].字段!.Take(3));
        Assert.Equal(闯江湖Model.奖励行字段数, rows[1].字段!.Count);

        var 页 = 打开<闯江湖扫荡奖励UIBaseNew>(闯江湖扫荡奖励布局.界面名);
        _s.Host.Step();
        Assert.Contains(页.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "行14" && t.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(页.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "行15");
    }

    // ---- the chapter page ----------------------------------------------------------------------------------

    public static TheoryData<int, bool, int, string?> 检查顺序 => new()
    {
        { 0, false, 20000, "体力不够!!!" },
        { 0, true, 20000, "体力不够!!!" },
        { 3, false, 20000, "阵容没有弟子,请选择弟子上阵" },
        { 3, false, 20001, "阵容没有弟子,请选择弟子上阵" },
        { 3, true, 20001, "上一个副本还未通关,请通关上一个副本!!!" },
        { 1, true, 20000, null },
    };

    /// <summary>
    /// Rows that break several conditions fix the order. With 0 stamina and no lineup the stamina
    /// hint wins; chapter 20001 without a lineup gives the lineup hint though its predecessor is
    /// not cleared either. The last row meets all three and spends its single point.
    /// </summary>
    [Theory]
    [MemberData(nameof(检查顺序))]
    public void The_chapter_event_checks_stamina_then_the_lineup_then_the_previous_chapter(int 点, bool 有阵容, int 章, string? 提示)
    {
        if (有阵容)
        {
            上阵();
        }

        体力(点);
        打开<江湖UIBaseNew>(江湖UI布局.界面名);
        var 首页刷新 = 0;
        // Counts home refresh events, to tell an accepted challenge from a refused one.
        _s.首页.GameObject.AddComponent(new 计数观察者("首页刷新", () => 首页刷新++));
        var 提示数 = _s.提示.Count;
        NotificationCenter.DefaultCenter.PostNotification(null, "闯江湖", 章);
        if (提示 is null)
        {
            Assert.Equal(提示数, _s.提示.Count);
            Assert.Equal((0, "2/15", true), (资源管理器.instance.体力, 行(章)[1], 首页刷新 > 0));
        }
        else
        {
            Assert.Equal(提示, _s.提示[^1]);
            // A refusal leaves stamina and progress alone and does not refresh the home page.
            Assert.Equal((点, "1/15", 0), (资源管理器.instance.体力, 行(章)[1], 首页刷新));
        }
    }

    [Fact]
    public void The_page_hears_the_event_once_however_often_it_opens_and_refills_its_rows()
    {
        上阵();
        体力(10);
        // If each opening added another observer, the single post below would run three levels:
        // stamina 7 and 4/15 instead of 9 and 2/15.
        for (var i = 0; i < 3; i++)
        {
            打开<江湖UIBaseNew>(江湖UI布局.界面名);
        }

        NotificationCenter.DefaultCenter.PostNotification(null, "闯江湖", 20000);
        Assert.Equal((9, "2/15"), (资源管理器.instance.体力, 行(20000)[1]));
        _s.Host.Step();
        var 页 = UIManager.instance!.UI已打开字典[江湖UI布局.界面名];
        Assert.Contains(页.GetComponentsInChildren<Text>(), t => t.Value == "2/15" && t.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_cleared_chapter_is_swept_and_opens_the_sweep_rewards()
    {
        上阵();
        for (var i = 0; i < 15; i++)
        {
            闯江湖Model.instance.闯关当前副本(20000);
        }

        // Two points allow two sweep runs, hence two reward rows. The event is the same one that
        // challenges; the cleared state of the chapter decides which of the two happens.
        体力(2);
        打开<江湖UIBaseNew>(江湖UI布局.界面名);
        NotificationCenter.DefaultCenter.PostNotification(null, "闯江湖", 20000);
        Assert.Equal(2, 闯江湖Model.instance.返回闯江湖奖励List().Count);
        Assert.True(UIManager.instance!.UI已打开字典[闯江湖扫荡奖励布局.界面名].ActiveSelf);
        Assert.Equal("15/15", 行(20000)[1]);
    }

    [Fact]
    public void The_one_run_page_shows_its_empty_record_and_the_hub_opens_the_tower()
    {
        // Opened before any run, so the totals must read zero and the special reward lines must be
        // hidden.
        var 单 = 打开<闯江湖单次奖励UIBaseNew>(闯江湖单次奖励布局.界面名);
        Assert.Equal(("门派经验+0exp", "玄石+0"), (单.Dic可操控文字["TEXT_门派经验"].Value, 单.Dic可操控文字["TEXT_银两"].Value));
        Assert.Empty(单.弟子经验Grid!.Children);
        Assert.All(单.特殊奖励tran!.Children, c => Assert.False(c.ActiveSelf));

        var 历 = 打开<历炼UIBaseNew>(历炼UI布局.界面名);
        历.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        Assert.True(UIManager.instance!.UI已打开字典[血战UI布局.界面名].ActiveSelf);
    }

    /// <summary>
    /// Finds the first button that is active in the hierarchy and whose path ends in the given
    /// text, then clicks it through the host instead of invoking its handler. Hidden pages are
    /// skipped, and a missing button throws.
    /// </summary>
    private void 点(string 路径) => _s.Host.Click(_s.Host.Scene.Roots.SelectMany(r => r.SelfAndDescendants())
        .First(o => o.ActiveInHierarchy && o.GetComponent<Button>() != null && o.PathName.EndsWith(路径, StringComparison.Ordinal)));

    [Fact]
    public void A_challenge_pressed_on_the_chapter_page_pays_its_level_and_shows_it_on_the_one_run_page()
    {
        _s.开宗立派();
        上阵();
        // Taken before the fight, so that the recorded rewards can be compared with what the
        // balances really gained.
        var 前 = (资源管理器.instance.银两, 弟子Model.instance.getId获取当前已有弟子(1021).总经验值);

        点("本地首页/首页底部按钮/" + 江湖UI布局.界面名);
        点("VSCR_闯江湖/content/item0/item0/点击0");
        _s.Host.Step();

        var 单 = UIManager.instance!.UI已打开字典[闯江湖单次奖励布局.界面名].GetComponent<闯江湖单次奖励UIBaseNew>()!;
        Assert.True(单.GameObject.ActiveInHierarchy);
        var 记录 = Assert.Single(闯江湖Model.instance.副本奖励显示List);
        Assert.Equal(资源管理器.instance.银两 - 前.Item1, 记录.银两);
        var 得 = 弟子Model.instance.getId获取当前已有弟子(1021).总经验值 - 前.Item2;
        Assert.True(得 > 0);
        Assert.Equal(得, 记录.弟子经验dic[1021]);
        Assert.Equal("玄石+" + 记录.银两.ToString(System.Globalization.CultureInfo.InvariantCulture), 单.Dic可操控文字["TEXT_银两"].Value);
        Assert.Equal("exp+" + 得.ToString(System.Globalization.CultureInfo.InvariantCulture), 单.弟子经验Grid!.Children.Single().Get<Text>("经验").Value);
        Assert.Equal(1, 闯江湖Model.instance.副本.First().关卡!.Count(l => l.是否闯关成功));

        // The page is as high as its lines: the disciple's row, the special lines under it, then the button, with no
        // empty parchment between.
        _s.Host.Step();
        var 行 = 单.弟子经验Grid.Children.Single().Transform.WorldRect;
        var 特 = 单.特殊奖励tran!.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.WorldRect).ToList();
        var 钮 = 单.GameObject.FindDeep("BTN_返回确定")!.Transform.WorldRect;
        var 框 = 单.GameObject.Get("面板").Transform.WorldRect;
        // The limits below are written for a panel 640 wide; this factor scales them to the size
        // actually laid out.
        var 比 = 框.Width / 640;
        // Y grows upwards here: a special line lies below the disciple's row when its top is at or
        // under the row's bottom, and above the button when its bottom is at or over the button's
        // top. Half a unit is allowed for rounding.
        Assert.All(特, r => Assert.True(r.YMax <= 行.Y + 0.5f && r.Y >= 钮.YMax - 0.5f, $"{r} is not between the row {行} and the button {钮}"));
        Assert.InRange(特.Select(r => r.Y).Append(行.Y).Min() - 钮.YMax, 0, 60 * 比);
        // Each special line may add 48 to a base of 500, so with two lines the panel must stay
        // under 596 before scaling.
        Assert.True(框.Height < (500 + (48 * 特.Count)) * 比, $"{框} is taller than its lines need");
    }

    [Fact]
    public void The_older_map_is_opened_from_the_chapter_page_and_its_sixth_level_brings_the_simple_reward_panel()
    {
        _s.开宗立派();
        上阵();
        点("本地首页/首页底部按钮/" + 江湖UI布局.界面名);
        点(江湖UI布局.旧图按钮名);
        var 图 = UIManager.instance!.UI已打开字典[闯江湖C布局.界面名];
        Assert.True(图.ActiveInHierarchy);

        var 面板 = 奖励展示C.instance!;
        // Rounds 0 to 4 walk through the first five levels, each opening the next; from round 5
        // on, Math.Min keeps pressing the sixth until its reward panel appears. Sixty rounds is
        // the limit, and the assertion after the loop fails if the panel never came.
        for (var 次 = 0; 次 < 60 && !面板.GameObject.ActiveSelf; 次++)
        {
            // Refilled each round, so that the loop cannot stop for want of stamina.
            体力(30);
            点("小关" + Math.Min(次, 5).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/BTN_小关" + Math.Min(次, 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(图.FindDeep("战斗结果页面")!.ActiveSelf);
            点("BTN_关闭战斗结果");
        }

        Assert.True(面板.GameObject.ActiveSelf);
        Assert.Contains(Assert.Single(面板.行文字).名, new[] { "垃圾武功", "无名刀决" });
    }

    // ---- the tower -----------------------------------------------------------------------------------------

    private static 血战UIBaseNew 塔 => 打开<血战UIBaseNew>(血战UI布局.界面名);

    /// <summary>
    /// Wins one stage and closes the result, ready for the next. The button index sets the stars: 0
    /// gives three, 1 gives two and 2 gives one. A loss fails on the assertion.
    /// </summary>
    private static void 胜(血战UIBaseNew ui, int 钮)
    {
        ui.BTN战斗[钮].OnClick.Invoke();
        Assert.True(ui.关卡胜利obj!.ActiveSelf);
        ui.Dic可操控按钮["BTN_关闭胜利obj"].OnClick.Invoke();
    }

    [Fact]
    public void The_days_first_run_falls_at_stage_20_and_the_second_clears_30_paying_every_fifth_stage()
    {
        上阵();
        var ui = 塔;
        Assert.Equal(("今日血战:0/2", true, false), (ui.T今日血战次数!.Value, ui.血战页obj!.ActiveSelf, ui.血战战斗页obj!.ActiveSelf));
        ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        Assert.Equal(("第1关", true), (ui.T当前关卡!.Value, ui.血战战斗页obj.ActiveSelf));
        Assert.All(ui.敌人Grid, g => Assert.Contains(g.Children, c => c.ActiveSelf));

        var 宝 = 资源管理器.instance.元宝;
        for (var i = 1; i < 20; i++)
        {
            ui.BTN战斗[2].OnClick.Invoke();
            if (i == 3)
            {
                // Button 2 earns one star, and after stage 3 two more stages are needed to reach
                // the fifth.
                Assert.Equal(("最终得星:1", "再打2关可获得奖励"), (ui.T得星!.Value, ui.T胜利关卡提示!.Value));
            }

            ui.Dic可操控按钮["BTN_关闭胜利obj"].OnClick.Invoke();
        }

        // Stages 1–15 paid three times for 5 stars; the 4 stars since stage 15 are lost with the run.
        Assert.Equal(宝 + 150, 资源管理器.instance.元宝);
        Assert.Equal("得星:19", ui.T血战得星!.Value);
        // Stage 20 of the day's first run is lost even with the button that won each stage of the
        // second run.
        ui.BTN战斗[0].OnClick.Invoke();
        Assert.Equal((true, "本次血战失败,还有1次血战机会!!!"), (ui.失败obj!.ActiveSelf, ui.T失败显示!.Value));
        // A loss clears the stage and the stars and uses up one of the two runs; the best result
        // of 19 is kept apart from them.
        Assert.Equal((0, 0, 1), (血战管理器.instance.当前关卡, 血战管理器.instance.今日得星个数, 血战管理器.instance.今日血战次数));
        Assert.Equal(宝 + 150, 资源管理器.instance.元宝);
        ui.Dic可操控按钮["BTN_失败按钮"].OnClick.Invoke();
        Assert.Equal("今日最好成绩:19关", ui.T今日最好成绩!.Value);

        ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        for (var i = 1; i <= 30; i++)
        {
            胜(ui, 0);
        }

        // Three stars a stage make 15 at every fifth stage, worth 150 each time. Thirty stages
        // hold six such payments, 900 in all, on top of the 150 from the first run.
        Assert.Equal(宝 + 150 + 6 * 150, 资源管理器.instance.元宝);
        Assert.Equal((true, "今日2次血战已通关!!!"), (ui.通关obj!.ActiveSelf, ui.T通关显示!.Value));
        ui.Dic可操控按钮["BTN_通关按钮"].OnClick.Invoke();
        ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        Assert.Equal("今日挑战次数已达上限", _s.提示[^1]);
    }

    /// <summary>
    /// The values sit on the edges of the bands: 5 to 9 stars pay 50, 10 to 14 pay 100, and 15, the
    /// most that five stages can give, pays 150. At 16 there is no bundle, yet the counter still
    /// returns to 0.
    /// </summary>
    [Theory]
    [InlineData(5, "灵石+50")]
    [InlineData(9, "灵石+50")]
    [InlineData(10, "灵石+100")]
    [InlineData(14, "灵石+100")]
    [InlineData(15, "灵石+150")]
    [InlineData(16, null)]
    public void Stars_since_the_last_reward_choose_the_bundle(int 星, string? 行)
    {
        血战管理器.instance.当前得星个数 = 星;
        血战管理器.instance.计算奖励元宝数给奖励();
        Assert.Equal(行 is null ? [] : [行], 掉落管理器.instance!.面板文字);
        Assert.Equal(0, 血战管理器.instance.当前得星个数);
    }

    [Fact]
    public void An_empty_lineup_cannot_fight_and_the_day_resets_only_on_opening_for_a_run_begun_earlier()
    {
        var ui = 塔;
        ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        ui.BTN战斗[0].OnClick.Invoke();
        // The run itself starts without a lineup; only the fight is refused, and the stage stays
        // at 1.
        Assert.Equal(("阵容没有弟子,请选择弟子上阵", 1), (_s.提示[^1], 血战管理器.instance.当前关卡));

        上阵();
        胜(ui, 1);
        // One minute past midnight of the next day. A plain redraw keeps yesterday's run on
        // screen.
        _现在 = _现在.Date.AddDays(1).AddMinutes(1);
        ui.刷新显示();
        Assert.Equal(("第2关", "得星:2"), (ui.T当前关卡!.Value, ui.T血战得星!.Value));
        // Reading 塔 opens the page again, and that opening is what resets a run begun on an
        // earlier day.
        ui = 塔;
        Assert.Equal((0, true), (血战管理器.instance.当前关卡, ui.血战页obj!.ActiveSelf));

        ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
        胜(ui, 0);
        // Still the same calendar day, 05:01, so this reopening keeps the run begun at 00:01 with
        // its stage and stars.
        _现在 = _现在.AddHours(5);
        ui = 塔;
        Assert.Equal((2, 3, true), (血战管理器.instance.当前关卡, 血战管理器.instance.今日得星个数, ui.血战战斗页obj!.ActiveSelf));
    }

    // ---- the older map -------------------------------------------------------------------------------------

    [Fact]
    public void The_older_map_locks_levels_in_order_and_its_panel_shows_the_levels_values()
    {
        var m = 打开<闯江湖C>(闯江湖C布局.界面名);
        Assert.Equal(("丐帮除奸", "关卡二", "经验:10", "玄石:45"), (m.T大关名字[0].Value, m.T小关名字[1].Value, m.T小关经验[1].Value, m.T小关银两[1].Value));
        // Code 20 is the first level shown and 21 the second. The lock is tested before the lineup
        // and the lineup before stamina, as each hint appears once the obstacle before it is gone.
        m.点击按钮(21);
        Assert.Equal("还是先通过之前的关卡吧", _s.提示[^1]);
        m.点击按钮(20);
        Assert.Equal("宗主,请先安排出战阵容啊", _s.提示[^1]);
        上阵();
        体力(0);
        m.点击按钮(20);
        Assert.Equal("体力不够了啊", _s.提示[^1]);

        // Enough for exactly two levels at one point each, which the zero further down confirms.
        体力(2);
        m.点击按钮(20);
        var 战 = m.战斗!;
        Assert.True(战.战斗结果页面!.ActiveSelf);
        m.Dic可操控按钮["BTN_关闭战斗结果"].OnClick.Invoke();
        Assert.Equal(("完爆", false), (m.T结果[0].Value, 战.战斗结果页面.ActiveSelf));

        m.点击按钮(21);
        Assert.Equal(("1", "20", "45"), (战.T回合数!.Value, 战.T经验获得!.Value, 战.T银两获得!.Value));
        Assert.All(战.弟子经验获得列表, t => Assert.Equal("10", t.Value));
        Assert.Equal([false, false, true], 战.胜利结果图.Select(o => o.ActiveSelf));
        Assert.Equal(0, 资源管理器.instance.体力);

        // Code 12 turns to the next page. The first level there is locked as well, because the
        // chapter before it is not finished.
        m.点击按钮(12);
        m.点击按钮(20);
        Assert.Equal("还是先通过之前的关卡吧", _s.提示[^1]);
        m.点击按钮(12);
        m.点击按钮(12);
        // Three turns end on page 2 and a further one below stays there, so this is the last page.
        Assert.Equal(2, m.当前翻页数);
        // The levels follow the tab index, not the page: tab 1 on page 2 shows chapter 2's values.
        m.点击按钮(1);
        Assert.Equal(("扁担帮14", "玄石:60"), (m.T大关名字[1].Value, m.T小关银两[0].Value));
        m.点击按钮(12);
        Assert.Equal(2, m.当前翻页数);
    }

    // ---- the save ------------------------------------------------------------------------------------------

    [Fact]
    public void A_restart_keeps_chapter_progress_the_last_sweep_and_the_days_tower_runs()
    {
        // The constructor's scene runs without a save, so it is closed before the saving one
        // starts. The class's Dispose closes it once more after the test, so the scene has to bear
        // a second call.
        _s.Dispose();
        using (var s = 新局(存档: true))
        {
            s.开宗立派();
            上阵();
            for (var i = 0; i < 16; i++)
            {
                // Fifteen wins clear the first chapter and the sixteenth goes to the next, giving
                // the 2/15 expected after the restart.
                闯江湖Model.instance.闯关当前副本(i < 15 ? 20000 : 20001);
            }

            体力(2);
            闯江湖Model.instance.扫荡副本(20000);
            var ui = 塔;
            ui.Dic可操控按钮["BTN_血战"].OnClick.Invoke();
            胜(ui, 0);
            s.Host.Step();
        }

        using (var s = 新局(存档: true))
        {
            // Checked first, so that an unreadable part of the save is reported as such and not as
            // lost progress.
            Assert.Empty(本地存档.受损分区);
            Assert.Equal(("15/15", "扫荡", "2/15"), (行(20000)[1], 行(20000)[7], 行(20001)[1]));
            Assert.Equal(2, 闯江湖Model.instance.返回闯江湖奖励List().Count);
            var ui = 塔;
            Assert.Equal(("第2关", "得星:3", true), (ui.T当前关卡!.Value, ui.T血战得星!.Value, ui.血战战斗页obj!.ActiveSelf));
        }
    }
}

/// <summary>Counts the posts of one event.</summary>
internal sealed class 计数观察者(string 事件, Action 计) : Component
{
    /// <summary>
    /// Registers under the event name without passing a handler; the method below bears that same
    /// name. Counting another event would need a method named after it.
    /// </summary>
    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, 事件);

    public void 首页刷新(Notification _) => 计();
}
