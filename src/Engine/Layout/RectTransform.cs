using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Placement of an object inside its parent's rectangle, in canvas units with y pointing up.
/// Anchors (0..1 of the parent) give the reference area, the pivot (0..1 of this rectangle) the point that
/// <see cref="AnchoredPosition"/> places, <see cref="SizeDelta"/> the size beyond the anchor area.
/// A root object's parent rectangle is the canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetSize(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetSize(ref _anchorMax, value);
    }

    /// <summary>The point (fraction of this rectangle) that <see cref="AnchoredPosition"/> places and scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetPlacement(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetPlacement(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the area between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetSize(ref _sizeDelta, value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation about the pivot in degrees (drawn by sprites; layout ignores it).</summary>
    public float LocalRotation { get; set; }

    /// <summary>The parent's rect transform, or null for a root.</summary>
    public RectTransform? ParentRect => GameObject.Parent?.Transform;

    /// <summary>The size of the parent rectangle (the canvas for a root).</summary>
    public Vector2 ParentSize => ParentRect?.Size ?? RootCanvasSize;

    /// <summary>This rectangle's own size in canvas units (before scale).</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * ParentSize + SizeDelta;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSize;
    }

    /// <summary>Own width in canvas units.</summary>
    public float Width => Size.X;

    /// <summary>Own height in canvas units.</summary>
    public float Height => Size.Y;

    /// <summary>The local rectangle relative to the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>Position of the pivot relative to the parent's pivot, in the parent's units.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Scale including every ancestor's.</summary>
    public Vector2 LossyScale => (ParentRect?.LossyScale ?? Vector2.One) * LocalScale;

    /// <summary>The pivot in canvas coordinates.</summary>
    public Vector2 WorldPivot
    {
        get
        {
            var p = ParentRect;
            return p == null ? LocalPosition : p.WorldPivot + LocalPosition * p.LossyScale;
        }
        set
        {
            var p = ParentRect;
            if (p == null)
            {
                LocalPosition = value;
                return;
            }

            var ps = p.LossyScale;
            var d = value - p.WorldPivot;
            LocalPosition = new Vector2(ps.X == 0 ? 0 : d.X / ps.X, ps.Y == 0 ? 0 : d.Y / ps.Y);
        }
    }

    /// <summary>The rectangle on the canvas (y up), scale applied.</summary>
    public RectF WorldRect
    {
        get
        {
            var size = Size * LossyScale;
            var min = WorldPivot - Pivot * size;
            var x = size.X < 0 ? min.X + size.X : min.X;
            var y = size.Y < 0 ? min.Y + size.Y : min.Y;
            return new RectF(x, y, MathF.Abs(size.X), MathF.Abs(size.Y));
        }
    }

    /// <summary>Anchors the rectangle to fill its parent exactly.</summary>
    public RectTransform StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets anchors and pivot to the same point (0..1 of the parent) and places the rectangle there.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Sets the size on one axis (0 horizontal, 1 vertical) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var s = Size;
        Size = axis == 0 ? s with { X = size } : s with { Y = size };
    }

    /// <summary>Converts a canvas point into this rectangle's local coordinates (relative to the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        var s = LossyScale;
        var d = world - WorldPivot;
        return new Vector2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }

    /// <summary>Whether a canvas point lies in <see cref="WorldRect"/>.</summary>
    public bool ContainsWorldPoint(Vector2 world) => WorldRect.Contains(world);

    internal void CopyPlacementFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin;
        _anchorMax = o._anchorMax;
        _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition;
        _sizeDelta = o._sizeDelta;
        LocalScale = o.LocalScale;
        LocalRotation = o.LocalRotation;
        SizeChanged();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        var parentSize = p?.Size ?? RootCanvasSize;
        var parentMin = p == null ? Vector2.Zero : -p.Pivot * parentSize;
        var anchorPoint = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return parentMin + anchorPoint * parentSize;
    }

    // Layout above and below this rectangle reads its size and placement: tell it (when the object is attached).
    private void SizeChanged()
    {
        if (GameObject != null)
        {
            UI.LayoutSystem.SizeChanged(GameObject);
        }
    }

    private void PlacementChanged()
    {
        if (GameObject != null)
        {
            UI.LayoutSystem.PlacementChanged(GameObject);
        }
    }

    // A new anchor or size lays this object out again; a new pivot or position only moves it.
    private void SetSize(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            SizeChanged();
        }
    }

    private void SetPlacement(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            PlacementChanged();
        }
    }

    private Vector2 RootCanvasSize => GameObject.OwnerScene?.CanvasSize ?? CanvasScaler.DefaultReference;
}
