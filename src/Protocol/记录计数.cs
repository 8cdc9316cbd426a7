namespace Protocol;

/// <summary>
/// The check every counted list in a reply makes before it reads a record: the count and the record size, plus
/// what follows the records, must fit in the bytes that arrived.
/// </summary>
public static class 记录计数
{
    /// <summary>True when <paramref name="count"/> records of <paramref name="recordSize"/> bytes, then
    /// <paramref name="trailer"/> more bytes, fit between the reader's position and the end of the data.</summary>
    public static bool 容得下(this WireReader reader, long count, int recordSize, int trailer = 0) =>
        count >= 0 && count * recordSize + trailer <= reader.Remaining;

    /// <summary>Starts a reply reader: there was a reply and its status byte is 1. The reader stands after the status.</summary>
    public static bool 成功回复(byte[]? reply, out WireReader reader)
    {
        reader = new WireReader(reply);
        return reader.TryByte(out var status) && status == 1;
    }
}
