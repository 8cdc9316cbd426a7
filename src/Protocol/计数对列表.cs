namespace Protocol;

/// <summary>One id with its count, as the fragment, blank-equipment and bag lists carry them.</summary>
public readonly record struct 计数对(ushort Id, int 数量);

/// <summary>
/// The reply shape shared by 186, 147 and 201: status 1, a 32-bit count at byte 1, then that many records of six
/// bytes from byte 5 {unsigned 16-bit id, 32-bit count}.
/// </summary>
public static class 计数对列表
{
    public const int 记录长度 = 6;

    public static byte[] 回复(IReadOnlyCollection<计数对> entries)
    {
        var writer = new WireWriter(5 + entries.Count * 记录长度).Byte(1).UInt32((uint)entries.Count);
        foreach (var entry in entries)
        {
            writer.UInt16(entry.Id).Int32(entry.数量);
        }

        return writer.ToArray();
    }

    /// <summary>False for no reply, a status other than 1, or a count that the bytes received cannot hold. A count
    /// that reads below 1 as a signed number is an empty list when <paramref name="negativeIsEmpty"/> (the bag's
    /// rule), else a failure.</summary>
    public static bool 读回复(byte[]? reply, out List<计数对> entries, bool negativeIsEmpty = false)
    {
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var reader) || !reader.TryInt32(out var count))
        {
            return false;
        }

        if (count < 1)
        {
            return count == 0 || negativeIsEmpty;
        }

        if (!ReplyHead.Fits(reader, count, 记录长度))
        {
            return false;
        }

        for (var k = 0; k < count; k++)
        {
            reader.TryUInt16(out var id);
            reader.TryInt32(out var number);
            entries.Add(new 计数对(id, number));
        }

        return true;
    }
}
