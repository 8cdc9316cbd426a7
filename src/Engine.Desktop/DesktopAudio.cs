using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The engine's sound device over raylib. Music channels stream their clip's file; effects are loaded once per
/// file and played through a few aliases so the same effect can overlap itself. Created only when a device
/// opens (<see cref="Open"/>); otherwise the engine's silent backend stands in.
/// </summary>
public sealed class DesktopAudio : IAudioBackend, IDisposable
{
    /// <summary>How many copies of one effect may sound at once; a further one restarts the oldest.</summary>
    private const int VoicesPerEffect = 4;

    private readonly Dictionary<int, MusicChannel> _channels = [];
    private readonly Dictionary<string, Sound[]?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _resolved = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private bool _open = true;

    private DesktopAudio()
    {
    }

    /// <summary>Master volume 0..1.</summary>
    public float Volume { get; private set; } = 1f;

    /// <summary>
    /// Opens the default sound device and returns the raylib backend, or the engine's silent backend (after one
    /// log line) when audio is off or no device opens.
    /// </summary>
    public static IAudioBackend Open(bool enabled = true)
    {
        if (!enabled)
        {
            Log.Debug("audio: off by option");
            return new SilentAudioBackend();
        }

        if (!MayHaveOutput())
        {
            Log.Warning("audio: this machine has no sound output (no sound card or sound server); sound is off");
            return new SilentAudioBackend();
        }

        try
        {
            // raylib reports its own failure as a warning; ours below says it once, in the game's log.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new DesktopAudio();
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"audio: no output device could be opened ({ex.Message}); sound is off");
            return new SilentAudioBackend();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        Log.Warning("audio: no output device could be opened; sound is off");
        return new SilentAudioBackend();
    }

    /// <summary>
    /// On Linux, whether there is anything to play through: a sound server's socket or an ALSA device. Without
    /// this check the sound library's probing prints a screenful of ALSA errors on machines with no sound at all
    /// (servers, CI, containers). Elsewhere the device is simply tried.
    /// </summary>
    public static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Where a clip's file is: absolute paths as they are, relative ones against the working directory and
    /// then next to the executable (where the assets are copied). Null when the clip has no file or it is absent.
    /// </summary>
    public static string? ResolveClipPath(AudioClip clip, string baseDirectory)
    {
        if (string.IsNullOrWhiteSpace(clip.FilePath))
        {
            return null;
        }

        if (Path.IsPathRooted(clip.FilePath))
        {
            return File.Exists(clip.FilePath) ? clip.FilePath : null;
        }

        if (File.Exists(clip.FilePath))
        {
            return Path.GetFullPath(clip.FilePath);
        }

        var beside = Path.Combine(baseDirectory, clip.FilePath);
        return File.Exists(beside) ? beside : null;
    }

    /// <summary>Sets the master volume (non-finite values count as full).</summary>
    public void SetVolume(float volume)
    {
        Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (_open)
        {
            Raylib.SetMasterVolume(Volume);
        }
    }

    /// <inheritdoc />
    public void PlayMusic(int channel, AudioClip clip, bool loop, float volume)
    {
        if (!_open)
        {
            return;
        }

        var path = Resolve(clip);
        var ch = _channels.GetValueOrDefault(channel);
        if (ch != null && ch.Path != path)
        {
            Raylib.StopMusicStream(ch.Music);
            Raylib.UnloadMusicStream(ch.Music);
            _channels.Remove(channel);
            ch = null;
        }

        if (path == null)
        {
            // A clip without a sound file is silence on this channel.
            return;
        }

        if (ch == null)
        {
            var music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music))
            {
                Report(path, "could not load");
                return;
            }

            ch = new MusicChannel(path, music);
            _channels[channel] = ch;
        }

        ch.Music.Looping = loop;
        Raylib.StopMusicStream(ch.Music);
        Raylib.SetMusicVolume(ch.Music, Clamp(volume));
        Raylib.PlayMusicStream(ch.Music);
        ch.Paused = false;
    }

    /// <inheritdoc />
    public void PauseMusic(int channel)
    {
        if (_open && _channels.TryGetValue(channel, out var ch) && Raylib.IsMusicStreamPlaying(ch.Music))
        {
            Raylib.PauseMusicStream(ch.Music);
            ch.Paused = true;
        }
    }

    /// <inheritdoc />
    public void ResumeMusic(int channel)
    {
        if (_open && _channels.TryGetValue(channel, out var ch) && ch.Paused)
        {
            Raylib.ResumeMusicStream(ch.Music);
            ch.Paused = false;
        }
    }

    /// <inheritdoc />
    public void StopMusic(int channel)
    {
        if (_open && _channels.TryGetValue(channel, out var ch))
        {
            Raylib.StopMusicStream(ch.Music);
            ch.Paused = false;
        }
    }

    /// <inheritdoc />
    public void SetMusicVolume(int channel, float volume)
    {
        if (_open && _channels.TryGetValue(channel, out var ch))
        {
            Raylib.SetMusicVolume(ch.Music, Clamp(volume));
        }
    }

    /// <inheritdoc />
    public bool IsMusicPlaying(int channel) =>
        _open && _channels.TryGetValue(channel, out var ch) && Raylib.IsMusicStreamPlaying(ch.Music);

    /// <inheritdoc />
    public void PlayEffect(AudioClip clip, float volume)
    {
        if (!_open)
        {
            return;
        }

        var path = Resolve(clip);
        if (path == null)
        {
            return;
        }

        if (!_effects.TryGetValue(path, out var voices))
        {
            voices = LoadVoices(path);
            _effects[path] = voices;
        }

        if (voices == null)
        {
            return;
        }

        // A free voice if there is one; otherwise the first restarts.
        var voice = voices[0];
        foreach (var v in voices)
        {
            if (!Raylib.IsSoundPlaying(v))
            {
                voice = v;
                break;
            }
        }

        Raylib.SetSoundVolume(voice, Clamp(volume));
        Raylib.PlaySound(voice);
    }

    /// <inheritdoc />
    public void Update()
    {
        if (!_open)
        {
            return;
        }

        foreach (var ch in _channels.Values)
        {
            if (Raylib.IsMusicStreamPlaying(ch.Music))
            {
                Raylib.UpdateMusicStream(ch.Music);
            }
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        foreach (var ch in _channels.Values)
        {
            Raylib.StopMusicStream(ch.Music);
            Raylib.UnloadMusicStream(ch.Music);
        }

        foreach (var voices in _effects.Values)
        {
            if (voices == null)
            {
                continue;
            }

            for (var i = voices.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        _channels.Clear();
        _effects.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }

    private Sound[]? LoadVoices(string path)
    {
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            Report(path, "could not load");
            return null;
        }

        var voices = new Sound[VoicesPerEffect];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }

        return voices;
    }

    private string? Resolve(AudioClip clip)
    {
        if (string.IsNullOrWhiteSpace(clip.FilePath))
        {
            return null;
        }

        // Looked up once per file: effects are played often and the disk does not change under a running game.
        if (!_resolved.TryGetValue(clip.FilePath, out var path))
        {
            path = ResolveClipPath(clip, AppContext.BaseDirectory);
            _resolved[clip.FilePath] = path;
            if (path == null)
            {
                Report(clip.FilePath, $"no such sound file for clip '{clip.Name}'");
            }
        }

        return path;
    }

    private void Report(string path, string what)
    {
        // Once per file: a missing file asked for every frame must not flood the log.
        if (_reported.Add(path))
        {
            Log.Warning($"audio: {what}: {path}");
        }
    }

    private static float Clamp(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private sealed class MusicChannel(string path, Music music)
    {
        public string Path { get; } = path;

        public Music Music = music;

        public bool Paused { get; set; }
    }
}
