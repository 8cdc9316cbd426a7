/*
 * Follows the opacity and place of the bar that ScrollRect draws for itself. MakeList builds a
 * vertical list, Drag moves it through one frame, and Bars reads the rounded rectangles from the
 * draw list in canvas units. The tests then let time pass with Step or Advance and compare
 * ScrollbarAlpha with what is drawn. The scenes hold no other rounded rectangles, so whatever Bars
 * returns is the bar.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

/// <summary>The thin bar a scroll view shows while its content moves.</summary>
public class ScrollbarTests
{
    /// <summary>A 200×300 view at (0, 0) with a content of the given height hung from its top edge.</summary>
    private static (ScrollRect Scroll, RectTransform Content) MakeList(EngineHost host, float contentHeight)
    {
        var view = Box(host, "滚动", 0, 0, 200, 300);
        view.AddComponent<RectMask>();
        var content = host.Scene.Create("Content", view);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, contentHeight);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        // Clamped keeps a drag from overshooting, so no spring back can prolong the movement and
        // delay the fade.
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false; // the content rests as soon as the drag ends, so the fade starts there
        host.Step();
        return (scroll, content.Transform);
    }

    /// <summary>
    /// Commands builds the draw list again on each call, so this shows the state at the time of the
    /// call. The flip to y up lets a bar at the top have the larger Y.
    /// </summary>
    private static List<RectF> Bars(EngineHost host) => Commands(host, DrawKind.RoundedRect).Select(c => ToCanvas(c.Rect)).ToList();

    private static void Drag(EngineHost host, ScrollRect s, float dy)
    {
        s.OnBeginDrag(Pointer(100, 150));
        s.OnDrag(Pointer(100, 150 + dy));
        // The frame has to pass between the move and the release, so that the scroll sees the
        // moved content and shows the bar.
        host.Step();
        s.OnEndDrag(Pointer(100, 150 + dy));
    }

    [Fact]
    public void A_resting_list_shows_no_bar_until_it_moves()
    {
        using var host = new EngineHost();
        var (scroll, _) = MakeList(host, 1000);
        host.Step(5);

        Assert.Equal(0, scroll.ScrollbarAlpha);
        Assert.Empty(Bars(host));

        Drag(host, scroll, 100);

        Assert.Equal(1, scroll.ScrollbarAlpha);
        Assert.Single(Bars(host));
    }

    [Fact]
    public void The_bar_holds_after_the_move_then_fades_out()
    {
        using var host = new EngineHost();
        var (scroll, _) = MakeList(host, 1000);
        Drag(host, scroll, 100);
        // Stops 0.1 short of the end of the hold, when the bar must still be fully opaque.
        host.Advance(ScrollRect.ScrollbarHold - 0.1f);
        Assert.Equal(1, scroll.ScrollbarAlpha);

        // The missing 0.1 ends the hold and half the fade follows, so the alpha must lie strictly
        // between 0 and 1.
        host.Advance(0.1f + (ScrollRect.ScrollbarFade / 2));
        Assert.InRange(scroll.ScrollbarAlpha, 0.01f, 0.99f);
        var fading = Commands(host, DrawKind.RoundedRect).Single().Color.A;
        // The bar's own colour may be translucent already, so the drawn alpha is compared with
        // that colour's alpha and not with 1.
        Assert.InRange(fading, 0.01f, scroll.ScrollbarColor.A - 0.01f);

        // Half the fade was left, so a whole one passes its end with time to spare.
        host.Advance(ScrollRect.ScrollbarFade);
        Assert.Equal(0, scroll.ScrollbarAlpha);
        Assert.Empty(Bars(host));
    }

    [Fact]
    public void A_content_that_fits_never_shows_a_bar()
    {
        using var host = new EngineHost();
        var (scroll, _) = MakeList(host, 200);

        // A content of 200 in a view of 300 cannot move, so the drag gives no reason to show a
        // bar.
        Drag(host, scroll, 100);

        Assert.Equal(0, scroll.ScrollbarAlpha);
        Assert.Empty(Bars(host));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(700f, false)]
    public void The_bar_sits_along_the_right_edge_where_the_view_is(float moved, bool atTop)
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList(host, 1000);
        // One unit of movement is enough to bring the bar up; the position under test is then set
        // directly.
        Drag(host, scroll, 1);
        content.AnchoredPosition = new Vector2(0, moved);
        host.Step();

        var bar = Assert.Single(Bars(host));
        Assert.InRange(bar.XMax, 190, 200);
        Assert.InRange(bar.Width, 1, 10);

        // Three tenths of the content show, so the bar is about three tenths of the track long.
        Assert.InRange(bar.Height, 70, 100);
        if (atTop)
        {
            Assert.InRange(bar.YMax, 285, 300);
        }
        else
        {
            // At 700 the list is at its end, so the lower end of the bar lies near the view's
            // bottom edge at 0.
            Assert.InRange(bar.Y, 0, 15);
        }
    }
}
