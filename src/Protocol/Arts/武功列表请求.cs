namespace Protocol.Arts;

/// <summary>One owned art of the 188 list, 18 bytes.</summary>
public readonly record struct 武功记录(short Id, long 唯一ID, byte 装备的阵容位置, byte 装备的槽位, short 武功等级, short now精研等级, short 进阶等级);

/// <summary>
/// 188, one page of the owned arts. Request 14 bytes: [0] 188, [1..8] account id, [9..12] read index, [13] 0.
/// Reply: [0] status 1, [1..2] count N (signed), N records of 18 bytes from 3 ({int16 art id, int64 unique id, byte
/// place (44 none), byte slot, int16 level, int16 refinement level, int16 advancement level}), then the next read
/// index (int32; 0 or less on the last page).
/// </summary>
public static class 武功列表请求
{
    public const byte 操作 = 188;
    public const int 记录长度 = 18;

    public static byte[] 请求(long accountId, int readIndex) => 分页读取.页请求(WireWriter.Request(操作, accountId), readIndex);

    public static bool 读请求(byte[] payload, out int readIndex) => 分页读取.读页请求(payload, 9, out readIndex);

    public static byte[] 回复(IReadOnlyCollection<武功记录> records, int next) =>
        分页读取.页回复(records, 记录长度, (w, r) => w.Int16(r.Id).Int64(r.唯一ID).Byte(r.装备的阵容位置).Byte(r.装备的槽位).Int16(r.武功等级).Int16(r.now精研等级).Int16(r.进阶等级), next);

    /// <summary>Appends the page's records; false for no reply, another status, or a count the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, List<武功记录> records, out int next) =>
        分页读取.读页回复(reply, records, 记录长度, reader =>
            reader.TryInt16(out var id) && reader.TryInt64(out var unique) && reader.TryByte(out var place) && reader.TryByte(out var slot)
            && reader.TryInt16(out var level) && reader.TryInt16(out var refine) && reader.TryInt16(out var advance)
                ? new 武功记录(id, unique, place, slot, level, refine, advance)
                : null, out next);
}
