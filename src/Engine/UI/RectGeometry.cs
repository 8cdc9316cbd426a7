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

    /// <summary>
    /// What a child's placement needs of its parent: the parent's size, its pivot on the canvas, its rectangle's
    /// lower-left corner relative to that pivot, and its total scale. <see cref="Canvas"/> is a root's parent.
    /// </summary>
    public readonly record struct Level(Vector2 Size, Vector2 WorldPivot, Vector2 Min, Vector2 Scale, bool IsCanvas);

    /// <summary>The parent level of a root object: the canvas of its scene.</summary>
    public static Level Canvas(GameObject root) =>
        new(root.OwnerScene?.CanvasSize ?? CanvasScaler.DefaultReference, Vector2.Zero, Vector2.Zero, Vector2.One, true);

    /// <summary>The level of <paramref name="t"/>, placed in <paramref name="parent"/>.</summary>
    public static Level Next(in Level parent, RectTransform t)
    {
        var aMin = t.AnchorMin;
        var aMax = t.AnchorMax;
        var pivot = t.Pivot;
        var size = (aMax - aMin) * parent.Size + t.SizeDelta;
        var anchorPoint = aMin + (aMax - aMin) * pivot;
        var local = parent.Min + anchorPoint * parent.Size + t.AnchoredPosition;
        var worldPivot = parent.IsCanvas ? local : parent.WorldPivot + local * parent.Scale;
        return new Level(size, worldPivot, -pivot * size, parent.Scale * t.LocalScale, false);
    }

    /// <summary>The placement of <paramref name="t"/> whose own level is <paramref name="level"/>.</summary>
    public static Placement Place(in Level level, RectTransform t)
    {
        var scaled = level.Size * level.Scale;
        var min = level.WorldPivot - t.Pivot * scaled;
        var x = scaled.X < 0 ? min.X + scaled.X : min.X;
        var y = scaled.Y < 0 ? min.Y + scaled.Y : min.Y;
        return new Placement(new RectF(x, y, MathF.Abs(scaled.X), MathF.Abs(scaled.Y)), level.Size, level.Scale);
    }

    public static Placement Of(RectTransform rt) => Place(LevelOf(rt), rt);

    /// <summary>The level of <paramref name="rt"/>, found by one walk up to its root.</summary>
    public static Level LevelOf(RectTransform rt)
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

        var level = Canvas(chain[n - 1].GameObject);
        for (var i = n - 1; i >= 0; i--)
        {
            level = Next(level, chain[i]);
        }

        Array.Clear(chain, 0, n);
        return level;
    }
}
