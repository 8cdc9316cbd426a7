namespace Protocol.Arts;

/// <summary>One owned inner energy of the 255/25 list: 11 bytes {int64 unique id, byte kind, byte level, byte place}.</summary>
public readonly record struct 真气记录(long 唯一ID, byte 元ID, byte 真气等级, byte 装备的阵容位置);

/// <summary>
/// 255/25, one page of the owned inner energies. Request 15 bytes: [0] 255, [1..8] account id, [9] 25, [10..13]
/// read index, [14] 0. Reply: [0] status 1, [1..2] count N (signed), N records of 11 bytes from 3, then the next
/// read index (int32; 0 on the last page). With N ≤ 0 the next index stands at byte 3.
/// </summary>
public static class 真气列表请求
{
    public const byte 子操作 = 25;
    public const int 记录长度 = 11;

    public static byte[] 请求(long accountId, int readIndex) => 分页读取.页请求(WireWriter.Request(255, accountId).Byte(子操作), readIndex);

    public static bool 读请求(byte[] payload, out int readIndex) => 分页读取.读页请求(payload, 10, out readIndex);

    public static byte[] 回复(IReadOnlyCollection<真气记录> records, int next) =>
        分页读取.页回复(records, 记录长度, (w, r) => w.Int64(r.唯一ID).Byte(r.元ID).Byte(r.真气等级).Byte(r.装备的阵容位置), next);

    /// <summary>Appends the page's records; false for no reply, another status, or a count the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, List<真气记录> records, out int next) =>
        分页读取.读页回复(reply, records, 记录长度, reader =>
            reader.TryInt64(out var id) && reader.TryByte(out var kind) && reader.TryByte(out var level) && reader.TryByte(out var place)
                ? new 真气记录(id, kind, level, place)
                : null, out next);
}
