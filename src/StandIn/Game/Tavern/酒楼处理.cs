using Protocol.Modes;
using Rules.Tables;
using StandIn.Game.Battle;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Tavern;

/// <summary>An account's tavern: the free 小酌 used on a server day and the moments of the last free 痛饮 and 豪饮.</summary>
internal static class 酒楼存储
{
    /// <summary>The grade-甲 chance of 痛饮 and 豪饮, in a hundred.</summary>
    public static readonly int[] 甲概率 = [0, 4, 10];

    /// <summary>Souls an owned disciple comes as: 30 for grade 甲, 15 otherwise.</summary>
    internal static int 魂魄数(int 品级) => 品级 == 0 ? 30 : 15;

    /// <summary>Featured souls a 痛饮 and a 豪饮 bring while the tavern activity runs.</summary>
    public static readonly int[] 活动魂魄 = [0, 2, 5];

    /// <summary>The daily task a 豪饮 counts for.</summary>
    public const int 豪饮任务 = 4;

    internal static (int 已用, long 痛饮, long 豪饮) 读(SqliteConnection c, SqliteTransaction t, long a, long 日)
    {
        阵容存储.执行(c, t, "INSERT INTO tavern_players VALUES ($a, $d, 0, 0, 0) ON CONFLICT (account_id) DO NOTHING;", ("$a", a), ("$d", 日));
        // Only a later day starts the count afresh: a clock set back keeps the later day's count, so no day's free
        // drinks are drunk twice.
        阵容存储.执行(c, t, "UPDATE tavern_players SET day = $d, small_used = 0 WHERE account_id = $a AND day < $d;", ("$a", a), ("$d", 日));
        using var cmd = StandInDatabase.Command(c, t, "SELECT small_used, last_free_mid, last_free_big FROM tavern_players WHERE account_id = $a;", ("$a", a));
        using var r = cmd.ExecuteReader();
        r.Read();
        return (r.GetInt32(0), r.GetInt64(1), r.GetInt64(2));
    }

    /// <summary>The grade-甲 disciples 痛饮 and 豪饮 can bring, in id order.</summary>
    internal static List<short> 甲池()
    {
        DiscipleRules.EnsureTable();
        return [.. GameConfig.弟子config.Where(kv => kv.Value.品质 == 品质.神).Select(kv => (short)kv.Key).Order()];
    }

    internal static List<short> 池(int 品级)
    {
        DiscipleRules.EnsureTable();
        var 品 = 品级 switch { 0 => 品质.神, 1 => 品质.仙, _ => 品质.人 };
        return [.. GameConfig.弟子config.Where(kv => kv.Value.品质 == 品)
            .Select(kv => (short)kv.Key).Order()];
    }
}

/// <summary>137: the free 小酌 used today, the last free 痛饮 and 豪饮, and the grade-甲 pool.</summary>
[请求处理]
internal sealed class 酒楼状态处理 : PlayerStateHandler
{
    public override byte Operation => 酒楼请求.状态操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (payload.Length != 酒楼请求.长度)
        {
            return Replies.Failure;
        }

        var (已用, 痛饮, 豪饮) = 酒楼存储.读(c, t, a, 游戏日历.日(now));
        return 酒楼请求.状态回复(new 酒楼请求.状态数据(已用, 痛饮, 豪饮, 酒楼存储.甲池()));
    }
}

/// <summary>
/// 250/251, 132/135, 133/136: one draw of a tier. The free request needs the tier's free draw (five 小酌 a day; a
/// 痛饮 every 86,400 s, a 豪饮 every 172,800 s); the paid one takes a token first, else the price, 灵玉 first. 小酌
/// draws grade 乙 and 丙; 痛饮 and 豪饮 a grade-甲 disciple of the pool by their chance, else grade 乙. An owned
/// disciple comes as souls, a new one joins the roster (and the codex must be re-read); while the tavern activity
/// runs, 痛饮 and 豪饮 add souls of its featured disciples. A grade-甲 draw goes on the zone's marquee.
/// </summary>
internal sealed class 酒楼抽取处理(byte 操作) : PlayerStateHandler
{
    public override byte Operation => 操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (payload.Length != 酒楼请求.长度 || !酒楼请求.档位(操作, out var 档, out var 免费))
        {
            return Replies.Failure;
        }

        var (已用, 痛饮, 豪饮) = 酒楼存储.读(c, t, a, 游戏日历.日(now));
        var 令牌 = 酒楼请求.令牌[档];
        var 令牌数 = BagStore.Count(c, t, a, 令牌);
        if (免费)
        {
            var 可 = 档 switch
            {
                0 => 已用 < 酒楼请求.每日免费小酌,
                1 => now - 痛饮 >= 酒楼请求.免费间隔[1],
                _ => now - 豪饮 >= 酒楼请求.免费间隔[2],
            };
            if (!可)
            {
                return Replies.Failure;
            }

            var 列 = 档 switch { 0 => "small_used = small_used + 1", 1 => "last_free_mid = $n", _ => "last_free_big = $n" };
            阵容存储.执行(c, t, $"UPDATE tavern_players SET {列} WHERE account_id = $a;", ("$a", a), ("$n", now));
        }
        else if (令牌数 > 0)
        {
            令牌数--;
            BagStore.Set(c, t, a, 令牌, 令牌数);
        }
        else if (!付钱(c, t, a, 酒楼请求.价格[档], now))
        {
            return Replies.Failure;
        }

        var 随机 = Random.Shared;
        var 甲池 = 酒楼存储.甲池();
        short id;
        if (档 > 0 && 甲池.Count > 0 && 随机.Next(100) < 酒楼存储.甲概率[档])
        {
            id = 甲池[随机.Next(甲池.Count)];
        }
        else
        {
            var 池 = 档 == 0 && 随机.Next(2) == 0 ? 酒楼存储.池(2) : 酒楼存储.池(1);
            id = 池[随机.Next(池.Count)];
        }

        var 品级 = DiscipleRules.Grade(id);
        var 魂魄 = DiscipleStore.Owns(c, t, a, id);
        if (魂魄)
        {
            Rewards.奖励入账.记入(c, t, a, [new Protocol.Battle.奖励记录(6, id, 酒楼存储.魂魄数(品级))]);
        }
        else
        {
            DiscipleStore.Add(c, t, a, id);
        }

        int 活动id = 0, 活动数 = 0;
        if (档 > 0 && Daily.活动日程.今日(new DateTime(now * TimeSpan.TicksPerSecond)).行.FirstOrDefault(x => x.活动id == 100) is { } 活动)
        {
            活动id = 档 == 1 ? 活动.ID1 : 活动.ID2;
            活动数 = 酒楼存储.活动魂魄[档];
            if (DiscipleRules.Known(活动id))
            {
                Rewards.奖励入账.记入(c, t, a, [new Protocol.Battle.奖励记录(6, (short)活动id, 活动数)]);
            }
            else
            {
                活动id = 活动数 = 0;
            }
        }

        if (品级 == 0)
        {
            Home.HomeStore.AddEvent(c, t, a, 0, id, 0, now);
        }

        if (档 == 2)
        {
            Daily.每日任务记录.完成(c, t, a, 酒楼存储.豪饮任务, new DateTime(now * TimeSpan.TicksPerSecond));
        }

        var 等级 = (int)阵容存储.值(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", a));
        var 元宝 = (int)阵容存储.值(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", a));
        var 金叶子 = (int)阵容存储.值(c, t, "SELECT gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", a));
        return 酒楼请求.抽取回复(new 酒楼请求.抽取结果(id, 魂魄, 品级 == 0, 等级, 元宝, 金叶子, !魂魄, 令牌数, 活动id, 活动数));
    }

    /// <summary>Charges the price, 灵玉 (gold leaves) first and the rest in 灵石 (booked in the spending ledger, so
    /// the spending events count it); false, charging nothing, when both together fall short.</summary>
    private static bool 付钱(SqliteConnection c, SqliteTransaction t, long a, int 价, long now) =>
        Spending.灵石账本.扣灵石灵玉(c, t, a, 价, Spending.扣款次序.金叶子先, "酒楼", now) is not null;
}

/// <summary>The tavern: its state and the six draws.</summary>
[表结构步骤(261, "tavern: per account the server day, the free small drinks used on it, and the clock seconds of the last free hearty and great drinks")]
internal sealed class 酒楼登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表)
    {
        foreach (var op in 酒楼请求.免费操作.Concat(酒楼请求.付费操作))
        {
            处理表.Add(new 酒楼抽取处理(op));
        }
    }
}
