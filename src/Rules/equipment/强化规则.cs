namespace Rules.Equipment;

/// <summary>What strengthening a piece costs and how far it may go; the client checks with it before sending 182 and
/// the stand-in applies the same numbers.</summary>
public static class 强化规则
{
    /// <summary>Silver for one strengthening, by band of ten levels (levels 0 to 19 share the first band).</summary>
    public static readonly int[] 强化所需银两 =
    [
        400, 659, 1087, 1793, 2958, 4880, 8051, 13284, 21918, 36164, 59670, 98455, 162450, 268042, 442269, 729743,
        1204075, 1986723, 3278092, 5408851, 8924604, 14725596, 24297233, 40090432, 66149211, 109146198, 180091227,
        297150528, 490298364, 808992295, 1334837308,
    ];

    /// <summary>A piece may be strengthened while its level is at most this many times the sect level.</summary>
    public const int 门派等级倍数 = 3;

    public static int 根据当前装备等级返回强化消耗银两(int 装备等级)
    {
        var b = Math.Min(Math.Max(装备等级, 0) / 10, 强化所需银两.Length);
        return 强化所需银两[Math.Max(b - 1, 0)];
    }

    /// <summary>True when a piece of <paramref name="装备等级"/> is above the cap of <paramref name="门派等级"/>.</summary>
    public static bool 超过等级上限(int 装备等级, int 门派等级) => 装备等级 > 门派等级倍数 * (long)门派等级;
}

/// <summary>The outcome grade of one strengthening.</summary>
public enum 强化暴击类型
{
    锤炼成功 = 0,
    暴击锤炼 = 1,
    超暴击锤炼 = 2,
}
