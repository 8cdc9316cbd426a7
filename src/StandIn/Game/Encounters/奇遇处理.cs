using Protocol.Battle;
using Protocol.Encounters;
using Rules.Events;
using StandIn.Game.DiscipleCare;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Encounters;

/// <summary>230: the encounters open now: those whose module the sect's level reaches and those whose window runs.</summary>
[请求处理]
internal sealed class 奇遇开关处理 : PlayerStateHandler
{
    public override byte Operation => 奇遇开关请求.Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        奇遇开关请求.回复([.. 奇遇表.已开放(GuidanceStore.SectLevel(c, t, accountId)), .. 侠客行存储.进行中(now) ? new byte[] { 奇遇表.侠客行id } : [],
            .. 限时开关(now)]);

    /// <summary>The ad-points shop while its activity runs, the sponsorship rebate while one of its phases runs, the
    /// god of wealth while its window runs.</summary>
    private static IEnumerable<byte> 限时开关(long now)
    {
        if (Spending.财神到存储.进行中(now))
        {
            yield return 奇遇表.财神到id;
        }

        var 现在 = new DateTime(now * TimeSpan.TicksPerSecond);
        if (Daily.活动日程.今日(现在).行.Any(x => x.活动id == 700))
        {
            yield return 奇遇表.侠义商店id;
        }

        if (Daily.活动日程.赞助返利(现在).阶段 != 0)
        {
            yield return 奇遇表.赞助返利id;
        }
    }
}

/// <summary>202: this week's worships, the most a week holds, and whether today's is done.</summary>
[请求处理]
internal sealed class 参拜读取处理 : PlayerStateHandler
{
    public override byte Operation => 参拜请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        参拜请求.状态回复(参拜存储.状态(c, t, accountId, 游戏日历.日(now)));
}

/// <summary>203: today's worship and its rewards; refused when today's is done.</summary>
[请求处理]
internal sealed class 参拜处理 : PlayerStateHandler
{
    public override byte Operation => 参拜请求.参拜Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 日 = 游戏日历.日(now);
        if (!参拜存储.记下(c, t, accountId, 日))
        {
            return Replies.Failure;
        }

        var 奖励 = 奇遇表.参拜奖励.Select(r => new 奖励记录((byte)r.奖励类型, (short)r.奖励id, r.奖励num)).ToList();
        奖励入账.记入(c, t, accountId, 奖励);
        return 参拜请求.参拜回复(奖励);
    }
}

internal static class 参拜存储
{
    internal static 参拜状态 状态(SqliteConnection c, SqliteTransaction t, long 账号, long 日)
    {
        var 周一 = 游戏日历.周(日) * 7;
        using var 数 = StandInDatabase.Command(c, t,
            "SELECT COUNT(*), COALESCE(MAX(day = $d), 0) FROM worship_days WHERE account_id = $a AND day >= $m AND day <= $d;",
            ("$a", 账号), ("$m", 周一), ("$d", 日));
        using var r = 数.ExecuteReader();
        r.Read();
        return new 参拜状态((int)r.GetInt64(0), 奇遇表.每周参拜次数, r.GetInt64(1) == 1);
    }

    /// <summary>Books today's worship; false when today's is already booked.</summary>
    internal static bool 记下(SqliteConnection c, SqliteTransaction t, long 账号, long 日)
    {
        using var 写 = StandInDatabase.Command(c, t,
            "INSERT INTO worship_days (account_id, day) VALUES ($a, $d) ON CONFLICT DO NOTHING;", ("$a", 账号), ("$d", 日));
        return 写.ExecuteNonQuery() == 1;
    }
}
