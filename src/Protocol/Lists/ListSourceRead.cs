namespace Protocol.Lists;

/// <summary>
/// The one request every server-backed list source sends: its operation, the account id and, when it has one,
/// its sub-operation, closed by a 0 byte (10 bytes without a sub-operation, 11 with one).
/// </summary>
public static class ListSourceRead
{
    public static byte[] Request(byte operation, byte subOperation, long accountId)
    {
        var w = WireWriter.Request(operation, accountId);
        if (subOperation != 0)
        {
            w.Byte(subOperation);
        }

        return w.Byte(0).ToArray();
    }

    /// <summary>Opens a reply whose rows follow a u16 count at byte 1; the reader stands on the first row.</summary>
    public static bool TryOpenRows(byte[]? reply, out WireReader reader, out int count)
    {
        count = 0;
        if (!ReplyHead.TryOpen(reply, out reader) || !reader.TryUInt16(out var n))
        {
            return false;
        }

        count = n;
        return true;
    }

    /// <summary>
    /// Opens a reply that carries one i32 value for the whole list at byte 1, then the u16 count at byte 5; the
    /// reader stands on the first row.
    /// </summary>
    public static bool TryOpenValueAndRows(byte[]? reply, out WireReader reader, out int value, out int count)
    {
        count = 0;
        value = 0;
        if (!ReplyHead.TryOpen(reply, out reader) || !reader.TryInt32(out value) || !reader.TryUInt16(out var n))
        {
            return false;
        }

        count = n;
        return true;
    }

    /// <summary>A reply with no rows in the count-at-1 shape.</summary>
    public static byte[] EmptyRows() => new WireWriter(3).Byte(ReplyHead.Success).UInt16(0).ToArray();

    /// <summary>A reply with no rows in the value-at-1 shape.</summary>
    public static byte[] EmptyValueAndRows(int value) => new WireWriter(7).Byte(ReplyHead.Success).Int32(value).UInt16(0).ToArray();
}
