namespace Client.Local.Home;

/// <summary>
/// The local home page (structure only), on the 720 × 1280 canvas: the ink-wash town, the lacquer header with the
/// sect name, level, experience bar and the three currencies, the stamina and energy pills with their countdowns,
/// the marquee strip, and the bottom row of the home buttons.
/// </summary>
public static class 首页布局
{
    public const string 资源路径 = "本地/首页";
    public const float 底部高 = 150;

    /// <summary>Icons of the labels the module table has no icon for.</summary>
    private static readonly Dictionary<string, string> 本地图标 = new() { ["历炼"] = "mountain-climbing", ["寻访"] = "treasure-map" };

    private static readonly Color 半透黑 = new(0, 0, 0, 0.5f);
    private static readonly Color 漆红 = Color.FromBytes(0x8E, 0x2A, 0x22);
    private static readonly Color 铜金 = Color.FromBytes(0xB8, 0x89, 0x4A);

    [界面布局(资源路径, typeof(首页C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("本地首页");
        界面搭建.水墨底(root, 带月: true);
        var 中部 = 界面搭建.物体("中部模块", root);
        中部.铺满();
        中部.Transform.OffsetMin = new Vector2(0, 底部高);
        中部.Transform.OffsetMax = new Vector2(0, -380);
        中部模块(中部);
        头部(root);
        池(root);
        走马灯(root);
        底部(root);
        return root;
    }

    private static Text 标签(string 名字, GameObject parent, float 字号, Color 色, Vector2 anchor, Vector2 pos, Vector2 size, TextAnchor 对齐 = TextAnchor.MiddleLeft)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, UI基类.Tag文本, 对齐);
        t.Color = 色;
        t.Wrap = false;
        t.GameObject.位置(anchor, pos, size);
        return t;
    }

    private static void 头部(GameObject root)
    {
        var 头 = 界面搭建.物体("头部", root);
        头.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 226), new Vector2(0.5f, 1));
        头.加图(界面样式.夜色, 可点: false);
        界面搭建.物体("金线", 头).位置(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(720, 3)).加图(界面样式.金线, 可点: false);

        var 名 = 标签("TEXT门派名", 头, 38, 界面样式.金色, new Vector2(0, 1), new Vector2(230, -48), new Vector2(420, 56));
        名.标题字();
        标签("TEXT等级", 头, 24, 界面样式.浅字色, new Vector2(1, 1), new Vector2(-110, -48), new Vector2(180, 40), TextAnchor.MiddleRight);

        // The experience bar: a read-only slider with its numbers over it.
        // Read-only, not disabled: the bar and its numbers keep their colours.
        var slider = 进度条布局.构建("经验条", 头, 界面样式.翠字色, 18, 18, 内边: 0, 槽色: Color.FromBytes(0x0E, 0x14, 0x19));
        var 条 = slider.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -102), new Vector2(660, 36));
        slider.MinValue = 0;
        slider.MaxValue = 1;
        标签("TEXT经验", 条, 24, 界面样式.浅字色, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 34), TextAnchor.MiddleCenter).Outline = 界面样式.描边色;

        var 栏 = 货币栏布局.构建("货币栏", 头, "灵石", "灵玉", "玄石");
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(700, 货币栏布局.高), new Vector2(0.5f, 1));
        foreach (var (货币, 控件) in new[] { ("灵石", "TEXT元宝"), ("灵玉", "TEXT金叶子"), ("玄石", "TEXT银两") })
        {
            var 数 = 栏.Get("货币_" + 货币 + "/数量");
            数.Name = 控件;
            数.Tag = UI基类.Tag文本;

            // A long count must not wrap: the pill holds one line, and the wrapped digits would fall out of it.
            数.GetComponent<Text>()!.Wrap = false;
        }
    }

    private static void 池(GameObject root)
    {
        var 行 = 界面搭建.物体("体力元气", root).位置(new Vector2(0.5f, 1), new Vector2(0, -282), new Vector2(700, 96));
        单池(行, "体力", "体力详情", -176);
        单池(行, "元气", "真气", 176);
    }

    private static void 单池(GameObject 行, string 名, string 图标模块, float x)
    {
        var 底 = 界面搭建.物体(名 + "栏", 行).位置(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(340, 96));
        底.加切片图(界面图集.货币条, 可点: false);
        var 图 = 界面搭建.图标(名 + "图标", 底, 图标表.模块图标(图标模块), 48, 界面样式.金色);
        图.GameObject.位置(new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(48, 48));
        标签("TEXT" + 名, 底, 24, 界面样式.金色, new Vector2(0, 0.5f), new Vector2(206, 28), new Vector2(250, 30)).Outline = 界面样式.描边色;
        标签("TEXT" + 名 + "倒计时", 底, 22, 界面样式.浅字色, new Vector2(0, 0.5f), new Vector2(206, -1), new Vector2(250, 28));
        标签("TEXT总" + 名 + "倒计时", 底, 22, 界面样式.浅字色, new Vector2(0, 0.5f), new Vector2(206, -29), new Vector2(250, 28));
    }

    private static void 走马灯(GameObject root)
    {
        var 条 = 界面搭建.物体("走马灯", root).位置(new Vector2(0.5f, 1), new Vector2(0, -358), new Vector2(720, 44));
        条.加图(半透黑, 可点: false);
        条.AddComponent<RectMask>();
        var 背景 = 界面搭建.物体("走马灯背景", 条, UIBase.Tag可操控);
        背景.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 40), new Vector2(0, 0.5f));
        背景.加图(new Color(0.55f, 0.16f, 0.13f, 0.55f), 可点: false).CornerRadius = 20;
        var t = 界面搭建.文本("走马灯内容", 背景, string.Empty, 22, UIBase.Tag可操控, TextAnchor.MiddleCenter);
        t.Color = 界面样式.金色;
        t.Wrap = false;
        t.GameObject.铺满();
        条.AddComponent<走马灯UIBase>();
    }

    /// <summary>
    /// The middle modules, as the features registered them (<see cref="中部模块表"/>): a grid of the kit's module
    /// buttons, four to a row, each named by the local screen it opens.
    /// </summary>
    private static void 中部模块(GameObject 中部)
    {
        const float 文字列左 = 14 + 界面样式.小图标 + 2;
        var 网格 = 中部.AddComponent<GridLayoutGroup>();
        网格.CellSize = new Vector2(168, 100);
        网格.Spacing = new Vector2(8, 10);
        网格.Constraint = GridConstraint.FixedColumnCount;
        网格.ConstraintCount = 4;
        网格.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var 项 in 中部模块表.全部)
        {
            var b = 模块按钮布局.构建(项.标签, 中部, 项.标签);
            b.GameObject.Name = 项.界面名;
            b.GameObject.Tag = UI基类.Tag按钮;
            var 字 = b.GameObject.GetChild(0);
            // The name and the lock's reason keep to the column right of the icon: four-character labels ("秘诀合成")
            // take a smaller size to fit it, and the reason sits under the name, clear of the padlock.
            字.GetComponent<Text>()!.FontSize = 项.标签.Length > 3 ? 24 : 28;
            字.Transform.OffsetMin = new Vector2(文字列左, 0);
            字.Transform.OffsetMax = new Vector2(-4, 0);
            b.GameObject.GetChild(1).Transform.Place(Vector2.Zero, new Vector2(文字列左, 8), new Vector2(网格.CellSize.X - 文字列左 - 4, 24), Vector2.Zero);
            if (项.图标 is { } 图标)
            {
                b.GameObject.Get("图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标);
            }
        }
    }

    private static void 底部(GameObject root)
    {
        var 底 = 界面搭建.物体("首页底部按钮", root);
        底.Transform.AnchorMin = Vector2.Zero;
        底.Transform.AnchorMax = new Vector2(1, 0);
        底.Transform.Pivot = new Vector2(0.5f, 0);
        底.Transform.SizeDelta = new Vector2(0, 底部高);
        底.Transform.AnchoredPosition = Vector2.Zero;
        var 网格 = 底.AddComponent<GridLayoutGroup>();
        网格.CellSize = new Vector2(720f / 主页管理器.主页按钮数据表.Count, 底部高);
        网格.Constraint = GridConstraint.FixedRowCount;
        网格.ConstraintCount = 1;
        网格.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < 主页管理器.主页按钮数据表.Count; i++)
        {
            var 项 = 主页管理器.主页按钮数据表[i];
            // The kit's module button by its label (its icon), then named and tagged as a local button: the label
            // is also a server module's name, which the base's module handling would open.
            var b = 模块按钮布局.构建(项.页面名字, 底, 项.页面名字);
            b.GameObject.Name = 项.界面名;
            b.GameObject.Tag = UI基类.Tag按钮;
            var 图底 = b.GameObject.GetComponent<Image>()!;
            图底.Color = i % 2 == 0 ? 漆红 : 铜金;

            // Icon on top, the name under it and, on a page not open yet, "暂未开放" along the foot.
            模块按钮布局.竖排(b, 58, 28, 顶距: 16, 理由高: 30);
            if (本地图标.TryGetValue(项.页面名字, out var 图标名))
            {
                b.GameObject.Get("图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标名);
            }
        }
    }
}
