/*
 * Encodes and decodes the bag exchange; Reply and TryRead walk the same field order, so a layout
 * change must touch both.
 */
namespace Protocol.Disciples;

/// <summary>201: the bag. Request 11 bytes: 201, account id, 0, 0. Reply: status, i16 count, count entries of
/// i16 item id and i32 count.</summary>
public static class BagList
{
    public const byte Operation = 201;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).Byte(0).ToArray();

    public static byte[] Reply(IReadOnlyList<(int Id, int Count)> items)
    {
        // Status and count take 3 bytes and each entry 6, so two items make 15.
        var w = new WireWriter(3 + 6 * items.Count).Byte(ReplyHead.Success).Int16((short)items.Count);
        foreach (var (id, count) in items)
        {
            w.Int16((short)id).Int32(count);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, out List<(int Id, int Count)> items)
    {
        items = [];
        // Size is checked here because the loop ignores its reads' results; a negative count is
        // checked as zero and adds no entries.
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var count) || !ReplyHead.Fits(r, Math.Max((int)count, 0), 6))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            r.TryInt16(out var id);
            r.TryInt32(out var n);
            items.Add((id, n));
        }

        return true;
    }
}
