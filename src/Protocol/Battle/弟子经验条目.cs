namespace Protocol.Battle;

/// <summary>
/// The lineup entries a fight's settlement carries, one per battle place: the disciple's experience (int32) and level
/// (int16), 6 bytes. Each reply puts the count byte where its own layout has it; these read and write the entries.
/// </summary>
internal static class 弟子经验条目
{
    public const int 长度 = 6;

    /// <summary>Reads <paramref name="n"/> entries and appends them; false (nothing read) when they do not all fit.</summary>
    internal static bool 读(WireReader r, int n, List<(int 经验, short 等级)> 弟子)
    {
        if (!ReplyHead.Fits(r, n, 长度))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryInt32(out var 经验);
            r.TryInt16(out var 等级);
            弟子.Add((经验, 等级));
        }

        return true;
    }

    /// <summary>The count byte of <paramref name="弟子"/>; more than 255 entries is a caller error.</summary>
    internal static byte 计数(IReadOnlyCollection<(int 经验, short 等级)> 弟子) =>
        弟子.Count <= byte.MaxValue ? (byte)弟子.Count : throw new InvalidOperationException("a settlement holds at most 255 lineup entries");

    internal static WireWriter 写(WireWriter w, IEnumerable<(int 经验, short 等级)> 弟子)
    {
        foreach (var (经验, 等级) in 弟子)
        {
            w.Int32(经验).Int16(等级);
        }

        return w;
    }
}
