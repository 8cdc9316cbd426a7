using Protocol.Battle;
using Protocol.Encounters;
using StandIn.Game.Battle;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Encounters;

/// <summary>231: the chess event of this week for the account.</summary>
[请求处理]
internal sealed class 棋局读取处理 : PlayerStateHandler
{
    public override byte Operation => 棋局请求.读取Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        payload.Length == 10 ? 棋局请求.状态回复(棋局存储.状态(c, t, accountId, now)) : Replies.Failure;
}

/// <summary>232: one stone, with silver for the day's first five, with ingots after them.</summary>
[请求处理]
internal sealed class 棋局一子处理 : PlayerStateHandler
{
    public override byte Operation => 棋局请求.一子Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (payload.Length != 11)
        {
            return Replies.Failure;
        }

        var s = 棋局存储.读(c, t, accountId, now);
        var (银价, 元价) = 棋局请求.价格(s.局 + 1);
        var 用银两 = s.银两次数 < 棋局请求.每日银两次数;
        if (!(用银两 ? 棋局存储.付银两(c, t, accountId, 银价) : 棋局存储.付元宝(c, t, accountId, 元价, now)))
        {
            return Replies.Failure;
        }

        var 奖 = 棋局存储.抽子奖励(Random.Shared);
        奖励入账.记入(c, t, accountId, [奖]);
        var 银次 = s.银两次数 + (用银两 ? 1 : 0);
        棋局存储.写(c, t, accountId, s with { 已下 = s.已下 + 1, 银两次数 = 银次 });
        var (银, 元, 金) = 棋局存储.余额(c, t, accountId);
        return 棋局请求.一子回复(new 棋局一子结果(银, 元, 金, 奖, (byte)Math.Min(银次, 255)));
    }
}

/// <summary>233: ten stones at ten ingot prices.</summary>
[请求处理]
internal sealed class 棋局十子处理 : PlayerStateHandler
{
    public override byte Operation => 棋局请求.十子Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (payload.Length != 10)
        {
            return Replies.Failure;
        }

        var s = 棋局存储.读(c, t, accountId, now);
        var (_, 元价) = 棋局请求.价格(s.局 + 1);
        if (!棋局存储.付元宝(c, t, accountId, (long)元价 * 棋局请求.十子, now))
        {
            return Replies.Failure;
        }

        var 奖 = Enumerable.Range(0, 棋局请求.十子).Select(_ => 棋局存储.抽子奖励(Random.Shared)).ToList();
        奖励入账.记入(c, t, accountId, 奖);
        棋局存储.写(c, t, accountId, s with { 已下 = s.已下 + 棋局请求.十子 });
        var (_, 元, 金) = 棋局存储.余额(c, t, accountId);
        return 棋局请求.十子回复(元, 金, 奖);
    }
}

/// <summary>245: a fixed reward of the round once its stones are placed; the round's last claim starts the next round.</summary>
[请求处理]
internal sealed class 棋局领取处理 : PlayerStateHandler
{
    public override byte Operation => 棋局请求.领取Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var k = 棋局请求.读领取(payload);
        if (k == 0)
        {
            return Replies.Failure;
        }

        var s = 棋局存储.读(c, t, accountId, now);
        var 位 = 1 << (k - 1);
        var 定 = 棋局存储.固定奖励[k - 1];
        if ((s.已领 & 位) != 0 || s.已下 < 定.所需)
        {
            return Replies.Failure;
        }

        var 奖 = new 奖励记录(定.类型, 定.Id, 定.数量 * (s.局 + 1));
        奖励入账.记入(c, t, accountId, [奖]);
        var 已领 = s.已领 | 位;
        棋局存储.写(c, t, accountId, 已领 == 0b111 ? s with { 局 = s.局 + 1, 已下 = 0, 已领 = 0 } : s with { 已领 = 已领 });
        return 棋局请求.领取回复(奖);
    }
}

/// <summary>
/// The chess event runs every week from Monday 00:00 to the next Monday; each account keeps its round, the round's
/// stones, its claims and the stones placed with silver today. A new week starts at round 1.
/// </summary>
internal static class 棋局存储
{
    internal readonly record struct 状态行(long 周始, int 局, int 已下, int 已领, long 银两日, int 银两次数);

    internal readonly record struct 固定(byte 类型, short Id, int 数量, short 所需);

    /// <summary>The round's three fixed rewards (their counts grow with the round): golden keys, golden chests, a
    /// ten-thousand-year token.</summary>
    internal static readonly 固定[] 固定奖励 = [new(0, 7, 5, 60), new(0, 6, 5, 120), new(0, 30, 1, 300)];

    /// <summary>A stone's rewards and their weights.</summary>
    private static readonly (奖励记录 奖励, int 权重)[] 子奖励 =
    [
        (new(3, 0, 30000), 30),   // 玄石
        (new(0, 3, 10), 25),      // 培养丹
        (new(0, 4, 1), 15),       // 蟠桃
        (new(5, 0, 20), 10),      // 灵玉
        (new(0, 7, 1), 10),       // 金钥匙
        (new(0, 29, 1), 8),       // 百年令
        (new(0, 30, 1), 2),       // 万年令
    ];

    internal static 奖励记录 抽子奖励(Random 随机)
    {
        var n = 随机.Next(子奖励.Sum(x => x.权重));
        foreach (var (奖励, 权重) in 子奖励)
        {
            if (n < 权重)
            {
                return 奖励;
            }

            n -= 权重;
        }

        return 子奖励[0].奖励;
    }

    /// <summary>This week's state, a fresh one when the stored one is of an earlier week, the day's silver count
    /// cleared on a new day.</summary>
    internal static 状态行 读(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var 日 = 游戏日历.日(now);
        var 周始 = 游戏日历.周(日) * 7;
        using var q = StandInDatabase.Command(c, t,
            "SELECT week_start, round, stones, claims, silver_day, silver_count FROM chess_rounds WHERE account_id = $a;", ("$a", a));
        using var r = q.ExecuteReader();
        // Only a later week (or day) starts afresh: a clock set back keeps the later week's round and claims.
        if (!r.Read() || r.GetInt64(0) < 周始)
        {
            return new 状态行(周始, 0, 0, 0, 日, 0);
        }

        var 银日 = r.GetInt64(4);
        return new 状态行(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), Math.Max(银日, 日), 银日 >= 日 ? r.GetInt32(5) : 0);
    }

    internal static void 写(SqliteConnection c, SqliteTransaction t, long a, 状态行 s) => 阵容存储.执行(c, t, """
        INSERT INTO chess_rounds (account_id, week_start, round, stones, claims, silver_day, silver_count) VALUES ($a, $w, $r, $s, $c, $d, $n)
        ON CONFLICT (account_id) DO UPDATE SET week_start = $w, round = $r, stones = $s, claims = $c, silver_day = $d, silver_count = $n;
        """, ("$a", a), ("$w", s.周始), ("$r", s.局), ("$s", s.已下), ("$c", s.已领), ("$d", s.银两日), ("$n", s.银两次数));

    internal static 棋局状态 状态(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var s = 读(c, t, a, now);
        var 结束 = 游戏日历.日始秒(s.周始 + 7);
        return new 棋局状态((ulong)结束, (ushort)Math.Min(s.局, ushort.MaxValue), (ushort)Math.Min(s.已下, ushort.MaxValue),
            [.. 固定奖励.Select((f, k) => new 棋局固定奖励(f.类型, (ushort)f.Id, (s.已领 & (1 << k)) != 0, f.所需))],
            (byte)Math.Min(s.银两次数, 255));
    }

    internal static (long 银两, int 元宝, int 金叶子) 余额(SqliteConnection c, SqliteTransaction t, long a)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT silver, yuanbao, gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", a));
        using var r = q.ExecuteReader();
        return r.Read() ? (r.GetInt64(0), (int)Math.Clamp(r.GetInt64(1), 0, int.MaxValue), (int)Math.Clamp(r.GetInt64(2), 0, int.MaxValue)) : (0, 0, 0);
    }

    internal static bool 付银两(SqliteConnection c, SqliteTransaction t, long a, long 价)
    {
        using var up = StandInDatabase.Command(c, t, "UPDATE player_resources SET silver = silver - $p WHERE account_id = $a AND silver >= $p;",
            ("$a", a), ("$p", 价));
        return up.ExecuteNonQuery() == 1;
    }

    /// <summary>Pays an ingot price, gold leaves first, through the spending ledger; false (nothing paid) when the
    /// two together fall short.</summary>
    internal static bool 付元宝(SqliteConnection c, SqliteTransaction t, long a, long 价, long now) =>
        Spending.灵石账本.扣灵石灵玉(c, t, a, 价, Spending.扣款次序.金叶子先, "棋局", now) is not null;
}
