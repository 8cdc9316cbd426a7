namespace Client.Disciples;

/// <summary>
/// Shared pieces of the disciple screens: the ink ground with a lacquer title bar, parchment cards, the three
/// button kinds and the portrait (a generated face framed by the disciple's quality).
/// </summary>
public static class 弟子界面部件
{
    public static readonly Color 墨底 = Color.FromBytes(0x14, 0x1B, 0x22);
    public static readonly Color 墨底浅 = Color.FromBytes(0x1E, 0x2A, 0x33);
    public static readonly Color 纸色 = Color.FromBytes(0xEF, 0xE4, 0xCC);
    public static readonly Color 纸色深 = Color.FromBytes(0xE2, 0xD2, 0xB0);
    public static readonly Color 漆边 = Color.FromBytes(0x5A, 0x2E, 0x1E);
    public static readonly Color 金线 = Color.FromBytes(0xC9, 0xA4, 0x5C);

    /// <summary>Gold letters on the lacquer bar: the gold line's own colour reads at under 4:1 there.</summary>
    public static readonly Color 金字 = 界面样式.标题字色;

    /// <summary>A deeper jade for buttons: light letters on the jade fill read at under 3:1.</summary>
    public static readonly Color 玉钮 = Color.FromBytes(0x2C, 0x6E, 0x4F);

    /// <summary>Jade letters on parchment (the jade fill is too light to read there).</summary>
    public static readonly Color 玉字 = 界面样式.翠字色;
    public static readonly Color 漆红 = Color.FromBytes(0x8E, 0x2A, 0x22);
    public static readonly Color 朱砂 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    public static readonly Color 铜金 = Color.FromBytes(0xB8, 0x89, 0x4A);
    public static readonly Color 玉绿 = Color.FromBytes(0x3F, 0x9E, 0x72);
    public static readonly Color 墨字 = Color.FromBytes(0x2A, 0x21, 0x1B);
    public static readonly Color 白字 = Color.FromBytes(0xF3, 0xEB, 0xDD);
    public static readonly Color 遮罩 = new(0, 0, 0, 0.5f);

    /// <summary>
    /// Makes <paramref name="列表"/> a vertical scrolling list of rows: a clipped viewport "视口" and a content
    /// "内容" that stacks the rows 10 units apart and grows with them; the wheel moves one row a notch.
    /// </summary>
    public static void 滚动列表(GameObject 列表)
    {
        var 视口 = 界面搭建.物体("视口", 列表);
        视口.铺满();
        视口.AddComponent<RectMask>();
        var 内容 = 界面搭建.物体("内容", 视口);
        内容.Transform.AnchorMin = new Vector2(0, 1);
        内容.Transform.AnchorMax = new Vector2(1, 1);
        内容.Transform.Pivot = new Vector2(0.5f, 1);
        内容.Transform.SizeDelta = Vector2.Zero;
        var group = 内容.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        内容.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = 列表.AddComponent<ScrollRect>();
        scroll.Viewport = 视口.Transform;
        scroll.Content = 内容.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 弟子UI布局.行高;
    }

    /// <summary>
    /// Makes <paramref name="列表"/> a scrolling list of disciple rows (see <see cref="弟子行表"/>): its empty mark
    /// "空列表" saying <paramref name="空文"/>, and its row template "行模板" (<paramref name="行宽"/> wide) with the
    /// portrait "头像框", "弟子名字" and the second line <paramref name="第二行"/>. The caller adds the row's
    /// buttons and hides the template.
    /// </summary>
    public static GameObject 弟子行模板(GameObject 列表, string 空文, float 行宽, string 第二行)
    {
        滚动列表(列表);
        var 空 = 字("空列表", 列表, 空文, 28, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 60), 墨字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        空.GameObject.SetActive(false);
        var r = 界面搭建.物体("行模板", 列表);
        r.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(行宽, 弟子UI布局.行高), new Vector2(0.5f, 1));
        r.AddComponent<LayoutElement>().PreferredHeight = 弟子UI布局.行高;
        r.加图(纸色深, 可点: false).CornerRadius = 8;
        头像("头像框", r, new Vector2(0, 0.5f), new Vector2(76, 0), 120);
        字("弟子名字", r, string.Empty, 30, new Vector2(0, 0.5f), new Vector2(290, 26), new Vector2(260, 44), 墨字, TextAnchor.MiddleLeft, 界面搭建.无标签);
        字(第二行, r, string.Empty, 24, new Vector2(0, 0.5f), new Vector2(290, -20), new Vector2(260, 34), 墨字, TextAnchor.MiddleLeft, 界面搭建.无标签);
        return r;
    }

    /// <summary>A full-screen root on the ink ground with a title bar (title and the close button "关闭按钮").</summary>
    public static GameObject 屏幕(string 名字, string 标题)
    {
        var root = 界面搭建.全屏(名字);
        var 底 = 界面搭建.物体("底", root);
        底.铺满();

        // The module screens' quiet ink-wash ground: ranges low, no moon behind the title bar. It takes the clicks
        // that fall between the cards, so nothing of the page beneath reacts.
        底.加图(Color.White, 界面图集.水墨远景);

        var 栏 = 界面搭建.物体("标题栏", root);
        栏.Transform.AnchorMin = new Vector2(0, 1);
        栏.Transform.AnchorMax = new Vector2(1, 1);
        栏.Transform.Pivot = new Vector2(0.5f, 1);
        栏.Transform.SizeDelta = new Vector2(0, 96);
        栏.Transform.AnchoredPosition = Vector2.Zero;
        栏.加图(漆红);
        var 线 = 界面搭建.物体("金线", 栏);
        线.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(720, 3), new Vector2(0.5f, 0));
        线.Transform.AnchorMin = new Vector2(0, 0);
        线.Transform.AnchorMax = new Vector2(1, 0);
        线.Transform.SizeDelta = new Vector2(0, 3);
        线.加图(金线, 可点: false);
        var 题 = 界面搭建.文本("标题", 栏, 标题, 40, 界面搭建.无标签);
        题.Color = 金字;
        var 关 = 按钮("关闭按钮", 栏, "返回", 铜金, 26);
        关.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        // A popup over the screen hides the bar with its back button, as it hides the kit's title bars.
        弹层遮罩C.声明框饰(栏);
        return root;
    }

    /// <summary>A parchment card with a lacquer border and a gold inner line.</summary>
    public static GameObject 纸卡(string 名字, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string? tag = null)
    {
        var 框 = 界面搭建.物体(名字, parent, tag).位置(anchor, position, size);
        框.加图(漆边).CornerRadius = 10;
        var 金 = 界面搭建.物体("金边", 框);
        金.铺满(4);
        金.加图(金线, 可点: false).CornerRadius = 8;
        var 纸 = 界面搭建.物体("纸", 框);
        纸.铺满(6);
        纸.加图(纸色, 可点: false).CornerRadius = 7;
        return 框;
    }

    /// <summary>A popup panel (tag "UI面板", hidden at start): a veil and a parchment card named "卡".</summary>
    public static GameObject 弹出面板(string 名字, GameObject parent, Vector2 size, string 标题)
    {
        var p = 界面搭建.物体(名字, parent, UI基类.Tag面板);
        p.铺满();
        var 遮 = 界面搭建.物体("遮罩", p);
        遮.铺满();
        遮.加图(遮罩);
        var 卡 = 纸卡("卡", p, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var 题 = 界面搭建.物体("题栏", 卡).位置(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(size.X - 12, 68));
        题.加图(漆红, 可点: false).CornerRadius = 6;
        var 字 = 界面搭建.文本("题字", 题, 标题, 32, 界面搭建.无标签);
        字.Color = 金字;
        p.SetActive(false);
        return p;
    }

    /// <summary>A button: filled shape with a lighter top edge and a label as child 0.</summary>
    public static Button 按钮(string 名字, GameObject parent, string 字, Color 色, float 字号 = 28, string tag = UI基类.Tag按钮)
    {
        var b = 界面搭建.按钮(名字, parent, 字, tag, 色);
        var img = b.GameObject.GetComponent<Image>()!;
        img.CornerRadius = 8;
        var label = b.GameObject.GetChild(0).GetComponent<Text>()!;
        label.FontSize = 字号;
        label.Color = 字色(色);
        var 顶 = 界面搭建.物体("高光", b.GameObject);
        顶.Transform.AnchorMin = new Vector2(0, 1);
        顶.Transform.AnchorMax = new Vector2(1, 1);
        顶.Transform.Pivot = new Vector2(0.5f, 1);
        顶.Transform.SizeDelta = new Vector2(-12, 2);
        顶.Transform.AnchoredPosition = new Vector2(0, -2);
        顶.加图(Color.White.WithAlpha(0.35f), 可点: false);
        return b;
    }

    /// <summary>
    /// A parchment choice with a radio ring on its left, readable on the ink ground and on a card alike: the ring's
    /// cinnabar seal "<paramref name="勾名"/>" (bound as an image) shows while the choice is taken. The caller places it.
    /// </summary>
    public static Button 单选钮(string 名字, GameObject parent, string 字样, string 勾名, bool 选中, float 字号 = 26)
    {
        var b = 按钮(名字, parent, 字样, 纸色, 字号);
        var 字 = b.GameObject.GetChild(0);
        字.Transform.OffsetMin = new Vector2(44, 0);
        字.GetComponent<Text>()!.Color = 墨字;
        var 圈 = 界面搭建.物体("圈", b.GameObject);
        圈.Transform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(38, 38), new Vector2(0.5f, 0.5f));
        圈.加图(漆边, 可点: false).CornerRadius = 19;
        var 心 = 界面搭建.物体("圈心", 圈);
        心.铺满(4);
        心.加图(纸色深, 可点: false).CornerRadius = 15;
        var 勾 = 界面搭建.物体(勾名, b.GameObject, UI基类.Tag图);
        勾.Transform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(20, 20), new Vector2(0.5f, 0.5f));
        勾.加图(朱砂, 可点: false).CornerRadius = 10;
        勾.SetActive(选中);
        return b;
    }

    /// <summary>The letters for a button fill: ink on bronze (light letters read at under 3:1 there), light on the rest.</summary>
    public static Color 字色(Color 底色) => 底色 == 铜金 ? 墨字 : 底色 == 界面样式.禁用底色 ? 界面样式.禁用字色 : 白字;

    /// <summary>
    /// Opens or shuts a button made by <see cref="按钮"/>: shut, it is flat stone with dark letters and shows its
    /// padlock "锁" when it has one; open, it takes <paramref name="开色"/> again.
    /// </summary>
    public static void 设可用(Button b, bool 可用, Color 开色)
    {
        b.Interactable = 可用;
        b.GreyWhenDisabled = false;
        b.DisabledColor = Color.White;
        换色(b, 可用 ? 开色 : 界面样式.禁用底色);
        b.GameObject.Find("锁")?.SetActive(!可用);
    }

    /// <summary>Gives a button made by <see cref="按钮"/> another fill, its labels following (a tab turning selected).</summary>
    public static void 换色(Button b, Color 底色)
    {
        if (b.GameObject.GetComponent<Image>() is { } img)
        {
            img.Color = 底色;
        }

        foreach (var t in b.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            t.Color = 字色(底色);
        }
    }

    /// <summary>A label placed at an anchor of its parent.</summary>
    public static Text 字(string 名字, GameObject parent, string text, float 字号, Vector2 anchor, Vector2 position, Vector2 size,
        Color? 色 = null, TextAnchor 对齐 = TextAnchor.MiddleLeft, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, text, 字号, tag, 对齐);
        t.GameObject.位置(anchor, position, size);
        t.Color = 色 ?? 墨字;
        return t;
    }

    /// <summary>The kit's portrait (a quality frame "品质框" holding the painted face "头像"), placed.</summary>
    public static GameObject 头像(string 名字, GameObject parent, Vector2 anchor, Vector2 position, float 边长) =>
        头像布局.构建(名字, parent, 边长).位置(anchor, position, new Vector2(边长, 边长));

    /// <summary>Shows a disciple in a portrait built by <see cref="头像"/>.</summary>
    public static void 填头像(GameObject 框, int 弟子id) => 头像布局.填弟子(框, 弟子id);
}
