/*
 * Builds the object trees of three popups: the stamina detail, the sect level-up and the shout
 * board. Each public method is tied by its attribute to a resource path and a controller type,
 * makes a framed panel, fills the panel's content object and returns the root. The controllers
 * reach controls by object name, so a name here and the string in its controller must change
 * together. Nothing here reads player data: the value texts start empty.
 */
namespace Client.Player;

/// <summary>The layouts of the home page's two popups: the stamina detail and the sect level-up.</summary>
public static class 主页弹窗布局
{
    public const string 体力详情路径 = "模块/主页面/A_体力详情";
    public const string 门派升级路径 = "模块/奖励/A_门派升级";

    private static readonly Color 墨 = Color.FromBytes(0x2A, 0x21, 0x1B);
    private static readonly Color 漆红 = Color.FromBytes(0x8E, 0x2A, 0x22);
    private static readonly Color 朱砂 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    private static readonly Color 金色 = Color.FromBytes(0xC9, 0xA4, 0x5C);

    /// <summary>
    /// 体力详情C fills the empty texts: 数据填充 writes the amounts and shows 00:00:00 for full pools,
    /// while FixedUpdate rewrites the countdowns of pools below their maximum.
    /// </summary>
    [界面布局(体力详情路径, typeof(体力详情C))]
    public static GameObject 体力详情()
    {
        var root = 面板布局.构建("体力详情", "体力详情", new Vector2(620, 560));
        var 内容 = 面板布局.内容(root);
        // The first string is also spliced into the countdown names below, and 体力详情C.倒计时 composes
        // the same names, e.g. "T下一点体力恢复".
        var 行 = new[] { ("体力", "T体力"), ("元气", "T元气"), ("精力", "T精力") };
        for (var i = 0; i < 行.Length; i++)
        {
            var (名, 控件) = 行[i];
            var y = -30 - i * 120;
            标签(名 + "名", 内容, 名, 28, 漆红, new Vector2(80, y), new Vector2(100, 40), 界面搭建.无标签);
            标签(控件, 内容, "", 28, 墨, new Vector2(200, y), new Vector2(120, 40));
            标签(名 + "下一点说明", 内容, "下一点", 22, 墨, new Vector2(80, y - 44), new Vector2(100, 32), 界面搭建.无标签);
            标签("T下一点" + 名 + "恢复", 内容, "", 22, 墨, new Vector2(190, y - 44), new Vector2(120, 32));
            标签(名 + "全部说明", 内容, "全部恢复", 22, 墨, new Vector2(340, y - 44), new Vector2(110, 32), 界面搭建.无标签);
            标签("T全部" + 名 + "恢复", 内容, "", 22, 墨, new Vector2(460, y - 44), new Vector2(120, 32));
        }

        标签("侠义点名", 内容, "侠义点", 28, 漆红, new Vector2(80, -390), new Vector2(100, 40), 界面搭建.无标签);
        标签("T侠义点", 内容, "", 28, 墨, new Vector2(200, -390), new Vector2(160, 40));
        return root;
    }

    [界面布局(门派升级路径, typeof(门派升级C))]
    public static GameObject 门派升级()
    {
        var root = 面板布局.构建("门派升级", "宗门升级", new Vector2(560, 460));
        var 内容 = 面板布局.内容(root);
        var 贺 = 界面搭建.文本("贺词", 内容, "恭喜宗主,宗门升至", 28, 界面搭建.无标签);
        贺.Color = 墨;
        贺.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(500, 44), new Vector2(0.5f, 0.5f));
        var 级 = 界面搭建.文本("T门派等级", 内容, "", 56, UI基类.Tag文本);
        级.Color = 漆红;
        级.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(400, 80), new Vector2(0.5f, 0.5f));
        标签("奖励名", 内容, "奖励灵石", 26, 墨, new Vector2(150, -190), new Vector2(140, 40), 界面搭建.无标签);
        var 元 = 标签("T元宝", 内容, "", 30, 金色, new Vector2(290, -190), new Vector2(160, 40));
        元.Color = 朱砂;
        var b = 界面搭建.按钮("领取按钮", 内容, "领 取", color: 朱砂);
        // The pivot is the button's centre, so at 40 up with a height of 64 its lower edge stays 8
        // above the content's foot.
        b.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 64), new Vector2(0.5f, 0.5f));
        b.GameObject.GetComponent<Image>()!.CornerRadius = 8;
        return root;
    }

    public const string 千里传音路径 = "模块/主页面/A_千里传音";

    [界面布局(千里传音路径, typeof(千里传音C))]
    public static GameObject 千里传音()
    {
        // Sized to sit between the page's header and the foot of the screen.
        var root = 面板布局.构建("千里传音", "千里传音", new Vector2(640, 720));
        root.Get("面板").Transform.AnchoredPosition = new Vector2(0, -60);
        var 内容 = 面板布局.内容(root);
        var 区 = 界面搭建.物体("聊天区", 内容);
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(600, 500), new Vector2(0.5f, 1));
        区.加图(Color.FromBytes(0xE2, 0xD2, 0xB0)).CornerRadius = 8; // takes the pointer, so the wheel and a drag scroll it
        区.AddComponent<RectMask>();
        var 父 = 界面搭建.物体("聊天父物体", 区);
        // Pinned to the top edge and as wide as the area, the list grows downward as the fitter
        // takes its height from the rows.
        父.Transform.AnchorMin = new Vector2(0, 1);
        父.Transform.AnchorMax = new Vector2(1, 1);
        父.Transform.Pivot = new Vector2(0.5f, 1);
        父.Transform.SizeDelta = Vector2.Zero;
        父.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // More lines than the area holds scroll; the board opens on the newest, at the bottom.
        var 滚 = 区.AddComponent<ScrollRect>();
        滚.Viewport = 区.Transform;
        滚.Content = 父.Transform;
        滚.Horizontal = false;
        滚.MovementType = MovementType.Clamped;
        滚.ScrollSensitivity = 38;
        var 竖 = 父.AddComponent<VerticalLayoutGroup>();
        竖.Padding = new RectOffset(12, 12, 8, 8);
        竖.Spacing = 4;
        // Rows keep their own height of 34 and only their width is set, 600 - 24 = 576. A full
        // board of 60 rows is 60 × 34 + 59 × 4 + 16 = 2292 high in an area of 500.
        竖.ChildControlHeight = false;
        竖.ChildControlWidth = true;
        var 行 = 界面搭建.物体("聊天行", 父);
        行.Transform.SizeDelta = new Vector2(576, 34);
        var 字 = 界面搭建.物体("字", 行).铺满().加文本("", 20, TextAnchor.MiddleLeft, 墨);
        字.Wrap = false;
        行.SetActive(false);

        var 发言 = 界面搭建.按钮("发言按钮", 内容, "发 言", color: 朱砂);
        发言.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 40), new Vector2(180, 60), new Vector2(0.5f, 0.5f));
        var 刷新 = 界面搭建.按钮("刷新按钮", 内容, "刷 新", color: Color.FromBytes(0xB8, 0x89, 0x4A));
        刷新.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 40), new Vector2(180, 60), new Vector2(0.5f, 0.5f));

        // A child of the root, not of the panel, so the panel's shift of -60 does not move it.
        // 发言按钮 shows it; 取消发送按钮 or a successful send hides it.
        var 发送页 = 界面搭建.物体("发送传音页面", root, UI基类.Tag面板);
        发送页.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300), new Vector2(0.5f, 0.5f));
        发送页.加图(Color.FromBytes(0xEF, 0xE4, 0xCC)).CornerRadius = 10;
        var 输入 = 界面搭建.物体("Input传音", 发送页, UI基类.Tag输入框);
        输入.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(520, 64), new Vector2(0.5f, 0.5f));
        var 底 = 输入.加图(Color.FromBytes(0xFF, 0xFB, 0xF2));
        var f = 输入.AddComponent<InputField>();
        f.TargetGraphic = 底;
        var 输入字 = 界面搭建.物体("Text", 输入);
        输入字.铺满();
        输入字.Transform.OffsetMin = new Vector2(16, 0);
        f.TextComponent = 输入字.加文本("", 24, TextAnchor.MiddleLeft, 墨);
        f.TextComponent.Wrap = false;
        // This only caps typing; 千里传音C still runs 世界消息C.检查传音 on the text before sending.
        f.CharacterLimit = 60;
        var 发送 = 界面搭建.按钮("发送按钮", 发送页, "发 送", color: 朱砂);
        发送.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 60), new Vector2(170, 60), new Vector2(0.5f, 0.5f));
        var 取消 = 界面搭建.按钮("取消发送按钮", 发送页, "取 消", color: Color.FromBytes(0xB8, 0x89, 0x4A));
        取消.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 60), new Vector2(170, 60), new Vector2(0.5f, 0.5f));
        发送页.SetActive(false);
        return root;
    }

    /// <summary>
    /// Anchored to the parent's top left with the pivot at the left middle: pos.X is the text's
    /// left edge and pos.Y its vertical centre, so y = -30 with height 40 covers -10 to -50.
    /// </summary>
    private static Text 标签(string 名字, GameObject parent, string 文本, float 字号, Color 色, Vector2 pos, Vector2 size, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, 文本, 字号, tag, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Wrap = false;
        t.GameObject.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 0.5f));
        return t;
    }
}
