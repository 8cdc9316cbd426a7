namespace Protocol.Home;

/// <summary>One activity running today: its id, start and end in whole seconds of the game clock (from
/// 0001-01-01), and two ids whose meaning the activity gives (disciples, a pack kind).</summary>
public readonly record struct 活动行(short 活动id, long 开始, long 结束, short ID1, short ID2);

/// <summary>Today's activities and the two event flags the reply closes with.</summary>
public sealed record 今日活动(IReadOnlyList<活动行> 行, bool 郡主出游可领, bool 侠客行进行中, int 侠客行剩余天数);

/// <summary>
/// 255/32: today's activities. Request 11 bytes: 255, account id, 32, 0. Reply: status; int16 N; N rows of 22
/// bytes (int16 id, int64 start, int64 end, int16 ID1, int16 ID2); byte princess-outing payout; byte 侠客行
/// running; byte 侠客行 days left (only while it runs).
/// </summary>
public static class 活动请求
{
    public const byte 子操作 = 32;
    public const int 行宽 = 22;

    public static byte[] 请求(long 账号) => WireWriter.Request(255, 账号).Byte(子操作).Byte(0).ToArray();

    public static byte[] 回复(今日活动 今日)
    {
        var w = new WireWriter(6 + 行宽 * 今日.行.Count).Byte(ReplyHead.Success).Int16(checked((short)今日.行.Count));
        foreach (var 行 in 今日.行)
        {
            w.Int16(行.活动id).Int64(行.开始).Int64(行.结束).Int16(行.ID1).Int16(行.ID2);
        }

        return w.Byte(今日.郡主出游可领 ? (byte)1 : (byte)0).Byte(今日.侠客行进行中 ? (byte)1 : (byte)0)
            .Byte((byte)Math.Clamp(今日.侠客行剩余天数, 0, 255)).ToArray();
    }

    /// <summary>False for no reply, another status, or rows and flags the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 今日活动? 今日)
    {
        今日 = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var n))
        {
            return false;
        }

        var 数 = Math.Max(0, (int)n);
        if (!ReplyHead.Fits(r, 数, 行宽, 2))
        {
            return false;
        }

        var 行 = new List<活动行>(数);
        for (var k = 0; k < 数; k++)
        {
            r.TryInt16(out var id);
            r.TryInt64(out var 开始);
            r.TryInt64(out var 结束);
            r.TryInt16(out var id1);
            r.TryInt16(out var id2);
            行.Add(new 活动行(id, 开始, 结束, id1, id2));
        }

        r.TryByte(out var 郡主);
        r.TryByte(out var 侠客);
        byte 天数 = 0;
        if (侠客 == 1 && !r.TryByte(out 天数))
        {
            return false;
        }

        今日 = new 今日活动(行, 郡主 == 1, 侠客 == 1, 天数);
        return true;
    }
}
