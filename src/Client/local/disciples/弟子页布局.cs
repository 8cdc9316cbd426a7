using Client.Local.Kit;

namespace Client.Local.Disciples;

/// <summary>
/// The structure the local disciple pages share: a whole-window parchment page whose close button is
/// "BTN_返回", fill bars, list views whose rows come from a list source, and labelled cells. Controls are tagged
/// for the local screen base.
/// </summary>
internal static class 弟子页布局
{
    public const string 标 = UIBase.Tag可操控;
    public const float 宽 = 720 - 28 - 40;

    /// <summary>A page named <paramref name="名"/> with the title <paramref name="标题"/>; returns the root and the
    /// content area (inside the frame, below the title bar).</summary>
    public static (GameObject root, GameObject 内容) 页(string 名, string 标题)
    {
        return 本地整页布局.整页(名, 标题);
    }

    /// <summary>A fill bar: a dark groove and over it the tagged fill image <paramref name="名"/> (fill 0 to 1).</summary>
    public static Image 条(string 名, GameObject parent, Vector2 pos, Vector2 size, Color? 色 = null)
    {
        var 槽 = 界面搭建.物体(名 + "槽", parent).位置(new Vector2(0.5f, 0.5f), pos, size);
        槽.加图(Color.FromBytes(0x2A, 0x22, 0x1C), 可点: false).CornerRadius = size.Y / 2;
        var 填 = 界面搭建.物体(名, 槽, 标);
        填.铺满(3);
        var img = 填.加图(色 ?? 界面样式.翠色, 可点: false);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0;
        return img;
    }

    /// <summary>A panel over a veil: the veil <paramref name="名"/> (what the screen shows and hides) covers the
    /// window, and the framed panel "面板" lies on it.</summary>
    public static GameObject 遮罩面板(string 名, GameObject root, string 标题, Vector2 大小)
    {
        return 本地整页布局.弹层(名, root, 标题, 大小);
    }

    /// <summary>A bond tag: a chip whose text is its first child; an unmet bond's chip is greyed and its text faint.</summary>
    public static void 缘分条(string 名, GameObject parent, Vector2 pos, Vector2 size, TextAnchor 对齐 = TextAnchor.MiddleCenter)
    {
        var o = 界面搭建.物体(名, parent);
        o.Transform.Place(new Vector2(0.5f, 1), pos, size, new Vector2(0.5f, 1));
        var img = o.加切片图(界面图集.列表行);
        o.AddComponent(new Button { TargetGraphic = img, Interactable = false });
        var t = 界面搭建.文本("字", o, string.Empty, 24, 界面搭建.无标签, 对齐);
        t.Transform.OffsetMin = new Vector2(12, 2);
        t.Transform.OffsetMax = new Vector2(-12, -2);
        t.Color = 界面样式.正文色;
        t.Wrap = true;
    }

    /// <summary>A vertical list <paramref name="名"/> over the list source <paramref name="源"/>, its row built by
    /// <paramref name="行"/> (the row's background picture is "icon背景", picture 0).</summary>
    public static Scroll框架 列表(string 名, GameObject parent, string 源, string[] 事件, float 行高, Action<GameObject> 行)
    {
        return 本地列表布局.纵向(名, parent, 行高, 源, 事件, item =>
        {
            var 底 = 界面搭建.物体("底", item);
            底.铺满();
            底.加切片图(界面图集.列表行, 可点: false);
            // The row's first picture (chosen or not) marks the row with a band at its left edge, so its letters
            // always stand on parchment.
            var 标记 = 界面搭建.物体("icon背景", item);
            标记.Transform.Place(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(12, 0), new Vector2(0, 0.5f));
            标记.Transform.AnchorMin = new Vector2(0, 0);
            标记.Transform.AnchorMax = new Vector2(0, 1);
            标记.Transform.SizeDelta = new Vector2(12, -12);
            标记.加切片图(界面图集.列表行, 可点: false);
            行(item);
        });
    }

    /// <summary>An untagged row text placed from the row's upper left corner.</summary>
    public static Text 行字(string 名, GameObject item, Vector2 pos, Vector2 size, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft) =>
        本地列表布局.行字(名, item, pos, size, 号, 色, 对齐);

    /// <summary>A row button (event <paramref name="k"/>) covering the whole row, seen through.</summary>
    public static void 整行按钮(GameObject item, int k) => 本地列表布局.整行钮(item, k);

    /// <summary>A row button (event <paramref name="k"/>) with a caption at the row's right edge.</summary>
    public static void 行按钮(GameObject item, int k, string 字, Vector2 size) =>
        本地列表布局.行钮(item, k, 字, new Vector2(-12, 0), size, 按钮样式.次);

    /// <summary>A figure row of an attribute grid: row object <paramref name="名"/> whose first child holds the label
    /// and, as its second child, the value (the grids read the value there).</summary>
    public static void 属性行(GameObject grid, string 名, string 标签, Vector2 pos, float 宽度 = 260)
    {
        var 行 = 界面搭建.物体(名, grid).位置(new Vector2(0.5f, 0.5f), pos, new Vector2(宽度, 40));
        var 格 = 界面搭建.物体("格", 行);
        格.铺满();
        var 名字 = 界面搭建.文本("标签", 格, 标签, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名字.Color = 界面样式.提示字色;
        名字.Transform.AnchorMax = new Vector2(0.4f, 1);
        var 值 = 界面搭建.文本("值", 格, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        值.Color = 界面样式.正文色;
        值.Transform.AnchorMin = new Vector2(0.4f, 0);
        值.Wrap = false;
    }

    /// <summary>A named grid container (untagged; screens keep it by name).</summary>
    public static GameObject 格(string 名, GameObject parent, Vector2 pos, Vector2 size) =>
        界面搭建.物体(名, parent).位置(new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>Four attribute rows (attack, defence, HP, inner force) stacked in a grid.</summary>
    public static GameObject 四属性(string 名, GameObject parent, Vector2 pos, string 前缀 = "")
    {
        var g = 格(名, parent, pos, new Vector2(260, 176));
        string[] 字 = ["攻击", "防御", "血量", "内力"];
        for (var i = 0; i < 4; i++)
        {
            属性行(g, "行" + i, 前缀 + 字[i], new Vector2(0, 66 - (i * 44)));
        }

        return g;
    }

    /// <summary>The value text of row <paramref name="r"/> of an attribute grid.</summary>
    public static Text? 格值(GameObject grid, int r) =>
        r < grid.ChildCount && grid.GetChild(r).ChildCount > 0 && grid.GetChild(r).GetChild(0).ChildCount > 1
            ? grid.GetChild(r).GetChild(0).GetChild(1).GetComponent<Text>()
            : null;
}
