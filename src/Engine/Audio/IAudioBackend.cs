namespace Engine.Audio;

/// <summary>
/// What the engine asks of the sound device. Music plays on numbered channels (one per <see cref="MusicSource"/>),
/// one clip at a time each; effects are fire-and-forget and may overlap. The desktop backend implements it over the
/// sound library; tests use <see cref="SilentAudioBackend"/>. Volumes are 0..1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning on a channel, replacing what it played.</summary>
    void PlayMusic(int channel, AudioClip clip, bool loop, float volume);

    /// <summary>Pauses the channel; <see cref="ResumeMusic"/> goes on from the same place.</summary>
    void PauseMusic(int channel);

    /// <summary>Resumes a paused channel.</summary>
    void ResumeMusic(int channel);

    /// <summary>Stops the channel.</summary>
    void StopMusic(int channel);

    /// <summary>Sets the channel's volume, playing or not.</summary>
    void SetMusicVolume(int channel, float volume);

    /// <summary>Whether the channel is playing (not paused, stopped or finished).</summary>
    bool IsMusicPlaying(int channel);

    /// <summary>Plays a clip once, over anything still sounding.</summary>
    void PlayEffect(AudioClip clip, float volume);

    /// <summary>Called once a frame (streams are fed here).</summary>
    void Update();
}
