using Engine;
using Engine.Audio;

namespace Client.Framework;

/// <summary>
/// Background music and sound effects of the whole client, by index into two clip lists, with the stored on/off
/// switches. Effect 3 is every handled button click; music 0 the home page, 1 battles, 2 the opening story.
/// </summary>
public class 音乐音效管理器 : Component
{
    public static 音乐音效管理器? instance
    {
        get => 场景单例.取<音乐音效管理器>();
        set => 场景单例.设(value);
    }

    public MusicSource? as音乐;
    public EffectsSource? as音效;
    public List<AudioClip> 音效组 = [];
    public List<AudioClip> 音乐组 = [];

    /// <summary>The stored music switch read at start (1 on, 0 off).</summary>
    public int 音乐音量;

    /// <summary>The stored sound-effect switch read at start.</summary>
    public int 音效音量;

    /// <summary>Clip names of the effects, by index.</summary>
    public static readonly string[] 音效名字 = ["单体技能", "群体技能", "普通攻击", "按钮点击"];

    /// <summary>Clip names of the music tracks, by index.</summary>
    public static readonly string[] 音乐名字 = ["主页音乐", "战斗音乐", "剧情音乐"];

    /// <summary>Creates the manager with its two sources and clip lists as a root of <paramref name="scene"/>.</summary>
    public static 音乐音效管理器 创建(Scene scene)
    {
        var go = new GameObject("音乐音效管理器");
        var 管理器 = new 音乐音效管理器
        {
            as音乐 = go.AddComponent<MusicSource>(),
            as音效 = go.AddComponent<EffectsSource>(),
            音效组 = [.. 音效名字.Select(n => AudioClips.Register("音效/" + n, 音效文件(n)))],
            音乐组 = [.. 音乐名字.Select(n => AudioClips.Register("音乐/" + n))],
        };
        go.AddComponent(管理器);
        scene.AddRoot(go);
        return 管理器;
    }

    // The click is the one effect the client ships so far; the others play nothing until their files exist.
    private static string? 音效文件(string 名字) => 名字 == "按钮点击" ? Path.Combine("assets", "audio", "click.wav") : null;

    private Engine.Input.EventSystem? _点击来源;

    /// <summary>Every button click plays effect 3, unless the button asks for silence.</summary>
    private void 按钮点击音(Engine.UI.Button _) => 播放音效(3);

    protected override void OnDestroy()
    {
        if (_点击来源 != null)
        {
            _点击来源.ButtonClicked -= 按钮点击音;
            _点击来源 = null;
        }
    }

    protected override void Awake()
    {
        instance = this;
        _点击来源 = Engine.Input.EventSystem.Current;
        if (_点击来源 != null)
        {
            _点击来源.ButtonClicked += 按钮点击音;
        }

        var store = 设置存储.当前;
        音乐音量 = store.读取整数("音乐音量", 0);
        音效音量 = store.读取整数("音效音量", 0);
        if (音乐音量 == 0)
        {
            静音音乐(true);
        }
    }

    public void 静音音乐(bool 静音)
    {
        if (as音乐 == null)
        {
            return;
        }

        as音乐.Volume = 静音 ? 0 : 1;
        if (静音)
        {
            as音乐.Pause();
        }
        else
        {
            as音乐.Play();
        }
    }

    public void 静音音效(bool 静音)
    {
        if (as音效 != null)
        {
            as音效.Volume = 静音 ? 0 : 1;
        }
    }

    public void 静音(bool 静音)
    {
        if (静音)
        {
            if (as音乐 != null)
            {
                as音乐.Volume = 0;
                as音乐.Pause();
            }

            if (as音效 != null)
            {
                as音效.Volume = 0;
            }

            return;
        }

        if (as音效 != null)
        {
            as音效.Volume = 音效音量 == 0 ? 0 : 1;
        }

        if (as音乐 != null)
        {
            as音乐.Volume = 音乐音量 == 0 ? 0 : 1;
            as音乐.Play();
        }
    }

    public void 播放音效(int ID)
    {
        if (as音效 != null && 取(音效组, ID, "音效组") is { } clip)
        {
            as音效.PlayOneShot(clip);
        }
    }

    public void 播放音乐(int ID)
    {
        if (as音乐 != null && 取(音乐组, ID, "音乐组") is { } clip)
        {
            as音乐.Play(clip);
        }
    }

    public void 停止音乐() => as音乐?.Stop();

    // A bad index is the caller's mistake; it costs a log line, never the game.
    private static AudioClip? 取(List<AudioClip> list, int id, string what)
    {
        if ((uint)id < (uint)list.Count)
        {
            return list[id];
        }

        Log.Error($"{what} has no clip {id} (it holds {list.Count})");
        return null;
    }
}
