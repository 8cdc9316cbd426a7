using Protocol.Lists;
using StandIn.Game.Player;

namespace StandIn.Game.Lists;

/// <summary>
/// A list source whose feature keeps no state on the stand-in yet: a valid reply without rows, so the client's
/// list loads and shows empty.
/// </summary>
public sealed class EmptyListHandler(byte subOperation, Func<byte[]> reply) : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => subOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) => reply();
}
