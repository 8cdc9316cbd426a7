/*
 * Builds the demonstration screen as one tree of scene objects and returns its root, without
 * keeping a reference to it. Build places the header itself, then hands the field, slider,
 * rewards, list and toast to one helper each, in that order, which is also their order under the
 * root. Label and Inset carry the text settings the helpers share. Amounts and rewards are fixed
 * in the tables here; only the list's rows come from the caller. Most pieces hang from the top
 * edge by negative y offsets, so moving one means checking the bands above and below it.
 */
using System.Numerics;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// Structure of the demonstration screen: the engine's widgets dressed with the game's art kit (ink-wash ground,
/// brush-face title, currency header, kit buttons in their three styles, a kit field, reward cells with quality
/// frames and icons, a framed list of disciples). Behaviour is bound by name in <see cref="DemoScreen"/>. Canvas
/// units, 720×1280 reference, y up.
/// </summary>
public static class DemoLayout
{
    public const string Title = "武林门派 · 引擎演示";
    /// <summary>
    /// The colour tag needs rich text, which Label leaves at its default; the rows and the toast
    /// switch it off.
    /// </summary>
    public const string Subtitle = "江湖风云，<color=#F0C060>门派争霸</color>";
    public const string Placeholder = "请输入门派名字（可粘贴）";
    public const string VolumeLabel = "音乐音量";
    public const string DisabledLabel = "未开放";
    public const int CharacterLimit = 24;
    /// <summary>
    /// Row height and spacing also set the scroll step, 66 + 6 = 72, so changing either keeps the
    /// wheel in step with the rows.
    /// </summary>
    public const float RowHeight = 66;
    public const float RowSpacing = 6;

    /// <summary>Button object names and their labels, left to right.</summary>
    public static readonly (string Name, string Label)[] Buttons =
    [
        ("开始游戏按钮", "开始游戏"),
        ("门派设置按钮", "门派设置"),
        ("显示提示按钮", "显示提示"),
    ];

    private static readonly Color Ink = 界面样式.正文色;

    /// <summary>The reward cells: icon, quality (神 0, 仙 1, 人 2), name and count.</summary>
    public static readonly (string Icon, int Quality, string Name, long Count)[] Rewards =
    [
        ("crystal-cluster", 0, "灵石", 12800),
        ("mineral-pearls", 1, "培养丹", 50),
        ("katana", 0, "苍天剑", 1),
        ("cloak", 1, "无瑕披风", 1),
        ("locked-chest", 2, "金箱子", 3),
    ];

    /// <summary>The currencies of the header, with the amounts shown.</summary>
    public static readonly (string Name, string Amount)[] Currencies = [("灵石", "12800"), ("灵玉", "360"), ("玄石", "5.2万"), ("体力", "60")];

    /// <summary>Builds the screen under the canvas; <paramref name="rows"/> are the list's texts.</summary>
    public static GameObject Build(Scene scene, IReadOnlyList<string> rows)
    {
        var root = scene.Create("演示界面");
        root.Transform.StretchToParent();

        var bg = scene.Create("背景", root);
        bg.Transform.StretchToParent();
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = 界面图集.水墨无月;
        bgImage.RaycastTarget = false;

        // The title runs across the sky, so the moon rises in the clear band beside the subtitle instead.
        var moon = scene.Create("月", root);
        moon.Transform.Place(new Vector2(1, 1), new Vector2(-30, -145), new Vector2(100, 100), new Vector2(1, 1));
        var moonImage = moon.AddComponent<Image>();
        moonImage.Sprite = 界面图集.月;
        moonImage.RaycastTarget = false;

        var currencies = 货币栏布局.构建("货币栏", root, Currencies.Select(c => c.Name).ToArray());
        for (var i = 0; i < Currencies.Length; i++)
        {
            // The amount is found by path from the same name the bar was built with, so both loops
            // must read the one table. The amounts are display text already, such as 5.2万, and are
            // not formatted here.
            currencies.Get<Text>($"货币_{Currencies[i].Name}/数量").Value = Currencies[i].Amount;
        }

        var title = Label(scene, root, "标题", Title, 54, 界面样式.金色, TextAnchor.MiddleCenter).标题字();
        // The title and the subtitle both sit 40 units right of centre, as the emblem takes the
        // left side from x 28 to 132.
        title.Transform.Place(new Vector2(0.5f, 1), new Vector2(40, -84), new Vector2(600, 80), new Vector2(0.5f, 1));
        var subtitle = Label(scene, root, "副标题", Subtitle, 28, 界面样式.浅字色, TextAnchor.MiddleCenter);
        subtitle.Outline = 界面样式.描边色 with { A = 0.6f };
        subtitle.Transform.Place(new Vector2(0.5f, 1), new Vector2(40, -162), new Vector2(600, 44), new Vector2(0.5f, 1));

        var emblem = scene.Create("门派徽记", root);
        emblem.Transform.Place(new Vector2(0, 1), new Vector2(28, -80), new Vector2(104, 104), new Vector2(0, 1));
        var emblemImage = emblem.AddComponent<Image>();
        emblemImage.Sprite = SpriteLibrary.QualityFrame(0);
        emblemImage.RaycastTarget = false;
        // A margin of 14 on each side of the 104-unit frame leaves 76, the size the icon is made
        // with; change the three numbers together.
        界面搭建.图标("徽记图", emblem, "pagoda", 76, 界面样式.金色).GameObject.铺满(14);

        // One style per entry of Buttons, matched by index. A fourth button without a fourth style
        // would fail with an index out of range.
        var styles = new[] { 按钮样式.主, 按钮样式.次, 按钮样式.次 };
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, label) = Buttons[i];
            var button = 界面搭建.按钮(name, root, label, styles[i]);
            // Centres fall at -230, 0 and 230; with a width of 210 that leaves gaps of 20. The
            // offsets are centred for three buttons only.
            button.Transform.Place(new Vector2(0.5f, 1), new Vector2(-230 + (230 * i), -226), new Vector2(210, 80), new Vector2(0.5f, 1));
            // Relies on the kit button's first child being its label; if another child came first,
            // the lookup would give null and this line would throw.
            button.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 30;
        }

        var disabled = 界面搭建.按钮("禁用示例", root, DisabledLabel, 按钮样式.禁用);
        // The disabled style is chosen when the button is made; this flag is set separately, so a
        // button needs both to look and act disabled.
        disabled.Interactable = false;
        disabled.Transform.Place(new Vector2(1, 1), new Vector2(-24, -322), new Vector2(150, 72), new Vector2(1, 1));

        BuildInput(scene, root);
        BuildSlider(scene, root);
        BuildRewards(root);
        BuildList(scene, root, rows);
        BuildToast(scene, root);
        return root;
    }

    /// <summary>
    /// Field and disabled button share the band from -322 to -394: the field ends at x 520 and the
    /// button starts at 546 on the 720-unit reference width.
    /// </summary>
    private static void BuildInput(Scene scene, GameObject root)
    {
        var input = scene.Create("Inp_门派名字", root);
        input.Transform.Place(new Vector2(0, 1), new Vector2(40, -322), new Vector2(480, 72), new Vector2(0, 1));
        var image = input.加切片图(界面图集.输入框);
        var field = input.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.CharacterLimit = CharacterLimit;
        field.CaretColor = Ink;
        var placeholder = Label(scene, input, "提示文字", Placeholder, 26, 界面样式.提示字色, TextAnchor.MiddleLeft);
        // The placeholder and the typed text get the same inset of 20, so the text begins where
        // the hint stood.
        Inset(placeholder.Transform, 20);
        var text = Label(scene, input, "文字", string.Empty, 28, Ink, TextAnchor.MiddleLeft);
        Inset(text.Transform, 20);
        field.Placeholder = placeholder;
        field.TextComponent = text;
    }

    private static void BuildSlider(Scene scene, GameObject root)
    {
        var volumeLabel = Label(scene, root, "音量标签", VolumeLabel, 28, 界面样式.浅字色, TextAnchor.MiddleLeft);
        volumeLabel.Outline = 界面样式.描边色;
        volumeLabel.Transform.Place(new Vector2(0, 1), new Vector2(40, -410), new Vector2(140, 56), new Vector2(0, 1));

        var sliderObject = scene.Create("音量滑动条", root);
        sliderObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(60, -418), new Vector2(380, 40), new Vector2(0.5f, 1));
        var hitArea = sliderObject.AddComponent<Image>();
        // Fully transparent, but still a raycast target, so the whole 40-unit height can take the
        // pointer although the visible track is only 20 high.
        hitArea.Color = Color.FromBytes(0, 0, 0, 0);

        var track = scene.Create("轨道", sliderObject);
        track.Transform.AnchorMin = new Vector2(0, 0.5f);
        track.Transform.AnchorMax = new Vector2(1, 0.5f);
        // The anchors span the parent's width at mid-height, so 0 adds no width and 20 is the full
        // height; the corner radius of 10 is half of that and rounds the ends.
        track.Transform.SizeDelta = new Vector2(0, 20);
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = 界面样式.墨色.WithAlpha(0.8f);
        trackImage.CornerRadius = 10;
        trackImage.RaycastTarget = false;

        // The fill gets no anchors or size here, because it is handed to the slider below as its
        // FillRect.
        var fill = scene.Create("填充", track);
        var fillImage = fill.AddComponent<Image>();
        fillImage.GradientTop = 界面样式.金色;
        fillImage.GradientBottom = 界面样式.青铜;
        fillImage.CornerRadius = 10;
        fillImage.RaycastTarget = false;

        var handleArea = scene.Create("滑块区域", sliderObject);
        handleArea.Transform.StretchToParent();
        var handle = scene.Create("滑块", handleArea);
        handle.Transform.AnchorMin = new Vector2(0, 0);
        handle.Transform.AnchorMax = new Vector2(0, 1);
        handle.Transform.SizeDelta = new Vector2(40, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = 界面图集.圆钮;

        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;

        // Starts empty; the number is expected from the code that binds the slider by name.
        var value = Label(scene, root, "音量数值", string.Empty, 28, 界面样式.金色, TextAnchor.MiddleRight);
        value.Outline = 界面样式.描边色;
        value.Transform.Place(new Vector2(1, 1), new Vector2(-40, -410), new Vector2(90, 56), new Vector2(1, 1));
    }

    private static void BuildRewards(GameObject root)
    {
        var strip = 界面搭建.物体("奖励", root);
        strip.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -486), new Vector2(660, 170), new Vector2(0.5f, 1));
        for (var i = 0; i < Rewards.Length; i++)
        {
            var (icon, quality, name, count) = Rewards[i];
            var cell = 奖励格布局.构建("奖励" + (i + 1), strip);
            // The pitch of 132 is a cell of 120 plus a gap of 12. The fifth cell ends at 8 + 528 +
            // 120 = 656, inside the strip's 660; a sixth would run over.
            cell.Transform.Place(new Vector2(0, 0.5f), new Vector2(8 + (132 * i), 0), new Vector2(120, 156), new Vector2(0, 0.5f));
            奖励格布局.填入(cell, icon, quality, name, count);
            var label = cell.Get<Text>("名字");
            label.Color = 界面样式.浅字色;
            label.Outline = 界面样式.描边色;
        }
    }

    /// <summary>
    /// The panel stretches with the canvas, keeping 32 from the sides and bottom and 700 from the
    /// top. At the reference height it is 548 high and its viewport 512, room for seven whole rows
    /// (7 * 72 - 6 = 498).
    /// </summary>
    private static void BuildList(Scene scene, GameObject root, IReadOnlyList<string> rows)
    {
        var list = scene.Create("弟子名册", root);
        list.Transform.AnchorMin = Vector2.Zero;
        list.Transform.AnchorMax = Vector2.One;
        list.Transform.OffsetMin = new Vector2(32, 32);
        list.Transform.OffsetMax = new Vector2(-32, -700);
        list.加切片图(界面图集.面板);

        var viewport = scene.Create("视口", list);
        viewport.Transform.StretchToParent();
        viewport.Transform.OffsetMin = new Vector2(18, 18);
        viewport.Transform.OffsetMax = new Vector2(-18, -18);
        viewport.AddComponent<RectMask>();

        var content = scene.Create("内容", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        // With the pivot at the top edge, the content grows downward as rows are added and the
        // first row stays in place.
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = RowSpacing;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        // Takes the content's height from the layout group: ten rows give 10 * 66 + 9 * 6 = 714,
        // more than the viewport, so the list scrolls. An empty list makes no rows.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        for (var i = 0; i < rows.Count; i++)
        {
            var row = scene.Create($"行{i + 1}", content);
            var image = row.加切片图(界面图集.列表行);
            row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            row.AddComponent<Button>().TargetGraphic = image;
            var face = 头像布局.构建("头像", row, 48);
            face.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 2), new Vector2(48, 48), new Vector2(0, 0.5f));
            // The portrait number is derived from the row's text, so it follows the name and not
            // the position; the last argument cycles 0, 1, 2 down the list.
            头像布局.填入(face, 头像类别.机器人, 头像.名字编号(rows[i]), i % 3);
            var text = Label(scene, row, "名字", rows[i], 26, Ink, TextAnchor.MiddleLeft);
            // Rows come from the caller, so any markup in them is shown as plain characters.
            text.RichText = false;
            // 68 clears the portrait, which ends at 12 + 48 = 60, by 8. Inset applies the same 68
            // on the right.
            Inset(text.Transform, 68);
        }

        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = RowHeight + RowSpacing;
    }

    /// <summary>
    /// Built last, so it follows the list under the root. It spans -650 to -710: the reward cells
    /// end at -649, and the list's viewport begins at -718.
    /// </summary>
    private static void BuildToast(Scene scene, GameObject root)
    {
        var toast = scene.Create("提示", root);
        // It rises in the seam between the rewards and the roster, so it hides neither a reward's name nor a row.
        toast.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -650), new Vector2(560, 60), new Vector2(0.5f, 1));
        var group = toast.AddComponent<CanvasGroup>();

        // A toast informs; it must never swallow a click meant for what lies under it.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        toast.加切片图(界面图集.吐司, 可点: false);
        var text = Label(scene, toast, "文字", string.Empty, 30, 界面样式.浅字色, TextAnchor.MiddleCenter);
        text.RichText = false;
        text.Transform.StretchToParent();
    }

    /// <summary>
    /// Labels never wrap and are no raycast targets, so a click on a caption reaches the button or
    /// field beneath it. Outline and rich text are left to the caller.
    /// </summary>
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

    /// <summary>
    /// Fills the parent's full height and keeps the same margin on both sides, though the parameter
    /// is called left; the right offset is negative because it is measured inward from that edge.
    /// </summary>
    private static void Inset(RectTransform t, float left)
    {
        t.StretchToParent();
        t.OffsetMin = new Vector2(left, 0);
        t.OffsetMax = new Vector2(-left, 0);
    }
}
