using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.TestKit;

/// <summary>A drawn, hittable box that records the pointer events it receives.</summary>
internal class Box : Component, IDrawable, IRaycastTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = [];

    public bool RaycastTarget { get; set; } = true;

    public virtual bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

    public void Draw(DrawContext context)
    {
        var r = Transform.WorldRect;
        context.FillRect(r, Color.White);
        context.AddHitTarget(this, r);
    }

    public void OnPointerDown(PointerEventData e) => Events.Add("down");

    public void OnPointerUp(PointerEventData e) => Events.Add("up");

    public void OnPointerClick(PointerEventData e) => Events.Add("click");
}

/// <summary>A hittable box with no handlers (a plain picture).</summary>
internal sealed class Picture : Component, IDrawable, IRaycastTarget
{
    public bool RaycastTarget { get; set; } = true;

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

    public void Draw(DrawContext context) => context.AddHitTarget(this, Transform.WorldRect);
}

/// <summary>A full-rectangle blocker that lets the pointer through one hole (the guide's input mask).</summary>
internal sealed class HoleMask : Component, IDrawable, IRaycastTarget, IPointerClickHandler
{
    public RectF Hole;
    public int BlockedClicks;

    public bool RaycastTarget => true;

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => !Hole.Contains(canvasPoint);

    public void Draw(DrawContext context) => context.AddHitTarget(this, Transform.WorldRect);

    public void OnPointerClick(PointerEventData e) => BlockedClicks++;
}

/// <summary>Clips its children to its own rectangle.</summary>
internal sealed class Clipper : Component, IChildClipper
{
    public RectF ClipRect => Transform.WorldRect;
}

/// <summary>A group that can switch off interaction or pointer blocking for its subtree.</summary>
internal sealed class Group : Component, IAlphaGroup
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}

/// <summary>A label: its text is what tests read.</summary>
internal sealed class Label : Component, ITextSource
{
    public string Text = "";

    public string VisibleText => Text;
}

internal static class Build
{
    /// <summary>An object under <paramref name="parent"/> placed by centre and size on the canvas (parent at the canvas).</summary>
    public static GameObject Rect(GameObject parent, string name, float x, float y, float w, float h)
    {
        var o = new GameObject(name);
        o.SetParent(parent);
        o.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), new Vector2(0.5f, 0.5f));
        return o;
    }

    public static T With<T>(this GameObject o) where T : Component, new() => o.AddComponent<T>();
}
