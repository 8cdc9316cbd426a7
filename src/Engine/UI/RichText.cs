using System.Text;
using System.Text.RegularExpressions;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The markup <see cref="Text"/> understands: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a colour
/// name, closed by <c>&lt;/color&gt;</c> and nestable; <c>&lt;size=N&gt;</c>; <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c> (accepted,
/// drawn plain); <c>&lt;noparse&gt;</c> for literal text. Anything else in angle brackets, and a closing tag with
/// nothing to close, is shown as typed.
/// </summary>
public static partial class RichText
{
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = new Color(0, 0.5f, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new Color(1, 1, 0),
        ["orange"] = new Color(1, 0.647f, 0),
        ["purple"] = new Color(0.5f, 0, 0.5f),
        ["cyan"] = new Color(0, 1, 1),
        ["aqua"] = new Color(0, 1, 1),
        ["magenta"] = new Color(1, 0, 1),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["brown"] = new Color(0.647f, 0.165f, 0.165f),
    };

    /// <summary>
    /// Makes text (a player's name, a chat line) safe to put into markup: it is shown exactly as typed and can
    /// never open a tag.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        // A literal "</noparse>" inside is split so it closes and reopens the literal block around itself.
        return NoParseOpen + NoParseCloseInText().Replace(text, "$1</noparse><noparse>$2") + NoParseClose;
    }

    /// <summary>The text with markup removed, as the player sees it.</summary>
    public static string Strip(string? markup)
    {
        if (string.IsNullOrEmpty(markup))
        {
            return string.Empty;
        }

        if (markup.IndexOf('<') < 0)
        {
            return markup;
        }

        var sb = new StringBuilder(markup.Length);
        Parse(markup, sb, null);
        return sb.ToString();
    }

    /// <summary>Number of characters the player sees.</summary>
    public static int VisibleLength(string? markup) => Strip(markup).Length;

    /// <summary>
    /// The markup cut after <paramref name="visibleCount"/> visible characters, tags kept whole, so a typing
    /// effect never shows half a tag.
    /// </summary>
    public static string VisiblePrefix(string? markup, int visibleCount)
    {
        if (string.IsNullOrEmpty(markup) || visibleCount <= 0)
        {
            return string.Empty;
        }

        if (markup.IndexOf('<') < 0)
        {
            return visibleCount >= markup.Length ? markup : markup[..visibleCount];
        }

        var cut = -1;
        var seen = 0;
        Parse(markup, null, null, (rawIndex) =>
        {
            seen++;
            if (seen == visibleCount)
            {
                cut = rawIndex + 1;
            }
        });
        if (cut < 0)
        {
            return markup;
        }

        var prefix = markup[..cut];

        // A cut inside a literal block must not leave the block open.
        var open = prefix.LastIndexOf(NoParseOpen, StringComparison.OrdinalIgnoreCase);
        if (open >= 0 && prefix.IndexOf(NoParseClose, open, StringComparison.OrdinalIgnoreCase) < 0)
        {
            prefix += NoParseClose;
        }

        return prefix;
    }

    /// <summary>One stretch of visible text with one style.</summary>
    internal readonly record struct StyleRun(int Start, int Length, Color? Color, float Size);

    /// <summary>
    /// Parses markup: visible characters go to <paramref name="visible"/>, style runs (covering them in order) to
    /// <paramref name="runs"/>, and each visible character's index in the markup to <paramref name="onVisible"/>.
    /// </summary>
    internal static void Parse(string s, StringBuilder? visible, List<StyleRun>? runs, Action<int>? onVisible = null)
    {
        var colors = new List<Color>();
        var sizes = new List<float>();
        var count = 0;
        var runStart = 0;
        Color? runColor = null;
        var runSize = 0f;
        var noParse = false;

        void Emit(char c, int rawIndex)
        {
            visible?.Append(c);
            onVisible?.Invoke(rawIndex);
            count++;
        }

        void StyleChanged()
        {
            Color? c = colors.Count > 0 ? colors[^1] : null;
            var size = sizes.Count > 0 ? sizes[^1] : 0f;
            if (c == runColor && size == runSize)
            {
                return;
            }

            if (count > runStart)
            {
                runs?.Add(new StyleRun(runStart, count - runStart, runColor, runSize));
            }

            runStart = count;
            runColor = c;
            runSize = size;
        }

        var i = 0;
        while (i < s.Length)
        {
            var ch = s[i];
            if (ch != '<')
            {
                Emit(ch, i);
                i++;
                continue;
            }

            if (noParse)
            {
                if (string.Compare(s, i, NoParseClose, 0, NoParseClose.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    noParse = false;
                    i += NoParseClose.Length;
                }
                else
                {
                    Emit(ch, i);
                    i++;
                }

                continue;
            }

            var end = s.IndexOf('>', i + 1);
            var nextOpen = end < 0 ? -1 : s.IndexOf('<', i + 1, end - i - 1);
            if (end < 0 || nextOpen >= 0)
            {
                Emit(ch, i);
                i++;
                continue;
            }

            var tag = s.AsSpan(i + 1, end - i - 1);
            if (TryApplyTag(tag, colors, sizes, ref noParse))
            {
                StyleChanged();
                i = end + 1;
            }
            else
            {
                Emit(ch, i);
                i++;
            }
        }

        if (count > runStart)
        {
            runs?.Add(new StyleRun(runStart, count - runStart, runColor, runSize));
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes, ref bool noParse)
    {
        if (tag.Equals("noparse", StringComparison.OrdinalIgnoreCase))
        {
            noParse = true;
            return true;
        }

        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("i", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("/b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0)
            {
                return false;
            }

            colors.RemoveAt(colors.Count - 1);
            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0)
            {
                return false;
            }

            sizes.RemoveAt(sizes.Count - 1);
            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (value.Length > 0 && value[0] == '#' ? Color.TryParseHex(value.ToString(), out var c) : Names.TryGetValue(value.ToString(), out c))
            {
                colors.Add(c);
                return true;
            }

            return false;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            if (float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) &&
                size > 0 && size < 1000)
            {
                sizes.Add(size);
                return true;
            }

            return false;
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
        {
            v = v[1..^1];
        }

        return v;
    }

    [GeneratedRegex("(</no)(parse>)", RegexOptions.IgnoreCase)]
    private static partial Regex NoParseCloseInText();
}
