/*
 * Answers resource, pill-stock and regeneration requests from PlayerStore; the first two declare
 * ReadsOnly, so the base class can serve them through Database.Read, while a tick takes the
 * transaction path because it may update a pool.
 */
using Protocol.Player;

namespace StandIn.Game.Player;

/// <summary>227: the player's resources, with the server's time.</summary>
[请求处理]
public sealed class ResourceHandler : PlayerStateHandler
{
    public override byte Operation => ResourceRead.Operation;

    internal override bool ReadsOnly => true;

    /// <summary>
    /// Read joins the resources to the player's row, so a missing one of either gives null and a
    /// failure.
    /// </summary>
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        PlayerStore.Read(c, t, accountId, now) is { } state ? ResourceRead.Reply(state) : Replies.Failure;
}

/// <summary>150: the pill stock.</summary>
[请求处理]
public sealed class PillStockHandler : PlayerStateHandler
{
    public override byte Operation => PillStockRead.Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        IdCountList.Reply(PlayerStore.PillStock(c, t, accountId));
}

/// <summary>240: one regeneration tick of a pool on the server clock.</summary>
[请求处理]
public sealed class RegenHandler : PlayerStateHandler
{
    public override byte Operation => RegenTick.Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!RegenTick.TryReadRequest(payload, out var pool))
        {
            return Replies.Failure;
        }

        // After 2.5 periods, a pool more than two points below its maximum gains 2 and its stamp
        // advances 2 periods, keeping the half.
        var (value, stamp) = PlayerStore.Tick(c, t, accountId, pool, now);
        return RegenTick.Reply(value, stamp);
    }
}
