using System.Globalization;
using System.Text;

namespace StandIn.Game.Home;

/// <summary>
/// What a shout's text becomes before it is checked and stored. Its bytes must be valid UTF-8 (a replacement mark
/// would stand for bytes nobody typed). Control characters (line breaks, terminal escapes) and invisible format
/// characters (zero-width spaces and joiners, direction marks) are dropped: they would break the marquee line or
/// hide a word from the filter. Every kind of space (the ideographic one, no-break spaces) becomes one plain
/// space and runs of them one. The banned-word check then looks at a further folded form: compatibility forms
/// (full-width letters) folded, the spaces gone, and traditional characters read as their simplified ones.
/// </summary>
internal static class ShoutText
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>Traditional forms of the characters the banned words are written with (as escapes: the game's
    /// fonts carry only the characters it shows, and these are never shown).</summary>
    private static readonly Dictionary<char, char> Simplified = new()
    {
        ['\u639B'] = '挂', ['\u7F63'] = '挂', ['\u7DF4'] = '练', ['\u934A'] = '练', ['\u7149'] = '炼',
        ['\u8CE3'] = '卖', ['\u8CB7'] = '买', ['\u5E63'] = '币', ['\u865F'] = '号', ['\u5E33'] = '账',
        ['\u8CEC'] = '账', ['\u958B'] = '开', ['\u8F14'] = '辅', ['\u8EDF'] = '软', ['\u9AD4'] = '体',
        ['\u767C'] = '发', ['\u9322'] = '钱', ['\u50F9'] = '价', ['\u9EDE'] = '点',
    };

    /// <summary>The text of the bytes as it is stored and shown, or null when the bytes are not valid UTF-8.</summary>
    public static string? Decode(ReadOnlySpan<byte> bytes)
    {
        string raw;
        try
        {
            raw = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        var text = new StringBuilder(raw.Length);
        var space = false;
        foreach (var rune in raw.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format)
            {
                continue;
            }

            if (Rune.IsWhiteSpace(rune) || category is UnicodeCategory.SpaceSeparator)
            {
                space = true;
                continue;
            }

            if (space && text.Length > 0)
            {
                text.Append(' ');
            }

            space = false;
            text.Append(rune.ToString());
        }

        return text.ToString();
    }

    /// <summary>The form the banned words are looked for in.</summary>
    public static string ForFilter(string text)
    {
        var folded = text.Normalize(NormalizationForm.FormKC);
        var filter = new StringBuilder(folded.Length);
        foreach (var c in folded)
        {
            if (char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.SpaceSeparator)
            {
                continue;
            }

            filter.Append(Simplified.TryGetValue(c, out var s) ? s : char.ToLowerInvariant(c));
        }

        return filter.ToString();
    }
}
