using Protocol.Battle;

namespace Protocol.Shops;

/// <summary>One goods row of the day: the item id and the units bought today.</summary>
public readonly record struct 商贾行(short 物品ID, short 今日已购次数);

/// <summary>
/// The merchant. 246 reads the day's rows (request 10 bytes: 246, account id, 0; reply: status, row count N, N rows
/// of i16 item id and i16 bought today, then the sponsorship byte, 1 = its button shows). 247 buys (request 14
/// bytes: 247, account id, i16 row position in the day's list, i16 quantity, 0; reply: status, i32 灵玉, i32 灵石,
/// i16 count K and K reward records). The stand-in lists no rewards in 247: the client puts the goods in the bag.
/// </summary>
public static class 商贾请求
{
    public const byte 读取Operation = 246;
    public const byte 购买Operation = 247;

    public static byte[] 读取(long 账号) => WireWriter.Request(读取Operation, 账号).Byte(0).ToArray();

    public static byte[] 读取回复(IReadOnlyList<商贾行> 行, bool 开启赞助)
    {
        var n = Math.Min(行.Count, byte.MaxValue);
        var w = new WireWriter(3 + 4 * n).Byte(ReplyHead.Success).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            w.Int16(行[i].物品ID).Int16(行[i].今日已购次数);
        }

        return w.Byte(开启赞助 ? (byte)1 : (byte)0).ToArray();
    }

    public static bool 尝试读取(byte[]? reply, out List<商贾行> 行, out bool 开启赞助)
    {
        行 = [];
        开启赞助 = false;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var n) || !ReplyHead.Fits(r, n, 4, 1))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryInt16(out var id);
            r.TryInt16(out var 次);
            行.Add(new 商贾行(id, 次));
        }

        r.TryByte(out var 赞助);
        开启赞助 = 赞助 == 1;
        return true;
    }

    public static byte[] 购买(long 账号, int 序号, int 数量) =>
        WireWriter.Request(购买Operation, 账号).Int16((short)序号).Int16((short)数量).Byte(0).ToArray();

    public static bool 读购买请求(byte[] payload, out int 序号, out int 数量)
    {
        var r = ReplyHead.Fields(payload, 9);
        序号 = 数量 = 0;
        if (!r.TryInt16(out var s) || !r.TryInt16(out var q))
        {
            return false;
        }

        序号 = s;
        数量 = q;
        return true;
    }

    public static byte[] 购买回复(int 灵玉, int 灵石) =>
        new WireWriter(11).Byte(ReplyHead.Success).Int32(灵玉).Int32(灵石).Int16(0).ToArray();

    public static bool 尝试读取购买(byte[]? reply, out int 灵玉, out int 灵石, out List<奖励记录> 奖励)
    {
        奖励 = [];
        灵玉 = 灵石 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 灵玉) && r.TryInt32(out 灵石) && r.TryInt16(out var k)
            && 奖励记录.尝试读取(r, Math.Max((int)k, 0), 奖励);
    }
}

/// <summary>
/// 255/68 buys an ordinary gift pack, 255/95 an event pack. Request 13 bytes: 255, account id, the sub-operation,
/// i16 pack item id, 0. Reply: status, i32 灵玉, i32 灵石.
/// </summary>
public static class 礼包购买请求
{
    public const byte 普通 = 68;
    public const byte 活动 = 95;

    /// <summary>Limit kinds 4 and above are event packs.</summary>
    public static byte 子操作(int 限购类型) => 限购类型 <= 3 ? 普通 : 活动;

    public static byte[] 请求(long 账号, byte 子操作, int 物品ID) =>
        WireWriter.Request(255, 账号).Byte(子操作).Int16((short)物品ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out int 物品ID)
    {
        var r = ReplyHead.Fields(payload, 10);
        物品ID = r.TryInt16(out var id) ? id : 0;
        return 物品ID > 0;
    }

    public static byte[] 回复(int 灵玉, int 灵石) => new WireWriter(9).Byte(ReplyHead.Success).Int32(灵玉).Int32(灵石).ToArray();

    public static bool 尝试读取(byte[]? reply, out int 灵玉, out int 灵石)
    {
        灵玉 = 灵石 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 灵玉) && r.TryInt32(out 灵石);
    }
}

/// <summary>
/// Requests of eleven bytes (255, account id, the sub-operation, 0): the card's daily claim 90 and monthly gift 91,
/// the sponsorship state 92 and first top-up claim 93, the rebate state 96 and claim 97.
/// </summary>
public static class 短请求
{
    public const byte 月卡每日 = 90;
    public const byte 月卡礼包 = 91;
    public const byte 赞助状态 = 92;
    public const byte 首充领取 = 93;
    public const byte 返利状态 = 96;
    public const byte 返利领取 = 97;

    public static Func<long, byte[]> 请求(byte 子操作) => 账号 => WireWriter.Request(255, 账号).Byte(子操作).Byte(0).ToArray();

    /// <summary>A claim's reply: status, then a counted list of reward records (the rewards just granted).</summary>
    public static byte[] 奖励回复(IReadOnlyList<奖励记录> 奖励) => 奖励记录.成功回复(奖励);

    public static bool 尝试读取奖励(byte[]? reply, out List<奖励记录> 奖励) => 奖励记录.尝试读取回复(reply, out 奖励);
}

/// <summary>The sponsorship state: the first top-up claimed, the seven badged tiers' purchase counts, 灵石, VIP.</summary>
public sealed record 赞助状态(bool 首充已领, IReadOnlyList<byte> 档位次数, int 元宝, byte Vip);

/// <summary>255/92's reply: status, byte first top-up claimed, 7 bytes of counts, i32 灵石, byte VIP (14 bytes).</summary>
public static class 赞助状态回复
{
    public const int 档位数 = 7;

    public static byte[] 写(赞助状态 s)
    {
        var w = new WireWriter(14).Byte(ReplyHead.Success).Byte(s.首充已领 ? (byte)1 : (byte)0);
        for (var i = 0; i < 档位数; i++)
        {
            w.Byte(i < s.档位次数.Count ? s.档位次数[i] : (byte)0);
        }

        return w.Int32(s.元宝).Byte(s.Vip).ToArray();
    }

    public static bool 尝试读取(byte[]? reply, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 赞助状态? s)
    {
        s = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 首充) || r.Remaining < 档位数 + 5)
        {
            return false;
        }

        var 次数 = new byte[档位数];
        for (var i = 0; i < 档位数; i++)
        {
            r.TryByte(out 次数[i]);
        }

        r.TryInt32(out var 元宝);
        r.TryByte(out var vip);
        s = new 赞助状态(首充 == 1, 次数, 元宝, vip);
        return true;
    }
}

/// <summary>The rebate state: the phase (1 to 4), today's claim, the bowl, today's payout and the phase's start.</summary>
public readonly record struct 返利状态(byte 阶段, bool 今日已领, int 聚宝盆, int 可领取, long 开始);

/// <summary>255/96's reply: status, phase, today claimed, i32 bowl, i32 claimable, i64 start (19 bytes); 255/97's:
/// status, i32 灵石.</summary>
public static class 返利回复
{
    public static byte[] 状态(返利状态 s) => new WireWriter(19).Byte(ReplyHead.Success).Byte(s.阶段).Byte(s.今日已领 ? (byte)1 : (byte)0)
        .Int32(s.聚宝盆).Int32(s.可领取).Int64(s.开始).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out 返利状态 s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 阶段) || !r.TryByte(out var 已领) || !r.TryInt32(out var 盆)
            || !r.TryInt32(out var 可领) || !r.TryInt64(out var 开始))
        {
            return false;
        }

        s = new 返利状态(阶段, 已领 == 1, 盆, 可领, 开始);
        return true;
    }

    public static byte[] 领取(int 灵石) => new WireWriter(5).Byte(ReplyHead.Success).Int32(灵石).ToArray();

    public static bool 尝试读取领取(byte[]? reply, out int 灵石)
    {
        灵石 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 灵石);
    }
}

/// <summary>255/85: one ad-points exchange. Request 15 bytes: 255, account id, 85, i32 offer item id, 0. Reply:
/// status, i32 the new point balance.</summary>
public static class 广告点兑换请求
{
    public const byte 子操作 = 85;

    public static byte[] 请求(long 账号, int 兑换ID) => WireWriter.Request(255, 账号).Byte(子操作).Int32(兑换ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out int 兑换ID)
    {
        var r = ReplyHead.Fields(payload, 10);
        兑换ID = r.TryInt32(out var id) ? id : 0;
        return 兑换ID > 0;
    }

    public static byte[] 回复(int 积分) => new WireWriter(5).Byte(ReplyHead.Success).Int32(积分).ToArray();

    public static bool 尝试读取(byte[]? reply, out int 积分)
    {
        积分 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 积分);
    }
}
