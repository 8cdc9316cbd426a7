/*
 * Reads and spends a per-account pool of experience that raises disciple levels. GuidanceStore
 * holds the SQL for the pool and the sect level, GuidancePoolHandler reports the pool, and
 * GuidanceLevelUpHandler turns part of it into levels. The level-up does all its checks before its
 * first write, then updates the disciple and the pool in the transaction it was given, so the
 * reply, the disciple row and the pool agree.
 */
using Protocol.Disciples;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.DiscipleCare;

/// <summary>The guidance-experience pool of an account; an account without a row holds the starting pool.</summary>
internal static class GuidanceStore
{
    internal const long StartingPool = 20000;

    /// <summary>
    /// Reading does not create the row; the first SetPool does, so the starting amount applies
    /// until something has been spent.
    /// </summary>
    internal static long Pool(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.IntegerOr(c, t, StartingPool, "SELECT pool FROM guidance_pool WHERE account_id = $a;",
            ("$a", accountId));
    }

    internal static void SetPool(SqliteConnection c, SqliteTransaction t, long accountId, long pool)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO guidance_pool (account_id, pool) VALUES ($a, $p)
            ON CONFLICT (account_id) DO UPDATE SET pool = excluded.pool;
            """, ("$a", accountId), ("$p", pool));
    }

    /// <summary>
    /// Falls back to 1 without a resources row, which puts the level-up limit at 4.
    /// </summary>
    internal static int SectLevel(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 1, "SELECT level FROM player_resources WHERE account_id = $a;",
            ("$a", accountId));
    }
}

/// <summary>255/4: the guidance pool.</summary>
[请求处理]
public sealed class GuidancePoolHandler : PlayerStateHandler
{
    public override byte Operation => GuidancePool.Operation;

    public override byte? SubOperation => GuidancePool.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        GuidancePool.Reply(GuidanceStore.Pool(c, t, accountId));
}

/// <summary>255/5 and 255/6: raise an owned grade-甲 or grade-乙 disciple below four times the sect level by one or
/// five levels, paid from the pool with the experience those levels need less what it holds; it keeps no
/// experience afterwards.</summary>
[请求处理(false)]
[请求处理(true)]
public sealed class GuidanceLevelUpHandler(bool five) : PlayerStateHandler
{
    public override byte Operation => GuidanceLevelUp.Operation;

    public override byte? SubOperation => five ? GuidanceLevelUp.FiveLevels : GuidanceLevelUp.OneLevel;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        // The limit is tested on the level before the raise: at sect level 3 a disciple of level
        // 11 passes and one of level 12 does not.
        if (!GuidanceLevelUp.TryReadRequest(payload, out var id) || DiscipleRules.Grade(id) > 1
            || DiscipleStore.LevelOf(c, t, accountId, id) is not { } d || d.Level >= 4 * GuidanceStore.SectLevel(c, t, accountId))
        {
            return Replies.Failure;
        }

        var levels = five ? 5 : 1;
        // Starts negative so that experience already held pays first: holding 30 against a need of
        // 100 costs the pool 70.
        long cost = -d.Experience;
        for (var i = 0; i < levels; i++)
        {
            var need = DiscipleRules.LevelNeed((short)id, d.Level + i);
            // LevelNeed gives 0 past the end of its table, so a raise that would run off it is
            // refused whole, not cut short.
            if (need <= 0)
            {
                return Replies.Failure;
            }

            cost += need;
        }

        var pool = GuidanceStore.Pool(c, t, accountId);
        // Holding 120 against a need of 100 would leave -20, and subtracting that would add to the
        // pool; the surplus is dropped instead.
        cost = Math.Max(cost, 0);
        if (cost > pool)
        {
            return Replies.Failure;
        }

        var level = d.Level + levels;
        using (var update = StandInDatabase.Command(c, t,
            "UPDATE disciples SET level = $l, experience = 0 WHERE account_id = $a AND disciple_id = $id;",
            ("$l", level), ("$a", accountId), ("$id", id)))
        {
            update.ExecuteNonQuery();
        }

        GuidanceStore.SetPool(c, t, accountId, pool - cost);
        return GuidanceLevelUp.Reply(new GuidanceResult(pool - cost, (short)level, 0));
    }
}
