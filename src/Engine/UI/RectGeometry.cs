using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A rect transform's canvas rectangle, size and total scale in one walk up the tree. The transform's own
/// properties recompute the parent chain at every level, which costs a busy screen a good part of its frame when
/// every graphic asks for its rectangle; this gives the same results in time linear in the depth.
/// A test compares both on random trees, so a change to the transform's rules shows up there.
/// </summary>
internal static class RectGeometry
{
    [ThreadStatic]
    private static RectTransform[]? _chain;

    public readonly record struct Placement(RectF WorldRect, Vector2 Size, Vector2 LossyScale);

    public static Placement Of(RectTransform rt)
    {
        var chain = _chain ??= new RectTransform[64];
        var n = 0;
        for (var t = rt; t != null; t = t.GameObject.Parent?.Transform)
        {
            if (n == chain.Length)
            {
                Array.Resize(ref chain, n * 2);
                _chain = chain;
            }

            chain[n++] = t;
        }

        var root = chain[n - 1];
        var parentSize = root.GameObject.OwnerScene?.CanvasSize ?? CanvasScaler.DefaultReference;
        var parentPivot = Vector2.Zero;
        var parentMin = Vector2.Zero;
        var parentScale = Vector2.One;
        var size = Vector2.Zero;
        var worldPivot = Vector2.Zero;
        var scale = Vector2.One;
        for (var i = n - 1; i >= 0; i--)
        {
            var t = chain[i];
            var aMin = t.AnchorMin;
            var aMax = t.AnchorMax;
            var pivot = t.Pivot;
            size = (aMax - aMin) * parentSize + t.SizeDelta;
            var anchorPoint = aMin + (aMax - aMin) * pivot;
            var local = parentMin + anchorPoint * parentSize + t.AnchoredPosition;
            worldPivot = i == n - 1 ? local : parentPivot + local * parentScale;
            scale = parentScale * t.LocalScale;

            parentSize = size;
            parentPivot = worldPivot;
            parentMin = -pivot * size;
            parentScale = scale;
        }

        Array.Clear(chain, 0, n);
        var scaled = size * scale;
        var min = worldPivot - rt.Pivot * scaled;
        var x = scaled.X < 0 ? min.X + scaled.X : min.X;
        var y = scaled.Y < 0 ? min.Y + scaled.Y : min.Y;
        return new Placement(new RectF(x, y, MathF.Abs(scaled.X), MathF.Abs(scaled.Y)), size, scale);
    }
}
