namespace Client.Framework.Kit;

/// <summary>
/// A framed panel with a title bar and a close button: a darkening veil "遮罩" over what lies behind, the panel
/// "面板" (parchment in a lacquer frame with a gold line), its lacquer-red title bar ("标题栏" holding the brush-face
/// label "标题"), the round close button (named by the caller, "关闭按钮" unless told) at the frame's upper right
/// corner, and an empty "内容" area to fill. A popup is one layer at a time: its veil hides the title bars and close
/// buttons below it (<see cref="弹层遮罩C"/>), and it stays inside the screen.
/// </summary>
public static class 面板布局
{
    /// <summary>How far the frame's border reaches into the panel: content starts inside it.</summary>
    public const float 框宽 = 18;

    /// <summary>Builds the panel as a detached full-screen root named <paramref name="名字"/>.</summary>
    public static GameObject 构建(string 名字, string 标题, Vector2 大小, string 关闭按钮名 = "关闭按钮")
    {
        var root = 界面搭建.全屏(名字);
        var 遮罩 = 界面搭建.物体("遮罩", root);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 面板 = 界面搭建.物体("面板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 屏内(大小));
        面板底(面板, 标题);

        角上关闭按钮(关闭按钮名, 面板);

        var 内容 = 界面搭建.物体("内容", 面板);
        内容.Transform.StretchToParent();
        内容.Transform.OffsetMin = new Vector2(框宽 + 14, 框宽 + 14);
        内容.Transform.OffsetMax = new Vector2(-框宽 - 14, -框宽 - 界面样式.标题栏高 - 12);
        return root;
    }

    /// <summary>A parchment panel over the whole window with its title bar and the close button "关闭按钮".</summary>
    public static GameObject 整屏(GameObject root, string 标题)
    {
        var 面板 = 界面搭建.物体("面板", root);
        面板.铺满();
        面板.Transform.OffsetMin = new Vector2(14, 22);
        面板.Transform.OffsetMax = new Vector2(-14, -22);
        面板底(面板, 标题);
        var 关闭 = 关闭按钮("关闭按钮", 面板);
        关闭.Transform.Place(new Vector2(1, 1), new Vector2(-20, -18), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return 面板;
    }

    /// <summary>
    /// Dresses <paramref name="面板"/> as a kit panel: the framed parchment over its rectangle and, with a title,
    /// the title bar "标题栏" with the label "标题" across its top inside the frame (a screen with several panels
    /// passes an untagged title so the screen's labels stay unique).
    /// </summary>
    public static Text? 面板底(GameObject 面板, string? 标题, string 标题标签 = "UI文本")
    {
        面板.加切片图(界面图集.面板);
        if (标题 == null)
        {
            return null;
        }

        var 栏 = 界面搭建.物体("标题栏", 面板);
        栏.Transform.AnchorMin = new Vector2(0, 1);
        栏.Transform.AnchorMax = new Vector2(1, 1);
        栏.Transform.Pivot = new Vector2(0.5f, 1);
        栏.Transform.SizeDelta = new Vector2(-2 * (框宽 - 4), 界面样式.标题栏高);
        栏.Transform.AnchoredPosition = new Vector2(0, -(框宽 - 4));
        栏.加切片图(界面图集.标题栏, 可点: false);
        var 标题字 = 界面搭建.文本("标题", 栏, 标题, 40, 标题标签);
        标题字.Color = 界面样式.标题字色;
        标题字.标题字();
        return 标题字;
    }

    /// <summary>
    /// A panel that opens over a screen: the hidden page <paramref name="名字"/> (a panel of the screen, veiled to the
    /// screen's edges) holding the centred frame "框" of <paramref name="大小"/>, dressed as a kit panel with
    /// <paramref name="标题"/> (untagged, so the screen's own labels stay unique) and, when named, the round close
    /// button <paramref name="关闭名"/> at the frame's upper right corner.
    /// </summary>
    public static (GameObject 页, GameObject 框) 弹层(string 名字, GameObject parent, Vector2 大小, string? 标题, string? 关闭名 = null)
    {
        var 页 = 界面搭建.物体(名字, parent, UI基类.Tag面板);
        页.铺满();
        页.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 页).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 屏内(大小));
        面板底(框, 标题, 界面搭建.无标签);
        if (关闭名 != null)
        {
            角上关闭按钮(关闭名, 框);
        }

        return (页, 框);
    }

    /// <summary>
    /// A popup (<see cref="弹层"/>) with its buttons along the bottom of the frame (<see cref="底部按钮"/>), hidden
    /// until its screen shows it.
    /// </summary>
    public static (GameObject 页, GameObject 框) 按钮弹层(string 名字, GameObject parent, Vector2 大小, string? 标题,
        params (string 名字, string 字, 按钮样式 样式)[] 按钮)
    {
        var (页, 框) = 弹层(名字, parent, 大小, 标题);
        底部按钮(框, 按钮);
        页.SetActive(false);
        return (页, 框);
    }

    /// <summary>
    /// A popup that explains: the text <paramref name="文字"/> (named <paramref name="文字名"/>) down from under the
    /// title bar, and the one button <paramref name="关闭名"/> "知道了" that closes it; hidden until shown.
    /// </summary>
    public static GameObject 说明弹层(string 名字, GameObject parent, Vector2 大小, string 标题, string 文字名, string 文字, string 关闭名)
    {
        var (页, 框) = 按钮弹层(名字, parent, 大小, 标题, (关闭名, "知道了", 按钮样式.浅));
        var t = 界面搭建.文本(文字名, 框, 文字, 22, 界面搭建.无标签, TextAnchor.UpperLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(大小.X - 80, 大小.Y - 230), new Vector2(0.5f, 1));
        return 页;
    }

    /// <summary>
    /// A frame's buttons along its bottom edge, in the given order: one alone is centred, two stand either side of
    /// the centre (a popup's "confirm" and "cancel").
    /// </summary>
    public static Button[] 底部按钮(GameObject 框, params (string 名字, string 字, 按钮样式 样式)[] 按钮)
    {
        var 宽 = 按钮.Length == 1 ? 220f : 200f;
        var 距 = 按钮.Length == 1 ? 0f : 240f;
        var 结果 = new Button[按钮.Length];
        for (var i = 0; i < 按钮.Length; i++)
        {
            var b = 界面搭建.按钮(按钮[i].名字, 框, 按钮[i].字, 按钮[i].样式);
            var x = (i - ((按钮.Length - 1) / 2f)) * 距;
            b.Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 30), new Vector2(宽, 76), new Vector2(0.5f, 0));
            结果[i] = b;
        }

        return 结果;
    }

    /// <summary>
    /// A popup's size kept inside the narrowest screen (the 720-wide canvas), with room for the close button that
    /// reaches 14 past the frame's corner: a popup asked larger is made smaller, never cut by the window's edge.
    /// </summary>
    public static Vector2 屏内(Vector2 大小) =>
        new(MathF.Min(大小.X, CanvasScaler.DefaultReference.X - (2 * 屏边)), MathF.Min(大小.Y, CanvasScaler.DefaultReference.Y - (2 * 屏边)));

    private const float 屏边 = 14;

    /// <summary>From a panel's top edge to its content (<see cref="构建"/>'s "内容"): the frame, the title bar, a gap.</summary>
    public const float 内容上距 = 框宽 + 界面样式.标题栏高 + 12;

    /// <summary>From a panel's content to its bottom edge.</summary>
    public const float 内容下距 = 框宽 + 14;

    /// <summary>
    /// The height of a popup frame that holds <paramref name="内容高"/> of content under its title bar (and, when
    /// the frame has them, <paramref name="底部高"/> of buttons along the bottom), kept inside the screen.
    /// </summary>
    public static float 合身高(float 内容高, float 底部高 = 0) =>
        MathF.Min(内容上距 + 内容高 + 底部高 + 内容下距, CanvasScaler.DefaultReference.Y - (2 * 屏边));

    /// <summary>What the kit's bottom buttons (<see cref="底部按钮"/>) add to a frame's bottom margin, a gap over them included.</summary>
    public const float 底部按钮高 = 30 + 76 + 16 - 内容下距;

    /// <summary>
    /// Sizes the frame <paramref name="框"/> to its content: as high as <see cref="合身高"/> says, its width kept,
    /// so a popup of three lines is no taller than they need. Returns the content's height as given (less than asked
    /// when the screen cannot hold it all: a list then scrolls).
    /// </summary>
    public static float 合身(GameObject 框, float 内容高, float 底部高 = 0)
    {
        var 高 = 合身高(内容高, 底部高);
        框.Transform.SizeDelta = new Vector2(框.Transform.SizeDelta.X, 高);
        return 高 - 内容上距 - 底部高 - 内容下距;
    }

    /// <summary>
    /// Sizes a popup <paramref name="面板"/> holding the list <paramref name="列表"/> (at the top of its content) to
    /// <paramref name="行数"/> of its rows (<see cref="列表高"/>, at most <paramref name="最高"/>), leaving
    /// <paramref name="底部高"/> under the list for what stands below it.
    /// </summary>
    public static void 按行合身(GameObject 面板, GameObject 列表, int 行数, float 行高, float 间距, float 边, float 最高, float 底部高 = 0)
    {
        var 高 = 合身(面板, 列表高(行数, 行高, 间距, 边, 最高), 底部高);
        列表.Transform.SizeDelta = new Vector2(列表.Transform.SizeDelta.X, 高);
    }

    /// <summary>
    /// The height of a list of <paramref name="行数"/> rows of <paramref name="行高"/> (with <paramref name="间距"/>
    /// between them and <paramref name="边"/> inside its frame at top and bottom), at least one row high and at most
    /// <paramref name="最高"/>: a short list makes a short popup, a long one scrolls.
    /// </summary>
    public static float 列表高(int 行数, float 行高, float 间距, float 边, float 最高) =>
        MathF.Min(最高, (Math.Max(行数, 1) * (行高 + 间距)) - 间距 + (2 * 边));

    /// <summary>The round lacquer close button with its cross; child 0 is its (empty) label "文字", as every kit button has.</summary>
    public static Button 关闭按钮(string 名字, GameObject parent)
    {
        var b = 界面搭建.按钮(名字, parent, string.Empty, 按钮样式.次);
        if (b.TargetGraphic is Image img)
        {
            img.Sprite = 界面图集.关闭按钮;
            img.Type = ImageType.Simple;
        }

        b.GameObject.Transform.Size = new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边);

        // Esc presses it before any other button of its panel that only looks like a close one.
        b.IsCancel = true;
        return b;
    }

    /// <summary>The round close button <paramref name="名字"/> over the upper right corner of the frame <paramref name="框"/>.</summary>
    public static Button 角上关闭按钮(string 名字, GameObject 框)
    {
        var 关 = 关闭按钮(名字, 框);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return 关;
    }

    public const string 主页按钮名 = "主页";

    /// <summary>The round home button "主页" (a house on the kit's round knob), the size of the close button; the
    /// screen base takes a press on it home.</summary>
    public static Button 主页按钮(GameObject parent)
    {
        var b = 界面搭建.按钮(主页按钮名, parent, string.Empty, 按钮样式.次);
        if (b.TargetGraphic is Image img)
        {
            img.Sprite = 界面图集.圆钮;
            img.Type = ImageType.Simple;
        }

        b.GameObject.Transform.Size = new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边);
        var 图 = 界面搭建.图标("图标", b.GameObject, 图标表.模块图标("主页面"), 界面样式.关闭按钮边 * 0.56f, 界面样式.正文色);
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 图.Transform.Size);
        return b;
    }

    /// <summary>The content area of a panel built by <see cref="构建"/>.</summary>
    public static GameObject 内容(GameObject 面板根) => 面板根.Get("面板/内容");
}
