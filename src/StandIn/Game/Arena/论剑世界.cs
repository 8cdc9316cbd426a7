using Protocol.Battle;
using Protocol.Modes;
using Rules.Fight;
using Rules.Tables;
using StandIn.Game.Battle;
using StandIn.Game.Disciples;

namespace StandIn.Game.Arena;

/// <summary>
/// The zone's world of sects: 2,000 ranks, made once from the zone's seed with the shared generator and kept in the
/// database. A rank holds a robot sect (its id is its first rank, below any account id, and its name is empty)
/// until a player takes it; a real player at a rank shows and fights with its own lineup.
/// </summary>
internal static class 论剑世界
{
    public const int 名次数 = 2000;
    public const int 世界种子 = 20260101;

    internal static void 确保(SqliteConnection c, SqliteTransaction t)
    {
        if (阵容存储.值(c, t, "SELECT COUNT(*) FROM arena_world;") >= 名次数)
        {
            return;
        }

        foreach (var m in 初始())
        {
            var 阵 = new byte[2 * 论剑请求.阵容长度];
            for (var j = 0; j < m.阵容.Length; j++)
            {
                BitConverter.TryWriteBytes(阵.AsSpan(2 * j), m.阵容[j]);
            }

            阵容存储.执行(c, t, "INSERT OR IGNORE INTO arena_world (rank, sect_id, level, lineup, face) VALUES ($r, $r, $l, $u, $f);",
                ("$r", m.排名), ("$l", m.等级), ("$u", 阵), ("$f", m.头像));
        }
    }

    /// <summary>The world as the zone's seed makes it, rank by rank: a robot's id is its first rank.</summary>
    private static IEnumerable<名次> 初始()
    {
        DiscipleRules.EnsureTable();
        var rng = new 减法随机数(世界种子);
        var ids = GameConfig.弟子config.Keys.OrderBy(x => x).ToArray();
        for (var r = 1; r <= 名次数; r++)
        {
            // A better rank is a stronger and fuller sect.
            var 等级 = Math.Max(1, 160 - (r * 159 / 名次数) + rng.下一个(-3, 4));
            var 人数 = Math.Clamp(7 - (r * 6 / 名次数) + rng.下一个(-1, 1), 1, 7);
            var 阵 = new short[论剑请求.阵容长度];
            for (var j = 0; j < 人数 && ids.Length > 0; j++)
            {
                // One disciple fields once: a drawn one already placed gives way to the next unplaced id (one draw
                // a place either way, so the rest of the world stays as the seed made it).
                var i = rng.下一个(0, ids.Length);
                for (var n = 0; n < ids.Length && Array.IndexOf(阵, (short)ids[i], 0, j) >= 0; n++)
                {
                    i = (i + 1) % ids.Length;
                }

                阵[j] = (short)ids[i];
            }

            var 脸 = new byte[8];
            for (var j = 0; j < 7; j++)
            {
                脸[j] = (byte)rng.下一个(0, 4);
            }

            脸[7] = (byte)rng.下一个(1, 3);
            yield return new 名次(r, r, 等级, 阵, 脸);
        }
    }

    /// <summary>
    /// The sect of an id wherever it stands now (an alliance names its members by id); a robot whose rank a player
    /// took is still the sect the seed made, at rank 0. Null for an id that is neither a robot nor ranked.
    /// </summary>
    internal static 名次? 按门派(SqliteConnection c, SqliteTransaction t, long 门派ID)
    {
        var r = (int)阵容存储.值(c, t, "SELECT COALESCE((SELECT rank FROM arena_world WHERE sect_id = $s), 0);", ("$s", 门派ID));
        if (r > 0)
        {
            return 读(c, t, r);
        }

        return 门派ID is >= 1 and <= 名次数 ? 初始().ElementAt((int)门派ID - 1) with { 排名 = 0 } : null;
    }

    internal sealed record 名次(int 排名, long 门派ID, int 等级, short[] 阵容, byte[] 头像)
    {
        public bool 是机器人 => 门派ID <= 名次数;
    }

    internal static 名次? 读(SqliteConnection c, SqliteTransaction t, int 排名)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT sect_id, level, lineup, face FROM arena_world WHERE rank = $r;", ("$r", 排名));
        using var r = cmd.ExecuteReader();
        if (!r.Read())
        {
            return null;
        }

        var b = (byte[])r["lineup"];
        var ids = new short[论剑请求.阵容长度];
        for (var j = 0; j < ids.Length && (2 * j) + 1 < b.Length; j++)
        {
            ids[j] = BitConverter.ToInt16(b, 2 * j);
        }

        return new 名次(排名, r.GetInt64(0), r.GetInt32(1), ids, (byte[])r["face"]);
    }

    /// <summary>The rank an account holds, 0 for none.</summary>
    internal static int 排名(SqliteConnection c, SqliteTransaction t, long a) =>
        (int)阵容存储.值(c, t, "SELECT COALESCE((SELECT rank FROM arena_world WHERE sect_id = $a), 0);", ("$a", a));

    /// <summary>An entry as the ranking shows it: a player with its name, level, lineup and face (in the ranking's
    /// order, the gender first).</summary>
    internal static 论剑请求.门派 条目(SqliteConnection c, SqliteTransaction t, 名次 m)
    {
        if (m.是机器人)
        {
            return new 论剑请求.门派((short)m.排名, m.门派ID, (short)m.等级, string.Empty, m.阵容, Player.掌门脸.线上序(m.头像));
        }

        var (ids, _) = 阵容存储.读(c, t, m.门派ID);
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT p.sect_name, r.level, r.face FROM players p JOIN player_resources r ON r.account_id = p.account_id WHERE p.account_id = $a;
            """, ("$a", m.门派ID));
        using var r = cmd.ExecuteReader();
        return r.Read()
            ? new 论剑请求.门派((short)m.排名, m.门派ID, (short)r.GetInt32(1), r.GetString(0), [.. ids.Select(x => x == 阵容存储.无 ? (short)0 : x)], Player.掌门脸.线上序((byte[])r["face"]))
            : new 论剑请求.门派((short)m.排名, m.门派ID, (short)m.等级, string.Empty, m.阵容, Player.掌门脸.线上序(m.头像));
    }

    /// <summary>The fighters of the sect at a rank.</summary>
    internal static List<出战者记录> 战士(SqliteConnection c, SqliteTransaction t, 名次 m) =>
        m.是机器人 ? 战斗构建.对方(m.等级, m.阵容) : [.. 战斗构建.己方(c, t, m.门派ID).Select(x => x.记录)];

    /// <summary>Swaps two ranks' holders.</summary>
    internal static void 交换(SqliteConnection c, SqliteTransaction t, int 甲, int 乙)
    {
        阵容存储.执行(c, t, "UPDATE arena_world SET rank = -1 WHERE rank = $a;", ("$a", 甲));
        阵容存储.执行(c, t, "UPDATE arena_world SET rank = $a WHERE rank = $b;", ("$a", 甲), ("$b", 乙));
        阵容存储.执行(c, t, "UPDATE arena_world SET rank = $b WHERE rank = -1;", ("$b", 乙));
    }

    /// <summary>A placed player takes the first robot-held rank from <paramref name="目标"/> down; the robot leaves.</summary>
    internal static int 入榜(SqliteConnection c, SqliteTransaction t, long a, int 目标)
    {
        var r = (int)阵容存储.值(c, t, "SELECT COALESCE((SELECT MIN(rank) FROM arena_world WHERE rank >= $r AND sect_id <= $n), 0);",
            ("$r", 目标), ("$n", 名次数));
        if (r == 0)
        {
            return 0;
        }

        阵容存储.执行(c, t, "UPDATE arena_world SET sect_id = $a WHERE rank = $r;", ("$a", a), ("$r", r));
        return r;
    }
}
