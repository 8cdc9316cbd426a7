using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines of laid-out text in local units: each line holds pieces of one style with their x offsets.
/// Chinese, Japanese and Korean text wraps at any character, other text at spaces; closing punctuation never
/// starts a line; a word longer than a whole line is broken by characters.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<Line> Lines = [];

    public float Width;

    public float Height;

    internal readonly record struct Piece(string Text, float X, float Width, Color? Color, float FontSize);

    internal sealed class Line
    {
        public readonly List<Piece> Pieces = [];
        public float Width;
        public float Height;
        public float FontSize;
    }

    private readonly record struct Token(int Start, int Length, bool Space, bool NewLine);

    /// <summary>Lays out <paramref name="visible"/> with its style runs; <paramref name="maxWidth"/> null means no wrapping.</summary>
    public static TextLayout Build(string visible, List<RichText.StyleRun>? runs, float baseSize, float? maxWidth, float lineSpacing, IFontMetrics fonts)
    {
        var layout = new TextLayout();
        runs ??= [];
        if (runs.Count == 0 && visible.Length > 0)
        {
            runs.Add(new RichText.StyleRun(0, visible.Length, null, 0));
        }

        var tokens = Tokenize(visible);
        var builder = new LineBuilder(layout, visible, runs, baseSize, lineSpacing, fonts);
        var limit = maxWidth ?? float.PositiveInfinity;
        const float Epsilon = 0.001f;

        foreach (var t in tokens)
        {
            if (t.NewLine)
            {
                builder.Flush();
                continue;
            }

            var w = builder.Measure(t.Start, t.Length);
            if (t.Space)
            {
                if (builder.X + w > limit + Epsilon && builder.HasContent)
                {
                    builder.Flush();
                    builder.SkipLeadingSpace = true;
                    continue;
                }

                if (builder.SkipLeadingSpace && !builder.HasContent)
                {
                    continue;
                }

                builder.Add(t.Start, t.Length, w, isSpace: true);
                continue;
            }

            if (builder.X + w > limit + Epsilon && builder.HasContent)
            {
                builder.Flush();
                builder.SkipLeadingSpace = true;
            }

            if (w > limit + Epsilon && t.Length > 1)
            {
                // Too long for any line: break it character by character.
                for (var k = 0; k < t.Length; k++)
                {
                    var cw = builder.Measure(t.Start + k, 1);
                    if (builder.X + cw > limit + Epsilon && builder.HasContent)
                    {
                        builder.Flush();
                    }

                    builder.Add(t.Start + k, 1, cw, isSpace: false);
                }

                continue;
            }

            builder.Add(t.Start, t.Length, w, isSpace: false);
        }

        if (visible.Length > 0 && (builder.X > 0 || builder.HasContent || visible[^1] == '\n' || layout.Lines.Count == 0))
        {
            builder.Flush();
        }

        foreach (var line in layout.Lines)
        {
            layout.Width = MathF.Max(layout.Width, line.Width);
            layout.Height += line.Height;
        }

        return layout;
    }

    private static bool IsWide(char c) => c >= 0x2E80 || char.IsSurrogate(c);

    /// <summary>Punctuation that must stay on the line of the character before it.</summary>
    private static bool IsClosingPunctuation(char c) => c switch
    {
        '，' or '。' or '！' or '？' or '；' or '：' or '、' or '）' or '》' or '」' or '』' or '”' or '’' or '】' or '…' or '～' or
            ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' => true,
        _ => false,
    };

    /// <summary>Punctuation that must stay on the line of the character after it.</summary>
    private static bool IsOpeningPunctuation(char c) => c is '（' or '《' or '「' or '『' or '“' or '‘' or '【' or '(' or '[' or '{';

    private static List<Token> Tokenize(string s)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '\n')
            {
                tokens.Add(new Token(i, 1, false, true));
                i++;
                continue;
            }

            if (c == '\r')
            {
                i++;
                continue;
            }

            if (c == ' ' || c == '\t' || c == '\u3000')
            {
                tokens.Add(new Token(i, 1, true, false));
                i++;
                continue;
            }

            var start = i;
            if (IsWide(c))
            {
                // One character (a surrogate pair stays whole), with closing punctuation glued on.
                i += char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
                if (IsOpeningPunctuation(c) && i < s.Length && !char.IsWhiteSpace(s[i]))
                {
                    i++;
                }
            }
            else
            {
                while (i < s.Length && !IsWide(s[i]) && s[i] != ' ' && s[i] != '\t' && s[i] != '\n' && s[i] != '\r')
                {
                    i++;
                }

                // A narrow opening bracket before a wide character ("(乙)") stays with that character.
                if (IsOpeningPunctuation(s[i - 1]) && i < s.Length && IsWide(s[i]))
                {
                    i += char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
                }
            }

            while (i < s.Length && IsClosingPunctuation(s[i]))
            {
                i++;
            }

            tokens.Add(new Token(start, i - start, false, false));
        }

        return tokens;
    }

    private sealed class LineBuilder(TextLayout layout, string text, List<RichText.StyleRun> runs, float baseSize, float lineSpacing, IFontMetrics fonts)
    {
        private readonly StringBuilder _piece = new();
        private Line _line = new();
        private int _pieceRun = -1;
        private float _pieceX;
        private float _pieceWidth;
        private float _trailingSpace;
        private int _runCursor;

        public float X;

        public bool HasContent;

        public bool SkipLeadingSpace;

        public float Measure(int start, int length)
        {
            float w = 0;
            var end = start + length;
            var r = FindRun(start);
            var pos = start;
            while (pos < end && r < runs.Count)
            {
                var run = runs[r];
                var runEnd = run.Start + run.Length;
                var segEnd = Math.Min(end, runEnd);
                w += fonts.MeasureWidth(text.AsSpan(pos, segEnd - pos), SizeOf(run));
                pos = segEnd;
                r++;
            }

            return w;
        }

        public void Add(int start, int length, float width, bool isSpace)
        {
            var end = start + length;
            var pos = start;
            var r = FindRun(start);
            while (pos < end && r < runs.Count)
            {
                var run = runs[r];
                var segEnd = Math.Min(end, run.Start + run.Length);
                if (r != _pieceRun)
                {
                    ClosePiece();
                    _pieceRun = r;
                    _pieceX = X;
                    _pieceWidth = 0;
                }

                var segWidth = segEnd - pos == length ? width : fonts.MeasureWidth(text.AsSpan(pos, segEnd - pos), SizeOf(run));
                _piece.Append(text, pos, segEnd - pos);
                _pieceWidth += segWidth;
                X += segWidth;
                _line.FontSize = MathF.Max(_line.FontSize, SizeOf(run));
                pos = segEnd;
                r++;
            }

            if (isSpace)
            {
                _trailingSpace += width;
            }
            else
            {
                _trailingSpace = 0;
                HasContent = true;
            }
        }

        public void Flush()
        {
            // Spaces at the end of a line are not drawn.
            var trimmed = 0f;
            while (_trailingSpace - trimmed > 0 && _piece.Length > 0 && _piece[^1] is ' ' or '\t' or '\u3000')
            {
                var w = fonts.MeasureWidth([_piece[^1]], SizeOf(runs[_pieceRun]));
                _piece.Length--;
                _pieceWidth -= w;
                trimmed += w;
            }

            ClosePiece();
            if (_line.FontSize <= 0)
            {
                _line.FontSize = baseSize;
            }

            _line.Width = MathF.Max(0, X - _trailingSpace);
            _line.Height = fonts.LineHeight(_line.FontSize) * lineSpacing;
            layout.Lines.Add(_line);
            _line = new Line();
            X = 0;
            _trailingSpace = 0;
            HasContent = false;
            SkipLeadingSpace = false;
        }

        private void ClosePiece()
        {
            if (_piece.Length > 0 && _pieceRun >= 0)
            {
                var run = runs[_pieceRun];
                _line.Pieces.Add(new Piece(_piece.ToString(), _pieceX, _pieceWidth, run.Color, SizeOf(run)));
            }

            _piece.Clear();
            _pieceRun = -1;
        }

        private float SizeOf(RichText.StyleRun run) => run.Size > 0 ? run.Size : baseSize;

        private int FindRun(int index)
        {
            if (_runCursor >= runs.Count || runs[_runCursor].Start > index)
            {
                _runCursor = 0;
            }

            while (_runCursor < runs.Count && runs[_runCursor].Start + runs[_runCursor].Length <= index)
            {
                _runCursor++;
            }

            return _runCursor;
        }
    }
}
