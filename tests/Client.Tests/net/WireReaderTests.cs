/*
 * Pins down the rules of WireReader and WireWriter, the little-endian primitives for building and
 * reading messages, and of ReplyHead on top of them. Reads return false instead of throwing, and a
 * failed read leaves the position where it was, so a caller can stop or try a smaller read. The
 * writer, by contrast, throws on a text it cannot represent.
 */
using Client.Net;

namespace Client.Tests.Net;

[并行安全]
public class WireReaderTests
{
    [Fact]
    public void Writer_and_reader_are_symmetric()
    {
        // The values sit where a wrong width or sign would show: 4000000000 does not fit a signed
        // 32-bit integer, and 65535 read as signed would be -1.
        var bytes = new WireWriter().Byte(255).Int16(-2).UInt16(65535).Int32(-3).UInt32(4000000000).Int64(long.MinValue)
            .String("门派").String32("长文本").Zeros(2).ToArray();
        var r = new WireReader(bytes);
        Assert.True(r.TryByte(out var b));
        Assert.True(r.TryInt16(out var s));
        Assert.True(r.TryUInt16(out var us));
        Assert.True(r.TryInt32(out var i));
        Assert.True(r.TryUInt32(out var ui));
        Assert.True(r.TryInt64(out var l));
        Assert.True(r.TryString(out var t1));
        Assert.True(r.TryString32(out var t2));
        Assert.Equal((255, -2, 65535, -3, 4000000000u, long.MinValue, "门派", "长文本"), (b, s, us, i, ui, l, t1, t2));
        // Exactly the two padding zeros are left, so the reads together took as many bytes as the
        // writes produced.
        Assert.Equal(2, r.Remaining);
    }

    /// <summary>
    /// Each case has one byte too few for its type.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(7, 8)]
    public void A_read_past_the_end_fails_and_keeps_the_position(int available, int wanted)
    {
        var r = new WireReader(new byte[available]);
        var ok = wanted switch
        {
            1 => r.TryByte(out _),
            2 => r.TryInt16(out _),
            4 => r.TryInt32(out _),
            _ => r.TryInt64(out _),
        };
        Assert.False(ok);
        Assert.Equal(0, r.Position);
    }

    [Theory]
    [InlineData("uint16", 1)]
    [InlineData("uint32", 3)]
    [InlineData("int64", 0)]
    public void An_unsigned_or_wide_read_past_the_end_fails_and_keeps_the_position(string kind, int available)
    {
        // The extra byte is skipped first, so a failed read has to keep position 1 and cannot pass
        // by merely resetting to 0.
        var r = new WireReader(new byte[available + 1]);
        Assert.True(r.Skip(1));
        var ok = kind switch
        {
            "uint16" => r.TryUInt16(out _),
            "uint32" => r.TryUInt32(out _),
            _ => r.TryInt64(out _),
        };
        Assert.False(ok);
        Assert.Equal(1, r.Position);
    }

    /// <summary>
    /// The same bytes are tried with both length widths. {255, 0, 0, 0, 1} announces 255 bytes
    /// either way, with 4 left after a one-byte length and 1 after a four-byte one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 5, 1, 2 })]
    [InlineData(new byte[] { 255, 0, 0, 0, 1 })]
    [InlineData(new byte[] { 255, 255, 255, 255, 1 })]
    public void A_text_longer_than_the_data_fails_whole(byte[] data)
    {
        var r = new WireReader(data);
        Assert.False(r.TryString(out _));
        Assert.False(r.TryString32(out _));
        Assert.Equal(0, r.Position);
    }

    private readonly record struct 两字段(short 甲, byte 乙);

    /// <summary>
    /// Fails on null, on status 0 and on a missing last field. A spare byte after the record, the 4
    /// in the last case, is accepted.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(new byte[] { 0, 7, 0, 9 }, false)]
    [InlineData(new byte[] { 1, 7, 0 }, false)]
    [InlineData(new byte[] { 1, 7, 0, 9 }, true)]
    [InlineData(new byte[] { 1, 7, 0, 9, 4 }, true)]
    public void A_one_record_reply_is_read_only_whole_and_with_status_one(byte[]? reply, bool whole)
    {
        // The callback returns null as soon as one field cannot be read, which makes the whole
        // read fail and leaves v at its default.
        var ok = ReplyHead.TryRead(reply, r => r.TryInt16(out var a) && r.TryByte(out var b) ? new 两字段(a, b) : null, out 两字段 v);
        Assert.Equal(whole, ok);
        Assert.Equal(whole ? new 两字段(7, 9) : default, v);
    }

    [Fact]
    public void No_reply_has_no_status()
    {
        var r = new WireReader(null);
        Assert.False(r.HasData);
        Assert.False(r.TryStatus(out _));
        Assert.False(r.Seek(1));
    }

    [Fact]
    public void Long_text_with_a_one_byte_length_is_refused_when_written()
    {
        // A one-byte length goes up to 255, so 256 is the first size refused.
        Assert.Throws<ArgumentException>(() => new WireWriter().String(new string('a', 256)));
    }
}
