using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// Layout pieces the local equipment screens share: the whole-window parchment page, tagged labels and buttons,
/// a piece's icon on its quality frame, the framed panels over a veil, and the data-driven lists.
/// </summary>
internal static class 装备界面件
{
    public const string 标 = UIBase.Tag可操控;

    /// <summary>The inner width of a whole-window page at the 720-wide canvas.</summary>
    public const float 页宽 = 720 - 28 - 40;

    /// <summary>A tagged label placed by its centre.</summary>
    public static Text 标签(string 名, GameObject parent, Vector2 pos, Vector2 size, float 号 = 26, TextAnchor 对齐 = TextAnchor.MiddleCenter, Color? 色 = null, string tag = 标)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, tag, 对齐);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        t.Color = 色 ?? 界面样式.正文色;
        return t;
    }

    /// <summary>A fixed caption (not a control).</summary>
    public static Text 说明(string 文字, GameObject parent, Vector2 pos, Vector2 size, float 号 = 24, TextAnchor 对齐 = TextAnchor.MiddleCenter) =>
        标签("说明", parent, pos, size, 号, 对齐, 界面样式.提示字色, 界面搭建.无标签).With(t => t.Value = 文字);

    public static Button 钮(string 名, GameObject parent, string 字, Vector2 pos, Vector2 size, 按钮样式 样式 = 按钮样式.次, string tag = 标)
    {
        var b = 界面搭建.按钮(名, parent, 字, 样式, tag);
        b.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        return b;
    }

    /// <summary>A quality frame "名框" holding the icon image "名" (tagged, filled by the controller).</summary>
    public static Image 图格(string 名, GameObject parent, Vector2 pos, float 边)
    {
        var 框 = 界面搭建.物体(名 + "框", parent, 标).位置(new Vector2(0.5f, 0.5f), pos, new Vector2(边, 边));
        框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标(名, 框, 图标表.装备(Rules.Tables.装备类型.武器), 边 * 0.7f);
        图.GameObject.Tag = 标;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(边 * 0.7f, 边 * 0.7f));
        return 图;
    }

    /// <summary>A framed panel over a veil, hidden: "名" covers the window, its "面板" holds the title and content;
    /// the close button is named <paramref name="关闭名"/>.</summary>
    public static GameObject 弹出(string 名, GameObject root, string 标题, Vector2 大小, string 关闭名)
    {
        var p = 本地整页布局.弹层(名, root, 标题, 大小);
        本地整页布局.角关(关闭名, p);
        return p;
    }

    /// <summary>A vertical list "名" over the registry's list <paramref name="源"/>; each row is built by
    /// <paramref name="行"/> on a row object of the given height, and its buttons post <paramref name="事件"/>.</summary>
    public static GameObject 列表(string 名, GameObject parent, string 源, string[] 事件, float 行高, Action<GameObject> 行)
    {
        return 本地列表布局.纵向(名, parent, 行高, 源, 事件, 行).GameObject;
    }

    /// <summary>A row label placed from the row's upper left.</summary>
    public static Text 行字(string 名, GameObject item, Vector2 pos, Vector2 size, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft) =>
        本地列表布局.行字(名, item, pos, size, 号, 色, 对齐);

    /// <summary>The row's cell: a quality frame "icon框" with the piece's icon "icon图", both from the row's pictures.</summary>
    public static void 行图格(GameObject item, Vector2 pos, float 边)
    {
        var 框 = 界面搭建.物体("icon框", item);
        框.Transform.Place(new Vector2(0, 0.5f), pos, new Vector2(边, 边), new Vector2(0, 0.5f));
        框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标("icon图", 框, 图标表.通用, 边 * 0.7f);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(边 * 0.7f, 边 * 0.7f));
    }

    /// <summary>A transparent button over the whole row (button 0 of the row).</summary>
    public static void 整行按钮(GameObject item) => 本地列表布局.整行钮(item, 0);

    /// <summary>A row button with a fixed caption at the row's right (button <paramref name="k"/> of the row).</summary>
    public static void 行按钮(GameObject item, int k, string 字, Vector2 pos, Vector2 size) =>
        本地列表布局.行钮(item, k, 字, pos, size, 按钮样式.主);

    /// <summary>A fill bar: the track "名底" and its fill "名" (filled left to right by the controller).</summary>
    public static Image 进度条(string 名, GameObject parent, Vector2 pos, Vector2 size)
    {
        var 槽 = 界面搭建.物体(名 + "底", parent, 标).位置(new Vector2(0.5f, 0.5f), pos, size);
        var 底 = 槽.加图(界面样式.遮罩色, 可点: false);
        底.CornerRadius = size.Y / 2;
        var 条 = 界面搭建.物体(名, 槽, 标);
        条.铺满(3);
        var 填 = 条.加图(界面样式.朱砂, 可点: false);
        填.CornerRadius = (size.Y - 6) / 2;
        填.Type = ImageType.Filled;
        填.FillMethod = FillMethod.Horizontal;
        填.FillAmount = 0;
        return 填;
    }

    private static T With<T>(this T o, Action<T> 做)
    {
        做(o);
        return o;
    }
}
