using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>Small helpers shared by the widget tests: objects placed in canvas units and pointer events.</summary>
internal static class UITestKit
{
    /// <summary>An object under <paramref name="parent"/> (the canvas by default) whose lower-left corner is at (x, y).</summary>
    public static GameObject Box(EngineHost host, string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var o = host.Scene.Create(name, parent);
        o.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return o;
    }

    public static PointerEventData Pointer(float x, float y) => new() { Position = new Vector2(x, y), PressPosition = new Vector2(x, y) };

    /// <summary>Down, up and click on the component, as the event system delivers them.</summary>
    public static void Click(Component c, float x = 0, float y = 0)
    {
        var e = Pointer(x, y);
        (c as IPointerDownHandler)?.OnPointerDown(e);
        (c as IPointerUpHandler)?.OnPointerUp(e);
        (c as IPointerClickHandler)?.OnPointerClick(e);
    }

    public static List<DrawCommand> Commands(EngineHost host, DrawKind? kind = null)
    {
        host.BuildDrawList();
        return host.DrawList.Commands.Where(c => kind == null || c.Kind == kind).ToList();
    }

    /// <summary>A draw-list rectangle (pixels, y down) back in canvas units (y up) for a 720×1280 view at scale 1.</summary>
    public static RectF ToCanvas(RectF pixels) => new(pixels.X, 1280 - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
}
