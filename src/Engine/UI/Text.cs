using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a label does with lines that do not fit its height.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that would stick out below the rectangle are not drawn (the first line always is).</summary>
    Truncate,

    /// <summary>All lines are drawn, beyond the rectangle if need be.</summary>
    Overflow,
}

/// <summary>
/// A text label. With <see cref="RichText"/> on (the default) it understands the markup of
/// <see cref="UI.RichText"/>; put player-supplied text through <see cref="UI.RichText.Escape"/> first.
/// Measurement goes through the host's font metrics so layout matches what the renderer draws.
/// </summary>
public sealed class Text : Graphic, ITextSource
{
    private string _value = string.Empty;
    private float _fontSize = 24;
    private bool _wrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;

    // Two cached layouts: unwrapped (preferred width) and wrapped at the current width (drawing, height).
    private LayoutCache _free;
    private LayoutCache _wrapped;
    private LayoutCache _boxed;

    private string? _visibleFor;
    private bool _visibleRich;
    private string _visible = string.Empty;

    /// <summary>The label's text (with markup when <see cref="RichText"/> is on). Never null.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_value, value, StringComparison.Ordinal))
            {
                _value = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetMeasured(ref _fontSize, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    private TextFace _face;

    /// <summary>True wraps lines at the rectangle's width; false lets them run on.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetMeasured(ref _wrap, value);
    }

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>
    /// Whether a text that does not fit (lines left out below, or a line that cannot wrap running past the side,
    /// with <see cref="VerticalOverflow"/> at Truncate) ends its last line shown in an ellipsis. An input field's
    /// label turns it off: what is being typed keeps its end in view.
    /// </summary>
    public bool Ellipsize { get; set; } = true;

    /// <summary>Whether markup is interpreted; when off the text is shown exactly as it stands.</summary>
    public bool RichText
    {
        get => _richText;
        set => SetMeasured(ref _richText, value);
    }

    /// <summary>The face: body, or the brush face for titles and large numbers.</summary>
    public TextFace Face
    {
        get => _face;
        set => SetMeasured(ref _face, value);
    }

    /// <summary>A dark edge around the letters so they read on a picture; transparent (the default) draws none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetMeasured(ref _lineSpacing, value);
    }

    /// <summary>The text as the player sees it (markup removed).</summary>
    public string VisibleText
    {
        get
        {
            if (!RichText)
            {
                return _value;
            }

            if (!ReferenceEquals(_visibleFor, _value) || !_visibleRich)
            {
                _visible = UI.RichText.Strip(_value);
                _visibleFor = _value;
                _visibleRich = true;
            }

            return _visible;
        }
    }

    /// <summary>Width of the longest line without wrapping, in canvas units.</summary>
    public float PreferredWidth => GetLayout(CurrentFonts, null).Width;

    /// <summary>Height of all lines, wrapped at the current width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight => GetLayout(CurrentFonts, Wrap ? Transform.Size.X : null).Height;

    /// <summary>Sets <see cref="Value"/>.</summary>
    public void SetText(string? text) => Value = text ?? string.Empty;

    /// <summary>Preferred height if the label were <paramref name="width"/> wide.</summary>
    public float PreferredHeightAt(float width) => GetLayout(CurrentFonts, Wrap ? width : null).Height;

    public override string ToString() => $"Text({VisibleText})";

    private IFontMetrics CurrentFonts => (GameObject?.Scene?.Host?.Fonts ?? EngineHost.Current?.Fonts ?? FixedFontMetrics.Instance).ForFace(Face);

    // A setting that changes the label's measured size: layout above it must run again.
    private void SetMeasured<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LayoutSystem.ContentChanged(GameObject);
        }
    }

    protected override void OnDraw(DrawContext context, RectF rect)
    {
        if (_value.Length == 0)
        {
            return;
        }

        var size = DrawSize;
        // Drawn in its box, a wrapped label may use the box's spare lines to keep a name whole.
        var layout = GetLayout(context.Fonts.ForFace(Face), Wrap ? size.X : null, Wrap ? size.Y : null);
        if (layout.Lines.Count == 0)
        {
            return;
        }

        var scale = DrawScale;
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        if (sx <= 0 || sy <= 0)
        {
            return;
        }

        var lineCount = layout.Lines.Count;
        var blockHeight = layout.Height;
        if (VerticalOverflow == VerticalWrapMode.Truncate && blockHeight > size.Y + 0.01f)
        {
            blockHeight = 0;
            lineCount = 0;
            foreach (var line in layout.Lines)
            {
                if (lineCount > 0 && blockHeight + line.Height > size.Y + 0.01f)
                {
                    break;
                }

                blockHeight += line.Height;
                lineCount++;
            }
        }

        // Lines left out below, or a line that cannot wrap running past the side: the last line shown ends in an
        // ellipsis, so a cut text always says that it goes on.
        var cutBelow = lineCount < layout.Lines.Count;
        var fonts = context.Fonts.ForFace(Face);
        var top = size.Y - (size.Y - blockHeight) * Alignment.VerticalFromTop();
        var hAlign = Alignment.Horizontal();
        var baseColor = DrawColor;
        var gradient = HasGradient ? DrawGradient : default;
        var y = top;
        for (var li = 0; li < lineCount; li++)
        {
            var line = layout.Lines[li];
            var lineX = (size.X - line.Width) * hAlign;
            var lineColor = baseColor;
            if (HasGradient)
            {
                var t = size.Y <= 0 ? 0.5f : (y - line.Height / 2f) / size.Y;
                lineColor = Color.Lerp(gradient.Bottom, gradient.Top, t);
            }

            if (Ellipsize && ((cutBelow && li == lineCount - 1) || (VerticalOverflow == VerticalWrapMode.Truncate && line.Width > size.X + 0.5f))
                && size.X >= line.FontSize && line.Pieces.Count > 0)
            {
                var (cut, cutWidth) = Ellipsized(layout, li, size.X, fonts);
                var first = line.Pieces[0];
                var color = first.Color is { } fc ? fc with { A = fc.A * lineColor.A } : lineColor;
                var at = new Vector2(rect.X + (size.X - cutWidth) * hAlign * sx, rect.Y + y * sy);
                if (Outline.A > 0)
                {
                    DrawOutline(context, cut, at, first.FontSize * sy, line.Height * sy, cutWidth * sx, color.A);
                }

                context.DrawText(cut, at, first.FontSize * sy, line.Height * sy, cutWidth * sx, color, Face);
                y -= line.Height;
                continue;
            }

            foreach (var p in line.Pieces)
            {
                var color = p.Color is { } c && !Greyed ? c with { A = c.A * lineColor.A } : lineColor;
                var topLeft = new Vector2(rect.X + (lineX + p.X) * sx, rect.Y + y * sy);
                if (Outline.A > 0)
                {
                    DrawOutline(context, p.Text, topLeft, p.FontSize * sy, line.Height * sy, p.Width * sx, color.A);
                }

                context.DrawText(p.Text, topLeft, p.FontSize * sy, line.Height * sy, p.Width * sx, color, Face);
            }

            y -= line.Height;
        }
    }

    // Eight offset copies under the letters, about a twelfth of the size away.
    private void DrawOutline(DrawContext context, string text, Vector2 topLeft, float size, float height, float width, float alpha)
    {
        var d = MathF.Max(1f, size / 14f);
        var c = Outline with { A = Outline.A * alpha };
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            context.DrawText(text, topLeft + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d), size, height, width, c, Face);
        }
    }

    /// <summary>The ellipsis that ends a cut line.</summary>
    public const string Ellipsis = "…";

    private TextLayout? _cutLayout;
    private float _cutBox;
    private readonly List<(int Line, string Text, float Width)> _cuts = [];

    // The longest start of line li that fits the box with the ellipsis after it; kept until the layout or the
    // box changes, so a settled label allocates nothing per frame.
    private (string Text, float Width) Ellipsized(TextLayout layout, int li, float box, IFontMetrics fonts)
    {
        if (!ReferenceEquals(_cutLayout, layout) || _cutBox != box)
        {
            _cutLayout = layout;
            _cutBox = box;
            _cuts.Clear();
        }

        foreach (var c in _cuts)
        {
            if (c.Line == li)
            {
                return (c.Text, c.Width);
            }
        }

        var line = layout.Lines[li];
        var sb = new StringBuilder();
        foreach (var p in line.Pieces)
        {
            sb.Append(p.Text);
        }

        var whole = sb.ToString().TrimEnd();
        var size = line.Pieces[0].FontSize;
        int lo = 0, hi = whole.Length;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (fonts.MeasureWidth(string.Concat(whole.AsSpan(0, mid), Ellipsis), size) <= box + 0.5f)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        if (lo > 0 && lo < whole.Length && char.IsLowSurrogate(whole[lo]))
        {
            lo--;
        }

        var text = string.Concat(whole.AsSpan(0, lo).TrimEnd(), Ellipsis);
        var width = fonts.MeasureWidth(text, size);
        _cuts.Add((li, text, width));
        return (text, width);
    }

    private TextLayout GetLayout(IFontMetrics fonts, float? wrapWidth, float? room = null)
    {
        ref var cache = ref room.HasValue ? ref _boxed : ref wrapWidth.HasValue ? ref _wrapped : ref _free;
        var width = wrapWidth ?? -1f;
        var height = room ?? -1f;
        if (cache.Layout != null && ReferenceEquals(cache.Value, _value) && cache.Rich == RichText && cache.Size == FontSize &&
            cache.Width == width && cache.Room == height && cache.Spacing == LineSpacing && ReferenceEquals(cache.Fonts, fonts))
        {
            return cache.Layout;
        }

        string visible;
        List<UI.RichText.StyleRun>? runs = null;
        if (RichText && _value.IndexOf('<') >= 0)
        {
            var sb = new StringBuilder(_value.Length);
            runs = [];
            UI.RichText.Parse(_value, sb, runs);
            visible = sb.ToString();
        }
        else
        {
            visible = _value;
        }

        var layout = TextLayout.Build(visible, runs, FontSize, wrapWidth is { } w ? MathF.Max(w, 0) : null, LineSpacing, fonts, room);
        cache = new LayoutCache(layout, _value, RichText, FontSize, width, height, LineSpacing, fonts);
        return layout;
    }

    private record struct LayoutCache(TextLayout? Layout, string? Value, bool Rich, float Size, float Width, float Room, float Spacing, IFontMetrics? Fonts);
}
