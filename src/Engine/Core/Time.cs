namespace Engine;

/// <summary>
/// The engine clock, advanced only by the host. Game time follows <see cref="TimeScale"/>; real time does not.
/// Tweens, routines, delayed calls and countdowns read this clock, never the wall clock.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>The fixed step of fixed updates, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double GameTime { get; internal set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public static double RealTime { get; internal set; }

    /// <summary>Frames stepped since the host started.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>Multiplier of game time (the game offers 1 to 3); never negative.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        GameTime = 0;
        RealTime = 0;
        FrameCount = 0;
        _timeScale = 1f;
    }
}
