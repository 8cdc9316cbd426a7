using Protocol.Cultivation;
using StandIn.Game.Ads;
using StandIn.Game.Cultivation;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Formulas;

/// <summary>The formulas of an account (a formula never fed stands at level 0 with no soul power).</summary>
internal static class 掌门诀存储
{
    internal static 掌门诀请求.字诀[] 读(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        var 组 = new 掌门诀请求.字诀[掌门诀请求.字诀数];
        using var cmd = StandInDatabase.Command(c, t, "SELECT kind, level, power FROM sect_formulas WHERE account_id = $a;", ("$a", accountId));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt64(0);
            if (k is >= 0 and < 掌门诀请求.字诀数)
            {
                组[k] = new 掌门诀请求.字诀((uint)Math.Clamp(r.GetInt64(1), 0, uint.MaxValue), (uint)Math.Clamp(r.GetInt64(2), 0, uint.MaxValue));
            }
        }

        return 组;
    }

    /// <summary>Adds <paramref name="魄力"/> to a formula and raises its level while the power reaches level × 6 + 6.</summary>
    internal static 掌门诀请求.字诀 加魄力(SqliteConnection c, SqliteTransaction t, long accountId, int 类型, long 魄力)
    {
        var z = 读(c, t, accountId)[类型];
        long 等级 = z.等级;
        var 余 = (long)z.魄力 + 魄力;
        while (等级 < uint.MaxValue && 余 >= 掌门诀请求.升级所需魄力(等级))
        {
            余 -= 掌门诀请求.升级所需魄力(等级);
            等级++;
        }

        var 新 = new 掌门诀请求.字诀((uint)等级, (uint)Math.Min(余, uint.MaxValue));
        闭关存储.写(c, t, """
            INSERT INTO sect_formulas (account_id, kind, level, power) VALUES ($a, $k, $l, $p)
            ON CONFLICT (account_id, kind) DO UPDATE SET level = $l, power = $p;
            """, ("$a", accountId), ("$k", 类型), ("$l", (long)新.等级), ("$p", (long)新.魄力));
        return 新;
    }

    /// <summary>Soul power of all souls of one disciple: 乙 souls count double, 甲 souls are not taken.</summary>
    internal static long 魂魄魄力(int 弟子id, int 数量) => DiscipleRules.Grade(弟子id) switch
    {
        1 => (long)数量 * 掌门诀请求.乙魂魄魄力,
        2 => (long)数量 * 掌门诀请求.丙魂魄魄力,
        _ => 0,
    };

    /// <summary>Whether the sect's level lets it feed this formula (抗 and 伤 from level 20).</summary>
    internal static bool 可喂(SqliteConnection c, SqliteTransaction t, long accountId, int 类型) =>
        类型 is >= 0 and < 掌门诀请求.字诀数
        && (类型 < 4 || 闭关存储.查(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", accountId)) >= 掌门诀请求.高阶字诀等级);

    /// <summary>Advertisement feeds used on day <paramref name="今天"/> (a new day starts from none).</summary>
    internal static int 今日广告(SqliteConnection c, SqliteTransaction t, long accountId, long 今天)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT day, used FROM formula_ad_feeds WHERE account_id = $a;", ("$a", accountId));
        using var r = cmd.ExecuteReader();
        // Only a later day starts the feeds afresh: a clock set back keeps the later day's count.
        return r.Read() && r.GetInt64(0) >= 今天 ? (int)r.GetInt64(1) : 0;
    }

    internal static void 记广告(SqliteConnection c, SqliteTransaction t, long accountId, long 今天, int 次数) =>
        闭关存储.写(c, t, """
            INSERT INTO formula_ad_feeds (account_id, day, used) VALUES ($a, $d, $n)
            ON CONFLICT (account_id) DO UPDATE SET day = MAX(day, $d), used = $n;
            """, ("$a", accountId), ("$d", 今天), ("$n", 次数));
}

/// <summary>213: the six formulas and the advertisement feeds of the day.</summary>
[请求处理]
internal sealed class 掌门诀读取处理 : PlayerStateHandler
{
    public override byte Operation => 掌门诀请求.读取操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        payload.Length != 掌门诀请求.读取长度
            ? Replies.Failure
            : 掌门诀请求.读取回复(掌门诀存储.读(c, t, accountId), (byte)Math.Min(掌门诀存储.今日广告(c, t, accountId, 练气存储.日(now)), 255));
}

/// <summary>
/// 214: feeds all souls of one grade-乙 or grade-丙 disciple to a formula. Refused for a formula outside 0–5, for
/// 抗 or 伤 below sect level 20, for 甲 souls and for a disciple with no souls.
/// </summary>
[请求处理]
internal sealed class 掌门诀升级处理 : PlayerStateHandler
{
    public override byte Operation => 掌门诀请求.升级操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!掌门诀请求.读升级请求(payload, out var 类型, out var 弟子id) || !掌门诀存储.可喂(c, t, accountId, 类型))
        {
            return Replies.Failure;
        }

        var 数量 = DiscipleStore.SoulCount(c, t, accountId, 弟子id);
        var 魄力 = 数量 > 0 ? 掌门诀存储.魂魄魄力(弟子id, 数量) : 0;
        if (魄力 <= 0)
        {
            return Replies.Failure;
        }

        DiscipleStore.SetSouls(c, t, accountId, 弟子id, 0);
        return 掌门诀请求.升级回复(掌门诀存储.加魄力(c, t, accountId, 类型, 魄力));
    }
}

/// <summary>
/// Advertisement type 2: feeds every grade-乙 and grade-丙 soul to the formula of the first parameter, at most ten
/// times a server day; refused with no such souls, a formula the sect's level does not open, or the day's feeds used.
/// </summary>
[广告奖励]
internal sealed class 掌门诀广告 : I广告奖励
{
    public byte 类型 => 掌门诀请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 今天 = 练气存储.日(请求.现在);
        var 已用 = 掌门诀存储.今日广告(c, t, accountId, 今天);
        if (!掌门诀存储.可喂(c, t, accountId, 请求.参数) || 已用 >= 掌门诀请求.每日广告上限)
        {
            return [广告确认处理.拒绝];
        }

        long 魄力 = 0;
        foreach (var (id, n) in DiscipleStore.Souls(c, t, accountId))
        {
            var p = 掌门诀存储.魂魄魄力(id, n);
            if (p > 0)
            {
                魄力 += p;
                DiscipleStore.SetSouls(c, t, accountId, id, 0);
            }
        }

        if (魄力 <= 0)
        {
            return [广告确认处理.拒绝];
        }

        掌门诀存储.加魄力(c, t, accountId, 请求.参数, 魄力);
        掌门诀存储.记广告(c, t, accountId, 今天, 已用 + 1);
        return 广告确认请求.回复(广告确认处理.记点(c, t, accountId), 1);
    }
}
