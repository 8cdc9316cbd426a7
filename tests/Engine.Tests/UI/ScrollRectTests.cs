/*
 * Drives ScrollRect by calling its drag and wheel handlers directly and reads the result from the
 * content's anchored position. MakeList hangs a content from the top edge of a 300-high view, so Y
 * is the distance scrolled: 0 at the top and 700 at the bottom for the default height of 1000.
 * Handlers move the content at once, while coasting, springing back and the change event need
 * host.Step(). Drag wraps the begin, move and end calls, which must come in that order.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Records the position read back after the base call, so the list holds where the content
    /// ended up and not what was asked for.
    /// </summary>
    private sealed class RecordingScroll : ScrollRect
    {
        public readonly List<Vector2> Moves = [];

        protected override void SetContentAnchoredPosition(Vector2 position)
        {
            base.SetContentAnchoredPosition(position);
            Moves.Add(Content!.AnchoredPosition);
        }
    }

    /// <summary>A 200×300 view at (0, 0) with a 200×1000 content hung from its top edge.</summary>
    private static (T Scroll, RectTransform Content) MakeList<T>(EngineHost host, float contentHeight = 1000)
        where T : ScrollRect, new()
    {
        var view = Box(host, "滚动", 0, 0, 200, 300);
        view.AddComponent<RectMask>();
        var content = host.Scene.Create("Content", view);
        // Anchored to the full width of the top edge with the pivot on that edge, so a positive Y
        // lifts the content and shows what lies further down. The zero width in SizeDelta then
        // means as wide as the view.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, contentHeight);
        content.Transform.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<T>();
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        return (scroll, content.Transform);
    }

    /// <summary>
    /// Moves the pointer by dy in equal parts: 100 in 5 steps gives 170, 190, 210, 230 and 250.
    /// With a host, a frame passes after each move, which gives the scroll a speed to coast with;
    /// without one the whole drag falls within a single frame.
    /// </summary>
    private static void Drag(ScrollRect s, float dy, EngineHost? host = null, int steps = 1)
    {
        s.OnBeginDrag(Pointer(100, 150));
        for (var i = 1; i <= steps; i++)
        {
            s.OnDrag(Pointer(100, 150 + dy * i / steps));
            host?.Step();
        }

        s.OnEndDrag(Pointer(100, 150 + dy));
    }

    [Fact]
    public void Dragging_moves_the_content_on_the_enabled_axis_only()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);
        scroll.OnBeginDrag(Pointer(100, 150));
        // The pointer goes 60 right and 100 up; only the 100 may arrive, as Horizontal is off.
        scroll.OnDrag(new() { Position = new Vector2(160, 250) });

        Assert.Equal(new Vector2(0, 100), content.AnchoredPosition);
        // The normalized position is 1 at the top and falls to 0 over the 700 units of travel, so
        // 100 units give about 0.857.
        Assert.Equal(1 - 100f / 700f, scroll.VerticalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Unrestricted)]
    public void Pulling_past_the_top(MovementType type)
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);
        scroll.MovementType = type;

        scroll.OnBeginDrag(Pointer(100, 150));
        // Pulls down by 100 from the top, where there is nothing further to show.
        scroll.OnDrag(Pointer(100, 50));
        var pulled = content.AnchoredPosition.Y;
        scroll.OnEndDrag(Pointer(100, 50));
        // Long enough for the elastic case to spring back to the edge before the final position is
        // read.
        host.Step(120);

        switch (type)
        {
            case MovementType.Clamped:
                Assert.Equal(0, pulled);
                Assert.Equal(0, content.AnchoredPosition.Y);
                break;
            case MovementType.Elastic:
                // The content follows, but by less than the pointer's 100 units.
                Assert.InRange(pulled, -99.9f, -1f);
                Assert.Equal(0, content.AnchoredPosition.Y, 2);
                break;
            default:
                // Without limits the content follows fully and stays there. No frame passes
                // between the drag and the release, and no coasting is expected.
                Assert.Equal(-100, pulled);
                Assert.Equal(-100, content.AnchoredPosition.Y);
                break;
        }
    }

    [Fact]
    public void A_fling_coasts_slows_down_and_stays_in_bounds()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);

        Drag(scroll, 100, host, steps: 5);
        var released = content.AnchoredPosition.Y;
        // Must be read before further frames run, as the speed decays to exactly zero by the end
        // of the test.
        Assert.True(scroll.Velocity.Y > 0);
        host.Step(10);
        var coasted = content.AnchoredPosition.Y;
        host.Step(600);

        Assert.True(coasted > released);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The lower bound shows that the content does not slide back; the upper one is the 700 of
        // travel plus room for rounding.
        Assert.InRange(content.AnchoredPosition.Y, coasted, 700.01f);
    }

    [Fact]
    public void Stop_movement_ends_the_coasting_and_no_inertia_means_no_coasting()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);
        Drag(scroll, 100, host, steps: 5);
        scroll.StopMovement();
        var at = content.AnchoredPosition;
        host.Step(10);
        Assert.Equal(at, content.AnchoredPosition);

        // The list already stands near 100, so this second drag ends near 200, well short of the
        // end at 700, and a bound cannot be what stops it.
        scroll.Inertia = false;
        Drag(scroll, 100, host, steps: 5);
        at = content.AnchoredPosition;
        host.Step(10);
        Assert.Equal(at, content.AnchoredPosition);
    }

    [Fact]
    public void Wheel_scrolls_by_the_sensitivity_and_stops_at_the_ends()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);

        // Two notches move 80 units, so 40 each at the default sensitivity, and a negative delta
        // goes towards the end of the list.
        scroll.OnScroll(new() { ScrollDelta = -2 });
        Assert.Equal(80, content.AnchoredPosition.Y);
        // Five notches back would give 80 - 200 = -120, so the result is held at 0; the next call
        // asks for 4000 and is held at 700.
        scroll.OnScroll(new() { ScrollDelta = 5 });
        Assert.Equal(0, content.AnchoredPosition.Y);
        scroll.OnScroll(new() { ScrollDelta = -100 });
        Assert.Equal(700, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Normalized_position_sets_the_content_and_short_content_stays_at_the_top()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<ScrollRect>(host);

        // 0 is the bottom, hence the full 1000 - 300 = 700; one half gives 350.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 3);
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(350, content.AnchoredPosition.Y, 3);

        // A content of 100 in a view of 300 has no travel, so after the drag it has to come back
        // to the top.
        var (shortScroll, shortContent) = MakeList<ScrollRect>(host, contentHeight: 100);
        Drag(shortScroll, 50);
        host.Step(120);
        Assert.Equal(0, shortContent.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Every_move_goes_through_the_hook_and_the_change_event_follows_in_the_frame()
    {
        using var host = new EngineHost();
        var (scroll, content) = MakeList<RecordingScroll>(host);
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);
        // Lets the list settle first; the check for no changes further down covers this frame too.
        host.Step();

        scroll.OnBeginDrag(Pointer(100, 150));
        scroll.OnDrag(Pointer(100, 160));
        scroll.OnDrag(Pointer(100, 220));
        // Both moves are measured from the press at 150, giving 160 - 150 = 10 and 220 - 150 = 70;
        // they do not add up.
        Assert.Equal([new Vector2(0, 10), new Vector2(0, 70)], scroll.Moves);
        Assert.Empty(changes);

        host.Step();
        // Two drags within one frame make a single event, which carries the last position: 1 - 70
        // / 700 = 0.9.
        Assert.Equal(1 - 70f / 700f, Assert.Single(changes).Y, 4);

        // Moves made by others (a list resizing its content) are reported too.
        content.AnchoredPosition = new Vector2(0, 200);
        // The position was set past the hook, so only a check made during the frame can notice it.
        host.Step();
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Without_content_nothing_happens()
    {
        using var host = new EngineHost();
        var scroll = Box(host, "空", 0, 0, 100, 100).AddComponent<ScrollRect>();
        scroll.OnBeginDrag(Pointer(0, 0));
        scroll.OnDrag(Pointer(0, 50));
        scroll.OnScroll(new() { ScrollDelta = 1 });
        scroll.VerticalNormalizedPosition = 0.5f;
        host.Step();
        // The value of 0.5 set above is not kept: with no content to measure, the getter gives 0.
        Assert.Equal(0, scroll.VerticalNormalizedPosition);
    }
}
