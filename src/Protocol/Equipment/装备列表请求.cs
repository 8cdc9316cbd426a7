namespace Protocol.Equipment;

/// <summary>One owned piece of the 148 list, 27 bytes.</summary>
public readonly record struct 装备记录(short Id, long 唯一ID, byte 装备的阵容位置, short 等级, short 精炼等级, int now精炼值,
    short 进阶等级, short 炼形值, short 锻意值, short 淬精值);

/// <summary>
/// 148, one page of the owned equipment. Request 14 bytes: [0] 148, [1..8] account id, [9..12] read index, [13] 0.
/// Reply: [0] status 1, [1..2] count N, N records of 27 bytes from 3 ({int16 id, int64 unique id (−1 never
/// strengthened), byte place (44 none), int16 level, int16 refine level, int32 refine experience, int16 advance
/// level, int16 ×3 recast values}), then the next read index (int32; 0 on the last page).
/// </summary>
public static class 装备列表请求
{
    public const byte 操作 = 148;
    public const int 记录长度 = 27;

    public static byte[] 请求(long accountId, int readIndex) => 分页读取.页请求(WireWriter.Request(操作, accountId), readIndex);

    public static bool 读请求(byte[] payload, out int readIndex) => 分页读取.读页请求(payload, 9, out readIndex);

    public static byte[] 回复(IReadOnlyCollection<装备记录> records, int next) =>
        分页读取.页回复(records, 记录长度, (w, r) => w.Int16(r.Id).Int64(r.唯一ID).Byte(r.装备的阵容位置).Int16(r.等级).Int16(r.精炼等级).Int32(r.now精炼值)
            .Int16(r.进阶等级).Int16(r.炼形值).Int16(r.锻意值).Int16(r.淬精值), next);

    /// <summary>Appends the page's records; false for no reply, another status, or a count the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, List<装备记录> records, out int next) =>
        分页读取.读页回复(reply, records, 记录长度, reader =>
            reader.TryInt16(out var id) && reader.TryInt64(out var unique) && reader.TryByte(out var place) && reader.TryInt16(out var level)
            && reader.TryInt16(out var refine) && reader.TryInt32(out var refineExp) && reader.TryInt16(out var advance)
            && reader.TryInt16(out var a) && reader.TryInt16(out var b) && reader.TryInt16(out var c)
                ? new 装备记录(id, unique, place, level, refine, refineExp, advance, a, b, c)
                : null, out next);
}
