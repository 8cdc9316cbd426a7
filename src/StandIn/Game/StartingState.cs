using Microsoft.Data.Sqlite;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game;

/// <summary>
/// What a new player of a zone starts with, written once in the transaction that creates the player row. Each
/// part of the game state writes its own share in its own method below, so the whole starting state reads in one
/// place.
/// </summary>
internal static class StartingState
{
    internal static void Write(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
        // Resources, disciples, souls and pills.
        PlayerAndDisciples(connection, transaction, accountId);

        // Arts, equipment, fragments, bag items and inner energy.
        ArtsAndEquipment(connection, transaction, accountId);
    }

    // ---- resources, disciples, souls and pills ----

    /// <summary>
    /// Full pools, 300 灵石, 300 灵玉 and 2000 玄石 at sect level 1; two disciples of each grade; souls enough to
    /// recruit one grade-甲 and one grade-乙 disciple, and a few short stacks; five of two pills. Also run for a
    /// player made before this state existed, on its first request.
    /// </summary>
    internal static void PlayerAndDisciples(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
        PlayerStore.WriteStart(connection, transaction, accountId, PlayerStore.Seconds(DateTime.Now));
        foreach (short id in StartingDisciples)
        {
            DiscipleStore.Add(connection, transaction, accountId, id);
        }

        foreach (var (id, souls) in StartingSouls)
        {
            DiscipleStore.SetSouls(connection, transaction, accountId, id, souls);
        }

        PlayerStore.AddPills(connection, transaction, accountId, 101, 5);
        PlayerStore.AddPills(connection, transaction, accountId, 201, 5);
    }

    /// <summary>Two disciples of each grade (甲 1000, 1001; 乙 2000, 2001; 丙 3001, 3002).</summary>
    internal static readonly short[] StartingDisciples = [1000, 1001, 2000, 2001, 3001, 3002];

    /// <summary>Soul stacks: 30 of a grade-甲 and 15 of a grade-乙 disciple (each enough to recruit), 12 and 5 short.</summary>
    internal static readonly (short Id, int Souls)[] StartingSouls = [(1002, 30), (2002, 15), (1003, 12), (3003, 5)];

    // ---- arts, equipment, fragments, bag items and inner energy ----

    private static void ArtsAndEquipment(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
    }
}
