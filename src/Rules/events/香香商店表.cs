
using Rules.Equipment;

namespace Rules.Events;

/// <summary>One good of the incense exchange: its points price, its limit (0 none, 1 a day, 2 a Monday week, 3 a
/// month, 4 for life) and how many the limit allows, and what it gives.</summary>
public sealed record 香香商品(string 名字, int 价格, int 限制类型, int 限制次数, 奖励展示Data 所得);

/// <summary>
/// The incense shop: two wheels (1 pills, item 3; 2 power points), ten spins a day each at the price of the spins
/// already made that day, eight segments a wheel, and the exchange of nine goods for the points the spins earn.
/// </summary>
public static class 香香商店表
{
    public const int 每日上限次数 = 10;

    /// <summary>The price of a spin by the spins already made today on its wheel; entry 10 is shown once all are made.</summary>
    public static readonly IReadOnlyList<int> 消耗元宝 = [0, 10, 10, 15, 15, 20, 20, 25, 25, 30, 30];

    public static readonly IReadOnlyList<int> 培养丹对应数量 = [3, 6, 3, 4, 2, 4, 1, 5];
    public static readonly IReadOnlyList<int> 功力对应数量 = [2, 3, 6, 2, 1, 3, 5, 4];

    /// <summary>The points one spin earns.</summary>
    public const int 每次积分 = 10;

    public const int 培养丹id = 3;
    public const int 芳香仙子id = 1072;

    public static IReadOnlyList<int> 格数量(int 转盘) => 转盘 == 2 ? 功力对应数量 : 培养丹对应数量;

    /// <summary>The price of <paramref name="次数"/> spins after <paramref name="已转"/> made today.</summary>
    public static int 价格(int 已转, int 次数)
    {
        var p = 0;
        for (var i = 0; i < 次数; i++)
        {
            p += 消耗元宝[Math.Clamp(已转 + i, 0, 消耗元宝.Count - 1)];
        }

        return p;
    }

    public static readonly IReadOnlyList<香香商品> 商品 =
    [
        new("玄石", 1, 0, 0, new((int)奖励类型.银两, 0, 10000)),
        new("十年玄蛇胆", 60, 1, 1, new((int)奖励类型.道具, 51, 1)),
        new("寒潭鳕鱼", 80, 1, 1, new((int)奖励类型.道具, 66, 1)),
        new("培养丹", 400, 1, 1, new((int)奖励类型.道具, 培养丹id, 100)),
        new("炼形铁", 50, 1, 5, new((int)奖励类型.道具, 41, 1)),
        new("百年玄蛇胆", 600, 2, 1, new((int)奖励类型.道具, 52, 1)),
        new("培养丹", 3600, 4, 1, new((int)奖励类型.道具, 培养丹id, 1000)),
        new("千年玄蛇胆", 5588, 4, 1, new((int)奖励类型.道具, 53, 1)),
        new("芳香仙子(魂魄)", 400, 1, 1, new((int)奖励类型.弟子魂魄, 芳香仙子id, 1)),
    ];
}
