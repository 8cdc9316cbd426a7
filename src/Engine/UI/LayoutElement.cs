namespace Engine.UI;

/// <summary>
/// Overrides the sizes layout groups and size fitters read from an object. A value below 0 means "not set":
/// the object's own content (a label's text, a nested group) decides.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>When true, layout groups leave this object alone and do not count it.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>Share of the leftover width this object takes when the group has room to spare.</summary>
    public float FlexibleWidth { get; set; } = -1;

    /// <summary>Share of the leftover height this object takes when the group has room to spare.</summary>
    public float FlexibleHeight { get; set; } = -1;
}
