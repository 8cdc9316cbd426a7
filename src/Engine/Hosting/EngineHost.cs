using System.Numerics;
using Engine.Input;
using Engine.Rendering;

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
public sealed class EngineHost : IDisposable
{
    private readonly List<Component> _live = new(4096);
    private readonly List<(FramePhase Phase, int Order, string Name, Action Tick)> _systems = [];
    private double _fixedAccumulator;

    public EngineHost(IPlatform? platform = null, IRenderer? renderer = null, IFontMetrics? fonts = null)
    {
        Platform = platform ?? new ScriptedPlatform();
        Renderer = renderer ?? new NullRenderer();
        Fonts = fonts ?? FixedFontMetrics.Instance;
        Time.Reset();
        Current = this;
        Scene = new Scene();
        DrawList = new DrawList();
        DrawContext = new DrawContext(DrawList, Fonts);
        Scene.Scaler.ViewSize = Platform.ViewSize;
        Created?.Invoke(this);
    }

    /// <summary>The host that is running; engine systems find the clock, scene and input through it.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>Raised for every new host so engine systems can register themselves.</summary>
    public static event Action<EngineHost>? Created;

    public IPlatform Platform { get; }

    public IRenderer Renderer { get; }

    public IFontMetrics Fonts { get; }

    public Scene Scene { get; }

    public DrawList DrawList { get; }

    public DrawContext DrawContext { get; }

    /// <summary>The delta <see cref="Step"/> uses, in seconds (60 frames a second).</summary>
    public float FixedFrameDelta { get; set; } = 1f / 60f;

    /// <summary>Whether to build the draw list and render each frame.</summary>
    public bool DrawEnabled { get; set; } = true;

    /// <summary>Registers a per-frame system. Systems of one phase run by <paramref name="order"/>.</summary>
    public void AddSystem(FramePhase phase, int order, string name, Action tick)
    {
        _systems.Add((phase, order, name, tick));
        _systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
    }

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
        realDelta = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, 0.25f) : 0f;
        Time.UnscaledDeltaTime = realDelta;
        Time.DeltaTime = realDelta * Time.TimeScale;
        Time.RealTime += realDelta;
        Time.GameTime += Time.DeltaTime;
        Time.FrameCount++;
        Scene.Scaler.ViewSize = Platform.ViewSize;

        RunSystems(FramePhase.Input);

        _fixedAccumulator += Time.DeltaTime;
        var fixedSteps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && fixedSteps < 50)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            fixedSteps++;
            Scene.CollectLive(_live);
            foreach (var c in _live)
            {
                if (c.IsActiveAndEnabled)
                {
                    Lifecycle.Safe(c, "FixedUpdate", c.FixedUpdate);
                }
            }
        }

        Scene.CollectLive(_live);
        foreach (var c in _live)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (!c.Started)
            {
                c.Started = true;
                Lifecycle.Safe(c, "Start", c.Start);
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            Lifecycle.Safe(c, "Update", c.Update);
        }

        RunSystems(FramePhase.AfterUpdate);

        foreach (var c in _live)
        {
            if (c.IsActiveAndEnabled)
            {
                Lifecycle.Safe(c, "LateUpdate", c.LateUpdate);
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
        foreach (var root in Scene.Roots.ToArray())
        {
            DrawObject(root, ctx);
        }
    }

    /// <summary>Window pixel to canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) => Scene.Scaler.ScreenToCanvas(pixel);

    public void Dispose()
    {
        Scene.NotifyQuit();
        if (Current == this)
        {
            Current = null;
        }
    }

    private static void DrawObject(GameObject o, DrawContext ctx)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }

        var savedAlpha = ctx.Alpha;
        var savedInteractable = ctx.Interactable;
        var savedBlocks = ctx.BlocksRaycasts;
        IChildClipper? clipper = null;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAlphaGroup g && components[i].Enabled)
            {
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

        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.DestroyedFlag)
            {
                continue;
            }

            if (c is IDrawable d)
            {
                try
                {
                    d.Draw(ctx);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{c.GetType().Name}.Draw on {o.PathName}");
                }
            }

            if (c is IChildClipper cc)
            {
                clipper = cc;
            }
        }

        if (o.ChildList.Count > 0)
        {
            if (clipper != null)
            {
                ctx.PushClip(clipper.ClipRect);
            }

            var children = o.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                DrawObject(children[i], ctx);
            }

            if (clipper != null)
            {
                ctx.PopClip();
            }
        }

        ctx.Alpha = savedAlpha;
        ctx.Interactable = savedInteractable;
        ctx.BlocksRaycasts = savedBlocks;
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var s in _systems.ToArray())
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
