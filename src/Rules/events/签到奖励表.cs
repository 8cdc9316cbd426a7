
using Rules.Equipment;

namespace Rules.Events;

/// <summary>
/// The sign-in calendar's rules that both sides read: the five cumulative chests (a first-month table and one for
/// the months after), the signed-day counts that pay them, and what one day's sign-in gives.
/// </summary>
public static class 签到奖励表
{
    /// <summary>Days in one calendar.</summary>
    public const int 日历天数 = 30;

    /// <summary>The signed-day count at which chest k (0 to 4) is paid.</summary>
    public static readonly IReadOnlyList<int> 宝箱所需次数 = [3, 7, 14, 21, 26];

    private static 奖励展示Data 奖(奖励类型 类型, int id, int 数) => new((int)类型, id, 数);

    public static readonly IReadOnlyList<IReadOnlyList<奖励展示Data>> 首月宝箱 =
    [
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.元宝, 0, 100), 奖(奖励类型.银两, 0, 8888), 奖(奖励类型.武功, 47, 1), 奖(奖励类型.道具, 4, 2)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.弟子魂魄, 1051, 30), 奖(奖励类型.丹药, 101, 1), 奖(奖励类型.道具, 4, 5), 奖(奖励类型.武功, 26, 1)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.丹药, 101, 1), 奖(奖励类型.装备, 2002, 1), 奖(奖励类型.道具, 61, 1), 奖(奖励类型.道具, 3, 100)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.弟子魂魄, 1051, 30), 奖(奖励类型.道具, 67, 3), 奖(奖励类型.武功, 25, 1), 奖(奖励类型.参悟经验, 0, 14)],
        [奖(奖励类型.金叶子, 0, 300), 奖(奖励类型.弟子魂魄, 1051, 60), 奖(奖励类型.丹药, 102, 1), 奖(奖励类型.道具, 52, 1), 奖(奖励类型.道具, 34, 1), 奖(奖励类型.道具, 3, 300)],
    ];

    public static readonly IReadOnlyList<IReadOnlyList<奖励展示Data>> 常规宝箱 =
    [
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.道具, 61, 1), 奖(奖励类型.道具, 4, 2)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.丹药, 101, 1), 奖(奖励类型.道具, 28, 5), 奖(奖励类型.道具, 67, 4), 奖(奖励类型.道具, 3, 100)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.丹药, 101, 1), 奖(奖励类型.道具, 84, 75), 奖(奖励类型.道具, 8, 1), 奖(奖励类型.道具, 3, 200)],
        [奖(奖励类型.金叶子, 0, 100), 奖(奖励类型.道具, 70, 45), 奖(奖励类型.道具, 77, 5), 奖(奖励类型.道具, 3, 300)],
        [奖(奖励类型.金叶子, 0, 300), 奖(奖励类型.丹药, 102, 1), 奖(奖励类型.道具, 70, 60), 奖(奖励类型.道具, 8, 10), 奖(奖励类型.道具, 3, 400)],
    ];

    /// <summary>What signing day <paramref name="序号"/> (0 to 29) of a calendar gives: silver every day, a peach
    /// every fifth day and 灵石 on the last.</summary>
    public static IReadOnlyList<奖励展示Data> 每日奖励(int 序号) => (序号 + 1) switch
    {
        日历天数 => [奖(奖励类型.银两, 0, 20000), 奖(奖励类型.元宝, 0, 50)],
        var d when d % 5 == 0 => [奖(奖励类型.银两, 0, 10000), 奖(奖励类型.道具, 4, 1)],
        _ => [奖(奖励类型.银两, 0, 5000)],
    };
}
