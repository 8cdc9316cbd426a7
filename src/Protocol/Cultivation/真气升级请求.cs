namespace Protocol.Cultivation;

/// <summary>
/// 255/26 raises one owned qi a level. Request 19 bytes: [0] 255, [1..8] account id, [9] 26, [10..17] the qi's
/// unique id, [18] 0. Reply: [0] status (1 upgraded), [1..8] the player's new sea of qi.
/// </summary>
public static class 真气升级请求
{
    public const byte 子操作 = 26;
    public const int 长度 = 19;

    /// <summary>Cost entry k is 480 × 2^k; the index is level − quality + 1, never below 0 nor past the table.</summary>
    public static readonly int[] 经验需求 = [.. Enumerable.Range(0, 15).Select(k => 480 << k)];

    public static int 下一级所需(int 真气等级, int 真气品质) => 经验需求[Math.Clamp(真气等级 - 真气品质 + 1, 0, 经验需求.Length - 1)];

    public static byte[] 请求(long accountId, long 唯一ID) => WireWriter.Request(255, accountId).Byte(子操作).Int64(唯一ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out long 唯一ID)
    {
        唯一ID = 0;
        return payload.Length == 长度 && ReplyHead.Fields(payload, 10).TryInt64(out 唯一ID);
    }

    public static byte[] 回复(long 气海) => new WireWriter().Byte(ReplyHead.Success).Int64(气海).ToArray();

    public static bool 读回复(byte[]? reply, out long 气海)
    {
        气海 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt64(out 气海);
    }
}
