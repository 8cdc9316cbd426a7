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
    public static bool 读取全部<T>(int start, Func<int, byte[]?> fetch, 页解析<T> parse, Func<int, bool> isLast, out List<T> rows, out string? failure)
    {
        rows = [];
        failure = null;
        var index = start;
        for (var page = 0; page < 页数上限; page++)
        {
            var reply = fetch(index);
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

    /// <summary>The end test of the lists that go on while the next index is not 0.</summary>
    public static bool 零为末页(int next) => next == 0;

    /// <summary>The end test of the lists that go on while the next index is above 0.</summary>
    public static bool 非正为末页(int next) => next <= 0;
}
