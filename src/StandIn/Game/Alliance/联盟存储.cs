using Protocol.Alliance;
using Rules.Fight;
using Rules.Tables;
using StandIn.Game.Arena;
using StandIn.Game.Battle;

namespace StandIn.Game.Alliance;

/// <summary>
/// The alliances of a zone. A zone starts with alliances of the arena's world sects (robot ids, below any account
/// id); players found more. A member is a sect id, so one sect is in at most one alliance and has at most one
/// pending application. The world acts when anyone asks: world leaders decide applications 10 minutes old, world
/// sects apply to player-led alliances now and then, and world members throw and answer in the hand game.
/// </summary>
internal static class 联盟存储
{
    public const int 世界联盟数 = 12;
    public const long 审批延迟 = 600;
    public const long 可弹劾闲置 = 3 * 86400;
    public const int 保留战绩 = 20;
    public const int 显示战绩 = 10;
    public const int 世界每日出拳 = 3;

    /// <summary>Kind 1 (free) and kind 2 (100 灵石 and 灵玉) of 点睛: alliance experience and 侠义值.</summary>
    internal static (int 经验, int 侠义) 点睛收益(int 种类) => 种类 == 2 ? (50, 50) : (10, 10);

    /// <summary>The 灵石 a worship brings, rising with the worshipper's alliance level.</summary>
    internal static int 参拜灵石(int 联盟等级) => 20 + (10 * Math.Max(1, 联盟等级));

    internal static int 区(long 账号) => (int)(账号 % 1000);

    internal static bool 是世界门派(long id) => id <= 论剑世界.名次数;

    internal static long 值(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 阵容存储.值(c, t, sql, p);

    internal static void 执行(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 阵容存储.执行(c, t, sql, p);

    internal sealed record 联盟(int Id, int 区, string 名字, int 等级, int 经验, long 盟主, string 公告, int 种子);

    internal static 联盟? 读(SqliteConnection c, SqliteTransaction t, long id)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT id, zone, name, level, exp, leader, notice, seed FROM alliances WHERE id = $i;", ("$i", id));
        using var r = cmd.ExecuteReader();
        return r.Read() ? new 联盟(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetInt64(5), r.GetString(6), r.GetInt32(7)) : null;
    }

    /// <summary>The alliance a sect belongs to in its zone, 0 for none.</summary>
    internal static int 所在(SqliteConnection c, SqliteTransaction t, int 区, long 门派) =>
        (int)值(c, t, "SELECT COALESCE((SELECT alliance_id FROM alliance_members WHERE zone = $z AND sect_id = $s), 0);", ("$z", 区), ("$s", 门派));

    internal static int 人数(SqliteConnection c, SqliteTransaction t, int 联盟id) =>
        (int)值(c, t, "SELECT COUNT(*) FROM alliance_members WHERE alliance_id = $i;", ("$i", 联盟id));

    internal static int 申请中(SqliteConnection c, SqliteTransaction t, int 区, long 门派) =>
        (int)值(c, t, "SELECT COALESCE((SELECT alliance_id FROM alliance_applications WHERE zone = $z AND sect_id = $s), 0);", ("$z", 区), ("$s", 门派));

    internal static void 入盟(SqliteConnection c, SqliteTransaction t, int 区, long 门派, int 联盟id, int 等级, long now)
    {
        执行(c, t, "INSERT INTO alliance_members (zone, sect_id, alliance_id, level, contribution, last_active) VALUES ($z, $s, $i, $l, 0, $n);",
            ("$z", 区), ("$s", 门派), ("$i", 联盟id), ("$l", 等级), ("$n", now));
        执行(c, t, "DELETE FROM alliance_applications WHERE zone = $z AND sect_id = $s;", ("$z", 区), ("$s", 门派));
        执行(c, t, "DELETE FROM alliance_news WHERE account_id = $s;", ("$s", 门派));
    }

    /// <summary>A sect's name: a player's own, a world sect's from the shared table.</summary>
    internal static string 名字(SqliteConnection c, SqliteTransaction t, long 门派)
    {
        if (是世界门派(门派))
        {
            return GameConfig.世界门派名字(门派);
        }

        using var cmd = StandInDatabase.Command(c, t, "SELECT sect_name FROM players WHERE account_id = $a;", ("$a", 门派));
        return cmd.ExecuteScalar() as string ?? string.Empty;
    }

    /// <summary>A sect's level: a player's from its resources, a world sect's as it was when it joined.</summary>
    internal static int 等级(SqliteConnection c, SqliteTransaction t, long 门派, int 记下的) => 是世界门派(门派)
        ? 记下的
        : (int)值(c, t, "SELECT COALESCE((SELECT level FROM player_resources WHERE account_id = $a), 1);", ("$a", 门派));

    // ---- the day's chores ----

    internal sealed record 今日(int 参拜, int 点睛, int 猜拳, int 侠义);

    internal static 今日 读今日(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var 日 = 游戏日历.日(now);
        执行(c, t, "INSERT INTO alliance_chores (account_id, day, worships, dotted, throws, xiayi) VALUES ($a, $d, 0, 0, 0, 0) ON CONFLICT (account_id) DO NOTHING;",
            ("$a", a), ("$d", 日));
        // Only a later day starts the chores afresh: a clock set back keeps the later day's, so no day's worship is
        // paid twice.
        执行(c, t, "UPDATE alliance_chores SET day = $d, worships = 0, dotted = 0, throws = 0 WHERE account_id = $a AND day < $d;", ("$a", a), ("$d", 日));
        using var cmd = StandInDatabase.Command(c, t, "SELECT worships, dotted, throws, xiayi FROM alliance_chores WHERE account_id = $a;", ("$a", a));
        using var r = cmd.ExecuteReader();
        r.Read();
        return new 今日(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3));
    }

    // ---- the world ----

    /// <summary>Makes the zone's world alliances once, from the zone's seed: names after their leaders' sects,
    /// levels 1 to 5, members within the cap; the strongest is the reigning champion.</summary>
    internal static void 确保世界(SqliteConnection c, SqliteTransaction t, int 区, long now)
    {
        if (值(c, t, "SELECT COUNT(*) FROM alliance_world WHERE zone = $z;", ("$z", 区)) > 0)
        {
            return;
        }

        论剑世界.确保(c, t);
        var rng = new 减法随机数(论剑世界.世界种子 + 区);
        var 用过 = new HashSet<long>();
        var 冠军 = 0;
        var 最高 = 0;
        for (var i = 0; i < 世界联盟数; i++)
        {
            var 级 = rng.下一个(1, 6);
            var 人 = rng.下一个(3, 联盟请求.人数上限(级) - 1);
            var 成员 = new List<long>();
            while (成员.Count < 人)
            {
                long id = rng.下一个(1, 论剑世界.名次数 + 1);
                if (用过.Add(id))
                {
                    成员.Add(id);
                }
            }

            var 名 = 盟名(GameConfig.世界门派名字(成员[0]));
            if (值(c, t, "SELECT COUNT(*) FROM alliances WHERE zone = $z AND name = $n;", ("$z", 区), ("$n", 名)) > 0)
            {
                名 += "分舵";
            }

            var 公告 = 世界公告[rng.下一个(0, 世界公告.Length)];
            var id盟 = (int)值(c, t, """
                INSERT INTO alliances (zone, name, level, exp, leader, notice, seed, created, next_apply) VALUES ($z, $n, $l, $e, $d, $g, $s, $now, 0) RETURNING id;
                """, ("$z", 区), ("$n", 名), ("$l", 级), ("$e", rng.下一个(0, 联盟请求.下一级经验(级))), ("$d", 成员[0]), ("$g", 公告),
                ("$s", rng.下一个(1, int.MaxValue)), ("$now", now));
            foreach (var m in 成员)
            {
                var 门级 = (int)值(c, t, "SELECT COALESCE((SELECT level FROM arena_world WHERE sect_id = $s), 30);", ("$s", m));
                入盟(c, t, 区, m, id盟, 门级, now);
            }

            if (级 > 最高)
            {
                最高 = 级;
                冠军 = id盟;
            }
        }

        执行(c, t, "INSERT INTO alliance_world (zone, champion) VALUES ($z, $c);", ("$z", 区), ("$c", 冠军));
    }

    private static readonly string[] 世界公告 =
    [
        "同心协力, 共登紫禁之巅。", "每日点睛, 莫忘参拜。", "猜拳切磋, 以武会友。", "新晋宗门, 欢迎入盟。", "守望相助, 共御外敌。",
    ];

    /// <summary>An alliance named after its leader's sect: the sect's last character (门, 宗, 派, …) becomes 盟.</summary>
    internal static string 盟名(string 门派名) => 门派名.Length <= 1 ? 门派名 + "盟" : 门派名[..^1] + "盟";

    /// <summary>What the world does by <paramref name="now"/>: world leaders decide applications 10 minutes old
    /// (approving below the cap), world sects apply to player-led alliances, and the hand game moves on.</summary>
    internal static void 推进(SqliteConnection c, SqliteTransaction t, int 区, long now)
    {
        确保世界(c, t, 区, now);
        var 待审 = new List<(long 门派, int 联盟id)>();
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT p.sect_id, p.alliance_id FROM alliance_applications p JOIN alliances a ON a.id = p.alliance_id
            WHERE p.zone = $z AND a.leader <= $n AND p.at + $d <= $now ORDER BY p.at;
            """, ("$z", 区), ("$n", 论剑世界.名次数), ("$d", 审批延迟), ("$now", now)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                待审.Add((r.GetInt64(0), r.GetInt32(1)));
            }
        }

        foreach (var (门派, 联盟id) in 待审)
        {
            var 盟 = 读(c, t, 联盟id)!;
            if (所在(c, t, 区, 门派) == 0 && 人数(c, t, 联盟id) < 联盟请求.人数上限(盟.等级))
            {
                入盟(c, t, 区, 门派, 联盟id, 1, now);
            }
            else
            {
                执行(c, t, "DELETE FROM alliance_applications WHERE zone = $z AND sect_id = $s;", ("$z", 区), ("$s", 门派));
            }
        }

        世界申请(c, t, 区, now);
    }

    /// <summary>A world sect without alliance applies to a player-led alliance when its next time has come and
    /// fewer than three applications wait; the next time follows 20 to 90 minutes later, drawn from the seed.</summary>
    private static void 世界申请(SqliteConnection c, SqliteTransaction t, int 区, long now)
    {
        var 盟 = new List<(int Id, int 种子)>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT id, seed FROM alliances WHERE zone = $z AND leader > $n AND next_apply <= $now;",
                   ("$z", 区), ("$n", 论剑世界.名次数), ("$now", now)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                盟.Add((r.GetInt32(0), r.GetInt32(1)));
            }
        }

        foreach (var (id, 种子) in 盟)
        {
            var rng = new 减法随机数(unchecked(种子 + (int)(now / 60)));
            if (值(c, t, "SELECT COUNT(*) FROM alliance_applications WHERE alliance_id = $i;", ("$i", id)) < 3)
            {
                for (var k = 0; k < 50; k++)
                {
                    long s = rng.下一个(1, 论剑世界.名次数 + 1);
                    if (所在(c, t, 区, s) == 0 && 申请中(c, t, 区, s) == 0)
                    {
                        执行(c, t, "INSERT INTO alliance_applications (zone, sect_id, alliance_id, at) VALUES ($z, $s, $i, $now);",
                            ("$z", 区), ("$s", s), ("$i", id), ("$now", now));
                        break;
                    }
                }
            }

            执行(c, t, "UPDATE alliances SET next_apply = $t WHERE id = $i;", ("$i", id), ("$t", now + rng.下一个(1200, 5400)));
        }
    }

    /// <summary>Removes an alliance and tells its other players it is gone (their next 160 answers 101).</summary>
    internal static void 解散(SqliteConnection c, SqliteTransaction t, int 联盟id, long 除外)
    {
        执行(c, t, """
            INSERT INTO alliance_news (account_id, status) SELECT sect_id, $s FROM alliance_members WHERE alliance_id = $i AND sect_id > $n AND sect_id <> $x
            ON CONFLICT (account_id) DO UPDATE SET status = excluded.status;
            """, ("$i", 联盟id), ("$s", (int)联盟请求.已解散), ("$n", 论剑世界.名次数), ("$x", 除外));
        执行(c, t, "DELETE FROM alliance_members WHERE alliance_id = $i;", ("$i", 联盟id));
        执行(c, t, "DELETE FROM alliance_applications WHERE alliance_id = $i;", ("$i", 联盟id));
        执行(c, t, "DELETE FROM alliance_throws WHERE alliance_id = $i;", ("$i", 联盟id));
        执行(c, t, "DELETE FROM alliances WHERE id = $i;", ("$i", 联盟id));
    }

    /// <summary>Marks an account's alliance request, for the idle leader rule.</summary>
    internal static void 记活跃(SqliteConnection c, SqliteTransaction t, int 区, long a, long now) =>
        执行(c, t, "UPDATE alliance_members SET last_active = $n WHERE zone = $z AND sect_id = $a;", ("$z", 区), ("$a", a), ("$n", now));

    /// <summary>A player leader idle for three days may be impeached; world leaders never idle.</summary>
    internal static bool 可弹劾(SqliteConnection c, SqliteTransaction t, 联盟 盟, long now) =>
        !是世界门派(盟.盟主)
        && now - 值(c, t, "SELECT COALESCE((SELECT last_active FROM alliance_members WHERE alliance_id = $i AND sect_id = $s), $n);",
            ("$i", 盟.Id), ("$s", 盟.盟主), ("$n", now)) >= 可弹劾闲置;

    /// <summary>Adds experience to an alliance, levelling it at level × 1000 − 100.</summary>
    internal static (int 等级, int 经验) 加经验(SqliteConnection c, SqliteTransaction t, 联盟 盟, int 加)
    {
        var 级 = 盟.等级;
        var 经 = 盟.经验 + 加;
        while (经 >= 联盟请求.下一级经验(级))
        {
            经 -= 联盟请求.下一级经验(级);
            级++;
        }

        执行(c, t, "UPDATE alliances SET level = $l, exp = $e WHERE id = $i;", ("$i", 盟.Id), ("$l", 级), ("$e", 经));
        return (级, 经);
    }
}
