using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Game.Demo;

/// <summary>
/// The demonstration screen shown until the login screen exists: a title, buttons, a scrolling list of 100 rows,
/// an input field, a slider and a toast, all in Chinese. Driven by the platform's pointer, wheel and keys.
/// </summary>
public sealed class DemoScreen : Component
{
    public const string Title = "武林门派 · 引擎演示";
    public const string Welcome = "欢迎来到江湖！祝少侠武运昌隆";
    public const int RowCount = 100;
    public const float RowHeight = 72;

    private static readonly string[] Surnames = ["张", "李", "王", "赵", "周", "吴", "郑", "孙", "欧阳", "慕容", "上官", "令狐"];
    private static readonly string[] GivenNames = ["无忌", "逍遥", "若水", "青云", "惊鸿", "沧海", "飞雪", "长风", "紫烟", "明月", "寒江", "天行"];
    private static readonly string[] Sects = ["少林", "武当", "峨眉", "昆仑", "华山", "崆峒", "丐帮", "明教"];

    private readonly List<(GameObject Button, Action Click)> _buttons = [];
    private GameObject _viewport = null!;
    private GameObject _content = null!;
    private DemoLabel _inputText = null!;
    private DemoLabel _placeholder = null!;
    private DemoPanel _caret = null!;
    private GameObject _sliderTrack = null!;
    private GameObject _sliderFill = null!;
    private GameObject _sliderHandle = null!;
    private DemoLabel _sliderValue = null!;
    private GameObject _toast = null!;
    private DemoPanel _toastPanel = null!;
    private DemoLabel _toastLabel = null!;
    private string _typed = string.Empty;
    private float _scroll;
    private float _slider = 0.75f;
    private double _toastShownAt = double.NegativeInfinity;
    private bool _wasDown;
    private bool _draggingSlider;
    private bool _draggingList;
    private bool _inputFocused = true;
    private Vector2 _lastPointer;

    /// <summary>Every text the screen can show, for warming the glyph atlas before the first frame.</summary>
    public static IEnumerable<string> BuiltInTexts()
    {
        yield return Title;
        yield return Welcome;
        yield return "江湖风云，门派争霸";
        yield return "开始游戏门派设置显示提示音乐音量请输入门派名字（可粘贴）弟子名册等级第位";
        foreach (var s in Surnames.Concat(GivenNames).Concat(Sects))
        {
            yield return s;
        }
    }

    /// <summary>Builds the screen under the scene's canvas.</summary>
    public static DemoScreen Build(Scene scene)
    {
        var root = scene.Create("演示界面");
        root.Transform.StretchToParent();
        var screen = root.AddComponent<DemoScreen>();
        screen.BuildLayout(scene, root);
        return screen;
    }

    /// <summary>Text typed into the input field so far.</summary>
    public string InputText => _typed;

    private void BuildLayout(Scene scene, GameObject root)
    {
        var bg = scene.Create("背景", root);
        bg.Transform.StretchToParent();
        var bgPanel = bg.AddComponent<DemoPanel>();
        bgPanel.Color = Color.FromBytes(24, 30, 48);
        bgPanel.Bottom = Color.FromBytes(70, 28, 30);

        Label(scene, root, "标题", Title, 48, Color.FromBytes(250, 226, 160), Top(60, 680, 80), centered: true);
        Label(scene, root, "副标题", "江湖风云，门派争霸", 26, Color.FromBytes(210, 210, 220), Top(145, 680, 44), centered: true);

        var emblem = scene.Create("门派徽记", root);
        emblem.Transform.Place(new Vector2(0, 1), new Vector2(24, -60), new Vector2(80, 80), new Vector2(0, 1));
        emblem.AddComponent<DemoImage>().Sprite = EmblemSprite();

        string[] labels = ["开始游戏", "门派设置", "显示提示"];
        for (var i = 0; i < labels.Length; i++)
        {
            var text = labels[i];
            var isToastButton = i == 2;
            var button = scene.Create($"按钮{i + 1}", root);
            button.Transform.Place(new Vector2(0.5f, 1), new Vector2(-230 + (230 * i), -210), new Vector2(200, 72), new Vector2(0.5f, 1));
            var panel = button.AddComponent<DemoPanel>();
            panel.Color = Color.FromBytes(176, 120, 52);
            panel.Radius = 16;
            Label(scene, button, "文字", text, 30, Color.White, Fill(), centered: true);
            _buttons.Add((button, () => ShowToast(isToastButton ? Welcome : $"点击了「{text}」")));
        }

        var input = scene.Create("Inp_门派名字", root);
        input.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(640, 72), new Vector2(0.5f, 1));
        var inputPanel = input.AddComponent<DemoPanel>();
        inputPanel.Color = Color.FromBytes(245, 240, 228);
        inputPanel.Radius = 12;
        _placeholder = Label(scene, input, "提示文字", "请输入门派名字（可粘贴）", 28, Color.FromBytes(150, 150, 150), Inset(20));
        _inputText = Label(scene, input, "文字", string.Empty, 28, Color.FromBytes(30, 30, 30), Inset(20));
        var caret = scene.Create("光标", input);
        caret.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(3, 40), new Vector2(0, 0.5f));
        _caret = caret.AddComponent<DemoPanel>();
        _caret.Color = Color.FromBytes(30, 30, 30);

        Label(scene, root, "音量标签", "音乐音量", 28, Color.White, Top(410, 140, 56, x: 40 - 290));
        _sliderTrack = scene.Create("滑动条", root);
        _sliderTrack.Transform.Place(new Vector2(0.5f, 1), new Vector2(60, -428), new Vector2(380, 20), new Vector2(0.5f, 1));
        var track = _sliderTrack.AddComponent<DemoPanel>();
        track.Color = Color.FromBytes(80, 80, 96);
        track.Radius = 10;
        _sliderFill = scene.Create("填充", _sliderTrack);
        var fill = _sliderFill.AddComponent<DemoPanel>();
        fill.Color = Color.FromBytes(220, 170, 80);
        fill.Radius = 10;
        _sliderHandle = scene.Create("滑块", _sliderTrack);
        var handle = _sliderHandle.AddComponent<DemoPanel>();
        handle.Color = Color.FromBytes(250, 240, 220);
        handle.Radius = 20;
        _sliderValue = Label(scene, root, "音量数值", string.Empty, 28, Color.White, Top(410, 90, 56, x: 310));

        var list = scene.Create("弟子名册", root);
        list.Transform.AnchorMin = new Vector2(0, 0);
        list.Transform.AnchorMax = new Vector2(1, 1);
        list.Transform.Pivot = new Vector2(0.5f, 0.5f);
        list.Transform.OffsetMin = new Vector2(40, 40);
        list.Transform.OffsetMax = new Vector2(-40, -500);
        var listPanel = list.AddComponent<DemoPanel>();
        listPanel.Color = Color.FromBytes(12, 14, 24, 200);
        listPanel.Radius = 18;
        _viewport = scene.Create("视口", list);
        _viewport.Transform.StretchToParent();
        _viewport.Transform.OffsetMin = new Vector2(8, 8);
        _viewport.Transform.OffsetMax = new Vector2(-8, -8);
        _viewport.AddComponent<DemoClip>();
        _content = scene.Create("内容", _viewport);
        _content.Transform.AnchorMin = new Vector2(0, 1);
        _content.Transform.AnchorMax = new Vector2(1, 1);
        _content.Transform.Pivot = new Vector2(0.5f, 1);
        _content.Transform.SizeDelta = new Vector2(0, RowCount * RowHeight);
        for (var i = 0; i < RowCount; i++)
        {
            var row = scene.Create($"行{i + 1}", _content);
            row.Transform.AnchorMin = new Vector2(0, 1);
            row.Transform.AnchorMax = new Vector2(1, 1);
            row.Transform.Pivot = new Vector2(0.5f, 1);
            row.Transform.SizeDelta = new Vector2(0, RowHeight - 6);
            row.Transform.AnchoredPosition = new Vector2(0, -i * RowHeight);
            var rowPanel = row.AddComponent<DemoPanel>();
            rowPanel.Color = i % 2 == 0 ? Color.FromBytes(52, 46, 70) : Color.FromBytes(40, 38, 56);
            rowPanel.Radius = 8;
            Label(scene, row, "名字", RowText(i), 28, Color.FromBytes(236, 230, 214), Inset(20));
        }

        _toast = scene.Create("提示", root);
        _toast.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(560, 80), new Vector2(0.5f, 0));
        _toastPanel = _toast.AddComponent<DemoPanel>();
        _toastPanel.Radius = 20;
        _toastLabel = Label(scene, _toast, "文字", Welcome, 30, Color.White, Fill(), centered: true);
        ShowToast(Welcome);
        Refresh();
    }

    /// <summary>The text of list row <paramref name="index"/> (0-based).</summary>
    public static string RowText(int index) =>
        $"第{index + 1}位  {Surnames[index % Surnames.Length]}{GivenNames[(index * 7) % GivenNames.Length]}  {Sects[index % Sects.Length]}  等级 {1 + ((index * 13) % 90)}";

    protected override void Update()
    {
        var host = EngineHost.Current;
        if (host == null)
        {
            return;
        }

        var platform = host.Platform;
        var pointer = host.ScreenToCanvas(platform.PointerPosition);
        var down = platform.PointerDown;
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;

        if (pressed)
        {
            _draggingSlider = _sliderTrack.Transform.WorldRect.Contains(pointer) || _sliderHandle.Transform.WorldRect.Contains(pointer);
            _draggingList = !_draggingSlider && _viewport.Transform.WorldRect.Contains(pointer);
            _inputFocused = _inputText.GameObject.Parent!.Transform.WorldRect.Contains(pointer) || _inputFocused;
        }

        if (_draggingSlider && down)
        {
            var r = _sliderTrack.Transform.WorldRect;
            _slider = Math.Clamp((pointer.X - r.X) / r.Width, 0f, 1f);
        }

        if (_draggingList && down && !pressed)
        {
            _scroll += pointer.Y - _lastPointer.Y;
        }

        if (released)
        {
            if (!_draggingSlider && !_draggingList)
            {
                foreach (var (button, click) in _buttons)
                {
                    if (button.Transform.WorldRect.Contains(pointer))
                    {
                        click();
                    }
                }
            }

            _draggingSlider = false;
            _draggingList = false;
        }

        if (platform.WheelDelta != 0 && _viewport.Transform.WorldRect.Contains(pointer))
        {
            _scroll -= platform.WheelDelta * RowHeight;
        }

        if (_inputFocused)
        {
            EditInput(platform);
        }

        _wasDown = down;
        _lastPointer = pointer;
        Refresh();
    }

    private void EditInput(IPlatform platform)
    {
        var control = platform.IsKeyDown(Key.LeftControl) || platform.IsKeyDown(Key.RightControl);
        if (control && platform.IsKeyPressed(Key.V))
        {
            // One line only: a pasted line break would end the field.
            var paste = platform.GetClipboardText().ReplaceLineEndings(" ");
            _typed += paste;
        }

        foreach (var c in platform.TypedCharacters)
        {
            _typed += c;
        }

        if (platform.IsKeyPressed(Key.Backspace) && _typed.Length > 0)
        {
            var cut = _typed.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(_typed[cut]) && char.IsHighSurrogate(_typed[cut - 1]))
            {
                cut--;
            }

            _typed = _typed[..cut];
        }

        if (_typed.Length > 24)
        {
            _typed = _typed[..24];
        }
    }

    private void Refresh()
    {
        var viewport = _viewport.Transform.Height;
        _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, (RowCount * RowHeight) - viewport));
        _content.Transform.AnchoredPosition = new Vector2(0, _scroll);

        _inputText.Text = _typed;
        _placeholder.GameObject.SetActive(_typed.Length == 0);
        var fonts = EngineHost.Current?.Fonts;
        var caretX = 17 + (fonts?.MeasureWidth(_typed, _inputText.FontSize) ?? 0);
        _caret.Transform.AnchoredPosition = new Vector2(caretX, 0);
        _caret.Enabled = _inputFocused && (long)(Time.RealTime * 2) % 2 == 0;

        var width = _sliderTrack.Transform.Width;
        _sliderFill.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width * _slider, 20), new Vector2(0, 0.5f));
        _sliderHandle.Transform.Place(new Vector2(0, 0.5f), new Vector2(width * _slider, 0), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        _sliderValue.Text = $"{(int)MathF.Round(_slider * 100)}%";

        // The toast holds for two seconds, then fades out over half a second.
        var age = Time.RealTime - _toastShownAt;
        var alpha = age < 2.0 ? 1f : (float)Math.Clamp(1 - ((age - 2.0) / 0.5), 0, 1);
        _toast.SetActive(alpha > 0);
        _toastPanel.Color = Color.FromBytes(0, 0, 0).WithAlpha(0.75f * alpha);
        _toastLabel.Color = Color.White.WithAlpha(alpha);
    }

    private void ShowToast(string text)
    {
        _toastLabel.Text = text;
        _toastShownAt = Time.RealTime;
    }

    private static DemoLabel Label(Scene scene, GameObject parent, string name, string text, float size, Color color, Action<RectTransform> place, bool centered = false)
    {
        var o = scene.Create(name, parent);
        place(o.Transform);
        var label = o.AddComponent<DemoLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Centered = centered;
        return label;
    }

    private static Action<RectTransform> Top(float fromTop, float width, float height, float x = 0) =>
        t => t.Place(new Vector2(0.5f, 1), new Vector2(x, -fromTop), new Vector2(width, height), new Vector2(0.5f, 1));

    private static Action<RectTransform> Fill() => t => t.StretchToParent();

    private static Action<RectTransform> Inset(float left) => t =>
    {
        t.StretchToParent();
        t.OffsetMin = new Vector2(left, 0);
        t.OffsetMax = new Vector2(-left, 0);
    };

    private static Sprite EmblemSprite()
    {
        // Generated placeholder art: a round seal with a soft edge.
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var a = Math.Clamp((size / 2f) - d, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = 168;
                pixels[i + 1] = (byte)(32 + (y / 2));
                pixels[i + 2] = 36;
                pixels[i + 3] = (byte)(a * 255);
            }
        }

        return new Sprite("门派徽记", size, size, pixels) { Caption = "武", CaptionColor = Color.FromBytes(255, 236, 190) };
    }
}
