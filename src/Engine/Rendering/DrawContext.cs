using System.Numerics;

namespace Engine.Rendering;

/// <summary>A component that draws itself into the frame's draw list.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}

/// <summary>A component that draws over its object's children once they are drawn (a scroll view's bar).</summary>
public interface IOverlayDrawable
{
    void DrawOver(DrawContext context);
}

/// <summary>A component whose object's children are clipped to a rectangle (scroll view viewports, masks).</summary>
public interface IChildClipper
{
    /// <summary>The clip rectangle on the canvas (y up).</summary>
    RectF ClipRect { get; }
}

/// <summary>A component that fades and gates a whole subtree (group alpha).</summary>
public interface IAlphaGroup
{
    float Alpha { get; }

    /// <summary>When false, nothing in the subtree can be interacted with.</summary>
    bool Interactable { get; }

    /// <summary>When false, the subtree lets the pointer through.</summary>
    bool BlocksRaycasts { get; }

    /// <summary>When true, ancestors' groups do not affect this subtree.</summary>
    bool IgnoreParentGroups { get; }
}

/// <summary>A component the pointer can hit.</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }

    /// <summary>Whether a hit at this canvas point counts (a mask with a hole says no inside the hole).</summary>
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}

/// <summary>One pointer target recorded while drawing, in draw order.</summary>
public readonly record struct HitTarget(Component Component, RectF CanvasRect, RectF? CanvasClip, bool Interactable);

/// <summary>
/// State of one draw-list build: the canvas-to-pixel mapping, the current group alpha and clip, the fonts,
/// and the pointer targets in draw order (later is on top).
/// </summary>
public sealed class DrawContext
{
    private readonly Stack<RectF> _canvasClips = new();

    // The innermost clip, kept at hand: every graphic asks for it when it tests whether it can be seen.
    private RectF _clip;
    private bool _clipped;
    private readonly SlotList<HitTarget> _hits = new(256);

    /// <summary>Makes a context that fills <paramref name="list"/>.</summary>
    public DrawContext(DrawList list, IFontMetrics fonts)
    {
        List = list;
        Fonts = fonts;
    }

    /// <summary>The list being built.</summary>
    public DrawList List { get; }

    /// <summary>The fonts text is measured with.</summary>
    public IFontMetrics Fonts { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Canvas height in canvas units (for flipping y).</summary>
    public float CanvasHeight { get; private set; }

    /// <summary>Product of the enclosing groups' alpha.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>False inside a non-interactable group.</summary>
    public bool Interactable { get; internal set; } = true;

    /// <summary>False inside a group that lets the pointer through.</summary>
    public bool BlocksRaycasts { get; internal set; } = true;

    /// <summary>The current clip on the canvas, if any.</summary>
    public RectF? CanvasClip => _clipped ? _clip : null;

    /// <summary>Pointer targets recorded so far, in draw order; the event system hit-tests the last complete list.</summary>
    public IReadOnlyList<HitTarget> HitTargets => _hits.View;

    /// <summary>The pointer targets, without copying (valid until the next build).</summary>
    internal ReadOnlySpan<HitTarget> HitSpan => _hits.Span;

    // The object being drawn and its placement, handed down by the draw pass (see PlacementOf).
    private RectTransform? _placed;
    private UI.RectGeometry.Level _placedLevel;

    internal void Place(RectTransform transform, in UI.RectGeometry.Level level)
    {
        _placed = transform;
        _placedLevel = level;
    }

    /// <summary>The canvas placement of <paramref name="transform"/>: from the draw pass when it is the object being drawn.</summary>
    internal UI.RectGeometry.Placement PlacementOf(RectTransform transform) =>
        ReferenceEquals(transform, _placed) ? UI.RectGeometry.Place(_placedLevel, transform) : UI.RectGeometry.Of(transform);

    internal void Begin(float scale, float canvasHeight)
    {
        _placed = null;
        Scale = scale;
        CanvasHeight = canvasHeight;
        Alpha = 1f;
        Interactable = true;
        BlocksRaycasts = true;
        _canvasClips.Clear();
        _clipped = false;
        _hits.Clear();
        List.Clear();
    }

    /// <summary>Canvas rectangle (y up) to window pixels (y down).</summary>
    public RectF ToPixels(RectF canvas) =>
        new(canvas.X * Scale, (CanvasHeight - canvas.Y - canvas.Height) * Scale, canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>Canvas point to window pixels.</summary>
    public Vector2 ToPixels(Vector2 canvas) => new(canvas.X * Scale, (CanvasHeight - canvas.Y) * Scale);

    /// <summary>Whether anything drawn in this canvas rectangle can be seen (inside the clip).</summary>
    public bool IsVisible(RectF canvas) => !_clipped || _clip.Overlaps(canvas);

    /// <summary>Fills a canvas rectangle, faded by the group alpha and skipped outside the clip.</summary>
    public void FillRect(RectF canvas, Color color)
    {
        if (Visible(color, canvas))
        {
            List.FillRect(ToPixels(canvas), Fade(color));
        }
    }

    /// <summary>Fills a rounded canvas rectangle (radius in canvas units).</summary>
    public void FillRounded(RectF canvas, float radius, Color color)
    {
        if (Visible(color, canvas))
        {
            List.FillRounded(ToPixels(canvas), radius * Scale, Fade(color));
        }
    }

    /// <summary>Fills a canvas rectangle with a vertical gradient.</summary>
    public void FillGradient(RectF canvas, Color top, Color bottom)
    {
        if (IsVisible(canvas) && Alpha > 0)
        {
            List.FillGradient(ToPixels(canvas), Fade(top), Fade(bottom));
        }
    }

    /// <summary>Fills a canvas rectangle with a left-to-right gradient.</summary>
    public void FillHorizontalGradient(RectF canvas, Color left, Color right)
    {
        if (IsVisible(canvas) && Alpha > 0)
        {
            List.FillHorizontalGradient(ToPixels(canvas), Fade(left), Fade(right));
        }
    }

    /// <summary>Draws a sprite (or the part <paramref name="source"/>, 0..1) over a canvas rectangle.</summary>
    public void DrawSprite(Sprite sprite, RectF canvas, Color tint, RectF? source = null, float rotation = 0f)
    {
        if (Visible(tint, canvas))
        {
            List.DrawSprite(sprite, ToPixels(canvas), Fade(tint), source, rotation);
        }
    }

    /// <summary>Draws one run of text whose top-left corner is at a canvas point; sizes are canvas units.</summary>
    public void DrawText(string text, Vector2 canvasTopLeft, float fontSize, float lineHeight, float width, Color color, TextFace face = TextFace.Body)
    {
        if (color.A * Alpha <= 0 || text.Length == 0)
        {
            return;
        }

        List.DrawText(text, ToPixels(canvasTopLeft), fontSize * Scale, lineHeight * Scale, width * Scale, Fade(color), face);
    }

    /// <summary>Records a pointer target at its canvas rectangle, under the current clip and group flags.</summary>
    public void AddHitTarget(Component component, RectF canvasRect)
    {
        if (BlocksRaycasts)
        {
            _hits.Next() = new HitTarget(component, canvasRect, _clipped ? _clip : null, Interactable);
        }
    }

    internal void PushClip(RectF canvas)
    {
        var clip = _clipped ? _clip.Intersect(canvas) : canvas;
        _canvasClips.Push(clip);
        _clip = clip;
        _clipped = true;
        List.PushClip(ToPixels(clip));
    }

    internal void PopClip()
    {
        _canvasClips.Pop();
        _clipped = _canvasClips.TryPeek(out _clip);
        List.PopClip();
    }

    private bool Visible(Color c, RectF canvas) => c.A * Alpha > 0 && IsVisible(canvas);

    private Color Fade(Color c) => Alpha >= 1f ? c : c with { A = c.A * Alpha };
}
