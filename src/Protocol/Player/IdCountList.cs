namespace Protocol.Player;

/// <summary>
/// The reply shape shared by the pill stock (150) and the soul list (178): status, u16 count, then count entries
/// of u16 id and u32 amount. Amounts above the int32 range read as int.MaxValue.
/// </summary>
public static class IdCountList
{
    public const int EntryWidth = 6;

    public static byte[] Reply(IReadOnlyList<(int Id, int Count)> entries)
    {
        var w = new WireWriter(3 + EntryWidth * entries.Count).Byte(ReplyHead.Success).UInt16((ushort)entries.Count);
        foreach (var (id, count) in entries)
        {
            w.UInt16((ushort)id).UInt32((uint)Math.Max(count, 0));
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, out List<(int Id, int Count)> entries)
    {
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var n) || !ReplyHead.Fits(r, n, EntryWidth))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryUInt16(out var id);
            r.TryUInt32(out var count);
            entries.Add((id, (int)Math.Min(count, int.MaxValue)));
        }

        return true;
    }
}

/// <summary>150: the pill stock. Request 10 bytes: 150, account id, 0. Reply: <see cref="IdCountList"/>.</summary>
public static class PillStockRead
{
    public const byte Operation = 150;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();
}
