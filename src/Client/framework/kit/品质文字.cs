using Client.Tables;
using Rules.Tables;

namespace Client.Framework.Kit;

/// <summary>
/// Names in their quality colour, readable on the label's ground: a label whose own colour is dark (ink) sits on
/// parchment, where the light quality colours read at under 2:1, so its names take the dark variants.
/// </summary>
public static class 品质文字
{
    /// <summary>Sets <paramref name="标签"/>'s text, turning quality colours dark when the label is one for parchment.</summary>
    public static void 设文本(this Text 标签, string? 文本) => 标签.Value = 适配(标签, 文本 ?? string.Empty);

    /// <summary><paramref name="文本"/> as <paramref name="标签"/> should show it (see <see cref="品质文字"/>).</summary>
    public static string 适配(Text 标签, string 文本) =>
        文本.Contains("<color=", StringComparison.OrdinalIgnoreCase) && 是深字(标签.Color) ? GameConfig.转深色(文本) : 文本;

    /// <summary>Whether a letter colour is a dark one (made for a light ground).</summary>
    public static bool 是深字(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B) < 0.4f;
}
