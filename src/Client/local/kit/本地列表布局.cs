namespace Client.Local.Kit;

/// <summary>
/// The vertical list of the local screens: a masked, clear view; a content strip held at the view's top; one line
/// of the row height holding the row objects ("item0" …); the list over a registry source; its vertical scroll.
/// </summary>
internal static class 本地列表布局
{
    /// <summary>
    /// A vertical list <paramref name="名"/> under <paramref name="parent"/>: lines <paramref name="行高"/> high of
    /// <paramref name="每行"/> rows, each inset by <paramref name="边距"/> and built by <paramref name="行"/>, fed by
    /// the list source <paramref name="源"/>; a row's buttons post <paramref name="事件"/> in order with its id.
    /// The caller places the view (the list's object). With <paramref name="尾"/> a short or empty list ends with
    /// that picture and its line of what to do next (<see cref="列表尾图"/>).
    /// </summary>
    public static Scroll框架 纵向(string 名, GameObject parent, float 行高, string 源, string[] 事件, Action<GameObject> 行, int 每行 = 1, float 边距 = 4,
        (string 图标, string 文本)? 尾 = null)
    {
        var view = 界面搭建.物体(名, parent, UIBase.Tag可操控);
        view.AddComponent<RectMask>();
        view.加图(Color.White with { A = 0 });
        var content = 界面搭建.物体("content", view);
        顶条(content, 0);
        var line = 界面搭建.物体("line", content);
        顶条(line, 行高);
        for (var k = 0; k < 每行; k++)
        {
            var item = 界面搭建.物体("item" + k, line);
            item.Transform.AnchorMin = new Vector2((float)k / 每行, 0);
            item.Transform.AnchorMax = new Vector2((float)(k + 1) / 每行, 1);
            item.Transform.SizeDelta = new Vector2(-2 * 边距, -2 * 边距);
            行(item);
            item.AddComponent<ItemRender>();
        }

        var list = new Scroll框架 { oneLineNum = 每行, dataId = 源, 点击监听方法 = [.. 事件] };
        view.AddComponent(list);
        view.AddComponent(new QelVertialScroll { Content = content.Transform, MovementType = MovementType.Clamped });
        if (尾 is var (图标, 文本))
        {
            列表尾图.加上(view, 行高, 图标, 文本);
        }

        return list;
    }

    /// <summary>A row with the list row's panel under what <paramref name="行"/> builds.</summary>
    public static Action<GameObject> 衬底(Action<GameObject> 行) => item =>
    {
        item.加切片图(界面图集.列表行, 可点: false);
        行(item);
    };

    /// <summary>An untagged row label <paramref name="名"/> placed from the row's upper left, on one line.</summary>
    public static Text 行字(string 名, GameObject item, Vector2 pos, Vector2 size, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft)
    {
        var t = 界面搭建.文本(名, item, string.Empty, 号, 界面搭建.无标签, 对齐);
        t.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 1));
        t.Color = 色;
        t.Wrap = false;
        return t;
    }

    /// <summary>A seen-through button "点击<paramref name="k"/>" over the whole row: a press anywhere on the row
    /// posts the list's event <paramref name="k"/>.</summary>
    public static Button 整行钮(GameObject item, int k)
    {
        var b = 界面搭建.按钮("点击" + k, item, string.Empty, 按钮样式.次, 界面搭建.无标签);
        b.GameObject.铺满();
        b.GameObject.GetChild(0).SetActive(false);
        b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
        return b;
    }

    /// <summary>A row button "点击<paramref name="k"/>" with a fixed caption, placed from the row's right edge.</summary>
    public static Button 行钮(GameObject item, int k, string 字, Vector2 pos, Vector2 size, 按钮样式 样式)
    {
        var b = 界面搭建.按钮("点击" + k, item, 字, 样式, 界面搭建.无标签);
        b.Transform.Place(new Vector2(1, 0.5f), pos, size, new Vector2(1, 0.5f));
        return b;
    }

    // Spans its parent's width at its top, growing downwards from there.
    private static void 顶条(GameObject o, float 高)
    {
        o.Transform.AnchorMin = new Vector2(0, 1);
        o.Transform.AnchorMax = new Vector2(1, 1);
        o.Transform.Pivot = new Vector2(0.5f, 1);
        o.Transform.SizeDelta = new Vector2(0, 高);
    }
}
