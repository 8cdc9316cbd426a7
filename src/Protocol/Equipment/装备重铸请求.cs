namespace Protocol.Equipment;

/// <summary>
/// Recasting, 184: [184], account id, int64 unique id, byte stage (0 炼形, 1 锻意, 2 淬精), 0 (19 bytes). Reply:
/// status 1, the three stage percentages as unsigned bytes, uint32 remaining bag counts of items 41, 42, 43
/// (16 bytes).
/// </summary>
public static class 装备重铸请求
{
    public const byte 操作 = 184;

    public static byte[] 请求(long accountId, long 唯一ID, byte 类型) => WireWriter.Request(操作, accountId).Int64(唯一ID).Byte(类型).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out long 唯一ID, out byte 类型)
    {
        var r = ReplyHead.Fields(payload, 9);
        类型 = 0;
        return r.TryInt64(out 唯一ID) & r.TryByte(out 类型);
    }

    public static byte[] 回复(byte 炼形, byte 锻意, byte 淬精, uint 炼形铁, uint 锻意钢, uint 淬精金) =>
        new WireWriter(16).Byte(1).Byte(炼形).Byte(锻意).Byte(淬精).UInt32(炼形铁).UInt32(锻意钢).UInt32(淬精金).ToArray();

    public static bool 读回复(byte[]? reply, out byte[] 值, out uint[] 剩余)
    {
        值 = new byte[3];
        剩余 = new uint[3];
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out 值[0]) && r.TryByte(out 值[1]) && r.TryByte(out 值[2])
            && r.TryUInt32(out 剩余[0]) && r.TryUInt32(out 剩余[1]) && r.TryUInt32(out 剩余[2]);
    }
}
