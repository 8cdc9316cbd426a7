using Protocol.Battle;
using Protocol.Lists;
using Rules.Fight;
using Rules.Tables;
using StandIn.Game.Arena;
using StandIn.Game.Battle;
using T = Protocol.Alliance.紫禁之巅请求;

namespace StandIn.Game.Alliance;

/// <summary>
/// The weekly tournament of a zone on the game clock. Monday: sign-up until 19:00 (a sect of an alliance with an
/// arena rank, once, on one of four roads), the first screening at 21:00 (each road down to 32) and the second at
/// 21:30 (down to 16; a road's bracket then holds the 16 alliances with the most survivors on it). Tuesday: six
/// rounds at 21:01 + 4 minutes × k (four inside the roads, the road champions, the final); a bout fights both
/// alliances' sect masters in turn with their health carried over. Each step is computed at the first request
/// after its moment and stored, so a restart changes nothing; after the final the letters go out and the champion
/// becomes the one the members worship. The world's sects in alliances sign up every week.
/// </summary>
internal static class 紫禁之巅存储
{
    public const int 第一轮名额 = 32;
    public const int 第二轮名额 = 16;

    /// <summary>Steps: 1 and 2 the screenings, 2 + k the match-day round k (1 to 6), 9 the letters.</summary>
    public const int 奖励步 = 9;

    // ---- the week on the game clock (clock seconds since 0001-01-01, a Monday) ----

    internal static long 周(long now) => 游戏日历.周(游戏日历.日(now));

    /// <summary>0 Monday … 6 Sunday.</summary>
    internal static int 星期(long now) => (int)(游戏日历.日(now) % 7);

    internal static long 周一(long 周) => 游戏日历.日始秒(周 * 7);

    internal static long 时刻(long 周, int 天, int 时, int 分) => 周一(周) + (天 * 86400L) + (时 * 3600L) + (分 * 60L);

    /// <summary>When step <paramref name="步"/> of a week is due.</summary>
    internal static long 步时(long 周, int 步) => 步 switch
    {
        1 => 时刻(周, 0, 21, 0),
        2 => 时刻(周, 0, 21, 30),
        >= 3 and <= 8 => 时刻(周, 1, 21, 1 + (4 * (步 - 3))),
        _ => 时刻(周, 1, 21, 21),
    };

    internal static bool 开放(long now) => 星期(now) <= 1;

    internal static bool 报名中(long now) => 星期(now) == 0 && now < 时刻(周(now), 0, 19, 0);

    /// <summary>Support is taken from Monday 21:31 to Tuesday 19:00.</summary>
    internal static bool 竞猜中(long now) => now >= 时刻(周(now), 0, 21, 31) && now < 时刻(周(now), 1, 19, 0);

    /// <summary>The next moment at which the page changes, 0 when none is left this week.</summary>
    internal static long 下个时刻(long now)
    {
        var w = 周(now);
        var 表 = new List<long> { 时刻(w, 0, 19, 0), 时刻(w, 0, 21, 0), 时刻(w, 0, 21, 30), 时刻(w, 0, 21, 31), 时刻(w, 0, 22, 0), 时刻(w, 1, 19, 0), 时刻(w, 1, 21, 0) };
        for (var k = 0; k < 6; k++)
        {
            表.Add(时刻(w, 1, 21, 1 + (4 * k)));
            表.Add(时刻(w, 1, 21, 4 + (4 * k)));
        }

        表.Add(时刻(w, 1, 21, 21));
        return 表.Where(x => x > now).DefaultIfEmpty(0).Min();
    }

    private static long 值(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 联盟存储.值(c, t, sql, p);

    private static void 执行(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 联盟存储.执行(c, t, sql, p);

    internal static bool 已算(SqliteConnection c, SqliteTransaction t, long w, int 区, int 步) =>
        值(c, t, "SELECT COUNT(*) FROM tourney_steps WHERE week = $w AND zone = $z AND step = $s;", ("$w", w), ("$z", 区), ("$s", 步)) > 0;

    /// <summary>Match-day rounds done this week, 0 to 6.</summary>
    internal static int 轮次(SqliteConnection c, SqliteTransaction t, long w, int 区) =>
        (int)值(c, t, "SELECT COUNT(*) FROM tourney_steps WHERE week = $w AND zone = $z AND step BETWEEN 3 AND 8;", ("$w", w), ("$z", 区));

    /// <summary>Everything due by <paramref name="now"/> in this week, in order; the world signs up first.</summary>
    internal static void 推进(SqliteConnection c, SqliteTransaction t, int 区, long now)
    {
        var w = 周(now);
        世界报名(c, t, w, 区);
        for (var 步 = 1; 步 <= 奖励步 && 步时(w, 步) <= now; 步++)
        {
            if (已算(c, t, w, 区, 步))
            {
                continue;
            }

            switch (步)
            {
                case 1 or 2:
                    筛选(c, t, w, 区, 步);
                    break;
                case 奖励步:
                    发奖(c, t, w, 区, now);
                    break;
                default:
                    比赛(c, t, w, 区, 步 - 2);
                    break;
            }

            执行(c, t, "INSERT INTO tourney_steps (week, zone, step) VALUES ($w, $z, $s);", ("$w", w), ("$z", 区), ("$s", 步));
        }
    }

    // ---- sign-up ----

    internal sealed record 报名(long 门派, int 联盟id, int 路, int 首轮, int 次轮, int 血量);

    internal static 报名? 读报名(SqliteConnection c, SqliteTransaction t, long w, int 区, long 门派)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT alliance_id, road, s1, s2, hp FROM tourney_signups WHERE week = $w AND zone = $z AND sect_id = $s;",
            ("$w", w), ("$z", 区), ("$s", 门派));
        using var r = cmd.ExecuteReader();
        return r.Read() ? new 报名(门派, r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4)) : null;
    }

    internal static int 报名人数(SqliteConnection c, SqliteTransaction t, long w, int 区) =>
        (int)值(c, t, "SELECT COUNT(*) FROM tourney_signups WHERE week = $w AND zone = $z;", ("$w", w), ("$z", 区));

    /// <summary>The player's fighters as its server lineup fields them now.</summary>
    internal static byte[] 阵容快照(SqliteConnection c, SqliteTransaction t, long a)
    {
        阵容存储.确保(c, t, a);
        var w = new WireWriter();
        foreach (var x in 战斗构建.己方(c, t, a))
        {
            x.记录.写入(w);
        }

        return w.ToArray();
    }

    internal static void 记报名(SqliteConnection c, SqliteTransaction t, long w, int 区, long a, int 联盟id, int 路, long now) =>
        执行(c, t, """
            INSERT INTO tourney_signups (week, zone, sect_id, alliance_id, road, fighters, at, s1, s2, hp) VALUES ($w, $z, $s, $i, $r, $f, $n, 0, 0, 100);
            """, ("$w", w), ("$z", 区), ("$s", a), ("$i", 联盟id), ("$r", 路), ("$f", 阵容快照(c, t, a)), ("$n", now));

    internal static void 记阵容(SqliteConnection c, SqliteTransaction t, long w, int 区, long a) =>
        执行(c, t, "UPDATE tourney_signups SET fighters = $f WHERE week = $w AND zone = $z AND sect_id = $s;",
            ("$w", w), ("$z", 区), ("$s", a), ("$f", 阵容快照(c, t, a)));

    /// <summary>Every world sect in an alliance signs up once a week on a road drawn from the week.</summary>
    private static void 世界报名(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        if (已算(c, t, w, 区, 0))
        {
            return;
        }

        var 成员 = new List<(long 门派, int 联盟)>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id, alliance_id FROM alliance_members WHERE zone = $z AND sect_id <= $n ORDER BY sect_id;",
                   ("$z", 区), ("$n", 论剑世界.名次数)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                成员.Add((r.GetInt64(0), r.GetInt32(1)));
            }
        }

        var rng = new 减法随机数(unchecked((int)w * 31 + 区));
        foreach (var (门派, 联盟) in 成员)
        {
            执行(c, t, """
                INSERT OR IGNORE INTO tourney_signups (week, zone, sect_id, alliance_id, road, fighters, at, s1, s2, hp) VALUES ($w, $z, $s, $i, $r, NULL, $n, 0, 0, 100);
                """, ("$w", w), ("$z", 区), ("$s", 门派), ("$i", 联盟), ("$r", rng.下一个(1, 5)), ("$n", 周一(w)));
        }

        执行(c, t, "INSERT INTO tourney_steps (week, zone, step) VALUES ($w, $z, 0);", ("$w", w), ("$z", 区));
    }

    // ---- fights ----

    /// <summary>A sect's fighters with its road's bonus and its health left: a player's as submitted, a world
    /// sect's as the arena's world fields it.</summary>
    private static List<出战者记录> 战士(SqliteConnection c, SqliteTransaction t, long w, int 区, long 门派, int 路, int 血量)
    {
        List<出战者记录> list = [];
        if (联盟存储.是世界门派(门派))
        {
            if (论剑世界.按门派(c, t, 门派) is { } m)
            {
                list = 战斗构建.对方(m.等级, m.阵容);
            }
        }
        else if (值(c, t, "SELECT length(fighters) FROM tourney_signups WHERE week = $w AND zone = $z AND sect_id = $s;", ("$w", w), ("$z", 区), ("$s", 门派)) > 0)
        {
            using var cmd = StandInDatabase.Command(c, t, "SELECT fighters FROM tourney_signups WHERE week = $w AND zone = $z AND sect_id = $s;", ("$w", w), ("$z", 区), ("$s", 门派));
            var b = (byte[])cmd.ExecuteScalar()!;
            var r = new WireReader(b);
            while (r.Remaining >= 出战者记录.长度 && 出战者记录.尝试读取(r, out var f))
            {
                list.Add(f);
            }
        }

        for (var i = 0; i < list.Count; i++)
        {
            var f = list[i];
            switch (路)
            {
                case 1:
                    f.血max = (int)(f.血max * 1.2);
                    break;
                case 2:
                    f.攻 = (int)(f.攻 * 1.1);
                    break;
                case 3:
                    f.防 = (int)(f.防 * 1.2);
                    break;
                case 4:
                    f.内 = (int)(f.内 * 1.1);
                    break;
            }

            f.血 = Math.Max(1, (int)((long)f.血max * Math.Clamp(血量, 1, 100) / 100));
            list[i] = f;
        }

        return list;
    }

    /// <summary>Fights two sects and stores the fight; true when the first won, with the winner's health left.</summary>
    private static (bool 甲胜, int 血量) 对战(SqliteConnection c, SqliteTransaction t, long w, int 区, int 步, 减法随机数 rng,
        (long 门派, int 路, int 血量, int 联盟) 甲, (long 门派, int 路, int 血量, int 联盟) 乙, int 序号)
    {
        var 左 = 战士(c, t, w, 区, 甲.门派, 甲.路, 甲.血量);
        var 右 = 战士(c, t, w, 区, 乙.门派, 乙.路, 乙.血量);
        var 块 = new 战斗块 { 种子 = rng.下一个(1, int.MaxValue), 左侧气势 = 100, 右侧气势 = 100, 左侧 = 左, 右侧 = 右 };
        bool 胜;
        int 级, 血;
        if (左.Count == 0 || 右.Count == 0 || !战斗块开打.尝试(块, s => new 减法随机数(s), true, out var 果, out _))
        {
            // A side with nobody to field loses without a fight.
            胜 = 左.Count > 0;
            级 = 0;
            血 = 胜 ? 甲.血量 : 乙.血量;
        }
        else
        {
            胜 = 果.是否胜利;
            级 = Math.Clamp(果.战斗结果类型, 0, 2);
            var 满 = (胜 ? 左 : 右).Sum(x => (long)x.血max);
            var 前 = 胜 ? 甲.血量 : 乙.血量;
            血 = 满 <= 0 ? 0 : (int)Math.Clamp(果.剩余血量组.Sum(x => (long)Math.Max(0, x)) * 100 / 满, 1, 前);
        }

        var bw = new WireWriter();
        块.写入(bw);
        执行(c, t, """
            INSERT INTO tourney_fights (week, zone, step, idx, alliance_a, alliance_b, sect_a, sect_b, left_won, grade, block)
            VALUES ($w, $z, $st, $i, $aa, $ab, $sa, $sb, $lw, $g, $b);
            """, ("$w", w), ("$z", 区), ("$st", 步), ("$i", 序号), ("$aa", 甲.联盟), ("$ab", 乙.联盟), ("$sa", 甲.门派), ("$sb", 乙.门派),
            ("$lw", 胜 ? 1 : 0), ("$g", 级), ("$b", bw.ToArray()));
        return (胜, 血);
    }

    /// <summary>A screening: per road, sign-ups in an order drawn from the week pair off until the places are left.</summary>
    private static void 筛选(SqliteConnection c, SqliteTransaction t, long w, int 区, int 步)
    {
        var 名额 = 步 == 1 ? 第一轮名额 : 第二轮名额;
        var 列 = 步 == 1 ? "s1" : "s2";
        for (var 路 = 1; 路 <= T.路数; 路++)
        {
            var rng = new 减法随机数(unchecked(((int)w * 131) + (区 * 17) + (路 * 7) + 步));
            var 在 = new List<(long 门派, int 联盟)>();
            using (var cmd = StandInDatabase.Command(c, t,
                       "SELECT sect_id, alliance_id FROM tourney_signups WHERE week = $w AND zone = $z AND road = $r" + (步 == 2 ? " AND s1 = 1" : string.Empty) + " ORDER BY sect_id;",
                       ("$w", w), ("$z", 区), ("$r", 路)))
            using (var r = cmd.ExecuteReader())
            {
                while (r.Read())
                {
                    在.Add((r.GetInt64(0), r.GetInt32(1)));
                }
            }

            在 = [.. 在.Select(x => (x, k: rng.下一个(0, int.MaxValue))).OrderBy(x => x.k).Select(x => x.x)];
            var 序 = 0;
            while (在.Count > 名额)
            {
                var 对数 = Math.Min(在.Count - 名额, 在.Count / 2);
                var 下 = new List<(long, int)>();
                for (var i = 0; i < 对数; i++)
                {
                    var (甲, 乙) = (在[2 * i], 在[(2 * i) + 1]);
                    var (胜, _) = 对战(c, t, w, 区, 步, rng, (甲.门派, 路, 100, 甲.联盟), (乙.门派, 路, 100, 乙.联盟), 序++);
                    下.Add(胜 ? 甲 : 乙);
                }

                下.AddRange(在.Skip(2 * 对数));
                在 = 下;
            }

            foreach (var (门派, _) in 在)
            {
                执行(c, t, $"UPDATE tourney_signups SET {列} = 1 WHERE week = $w AND zone = $z AND sect_id = $s;", ("$w", w), ("$z", 区), ("$s", 门派));
            }
        }

        执行(c, t, $"UPDATE tourney_signups SET hp = 0 WHERE week = $w AND zone = $z AND {列} = 0;", ("$w", w), ("$z", 区));
        if (步 == 2)
        {
            排对阵(c, t, w, 区);
            世界竞猜(c, t, w, 区);
        }
    }

    /// <summary>Per road the 16 alliances with the most survivors on it, in slots drawn from the week. An alliance
    /// plays on one road only: the one where most of its sect masters survived (the first such road on a tie).</summary>
    private static void 排对阵(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var 存 = new List<(int 联盟, int 路, int 人)>();
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT alliance_id, road, COUNT(*) FROM tourney_signups WHERE week = $w AND zone = $z AND s2 = 1 GROUP BY alliance_id, road;
            """, ("$w", w), ("$z", 区)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                存.Add((r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)));
            }
        }

        var 归 = 存.GroupBy(x => x.联盟).Select(g => g.OrderByDescending(x => x.人).ThenBy(x => x.路).First()).ToList();
        for (var 路 = 1; 路 <= T.路数; 路++)
        {
            var 盟 = 归.Where(x => x.路 == 路).OrderByDescending(x => x.人).ThenBy(x => x.联盟).Take(T.每路).Select(x => x.联盟).ToList();
            var rng = new 减法随机数(unchecked(((int)w * 37) + (区 * 5) + 路));
            var 位 = Enumerable.Range(0, T.每路).Select(i => (i, k: rng.下一个(0, int.MaxValue))).OrderBy(x => x.k).Select(x => x.i).ToArray();
            for (var i = 0; i < 盟.Count; i++)
            {
                执行(c, t, "INSERT INTO tourney_entries (week, zone, road, slot, alliance_id, lost_in) VALUES ($w, $z, $r, $s, $i, 0);",
                    ("$w", w), ("$z", 区), ("$r", 路), ("$s", 位[i]), ("$i", 盟[i]));
            }
        }

        // Sect masters of alliances left out of their road's bracket are out too.
        执行(c, t, """
            UPDATE tourney_signups SET hp = 0, s2 = 0 WHERE week = $w AND zone = $z AND s2 = 1 AND NOT EXISTS
            (SELECT 1 FROM tourney_entries e WHERE e.week = $w AND e.zone = $z AND e.road = tourney_signups.road AND e.alliance_id = tourney_signups.alliance_id);
            """, ("$w", w), ("$z", 区));
    }

    /// <summary>Each world sect that signed up supports one bracket alliance, drawn from the week.</summary>
    private static void 世界竞猜(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var 盟 = 在赛联盟(c, t, w, 区);
        if (盟.Count == 0)
        {
            return;
        }

        var rng = new 减法随机数(unchecked(((int)w * 53) + 区));
        var 门 = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id FROM tourney_signups WHERE week = $w AND zone = $z AND sect_id <= $n ORDER BY sect_id;",
                   ("$w", w), ("$z", 区), ("$n", 论剑世界.名次数)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                门.Add(r.GetInt64(0));
            }
        }

        foreach (var s in 门)
        {
            执行(c, t, "INSERT OR IGNORE INTO tourney_predictions (week, zone, sect_id, alliance_id) VALUES ($w, $z, $s, $i);",
                ("$w", w), ("$z", 区), ("$s", s), ("$i", 盟[rng.下一个(0, 盟.Count)].联盟id));
        }
    }

    // ---- the bracket ----

    internal sealed record 条目(int 路, int 位, int 联盟id, int 出局轮);

    internal static List<条目> 条目表(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var list = new List<条目>();
        using var cmd = StandInDatabase.Command(c, t, "SELECT road, slot, alliance_id, lost_in FROM tourney_entries WHERE week = $w AND zone = $z ORDER BY road, slot;",
            ("$w", w), ("$z", 区));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            list.Add(new 条目(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3)));
        }

        return list;
    }

    /// <summary>The alliances still in the tournament.</summary>
    internal static List<条目> 在赛联盟(SqliteConnection c, SqliteTransaction t, long w, int 区) => [.. 条目表(c, t, w, 区).Where(x => x.出局轮 == 0)];

    /// <summary>The winner of a group of slots after round <paramref name="轮"/>: the one entry of it not out by then.</summary>
    internal static 条目? 组胜者(List<条目> 表, int 路, int 起, int 宽, int 轮) =>
        表.FirstOrDefault(x => x.路 == 路 && x.位 >= 起 && x.位 < 起 + 宽 && (x.出局轮 == 0 || x.出局轮 > 轮));

    /// <summary>The champion of a road once its four rounds are fought (or the one entry left).</summary>
    internal static 条目? 路冠军(List<条目> 表, int 路) => 组胜者(表, 路, 0, T.每路, 4);

    /// <summary>Match-day round <paramref name="轮"/>: 1 to 4 inside the roads, 5 东 against 西 and 南 against 北, 6 the final.</summary>
    private static void 比赛(SqliteConnection c, SqliteTransaction t, long w, int 区, int 轮)
    {
        var 表 = 条目表(c, t, w, 区);
        var 对 = new List<(条目 甲, 条目 乙)>();
        if (轮 <= 4)
        {
            var 宽 = 1 << 轮;
            for (var 路 = 1; 路 <= T.路数; 路++)
            {
                for (var 起 = 0; 起 < T.每路; 起 += 宽)
                {
                    if (组胜者(表, 路, 起, 宽 / 2, 轮 - 1) is { } a && 组胜者(表, 路, 起 + (宽 / 2), 宽 / 2, 轮 - 1) is { } b)
                    {
                        对.Add((a, b));
                    }
                }
            }
        }
        else
        {
            var 冠 = Enumerable.Range(1, 4).Select(r => 路冠军(表, r)).ToArray();
            if (轮 == 5)
            {
                for (var k = 0; k < 4; k += 2)
                {
                    if (冠[k] is { } a && 冠[k + 1] is { } b)
                    {
                        对.Add((a, b));
                    }
                }
            }
            else if (冠.Where(x => x is { 出局轮: 0 }).ToList() is [{ } x1, { } x2])
            {
                对.Add((x1, x2));
            }
        }

        var rng = new 减法随机数(unchecked(((int)w * 71) + (区 * 3) + 轮));
        foreach (var (a, b) in 对)
        {
            var 甲胜 = 对阵(c, t, w, 区, 轮, rng, a, b);
            var 负 = 甲胜 ? b : a;
            执行(c, t, "UPDATE tourney_entries SET lost_in = $k WHERE week = $w AND zone = $z AND road = $r AND slot = $s;",
                ("$w", w), ("$z", 区), ("$r", 负.路), ("$s", 负.位), ("$k", 轮));
            执行(c, t, "UPDATE tourney_signups SET hp = 0 WHERE week = $w AND zone = $z AND road = $r AND alliance_id = $i;",
                ("$w", w), ("$z", 区), ("$r", 负.路), ("$i", 负.联盟id));
        }

        if (轮 == 6 && 在赛联盟(c, t, w, 区) is [{ } 冠军])
        {
            执行(c, t, "UPDATE alliance_world SET champion = $c WHERE zone = $z;", ("$z", 区), ("$c", 冠军.联盟id));
        }
    }

    /// <summary>The sect masters an entry fields: its survivors on its road, by id.</summary>
    internal static List<(long 门派, int 血量)> 掌门(SqliteConnection c, SqliteTransaction t, long w, int 区, 条目 e, bool 只在场)
    {
        var list = new List<(long, int)>();
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT sect_id, hp FROM tourney_signups WHERE week = $w AND zone = $z AND road = $r AND alliance_id = $i AND s2 = 1
            """ + (只在场 ? " AND hp > 0" : string.Empty) + " ORDER BY sect_id;", ("$w", w), ("$z", 区), ("$r", e.路), ("$i", e.联盟id));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            list.Add((r.GetInt64(0), r.GetInt32(1)));
        }

        return list;
    }

    /// <summary>A bout: the first sect master of each side fights; the loser leaves, the winner stays with its health.</summary>
    private static bool 对阵(SqliteConnection c, SqliteTransaction t, long w, int 区, int 轮, 减法随机数 rng, 条目 a, 条目 b)
    {
        var 甲 = 掌门(c, t, w, 区, a, true);
        var 乙 = 掌门(c, t, w, 区, b, true);
        int i = 0, j = 0, 序 = 0;
        while (i < 甲.Count && j < 乙.Count)
        {
            var (胜, 血) = 对战(c, t, w, 区, 2 + 轮, rng, (甲[i].门派, a.路, 甲[i].血量, a.联盟id), (乙[j].门派, b.路, 乙[j].血量, b.联盟id), 序++);
            var (赢, 输) = 胜 ? (甲[i].门派, 乙[j].门派) : (乙[j].门派, 甲[i].门派);
            执行(c, t, "UPDATE tourney_signups SET hp = $h WHERE week = $w AND zone = $z AND sect_id = $s;", ("$w", w), ("$z", 区), ("$s", 赢), ("$h", 血));
            执行(c, t, "UPDATE tourney_signups SET hp = 0 WHERE week = $w AND zone = $z AND sect_id = $s;", ("$w", w), ("$z", 区), ("$s", 输));
            if (胜)
            {
                甲[i] = (赢, 血);
                j++;
            }
            else
            {
                乙[j] = (赢, 血);
                i++;
            }
        }

        return i < 甲.Count;
    }

    // ---- standings ----

    /// <summary>Fights won and stars (3 − the deciding phase) per sect this week.</summary>
    internal static Dictionary<long, (int 胜, int 星)> 个人战绩(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var d = new Dictionary<long, (int, int)>();
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT CASE WHEN left_won = 1 THEN sect_a ELSE sect_b END, COUNT(*), SUM(3 - grade) FROM tourney_fights WHERE week = $w AND zone = $z GROUP BY 1;
            """, ("$w", w), ("$z", 区));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            d[r.GetInt64(0)] = (r.GetInt32(1), r.GetInt32(2));
        }

        return d;
    }

    internal sealed record 盟绩(int 联盟id, string 名字, int 等级, int 到达, int 胜, int 星);

    /// <summary>The bracket alliances in standing order: how far they came, bouts won, stars of their masters' wins.</summary>
    internal static List<盟绩> 联盟战绩(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var 轮 = 轮次(c, t, w, 区);
        var list = new List<盟绩>();
        foreach (var e in 条目表(c, t, w, 区))
        {
            if (联盟存储.读(c, t, e.联盟id) is not { } 盟)
            {
                continue;
            }

            var 胜 = (int)值(c, t, """
                SELECT COUNT(DISTINCT step) FROM tourney_fights f WHERE week = $w AND zone = $z AND step >= 3 AND (alliance_a = $i OR alliance_b = $i)
                AND NOT EXISTS (SELECT 1 FROM tourney_entries x WHERE x.week = $w AND x.zone = $z AND x.alliance_id = $i AND x.road = $r AND x.lost_in = f.step - 2);
                """, ("$w", w), ("$z", 区), ("$i", e.联盟id), ("$r", e.路));
            var 星 = (int)值(c, t, """
                SELECT COALESCE(SUM(3 - grade), 0) FROM tourney_fights WHERE week = $w AND zone = $z AND step >= 3
                AND ((left_won = 1 AND alliance_a = $i) OR (left_won = 0 AND alliance_b = $i));
                """, ("$w", w), ("$z", 区), ("$i", e.联盟id));
            list.Add(new 盟绩(e.联盟id, 盟.名字, 盟.等级, e.出局轮 == 0 ? 轮 + 1 : e.出局轮, 胜, 星));
        }

        return [.. list.GroupBy(x => x.联盟id).Select(g => g.OrderByDescending(x => x.到达).First())
            .OrderByDescending(x => x.到达).ThenByDescending(x => x.胜).ThenByDescending(x => x.星).ThenBy(x => x.联盟id)];
    }

    internal static bool 天榜(int 联盟等级) => 联盟等级 >= 3;

    /// <summary>An alliance's place in its list, from 0; 44 below the top 20 or not placed.</summary>
    internal static byte 名次(List<盟绩> 绩, int 联盟id)
    {
        var 我 = 绩.FirstOrDefault(x => x.联盟id == 联盟id);
        if (我 == null)
        {
            return T.二十名后;
        }

        var i = 绩.Where(x => 天榜(x.等级) == 天榜(我.等级)).ToList().FindIndex(x => x.联盟id == 联盟id);
        return i is >= 0 and < 20 ? (byte)i : T.二十名后;
    }

    /// <summary>The four rankings: alliances and sect masters of 天榜, then of 地榜.</summary>
    internal static List<T.排行>[] 排行(SqliteConnection c, SqliteTransaction t, long w, int 区)
    {
        var 绩 = 联盟战绩(c, t, w, 区);
        var 人 = 个人战绩(c, t, w, 区);
        var 榜 = new List<T.排行>[] { [], [], [], [] };
        foreach (var x in 绩)
        {
            榜[天榜(x.等级) ? 0 : 2].Add(new T.排行(x.名字, (short)x.等级, x.胜, x.星));
        }

        var 个 = new List<(bool 天, T.排行 行)>();
        foreach (var (门派, (胜, 星)) in 人)
        {
            var 盟 = 读报名(c, t, w, 区, 门派) is { } 报 ? 联盟存储.读(c, t, 报.联盟id) : null;
            var 级 = 联盟存储.等级(c, t, 门派, 论剑世界.按门派(c, t, 门派)?.等级 ?? 1);
            个.Add((天榜(盟?.等级 ?? 1), new T.排行(联盟存储.名字(c, t, 门派), (short)级, 胜, 星)));
        }

        foreach (var (天, 行) in 个.OrderByDescending(x => x.行.胜场).ThenByDescending(x => x.行.得星).ThenBy(x => x.行.名字, StringComparer.Ordinal))
        {
            榜[天 ? 1 : 3].Add(行);
        }

        return 榜;
    }

    // ---- after the final ----

    /// <summary>Letters to the players: type 4 their alliance's place, type 5 their own, type 6 for supporting the
    /// champion; numbers [list (1 天榜), place].</summary>
    private static void 发奖(SqliteConnection c, SqliteTransaction t, long w, int 区, long now)
    {
        var 绩 = 联盟战绩(c, t, w, 区);
        var 榜 = 排行(c, t, w, 区);
        var 冠军 = 在赛联盟(c, t, w, 区) is [{ } x] ? x.联盟id : 0;
        var 玩家 = new List<(long 门派, int 联盟)>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id, alliance_id FROM tourney_signups WHERE week = $w AND zone = $z AND sect_id > $n ORDER BY sect_id;",
                   ("$w", w), ("$z", 区), ("$n", 论剑世界.名次数)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                玩家.Add((r.GetInt64(0), r.GetInt32(1)));
            }
        }

        foreach (var (门派, 联盟) in 玩家)
        {
            var 盟 = 联盟存储.读(c, t, 联盟);
            var 天 = 天榜(盟?.等级 ?? 1);
            var 位 = 名次(绩, 联盟);
            if (位 != T.二十名后)
            {
                Letters.传书存储.发送(c, t, 门派, 4, 奖励(位), [(short)(天 ? 1 : 0), (short)(位 + 1)], [], now);
            }

            var 名 = 联盟存储.名字(c, t, 门派);
            var 个 = 榜[天 ? 1 : 3].FindIndex(x => x.名字 == 名);
            if (个 is >= 0 and < 20)
            {
                Letters.传书存储.发送(c, t, 门派, 5, 奖励(个), [(short)(天 ? 1 : 0), (short)(个 + 1)], [], now);
            }
        }

        var 支持 = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id FROM tourney_predictions WHERE week = $w AND zone = $z AND alliance_id = $i AND sect_id > $n;",
                   ("$w", w), ("$z", 区), ("$i", 冠军), ("$n", 论剑世界.名次数)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                支持.Add(r.GetInt64(0));
            }
        }

        foreach (var s in 支持)
        {
            Letters.传书存储.发送(c, t, s, 6, [new RewardEntry(4, 0, 100)], [], [], now);
        }
    }

    /// <summary>A place's reward: 灵石 and 玄石 falling with the place.</summary>
    internal static RewardEntry[] 奖励(int 位) => [new RewardEntry(4, 0, Math.Max(50, 500 - (位 * 25))), new RewardEntry(3, 0, Math.Max(10000, 200000 - (位 * 10000)))];
}
