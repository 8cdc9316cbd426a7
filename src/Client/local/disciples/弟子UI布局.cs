/*
 * Builds the object tree of the local disciple screen in code, with no row data and almost no
 * behaviour of its own. 构建 is the entry: it lays the tab row and the seven lists into the panel's
 * content, then hangs the overlays on the root. Lists and overlays are created hidden, so the
 * screen class has to show what it wants and reach the controls by name and tag. Row builders
 * instead leave their parts untagged and number them (点击0, name0 …), in step with the texts and
 * events a row brings. The small helpers 字, 标签, 钮, 图 and 面板 fix the anchoring that the coordinates
 * rely on.
 */
using Client.Local.Home;
using Client.Local.Kit;
using Client.Local.Training;

namespace Client.Local.Disciples;

/// <summary>
/// The local disciple screen's structure: a whole-window parchment panel with the tab row, the seven disciple and
/// soul lists, and the overlays (training, disciple, talent art, soul, recruit popup, pills, auto-training).
/// Controls are named by kind ("BTN_", "TEXT_", "IMG_", "VSCR_", "HSCR_") and tagged for the local screen base.
/// </summary>
[本地中部模块("弟子", 界面名, 10)]
public static class 弟子UI布局
{
    /// <summary>
    /// Has to stay a constant, because both the module attribute on the class and the screen
    /// attribute on 构建 take it as an argument. 构建 spells the same text out again for the root
    /// object's name.
    /// </summary>
    public const string 界面名 = "弟子UI";

    /// <summary>
    /// Marks the controls the screen itself handles. Parts inside rows and toggles get 界面搭建.无标签
    /// instead, since their names repeat from row to row.
    /// </summary>
    internal const string 标 = UIBase.Tag可操控;
    /// <summary>
    /// Comes to 652. The tab row and the training panel share this width, and a change also alters
    /// the width of one tab.
    /// </summary>
    private const float 宽 = 720 - 28 - 40;
    /// <summary>
    /// The row contents are sized against this: the 108 portrait leaves 12 above and below, and two
    /// 56-high buttons centred at +32 and -32 reach 60 either side of the middle, within the 66
    /// available.
    /// </summary>
    private const float 行高 = 132;

    /// <summary>Each list: its object, its list source, its row events (portrait first, then the buttons).</summary>
    public static readonly IReadOnlyList<(string 名, string 源, string[] 事件)> 列表 =
    [
        ("VSCR_培养", "弟子培养列表", ["查看弟子信息", "传功弟子", "培养弟子"]),
        ("VSCR_修炼", "弟子修炼列表", ["查看弟子信息", "弟子根骨", "弟子丹药"]),
        ("VSCR_突破", "弟子突破列表", ["查看弟子信息", "弟子突破", "弟子武学"]),
        ("VSCR_易筋", "弟子易筋列表", ["查看弟子信息", "弟子易筋", "弟子声望"]),
        ("VSCR_侠名", "弟子侠名列表", ["查看弟子信息", "弟子行侠"]),
        ("VSCR_招募", "弟子招募列表", ["查看魂魄信息", "弟子招募"]),
        ("VSCR_共修", "弟子共修列表", ["查看弟子信息", "弟子威望升级", "弟子阅历升级"]),
    ];

    // What each list's end says to do next (short or empty lists show it under their last row).
    private static readonly Dictionary<string, (string 图标, string 文本)> 列表尾 = new()
    {
        ["VSCR_培养"] = ("hood", "到「招募」页以魂魄招募弟子, 再回来培养"),
        ["VSCR_修炼"] = ("meditation", "弟子入门后, 在此修炼根骨、服用丹药"),
        ["VSCR_突破"] = ("upgrade", "弟子等级到顶后, 在此突破境界"),
        ["VSCR_易筋"] = ("yin-yang", "弟子在此易筋洗髓, 提升资质"),
        ["VSCR_侠名"] = ("vertical-banner", "弟子在此行侠仗义, 扬名江湖"),
        ["VSCR_招募"] = ("scroll-unfurled", "闯荡江湖可得弟子魂魄, 集齐即可招募"),
        ["VSCR_共修"] = ("prayer-beads", "弟子在此共修, 提升威望与阅历"),
    };

    /// <summary>The tab row's entries, which open the lists above by number.</summary>
    public static readonly IReadOnlyList<string> 页签 = ["培养", "修炼", "突破", "易筋", "侠名", "招募", "共修"];

    /// <summary>
    /// Order matters here: the page panel is made first and the overlays after it as later children
    /// of the same root, so that they are drawn over the page and not under it.
    /// </summary>
    [本地界面(界面名, typeof(弟子UIBase))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("弟子UI");
        var 面板 = 本地整页布局.面板(root, "弟子");
        var 内容 = 本地整页布局.内容(面板);

        页签行(内容);
        foreach (var (名, 源, 事件) in 列表)
        {
            // Only two lists have a row shape of their own; a list added to 列表 falls to 弟子行 unless
            // it is named here, and its row texts must then follow that layout.
            Action<GameObject, int> 行 = 名 switch { "VSCR_招募" => 魂魄行, "VSCR_共修" => 共修行, _ => 弟子行 };
            // The first event belongs to the portrait, so the row gets one button fewer than it
            // has events: three events for VSCR_培养 give two buttons, two for VSCR_侠名 give one.
            var l = 纵向(名, 内容, 源, 事件, 行, 事件.Length - 1);
            // 纵向 has just stretched the list over the whole content, so the top inset must be set
            // afterwards. Its 96 units clear the 84-high tab row and leave a gap of 12.
            l.GameObject.Transform.OffsetMax = new Vector2(0, -96);
        }

        // The overlays are children of the root and not of the content area, so their centre-based
        // positions are measured from the middle of the whole window.
        培养面板(root);
        自动培养面板(root);
        弟子详情(root);
        天赋武功(root);
        魂魄详情(root);
        招募弹出框(root);
        丹药面板(root);
        return root;
    }

    // ---- lists -------------------------------------------------------------------------------------------

    private static void 页签行(GameObject 内容)
    {
        // Nested as view, content, line and item0: the view clips, the content is what scrolls,
        // and the line is one tab's cell. The scroll components at the end are given this
        // structure, so the nesting has to stay as it is.
        var view = 界面搭建.物体("HSCR_弟子按钮列表", 内容, 标);
        view.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 84), new Vector2(0.5f, 1));
        view.AddComponent<RectMask>();
        view.加图(Color.White with { A = 0 }, 可点: false);
        var content = 界面搭建.物体("content", view);
        content.Transform.AnchorMin = new Vector2(0, 0);
        content.Transform.AnchorMax = new Vector2(0, 1);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.SizeDelta = Vector2.Zero;
        var line = 界面搭建.物体("line", content);
        line.Transform.AnchorMin = new Vector2(0, 0);
        line.Transform.AnchorMax = new Vector2(0, 1);
        line.Transform.Pivot = new Vector2(0, 0.5f);
        // With both horizontal anchors at 0 the x size is the real width: 652 / 7 is about 93.1,
        // so seven tabs side by side just fill the view. The y size of 0 means full height, as the
        // vertical anchors span the parent.
        line.Transform.SizeDelta = new Vector2(宽 / 页签.Count, 0);
        var item = 界面搭建.物体("item0", line);
        item.铺满(3);
        var b = 界面搭建.按钮("点击0", item, string.Empty, 按钮样式.次, 界面搭建.无标签);
        b.GameObject.铺满();
        // Child 0 is what the button builder put in itself, so it must be switched off before the
        // plate and the caption are added. The button's own image turns transparent but stays as
        // the surface to press, while icon页签 and name0 supply the look.
        b.GameObject.GetChild(0).SetActive(false);
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
        var 底 = 界面搭建.物体("icon页签", b.GameObject);
        底.铺满();
        底.加切片图(界面图集.页签, 可点: false);
        var 字 = 界面搭建.文本("name0", b.GameObject, string.Empty, 28, 界面搭建.无标签);
        字.标题字(描边: false);
        item.AddComponent<ItemRender>();
        // A pressed tab is reported under the name 打开当前列表; nothing here links a tab to its list,
        // so the screen has to turn the tab's number into an entry of 列表. 页签 and 列表 must therefore
        // keep the same order.
        var list = new Scroll框架H { dataId = "弟子BTN", 点击监听方法 = ["打开当前列表"] };
        view.AddComponent(list);
        view.AddComponent(new QelHorizontalScroll { Content = content.Transform, MovementType = MovementType.Clamped });
    }

    /// <summary>
    /// The indexer on 列表尾 throws for an unknown name, so a list added to 列表 also needs an entry
    /// there or the whole screen fails to build. The list is left hidden, because the seven occupy
    /// the same area and only one should show at a time.
    /// </summary>
    private static Scroll框架 纵向(string 名, GameObject parent, string 源, string[] 事件, Action<GameObject, int> 行, int 按钮数)
    {
        var list = 本地列表布局.纵向(名, parent, 行高, 源, 事件, 本地列表布局.衬底(item => 行(item, 按钮数)), 尾: 列表尾[名]);
        list.GameObject.铺满();
        list.GameObject.SetActive(false);
        return list;
    }

    /// <summary>The portrait in its frame, clickable (button 0).</summary>
    private static void 头像格(GameObject item)
    {
        // The frame ends at x 118 (10 in, 108 wide), and the row texts start at 130. The button is
        // added last and covers the picture; it is transparent, and its number 0 matches the first
        // event of the list.
        var 框 = 界面搭建.物体("头像框", item);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(108, 108), new Vector2(0, 0.5f));
        框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.物体("icon头像", 框);
        图.铺满(8);
        图.加图(Color.White, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
        var b = 界面搭建.按钮("点击0", 框, string.Empty, 按钮样式.次, 界面搭建.无标签);
        b.GameObject.铺满();
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
    }

    /// <summary>
    /// Positions count from the row's top left corner, so y values are negative and go downwards.
    /// Wrapping is off to keep a long text on its line instead of running into the one below.
    /// </summary>
    private static Text 字(string 名, GameObject parent, Vector2 pos, Vector2 size, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 界面搭建.无标签, 对齐);
        t.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 1));
        t.Color = 色;
        t.Wrap = false;
        return t;
    }

    /// <summary>A row button whose picture (icon) and caption (name) come from the row.</summary>
    private static void 行按钮(GameObject item, int k, int n名, Vector2 pos) =>
        衬底行钮(item, k, pos, new Vector2(112, 56), "icon钮" + k, 界面图集.按钮(按钮样式.次), "name" + n名, 26);

    /// <summary>A row button "点击<paramref name="k"/>" at the row's right edge whose plate
    /// <paramref name="底名"/> and caption <paramref name="字名"/> are the row's own (the list recolours and
    /// rewrites them), over a seen-through button.</summary>
    private static void 衬底行钮(GameObject item, int k, Vector2 pos, Vector2 size, string 底名, Sprite 底图, string 字名, float 号)
    {
        var b = 界面搭建.按钮("点击" + k, item, string.Empty, 按钮样式.次, 界面搭建.无标签);
        // Anchor and pivot sit at the middle of the right edge, so a negative x moves the button
        // inwards and y 0 centres it in the row's height.
        b.Transform.Place(new Vector2(1, 0.5f), pos, size, new Vector2(1, 0.5f));
        b.GameObject.GetChild(0).SetActive(false);
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
        var 底 = 界面搭建.物体(底名, b.GameObject);
        底.铺满();
        底.加切片图(底图, 可点: false);
        界面搭建.文本(字名, b.GameObject, string.Empty, 号, 界面搭建.无标签).Color = 界面样式.正文色;
    }

    /// <summary>
    /// name0 to name4 follow the five texts that 名册 in 弟子Model puts first: name, grade, level, the
    /// list's own value and the seated mark. The button captions come after them, so button k shows
    /// text 4 + k, for example name5 for button 1. A text inserted in 名册 shifts these numbers.
    /// </summary>
    private static void 弟子行(GameObject item, int 按钮数)
    {
        头像格(item);
        字("name0", item, new Vector2(130, -10), new Vector2(260, 40), 30, 界面样式.正文色).标题字(描边: false);
        字("name1", item, new Vector2(130, -52), new Vector2(130, 32), 22, 界面样式.提示字色);
        字("name2", item, new Vector2(262, -52), new Vector2(130, 32), 22, 界面样式.提示字色);
        字("name3", item, new Vector2(130, -88), new Vector2(300, 32), 22, 界面样式.正文色);
        字("name4", item, new Vector2(392, -14), new Vector2(90, 32), 22, 界面样式.朱砂字色);
        for (var k = 1; k <= 按钮数; k++)
        {
            // A lone button is centred; of two, the first goes to +32 and the second to -32, which
            // leaves 8 between them at a height of 56. There are no more than two places: a third
            // button would land on the second.
            行按钮(item, k, 4 + k, new Vector2(-12, 按钮数 == 1 ? 0 : k == 1 ? 32 : -32));
        }
    }

    /// <summary>A fellowship row: name, grade, prestige level, the seated mark, then its two captions' buttons (its
    /// texts are one fewer than a roster row's, so the buttons take texts 4 and 5).</summary>
    private static void 共修行(GameObject item, int 按钮数)
    {
        头像格(item);
        字("name0", item, new Vector2(130, -10), new Vector2(260, 40), 30, 界面样式.正文色).标题字(描边: false);
        字("name1", item, new Vector2(130, -52), new Vector2(130, 32), 22, 界面样式.提示字色);
        字("name2", item, new Vector2(130, -88), new Vector2(300, 32), 22, 界面样式.正文色);
        字("name3", item, new Vector2(392, -14), new Vector2(90, 32), 22, 界面样式.朱砂字色);
        for (var k = 1; k <= 按钮数; k++)
        {
            行按钮(item, k, 3 + k, new Vector2(-12, 按钮数 == 1 ? 0 : k == 1 ? 32 : -32));
        }
    }

    /// <summary>
    /// The count is ignored and exists only to fit the delegate shared by the row builders. The
    /// single button shows text 3, the recruiting state from 转化招募list: with a need of 10 and 4
    /// souls held, it reads 加6可招募.
    /// </summary>
    private static void 魂魄行(GameObject item, int _)
    {
        头像格(item);
        字("name0", item, new Vector2(130, -10), new Vector2(300, 40), 30, 界面样式.正文色).标题字(描边: false);
        字("name1", item, new Vector2(130, -56), new Vector2(150, 32), 22, 界面样式.提示字色);
        字("name2", item, new Vector2(130, -90), new Vector2(150, 32), 22, 界面样式.正文色);
        衬底行钮(item, 1, new Vector2(-12, 0), new Vector2(170, 64), "icon状态", 界面图集.列表行, "name3", 24);
    }

    // ---- panels ------------------------------------------------------------------------------------------

    /// <summary>A tagged label placed by its centre in a panel.</summary>
    internal static Text 标签(string 名, GameObject parent, Vector2 pos, Vector2 size, float 号 = 26, TextAnchor 对齐 = TextAnchor.MiddleLeft, Color? 色 = null)
    {
        // Unlike 字, this tags the label, measures from the parent's centre and lets the text wrap
        // inside its box. A colour left out becomes the body colour, resolved here because a
        // default argument has to be a constant.
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 标, 对齐);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        t.Color = 色 ?? 界面样式.正文色;
        t.Wrap = true;
        return t;
    }

    /// <summary>
    /// Adds no click handler: the screen has to recognise the press by the button's name, so
    /// renaming one here cuts it off from its action.
    /// </summary>
    internal static Button 钮(string 名, GameObject parent, string 字, Vector2 pos, Vector2 size, 按钮样式 样式 = 按钮样式.次)
    {
        var b = 界面搭建.按钮(名, parent, 字, 样式, 标);
        b.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        return b;
    }

    /// <summary>
    /// Returns the inner picture, not the frame, and only the picture carries the tag. The side
    /// length includes the frame: at 140 the inset is 10 on each side, leaving a picture of 120. It
    /// starts without a sprite, which the screen fills in.
    /// </summary>
    internal static Image 图(string 名, GameObject parent, Vector2 pos, float 边, int 品质 = -1)
    {
        var 框 = 界面搭建.物体(名 + "框", parent).位置(new Vector2(0.5f, 0.5f), pos, new Vector2(边, 边));
        框.加切片图(SpriteLibrary.QualityFrame(品质), 可点: false);
        var o = 界面搭建.物体(名, 框, 标);
        o.铺满(边 / 14);
        var img = o.加图(Color.White, null, 可点: false);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>A framed parchment panel named <paramref name="名"/> (an image the screen shows and hides).</summary>
    internal static GameObject 面板(string 名, GameObject parent, string? 标题, Vector2 大小)
    {
        var p = 界面搭建.物体(名, parent, 标).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, 界面搭建.无标签);
        p.SetActive(false);
        return p;
    }

    /// <summary>A veil over the whole window that closes its panel when pressed.</summary>
    private static void 遮罩按钮(string 名, GameObject root)
    {
        // One image serves as both the dimming and the button's press surface. No handler is
        // attached, so closing depends on the screen knowing this name.
        var o = 界面搭建.物体(名, root, 标);
        o.铺满();
        var img = o.加图(界面样式.遮罩色);
        o.AddComponent<Button>().TargetGraphic = img;
        o.SetActive(false);
    }

    private static void 关闭(string 名, GameObject 面板) => 本地整页布局.角关(名, 面板);

    /// <summary>A detail panel over its closing veil <paramref name="遮罩名"/>, with its corner close
    /// <paramref name="关闭名"/>; both hidden.</summary>
    private static GameObject 遮罩面板(GameObject root, string 遮罩名, string 名, string 标题, Vector2 大小, string 关闭名)
    {
        // The veil has to come before the panel: as the earlier sibling it lies underneath,
        // whereas the other way round it would cover the panel and catch its presses. The two are
        // separate children of the root, so both must be shown and hidden together.
        遮罩按钮(遮罩名, root);
        var p = 面板(名, root, 标题, 大小);
        关闭(关闭名, p);
        return p;
    }

    /// <summary>A detail panel's card: the framed picture on the left, the name as a title line at
    /// <paramref name="x"/>, <paramref name="名y"/> and the plain lines under it at their heights.</summary>
    private static void 名片(GameObject p, string 图名, Vector2 图pos, float 图边, float x, string 名字名, float 名y, params (string 名, float y)[] 行)
    {
        图(图名, p, 图pos, 图边);
        标签(名字名, p, new Vector2(x, 名y), new Vector2(300, 44), 32).标题字(描边: false);
        foreach (var (名, y) in 行)
        {
            标签(名, p, new Vector2(x, y), new Vector2(300, 36));
        }
    }

    /// <summary>The four figures "TEXT_<paramref name="前缀"/>血量", 攻击力, 防守 and 内力, two by two from
    /// <paramref name="上"/> downwards, the columns <paramref name="列距"/> either side of the middle.</summary>
    private static void 四项(GameObject p, string 前缀, float 上, float 列距, float 宽)
    {
        string[] 项 = ["血量", "攻击力", "防守", "内力"];
        for (var k = 0; k < 项.Length; k++)
        {
            // The remainder picks the column and the whole-number division the row. With a top of
            // 50 and a column distance of 140, 血量 lands at (-140, 50), 攻击力 at (140, 50), 防守 at
            // (-140, 10) and 内力 at (140, 10).
            标签("TEXT_" + 前缀 + 项[k], p, new Vector2(k % 2 == 0 ? -列距 : 列距, 上 - (k / 2 * 40)), new Vector2(宽, 36));
        }
    }

    /// <summary>The training panel (the disciple's values, the roll's arrows, the training buttons), hidden.</summary>
    /// <summary>The training panel: a popup over the page, veiled while it shows; each attribute a row with its
    /// change at the row's right.</summary>
    internal static GameObject 培养面板(GameObject root)
    {
        var p = 面板("IMG_培养父物体", root, "培养", new Vector2(宽, 980));
        随显遮罩C.给(p);
        名片(p, "IMG_培养弟子头像", new Vector2(-220, 300), 150, 40, "TEXT_弟子名字", 350, ("TEXT_弟子品质", 300), ("TEXT_弟子潜力", 256));
        // Each entry names one attribute's value label, arrow picture and change label. The rows
        // run at y 160, 104, 48 and -8, and their plates are added first so that the texts lie on
        // top.
        var 名 = new[] { ("TEXT_弟子血量", "IMG_HpIcon", "TEXT_HpT"), ("TEXT_弟子攻击", "IMG_AtkIcon", "TEXT_AtkT"), ("TEXT_弟子防守", "IMG_DefIcon", "TEXT_DefT"), ("TEXT_弟子内力", "IMG_NeilIcon", "TEXT_NeilT") };
        for (var i = 0; i < 名.Length; i++)
        {
            var y = 160 - (i * 56);
            本地整页布局.底板(名[i].Item1 + "行", p, new Vector2(0, y), new Vector2(540, 50));
            标签(名[i].Item1, p, new Vector2(-130, y), new Vector2(260, 44), 28);
            var 箭 = 界面搭建.物体(名[i].Item2, p, 标).位置(new Vector2(0.5f, 0.5f), new Vector2(110, y), new Vector2(36, 36));
            箭.加图(Color.White, null, 可点: false).PreserveAspect = true;
            标签(名[i].Item3, p, new Vector2(200, y), new Vector2(120, 44), 28);
        }

        标签("TEXT_培养类型", p, new Vector2(0, -80), new Vector2(560, 36), 24, TextAnchor.MiddleCenter);
        标签("TEXT_自动培养次数显示", p, new Vector2(0, -116), new Vector2(560, 36), 24, TextAnchor.MiddleCenter);
        钮("BTN_普通培养一次", p, "培养一次", new Vector2(-150, -176), new Vector2(240, 64));
        钮("BTN_普通培养十次", p, "培养十次", new Vector2(150, -176), new Vector2(240, 64));
        钮("BTN_精心培养一次", p, "精心一次", new Vector2(-150, -250), new Vector2(240, 64)).GameObject.SetActive(false);
        钮("BTN_精心培养十次", p, "精心十次", new Vector2(150, -250), new Vector2(240, 64)).GameObject.SetActive(false);
        钮("BTN_正式培养", p, "培养", new Vector2(-150, -330), new Vector2(240, 72), 按钮样式.主);
        钮("BTN_自动培养", p, "自动培养", new Vector2(150, -330), new Vector2(240, 72));
        // Accept and decline occupy exactly the places of 正式培养 and 自动培养, so only one of the two
        // pairs may be visible. They start hidden, which makes the panel open ready for a roll and
        // not for an answer to one.
        钮("BTN_培养接受", p, "接受", new Vector2(-150, -330), new Vector2(240, 72), 按钮样式.主).GameObject.SetActive(false);
        钮("BTN_培养放弃", p, "放弃", new Vector2(150, -330), new Vector2(240, 72)).GameObject.SetActive(false);
        钮("BTN_培养返回", p, "返回", new Vector2(0, -420), new Vector2(240, 64));
        return p;
    }

    /// <summary>The auto-training set-up panel (twelve condition toggles, batches, the potential stop), the
    /// in-progress banner with its stop button, and the end panel.</summary>
    internal static void 自动培养面板(GameObject root)
    {
        var p = 面板("IMG_自动培养obj", root, "自动培养", new Vector2(680, 1020));
        随显遮罩C.给(p);
        关闭("BTN_关闭自动培养", p);
        标签("TEXT_自动培养类型", p, new Vector2(0, 380), new Vector2(600, 70), 24, TextAnchor.MiddleCenter);
        // The same triples as in the training panel, with 自动 appended to keep the tagged names
        // apart. Here they stand in four columns at x -240, -80, 80 and 240.
        var 名 = new[] { ("TEXT_弟子血量自动", "IMG_HpIcon自动", "TEXT_HpT自动"), ("TEXT_弟子攻击自动", "IMG_AtkIcon自动", "TEXT_AtkT自动"), ("TEXT_弟子防守自动", "IMG_DefIcon自动", "TEXT_DefT自动"), ("TEXT_弟子内力自动", "IMG_NeilIcon自动", "TEXT_NeilT自动") };
        for (var i = 0; i < 名.Length; i++)
        {
            var x = -240 + (i * 160);
            标签(名[i].Item1, p, new Vector2(x, 310), new Vector2(150, 36), 24, TextAnchor.MiddleCenter);
            var 箭 = 界面搭建.物体(名[i].Item2, p, 标).位置(new Vector2(0.5f, 0.5f), new Vector2(x - 40, 270), new Vector2(30, 30));
            箭.加图(Color.White, null, 可点: false).PreserveAspect = true;
            标签(名[i].Item3, p, new Vector2(x + 20, 270), new Vector2(90, 36), 24);
        }

        var 字 = new[] { "血", "攻", "防", "内" };
        // Counts the toggles actually placed, since the loop variables also pass over skipped
        // pairs. Sixteen pairs less the four equal ones leave twelve, in three columns and four
        // rows.
        var n = 0;
        for (var 加 = 1; 加 <= 4; 加++)
        {
            for (var 减 = 1; 减 <= 4; 减++)
            {
                // A condition raises one attribute at the cost of another, so a pair of the same
                // attribute makes no sense.
                if (加 == 减)
                {
                    continue;
                }

                // For example raising 2 and lowering 1 is the fourth pair placed (n = 3): it
                // starts the second row at x -210, y 112, with the caption +攻 -血.
                var x = -210 + (n % 3 * 210);
                var y = 190 - (n / 3 * 78);
                var t = 界面搭建.物体("条件" + 加 + 减, p).位置(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(196, 66));
                var b = 界面搭建.按钮("BTN条件", t, "+" + 字[加 - 1] + " -" + 字[减 - 1], 按钮样式.浅, 界面搭建.无标签);
                b.GameObject.铺满();
                界面搭建.物体("框", b.GameObject);
                var 勾 = 界面搭建.图标("选择图片", b.GameObject, "check-mark", 34, 界面样式.翠色);
                // The twelve cells use the same inner names, so the tick is taken out of the
                // tagged controls; it belongs to its own cell, whose 自动培养按钮C holds the attribute
                // pair, numbered from 1.
                勾.GameObject.Tag = 界面搭建.无标签;
                勾.Transform.Place(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(34, 34), new Vector2(1, 0.5f));
                t.AddComponent(new 自动培养按钮C { 增加属性 = 加, 减少属性 = 减 });
                n++;
            }
        }

        钮("BTN_一次进行五次", p, "一次五次", new Vector2(-150, -160), new Vector2(240, 60));
        钮("BTN_潜力为零停止", p, "潜力为零停止", new Vector2(150, -160), new Vector2(240, 60));
        // each count beside what it counts: the rounds of training, and the pills they need against those owned
        标签("题培养次数", p, new Vector2(-200, -240), new Vector2(120, 44), 24, TextAnchor.MiddleRight, 界面样式.提示字色).Value = "培养次数";
        标签("TEXT_自动培养次数", p, new Vector2(-95, -240), new Vector2(90, 44), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        标签("题所需培养丹", p, new Vector2(45, -240), new Vector2(150, 44), 24, TextAnchor.MiddleRight, 界面样式.提示字色).Value = "所需培养丹";
        标签("TEXT_所需培养丹", p, new Vector2(205, -240), new Vector2(150, 44), 26, TextAnchor.MiddleLeft);
        钮("BTN_减十培养丹", p, "-10", new Vector2(-250, -310), new Vector2(100, 56));
        钮("BTN_减一培养丹", p, "-1", new Vector2(-140, -310), new Vector2(100, 56));
        钮("BTN_加一培养丹", p, "+1", new Vector2(-30, -310), new Vector2(100, 56));
        钮("BTN_加十培养丹", p, "+10", new Vector2(80, -310), new Vector2(100, 56));
        钮("BTN_最大培养丹", p, "最大", new Vector2(210, -310), new Vector2(120, 56));
        钮("BTN_开始培养", p, "开始培养", new Vector2(0, -400), new Vector2(260, 70), 按钮样式.主);

        var 进行 = 面板("IMG_自动培养进行obj", root, null, new Vector2(520, 120));
        // 面板 has placed the banner in the centre, so moving it to the bottom edge, 120 up, must
        // follow that call. Unlike the set-up and end panels it gets no 随显遮罩C.
        进行.Transform.AnchorMin = 进行.Transform.AnchorMax = new Vector2(0.5f, 0);
        进行.Transform.AnchoredPosition = new Vector2(0, 120);
        标签("TEXT_自动培养进行", 进行, new Vector2(-90, 0), new Vector2(260, 44), 28, TextAnchor.MiddleCenter).GameObject.GetComponent<Text>()!.Value = "自动培养中…";
        钮("BTN_停止培养", 进行, "停止", new Vector2(150, 0), new Vector2(160, 64), 按钮样式.主);

        var 结束 = 面板("IMG_结束自动培养obj", root, "培养结束", new Vector2(520, 360));
        随显遮罩C.给(结束);
        标签("TEXT_自动培养结束", 结束, new Vector2(0, 10), new Vector2(440, 60), 30, TextAnchor.MiddleCenter);
        钮("BTN_关闭结束自动培养obj", 结束, "确定", new Vector2(0, -110), new Vector2(220, 64), 按钮样式.主);
    }

    private static void 弟子详情(GameObject root)
    {
        var p = 遮罩面板(root, "BTN_弟子详情关闭1", "IMG_弟子详情父物体", "弟子详情", new Vector2(640, 760), "BTN_弟子详情关闭");
        名片(p, "IMG_弟子图片", new Vector2(-170, 200), 180, 110, "TEXT_弟子详情名字", 260,
            ("TEXT_弟子详情品质", 214), ("TEXT_弟子详情等级", 174), ("TEXT_弟子身价", 134));
        四项(p, "弟子详情", 50, 140, 260);
        标签("TEXT_弟子详情简介", p, new Vector2(0, -80), new Vector2(540, 110), 24, TextAnchor.UpperLeft, 界面样式.提示字色);
        // Built without a caption because the tagged label inside it carries the art's name, which
        // the screen writes. The label is a child of the button, so its zero position is the
        // button's centre.
        var 武 = 钮("BTN_弟子天赋武功", p, string.Empty, new Vector2(-180, -200), new Vector2(200, 60));
        标签("TEXT_弟子天赋武功名字", 武.GameObject, Vector2.Zero, new Vector2(190, 56), 24, TextAnchor.MiddleCenter);
        钮("BTN_弟子详情昵称", p, "昵称", new Vector2(40, -200), new Vector2(160, 60));
        钮("BTN_弟子详情传功", p, "传功", new Vector2(220, -200), new Vector2(160, 60));
        钮("BTN_弟子详情返回", p, "返回", new Vector2(0, -300), new Vector2(220, 64));
    }

    private static void 天赋武功(GameObject root)
    {
        var p = 遮罩面板(root, "BTN_弟子武功详情关闭1", "IMG_弟子天赋武功父物体", "天赋武功", new Vector2(600, 620), "BTN_弟子武功详情关闭");
        名片(p, "IMG_弟子武功图片", new Vector2(-170, 140), 140, 100, "TEXT_弟子武功名字", 190,
            ("TEXT_弟子武功品质", 146), ("TEXT_弟子武功等级", 106));
        标签("TEXT_弟子武功攻击范围", p, new Vector2(-130, 20), new Vector2(240, 36));
        标签("TEXT_弟子武功攻击强度", p, new Vector2(130, 20), new Vector2(240, 36));
        标签("TEXT_弟子武功破招", p, new Vector2(0, -24), new Vector2(500, 36));
        标签("TEXT_弟子武功详情简介", p, new Vector2(0, -100), new Vector2(500, 100), 24, TextAnchor.UpperLeft, 界面样式.提示字色);
        钮("BTN_弟子武功详情返回", p, "返回", new Vector2(0, -220), new Vector2(220, 64));
    }

    private static void 魂魄详情(GameObject root)
    {
        // The button names are swapped compared with 弟子详情: here the corner close is the one ending
        // in 返回, and the lower button is the one ending in 关闭. Check the name and not the place
        // when handling them.
        var p = 遮罩面板(root, "BTN_弟子魂魄父物体关闭", "IMG_弟子魂魄详情父物体", "魂魄详情", new Vector2(640, 700), "BTN_弟子魂魄详情返回");
        名片(p, "IMG_弟子魂魄图片", new Vector2(-170, 170), 170, 110, "TEXT_弟子魂魄详情名字", 226,
            ("TEXT_弟子魂魄详情品质", 180), ("TEXT_弟子魂魄身价", 140));
        四项(p, "弟子魂魄详情", 40, 140, 260);
        标签("TEXT_弟子魂魄详情简介", p, new Vector2(0, -80), new Vector2(540, 90), 24, TextAnchor.UpperLeft, 界面样式.提示字色);
        钮("BTN_弟子魂魄天赋武功", p, "天赋武功", new Vector2(-180, -180), new Vector2(200, 60));
        钮("BTN_弟子魂魄突破", p, "突破", new Vector2(40, -180), new Vector2(160, 60)).GameObject.SetActive(false);
        钮("BTN_弟子魂魄招募", p, "招募", new Vector2(100, -270), new Vector2(200, 64), 按钮样式.主);
        钮("BTN_弟子魂魄详情关闭", p, "关闭", new Vector2(-140, -270), new Vector2(200, 64));
        // Overlaps both buttons of the row above it (it spans -110 to 110, they span -240 to -40
        // and 0 to 200), so the screen should show either that pair or this single close button.
        钮("BTN_弟子魂魄详情中关闭", p, "关闭", new Vector2(0, -270), new Vector2(220, 64));
    }

    private static void 招募弹出框(GameObject root)
    {
        // Has no closing veil button and no corner close, only the confirm button. Its figures are
        // written under the prefix 招募魂魄详情, apart from those of the soul panel.
        var p = 面板("IMG_招募魂魄弹出框", root, "招募成功", new Vector2(560, 560));
        随显遮罩C.给(p);
        图("IMG_招募魂魄图片", p, new Vector2(0, 120), 170);
        标签("TEXT_招募魂魄详情名字", p, new Vector2(0, 0), new Vector2(400, 44), 32, TextAnchor.MiddleCenter).标题字(描边: false);
        标签("TEXT_招募魂魄详情品质", p, new Vector2(0, -44), new Vector2(400, 36), 26, TextAnchor.MiddleCenter);
        四项(p, "招募魂魄详情", -94, 120, 220);
        钮("BTN_招募魂魄详情返回", p, "确定", new Vector2(0, -210), new Vector2(220, 64), 按钮样式.主);
    }

    private static void 丹药面板(GameObject root)
    {
        var p = 面板("IMG_丹药父物体", root, "丹药", new Vector2(620, 760));
        随显遮罩C.给(p);
        图("IMG_丹药弟子头像", p, new Vector2(-180, 220), 140);
        标签("TEXT_丹药血属性", p, new Vector2(60, 270), new Vector2(200, 36));
        标签("TEXT_丹药功属性", p, new Vector2(60, 230), new Vector2(200, 36));
        标签("TEXT_丹药防属性", p, new Vector2(60, 190), new Vector2(200, 36));
        标签("TEXT_丹药内力属性", p, new Vector2(60, 150), new Vector2(200, 36));
        // The list fills y 100 down to -260, between the lowest label, which ends at 132, and the
        // return button, which begins at -278. This builder is given no tag, so the tag is set on
        // the next line for the screen to find the list.
        var l = 滚动列表布局.构建纵向("VSCR_丹药列表", p, 540, 360, 110, 1, "弟子丹药列表");
        l.GameObject.Tag = 标;
        l.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(540, 360));
        钮("BTN_丹药返回", p, "返回", new Vector2(0, -310), new Vector2(220, 64));
    }
}
