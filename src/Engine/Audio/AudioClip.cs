namespace Engine.Audio;

/// <summary>A sound by name; <see cref="FilePath"/> says where the backend finds its samples (none: silent).</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip.</summary>
    public AudioClip(string name, string? filePath = null)
    {
        Name = name ?? string.Empty;
        FilePath = filePath;
    }

    /// <summary>The clip's name, as registered.</summary>
    public string Name { get; }

    /// <summary>The sound file, when there is one.</summary>
    public string? FilePath { get; }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip({Name})";
}

/// <summary>The clips the game knows, by name.</summary>
public static class AudioClips
{
    // Scenes side by side (tests' hosts) register their clips at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    /// <summary>Every registered name (a snapshot).</summary>
    public static IReadOnlyCollection<string> Names => [.. Clips.Keys];

    /// <summary>Registers (or replaces) a clip under its name.</summary>
    public static AudioClip Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clips[clip.Name] = clip;
        return clip;
    }

    /// <summary>Registers a clip by name and file.</summary>
    public static AudioClip Register(string name, string? filePath = null) => Register(new AudioClip(name, filePath));

    /// <summary>The clip of that name; an unknown name logs a warning and gives null.</summary>
    public static AudioClip? Get(string name)
    {
        if (name != null && Clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        Log.Warning($"no audio clip '{name}'");
        return null;
    }

    /// <summary>Forgets every clip (tests).</summary>
    public static void Clear() => Clips.Clear();
}
