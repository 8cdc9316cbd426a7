namespace Protocol.Encounters;

/// <summary>One exchange slot of the water pavilion: 类型 1 is a secret manual of <see cref="id"/>, anything else
/// pavilion goods; its count, its price in pavilion badges and whether it is exchanged.</summary>
public readonly record struct 水阁兑换(int 类型, int id, int num, int 价格, int 已兑换)
{
    public const int 长度 = 8;
}

/// <summary>
/// The water pavilion's request and reply layouts. Their operation bytes belong to other features (202 is the
/// worship state, 148 the equipment-list read), so the pavilion screen keeps them unsent and no server answers
/// them for it; the layouts are kept so the screen reads a reply the day the pavilion gets operations of its own.
/// State 202 (10 bytes); reply: status, the boxes bought (byte), the last automatic refresh (uint64 seconds), four
/// 8-byte slots. Box 148 (10 bytes); reply: status, 灵石 (uint32). Refresh 148 (11 bytes, [9] 1 with a token, 0
/// automatic); reply: status, refresh tokens held (uint32), four slots. Exchange 148 (11 bytes, [9] the slot);
/// reply: status, badges gained (uint32), 灵石 (uint32).
/// </summary>
public static class 水阁请求
{
    public const byte 读取Operation = 202;
    public const byte 匣Operation = 148;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 购买匣(long accountId) => WireWriter.Request(匣Operation, accountId).Byte(0).ToArray();

    public static byte[] 刷新(long accountId, bool 使用刷新令) => WireWriter.Request(匣Operation, accountId).Byte(使用刷新令 ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static byte[] 兑换(long accountId, int 序号) => WireWriter.Request(匣Operation, accountId).Byte((byte)Math.Clamp(序号, 0, 255)).Byte(0).ToArray();

    private static bool 读格(WireReader r, List<水阁兑换> 格)
    {
        for (var k = 0; k < 4 && r.Remaining >= 水阁兑换.长度; k++)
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
