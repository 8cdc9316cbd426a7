using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Engine;

/// <summary>When an engine system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>Before fixed and per-frame updates: input.</summary>
    Input,

    /// <summary>After the components' updates: routines, delayed calls, tweens.</summary>
    AfterUpdate,

    /// <summary>After late updates, before drawing: layout.</summary>
    Layout,
}

/// <summary>
/// Runs the scene frame by frame: time, input, fixed steps, updates, systems, layout, draw list, render.
/// Headless by default (scripted input, fixed fake font metrics, a renderer that only keeps the list), stepping a
/// fixed delta on a fake clock so tests own time. The desktop backend passes its own platform, renderer and fonts
/// and calls <see cref="Frame"/> with the real delta.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? _current;

    private readonly List<Component> _live = new(4096);

    // Parts of the live list, in the same tree order, taken with it: what has not started yet, what has a fixed
    // step, an update (or a start still to come) or a late update of its own. A busy screen's components mostly
    // have none of these, so the frame's loops need not visit them.
    private readonly List<Component> _unstarted = [];
    private readonly List<Component> _fixedUpdates = [];
    private readonly List<Component> _updates = new(256);
    private readonly List<Component> _lateUpdates = [];
    private readonly List<(FramePhase Phase, int Order, string Name, Action Tick)> _systems = [];
    private (FramePhase Phase, int Order, string Name, Action Tick)[] _systemsSnapshot = [];
    private bool _systemsChanged;
    private int _liveVersion = -1;
    private double _fixedAccumulator;
    private bool _quitNotified;
    private readonly List<(int Order, GameObject Object, float Alpha, bool Interactable, bool Blocks, RectF? Clip)> _lifted = [];

    /// <summary>
    /// Makes a host with a fresh scene and clock. Without arguments it is headless: scripted input, a renderer that
    /// only keeps the list, fixed fake font metrics and silent audio. The host's own systems (event system, routines and
    /// delayed calls, tweens, layout, audio) are registered here, before <see cref="Created"/> is raised.
    /// </summary>
    public EngineHost(IPlatform? platform = null, IRenderer? renderer = null, IFontMetrics? fonts = null, IAudioBackend? audio = null)
    {
        Platform = platform ?? new ScriptedPlatform();
        Renderer = renderer ?? new NullRenderer();
        Fonts = fonts ?? FixedFontMetrics.Instance;
        State = new EngineState(this);
        State.Audio = audio ?? new SilentAudioBackend();
        Current = this;
        Scene = new Scene { Host = this };
        DrawList = new DrawList();
        DrawContext = new DrawContext(DrawList, Fonts);
        Scene.Scaler.ViewSize = Platform.ViewSize;
        Events = new EventSystem(this);
        AddSystem(FramePhase.Input, 0, "event system", Events.Tick);
        AddSystem(FramePhase.AfterUpdate, 0, "scheduler", State.Scheduler.Tick);
        AddSystem(FramePhase.AfterUpdate, 100, TweenRunner.SystemName, State.Tweens.Tick);
        AddSystem(FramePhase.Layout, 0, LayoutSystem.SystemName, State.Layout.Run);
        AddSystem(FramePhase.Layout, int.MaxValue, "audio", () => State.Audio.Update());
        try
        {
            Created?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "host created listener");
        }
    }

    /// <summary>
    /// The host of this thread that was made or stepped last; the static entry points (<see cref="Time"/>,
    /// <see cref="Scheduler"/>, <see cref="Resources"/>, tweens, audio) work on its state. Each thread has its own.
    /// </summary>
    public static EngineHost? Current
    {
        get => _current;
        private set => _current = value;
    }

    /// <summary>What code outside the engine keeps per host (<see cref="HostLocal{T}"/>, <see cref="HostSetting{T}"/>).</summary>
    public HostSlots Slots { get; } = new();

    /// <summary>Lets <see cref="HostLocal"/> find the current host's slots as soon as the engine loads.</summary>
#pragma warning disable CA2255 // the engine is this game's own module, and no host can exist before it loads
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void InstallHostLocal() => HostLocal.CurrentHost = static () => _current?.Slots;

    /// <summary>Makes this the current host of the calling thread (one made on another thread, say).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Leaves the calling thread without a current host (a worker done building a scene for another thread).</summary>
    public static void LeaveCurrent() => Current = null;

    /// <summary>Raised for every new host so engine systems can register themselves.</summary>
    public static event Action<EngineHost>? Created;

    /// <summary>Input and window of the machine (scripted in tests).</summary>
    public IPlatform Platform { get; }

    /// <summary>Draws each frame's list.</summary>
    public IRenderer Renderer { get; }

    /// <summary>Text measurement shared by layout and drawing.</summary>
    public IFontMetrics Fonts { get; }

    /// <summary>The sound device (silent in tests); <see cref="AudioSystem.Backend"/> replaces it for the current host.</summary>
    public IAudioBackend Audio => State.Audio;

    /// <summary>What the last frame did (layout work and so on).</summary>
    public FrameStats Stats => State.Stats;

    /// <summary>The clock, routines, tweens, layout, templates and sound device of this host.</summary>
    internal EngineState State { get; }

    /// <summary>Pointer, keyboard and focus handling.</summary>
    public EventSystem Events { get; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>; frames still run.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The one scene.</summary>
    public Scene Scene { get; }

    /// <summary>The last frame's draw commands.</summary>
    public DrawList DrawList { get; }

    /// <summary>The draw-list builder; its hit targets are the last frame's.</summary>
    public DrawContext DrawContext { get; }

    /// <summary>The delta <see cref="Step"/> uses, in seconds (60 frames a second).</summary>
    public float FixedFrameDelta { get; set; } = 1f / 60f;

    /// <summary>Whether to build the draw list and render each frame.</summary>
    public bool DrawEnabled { get; set; } = true;

    /// <summary>Registers a per-frame system. Systems of one phase run by <paramref name="order"/>.</summary>
    public void AddSystem(FramePhase phase, int order, string name, Action tick)
    {
        _systems.Add((phase, order, name, tick));
        _systemsChanged = true;
        _systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
    }

    /// <summary>Whether a system of that name is registered.</summary>
    public bool HasSystem(string name) => _systems.Any(s => s.Name == name);

    /// <summary>Steps <paramref name="frames"/> frames of <see cref="FixedFrameDelta"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(FixedFrameDelta);
        }
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FixedFrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws when it still does not after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        if (!TryRunUntil(condition, maxFrames))
        {
            throw new TimeoutException($"condition {what ?? "(unnamed)"} still false after {maxFrames} frames");
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns whether it did.</summary>
    public bool TryRunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Frame(float realDelta)
    {
        Current = this;
        var elapsed = float.IsFinite(realDelta) ? Math.Max(realDelta, 0f) : 0f;

        // A long stall (a blocking request, a dragged window) must not make one frame's animation jump, so the
        // frame deltas are capped; the real-time clock still counts every second that passed.
        realDelta = Math.Min(elapsed, 0.25f);
        var clock = State.Clock;
        clock.UnscaledDeltaTime = realDelta;
        clock.DeltaTime = realDelta * clock.TimeScale;
        clock.RealTime += elapsed;
        clock.GameTime += clock.DeltaTime;
        clock.FrameCount++;
        State.Stats.Frames++;
        Scene.Scaler.ViewSize = Platform.ViewSize;

        RunSystems(FramePhase.Input);

        // Start runs before a component's first fixed step as well as before its first update.
        CollectLive();
        RunStarts();

        _fixedAccumulator += clock.DeltaTime;
        var frameDelta = clock.DeltaTime;
        var fixedSteps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && fixedSteps < 50)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            fixedSteps++;
            clock.DeltaTime = Time.FixedDeltaTime;
            CollectLive();
            foreach (var c in _fixedUpdates)
            {
                if (c.IsActiveAndEnabled)
                {
                    Lifecycle.Run(c, Lifecycle.FrameCallback.FixedUpdate);
                }
            }
        }

        if (fixedSteps > 0 && _fixedAccumulator >= Time.FixedDeltaTime)
        {
            // Far behind (a long frame at a high time scale): drop the backlog rather than spiral.
            _fixedAccumulator = 0;
        }

        clock.DeltaTime = frameDelta;
        CollectLive();
        foreach (var c in _updates)
        {
            // A started component whose type has no Update of its own needs nothing here.
            if ((c.Started && (c.Overrides & FrameCallbacks.Update) == 0) || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (!c.Started)
            {
                c.Started = true;
                Lifecycle.Run(c, Lifecycle.FrameCallback.Start);
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            if ((c.Overrides & FrameCallbacks.Update) != 0)
            {
                Lifecycle.Run(c, Lifecycle.FrameCallback.Update);
            }
        }

        PruneStarted();
        RunSystems(FramePhase.AfterUpdate);

        foreach (var c in _lateUpdates)
        {
            if (c.IsActiveAndEnabled)
            {
                Lifecycle.Run(c, Lifecycle.FrameCallback.LateUpdate);
            }
        }

        RunSystems(FramePhase.Layout);

        if (DrawEnabled)
        {
            BuildDrawList();
            try
            {
                Renderer.Render(DrawList);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "render");
            }
        }

        Platform.EndFrame();
    }

    /// <summary>Builds this frame's draw list (and pointer targets) from the scene, without rendering it.</summary>
    public void BuildDrawList()
    {
        var ctx = DrawContext;
        DrawList.ViewSize = Platform.ViewSize;
        ctx.Begin(Scene.Scaler.ScaleFactor, Scene.CanvasSize.Y);
        _lifted.Clear();
        var roots = Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawObject(roots[i], ctx, null, RectGeometry.Canvas(roots[i]));
        }

        // Subtrees lifted by a sorting override go on top, lowest order first; ones lifted inside them join the queue.
        while (_lifted.Count > 0)
        {
            var next = 0;
            for (var i = 1; i < _lifted.Count; i++)
            {
                if (_lifted[i].Order < _lifted[next].Order)
                {
                    next = i;
                }
            }

            var l = _lifted[next];
            _lifted.RemoveAt(next);
            ctx.Alpha = l.Alpha;
            ctx.Interactable = l.Interactable;
            ctx.BlocksRaycasts = l.Blocks;
            if (l.Clip is { } clip)
            {
                ctx.PushClip(clip);
            }

            DrawObject(l.Object, ctx, l.Object, l.Object.Parent is { } above ? RectGeometry.LevelOf(above.Transform) : RectGeometry.Canvas(l.Object));
            if (l.Clip != null)
            {
                ctx.PopClip();
            }
        }
    }

    /// <summary>Window pixel to canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) => Scene.Scaler.ScreenToCanvas(pixel);

    /// <summary>The application went to the background: every live component hears OnApplicationPause(true).</summary>
    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        Scene.NotifyPause(true);
    }

    /// <summary>
    /// The application came back after <paramref name="secondsAway"/> seconds of wall time: the real-time clock moves
    /// on by that much (game time does not) and every live component hears OnApplicationPause(false).
    /// </summary>
    public void Resume(float secondsAway = 0f)
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        if (float.IsFinite(secondsAway) && secondsAway > 0)
        {
            State.Clock.RealTime += secondsAway;
        }

        Scene.NotifyPause(false);
    }

    /// <summary>Tells every live component that the application is quitting (once).</summary>
    public void Quit()
    {
        if (_quitNotified)
        {
            return;
        }

        _quitNotified = true;
        Scene.NotifyQuit();
    }

    /// <summary>Tells the scene the application quits and stops being the current host.</summary>
    public void Dispose()
    {
        Quit();
        if (Current == this)
        {
            Current = null;
        }
    }

    // The live components, collected again only when something in a scene changed since the last collection.
    private void CollectLive()
    {
        var version = SceneVersion.Value;
        if (version != _liveVersion)
        {
            Scene.CollectLive(_live);
            _liveVersion = version;
            _unstarted.Clear();
            _fixedUpdates.Clear();
            _updates.Clear();
            _lateUpdates.Clear();
            foreach (var c in _live)
            {
                var overrides = c.Overrides;
                if (!c.Started)
                {
                    _unstarted.Add(c);
                }

                if ((overrides & FrameCallbacks.FixedUpdate) != 0)
                {
                    _fixedUpdates.Add(c);
                }

                if (!c.Started || (overrides & FrameCallbacks.Update) != 0)
                {
                    _updates.Add(c);
                }

                if ((overrides & FrameCallbacks.LateUpdate) != 0)
                {
                    _lateUpdates.Add(c);
                }
            }
        }
    }

    // Components started since the lists were taken leave the start list, and the update list unless they update.
    private void PruneStarted()
    {
        if (_unstarted.Count == 0)
        {
            return;
        }

        _unstarted.RemoveAll(static c => c.Started);
        _updates.RemoveAll(static c => c.Started && (c.Overrides & FrameCallbacks.Update) == 0);
    }

    private void RunStarts()
    {
        // A component collected as started stays started, so only those collected before their start are asked.
        foreach (var c in _unstarted)
        {
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                Lifecycle.Run(c, Lifecycle.FrameCallback.Start);
            }
        }
    }

    private void DrawObject(GameObject o, DrawContext ctx, GameObject? liftedRoot, in RectGeometry.Level parent)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }

        var components = o.ComponentList;
        var roles = DrawRoles.None;
        for (var i = 0; i < components.Count; i++)
        {
            roles |= components[i].Roles;
        }

        if ((roles & DrawRoles.Sorting) != 0 && o != liftedRoot && o.GetComponent<SortingOverride>() is { Enabled: true, OverrideSorting: true } sorting)
        {
            _lifted.Add((sorting.SortingOrder, o, ctx.Alpha, ctx.Interactable, ctx.BlocksRaycasts, ctx.CanvasClip));
            return;
        }

        var savedAlpha = ctx.Alpha;
        var savedInteractable = ctx.Interactable;
        var savedBlocks = ctx.BlocksRaycasts;
        if ((roles & DrawRoles.Group) != 0)
        {
            ApplyGroups(components, ctx);
        }

        // The object's placement comes from its parent's, so no graphic walks up the tree for its rectangle.
        var level = RectGeometry.Next(parent, o.Transform);
        IChildClipper? clipper = null;
        if ((roles & (DrawRoles.Draws | DrawRoles.ClipsChildren)) != 0)
        {
            ctx.Place(o.Transform, level);
            clipper = DrawComponents(o, components, ctx);
        }

        var children = o.ChildList;
        if (children.Count > 0)
        {
            if (clipper != null)
            {
                ctx.PushClip(clipper.ClipRect);
            }

            for (var i = 0; i < children.Count; i++)
            {
                DrawObject(children[i], ctx, null, level);
            }

            if (clipper != null)
            {
                ctx.PopClip();
            }
        }

        if ((roles & DrawRoles.DrawsOver) != 0)
        {
            ctx.Place(o.Transform, level);
            DrawOverChildren(o, components, ctx);
        }

        ctx.Alpha = savedAlpha;
        ctx.Interactable = savedInteractable;
        ctx.BlocksRaycasts = savedBlocks;
    }

    // The object's alpha groups fade and gate what is drawn from here down.
    private static void ApplyGroups(List<Component> components, DrawContext ctx)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Roles & DrawRoles.Group) != 0 && components[i].Enabled)
            {
                var g = Unsafe.As<IAlphaGroup>(components[i]);
                if (g.IgnoreParentGroups)
                {
                    ctx.Alpha = g.Alpha;
                    ctx.Interactable = g.Interactable;
                    ctx.BlocksRaycasts = g.BlocksRaycasts;
                }
                else
                {
                    ctx.Alpha *= g.Alpha;
                    ctx.Interactable &= g.Interactable;
                    ctx.BlocksRaycasts &= g.BlocksRaycasts;
                }
            }
        }
    }

    // Draws the object's drawing components (each one's failure logged, the rest still drawn); returns the one
    // that clips the children, if any.
    private static IChildClipper? DrawComponents(GameObject o, List<Component> components, DrawContext ctx)
    {
        IChildClipper? clipper = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Roles & (DrawRoles.Draws | DrawRoles.ClipsChildren)) == 0 || !c.Enabled || c.DestroyedFlag)
            {
                continue;
            }

            if ((c.Roles & DrawRoles.Draws) != 0)
            {
                ctx.List.Owner = c;
                try
                {
                    Unsafe.As<IDrawable>(c).Draw(ctx);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{c.GetType().Name}.Draw on {o.PathName}");
                }

                ctx.List.Owner = null;
            }

            if ((c.Roles & DrawRoles.ClipsChildren) != 0)
            {
                clipper = Unsafe.As<IChildClipper>(c);
            }
        }

        return clipper;
    }

    private static void DrawOverChildren(GameObject o, List<Component> components, DrawContext ctx)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Roles & DrawRoles.DrawsOver) != 0 && components[i].Enabled && !components[i].DestroyedFlag)
            {
                try
                {
                    Unsafe.As<IOverlayDrawable>(components[i]).DrawOver(ctx);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{components[i].GetType().Name}.DrawOver on {o.PathName}");
                }
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        // A system added while the systems run (a host-created listener, say) first runs next frame.
        if (_systemsChanged)
        {
            _systemsSnapshot = [.. _systems];
            _systemsChanged = false;
        }

        foreach (var s in _systemsSnapshot)
        {
            if (s.Phase != phase)
            {
                continue;
            }

            try
            {
                s.Tick();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"engine system {s.Name}");
            }
        }
    }
}
