using Protocol.Battle;
using Protocol.Spending;
using Rules.Events;
using StandIn.Game.Daily;
using StandIn.Game.Encounters;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Spending;

/// <summary>215: the start of the god of wealth's window (the running one, else the last) and the offerings made in it.</summary>
[请求处理]
internal sealed class 财神到读取处理 : PlayerStateHandler
{
    public override byte Operation => 财神到请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (开始, _) = 活动日程.财神到窗口(吃鸡存储.时刻(now));
        return 财神到请求.状态回复(开始, 财神到存储.次数(c, t, accountId, 开始));
    }
}

/// <summary>
/// 216: the next offering while the window runs, five at most: its price in 灵石 is taken and an amount drawn
/// from the price to three times it comes back. Refused (nothing changes) outside the window, after five, or
/// with the 灵石 short. <paramref name="掷"/> draws in [min, max] (tests fix it).
/// </summary>
[请求处理]
internal sealed class 迎财神处理(Func<int, int, int>? 掷 = null) : PlayerStateHandler
{
    private readonly Func<int, int, int> _掷 = 掷 ?? ((min, max) => Random.Shared.Next(min, max + 1));

    public override byte Operation => 财神到请求.迎财神Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (payload.Length != 10)
        {
            return Replies.Failure;
        }

        var (开始, 结束) = 活动日程.财神到窗口(吃鸡存储.时刻(now));
        var 次数 = 财神到存储.次数(c, t, accountId, 开始);
        if (now < 开始 || now >= 结束 || 次数 >= 财神到表.次数上限)
        {
            return Replies.Failure;
        }

        var 价 = 财神到表.所需元宝(次数);
        if (灵石账本.扣元宝(c, t, accountId, 价, "迎财神", now) is not { } 余)
        {
            return Replies.Failure;
        }

        var 得 = Math.Clamp(_掷(价, 财神到表.最多所得(价)), 价, 财神到表.最多所得(价));
        using (var 写 = StandInDatabase.Command(c, t, """
            INSERT INTO wealth_offerings (account_id, window_start, offerings) VALUES ($a, $w, 1)
            ON CONFLICT (account_id, window_start) DO UPDATE SET offerings = offerings + 1;
            """, ("$a", accountId), ("$w", 开始)))
        {
            写.ExecuteNonQuery();
        }

        奖励入账.记入(c, t, accountId, [new 奖励记录(4, 0, 得)]);
        using var q = StandInDatabase.Command(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", accountId));
        var 元宝 = q.ExecuteScalar() is long y ? y : 余.元宝;
        return 财神到请求.迎财神回复(new 迎财神结果(得, 元宝, 次数 + 1));
    }
}

internal static class 财神到存储
{
    internal static int 次数(SqliteConnection c, SqliteTransaction t, long 账号, long 窗口)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT offerings FROM wealth_offerings WHERE account_id = $a AND window_start = $w;",
            ("$a", 账号), ("$w", 窗口));
    }

    /// <summary>True while a god-of-wealth window holds <paramref name="now"/>.</summary>
    internal static bool 进行中(long now)
    {
        var (开始, 结束) = 活动日程.财神到窗口(吃鸡存储.时刻(now));
        return now >= 开始 && now < 结束;
    }
}
