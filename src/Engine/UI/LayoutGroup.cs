namespace Engine.UI;

/// <summary>
/// Base of the layout groups: arranges the object's active children (those not ignoring layout) inside the
/// rectangle less <see cref="Padding"/>. Runs every frame in the layout phase, before drawing; parents arrange
/// before their children.
/// </summary>
public abstract class LayoutGroup : Component
{
    private List<RectTransform> _children = [];

    /// <summary>Space kept free inside the rectangle.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children this group arranges, refreshed at each layout.</summary>
    protected List<RectTransform> RectChildren => _children;

    /// <summary>Minimum, preferred and flexible size of the group along an axis.</summary>
    public (float Min, float Preferred, float Flexible) GetSize(int axis)
    {
        CollectChildren();
        return Calculate(axis);
    }

    /// <summary>Arranges the children now (the layout phase does it every frame).</summary>
    public void Arrange()
    {
        CollectChildren();
        ArrangeChildren();
    }

    /// <summary>Computes the group's sizes along <paramref name="axis"/> from <see cref="RectChildren"/>.</summary>
    protected abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    /// <summary>Places and sizes <see cref="RectChildren"/>.</summary>
    protected abstract void ArrangeChildren();

    protected internal override void OnEnable() => LayoutSystem.Register(this);

    protected internal override void OnDisable() => LayoutSystem.Unregister(this);

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        Padding = Padding.Clone();
        _children = [];
    }

    /// <summary>Offset from the start edge (left, or top) that aligns a block of <paramref name="required"/> size.</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = Transform.Size;
        var available = (axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical) - required;
        var align = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.VerticalFromTop();
        return (axis == 0 ? Padding.Left : Padding.Top) + available * align;
    }

    /// <summary>
    /// Places a child along one axis: <paramref name="pos"/> from the left (or down from the top) of this rectangle,
    /// <paramref name="size"/> long. The child's anchors on that axis move to the left (or top) edge.
    /// </summary>
    protected static void Place(RectTransform child, int axis, float pos, float size)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            child.AnchorMin = aMin with { X = 0 };
            child.AnchorMax = aMax with { X = 0 };
            child.SizeDelta = sd with { X = size };
            child.AnchoredPosition = ap with { X = pos + size * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = aMin with { Y = 1 };
            child.AnchorMax = aMax with { Y = 1 };
            child.SizeDelta = sd with { Y = size };
            child.AnchoredPosition = ap with { Y = -pos - size * (1 - child.Pivot.Y) };
        }
    }

    /// <summary>The child's current size along an axis.</summary>
    protected static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var c in GameObject.Children)
        {
            if (!LayoutUtility.IsIgnored(c))
            {
                _children.Add(c.Transform);
            }
        }
    }
}
