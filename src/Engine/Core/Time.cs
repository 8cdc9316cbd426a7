namespace Engine;

/// <summary>
/// The engine clock of the current host, advanced only by that host's frames. Game time follows
/// <see cref="TimeScale"/>; real time does not. Tweens, routines, delayed calls and countdowns read this clock,
/// never the wall clock. Each host has its own clock.
/// </summary>
public static class Time
{
    /// <summary>The fixed step of fixed updates, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static GameClock Clock => EngineState.Current.Clock;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public static double GameTime => Clock.GameTime;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static double RealTime => Clock.RealTime;

    /// <summary>Frames stepped since the host started.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Multiplier of game time (the game offers 1 to 3); never negative.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
