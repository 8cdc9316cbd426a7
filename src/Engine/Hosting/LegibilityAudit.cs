using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>
/// Reads one drawn frame the way a player would and lists what cannot be read: a label whose letters leave its box
/// or whose lines are dropped, letters that run into another label or a button they are not part of, letters whose
/// contrast with what lies behind them is under 4.5:1 (relative luminance, as the accessibility guidelines define
/// it; titles in the title face of <see cref="TitlePixels"/> and more need 3:1), whatever state their control is
/// in, and letters smaller than <see cref="MinimumBodyPixels"/> where the window asks for it. The ground is composed
/// from everything drawn before the letters, sampled in small cells across the letters: the cell that reads worst
/// counts, so letters over a busy picture fail where they cross its light or dark part. What a popup covers is not
/// read as text, but the screen chrome its veil must hide (see <see cref="Chrome"/>) is reported when it shows
/// through. Tests run it on a host after a frame.
/// </summary>
public sealed class LegibilityAudit
{
    /// <summary>How far letters may poke out of their box, in window pixels, before it counts.</summary>
    public const float Slack = 1.5f;

    /// <summary>The least contrast ratio letters need with their ground.</summary>
    public const double MinimumContrast = 4.5;

    /// <summary>The least contrast ratio of a title: title-face letters of <see cref="TitlePixels"/> and more.</summary>
    public const double MinimumTitleContrast = 3.0;

    /// <summary>Title-face letters this large (window pixels) are titles, held to <see cref="MinimumTitleContrast"/>.</summary>
    public const float TitlePixels = 24;

    private readonly Dictionary<(int Sprite, RectF Source), Color?> _averages = [];

    /// <summary>Letters of any face under this many pixels fail, titles' aside (0: not checked).</summary>
    public float MinimumBodyPixels { get; init; }

    /// <summary>Labels not checked at all (each exemption says why where it is made).</summary>
    public Func<Text, bool> Exempt { get; init; } = _ => false;

    /// <summary>
    /// Paints and letters that are a screen's chrome (its title bar, its title, its close button): a popup's veil
    /// hides them, so one drawn before a veil that covers it is reported, wherever it is in the scene.
    /// </summary>
    public Func<DrawCommand, bool> Chrome { get; init; } = _ => false;

    /// <summary>
    /// Objects that float over every screen (toasts): their paint hides nothing below it, so letters and enabled
    /// controls they are drawn over are reported as covered.
    /// </summary>
    public Func<GameObject, bool> Floating { get; init; } = _ => false;

    /// <summary>The problems in the frame last drawn by <paramref name="host"/>, for labels under <paramref name="screen"/>.</summary>
    public List<string> Check(EngineHost host, GameObject screen)
    {
        var list = host.DrawList;
        var ctx = host.DrawContext;
        var runs = new List<Run>();
        var paints = new List<(int Index, DrawCommand Command, RectF? Clip)>();
        var chrome = new List<(int Index, DrawCommand Command, RectF? Clip)>();
        var controls = new List<(int Index, Selectable Control, RectF Box)>();
        var floating = new List<(int Index, DrawCommand Command, GameObject Owner)>();
        var floats = new Dictionary<GameObject, GameObject?>();
        var clips = new Stack<RectF?>();
        var seenControls = new HashSet<Selectable>();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list.Commands[i];
            var clip = clips.Count == 0 ? null : clips.Peek();
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(c.Rect);
                    continue;
                case DrawKind.PopClip:
                    clips.Pop();
                    continue;
                case DrawKind.Text:
                    if (Chrome(c))
                    {
                        chrome.Add((i, c, clip));
                    }

                    if (c.Owner is Text t && IsUnder(t.GameObject, screen) && !IsOutlineCopy(t, c))
                    {
                        var seen = clip is { } k ? Intersect(c.Rect, k) : c.Rect;
                        if (seen is { } s)
                        {
                            runs.Add(new Run(i, t, c, Glyphs(c), s));
                        }
                    }

                    continue;
                default:
                    paints.Add((i, c, clip));
                    if (c.Owner?.GameObject is { } fo && FloatingRoot(fo, floats) is { } f)
                    {
                        floating.Add((i, c, f));
                    }

                    if (Chrome(c))
                    {
                        chrome.Add((i, c, clip));
                    }

                    if (c.Owner?.GameObject is { } o && o.GetComponent<Selectable>() is { } control && control.Enabled
                        && IsUnder(o, screen) && seenControls.Add(control))
                    {
                        var box = ctx.ToPixels(o.Transform.WorldRect);
                        if ((clip is { } kc ? Intersect(box, kc) : box) is { } shown)
                        {
                            controls.Add((i, control, shown));
                        }
                    }

                    continue;
            }
        }

        // What lies under a popup (a veil or a panel drawn later over the whole of it) is not being read now.
        var view = list.ViewSize.X * list.ViewSize.Y;
        bool Hidden(int index, RectF box)
        {
            var covers = new List<(int Index, DrawCommand Command, RectF? Clip)>();
            foreach (var p in paints)
            {
                var (i, c, clip) = p;
                if (i <= index || c.Kind is DrawKind.PushClip or DrawKind.PopClip || !Overlap0(c.Rect, box)
                    || (c.Owner?.GameObject is { } fo && FloatingRoot(fo, floats) != null))
                {
                    continue;
                }

                // A popup's veil hides what it covers.
                var big = c.Rect.Width * c.Rect.Height >= view / 4;
                if (big && Opacity(c, box) >= 0.3f && Contains(clip is { } k ? c.Rect.Intersect(k) : c.Rect, box))
                {
                    return true;
                }

                // A button drawn over letters is a fault of its own (reported below), not a cover.
                if (big || c.Owner?.GameObject.GetComponent<Selectable>() == null)
                {
                    covers.Add(p);
                }
            }

            // Letters whose every part lies under opaque paint drawn later (a panel, a chosen mark, a toast) are not
            // seen; a smaller or translucent piece over them counts in their contrast instead.
            if (covers.Count == 0)
            {
                return false;
            }

            for (var a = 0; a < 3; a++)
            {
                for (var b = 0; b < 3; b++)
                {
                    var cell = new RectF(box.X + (box.Width * a / 3f), box.Y + (box.Height * b / 3f), box.Width / 3f, box.Height / 3f);
                    if (SeenThrough(covers, cell) >= 0.1f)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        // A veil: a translucent flat paint drawn later over the whole of the box.
        bool Veiled(int index, RectF box)
        {
            foreach (var (i, c, clip) in paints)
            {
                if (i > index && c.Kind is DrawKind.Rect or DrawKind.RoundedRect && c.Color.A is >= 0.3f and < 0.95f
                    && Contains(clip is { } k ? c.Rect.Intersect(k) : c.Rect, box) && c.Rect.Width * c.Rect.Height >= view / 4)
                {
                    return true;
                }
            }

            return false;
        }

        runs.RemoveAll(r => Hidden(r.Index, Clip(r)));
        controls.RemoveAll(c => Hidden(c.Index, c.Box));

        var problems = new List<string>();

        // Letters and controls of the screen that a floating piece (a toast) is drawn over.
        string? CoveredBy(int index, GameObject o, RectF box)
        {
            if (FloatingRoot(o, floats) != null)
            {
                return null;
            }

            foreach (var (i, c, owner) in floating)
            {
                if (i > index && Overlap(c.Rect, box) && c.Color.A > 0.3f)
                {
                    return owner.PathName;
                }
            }

            return null;
        }

        foreach (var r in runs.Where(r => !Exempt(r.Label)).GroupBy(r => r.Label))
        {
            if (r.Select(x => CoveredBy(x.Index, x.Label.GameObject, Clip(x))).FirstOrDefault(x => x != null) is { } by)
            {
                problems.Add($"{r.Key.GameObject.PathName} \"{Shorten(r.Key.VisibleText)}\" is covered by {by}");
            }
        }

        foreach (var (index, control, box) in controls)
        {
            if (CoveredBy(index, control.GameObject, box) is { } by)
            {
                problems.Add($"the button {control.GameObject.PathName} is covered by {by}");
            }
        }
        foreach (var group in runs.GroupBy(r => r.Label))
        {
            var label = group.Key;
            if (Exempt(label))
            {
                continue;
            }

            var name = $"{label.GameObject.PathName} \"{Shorten(label.VisibleText)}\"";
            var box = ctx.ToPixels(label.Transform.WorldRect);
            var outside = group.FirstOrDefault(r => !Inside(r.Glyphs, box));
            if (outside != null)
            {
                problems.Add($"{name}: \"{outside.Command.Text}\" leaves its box ({Describe(outside.Glyphs)} outside {Describe(box)})");
            }

            var drawn = group.Sum(r => Letters(r.Command.Text!));
            var all = Letters(label.VisibleText);
            if (drawn < all)
            {
                problems.Add($"{name}: only {drawn} of its {all} letters are drawn (the rest is cut with no way to read it)");
            }

            var px = group.Min(r => r.Command.FontSize);
            var title = label.Face == TextFace.Title && px >= TitlePixels - 0.01f;
            if (MinimumBodyPixels > 0 && !title && px < MinimumBodyPixels - 0.01f)
            {
                problems.Add($"{name}: {px:0.#} px letters, under {MinimumBodyPixels} px");
            }

            var least = title ? MinimumTitleContrast : MinimumContrast;
            foreach (var r in group)
            {
                var worst = WorstContrast(list, paints, r);
                if (worst.Ratio < least)
                {
                    problems.Add($"{name}: \"{r.Command.Text}\" {r.Command.Color.ToHex()} on {worst.Ground.ToHex()} has contrast {worst.Ratio:0.00}, under {least:0.#}");
                    break;
                }
            }
        }

        // Chrome of a screen below that shows through a popup's veil (a second layer of title bars and close buttons).
        var chromeSeen = new HashSet<GameObject>();
        foreach (var (index, c, clip) in chrome)
        {
            if (c.Owner?.GameObject is not { } o || !chromeSeen.Add(o))
            {
                continue;
            }

            var box = clip is { } k ? Intersect(c.Rect, k) : c.Rect;
            if (box is { } b && Veiled(index, b))
            {
                problems.Add($"{o.PathName}: shows through a popup's veil (a popup hides the title bars and close buttons below it)");
            }
        }

        // Letters that run into another label's letters, or into a button they are not part of.
        var reported = new HashSet<(Component, Component)>();
        for (var a = 0; a < runs.Count; a++)
        {
            var ra = runs[a];
            if (Exempt(ra.Label))
            {
                continue;
            }

            for (var b = a + 1; b < runs.Count; b++)
            {
                var rb = runs[b];
                if (rb.Label == ra.Label || Exempt(rb.Label) || !Overlap(Clip(ra), Clip(rb)))
                {
                    continue;
                }

                if (reported.Add((ra.Label, rb.Label)))
                {
                    problems.Add($"{ra.Label.GameObject.PathName} \"{ra.Command.Text}\" overlaps {rb.Label.GameObject.PathName} \"{rb.Command.Text}\"");
                }
            }

            foreach (var (index, control, box) in controls)
            {
                if (IsUnder(ra.Label.GameObject, control.GameObject) || !Overlap(Clip(ra), box))
                {
                    continue;
                }

                // A button drawn before the letters and wholly around them is their ground (a card, a veil).
                if (index < ra.Index && Contains(box, Clip(ra)))
                {
                    continue;
                }

                if (reported.Add((ra.Label, control)))
                {
                    var how = index > ra.Index ? "is covered by" : "runs over";
                    problems.Add($"{ra.Label.GameObject.PathName} \"{ra.Command.Text}\" {how} the button {control.GameObject.PathName}");
                }
            }
        }

        return problems;
    }

    /// <summary>Contrast ratio of two opaque colours, 1 to 21.</summary>
    public static double Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Relative luminance of a colour, 0 (black) to 1 (white).</summary>
    public static double Luminance(Color c)
    {
        static double Channel(float v)
        {
            var x = Math.Clamp(v, 0f, 1f);
            return x <= 0.04045 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        }

        return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
    }

    private (double Ratio, Color Ground) WorstContrast(DrawList list, List<(int Index, DrawCommand Command, RectF? Clip)> paints, Run run)
    {
        var outline = run.Label.Outline;
        var g = Clip(run);
        var worst = (Ratio: double.MaxValue, Ground: Color.Black);

        // Only what reaches the letters' box can lie behind them, or over them (seen with them).
        var behind = new List<(int Index, DrawCommand Command, RectF? Clip)>();
        var over = new List<(int Index, DrawCommand Command, RectF? Clip)>();
        foreach (var p in paints)
        {
            if (Overlap0(p.Command.Rect, g) && p.Index != run.Index)
            {
                (p.Index < run.Index ? behind : over).Add(p);
            }
        }

        // Cells about half a letter wide and a third of it high, across the letters' box.
        var columns = Math.Clamp((int)MathF.Ceiling(g.Width / MathF.Max(1, g.Height * 0.5f)), 1, 48);
        const int rows = 3;
        var cw = g.Width / columns;
        var ch = g.Height / rows;
        for (var col = 0; col < columns; col++)
        {
            for (var row = 0; row < rows; row++)
            {
                var cell = new RectF(g.X + (col * cw), g.Y + (row * ch), cw, ch);
                if (cell.X >= list.ViewSize.X || cell.XMax <= 0 || cell.Y >= list.ViewSize.Y || cell.YMax <= 0)
                {
                    // Outside the window: nothing there is seen.
                    continue;
                }

                var ground = GroundAt(list.ClearColor with { A = 1 }, behind, cell);
                var letters = Over(ground, run.Command.Color);
                var edge = Over(ground, outline);

                // What is drawn over the letters tints letters and ground alike; where it hides them, they are not
                // seen there at all (a cover is not a fault of contrast).
                if (over.Count > 0)
                {
                    if (SeenThrough(over, cell) < 0.1f)
                    {
                        continue;
                    }

                    letters = GroundAt(letters, over, cell);
                    edge = GroundAt(edge, over, cell);
                    ground = GroundAt(ground, over, cell);
                }

                var ratio = Contrast(letters, ground);

                // Letters with a dark edge read against the edge, whatever lies behind.
                if (outline.A > 0.5f)
                {
                    ratio = Math.Max(ratio, Contrast(letters, edge));
                }

                if (ratio < worst.Ratio)
                {
                    worst = (ratio, ground);
                }
            }
        }

        return worst;
    }

    // The colour of one cell: every paint of the list laid over the start colour at the cell's centre, a picture
    // with the average of its part under the cell.
    private Color GroundAt(Color start, List<(int Index, DrawCommand Command, RectF? Clip)> behind, RectF cell)
    {
        var x = cell.X + (cell.Width / 2f);
        var y = cell.Y + (cell.Height / 2f);
        var at = new System.Numerics.Vector2(x, y);
        var ground = start;
        foreach (var (_, c, clip) in behind)
        {
            if (!c.Rect.Contains(at) || (clip is { } k && !k.Contains(at)))
            {
                continue;
            }

            Color? paint = c.Kind switch
            {
                DrawKind.Rect or DrawKind.RoundedRect => c.Color,
                DrawKind.Gradient => Color.Lerp(c.Color, c.Color2, (y - c.Rect.Y) / MathF.Max(1, c.Rect.Height)),
                DrawKind.HorizontalGradient => Color.Lerp(c.Color, c.Color2, (x - c.Rect.X) / MathF.Max(1, c.Rect.Width)),
                DrawKind.Sprite => Average(c.Sprite, Under(c, cell)) is { } avg ? avg * c.Color : null,
                DrawKind.GreySprite => Average(c.Sprite, Under(c, cell)) is { } avg ? Graphic.GreyOf(avg) * c.Color : null,
                _ => null,
            };
            if (paint is { } p)
            {
                ground = Over(ground, p);
            }
        }

        return ground;
    }

    // How much of what lies under a cell still shows through the paints over it (1: all, 0: none).
    private float SeenThrough(List<(int Index, DrawCommand Command, RectF? Clip)> over, RectF cell)
    {
        var at = new System.Numerics.Vector2(cell.X + (cell.Width / 2f), cell.Y + (cell.Height / 2f));
        var seen = 1f;
        foreach (var (_, c, clip) in over)
        {
            if (c.Rect.Contains(at) && (clip is not { } k || k.Contains(at)))
            {
                seen *= 1f - Math.Clamp(Opacity(c, cell), 0f, 1f);
            }
        }

        return seen;
    }

    // How much of what lies under the box a paint hides: a picture by the average alpha of its part over the box.
    private float Opacity(in DrawCommand c, RectF box) => c.Kind switch
    {
        DrawKind.Sprite or DrawKind.GreySprite => c.Color.A * (Average(c.Sprite, Under(c, box))?.A ?? 1f),
        DrawKind.Gradient or DrawKind.HorizontalGradient => MathF.Min(c.Color.A, c.Color2.A),
        DrawKind.Rect or DrawKind.RoundedRect => c.Color.A,
        _ => 0f,
    };

    // The part of a drawn picture that lies under the letters (a round button's rim is not behind its label).
    private static RectF Under(in DrawCommand c, RectF letters)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0 || Intersect(r, letters) is not { } i)
        {
            return c.Source;
        }

        var u0 = (i.X - r.X) / r.Width;
        var v0 = (i.Y - r.Y) / r.Height;
        return new RectF(c.Source.X + (u0 * c.Source.Width), c.Source.Y + (v0 * c.Source.Height),
            i.Width / r.Width * c.Source.Width, i.Height / r.Height * c.Source.Height);
    }

    // The alpha-weighted average of a picture's part, alpha kept: a glyph on a transparent sheet is mostly clear.
    private Color? Average(Sprite? sprite, RectF source)
    {
        if (sprite == null)
        {
            return null;
        }

        var key = (sprite.Id, source);
        if (_averages.TryGetValue(key, out var known))
        {
            return known;
        }

        Color? result = null;
        if (sprite.IsPainted && sprite.Pixels is { } px)
        {
            var x0 = Math.Clamp((int)(source.X * sprite.Width), 0, sprite.Width - 1);
            var y0 = Math.Clamp((int)(source.Y * sprite.Height), 0, sprite.Height - 1);
            var x1 = Math.Clamp((int)MathF.Ceiling((source.X + source.Width) * sprite.Width), x0 + 1, sprite.Width);
            var y1 = Math.Clamp((int)MathF.Ceiling((source.Y + source.Height) * sprite.Height), y0 + 1, sprite.Height);
            double r = 0, g = 0, b = 0, a = 0;
            var n = 0;
            for (var yy = y0; yy < y1; yy++)
            {
                for (var xx = x0; xx < x1; xx++)
                {
                    var o = ((yy * sprite.Width) + xx) * 4;
                    var al = px[o + 3] / 255.0;
                    r += px[o] / 255.0 * al;
                    g += px[o + 1] / 255.0 * al;
                    b += px[o + 2] / 255.0 * al;
                    a += al;
                    n++;
                }
            }

            result = a <= 0 ? Color.Clear : new Color((float)(r / a), (float)(g / a), (float)(b / a), (float)(a / n));
        }

        _averages[key] = result;
        return result;
    }

    private static Color Over(Color under, Color over) =>
        new(under.R + ((over.R - under.R) * over.A), under.G + ((over.G - under.G) * over.A), under.B + ((over.B - under.B) * over.A), 1);

    private static bool IsOutlineCopy(Text t, in DrawCommand c) =>
        t.Outline.A > 0 && MathF.Abs(c.Color.R - t.Outline.R) < 0.002f && MathF.Abs(c.Color.G - t.Outline.G) < 0.002f
        && MathF.Abs(c.Color.B - t.Outline.B) < 0.002f && !(MathF.Abs(c.Color.R - t.Color.R) < 0.002f && MathF.Abs(c.Color.G - t.Color.G) < 0.002f);

    // The letters themselves: a line is about a quarter taller than its letters, shared above and below.
    private static RectF Glyphs(in DrawCommand c)
    {
        var pad = MathF.Max(0, (c.Rect.Height - c.FontSize) / 2f);
        return new RectF(c.Rect.X, c.Rect.Y + pad, c.Rect.Width, c.Rect.Height - (2 * pad));
    }

    private static RectF Clip(Run r) => Intersect(r.Glyphs, r.Seen) ?? new RectF(r.Seen.X, r.Seen.Y, 0, 0);

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }

    // The outermost floating object an object belongs to, or null.
    private GameObject? FloatingRoot(GameObject o, Dictionary<GameObject, GameObject?> known)
    {
        if (known.TryGetValue(o, out var f))
        {
            return f;
        }

        f = o.Parent is { } p ? FloatingRoot(p, known) : null;
        f ??= Floating(o) ? o : null;
        known[o] = f;
        return f;
    }

    private static int Letters(string s) => s.Count(ch => !char.IsWhiteSpace(ch));

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static bool Overlap0(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Overlap(RectF a, RectF b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 2 && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 2;

    private static RectF? Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var w = MathF.Min(a.XMax, b.XMax) - x;
        var h = MathF.Min(a.YMax, b.YMax) - y;
        return w > 0 && h > 0 ? new RectF(x, y, w, h) : null;
    }

    private static string Describe(RectF r) => $"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";

    private static string Shorten(string s) => s.Length <= 24 ? s.Replace('\n', ' ') : s[..24].Replace('\n', ' ') + "…";

    private sealed record Run(int Index, Text Label, DrawCommand Command, RectF Glyphs, RectF Seen);
}
