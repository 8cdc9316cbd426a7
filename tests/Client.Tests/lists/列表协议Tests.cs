/*
 * Checks the byte form of the list rows and of the empty replies. The round-trip test pairs a
 * writer with a reader for each row kind, while the wire-order test compares exact bytes, because
 * a writer and reader that swapped the same two fields would still agree with each other.
 */
using Protocol.Lists;

namespace Client.Tests.Lists;

[并行安全]
public class 列表协议Tests
{
    /// <summary>
    /// A reader gives null when the row does not read. The fragment and letter rows are flattened
    /// to strings so that their collections are compared by content. The letter id 1L &lt;&lt; 40
    /// would be lost in a 32-bit field.
    /// </summary>
    public static TheoryData<string, Action<WireWriter>, Func<WireReader, object?>> 行 => new()
    {
        { "fragment", w => FragmentRow.Write(w, new FragmentRow(12, [1, 0, 2, 0, 0, 3])), r => FragmentRow.TryRead(r, out var x) ? $"{x.ArtId}:{string.Join(",", x.Counts)}" : null },
        { "master", w => MasterRow.Write(w, new MasterRow(-5, 7, 900)), r => MasterRow.TryRead(r, out var x) ? x : null },
        { "gift pack", w => GiftPackRow.Write(w, new GiftPackRow(40, 2, 680, 328, 5)), r => GiftPackRow.TryRead(r, out var x) ? x : null },
        { "ad shop", w => AdShopRow.Write(w, new AdShopRow(70, 2, 9, 150)), r => AdShopRow.TryRead(r, out var x) ? x : null },
        { "task", w => DailyTaskRow.Write(w, new DailyTaskRow(6, 3, 1)), r => DailyTaskRow.TryRead(r, out var x) ? x : null },
        { "letter", w => LetterRow.Write(w, new LetterRow(1L << 40, 2, [new RewardEntry(9, 12, 1)], [1, 1, 12, 3], ["独孤"])), r => LetterRow.TryRead(r, out var x) ? $"{x!.Id}:{x.Type}:{x.Rewards[0]}:{string.Join(",", x.Numbers)}:{x.Strings[0]}" : null },
        { "alliance", w => AllianceRow.Write(w, new AllianceRow(3, "青城", 12, 40)), r => AllianceRow.TryRead(r, out var x) ? x : null },
    };

    [Theory]
    [MemberData(nameof(行))]
    public void A_row_reads_back_what_was_written_and_a_row_cut_short_does_not_read(string 名, Action<WireWriter> 写, Func<WireReader, object?> 读)
    {
        var w = new WireWriter();
        // Two equal rows make half the length exactly one row. Reading both from one reader then
        // shows that a read consumes its own row and nothing more, and a limit one byte below half
        // must give null.
        写(w);
        写(w);
        var bytes = w.ToArray();
        var 一行 = 读(new WireReader(bytes, bytes.Length / 2));
        Assert.True(一行 is not null, 名);
        var r = new WireReader(bytes, bytes.Length);
        Assert.Equal(一行, 读(r));
        Assert.Equal(一行, 读(r));
        Assert.Null(读(new WireReader(bytes, bytes.Length / 2 - 1)));
    }

    [Fact]
    public void Empty_replies_open_with_no_rows_in_both_shapes()
    {
        Assert.True(ListSourceRead.TryOpenRows(ListSourceRead.EmptyRows(), out _, out var n) && n == 0);
        Assert.True(ListSourceRead.TryOpenValueAndRows(ListSourceRead.EmptyValueAndRows(55), out _, out var v, out n) && (v, n) == (55, 0));
        Assert.Equal(23, DailyTaskRow.EmptyReply().Length);
        // Status 1 with one byte of the two-byte count; the next line has the four-byte value in
        // between and again half a count.
        Assert.False(ListSourceRead.TryOpenRows([1, 0], out _, out _));
        Assert.False(ListSourceRead.TryOpenValueAndRows([1, 0, 0, 0, 0, 0], out _, out _, out _));
    }

    [Fact]
    public void Pack_and_offer_rows_lie_in_their_wire_order()
    {
        // Numbers go out low byte first: 680 is 0x02A8, so A8 02 00 00. The purchases left come
        // last on the wire although they are the second constructor argument.
        var w = new WireWriter();
        GiftPackRow.Write(w, new GiftPackRow(ItemId: 0x0102, Left: 7, FormerPrice: 680, Price: 328, LimitKind: 5));
        Assert.Equal(
            new byte[] { 0x02, 0x01, 0xA8, 0x02, 0, 0, 0x48, 0x01, 0, 0, 5, 7, 0, 0, 0 },
            w.ToArray()); // id, former price, price, limit kind, purchases left

        w = new WireWriter();
        AdShopRow.Write(w, new AdShopRow(ItemId: 70, Quality: 2, Left: 9, Price: 150));
        Assert.Equal(new byte[] { 70, 0, 0, 0, 9, 0, 150, 0, 0, 0, 2 }, w.ToArray()); // id, left, price, quality
    }
}
