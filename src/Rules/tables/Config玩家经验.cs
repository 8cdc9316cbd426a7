using Engine;

namespace Rules.Tables;

/// <summary>The sect experience curve, with the alliance-level and mountain-win formulas.</summary>
public static class Config玩家经验
{
    /// <summary>Highest sect level: the curve has an entry to pass each of levels 0 to 299.</summary>
    public const int 最高等级 = 300;

    /// <summary>Experience needed to pass each sect level 0 to 299; null until the bootstrap builds it.</summary>
    public static int[]? 等级经验;

    public static void 初始化配置()
    {
        等级经验 = new int[最高等级];
        for (var i = 0; i < 等级经验.Length; i++)
        {
            等级经验[i] = 8 * i * i + 5 * i + 12;
        }
    }

    /// <summary>
    /// Experience needed to pass the given level. A level past the end of the curve can never be passed, so
    /// levelling stops there instead of running off the table.
    /// </summary>
    public static int Get下一级门派经验(int 等级)
    {
        var 表 = 等级经验;
        if (表 is null)
        {
            Log.Warning("门派经验表尚未初始化");
            return int.MaxValue;
        }

        if (等级 < 0)
        {
            return 表[0];
        }

        return 等级 < 表.Length ? 表[等级] : int.MaxValue;
    }

    public static int Get下一级联盟经验(int 等级) => 等级 * 1000 - 100;

    /// <summary>Sect experience paid by one mountain-boss win at sect level <paramref name="门派等级"/>.</summary>
    public static int 门派名山获胜经验(int 门派等级) => (门派等级 - 1) / 2 + 20;

    public static void 等级经验赋值(int[] 等级经验_) => 等级经验 = 等级经验_;
}
