using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines of laid-out text in local units: each line holds pieces of one style with their x offsets.
/// Chinese, Japanese and Korean text wraps at any character, other text at spaces; closing punctuation never
/// starts a line; a word longer than a whole line is broken by characters; a count keeps its measure word
/// ("30个"). Where a line must break, a break after a colon or at a bracket is preferred to one inside a name (see
/// <see cref="PreferredBreaks"/>), so "获得弟子:" and "周芷若(乙)" stand on lines of their own.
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

    /// <summary>
    /// Lays out <paramref name="visible"/> with its style runs; <paramref name="maxWidth"/> null means no wrapping.
    /// <paramref name="room"/> is the height of the box the text is drawn in, when known: the preferred breaks may
    /// then take as many lines as it holds.
    /// </summary>
    public static TextLayout Build(string visible, List<RichText.StyleRun>? runs, float baseSize, float? maxWidth, float lineSpacing, IFontMetrics fonts, float? room = null)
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
        var widths = new float[tokens.Count];
        for (var i = 0; i < tokens.Count; i++)
        {
            widths[i] = tokens[i].NewLine ? 0 : builder.Measure(tokens[i].Start, tokens[i].Length);
        }

        HashSet<int>? early = null;
        if (maxWidth is not null && visible.AsSpan().IndexOfAny(":：()（）") >= 0)
        {
            // Lines of one size (no size tags) tell how many of them the box holds.
            var held = room is { } r && runs.TrueForAll(run => run.Size <= 0) ? (int)MathF.Floor((r + 0.01f) / (fonts.LineHeight(baseSize) * lineSpacing)) : 0;
            early = PreferredBreaks(visible, tokens, widths, limit, held, () => new LineBuilder(null, visible, runs, baseSize, lineSpacing, fonts));
        }

        Wrap(builder, visible, tokens, widths, limit, early, choose: false);

        foreach (var line in layout.Lines)
        {
            layout.Width = MathF.Max(layout.Width, line.Width);
            layout.Height += line.Height;
        }

        return layout;
    }

    private const float Epsilon = 0.001f;

    /// <summary>
    /// Fills <paramref name="b"/> with the tokens, a line at a time; a token that no longer fits starts a new line,
    /// and so does every token of <paramref name="early"/>. With <paramref name="choose"/> (on a counting builder)
    /// a line that must break takes its preferred break instead, when there is one, and adds it to
    /// <paramref name="early"/>. Returns the number of lines.
    /// </summary>
    private static int Wrap(LineBuilder b, string text, List<Token> tokens, float[] widths, float limit, HashSet<int>? early, bool choose)
    {
        // The first token a preferred break may go before: nothing is moved back past a line's start.
        var lineStart = 0;
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.NewLine)
            {
                b.Flush();
                lineStart = i + 1;
                continue;
            }

            var w = widths[i];
            if (t.Space)
            {
                if (b.X + w > limit + Epsilon && b.HasContent)
                {
                    b.Flush();
                    b.SkipLeadingSpace = true;
                    lineStart = i + 1;
                    continue;
                }

                if (b.SkipLeadingSpace && !b.HasContent)
                {
                    continue;
                }

                b.Add(t.Start, t.Length, w, isSpace: true);
                continue;
            }

            if (early is not null && b.HasContent && (choose ? b.X + w > limit + Epsilon : early.Contains(i)))
            {
                if (choose && PreferredBreak(text, tokens, widths, limit, lineStart, i) is { } k)
                {
                    // Counting only: the line is cut short at k and the tokens from k on are laid again.
                    early.Add(k);
                    b.Flush();
                    b.SkipLeadingSpace = true;
                    lineStart = k;
                    i = k - 1;
                    continue;
                }

                if (!choose)
                {
                    b.Flush();
                    b.SkipLeadingSpace = true;
                    lineStart = i;
                }
            }

            if (b.X + w > limit + Epsilon && b.HasContent)
            {
                b.Flush();
                b.SkipLeadingSpace = true;
                lineStart = i;
            }

            if (w > limit + Epsilon && t.Length > 1)
            {
                // Too long for any line: break it character by character.
                for (var k = 0; k < t.Length; k++)
                {
                    var cw = b.Measure(t.Start + k, 1);
                    if (b.X + cw > limit + Epsilon && b.HasContent)
                    {
                        b.Flush();
                    }

                    b.Add(t.Start + k, 1, cw, isSpace: false);
                }

                lineStart = i + 1;
                continue;
            }

            b.Add(t.Start, t.Length, w, isSpace: false);
        }

        if (text.Length > 0 && (b.X > 0 || b.HasContent || text[^1] == '\n' || b.LineCount == 0))
        {
            b.Flush();
        }

        return b.LineCount;
    }

    /// <summary>
    /// The breaks to take before the greedy ones, or null for none: they are taken only when the text then needs no
    /// more lines than breaking wherever a line is full, or one more where the box holds it (<paramref name="held"/>
    /// lines): a label never grows past its box for them, nor a text in a tall box by more than a line.
    /// </summary>
    private static HashSet<int>? PreferredBreaks(string text, List<Token> tokens, float[] widths, float limit, int held, Func<LineBuilder> counter)
    {
        var chosen = new HashSet<int>();
        var preferred = Wrap(counter(), text, tokens, widths, limit, chosen, choose: true);
        if (chosen.Count == 0)
        {
            return null;
        }

        var greedy = Wrap(counter(), text, tokens, widths, limit, null, choose: false);
        return preferred <= greedy || (preferred == greedy + 1 && preferred <= held) ? chosen : null;
    }

    /// <summary>
    /// Where a line that began at token <paramref name="lineStart"/> and has no room for token <paramref name="j"/>
    /// breaks instead of before <paramref name="j"/>, or null to break there. First, after the first colon from
    /// which the rest of the paragraph fits on one line ("获得弟子:" / "周芷若(乙)", "奖励:" / "灵石:200"); else,
    /// when <paramref name="j"/> falls inside a piece between two of the breaks a label is made of (after a colon or
    /// a closing bracket, then also before an opening bracket), at the start of that piece when the piece fits on one
    /// line ("扫地僧(甲)" stays whole).
    /// </summary>
    private static int? PreferredBreak(string text, List<Token> tokens, float[] widths, float limit, int lineStart, int j)
    {
        var end = j;
        while (end < tokens.Count && !tokens[end].NewLine)
        {
            end++;
        }

        for (var k = lineStart + 1; k < j; k++)
        {
            if (Between(tokens, k) && text[tokens[k - 1].Start + tokens[k - 1].Length - 1] is ':' or '：' && Span(tokens, widths, k, end) <= limit + Epsilon)
            {
                return k;
            }
        }

        if (tokens[j - 1].Space)
        {
            return null;
        }

        // First the pieces after a colon or a closing bracket ("仪琳(乙)" is one), then also those before an
        // opening bracket.
        for (var pass = 0; pass < 2; pass++)
        {
            var opening = pass == 1;
            if (PieceBreak(text, tokens, j, opening))
            {
                return null;
            }

            var a = j - 1;
            while (a > lineStart && !PieceBreak(text, tokens, a, opening))
            {
                a--;
            }

            if (a <= lineStart)
            {
                continue;
            }

            var b = j + 1;
            while (b < end && !tokens[b].Space && !PieceBreak(text, tokens, b, opening))
            {
                b++;
            }

            if (Span(tokens, widths, a, b) <= limit + Epsilon)
            {
                return a;
            }
        }

        return null;
    }

    /// <summary>Whether tokens k-1 and k are both drawn characters (no space or line end between them).</summary>
    private static bool Between(List<Token> tokens, int k) =>
        k > 0 && k < tokens.Count && !tokens[k].Space && !tokens[k].NewLine && !tokens[k - 1].Space && !tokens[k - 1].NewLine;

    /// <summary>A break between the pieces of a label: after a colon or a closing bracket, or (with <paramref name="opening"/>) before an opening bracket.</summary>
    private static bool PieceBreak(string text, List<Token> tokens, int k, bool opening) =>
        Between(tokens, k) && (text[tokens[k - 1].Start + tokens[k - 1].Length - 1] is ':' or '：' or ')' or '）' || (opening && text[tokens[k].Start] is '(' or '（'));

    /// <summary>The width of tokens <paramref name="from"/> to <paramref name="to"/> (exclusive) on one line, its trailing spaces not counted.</summary>
    private static float Span(List<Token> tokens, float[] widths, int from, int to)
    {
        while (to > from && tokens[to - 1].Space)
        {
            to--;
        }

        float w = 0;
        for (var k = from; k < to; k++)
        {
            w += widths[k];
        }

        return w;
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

    /// <summary>Measure words that follow a count and stay on its line.</summary>
    private static bool IsMeasureWord(char c) => "个次天级枚件张颗本关层点份年月日号位把块页人倍秒分章星阶重品只条瓶株片粒招场轮局回".Contains(c);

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

                // A narrow opening bracket before a wide character ("(乙)") stays with that character, and so
                // does a number before its measure word ("30个").
                if (i < s.Length && IsWide(s[i]) && (IsOpeningPunctuation(s[i - 1]) || (char.IsAsciiDigit(s[i - 1]) && IsMeasureWord(s[i]))))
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

    /// <summary>Builds the lines into <paramref name="layout"/>; without one it only counts them.</summary>
    private sealed class LineBuilder(TextLayout? layout, string text, List<RichText.StyleRun> runs, float baseSize, float lineSpacing, IFontMetrics fonts)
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

        public int LineCount;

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
            if (layout is null)
            {
                X += width;
                _trailingSpace = isSpace ? _trailingSpace + width : 0;
                HasContent |= !isSpace;
                return;
            }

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
            LineCount++;
            if (layout is not null)
            {
                Close(layout);
            }

            X = 0;
            _trailingSpace = 0;
            HasContent = false;
            SkipLeadingSpace = false;
        }

        private void Close(TextLayout into)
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
            into.Lines.Add(_line);
            _line = new Line();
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
