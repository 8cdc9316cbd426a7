namespace Protocol.Equipment;

/// <summary>
/// The equipment requests without pages: fragments (186), synthesis (187), drawn definitions (255/58), blank
/// pieces (147). Each request ends in one zero byte after its fields. One definition's value numbers (255/81) are
/// <see cref="Protocol.Disciples.EquipmentValueRead"/>.
/// </summary>
public static class 装备请求
{
    public const byte 碎片操作 = 186;
    public const byte 合成操作 = 187;
    public const byte 白板操作 = 147;
    public const byte 已抽出子操作 = 58;

    /// <summary>186: [186], account id, 0 (10 bytes). Reply: the counted id-and-count list.</summary>
    public static byte[] 碎片请求(long accountId) => WireWriter.Request(碎片操作, accountId).Byte(0).ToArray();

    /// <summary>187: [187], account id, uint16 fragment id, 0 (12 bytes). Reply: [1..4] the fragment's remaining count.</summary>
    public static byte[] 合成请求(long accountId, ushort fragmentId) =>
        WireWriter.Request(合成操作, accountId).UInt16(fragmentId).Byte(0).ToArray();

    public static bool 读合成请求(byte[] payload, out ushort fragmentId)
    {
        var reader = new WireReader(payload, payload.Length);
        fragmentId = 0;
        return reader.Seek(9) && reader.TryUInt16(out fragmentId);
    }

    public static byte[] 合成回复(uint remaining) => new WireWriter(5).Byte(1).UInt32(remaining).ToArray();

    public static bool 读合成回复(byte[]? reply, out uint remaining)
    {
        remaining = 0;
        return ReplyHead.TryOpen(reply, out var reader) && reader.TryUInt32(out remaining);
    }

    /// <summary>255/58: [255], account id, 58, 0 (11 bytes). Reply: [1..2] count N, N int16 definition ids from 3.</summary>
    public static byte[] 已抽出请求(long accountId) => WireWriter.Request(255, accountId).Byte(已抽出子操作).Byte(0).ToArray();

    public static byte[] 已抽出回复(IReadOnlyCollection<short> ids) => 短整数列表.回复(ids);

    public static bool 读已抽出回复(byte[]? reply, out List<short> ids) => 短整数列表.读回复(reply, out ids);

    /// <summary>147: [147], account id, 0, 0 (11 bytes). Reply: the counted id-and-count list.</summary>
    public static byte[] 白板请求(long accountId) => WireWriter.Request(白板操作, accountId).Byte(0).Byte(0).ToArray();
}
