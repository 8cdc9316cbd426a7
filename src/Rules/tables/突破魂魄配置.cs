using Engine;

namespace Rules.Tables;

/// <summary>Souls a disciple needs for its next breakthrough, by the breakthroughs it has already made.</summary>
public partial class GameConfig
{
    public static readonly Dictionary<int, int> 弟子突破魂魄需求 = [];

    /// <summary>Breakthrough counts 0 to 39 have a price; a disciple at 40 cannot break through further.</summary>
    public const int 最大突破数 = 40;

    internal static void 重置突破魂魄所需配置() => 弟子突破魂魄需求.Clear();

    public static void 初始化突破魂魄所需配置()
    {
        if (弟子突破魂魄需求.Count > 0)
        {
            Log.Debug("breakthrough soul table already built");
            return;
        }

        弟子突破魂魄需求[0] = 45;
        for (var 次数 = 1; 次数 < 最大突破数; 次数++)
        {
            弟子突破魂魄需求[次数] = 次数 <= 4 ? 50 + 10 * 次数 : 20 * 次数;
        }
    }

    /// <summary>
    /// Souls the next breakthrough costs, or null when there is no further breakthrough (the count is at or
    /// past the end of the table, or not a count at all).
    /// </summary>
    public static int? 获取突破所需魂魄(int 突破数)
    {
        if (弟子突破魂魄需求.TryGetValue(突破数, out var 魂魄))
        {
            return 魂魄;
        }

        if (突破数 < 0)
        {
            Log.Warning($"breakthrough count {突破数} is not valid");
        }

        return null;
    }
}
