using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// Structure of the demonstration screen, engine widgets only: names, rectangles and looks. Behaviour is bound
/// by name in <see cref="DemoScreen"/>. Canvas units, 720×1280 reference, y up.
/// </summary>
public static class DemoLayout
{
    public const string Title = "武林门派 · 引擎演示";
    public const string Subtitle = "江湖风云，<color=#F0C060>门派争霸</color>";
    public const string Placeholder = "请输入门派名字（可粘贴）";
    public const string VolumeLabel = "音乐音量";
    public const int CharacterLimit = 24;
    public const float RowHeight = 66;
    public const float RowSpacing = 6;

    /// <summary>Button object names and their labels, left to right.</summary>
    public static readonly (string Name, string Label)[] Buttons =
    [
        ("开始游戏按钮", "开始游戏"),
        ("门派设置按钮", "门派设置"),
        ("显示提示按钮", "显示提示"),
    ];

    private static readonly Color Gold = Color.FromBytes(250, 226, 160);
    private static readonly Color Ink = Color.FromBytes(30, 30, 30);

    /// <summary>Builds the screen under the canvas; <paramref name="rows"/> are the list's texts.</summary>
    public static GameObject Build(Scene scene, IReadOnlyList<string> rows)
    {
        var root = scene.Create("演示界面");
        root.Transform.StretchToParent();

        var bg = scene.Create("背景", root);
        bg.Transform.StretchToParent();
        var bgImage = bg.AddComponent<Image>();
        bgImage.GradientTop = Color.FromBytes(24, 30, 48);
        bgImage.GradientBottom = Color.FromBytes(70, 28, 30);
        bgImage.RaycastTarget = false;

        Label(scene, root, "标题", Title, 48, Gold, TextAnchor.MiddleCenter).Transform
            .Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(680, 80), new Vector2(0.5f, 1));
        Label(scene, root, "副标题", Subtitle, 26, Color.FromBytes(210, 210, 220), TextAnchor.MiddleCenter).Transform
            .Place(new Vector2(0.5f, 1), new Vector2(0, -145), new Vector2(680, 44), new Vector2(0.5f, 1));

        var emblem = scene.Create("门派徽记", root);
        emblem.Transform.Place(new Vector2(0, 1), new Vector2(24, -60), new Vector2(80, 80), new Vector2(0, 1));
        var emblemImage = emblem.AddComponent<Image>();
        emblemImage.Sprite = EmblemSprite();
        emblemImage.RaycastTarget = false;

        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, label) = Buttons[i];
            var button = scene.Create(name, root);
            button.Transform.Place(new Vector2(0.5f, 1), new Vector2(-230 + (230 * i), -210), new Vector2(200, 72), new Vector2(0.5f, 1));
            var image = button.AddComponent<Image>();
            image.Color = Color.FromBytes(176, 120, 52);
            image.CornerRadius = 16;
            button.AddComponent<Button>().TargetGraphic = image;
            Label(scene, button, "文字", label, 30, Color.White, TextAnchor.MiddleCenter).Transform.StretchToParent();
        }

        BuildInput(scene, root);
        BuildSlider(scene, root);
        BuildList(scene, root, rows);
        BuildToast(scene, root);
        return root;
    }

    private static void BuildInput(Scene scene, GameObject root)
    {
        var input = scene.Create("Inp_门派名字", root);
        input.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(640, 72), new Vector2(0.5f, 1));
        var image = input.AddComponent<Image>();
        image.Color = Color.FromBytes(245, 240, 228);
        image.CornerRadius = 12;
        var field = input.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.CharacterLimit = CharacterLimit;
        field.CaretColor = Ink;
        var placeholder = Label(scene, input, "提示文字", Placeholder, 28, Color.FromBytes(150, 150, 150), TextAnchor.MiddleLeft);
        Inset(placeholder.Transform, 20);
        var text = Label(scene, input, "文字", string.Empty, 28, Ink, TextAnchor.MiddleLeft);
        Inset(text.Transform, 20);
        field.Placeholder = placeholder;
        field.TextComponent = text;
    }

    private static void BuildSlider(Scene scene, GameObject root)
    {
        Label(scene, root, "音量标签", VolumeLabel, 28, Color.White, TextAnchor.MiddleLeft).Transform
            .Place(new Vector2(0, 1), new Vector2(40, -410), new Vector2(140, 56), new Vector2(0, 1));

        var sliderObject = scene.Create("音量滑动条", root);
        sliderObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(60, -418), new Vector2(380, 40), new Vector2(0.5f, 1));
        var hitArea = sliderObject.AddComponent<Image>();
        hitArea.Color = Color.FromBytes(0, 0, 0, 0);

        var track = scene.Create("轨道", sliderObject);
        track.Transform.AnchorMin = new Vector2(0, 0.5f);
        track.Transform.AnchorMax = new Vector2(1, 0.5f);
        track.Transform.SizeDelta = new Vector2(0, 20);
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = Color.FromBytes(80, 80, 96);
        trackImage.CornerRadius = 10;
        trackImage.RaycastTarget = false;

        var fill = scene.Create("填充", track);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Color.FromBytes(220, 170, 80);
        fillImage.CornerRadius = 10;
        fillImage.RaycastTarget = false;

        var handleArea = scene.Create("滑块区域", sliderObject);
        handleArea.Transform.StretchToParent();
        var handle = scene.Create("滑块", handleArea);
        handle.Transform.AnchorMin = new Vector2(0, 0);
        handle.Transform.AnchorMax = new Vector2(0, 1);
        handle.Transform.SizeDelta = new Vector2(40, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = Color.FromBytes(250, 240, 220);
        handleImage.CornerRadius = 20;

        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;

        Label(scene, root, "音量数值", string.Empty, 28, Color.White, TextAnchor.MiddleRight).Transform
            .Place(new Vector2(1, 1), new Vector2(-40, -410), new Vector2(90, 56), new Vector2(1, 1));
    }

    private static void BuildList(Scene scene, GameObject root, IReadOnlyList<string> rows)
    {
        var list = scene.Create("弟子名册", root);
        list.Transform.AnchorMin = Vector2.Zero;
        list.Transform.AnchorMax = Vector2.One;
        list.Transform.OffsetMin = new Vector2(40, 40);
        list.Transform.OffsetMax = new Vector2(-40, -500);
        var panel = list.AddComponent<Image>();
        panel.Color = Color.FromBytes(12, 14, 24, 200);
        panel.CornerRadius = 18;

        var viewport = scene.Create("视口", list);
        viewport.Transform.StretchToParent();
        viewport.Transform.OffsetMin = new Vector2(8, 8);
        viewport.Transform.OffsetMax = new Vector2(-8, -8);
        viewport.AddComponent<RectMask>();

        var content = scene.Create("内容", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = RowSpacing;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        for (var i = 0; i < rows.Count; i++)
        {
            var row = scene.Create($"行{i + 1}", content);
            var image = row.AddComponent<Image>();
            image.Color = i % 2 == 0 ? Color.FromBytes(52, 46, 70) : Color.FromBytes(40, 38, 56);
            image.CornerRadius = 8;
            row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            row.AddComponent<Button>().TargetGraphic = image;
            var text = Label(scene, row, "名字", rows[i], 28, Color.FromBytes(236, 230, 214), TextAnchor.MiddleLeft);
            text.RichText = false;
            Inset(text.Transform, 20);
        }

        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = RowHeight + RowSpacing;
    }

    private static void BuildToast(Scene scene, GameObject root)
    {
        var toast = scene.Create("提示", root);
        toast.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(560, 80), new Vector2(0.5f, 0));
        var group = toast.AddComponent<CanvasGroup>();

        // A toast informs; it must never swallow a click meant for what lies under it.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var image = toast.AddComponent<Image>();
        image.Color = Color.FromBytes(0, 0, 0).WithAlpha(0.75f);
        image.CornerRadius = 20;
        image.RaycastTarget = false;
        var text = Label(scene, toast, "文字", string.Empty, 30, Color.White, TextAnchor.MiddleCenter);
        text.RichText = false;
        text.Transform.StretchToParent();
    }

    private static Text Label(Scene scene, GameObject parent, string name, string value, float size, Color color, TextAnchor alignment)
    {
        var o = scene.Create(name, parent);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static void Inset(RectTransform t, float left)
    {
        t.StretchToParent();
        t.OffsetMin = new Vector2(left, 0);
        t.OffsetMax = new Vector2(-left, 0);
    }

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
