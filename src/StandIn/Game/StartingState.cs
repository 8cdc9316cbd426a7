using Microsoft.Data.Sqlite;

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

    private static void PlayerAndDisciples(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
    }

    // ---- arts, equipment, fragments, bag items and inner energy ----

    private static void ArtsAndEquipment(SqliteConnection connection, SqliteTransaction transaction, long accountId)
    {
    }
}
