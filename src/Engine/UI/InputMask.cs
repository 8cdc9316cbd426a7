using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A dimming overlay that blocks the pointer over its whole rectangle except one hole, through which presses
/// and clicks reach whatever lies below (the new-player guide's "click here"). The hole is left undimmed.
/// </summary>
public sealed class InputMask : Graphic
{
    public InputMask() => Color = new Color(0, 0, 0, 0.6f);

    /// <summary>The hole follows this rectangle when set.</summary>
    public RectTransform? Hole { get; set; }

    /// <summary>A fixed hole on the canvas, used when <see cref="Hole"/> is not set.</summary>
    public RectF? HoleRect { get; set; }

    /// <summary>The hole on the canvas now, if any.</summary>
    public RectF? CurrentHole => Hole is { IsAlive: true } h && h.GameObject.ActiveInHierarchy ? h.WorldRect : HoleRect;

    /// <summary>False inside the hole, so the hit goes on to what lies below.</summary>
    public override bool IsRaycastLocationValid(Vector2 canvasPoint) => CurrentHole is not { } hole || !hole.Contains(canvasPoint);

    protected override void OnDraw(DrawContext context, RectF rect)
    {
        if (CurrentHole is not { } hole || !hole.Overlaps(rect))
        {
            FillShape(context, rect, 0);
            return;
        }

        var h = hole.Intersect(rect);
        var color = DrawColor;

        // Four bands around the hole: below, above, left and right of it.
        Band(context, new RectF(rect.X, rect.Y, rect.Width, h.Y - rect.Y), color);
        Band(context, new RectF(rect.X, h.YMax, rect.Width, rect.YMax - h.YMax), color);
        Band(context, new RectF(rect.X, h.Y, h.X - rect.X, h.Height), color);
        Band(context, new RectF(h.XMax, h.Y, rect.XMax - h.XMax, h.Height), color);
    }

    private static void Band(DrawContext context, RectF r, Color color)
    {
        if (r.Width > 0 && r.Height > 0)
        {
            context.FillRect(r, color);
        }
    }
}
