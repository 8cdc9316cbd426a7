namespace Engine.Rendering;

/// <summary>Measures text the way the renderer will draw it, so layout matches drawing.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width in pixels of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);

    /// <summary>The metrics of a face; a backend with one face answers for both.</summary>
    IFontMetrics ForFace(TextFace face) => this;
}

/// <summary>
/// Fixed fake metrics for tests: every CJK (or other wide) character is one em wide, every other
/// character half an em; a line is 1.25 em high. Layout in tests is therefore exact.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    /// <summary>The shared instance.</summary>
    public static readonly FixedFontMetrics Instance = new();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var c in text)
        {
            w += c >= 0x2E80 ? fontSize : fontSize * 0.5f;
        }

        return w;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
