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
        set
        {
            if (!EqualityComparer<bool>.Default.Equals(_ignoreLayout, value))
            {
                _ignoreLayout = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    public float MinWidth
    {
        get => _minWidth;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_minWidth, value))
            {
                _minWidth = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    public float MinHeight
    {
        get => _minHeight;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_minHeight, value))
            {
                _minHeight = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_preferredWidth, value))
            {
                _preferredWidth = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_preferredHeight, value))
            {
                _preferredHeight = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    /// <summary>Share of the leftover width this object takes when the group has room to spare.</summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_flexibleWidth, value))
            {
                _flexibleWidth = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }

    /// <summary>Share of the leftover height this object takes when the group has room to spare.</summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set
        {
            if (!EqualityComparer<float>.Default.Equals(_flexibleHeight, value))
            {
                _flexibleHeight = value;
                LayoutSystem.ContentChanged(GameObject);
            }
        }
    }
}
