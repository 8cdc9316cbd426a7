
using Rules.Equipment;

namespace Rules.Events;

/// <summary>One daily task: what it is, the points and rewards its claim gives, the progress that finishes it, and
/// the screen its go-to button opens (for the encounter hub's pages, the module whose unlock is tested and the
/// hub's argument).</summary>
public sealed record 每日任务元(short id, string 任务内容, int 积分, IReadOnlyList<奖励展示Data> 奖励, int 进度max, string 跳转UI, string 跳转UI1 = "", string 参数 = "");

/// <summary>One chest of the day, week or month: the points it needs and what it holds.</summary>
public sealed record 固定奖励宝箱Data(int 所需积分, IReadOnlyList<奖励展示Data> 奖励);

/// <summary>
/// The daily tasks and the daily, weekly and monthly chests. The client shows them and the stand-in grants from
/// them, so both read this one table.
/// </summary>
public static class 每日任务表
{
    private static 奖励展示Data 奖(奖励类型 类型, int id, int 数) => new((int)类型, id, 数);

    public static readonly IReadOnlyList<每日任务元> 任务 =
    [
        new(1, "云境战斗", 10, [奖(奖励类型.道具, 5, 1)], 1, "名山"),
        new(2, "强化装备", 15, [奖(奖励类型.银两, 0, 5000)], 1, "装备"),
        new(3, "仙法参悟", 15, [奖(奖励类型.银两, 0, 5000)], 1, "武功"),
        new(4, "万年寻侠", 15, [奖(奖励类型.道具, 5, 1)], 1, "酒楼"),
        new(5, "弟子培养", 15, [奖(奖励类型.道具, 3, 10)], 1, "弟子"),
        new(6, "论道", 20, [奖(奖励类型.道具, 5, 1)], 5, "论剑"),
        new(7, "九幽海", 20, [奖(奖励类型.银两, 0, 5000)], 1, "奇遇", "行舟", "5"),
        new(8, "练气", 10, [奖(奖励类型.银两, 0, 5000)], 1, "真气"),
        new(9, "购买蟠桃", 10, [奖(奖励类型.金叶子, 0, 50)], 5, "商贾"),
        new(10, "购买玉蜂蜜", 10, [奖(奖励类型.金叶子, 0, 50)], 5, "商贾"),
        new(11, "练功", 10, [奖(奖励类型.银两, 0, 5000)], 1, "奇遇", "练功", "6"),
    ];

    public static readonly IReadOnlyList<固定奖励宝箱Data> 每日宝箱 =
    [
        new(30, [奖(奖励类型.元宝, 0, 10), 奖(奖励类型.银两, 0, 10000)]),
        new(60, [奖(奖励类型.元宝, 0, 20)]),
        new(90, [奖(奖励类型.元宝, 0, 30)]),
        new(120, [奖(奖励类型.元宝, 0, 100), 奖(奖励类型.道具, 3, 20)]),
        new(150, [奖(奖励类型.元宝, 0, 100)]),
    ];

    public static readonly IReadOnlyList<固定奖励宝箱Data> 每周宝箱 =
    [
        new(300, [奖(奖励类型.银两, 0, 50000), 奖(奖励类型.道具, 3, 100)]),
        new(500, [奖(奖励类型.道具, 3, 100)]),
        new(750, [奖(奖励类型.元宝, 0, 50), 奖(奖励类型.道具, 3, 100)]),
        new(900, [奖(奖励类型.元宝, 0, 70)]),
        new(1000, [奖(奖励类型.元宝, 0, 100)]),
    ];

    public static readonly IReadOnlyList<固定奖励宝箱Data> 每月宝箱 =
    [
        new(1000, [奖(奖励类型.银两, 0, 80000)]),
        new(1500, [奖(奖励类型.道具, 3, 300)]),
        new(2000, [奖(奖励类型.元宝, 0, 50), 奖(奖励类型.道具, 3, 100)]),
        new(3000, [奖(奖励类型.元宝, 0, 100)]),
        new(4000, [奖(奖励类型.元宝, 0, 300)]),
    ];

    /// <summary>The task of an id, or null for an id no task has.</summary>
    public static 每日任务元? 取(int id) => id >= 1 && id <= 任务.Count ? 任务[id - 1] : null;
}
