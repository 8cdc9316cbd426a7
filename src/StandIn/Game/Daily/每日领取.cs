using Protocol.Battle;
using Protocol.Daily;
using Rules.Events;
using StandIn.Game.Player;

namespace StandIn.Game.Daily;

/// <summary>The claims of the daily-task screen, the level-up rewards and the letters.</summary>
[表结构步骤(240, "the level-up reward tiers each account has claimed")]
[表结构步骤(241, "the maintenance compensations already sent, one row per zone and date")]
internal sealed class 每日领取登记 : I服务器功能;

/// <summary>What the claims change: a task's claim and its points, a chest paid once per period, a tier paid once.</summary>
internal static class 每日领取
{
    /// <summary>灵石 paid by each level tier (levels 3, 5, 10, 15, 20, 25, 30, 35); the client shows no amounts.</summary>
    internal static readonly IReadOnlyList<int> 升级奖励灵石 = [20, 30, 50, 80, 100, 150, 200, 300];

    /// <summary>Claims today's task when it is finished and unclaimed; null (nothing changed) otherwise.</summary>
    internal static 任务积分? 领取任务(SqliteConnection c, SqliteTransaction t, long 账号, int 任务ID, DateTime 现在)
    {
        if (每日任务表.取(任务ID) is not { } 任务)
        {
            return null;
        }

        var 日 = 游戏日历.日(现在);
        using (var up = StandInDatabase.Command(c, t, """
            UPDATE daily_task_progress SET claimed = 1
            WHERE account_id = $a AND day = $d AND task_id = $k AND claimed = 0 AND progress >= $max;
            """, ("$a", 账号), ("$d", 日), ("$k", 任务ID), ("$max", 任务.进度max)))
        {
            if (up.ExecuteNonQuery() != 1)
            {
                return null;
            }
        }

        Rewards.奖励入账.记入(c, t, 账号, 任务.奖励.Select(记录));
        return 积分(c, t, 账号, 现在);
    }

    internal static 任务积分 积分(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        return new 任务积分(
            每日任务记录.积分(c, t, 账号, "day", 日),
            每日任务记录.积分(c, t, 账号, "week", 游戏日历.周(日)),
            每日任务记录.积分(c, t, 账号, "month", 游戏日历.月(现在)));
    }

    /// <summary>Pays chest <paramref name="宝箱"/> of the day (kind 0), week (1) or month (2) once its points are
    /// reached; false (nothing changed) when claimed already or short of points.</summary>
    internal static bool 领取宝箱(SqliteConnection c, SqliteTransaction t, long 账号, int 种类, int 宝箱, DateTime 现在)
    {
        var 日 = 游戏日历.日(现在);
        var (期, 表, 有) = 种类 switch
        {
            0 => (日, 每日任务表.每日宝箱, 积分(c, t, 账号, 现在).今日),
            1 => (游戏日历.周(日), 每日任务表.每周宝箱, 积分(c, t, 账号, 现在).本周),
            _ => (游戏日历.月(现在), 每日任务表.每月宝箱, 积分(c, t, 账号, 现在).本月),
        };
        if (宝箱 < 0 || 宝箱 >= 表.Count || 有 < 表[宝箱].所需积分 || 每日任务记录.宝箱(c, t, 账号, 种类, 期).Contains(宝箱))
        {
            return false;
        }

        using (var ins = StandInDatabase.Command(c, t, "INSERT INTO daily_chest_claims (account_id, kind, period, chest) VALUES ($a, $k, $p, $c);",
            ("$a", 账号), ("$k", 种类), ("$p", 期), ("$c", 宝箱)))
        {
            ins.ExecuteNonQuery();
        }

        Rewards.奖励入账.记入(c, t, 账号, 表[宝箱].奖励.Select(记录));
        return true;
    }

    internal static bool[] 已领档(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        var 标记 = new bool[升级奖励请求.档数];
        using var q = StandInDatabase.Command(c, t, "SELECT tier FROM level_reward_claims WHERE account_id = $a;", ("$a", 账号));
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt32(0);
            if (k >= 0 && k < 标记.Length)
            {
                标记[k] = true;
            }
        }

        return 标记;
    }

    /// <summary>Pays tier <paramref name="档"/> once the sect level reaches it; the new 灵石 balance, or null
    /// (nothing changed) when claimed already or below the level.</summary>
    internal static long? 领取升级奖励(SqliteConnection c, SqliteTransaction t, long 账号, int 档)
    {
        if (档 < 0 || 档 >= 升级奖励请求.档数 || 已领档(c, t, 账号)[档])
        {
            return null;
        }

        using (var q = StandInDatabase.Command(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", 账号)))
        {
            if (q.ExecuteScalar() is not long 等级 || 等级 < 升级奖励请求.所需等级[档])
            {
                return null;
            }
        }

        using (var ins = StandInDatabase.Command(c, t, "INSERT INTO level_reward_claims (account_id, tier) VALUES ($a, $k);", ("$a", 账号), ("$k", 档)))
        {
            ins.ExecuteNonQuery();
        }

        Rewards.奖励入账.记入(c, t, 账号, [new 奖励记录(4, 0, 升级奖励灵石[档])]);
        using var 余 = StandInDatabase.Command(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", 账号));
        return Convert.ToInt64(余.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static 奖励记录 记录(Rules.Equipment.奖励展示Data r) => new((byte)r.奖励类型, (short)r.奖励id, r.奖励num);
}

/// <summary>255/44: claims a finished task of today; refused when unfinished, claimed or unknown.</summary>
[请求处理]
internal sealed class 任务领取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 任务领取请求.子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        任务领取请求.读请求(payload, out var 任务) && 每日领取.领取任务(c, t, accountId, 任务, 签到读取处理.时刻(now)) is { } 积分
            ? 任务领取请求.回复(积分)
            : Replies.Failure;
}

/// <summary>255/45, 46, 47: pays a daily, weekly or monthly chest once its points are reached.</summary>
[请求处理(宝箱领取请求.每日)]
[请求处理(宝箱领取请求.每周)]
[请求处理(宝箱领取请求.每月)]
internal sealed class 宝箱领取处理(byte 子操作) : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        宝箱领取请求.读请求(payload) is var k and >= 0 && 每日领取.领取宝箱(c, t, accountId, 子操作 - 宝箱领取请求.每日, k, 签到读取处理.时刻(now))
            ? [ReplyHead.Success]
            : Replies.Failure;
}

/// <summary>255/14: the eight level tiers' claim flags.</summary>
[请求处理]
internal sealed class 升级奖励读取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 升级奖励请求.读取子操作;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        升级奖励请求.读取回复(每日领取.已领档(c, t, accountId));
}

/// <summary>255/15: pays a level tier once, at its level; answers with the new 灵石 balance.</summary>
[请求处理]
internal sealed class 升级奖励领取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 升级奖励请求.领取子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        升级奖励请求.读领取请求(payload) is var k and >= 0 && 每日领取.领取升级奖励(c, t, accountId, k) is { } 余额
            ? 升级奖励请求.领取回复(余额)
            : Replies.Failure;
}
