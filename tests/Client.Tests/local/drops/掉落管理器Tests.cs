/*
 * Runs the drop manager with scripted draws, so that each roll has a known outcome. A bundle key
 * goes through 通用掉落方法, which rolls the entries, hands the rewards to the singleton stores and
 * writes one line per reward, either to a caller's list or to the panel. The tests compare those
 * lines, the stores, the number of draws used and the panel's geometry after a host step. A
 * second, simpler panel, 奖励展示C, shows the extra drop and the developer keys' rewards, and keeps
 * its rows between openings.
 */
using Client.Arts;
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Player;
using Engine.Input;
using Rules.Arts;

namespace Client.Tests.Local;

/// <summary>The drop manager on a headless local game with scripted draws: rolls, awards, lines, panels and the extra drop.</summary>
[并行安全]
public sealed class 掉落管理器Tests : IDisposable
{
    /// <summary>
    /// The directory is declared before the scene, so it exists first, and Dispose releases it
    /// last, after the scene that may still be using it.
    /// </summary>
    private readonly 测试目录 _目录 = new();
    private readonly 本地测试场景 _s = new();

    /// <summary>
    /// A need of 1000 keeps the 9 points of sect experience from raising the level, so the expected
    /// line stays a plain "门派经验 +9".
    /// </summary>
    public 掉落管理器Tests() => 资源管理器.instance.当前门派经验Max = 1000;

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    private static 掉落管理器 M => 掉落管理器.instance!;

    /// <summary>
    /// Runs a bundle in list mode, with the panel off, and requires the script to be used up. An
    /// additional or missing roll therefore shows up even when the reward lines happen to match.
    /// </summary>
    private static List<string> 列表掉落(string 键, 脚本抽取 抽取)
    {
        掉落管理器.instance.抽取 = 抽取;
        var 行 = new List<string>();
        M.通用掉落方法(键, false, 行);
        Assert.Equal(0, 抽取.剩余);
        return 行;
    }

    /// <summary>
    /// Each row is a key, the draws and the expected lines. A chance of 30 passes on draws 0 to 29,
    /// and an amount is drawn only after a pass: 29, 5 gives five weapons, while 99 goes straight
    /// on to the next entry. For a heap such as 金箱子 the first draw picks the entry and the second
    /// its amount, so 0, 800 gives 800 玄石.
    /// </summary>
    public static TheoryData<string, int[], string[]> 列表模式 => new()
    {
        // Every 30 % chance fails (draws 30 … 99): the fixed entries alone, in table order.
        { "江湖副本关卡0", [99, 30, 30, 30, 30, 30, 30], ["门派经验 +9", "玄石+2000"] },
        // Every chance passes; the pieces take the top of their 1–5 range.
        { "江湖副本关卡0", [29, 5, 0, 0, 0, 0, 0, 0], ["门派经验 +9", "玄石+2000", "获得武器:绣花针×5", "获得武功:无名剑决×1", "获得弟子魂魄:×1", "获得小还丹×1", "获得一级荧粉×1", "获得一级玄铁×1", "获得一级蚕丝×1"] },
        { "江湖副本关卡0", [0, 1, 99, 99, 99, 99, 99, 99], ["门派经验 +9", "玄石+2000", "获得武器:绣花针×1"] },
        // Later levels: three copies of the art, a fragment entry.
        { "江湖副本关卡1", [99, 0, 0, 99, 99, 99, 99, 99], ["门派经验 +9", "玄石+2000", "获得装备碎片:绣花针3×1", "获得武功:三清烈火刀×3"] },
        { "财神0", [25], ["灵石+25"] },
        { "财神0", [50], ["灵石+50"] },
        { "财神6", [90000], ["灵石+90000"] },
        { "金箱子", [0, 800], ["玄石+800"] },
        { "金箱子", [10, 1], ["获得武器:绣花针×1"] },
        { "金箱子", [29, 1], ["获得衣服:大漠披风×1"] },
        { "金箱子", [39, 1], ["获得饰品:天狐符×1"] },
        { "金箱子", [69, 1], ["获得武功:罗汉拳×1"] },
        { "签到奖励29", [], ["灵石+5"] },
        { "累积签到奖励4", [], ["灵石+200", "获得武器:绣花针×1", "获得武功:太祖拳法×1", "获得叫花鸡×50"] },
        { "40级礼包", [], ["灵石+100", "玄石+500000", "获得武器:绣花针×1", "获得武功:太祖拳法×1", "获得叫花鸡×50"] },
        { "新手礼包", [], ["玄石+20000", "获得武器:绣花针×1", "获得武功:太祖拳法×1", "获得叫花鸡×10", "获得5级礼包×1"] },
        { "血战奖励元宝2", [], ["灵石+150"] },
        // The worship streaks' bundles: the online worship's day (8888 玄石, 20 灵石, two meals) times the streak.
        { "参拜奖励1", [], ["玄石+26664", "灵石+60", "获得叫花鸡×6"] },
        { "参拜奖励2", [], ["玄石+44440", "灵石+100", "获得叫花鸡×10"] },
        { "没有这个键", [], [] },
    };

    [Theory]
    [MemberData(nameof(列表模式))]
    public void A_bundle_rolls_its_entries_in_order_and_writes_a_line_per_reward(string 键, int[] 抽, string[] 行)
    {
        Assert.Equal(行, 列表掉落(键, new 脚本抽取(抽)));
        Assert.False(M.面板显示);
    }

    [Fact]
    public void The_table_holds_the_71_bundles_and_reads_single_entries()
    {
        Assert.Equal(71, M.奖励配置字典.Count);
        // First and Last rely on the dictionary listing its keys in the order they were added.
        // 奖励列表 is the very list stored under the last key, not a copy.
        Assert.Equal("江湖副本关卡0", M.奖励配置字典.Keys.First());
        Assert.Equal("水阁秘诀匣", M.奖励配置字典.Keys.Last());
        Assert.Same(M.奖励配置字典["水阁秘诀匣"], M.奖励列表);
        var 装备 = M.get返回单项奖励数据("江湖副本关卡3", "装备");
        Assert.Equal((1020003, true, 30), (装备.二级ID, 装备.是否概率, 装备.百分比概率));
        // Neither an unknown key nor an entry missing from a known bundle gives null: the answer
        // is a record with an empty ID and an amount of 0.
        Assert.Equal((string.Empty, 0), (M.get返回单项奖励数据("无此键", "装备").ID, M.get返回单项奖励数据("财神0", "装备").数量));
    }

    [Fact]
    public void Awards_go_to_the_stores_that_own_them()
    {
        var 银 = 资源管理器.instance.银两;
        // 29 passes the weapon's chance and 3 is its amount; the zeros pass all the remaining
        // chances.
        列表掉落("江湖副本关卡0", new 脚本抽取(29, 3, 0, 0, 0, 0, 0, 0));
        Assert.Equal(银 + 2000, 资源管理器.instance.银两);
        // Pieces do not stack: an amount of three makes three separate entries.
        Assert.Equal([1020000, 1020000, 1020000], 装备管理器.instance.拥有装备List.Select(e => e.Id));
        Assert.Contains("1050001", 武功数据C.instance.已获得武功列表);
        Assert.Equal(1, 弟子Model.instance.getId获取当前已有魂魄(10004).魂魄数);

        列表掉落("江湖副本关卡1", new 脚本抽取(99, 0, 99, 99, 99, 99, 99, 99));
        // Fragments, unlike whole pieces, are held as one record with a count.
        Assert.Equal((1020003, 1), (装备管理器.instance.拥有装备碎片list.Single().id, 装备管理器.instance.拥有装备碎片list.Single().数量));

        var 匣 = 列表掉落("水阁秘诀匣", new 脚本抽取(149, 1));
        var 页 = Assert.Single(秘诀管理器.instance.秘诀残页List);
        Assert.Equal((1070024, 1), (页.id, 页.数量));
        Assert.Equal(["获得武功秘诀残本:" + 秘诀Config.Get秘诀data(1070024).name残本 + "残本×1"], 匣);
        Assert.NotEmpty(秘诀Config.Get秘诀data(1070024).name残本);
    }

    [Fact]
    public void A_failed_chance_or_an_unknown_key_gives_nothing()
    {
        var (银, 宝) = (资源管理器.instance.银两, 资源管理器.instance.元宝);
        // 30 is the lowest draw that fails, so the fixed entries alone are paid, which accounts
        // for the 2000 added below.
        列表掉落("江湖副本关卡0", new 脚本抽取(30, 30, 30, 30, 30, 30, 30));
        Assert.Empty(装备管理器.instance.拥有装备List);
        Assert.Empty(弟子Model.instance.弟子魂魄List);
        // Even in panel mode an unknown key returns false and opens no panel.
        Assert.False(M.通用掉落方法("没有这个键", true));
        Assert.False(M.面板显示);
        Assert.Equal((银 + 2000, 宝), (资源管理器.instance.银两, 资源管理器.instance.元宝));
    }

    [Fact]
    public void Sect_experience_that_covers_the_need_says_how_many_levels_it_gave()
    {
        资源管理器.instance.add门派经验(0);
        // Leaves the sect five points short, so the award of 9 crosses the limit once and the line
        // gains "等级+1".
        资源管理器.instance.当前门派经验 = 资源管理器.instance.当前门派经验Max - 5;
        var 级 = 资源管理器.instance.等级;
        var 行 = 列表掉落("江湖副本关卡0", new 脚本抽取(99, 99, 99, 99, 99, 99, 99));
        Assert.Equal("门派经验 +9等级+1", 行[0]);
        Assert.Equal(级 + 1, 资源管理器.instance.等级);
    }

    [Fact]
    public void Disciple_experience_goes_to_every_seated_disciple_with_its_level_up_mark()
    {
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.add弟子(1034);
        Assert.True(阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容));
        Assert.True(阵容Model.instance.上阵(1034, 0, 阵容Model.instance.后排阵容));
        // Puts the first disciple one point below level 2, so that the award of 8 lifts this one
        // and not the other.
        弟子Model.instance.add弟子经验值(1021, 弟子Model.instance.根据等级返回当前Max_经验(1) - 1);

        var 行 = 列表掉落("江湖副本关卡0", new 脚本抽取(99, 99, 99, 99, 99, 99, 99));
        var (甲, 乙) = (弟子Model.instance.get弟子name(1021), 弟子Model.instance.get弟子name(1034));
        // The first two lines are the sect experience and the 玄石, so the disciples' lines start at
        // the third.
        Assert.Equal([甲 + "exp+ 8等级2(升级)", 乙 + "exp+ 8等级1"], 行.Skip(2));

        // The next award marks only what it raised itself.
        行 = 列表掉落("江湖副本关卡0", new 脚本抽取(99, 99, 99, 99, 99, 99, 99));
        Assert.Equal([甲 + "exp+ 8等级2", 乙 + "exp+ 8等级1"], 行.Skip(2));

        掉落管理器.instance.抽取 = new 脚本抽取(99, 99, 99, 99, 99, 99, 99);
        var 乙弟子 = 弟子Model.instance.getId获取当前已有弟子(1034);
        // Now the second disciple stands one point short. Panel text separates name, gain and
        // level with line breaks, where list text runs the name and the gain together.
        弟子Model.instance.add弟子经验值(1034, 乙弟子.max_经验 - 乙弟子.Now_经验 - 1);
        M.通用掉落方法("江湖副本关卡0", true);
        Assert.Equal(乙 + "\nexp+ 8\n等级2(升级)", M.面板文字[^1]);
    }

    [Fact]
    public void Panel_drops_stack_with_the_newest_currency_lines_on_top_and_closing_takes_every_line_back()
    {
        弟子Model.instance.add弟子(1021);
        Assert.True(阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容));
        var 名 = 弟子Model.instance.get弟子name(1021);
        资源管理器.instance.当前门派经验Max = 1000;
        // The draws serve three drops in turn: 25 for the first 财神0, seven failed chances for the
        // level bundle, and 40 for the last 财神0.
        掉落管理器.instance.抽取 = new 脚本抽取([25, .. Enumerable.Repeat(99, 7), 40]);
        M.通用掉落方法("财神0", true);
        M.通用掉落方法("江湖副本关卡0", true, null);
        M.通用掉落方法("财神0", true);
        // New currency lines go to the top, so the last drop's 40 leads and the first drop's 25
        // has sunk to fourth. The disciple's line stays at the bottom.
        Assert.Equal(["灵石+40", "玄石+2000", "门派经验 +9", "灵石+25", 名 + "\nexp+ 8 等级1"], M.面板文字);

        // A disciple's line shows the name, then the gain on its chip; a one-line gain shows as it is.
        string? 显(Engine.GameObject 行, string 名字) => 行.FindDeep(名字) is { ActiveInHierarchy: true } o ? o.GetComponent<Engine.UI.Text>()!.Value : null;
        var 行们 = M.奖励Content!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal((名, "exp+ 8 等级1", (string?)null), (显(行们[^1], 掉落面板布局.行名字名), 显(行们[^1], "值"), 显(行们[^1], 掉落面板布局.行文字名)));
        Assert.Equal(("灵石+40", (string?)null), (显(行们[0], 掉落面板布局.行文字名), 显(行们[0], 掉落面板布局.行名字名)));

        var 前 = M.面板文字.ToList();
        // A drop in list mode while the panel is open must leave the panel's lines alone and must
        // not close it.
        Assert.Equal(["灵石+30"], 列表掉落("财神0", new 脚本抽取(30)));
        Assert.Equal(前, M.面板文字);
        Assert.True(M.面板显示);

        M.BTN关闭奖励!.OnClick.Invoke();
        Assert.False(M.面板显示);
        Assert.Empty(M.面板文字);
        // Closing a panel that is already closed changes nothing, and the next drop starts from an
        // empty list.
        M.关闭奖励面板();
        Assert.False(M.面板显示);
        掉落管理器.instance.抽取 = new 脚本抽取(33);
        M.通用掉落方法("财神0", true);
        Assert.Equal(["灵石+33"], M.面板文字);
    }

    [Fact]
    public void A_heap_without_weight_picks_nothing_and_writes_no_line()
    {
        // Both heap entries have zero weight, so there is nothing to pick from. The script is
        // empty because no draw is expected.
        M.奖励配置字典["空堆"] = [new 单项奖励数据 { 是否从奖励堆掉落 = true, 奖励堆 = [new(0, "银两", 0, (5, 5)), new(0, "元宝", 0, (5, 5))] }];
        var 银 = 资源管理器.instance.银两;
        Assert.Empty(列表掉落("空堆", new 脚本抽取()));
        Assert.Equal(银, 资源管理器.instance.银两);
    }

    /// <summary>
    /// Each row is the level, the float draws, the whole draws and the lines shown. Below 0.15 the
    /// drop succeeds and a whole draw picks the art, 0 or 1 giving the first or the second; at 0.15
    /// no second draw follows. Level 20000 makes no draw at all.
    /// </summary>
    public static TheoryData<int, float[], int[], (string, string)[]> 额外掉落 => new()
    {
        { 5, [0.1499f], [0], [("垃圾武功", "1")] },
        { 5, [0f], [1], [("无名刀决", "1")] },
        { 5, [0.15f], [], [] },
        { 5, [1f], [], [] },
        { 20000, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(额外掉落))]
    public void The_extra_drop_of_level_5_shows_one_art_at_15_percent_and_gives_it(int 关卡, float[] 小数, int[] 整数, (string, string)[] 行)
    {
        var 抽 = new 脚本抽取(整数).又小数(小数);
        掉落管理器.instance.抽取 = 抽;
        var 银 = 资源管理器.instance.银两;
        M.闯江湖额外掉落(关卡);
        Assert.Equal(0, 抽.剩余);
        Assert.Equal(行, 奖励展示C.instance!.行文字);
        Assert.Equal(行.Length > 0, 奖励展示C.instance.奖励面板!.ActiveSelf);
        // The art is really added to the owned list, not just displayed, and the silver stays as
        // it was.
        Assert.Equal((银, 行.Length), (资源管理器.instance.银两, Client.Arts.武功数据C.instance.拥有武功List.Count));
    }

    [Fact]
    public void The_panel_is_as_high_as_its_lines_from_one_line_up_and_a_long_drop_scrolls_with_the_buttons_on_the_frame()
    {
        var 高 = new List<float>();
        var 比 = 1f;
        // The last case stacks two bundles of five lines each on one open panel to reach ten.
        foreach (var (键们, 行数) in new (string[], int)[] { (["签到奖励29"], 1), (["参拜奖励1"], 3), (["新手礼包", "40级礼包"], 10) })
        {
            foreach (var 键 in 键们)
            {
                Assert.True(M.通用掉落方法(键, true));
            }

            _s.Host.Step();
            Assert.Equal(行数, M.面板文字.Count);
            var 框 = M.奖励面板!.Get("面板").Transform.WorldRect;
            var 列 = M.奖励面板.FindDeep("列表框")!.Transform.WorldRect;
            var 钮 = M.奖励面板.FindDeep("BTN知道了")!.Transform.WorldRect;
            var 关 = M.BTN关闭奖励!.GameObject.Transform.WorldRect;
            // World sizes are compared with layout constants, so the frame's width over its design
            // width of 640 gives the scale between them.
            比 = 框.Width / 640;
            // The last argument caps the list at what the full frame leaves after its margins and
            // the button area; beyond that height the lines have to scroll.
            var 列高 = 面板布局.列表高(行数, 掉落面板布局.行高, 6, 10, 掉落面板布局.框高 - 面板布局.内容上距 - 面板布局.内容下距 - 掉落面板布局.按钮区);
            Assert.Equal((面板布局.内容上距 + 列高 + 掉落面板布局.按钮区 + 面板布局.内容下距) * 比, 框.Height, 1);

            // The button under the list and inside the frame, the close button on the frame's corner.
            Assert.True(钮.X >= 框.X && 钮.XMax <= 框.XMax && 钮.Y >= 框.Y && 钮.YMax <= 列.Y + 0.5f, $"{钮} in {框} under {列}");
            Assert.True(框.Contains(关.Center), $"{关} on {框}");

            // A short drop's lines all stand inside the list; a long one's column is taller than the list and scrolls.
            var 行 = M.奖励Content!.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.WorldRect).ToList();
            if (行数 <= 3)
            {
                Assert.All(行, r => Assert.True(r.Y >= 列.Y - 0.5f && r.YMax <= 列.YMax + 0.5f, $"{r} leaves {列}"));
            }
            else
            {
                Assert.True(M.奖励Content.Transform.WorldRect.Height > 列.Height);
            }

            高.Add(框.Height);
            M.关闭奖励面板();
        }

        // One line makes a short popup; ten fill the whole panel.
        Assert.True(高[0] < 高[1] && 高[1] < 高[2], string.Join(", ", 高));
        // Ten lines hit the cap, so the frame stands at its full design height.
        Assert.Equal(掉落面板布局.框高 * 比, 高[2], 1);
    }

    [Fact]
    public void The_simple_panel_keeps_its_rows_and_names_the_known_ids_and_the_arts()
    {
        var p = 奖励展示C.instance!;
        p.打开奖励面板([new 奖励元(0, 1001, 10)]);
        p.关闭奖励面板();
        // The second opening adds to the row kept from the first, so four rows are expected
        // although this call passes three.
        p.打开奖励面板([new 奖励元(0, 1002, 20), new 奖励元(0, 2001, 1), new 奖励元(0, 2002, 3)]);
        Assert.Equal([("灵石", "10"), ("玄石", "20"), ("垃圾武功", "1"), ("无名刀决", "3")], p.行文字);
        p.关闭奖励面板();
        // Opening with no rewards neither adds a row nor clears the earlier ones.
        p.打开奖励面板([]);
        Assert.Equal(4, p.行文字.Count);

        // The panel is as high as its four rows and its button, its rows inside the list.
        _s.Host.Step();
        var 框 = p.GameObject.Get("面板").Transform.WorldRect;
        var 列 = p.GameObject.FindDeep("列表框")!.Transform.WorldRect;
        var 比 = 框.Width / 600;
        var 行 = p.奖励Content!.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.WorldRect).ToList();
        Assert.All(行, r => Assert.True(r.Y >= 列.Y - 0.5f && r.YMax <= 列.YMax + 0.5f, $"{r} leaves {列}"));
        // The lowest row must end close to the list's bottom edge, so the list has no large empty
        // space beneath its rows.
        Assert.InRange(行.Min(r => r.Y) - 列.Y, 0, 16 * 比);
        Assert.Equal((面板布局.内容上距 + 面板布局.列表高(4, 掉落面板布局.行高, 6, 10, 1000) + 92 + 面板布局.内容下距) * 比, 框.Height, 1);
    }
}

/// <summary>The drop manager's developer keys.</summary>
[并行安全]
public sealed class 掉落开发键Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_Y_and_T_act_only_behind_the_developer_switch(bool 开发键)
    {
        // The developer switch is an option of the scene, so each case builds its own, and using
        // disposes it when the test ends.
        using var s = new 本地测试场景(new 本地选项(开发键: 开发键));
        // A float draw of 0 makes the extra drop succeed and a whole draw of 0 picks its first
        // art, 垃圾武功.
        掉落管理器.instance.抽取 = new 脚本抽取(0).又小数(0f);
        s.Host.PressKey(Key.Y);
        s.Host.PressKey(Key.T);
        // Rows gather over both key presses, so the expected list is their sum in the order
        // pressed. With the switch off the same keys leave the panel without rows.
        Assert.Equal(开发键 ? [("垃圾武功", "1"), ("灵石", "10"), ("玄石", "20")] : [], 奖励展示C.instance!.行文字);
    }
}
