using StandIn.Game.Player;

namespace StandIn.Game;

/// <summary>What the unattended walks' state preparations share: one transaction on a running stand-in's database,
/// with the account's player state made first.</summary>
internal static class 巡览准备
{
    /// <summary><paramref name="做"/>'s result inside one transaction once the account's player state exists;
    /// <paramref name="不成"/> without a database or for an account that has no player.</summary>
    internal static T 在玩家事务中<T>(StandInServer server, long accountId, T 不成, Func<SqliteConnection, SqliteTransaction, T> 做) =>
        server.Database is not { } database
            ? 不成
            : database.InTransaction((c, t) => PlayerStore.Ensure(c, t, accountId) ? 做(c, t) : 不成);
}
