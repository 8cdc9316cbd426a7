namespace Protocol.Equipment;

/// <summary>
/// Advancing, 185: [185], account id, int64 unique id, 0 (18 bytes). Reply: status 1, uint16 new advance level,
/// uint32 remaining gold advance stones, uint32 remaining blueprints of the piece's kind (11 bytes).
/// </summary>
public static class 装备进阶请求
{
    public const byte 操作 = 185;

    public static byte[] 请求(long accountId, long 唯一ID) => WireWriter.Request(操作, accountId).Int64(唯一ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out long 唯一ID) => ReplyHead.Fields(payload, 9).TryInt64(out 唯一ID);

    public static byte[] 回复(ushort 进阶等级, uint 进阶石, uint 图纸) =>
        new WireWriter(11).Byte(1).UInt16(进阶等级).UInt32(进阶石).UInt32(图纸).ToArray();

    public static bool 读回复(byte[]? reply, out ushort 进阶等级, out uint 进阶石, out uint 图纸)
    {
        进阶等级 = 0;
        进阶石 = 图纸 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt16(out 进阶等级) && r.TryUInt32(out 进阶石) && r.TryUInt32(out 图纸);
    }
}
