namespace Client.Local.Drops;

/// <summary>
/// The drop manager's reward panel: a framed parchment panel "获得奖励" over a veil, a scrolling column of reward
/// lines "奖励Content" (each a reward cell beside its text) and the kit's close button "BTN关闭奖励".
/// </summary>
public static class 掉落面板布局
{
    public const string 资源路径 = "UI/Local/掉落奖励面板";
    public const string 内容名 = "奖励Content";
    public const string 关闭名 = "BTN关闭奖励";
    public const string 行文字名 = "Text奖励显示";
    public const string 行名字名 = "Text奖励名字";
    public const string 行收获名 = "收获片";
    public const float 行高 = 96;

    /// <summary>The panel's height with a full column (more lines scroll), and the room of the button under the column.</summary>
    public const float 框高 = 820, 按钮区 = 92;

    [界面布局(资源路径, typeof(掉落面板标记))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("掉落奖励面板", "获得奖励", new Vector2(640, 框高), 关闭名);
        列(面板布局.内容(root), 内容名);
        var 知道 = 界面搭建.按钮("BTN知道了", 面板布局.内容(root), "知道了", 按钮样式.主, 界面搭建.无标签);
        知道.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(220, 72), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>A clipped, scrolling column named <paramref name="名"/> above a button row, filling <paramref name="parent"/>.</summary>
    internal static GameObject 列(GameObject parent, string 名)
    {
        var 框 = 界面搭建.物体("列表框", parent);
        框.铺满();
        框.Transform.OffsetMin = new Vector2(0, 按钮区);
        框.加切片图(界面图集.列表行, 可点: false);
        return 界面搭建.竖向滚动(框, 名, 视口内边距: 10);
    }

    /// <summary>
    /// The panel <paramref name="root"/> (at most <paramref name="最高"/> high) as high as its <paramref name="行数"/>
    /// lines and its button, one line at the least; more lines than fit scroll.
    /// </summary>
    public static void 合身(GameObject root, int 行数, float 最高 = 框高) =>
        面板布局.合身(root.Get("面板"), 面板布局.列表高(行数, 行高, 6, 10, 最高 - 面板布局.内容上距 - 面板布局.内容下距 - 按钮区) + 按钮区);

    /// <summary>One reward line: a small quality frame with its glyph and the line's text.</summary>
    public static GameObject 行(GameObject parent)
    {
        var 行 = 界面搭建.物体("奖励行", parent, UI基类.Tag不检查);
        行.Transform.Size = new Vector2(540, 行高);
        行.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("品质框", 行);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(行高 - 16, 行高 - 16), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.物体("图标", 框);
        图.铺满(12);
        图.加图(界面样式.浅字色, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
        var t = 界面搭建.文本(行文字名, 行, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 界面样式.正文色;
        t.Wrap = true;
        t.Transform.StretchToParent();
        t.Transform.OffsetMin = new Vector2(行高 + 6, 4);
        t.Transform.OffsetMax = new Vector2(-10, -4);

        // A person's line: the name above, the gain on a chip under it (shown instead of the one text).
        var 名 = 界面搭建.文本(行名字名, 行, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Wrap = false;
        名.Transform.Place(new Vector2(0, 1), new Vector2(行高 + 6, -6), new Vector2(420, 36), new Vector2(0, 1));
        名.GameObject.SetActive(false);
        var 片 = 界面搭建.物体(行收获名, 行);
        片.Transform.Place(new Vector2(0, 0), new Vector2(行高 + 2, 14), new Vector2(270, 34), new Vector2(0, 0));
        片.加图(界面样式.翠字色, 可点: false).CornerRadius = 17;
        var 值 = 界面搭建.文本("值", 片, string.Empty, 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        值.Color = 界面样式.浅字色;
        值.Wrap = false;
        值.Transform.StretchToParent();
        值.Transform.OffsetMin = new Vector2(14, 0);
        值.Transform.OffsetMax = new Vector2(-10, 0);
        片.SetActive(false);
        return 行;
    }

    /// <summary>
    /// Shows <paramref name="文"/> on <paramref name="行"/>: the whole text on one label, or, for a person's line (the
    /// name, then the gain after a line break), the name and the gain on its chip; the whole text stays on the label.
    /// </summary>
    public static void 写行(GameObject 行, string 文)
    {
        var 全 = 行.FindDeep(行文字名)!.GetComponent<Text>()!;
        全.Value = 文;
        var 段 = 文.Split('\n', 2);
        var 分 = 段.Length == 2 && 行.FindDeep(行名字名) is not null;
        全.GameObject.SetActive(!分);
        if (行.FindDeep(行名字名) is { } 名 && 行.FindDeep(行收获名) is { } 片)
        {
            名.SetActive(分);
            片.SetActive(分);
            if (分)
            {
                名.GetComponent<Text>()!.Value = 段[0];
                片.FindDeep("值")!.GetComponent<Text>()!.Value = 段[1].Replace('\n', ' ');
            }
        }
    }
}

/// <summary>The drop panel is driven by the drop manager; this marks its layout.</summary>
public sealed class 掉落面板标记 : Component;
