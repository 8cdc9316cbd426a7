namespace Protocol.Spending;

/// <summary>What an offering returned: the 灵石 won, the balance after it and the offerings made in the window.</summary>
public readonly record struct 迎财神结果(long 所得, long 元宝, int 已迎财神次数);

/// <summary>
/// The god of wealth. 215 reads the window's start (clock seconds) and the offerings made in it (reply: status,
/// int64 start, count byte); 216 makes the next offering (reply: status, uint32 won, uint32 灵石 after it, count
/// byte). Both requests are 10 bytes: operation, account id, 0.
/// </summary>
public static class 财神到请求
{
    public const byte 读取Operation = 215;
    public const byte 迎财神Operation = 216;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 迎财神(long accountId) => WireWriter.Request(迎财神Operation, accountId).Byte(0).ToArray();

    public static byte[] 状态回复(long 开始, int 次数) =>
        new WireWriter(10).Byte(ReplyHead.Success).Int64(开始).Byte((byte)Math.Clamp(次数, 0, 255)).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out long 开始, out int 次数)
    {
        开始 = 0;
        次数 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out var s) || !r.TryByte(out var n))
        {
            return false;
        }

        (开始, 次数) = (s, n);
        return true;
    }

    public static byte[] 迎财神回复(迎财神结果 x) => new WireWriter(10).Byte(ReplyHead.Success)
        .UInt32((uint)Math.Clamp(x.所得, 0, uint.MaxValue)).UInt32((uint)Math.Clamp(x.元宝, 0, uint.MaxValue))
        .Byte((byte)Math.Clamp(x.已迎财神次数, 0, 255)).ToArray();

    public static bool 尝试读取迎财神(byte[]? reply, out 迎财神结果 x) =>
        ReplyHead.TryRead(reply, r => r.TryUInt32(out var 得) && r.TryUInt32(out var 元宝) && r.TryByte(out var n)
            ? new 迎财神结果(得, 元宝, n)
            : null, out x);
}
