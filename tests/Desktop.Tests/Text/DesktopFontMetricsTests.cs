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
