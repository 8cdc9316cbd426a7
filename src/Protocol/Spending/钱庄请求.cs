namespace Protocol.Spending;

/// <summary>The bank's state: when the event began (clock seconds), the note bought (0 none, 1 to 3) and the eight
/// rebates' claim flags.</summary>
public readonly record struct 钱庄状态(long 开始时间戳, int 购买钱票类型, byte[] 钱票领取情况);

/// <summary>
/// The bank. 222 reads the state (10 bytes; reply: status, int64 start, note byte, eight claim bytes); 223 buys
/// note 1 to 3 (11 bytes: 223, account id, note, 0; reply: status, note byte, uint32 灵石 left); 224 claims rebate
/// 0 to 7 (11 bytes; reply: status, uint32 灵玉 after it).
/// </summary>
public static class 钱庄请求
{
    public const byte 读取Operation = 222;
    public const byte 购买Operation = 223;
    public const byte 返利Operation = 224;
    public const int 返利数 = 8;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 购买(long accountId, int 类型) => WireWriter.Request(购买Operation, accountId).Byte((byte)类型).Byte(0).ToArray();

    public static byte[] 返利(long accountId, int 序号) => WireWriter.Request(返利Operation, accountId).Byte((byte)序号).Byte(0).ToArray();

    /// <summary>The byte after the account id of an 11-byte request; false for any other length.</summary>
    public static bool 读参数(byte[] payload, out int 值)
    {
        值 = payload.Length == 11 ? payload[9] : -1;
        return 值 >= 0;
    }

    public static byte[] 状态回复(钱庄状态 s)
    {
        var w = new WireWriter(18).Byte(ReplyHead.Success).Int64(s.开始时间戳).Byte((byte)s.购买钱票类型);
        for (var k = 0; k < 返利数; k++)
        {
            w.Byte(k < s.钱票领取情况.Length ? s.钱票领取情况[k] : (byte)0);
        }

        return w.ToArray();
    }

    public static bool 尝试读取状态(byte[]? reply, out 钱庄状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryInt64(out var 开始) && r.TryByte(out var 类型) && r.TryBytes(返利数, out var 领)
            ? new 钱庄状态(开始, 类型, 领)
            : null, out s);

    public static byte[] 购买回复(int 类型, long 元宝) =>
        new WireWriter(6).Byte(ReplyHead.Success).Byte((byte)类型).UInt32((uint)Math.Clamp(元宝, 0, uint.MaxValue)).ToArray();

    public static bool 尝试读取购买(byte[]? reply, out int 类型, out long 元宝)
    {
        类型 = 0;
        元宝 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var t) || !r.TryUInt32(out var y))
        {
            return false;
        }

        (类型, 元宝) = (t, y);
        return true;
    }

    public static byte[] 返利回复(long 金叶子) =>
        new WireWriter(5).Byte(ReplyHead.Success).UInt32((uint)Math.Clamp(金叶子, 0, uint.MaxValue)).ToArray();

    public static bool 尝试读取返利(byte[]? reply, out long 金叶子)
    {
        金叶子 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var g))
        {
            return false;
        }

        金叶子 = g;
        return true;
    }
}
