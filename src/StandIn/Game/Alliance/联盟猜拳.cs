using Protocol.Alliance;
using Protocol.Battle;
using Rules.Fight;

namespace StandIn.Game.Alliance;

/// <summary>
/// The hand game of an alliance: at most one throw waits at a time, for up to 1,800 s; the next thrower answers it
/// and the bout is decided at once; a throw nobody answers ends as result 4. World members throw at times drawn
/// from the alliance's seed and the day, and answer a player's waiting throw after a delay drawn the same way.
/// Results are as A (the first thrower) sees them: 1 A won, 2 B won, 3 draw, 4 nobody answered.
/// </summary>
internal static class 联盟猜拳
{
    /// <summary>老虎 beats 鸡, 鸡 beats 棒子, 棒子 beats 老虎.</summary>
    internal static byte 判定(byte a, byte b) =>
        a == b ? (byte)3 : (a, b) is (1, 3) or (3, 2) or (2, 1) ? (byte)1 : (byte)2;

    /// <summary>Seconds after a player's throw at which a world member answers it (5 to 25 minutes).</summary>
    internal static long 世界应对延迟(int 种子, long 出拳id) => new 减法随机数(unchecked(种子 + (int)出拳id)).下一个(300, 1500);

    /// <summary>The clock second of a world member's throw slot on a day (between 08:00 and 22:00).</summary>
    internal static long 世界出拳时刻(int 种子, long 日, int 槽) =>
        游戏日历.日始秒(日) + new 减法随机数(unchecked(种子 + (int)(日 * 7) + 槽)).下一个(8 * 3600, 22 * 3600);

    internal sealed record 出拳(long Id, long A, byte A拳, long At);

    internal static 出拳? 等待中(SqliteConnection c, SqliteTransaction t, int 联盟id)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT id, sect_a, throw_a, at FROM alliance_throws WHERE alliance_id = $i AND result = 0 ORDER BY at LIMIT 1;", ("$i", 联盟id));
        using var r = cmd.ExecuteReader();
        return r.Read() ? new 出拳(r.GetInt64(0), r.GetInt64(1), (byte)r.GetInt32(2), r.GetInt64(3)) : null;
    }

    private static List<long> 世界成员(SqliteConnection c, SqliteTransaction t, int 联盟id)
    {
        var list = new List<long>();
        using var cmd = StandInDatabase.Command(c, t, "SELECT sect_id FROM alliance_members WHERE alliance_id = $i AND sect_id <= $n ORDER BY sect_id;",
            ("$i", 联盟id), ("$n", Arena.论剑世界.名次数));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            list.Add(r.GetInt64(0));
        }

        return list;
    }

    /// <summary>Decides the waiting throw with B's answer and credits a player who won.</summary>
    internal static byte 决出(SqliteConnection c, SqliteTransaction t, 出拳 守, long b, byte b拳, long 时刻)
    {
        var 果 = 判定(守.A拳, b拳);
        联盟存储.执行(c, t, "UPDATE alliance_throws SET sect_b = $b, throw_b = $p, result = $r, decided_at = $t WHERE id = $i;",
            ("$i", 守.Id), ("$b", b), ("$p", (int)b拳), ("$r", (int)果), ("$t", 时刻));
        var 胜者 = 果 switch { 1 => 守.A, 2 => b, _ => 0L };
        if (胜者 > 0 && !联盟存储.是世界门派(胜者))
        {
            Rewards.奖励入账.记入(c, t, 胜者, [new 奖励记录(3, 0, 联盟请求.胜利银两), new 奖励记录(0, 联盟请求.培养丹, 联盟请求.胜利培养丹)]);
        }

        return 果;
    }

    /// <summary>Lets the game move on to <paramref name="now"/>: the waiting throw is answered by the world or
    /// times out, and a world member's throw whose time has come starts waiting.</summary>
    internal static void 推进(SqliteConnection c, SqliteTransaction t, 联盟存储.联盟 盟, long now)
    {
        var 世界 = 世界成员(c, t, 盟.Id);
        结束等待(c, t, 盟, 世界, now);
        if (世界.Count == 0 || 等待中(c, t, 盟.Id) is not null)
        {
            return;
        }

        var 日 = 游戏日历.日(now);
        for (var 槽 = 0; 槽 < 联盟存储.世界每日出拳; 槽++)
        {
            var 时 = 世界出拳时刻(盟.种子, 日, 槽);
            var 键 = (日 * 10) + 槽;
            if (时 > now || now >= 时 + 联盟请求.守方等待秒
                || 联盟存储.值(c, t, "SELECT COUNT(*) FROM alliance_throws WHERE alliance_id = $i AND world_slot = $k;", ("$i", 盟.Id), ("$k", 键)) > 0)
            {
                continue;
            }

            var rng = new 减法随机数(unchecked(盟.种子 + (int)键));
            var a = 世界[rng.下一个(0, 世界.Count)];
            联盟存储.执行(c, t, """
                INSERT INTO alliance_throws (alliance_id, sect_a, throw_a, at, sect_b, throw_b, result, decided_at, reported, world_slot)
                VALUES ($i, $a, $p, $t, 0, 0, 0, 0, 1, $k);
                """, ("$i", 盟.Id), ("$a", a), ("$p", rng.下一个(1, 4)), ("$t", 时), ("$k", 键));
            break;
        }
    }

    private static void 结束等待(SqliteConnection c, SqliteTransaction t, 联盟存储.联盟 盟, List<long> 世界, long now)
    {
        if (等待中(c, t, 盟.Id) is not { } 守)
        {
            return;
        }

        var 应对者 = 世界.Where(x => x != 守.A).ToList();
        if (!联盟存储.是世界门派(守.A) && 应对者.Count > 0)
        {
            var 延迟 = 世界应对延迟(盟.种子, 守.Id);
            if (守.At + 延迟 <= now)
            {
                var rng = new 减法随机数(unchecked(盟.种子 ^ (int)守.Id));
                决出(c, t, 守, 应对者[rng.下一个(0, 应对者.Count)], (byte)rng.下一个(1, 4), 守.At + 延迟);
                return;
            }
        }

        if (守.At + 联盟请求.守方等待秒 <= now)
        {
            联盟存储.执行(c, t, "UPDATE alliance_throws SET result = 4, decided_at = $t WHERE id = $i;", ("$i", 守.Id), ("$t", 守.At + 联盟请求.守方等待秒));
        }
    }

    /// <summary>The 165 state for a player; the oldest decided bout of its own not yet told is reported (and
    /// marked told).</summary>
    internal static 联盟请求.猜拳状态 状态(SqliteConnection c, SqliteTransaction t, 联盟存储.联盟 盟, long a, int 今日次数)
    {
        var 上次 = 联盟存储.值(c, t, "SELECT COALESCE(MAX(decided_at), 0) FROM alliance_throws WHERE alliance_id = $i AND (sect_a = $a OR sect_b = $a) AND result > 0;",
            ("$i", 盟.Id), ("$a", a));
        byte R = 0;
        using (var cmd = StandInDatabase.Command(c, t, "SELECT id, result FROM alliance_throws WHERE alliance_id = $i AND sect_a = $a AND result > 0 AND reported = 0 ORDER BY decided_at LIMIT 1;",
                   ("$i", 盟.Id), ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            if (r.Read())
            {
                R = (byte)r.GetInt32(1);
                var id = r.GetInt64(0);
                r.Close();
                联盟存储.执行(c, t, "UPDATE alliance_throws SET reported = 1 WHERE id = $i;", ("$i", id));
            }
        }

        var 守 = 等待中(c, t, 盟.Id);
        var 战绩 = new List<联盟请求.战绩>();
        var 行 = new List<(byte 果, long A, byte Ap, long B, byte Bp)>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT result, sect_a, throw_a, sect_b, throw_b FROM alliance_throws WHERE alliance_id = $i AND result > 0 ORDER BY decided_at DESC, id DESC LIMIT $n;",
                   ("$i", 盟.Id), ("$n", 联盟存储.显示战绩)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                行.Add(((byte)r.GetInt32(0), r.GetInt64(1), (byte)r.GetInt32(2), r.GetInt64(3), (byte)r.GetInt32(4)));
            }
        }

        foreach (var x in 行)
        {
            战绩.Add(new 联盟请求.战绩(x.果, 联盟存储.名字(c, t, x.A), x.Ap, x.B == 0 ? string.Empty : 联盟存储.名字(c, t, x.B), x.Bp));
        }

        // Only the last records are kept.
        联盟存储.执行(c, t, """
            DELETE FROM alliance_throws WHERE alliance_id = $i AND result > 0 AND reported = 1 AND id NOT IN
            (SELECT id FROM alliance_throws WHERE alliance_id = $i AND result > 0 ORDER BY decided_at DESC, id DESC LIMIT $n);
            """, ("$i", 盟.Id), ("$n", 联盟存储.保留战绩));
        return new 联盟请求.猜拳状态(上次, 守?.At ?? 0, R, (byte)今日次数, 守 is null ? string.Empty : 联盟存储.名字(c, t, 守.A), 战绩);
    }
}
