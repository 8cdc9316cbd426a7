using Protocol.Encounters;
using StandIn.Game.Ads;
using StandIn.Game.Daily;
using StandIn.Game.Equipment;
using StandIn.Game.Player;

namespace StandIn.Game.Encounters;

/// <summary>204: today's two meals.</summary>
[请求处理]
internal sealed class 吃鸡读取处理 : PlayerStateHandler
{
    public override byte Operation => 吃鸡请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 日 = 游戏日历.日(now);
        return 吃鸡请求.状态回复(吃鸡存储.吃过(c, t, accountId, 日, 1), 吃鸡存储.吃过(c, t, accountId, 日, 2));
    }
}

/// <summary>205: the meal whose hours the clock is in; refused outside them or when it is eaten.</summary>
[请求处理]
internal sealed class 吃鸡处理 : PlayerStateHandler
{
    public override byte Operation => 吃鸡请求.吃Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 餐 = 吃鸡请求.餐次(吃鸡存储.时刻(now).Hour);
        return 餐 != 0 && 吃鸡存储.吃(c, t, accountId, now, 餐) is { } x ? 吃鸡请求.吃回复(x) : Replies.Failure;
    }
}

/// <summary>Advertisement type 8: a missed meal of today (p1 0 noon, 1 evening), once its hours are past.</summary>
[广告奖励]
internal sealed class 补吃广告 : I广告奖励
{
    public byte 类型 => 吃鸡请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 餐 = 请求.参数 + 1;
        if (餐 is not (1 or 2) || !PlayerStore.Ensure(c, t, accountId) || 吃鸡存储.时刻(请求.现在).Hour < 吃鸡请求.补吃起始小时(餐)
            || 吃鸡存储.吃(c, t, accountId, 请求.现在, 餐) is not { } x)
        {
            return [广告确认处理.拒绝];
        }

        return 吃鸡请求.补吃回复(x, 广告确认处理.记点(c, t, accountId), 1);
    }
}

internal static class 吃鸡存储
{
    internal static DateTime 时刻(long 秒) => new(秒 * TimeSpan.TicksPerSecond);

    internal static bool 吃过(SqliteConnection c, SqliteTransaction t, long 账号, long 日, int 餐)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT 1 FROM meal_days WHERE account_id = $a AND day = $d AND meal = $m;",
            ("$a", 账号), ("$d", 日), ("$m", 餐));
        return q.ExecuteScalar() is not null;
    }

    /// <summary>Books meal <paramref name="餐"/> of today and its stamina (doubled while the doubled meals run);
    /// null when it is eaten already.</summary>
    internal static 吃鸡结果? 吃(SqliteConnection c, SqliteTransaction t, long 账号, long now, int 餐)
    {
        using (var 写 = StandInDatabase.Command(c, t, "INSERT INTO meal_days (account_id, day, meal) VALUES ($a, $d, $m) ON CONFLICT DO NOTHING;",
            ("$a", 账号), ("$d", 游戏日历.日(now)), ("$m", 餐)))
        {
            if (写.ExecuteNonQuery() != 1)
            {
                return null;
            }
        }

        var 双倍 = 活动日程.今日(时刻(now)).行.Any(a => a.活动id == 吃鸡双倍活动);
        PlayerStore.Tick(c, t, 账号, 0, now);
        var 体力 = 道具使用规则.加资源(c, t, 账号, "stamina", 双倍 ? 吃鸡请求.活动体力 : 吃鸡请求.体力);
        return new 吃鸡结果(餐, 体力);
    }

    /// <summary>The schedule's activity that doubles the meals.</summary>
    internal const short 吃鸡双倍活动 = 600;
}
