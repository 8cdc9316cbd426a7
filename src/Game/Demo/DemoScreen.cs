using Client.Framework.Kit;
using Engine;
using Engine.Audio;
using Engine.Tweens;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// The demonstration screen shown until the login screen exists: a title, buttons, a scrolling list of 100
/// disciples, an input field with paste, a volume slider and a toast, all in Chinese and all engine widgets,
/// driven through the event system. Its controls are bound by name from <see cref="DemoLayout"/>.
/// </summary>
public sealed class DemoScreen : Component
{
    public const string Welcome = "欢迎来到江湖！祝少侠武运昌隆";
    public const int RowCount = 100;

    /// <summary>How long a toast stays before it fades, and how long the fade takes (seconds).</summary>
    public const float ToastHold = 2f;
    public const float ToastFade = 0.5f;

    // Invented names: common surnames with made-up given names, and sects of our own world.
    private static readonly string[] Surnames = ["沈", "顾", "陆", "林", "苏", "叶", "程", "韩", "温", "宋", "司马", "欧阳"];
    private static readonly string[] GivenNames = ["景行", "云舟", "清晏", "知秋", "南乔", "墨白", "星河", "怀瑾", "临渊", "书遥", "问舟", "拾月"];
    private static readonly string[] Sects = ["青岚派", "玄水宗", "赤霞门", "听松阁", "落星谷", "白鹿院", "归云庄", "铁衣帮"];

    private InputField _input = null!;
    private Slider _volume = null!;
    private Text _volumeValue = null!;
    private CanvasGroup _toast = null!;
    private Text _toastText = null!;
    private Tween? _toastTween;
    private EffectsSource _effects = null!;
    private AudioClip? _click;

    /// <summary>Every text the screen can show, for preparing glyphs before the first frame.</summary>
    public static IEnumerable<string> BuiltInTexts()
    {
        yield return DemoLayout.Title;
        yield return Engine.UI.RichText.Strip(DemoLayout.Subtitle);
        yield return DemoLayout.Placeholder;
        yield return DemoLayout.VolumeLabel;
        yield return DemoLayout.DisabledLabel;
        foreach (var (_, _, name, count) in DemoLayout.Rewards)
        {
            yield return name + 奖励格布局.数值文本(count);
        }

        foreach (var (_, amount) in DemoLayout.Currencies)
        {
            yield return amount;
        }

        yield return Welcome;
        yield return "点击了「」查看弟子：已填写门派名字第位等级%";
        foreach (var (_, label) in DemoLayout.Buttons)
        {
            yield return label;
        }

        foreach (var s in Surnames.Concat(GivenNames).Concat(Sects))
        {
            yield return s;
        }
    }

    /// <summary>The text of list row <paramref name="index"/> (0-based).</summary>
    public static string RowText(int index) =>
        $"第{index + 1}位  {Surnames[index % Surnames.Length]}{GivenNames[(index * 7) % GivenNames.Length]}  {Sects[index % Sects.Length]}  等级 {1 + ((index * 13) % 90)}";

    /// <summary>Builds the screen under the scene's canvas and binds it.</summary>
    public static DemoScreen Build(Scene scene)
    {
        var root = DemoLayout.Build(scene, Enumerable.Range(0, RowCount).Select(RowText).ToList());
        var screen = root.AddComponent<DemoScreen>();
        screen.Bind(root);
        return screen;
    }

    /// <summary>Text typed into the input field so far.</summary>
    public string InputText => _input.Text;

    /// <summary>The toast's current text.</summary>
    public string ToastText => _toastText.Value;

    /// <summary>The toast's opacity (0 when gone).</summary>
    public float ToastAlpha => _toast.GameObject.ActiveSelf ? _toast.Alpha : 0f;

    /// <summary>The volume, 0..1.</summary>
    public float Volume => _volume.Value;

    private void Bind(GameObject root)
    {
        _input = root.Get<InputField>("Inp_门派名字");
        _volume = root.Get<Slider>("音量滑动条");
        _volumeValue = root.Get<Text>("音量数值");
        _toast = root.Get<CanvasGroup>("提示");
        _toastText = root.Get<Text>("提示/文字");
        _effects = GameObject.AddComponent<EffectsSource>();
        _click = AudioClips.Register("点击", Path.Combine("assets", "audio", "click.wav"));

        foreach (var (name, label) in DemoLayout.Buttons)
        {
            var text = name == "显示提示按钮" ? Welcome : $"点击了「{label}」";
            root.Get<Button>(name).OnClick.AddListener(() =>
            {
                _effects.PlayOneShot(_click);
                ShowToast(text);
            });
        }

        for (var i = 0; i < RowCount; i++)
        {
            var name = RowText(i).Split("  ")[1];
            root.Get<Button>($"弟子名册/视口/内容/行{i + 1}").OnClick.AddListener(() => ShowToast($"查看弟子：{name}"));
        }

        _input.OnSubmit.AddListener(text => ShowToast(text.Length == 0 ? DemoLayout.Placeholder : $"已填写门派名字：{text}"));
        _volume.OnValueChanged.AddListener(SetVolume);
        _volume.Value = 0.75f;
        SetVolume(_volume.Value);
        ShowToast(Welcome);

        // The field starts focused so a player can type straight away.
        EngineHost.Current?.Events.SetSelectedGameObject(_input.GameObject);
    }

    private void SetVolume(float value)
    {
        _volumeValue.Value = $"{(int)MathF.Round(value * 100)}%";
        _effects.Volume = value;
    }

    private void ShowToast(string text)
    {
        _toastText.Value = text;
        _toastTween?.Kill();
        _toast.GameObject.SetActive(true);
        _toast.Alpha = 1f;
        _toastTween = _toast.TweenAlpha(0f, ToastFade)
            .SetDelay(ToastHold)
            .SetEase(Ease.Linear)
            .OnComplete(() => _toast.GameObject.SetActive(false));
    }
}
