/*
 * Tests the music and effects manager against a silent audio backend that records what would be
 * heard. The constructor swaps the static backend and settings store before a manager exists,
 * because the manager reads its two volume switches on creation; Dispose puts fresh ones back.
 * Most tests go through Create, which stores the switches first, while two use a real save file in
 * a temporary folder. The rest check the clip lists against the files in the repository and the
 * handling of bad indexes.
 */
using Client.Framework;
using Engine;
using Engine.Audio;

namespace Client.Tests.Framework;

[Collection(客户端状态集合.名字)]
public class 音乐音效管理器Tests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SilentAudioBackend _audio = new();

    public 音乐音效管理器Tests()
    {
        AudioSystem.Backend = _audio;
        设置存储.当前 = new 内存设置存储();
    }

    public void Dispose()
    {
        _host.Dispose();
        AudioSystem.Backend = new SilentAudioBackend();
        设置存储.当前 = new 内存设置存储();
    }

    /// <summary>
    /// Writes the switches before creating the manager, since later writes would not reach it. A
    /// null argument leaves the key unset, as on a fresh install.
    /// </summary>
    private 音乐音效管理器 Create(int? music = null, int? effects = null)
    {
        if (music is int m)
        {
            设置存储.当前.写入整数("音乐音量", m);
        }

        if (effects is int e)
        {
            设置存储.当前.写入整数("音效音量", e);
        }

        return 音乐音效管理器.创建(_host.Scene);
    }

    [Fact]
    public void Switches_come_from_the_device_save_file_by_default()
    {
        var dir = Path.Combine(Path.GetTempPath(), "wuxia-audio-" + Guid.NewGuid().ToString("N"));
        DataPaths.DataDirectory = dir;
        try
        {
            // The save data must be reloaded once the directory has changed, or values from the
            // previous location would still be in memory.
            SaveFile.Reload();
            SaveFile.Save("音乐音量", 1);
            设置存储.当前 = new 存档设置存储();

            var m = 音乐音效管理器.创建(_host.Scene);

            // Only the music switch was saved; the missing effects switch reads as 0, which is
            // off.
            Assert.Equal((1, 0), (m.音乐音量, m.音效音量));
        }
        finally
        {
            // The directory is reset and the save data reloaded before the folder is deleted, so
            // later tests do not keep this one's values.
            DataPaths.DataDirectory = null;
            SaveFile.Reload();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Fresh_install_starts_muted_and_a_new_track_stays_silent()
    {
        var m = Create();

        m.播放音乐(1);

        Assert.Same(m, 音乐音效管理器.instance);
        Assert.Equal((0, 0), (m.音乐音量, m.音效音量));
        var channel = _audio.Channel(m.as音乐!.Channel);
        Assert.Equal("音乐/战斗音乐", channel.Clip);
        // Muted music still gets its track put on the channel, at volume 0, so the clip is set
        // while nothing is heard.
        Assert.Equal(0f, channel.Volume);
    }

    [Fact]
    public void Unmuting_all_restores_the_switches_read_at_start_not_later_settings()
    {
        var m = Create(music: 0, effects: 1);
        m.静音音乐(false); // the settings screen switched music on after start
        Assert.Equal(1f, _audio.Channel(m.as音乐!.Channel).Volume);

        m.静音(true);
        Assert.False(_audio.Channel(m.as音乐.Channel).Playing);
        m.静音(false);

        // Music was 0 at start and switched to 1 afterwards. Unmuting everything goes back to the
        // 0 read at creation, while effects return to their 1.
        Assert.Equal(0f, _audio.Channel(m.as音乐.Channel).Volume);
        Assert.Equal(1f, m.as音效!.Volume);
    }

    [Fact]
    public void Stored_music_on_plays_at_full_volume_and_effects_play_by_index()
    {
        var m = Create(music: 1, effects: 1);

        m.播放音乐(0);
        m.播放音效(3);
        m.播放音效(3);
        m.静音音效(true);
        m.播放音效(3);

        var channel = _audio.Channel(m.as音乐!.Channel);
        Assert.True(channel.Playing);
        Assert.Equal(1f, channel.Volume);
        // Effects do not replace one another: index 3 played twice gives two entries, and the
        // third call, made after muting, adds none.
        Assert.Equal([("音效/按钮点击", 1f), ("音效/按钮点击", 1f)], _audio.Effects);
    }

    [Fact]
    public void Every_button_click_plays_the_click_effect_once()
    {
        var m = Create(effects: 1);
        var button = new GameObject("任意按钮").AddComponent<Engine.UI.Button>();
        _host.Scene.AddRoot(button.GameObject);
        _host.Step();

        button.Press();
        button.ClickSound = false;
        button.Press();

        // The first press adds the one entry, with no play call in the test; the second adds none
        // because ClickSound is off by then.
        Assert.Equal([("音效/按钮点击", 1f)], _audio.Effects);
        Assert.EndsWith("click.wav", m.音效组[3].FilePath);
    }

    // What a restart finds: the two stored switches, and what the home track and a click then do.
    [Theory]
    [InlineData(0, 0, 0f, false)]
    [InlineData(1, 0, 1f, false)]
    [InlineData(0, 1, 0f, true)]
    [InlineData(1, 1, 1f, true)]
    public void Both_stored_switches_hold_from_the_start_after_a_restart(int music, int effects, float volume, bool clicks)
    {
        var dir = Path.Combine(Path.GetTempPath(), "wuxia-audio-" + Guid.NewGuid().ToString("N"));
        DataPaths.DataDirectory = dir;
        try
        {
            SaveFile.Reload();
            SaveFile.Save("音乐音量", music);
            SaveFile.Save("音效音量", effects);
            // Reloading after the saves makes the values come from the file, as they would after a
            // restart.
            SaveFile.Reload();
            设置存储.当前 = new 存档设置存储();

            var m = 音乐音效管理器.创建(_host.Scene);
            m.播放音乐(0);
            m.播放音效(3);

            var channel = _audio.Channel(m.as音乐!.Channel);
            // Playing is true in all four cases; the music switch shows only in the volume.
            Assert.Equal(("音乐/主页音乐", true, volume), (channel.Clip, channel.Playing, channel.Volume));
            Assert.Equal(clicks, _audio.Effects.Any(e => e.Clip == "音效/按钮点击"));
        }
        finally
        {
            DataPaths.DataDirectory = null;
            SaveFile.Reload();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Every_registered_clip_names_a_sound_file_that_ships()
    {
        var root = 仓库根();
        var m = Create();

        var clips = m.音效组.Concat(m.音乐组).ToList();
        Assert.Equal(音乐音效管理器.音效名字.Length + 音乐音效管理器.音乐名字.Length, clips.Count);
        foreach (var clip in clips)
        {
            // Looking the name up must return this very instance, so a second clip registered
            // under the same name would show up here.
            Assert.Same(clip, AudioClips.Get(clip.Name));
            Assert.False(string.IsNullOrEmpty(clip.FilePath), clip.Name + " has no file");
            Assert.True(File.Exists(Path.Combine(root, clip.FilePath)), $"{clip.Name}: {clip.FilePath} is missing");
        }

        // One file per clip: two clips on one file would be a copy-and-paste slip.
        Assert.Equal(clips.Count, clips.Select(c => c.FilePath).Distinct().Count());
    }

    /// <summary>
    /// Climbs from the test output folder to the nearest parent holding the solution file, since
    /// clip paths are relative to that folder. Passing the drive root without finding it throws.
    /// </summary>
    private static string 仓库根()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wuxia.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Wuxia.sln above " + AppContext.BaseDirectory);
    }

    // -1 is below each list; 0 and up count from one past its end.
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void Index_outside_the_clip_list_logs_and_plays_nothing(int past)
    {
        var m = Create(music: 1, effects: 1);
        using var log = new LogCapture();

        // A negative value is used as it is; otherwise it is added to the list length, so 0 gives
        // the first index past the end.
        m.播放音效(past < 0 ? past : 音乐音效管理器.音效名字.Length + past);
        m.播放音乐(past < 0 ? past : 音乐音效管理器.音乐名字.Length + past);

        Assert.Empty(_audio.Effects);
        // One error from each of the two calls, and no exception.
        Assert.Equal(2, log.Errors.Count());
    }
}
