namespace Protocol.Cultivation;

/// <summary>
/// Smelting owned qi into sea of qi. 255/65 one qi: request 19 bytes ([10..17] its unique id, [18] 0). 255/66 a
/// batch: request 8n + 12 bytes ([10] n, then n unique ids in selection order, then 0); n travels in one byte,
/// so a batch holds at most 255. Reply of both: [0] status (1 smelted), [1..8] the sea of qi gained.
/// </summary>
public static class 真气分解请求
{
    public const byte 单个子操作 = 65;
    public const byte 批量子操作 = 66;
    public const int 单个长度 = 19;
    public const int 批量上限 = 255;

    public static byte[] 单个(long accountId, long 唯一ID) => WireWriter.Request(255, accountId).Byte(单个子操作).Int64(唯一ID).Byte(0).ToArray();

    /// <summary>The batch request; past <see cref="批量上限"/> only the first 255 of the selection are sent.</summary>
    public static byte[] 批量(long accountId, IReadOnlyList<long> 唯一ID)
    {
        var n = Math.Min(唯一ID.Count, 批量上限);
        var w = WireWriter.Request(255, accountId).Byte(批量子操作).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            w.Int64(唯一ID[i]);
        }

        return w.Byte(0).ToArray();
    }

    public static bool 读单个(byte[] payload, out long 唯一ID)
    {
        唯一ID = 0;
        return payload.Length == 单个长度 && ReplyHead.Fields(payload, 10).TryInt64(out 唯一ID);
    }

    public static bool 读批量(byte[] payload, out List<long> 唯一ID)
    {
        唯一ID = [];
        var r = ReplyHead.Fields(payload, 10);
        if (!r.TryByte(out var n) || payload.Length != (8 * n) + 12)
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryInt64(out var id))
            {
                return false;
            }

            唯一ID.Add(id);
        }

        return true;
    }

    public static byte[] 回复(long 气海) => new WireWriter().Byte(ReplyHead.Success).Int64(气海).ToArray();

    public static bool 读回复(byte[]? reply, out long 气海)
    {
        气海 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt64(out 气海);
    }
}
