using Engine.Audio;

namespace Client.Framework;

/// <summary>
/// Background music and sound effects of the whole client, by index into two clip lists, with the stored on/off
/// switches. Effects 0-2 are the battle screens' single skill, group skill and normal blow, 3 every handled button
/// click, 4-8 a replay's crit, dodge and block and the settlement's victory and defeat; music 0 the home page,
/// 1 battles, 2 the story.
/// </summary>
public class 音乐音效管理器 : 场景组件<音乐音效管理器>
{
    public MusicSource? as音乐;
    public EffectsSource? as音效;
    public List<AudioClip> 音效组 = [];
    public List<AudioClip> 音乐组 = [];

    /// <summary>The stored music switch read at start (1 on, 0 off).</summary>
    public int 音乐音量;

    /// <summary>The stored sound-effect switch read at start.</summary>
    public int 音效音量;

    /// <summary>Clip names of the effects, by index.</summary>
    public static readonly string[] 音效名字 = ["单体技能", "群体技能", "普通攻击", "按钮点击", "暴击", "闪避", "格挡", "胜利", "失败"];

    /// <summary>Clip names of the music tracks, by index.</summary>
    public static readonly string[] 音乐名字 = ["主页音乐", "战斗音乐", "剧情音乐"];

    public const int 暴击音效 = 4;
    public const int 闪避音效 = 5;
    public const int 格挡音效 = 6;
    public const int 胜利音效 = 7;
    public const int 失败音效 = 8;

    /// <summary>
    /// The sound file of each clip, relative to the game's folder (made by tools/audio/compose.py). ASCII names,
    /// so every platform's file API opens them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> 音频文件 = new Dictionary<string, string>
    {
        ["音效/单体技能"] = 资源("skill.ogg"),
        ["音效/群体技能"] = 资源("skill-group.ogg"),
        ["音效/普通攻击"] = 资源("hit.ogg"),
        ["音效/按钮点击"] = 资源("click.wav"),
        ["音效/暴击"] = 资源("crit.ogg"),
        ["音效/闪避"] = 资源("dodge.ogg"),
        ["音效/格挡"] = 资源("block.ogg"),
        ["音效/胜利"] = 资源("victory.ogg"),
        ["音效/失败"] = 资源("defeat.ogg"),
        ["音乐/主页音乐"] = 资源("home.ogg"),
        ["音乐/战斗音乐"] = 资源("battle.ogg"),
        ["音乐/剧情音乐"] = 资源("story.ogg"),
    };

    private static string 资源(string 文件) => Path.Combine("assets", "audio", 文件);

    /// <summary>Creates the manager with its two sources and clip lists as a root of <paramref name="scene"/>.</summary>
    public static 音乐音效管理器 创建(Scene scene)
    {
        var go = new GameObject("音乐音效管理器");
        var 管理器 = new 音乐音效管理器
        {
            as音乐 = go.AddComponent<MusicSource>(),
            as音效 = go.AddComponent<EffectsSource>(),
            音效组 = [.. 音效名字.Select(n => 登记("音效/" + n))],
            音乐组 = [.. 音乐名字.Select(n => 登记("音乐/" + n))],
        };
        go.AddComponent(管理器);
        scene.AddRoot(go);
        return 管理器;
    }

    private static AudioClip 登记(string 名字) => AudioClips.Register(名字, 音频文件.GetValueOrDefault(名字));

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

        // The effect switch holds across a restart too, not only once the settings screen has been opened.
        静音音效(音效音量 == 0);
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
