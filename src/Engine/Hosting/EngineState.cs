using Engine.Audio;
using Engine.Tweens;
using Engine.UI;

namespace Engine;

/// <summary>
/// What one host owns besides its scene: the clock, routines and delayed calls, tweens, layout, screen templates
/// and the sound device. The static entry points (<see cref="Time"/>, <see cref="Scheduler"/>,
/// <see cref="Resources"/>, the tween helpers, <see cref="AudioSystem"/>) work on the state of
/// <see cref="EngineHost.Current"/>; code that runs with no host on its thread gets a detached state of that
/// thread, which no frame advances.
/// </summary>
internal sealed class EngineState
{
    [ThreadStatic]
    private static EngineState? _detached;

    private IAudioBackend _audio = new SilentAudioBackend();

    public EngineState(EngineHost? host)
    {
        Host = host;
        Scheduler = new SchedulerState(this);
        Tweens = new TweenRunner(this);
        Layout = new LayoutSystem(this);
    }

    /// <summary>The host that owns this state; null for a thread's detached state.</summary>
    public EngineHost? Host { get; }

    public readonly GameClock Clock = new();

    public SchedulerState Scheduler { get; }

    public TweenRunner Tweens { get; }

    public LayoutSystem Layout { get; }

    public readonly ResourceRegistry Resources = new();

    public readonly FrameStats Stats = new();

    /// <summary>The ease of tweens that do not set one.</summary>
    public Ease DefaultEase = Ease.OutQuad;

    /// <summary>Cosmetic randomness for shakes.</summary>
    public Random TweenRandom = new();

    public IAudioBackend Audio
    {
        get => _audio;
        set => _audio = value ?? new SilentAudioBackend();
    }

    /// <summary>The state of the current host of this thread, or the thread's detached state.</summary>
    public static EngineState Current => EngineHost.Current?.State ?? (_detached ??= new EngineState(null));

    /// <summary>The state of the host whose scene holds <paramref name="o"/>; the current one for objects in no host's scene.</summary>
    public static EngineState Of(GameObject? o) => o?.Scene?.Host?.State ?? Current;

    /// <summary>The state of the host whose scene holds the component's object (see <see cref="Of(GameObject?)"/>).</summary>
    public static EngineState Of(Component? c) => Of(c?.GameObject);
}

/// <summary>One host's clock: advanced only by its frames.</summary>
internal sealed class GameClock
{
    private float _timeScale = 1f;

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double RealTime;
    public long FrameCount;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }
}
