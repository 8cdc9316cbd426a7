namespace Protocol.Cultivation;

/// <summary>
/// 255/8, one teaching of a visiting master (the list is 255/7, <see cref="Protocol.Lists.MasterRow"/>).
/// Request 20 bytes: [10..17] the master's id (i64), [18] 1 = with wine, 0 = without, [19] 0. Reply: [0] status,
/// [1..4] experience given (i32), [5] record count M, then per record k [6 + 6k] the new experience (i32) and
/// [10 + 6k] the new level (i16) of the disciple on the k-th filled battle place, in place order.
/// </summary>
public static class 高人传授请求
{
    public const byte 子操作 = 8;
    public const int 长度 = 20;
    public const int 记录宽 = 6;

    /// <summary>Bag item of the rice wine a teaching with wine spends.</summary>
    public const int 酒道具 = 59;

    /// <summary>Kinds of visiting masters (rows of the static table).</summary>
    public const int 高人种类 = 10;

    public readonly record struct 弟子记录(int 经验, short 等级);

    /// <summary>Wine jars a teaching with wine of a master of this kind needs: 1 for even kinds, 2 for odd ones.</summary>
    public static int 所需酒(int 元ID) => 元ID % 2 == 0 ? 1 : 2;

    public static byte[] 请求(long accountId, long 高人ID, bool 用酒) =>
        WireWriter.Request(255, accountId).Byte(子操作).Int64(高人ID).Byte(用酒 ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out long 高人ID, out bool 用酒)
    {
        高人ID = 0;
        用酒 = false;
        var r = ReplyHead.Fields(payload, 10);
        if (payload.Length != 长度 || !r.TryInt64(out 高人ID) || !r.TryByte(out var 酒) || 酒 > 1)
        {
            return false;
        }

        用酒 = 酒 == 1;
        return true;
    }

    public static byte[] 回复(int 经验, IReadOnlyList<弟子记录> 记录)
    {
        var n = Math.Min(记录.Count, byte.MaxValue);
        var w = new WireWriter(6 + (记录宽 * n)).Byte(ReplyHead.Success).Int32(经验).Byte((byte)n);
        for (var k = 0; k < n; k++)
        {
            w.Int32(记录[k].经验).Int16(记录[k].等级);
        }

        return w.ToArray();
    }

    /// <summary>Reads a teaching reply; a count whose records do not fit is refused whole.</summary>
    public static bool 读回复(byte[]? reply, out int 经验, out 弟子记录[] 记录)
    {
        经验 = 0;
        记录 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out 经验) || !r.TryByte(out var n) || !ReplyHead.Fits(r, n, 记录宽))
        {
            return false;
        }

        记录 = new 弟子记录[n];
        for (var k = 0; k < n; k++)
        {
            r.TryInt32(out var e);
            r.TryInt16(out var l);
            记录[k] = new 弟子记录(e, l);
        }

        return true;
    }
}
