using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its <see cref="Alpha"/> multiplies everything drawn below it, and it can make
/// the subtree non-interactable or let the pointer through.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaGroup
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false, no widget in the subtree reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the subtree lets the pointer through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one do not affect the subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>
    /// Whether the enabled groups on <paramref name="obj"/> and its ancestors (up to one that ignores its parents)
    /// all allow interaction.
    /// </summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var stop = false;
            foreach (var c in o.Components)
            {
                if (c is IAlphaGroup g && c.Enabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }

                    stop |= g.IgnoreParentGroups;
                }
            }

            if (stop)
            {
                return true;
            }
        }

        return true;
    }
}
