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
/// Sizes its own object to its content (a label's text, a layout group's children) in the layout phase when that
/// content changed, width first so that wrapped text measures its height at the new width. A scroll view's content
/// usually carries one.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Set(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Set(ref _verticalFit, value);
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field != value)
        {
            field = value;
            LayoutSystem.ContentChanged(GameObject);
        }
    }

    /// <summary>Times this fitter ran (tests check that a settled screen does no layout work).</summary>
    public int FitCount { get; private set; }

    bool ILayoutController.LayoutDirty { get; set; }

    LayoutSystem? ILayoutController.LayoutOwner { get; set; }

    /// <summary>Fits the object now (the layout phase does it when the content changed).</summary>
    public void Fit()
    {
        FitCount++;
        FitAxis(0, HorizontalFit);
        FitAxis(1, VerticalFit);
    }

    void ILayoutController.RunLayout() => Fit();

    bool ILayoutController.SettingsChanged() => false;

    protected internal override void OnEnable() => LayoutSystem.Enable(this, this);

    protected internal override void OnDisable() => LayoutSystem.Disable(this);

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        ((ILayoutController)this).LayoutOwner = null;
        ((ILayoutController)this).LayoutDirty = true;
        FitCount = 0;
    }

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
