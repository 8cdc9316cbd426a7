using Microsoft.Data.Sqlite;

namespace StandIn.Game.Disciples;

/// <summary>The bag's items. A player's first bag touch gives the starting items: 100 training pills (3) and 60
/// each of the two universal souls (70 top grade, 84 the others), and 500 inner-power points for the meridians.</summary>
internal static class BagStore
{
    internal const int TrainingPill = 3;
    internal const int TopSoulEssence = 70;
    internal const int OtherSoulEssence = 84;

    internal static readonly (int Id, int Count)[] Starting = [(TrainingPill, 100), (TopSoulEssence, 60), (OtherSoulEssence, 60)];

    internal const int StartingInnerPower = 500;

    internal static void Ensure(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        using var insert = StandInDatabase.Command(c, t,
            "INSERT INTO bag_started (account_id) VALUES ($a) ON CONFLICT (account_id) DO NOTHING;", ("$a", accountId));
        if (insert.ExecuteNonQuery() == 0)
        {
            return;
        }

        foreach (var (id, n) in Starting)
        {
            Set(c, t, accountId, id, Count(c, t, accountId, id) + n);
        }

        using var power = StandInDatabase.Command(c, t,
            "UPDATE player_resources SET inner_power = inner_power + $n WHERE account_id = $a;", ("$n", StartingInnerPower), ("$a", accountId));
        power.ExecuteNonQuery();
    }

    internal static List<(int Id, int Count)> Items(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        Ensure(c, t, accountId);
        using var select = StandInDatabase.Command(c, t,
            "SELECT item_id, count FROM bag_items WHERE account_id = $a AND count > 0 ORDER BY item_id;", ("$a", accountId));
        using var row = select.ExecuteReader();
        var list = new List<(int, int)>();
        while (row.Read())
        {
            list.Add(((int)row.GetInt64(0), (int)Math.Min(row.GetInt64(1), int.MaxValue)));
        }

        return list;
    }

    internal static int Count(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $id;", ("$a", accountId), ("$id", id));
        return select.ExecuteScalar() is long n ? (int)Math.Clamp(n, 0, int.MaxValue) : 0;
    }

    internal static void Set(SqliteConnection c, SqliteTransaction t, long accountId, int id, int count)
    {
        using var upsert = StandInDatabase.Command(c, t, """
            INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $id, $n)
            ON CONFLICT (account_id, item_id) DO UPDATE SET count = excluded.count;
            """, ("$a", accountId), ("$id", id), ("$n", Math.Max(count, 0)));
        upsert.ExecuteNonQuery();
    }
}
