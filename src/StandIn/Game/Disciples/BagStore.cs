/*
 * Keeps one count per account and item in bag_items. Callers spend by reading Count, subtracting,
 * and passing the remainder to Set within the same transaction.
 */
namespace StandIn.Game.Disciples;

/// <summary>The bag's items as the disciple screens' rules read and spend them (a new sect's stock is in
/// <see cref="StartingState"/>).</summary>
internal static class BagStore
{
    internal const int TrainingPill = 3;
    internal const int TopSoulEssence = 70;
    internal const int OtherSoulEssence = 84;

    /// <summary>
    /// Set leaves a row behind at zero, so the count filter is what hides used-up items.
    /// </summary>
    internal static List<(int Id, int Count)> Items(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return StandInDatabase.Rows(c, t, "SELECT item_id, count FROM bag_items WHERE account_id = $a AND count > 0 ORDER BY item_id;",
            row => ((int)row.GetInt64(0), (int)Math.Min(row.GetInt64(1), int.MaxValue)), ("$a", accountId));
    }

    /// <summary>
    /// A missing row reads as 0, and the clamp keeps the cast to int from wrapping.
    /// </summary>
    internal static int Count(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        return (int)Math.Clamp(StandInDatabase.IntegerOr(c, t, 0, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $id;",
            ("$a", accountId), ("$id", id)), 0, int.MaxValue);
    }

    /// <summary>
    /// Stores an absolute count, not a change; a negative one is stored as 0.
    /// </summary>
    internal static void Set(SqliteConnection c, SqliteTransaction t, long accountId, int id, int count)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $id, $n)
            ON CONFLICT (account_id, item_id) DO UPDATE SET count = excluded.count;
            """, ("$a", accountId), ("$id", id), ("$n", Math.Max(count, 0)));
    }
}
