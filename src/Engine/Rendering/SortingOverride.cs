namespace Engine.Rendering;

/// <summary>
/// Lifts its object's subtree out of the normal draw order: with <see cref="OverrideSorting"/> on, the subtree is
/// drawn (and hit-tested) after the rest of the scene, subtrees of lower <see cref="SortingOrder"/> first, ties in
/// tree order. It keeps the clip and group fading of the place it was lifted from. The new-player guide uses it to
/// raise the control it points at above its dimming overlay.
/// </summary>
public sealed class SortingOverride : Component
{
    /// <summary>Whether the subtree is lifted.</summary>
    public bool OverrideSorting { get; set; } = true;

    /// <summary>Order among lifted subtrees (all are drawn above the normal tree).</summary>
    public int SortingOrder { get; set; }
}
