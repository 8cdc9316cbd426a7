namespace Engine.Audio;

/// <summary>The sound device the sources play through; the host sets it (silent unless the backend gives one).</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();
    private static int _nextChannel;

    /// <summary>The current backend. A backend that throws is logged, never fatal.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    internal static int NewChannel() => Interlocked.Increment(ref _nextChannel);

    /// <summary>Runs one backend call; a failing sound device must not stop the game.</summary>
    internal static void Safe(string what, Action<IAudioBackend> call)
    {
        try
        {
            call(_backend);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"audio {what}");
        }
    }

    internal static bool Safe(string what, Func<IAudioBackend, bool> call)
    {
        try
        {
            return call(_backend);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"audio {what}");
            return false;
        }
    }
}
