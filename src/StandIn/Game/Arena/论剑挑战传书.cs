using Protocol.Battle;
using Rules.Tables;
using StandIn.Game.Battle;

namespace StandIn.Game.Arena;

/// <summary>
/// Challenges a player did not start: once a day at <see cref="挑战时刻"/> the world sect just below each ranked
/// player challenges it (ranks swap on the world sect's win), and a player whose rank another player took by a won
/// challenge is told. Either way the challenged player gets a type-7 letter: the challenger's name, 1 when the
/// challenge succeeded, and the player's rank now.
/// </summary>
internal static class 论剑挑战传书
{
    /// <summary>12:00 game time, between the morning and the 19:00 record, so a lost rank can still be won back.</summary>
    public const long 挑战时刻 = 12 * 3600;

    public const byte 挑战传书类型 = 7;

    /// <summary>A world sect's name as the arena's rows show it: the robot-name table at its rank; past the table
    /// (where the rows draw a name at random) the name its id gives.</summary>
    internal static string 机器人名字(论剑世界.名次 m) =>
        m.排名 >= 0 && m.排名 < GameConfig.论剑机器人名字.Length ? GameConfig.论剑机器人名字[m.排名] : GameConfig.世界门派名字(m.门派ID);

    /// <summary>Sends the letter of a challenge against <paramref name="账号"/>.</summary>
    internal static void 告知(SqliteConnection c, SqliteTransaction t, long 账号, string 挑战者, bool 成功, int 现排名, long 时刻) =>
        Letters.传书存储.发送(c, t, 账号, 挑战传书类型, [], [成功 ? (short)1 : (short)0, (short)现排名], [挑战者], 时刻);

    /// <summary>A player's sect name, empty when the account has none.</summary>
    internal static string 门派名(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT sect_name FROM players WHERE account_id = $a;", ("$a", 账号));
        return cmd.ExecuteScalar() as string ?? string.Empty;
    }

    /// <summary>The challenge day after which a newly placed player is first challenged: the one already past.</summary>
    internal static long 挑战日(long now) => (now % 86400) >= 挑战时刻 ? now / 86400 : (now / 86400) - 1;

    /// <summary>A newly placed player is not challenged for a 12:00 that passed before it held a rank.</summary>
    internal static void 入榜(SqliteConnection c, SqliteTransaction t, long 账号, long now) => 阵容存储.执行(c, t,
        "INSERT INTO arena_world_challenge (account_id, day) VALUES ($a, $d) ON CONFLICT (account_id) DO UPDATE SET day = $d;",
        ("$a", 账号), ("$d", 挑战日(now)));

    /// <summary>
    /// The world sects' challenges of day <paramref name="日"/> (one a day and player; a day nobody asked about is
    /// fought once, when it is settled). Players are taken best rank first, each against the sect just below it as
    /// the ranks stand then; a player holding that rank is no world sect, and nothing happens that day.
    /// </summary>
    internal static void 世界挑战(SqliteConnection c, SqliteTransaction t, long 日)
    {
        var 时刻 = (日 * 86400) + 挑战时刻;
        // A ranked player never seen here (placed before challenges were kept) is first challenged the day after.
        阵容存储.执行(c, t, """
            INSERT INTO arena_world_challenge (account_id, day) SELECT sect_id, $d FROM arena_world WHERE sect_id > $n
            ON CONFLICT (account_id) DO NOTHING;
            """, ("$n", 论剑世界.名次数), ("$d", 日));
        var 玩家 = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT w.sect_id FROM arena_world w JOIN arena_world_challenge h ON h.account_id = w.sect_id
            WHERE w.sect_id > $n AND h.day < $d ORDER BY w.rank;
            """, ("$n", 论剑世界.名次数), ("$d", 日)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                玩家.Add(r.GetInt64(0));
            }
        }

        foreach (var 账号 in 玩家)
        {
            阵容存储.执行(c, t, "INSERT INTO arena_world_challenge (account_id, day) VALUES ($a, $d) ON CONFLICT (account_id) DO UPDATE SET day = $d;",
                ("$a", 账号), ("$d", 日));
            var 排名 = 论剑世界.排名(c, t, 账号);
            if (排名 < 1 || 论剑世界.读(c, t, 排名 + 1) is not { 是机器人: true } 下家)
            {
                continue;
            }

            var 左 = 论剑世界.战士(c, t, 下家);
            if (左.Count == 0)
            {
                continue;
            }

            // A player who fields no one cannot defend the rank.
            var 右 = 战斗构建.己方(c, t, 账号).Select(x => x.记录).ToList();
            var 胜 = 右.Count == 0
                || BattleReplies.Fight(new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 100, 右侧气势 = 100, 左侧 = 左, 右侧 = 右 }) is { 是否胜利: true };
            if (胜)
            {
                论剑世界.交换(c, t, 排名, 排名 + 1);
            }

            告知(c, t, 账号, 机器人名字(下家), 胜, 胜 ? 排名 + 1 : 排名, 时刻);
        }
    }
}
