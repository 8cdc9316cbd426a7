/*
 * Checks that a SortingOverride lifts an object and its subtree out of hierarchy order, for
 * drawing and for pointer hits alike. Each test builds a small canvas from the kit's boxes, then
 * reads the result from the click events, the draw list or the hit targets.
 */
using Engine.Rendering;
using Engine.Tests.TestKit;

namespace Engine.Tests.Rendering;

public class SortingOverrideTests
{
    [Fact]
    public void A_lifted_control_draws_and_takes_clicks_above_a_later_overlay()
    {
        using var host = new EngineHost();
        var screen = Build.Rect(host.Scene.Canvas, "A_jianghu", 360, 640, 720, 1280);
        var button = Build.Rect(screen, "招募", 100, 100, 80, 80).With<Box>();
        Build.Rect(host.Scene.Canvas, "MashObj", 360, 640, 720, 1280).With<Box>();

        // The overlay has the same rectangle as the screen and was added after it, so it takes the
        // hit, and Click throws when its object is not the one reached.
        Assert.Throws<InvalidOperationException>(() => host.Click(button.GameObject));

        var lift = button.GameObject.AddComponent<SortingOverride>();
        lift.SortingOrder = 1;
        host.Click(button.GameObject);
        Assert.Equal(["down", "up", "click"], button.Events);
        var rects = host.DrawList.Commands.Where(c => c.Kind == DrawKind.Rect).ToList();
        // The lifted button must be the last rectangle drawn: its area is 6400, the overlay's
        // 921600.
        Assert.Equal(80 * 80, rects[^1].Rect.Width * rects[^1].Rect.Height, 1);

        lift.OverrideSorting = false;
        Assert.Throws<InvalidOperationException>(() => host.Click(button.GameObject));
        Assert.Equal(1, button.Events.Count(e => e == "click"));
    }

    [Fact]
    public void Lifted_subtrees_go_in_ascending_order_and_keep_their_clip()
    {
        using var host = new EngineHost();
        var viewport = Build.Rect(host.Scene.Canvas, "Viewport", 200, 200, 200, 200);
        viewport.With<Clipper>();
        var high = Build.Rect(viewport, "high", 100, 100, 50, 50);
        high.With<Box>();
        high.AddComponent<SortingOverride>().SortingOrder = 2;
        var low = Build.Rect(host.Scene.Canvas, "low", 200, 200, 50, 50);
        low.With<Box>();
        low.AddComponent<SortingOverride>().SortingOrder = 1;
        host.Step();

        var targets = host.DrawContext.HitTargets;
        // "high" was built first but has order 2, so it follows "low" with order 1.
        Assert.Equal(["low", "high"], targets.Select(t => t.Component.GameObject.Name));
        // The viewport's clip must travel with the lifted child, or it would draw outside the
        // viewport.
        Assert.NotNull(targets[1].CanvasClip);
    }
}
