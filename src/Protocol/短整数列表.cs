namespace Protocol;

/// <summary>
/// The reply shape of the id lists (255/59 arts ever obtained, 255/58 equipment drawn, 255/30 disciples drawn):
/// status 1, a signed 16-bit count at byte 1, then that many signed 16-bit ids from byte 3.
/// </summary>
public static class 短整数列表
{
    public static byte[] 回复(IReadOnlyCollection<short> ids)
    {
        var writer = new WireWriter(3 + 2 * ids.Count).Byte(ReplyHead.Success).Int16(checked((short)ids.Count));
        foreach (var id in ids)
        {
            writer.Int16(id);
        }

        return writer.ToArray();
    }

    /// <summary>The ids in reply order; a count of 0 or below is an empty list. False for no reply, another
    /// status, or a count the bytes cannot hold.</summary>
    public static bool 读回复(byte[]? reply, out List<short> ids)
    {
        ids = [];
        if (!ReplyHead.TryOpen(reply, out var reader) || !reader.TryInt16(out var count))
        {
            return false;
        }

        var n = Math.Max(0, (int)count);
        if (!ReplyHead.Fits(reader, n, 2))
        {
            return false;
        }

        for (var k = 0; k < n; k++)
        {
            reader.TryInt16(out var id);
            ids.Add(id);
        }

        return true;
    }
}
