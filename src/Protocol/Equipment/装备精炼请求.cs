namespace Protocol.Equipment;

/// <summary>
/// Refining, 183: [183], account id, int64 unique id, uint16 material counts of grades 1, 2, 3, 0 (24 bytes). Reply:
/// status 1, int16 new refine level, uint32 new refine experience, uint32 remaining bag counts of the three
/// materials (19 bytes).
/// </summary>
public static class 装备精炼请求
{
    public const byte 操作 = 183;

    public static byte[] 请求(long accountId, long 唯一ID, ushort 材料1, ushort 材料2, ushort 材料3) =>
        WireWriter.Request(操作, accountId).Int64(唯一ID).UInt16(材料1).UInt16(材料2).UInt16(材料3).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out long 唯一ID, out ushort[] 材料)
    {
        var r = ReplyHead.Fields(payload, 9);
        材料 = new ushort[3];
        return r.TryInt64(out 唯一ID) & r.TryUInt16(out 材料[0]) & r.TryUInt16(out 材料[1]) & r.TryUInt16(out 材料[2]);
    }

    public static byte[] 回复(short 精炼等级, uint 精炼值, uint 剩余1, uint 剩余2, uint 剩余3) =>
        new WireWriter(19).Byte(1).Int16(精炼等级).UInt32(精炼值).UInt32(剩余1).UInt32(剩余2).UInt32(剩余3).ToArray();

    public static bool 读回复(byte[]? reply, out short 精炼等级, out uint 精炼值, out uint[] 剩余)
    {
        精炼等级 = 0;
        精炼值 = 0;
        剩余 = new uint[3];
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt16(out 精炼等级) && r.TryUInt32(out 精炼值)
            && r.TryUInt32(out 剩余[0]) && r.TryUInt32(out 剩余[1]) && r.TryUInt32(out 剩余[2]);
    }
}
