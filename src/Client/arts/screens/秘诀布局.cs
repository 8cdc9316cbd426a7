using Client.Equipment;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts.Screens;

/// <summary>
/// The secret-manual screens' layouts: the manual list "武功秘诀" (rows with "秘诀进阶按钮", entries "秘诀合成" and
/// "秘诀兑换"), synthesis "秘诀合成" (page rows with "秘诀合成按钮"), exchange "秘诀兑换" (rows with
/// "秘诀兑换选择按钮", "确认兑换按钮" and the prompt "确认兑换提示" with "BTN确定兑换"/"BTN取消兑换") and the
/// advancement panel "秘诀进阶". The three module screens fill the window with their own title and back button.
/// </summary>
public static class 秘诀布局
{
    public const float 列表宽 = 640;
    public const string 书图标 = "secret-book";

    [界面布局("模块/武功/A_武功秘诀", typeof(秘诀UIC))]
    public static GameObject 秘诀列表()
    {
        var root = 模块底("武功秘诀", "武功秘诀", 底栏: 120);
        var 合成 = 界面搭建.按钮("秘诀合成", root, "残页合成", 按钮样式.次, UI基类.Tag二级功能按钮);
        合成.Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
        var 兑换 = 界面搭建.按钮("秘诀兑换", root, "秘诀兑换", 按钮样式.次, UI基类.Tag二级功能按钮);
        兑换.Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
        空提示(root, "尚无秘诀，集齐十张残页可合成一本", ("secret-book", "「精研」升阶, 集齐残页可合成新秘诀"));
        return root;
    }

    [界面布局("模块/武功/A_秘诀合成", typeof(秘诀合成C))]
    public static GameObject 秘诀合成()
    {
        var root = 模块底("秘诀合成", "残页合成", 底栏: 90);
        var 说明 = 界面搭建.文本("合成说明", root, "集齐十张同名残页，可合成一本秘诀", 24, UI基类.Tag不检查);
        说明.Color = 界面样式.浅字色;
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(列表宽, 44), new Vector2(0.5f, 0));
        空提示(root, "尚无残页", ("papers", "残页可在水阁兑换与奇遇中获得"));
        return root;
    }

    [界面布局("模块/武功/A_秘诀兑换", typeof(秘诀兑换C))]
    public static GameObject 秘诀兑换()
    {
        var root = 模块底("秘诀兑换", "秘诀兑换", 底栏: 120);
        var 已选 = 界面搭建.文本("T已选数量", root, string.Empty, 26);
        已选.Color = 界面样式.浅字色;
        已选.Transform.Place(new Vector2(0.5f, 0), new Vector2(-150, 38), new Vector2(300, 60), new Vector2(0.5f, 0));
        var 兑换 = 界面搭建.按钮("确认兑换按钮", root, "兑换水阁令", 按钮样式.主);
        兑换.Transform.Place(new Vector2(0.5f, 0), new Vector2(150, 28), new Vector2(240, 76), new Vector2(0.5f, 0));

        var (提示, 框) = 面板布局.弹层("确认兑换提示", root, new Vector2(560, 360), "确认兑换");
        var 字 = 界面搭建.文本("T兑换提示", 框, "兑换后所选秘诀将消失，是否确认兑换？", 26);
        字.Color = 界面样式.正文色;
        字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(500, 110), new Vector2(0.5f, 1));
        var 取消 = 界面搭建.按钮("BTN取消兑换", 框, "取消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 34), new Vector2(200, 72), new Vector2(0.5f, 0));
        var 确定 = 界面搭建.按钮("BTN确定兑换", 框, "确定", 按钮样式.主);
        确定.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 34), new Vector2(200, 72), new Vector2(0.5f, 0));
        提示.SetActive(false);
        空提示(root, "尚无可兑换的秘诀", ("scales", "选好秘诀, 再点「兑换水阁令」"));
        return root;
    }

    [界面布局("模块/武功/B_秘诀进阶", typeof(秘诀进阶C))]
    public static GameObject 秘诀进阶()
    {
        var root = 面板布局.构建("秘诀进阶", "秘诀精研", new Vector2(680, 700));
        var 内容 = 面板布局.内容(root);
        var 框 = 界面搭建.物体("秘诀框", 内容, UI基类.Tag图);
        框.Transform.Place(new Vector2(0, 1), new Vector2(10, -6), new Vector2(120, 120), new Vector2(0, 1));
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        界面搭建.图标("秘诀图标", 框, 书图标, 88).GameObject.铺满(14);
        var 名 = 文本(内容, "秘诀名字", new Vector2(150, -14), new Vector2(470, 50), 32, TextAnchor.MiddleLeft);
        名.标题字(描边: false);
        文本(内容, "T效果加成", new Vector2(150, -70), new Vector2(470, 44), 24, TextAnchor.MiddleLeft);
        // hidden: the fill writes the ratio here too, the effect text already shows it
        文本(内容, "提升比例", new Vector2(150, -110), new Vector2(100, 30), 20, TextAnchor.MiddleLeft).GameObject.SetActive(false);

        var 比 = 界面搭建.物体("对比", 内容);
        比.Transform.Place(new Vector2(0, 1), new Vector2(0, -150), new Vector2(624, 120), new Vector2(0, 1));
        比.加切片图(界面图集.列表行, 可点: false);
        var 白字 = 界面搭建.物体("攻防血内白字图", 比, UI基类.Tag图);
        白字.Transform.Place(new Vector2(0, 1), new Vector2(20, -28), new Vector2(64, 64), new Vector2(0, 1));
        白字.加图(界面样式.朱砂, 可点: false);
        文本(比, "T秘诀名字1", new Vector2(94, -22), new Vector2(200, 36), 22, TextAnchor.MiddleLeft);
        文本(比, "T当前等级", new Vector2(94, -58), new Vector2(200, 40), 28, TextAnchor.MiddleLeft).Color = 界面样式.朱砂字色;
        文本(比, "箭头", new Vector2(286, -28), new Vector2(40, 64), 30, TextAnchor.MiddleCenter, UI基类.Tag不检查).Value = "→";
        var 白字2 = 界面搭建.物体("攻防血内白字图2", 比, UI基类.Tag图);
        白字2.Transform.Place(new Vector2(0, 1), new Vector2(330, -28), new Vector2(64, 64), new Vector2(0, 1));
        白字2.加图(界面样式.朱砂, 可点: false);
        文本(比, "秘诀名字2", new Vector2(404, -22), new Vector2(210, 36), 22, TextAnchor.MiddleLeft);
        文本(比, "进阶等级2", new Vector2(404, -58), new Vector2(200, 40), 28, TextAnchor.MiddleLeft).Color = 界面样式.朱砂字色;

        var 需 = 界面搭建.物体("所需", 内容);
        需.Transform.Place(new Vector2(0, 1), new Vector2(0, -296), new Vector2(624, 170), new Vector2(0, 1));
        需.加切片图(界面图集.列表行, 可点: false);
        文本(需, "L所需", new Vector2(20, -10), new Vector2(300, 40), 24, TextAnchor.MiddleLeft, UI基类.Tag不检查).Value = "精研所需";
        材料(需, "武穆残卷", "需要武穆残卷", "拥有武穆残卷", 24, "scroll-unfurled");
        材料(需, "水阁令", "需要水阁令", "拥有水阁令", 326, 图标表.道具("水阁令", 道具分类.令牌));

        var 按 = 界面搭建.按钮("进阶按钮", 内容, "精 研", 按钮样式.主);
        按.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(240, 80), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>An empty manual row whose button calls <paramref name="点击"/>; <see cref="填秘诀行"/> shows a manual on it,
    /// again each time the row is reused.</summary>
    public static GameObject 空秘诀行(string 名字, string 按钮名, string 按钮字, Action 点击)
    {
        var row = 列表行布局.构建(名字, 列表宽 - 40, [], 按钮名, 按钮字, 书图标);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get<Button>(按钮名).OnClick.AddListener(点击);
        行字(row, "秘诀名字", string.Empty, new Vector2(108, -10), 28, 界面样式.正文色, 270);
        行字(row, "T进阶等级", string.Empty, new Vector2(384, -10), 28, 界面样式.朱砂字色, 70);
        行字(row, "T效果加成", string.Empty, new Vector2(108, -52), 22, 界面样式.提示字色, 270);
        标记(row, "T装备于", "穿戴中");
        标记(row, "T已选", "已选");
        row.Get("T已选").SetActive(false);
        return row;
    }

    /// <summary>Shows <paramref name="m"/> on a row made by <see cref="空秘诀行"/>; a chosen one (the exchange's) shows
    /// a jade "已选" where the worn mark would stand.</summary>
    public static void 填秘诀行(GameObject row, 秘诀运行Data m, bool 已选 = false)
    {
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(秘诀Config.Get秘诀data(m.id).品质);
        row.Get<Image>("品质框/图标").Sprite = m.图标;
        row.Get<Text>("秘诀名字").Value = m.秘诀名字;
        row.Get<Text>("T进阶等级").Value = "+" + m.进阶等级.ToString(CultureInfo.InvariantCulture);
        row.Get<Text>("T效果加成").Value = m.T效果加成;
        row.Get("T装备于").SetActive(!已选 && m.装备武功唯一ID != -1);
        row.Get("T已选").SetActive(已选);
    }

    // A short jade mark before the button, on one line: wrapped, "穿戴中" broke after its first character.
    private static void 标记(GameObject row, string 名字, string 值)
    {
        行字(row, 名字, 值, new Vector2(380, -52), 22, 界面样式.翠字色, 76);
        row.Get<Text>(名字).Wrap = false;
    }

    /// <summary>An empty page row whose button "秘诀合成按钮" calls <paramref name="点击"/>; <see cref="填残页行"/> shows a
    /// manual's pages on it.</summary>
    public static GameObject 空残页行(string 名字, Action 点击)
    {
        var row = 列表行布局.构建(名字, 列表宽 - 40, [], "秘诀合成按钮", "合成", 书图标);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get<Button>("秘诀合成按钮").OnClick.AddListener(点击);
        行字(row, "名字", string.Empty, new Vector2(108, -10), 28, 界面样式.正文色, 340);
        行字(row, "T残页数量", string.Empty, new Vector2(108, -52), 24, 界面样式.提示字色, 340);
        return row;
    }

    /// <summary>One page row: the book on its quality frame, the manual's name, pages held against ten; the button
    /// greyed while too few are held.</summary>
    public static void 填残页行(GameObject row, 秘诀残页 p)
    {
        var 够 = p.数量 >= 秘诀管理器.instance.合成满足数量;
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(秘诀Config.Get秘诀data(p.id).品质);
        row.Get<Image>("品质框/图标").Sprite = p.图标;
        row.Get<Button>("秘诀合成按钮").换样式(够 ? 按钮样式.主 : 按钮样式.禁用);
        row.Get<Text>("名字").Value = p.名字 + "残本";
        var 数 = row.Get<Text>("T残页数量");
        数.Value = p.数量.ToString(CultureInfo.InvariantCulture) + "/" + 秘诀管理器.instance.合成满足数量.ToString(CultureInfo.InvariantCulture);
        数.Color = 够 ? 界面样式.翠字色 : 界面样式.提示字色;
    }

    private static GameObject 行(GameObject 内容, string 名字, string 按钮名, string 按钮字, int 品质, Action 点击)
    {
        var row = 列表行布局.构建(名字, 列表宽 - 40, [], 按钮名, 按钮字, 书图标);
        row.SetParent(内容);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
        row.Get<Button>(按钮名).OnClick.AddListener(点击);
        return row;
    }

    private static void 行字(GameObject row, string 名字, string 值, Vector2 位置, float 字号, Engine.Rendering.Color 色, float 宽)
    {
        var t = 界面搭建.文本(名字, row, 值, 字号, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Transform.Place(new Vector2(0, 1), 位置, new Vector2(宽, 40), new Vector2(0, 1));
    }

    /// <summary>The whole-window ground of a module screen: backdrop, brush-face title, back button, the list above a
    /// bottom bar of <paramref name="底栏"/> units.</summary>
    private static GameObject 模块底(string 名字, string 标题, float 底栏)
    {
        var root = 功能布局件.整页(名字, 标题);
        var 列表 = 装备管理布局.列表(root, "秘诀列表", new Vector2(0, -120), new Vector2(列表宽, 780));
        列表.Transform.AnchorMin = new Vector2(0.5f, 0);
        列表.Transform.AnchorMax = new Vector2(0.5f, 1);
        列表.Transform.OffsetMin = new Vector2(-列表宽 / 2, 底栏);
        列表.Transform.OffsetMax = new Vector2(列表宽 / 2, -120);
        return root;
    }

    /// <summary>The list's own empty line <paramref name="字"/>, and the picture and next step that end a short list.</summary>
    private static void 空提示(GameObject root, string 字, (string 图标, string 文本) 尾)
    {
        滚动列表尾图.加上(root.Get("秘诀列表"), 尾.图标, 尾.文本);
        var t = 界面搭建.文本("T空列表", root.Get("秘诀列表"), 字, 26, 界面搭建.无标签);
        t.Color = 界面样式.提示字色;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(560, 60), new Vector2(0.5f, 1));
        t.GameObject.SetActive(false);
    }

    private static void 材料(GameObject parent, string 名, string 需要, string 拥有, float x, string 图标名)
    {
        var 格 = 界面搭建.物体(名 + "格", parent);
        格.Transform.Place(new Vector2(0, 1), new Vector2(x, -58), new Vector2(84, 84), new Vector2(0, 1));
        格.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
        界面搭建.图标(名 + "图标", 格, 图标名, 60).GameObject.铺满(12);
        文本(parent, 需要, new Vector2(x + 94, -58), new Vector2(200, 42), 22, TextAnchor.MiddleLeft);
        文本(parent, 拥有, new Vector2(x + 94, -100), new Vector2(200, 42), 22, TextAnchor.MiddleLeft).Color = 界面样式.提示字色;
    }

    private static Text 文本(GameObject parent, string 名字, Vector2 位置, Vector2 大小, float 字号, TextAnchor 对齐, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, tag, 对齐);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0, 1), 位置, 大小, new Vector2(0, 1));
        return t;
    }
}
