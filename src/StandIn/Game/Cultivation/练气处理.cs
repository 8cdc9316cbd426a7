/*
 * Runs an account's qi practice as one row in qi_practice: starting takes silver and marks it
 * running, collecting checks that the kind's duration has passed, pays out and clears the mark.
 * The advertisement yields no qi itself; it moves the start back so that the next collect passes
 * its time check. Handlers read, check and write the row through 练气存储 in one transaction, with the
 * checks before the first write. The skip count has meaning only beside skips_day, which the row
 * type does not carry.
 */
using Protocol.Cultivation;
using StandIn.Game.Ads;
using StandIn.Game.Player;

namespace StandIn.Game.Cultivation;

/// <summary>The practice row of an account (none: idle, no sea of qi), kept on the game clock.</summary>
internal static class 练气存储
{
    internal readonly record struct 行(bool 练气中, int 模式, long 开始, int 跳过, long 气海);

    /// <summary>The row; <paramref name="今天"/> (days on the game clock) starts the skips afresh on a new day.</summary>
    internal static 行 读(SqliteConnection c, SqliteTransaction t, long accountId, long 今天 = -1)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT running, kind, started, skips, sea, skips_day FROM qi_practice WHERE account_id = $a;", ("$a", accountId));
        using var r = cmd.ExecuteReader();
        if (!r.Read())
        {
            return new 行(false, 1, 0, 0, 0);
        }

        // Only a later day starts the skips afresh: a clock set back keeps the later day's count.
        var 跳过 = 今天 >= 0 && r.GetInt64(5) < 今天 ? 0 : (int)r.GetInt64(3);
        // The fresh skip count exists only in the returned value; the table changes when a caller
        // writes the row. With 5 skips stored for day 100, day 101 reads 0, day 99 reads 5, and a
        // call without a day reads 5.
        return new 行(r.GetInt64(0) == 1, (int)r.GetInt64(1), r.GetInt64(2), 跳过, r.GetInt64(4));
    }

    internal static long 日(long 秒) => 游戏日历.日(秒);

    internal static void 记跳过日(SqliteConnection c, SqliteTransaction t, long accountId, long 今天) =>
        闭关存储.写(c, t, "UPDATE qi_practice SET skips_day = MAX(skips_day, $d) WHERE account_id = $a;", ("$a", accountId), ("$d", 今天));

    /// <summary>
    /// Overwrites every field of 行, so callers change a row read in the same transaction instead of
    /// building a new one; skips_day is left alone.
    /// </summary>
    internal static void 写(SqliteConnection c, SqliteTransaction t, long accountId, 行 v) =>
        闭关存储.写(c, t, """
            INSERT INTO qi_practice (account_id, running, kind, started, skips, sea) VALUES ($a, $r, $k, $s, $n, $q)
            ON CONFLICT (account_id) DO UPDATE SET running = $r, kind = $k, started = $s, skips = $n, sea = $q;
            """, ("$a", accountId), ("$r", v.练气中 ? 1 : 0), ("$k", v.模式), ("$s", v.开始), ("$n", v.跳过), ("$q", v.气海));

    internal static long 时长(int 模式) => 练气请求.练气模式[Math.Clamp(模式, 1, 3) - 1].秒;
}

/// <summary>255/22: the practice state.</summary>
[请求处理]
internal sealed class 练气状态处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 练气请求.状态子操作;

    protected override byte[] Handle(RequestContext context, long accountId) =>
        context.Payload.Length != 练气请求.状态请求长度
            ? Replies.Failure
            : context.Database.InTransaction((c, t) =>
            {
                var v = 练气存储.读(c, t, accountId, 练气存储.日(PlayerStore.Seconds(context.Options.GameClock())));
                // The reply counts kinds from 0: stored kind 3 is sent as 2, and an account
                // without a row sends 0.
                return 练气请求.状态回复(new 练气请求.状态(v.练气中, v.气海, v.开始, (byte)(Math.Clamp(v.模式, 1, 3) - 1), (byte)v.跳过));
            });
}

/// <summary>255/23: starts a practice of kind 1..3 for its silver; refused while one runs or the silver is short.</summary>
[请求处理]
internal sealed class 练气处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 练气请求.练气子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!练气请求.读参数(context.Payload, out var 模式) || 模式 is < 1 or > 3)
        {
            return Replies.Failure;
        }

        var 现在 = PlayerStore.Seconds(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
        {
            var v = 练气存储.读(c, t, accountId);
            var 费用 = 练气请求.练气模式[模式 - 1].银两;
            var 银两 = 闭关存储.查(c, t, "SELECT silver FROM player_resources WHERE account_id = $a;", ("$a", accountId));
            if (v.练气中 || 银两 < 费用)
            {
                return Replies.Failure;
            }

            闭关存储.写(c, t, "UPDATE player_resources SET silver = silver - $n WHERE account_id = $a;", ("$a", accountId), ("$n", 费用));
            练气存储.写(c, t, accountId, v with { 练气中 = true, 模式 = 模式, 开始 = 现在 });
            Daily.每日任务记录.完成(c, t, accountId, 8, context.Options.GameClock());
            return [ReplyHead.Success];
        });
    }
}

/// <summary>255/24: collects a finished practice: one qi per ten practices and ten sea of qi per practice.</summary>
[请求处理]
internal sealed class 收气处理 : 账号请求
{
    private const int 首个种类 = 8;
    private const int 真气种类 = 35;

    public override byte Operation => 255;

    public override byte? SubOperation => 练气请求.收气子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        // The request must parse, but its kind is dropped: duration and yield come from the stored
        // row.
        if (!练气请求.读参数(context.Payload, out _))
        {
            return Replies.Failure;
        }

        var 现在 = PlayerStore.Seconds(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
        {
            var v = 练气存储.读(c, t, accountId);
            if (!v.练气中 || 现在 < v.开始 + 练气存储.时长(v.模式))
            {
                return Replies.Failure;
            }

            var 次数 = 练气请求.练气模式[Math.Clamp(v.模式, 1, 3) - 1].次数;
            var 真气 = 次数 / 10;
            for (var i = 0; i < 真气; i++)
            {
                // The kind follows from the start and lies in 8..42; steps of 7 modulo 35 repeat
                // after five. A start of 100 gives 38, 10 and 17 for the first three.
                闭关存储.写(c, t, "INSERT INTO owned_qi (account_id, kind, level, place) VALUES ($a, $k, 1, 44);",
                    ("$a", accountId), ("$k", 首个种类 + (int)((v.开始 + (i * 7)) % 真气种类)));
            }

            var 海增 = 次数 * 10;
            // Clearing the mark in the paying transaction makes a second collect fail the check
            // above.
            练气存储.写(c, t, accountId, v with { 练气中 = false, 气海 = v.气海 + 海增 });
            var 银两 = 闭关存储.查(c, t, "SELECT silver FROM player_resources WHERE account_id = $a;", ("$a", accountId));
            return 练气请求.收气回复(new 练气请求.收气结果(真气, Math.Max(0, 银两), v.气海 + 海增, 海增));
        });
    }
}

/// <summary>
/// Advertisement type 4: ends a running practice, at most five times a server day; one point per grant.
/// </summary>
[广告奖励]
internal sealed class 跳过练气广告 : I广告奖励
{
    public const int 跳过上限 = 5;

    public byte 类型 => 4;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 今天 = 练气存储.日(请求.现在);
        var v = 练气存储.读(c, t, accountId, 今天);
        if (!v.练气中 || v.跳过 >= 跳过上限)
        {
            return [广告确认处理.拒绝];
        }

        // Min leaves a finished practice its earlier start. With a duration of 3600, a start of
        // 9000 and a time of 10000, the start becomes 6400, and 6400 + 3600 is not after 10000, so
        // collecting works at once.
        练气存储.写(c, t, accountId, v with { 开始 = Math.Min(v.开始, 请求.现在 - 练气存储.时长(v.模式)), 跳过 = v.跳过 + 1 });
        // Without this the next read could find an older skips_day and return 0 skips, so the
        // daily limit would not hold.
        练气存储.记跳过日(c, t, accountId, 今天);
        return 广告确认请求.回复(广告确认处理.记点(c, t, accountId), 1);
    }
}
