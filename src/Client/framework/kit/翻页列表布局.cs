namespace Client.Framework.Kit;

/// <summary>
/// A list shown a page at a time: the list object (it, its rows and its page controls tagged "UI不检查", so neither its
/// screen nor a controller on the list itself takes the row slots' controls for its own) holding the column "content" (the caller builds one row into it; the list copies it into each slot of a
/// page when it wakes) and beneath it the page controls "控制面板" (the arrows "向左" and "向右" either side of
/// "当前页" / "总页"), with its <see cref="翻页型列表基类"/> set up on the given source.
/// </summary>
public static class 翻页列表布局
{
    /// <summary>The room under a page's rows for the page controls.</summary>
    public const float 控制区高 = 80;

    /// <summary>
    /// Builds the list <paramref name="名字"/> under <paramref name="parent"/>, at <paramref name="y"/> below the
    /// parent's top centre, <paramref name="行宽"/> wide: <paramref name="每页"/> rows of <paramref name="行高"/>,
    /// <paramref name="行距"/> apart, over <paramref name="底高"/> for the page controls. <paramref name="行"/> builds
    /// the row into "content".
    /// </summary>
    public static 翻页型列表基类 构建(string 名字, GameObject parent, int 数据源, int 每页, float 行宽, float 行高, float y,
        Action<GameObject> 行, float 行距 = 10, float 底高 = 控制区高)
    {
        var list = 界面搭建.物体(名字, parent, UI基类.Tag不检查);
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(行宽, (每页 * (行高 + 行距)) + 底高), new Vector2(0.5f, 1));
        var content = 界面搭建.物体("content", list, UI基类.Tag不检查);
        content.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(行宽, (行高 + 行距) * 每页), new Vector2(0.5f, 1));
        content.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 行距, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter,
        });
        行(content);

        var 控制 = 界面搭建.物体("控制面板", list, UI基类.Tag不检查);
        控制.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(400, 66), new Vector2(0.5f, 0));
        var 左 = 界面搭建.按钮("向左", 控制, "<", 按钮样式.次).GameObject;
        左.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, 58));
        var 右 = 界面搭建.按钮("向右", 控制, ">", 按钮样式.次).GameObject;
        右.位置(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(70, 58));
        var 页 = 页码(控制, "当前页", -30);
        页码(控制, "斜线", 0).Value = "/";
        var 总 = 页码(控制, "总页", 30);
        var 分页 = new 翻页型列表基类
        {
            数据源序号 = 数据源,
            每页显示数量 = 每页,
            content = content,
            T当前页数 = 页,
            总页数 = 总,
            控制面板 = 控制,
            前箭头 = 左,
            后箭头 = 右,
        };
        list.AddComponent(分页);
        return 分页;
    }

    private static Text 页码(GameObject 控制, string 名字, float x)
    {
        var t = 界面搭建.文本(名字, 控制, string.Empty, 26, UI基类.Tag不检查);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(60, 40), new Vector2(0.5f, 0.5f));
        return t;
    }
}
