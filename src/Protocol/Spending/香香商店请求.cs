namespace Protocol.Spending;

/// <summary>Today's spins of the two wheels and the shop points.</summary>
public readonly record struct 香香转盘状态(int 培养丹次数, int 功力次数, long 积分);

/// <summary>What a spin request returned: the amount won by all its spins, and the points, 灵石 and 灵玉 after it.</summary>
public readonly record struct 香香转盘结果(int 所得, long 积分, long 元宝, long 金叶子);

/// <summary>
/// The incense shop. 174 reads the wheels (10 bytes; reply: status, pill spins byte, power spins byte, uint32
/// points); 175 spins (12 bytes: 175, account id, wheel 1 or 2, spins 1 to 5, 0; reply: status, uint16 won, uint32
/// points, uint32 灵石, uint32 灵玉); 176 reads the exchange (10 bytes; reply: status, uint32 points, then eleven
/// purchase-count bytes for goods 1 to 11); 177 buys good 0 to 8 (11 bytes; reply: status).
/// </summary>
public static class 香香商店请求
{
    public const byte 转盘读取Operation = 174;
    public const byte 转盘Operation = 175;
    public const byte 商店读取Operation = 176;
    public const byte 兑换Operation = 177;

    /// <summary>Purchase counts the exchange state carries, for goods 1 to 11 (good 0 has none).</summary>
    public const int 计数字节 = 11;

    public static byte[] 转盘读取(long accountId) => WireWriter.Request(转盘读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 商店读取(long accountId) => WireWriter.Request(商店读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 转盘(long accountId, int 转盘类型, int 次数) =>
        WireWriter.Request(转盘Operation, accountId).Byte((byte)转盘类型).Byte((byte)次数).Byte(0).ToArray();

    public static byte[] 兑换(long accountId, int 序号) => WireWriter.Request(兑换Operation, accountId).Byte((byte)序号).Byte(0).ToArray();

    public static bool 读转盘请求(byte[] payload, out int 转盘类型, out int 次数)
    {
        (转盘类型, 次数) = payload.Length == 12 ? (payload[9], payload[10]) : (0, 0);
        return 转盘类型 is 1 or 2 && 次数 is >= 1 and <= 5;
    }

    public static bool 读兑换请求(byte[] payload, out int 序号)
    {
        序号 = payload.Length == 11 ? payload[9] : -1;
        return 序号 >= 0;
    }

    public static byte[] 转盘状态回复(香香转盘状态 s) => new WireWriter(7).Byte(ReplyHead.Success)
        .Byte((byte)Math.Clamp(s.培养丹次数, 0, 255)).Byte((byte)Math.Clamp(s.功力次数, 0, 255)).UInt32(点(s.积分)).ToArray();

    public static bool 尝试读取转盘状态(byte[]? reply, out 香香转盘状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var a) && r.TryByte(out var b) && r.TryUInt32(out var q)
            ? new 香香转盘状态(a, b, q)
            : null, out s);

    public static byte[] 转盘回复(香香转盘结果 x) => new WireWriter(15).Byte(ReplyHead.Success)
        .UInt16((ushort)Math.Clamp(x.所得, 0, ushort.MaxValue)).UInt32(点(x.积分)).UInt32(点(x.元宝)).UInt32(点(x.金叶子)).ToArray();

    public static bool 尝试读取转盘(byte[]? reply, out 香香转盘结果 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var a) || !r.TryUInt32(out var q)
            || !r.TryUInt32(out var y) || !r.TryUInt32(out var g))
        {
            return false;
        }

        x = new 香香转盘结果(a, q, y, g);
        return true;
    }

    /// <summary>The exchange state; <paramref name="已兑换"/> holds 12 counts, index 0 (good 0) always 0.</summary>
    public static byte[] 商店状态回复(long 积分, IReadOnlyList<int> 已兑换)
    {
        var w = new WireWriter(16).Byte(ReplyHead.Success).UInt32(点(积分));
        for (var k = 1; k <= 计数字节; k++)
        {
            w.Byte((byte)Math.Clamp(k < 已兑换.Count ? 已兑换[k] : 0, 0, 255));
        }

        return w.ToArray();
    }

    public static bool 尝试读取商店状态(byte[]? reply, out long 积分, out int[] 已兑换)
    {
        积分 = 0;
        已兑换 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var q) || !r.TryBytes(计数字节, out var 数))
        {
            return false;
        }

        积分 = q;
        已兑换 = new int[计数字节 + 1];
        for (var k = 1; k <= 计数字节; k++)
        {
            已兑换[k] = 数[k - 1];
        }

        return true;
    }

    private static uint 点(long v) => (uint)Math.Clamp(v, 0, uint.MaxValue);
}
