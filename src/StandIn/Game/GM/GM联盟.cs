using System.Text;
using Protocol.Player;
using StandIn.Game.Alliance;
using S = StandIn.Game.Alliance.紫禁之巅存储;

namespace StandIn.Game.GM;

/// <summary>
/// The GM commands on the alliances and the weekly tournament. They skip what a player pays or must have earned
/// (the founding price, the leader's approval, the arena rank) but keep the rules that hold the state together:
/// one alliance per sect, names unique in a zone, an alliance's member cap, one sign-up a week and only while
/// sign-up is open. Every refusal writes nothing.
/// </summary>
internal static class GM联盟
{
    /// <summary>The longest alliance name the command takes, in characters.</summary>
    public const int 名字最长 = 16;

    /// <summary>Lets the zone's world and tournament act up to now, as every alliance request does.</summary>
    private static int 推进(SqliteConnection c, SqliteTransaction t, long 账号, long now)
    {
        var 区 = 联盟存储.区(账号);
        联盟存储.推进(c, t, 区, now);
        S.推进(c, t, 区, now);
        联盟存储.记活跃(c, t, 区, 账号, now);
        return 区;
    }

    /// <summary>Ideographs, ASCII letters and digits (the test flows number their alliances), 1 to 16 of them.</summary>
    internal static bool 名字可用(string 名) =>
        名.Length is > 0 and <= 名字最长 && 名.All(ch => SectNameRules.Accepts(ch) || char.IsAsciiLetterOrDigit(ch));

    /// <summary>
    /// 100/5: [10] name length L, [11..] the name in UTF-8, one 0. Founds the alliance with the account as its
    /// leader, free of charge. Reply status 1 and the new id (int32); 0 for a bad name, a name taken in the zone
    /// or an account already in an alliance.
    /// </summary>
    internal static byte[] 创建(SqliteConnection c, SqliteTransaction t, long 账号, byte[] p, long now)
    {
        var L = p[10];
        if (p.Length != L + 12 || p[^1] != 0)
        {
            return Replies.Failure;
        }

        string 名;
        try
        {
            名 = new UTF8Encoding(false, true).GetString(p, 11, L);
        }
        catch (DecoderFallbackException)
        {
            return Replies.Failure;
        }

        var 区 = 推进(c, t, 账号, now);
        if (!名字可用(名) || 联盟存储.所在(c, t, 区, 账号) > 0
            || 联盟存储.值(c, t, "SELECT COUNT(*) FROM alliances WHERE zone = $z AND name = $n;", ("$z", 区), ("$n", 名)) > 0)
        {
            return Replies.Failure;
        }

        var id = (int)联盟存储.值(c, t, """
            INSERT INTO alliances (zone, name, level, exp, leader, notice, seed, created, next_apply) VALUES ($z, $n, 1, 0, $a, '', $s, $now, $next) RETURNING id;
            """, ("$z", 区), ("$n", 名), ("$a", 账号), ("$s", (int)(账号 % int.MaxValue) ^ (int)(now % int.MaxValue)), ("$now", now), ("$next", now + 联盟存储.审批延迟));
        联盟存储.入盟(c, t, 区, 账号, id, 联盟存储.等级(c, t, 账号, 1), now);
        return new WireWriter().Byte(1).Int32(id).ToArray();
    }

    /// <summary>
    /// 100/2 ([10] the alliance id) and the first half of the 14-byte 100/6: the account joins the alliance of
    /// its zone without asking, unless it is in one already (the same alliance counts as joined) or the
    /// alliance is full. A pending application of the account is dropped.
    /// </summary>
    internal static bool 入盟(SqliteConnection c, SqliteTransaction t, long 账号, int 联盟id, long now)
    {
        var 区 = 推进(c, t, 账号, now);
        var 现 = 联盟存储.所在(c, t, 区, 账号);
        if (现 > 0)
        {
            return 现 == 联盟id;
        }

        if (联盟存储.读(c, t, 联盟id) is not { } 盟 || 盟.区 != 区 || 联盟存储.人数(c, t, 盟.Id) >= Protocol.Alliance.联盟请求.人数上限(盟.等级))
        {
            return false;
        }

        联盟存储.入盟(c, t, 区, 账号, 盟.Id, 联盟存储.等级(c, t, 账号, 1), now);
        return true;
    }

    /// <summary>Whether the account could sign up on road <paramref name="路"/> now, its alliance aside.</summary>
    private static bool 可报名(SqliteConnection c, SqliteTransaction t, long 账号, int 区, int 路, long now) =>
        路 is >= 1 and <= 4 && S.报名中(now) && S.读报名(c, t, S.周(now), 区, 账号) == null;

    /// <summary>
    /// 100/12 ([10] road 1–4) and the second half of the 14-byte 100/6: signs the account's sect up on a road of
    /// this week's tournament with its alliance, while sign-up is open, once; no arena rank is asked for.
    /// </summary>
    internal static bool 报名(SqliteConnection c, SqliteTransaction t, long 账号, int 路, long now)
    {
        var 区 = 推进(c, t, 账号, now);
        var 盟 = 联盟存储.所在(c, t, 区, 账号);
        if (盟 <= 0 || !可报名(c, t, 账号, 区, 路, now))
        {
            return false;
        }

        S.记报名(c, t, S.周(now), 区, 账号, 盟, 路, now);
        return true;
    }

    /// <summary>
    /// 100/6, 14 bytes: [10-11] the alliance id, [12] the road. Joins and signs up in one go; nothing is joined
    /// when the sign-up would be refused.
    /// </summary>
    internal static bool 一键测试(SqliteConnection c, SqliteTransaction t, long 账号, int 联盟id, int 路, long now) =>
        可报名(c, t, 账号, 推进(c, t, 账号, now), 路, now) && 入盟(c, t, 账号, 联盟id, now) && 报名(c, t, 账号, 路, now);

    /// <summary>
    /// 100/13: the account's alliance state as the approval-result request answers it (its alliance, or the
    /// application still pending).
    /// </summary>
    internal static byte[] 审批结果(SqliteConnection c, SqliteTransaction t, long 账号, long now) =>
        new 联盟审批结果处理().Answer([Protocol.Alliance.联盟请求.审批结果操作, .. BitConverter.GetBytes(账号), 0], c, t, 账号, now);

    /// <summary>
    /// 100/21 (three bytes, no account): the stand-in works its rankings out on demand, so making them means
    /// catching every zone with alliances up to now: the world's moves and every tournament step that is due.
    /// </summary>
    internal static void 生成排行(SqliteConnection c, SqliteTransaction t, long now)
    {
        var 区 = new List<int>();
        using (var q = StandInDatabase.Command(c, t, "SELECT DISTINCT zone FROM alliances ORDER BY zone;"))
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                区.Add(r.GetInt32(0));
            }
        }

        foreach (var z in 区)
        {
            联盟存储.推进(c, t, z, now);
            S.推进(c, t, z, now);
        }
    }
}
