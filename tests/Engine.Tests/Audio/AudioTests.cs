/*
 * Tests music sources, one-shot effects and the clip registry through a whole EngineHost. Most
 * tests cast the host's audio to SilentAudioBackend and compare what reached it with what the
 * components were told to do. The failure test passes in BrokenBackend instead and reads the
 * captured log. Components are created in the host's scene, so hiding an object or stepping a
 * frame goes through the engine as well.
 */
using Engine.Tests.TestKit;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// Throws from every member, so whichever backend call the engine makes meets a device failure.
    /// </summary>
    private sealed class BrokenBackend : IAudioBackend
    {
        public void PlayMusic(int channel, AudioClip clip, bool loop, float volume) => throw new IOException("no device");

        public void PauseMusic(int channel) => throw new IOException("no device");

        public void ResumeMusic(int channel) => throw new IOException("no device");

        public void StopMusic(int channel) => throw new IOException("no device");

        public void SetMusicVolume(int channel, float volume) => throw new IOException("no device");

        public bool IsMusicPlaying(int channel) => throw new IOException("no device");

        public void PlayEffect(AudioClip clip, float volume) => throw new IOException("no device");

        public void Update() => throw new IOException("no device");
    }

    [Fact]
    public void Music_plays_pauses_resumes_and_stops_on_its_own_channel()
    {
        using var host = new EngineHost();
        var audio = (SilentAudioBackend)host.Audio;
        var music = host.Scene.Create("音乐").AddComponent<MusicSource>();
        var battle = host.Scene.Create("战斗").AddComponent<MusicSource>();

        music.Play(new AudioClip("主页"));
        // Loop and Volume are set before Play, and the channel state below must show both: no
        // loop, at 0.5.
        battle.Loop = false;
        battle.Volume = 0.5f;
        battle.Play(new AudioClip("战斗"));
        // Separate channels are what let one source be paused, muted or stopped without touching
        // the other.
        Assert.NotEqual(music.Channel, battle.Channel);
        Assert.Equal(new SilentAudioBackend.ChannelState("主页", true, 1f, true, false), audio.Channel(music.Channel));
        Assert.Equal(new SilentAudioBackend.ChannelState("战斗", false, 0.5f, true, false), audio.Channel(battle.Channel));

        music.Pause();
        Assert.False(music.IsPlaying);
        music.UnPause();
        Assert.True(music.IsPlaying);
        music.Mute = true;
        // Mute shows up as volume 0 on the channel; the source's own Volume is not changed by the
        // test.
        Assert.Equal(0f, audio.Channel(music.Channel).Volume);
        music.Stop();
        Assert.False(music.IsPlaying);
        music.UnPause(); // a stopped source starts its clip again
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Hiding_a_music_source_stops_it()
    {
        using var host = new EngineHost();
        var audio = (SilentAudioBackend)host.Audio;
        var music = host.Scene.Create("音乐").AddComponent<MusicSource>();
        music.Play(new AudioClip("主页"));
        music.GameObject.SetActive(false);
        // Reads the backend's channel, not the source's IsPlaying, so the stop must really have
        // been passed on.
        Assert.False(audio.Channel(music.Channel).Playing);
    }

    /// <summary>
    /// The product is capped at 1: 0.5 * 0.5 gives 0.25, but 1 * 3 gives 1. An expected value of -1
    /// marks the cases where the backend must receive no effect.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(1f, 3f, false, 1f)]
    [InlineData(0f, 1f, false, -1f)] // silent: nothing is sent
    [InlineData(1f, 1f, true, -1f)]
    public void Effects_play_at_source_volume_times_scale(float volume, float scale, bool mute, float expected)
    {
        using var host = new EngineHost();
        var audio = (SilentAudioBackend)host.Audio;
        var fx = host.Scene.Create("音效").AddComponent<EffectsSource>();
        fx.Volume = volume;
        fx.Mute = mute;
        fx.PlayOneShot(AudioClips.Register("点击"), scale);
        // A null clip must neither throw nor add an effect, so the lists below hold one entry at
        // most.
        fx.PlayOneShot(null);
        if (expected < 0)
        {
            Assert.Empty(audio.Effects);
        }
        else
        {
            Assert.Equal([("点击", expected)], audio.Effects);
        }
    }

    [Fact]
    public void Clips_are_found_by_name_and_an_unknown_name_is_a_warning()
    {
        using var log = new ThreadLogCapture();
        // The registry is static and outlives a test, so it is emptied before names are registered
        // and looked up.
        AudioClips.Clear();
        var clip = AudioClips.Register("战斗音乐", "audio/battle.ogg");
        Assert.Same(clip, AudioClips.Get("战斗音乐"));
        Assert.Null(AudioClips.Get("没有"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("没有"));
    }

    [Fact]
    public void A_failing_sound_device_is_logged_never_fatal()
    {
        using var log = new ThreadLogCapture();
        using var host = new EngineHost(audio: new BrokenBackend());
        var music = host.Scene.Create("音乐").AddComponent<MusicSource>();
        music.Play(new AudioClip("主页"));
        // The backend's IsMusicPlaying throws too, yet the source must answer false instead of
        // passing the exception on.
        Assert.False(music.IsPlaying);
        host.Scene.Create("音效").AddComponent<EffectsSource>().PlayOneShot(new AudioClip("点击"));
        host.Step();
        // The floor of three matches the three places that reach the device: Play, PlayOneShot and
        // the frame step.
        Assert.True(log.Errors.Count() >= 3);
    }
}
