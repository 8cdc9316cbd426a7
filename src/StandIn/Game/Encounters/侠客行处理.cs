using Protocol.Battle;
using Protocol.Encounters;
using Rules.Tables;
using StandIn.Game.Daily;
using StandIn.Game.Disciples;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Encounters;

/// <summary>255/49: the heroes' journey's end and the stages claimed in its window.</summary>
[请求处理]
internal sealed class 侠客行读取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 侠客行请求.读取子操作;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (开始, 结束) = 活动日程.侠客行窗口(吃鸡存储.时刻(now));
        return 侠客行请求.状态回复(结束, 侠客行存储.已领(c, t, accountId, 开始));
    }
}

/// <summary>
/// 255/50: the next stage, while the window runs and the drawn top-grade disciples reach its requirement; its
/// reward (the shared stage table) is booked. Refused otherwise and once all four are claimed.
/// </summary>
[请求处理]
internal sealed class 侠客行领赏处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 侠客行请求.领赏子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var (开始, 结束) = 活动日程.侠客行窗口(吃鸡存储.时刻(now));
        var 进度 = 侠客行存储.已领(c, t, accountId, 开始);
        if (now < 开始 || now >= 结束 || 进度 >= 侠客行请求.要求.Count
            || DiscipleStore.Drawn(c, t, accountId).Count(id => DiscipleRules.Grade(id) == 0) < 侠客行请求.要求[进度])
        {
            return Replies.Failure;
        }

        奖励记录 奖;
        lock (Rules.Tables.静态表门.门)
        {
            if (GameConfig.侠客行奖励List.Count < 侠客行请求.要求.Count)
            {
                GameConfig.奇遇_初始化侠客行奖励();
            }

            var r = GameConfig.侠客行奖励List[进度];
            奖 = new 奖励记录((byte)r.奖励类型, (short)r.奖励id, r.奖励num);
        }

        using (var 写 = StandInDatabase.Command(c, t, "INSERT INTO heroes_claims (account_id, window_start, stage) VALUES ($a, $w, $s);",
            ("$a", accountId), ("$w", 开始), ("$s", 进度)))
        {
            写.ExecuteNonQuery();
        }

        奖励入账.记入(c, t, accountId, [奖]);
        return [Protocol.ReplyHead.Success];
    }
}

internal static class 侠客行存储
{
    internal static int 已领(SqliteConnection c, SqliteTransaction t, long 账号, long 窗口)
    {
        return (int)StandInDatabase.IntegerOr(c, t, 0, "SELECT COUNT(*) FROM heroes_claims WHERE account_id = $a AND window_start = $w;",
            ("$a", 账号), ("$w", 窗口));
    }

    /// <summary>Whole days left of the running window (0 on its last day), 0 when none runs.</summary>
    internal static int 剩余天数(long now)
    {
        var (_, 结束) = 活动日程.侠客行窗口(吃鸡存储.时刻(now));
        return 进行中(now) ? (int)((结束 - now) / 86400) : 0;
    }

    /// <summary>True while the heroes' journey's window holds <paramref name="now"/>.</summary>
    internal static bool 进行中(long now)
    {
        var (开始, 结束) = 活动日程.侠客行窗口(吃鸡存储.时刻(now));
        return now >= 开始 && now < 结束;
    }
}
