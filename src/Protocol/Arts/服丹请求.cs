namespace Protocol.Arts;

/// <summary>
/// 151, a disciple eats one pill. Request 13 bytes: [0] 151, [1..8] account id, [9..10] the disciple's id (low 16
/// bits), [11..12] the pill id (low 16 bits). Reply: [0] status, 1 = eaten.
/// </summary>
public static class 服丹请求
{
    public const byte 操作 = 151;
    public const int 长度 = 13;

    public static byte[] 请求(long accountId, int 弟子id, int 丹药id) =>
        WireWriter.Request(操作, accountId).UInt16(unchecked((ushort)弟子id)).UInt16(unchecked((ushort)丹药id)).ToArray();

    public static bool 读请求(byte[] payload, out ushort 弟子id, out ushort 丹药id)
    {
        弟子id = 丹药id = 0;
        var r = ReplyHead.Fields(payload, 9);
        return payload.Length == 长度 && r.TryUInt16(out 弟子id) && r.TryUInt16(out 丹药id);
    }

    public static bool 读回复(byte[]? reply) => ReplyHead.TryOpen(reply, out _);
}
