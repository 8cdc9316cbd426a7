using System.Numerics;

namespace Engine;

/// <summary>
/// Scales the canvas with the window: a reference resolution (portrait 720×1280) and a match factor between
/// matching the width (0) and the height (1), blended logarithmically so that halfway means the same zoom on both.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The portrait reference resolution, 720×1280.</summary>
    public static readonly Vector2 DefaultReference = new(720, 1280);

    /// <summary>The resolution the layouts are made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 matches width, 1 matches height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The window size in pixels; set by the host every frame.</summary>
    public Vector2 ViewSize { get; set; } = DefaultReference;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ViewSize.X <= 0 || ViewSize.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            {
                return 1f;
            }

            var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            var lw = MathF.Log2(ViewSize.X / ReferenceResolution.X);
            var lh = MathF.Log2(ViewSize.Y / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * m);
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 CanvasSize => ViewSize / ScaleFactor;

    /// <summary>Window pixel (origin top-left, y down) to canvas point (origin bottom-left, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        var s = ScaleFactor;
        return new Vector2(pixel.X / s, CanvasSize.Y - pixel.Y / s);
    }

    /// <summary>Canvas point to window pixel.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = ScaleFactor;
        return new Vector2(canvas.X * s, (CanvasSize.Y - canvas.Y) * s);
    }
}
