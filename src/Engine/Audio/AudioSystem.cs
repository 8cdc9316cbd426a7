namespace Engine.Audio;

/// <summary>
/// The sound device the sources play through, kept by each host (silent unless its backend gives one). The static
/// <see cref="Backend"/> is the current host's; a source plays through the host whose scene holds it.
/// </summary>
public static class AudioSystem
{
    private static int _nextChannel;

    /// <summary>The current host's backend. A backend that throws is logged, never fatal.</summary>
    public static IAudioBackend Backend
    {
        get => EngineState.Current.Audio;
        set => EngineState.Current.Audio = value;
    }

    internal static int NewChannel() => Interlocked.Increment(ref _nextChannel);

    /// <summary>Runs one backend call for <paramref name="source"/>; a failing sound device must not stop the game.</summary>
    internal static void Safe(Component source, string what, Action<IAudioBackend> call)
    {
        try
        {
            call(EngineState.Of(source).Audio);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"audio {what}");
        }
    }

    internal static bool Safe(Component source, string what, Func<IAudioBackend, bool> call)
    {
        try
        {
            return call(EngineState.Of(source).Audio);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"audio {what}");
            return false;
        }
    }
}
