using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum MovementType
{
    /// <summary>The content can go anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past the edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: the <see cref="Content"/> rectangle moves inside the <see cref="Viewport"/> by dragging (with
/// inertia) and the wheel. Recycling lists derive from it and override <see cref="SetContentAnchoredPosition"/>,
/// which every move of the content goes through. Movement runs on real (unscaled) time. While the content moves, a
/// thin bar along the view's far edge shows where the view is; it fades once the content rests.
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IOverlayDrawable
{
    /// <summary>Seconds the bar stays fully shown after the content last moved.</summary>
    public const float ScrollbarHold = 0.6f;

    /// <summary>Seconds the bar takes to fade out after <see cref="ScrollbarHold"/>.</summary>
    public const float ScrollbarFade = 0.3f;

    private float _sinceMoved = float.MaxValue;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    private Vector2 _prevPosition;
    private RectF _prevContent;
    private RectF _prevView;
    private bool _hasPrev;

    /// <summary>The moving rectangle, normally a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Spring-back time in seconds of elastic movement.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Whether the bar shows while the content moves.</summary>
    public bool ShowScrollbar { get; set; } = true;

    /// <summary>The bar's colour at full show; a mid bronze reads on parchment and on the ink ground alike.</summary>
    public Color ScrollbarColor { get; set; } = Color.FromBytes(0xB8, 0x89, 0x4A, 0xD8);

    /// <summary>The bar's thickness in canvas units.</summary>
    public float ScrollbarWidth { get; set; } = 6f;

    /// <summary>
    /// How much of the bar shows now: 1 while the content moves and for <see cref="ScrollbarHold"/> seconds after,
    /// then down to 0 over <see cref="ScrollbarFade"/>; always 0 when the content fits the view.
    /// </summary>
    public float ScrollbarAlpha
    {
        get
        {
            if (!ShowScrollbar || !CanScroll())
            {
                return 0;
            }

            if (_dragging || _sinceMoved <= ScrollbarHold)
            {
                return 1;
            }

            return Math.Clamp(1 - ((_sinceMoved - ScrollbarHold) / ScrollbarFade), 0, 1);
        }
    }

    /// <summary>Raised (with <see cref="NormalizedPosition"/>) in the frame's late update whenever the content moved or the content or view changed size.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Speed of the content in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True between the start and end of a drag.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Horizontal and vertical normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? Transform;

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null)
        {
            return;
        }

        // From where the press began, so the content stays under the finger once the drag threshold is passed.
        _pointerStart = e.PressPosition;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
        e.Used = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null)
        {
            return;
        }

        var scale = ContentParentScale();
        var delta = (e.Position - _pointerStart) / scale;
        var position = _contentStart + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.WorldRect.Size / scale;
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentAnchoredPosition(position);
        e.Used = true;
    }

    public virtual void OnEndDrag(PointerEventData e) => _dragging = false;

    public virtual void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || e.ScrollDelta == 0)
        {
            return;
        }

        // The wheel turned away from the player shows earlier content: the top, or the left end.
        var step = e.ScrollDelta * ScrollSensitivity;
        var move = Vertical ? new Vector2(0, -step) : new Vector2(Horizontal ? step : 0, 0);
        var position = Content.AnchoredPosition + move;
        if (MovementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        StopMovement();
        SetContentAnchoredPosition(position);
        e.Used = true;
    }

    /// <summary>Every move of the content goes through here; override to follow the content (and call the base).</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
        {
            return;
        }

        if (!Horizontal)
        {
            position.X = Content.AnchoredPosition.X;
        }

        if (!Vertical)
        {
            position.Y = Content.AnchoredPosition.Y;
        }

        if (position != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
        }
    }

    protected internal override void OnEnable()
    {
        _hasPrev = false;
        _sinceMoved = float.MaxValue;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        OnValueChanged = new UIEvent<Vector2>();
        _dragging = false;
        _hasPrev = false;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            Coast(dt);
        }

        var view = ViewRect.WorldRect;
        var content = Content.WorldRect;
        var pos = Content.AnchoredPosition;
        if (_sinceMoved < float.MaxValue)
        {
            _sinceMoved += dt;
        }

        if (_hasPrev && pos != _prevPosition)
        {
            // Only the player's or the coasting's moves count: a list refilled in place shows no bar.
            _sinceMoved = 0;
        }

        if (!_hasPrev || pos != _prevPosition || view != _prevView || content.Size != _prevContent.Size)
        {
            var first = !_hasPrev;
            _prevPosition = pos;
            _prevView = view;
            _prevContent = content;
            _hasPrev = true;
            if (!first)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    /// <summary>Draws the bar over the content: vertical along the right edge, else horizontal along the bottom.</summary>
    public void DrawOver(DrawContext context)
    {
        var alpha = ScrollbarAlpha;
        if (alpha <= 0 || Content == null)
        {
            return;
        }

        var view = ViewRect.WorldRect;
        var (min, max) = ContentBounds(view);
        var vertical = Vertical && max.Y - min.Y > view.Height + 0.5f;
        var color = ScrollbarColor with { A = ScrollbarColor.A * alpha };
        var w = ScrollbarWidth;
        if (vertical)
        {
            var track = view.Height - (2 * w);
            var length = MathF.Max(w * 5, track * view.Height / (max.Y - min.Y));
            var top = view.YMax - w - ((track - length) * (1 - Math.Clamp(VerticalNormalizedPosition, 0, 1)));
            context.FillRounded(new RectF(view.XMax - (2 * w), top - length, w, length), w / 2, color);
        }
        else
        {
            var track = view.Width - (2 * w);
            var length = MathF.Max(w * 5, track * view.Width / (max.X - min.X));
            var left = view.X + w + ((track - length) * Math.Clamp(HorizontalNormalizedPosition, 0, 1));
            context.FillRounded(new RectF(left, view.Y + w, length, w), w / 2, color);
        }
    }

    private bool CanScroll()
    {
        if (Content == null)
        {
            return false;
        }

        var view = ViewRect.WorldRect;
        var (min, max) = ContentBounds(view);
        return (Vertical && max.Y - min.Y > view.Height + 0.5f) || (Horizontal && max.X - min.X > view.Width + 0.5f);
    }

    private void Coast(float dt)
    {
        var content = Content!;
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, MathF.Max(Elasticity, 0.0001f), dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && _hasPrev)
        {
            var measured = (content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
    }

    /// <summary>
    /// How far (in the content's parent units) the content must move, after moving it by <paramref name="delta"/>,
    /// to cover the view again. A content smaller than the view counts as view-sized around its pivot.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null)
        {
            return Vector2.Zero;
        }

        var scale = ContentParentScale();
        var view = ViewRect.WorldRect;
        var (cMin, cMax) = ContentBounds(view);
        cMin += delta * scale;
        cMax += delta * scale;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (cMin.X > view.X)
            {
                offset.X = view.X - cMin.X;
            }
            else if (cMax.X < view.XMax)
            {
                offset.X = view.XMax - cMax.X;
            }
        }

        if (Vertical)
        {
            if (cMin.Y > view.Y)
            {
                offset.Y = view.Y - cMin.Y;
            }
            else if (cMax.Y < view.YMax)
            {
                offset.Y = view.YMax - cMax.Y;
            }
        }

        return offset / scale;
    }

    private (Vector2 Min, Vector2 Max) ContentBounds(RectF view)
    {
        var c = Content!.WorldRect;
        var min = new Vector2(c.X, c.Y);
        var max = new Vector2(c.XMax, c.YMax);
        var pivot = Content.Pivot;
        if (c.Width < view.Width)
        {
            var d = view.Width - c.Width;
            min.X -= d * pivot.X;
            max.X += d * (1 - pivot.X);
        }

        if (c.Height < view.Height)
        {
            var d = view.Height - c.Height;
            min.Y -= d * pivot.Y;
            max.Y += d * (1 - pivot.Y);
        }

        return (min, max);
    }

    // Where the view and the content start along one axis (0 horizontal) and how long each is, in world units.
    private (float ViewMin, float ViewSize, float ContentMin, float ContentSize) AxisExtent(int axis)
    {
        var view = ViewRect.WorldRect;
        var (min, max) = ContentBounds(view);
        return axis == 0
            ? (view.X, view.Width, min.X, max.X - min.X)
            : (view.Y, view.Height, min.Y, max.Y - min.Y);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0;
        }

        var (viewMin, viewSize, contentMin, contentSize) = AxisExtent(axis);
        if (contentSize <= viewSize + 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1 : 0;
        }

        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null || !float.IsFinite(value))
        {
            return;
        }

        var (viewMin, viewSize, contentMin, contentSize) = AxisExtent(axis);
        var hidden = contentSize - viewSize;
        var targetMin = viewMin - value * hidden;
        var scale = ContentParentScale();
        var move = (targetMin - contentMin) / (axis == 0 ? scale.X : scale.Y);
        if (MathF.Abs(move) < 0.001f)
        {
            return;
        }

        var pos = Content.AnchoredPosition;
        if (axis == 0)
        {
            pos.X += move;
        }
        else
        {
            pos.Y += move;
        }

        // Setting a position from code works on either axis, whatever the drag switches say.
        var h = Horizontal;
        var v = Vertical;
        Horizontal = true;
        Vertical = true;
        try
        {
            SetContentAnchoredPosition(pos);
        }
        finally
        {
            Horizontal = h;
            Vertical = v;
        }
    }

    private Vector2 ContentParentScale()
    {
        var s = Content?.ParentRect?.LossyScale ?? Vector2.One;
        return new Vector2(s.X == 0 ? 1 : MathF.Abs(s.X), s.Y == 0 ? 1 : MathF.Abs(s.Y));
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped approach of <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }

        return output;
    }
}
