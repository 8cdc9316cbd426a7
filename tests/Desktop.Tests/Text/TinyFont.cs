/*
 * Assembles a font file as big-endian bytes from a few properties set at initialisation. Build
 * collects the four tables, writes a directory with their offsets and lengths, then appends the
 * tables in the same order. The cmap table is put together in the same way from one subtable for
 * each map that was given. Input is written as it stands, without checks, so a caller can also
 * describe maps a normal font would not have.
 */
using System.Buffers.Binary;

namespace Desktop.Tests.Text;

/// <summary>
/// Builds the smallest font file the reader accepts: head, hhea, hmtx and a cmap with a format 4 and/or a format 12
/// subtable, so character-map cases can be written exactly.
/// </summary>
internal sealed class TinyFont
{
    public const int UnitsPerEm = 1000;
    public const int Ascent = 880;
    public const int Descent = -120;
    public const int LineGap = 0;

    /// <summary>A format 4 segment: either delta-mapped or through its own glyph array (also shifted by the delta).</summary>
    public sealed record Segment(int Start, int End, int Delta, int[]? Glyphs = null);

    /// <summary>
    /// Null leaves the subtable out. Segments should be in ascending order, as the format demands;
    /// Build does not sort them.
    /// </summary>
    public List<Segment>? Format4 { get; init; }

    /// <summary>
    /// Groups are written in the order given, so a test can supply them unsorted.
    /// </summary>
    public List<(int Start, int End, int StartGlyph)>? Format12 { get; init; }

    /// <summary>Advance per glyph index; glyphs past the list share the last one, as in a real hmtx.</summary>
    public int[] Advances { get; init; } = [500, 600, 700];

    public byte[] Build()
    {
        // Ordinal order gives cmap, head, hhea, hmtx. Both loops below walk this same dictionary,
        // which keeps each directory offset in step with its data.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(),
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = Hmtx(),
        };

        var output = new List<byte>();
        output.AddRange(U32(0x00010000));
        output.AddRange(U16(tables.Count));
        output.AddRange(new byte[6]); // search hints, unused by the reader
        // The first table starts after the 12-byte header and the directory: 12 + 16 * 4 = 76.
        var offset = 12 + (16 * tables.Count);
        foreach (var (tag, data) in tables)
        {
            output.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            output.AddRange(U32(0)); // checksum, unused
            output.AddRange(U32((uint)offset));
            output.AddRange(U32((uint)data.Length));
            // The directory holds the true length, but the next table starts after the padding:
            // head is 54 bytes and takes up 56.
            offset += Pad(data.Length);
        }

        foreach (var data in tables.Values)
        {
            output.AddRange(data);
            output.AddRange(new byte[Pad(data.Length) - data.Length]);
        }

        return [.. output];
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 54 becomes 57, and clearing the low two bits gives 56; 36
    /// stays 36.
    /// </summary>
    private static int Pad(int length) => (length + 3) & ~3;

    /// <summary>
    /// Fields other than the units per em, at byte 18, stay zero.
    /// </summary>
    private static byte[] Head()
    {
        var t = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), UnitsPerEm);
        return t;
    }

    private byte[] Hhea()
    {
        var t = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), Ascent);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), Descent);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), LineGap);
        // The number of advance entries in hmtx. It must equal what Hmtx writes, since the reader
        // takes the table's layout from it.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), (ushort)Advances.Length);
        return t;
    }

    /// <summary>
    /// Four bytes per glyph: the advance, then a side bearing of 0.
    /// </summary>
    private byte[] Hmtx() => Advances.SelectMany(a => U16(a).Concat(U16(0))).ToArray();

    private byte[] Cmap()
    {
        var subtables = new List<(int Platform, int Encoding, byte[] Data)>();
        if (Format4 != null)
        {
            subtables.Add((3, 1, BuildFormat4(Format4)));
        }

        if (Format12 != null)
        {
            subtables.Add((3, 10, BuildFormat12(Format12)));
        }

        var t = new List<byte>();
        t.AddRange(U16(0));
        t.AddRange(U16(subtables.Count));
        // Subtable offsets count from the start of cmap, not of the file. With both maps present
        // the first is at 4 + 8 * 2 = 20.
        var offset = 4 + (8 * subtables.Count);
        foreach (var (platform, encoding, data) in subtables)
        {
            t.AddRange(U16(platform));
            t.AddRange(U16(encoding));
            t.AddRange(U32((uint)offset));
            offset += data.Length;
        }

        foreach (var s in subtables)
        {
            t.AddRange(s.Data);
        }

        return [.. t];
    }

    private static byte[] BuildFormat4(List<Segment> given)
    {
        // Format 4 must end with a segment for 0xFFFF. Its delta of 1 wraps 0xFFFF + 1 round to
        // glyph 0. Append leaves the caller's list unchanged.
        var segments = given.Append(new Segment(0xFFFF, 0xFFFF, 1)).ToList();
        var n = segments.Count;

        // Glyph arrays follow the range offsets; each range offset counts bytes from its own slot.
        var arrays = new List<int>();
        var rangeOffsets = new int[n];
        for (var i = 0; i < n; i++)
        {
            if (segments[i].Glyphs is { } glyphs)
            {
                // With three segments and the first array on segment 1, this is 2 * (3 - 1) = 4:
                // past its own slot and the last one, right to the array. Segments without an
                // array keep 0, which means delta only.
                rangeOffsets[i] = (2 * (n - i)) + (2 * arrays.Count);
                arrays.AddRange(glyphs);
            }
        }

        var t = new List<byte>();
        t.AddRange(U16(4));
        // 14 bytes of header, 2 of padding, four 2-byte columns per segment, then the arrays:
        // three segments and three entries make 16 + 24 + 6 = 46.
        t.AddRange(U16(16 + (8 * n) + (2 * arrays.Count)));
        t.AddRange(U16(0));
        t.AddRange(U16(2 * n));
        t.AddRange(new byte[6]);
        segments.ForEach(s => t.AddRange(U16(s.End)));
        t.AddRange(U16(0));
        segments.ForEach(s => t.AddRange(U16(s.Start)));
        // Negative deltas are stored modulo 65536. For 'A' to glyph 1 the delta is -64, stored as
        // 0xFFC0, and 0x41 + 0xFFC0 wraps to 1.
        segments.ForEach(s => t.AddRange(U16(s.Delta & 0xFFFF)));
        foreach (var ro in rangeOffsets)
        {
            t.AddRange(U16(ro));
        }

        arrays.ForEach(g => t.AddRange(U16(g)));
        return [.. t];
    }

    /// <summary>
    /// A 16-byte header and 12 bytes per group, so two groups give a length of 40. Values are 32
    /// bits wide, which is what lets this map reach past 0xFFFF.
    /// </summary>
    private static byte[] BuildFormat12(List<(int Start, int End, int StartGlyph)> groups)
    {
        var t = new List<byte>();
        t.AddRange(U16(12));
        t.AddRange(U16(0));
        t.AddRange(U32((uint)(16 + (12 * groups.Count))));
        t.AddRange(U32(0));
        t.AddRange(U32((uint)groups.Count));
        foreach (var (start, end, glyph) in groups)
        {
            t.AddRange(U32((uint)start));
            t.AddRange(U32((uint)end));
            t.AddRange(U32((uint)glyph));
        }

        return [.. t];
    }

    private static byte[] U16(int v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
        return b;
    }

    private static byte[] U32(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }
}
