/*
 * Checks the font reader against tiny fonts built in memory, so each expected glyph and advance
 * can be worked out by hand. Lookups and metrics are read from a new OpenTypeFont over the bytes
 * of TinyFont.Build. BadFiles starts from one valid font and breaks a single thing in each copy,
 * using the byte helpers at the end to find the spot. The constructor must then throw, as nothing
 * else is called on a damaged font.
 */
using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

public class OpenTypeFontTests
{
    // 'A'..'C' by delta to glyphs 1..3; 中..丮 through a glyph array whose middle entry is "no glyph".
    private static readonly TinyFont Format4Font = new()
    {
        Format4 =
        [
            new TinyFont.Segment('A', 'C', 1 - 'A'),
            new TinyFont.Segment(0x4E2D, 0x4E2F, 5, [5, 0, 7]),
        ],
        Advances = [500, 600, 700, 1000],
    };

    /// <summary>
    /// The array segment adds its delta to the stored entry: 0x4E2D gives 5 + 5 = 10 and 0x4E2F
    /// gives 7 + 5 = 12. An entry of 0 stays 0 and must not become 5. '@', 'D' and 0x4E30 sit just
    /// outside the segments, and 0x20000 does not fit the 16-bit map.
    /// </summary>
    [Theory]
    [InlineData('A', 1)]
    [InlineData('C', 3)]
    [InlineData('@', 0)]
    [InlineData('D', 0)]
    [InlineData(0x4E2D, 10)]
    [InlineData(0x4E2E, 0)]
    [InlineData(0x4E2F, 12)]
    [InlineData(0x4E30, 0)]
    [InlineData(0x20000, 0)]
    public void Format4CharacterMap(int codepoint, int glyph)
    {
        var font = new OpenTypeFont(Format4Font.Build());

        Assert.Equal(glyph, font.GlyphIndex(codepoint));
        Assert.Equal(glyph != 0, font.HasGlyph(codepoint));
    }

    /// <summary>
    /// The two maps disagree on purpose. 'A' is 1 in format 4 and 40 in format 12, and 40 must win.
    /// 0x4E2D is found in format 4 alone, yet 0 is expected, so a miss does not fall back to it.
    /// Within a group the glyph counts up: 0x20002 is 90 + 2 = 92.
    /// </summary>
    [Theory]
    [InlineData('A', 40)]
    [InlineData('B', 41)]
    [InlineData(0x4E2D, 0)]
    [InlineData(0x20000, 90)]
    [InlineData(0x20002, 92)]
    [InlineData(0x20003, 0)]
    public void FullRepertoireMapIsPreferredOverTheBasicPlaneMap(int codepoint, int glyph)
    {
        var font = new OpenTypeFont(new TinyFont
        {
            Format4 = [new TinyFont.Segment('A', 'C', 1 - 'A'), new TinyFont.Segment(0x4E2D, 0x4E2D, 10 - 0x4E2D)],
            // Deliberately out of order: lookups must still find every group.
            Format12 = [(0x20000, 0x20002, 90), ('A', 'B', 40)],
        }.Build());

        Assert.Equal(glyph, font.GlyphIndex(codepoint));
    }

    /// <summary>
    /// Four advances cover glyphs 0 to 3, so 4 and 500 both take the last one, 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(2, 700)]
    [InlineData(3, 1000)]
    [InlineData(4, 1000)]
    [InlineData(500, 1000)]
    public void GlyphsPastTheMetricsShareTheLastAdvance(int glyph, int advance)
    {
        var font = new OpenTypeFont(Format4Font.Build());

        Assert.Equal(advance, font.AdvanceUnits(glyph));
    }

    [Fact]
    public void VerticalMetricsComeFromTheHeaders()
    {
        var font = new OpenTypeFont(Format4Font.Build());

        Assert.Equal((1000, 880, -120, 0), (font.UnitsPerEm, font.Ascent, font.Descent, font.LineGap));
    }

    /// <summary>
    /// Pairs a fragment of the expected message with the bytes that must cause it; the fragment is
    /// matched with case.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = Format4Font.Build();
        var cmapOffset = Offset(good, "cmap");
        var hmtxOffset = Offset(good, "hmtx");

        var badSubtable = (byte[])good.Clone();
        // The cmap header takes 4 bytes, and platform and encoding 4 more, so the first subtable's
        // offset is at 8.
        WriteU32(badSubtable, cmapOffset + 8, 0x7FFF0000); // first subtable far past the end

        var hugeTable = (byte[])good.Clone();
        // Length sits 12 bytes into the directory entry. This value makes hmtx end exactly one
        // byte past the file.
        WriteU32(hugeTable, DirectoryEntry(good, "hmtx") + 12, (uint)(good.Length - hmtxOffset + 1));

        var collection = (byte[])good.Clone();
        "ttcf"u8.CopyTo(collection);

        // The last row cuts 8 bytes off the file. hmtx is the last table and 16 bytes long, so its
        // entry then points past the end.
        return new TheoryData<string, byte[]>
        {
            { "too short", good[..8] },
            { "font collections", collection },
            { "not an OpenType", "GIF89a-not-a-font-at-all"u8.ToArray() },
            { "no cmap table", Rename(good, "cmap", "xxxx") },
            { "outside the file", hugeTable },
            { "damaged", badSubtable },
            { "outside the file", good[..(good.Length - 8)] },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void DamagedFilesAreRejectedWithAReason(string reason, byte[] data)
    {
        var ex = Assert.Throws<InvalidDataException>(() => new OpenTypeFont(data));

        Assert.Contains(reason, ex.Message);
    }

    /// <summary>
    /// Returns where the tag's 16-byte directory record starts, not where the table does; records
    /// follow the 12-byte header. An unknown tag throws, so a misspelt test setup does not go
    /// unnoticed.
    /// </summary>
    private static int DirectoryEntry(byte[] font, string tag)
    {
        var count = (font[4] << 8) | font[5];
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, rec, 4) == tag)
            {
                return rec;
            }
        }

        throw new InvalidOperationException(tag);
    }

    private static int Offset(byte[] font, string tag) =>
        (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(DirectoryEntry(font, tag) + 8));

    /// <summary>
    /// Works on a copy, because the other rows share the same good font. The new tag must be four
    /// ASCII characters to fill the old one exactly.
    /// </summary>
    private static byte[] Rename(byte[] font, string tag, string to)
    {
        var copy = (byte[])font.Clone();
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(copy, DirectoryEntry(font, tag));
        return copy;
    }

    private static void WriteU32(byte[] data, int at, uint value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
}
