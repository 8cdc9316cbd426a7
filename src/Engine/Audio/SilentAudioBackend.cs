namespace Engine.Audio;

/// <summary>Plays nothing; records what was asked so tests can check it.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, ChannelState> _channels = [];
    private readonly List<string> _calls = [];
    private readonly List<(string Clip, float Volume)> _effects = [];

    /// <summary>State of one music channel.</summary>
    public sealed record ChannelState(string? Clip, bool Loop, float Volume, bool Playing, bool Paused);

    /// <summary>Every request in order, as short lines such as "PlayMusic 1 战斗 loop 0.5".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Effects played, in order.</summary>
    public IReadOnlyList<(string Clip, float Volume)> Effects => _effects;

    /// <summary>The state of a channel (a fresh channel is stopped, volume 1).</summary>
    public ChannelState Channel(int channel) =>
        _channels.TryGetValue(channel, out var s) ? s : new ChannelState(null, false, 1f, false, false);

    /// <inheritdoc />
    public void PlayMusic(int channel, AudioClip clip, bool loop, float volume)
    {
        _calls.Add($"PlayMusic {channel} {clip.Name}{(loop ? " loop" : "")} {volume:0.##}");
        _channels[channel] = new ChannelState(clip.Name, loop, volume, true, false);
    }

    /// <inheritdoc />
    public void PauseMusic(int channel)
    {
        _calls.Add($"PauseMusic {channel}");
        var s = Channel(channel);
        _channels[channel] = s with { Playing = false, Paused = s.Clip != null };
    }

    /// <inheritdoc />
    public void ResumeMusic(int channel)
    {
        _calls.Add($"ResumeMusic {channel}");
        var s = Channel(channel);
        if (s.Paused)
        {
            _channels[channel] = s with { Playing = true, Paused = false };
        }
    }

    /// <inheritdoc />
    public void StopMusic(int channel)
    {
        _calls.Add($"StopMusic {channel}");
        _channels[channel] = Channel(channel) with { Playing = false, Paused = false };
    }

    /// <inheritdoc />
    public void SetMusicVolume(int channel, float volume)
    {
        _calls.Add($"SetMusicVolume {channel} {volume:0.##}");
        _channels[channel] = Channel(channel) with { Volume = volume };
    }

    /// <inheritdoc />
    public bool IsMusicPlaying(int channel) => Channel(channel).Playing;

    /// <inheritdoc />
    public void PlayEffect(AudioClip clip, float volume)
    {
        _calls.Add($"PlayEffect {clip.Name} {volume:0.##}");
        _effects.Add((clip.Name, volume));
    }

    /// <inheritdoc />
    public void Update()
    {
    }
}
