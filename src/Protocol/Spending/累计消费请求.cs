using Protocol.Battle;

namespace Protocol.Spending;

/// <summary>One gift of a spending tier as 241 carries it: type byte, signed 16-bit id, unsigned 16-bit count.</summary>
public readonly record struct 礼包记录(byte 类型, short Id, ushort 数量)
{
    public const int 长度 = 5;
}

/// <summary>The window's progress: its end (clock seconds), the 灵石 spent in it and the four tiers' claim flags.</summary>
public readonly record struct 累计消费状态(long 活动结束时间戳, int 当前累计消费, byte[] 领取情况);

/// <summary>
/// The cumulative-spending event. 241 reads the four tiers' gifts (reply: status, then per tier a count byte and
/// that many 5-byte gifts); 242 the progress (reply: status, int64 end, int32 spent, four claim bytes); both
/// requests are 10 bytes. 243 claims tier 1 to 4 (11 bytes: 243, account id, tier, 0; reply: status, a counted
/// list of 7-byte rewards).
/// </summary>
public static class 累计消费请求
{
    public const byte 礼包Operation = 241;
    public const byte 读取Operation = 242;
    public const byte 领取Operation = 243;
    public const int 档数 = 4;

    public static byte[] 礼包(long accountId) => WireWriter.Request(礼包Operation, accountId).Byte(0).ToArray();

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 领取(long accountId, int 档) => WireWriter.Request(领取Operation, accountId).Byte((byte)档).Byte(0).ToArray();

    /// <summary>The tier of a claim request (1 to 4); false for any other length or tier.</summary>
    public static bool 读领取请求(byte[] payload, out int 档)
    {
        档 = payload.Length == 11 ? payload[9] : 0;
        return 档 is >= 1 and <= 档数;
    }

    public static byte[] 礼包回复(IReadOnlyList<IReadOnlyList<礼包记录>> 各档)
    {
        var w = new WireWriter(64).Byte(ReplyHead.Success);
        for (var k = 0; k < 档数; k++)
        {
            var 档 = k < 各档.Count ? 各档[k] : [];
            w.Byte((byte)档.Count);
            foreach (var g in 档)
            {
                w.Byte(g.类型).Int16(g.Id).UInt16(g.数量);
            }
        }

        return w.ToArray();
    }

    /// <summary>The four tiers' gifts; a block that does not fit the bytes received fails the whole read.</summary>
    public static bool 尝试读取礼包(byte[]? reply, out List<礼包记录>[] 各档)
    {
        各档 = [];
        if (!ReplyHead.TryOpen(reply, out var r))
        {
            return false;
        }

        var 读 = new List<礼包记录>[档数];
        for (var k = 0; k < 档数; k++)
        {
            if (!r.TryByte(out var n) || r.Remaining < n * 礼包记录.长度)
            {
                return false;
            }

            读[k] = new List<礼包记录>(n);
            for (var i = 0; i < n; i++)
            {
                r.TryByte(out var 类型);
                r.TryInt16(out var id);
                r.TryUInt16(out var 数量);
                读[k].Add(new 礼包记录(类型, id, 数量));
            }
        }

        各档 = 读;
        return true;
    }

    public static byte[] 状态回复(累计消费状态 s)
    {
        var w = new WireWriter(17).Byte(ReplyHead.Success).Int64(s.活动结束时间戳).Int32(s.当前累计消费);
        for (var k = 0; k < 档数; k++)
        {
            w.Byte(k < s.领取情况.Length ? s.领取情况[k] : (byte)0);
        }

        return w.ToArray();
    }

    public static bool 尝试读取状态(byte[]? reply, out 累计消费状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryInt64(out var 结束) && r.TryInt32(out var 已花) && r.TryBytes(档数, out var 领)
            ? new 累计消费状态(结束, 已花, 领)
            : null, out s);

    public static byte[] 领取回复(IReadOnlyList<奖励记录> 奖励) => 奖励记录.成功回复(奖励);

    public static bool 尝试读取领取(byte[]? reply, out List<奖励记录> 奖励) => 奖励记录.尝试读取回复(reply, out 奖励);
}
