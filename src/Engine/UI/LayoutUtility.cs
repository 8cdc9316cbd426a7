using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The sizes an object asks of layout: minimum, preferred and flexible, per axis (0 horizontal, 1 vertical).
/// They come from its <see cref="LayoutElement"/> when set there, otherwise from its content: a layout group's
/// children, a label's text, an image's sprite.
/// </summary>
public static class LayoutUtility
{
    /// <summary>The least size the object can take along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        GroupOrElementSize(rect, axis, static g => g.Min, static (e, axis) => axis == 0 ? e.MinWidth : e.MinHeight);

    /// <summary>The size the object would like along <paramref name="axis"/>; never below its minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var own = 0f;
        var min = 0f;
        LayoutElement? element = null;
        foreach (var c in rect.GameObject.Components)
        {
            if (!c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                case LayoutElement le:
                    element = le;
                    break;
                case LayoutGroup g:
                    var s = g.GetSize(axis);
                    own = MathF.Max(own, s.Preferred);
                    min = MathF.Max(min, s.Min);
                    break;
                case Text t:
                    own = MathF.Max(own, axis == 0 ? t.PreferredWidth : t.PreferredHeight);
                    break;
                case Image { Sprite: { } sprite }:
                    own = MathF.Max(own, axis == 0 ? sprite.Width : sprite.Height);
                    break;
            }
        }

        if (element != null)
        {
            var setMin = axis == 0 ? element.MinWidth : element.MinHeight;
            if (setMin >= 0)
            {
                min = setMin;
            }

            var set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (set >= 0)
            {
                own = set;
            }
        }

        return MathF.Max(own, min);
    }

    /// <summary>The object's share of spare room along <paramref name="axis"/> (0: none).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        GroupOrElementSize(rect, axis, static g => g.Flexible, static (e, axis) => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight);

    /// <summary>Preferred width and height.</summary>
    public static Vector2 GetPreferredSize(RectTransform rect) => new(GetPreferredSize(rect, 0), GetPreferredSize(rect, 1));

    /// <summary>Whether layout groups skip this object (inactive, or marked to be ignored).</summary>
    public static bool IsIgnored(GameObject o)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return true;
        }

        foreach (var c in o.Components)
        {
            if (c is LayoutElement { IgnoreLayout: true } le && le.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A size that only layout groups and layout elements give: the element's own setting when it has one (0 or
    /// more), otherwise the largest of the object's groups.
    /// </summary>
    private static float GroupOrElementSize(
        RectTransform rect, int axis, Func<(float Min, float Preferred, float Flexible), float> fromGroup, Func<LayoutElement, int, float> fromElement)
    {
        var own = 0f;
        LayoutElement? element = null;
        foreach (var c in rect.GameObject.Components)
        {
            switch (c)
            {
                case LayoutElement le when c.Enabled:
                    element = le;
                    break;
                case LayoutGroup g when c.Enabled:
                    own = MathF.Max(own, fromGroup(g.GetSize(axis)));
                    break;
            }
        }

        var set = element == null ? -1 : fromElement(element, axis);
        return set >= 0 ? set : own;
    }
}
