namespace Engine.UI;

/// <summary>
/// Overrides the sizes layout groups and size fitters read from an object. A value below 0 means "not set":
/// the object's own content (a label's text, a nested group) decides.
/// </summary>
public sealed class LayoutElement : Component
{
    private float _flexibleHeight = -1;
    private float _flexibleWidth = -1;
    private float _preferredHeight = -1;
    private float _preferredWidth = -1;
    private float _minHeight = -1;
    private float _minWidth = -1;
    private bool _ignoreLayout;

    /// <summary>When true, layout groups leave this object alone and do not count it.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    /// <summary>Share of the leftover width this object takes when the group has room to spare.</summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    /// <summary>Share of the leftover height this object takes when the group has room to spare.</summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    // A changed value makes the groups and fitters above this object measure again; an equal one costs nothing.
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LayoutSystem.ContentChanged(GameObject);
        }
    }
}
