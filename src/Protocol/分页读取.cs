namespace Protocol;

/// <summary>Reads one page of a paged list: its rows are appended to <paramref name="rows"/>, the next read
/// index is returned; false for a failed or malformed page.</summary>
public delegate bool 页解析<T>(byte[]? reply, List<T> rows, out int next);

/// <summary>
/// The paged lists: the request carries a 32-bit read index, the reply ends in the next one. A chain is read in a
/// loop, never by recursion; it fails as a whole (no partial rows) when a page fails, when the next index does not
/// advance past the one just read, or after <see cref="页数上限"/> pages.
/// </summary>
public static class 分页读取
{
    public const int 页数上限 = 200;

    /// <summary>
    /// Reads the chain from <paramref name="start"/>: <paramref name="fetch"/> sends the request for one index,
    /// <paramref name="parse"/> reads its reply, <paramref name="isLast"/> tells from the next index whether the
    /// chain ends. On success <paramref name="rows"/> holds every page's rows in order.
    /// </summary>
    public static bool 读取全部<T>(int start, Func<int, byte[]?> fetch, 页解析<T> parse, Func<int, bool> isLast, out List<T> rows, out string? failure) =>
        读取全部(start, fetch(start), fetch, parse, isLast, out rows, out failure);

    /// <summary>The same, with the reply of the first page (at <paramref name="start"/>) already in hand.</summary>
    public static bool 读取全部<T>(int start, byte[]? first, Func<int, byte[]?> fetch, 页解析<T> parse, Func<int, bool> isLast, out List<T> rows, out string? failure)
    {
        rows = [];
        failure = null;
        var index = start;
        var reply = first;
        for (var page = 0; page < 页数上限; page++)
        {
            if (page > 0)
            {
                reply = fetch(index);
            }

            if (!parse(reply, rows, out var next))
            {
                failure = $"page at index {index} failed";
                break;
            }

            if (isLast(next))
            {
                return true;
            }

            if (next <= index)
            {
                failure = $"next index {next} does not advance past {index}";
                break;
            }

            index = next;
        }

        failure ??= $"more than {页数上限} pages";
        rows = [];
        return false;
    }

    /// <summary>The request of one page: the operation's head (with its sub-operation), the 32-bit read index, a 0.</summary>
    public static byte[] 页请求(WireWriter head, int readIndex) => head.Int32(readIndex).Byte(0).ToArray();

    /// <summary>The read index of a page request whose fields begin at <paramref name="fieldsOffset"/> (stand-in side).</summary>
    public static bool 读页请求(byte[] payload, int fieldsOffset, out int readIndex)
    {
        var reader = new WireReader(payload, payload.Length);
        readIndex = 0;
        return reader.Seek(fieldsOffset) && reader.TryInt32(out readIndex);
    }

    /// <summary>
    /// A page in the shape the owned-arts (188), equipment (148) and inner-energy (255/25) lists share: status 1, a
    /// 16-bit count, that many records of <paramref name="recordLength"/> bytes, then the next read index.
    /// </summary>
    public static byte[] 页回复<T>(IReadOnlyCollection<T> records, int recordLength, Action<WireWriter, T> write, int next)
    {
        var writer = new WireWriter(7 + records.Count * recordLength).Byte(1).Int16(checked((short)records.Count));
        foreach (var r in records)
        {
            write(writer, r);
        }

        return writer.Int32(next).ToArray();
    }

    /// <summary>Appends the records of a page in the shape of <see cref="页回复"/>, each read by <paramref name="read"/>
    /// (null when its fields do not fit); false for no reply, another status, or a count the bytes cannot hold
    /// (nothing is appended then).</summary>
    public static bool 读页回复<T>(byte[]? reply, List<T> records, int recordLength, Func<WireReader, T?> read, out int next)
        where T : struct
    {
        next = 0;
        if (!ReplyHead.TryOpen(reply, out var reader) || !reader.TryInt16(out var count))
        {
            return false;
        }

        var n = Math.Max(0, (int)count);
        if (!ReplyHead.Fits(reader, n, recordLength, 4))
        {
            return false;
        }

        var start = records.Count;
        for (var k = 0; k < n; k++)
        {
            if (read(reader) is not { } record)
            {
                // Only a record layout longer than its declared length gets here.
                records.RemoveRange(start, records.Count - start);
                return false;
            }

            records.Add(record);
        }

        return reader.TryInt32(out next);
    }

    /// <summary>The end test of the lists that go on while the next index is not 0.</summary>
    public static bool 零为末页(int next) => next == 0;

    /// <summary>The end test of the lists that go on while the next index is above 0.</summary>
    public static bool 非正为末页(int next) => next <= 0;
}
