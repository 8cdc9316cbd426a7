using Protocol.Disciples;
using Rules.Tables;

namespace StandIn.Game.Disciples;

/// <summary>
/// The stand-in's disciple rules. Ids, names and qualities come from the shared disciple table, so the grades
/// agree with the client's: quality 神 is grade 0 (甲), 仙 grade 1 (乙), anything else grade 2 (丙).
/// </summary>
internal static class DiscipleRules
{
    /// <summary>Records a roster page carries.</summary>
    internal const int PageSize = 40;

    /// <summary>Regeneration period of every pool, seconds.</summary>
    internal const long RegenPeriod = 1800;

    /// <summary>The pill table's ids, one reply entry each.</summary>
    internal static readonly int[] PillIds =
    [
        101, 102, 103, 104, 105, 201, 202, 203, 204, 205, 301, 302, 303, 304, 305,
        401, 402, 403, 404, 405, 406, 501, 502, 503, 504, 505, 506,
    ];

    internal static void EnsureTable()
    {
        lock (静态表门.门)
        {
            if (GameConfig.弟子config.Count == 0)
            {
                GameConfig.初始化弟子配置();
            }
        }
    }

    internal static bool Known(int id)
    {
        EnsureTable();
        return GameConfig.弟子config.ContainsKey(id);
    }

    internal static int Grade(int id)
    {
        EnsureTable();
        return GameConfig.弟子config.TryGetValue(id, out var row) ? row.品质 switch { 品质.神 => 0, 品质.仙 => 1, _ => 2 } : 2;
    }

    /// <summary>Souls a recruitment takes.</summary>
    internal static int RecruitNeed(int id) => Grade(id) == 0 ? 30 : 15;

    /// <summary>The growth record of a definition: fixed by grade, varied a little by id.</summary>
    internal static GrowthRecord Growth(short id)
    {
        var g = Grade(id);
        var k = Math.Abs((int)id);
        float[] attack = [120, 90, 60], defence = [60, 45, 30], health = [1200, 900, 600], inner = [80, 60, 40];
        float[] attackG = [12, 9, 6], defenceG = [6, 4.5f, 3], healthG = [120, 90, 60], innerG = [8, 6, 4];
        int[] firstExp = [100, 80, 60];
        return new GrowthRecord(id,
            attack[g] + k % 10, defence[g] + k % 7, health[g] + k % 10 * 10, inner[g] + k % 5,
            attackG[g] + k % 4 * 0.25f, defenceG[g], healthG[g], innerG[g],
            1 + k % 125, firstExp[g]);
    }

    /// <summary>Experience to pass a level, as the client computes it from the same record.</summary>
    internal static long LevelNeed(short id, int level) =>
        level >= 0 && level < GameConfig.升级经验倍数.Length ? (long)(GameConfig.升级经验倍数[level] * Growth(id).FirstLevelExperience) : 0;

    /// <summary>What dissolving a disciple of this level and experience yields, in the preview's 37 values.</summary>
    internal static long[] PassOnYield(short id, int level, int experience)
    {
        var values = new long[PassOnPreview.ValueCount];
        long total = experience;
        for (var l = 0; l < level && l < GameConfig.升级经验倍数.Length; l++)
        {
            total += LevelNeed(id, l);
        }

        values[0] = Math.Min(total * 8 / 10, int.MaxValue);       // experience passed on
        values[3] = Grade(id) switch { 0 => 5, 1 => 3, _ => 1 };  // souls
        values[7] = Math.Max(level, 1) * 2L;                     // training pills
        values[PassOnPreview.SilverIndex] = Math.Max(level, 1) * 100L;
        return values;
    }
}
