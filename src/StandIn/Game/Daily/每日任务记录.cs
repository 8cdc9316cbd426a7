using Protocol.Lists;
using Rules.Events;

namespace StandIn.Game.Daily;

/// <summary>
/// The day's task progress of an account, counted by the handlers whose action succeeded, with the claims; the
/// day's, week's and month's points are the points of the tasks claimed in them.
/// </summary>
internal static class 每日任务记录
{
    /// <summary>Counts one success towards task <paramref name="任务"/> today (a task the table does not know counts nothing).</summary>
    internal static void 完成(SqliteConnection c, SqliteTransaction t, long 账号, int 任务, DateTime 现在)
    {
        if (每日任务表.取(任务) is null)
        {
            return;
        }

        var 日 = 游戏日历.日(现在);
        StandInDatabase.Execute(c, t, """
            INSERT INTO daily_task_progress (account_id, day, week, month, task_id, progress, claimed) VALUES ($a, $d, $w, $m, $k, 1, 0)
            ON CONFLICT (account_id, day, task_id) DO UPDATE SET progress = MIN(progress + 1, 255);
            """, ("$a", 账号), ("$d", 日), ("$w", 游戏日历.周(日)), ("$m", 游戏日历.月(现在)), ("$k", 任务));
    }

    /// <summary>The 255/43 reply: every task of the table with today's progress and claim, then the points and the
    /// fifteen chest flags.</summary>
    internal static byte[] 回复(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        var 进度 = new Dictionary<int, (int 进度, int 领取)>();
        using (var q = StandInDatabase.Command(c, t, "SELECT task_id, progress, claimed FROM daily_task_progress WHERE account_id = $a AND day = $d;", ("$a", 账号), ("$d", 日)))
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                进度[r.GetInt32(0)] = (r.GetInt32(1), r.GetInt32(2));
            }
        }

        var 任务 = 每日任务表.任务;
        var w = new WireWriter(23 + 4 * 任务.Count).Byte(ReplyHead.Success).Int16((short)任务.Count);
        foreach (var 元 in 任务)
        {
            var (p, 领) = 进度.GetValueOrDefault(元.id);
            DailyTaskRow.Write(w, new DailyTaskRow(元.id, (byte)Math.Clamp(p, 0, 255), (byte)Math.Clamp(领, 0, 1)));
        }

        w.Byte((byte)Math.Clamp(积分(c, t, 账号, "day", 日), 0, 255));
        w.Int16((short)Math.Clamp(积分(c, t, 账号, "week", 游戏日历.周(日)), 0, short.MaxValue));
        w.Int16((short)Math.Clamp(积分(c, t, 账号, "month", 游戏日历.月(现在)), 0, short.MaxValue));
        foreach (var (种类, 期) in new[] { (0, 日), (1, 游戏日历.周(日)), (2, 游戏日历.月(现在)) })
        {
            var 领过 = 宝箱(c, t, 账号, 种类, 期);
            for (var k = 0; k < 5; k++)
            {
                w.Byte(领过.Contains(k) ? (byte)1 : (byte)0);
            }
        }

        return w.ToArray();
    }

    /// <summary>Points of the tasks claimed in one period (its column is one of this class's names, never outside input).</summary>
    internal static int 积分(SqliteConnection c, SqliteTransaction t, long 账号, string 列, long 期)
    {
        using var q = StandInDatabase.Command(c, t, $"SELECT task_id FROM daily_task_progress WHERE account_id = $a AND {列} = $p AND claimed = 1;", ("$a", 账号), ("$p", 期));
        using var r = q.ExecuteReader();
        var 和 = 0;
        while (r.Read())
        {
            和 += 每日任务表.取(r.GetInt32(0))?.积分 ?? 0;
        }

        return 和;
    }

    internal static HashSet<int> 宝箱(SqliteConnection c, SqliteTransaction t, long 账号, int 种类, long 期)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT chest FROM daily_chest_claims WHERE account_id = $a AND kind = $k AND period = $p;", ("$a", 账号), ("$k", 种类), ("$p", 期));
        using var r = q.ExecuteReader();
        var 领过 = new HashSet<int>();
        while (r.Read())
        {
            领过.Add(r.GetInt32(0));
        }

        return 领过;
    }
}
