namespace Engine.Audio;

/// <summary>
/// Plays one music clip at a time on its own channel: play from the start, pause and resume, stop, volume and
/// mute. It stops when its object is hidden or destroyed.
/// </summary>
public sealed class MusicSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private int _channel;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts again when it ends (on by default: it is music).</summary>
    public bool Loop { get; set; } = true;

    /// <summary>0..1; applied at once when playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the clip is sounding (not paused or stopped).</summary>
    public bool IsPlaying => _channel != 0 && AudioSystem.Safe(this, "IsMusicPlaying", b => b.IsMusicPlaying(_channel));

    /// <summary>Whether <see cref="Pause"/> holds the clip.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The channel this source plays on.</summary>
    public int Channel => _channel == 0 ? _channel = AudioSystem.NewChannel() : _channel;

    /// <summary>Plays <see cref="Clip"/> from its start; without a clip nothing happens.</summary>
    public void Play()
    {
        IsPaused = false;
        if (Clip == null)
        {
            return;
        }

        var ch = Channel;
        var clip = Clip;
        AudioSystem.Safe(this, "PlayMusic", b => b.PlayMusic(ch, clip, Loop, EffectiveVolume));
    }

    /// <summary>Makes <paramref name="clip"/> the clip and plays it from its start.</summary>
    public void Play(AudioClip? clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        if (_channel == 0)
        {
            return;
        }

        IsPaused = true;
        AudioSystem.Safe(this, "PauseMusic", b => b.PauseMusic(_channel));
    }

    /// <summary>Goes on after <see cref="Pause"/>; a stopped source starts its clip again.</summary>
    public void UnPause()
    {
        if (!IsPaused)
        {
            if (!IsPlaying)
            {
                Play();
            }

            return;
        }

        IsPaused = false;
        AudioSystem.Safe(this, "ResumeMusic", b => b.ResumeMusic(_channel));
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (_channel != 0)
        {
            AudioSystem.Safe(this, "StopMusic", b => b.StopMusic(_channel));
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneMap map)
    {
        // A copy plays on its own channel.
        _channel = 0;
        IsPaused = false;
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void ApplyVolume()
    {
        if (_channel != 0)
        {
            var v = EffectiveVolume;
            AudioSystem.Safe(this, "SetMusicVolume", b => b.SetMusicVolume(_channel, v));
        }
    }
}
