using Protocol.Battle;
using StandIn.Game.Disciples;

namespace StandIn.Game.Rewards;

/// <summary>
/// Books reward triples of every kind a daily reward holds: items, equipment, arts, silver, 灵石, 灵玉, souls, insight
/// experience, arena points and pills. Runs inside the caller's transaction, so a grant and what paid for it land together.
/// </summary>
internal static class 奖励入账
{
    internal static void 记入(SqliteConnection c, SqliteTransaction t, long 账号, IEnumerable<奖励记录> 奖励)
    {
        foreach (var r in 奖励)
        {
            if (r.数量 <= 0)
            {
                continue;
            }

            switch (r.类型)
            {
                case 0:
                    BagStore.Set(c, t, 账号, r.Id, (int)Math.Min((long)BagStore.Count(c, t, 账号, r.Id) + r.数量, int.MaxValue));
                    break;
                case 1:
                    逐件(c, t, "INSERT INTO owned_equipment (account_id, def_id) VALUES ($a, $d);", 账号, r);
                    break;
                case 2:
                    逐件(c, t, "INSERT INTO owned_arts (account_id, art_id) VALUES ($a, $d);", 账号, r);
                    break;
                case 3:
                    加(c, t, 账号, "silver", r.数量);
                    break;
                case 4:
                    加(c, t, 账号, "yuanbao", r.数量);
                    break;
                case 5:
                    加(c, t, 账号, "gold_leaves", r.数量);
                    break;
                case 6:
                    累加(c, t, "souls", "disciple_id", 账号, r);
                    break;
                case 7:
                    加(c, t, 账号, "insight", r.数量);
                    break;
                case 12:
                    // Arena points (the arena's daily letter): onto the account's arena record, made if it has none.
                    执行(c, t, """
                        INSERT INTO arena_players (account_id, progress, wins, points, best_rank, furnace_level, furnace_exp) VALUES ($a, 0, 0, $n, 0, 1, 0)
                        ON CONFLICT (account_id) DO UPDATE SET points = MIN(points + $n, 2147483647);
                        """, 账号, r.Id, r.数量);
                    break;
                case 13:
                    累加(c, t, "pill_stock", "pill_id", 账号, r);
                    break;
            }
        }
    }

    /// <summary>Adds to a balance column (one of this class's names, never outside input). Silver is 64-bit; the
    /// others hold the client's 32-bit balances and stop at their top.</summary>
    private static void 加(SqliteConnection c, SqliteTransaction t, long 账号, string 列, long n)
    {
        var 上限 = 列 == "silver" ? long.MaxValue / 2 : int.MaxValue;
        StandInDatabase.Execute(c, t, $"UPDATE player_resources SET {列} = MIN({列} + $n, $max) WHERE account_id = $a;",
            ("$n", n), ("$max", 上限), ("$a", 账号));
    }

    /// <summary>One row a piece (at most 100 of one reward), each a new owned thing with its own unique id.</summary>
    private static void 逐件(SqliteConnection c, SqliteTransaction t, string sql, long 账号, 奖励记录 r)
    {
        for (var i = 0; i < Math.Min(r.数量, 100); i++)
        {
            执行(c, t, sql, 账号, r.Id);
        }
    }

    /// <summary>Adds to a stack counted per id (the table and its id column are this class's names, never outside
    /// input), made when the account has none; the count stops at the 32-bit top.</summary>
    private static void 累加(SqliteConnection c, SqliteTransaction t, string 表, string 列, long 账号, 奖励记录 r) =>
        执行(c, t, $"""
            INSERT INTO {表} (account_id, {列}, count) VALUES ($a, $d, $n)
            ON CONFLICT (account_id, {列}) DO UPDATE SET count = MIN(count + $n, 2147483647);
            """, 账号, r.Id, r.数量);

    private static void 执行(SqliteConnection c, SqliteTransaction t, string sql, long 账号, int id, long n = 0)
    {
        StandInDatabase.Execute(c, t, sql, ("$a", 账号), ("$d", id), ("$n", n));
    }
}
