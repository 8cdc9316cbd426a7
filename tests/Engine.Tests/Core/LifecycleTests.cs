/*
 * Pins down when the engine calls component callbacks and how time, pausing, errors and destroyed
 * objects affect them. Small private components record or count their callbacks; a test builds a
 * scene in an EngineHost, advances it with Step and compares the record. Trace writes to a static
 * list, so tests that read it clear it first, often after a warm-up frame that gets Awake and
 * Start out of the way. Frames last 1/60 s unless a test sets FixedFrameDelta, while fixed steps
 * last 1/50 s, so the two do not line up one to one.
 */
using Engine.Tests.TestKit;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Records callbacks as label and name in one static list, which shows the order across
    /// components. It can also be told to fail in Update.
    /// </summary>
    private sealed class Trace : Component
    {
        public static readonly List<string> Calls = [];
        public string Label = "";
        public bool ThrowInUpdate;
        public float FixedDelta;
        public int Fixed;

        protected internal override void Awake() => Calls.Add(Label + ":Awake");

        protected internal override void OnEnable() => Calls.Add(Label + ":OnEnable");

        protected internal override void Start() => Calls.Add(Label + ":Start");

        protected internal override void FixedUpdate()
        {
            // Only the first fixed step is written to the list, but each one is counted in Fixed,
            // so long runs do not flood the record.
            if (Fixed++ == 0)
            {
                Calls.Add(Label + ":FixedUpdate");
            }

            // Inside a fixed step Time.DeltaTime is expected to be the step length, not the frame
            // length; the fixed-step test compares this value.
            FixedDelta = Time.DeltaTime;
        }

        protected internal override void Update()
        {
            // Recorded before the throw, so a failing Update still leaves its entry.
            Calls.Add(Label + ":Update");
            if (ThrowInUpdate)
            {
                throw new InvalidOperationException("update failed");
            }
        }

        protected internal override void LateUpdate() => Calls.Add(Label + ":LateUpdate");

        protected internal override void OnDisable() => Calls.Add(Label + ":OnDisable");

        protected internal override void OnDestroy() => Calls.Add(Label + ":OnDestroy");

        protected internal override void OnApplicationPause(bool paused) => Calls.Add(Label + (paused ? ":Pause" : ":Resume"));

        protected internal override void OnApplicationQuit() => Calls.Add(Label + ":Quit");
    }

    /// <summary>
    /// Adds a Trace from inside Update, once, to show what happens to a component that appears in
    /// the middle of a frame.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Trace? Spawned;

        protected internal override void Update()
        {
            if (Spawned == null)
            {
                Spawned = GameObject.AddComponent<Trace>();
                Spawned.Label = "new";
            }
        }
    }

    private static Trace Add(GameObject parent, string label)
    {
        var o = new GameObject(label);
        var t = o.AddComponent<Trace>();
        // Set before SetParent brings the object into the scene; otherwise Awake and OnEnable
        // would be recorded without a label.
        t.Label = label;
        o.SetParent(parent);
        return t;
    }

    [Fact]
    public void One_frame_runs_awake_enable_start_fixed_update_late_in_that_order_in_tree_order()
    {
        using var host = new EngineHost();
        Trace.Calls.Clear();
        var a = Add(host.Scene.Canvas, "a");
        Add(a.GameObject, "b");
        host.FixedFrameDelta = 0.02f; // exactly one fixed step per frame
        host.Step();

        // Awake and OnEnable run as a pair for each component, parent before child. The later
        // phases each finish for the whole tree before the next begins.
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate",
                "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"],
            Trace.Calls);
    }

    [Fact]
    public void Disable_and_destroy_run_children_too_and_destroy_once()
    {
        using var host = new EngineHost();
        var a = Add(host.Scene.Canvas, "a");
        Add(a.GameObject, "b");
        host.Step();
        Trace.Calls.Clear();

        a.GameObject.SetActive(false);
        GameObject.Destroy(a.GameObject);
        // The second Destroy must do nothing. The object was already inactive at the first, so
        // OnDisable does not appear again either.
        GameObject.Destroy(a.GameObject);

        Assert.Equal(["a:OnDisable", "b:OnDisable", "a:OnDestroy", "b:OnDestroy"], Trace.Calls);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_until_enabled_again()
    {
        using var host = new EngineHost();
        var a = Add(host.Scene.Canvas, "a");
        host.Step();
        Trace.Calls.Clear();
        a.Enabled = false;
        host.Step();
        a.Enabled = true;
        host.Step();
        // FixedUpdate is filtered out because it depends on the step clock, not on the frame.
        // Start is absent: enabling again does not repeat it.
        Assert.Equal(["a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate"], Trace.Calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    /// <summary>
    /// 60 frames of 1/60 s make one second of real time, so the count is scale / 0.02: scale 3
    /// gives 150, and scale 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(3f, 150)]
    [InlineData(0f, 0)]
    public void Fixed_steps_are_two_hundredths_of_game_time(float scale, int expected)
    {
        using var host = new EngineHost();
        var a = Add(host.Scene.Canvas, "a");
        Time.TimeScale = scale;
        host.Step(60);
        // One step fewer is allowed, since adding up rounded frame times can leave the last step
        // just short.
        Assert.InRange(a.Fixed, expected - 1, expected);
        // At scale 0 no fixed step runs, so FixedDelta was never written and there is nothing to
        // compare.
        if (expected > 0)
        {
            Assert.Equal(Time.FixedDeltaTime, a.FixedDelta);
        }
    }

    /// <summary>
    /// Overrides no update callback, so it shows that Start does not depend on a component having
    /// one.
    /// </summary>
    private sealed class StartOnly : Component
    {
        public int Starts;

        protected internal override void Start() => Starts++;
    }

    private sealed class FixedSpawner : Component
    {
        public StartOnly? Spawned;

        /// <summary>
        /// Adds its component in the first fixed step only; later steps find Spawned set.
        /// </summary>
        protected internal override void FixedUpdate() => Spawned ??= GameObject.AddComponent<StartOnly>();
    }

    [Fact]
    public void A_component_without_updates_of_its_own_starts_once_even_when_it_appears_during_a_fixed_step()
    {
        using var host = new EngineHost();
        var spawner = host.Scene.Create("s").AddComponent<FixedSpawner>();
        var plain = host.Scene.Create("p").AddComponent<StartOnly>();

        // The first fixed step comes in the second frame (a frame is 1/60 s, a step 1/50 s): the component it adds
        // starts in that frame's update pass.
        host.Step();
        Assert.Equal(1, plain.Starts);
        Assert.Null(spawner.Spawned);
        host.Step();
        Assert.Equal(1, spawner.Spawned!.Starts);

        host.Step(5);
        Assert.Equal(1, plain.Starts);
        Assert.Equal(1, spawner.Spawned.Starts);
    }

    /// <summary>
    /// Counts instead of recording, for tests where the number of calls matters and not their
    /// order.
    /// </summary>
    private sealed class UpdateCount : Component
    {
        public int Starts;
        public int Updates;
        public int Lates;

        protected internal override void Start() => Starts++;

        protected internal override void Update() => Updates++;

        protected internal override void LateUpdate() => Lates++;
    }

    [Fact]
    public void Frames_in_which_nothing_changes_keep_updating_what_updates_and_start_nothing_again()
    {
        using var host = new EngineHost();
        var plain = host.Scene.Create("p").AddComponent<StartOnly>();
        var counted = host.Scene.Create("u").AddComponent<UpdateCount>();
        host.Step(10);
        Assert.Equal((1, 1, 10, 10), (plain.Starts, counted.Starts, counted.Updates, counted.Lates));

        // One more, added to a scene that has been still: it starts in its first frame and updates from then on,
        // beside the first.
        var later = host.Scene.Create("v").AddComponent<UpdateCount>();
        host.Step(5);
        // Ten frames plus five give 15 updates, and the start counts must stay at 1.
        Assert.Equal((1, 1, 15, 15), (plain.Starts, counted.Starts, counted.Updates, counted.Lates));
        Assert.Equal((1, 5, 5), (later.Starts, later.Updates, later.Lates));

        counted.Enabled = false;
        host.Step(3);
        counted.Enabled = true;
        host.Step(2);
        // The three disabled frames are missing: 15 + 2 = 17. The other component kept running
        // through them: 5 + 3 + 2 = 10.
        Assert.Equal((1, 17, 17), (counted.Starts, counted.Updates, counted.Lates));
        Assert.Equal((1, 10), (later.Starts, later.Updates));
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        using var host = new EngineHost();
        var s = new GameObject("s").AddComponent<Spawner>();
        s.GameObject.SetParent(host.Scene.Canvas);
        // Clearing here leaves the list to the component that Spawner adds in the coming frame.
        Trace.Calls.Clear();
        host.Step();
        // Added to a live object, it wakes at once (before its label is even set) and starts next frame.
        Assert.Equal([":Awake", ":OnEnable"], Trace.Calls);
        host.Step();
        // Index 2 follows the two wake-up entries. The label was set right after AddComponent, so
        // it is in place by the time Start runs.
        Assert.Equal("new:Start", Trace.Calls[2]);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var a = Add(host.Scene.Canvas, "a");
        a.ThrowInUpdate = true;
        Add(host.Scene.Canvas, "b");
        Trace.Calls.Clear();

        host.Step(2);

        Assert.Equal(2, Trace.Calls.Count(c => c == "b:Update"));
        // The failing component is not dropped: its LateUpdate still runs in both frames, just as
        // its neighbour's Update does.
        Assert.Equal(2, Trace.Calls.Count(c => c == "a:LateUpdate"));
        // Update fails in two frames with the same text, so Distinct leaves one entry; any
        // different error would break Single.
        var error = Assert.Single(log.Errors.Distinct());
        Assert.Contains("Trace.Update on Canvas/a", error);
        Assert.Contains("update failed", error);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_live_components_once_each()
    {
        // Not a using declaration, because Dispose has to run before the final comparison, which
        // then also shows that it sends no second Quit.
        var host = new EngineHost();
        var a = Add(host.Scene.Canvas, "a");
        var hidden = Add(host.Scene.Canvas, "hidden");
        // Hidden before the list is cleared, so any entry from this component afterwards would
        // show a callback reaching an inactive object.
        hidden.GameObject.SetActive(false);
        host.Step();
        Trace.Calls.Clear();
        var realBefore = Time.RealTime;
        var gameBefore = Time.GameTime;

        host.Pause();
        // A repeated Pause must not notify components again; the list below holds one entry for
        // the two calls.
        host.Pause();
        host.Resume(30f);
        host.Quit();
        // The 30 seconds given to Resume are added to real time, while game time stands still over
        // the pause.
        Assert.Equal(realBefore + 30, Time.RealTime, 5);
        Assert.Equal(gameBefore, Time.GameTime);
        host.Dispose();

        Assert.Equal(["a:Pause", "a:Resume", "a:Quit"], Trace.Calls);
    }

    [Fact]
    public void Time_follows_the_scale_and_bad_scales_are_mended()
    {
        using var host = new EngineHost();
        Time.TimeScale = 3;
        host.Step(60);
        // One second of frames at scale 3 makes three seconds of game time and still one second of
        // real time.
        Assert.Equal(3.0, Time.GameTime, 3);
        Assert.Equal(1.0, Time.RealTime, 3);
        Time.TimeScale = -1;
        // A negative scale becomes 0, while NaN goes back to the normal speed of 1.
        Assert.Equal(0, Time.TimeScale);
        Time.TimeScale = float.NaN;
        Assert.Equal(1, Time.TimeScale);
    }
}

/// <summary>
/// Checks that using a destroyed object from a callback does not break the frame, and, apart from
/// that, that key state can be polled while events are delivered.
/// </summary>
public class DestroyedObjectTests
{
    /// <summary>
    /// Calls seven operations on its target each frame. Target must be set before the first step,
    /// since Update uses it without a null check.
    /// </summary>
    private sealed class Toucher : Component
    {
        public GameObject? Target;
        public int Updates;

        protected internal override void Update()
        {
            Updates++;
            Target!.SetActive(true);
            Target.SetParent(GameObject);
            Target.AddComponent<Toucher>();
            _ = Target.GetComponent<Toucher>();
            _ = Target.Find("子");
            Target.SendMessage("Anything");
            GameObject.Destroy(Target);
        }
    }

    [Fact]
    public void Touching_a_destroyed_object_in_a_callback_logs_and_the_frame_goes_on()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var target = host.Scene.Create("目标");
        var t = host.Scene.Create("手").AddComponent<Toucher>();
        t.Target = target;
        GameObject.Destroy(target);

        host.Step(2);

        Assert.Equal(2, t.Updates);
        // Three of the seven calls log an error, over two frames. GetComponent, Find, SendMessage
        // and a repeated Destroy stay silent.
        Assert.Equal(6, log.Errors.Count()); // SetActive, SetParent, AddComponent per frame
        Assert.All(log.Errors, e => Assert.Contains("destroyed object 目标", e));
    }

    [Fact]
    public void Keys_can_be_polled_during_the_frame()
    {
        using var host = new EngineHost();
        var seen = new List<bool>();
        host.Scripted.PressKey(Engine.Input.Key.Escape);
        // Polls from inside the event handler, so the pressed state must already be set when the
        // event is raised.
        host.Events.KeyPressed += _ => seen.Add(Engine.Input.Keyboard.WasPressed(Engine.Input.Key.Escape));
        host.Step();
        host.Step();
        // One entry after two frames: the press is delivered once. The key was not released, so
        // IsDown below is still true.
        Assert.Equal([true], seen);
        Assert.True(Engine.Input.Keyboard.IsDown(Engine.Input.Key.Escape));
    }
}
