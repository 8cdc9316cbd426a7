using Protocol.Battle;
using Protocol.Spending;
using Rules.Events;
using StandIn.Game.Daily;
using StandIn.Game.Encounters;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Spending;

/// <summary>241: the four tiers' gifts (the stand-in's own, counts within the reply's 16 bits).</summary>
[请求处理]
internal sealed class 累计消费礼包处理 : PlayerStateHandler
{
    public override byte Operation => 累计消费请求.礼包Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        累计消费请求.礼包回复(累计消费存储.礼包);
}

/// <summary>242: this week's window: its end, the 灵石 the ledger holds inside it and the tiers claimed in it.</summary>
[请求处理]
internal sealed class 累计消费读取处理 : PlayerStateHandler
{
    public override byte Operation => 累计消费请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (开始, 结束) = 活动日程.累计消费窗口(吃鸡存储.时刻(now));
        var 已花 = 灵石账本.合计(c, t, accountId, 开始, 结束);
        var 领 = new byte[累计消费请求.档数];
        foreach (var k in 累计消费存储.已领(c, t, accountId, 开始))
        {
            领[k - 1] = 1;
        }

        return 累计消费请求.状态回复(new 累计消费状态(结束, (int)Math.Min(已花, int.MaxValue), 领));
    }
}

/// <summary>243: tier 1 to 4 of this week's window, once, when the 灵石 spent in it reach the tier's threshold; its
/// gift is booked. Refused otherwise, changing nothing.</summary>
[请求处理]
internal sealed class 累计消费领取处理 : PlayerStateHandler
{
    public override byte Operation => 累计消费请求.领取Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!累计消费请求.读领取请求(payload, out var 档))
        {
            return Replies.Failure;
        }

        var (开始, 结束) = 活动日程.累计消费窗口(吃鸡存储.时刻(now));
        if (now < 开始 || now >= 结束 || 累计消费存储.已领(c, t, accountId, 开始).Contains(档)
            || 灵石账本.合计(c, t, accountId, 开始, 结束) < 累计消费表.礼包领取需要[档 - 1])
        {
            return Replies.Failure;
        }

        using (var 写 = StandInDatabase.Command(c, t, "INSERT INTO spending_claims (account_id, window_start, tier) VALUES ($a, $w, $k);",
            ("$a", accountId), ("$w", 开始), ("$k", 档)))
        {
            写.ExecuteNonQuery();
        }

        var 奖励 = 累计消费存储.礼包[档 - 1].Select(g => new 奖励记录(g.类型, g.Id, g.数量)).ToList();
        奖励入账.记入(c, t, accountId, 奖励);
        return 累计消费请求.领取回复(奖励);
    }
}

internal static class 累计消费存储
{
    /// <summary>The gifts of tiers 1 to 4: pills (item 3), silver, 灵玉, snake gall, souls of the fragrant fairy.</summary>
    internal static readonly IReadOnlyList<IReadOnlyList<礼包记录>> 礼包 =
    [
        [new(0, 3, 200), new(3, 0, 30000), new(0, 51, 2)],
        [new(0, 3, 500), new(5, 0, 1000), new(0, 52, 1)],
        [new(0, 3, 1000), new(5, 0, 3000), new(6, 香香商店表.芳香仙子id, 10)],
        [new(0, 3, 2000), new(5, 0, 8000), new(0, 53, 1), new(6, 香香商店表.芳香仙子id, 30)],
    ];

    internal static List<int> 已领(SqliteConnection c, SqliteTransaction t, long 账号, long 窗口)
    {
        return StandInDatabase.Rows(c, t, "SELECT tier FROM spending_claims WHERE account_id = $a AND window_start = $w;",
            r => (int)r.GetInt64(0),
            ("$a", 账号), ("$w", 窗口));
    }
}
