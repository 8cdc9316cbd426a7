namespace Client.Framework.Kit;

/// <summary>
/// Keeps a label's text inside its box, measured with the fonts it is drawn with: it shrinks the letters down to a
/// least size and, when even that is too big, shortens the text with an ellipsis (the screen offers the whole text on
/// a click). It fits again when the box changes size, as a row does when its list lays it out narrower than built.
/// </summary>
public sealed class 省略文字 : Component
{
    public const string 省略号 = "…";

    /// <summary>The whole text the label stands for.</summary>
    public string 全文 = string.Empty;

    /// <summary>The size the letters have when the text fits.</summary>
    public float 字号;

    /// <summary>The least size the letters may shrink to before the text is shortened; the full size means no shrinking.</summary>
    public float 最小字号;

    private Vector2 _量过 = new(-1, -1);

    /// <summary>Whether the text shown now is shortened.</summary>
    public bool 已省略 { get; private set; }

    /// <summary>Shows as much of <paramref name="全文"/> as fits <paramref name="标签"/>'s box at its size; true when it had to be cut.</summary>
    public static bool 适配(Text 标签, string 全文) => 适配(标签, 全文, 标签.FontSize);

    /// <summary>Like <see cref="适配(Text, string)"/>, shrinking the letters down to <paramref name="最小字号"/> first.</summary>
    public static bool 适配(Text 标签, string 全文, float 最小字号)
    {
        var 适 = 标签.GameObject.GetComponent<省略文字>() ?? 标签.GameObject.AddComponent<省略文字>();
        if (适.字号 <= 0)
        {
            适.字号 = 标签.FontSize;
        }

        适.全文 = 全文;
        适.最小字号 = MathF.Min(最小字号, 适.字号);
        适.排();
        return 适.已省略;
    }

    protected override void LateUpdate()
    {
        if (Transform.Size != _量过)
        {
            排();
        }
    }

    private void 排()
    {
        if (GameObject.GetComponent<Text>() is not { } 标签)
        {
            return;
        }

        _量过 = Transform.Size;
        标签.Value = 全文;
        for (var 号 = 字号; 号 >= 最小字号; 号 -= 1)
        {
            标签.FontSize = 号;
            if (放得下(标签))
            {
                已省略 = false;
                return;
            }
        }

        标签.FontSize = 最小字号;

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
        已省略 = true;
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
