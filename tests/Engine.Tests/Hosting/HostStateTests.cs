/*
 * Checks that the engine's static entry points (Time, Scheduler, Tween, Resources, AudioSystem)
 * answer for the host that is current on the calling thread. Creating a host makes it current, and
 * stepping a host makes it current again, so the tests interleave two hosts and read the statics
 * after each switch. Work started through a component follows the host whose scene holds that
 * component instead, whichever host is current. The order of creation and stepping is therefore
 * part of what is tested. The last test builds a host on a worker and hands it to the test thread.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Tweens;

namespace Engine.Tests.Hosting;

/// <summary>Two hosts on one thread keep their own clocks, calls, routines, tweens, templates and sound devices.</summary>
public class HostStateTests
{
    /// <summary>
    /// Counts two independent kinds of work: Calls rises through delayed calls made by name, Steps
    /// through the endless routine, which adds one each time it is resumed.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Calls;
        public int Steps;

        public void Tick() => Calls++;

        public IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The expected numbers rest on 60 frames to a second: 30 steps make 0.5 s. Both hosts get the
    /// same kinds of work but different tween directions, so work run by the wrong host would show
    /// in a position or a counter.
    /// </summary>
    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_delayed_calls_routines_and_tweens()
    {
        using var a = new EngineHost();
        var aCounter = a.Scene.Create("计数").AddComponent<Counter>();
        var aUnowned = 0;
        Scheduler.After(0.1f, () => aUnowned++);
        var aBox = a.Scene.Create("方块").Transform;
        aBox.TweenAnchored(new Vector2(100, 0), 1f).SetEase(Ease.Linear);

        // From here b is current, so the bare Scheduler.After below lands in b although a still
        // has its own call pending.
        using var b = new EngineHost();
        var bCounter = b.Scene.Create("计数").AddComponent<Counter>();
        var bUnowned = 0;
        Scheduler.After(0.1f, () => bUnowned++);
        var bBox = b.Scene.Create("方块").Transform;
        bBox.TweenAnchored(new Vector2(0, 100), 1f).SetEase(Ease.Linear);

        // Scheduled while b is current, yet owned by a's component: it runs on a's clock.
        aCounter.InvokeRepeating(nameof(Counter.Tick), 0f, 0.05f);
        aCounter.StartCoroutine(aCounter.Count());
        // Due at 0.5 s on b's clock; stepping a by 0.5 s must leave it waiting.
        bCounter.Invoke(nameof(Counter.Tick), 0.5f);

        a.Step(30);

        Assert.Equal(1, aUnowned);
        Assert.Equal(0, bUnowned);
        // Repeats from 0 s every 0.05 s up to 0.5 s inclusive: 0.5 / 0.05 = 10 intervals, hence 11
        // calls.
        Assert.Equal(11, aCounter.Calls);
        // StartCoroutine runs the routine to its first yield at once, which gives 1, and the 30
        // frames add 30.
        Assert.Equal(31, aCounter.Steps);
        Assert.Equal(new Vector2(50, 0), aBox.AnchoredPosition, new Vector2Comparer(0.01f));
        Assert.Equal(Vector2.Zero, bBox.AnchoredPosition);
        Assert.Equal(0, bCounter.Calls);
        // Stepping a made it current, so the static clock reads a's half second and not b's zero.
        Assert.Equal(0.5, Time.GameTime, 3);

        b.Step(60);

        Assert.Equal(1, bUnowned);
        Assert.Equal(1, bCounter.Calls);
        Assert.Equal(new Vector2(0, 100), bBox.AnchoredPosition);
        Assert.Equal(1.0, Time.GameTime, 3);
        Assert.Equal(11, aCounter.Calls);
        Assert.Equal(new Vector2(50, 0), aBox.AnchoredPosition, new Vector2Comparer(0.01f));
        // The static counts now speak for b, whose work has finished; a's tween is still halfway
        // and is not counted here.
        Assert.Equal(0, Tweener.ActiveCount);
        Assert.Equal(0, Scheduler.PendingCallCount);

        // 30 + 29 = 59 frames leave the one-second tween just short of its end, and the single
        // step after it completes it exactly.
        a.Step(29);
        Assert.Equal(1, Tweener.ActiveCount);
        a.Step();
        Assert.Equal(new Vector2(100, 0), aBox.AnchoredPosition);
        Assert.Equal(0, Tweener.ActiveCount);
        // What remains on a is the repeating Tick and the endless Count routine, neither of which
        // ends by itself.
        Assert.Equal(1, Scheduler.PendingCallCount);
        Assert.Equal(1, Scheduler.RunningRoutineCount);
    }

    /// <summary>
    /// Removing the object has to reach a's routines, not those of b, which is current at that
    /// moment. Steps stays at 1 because the routine ran once inside StartCoroutine and is never
    /// resumed by a's next frame.
    /// </summary>
    [Fact]
    public void A_component_taken_out_of_its_hosts_scene_stops_its_routines_there_while_another_host_is_current()
    {
        using var a = new EngineHost();
        var counter = a.Scene.Create("计数").AddComponent<Counter>();
        var routine = counter.StartCoroutine(counter.Count())!;
        using var b = new EngineHost();

        counter.GameObject.SetParent(null);

        Assert.False(routine.IsRunning);
        a.Step();
        Assert.Equal(1, counter.Steps);
    }

    /// <summary>
    /// Values are set while a is current, then b must start with the defaults (scale 1, OutQuad, no
    /// template). A single step of a brings its values back, which shows they were kept with a and
    /// not reset.
    /// </summary>
    [Fact]
    public void Time_scale_default_ease_templates_and_sound_belong_to_the_host_they_were_set_on()
    {
        using var a = new EngineHost();
        Time.TimeScale = 2f;
        Tween.DefaultEase = Ease.Linear;
        Engine.Resources.Register("测试/甲", () => new GameObject("甲"));
        var aSound = new SilentAudioBackend();
        AudioSystem.Backend = aSound;

        using var b = new EngineHost();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        Assert.False(Engine.Resources.Exists("测试/甲"));
        Assert.NotSame(aSound, AudioSystem.Backend);
        Assert.NotSame(a.Audio, b.Audio);

        a.Step();
        Assert.Equal(2f, Time.TimeScale);
        Assert.Equal(Ease.Linear, Tween.DefaultEase);
        Assert.True(Engine.Resources.Exists("测试/甲"));
        Assert.Same(aSound, AudioSystem.Backend);
        Assert.Same(aSound, a.Audio);
    }

    /// <summary>
    /// The host b is created last and so is current when Play is called; the call must still reach
    /// a's backend, because the source sits in a's scene.
    /// </summary>
    [Fact]
    public void A_music_source_plays_through_the_host_whose_scene_holds_it()
    {
        var aSound = new SilentAudioBackend();
        using var a = new EngineHost(audio: aSound);
        var music = a.Scene.Create("音乐").AddComponent<MusicSource>();
        var bSound = new SilentAudioBackend();
        using var b = new EngineHost(audio: bSound);

        music.Play(new AudioClip("主题", "theme.ogg"));

        Assert.NotEmpty(aSound.Calls);
        Assert.Empty(bSound.Calls);
    }

    [Fact]
    public void Each_thread_has_its_own_current_host()
    {
        using var here = new EngineHost();
        // Starts as non-null so that the null found later can only come from the thread's own read
        // of Current.
        EngineHost? seen = here;
        var thread = new Thread(() => seen = EngineHost.Current);
        thread.Start();
        // Joining guarantees that the write to the captured variable has happened before it is
        // read.
        thread.Join();

        Assert.Null(seen);
        Assert.Same(here, EngineHost.Current);
    }

    /// <summary>
    /// Equality within a distance, for positions reached through accumulated frame times. The
    /// constant hash keeps the contract that equal values share a hash, which a hash of the
    /// coordinates could not do with a tolerance.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Starter : Component
    {
        public int Awakes;
        public int Starts;
        public int Updates;
        /// <summary>
        /// Stays null until Start runs, so a missing Start cannot pass for a thread id.
        /// </summary>
        public int? StartedOn;

        protected internal override void Awake() => Awakes++;

        protected internal override void Start()
        {
            Starts++;
            StartedOn = Environment.CurrentManagedThreadId;
        }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_host_made_and_filled_on_a_worker_runs_on_the_thread_that_takes_it_over()
    {
        // The desktop app builds the game's scene on a worker while its window opens, then steps it on the window's
        // thread: what the build scheduled and started belongs to the host, not to the worker.
        var (host, starter, box, worker) = Task.Run(() =>
        {
            var h = new EngineHost();
            var s = h.Scene.Create("起").AddComponent<Starter>();
            var t = h.Scene.Create("方块").Transform;
            t.TweenAnchored(new Vector2(100, 0), 1f).SetEase(Ease.Linear);
            // Read before LeaveCurrent, as proof that the host was current on the thread that
            // built it.
            var workerCurrent = EngineHost.Current;
            // The worker gives the host up before returning it, so that the receiving thread can
            // make it current.
            EngineHost.LeaveCurrent();
            return (h, s, t, workerCurrent);
        }).GetAwaiter().GetResult();
        using var _ = host;

        Assert.Same(host, worker);
        // Awake ran during AddComponent on the worker, while Start waits for the first frame and
        // so runs on the thread that steps the host.
        Assert.Equal(1, starter.Awakes);
        Assert.Equal(0, starter.Starts);

        host.MakeCurrent();
        Assert.Same(host, EngineHost.Current);
        host.Step(30);

        Assert.Equal(1, starter.Starts);
        Assert.Equal(Environment.CurrentManagedThreadId, starter.StartedOn);
        Assert.Equal(30, starter.Updates);
        Assert.Equal(new Vector2(50, 0), box.AnchoredPosition, new Vector2Comparer(0.01f));
    }
}
