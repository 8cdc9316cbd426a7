using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>Layout measures with the same advances the renderer moves its pen by.</summary>
public class DesktopFontMetricsTests
{
    private static readonly FontFace Face = new(GameFont.Font);
    private static readonly DesktopFontMetrics Metrics = new(Face);

    [Theory]
    [InlineData("武林门派", 32f, 128f)]
    [InlineData("第1位  张三", 20f, -1f)]
    [InlineData("Hello, 江湖!", 28f, -1f)]
    [InlineData("", 28f, 0f)]
    public void WidthIsTheSumOfTheFontsAdvances(string text, float size, float exact)
    {
        var units = text.EnumerateRunes().Sum(r => GameFont.Font.AdvanceUnits(GameFont.Font.GlyphIndex(r.Value)));
        var expected = units * size / GameFont.Font.UnitsPerEm;

        Assert.Equal(expected, Metrics.MeasureWidth(text, size), 3);
        if (exact >= 0)
        {
            Assert.Equal(exact, Metrics.MeasureWidth(text, size), 3);
        }
    }

    [Fact]
    public void ControlCharactersTakeNoRoom() =>
        Assert.Equal(Metrics.MeasureWidth("门派", 30), Metrics.MeasureWidth("门\n派\t\r", 30), 3);

    [Theory]
    [InlineData("\u0378")]
    [InlineData("\U0001F600")]
    public void AMissingCharacterIsOneBoxWide(string missing)
    {
        // The renderer draws a hollow box of the font's missing-glyph width; a surrogate pair is one box, not two.
        var box = GameFont.Font.AdvanceUnits(0) * 40f / GameFont.Font.UnitsPerEm;

        Assert.Equal(box, Metrics.MeasureWidth(missing, 40), 3);
    }

    [Theory]
    [InlineData("\u200B")] // zero-width space
    [InlineData("\u200D")] // zero-width joiner
    [InlineData("\uFE0F")] // emoji presentation selector
    [InlineData("\uFEFF")] // byte-order mark
    [InlineData("\U000E0101")] // ideographic variation selector (a surrogate pair)
    public void ADefaultIgnorableCharacterTheFontLacksIsInvisibleAndTakesNoRoom(string ignorable)
    {
        Assert.Equal(Metrics.MeasureWidth("门派", 30), Metrics.MeasureWidth($"门{ignorable}派", 30), 3);
        Assert.True(Face.DrawsNothing(char.ConvertToUtf32(ignorable, 0)));
    }

    [Theory]
    [InlineData(0x95E8, false)] // 门: drawn
    [InlineData(0x00AD, false)] // soft hyphen: ignorable, but this font draws it
    [InlineData(0x20000, false)] // a CJK character outside the font: a box, not nothing
    [InlineData(0x3000, true)] // ideographic space
    public void OnlyBlanksAndIgnorablesTheFontLacksDrawNothing(int codepoint, bool nothing) =>
        Assert.Equal(nothing, Face.DrawsNothing(codepoint));

    [Theory]
    [InlineData(10f)]
    [InlineData(28f)]
    [InlineData(64f)]
    public void LineHeightScalesWithTheSize(float size)
    {
        var f = GameFont.Font;
        var expected = (f.Ascent - f.Descent + f.LineGap) * size / f.UnitsPerEm;

        Assert.Equal(expected, Metrics.LineHeight(size), 3);
        Assert.True(Metrics.LineHeight(size) > size, "a line must be taller than the em");
    }
}
