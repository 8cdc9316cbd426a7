/*
 * Builds the login screen's object tree in code and can later resize its zone panel. 构建, tied by
 * its attribute to the resource path and to 登录注册C, adds the backdrop, the version text and the
 * panels to one root and returns it. Of the panels only the login/register choice stays active;
 * the two forms, the enter panel and the zone panel are switched off as they are built. 选区合身 finds
 * its parts by object name, so it needs a zone panel with the names given here.
 */
namespace Client.Net;

/// <summary>
/// The login screen's layout (structure only): a titled backdrop with the version, the login/register choice, the
/// two forms, the saved account's enter panel and the zone panel. Designed on the 720 × 1280 canvas, so a
/// 540 × 960 window shows it whole.
/// </summary>
public static class 登录注册布局
{
    public const string 资源路径 = "场景/登录注册";
    public const string 游戏名 = "武林门派";

    private static readonly Color 淡金色 = Color.FromBytes(0xCF, 0xBF, 0x9A);
    private static readonly Color 版本字色 = Color.FromBytes(0xA8, 0xB4, 0xBC);

    [界面布局(资源路径, typeof(登录注册C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("登录注册");
        背景(root);

        var 版本 = 界面搭建.文本("T版本号", root, string.Empty, 22, alignment: TextAnchor.LowerRight);
        版本.Color = 版本字色;
        版本.GameObject.Transform.Place(new Vector2(1, 0), new Vector2(-20, 16), new Vector2(300, 36), new Vector2(1, 0));

        选择面板(root);
        // Of these strings, "登录账号", "登录密码" and "提交登录" become object names, not captions. The null
        // leaves out the explaining line that the register form has.
        表单面板(root, "登录面板", "账号登录", "登录账号", "请输入账号", "登录密码", "请输入密码", "提交登录", "登 录", "关闭登录面板", null);
        表单面板(root, "注册面板", "注册账号", "账号", "请输入手机号", "密码", "请设置密码", "提交注册", "注 册", "关闭注册面板",
            "账号为11位及以上的数字，首位不能是0");
        进入游戏面板(root);
        选区面板(root);
        return root;
    }

    private static void 背景(GameObject root)
    {
        界面搭建.水墨底(root, 带月: true);

        var 标题 = 界面搭建.物体("标题区", root);
        // The children hang from the top of this 280-high box: name 0 to 160, rule 178 to 181,
        // subtitle 206 to 256. A higher name box needs the lower ones moved too.
        标题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(660, 280), new Vector2(0.5f, 1));
        var 名 = 界面搭建.文本("游戏名", 标题, 游戏名, 124, 界面搭建.无标签).标题字();
        名.Color = 界面样式.金色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(660, 160), new Vector2(0.5f, 1));
        // A gold rule with a lotus in its middle under the name.
        var 线 = 界面搭建.物体("标题线", 标题);
        线.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -178), new Vector2(420, 3), new Vector2(0.5f, 1));
        线.加图(界面样式.金线, 可点: false);
        var 菱 = 界面搭建.图标("标题菱", 标题, 图标表.操作["装饰"], 40, 界面样式.金色);
        菱.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(40, 40), new Vector2(0.5f, 1));
        var 副 = 界面搭建.文本("副标题", 标题, "江湖路远 · 以武会友", 34, 界面搭建.无标签);
        副.Color = 淡金色;
        副.Outline = 界面样式.描边色 with { A = 0.6f };
        副.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -206), new Vector2(640, 50), new Vector2(0.5f, 1));
    }

    private static void 选择面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("登录注册面板", root, UI基类.Tag面板)
            .位置(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(520, 260));
        var 登录 = 界面搭建.按钮("打开登录面板", 面板, "账号登录", 按钮样式.主);
        登录.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(440, 104));
        大字(登录.GameObject, 38);
        var 注册 = 界面搭建.按钮("打开注册面板", 面板, "注册账号", 按钮样式.次);
        注册.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(440, 104));
        大字(注册.GameObject, 38);
    }

    /// <summary>
    /// Both forms are laid out here, so moving a field moves it in both. The captions 账号 and 密码 are
    /// fixed; 账号名 and 密码名 only name the input objects.
    /// </summary>
    private static void 表单面板(GameObject root, string 名字, string 标题, string 账号名, string 账号提示, string 密码名, string 密码提示,
        string 提交名, string 提交字, string 返回名, string? 说明)
    {
        var 面板 = 卡片(root, 名字, 标题, new Vector2(0, -120), new Vector2(620, 600));
        面板.SetActive(false);
        标签行(面板, "账号标签", "账号", -120);
        输入框(账号名, 面板, 账号提示).位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(540, 84));
        标签行(面板, "密码标签", "密码", -250);
        输入框(密码名, 面板, 密码提示).位置(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(540, 84));
        if (说明 != null)
        {
            var t = 界面搭建.文本("说明", 面板, 说明, 22, 界面搭建.无标签);
            t.Color = 界面样式.提示字色;
            t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(540, 36));
        }

        var 提交 = 界面搭建.按钮(提交名, 面板, 提交字, 按钮样式.主);
        // Sideways this button spans 0 to 250 from the middle and 返回 spans -240 to -30, which
        // leaves a gap of 30 between them.
        提交.GameObject.位置(new Vector2(0.5f, 0), new Vector2(125, 90), new Vector2(250, 92));
        大字(提交.GameObject, 32);
        var 返回 = 界面搭建.按钮(返回名, 面板, "返 回", 按钮样式.次);
        返回.GameObject.位置(new Vector2(0.5f, 0), new Vector2(-135, 90), new Vector2(210, 92));
        大字(返回.GameObject, 30);
    }

    private static void 进入游戏面板(GameObject root)
    {
        var 面板 = 卡片(root, "进入游戏面板", "进入游戏", new Vector2(0, -200), new Vector2(620, 470));
        面板.SetActive(false);
        标签行(面板, "区服标签", "当前区服", -110);

        var 选区 = 界面搭建.按钮("选区按钮", 面板, string.Empty, 按钮样式.浅);
        选区.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(540, 92));
        // The button's own label is child 0 and serves as the zone's name. The icon and the 换区
        // text are added after it, so that index still holds.
        var 区名 = 选区.GameObject.GetChild(0).GetComponent<Text>()!;
        区名.FontSize = 30;
        var 图 = 界面搭建.图标("区服图标", 选区.GameObject, 图标表.操作["服务器"], 界面样式.小图标, 界面样式.标题栏色);
        图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 2), new Vector2(界面样式.小图标, 界面样式.小图标), new Vector2(0, 0.5f));
        var 换区 = 界面搭建.文本("换区", 选区.GameObject, "换区 ›", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        换区.Color = 界面样式.朱砂字色;
        换区.GameObject.Transform.OffsetMax = new Vector2(-22, 0);

        var 进入 = 界面搭建.按钮("进入江湖按钮", 面板, "进入江湖", 按钮样式.主);
        进入.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(420, 112));
        大字(进入.GameObject, 44).标题字();
        var 切换 = 界面搭建.按钮("切换账号", 面板, "切换账号", 按钮样式.次);
        切换.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(220, 68));
        大字(切换.GameObject, 26);
    }

    private static void 选区面板(GameObject root)
    {
        // The outer object carries the panel tag and fills the screen; the frame inside gets a
        // null tag. Mask, frame and close button are therefore shown and hidden as one panel.
        var 面板 = 界面搭建.物体("选区面板", root, UI基类.Tag面板);
        面板.铺满();
        面板.SetActive(false);
        var 遮罩 = 界面搭建.物体("遮罩", 面板);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 框 = 卡片(面板, "框", "选择区服", Vector2.Zero, new Vector2(640, 960), 标签: null);
        标签行(框, "最近登录标签", "最近登录", -110);
        var 最近 = 界面搭建.物体("最近登录区", 框).位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(600, 84));
        for (var i = 0; i < 3; i++)
        {
            var b = 界面搭建.按钮("最近区" + (i + 1), 最近, string.Empty, 按钮样式.浅, 界面搭建.无标签);
            // i runs 0, 1, 2 and gives x = -200, 0, 200. Buttons 188 wide leave gaps of 12 and
            // reach 294 to either side, inside the 600-wide box.
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 200, 0), new Vector2(188, 84));
            区按钮字(b.GameObject, 24);
        }

        标签行(框, "全部区服标签", "全部区服", -260);
        var 列表 = 界面搭建.物体("区服列表", 框);
        列表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -区列表顶), new Vector2(600, 区列表最高), new Vector2(0.5f, 1));
        列表.加切片图(界面图集.输入框);
        列表.AddComponent<RectMask>();
        var 滚动 = 列表.AddComponent<ScrollRect>();
        滚动.Horizontal = false;
        滚动.MovementType = MovementType.Clamped;

        var 内容 = 界面搭建.物体("选区父物体", 列表);
        // Stretched along the list's top edge with the pivot on top, so the content grows downward
        // as rows are added and the first row stays in place.
        内容.Transform.AnchorMin = new Vector2(0, 1);
        内容.Transform.AnchorMax = new Vector2(1, 1);
        内容.Transform.Pivot = new Vector2(0.5f, 1);
        内容.Transform.SizeDelta = new Vector2(0, 0);
        内容.Transform.AnchoredPosition = Vector2.Zero;
        var 排列 = 内容.AddComponent<VerticalLayoutGroup>();
        // These 12s are repeated in 选区合身 as 区行距 and a literal 12. Change them together, or the
        // height worked out there no longer matches the rows. The side padding also gives the
        // template's width: 600 - 24 = 576.
        排列.Padding = new RectOffset(12, 12, 12, 12);
        排列.Spacing = 12;
        排列.ChildControlWidth = true;
        排列.ChildForceExpandWidth = true;
        // Makes the content as high as its rows need, so the ScrollRect has something to move once
        // that exceeds the list's height.
        内容.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        滚动.Content = 内容.Transform;

        var 模板 = 界面搭建.按钮("区服模板", 内容, string.Empty, 按钮样式.浅, 界面搭建.无标签);
        模板.GameObject.Transform.SizeDelta = new Vector2(576, 84);
        大字(模板.GameObject, 28);
        模板.GameObject.SetActive(false);

        // "关闭小" hides its parent: the whole zone panel.
        var 关闭 = 面板布局.关闭按钮("关闭小", 面板);
        关闭.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(320 - 8, 480 - 8), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边));
    }

    /// <summary>
    /// Vertical figures of the zone frame: where the list starts, its greatest height, row height,
    /// row gap and the space below the list. 300 + 620 + 40 gives the 960 the frame is built with.
    /// </summary>
    private const float 区列表顶 = 300, 区列表最高 = 620, 区行高 = 84, 区行距 = 12, 区框底 = 40;

    /// <summary>The zone panel as high as its <paramref name="区数"/> rows (a long list scrolls), the close button
    /// kept on its frame's corner.</summary>
    public static void 选区合身(GameObject 选区面板, int 区数)
    {
        var 框 = 选区面板.Get("框");
        var 高 = 面板布局.列表高(区数, 区行高, 区行距, 12, 区列表最高);
        框.Get("区服列表").Transform.SizeDelta = new Vector2(600, 高);
        // A list 300 high gives a frame of 300 + 300 + 40 = 640, and the close button then goes to
        // y = 640 / 2 - 8 = 312. The button is a child of the panel, not of the frame, so it has
        // to be moved separately.
        var 框高 = 区列表顶 + 高 + 区框底;
        框.Transform.SizeDelta = new Vector2(框.Transform.SizeDelta.X, 框高);
        选区面板.Get("关闭小").Transform.AnchoredPosition = new Vector2((框.Transform.SizeDelta.X / 2) - 8, (框高 / 2) - 8);
    }

    // ---- pieces ------------------------------------------------------------------------------------------------

    /// <summary>A kit panel (framed parchment with a lacquer title bar), centred at <paramref name="位置"/>.</summary>
    private static GameObject 卡片(GameObject parent, string 名字, string 标题, Vector2 位置, Vector2 大小, string? 标签 = UI基类.Tag面板)
    {
        var 面板 = 界面搭建.物体(名字, parent, 标签).位置(new Vector2(0.5f, 0.5f), 位置, 大小);
        面板布局.面板底(面板, 标题, 界面搭建.无标签);
        return 面板;
    }

    /// <summary>
    /// The box is as wide as the inputs (540) and its text is left-aligned, so caption and input
    /// share a left edge. y counts from the panel's top, negative going down.
    /// </summary>
    private static void 标签行(GameObject 面板, string 名字, string 文字, float y)
    {
        var t = 界面搭建.文本(名字, 面板, 文字, 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 界面样式.漆色;
        t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 40));
    }

    /// <summary>A one-line input tagged "UIinput": background, the text "Text" and the placeholder "Placeholder".</summary>
    private static GameObject 输入框(string 名字, GameObject parent, string 提示) =>
        输入框布局.构建(名字, parent, 提示).GameObject;

    /// <summary>A kit button of the secondary style unless told.</summary>
    internal static Button 按钮(string 名字, GameObject parent, string label, string tag = UI基类.Tag按钮, 按钮样式 样式 = 按钮样式.次) =>
        界面搭建.按钮(名字, parent, label, 样式, tag);

    /// <summary>
    /// Takes child 0 of the button as its label; a button whose first child has no Text fails here
    /// with a null reference. Returning the label lets a caller chain 标题字.
    /// </summary>
    private static Text 大字(GameObject 按钮, float size)
    {
        var t = 按钮.GetChild(0).GetComponent<Text>()!;
        t.FontSize = size;
        return t;
    }

    private static void 区按钮字(GameObject 按钮, float size)
    {
        var t = 按钮.GetChild(0).GetComponent<Text>()!;
        t.FontSize = size;
    }
}
