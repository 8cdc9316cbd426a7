using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>
/// A text longer than its box is shortened with an ellipsis, measured with the fonts it is drawn with, so it never
/// stops mid-sentence without saying so; the screen offers the whole text on a click.
/// </summary>
public static class 省略文字
{
    public const string 省略号 = "…";

    /// <summary>Shows as much of <paramref name="全文"/> as fits <paramref name="标签"/>'s box; true when it had to be cut.</summary>
    public static bool 适配(Text 标签, string 全文)
    {
        标签.Value = 全文;
        if (放得下(标签))
        {
            return false;
        }

        // The longest start of the text that fits with the ellipsis after it.
        int lo = 0, hi = 全文.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            标签.Value = 截(全文, mid) + 省略号;
            if (放得下(标签))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        标签.Value = 截(全文, lo) + 省略号;
        return true;
    }

    private static bool 放得下(Text 标签)
    {
        var 框 = 标签.Transform.Size;
        return 标签.PreferredHeightAt(框.X) <= 框.Y + 0.5f && (标签.Wrap || 标签.PreferredWidth <= 框.X + 0.5f);
    }

    // A start of the text that does not split a surrogate pair, without trailing spaces.
    private static string 截(string s, int n)
    {
        if (n > 0 && n < s.Length && char.IsLowSurrogate(s[n]))
        {
            n--;
        }

        return s[..n].TrimEnd();
    }
}
