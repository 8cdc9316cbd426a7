namespace Client.Local.Drops;

/// <summary>One configured entry of a bundle: a fixed count, or a range, or a weighted heap, behind an optional chance.</summary>
public class 单项奖励数据
{
    public bool 是否从奖励堆掉落;
    public List<奖励堆单项数据> 奖励堆 = [];

    /// <summary>The reward kind ("银两", "装备", … or an item's own name); empty for a heap.</summary>
    public string ID = string.Empty;

    public int 二级ID;
    public int 数量;
    public bool 是否范围;
    public (int x, int y) 范围数值;
    public bool 是否概率;
    public int 百分比概率;
}

/// <summary>The working copy of one entry for one drop (the heap list is shared); the roll writes its count.</summary>
public sealed class 新单项奖励数据 : 单项奖励数据
{
    public 新单项奖励数据(单项奖励数据 p)
    {
        是否从奖励堆掉落 = p.是否从奖励堆掉落;
        奖励堆 = p.奖励堆;
        ID = p.ID;
        二级ID = p.二级ID;
        数量 = p.数量;
        是否范围 = p.是否范围;
        范围数值 = p.范围数值;
        是否概率 = p.是否概率;
        百分比概率 = p.百分比概率;
    }
}

/// <summary>One alternative of a heap: its weight, kind, id and inclusive count range.</summary>
public sealed record 奖励堆单项数据(int 权重, string ID, int 二级ID, (int x, int y) 范围数值);

public readonly record struct 最小奖励元(int ID, int num);

/// <summary>An extra drop: its chance (0 to 1) and equally likely items.</summary>
public sealed record 均等并列奖励元(float 奖励掉落概率, List<最小奖励元> 掉落列表);

public sealed partial class 掉落管理器
{
    private static readonly HashSet<string> 只显示种类 = 只显示();

    private static readonly HashSet<string> 奖励种类 =
    [
        "银两", "元宝", "门派经验", "弟子经验", "装备", "装备碎片", "武功", "弟子魂魄", "武功秘诀残本", "金箱子", .. 只显示种类,
    ];

    private static HashSet<string> 只显示()
    {
        var s = new HashSet<string> { "叫花鸡", "新手礼包", "小还丹", "大还丹", "小金丹", "龙虎丹", "金色进阶石", "神秘武功页" };
        foreach (var 料 in new[] { "荧粉", "蚕丝", "玄铁" })
        {
            foreach (var g in new[] { "一级", "二级", "三级", "四级", "五级", "六级", "七级", "八级", "九级" })
            {
                s.Add(g + 料);
            }
        }

        return s;
    }

    /// <summary>Whether the roll, the award and the lines know <paramref name="种类"/>.</summary>
    public static bool 是奖励种类(string 种类) => 奖励种类.Contains(种类);

    public void 配置闯江湖奖励()
    {
        闯江湖奖励字典.Clear();
        闯江湖奖励字典[5] = new 均等并列奖励元(0.15f, [new(2001, 1), new(2002, 1)]);
    }

    // ---- the bundles ---------------------------------------------------------------------------------------

    private static readonly int[] 关卡弟子经验 = [8, 9, 10, 11, 15, 20, 24, 30, 36, 42, 46, 52, 56, 62, 72];

    private static readonly int[] 关卡装备 =
        [1020000, 1030000, 1040000, 1020003, 1030000, 1040000, 1020003, 1030003, 1040000, 1020003, 1030003, 1040003, 1020000, 1030003, 1040003];

    private static readonly int[] 关卡武功 =
        [1050001, 1050002, 1050003, 1050002, 1050004, 1050002, 1050004, 1050004, 1050002, 1050003, 1050003, 1050004, 1050004, 1050004, 1050004];

    private static readonly (string 名, int id)[] 丹 = [("小还丹", 1060016), ("大还丹", 1060015), ("小金丹", 1060017), ("龙虎丹", 1060018)];

    private static readonly int[] 前九关丹 = [0, 1, 2, 1, 0, 3, 2, 1, 0];

    private static readonly string[] 品级 = ["一级", "二级", "三级", "四级", "五级", "六级", "七级", "八级", "九级"];

    private static (string, int)[] 关卡道具(int k) => k switch
    {
        < 9 => [丹[前九关丹[k]], (品级[k] + "荧粉", 1060019 + k), (品级[k] + "玄铁", 1060037 + k), (品级[k] + "蚕丝", 1060028 + k)],
        9 => [丹[3]],
        10 => [丹[0]],
        11 => [("神秘武功页", 1060050)],
        12 => [丹[0], ("神秘武功页", 1060050)],
        13 => [丹[1], ("金色进阶石", 1060046)],
        _ => [丹[0], ("金色进阶石", 1060046)],
    };

    private static readonly (string 名, long 银两, int 武功, int 鸡, int 下一包)[] 礼包 =
    [
        ("新手礼包", 20000, 1050000, 10, 1060007), ("5级礼包", 20000, 1050000, 10, 1060008), ("10级礼包", 20000, 1050000, 10, 1060009),
        ("15级礼包", 30000, 1050000, 10, 1060010), ("20级礼包", 50000, 1050000, 10, 1060011), ("25级礼包", 80000, 1050002, 10, 1060012),
        ("30级礼包", 100000, 1050003, 40, 1060013), ("35级礼包", 200000, 1050000, 40, 1060014), ("40级礼包", 500000, 1050000, 50, 0),
    ];

    private static readonly (int 数, int 低, int 高)[] 财神 =
        [(20, 25, 50), (100, 120, 300), (500, 600, 1200), (2000, 2400, 8000), (10000, 12000, 17000), (20000, 26000, 40000), (50000, 60000, 90000)];

    private static readonly int[] 累积元宝 = [10, 20, 60, 100, 200];

    /// <summary>Builds the 71 bundles in their order; <see cref="奖励列表"/> ends as the last one's list.</summary>
    public void 奖励字典配置()
    {
        奖励配置字典.Clear();
        for (var k = 0; k < 15; k++)
        {
            var 表 = 新表("江湖副本关卡" + 数(k));
            表.Add(项("门派经验", 0, 9));
            表.Add(项("银两", 0, 2000));
            表.Add(项("弟子经验", 0, 关卡弟子经验[k]));
            表.Add(k == 0 ? 项("装备", 关卡装备[k], 1, 概率: 30, 范围: (1, 5)) : 项("装备", 关卡装备[k], 1, 概率: 30));
            if (k > 0)
            {
                表.Add(项("装备碎片", 1020003, 1, 概率: 30));
            }

            表.Add(项("武功", 关卡武功[k], k == 0 ? 1 : 3, 概率: 30));
            表.Add(项("弟子魂魄", 10004, 1, 概率: 30));
            foreach (var (名, id) in 关卡道具(k))
            {
                表.Add(项(名, id, 1, 概率: 30));
            }
        }

        foreach (var 包 in 礼包)
        {
            var 表 = 新表(包.名);
            if (包.下一包 == 0)
            {
                表.Add(项("元宝", 0, 100));
            }

            表.Add(项("银两", 0, (int)包.银两));
            表.Add(项("装备", 1020000, 1));
            表.Add(项("武功", 包.武功, 1));
            表.Add(项("叫花鸡", 1060002, 包.鸡));
            if (包.下一包 != 0)
            {
                表.Add(项("新手礼包", 包.下一包, 1));
            }
        }

        for (var k = 0; k < 财神.Length; k++)
        {
            新表("财神" + 数(k)).Add(项("元宝", 0, 财神[k].数, 范围: (财神[k].低, 财神[k].高)));
        }

        for (var k = 0; k < 30; k++)
        {
            新表("签到奖励" + 数(k)).Add(项("元宝", 0, 5));
        }

        for (var k = 0; k < 5; k++)
        {
            var 表 = 新表("累积签到奖励" + 数(k));
            表.Add(项("元宝", 0, 累积元宝[k]));
            表.Add(项("装备", 1020000, 1));
            表.Add(项("武功", 1050000, 1));
            表.Add(项("叫花鸡", 1060002, 10 * (k + 1)));
        }

        for (var k = 0; k < 3; k++)
        {
            新表("血战奖励元宝" + 数(k)).Add(项("元宝", 0, 50 * (k + 1)));
        }

        新表("金箱子").Add(堆(
        [
            new(10, "银两", 0, (800, 800)), new(10, "装备", 1020000, (1, 1)), new(10, "装备", 1030000, (1, 1)), new(10, "装备", 1040000, (1, 1)),
            new(10, "武功", 1050000, (1, 1)), new(10, "武功", 1050005, (1, 1)), new(10, "武功", 1050004, (1, 1)),
        ]));
        var 匣 = new List<奖励堆单项数据>();
        foreach (var 起 in new[] { 1070000, 1070010, 1070020 })
        {
            for (var i = 0; i < 5; i++)
            {
                匣.Add(new(10, "武功秘诀残本", 起 + i, (1, 1)));
            }
        }

        新表("水阁秘诀匣").Add(堆(匣));
    }

    /// <summary>
    /// The worship streak's bundles, which the table above does not hold: what the online worship pays for one day
    /// (8888 银两, 20 元宝, two stamina meals, here 叫花鸡) times the days of the streak, 3 for "参拜奖励1" and 5 for
    /// "参拜奖励2". Kept apart so the table keeps its 71 bundles in their order.
    /// </summary>
    public void 参拜奖励配置()
    {
        参拜奖励字典.Clear();
        foreach (var (键, 日) in new[] { ("参拜奖励1", 3), ("参拜奖励2", 5) })
        {
            参拜奖励字典[键] =
            [
                项("银两", 0, 8888 * 日), 项("元宝", 0, 20 * 日), 项("叫花鸡", 1060002, 2 * 日),
            ];
        }
    }

    private List<单项奖励数据> 新表(string 键)
    {
        奖励列表 = [];
        奖励配置字典.Add(键, 奖励列表);
        return 奖励列表;
    }

    private static 单项奖励数据 项(string 种, int 二级, int 数量, int 概率 = -1, (int, int)? 范围 = null) => new()
    {
        ID = 种,
        二级ID = 二级,
        数量 = 数量,
        是否概率 = 概率 >= 0,
        百分比概率 = Math.Max(0, 概率),
        是否范围 = 范围.HasValue,
        范围数值 = 范围 ?? default,
    };

    private static 单项奖励数据 堆(List<奖励堆单项数据> 备选) => new() { 是否从奖励堆掉落 = true, 奖励堆 = 备选 };

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
