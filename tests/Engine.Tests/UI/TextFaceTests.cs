/*
 * Checks that a Text uses the metrics of its chosen face for both measuring and drawing, and that
 * an outline is drawn as extra copies beneath the letters. TwoFaces stands in as the host's font
 * source and hands out a double-width face for titles, so the width alone tells which face was
 * used.
 */
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class TextFaceTests
{
    // A body face of the fixed metrics and a title face twice as wide, so a test sees which one laid a text out.
    private sealed class TwoFaces : IFontMetrics
    {
        private readonly WideFace _title = new();

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => FixedFontMetrics.Instance.MeasureWidth(text, fontSize);

        public float LineHeight(float fontSize) => FixedFontMetrics.Instance.LineHeight(fontSize);

        /// <summary>
        /// Any face but Title gets this object itself, so body text keeps the plain fixed widths.
        /// </summary>
        public IFontMetrics ForFace(TextFace face) => face == TextFace.Title ? _title : this;

        private sealed class WideFace : IFontMetrics
        {
            public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => 2 * FixedFontMetrics.Instance.MeasureWidth(text, fontSize);

            /// <summary>
            /// Height is not doubled, so the two faces differ in width only.
            /// </summary>
            public float LineHeight(float fontSize) => FixedFontMetrics.Instance.LineHeight(fontSize);
        }
    }

    /// <summary>
    /// Four characters of one em at size 20 are 80 wide; the title face doubles that to 160.
    /// </summary>
    [Theory]
    [InlineData(TextFace.Body, 80f)]
    [InlineData(TextFace.Title, 160f)]
    public void A_text_is_measured_and_drawn_in_its_face(TextFace face, float width)
    {
        using var host = new EngineHost(fonts: new TwoFaces());
        var t = Box(host, "标题", 0, 0, 400, 100).AddComponent<Text>();
        t.FontSize = 20;
        t.Value = "武林门派";
        t.Face = face;
        host.Step();

        Assert.Equal(width, t.PreferredWidth);
        var run = Assert.Single(Commands(host, DrawKind.Text));
        Assert.Equal(face, run.Face);
        Assert.Equal(width, run.Rect.Width, 2);
    }

    [Fact]
    public void An_outline_draws_eight_faded_copies_under_the_letters_in_the_same_face()
    {
        using var host = new EngineHost();
        var t = Box(host, "数字", 0, 0, 400, 100).AddComponent<Text>();
        t.Value = "12800";
        t.Face = TextFace.Title;
        // Half transparent, so the test can tell whether the outline fades along with the letters.
        t.Color = Color.White with { A = 0.5f };
        t.Outline = Color.Black;
        host.Step();

        var runs = Commands(host, DrawKind.Text);
        // Eight outline copies and the letters themselves.
        Assert.Equal(9, runs.Count);
        Assert.All(runs, r => Assert.Equal(TextFace.Title, r.Face));
        // The opaque black outline takes on the text's alpha: 1 × 0.5.
        Assert.All(runs.Take(8), r => Assert.Equal(new Color(0, 0, 0, 0.5f), r.Color));
        // The letters come last in the list, which puts them on top of the copies.
        Assert.Equal(t.Color, runs[^1].Color);
        // Eight different positions, so no two copies cover each other exactly.
        Assert.Equal(8, runs.Take(8).Select(r => (r.Rect.X, r.Rect.Y)).Distinct().Count());
    }
}
