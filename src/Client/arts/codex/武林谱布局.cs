using Client.Equipment;

namespace Client.Arts.Codex;

/// <summary>
/// The martial codex "武林谱": three tabs ("弟子tab", "装备tab", "武功tab") over three scrolling grids ("弟子列表",
/// "装备列表", "武功列表", one page of entries under "视口/内容"), the page arrows "上一页" and "下一页" with the
/// page label "T页码", the collected count "T收集", and the three detail panels
/// "弟子详情", "装备详情" and "武功详情" with their close buttons.
/// </summary>
public static class 武林谱布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "武林谱";

    /// <summary>The entry cell of the grids.</summary>
    public static readonly Vector2 格大小 = new(116, 150);

    public const float 图标边 = 96;

    /// <summary>The art stat rows of the art detail: row object, text, label.</summary>
    public static readonly (string 行, string 文本, string 标签)[] 武功属性行 =
    [
        ("攻击加成Obj", "T攻击加成", "攻击加成"), ("防御加成Obj", "T防御加成", "防御加成"),
        ("血量加成Obj", "T血量加成", "血量加成"), ("内力加成Obj", "T内力加成", "内力加成"),
        ("暴击加成Obj", "T暴击加成", "暴击"), ("防暴加成Obj", "T防暴加成", "防暴"),
        ("命中加成Obj", "T命中加成", "命中"), ("闪避加成Obj", "T闪避加成", "闪避"),
        ("破招加成Obj", "T破招加成", "破招"), ("格挡加成Obj", "T格挡加成", "格挡"),
    ];

    [界面布局(typeof(武林谱C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("武林谱");
        界面搭建.水墨底(root);
        var 面板 = 整屏面板(root, "武林谱");

        var 页签 = 页签栏布局.构建("页签栏", 面板, 620, (武林谱C.页签名[0], "弟子"), (武林谱C.页签名[1], "装备"), (武林谱C.页签名[2], "仙法"));
        页签.Transform.AnchoredPosition = new Vector2(0, -104);
        var 收集 = 界面搭建.文本("T收集", 面板, string.Empty, 24);
        收集.Color = 界面样式.提示字色;
        // The count keeps left of the martial will's button, both between the tabs and the grid.
        收集.Transform.Place(new Vector2(0.5f, 1), new Vector2(-100, -176), new Vector2(400, 36), new Vector2(0.5f, 1));

        // The martial will is the codex's own page: the sets its entries complete.
        var 意志 = 模块按钮布局.构建("武林意志", 面板, "武林意志", 二级: true);
        意志.Transform.Place(new Vector2(1, 1), new Vector2(-30, -173), new Vector2(184, 46), new Vector2(1, 1));

        网格列表(面板, "弟子列表");
        网格列表(面板, "装备列表").SetActive(false);
        网格列表(面板, "武功列表").SetActive(false);
        翻页(面板);

        弟子详情(root);
        装备详情(root);
        武功详情(root);
        return root;
    }

    /// <summary>A parchment panel over the whole window with its title bar and the close button "关闭按钮".</summary>
    internal static GameObject 整屏面板(GameObject root, string 标题) => 面板布局.整屏(root, 标题);

    /// <summary>Entries on one page of a grid: five to a line, five lines.</summary>
    public const int 每页 = 25;

    /// <summary>A framed grid of one page of entry cells ("视口/内容"), five to a line, stretched below the tabs.</summary>
    internal static GameObject 网格列表(GameObject 面板, string 名字)
    {
        var list = 界面搭建.物体(名字, 面板, UI基类.Tag面板检查);
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -222), new Vector2(620, 5 * 格大小.Y + 4 * 12 + 28), new Vector2(0.5f, 1));
        list.加图(界面样式.行色, 可点: false).CornerRadius = 8;
        var viewport = 界面搭建.物体("视口", list);
        viewport.铺满(10);
        var content = 界面搭建.物体("内容", viewport);
        content.铺满();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = 格大小;
        grid.Spacing = new Vector2(4, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return list;
    }

    /// <summary>The page arrows "上一页", "下一页" and the page label "T页码" below the grids.</summary>
    private static void 翻页(GameObject 面板)
    {
        var 栏 = 界面搭建.物体("翻页栏", 面板);
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -222 - (5 * 格大小.Y) - (4 * 12) - 28 - 24), new Vector2(620, 72), new Vector2(0.5f, 1));
        var 上 = 界面搭建.按钮("上一页", 栏, "上一页", 按钮样式.次);
        上.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180, 68), new Vector2(0, 0.5f));
        var 下 = 界面搭建.按钮("下一页", 栏, "下一页", 按钮样式.次);
        下.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(180, 68), new Vector2(1, 0.5f));
        var 码 = 界面搭建.文本("T页码", 栏, "1/1", 28);
        码.Color = 界面样式.正文色;
        码.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
    }

    /// <summary>
    /// One entry cell: the framed icon "图标" (greyed while locked), the lock <paramref name="锁名"/> over it and the
    /// name label <paramref name="名字名"/> below it. The whole cell is a button; its clicks are wired by the caller.
    /// </summary>
    public static Button 条目(GameObject 内容, string 名字, 武林谱运行data 行, string 名字名, string 锁名)
    {
        var b = 空条目(名字, 名字名, 锁名);
        b.GameObject.SetParent(内容);
        填条目(b.GameObject, 行, 名字名, 锁名);
        return b;
    }

    /// <summary>An entry cell with nothing shown yet: the picture (the cell's button), the lock mark and the name.</summary>
    public static Button 空条目(string 名字, string 名字名, string 锁名)
    {
        var cell = 界面搭建.物体(名字);
        cell.Transform.Size = 格大小;
        var 图 = 界面搭建.物体("图标", cell);
        图.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(图标边, 图标边), new Vector2(0.5f, 1));
        var img = 图.加图(Color.White);
        var b = cell.AddComponent<Button>();
        b.TargetGraphic = img;
        var 锁 = 界面搭建.物体(锁名, cell, UI基类.Tag图);
        锁.Transform.Place(new Vector2(0.5f, 1), new Vector2((图标边 / 2) - 16, -图标边 + 12), new Vector2(38, 38));
        锁.加图(界面样式.漆色, 可点: false).CornerRadius = 19;
        界面搭建.图标("锁形", 锁, 图标表.操作["锁"], 24, 界面样式.金色).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        var 名 = 界面搭建.文本(名字名, cell, string.Empty, 20, 界面搭建.无标签);
        名.Wrap = false;
        名.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(格大小.X, 40), new Vector2(0.5f, 0));
        return b;
    }

    /// <summary>Shows <paramref name="行"/> on a cell made by <see cref="空条目"/>: greyed and locked while not obtained.</summary>
    public static void 填条目(GameObject cell, 武林谱运行data 行, string 名字名, string 锁名)
    {
        var img = cell.Get<Image>("图标");
        img.Sprite = 行.图标;
        img.Greyed = 行.未获得;
        cell.Get(锁名).SetActive(行.未获得);
        var 名 = cell.Get<Text>(名字名);
        名.Value = 行.未获得 ? string.Empty : 行.纯名字;
        名.Color = 品质字色(行.品质框图);
    }

    /// <summary>The dark colour of a quality, for names on parchment.</summary>
    public static Color 品质字色(int 品质) => 奖励格布局.品质深色(品质);

    private static GameObject 详情面板(GameObject root, string 名字, string 标题, string 关闭名, Vector2 大小) =>
        功能布局件.隐藏弹层(名字, root, 大小, 标题, 关闭名);

    /// <summary>The head of a detail: the framed icon "图标", the name, and the white grade picture beside it.</summary>
    private static void 头(GameObject 框, string 图标名, string 名字名, string 品质图名)
    {
        var 图 = 界面搭建.物体(图标名, 框, UI基类.Tag图);
        图.Transform.Place(new Vector2(0, 1), new Vector2(44, -116), new Vector2(图标边 + 16, 图标边 + 16), new Vector2(0, 1));
        图.加图(Color.White, null, 可点: false);
        var 名 = 界面搭建.文本(名字名, 框, string.Empty, 34);
        名.标题字(描边: false);
        名.Color = 界面样式.正文色;
        名.Alignment = TextAnchor.MiddleLeft;
        名.Wrap = false;
        名.Transform.Place(new Vector2(0, 1), new Vector2(180, -120), new Vector2(300, 52), new Vector2(0, 1));
        var 品 = 界面搭建.物体(品质图名, 框, UI基类.Tag图);
        品.Transform.Place(new Vector2(0, 1), new Vector2(180, -178), new Vector2(48, 48), new Vector2(0, 1));
        品.加图(Color.White, null, 可点: false).PreserveAspect = true;
    }

    private static Text 介绍(GameObject 框, string 名字, float 顶, float 高)
    {
        var t = 界面搭建.文本(名字, 框, string.Empty, 24);
        t.Color = 界面样式.正文色;
        t.Alignment = TextAnchor.UpperLeft;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -顶), new Vector2(520, 高), new Vector2(0.5f, 1));
        return t;
    }

    /// <summary>A value badge: a dark pill with a caption and the value text <paramref name="值名"/>.</summary>
    private static GameObject 数值格(GameObject parent, string 物体名, string 标签, string 值名, Vector2 位置, float 宽 = 250)
    {
        var 格 = 界面搭建.物体(物体名, parent);
        格.Transform.Place(new Vector2(0, 1), 位置, new Vector2(宽, 48), new Vector2(0, 1));
        格.加图(界面样式.格子色, 可点: false).CornerRadius = 8;
        var 签 = 界面搭建.文本("标签", 格, 标签, 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        签.Color = 界面样式.金色;
        签.Transform.OffsetMin = new Vector2(14, 0);
        var 值 = 界面搭建.文本(值名, 格, "0", 24, UI基类.Tag文本, TextAnchor.MiddleRight);
        值.Color = 界面样式.浅字色;
        值.Transform.OffsetMax = new Vector2(-14, 0);
        return 格;
    }

    private static void 弟子详情(GameObject root)
    {
        var 框 = 详情面板(root, "弟子详情", "弟子详情", "关闭弟子详情按钮", new Vector2(600, 580));
        头(框, "弟子详情图标", "弟子详情名字", "弟子详情品质白字图");
        var 名 = new[] { ("弟子基础攻", "初始攻击"), ("弟子基础防", "初始防御"), ("弟子基础血", "初始气血"), ("弟子基础内", "初始内力") };
        for (var i = 0; i < 名.Length; i++)
        {
            数值格(框, 名[i].Item1 + "格", 名[i].Item2, 名[i].Item1, new Vector2(40 + (i % 2 * 270), -260 - (i / 2 * 62)));
        }

        介绍(框, "弟子详情介绍", 400, 140);
    }

    private static void 装备详情(GameObject root)
    {
        var 框 = 详情面板(root, "装备详情", "装备详情", "关闭装备详情按钮", new Vector2(600, 500));
        头(框, "装备详情图标", "装备详情名字", "装备详情品质白字图");
        var 格 = 数值格(框, "主数值格", "初始数值", "装备详情主数值", new Vector2(40, -260), 520);
        var 攻防 = 界面搭建.物体("装备攻防血内白字图", 格, UI基类.Tag图);
        攻防.Transform.Place(new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        攻防.加图(Color.White, null, 可点: false).PreserveAspect = true;
        介绍(框, "装备详情介绍", 340, 120);
    }

    /// <summary>The height of the art detail with <paramref name="行数"/> lines of stat rows shown.</summary>
    public static float 武功详情高(int 行数) => 440 + (行数 * 62);

    private static void 武功详情(GameObject root)
    {
        var 框 = 详情面板(root, "武功详情", "仙法详情", "关闭武功详情按钮", new Vector2(600, 武功详情高(5)));
        头(框, "武功详情图标", "武功详情名字", "武功详情品质白字图");
        var 类 = 界面搭建.文本("武功详情类型", 框, string.Empty, 24, UI基类.Tag文本, TextAnchor.MiddleLeft);
        类.Color = 界面样式.提示字色;
        类.Transform.Place(new Vector2(0, 1), new Vector2(244, -178), new Vector2(240, 48), new Vector2(0, 1));
        介绍(框, "武功详情介绍", 250, 150);

        // The stat rows pack two to a line; the hidden ones leave no gaps.
        var 格区 = 界面搭建.物体("属性区", 框);
        格区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -410), new Vector2(520, 340), new Vector2(0.5f, 1));
        var grid = 格区.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(254, 48);
        grid.Spacing = new Vector2(12, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        foreach (var (行, 文本, 标签) in 武功属性行)
        {
            数值格(格区, 行, 标签, 文本, Vector2.Zero, 254).Tag = UI基类.Tag面板;
        }
    }
}
