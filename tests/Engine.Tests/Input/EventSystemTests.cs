/*
 * Drives the pointer, wheel and keyboard through a host's scripted input and checks which
 * components receive which events, in what order. The private components record what reaches them,
 * and the shared Box logs down, up and click. A press is judged against targets registered during
 * drawing, so tests that query positions directly step the host first. Helpers such as Click and
 * Drag cover whole gestures, while tests that need control over single frames set
 * Scripted.PointerDown and step the host themselves. Rectangles are given by centre and size, with
 * y pointing up.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.TestKit;

namespace Engine.Tests.Input;

public class EventSystemTests
{
    private sealed class Scroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> Events = [];
        public Vector2 Moved;

        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            Moved += e.Delta;
            // Repeated drags are logged once, so the expected list does not depend on how many
            // frames a gesture takes; the distance is summed in Moved.
            if (Events.LastOrDefault() != "drag")
            {
                Events.Add("drag");
            }
        }

        public void OnEndDrag(PointerEventData e) => Events.Add("end");

        public void OnScroll(PointerEventData e) => Events.Add("scroll " + e.ScrollDelta);
    }

    private sealed class Field : Component, ISelectHandler, ITextInputHandler
    {
        public string Text = "";
        public readonly List<string> Events = [];

        public void OnSelect() => Events.Add("select");

        public void OnDeselect() => Events.Add("deselect");

        public void OnTextInput(char c) => Text += c;

        /// <summary>
        /// Only records the key. Backspace therefore leaves Text as it was, and a test can check
        /// text and keys separately.
        /// </summary>
        public void OnKey(Key key, bool control) => Events.Add((control ? "ctrl+" : "") + key);
    }

    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = [];

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    /// <summary>
    /// Names the click interface again and implements it explicitly, so a call through the
    /// interface arrives here and not at the version inherited from Box.
    /// </summary>
    private sealed class SelfDestroying : Box, IPointerClickHandler
    {
        void IPointerClickHandler.OnPointerClick(PointerEventData e) => GameObject.Destroy(GameObject);
    }

    /// <summary>A control whose click waits for a request, as a button that spends does.</summary>
    private sealed class Requesting : Box, IPointerClickHandler
    {
        public int Requests;

        void IPointerClickHandler.OnPointerClick(PointerEventData e)
        {
            Events.Add("click");
            // The wait is the point of this control: running it inside the click is what makes the
            // event system drop later presses of the same frame. Requests counts how often it ran.
            BlockingWait.Run(() => ++Requests);
        }
    }

    /// <summary>
    /// Replaces only the press handler, so Box still logs the release and the click but no "down".
    /// </summary>
    private sealed class Throwing : Box, IPointerDownHandler
    {
        void IPointerDownHandler.OnPointerDown(PointerEventData e) => throw new InvalidOperationException("handler failed");
    }

    /// <summary>Passes clicks on to whatever lies beneath it, the first object that takes them.</summary>
    private sealed class PassThrough : Component, IDrawable, IRaycastTarget, IPointerClickHandler
    {
        public bool RaycastTarget => true;

        public bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

        /// <summary>
        /// Registers the rectangle as a hit target while drawing; nothing visible is drawn, and
        /// without it the pointer would not find the overlay.
        /// </summary>
        public void Draw(DrawContext context) => context.AddHitTarget(this, Transform.WorldRect);

        public void OnPointerClick(PointerEventData e)
        {
            foreach (var hit in EventSystem.Current!.RaycastAllCanvas(e.Position))
            {
                // Skips itself, since a click sent back to this object would search again without
                // end. Execute tells whether the object had a handler, so objects without one are
                // passed over and the search stops at the first that took the click.
                if (hit.GameObject != GameObject && ExecuteEvents.Execute<IPointerClickHandler>(hit.GameObject, h => h.OnPointerClick(e)))
                {
                    return;
                }
            }
        }
    }

    private static EngineHost NewHost() => new();

    /// <summary>
    /// The boxes span 50 to 150 and 70 to 170, so the centre of either one lies inside both and
    /// only the sibling order decides. Moving the lower one to the end reverses the result.
    /// </summary>
    [Fact]
    public void The_topmost_target_takes_the_click_and_later_siblings_are_on_top()
    {
        using var host = NewHost();
        var under = Build.Rect(host.Scene.Canvas, "下", 100, 100, 100, 100).With<Box>();
        var over = Build.Rect(host.Scene.Canvas, "上", 120, 120, 100, 100).With<Box>();

        host.Click("上");
        Assert.Equal(["down", "up", "click"], over.Events);
        Assert.Empty(under.Events);

        under.GameObject.SetAsLastSibling();
        host.Click(under.GameObject);
        Assert.Equal(["down", "up", "click"], under.Events);
    }

    [Fact]
    public void Presses_and_releases_between_two_frames_each_land_where_they_happened()
    {
        using var host = NewHost();
        var a = Build.Rect(host.Scene.Canvas, "甲", 100, 100, 100, 100).With<Box>();
        var b = Build.Rect(host.Scene.Canvas, "乙", 400, 100, 100, 100).With<Box>();

        // A tap: press and release both before the next frame, the held state never seen down.
        host.Tap(a.GameObject);
        Assert.Equal(["down", "up", "click"], a.Events);

        // Two taps in one frame, one on each control, then a press still held at the end of the frame.
        a.Events.Clear();
        host.Step();
        var pa = host.Scene.Scaler.CanvasToScreen(new Vector2(100, 100));
        var pb = host.Scene.Scaler.CanvasToScreen(new Vector2(400, 100));
        // The last press has no release in the queue. It matches the held state set below, so the
        // frame ends with the pointer down on the first control and logs a single extra "down".
        var queue = new List<PointerButtonEvent> { new(true, pa), new(false, pa), new(true, pb), new(false, pb), new(true, pa) };
        foreach (var e in queue)
        {
            host.Scripted.QueueButton(e);
        }

        host.Scripted.PointerPosition = pa;
        host.Scripted.PointerDown = true;
        host.Step();
        Assert.Equal(["down", "up", "click", "down"], a.Events);
        Assert.Equal(["down", "up", "click"], b.Events);

        // The release that follows in a later frame completes the held press once.
        host.Scripted.PointerDown = false;
        host.Step();
        Assert.Equal(["down", "up", "click", "down", "up", "click"], a.Events);
    }

    [Fact]
    public void Presses_after_a_click_that_sent_a_request_in_the_same_frame_are_dropped_with_their_releases()
    {
        using var host = NewHost();
        var a = Build.Rect(host.Scene.Canvas, "甲", 100, 100, 100, 100).With<Requesting>();
        var b = Build.Rect(host.Scene.Canvas, "乙", 400, 100, 100, 100).With<Box>();
        host.Step();
        var pa = host.Scene.Scaler.CanvasToScreen(new Vector2(100, 100));
        var pb = host.Scene.Scaler.CanvasToScreen(new Vector2(400, 100));

        // A double click on the spending control, a tap beside it, and a press still held at the frame's end.
        foreach (var e in new List<PointerButtonEvent> { new(true, pa), new(false, pa), new(true, pa), new(false, pa), new(true, pb), new(false, pb), new(true, pa) })
        {
            host.Scripted.QueueButton(e);
        }

        host.Scripted.PointerPosition = pa;
        host.Scripted.PointerDown = true;
        host.Step();
        // This release belongs to the dropped press, so it must bring neither an "up" nor a second
        // click.
        host.Scripted.PointerDown = false;
        host.Step();
        Assert.Equal(1, a.Requests);
        Assert.Equal(["down", "up", "click"], a.Events);
        Assert.Empty(b.Events);

        // The next press, in a later frame, is the player's own again.
        host.Click(a.GameObject);
        Assert.Equal(2, a.Requests);
    }

    /// <summary>
    /// The picture is the topmost hit but handles nothing, so the press, release and click go up to
    /// its parent.
    /// </summary>
    [Fact]
    public void Events_bubble_from_a_plain_picture_to_the_first_ancestor_with_a_handler()
    {
        using var host = NewHost();
        var button = Build.Rect(host.Scene.Canvas, "按钮", 200, 200, 100, 50).With<Box>();
        var label = Build.Rect(button.GameObject, "Text", 50, 25, 80, 30);
        label.With<Picture>();

        host.Click("按钮/Text");

        Assert.Equal(["down", "up", "click"], button.Events);
    }

    [Fact]
    public void An_input_mask_with_a_hole_passes_clicks_through_the_hole_only()
    {
        using var host = NewHost();
        var inHole = Build.Rect(host.Scene.Canvas, "招募", 100, 100, 80, 80).With<Box>();
        var outside = Build.Rect(host.Scene.Canvas, "阵容", 500, 500, 80, 80).With<Box>();
        var mask = Build.Rect(host.Scene.Canvas, "引导遮罩", 360, 640, 720, 1280).With<HoleMask>();
        // Covers 60 to 140 on both axes, exactly the rectangle of the first control (centre 100,
        // size 80).
        mask.Hole = new RectF(60, 60, 80, 80);

        host.Click(inHole.GameObject);
        Assert.Equal(["down", "up", "click"], inHole.Events);

        // The Click helper refuses a target that something else covers, and names what is in the
        // way.
        var ex = Assert.Throws<InvalidOperationException>(() => host.Click(outside.GameObject));
        Assert.Contains("引导遮罩", ex.Message);

        // A real press there lands on the mask, not on the control beneath it.
        host.Scripted.PointerDown = true;
        host.Step();
        host.Scripted.PointerDown = false;
        host.Step();
        Assert.Empty(outside.Events);
        Assert.Equal(1, mask.BlockedClicks);
    }

    [Fact]
    public void Targets_clipped_away_are_not_hit()
    {
        using var host = NewHost();
        var behind = Build.Rect(host.Scene.Canvas, "背景", 360, 640, 720, 1280).With<Box>();
        var viewport = Build.Rect(host.Scene.Canvas, "Viewport", 200, 200, 200, 200);
        viewport.With<Clipper>();
        // The parent's lower left corner is at (100, 100), so the row's centre is at (200, 400) on
        // the canvas and its lower edge at 350, beyond the viewport's top at 300.
        var row = Build.Rect(viewport, "行", 100, 300, 100, 100).With<Box>(); // above the viewport's top edge
        host.Step();

        Assert.Equal("背景", Assert.Single(host.Events.RaycastAllCanvas(new Vector2(200, 400))).GameObject.Name);
        Assert.Throws<InvalidOperationException>(() => host.Click(row.GameObject));
        Assert.Empty(row.Events);
        Assert.Empty(behind.Events);
    }

    [Fact]
    public void RaycastAll_lists_every_object_under_the_point_topmost_first_once_each()
    {
        using var host = NewHost();
        var a = Build.Rect(host.Scene.Canvas, "a", 100, 100, 100, 100);
        // Two raycast targets on one object must still give one entry in the list.
        a.With<Box>();
        a.With<Picture>();
        var b = Build.Rect(a, "b", 50, 50, 50, 50);
        b.With<Picture>();
        var off = Build.Rect(host.Scene.Canvas, "off", 100, 100, 100, 100);
        off.With<Picture>().RaycastTarget = false;
        host.Step();

        // RaycastAll takes screen coordinates, unlike RaycastAllCanvas, hence the conversion. The
        // child's centre is 50 + 50 = 100 on the canvas, so the point lies in all three
        // rectangles.
        var hits = host.Events.RaycastAll(host.Scene.Scaler.CanvasToScreen(new Vector2(100, 100)));

        Assert.Equal(["b", "a"], hits.Select(h => h.GameObject.Name));
    }

    [Theory]
    [InlineData(true, false, "blocks")] // not interactable: blocks the pointer, receives nothing
    [InlineData(false, false, "passes")] // lets the pointer through
    [InlineData(true, true, "receives")]
    public void Groups_gate_interaction_and_pointer_blocking(bool blocks, bool interactable, string expected)
    {
        using var host = NewHost();
        var beneath = Build.Rect(host.Scene.Canvas, "下", 100, 100, 100, 100).With<Box>();
        var panel = Build.Rect(host.Scene.Canvas, "面板", 100, 100, 100, 100);
        var group = panel.With<Group>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        var top = Build.Rect(panel, "按钮", 50, 50, 100, 100).With<Box>();

        host.MovePointer(new Vector2(100, 100));
        host.Scripted.PointerDown = true;
        host.Step();
        host.Scripted.PointerDown = false;
        host.Step();

        // Turns the two logs into one word: the button under the group comes first, then the box
        // beneath it; if neither got anything, the pointer was blocked.
        var result = top.Events.Count > 0 ? "receives" : beneath.Events.Count > 0 ? "passes" : "blocks";
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Once the list takes over the drag, the row still gets its release, so that it does not stay
    /// pressed, but no click.
    /// </summary>
    [Fact]
    public void A_drag_past_the_threshold_takes_the_gesture_from_the_button_beneath()
    {
        using var host = NewHost();
        var list = Build.Rect(host.Scene.Canvas, "列表", 360, 640, 400, 400).With<Scroller>();
        var row = Build.Rect(list.GameObject, "行", 200, 200, 300, 100).With<Box>();

        host.Drag(row.GameObject, new Vector2(0, 120), frames: 6);

        Assert.Equal(["down", "up"], row.Events);
        Assert.Equal(["begin", "drag", "end"], list.Events);
        // The lower bound leaves room for movement used up before the drag began.
        Assert.InRange(list.Moved.Y, 90, 120);
        Assert.False(host.Events.IsDragging);
    }

    [Fact]
    public void A_small_move_under_the_threshold_is_still_a_click()
    {
        using var host = NewHost();
        var list = Build.Rect(host.Scene.Canvas, "列表", 360, 640, 400, 400).With<Scroller>();
        var row = Build.Rect(list.GameObject, "行", 200, 200, 300, 100).With<Box>();

        // A move of (4, 4) is about 5.7 units long and stays under the drag threshold, so the list
        // sees nothing.
        host.Drag(row.GameObject, new Vector2(4, 4), frames: 2);

        Assert.Equal(["down", "up", "click"], row.Events);
        Assert.Empty(list.Events);
    }

    [Fact]
    public void Release_away_from_the_pressed_object_is_no_click()
    {
        using var host = NewHost();
        var a = Build.Rect(host.Scene.Canvas, "a", 100, 100, 100, 100).With<Box>();
        Build.Rect(host.Scene.Canvas, "b", 500, 500, 100, 100).With<Box>();
        host.Drag(new Vector2(100, 100), new Vector2(500, 500), 3);
        Assert.Equal(["down", "up"], a.Events);
    }

    /// <summary>
    /// The row under the pointer has no scroll handler, so the event climbs to the list, in the
    /// same way as clicks do.
    /// </summary>
    [Fact]
    public void The_wheel_goes_to_the_first_scroll_handler_up_the_chain()
    {
        using var host = NewHost();
        var list = Build.Rect(host.Scene.Canvas, "列表", 360, 640, 400, 400).With<Scroller>();
        Build.Rect(list.GameObject, "行", 200, 200, 300, 100).With<Box>();
        host.Step();
        host.Scroll(new Vector2(360, 640), -2f);
        Assert.Equal(["scroll -2"], list.Events);
    }

    [Fact]
    public void Pressing_a_field_selects_it_and_typed_text_and_keys_reach_it_until_focus_moves()
    {
        using var host = NewHost();
        var fieldObject = Build.Rect(host.Scene.Canvas, "Inp_门派名字", 360, 640, 300, 60);
        fieldObject.With<Picture>();
        var field = fieldObject.With<Field>();
        Build.Rect(host.Scene.Canvas, "空白处", 100, 100, 50, 50).With<Box>();

        host.Click(fieldObject);
        host.Type("逍遥");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.V, control: true);
        Assert.Same(fieldObject, host.Events.SelectedObject);

        host.Click("空白处");
        host.Type("丢");

        Assert.Equal("逍遥", field.Text);
        // The control key is itself reported, already with the control flag set, before V. Typed
        // characters appear in Text and not here.
        Assert.Equal(["select", "Backspace", "ctrl+LeftControl", "ctrl+V", "deselect"], field.Events);
        Assert.Null(host.Events.SelectedObject);
    }

    [Fact]
    public void A_destroyed_selection_is_dropped_without_error()
    {
        using var host = NewHost();
        using var log = new ThreadLogCapture();
        var o = Build.Rect(host.Scene.Canvas, "输入", 360, 640, 300, 60);
        o.With<Field>();
        host.Events.SetSelectedGameObject(o);
        // The object is destroyed while selected, so the typing that follows meets a selection
        // that is no longer alive; it must be cleared without an error in the log.
        GameObject.Destroy(o);
        host.Type("x");
        Assert.Null(host.Events.SelectedObject);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_over_the_hovered_chain()
    {
        using var host = NewHost();
        var panel = Build.Rect(host.Scene.Canvas, "面板", 200, 200, 200, 200);
        var hover = panel.With<Hover>();
        Build.Rect(panel, "按钮", 100, 100, 50, 50).With<Box>();
        host.Step();

        // The first point lies on the button inside the panel, so the panel is entered as an
        // ancestor. The second move stays within and must not enter again; the third leaves the
        // panel, which ends at 300.
        host.MovePointer(new Vector2(200, 200));
        host.MovePointer(new Vector2(201, 201));
        host.MovePointer(new Vector2(600, 1000));

        Assert.Equal(["enter", "exit"], hover.Events);
    }

    [Fact]
    public void Handlers_may_throw_or_destroy_their_object_and_the_frame_goes_on()
    {
        using var host = NewHost();
        using var log = new ThreadLogCapture();
        var bomb = Build.Rect(host.Scene.Canvas, "炸", 100, 100, 100, 100).With<Throwing>();
        var gone = Build.Rect(host.Scene.Canvas, "消失", 500, 500, 100, 100).With<SelfDestroying>();

        host.Click(bomb.GameObject);
        host.Click(gone.GameObject);
        host.Step();

        // The exception is caught and logged, and the release and click of the same gesture still
        // arrive.
        Assert.Contains(log.Errors, e => e.Contains("handler failed"));
        Assert.Equal(["up", "click"], bomb.Events);
        Assert.False(gone.GameObject.IsAlive);
    }

    [Fact]
    public void A_pass_through_overlay_hands_the_click_to_what_lies_beneath()
    {
        using var host = NewHost();
        var beneath = Build.Rect(host.Scene.Canvas, "下", 100, 100, 100, 100).With<Box>();
        Build.Rect(host.Scene.Canvas, "鼠标点击", 100, 100, 200, 200).With<PassThrough>();
        host.MovePointer(new Vector2(100, 100));
        host.Scripted.PointerDown = true;
        host.Step();
        host.Scripted.PointerDown = false;
        host.Step();
        // Only the click is handed on; the press and release stay with the overlay, so the box
        // logs neither.
        Assert.Equal(["click"], beneath.Events);
    }

    [Fact]
    public void A_disabled_event_system_delivers_nothing()
    {
        using var host = NewHost();
        var box = Build.Rect(host.Scene.Canvas, "a", 100, 100, 100, 100).With<Box>();
        // Switched off before the click, so the gesture runs its frames but no handler is called.
        host.Events.Enabled = false;
        host.Click(box.GameObject);
        Assert.Empty(box.Events);
    }
}
