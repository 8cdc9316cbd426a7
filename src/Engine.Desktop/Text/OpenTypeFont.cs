using System.Buffers.Binary;

namespace Engine.Desktop.Text;

/// <summary>
/// Reads the few tables of an OpenType/TrueType font that text layout needs: the character map, the horizontal
/// metrics and the vertical extents. The rasteriser (stb_truetype inside raylib) scales by the same hhea
/// ascent/descent, so widths measured here match the glyphs drawn.
/// </summary>
public sealed class OpenTypeFont
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _numberOfHMetrics;
    private readonly CmapGroup[] _groups;

    /// <summary>Design units per em (head table).</summary>
    public int UnitsPerEm { get; }

    /// <summary>Ascent above the baseline in design units (hhea, positive).</summary>
    public int Ascent { get; }

    /// <summary>Descent below the baseline in design units (hhea, negative).</summary>
    public int Descent { get; }

    /// <summary>Extra gap between lines in design units (hhea).</summary>
    public int LineGap { get; }

    /// <summary>The raw font file, handed to the rasteriser.</summary>
    public ReadOnlyMemory<byte> Data => _data;

    public OpenTypeFont(byte[] data)
    {
        _data = data;
        if (data.Length < 12)
        {
            throw new InvalidDataException("font file is too short");
        }

        var tag = U32(0);
        if (tag == 0x74746366) // 'ttcf'
        {
            throw new InvalidDataException("font collections (.ttc) are not supported; extract one font first");
        }

        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) // 1.0, 'OTTO', 'true'
        {
            throw new InvalidDataException("not an OpenType or TrueType font");
        }

        try
        {
            var head = Table("head", 54);
            var hhea = Table("hhea", 36);
            var cmap = Table("cmap", 4);
            UnitsPerEm = U16(head + 18);
            Ascent = S16(hhea + 4);
            Descent = S16(hhea + 6);
            LineGap = S16(hhea + 8);
            _numberOfHMetrics = U16(hhea + 34);
            if (UnitsPerEm == 0 || _numberOfHMetrics == 0 || Ascent - Descent <= 0)
            {
                throw new InvalidDataException("font has invalid metrics");
            }

            // Every advance is read from here later, while drawing: check the table holds them all now.
            _hmtx = Table("hmtx", 4 * _numberOfHMetrics);
            _groups = ReadCmap(cmap);
        }
        catch (ArgumentOutOfRangeException)
        {
            // An offset inside a table points past the end of the file.
            throw new InvalidDataException("font file is damaged (a table points outside the file)");
        }
    }

    /// <summary>Loads a font file from disk.</summary>
    public static OpenTypeFont Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>The glyph index for a codepoint, 0 when the font has no glyph for it.</summary>
    public int GlyphIndex(int codepoint)
    {
        int lo = 0, hi = _groups.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            ref readonly var g = ref _groups[mid];
            if (codepoint < g.Start)
            {
                hi = mid - 1;
            }
            else if (codepoint > g.End)
            {
                lo = mid + 1;
            }
            else
            {
                return g.Glyphs is null ? g.StartGlyph + (codepoint - g.Start) : g.Glyphs[codepoint - g.Start];
            }
        }

        return 0;
    }

    /// <summary>True when the font can draw the codepoint.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width of a glyph in design units.</summary>
    public int AdvanceUnits(int glyphIndex)
    {
        var i = Math.Min(glyphIndex, _numberOfHMetrics - 1);
        return U16(_hmtx + (4 * i));
    }

    private int Table(string name, int minLength)
    {
        var want = (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + (16 * i);
            if (rec + 16 > _data.Length)
            {
                break;
            }

            if (U32(rec) == want)
            {
                var offset = (int)U32(rec + 8);
                var length = (int)U32(rec + 12);
                if (offset < 0 || length < 0 || (long)offset + length > _data.Length)
                {
                    throw new InvalidDataException($"font table {name} lies outside the file");
                }

                if (length < minLength)
                {
                    throw new InvalidDataException($"font table {name} is too short");
                }

                return offset;
            }
        }

        throw new InvalidDataException($"font has no {name} table");
    }

    private CmapGroup[] ReadCmap(int cmap)
    {
        // Prefer the full-repertoire Unicode map (format 12), then the BMP map (format 4).
        var count = U16(cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + (8 * i);
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var sub = cmap + (int)U32(rec + 4);
            var format = U16(sub);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("font has no Unicode character map");
        }

        return U16(best) == 12 ? ReadFormat12(best) : ReadFormat4(best);
    }

    private CmapGroup[] ReadFormat12(int sub)
    {
        var n = U32(sub + 12);
        if (sub + 16 + (12L * n) > _data.Length)
        {
            throw new InvalidDataException("font character map is cut short");
        }

        var groups = new CmapGroup[n];
        for (var i = 0; i < groups.Length; i++)
        {
            var g = sub + 16 + (12 * i);
            var start = U32(g);
            var end = U32(g + 4);
            if (start > end || end > 0x10FFFF)
            {
                throw new InvalidDataException("font character map has an invalid range");
            }

            groups[i] = new CmapGroup((int)start, (int)end, (int)U32(g + 8), null);
        }

        // Lookups bisect; the format requires sorted groups, but a sloppy font must not lose characters.
        Array.Sort(groups, (a, b) => a.Start.CompareTo(b.Start));
        return groups;
    }

    private CmapGroup[] ReadFormat4(int sub)
    {
        var segX2 = U16(sub + 6);
        var ends = sub + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var rangeOffsets = deltas + segX2;
        var groups = new List<CmapGroup>(segX2 / 2);
        for (var s = 0; s < segX2; s += 2)
        {
            var end = U16(ends + s);
            var start = U16(starts + s);
            var delta = S16(deltas + s);
            var ro = U16(rangeOffsets + s);
            if (start == 0xFFFF)
            {
                continue;
            }

            var glyphs = new int[end - start + 1];
            for (var c = start; c <= end; c++)
            {
                int glyph;
                if (ro == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var at = rangeOffsets + s + ro + (2 * (c - start));
                    glyph = at + 1 < _data.Length ? U16(at) : 0;
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                glyphs[c - start] = glyph;
            }

            groups.Add(new CmapGroup(start, end, 0, glyphs));
        }

        groups.Sort((a, b) => a.Start.CompareTo(b.Start));
        return [.. groups];
    }

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    private readonly record struct CmapGroup(int Start, int End, int StartGlyph, int[]? Glyphs);
}
