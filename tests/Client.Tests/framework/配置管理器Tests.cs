/*
 * Checks that the game's static configuration tables are built in a fixed order, only once per
 * build, and can be emptied and built again. The first class runs the real 配置管理器 and compares step
 * names, row counts and cross-table texts; its tests call 重置 first where they need a build from
 * nothing, because an earlier test may have left the tables filled. The second class runs 表步骤序列 on
 * small steps that write to a list, which makes order, duplicate numbers, failures and resets
 * visible without game data.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Framework;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because the
/// tables and the manager's record are static.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 配置管理器Tests
{
    /// <summary>
    /// Expected names in running order, compared with both the declared steps and the record of
    /// those run. A step that is added, renamed or moved must be changed here too.
    /// </summary>
    private static readonly string[] 顺序 =
    [
        "Config大功能.初始化配置",
        "GameConfig.初始化弟子配置",
        "GameConfig.初始化装备配置",
        "GameConfig.初始化突破魂魄所需配置",
        "GameConfig.初始化道具配置",
        "GameConfig.初始化行舟配置",
        "GameConfig.奇遇_初始化侠客行奖励",
        "GameConfig.初始化武林意志配置",
        "Config玩家经验.初始化配置",
        "丹药元数据C.初始化",
        "经脉config.初始化配置",
        "武功Config.初始化配置",
        "GameConfig.初始化缘分配置",
        "GameConfig.初始化弟子_缘分配置",
        "商贾config.初始化配置",
        "背包config.初始化配置",
        "商贾config.初始化数据",
        "名山C.初始化配置",
        "物品Config.初始化配置",
        "血战Data.初始化血战对阵字典",
        "GameConfig.初始化_论剑商店",
        "GameConfig.初始化_高人传授数据",
        "真气数据.初始化真气元数据",
        "活动工具C.初始化活动元数据",
        "活动工具C.活动弟子对应销售描述_配置方法",
        "每日任务Data.初始化配置",
        "签到数据.初始化签到奖励配置",
        "龙脉Config.奇遇_龙脉初始化",
    ];

    /// <summary>
    /// Gathers the row counts in one tuple, so a test can compare the state before and after in a
    /// single assertion. The expected literals rely on this order.
    /// </summary>
    private static (int, int, int, int, int, int, int, int, int, int, int, int) 表行数() =>
    (
        GameConfig.弟子config.Count, GameConfig.装备config.Count, GameConfig.弟子突破魂魄需求.Count,
        GameConfig.道具配置.Count, GameConfig.行舟config.Count, GameConfig.侠客行奖励List.Count,
        GameConfig.武林意志配置.Count, 经脉config.经脉配置字典.Count, GameConfig.缘分config.Count,
        GameConfig.弟子_缘分config.Count, GameConfig.论剑商店Dic.Count, GameConfig.高人传授元数据.Count
    );

    [Fact]
    public void Runs_the_28_steps_in_the_fixed_order()
    {
        配置管理器.重置();

        配置管理器.初始化全部配置();

        Assert.Equal(顺序, 配置管理器.步骤.Select(s => s.名字));
        Assert.Equal(顺序, 配置管理器.执行记录);
        Assert.True(配置管理器.已初始化);
        // Read in the order of 表行数: 180 rows in 弟子config, 90 in 装备config, and so on. Adding or
        // removing table rows changes these numbers.
        Assert.Equal((180, 90, 40, 118, 23, 4, 38, 240, 416, 69, 21, 10), 表行数());
        Assert.Equal(87, Config大功能.模块配置dic.Count);
        Assert.True(Config大功能.模块配置dic.ContainsKey("主页面"));
        Assert.Equal(300, Config玩家经验.等级经验!.Length);
    }

    [Fact]
    public void Reset_empties_every_table_it_builds()
    {
        配置管理器.初始化全部配置();

        配置管理器.重置();

        Assert.False(配置管理器.已初始化);
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0), 表行数());
        Assert.Empty(Config大功能.模块配置dic);
        Assert.Null(Config玩家经验.等级经验);
        // Builds again, so that whatever runs next in the collection does not meet empty tables.
        配置管理器.初始化全部配置();
    }

    [Fact]
    public void Running_twice_builds_nothing_twice()
    {
        配置管理器.重置();
        配置管理器.初始化全部配置();
        var 第一次 = 表行数();
        var 侠客行 = GameConfig.侠客行奖励List;

        // Capture starts after the first build, so only warnings from the second call count.
        using var 日志 = new LogCapture();
        配置管理器.初始化全部配置();

        Assert.Equal(第一次, 表行数());
        Assert.Same(侠客行, GameConfig.侠客行奖励List);
        Assert.DoesNotContain(日志.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Each_initialiser_called_again_on_its_own_adds_nothing()
    {
        配置管理器.初始化全部配置();
        var 第一次 = 表行数();

        // Calls the step delegates directly, past the manager's own run-once guard, so each
        // initialiser has to tolerate a repeat by itself. The two prefixes pick the classes whose
        // tables 表行数 counts.
        foreach (var 步 in 配置管理器.步骤.Where(s => s.名字.StartsWith("GameConfig.") || s.名字.StartsWith("经脉config.")))
        {
            步.初始化?.Invoke();
        }

        Assert.Equal(第一次, 表行数());
    }

    [Fact]
    public void Tables_that_read_other_tables_come_after_them()
    {
        var 名字 = 配置管理器.步骤.Select(s => s.名字).ToList();
        int 位置(string n) => 名字.IndexOf(n);

        Assert.True(位置("GameConfig.初始化缘分配置") > 位置("GameConfig.初始化弟子配置"));
        Assert.True(位置("GameConfig.初始化缘分配置") > 位置("GameConfig.初始化装备配置"));
        Assert.True(位置("GameConfig.初始化缘分配置") > 位置("武功Config.初始化配置"));
        // Not merely later but directly after: the table linking disciples to bonds must follow
        // the bond table with no step between.
        Assert.Equal(位置("GameConfig.初始化缘分配置") + 1, 位置("GameConfig.初始化弟子_缘分配置"));
        Assert.True(位置("GameConfig.初始化_论剑商店") > 位置("武功Config.初始化配置"));
    }

    [Fact]
    public void The_module_table_is_the_first_step_and_every_feature_step_is_numbered_above_it()
    {
        var 序号 = 配置管理器.步骤.Select(s => s.序号).ToList();

        Assert.Equal((配置管理器.模块表序号, "Config大功能.初始化配置"), (配置管理器.步骤[0].序号, 配置管理器.步骤[0].名字));
        Assert.Equal(序号.Order(), 序号);
        // Sorted and without duplicates together mean strictly rising numbers, so no two steps
        // compete for a place.
        Assert.Equal(序号.Count, 序号.Distinct().Count());
        Assert.All(序号.Skip(1), n => Assert.True(n > 配置管理器.模块表序号));
    }

    [Fact]
    public void Each_step_runs_once_per_build()
    {
        配置管理器.重置();

        配置管理器.初始化全部配置();
        配置管理器.初始化全部配置();

        // Two calls must leave one record per step, 28 and not 56.
        Assert.Equal(配置管理器.步骤.Count, 配置管理器.执行记录.Count);
        Assert.Equal(配置管理器.步骤.Select(s => s.名字), 配置管理器.执行记录);
    }

    [Fact]
    public void The_bond_texts_read_the_disciple_equipment_and_art_names_built_before_them()
    {
        配置管理器.重置();
        配置管理器.初始化全部配置();

        var 齐上阵 = GameConfig.缘分config.Values.Where(b => b.解锁类型 == (int)GameConfig.缘分激活类型.齐上阵).ToList();
        // The comparison takes the kinds numbered up to 饰品 as equipment bonds, so renumbering that
        // enum changes which rows are checked.
        var 装备 = GameConfig.缘分config.Values.Where(b => b.解锁类型 <= (int)GameConfig.缘分激活类型.饰品).ToList();
        // Assert.All passes on an empty list, so without these two checks a filter that matches
        // nothing would look like success.
        Assert.NotEmpty(齐上阵);
        Assert.NotEmpty(装备);
        Assert.All(齐上阵, b => Assert.StartsWith(GameConfig.get弟子元Data(b.ID[0]).名字 + "与", b.缘分描述));
        Assert.All(齐上阵, b => Assert.DoesNotContain("?", b.缘分描述));
        Assert.All(装备, b => Assert.StartsWith("装备" + GameConfig.get装备元Data(b.ID[0]).名字 + "，", b.缘分描述));
    }
}

/// <summary>The step runner on steps of its own: numbers decide the order, a number declared twice fails.</summary>
[并行安全]
public class 表步骤序列Tests
{
    /// <summary>
    /// Makes a step that writes 建 plus its number when built and 清 plus its number when cleared.
    /// The entry is written before 额外 runs, so a step that throws still leaves its trace.
    /// </summary>
    private static 表步骤 步(int 序号, List<string> 记录, Action? 额外 = null) =>
        new(序号, "步" + 序号, () =>
        {
            记录.Add("建" + 序号);
            额外?.Invoke();
        }, () => 记录.Add("清" + 序号));

    [Fact]
    public void Runs_the_steps_by_number_not_by_declaration_and_each_once()
    {
        var 记录 = new List<string>();
        var 序列 = new 表步骤序列([步(30, 记录), 步(10, 记录), 步(25, 记录)]);

        序列.初始化();
        序列.初始化();

        Assert.Equal(["建10", "建25", "建30"], 记录);
        Assert.Equal(["步10", "步25", "步30"], 序列.执行记录);
        Assert.True(序列.已初始化);
    }

    [Fact]
    public void A_number_declared_twice_fails_naming_both_steps()
    {
        var 记录 = new List<string>();

        var 错误 = Assert.Throws<InvalidOperationException>(() => new 表步骤序列([步(10, 记录), 步(20, 记录), new(20, "另一个", () => { })]));

        Assert.Contains("20", 错误.Message);
        Assert.Contains("步20", 错误.Message);
        Assert.Contains("另一个", 错误.Message);
        // The constructor itself throws, so no step has run by then and the record stays empty.
        Assert.Empty(记录);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_later_steps_still_run()
    {
        var 记录 = new List<string>();
        var 序列 = new 表步骤序列([步(10, 记录, () => throw new InvalidDataException("broken row")), 步(20, 记录)]);
        using var 日志 = LogCapture.本宿主();

        序列.初始化();

        // Step 10 wrote its entry and then threw; 建20 shows that the runner caught the exception
        // and went on.
        Assert.Equal(["建10", "建20"], 记录);
        Assert.Contains(日志.Lines, l => l.Level >= LogLevel.Error && l.Message.Contains("步10"));
    }

    [Fact]
    public void Reset_empties_every_step_and_lets_the_build_run_again()
    {
        var 记录 = new List<string>();
        var 序列 = new 表步骤序列([步(20, 记录), 步(10, 记录)]);
        序列.初始化();

        序列.重置();
        序列.初始化();

        // Clearing goes by ascending number, as building does, and not in reverse; the declaration
        // order 20, 10 plays no part in either.
        Assert.Equal(["建10", "建20", "清10", "清20", "建10", "建20"], 记录);
    }
}
