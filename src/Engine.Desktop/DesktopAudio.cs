using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sound output through raylib when the machine has an audio device; silent otherwise (servers, CI, remote
/// desktops), which is logged once and never an error.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly HashSet<string> _reported = [];

    private DesktopAudio(bool available) => Available = available;

    /// <summary>Whether a device is open; when false every call is a no-op.</summary>
    public bool Available { get; private set; }

    /// <summary>Master volume 0..1.</summary>
    public float Volume { get; private set; } = 1f;

    /// <summary>Opens the default device, or returns the silent backend when there is none.</summary>
    public static DesktopAudio Open(bool enabled = true)
    {
        if (!enabled)
        {
            Log.Debug("audio: disabled by option; sound is off");
            return new DesktopAudio(false);
        }

        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new DesktopAudio(true);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"audio: {ex.Message}");
        }

        Log.Warning("audio: no output device could be opened; sound is off");
        return new DesktopAudio(false);
    }

    public void SetVolume(float volume)
    {
        Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (Available)
        {
            Raylib.SetMasterVolume(Volume);
        }
    }

    /// <summary>Plays a sound file (loaded on first use and kept).</summary>
    public void Play(string path, float volume = 1f)
    {
        if (!Available)
        {
            return;
        }

        if (!_sounds.TryGetValue(path, out var sound))
        {
            sound = File.Exists(path) ? Raylib.LoadSound(path) : default;
            _sounds[path] = sound;
            if (sound.FrameCount == 0 && _reported.Add(path))
            {
                Log.Warning($"audio: could not load {path}");
            }
        }

        if (sound.FrameCount > 0)
        {
            Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        foreach (var sound in _sounds.Values)
        {
            if (sound.FrameCount > 0)
            {
                Raylib.UnloadSound(sound);
            }
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
