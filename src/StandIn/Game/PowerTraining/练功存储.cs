using Protocol.Cultivation;
using StandIn.Game.Player;

namespace StandIn.Game.PowerTraining;

/// <summary>
/// The power-training row of an account: the runs started on the game day it last counted, and the running
/// training (steps done, the multiplier announced for the next step, the power gathered). A new day starts the
/// count of runs afresh; a training left running stays as it was.
/// </summary>
internal static class 练功存储
{
    /// <summary>Free runs a day; further runs each take one extra-practice item.</summary>
    internal const int 每日免费次数 = 4;
    internal const int 练功丹ID = 67;
    internal const int 寒潭鳕鱼ID = 66;

    internal readonly record struct 行(long 日, int 次数, int 进度, int 系数, int 累计)
    {
        internal 练功请求.状态 状态 => new(
            (short)Math.Clamp(次数, 0, short.MaxValue), (byte)Math.Clamp(进度, 0, 255), (byte)Math.Clamp(系数, 0, 255),
            (short)Math.Clamp(累计, 0, short.MaxValue));
    }

    internal static long 日(DateTime 现在) => 游戏日历.日(现在);

    internal static 行 读(SqliteConnection c, SqliteTransaction t, long accountId, long 今天)
    {
        using var cmd = StandInDatabase.Command(c, t,
            "SELECT day, runs, progress, multiplier, gathered FROM power_training WHERE account_id = $a;", ("$a", accountId));
        using var r = cmd.ExecuteReader();
        if (!r.Read())
        {
            return new 行(今天, 0, 0, 0, 0);
        }

        // Only a later day starts the runs afresh: a clock set back keeps the later day's count (and day).
        var 日 = r.GetInt64(0);
        var 次数 = 日 >= 今天 ? (int)Math.Clamp(r.GetInt64(1), 0, short.MaxValue) : 0;
        return new 行(Math.Max(日, 今天), 次数, (int)Math.Clamp(r.GetInt64(2), 0, 练功请求.最大进度), (int)Math.Clamp(r.GetInt64(3), 0, 3),
            (int)Math.Clamp(r.GetInt64(4), 0, short.MaxValue));
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, long accountId, 行 v)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO power_training (account_id, day, runs, progress, multiplier, gathered) VALUES ($a, $d, $r, $p, $m, $g)
            ON CONFLICT (account_id) DO UPDATE SET day = $d, runs = $r, progress = $p, multiplier = $m, gathered = $g;
            """, ("$a", accountId), ("$d", v.日), ("$r", v.次数), ("$p", v.进度), ("$m", v.系数), ("$g", v.累计));
    }

    /// <summary>Power the first step of a run brings: ten and two per sect level.</summary>
    internal static int 首步功力(long 门派等级) => (int)Math.Clamp(10 + (2 * 门派等级), 10, 1000);

    /// <summary>The multiplier the next step may bring: triple on a roll below 25, else double.</summary>
    internal static int 下步系数(int 掷) => 掷 < 25 ? 3 : 2;

    /// <summary>A plain continue succeeds on a roll below 70 when doubling is announced, below 45 for tripling.</summary>
    internal static bool 成功(int 系数, int 掷) => 掷 < (系数 == 3 ? 45 : 70);
}
