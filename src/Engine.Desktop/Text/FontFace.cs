namespace Engine.Desktop.Text;

/// <summary>
/// Horizontal metrics of one font at any size. Font sizes are em sizes in pixels. Both the layout
/// (through the font metrics) and the glyph drawing advance the pen with these numbers, so measured text and
/// drawn text line up exactly.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> _advanceUnits = [];
    private readonly float _unitsToEm;

    public OpenTypeFont Font { get; }

    public FontFace(OpenTypeFont font)
    {
        Font = font;
        _unitsToEm = 1f / font.UnitsPerEm;
        NotdefAdvanceUnits = font.AdvanceUnits(0);
    }

    /// <summary>Advance of the missing-glyph box, in design units.</summary>
    public int NotdefAdvanceUnits { get; }

    /// <summary>Distance between two baselines at the given size.</summary>
    public float LineHeight(float size) => (Font.Ascent - Font.Descent + Font.LineGap) * _unitsToEm * size;

    /// <summary>Distance from the top of a line box to its baseline.</summary>
    public float Baseline(float size) => (Font.Ascent + (Font.LineGap * 0.5f)) * _unitsToEm * size;

    /// <summary>Pen advance of one codepoint. Control characters take no room.</summary>
    public float Advance(int codepoint, float size) => AdvanceUnits(codepoint) * _unitsToEm * size;

    /// <summary>Width of a single line of text.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        long units = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            units += AdvanceUnits(rune.Value);
        }

        return units * _unitsToEm * size;
    }

    /// <summary>True for codepoints that are drawn as nothing (spaces and control characters).</summary>
    public static bool IsBlank(int codepoint) =>
        codepoint < 0x21 || codepoint is 0x7F or 0xA0 or 0x3000 || (codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint));

    /// <summary>
    /// Unicode's default-ignorable characters (zero-width spaces and joiners, variation selectors, direction marks,
    /// the byte-order mark, tags): a font that has no glyph for one shows nothing and takes no room, rather than a
    /// missing-glyph box. Names and chat from other players carry them (an emoji's presentation selector, a
    /// zero-width space pasted along with a name).
    /// </summary>
    public static bool IsDefaultIgnorable(int codepoint) => codepoint switch
    {
        0x00AD or 0x034F or 0x061C or 0x3164 or 0xFEFF or 0xFFA0 => true,
        >= 0x115F and <= 0x1160 => true,
        >= 0x17B4 and <= 0x17B5 => true,
        >= 0x180B and <= 0x180F => true,
        >= 0x200B and <= 0x200F => true,
        >= 0x202A and <= 0x202E => true,
        >= 0x2060 and <= 0x206F => true,
        >= 0xFE00 and <= 0xFE0F => true,
        >= 0xFFF0 and <= 0xFFF8 => true,
        >= 0x1BCA0 and <= 0x1BCA3 => true,
        >= 0x1D173 and <= 0x1D17A => true,
        >= 0xE0000 and <= 0xE0FFF => true,
        _ => false,
    };

    /// <summary>True when the codepoint is drawn as nothing: blank, or default-ignorable and not in the font.</summary>
    public bool DrawsNothing(int codepoint) => IsBlank(codepoint) || (IsDefaultIgnorable(codepoint) && !Font.HasGlyph(codepoint));

    internal int AdvanceUnits(int codepoint)
    {
        if (codepoint < 0x20 || codepoint == 0x7F)
        {
            return 0;
        }

        if (_advanceUnits.TryGetValue(codepoint, out var units))
        {
            return units;
        }

        var glyph = Font.GlyphIndex(codepoint);
        units = glyph != 0 ? Font.AdvanceUnits(glyph) : IsDefaultIgnorable(codepoint) ? 0 : NotdefAdvanceUnits;
        _advanceUnits[codepoint] = units;
        return units;
    }

    /// <summary>Codepoints of a string, without duplicates, in order of first appearance.</summary>
    public static IEnumerable<int> Codepoints(string text)
    {
        var seen = new HashSet<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (seen.Add(rune.Value))
            {
                yield return rune.Value;
            }
        }
    }
}
