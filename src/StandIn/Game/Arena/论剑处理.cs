using Protocol.Battle;
using Protocol.Modes;
using Rules.Modes;
using Rules.Tables;
using StandIn.Game.Battle;
using StandIn.Game.Player;

namespace StandIn.Game.Arena;

/// <summary>An account's arena state: placement progress and wins, points, best rank and the furnace.</summary>
internal static class 论剑存储
{
    /// <summary>Ranks shown on each side of the player's own.</summary>
    public const int 每侧 = 5;

    /// <summary>Wins of the placement fights decide the first rank: 2000 for none, 300 better per win.</summary>
    internal static int 定级名次(int 胜场) => 论剑世界.名次数 - (胜场 * 300);

    internal static (int 进度, int 胜场, int 积分, int 最高, int 炉等级, int 炉经验) 读(SqliteConnection c, SqliteTransaction t, long a)
    {
        阵容存储.执行(c, t, "INSERT INTO arena_players VALUES ($a, 0, 0, 0, 0, 1, 0) ON CONFLICT (account_id) DO NOTHING;", ("$a", a));
        using var cmd = StandInDatabase.Command(c, t,
            "SELECT progress, wins, points, best_rank, furnace_level, furnace_exp FROM arena_players WHERE account_id = $a;", ("$a", a));
        using var r = cmd.ExecuteReader();
        r.Read();
        return (r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5));
    }

    public const long 记录时刻 = (19 * 3600);
    public const long 发放时刻 = (19 * 3600) + (30 * 60);

    /// <summary>The points letter: type 3, reward type 12.</summary>
    public const byte 积分传书类型 = 3;

    /// <summary>
    /// Settles the clock's events up to <paramref name="now"/> in time order: at 12:00 of a day the world sect just
    /// below each ranked player challenges it, at 19:00 every ranked player's rank is recorded, and at 19:30 each
    /// gets a letter with the points of the rank recorded at 19:00. Run at the next arena request; a day nobody
    /// asked about is settled then, once, with the ranks as they stand.
    /// </summary>
    internal static void 结算钟点(SqliteConnection c, SqliteTransaction t, long now)
    {
        var 日 = now / 86400;
        var 时 = now % 86400;
        var 玩家 = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id FROM arena_world WHERE sect_id > $n;", ("$n", 论剑世界.名次数)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                玩家.Add(r.GetInt64(0));
            }
        }

        // The latest day whose 19:00 has passed, and the latest whose 12:00 has.
        var 记录日 = 最近记录日(now);
        var 挑战日 = 论剑挑战传书.挑战日(now);
        foreach (var 账号 in 玩家)
        {
            阵容存储.执行(c, t, "INSERT INTO arena_payout VALUES ($a, -1, 0, -1) ON CONFLICT (account_id) DO NOTHING;", ("$a", 账号));

            // A record still unpaid from an earlier day is paid first, so the order of events holds.
            var 已记 = 阵容存储.值(c, t, "SELECT record_day FROM arena_payout WHERE account_id = $a;", ("$a", 账号));
            if (已记 >= 0 && 已记 < 记录日 && 阵容存储.值(c, t, "SELECT paid_day FROM arena_payout WHERE account_id = $a;", ("$a", 账号)) < 已记)
            {
                发放(c, t, 账号, 已记, now);
            }
        }

        // Today's challenge before today's record; a challenge after the last record waits for the payout.
        if (挑战日 <= 记录日)
        {
            论剑挑战传书.世界挑战(c, t, 挑战日);
        }

        foreach (var 账号 in 玩家)
        {
            if (阵容存储.值(c, t, "SELECT record_day FROM arena_payout WHERE account_id = $a;", ("$a", 账号)) < 记录日)
            {
                阵容存储.执行(c, t, "UPDATE arena_payout SET record_day = $d, rank = $r WHERE account_id = $a;",
                    ("$a", 账号), ("$d", 记录日), ("$r", 论剑世界.排名(c, t, 账号)));
            }

            var 已记 = 阵容存储.值(c, t, "SELECT record_day FROM arena_payout WHERE account_id = $a;", ("$a", 账号));
            var 已发 = 阵容存储.值(c, t, "SELECT paid_day FROM arena_payout WHERE account_id = $a;", ("$a", 账号));
            if ((已记 < 日 || 时 >= 发放时刻) && 已发 < 已记)
            {
                发放(c, t, 账号, 已记, now);
            }
        }

        if (挑战日 > 记录日)
        {
            论剑挑战传书.世界挑战(c, t, 挑战日);
        }
    }

    /// <summary>The latest day whose 19:00 has passed: today from 19:00 on, else yesterday.</summary>
    internal static long 最近记录日(long now) => (now % 86400) >= 记录时刻 ? now / 86400 : (now / 86400) - 1;

    /// <summary>
    /// A newly placed player held no rank at the last 19:00: that day is settled for it with nothing to pay, so
    /// its first letter is for the next 19:00 it holds a rank at.
    /// </summary>
    internal static void 入榜(SqliteConnection c, SqliteTransaction t, long 账号, long now) => 阵容存储.执行(c, t, """
        INSERT INTO arena_payout VALUES ($a, $d, -1, $d)
        ON CONFLICT (account_id) DO NOTHING;
        """, ("$a", 账号), ("$d", 最近记录日(now)));

    private static void 发放(SqliteConnection c, SqliteTransaction t, long 账号, long 日, long now)
    {
        var 排名 = (int)阵容存储.值(c, t, "SELECT rank FROM arena_payout WHERE account_id = $a;", ("$a", 账号));
        var 积分 = 论剑请求.根据排名获取此排名积分(排名);
        if (积分 > 0)
        {
            Letters.传书存储.发送(c, t, 账号, 积分传书类型, [new Protocol.Lists.RewardEntry(12, 0, 积分)], [(short)排名], [], now);
        }

        阵容存储.执行(c, t, "UPDATE arena_payout SET paid_day = $d WHERE account_id = $a;", ("$a", 账号), ("$d", 日));
    }

    /// <summary>The daily task a fought arena fight counts for.</summary>
    public const int 任务 = 6;

    internal static void 记任务(SqliteConnection c, SqliteTransaction t, long a, long now) =>
        Daily.每日任务记录.完成(c, t, a, 任务, new DateTime(now * TimeSpan.TicksPerSecond));

    internal static void 记最高(SqliteConnection c, SqliteTransaction t, long a, int 排名) => 阵容存储.执行(c, t,
        "UPDATE arena_players SET best_rank = $r WHERE account_id = $a AND (best_rank <= 0 OR best_rank > $r);", ("$a", a), ("$r", 排名));

    /// <summary>The five placement guards: ever stronger, one more disciple each.</summary>
    internal static List<(short 等级, short[] 阵容)> 定级对手()
    {
        Disciples.DiscipleRules.EnsureTable();
        var ids = GameConfig.弟子config.Keys.OrderBy(x => x).ToArray();
        var list = new List<(short, short[])>();
        for (var i = 0; i < 论剑请求.定级场数; i++)
        {
            var 阵 = new short[论剑请求.阵容长度];
            for (var j = 0; j <= i && ids.Length > 0; j++)
            {
                阵[j] = (short)ids[((i * 7) + (j * 13)) % ids.Length];
            }

            list.Add(((short)(1 + (i * 3)), 阵));
        }

        return list;
    }

    /// <summary>The gains of one arena fight.</summary>
    internal static 战斗结算块 记账(SqliteConnection c, SqliteTransaction t, long a, int 胜场, int 负场)
    {
        var 等级 = (int)Math.Max(1, 阵容存储.值(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", a)));
        var 门 = (胜场 * Config玩家经验.门派名山获胜经验(等级)) + (负场 * 5);
        return 战斗构建.结算(c, t, a, Math.Min(门, short.MaxValue), (胜场 * 30) + (负场 * 10), (胜场 * 500) + (负场 * 150));
    }
}

/// <summary>255/9: the placement form while placing, otherwise the ranks around the player's own.</summary>
[请求处理]
internal sealed class 论剑排名处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 论剑请求.排名子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        论剑世界.确保(c, t);
        论剑存储.结算钟点(c, t, now);
        var s = 论剑存储.读(c, t, a);
        var 排名 = 论剑世界.排名(c, t, a);
        if (排名 < 1)
        {
            return 论剑请求.定级回复((short)(-s.进度), (byte)s.进度, 论剑存储.定级对手());
        }

        var 之前 = new List<论剑请求.门派>();
        var 之后 = new List<论剑请求.门派>();
        for (var r = Math.Max(1, 排名 - 论剑存储.每侧); r < 排名; r++)
        {
            if (论剑世界.读(c, t, r) is { } m)
            {
                之前.Add(论剑世界.条目(c, t, m));
            }
        }

        for (var r = 排名 + 1; r <= Math.Min(论剑世界.名次数, 排名 + 论剑存储.每侧); r++)
        {
            if (论剑世界.读(c, t, r) is { } m)
            {
                之后.Add(论剑世界.条目(c, t, m));
            }
        }

        return 论剑请求.排名回复((short)排名, s.积分, 之前, 之后);
    }
}

/// <summary>255/11: the next placement fight; the fifth gives the rank its wins earn. Refused once placed or
/// without a fighter.</summary>
[请求处理]
internal sealed class 论剑定级处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 论剑请求.定级子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        论剑世界.确保(c, t);
        var s = 论剑存储.读(c, t, a);
        阵容存储.确保(c, t, a);
        var 己 = 战斗构建.己方(c, t, a);
        if (payload.Length != 论剑请求.短请求长度 || 论剑世界.排名(c, t, a) > 0 || s.进度 >= 论剑请求.定级场数 || 己.Count == 0)
        {
            return Replies.Failure;
        }

        var (等级, 阵容) = 论剑存储.定级对手()[s.进度];
        var 块 = new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 100, 右侧气势 = 100, 左侧 = [.. 己.Select(x => x.记录)], 右侧 = 战斗构建.对方(等级, 阵容) };
        if (BattleReplies.Fight(块) is not { } 结果)
        {
            return Replies.Failure;
        }

        var 胜 = 结果.是否胜利 ? 1 : 0;
        var 进度 = s.进度 + 1;
        阵容存储.执行(c, t, "UPDATE arena_players SET progress = $p, wins = wins + $w WHERE account_id = $a;", ("$a", a), ("$p", 进度), ("$w", 胜));
        var 新排名 = -进度;
        if (进度 >= 论剑请求.定级场数)
        {
            新排名 = 论剑世界.入榜(c, t, a, 论剑存储.定级名次(s.胜场 + 胜));
            论剑存储.记最高(c, t, a, 新排名);
            论剑挑战传书.入榜(c, t, a, now);
            论剑存储.入榜(c, t, a, now);
        }

        var 结算 = 论剑存储.记账(c, t, a, 胜, 1 - 胜);
        论剑存储.记任务(c, t, a, now);
        return BattleReplies.Start(块, 结算).Int16((short)新排名).ToArray();
    }
}

/// <summary>
/// 255/10 (one fight) and 255/94 (ten): the rules are checked again: 102 when the player's rank is not the one the
/// client saw, 101 when another sect now holds the opponent's rank; refused for an opponent out of reach, an empty
/// lineup or too little energy. A won fight against a sect above swaps the two ranks; ten fights are fought one by
/// one (only against sects below, so nothing swaps) and answered with one summed settlement and the energy left.
/// </summary>
[请求处理(false)]
[请求处理(true)]
internal sealed class 论剑挑战处理(bool 十连) : PlayerStateHandler
{
    public const int 十连场数 = 10;

    public override byte Operation => 255;

    public override byte? SubOperation => 十连 ? 论剑请求.十连子操作 : 论剑请求.挑战子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!论剑请求.读挑战(payload, out var 对手排名, out var 对手ID, out var 自己))
        {
            return Replies.Failure;
        }

        论剑世界.确保(c, t);
        论剑存储.结算钟点(c, t, now);
        var 排名 = 论剑世界.排名(c, t, a);
        if (排名 < 1 || 排名 != 自己)
        {
            return [论剑请求.排名已变];
        }

        if (论剑世界.读(c, t, 对手排名) is not { } 对手 || 对手.门派ID != 对手ID)
        {
            return [论剑请求.对手已变];
        }

        var 向前 = 论剑请求.可向前挑战(对手排名, 排名);
        var 场数 = 十连 ? 十连场数 : 1;
        阵容存储.确保(c, t, a);
        var 己 = 战斗构建.己方(c, t, a);
        var 元气 = 战斗构建.池(c, t, a, 战斗构建.元气, now);
        if ((!向前 && !论剑请求.可向后挑战(对手排名, 排名)) || (十连 && 向前) || 己.Count == 0 || 元气 < 场数)
        {
            return Replies.Failure;
        }

        var 左 = 己.Select(x => x.记录).ToList();
        var 右 = 论剑世界.战士(c, t, 对手);
        if (右.Count == 0)
        {
            return Replies.Failure;
        }

        战斗构建.用池(c, t, a, 战斗构建.元气, 元气, 场数, now);
        论剑存储.记任务(c, t, a, now);
        if (!十连)
        {
            var 块 = new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 100, 右侧气势 = 100, 左侧 = 左, 右侧 = 右 };
            if (BattleReplies.Fight(块) is not { } 结果)
            {
                return Replies.Failure;
            }

            if (结果.是否胜利 && 向前)
            {
                论剑世界.交换(c, t, 排名, 对手排名);
                论剑存储.记最高(c, t, a, 对手排名);
                if (!对手.是机器人)
                {
                    论剑挑战传书.告知(c, t, 对手.门派ID, 论剑挑战传书.门派名(c, t, a), true, 排名, now);
                }
            }

            return BattleReplies.Start(块, 论剑存储.记账(c, t, a, 结果.是否胜利 ? 1 : 0, 结果.是否胜利 ? 0 : 1)).ToArray();
        }

        return 连战(c, t, a, 左, 右, 场数, 元气 - 场数);
    }

    /// <summary>Fights one by one and answers one summed settlement, then the energy left.</summary>
    internal static byte[] 连战(SqliteConnection c, SqliteTransaction t, long a, List<出战者记录> 左, List<出战者记录> 右, int 场数, int 剩余元气)
    {
        int 胜 = 0, 末阶段 = 0;
        for (var i = 0; i < 场数; i++)
        {
            var 块 = new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 100, 右侧气势 = 100, 左侧 = 左, 右侧 = 右 };
            if (BattleReplies.Fight(块) is { } 结果)
            {
                胜 += 结果.是否胜利 ? 1 : 0;
                末阶段 = 结果.战斗结果类型;
            }
        }

        var 结算 = 论剑存储.记账(c, t, a, 胜, 场数 - 胜);
        结算.战斗结果 = 胜 > 0 ? (byte)1 : (byte)2;
        结算.战斗结果类型 = (byte)Math.Clamp(末阶段, 0, 2);
        var w = new WireWriter().Byte(ReplyHead.Success);
        结算.写入(w);
        return w.Int32(剩余元气).ToArray();
    }
}

/// <summary>255/12: the furnace, the best rank and how often each offer was taken (the alchemy offers today).</summary>
[请求处理]
internal sealed class 论剑商店处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 论剑请求.商店子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        共享表.确保论剑商店();
        var s = 论剑存储.读(c, t, a);
        return 论剑请求.商店回复((byte)s.炉等级, (byte)s.炉经验, (short)s.最高, 次数(c, t, a, now));
    }

    internal static bool 每日(论剑商店Data d) => d.限制类型 == 1;

    internal static int[] 次数(SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var 日 = now / 86400;
        var n = new int[GameConfig.论剑商店Dic.Count];
        using var cmd = StandInDatabase.Command(c, t, "SELECT offer, count, day FROM arena_shop_counts WHERE account_id = $a;", ("$a", a));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt32(0);
            if (k >= 0 && k < n.Length && GameConfig.论剑商店Dic.TryGetValue((byte)k, out var d))
            {
                n[k] = 每日(d) && r.GetInt64(2) != 日 ? 0 : r.GetInt32(1);
            }
        }

        return n;
    }
}

/// <summary>
/// 255/13: one exchange, checked and granted in one transaction: enough points, the offer's limit (the alchemy
/// offers' a day), and for a rank offer a best rank at or above it. Alchemy brews pills and feeds the furnace.
/// </summary>
[请求处理]
internal sealed class 论剑兑换处理 : PlayerStateHandler
{
    /// <summary>Pills of the three alchemy offers (99, 199, 299).</summary>
    internal static int 炼丹数(int 类型) => 类型 switch { 99 => 10, 199 => 50, 299 => 100, _ => 0 };

    public override byte Operation => 255;

    public override byte? SubOperation => 论剑请求.兑换子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        共享表.确保论剑商店();
        if (payload.Length != 论剑请求.短请求长度 || !GameConfig.论剑商店Dic.TryGetValue(payload[10], out var d))
        {
            return Replies.Failure;
        }

        var k = payload[10];
        var s = 论剑存储.读(c, t, a);
        var 已 = 论剑商店处理.次数(c, t, a, now)[k];
        if (s.积分 < d.兑换价格 || 已 >= d.限制次数 || (d.要求 == 兑换要求.达到名次 && (s.最高 <= 0 || s.最高 > d.要求名次)))
        {
            return Replies.Failure;
        }

        阵容存储.执行(c, t, """
            INSERT INTO arena_shop_counts (account_id, offer, count, day) VALUES ($a, $k, $n, $d)
            ON CONFLICT (account_id, offer) DO UPDATE SET count = $n, day = $d;
            """, ("$a", a), ("$k", (int)k), ("$n", 已 + 1), ("$d", now / 86400));
        阵容存储.执行(c, t, "UPDATE arena_players SET points = points - $p WHERE account_id = $a;", ("$a", a), ("$p", d.兑换价格));
        var 丹 = 炼丹数(d.兑换类型);
        int 等级 = s.炉等级, 经验 = s.炉经验, 舍利 = 0;
        if (丹 > 0)
        {
            // Each brew feeds the furnace; every full hundred raises its level, and a furnace of level 2 or more adds relics.
            经验 += 丹 / 5;
            while (经验 >= 100)
            {
                经验 -= 100;
                等级 = Math.Min(255, 等级 + 1);
            }

            舍利 = 等级 >= 2 ? 等级 - 1 : 0;
            阵容存储.执行(c, t, "UPDATE arena_players SET furnace_level = $l, furnace_exp = $e WHERE account_id = $a;", ("$a", a), ("$l", 等级), ("$e", 经验));
            Mountains.名山存储.记入(c, t, a, [new 奖励记录(0, 3, 丹), new 奖励记录(0, 62, 舍利)]);
        }
        else
        {
            Mountains.名山存储.记入(c, t, a, [new 奖励记录((byte)d.兑换类型, (short)d.兑换id, d.兑换数量)]);
        }

        return 论剑请求.兑换回复(丹, 舍利, (byte)等级, (byte)经验);
    }
}

/// <summary>
/// Advertisement type 9, the all-remaining fights: p1 the opponent's rank (below the player, 20 or better), p2 the
/// player's own rank; every point of energy is one fight, answered with one summed settlement, the energy left, the
/// VIP level and the point earned. Refused (101, nothing changed) for stale ranks, an opponent out of reach, an
/// empty lineup or no energy.
/// </summary>
[广告奖励]
internal sealed class 一键论剑广告 : Ads.I广告奖励
{
    public byte 类型 => 论剑请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long a, Ads.广告请求 请求)
    {
        论剑世界.确保(c, t);
        var 排名 = 论剑世界.排名(c, t, a);
        阵容存储.确保(c, t, a);
        var 己 = 战斗构建.己方(c, t, a);
        var 元气 = 战斗构建.池(c, t, a, 战斗构建.元气, 请求.现在);
        if (排名 < 1 || 排名 != 请求.参数2 || !论剑请求.可向后挑战(请求.参数, 排名) || 己.Count == 0 || 元气 <= 0
            || 论剑世界.读(c, t, 请求.参数) is not { } 对手)
        {
            return [Ads.广告确认处理.拒绝];
        }

        var 右 = 论剑世界.战士(c, t, 对手);
        if (右.Count == 0)
        {
            return [Ads.广告确认处理.拒绝];
        }

        战斗构建.用池(c, t, a, 战斗构建.元气, 元气, 元气, 请求.现在);
        论剑存储.记任务(c, t, a, 请求.现在);
        var 回复 = 论剑挑战处理.连战(c, t, a, [.. 己.Select(x => x.记录)], 右, 元气, 0);
        var vip = Ads.广告确认处理.记点(c, t, a);
        return [.. 回复, vip, 1];
    }
}
