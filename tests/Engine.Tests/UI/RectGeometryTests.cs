/*
 * Compares two ways of placing rectangles on randomly built object trees. The first test sets
 * RectGeometry.Of against the transform's own WorldRect, Size and LossyScale; the second sets the
 * rectangles in the draw list against RectGeometry.Of converted to pixels. Seeds are fixed, so a
 * failing tree can be built again, provided the order of the random calls stays the same.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectGeometryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fast_placement_matches_the_transforms_own_rules_on_random_trees(int seed)
    {
        using var host = new EngineHost();
        var random = new Random(seed);
        // Uniform in [lo, hi): NextDouble is below 1, so R(-50, 300) runs from -50 to just under
        // 300.
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var all = new List<GameObject> { host.Scene.Canvas };
        // A root outside the canvas, so part of the objects hang from a tree that the scene does
        // not hold.
        var detached = new GameObject("模板");
        all.Add(detached);
        for (var i = 0; i < 200; i++)
        {
            var o = new GameObject("o" + i);
            // The parent comes from objects already in the list, so no cycle can form and depth
            // varies.
            o.SetParent(all[random.Next(all.Count)]);
            var t = o.Transform;
            var a = new Vector2(R(0, 1), R(0, 1));
            t.AnchorMin = a;
            // About half the objects get a point anchor; the rest stretch, with the maximum drawn
            // from a upwards so that it does not fall below the minimum.
            t.AnchorMax = random.Next(2) == 0 ? a : new Vector2(R(a.X, 1), R(a.Y, 1));
            t.Pivot = new Vector2(R(0, 1), R(0, 1));
            t.SizeDelta = new Vector2(R(-50, 300), R(-50, 300));
            t.AnchoredPosition = new Vector2(R(-200, 200), R(-200, 200));
            // Negative X mirrors the object and can come close to zero; Y stays at 0.1 or more.
            t.LocalScale = new Vector2(R(-2, 2), R(0.1f, 2));
            all.Add(o);
        }

        foreach (var o in all)
        {
            var fast = RectGeometry.Of(o.Transform);
            var slow = o.Transform.WorldRect;
            Assert.True(Close(fast.WorldRect.X, slow.X) && Close(fast.WorldRect.Y, slow.Y) &&
                        Close(fast.WorldRect.Width, slow.Width) && Close(fast.WorldRect.Height, slow.Height),
                $"{o.PathName}: {fast.WorldRect} vs {slow}");
            Assert.True(Vector2.Distance(fast.Size, o.Transform.Size) < 0.01f, o.PathName);
            Assert.True(Vector2.Distance(fast.LossyScale, o.Transform.LossyScale) < 0.001f, o.PathName);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void The_draw_pass_places_every_graphic_where_its_own_walk_up_the_tree_does(int seed)
    {
        using var host = new EngineHost();
        var random = new Random(seed);
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var all = new List<GameObject> { host.Scene.Canvas };
        var drawn = new List<Image>();
        for (var i = 0; i < 150; i++)
        {
            var o = new GameObject("o" + i);
            o.SetParent(all[random.Next(all.Count)]);
            var t = o.Transform;
            var a = new Vector2(R(0, 1), R(0, 1));
            t.AnchorMin = a;
            t.AnchorMax = random.Next(2) == 0 ? a : new Vector2(R(a.X, 1), R(a.Y, 1));
            t.Pivot = new Vector2(R(0, 1), R(0, 1));
            // Sizes and scales are kept positive here, unlike in the test above, because the count
            // below expects a draw command for each image.
            t.SizeDelta = new Vector2(R(1, 300), R(1, 300));
            t.AnchoredPosition = new Vector2(R(-200, 200), R(-200, 200));
            t.LocalScale = new Vector2(R(0.5f, 2), R(0.5f, 2));
            drawn.Add(o.AddComponent<Image>());
            if (random.Next(10) == 0)
            {
                // Lifted subtrees are drawn after the rest, placed from their parents all the same.
                o.AddComponent<Engine.Rendering.SortingOverride>().SortingOrder = random.Next(3);
            }

            all.Add(o);
        }

        host.Step();
        // ToDictionary throws on a repeated key, so an image drawn twice fails here, and the count
        // check catches one that was not drawn.
        var rects = host.DrawList.Commands.Where(c => c.Owner is Image).ToDictionary(c => (Image)c.Owner!, c => c.Rect);
        Assert.Equal(drawn.Count, rects.Count);
        foreach (var image in drawn)
        {
            // Compared exactly, without a tolerance: both paths must arrive at the same floats.
            Assert.Equal(host.DrawContext.ToPixels(RectGeometry.Of(image.Transform).WorldRect), rects[image]);
        }
    }

    /// <summary>
    /// Absolute plus relative tolerance, as rounding error grows with the coordinate: for b = 1000
    /// it allows 0.01 + 0.1 = 0.11.
    /// </summary>
    private static bool Close(float a, float b) => MathF.Abs(a - b) <= 0.01f + 1e-4f * MathF.Abs(b);
}
