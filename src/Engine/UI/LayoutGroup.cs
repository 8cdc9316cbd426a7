namespace Engine.UI;

/// <summary>
/// Base of the layout groups: arranges the object's active children (those not ignoring layout) inside the
/// rectangle less <see cref="Padding"/>. Runs in the layout phase, before drawing, when something it reads changed
/// (its size, its settings, its children or what they ask for); parents arrange before their children.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private List<RectTransform> _children = [];
    private RectOffset _padding = new();
    private (float L, float R, float T, float B) _paddingSeen;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    /// <summary>Space kept free inside the rectangle.</summary>
    public RectOffset Padding
    {
        get => _padding;
        set
        {
            _padding = value ?? new RectOffset();
            SetLayoutDirty();
        }
    }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>Times this group arranged its children (tests check that a settled screen does no layout work).</summary>
    public int ArrangeCount { get; private set; }

    bool ILayoutController.LayoutDirty { get; set; }

    LayoutSystem? ILayoutController.LayoutOwner { get; set; }

    /// <summary>The children this group arranges, refreshed at each layout.</summary>
    protected List<RectTransform> RectChildren => _children;

    /// <summary>Minimum, preferred and flexible size of the group along an axis.</summary>
    public (float Min, float Preferred, float Flexible) GetSize(int axis)
    {
        CollectChildren();
        return Calculate(axis);
    }

    /// <summary>Arranges the children now (the layout phase does it when something changed).</summary>
    public void Arrange()
    {
        ArrangeCount++;
        _paddingSeen = (_padding.Left, _padding.Right, _padding.Top, _padding.Bottom);
        CollectChildren();
        ArrangeChildren();
    }

    void ILayoutController.RunLayout() => Arrange();

    bool ILayoutController.SettingsChanged() => _paddingSeen != (_padding.Left, _padding.Right, _padding.Top, _padding.Bottom);

    /// <summary>Asks the layout phase to arrange this group again.</summary>
    public void SetLayoutDirty()
    {
        ((ILayoutController)this).LayoutDirty = true;
        LayoutSystem.ChildrenChanged(GameObject?.Parent);
    }

    /// <summary>Sets a setting and marks the group when it changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Computes the group's sizes along <paramref name="axis"/> from <see cref="RectChildren"/>.</summary>
    protected abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    /// <summary>Places and sizes <see cref="RectChildren"/>.</summary>
    protected abstract void ArrangeChildren();

    protected internal override void OnEnable() => LayoutSystem.Enable(this, this);

    protected internal override void OnDisable() => LayoutSystem.Disable(this);

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        _padding = _padding.Clone();
        _children = [];
        ((ILayoutController)this).LayoutOwner = null;
        ((ILayoutController)this).LayoutDirty = true;
        ArrangeCount = 0;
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
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!LayoutUtility.IsIgnored(c))
            {
                _children.Add(c.Transform);
            }
        }
    }
}
