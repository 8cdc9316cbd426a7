using Protocol.Battle;
using StandIn.Game.Arena;
using S = StandIn.Game.Alliance.紫禁之巅存储;
using T = Protocol.Alliance.紫禁之巅请求;

namespace StandIn.Game.Alliance;

/// <summary>Every tournament request answers on the week caught up to now (the alliance base does that); a refusal changes nothing.</summary>
internal abstract class 紫禁之巅处理(byte 子操作) : 联盟处理
{
    public override byte Operation => 255;

    public override byte? SubOperation => 子操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now) => 答(payload, c, t, a, 区, now, S.周(now));

    protected abstract byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w);

    protected static byte[] 一(params byte[] 字段) => [1, .. 字段];

    /// <summary>The entry at a road (1 to 4) and slot, or a four-strong index (road 5, index 0 to 3).</summary>
    protected static S.条目? 条目(SqliteConnection c, SqliteTransaction t, long w, int 区, int 路, int 位)
    {
        var 表 = S.条目表(c, t, w, 区);
        return 路 == 5 ? (位 is >= 0 and < 4 ? S.路冠军(表, 位 + 1) is { } x && S.轮次(c, t, w, 区) >= 4 ? x : null : null)
            : 表.FirstOrDefault(x => x.路 == 路 && x.位 == 位);
    }
}

/// <summary>16: the page's info: sign-up, weekday, sign-up open, the next moment, road, health, stage, count, list.</summary>
[请求处理]
internal sealed class 紫禁之巅信息处理() : 紫禁之巅处理(T.信息)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 报 = S.读报名(c, t, w, 区, a);
        var 盟 = 本盟(c, t, a, 区);
        var 轮 = S.轮次(c, t, w, 区);
        return T.写信息(new T.信息回复((byte)(报 != null ? 1 : 0), (byte)(S.星期(now) + 1), (byte)(S.报名中(now) ? 1 : 0), S.下个时刻(now),
            (byte)(报?.路 ?? 0), (byte)Math.Clamp(报?.血量 ?? 100, 0, 100), (byte)轮, S.报名人数(c, t, w, 区), (byte)(S.天榜(盟?.等级 ?? 1) ? 1 : 0)));
    }
}

/// <summary>17: sign up on a road, Monday before 19:00, in an alliance, with an arena rank (102), once a week (101).</summary>
[请求处理]
internal sealed class 紫禁之巅报名处理() : 紫禁之巅处理(T.报名)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (!T.读字节(payload, 12, 10, out var 路) || 路 is < 1 or > 4 || !S.报名中(now) || 本盟(c, t, a, 区) is not { } 盟)
        {
            return Replies.Failure;
        }

        if (S.读报名(c, t, w, 区, a) != null)
        {
            return [T.重复报名];
        }

        if (论剑世界.排名(c, t, a) <= 0)
        {
            return [T.无论剑排名];
        }

        S.记报名(c, t, w, 区, a, 盟.Id, 路, now);
        return new WireWriter().Byte(1).Int64(S.时刻(w, 0, 21, 1)).ToArray();
    }
}

/// <summary>19: the lineup the signed-up sect fights with becomes its server lineup now, until 19:00.</summary>
[请求处理]
internal sealed class 紫禁之巅阵容处理() : 紫禁之巅处理(T.提交阵容)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (payload.Length != 11 || !S.报名中(now) || S.读报名(c, t, w, 区, a) == null)
        {
            return Replies.Failure;
        }

        S.记阵容(c, t, w, 区, a);
        return [1];
    }
}

/// <summary>20 and 69: whether the sect passed the first and the second screening.</summary>
[请求处理(T.首次筛选)]
[请求处理(T.第二轮筛选)]
internal sealed class 紫禁之巅筛选处理(byte 子操作) : 紫禁之巅处理(子操作)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 报 = S.读报名(c, t, w, 区, a);
        return 一((byte)(报?.首轮 ?? 0), (byte)(报?.次轮 ?? 0));
    }
}

/// <summary>79: the final places of the sect's alliance and of the alliance it supported (101 none), from 0.</summary>
[请求处理]
internal sealed class 紫禁之巅最终结果处理() : 紫禁之巅处理(T.最终结果)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 绩 = S.联盟战绩(c, t, w, 区);
        var 我 = S.读报名(c, t, w, 区, a)?.联盟id ?? 联盟存储.所在(c, t, 区, a);
        var 猜 = (int)联盟存储.值(c, t, "SELECT COALESCE((SELECT alliance_id FROM tourney_predictions WHERE week = $w AND zone = $z AND sect_id = $a), 0);",
            ("$w", w), ("$z", 区), ("$a", a));
        return 一(S.名次(绩, 我), 猜 == 0 ? T.未竞猜 : S.名次(绩, 猜));
    }
}

/// <summary>The sect's fights of the latest stage done (a screening or a match-day round), in order.</summary>
internal static class 紫禁之巅阶段
{
    internal sealed record 战(long 甲, long 乙, bool 左胜, int 级, byte[] 块);

    internal static List<战> 本阶段(SqliteConnection c, SqliteTransaction t, long w, int 区, long a)
    {
        var 步 = (int)联盟存储.值(c, t, "SELECT COALESCE(MAX(step), 0) FROM tourney_steps WHERE week = $w AND zone = $z AND step BETWEEN 1 AND 8;", ("$w", w), ("$z", 区));
        var list = new List<战>();
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT sect_a, sect_b, left_won, grade, block FROM tourney_fights WHERE week = $w AND zone = $z AND step = $s AND (sect_a = $a OR sect_b = $a) ORDER BY idx;
            """, ("$w", w), ("$z", 区), ("$s", 步), ("$a", a));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            list.Add(new 战(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2) == 1, r.GetInt32(3), (byte[])r["block"]));
        }

        return list;
    }
}

/// <summary>18: the sect's fights of the current stage, its health, and the final's two alliances (empty before).</summary>
[请求处理]
internal sealed class 紫禁之巅阶段战斗处理() : 紫禁之巅处理(T.阶段战斗)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 行 = 紫禁之巅阶段.本阶段(c, t, w, 区, a)
            .Select(x => new T.阶段战斗行((byte)(x.甲 == a ? 0 : 1), 联盟存储.名字(c, t, x.甲 == a ? x.乙 : x.甲), (byte)(x.左胜 ? 1 : 2), (byte)x.级)).ToList();
        var 报 = S.读报名(c, t, w, 区, a);
        var 名 = S.联盟战绩(c, t, w, 区).Where(_ => S.轮次(c, t, w, 区) >= 6).Take(2).Select(x => x.名字).ToList();
        return T.写阶段战斗(行, (byte)Math.Clamp(报?.血量 ?? 0, 0, 100), 名.ElementAtOrDefault(0) ?? string.Empty, 名.ElementAtOrDefault(1) ?? string.Empty);
    }
}

/// <summary>64: the battle block of one of the sect's current-stage fights (no settlement).</summary>
[请求处理]
internal sealed class 紫禁之巅阶段回放处理() : 紫禁之巅处理(T.阶段回放)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w) =>
        T.读字节(payload, 12, 10, out var i) && 紫禁之巅阶段.本阶段(c, t, w, 区, a) is var 列 && i < 列.Count ? [1, .. 列[i].块] : Replies.Failure;
}

/// <summary>70: the 16 entries of each road, 东 西 南 北; open slots have id 0 and no name.</summary>
[请求处理]
internal sealed class 紫禁之巅对阵表处理() : 紫禁之巅处理(T.对阵表)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 表 = S.条目表(c, t, w, 区);
        var 条 = new List<T.条目>();
        for (var 路 = 1; 路 <= T.路数; 路++)
        {
            for (var 位 = 0; 位 < T.每路; 位++)
            {
                条.Add(表.FirstOrDefault(x => x.路 == 路 && x.位 == 位) is { } e && 联盟存储.读(c, t, e.联盟id) is { } 盟 ? new T.条目(盟.Id, 盟.名字) : new T.条目(0, string.Empty));
            }
        }

        return T.写条目(new WireWriter().Byte(1), 条).ToArray();
    }
}

/// <summary>71: the stage and each round's winners by road (an empty group names its first slot).</summary>
[请求处理]
internal sealed class 紫禁之巅晋级表处理() : 紫禁之巅处理(T.晋级表)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 表 = S.条目表(c, t, w, 区);
        var 轮 = S.轮次(c, t, w, 区);
        byte[] 胜者(int k)
        {
            var 宽 = 1 << k;
            var list = new List<byte>();
            for (var 路 = 1; 路 <= T.路数; 路++)
            {
                for (var 起 = 0; 起 < T.每路; 起 += 宽)
                {
                    list.Add((byte)(轮 >= k && S.组胜者(表, 路, 起, 宽, k) is { } x ? x.位 : 起));
                }
            }

            return [.. list];
        }

        return T.写晋级(new T.晋级((byte)Math.Min(轮, 6), 胜者(1), 胜者(2), 胜者(3), 胜者(4)));
    }
}

/// <summary>72: the four road champions and the indexes of the two finalists (255 before they are known).</summary>
[请求处理]
internal sealed class 紫禁之巅四强处理() : 紫禁之巅处理(T.四强表)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 表 = S.条目表(c, t, w, 区);
        var 轮 = S.轮次(c, t, w, 区);
        var 冠 = Enumerable.Range(1, 4).Select(r => 轮 >= 4 ? S.路冠军(表, r) : null).ToArray();
        var 条 = 冠.Select(x => x is { } e && 联盟存储.读(c, t, e.联盟id) is { } 盟 ? new T.条目(盟.Id, 盟.名字) : new T.条目(0, string.Empty));
        var 决 = Enumerable.Range(0, 4).Where(i => 轮 >= 5 && 冠[i] is { } e && (e.出局轮 == 0 || e.出局轮 > 5)).Select(i => (byte)i).ToList();
        return T.写条目(new WireWriter().Byte(1), 条).Byte(决.Count > 0 ? 决[0] : (byte)255).Byte(决.Count > 1 ? 决[1] : (byte)255).ToArray();
    }
}

/// <summary>75 (road 1 to 4, index) and 76 (four-strong index): the entry's sect masters and their health.</summary>
[请求处理(T.对阵详情)]
[请求处理(T.四强详情)]
internal sealed class 紫禁之巅详情处理(byte 子操作) : 紫禁之巅处理(子操作)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        int 路, 位;
        if (SubOperation == T.对阵详情)
        {
            if (payload.Length != 13)
            {
                return Replies.Failure;
            }

            (路, 位) = (payload[10], payload[11]);
        }
        else if (T.读字节(payload, 12, 10, out var i))
        {
            (路, 位) = (5, i);
        }
        else
        {
            return Replies.Failure;
        }

        if (条目(c, t, w, 区, 路, 位) is not { } e)
        {
            return Replies.Failure;
        }

        return T.写掌门([.. S.掌门(c, t, w, 区, e, false).Select(x => new T.掌门(联盟存储.名字(c, t, x.门派), (byte)Math.Clamp(x.血量, 0, 100)))]);
    }
}

/// <summary>The fights of an alliance in match-day round k, in order.</summary>
internal static class 紫禁之巅对局
{
    internal static List<紫禁之巅阶段.战> 轮(SqliteConnection c, SqliteTransaction t, long w, int 区, int 联盟id, int k)
    {
        var list = new List<紫禁之巅阶段.战>();
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT sect_a, sect_b, left_won, grade, block FROM tourney_fights WHERE week = $w AND zone = $z AND step = $s AND (alliance_a = $i OR alliance_b = $i) ORDER BY idx;
            """, ("$w", w), ("$z", 区), ("$s", 2 + k), ("$i", 联盟id));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            list.Add(new 紫禁之巅阶段.战(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2) == 1, r.GetInt32(3), (byte[])r["block"]));
        }

        return list;
    }
}

/// <summary>77: an entry's fights over the six rounds; a round it reached without an opponent is a bye.</summary>
[请求处理]
internal sealed class 紫禁之巅回放列表处理() : 紫禁之巅处理(T.回放列表)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (payload.Length != 14 || payload[10] is not (1 or 2) || (payload[10] == 1 && payload[11] is < 1 or > 4) || payload[12] >= (payload[10] == 1 ? T.每路 : 4))
        {
            return Replies.Failure;
        }

        // An open slot has fought nothing.
        if (条目(c, t, w, 区, payload[10] == 1 ? payload[11] : 5, payload[12]) is not { } e)
        {
            return T.写回放列表([.. Enumerable.Range(0, 6).Select(_ => new T.轮(0, []))]);
        }

        var 已 = S.轮次(c, t, w, 区);
        var 轮 = new List<T.轮>();
        for (var k = 1; k <= 6; k++)
        {
            var 局 = 紫禁之巅对局.轮(c, t, w, 区, e.联盟id, k);
            var 在 = k <= 已 && (e.出局轮 == 0 || e.出局轮 >= k) && (k <= 4 || S.路冠军(S.条目表(c, t, w, 区), e.路)?.联盟id == e.联盟id);
            轮.Add(new T.轮((byte)(局.Count == 0 && 在 ? 1 : 0),
                [.. 局.Select(x => new T.对局((byte)(x.左胜 ? 1 : 0), 联盟存储.名字(c, t, x.甲), 联盟存储.名字(c, t, x.乙)))]));
        }

        return T.写回放列表(轮);
    }
}

/// <summary>78: one of an alliance's listed fights: its battle block and a settlement of its verdict, nothing booked.</summary>
[请求处理]
internal sealed class 紫禁之巅回放处理() : 紫禁之巅处理(T.回放)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (!T.读回放请求(payload, out var id, out var k, out var j) || k is < 1 or > 6 || 紫禁之巅对局.轮(c, t, w, 区, id, k) is not { } 列 || j >= 列.Count)
        {
            return Replies.Failure;
        }

        var x = 列[j];
        var 经验 = (int)联盟存储.值(c, t, "SELECT COALESCE((SELECT experience FROM player_resources WHERE account_id = $a), 0);", ("$a", a));
        var 等级 = (short)联盟存储.值(c, t, "SELECT COALESCE((SELECT level FROM player_resources WHERE account_id = $a), 1);", ("$a", a));
        var 结算 = new 战斗结算块 { 战斗结果 = (byte)(x.左胜 ? 1 : 2), 战斗结果类型 = (byte)x.级, 最新门派经验 = 经验, 最新门派等级 = 等级 };
        var w2 = new WireWriter().Byte(1).Bytes(x.块);
        结算.写入(w2);
        return w2.ToArray();
    }
}

/// <summary>21: the four rankings of the week.</summary>
[请求处理]
internal sealed class 紫禁之巅排行处理() : 紫禁之巅处理(T.排行榜)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w) => T.写排行(S.排行(c, t, w, 区));
}

/// <summary>73: the alliances still in the tournament with their sect masters left and supporters, and the sect's own pick.</summary>
[请求处理]
internal sealed class 紫禁之巅竞猜列表处理() : 紫禁之巅处理(T.竞猜列表)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        var 猜 = (int)联盟存储.值(c, t, "SELECT COALESCE((SELECT alliance_id FROM tourney_predictions WHERE week = $w AND zone = $z AND sect_id = $a), 0);",
            ("$w", w), ("$z", 区), ("$a", a));
        var 行 = new List<T.竞猜行>();

        // The alliances to back are listed from the brackets' publication to the final.
        var 可列 = now >= S.时刻(w, 0, 21, 30) && now < S.时刻(w, 1, 21, 21);
        foreach (var e in 可列 ? S.在赛联盟(c, t, w, 区) : [])
        {
            if (联盟存储.读(c, t, e.联盟id) is not { } 盟)
            {
                continue;
            }

            var 支 = (int)联盟存储.值(c, t, "SELECT COUNT(*) FROM tourney_predictions WHERE week = $w AND zone = $z AND alliance_id = $i;", ("$w", w), ("$z", 区), ("$i", 盟.Id));
            行.Add(new T.竞猜行(盟.Id, 盟.名字, (byte)Math.Min(255, S.掌门(c, t, w, 区, e, true).Count), 支));
        }

        return T.写竞猜(猜, 行);
    }
}

/// <summary>74: support one alliance still in, once a week, from Monday 21:31 to Tuesday 19:00.</summary>
[请求处理]
internal sealed class 紫禁之巅预测处理() : 紫禁之巅处理(T.预测)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (!T.读联盟请求(payload, out var id) || !S.竞猜中(now) || S.在赛联盟(c, t, w, 区).All(x => x.联盟id != id)
            || 联盟存储.值(c, t, "SELECT COUNT(*) FROM tourney_predictions WHERE week = $w AND zone = $z AND sect_id = $a;", ("$w", w), ("$z", 区), ("$a", a)) > 0)
        {
            return Replies.Failure;
        }

        联盟存储.执行(c, t, "INSERT INTO tourney_predictions (week, zone, sect_id, alliance_id) VALUES ($w, $z, $a, $i);", ("$w", w), ("$z", 区), ("$a", a), ("$i", id));
        return [1];
    }
}

/// <summary>83: an alliance's members with their levels and lineups.</summary>
[请求处理]
internal sealed class 紫禁之巅成员处理() : 紫禁之巅处理(T.成员详情)
{
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now, long w)
    {
        if (!T.读联盟请求(payload, out var id) || 联盟存储.读(c, t, id) is not { } 盟 || 盟.区 != 区)
        {
            return Replies.Failure;
        }

        var 成 = new List<(long 门派, int 级)>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id, level FROM alliance_members WHERE alliance_id = $i ORDER BY sect_id = $l DESC, sect_id;", ("$i", id), ("$l", 盟.盟主)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                成.Add((r.GetInt64(0), r.GetInt32(1)));
            }
        }

        var 列 = new List<T.成员>();
        foreach (var (门派, 级) in 成)
        {
            short[] 阵;
            if (联盟存储.是世界门派(门派))
            {
                阵 = 论剑世界.按门派(c, t, 门派)?.阵容 ?? new short[7];
            }
            else
            {
                var (ids, _) = Battle.阵容存储.读(c, t, 门派);
                阵 = [.. ids.Select(x => x == Battle.阵容存储.无 ? (short)0 : x)];
            }

            列.Add(new T.成员(联盟存储.名字(c, t, 门派), (short)联盟存储.等级(c, t, 门派, 级), 阵));
        }

        return T.写成员(列);
    }
}
