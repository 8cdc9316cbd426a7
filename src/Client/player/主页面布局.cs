namespace Client.Player;

/// <summary>
/// The home page's layout (structure only), on the 720 × 1280 canvas: the lacquer header with the avatar, sect,
/// level, VIP, experience bar, weather and the currencies; the marquee bar; the sect's module buttons on a
/// parchment scroll; the daily group; the message box with its large view and shout page; the gift-code panel;
/// the rain overlay.
/// </summary>
public static class 主页面布局
{
    public const string 资源路径 = "模块/主页面/A_主页面";

    /// <summary>The module buttons of the scroll, in reading order: (module, label).</summary>
    public static readonly (string 模块, string 名)[] 模块按钮 =
    [
        ("弟子", "弟子"), ("阵容", "阵容"), ("装备", "装备"), ("武功", "仙法"),
        ("背包", "背包"), ("奇遇", "奇遇"), ("历练", "历练"), ("论剑", "论剑"),
        ("名山", "名山"), ("血战", "血战"), ("真气", "真气"), ("商贾", "商贾"),
        ("联盟", "联盟"), ("传书", "传书"), ("酒楼", "酒楼"), ("门派", "门派"),
        ("武林谱", "武林谱"),
    ];

    private static readonly Color 夜色 = Color.FromBytes(0x14, 0x1B, 0x22);
    private static readonly Color 远山色 = Color.FromBytes(0x2B, 0x3A, 0x44);
    private static readonly Color 近山色 = Color.FromBytes(0x3E, 0x52, 0x60);
    private static readonly Color 漆黑 = Color.FromBytes(0x1E, 0x2A, 0x33);
    private static readonly Color 漆红 = Color.FromBytes(0x8E, 0x2A, 0x22);
    private static readonly Color 漆边 = Color.FromBytes(0x5A, 0x2E, 0x1E);
    private static readonly Color 金色 = Color.FromBytes(0xC9, 0xA4, 0x5C);
    private static readonly Color 亮金 = Color.FromBytes(0xE8, 0xC7, 0x7A);
    private static readonly Color 米白 = Color.FromBytes(0xF3, 0xEB, 0xDD);
    private static readonly Color 羊皮 = Color.FromBytes(0xEF, 0xE4, 0xCC);
    private static readonly Color 朱砂 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    private static readonly Color 铜金 = Color.FromBytes(0xB8, 0x89, 0x4A);
    private static readonly Color 墨 = Color.FromBytes(0x2A, 0x21, 0x1B);
    private static readonly Color 半透黑 = new(0, 0, 0, 0.45f);

    [界面布局(资源路径, typeof(主页面C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("主页面");

        // The town: drawn behind every module screen (the page moves it below the screen layers), so the screens
        // and popups of the default layer open over it and under the header.
        var 城 = 界面搭建.物体("主城", root);
        城.铺满();
        背景(城);
        模块(城);
        日常(城);
        消息框(城, root);
        下雨(城);
        头部(root);
        跑马灯(root);
        兑换码(root);

        // The message box's panels cover the whole page, header and marquee included, so their title bars and
        // close buttons are not hidden under the header.
        root.Get("大图").SetAsLastSibling();
        root.Get("传音页面").SetAsLastSibling();
        return root;
    }

    private static GameObject 放(GameObject o, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        o.Transform.Place(anchor, pos, size, pivot ?? new Vector2(0.5f, 0.5f));
        return o;
    }

    private static Text 标签(string 名字, GameObject parent, string 文本, float 字号, Color 色, Vector2 anchor, Vector2 pos, Vector2 size,
        TextAnchor 对齐 = TextAnchor.MiddleLeft, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, 文本, 字号, tag, 对齐);
        t.Color = 色;
        t.Wrap = false;
        放(t.GameObject, anchor, pos, size);
        return t;
    }

    private static void 背景(GameObject root) => 界面搭建.水墨底(root, 带月: true);

    private static void 下雨(GameObject root)
    {
        var 雨 = 界面搭建.物体("下雨特效", root);
        雨.铺满();
        for (var i = 0; i < 28; i++)
        {
            var x = (i * 97 % 700) - 350f;
            var y = (i * 211 % 1180) - 590f;
            放(界面搭建.物体("雨丝" + i, 雨), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(2, 46))
                .加图(new Color(0.75f, 0.82f, 0.9f, 0.35f), 可点: false);
        }

        雨.SetActive(false);
    }

    private static void 头部(GameObject root)
    {
        var 头 = 放(界面搭建.物体("头部", root), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 236), new Vector2(0.5f, 1));
        头.加图(漆黑, 可点: false);
        放(界面搭建.物体("金线", 头), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(720, 3)).加图(金色, 可点: false);

        // The avatar is the way to the settings.
        var 像框 = 放(界面搭建.物体("头像框", 头, UI基类.Tag按钮), new Vector2(0, 1), new Vector2(78, -84), new Vector2(128, 128));
        var 框图 = 像框.加图(金色);
        框图.CornerRadius = 64;
        像框.AddComponent<Button>().TargetGraphic = 框图;
        var 像 = 放(界面搭建.物体("玩家头像", 像框), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(118, 118));
        像.加图(漆红, 可点: false).CornerRadius = 59;
        var 字 = 界面搭建.物体("字", 像).铺满().加文本("侠", 60, TextAnchor.MiddleCenter, 亮金);
        字.Wrap = false;

        // The master's face once it is made (a square that fits inside the round frame); the character until then.
        var 脸 = 玩家头像布局.构建("头像脸", 像, 84);
        放(脸, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        脸.SetActive(false);

        标签("门派名字", 头, "", 34, 亮金, new Vector2(0, 1), new Vector2(330, -44), new Vector2(300, 48));
        标签("级前", 头, "等级", 22, 米白, new Vector2(0, 1), new Vector2(200, -92), new Vector2(60, 32), tag: 界面搭建.无标签);
        标签("门派等级", 头, "", 26, 米白, new Vector2(0, 1), new Vector2(262, -92), new Vector2(60, 32));
        var vip底 = 放(界面搭建.物体("vip底", 头), new Vector2(0, 1), new Vector2(350, -92), new Vector2(96, 32));
        vip底.加图(朱砂, 可点: false).CornerRadius = 8;
        var vip = 界面搭建.文本("vip", vip底, "", 22, UI基类.Tag文本);
        vip.Color = 米白;

        // The experience bar: a read-only slider with its numbers over it.
        // read-only, not unavailable: the bar keeps its colours under its light numbers
        var slider = 进度条布局.构建("jindutiao", 头, Color.FromBytes(0x3F, 0x9E, 0x72), 11, 11, 内边: 0, 槽色: Color.FromBytes(0x0E, 0x14, 0x19));
        var 条 = 放(slider.GameObject, new Vector2(0, 1), new Vector2(330, -134), new Vector2(300, 22));
        slider.MinValue = 0;
        slider.MaxValue = 1;
        标签("now门派经验", 条, "", 20, 米白, new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(100, 26), TextAnchor.MiddleRight);
        标签("经验斜线", 条, "/", 20, 米白, new Vector2(0.5f, 0.5f), new Vector2(18, 0), new Vector2(16, 26), TextAnchor.MiddleCenter, 界面搭建.无标签);
        标签("max门派经验", 条, "", 20, 米白, new Vector2(0.5f, 0.5f), new Vector2(78, 0), new Vector2(100, 26));

        var 天框 = 放(界面搭建.物体("天气框", 头), new Vector2(1, 1), new Vector2(-70, -62), new Vector2(76, 76));
        天框.加图(金色, 可点: false).CornerRadius = 38;
        var 天 = 放(界面搭建.物体("tianqi_image", 天框, UI基类.Tag图), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(68, 68));
        天.加图(Color.FromBytes(0x2B, 0x3A, 0x44), 可点: false).CornerRadius = 34;
        var 天字 = 界面搭建.物体("天气字", 天).铺满().加文本("", 34, TextAnchor.MiddleCenter, 米白);
        天字.Wrap = false;
        界面搭建.图标("天气图标", 天, 图标表.天气[0], 48, 米白).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        标签("T天气", 头, "", 22, 米白, new Vector2(1, 1), new Vector2(-70, -116), new Vector2(110, 30), TextAnchor.MiddleCenter);

        货币(头, "灵石", "元宝num", 0);
        货币(头, "灵玉", "金锭num", 1);
        货币(头, "玄石", "银两num", 2);

        var 体力 = 界面搭建.按钮("体力按钮", 头, "");
        放(体力.GameObject, new Vector2(0, 0), new Vector2(90 + 3 * 178, 36), new Vector2(166, 46));
        var 体力底 = 体力.GameObject.GetComponent<Image>()!;
        体力底.Color = 半透黑;
        体力底.CornerRadius = 23;
        体力.GameObject.GetChild(0).GetComponent<Text>()!.Value = "";
        标签("体力名", 体力.GameObject, "体力", 20, 金色, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(56, 30), TextAnchor.MiddleCenter, 界面搭建.无标签);
        标签("now体力", 体力.GameObject, "", 22, 米白, new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(50, 30), TextAnchor.MiddleRight);
        标签("体力斜线", 体力.GameObject, "/", 22, 米白, new Vector2(0, 0.5f), new Vector2(124, 0), new Vector2(14, 30), TextAnchor.MiddleCenter, 界面搭建.无标签);
        标签("max体力", 体力.GameObject, "", 22, 米白, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(40, 30));
    }

    private static void 货币(GameObject 头, string 名, string 控件, int k)
    {
        var 底 = 放(界面搭建.物体(名 + "底", 头), new Vector2(0, 0), new Vector2(90 + k * 178, 36), new Vector2(166, 46));
        底.加图(半透黑, 可点: false).CornerRadius = 23;
        标签(名 + "名", 底, 名, 20, 金色, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(56, 30), TextAnchor.MiddleCenter, 界面搭建.无标签);
        标签(控件, 底, "", 22, 米白, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(100, 30));
    }

    private static void 跑马灯(GameObject root)
    {
        var 条 = 放(界面搭建.物体("跑马灯", root), new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(720, 48));
        条.加图(半透黑, 可点: false);
        条.AddComponent<RectMask>();
        var t = 界面搭建.文本("T跑马灯", 条, "", 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 亮金;
        t.Wrap = false;
        放(t.GameObject, new Vector2(0.5f, 0.5f), new Vector2(主页面C.跑马灯起点, 0), new Vector2(1300, 48), new Vector2(0, 0.5f));
    }

    private static void 模块(GameObject root)
    {
        // The scroll takes the page's width under the marquee; the daily row and the message log fill the rest,
        // so the page reads full from the header down to the foot.
        var 卷 = 放(界面搭建.物体("卷轴", root), new Vector2(0.5f, 1), new Vector2(0, -296), new Vector2(672, 568), new Vector2(0.5f, 1));
        卷.加图(羊皮, 可点: false).CornerRadius = 10;
        放(界面搭建.物体("卷边", 卷), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(672, 10), new Vector2(0.5f, 1))
            .加图(漆边, 可点: false);
        放(界面搭建.物体("卷底边", 卷), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(672, 10), new Vector2(0.5f, 0))
            .加图(漆边, 可点: false);
        var 题 = 界面搭建.文本("卷题", 卷, "宗 门", 32, 界面搭建.无标签);
        题.Color = 漆红;
        题.标题字(描边: false);
        放(题.GameObject, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 44));

        // The buttons the level hides leave no gaps: the grid packs the shown ones.
        var 格 = 放(界面搭建.物体("模块格", 卷), new Vector2(0.5f, 1), new Vector2(0, -72), new Vector2(632, 476), new Vector2(0.5f, 1));
        var 网格 = 格.AddComponent<GridLayoutGroup>();
        // Five to a row: four rows hold every module of the table.
        网格.CellSize = 格大小;
        网格.Spacing = new Vector2(15, 8);
        网格.Constraint = GridConstraint.FixedColumnCount;
        网格.ConstraintCount = 5;
        网格.ChildAlignment = TextAnchor.UpperCenter;
        for (var i = 0; i < 模块按钮.Length; i++)
        {
            var (模块名, 名) = 模块按钮[i];
            var b = 模块按钮布局.构建(模块名, 格, 名, 有红点: 模块名 == "传书");
            样式(b, i % 2 == 0 ? 漆红 : 铜金);
        }
    }

    /// <summary>A press on the panel's veil, outside its frame, closes the panel.</summary>
    private static void 点外关闭(GameObject 面板根) => 面板根.Get("遮罩").AddComponent<点外关闭>();

    private static void 样式(Button b, Color 色)
    {
        var 底 = b.GameObject.GetComponent<Image>()!;
        底.Color = 色;
        底.CornerRadius = 8;
        // The kit's icon above, the name below and the lock's reason along the foot: the cells are narrower than
        // the kit's side-by-side button.
        b.GameObject.Transform.Size = 格大小;
        模块按钮布局.竖排(b, 42, 26, 顶距: 6, 理由高: 28);
    }

    /// <summary>A module cell of the scroll.</summary>
    private static readonly Vector2 格大小 = new(114, 112);

    /// <summary>The daily row between the scroll and the message log: sign-in, tasks, notices and the gift code, icon beside name.</summary>
    private static void 日常(GameObject 城)
    {
        var root = 城;
        var 组 = 放(界面搭建.物体("日常", root), new Vector2(0.5f, 1), new Vector2(-84, -875), new Vector2(496, 72), new Vector2(0.5f, 1));
        var 签 = 模块按钮布局.构建("签到", 组, "签到", 有红点: true);
        放(签.GameObject, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(160, 72), new Vector2(0, 0.5f));
        日常样式(签);
        var 任务 = 模块按钮布局.构建("每日任务", 组, "任务", 有红点: true);
        放(任务.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 72), new Vector2(0.5f, 0.5f));
        日常样式(任务);
        var 公告 = 模块按钮布局.构建("公告", 组, "公告");
        放(公告.GameObject, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(160, 72), new Vector2(1, 0.5f));
        日常样式(公告);

        // The kit's bronze face with ink letters, its icon in ink too.
        var 兑 = 界面搭建.按钮("打开cdk页面", root, "兑换码", 按钮样式.次);
        放(兑.GameObject, new Vector2(0.5f, 1), new Vector2(252, -875), new Vector2(160, 72), new Vector2(0.5f, 1));
        var 图 = 界面搭建.图标("图标", 兑.GameObject, "present", 界面样式.小图标, 界面样式.正文色);
        图.GameObject.Tag = 界面搭建.无标签;
        日常样式(兑);
    }

    /// <summary>The daily row's buttons keep the kit's faces untinted (cinnabar with light letters, bronze with ink),
    /// so their letters read as the kit's do; the icon sits left of the name.</summary>
    private static void 日常样式(Button b)
    {
        var 字 = b.GameObject.GetChild(0);
        字.Transform.OffsetMin = new Vector2(64, 0);
        字.Transform.OffsetMax = new Vector2(-8, 0);
        字.GetComponent<Text>()!.FontSize = 28;
        if (b.GameObject.Find("图标") is { } 图)
        {
            图.Transform.Place(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        }

        // A module button's lock reason runs along the foot of the name's column, clear of the padlock on the
        // left; the name rises over it while the module is shut (日常锁定排布).
        if (b.GameObject.Find("锁") is { } 锁)
        {
            锁.Transform.StretchToParent();
            锁.Transform.AnchorMax = new Vector2(1, 0);
            锁.Transform.Pivot = new Vector2(0.5f, 0);
            锁.Transform.OffsetMin = new Vector2(64, 0);
            锁.Transform.OffsetMax = new Vector2(-8, 26);
        }
    }


    /// <summary>A daily-row module button shut or open again: the kit's locked look, the name raised over its reason
    /// while it is shut and centred again when it opens.</summary>
    public static void 日常锁定排布(Button b, bool 锁定, string 原因)
    {
        模块按钮布局.设锁定(b, 锁定, 原因);
        var 字 = b.GameObject.GetChild(0).Transform;
        字.OffsetMin = 字.OffsetMin with { Y = 锁定 ? 24 : 0 };
    }

    private static void 消息框(GameObject 城, GameObject root)
    {
        var 框 = 放(界面搭建.物体("世界消息", 城), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(672, 300), new Vector2(0.5f, 0));
        框.加图(new Color(0.08f, 0.11f, 0.13f, 0.85f), 可点: false).CornerRadius = 10;
        框.AddComponent<世界消息C>();
        var 标题 = 界面搭建.文本("消息标题", 框, "江湖消息", 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        标题.Color = 金色;
        放(标题.GameObject, new Vector2(0, 1), new Vector2(110, -28), new Vector2(180, 36));

        // The log's pills: bronze with ink letters, the shout itself the cinnabar main action.
        按钮(框, "千里传音", "传音榜", new Vector2(1, 1), new Vector2(-390, -28), 按钮样式.次, tag: UI基类.Tag二级功能按钮);
        按钮(框, "打开大图", "展开", new Vector2(1, 1), new Vector2(-280, -28), 按钮样式.次);
        按钮(框, "世界聊天", "世界", new Vector2(1, 1), new Vector2(-170, -28), 按钮样式.次);
        按钮(框, "打开传音页面", "传音", new Vector2(1, 1), new Vector2(-60, -28), 按钮样式.主);

        // A line too long for the box ends in "…" here; "展开" opens the whole log, every line whole.
        var 小 = 放(界面搭建.物体("小聊天框", 框), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(648, 220), new Vector2(0.5f, 0));
        for (var k = 0; k < 5; k++)
        {
            // Newest on label 0, at the bottom.
            标签("T小聊天" + k, 小, "", 20, 米白, new Vector2(0.5f, 0), new Vector2(0, 22 + k * 44), new Vector2(648, 40), tag: 界面搭建.无标签);
        }

        // What the log says before anyone has spoken.
        var 无 = 标签("无消息", 小, "江湖风平浪静，暂无消息。点「传音」向全服发一句话", 22, 米白.WithAlpha(0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(648, 40), TextAnchor.MiddleCenter, 界面搭建.无标签);
        无.GameObject.SetActive(false);

        var 大 = 面板布局.构建("大图", "江湖消息", new Vector2(660, 1000));
        大.Tag = UI基类.Tag面板;
        大.SetParent(root);
        var 列表 = 界面搭建.物体("列表", 面板布局.内容(大));
        列表.铺满();

        // Every line whole, wrapped to the panel's width; the log scrolls when it is longer than the panel.
        var 行 = 界面搭建.竖向滚动(列表, "行", 视口内边距: 6, 间距: 8);
        行.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
        for (var k = 0; k < 世界消息C.日志上限; k++)
        {
            var t = 界面搭建.文本("T大聊天" + k, 行, "", 20, 界面搭建.无标签, TextAnchor.UpperLeft);
            t.Color = 墨;
            t.Wrap = true;
            t.RaycastTarget = false;
            放(t.GameObject, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 28), new Vector2(0.5f, 1));
        }

        var 空 = 标签("T无消息", 列表, "暂无江湖消息", 22, 墨, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(620, 40), tag: 界面搭建.无标签);
        空.Alignment = TextAnchor.MiddleCenter;
        空.RaycastTarget = false;
        大.FindDeep("关闭按钮")!.Name = "关闭大图";
        大.FindDeep("标题")!.Name = "大图标题";
        点外关闭(大);
        大.SetActive(false);

        var 传音 = 面板布局.构建("传音页面", "千里传音", new Vector2(600, 360));
        传音.Tag = UI基类.Tag面板;
        传音.SetParent(root);
        var 内容 = 面板布局.内容(传音);
        var 提示 = 界面搭建.文本("传音说明", 内容, "消耗千里传音令一枚,全服可见(50字以内)", 20, 界面搭建.无标签);
        提示.Color = 墨;
        放(提示.GameObject, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(540, 32));
        输入框("传音输入框", 内容, "请输入传音内容", new Vector2(0, 10));
        按钮(内容, "发送传音", "发 送", new Vector2(0.5f, 0), new Vector2(0, 40), 按钮样式.主, 160);
        传音.FindDeep("关闭按钮")!.Name = "关闭传音页面";
        传音.FindDeep("标题")!.Name = "传音标题";
        点外关闭(传音);
        传音.SetActive(false);
    }

    private static void 兑换码(GameObject root)
    {
        var 页 = 面板布局.构建("兑换码页面", "兑换码", new Vector2(600, 340));
        页.Tag = UI基类.Tag面板;
        页.SetParent(root);
        var 内容 = 面板布局.内容(页);
        输入框("Input兑换码", 内容, "请输入兑换码", new Vector2(0, 30));
        按钮(内容, "兑换按钮", "兑 换", new Vector2(0.5f, 0), new Vector2(0, 40), 按钮样式.主, 160).IsDefault = true; // Enter redeems
        页.FindDeep("关闭按钮")!.Name = "关闭兑换页面";
        页.FindDeep("标题")!.Name = "兑换码标题";
        页.SetActive(false);
    }

    /// <summary>A small kit button of <paramref name="样式"/>, its label filling the pill (22, centred).</summary>
    private static Button 按钮(GameObject parent, string 名字, string 字, Vector2 anchor, Vector2 pos, 按钮样式 样式, float 宽 = 96, string tag = "UI按钮")
    {
        var b = 界面搭建.按钮(名字, parent, 字, 样式, tag);
        放(b.GameObject, anchor, pos, new Vector2(宽, 44));
        var 字体 = b.GameObject.GetChild(0);
        字体.Transform.OffsetMin = new Vector2(4, 0);
        字体.Transform.OffsetMax = new Vector2(-4, 0);
        字体.GetComponent<Text>()!.FontSize = 22;
        return b;
    }

    private static void 输入框(string 名字, GameObject parent, string 提示, Vector2 pos) =>
        放(输入框布局.构建(名字, parent, 提示, 24, 24, 上限: 60).GameObject, new Vector2(0.5f, 0.5f), pos, new Vector2(520, 64));
}
