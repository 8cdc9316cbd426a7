namespace Protocol.Encounters;

/// <summary>One exchange slot of the water pavilion: 类型 1 is a secret manual (<see cref="id"/> the low 16 bits of
/// its id), anything else pavilion goods (水阁令); its count, its price in pavilion badges and whether it is exchanged.</summary>
public readonly record struct 水阁兑换(int 类型, int id, int num, int 价格, int 已兑换)
{
    public const int 长度 = 8;
}

/// <summary>
/// The water pavilion's requests, on operation bytes of this client's own (124 to 127; the pavilion's layouts
/// otherwise reuse bytes of worship and the equipment list). State 124 (10 bytes); reply: status, the boxes bought
/// today (byte), the last automatic refresh (uint64 clock seconds), four 8-byte slots. Box 125 (10 bytes); reply:
/// status, 灵石 (uint32). Refresh 126 (11 bytes, [9] 1 with a token, 0 automatic); reply: status, refresh tokens
/// held (uint32), four slots. Exchange 127 (11 bytes, [9] the slot 0 to 3); reply: status, badges gained (uint32),
/// 灵石 (uint32).
/// </summary>
public static class 水阁请求
{
    public const byte 读取Operation = 124;
    public const byte 匣Operation = 125;
    public const byte 刷新Operation = 126;
    public const byte 兑换Operation = 127;
    public const int 格数 = 4;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 购买匣(long accountId) => WireWriter.Request(匣Operation, accountId).Byte(0).ToArray();

    public static byte[] 刷新(long accountId, bool 使用刷新令) => WireWriter.Request(刷新Operation, accountId).Byte(使用刷新令 ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static byte[] 兑换(long accountId, int 序号) => WireWriter.Request(兑换Operation, accountId).Byte((byte)Math.Clamp(序号, 0, 255)).Byte(0).ToArray();

    /// <summary>The refresh's token flag or the exchange's slot: byte 9 of an 11-byte request.</summary>
    public static bool 读参数(byte[] payload, out int 参数)
    {
        参数 = 0;
        if (payload.Length != 11 || !ReplyHead.Fields(payload, 9).TryByte(out var b))
        {
            return false;
        }

        参数 = b;
        return true;
    }

    private static WireWriter 写格(WireWriter w, IReadOnlyList<水阁兑换> 格)
    {
        foreach (var x in 格.Take(格数))
        {
            w.Byte((byte)x.类型).UInt16((ushort)x.id).UInt16((ushort)Math.Clamp(x.num, 0, ushort.MaxValue))
                .UInt16((ushort)Math.Clamp(x.价格, 0, ushort.MaxValue)).Byte((byte)x.已兑换);
        }

        return w;
    }

    public static byte[] 状态回复(int 已购买, long 上次刷新, IReadOnlyList<水阁兑换> 格) =>
        写格(new WireWriter(42).Byte(ReplyHead.Success).Byte((byte)Math.Clamp(已购买, 0, 255)).Int64(上次刷新), 格).ToArray();

    public static byte[] 购买回复(uint 元宝) => new WireWriter(5).Byte(ReplyHead.Success).UInt32(元宝).ToArray();

    public static byte[] 刷新回复(uint 刷新令, IReadOnlyList<水阁兑换> 格) => 写格(new WireWriter(37).Byte(ReplyHead.Success).UInt32(刷新令), 格).ToArray();

    public static byte[] 兑换回复(uint 徽章, uint 元宝) => new WireWriter(9).Byte(ReplyHead.Success).UInt32(徽章).UInt32(元宝).ToArray();

    private static bool 读格(WireReader r, List<水阁兑换> 格)
    {
        for (var k = 0; k < 格数 && r.Remaining >= 水阁兑换.长度; k++)
        {
            r.TryByte(out var 类型);
            r.TryUInt16(out var id);
            r.TryUInt16(out var num);
            r.TryUInt16(out var 价);
            r.TryByte(out var 已);
            格.Add(new 水阁兑换(类型, id, num, 价, 已));
        }

        return true;
    }

    /// <summary>The state; a reply with fewer than four slots gives the slots it holds.</summary>
    public static bool 尝试读取状态(byte[]? reply, out int 已购买, out long 上次刷新, List<水阁兑换> 格)
    {
        已购买 = 0;
        上次刷新 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var n) || !r.TryInt64(out 上次刷新))
        {
            return false;
        }

        已购买 = n;
        格.Clear();
        return 读格(r, 格);
    }

    public static bool 尝试读取购买(byte[]? reply, out uint 元宝)
    {
        元宝 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt32(out 元宝);
    }

    public static bool 尝试读取刷新(byte[]? reply, out uint 刷新令, List<水阁兑换> 格)
    {
        刷新令 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out 刷新令))
        {
            return false;
        }

        格.Clear();
        return 读格(r, 格);
    }

    public static bool 尝试读取兑换(byte[]? reply, out uint 徽章, out uint 元宝)
    {
        徽章 = 元宝 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt32(out 徽章) && r.TryUInt32(out 元宝);
    }
}
