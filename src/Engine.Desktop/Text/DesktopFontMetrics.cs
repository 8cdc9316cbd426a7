using Engine.Rendering;

namespace Engine.Desktop.Text;

/// <summary>
/// The engine's font metrics over the game font. Reads only the font file (no window needed), and uses the
/// same advances the renderer moves its pen by, so laid-out text and drawn text agree to the pixel.
/// </summary>
public sealed class DesktopFontMetrics(FontFace face) : IFontMetrics
{
    public FontFace Face { get; } = face;

    /// <summary>The metrics of the title face, when one was loaded.</summary>
    public DesktopFontMetrics? Title { get; init; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Face.MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => Face.LineHeight(fontSize);

    public IFontMetrics ForFace(TextFace face) => face == TextFace.Title && Title != null ? Title : this;
}
