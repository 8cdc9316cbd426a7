/*
 * Looks up characters in the shared GameFont and checks their glyphs and advances in font units,
 * along with the font's vertical measures. Full-width characters advancing exactly one em means
 * that four of them at size 32 measure 128.
 */
using Engine.Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>What the screens rely on in the game font: Chinese and Latin are mapped, Chinese is one em wide.</summary>
public class GameFontTests
{
    [Theory]
    [InlineData("武林门派弟子掌门江湖")]
    [InlineData("，。！？「」《》（）：；")]
    [InlineData("ＡＢＣ０１２")]
    public void ChineseCharactersAndPunctuationAreOneEmWide(string text)
    {
        var font = GameFont.Font;
        foreach (var c in text)
        {
            var glyph = font.GlyphIndex(c);
            // Glyph 0 stands for a missing character and has an advance of its own, so the width
            // alone would not prove that the character is mapped.
            Assert.True(glyph != 0, $"no glyph for {c}");
            Assert.Equal(font.UnitsPerEm, font.AdvanceUnits(glyph));
        }
    }

    [Fact]
    public void LatinIsMappedAndProportional()
    {
        var font = GameFont.Font;
        int Advance(char c) => font.AdvanceUnits(font.GlyphIndex(c));

        Assert.All("AZaz09?", c => Assert.NotEqual(0, font.GlyphIndex(c)));
        Assert.True(Advance('i') < Advance('W'), "i should be narrower than W");
        Assert.True(Advance('W') < font.UnitsPerEm);
    }

    [Theory]
    [InlineData(0x0378)] // unassigned
    [InlineData(0x1F600)] // emoji, not in this font
    public void CharactersOutsideTheFontHaveNoGlyph(int codepoint) =>
        Assert.False(GameFont.Font.HasGlyph(codepoint));

    [Fact]
    public void TheFontHasSaneVerticalMetrics()
    {
        var font = GameFont.Font;

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.InRange(font.Ascent, 800, 1200);
        // Descent is negative, being measured down from the baseline, so a line's height subtracts
        // it from the ascent.
        Assert.InRange(font.Descent, -400, -100);
    }
}
