using Protocol.Battle;
using Protocol.Home;
using Protocol.Lists;
using Protocol.Shops;
using Rules.Shops;
using StandIn.Game.Daily;
using StandIn.Game.Disciples;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Shops;

/// <summary>246: the merchant's goods in table order with today's counts, then the sponsorship byte (always on).</summary>
[请求处理]
internal sealed class 商贾读取处理 : PlayerStateHandler
{
    public override byte Operation => 商贾请求.读取Operation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        商贾表.确保();
        var 日 = 游戏日历.日(now);
        var 行 = 商贾config.配置list.Select(g => new 商贾行((short)g.商品ID, (short)Math.Min(商店存储.今日已购(c, t, accountId, 日, g.商品ID), short.MaxValue))).ToList();
        return 商贾请求.读取回复(行, 开启赞助: true);
    }
}

/// <summary>247: buys units of one goods row at the day's rising prices within the VIP limit; the goods go into
/// the bag, the day's count grows and buying 蟠桃 or 玉蜂蜜 counts towards tasks 9 and 10. Anything short: refused,
/// nothing changed.</summary>
[请求处理]
internal sealed class 商贾购买处理 : PlayerStateHandler
{
    public override byte Operation => 商贾请求.购买Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        商贾表.确保();
        if (!商贾请求.读购买请求(payload, out var 序号, out var 数量) || 数量 < 1 || 数量 > 商贾config.单次上限
            || 序号 < 0 || 序号 >= 商贾config.配置list.Count)
        {
            return Replies.Failure;
        }

        var 商品 = 商贾config.配置list[序号];
        var 日 = 游戏日历.日(now);
        var 已购 = 商店存储.今日已购(c, t, accountId, 日, 商品.商品ID);
        var vip = PlayerStore.Read(c, t, accountId, now)?.Vip ?? 1;
        if (!商品.不限量 && 已购 + 数量 > 商品.限购(vip))
        {
            return Replies.Failure;
        }

        var 价 = 商品.总价(已购, 数量);
        if (价 > int.MaxValue || !商店花费.花灵石(c, t, accountId, (int)价, now, "商贾"))
        {
            return Replies.Failure;
        }

        奖励入账.记入(c, t, accountId, [new 奖励记录(0, (short)商品.商品ID, 数量)]);
        商店存储.记购买(c, t, accountId, 日, 商品.商品ID, 数量);
        var 现在 = new DateTime(now * TimeSpan.TicksPerSecond);
        if (商品.商品ID == 4)
        {
            每日任务记录.完成(c, t, accountId, 9, 现在);
        }
        else if (商品.商品ID == 5)
        {
            每日任务记录.完成(c, t, accountId, 10, 现在);
        }

        var (灵玉, 灵石) = 商店存储.余额(c, t, accountId);
        return 商贾请求.购买回复(灵玉, 灵石);
    }
}

/// <summary>The goods table is built once per process on the stand-in too (the client builds it at start-up).</summary>
internal static class 商贾表
{
    internal static void 确保()
    {
        lock (Rules.Tables.静态表门.门)
        {
            商贾config.初始化配置();
        }
    }
}

/// <summary>255/40: the gift packs on sale to this account, with what is left of each limit; event packs only while
/// the pack sale of their kind runs.</summary>
[请求处理]
internal sealed class 礼包列表处理 : PlayerStateHandler
{
    public override byte Operation => GiftPackRow.Operation;

    public override byte? SubOperation => GiftPackRow.SubOperation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 行 = 礼包规则.在售(c, t, now).Select(p => new GiftPackRow((short)p.物品, Math.Max(0, p.限购 - 礼包规则.已购(c, t, accountId, p, now)), p.原价, p.售价, (byte)p.类型)).ToList();
        var w = new WireWriter(3 + GiftPackRow.Width * 行.Count).Byte(ReplyHead.Success).UInt16((ushort)行.Count);
        foreach (var r in 行)
        {
            GiftPackRow.Write(w, r);
        }

        return w.ToArray();
    }
}

/// <summary>255/68 (ordinary) and 255/95 (event): buys one pack on sale within its limit; the pack goes into the bag.</summary>
[请求处理(礼包购买请求.普通)]
[请求处理(礼包购买请求.活动)]
internal sealed class 礼包购买处理(byte 子操作) : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!礼包购买请求.读请求(payload, out var id) || 礼包规则.在售(c, t, now).FirstOrDefault(p => p.物品 == id) is not { } 包
            || 礼包购买请求.子操作(包.类型) != 子操作 || 礼包规则.已购(c, t, accountId, 包, now) >= 包.限购
            || !商店花费.花灵石(c, t, accountId, 包.售价, now, "礼包"))
        {
            return Replies.Failure;
        }

        奖励入账.记入(c, t, accountId, [new 奖励记录(0, (short)包.物品, 1)]);
        商店存储.写(c, t, """
            INSERT INTO gift_pack_purchases (account_id, item_id, period, count) VALUES ($a, $i, $p, 1)
            ON CONFLICT (account_id, item_id, period) DO UPDATE SET count = count + 1;
            """, ("$a", accountId), ("$i", 包.物品), ("$p", 礼包规则.期(包.类型, now)));
        var (灵玉, 灵石) = 商店存储.余额(c, t, accountId);
        return 礼包购买请求.回复(灵玉, 灵石);
    }
}

/// <summary>The gift-pack table's rules: what is on sale now and the period a limit counts in.</summary>
internal static class 礼包规则
{
    internal sealed record 礼包(int 物品, int 原价, int 售价, int 类型, int 限购, int 活动种类);

    /// <summary>The limit's period: 0 overall (kinds 0 and 4), the month (1), the week (2), the day (3 and 5).</summary>
    internal static long 期(int 类型, long now) => 类型 switch
    {
        1 => 游戏日历.月(new DateTime(now * TimeSpan.TicksPerSecond)),
        2 => 游戏日历.周(游戏日历.日(now)),
        3 or 5 => 游戏日历.日(now),
        _ => 0,
    };

    internal static List<礼包> 在售(SqliteConnection c, SqliteTransaction t, long now)
    {
        // The pack sale of the day names its kind in the activity's first id.
        var 活动种类 = 活动日程.今日(new DateTime(now * TimeSpan.TicksPerSecond)).行.Where(x => x.活动id == 500).Select(x => (int)x.ID1).ToHashSet();
        var 包 = new List<礼包>();
        using var q = StandInDatabase.Command(c, t, "SELECT item_id, former_price, price, limit_kind, limit_count, event_kind FROM gift_packs ORDER BY sort, item_id;");
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var p = new 礼包(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5));
            if (p.类型 < 4 || 活动种类.Contains(p.活动种类))
            {
                包.Add(p);
            }
        }

        return 包;
    }

    internal static int 已购(SqliteConnection c, SqliteTransaction t, long 账号, 礼包 p, long now) => (int)商店存储.查(c, t,
        "SELECT count FROM gift_pack_purchases WHERE account_id = $a AND item_id = $i AND period = $p;", ("$a", 账号), ("$i", p.物品), ("$p", 期(p.类型, now)));
}

/// <summary>255/90 (the day's reward) and 255/91 (the month's gift) of an active card, each once per period.</summary>
[请求处理(短请求.月卡每日)]
[请求处理(短请求.月卡礼包)]
internal sealed class 月卡领取处理(byte 子操作) : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 现在 = new DateTime(now * TimeSpan.TicksPerSecond);
        if (Home.HomeStore.CardDaysLeft(c, t, accountId, 现在) < 1)
        {
            return Replies.Failure;
        }

        var 每日 = 子操作 == 短请求.月卡每日;
        if (!月卡领取.记领取(c, t, accountId, 每日, 现在))
        {
            return Replies.Failure;
        }

        var 奖励 = 每日 ? 商店存储.月卡每日奖励 : 商店存储.月卡礼包奖励;
        奖励入账.记入(c, t, accountId, 奖励);
        return 短请求.奖励回复(奖励);
    }
}

/// <summary>The card's claims of the day and of the month.</summary>
internal static class 月卡领取
{
    private const int 日种 = 0;
    private const int 月种 = 1;

    internal static (bool 今日, bool 本月) 状态(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在) =>
        (已领(c, t, 账号, 日种, 游戏日历.日(现在)), 已领(c, t, 账号, 月种, 游戏日历.月(现在)));

    /// <summary>Records the claim of the day (or of the month) <paramref name="现在"/> falls in; false when that
    /// period was claimed before. Every claimed period keeps its row, so a clock set back and forward again finds it.</summary>
    internal static bool 记领取(SqliteConnection c, SqliteTransaction t, long 账号, bool 每日, DateTime 现在)
    {
        using var q = StandInDatabase.Command(c, t, "INSERT OR IGNORE INTO card_claim_periods (account_id, kind, period) VALUES ($a, $k, $p);",
            ("$a", 账号), ("$k", 每日 ? 日种 : 月种), ("$p", 每日 ? 游戏日历.日(现在) : 游戏日历.月(现在)));
        return q.ExecuteNonQuery() == 1;
    }

    private static bool 已领(SqliteConnection c, SqliteTransaction t, long 账号, int 种, long 期) => 商店存储.查(c, t,
        "SELECT COUNT(*) FROM card_claim_periods WHERE account_id = $a AND kind = $k AND period = $p;", ("$a", 账号), ("$k", 种), ("$p", 期)) > 0;

    /// <summary>The 255/89 reply: the days left, the claims and both reward lists.</summary>
    internal static byte[] 卡状态(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 天 = Home.HomeStore.CardDaysLeft(c, t, 账号, 现在);
        var (今日, 本月) = 状态(c, t, 账号, 现在);
        static (byte, short, int) 元(奖励记录 r) => (r.类型, r.Id, r.数量);
        return MonthlyCardRead.Reply(new MonthlyCardState(天, 今日, 本月, [.. 商店存储.月卡每日奖励.Select(元)], [.. 商店存储.月卡礼包奖励.Select(元)]));
    }
}

/// <summary>255/92: the first top-up claim, the seven badged tiers' counts, the 灵石 balance and the VIP level.</summary>
[请求处理]
internal sealed class 赞助状态处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 短请求.赞助状态;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var 次数 = 商店存储.档位次数(c, t, accountId);
        var 资源 = PlayerStore.Read(c, t, accountId, now);
        return 赞助状态回复.写(new 赞助状态(商店存储.首充已领(c, t, accountId),
            [.. 次数.Take(赞助状态回复.档位数).Select(n => (byte)Math.Min(n, 255))], 资源?.Yuanbao ?? 0, (byte)Math.Clamp((int)(资源?.Vip ?? 1), 0, 255)));
    }
}

/// <summary>255/93: the first top-up reward, once, after any top-up.</summary>
[请求处理]
internal sealed class 首充领取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 短请求.首充领取;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!商店存储.有充值(c, t, accountId) || 商店存储.首充已领(c, t, accountId))
        {
            return Replies.Failure;
        }

        商店存储.写(c, t, "INSERT INTO first_topup_claims (account_id, at) VALUES ($a, $n);", ("$a", accountId), ("$n", now));
        奖励入账.记入(c, t, accountId, 商店存储.首充奖励);
        return 短请求.奖励回复(商店存储.首充奖励);
    }
}

/// <summary>The sponsorship rebate: a collecting phase's bowl holds the 灵石 the tiers bought that day; the next day
/// pays out a share of it once (the silver bowl a fifth, the gold bowl three tenths).</summary>
internal static class 返利规则
{
    internal static 返利状态 状态(SqliteConnection c, SqliteTransaction t, long 账号, long now)
    {
        var (阶段, 开始) = 活动日程.赞助返利(new DateTime(now * TimeSpan.TicksPerSecond));
        if (阶段 == 0)
        {
            return new 返利状态(0, false, 0, 0, 0);
        }

        var 收集始 = 阶段 is 1 or 3 ? 开始 : 开始 - 86400;
        var 盆 = 商店存储.期间充值灵石(c, t, 账号, 收集始, 收集始 + 86400);
        var 可领 = 阶段 switch
        {
            2 => 盆 / 5,
            4 => (int)(盆 * 3L / 10),
            _ => 0,
        };
        var 已领 = 商店存储.查(c, t, "SELECT COUNT(*) FROM rebate_claims WHERE account_id = $a AND day = $d;", ("$a", 账号), ("$d", 游戏日历.日(now))) > 0;
        return new 返利状态(阶段, 已领, 盆, 可领, 开始);
    }
}

/// <summary>255/96: the rebate's phase, today's claim, the bowl, today's payout and the phase's start.</summary>
[请求处理]
internal sealed class 返利状态处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 短请求.返利状态;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        返利回复.状态(返利规则.状态(c, t, accountId, now));
}

/// <summary>255/97: today's payout of a paying-out phase, once; nothing to pay (an empty bowl) is refused.</summary>
[请求处理]
internal sealed class 返利领取处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 短请求.返利领取;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var s = 返利规则.状态(c, t, accountId, now);
        if (s.阶段 is not (2 or 4) || s.今日已领 || s.可领取 <= 0)
        {
            return Replies.Failure;
        }

        商店存储.写(c, t, "INSERT INTO rebate_claims (account_id, day, ingots) VALUES ($a, $d, $n);", ("$a", accountId), ("$d", 游戏日历.日(now)), ("$n", s.可领取));
        奖励入账.记入(c, t, accountId, [new 奖励记录(4, 0, s.可领取)]);
        return 返利回复.领取(商店存储.余额(c, t, accountId).灵石);
    }
}

/// <summary>255/84: the player's ad points and the offers with what is left of each this week.</summary>
[请求处理]
internal sealed class 广告点商城处理 : PlayerStateHandler
{
    public override byte Operation => AdShopRow.Operation;

    public override byte? SubOperation => AdShopRow.SubOperation;

    internal override bool ReadsOnly => true;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (PlayerStore.Read(c, t, accountId, now) is not { } 资源)
        {
            return Replies.Failure;
        }

        var 行 = 广告点规则.报价(c, t, accountId, now);
        var w = new WireWriter(7 + AdShopRow.Width * 行.Count).Byte(ReplyHead.Success).Int32(资源.AdPoints).UInt16((ushort)行.Count);
        foreach (var (r, _) in 行)
        {
            AdShopRow.Write(w, r);
        }

        return w.ToArray();
    }
}

/// <summary>255/85: one exchange of an offer with exchanges left this week, for its price in ad points; the item
/// goes into the bag.</summary>
[请求处理]
internal sealed class 广告点兑换处理 : PlayerStateHandler
{
    public override byte Operation => 255;

    public override byte? SubOperation => 广告点兑换请求.子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!广告点兑换请求.读请求(payload, out var id) || 广告点规则.报价(c, t, accountId, now).Select(x => x.行).Where(x => x.ItemId == id).ToList() is not [var 行]
            || 行.Left <= 0)
        {
            return Replies.Failure;
        }

        var 点 = PlayerStore.Read(c, t, accountId, now)?.AdPoints ?? 0;
        if (点 < 行.Price)
        {
            return Replies.Failure;
        }

        商店存储.写(c, t, "UPDATE player_resources SET ad_points = ad_points - $p WHERE account_id = $a;", ("$p", 行.Price), ("$a", accountId));
        商店存储.写(c, t, """
            INSERT INTO ad_shop_exchanges (account_id, item_id, week, count) VALUES ($a, $i, $w, 1)
            ON CONFLICT (account_id, item_id, week) DO UPDATE SET count = count + 1;
            """, ("$a", accountId), ("$i", id), ("$w", 游戏日历.周(游戏日历.日(now))));
        奖励入账.记入(c, t, accountId, [new 奖励记录(0, (short)id, 1)]);
        return 广告点兑换请求.回复(点 - 行.Price);
    }
}

internal static class 广告点规则
{
    internal static List<(AdShopRow 行, int 限)> 报价(SqliteConnection c, SqliteTransaction t, long 账号, long now)
    {
        var 周 = 游戏日历.周(游戏日历.日(now));
        var 行 = new List<(AdShopRow, int)>();
        using var q = StandInDatabase.Command(c, t, """
            SELECT o.item_id, o.quality, o.price, o.weekly_limit, COALESCE(e.count, 0)
            FROM ad_shop_offers o LEFT JOIN ad_shop_exchanges e ON e.item_id = o.item_id AND e.account_id = $a AND e.week = $w
            ORDER BY o.sort, o.item_id;
            """, ("$a", 账号), ("$w", 周));
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var 限 = r.GetInt32(3);
            var 余 = (short)Math.Clamp(限 - r.GetInt32(4), 0, short.MaxValue);
            行.Add((new AdShopRow(r.GetInt32(0), (byte)r.GetInt32(1), 余, r.GetInt32(2)), 限));
        }

        return 行;
    }
}

/// <summary>The way this folder spends 灵石: gold leaves first, then 灵石, nothing taken when both together fall short;
/// the 灵石 part is booked in the spending ledger.</summary>
internal static class 商店花费
{
    internal static bool 花灵石(SqliteConnection c, SqliteTransaction t, long 账号, int n, long now, string 原因) =>
        Spending.灵石账本.扣灵石灵玉(c, t, 账号, n, Spending.扣款次序.金叶子先, 原因, now) is not null;
}
