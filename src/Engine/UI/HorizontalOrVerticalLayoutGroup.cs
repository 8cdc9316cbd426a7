namespace Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. By default children keep their own
/// sizes; <see cref="ChildControlWidth"/>/<see cref="ChildControlHeight"/> size them from their layout sizes, and
/// the force-expand switches share out spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private bool _reverseArrangement;
    private bool _childForceExpandHeight;
    private bool _childForceExpandWidth;
    private bool _childControlHeight;
    private bool _childControlWidth;
    private float _spacing;
    private readonly bool _vertical;

    protected HorizontalOrVerticalLayoutGroup(bool vertical) => _vertical = vertical;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Sets the children's widths from their layout sizes.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    /// <summary>Sets the children's heights from their layout sizes.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    /// <summary>Children take a share of spare width (with width control they grow; without it they are spread out).</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    /// <summary>Children take a share of spare height.</summary>
    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    private int MainAxis => _vertical ? 1 : 0;

    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var along = axis == MainAxis;
        float totalMin = padding, totalPref = padding, totalFlex = 0;
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, pref, flex) = ChildSizes(children[i], axis);
            if (along)
            {
                var gap = i > 0 ? Spacing : 0;
                totalMin += min + gap;
                totalPref += pref + gap;
                totalFlex += flex;
            }
            else
            {
                totalMin = MathF.Max(totalMin, min + padding);
                totalPref = MathF.Max(totalPref, pref + padding);
                totalFlex = MathF.Max(totalFlex, flex);
            }
        }

        return (totalMin, MathF.Max(totalPref, totalMin), totalFlex);
    }

    protected override void ArrangeChildren()
    {
        // The cross axis of a vertical group (widths) first, so wrapped labels know their width before heights are asked.
        if (_vertical)
        {
            SetAcross(0);
            SetAlong(1);
        }
        else
        {
            SetAlong(0);
            SetAcross(1);
        }
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, pref, flex;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = MathF.Max(min, LayoutUtility.GetPreferredSize(child, axis));
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = pref = CurrentSize(child, axis);
            flex = 0;
        }

        if (Expands(axis))
        {
            flex = MathF.Max(flex, 1);
        }

        return (min, pref, flex);
    }

    private void SetAcross(int axis)
    {
        var size = axis == 0 ? Transform.Size.X : Transform.Size.Y;
        var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        foreach (var child in RectChildren)
        {
            var (min, pref, flex) = ChildSizes(child, axis);
            if (Controls(axis))
            {
                var required = Math.Clamp(inner, min, flex > 0 ? MathF.Max(inner, min) : pref);
                Place(child, axis, StartOffset(axis, required), required);
            }
            else
            {
                var current = CurrentSize(child, axis);
                var offset = flex > 0 ? StartOffset(axis, inner) + (inner - current) * AlignOn(axis) : StartOffset(axis, current);
                Place(child, axis, offset, current);
            }
        }
    }

    private void SetAlong(int axis)
    {
        var children = RectChildren;
        var size = axis == 0 ? Transform.Size.X : Transform.Size.Y;
        var (totalMin, totalPref, totalFlex) = Calculate(axis);
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var lerp = totalPref != totalMin ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
        var perFlex = size > totalPref && totalFlex > 0 ? (size - totalPref) / totalFlex : 0f;
        if (totalFlex == 0 && totalPref < size)
        {
            // Nothing stretches: the block as a whole sits at the alignment.
            pos = StartOffset(axis, totalPref - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
        }

        for (var k = 0; k < children.Count; k++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - k : k];
            var (min, pref, flex) = ChildSizes(child, axis);
            var childSize = min + (pref - min) * lerp + flex * perFlex;
            if (Controls(axis))
            {
                Place(child, axis, pos, childSize);
            }
            else
            {
                var current = CurrentSize(child, axis);
                Place(child, axis, pos + (childSize - current) * AlignOn(axis), current);
            }

            pos += childSize + Spacing;
        }
    }

    private float AlignOn(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.VerticalFromTop();
}

/// <summary>Stacks children from top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public VerticalLayoutGroup()
        : base(vertical: true)
    {
    }
}

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup()
        : base(vertical: false)
    {
    }
}
