namespace Protocol.Cultivation;

/// <summary>
/// Seclusion. 210 reads the state: request 10 bytes ([0] 210, [1..8] account id, [9] 0); reply [0] status,
/// [1..4] fragments, [5..6] the disciple in seclusion (0 none), [7..14] the start in server-clock seconds.
/// 211 enters: request 12 bytes ([9..10] the disciple, [11] 0); reply [0] status, [1..4] the scrolls left.
/// 212 comes out (or breaks early): request 12 bytes ([9..10] the disciple, [11] 0); reply [0] status,
/// [1..2] the disciple, [3] the new seclusion level, [4] the attribute gained, [5..8] yuanbao, [9..12] gold leaves.
/// </summary>
public static class 闭关请求
{
    public const byte 读取操作 = 210;
    public const byte 闭关操作 = 211;
    public const byte 出关操作 = 212;
    public const int 读取长度 = 10;
    public const int 弟子请求长度 = 12;

    public readonly record struct 状态(int 碎片, short 弟子id, long 开始时间戳);

    public readonly record struct 出关结果(short 弟子id, byte 闭关等级, byte 属性, int 元宝, int 金叶子);

    public static byte[] 读取(long accountId) => WireWriter.Request(读取操作, accountId).Byte(0).ToArray();

    public static byte[] 闭关(long accountId, int 弟子id) => 弟子请求(闭关操作, accountId, 弟子id);

    public static byte[] 出关(long accountId, int 弟子id) => 弟子请求(出关操作, accountId, 弟子id);

    /// <summary>The disciple named by a 211 or 212 request.</summary>
    public static bool 读弟子请求(byte[] payload, out short 弟子id)
    {
        弟子id = 0;
        return payload.Length == 弟子请求长度 && ReplyHead.Fields(payload, 9).TryInt16(out 弟子id);
    }

    public static byte[] 状态回复(状态 s) =>
        new WireWriter().Byte(ReplyHead.Success).Int32(s.碎片).Int16(s.弟子id).Int64(s.开始时间戳).ToArray();

    public static bool 读状态(byte[]? reply, out 状态 s) =>
        ReplyHead.TryRead(reply, r => r.TryInt32(out var 碎片) && r.TryInt16(out var 弟子) && r.TryInt64(out var 开始)
            ? new 状态(碎片, 弟子, 开始)
            : null, out s);

    public static byte[] 闭关回复(int 卷轴) => new WireWriter().Byte(ReplyHead.Success).Int32(卷轴).ToArray();

    public static bool 读闭关回复(byte[]? reply, out int 卷轴)
    {
        卷轴 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 卷轴);
    }

    public static byte[] 出关回复(出关结果 o) =>
        new WireWriter().Byte(ReplyHead.Success).Int16(o.弟子id).Byte(o.闭关等级).Byte(o.属性).Int32(o.元宝).Int32(o.金叶子).ToArray();

    public static bool 读出关回复(byte[]? reply, out 出关结果 o)
    {
        o = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var 弟子) || !r.TryByte(out var 等级) || !r.TryByte(out var 属性)
            || !r.TryInt32(out var 元宝) || !r.TryInt32(out var 金叶子))
        {
            return false;
        }

        o = new 出关结果(弟子, 等级, 属性, 元宝, 金叶子);
        return true;
    }

    private static byte[] 弟子请求(byte 操作, long accountId, int 弟子id) =>
        WireWriter.Request(操作, accountId).Int16(unchecked((short)弟子id)).Byte(0).ToArray();
}
