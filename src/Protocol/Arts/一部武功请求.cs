namespace Protocol.Arts;

/// <summary>
/// The request layout of the operations on one owned art (191 comprehension, the decomposition): [0] the
/// operation, [1..8] account id, [9..16] the art's unique id, [17..18] its art id (unsigned), [19] 0.
/// </summary>
public static class 一部武功请求
{
    public static byte[] 写(byte 操作, long accountId, long 唯一ID, int 武功id) =>
        WireWriter.Request(操作, accountId).Int64(唯一ID).UInt16(unchecked((ushort)武功id)).Byte(0).ToArray();

    /// <summary>The art of a request of exactly <paramref name="长度"/> bytes (stand-in side).</summary>
    public static bool 读(byte[] payload, int 长度, out long 唯一ID, out ushort 武功id)
    {
        唯一ID = 0;
        武功id = 0;
        var r = ReplyHead.Fields(payload, 9);
        return payload.Length == 长度 && r.TryInt64(out 唯一ID) && r.TryUInt16(out 武功id);
    }
}
