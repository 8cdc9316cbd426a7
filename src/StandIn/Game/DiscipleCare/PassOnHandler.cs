using Protocol.Battle;
using Protocol.Disciples;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.DiscipleCare;

/// <summary>255/52: dismiss an owned disciple into another owned one for one pill 72. The dismissed disciple may not
/// be the receiver, stand on a battle or support place, or be at level 1; the receiver gains the experience of the
/// preview and levels up through it. The rewards list stays empty: the stand-in returns no resources.</summary>
[请求处理]
public sealed class PassOnHandler : PlayerStateHandler
{
    public override byte Operation => PassOn.Operation;

    public override byte? SubOperation => PassOn.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!PassOn.TryReadRequest(payload, out var receiver, out var dismissed) || receiver == dismissed
            || DiscipleStore.LevelOf(c, t, accountId, receiver) is not { } r || DiscipleStore.LevelOf(c, t, accountId, dismissed) is not { } d
            || d.Level <= 1 || InLineup(c, t, accountId, dismissed))
        {
            return Replies.Failure;
        }

        var pills = BagStore.Count(c, t, accountId, PassOn.PillId);
        if (pills < 1)
        {
            return Replies.Failure;
        }

        var gained = DiscipleRules.PassOnYield((short)dismissed, d.Level, d.Experience)[0];
        var level = r.Level;
        var exp = r.Experience + gained;
        while (DiscipleRules.LevelNeed((short)receiver, level) is var need && need > 0 && need <= exp)
        {
            exp -= need;
            level++;
        }

        var expOut = (int)Math.Min(exp, int.MaxValue);
        using (var update = StandInDatabase.Command(c, t,
            "UPDATE disciples SET level = $l, experience = $e WHERE account_id = $a AND disciple_id = $id;",
            ("$l", level), ("$e", expOut), ("$a", accountId), ("$id", receiver)))
        {
            update.ExecuteNonQuery();
        }

        using (var delete = StandInDatabase.Command(c, t,
            "DELETE FROM disciples WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", dismissed)))
        {
            delete.ExecuteNonQuery();
        }

        BagStore.Set(c, t, accountId, PassOn.PillId, pills - 1);
        return PassOn.Reply(new PassOnResult((short)Math.Min(level, short.MaxValue), expOut, new List<奖励记录>(), pills - 1));
    }

    /// <summary>True when the disciple stands on a battle place or a support place.</summary>
    internal static bool InLineup(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t, """
            SELECT 1 FROM lineup_places WHERE account_id = $a AND disciple_id = $id
            UNION ALL SELECT 1 FROM support_places WHERE account_id = $a AND content = $id;
            """, ("$a", accountId), ("$id", id));
        return select.ExecuteScalar() is not null;
    }
}

