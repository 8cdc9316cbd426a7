using Protocol.Battle;
using Protocol.Encounters;
using StandIn.Game.Battle;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Spending;

/// <summary>225: the outing of this week (or the last one, until the next begins) as the ledger makes it.</summary>
[请求处理]
internal sealed class 郡主出游读取处理 : PlayerStateHandler
{
    public override byte Operation => 郡主出游请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        payload.Length == 10 ? 郡主出游请求.状态回复(郡主出游存储.状态(c, t, accountId, now)) : Replies.Failure;
}

/// <summary>226: opens the red packet once its collecting days are over, once an outing and only when it holds
/// something; the gold leaves and the days' extra rewards are booked together.</summary>
[请求处理]
internal sealed class 郡主出游领取处理 : PlayerStateHandler
{
    public override byte Operation => 郡主出游请求.领取Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (开始, 结束) = 郡主出游存储.窗口(now);
        if (payload.Length != 10 || !郡主出游存储.可领(c, t, accountId, now))
        {
            return Replies.Failure;
        }

        var 奖励 = 郡主出游存储.红包(c, t, accountId, 开始, 结束);
        奖励入账.记入(c, t, accountId, 奖励);
        阵容存储.执行(c, t, "INSERT INTO princess_claims (account_id, window_start) VALUES ($a, $s);", ("$a", accountId), ("$s", 开始));
        return 郡主出游请求.领取回复(奖励);
    }
}

/// <summary>
/// The princess outing: every week the princess is out from Wednesday to Friday, and the 灵石 spent on those days
/// (the ledger's) fill a red packet with 15 % of them in 灵玉; a day with 5,000 灵石 spent adds 50 培养丹. From
/// Saturday the packet is opened once, until the next outing begins; a packet nothing went into counts as opened.
/// </summary>
internal static class 郡主出游存储
{
    /// <summary>The schedule's activity that shows the hub's tab (Wednesday to Sunday).</summary>
    internal const short 活动id = 300;

    internal const int 首日 = 2;
    internal const int 收集天数 = 3;

    /// <summary>The packet's share of the 灵石 spent, in per cent.</summary>
    internal const int 返还百分比 = 15;

    internal static readonly 奖励记录 每日额外奖励 = new(0, 3, 50);

    /// <summary>The collecting days of this week's outing, or of last week's before this one begins (clock seconds,
    /// end exclusive).</summary>
    internal static (long 开始, long 结束) 窗口(long now)
    {
        var 日 = 游戏日历.日(now);
        var 周一 = 游戏日历.周(日) * 7;
        var 首 = 日 >= 周一 + 首日 ? 周一 + 首日 : 周一 - 7 + 首日;
        return (游戏日历.日始秒(首), 游戏日历.日始秒(首 + 收集天数));
    }

    internal static bool 已领(SqliteConnection c, SqliteTransaction t, long a, long 开始) =>
        阵容存储.值(c, t, "SELECT COUNT(*) FROM princess_claims WHERE account_id = $a AND window_start = $s;", ("$a", a), ("$s", 开始)) > 0;

    /// <summary>Whether the packet of the last outing can be opened now: its collecting days are over, it was not
    /// opened, and the spending put something in it (an empty packet is nothing to open).</summary>
    internal static bool 可领(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var (开始, 结束) = 窗口(now);
        return now >= 结束 && !已领(c, t, a, 开始) && 红包(c, t, a, 开始, 结束).Count > 0;
    }

    internal static 郡主出游状态 状态(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var (开始, 结束) = 窗口(now);
        var 阶段 = now < 结束 ? (byte)0 : 可领(c, t, a, now) ? (byte)1 : (byte)2;
        var 今日始 = 游戏日历.日始秒(游戏日历.日(now));
        var 今日 = now < 结束 ? 灵石账本.合计(c, t, a, Math.Max(今日始, 开始), Math.Min(今日始 + 86400, 结束)) : 0;
        var 累计 = 灵石账本.合计(c, t, a, 开始, 结束);
        var 红包 = 阶段 == 2 ? 0 : 累计 * 返还百分比 / 100;
        return new 郡主出游状态(阶段, 夹(今日), 夹(累计), 夹(红包), 每日额外奖励, 结束);
    }

    /// <summary>What the packet holds: the 灵玉 share and the extra rewards of the days that reached 5,000.</summary>
    internal static List<奖励记录> 红包(SqliteConnection c, SqliteTransaction t, long a, long 开始, long 结束)
    {
        var 奖励 = new List<奖励记录>();
        var 金叶子 = 灵石账本.合计(c, t, a, 开始, 结束) * 返还百分比 / 100;
        if (金叶子 > 0)
        {
            奖励.Add(new 奖励记录(5, 0, 夹(金叶子)));
        }

        var 天 = 0;
        for (var 日始 = 开始; 日始 < 结束; 日始 += 86400)
        {
            天 += 灵石账本.合计(c, t, a, 日始, 日始 + 86400) >= 郡主出游请求.每日额外门槛 ? 1 : 0;
        }

        if (天 > 0)
        {
            奖励.Add(每日额外奖励 with { 数量 = 每日额外奖励.数量 * 天 });
        }

        return 奖励;
    }

    private static int 夹(long n) => (int)Math.Clamp(n, 0, int.MaxValue);
}
