namespace Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>Sets the size to the minimum size of the object's content.</summary>
    MinSize,

    /// <summary>Sets the size to the preferred size of the object's content.</summary>
    PreferredSize,
}

/// <summary>
/// Sizes its own object to its content (a label's text, a layout group's children) every layout phase, width
/// first so that wrapped text measures its height at the new width. A scroll view's content usually carries one.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>Fits the object now (the layout phase does it every frame).</summary>
    public void Fit()
    {
        FitAxis(0, HorizontalFit);
        FitAxis(1, VerticalFit);
    }

    protected internal override void OnEnable() => LayoutSystem.Register(this);

    protected internal override void OnDisable() => LayoutSystem.Unregister(this);

    private void FitAxis(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        var current = axis == 0 ? Transform.Size.X : Transform.Size.Y;
        if (MathF.Abs(size - current) > 0.0001f)
        {
            Transform.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
