namespace Client.Local.Drops;

/// <summary>The obtained-items page: a framed parchment panel "获得道具" over a veil with the list "VSCR_获得道具列表".</summary>
public static class 获得列表布局
{
    public const string 资源路径 = "UI/Local/获得列表";
    public const string 界面名 = "获得列表objUIBase";

    [界面布局(资源路径, typeof(获得列表objUIBase))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("获得列表", "获得道具", new Vector2(640, 860), UIBase.返回按钮名);
        root.FindDeep(UIBase.返回按钮名)!.Tag = UIBase.Tag可操控;
        var 内容 = 面板布局.内容(root);
        var l = 滚动列表布局.构建纵向("VSCR_获得道具列表", 内容, 560, 列表最高, 行高, 1, "获得道具列表");
        l.GameObject.Tag = UIBase.Tag可操控;
        l.GameObject.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(560, 列表最高), new Vector2(0.5f, 1));
        l.GameObject.FindDeep("点击0")?.SetActive(false);
        // The rows carry a third text, the count, at the right of the row.
        var 项 = l.GameObject.FindDeep("item0")!;
        var 数 = 界面搭建.文本("name2", 项, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        数.Color = 界面样式.漆色;
        数.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(200, 40), new Vector2(1, 0.5f));
        数.Transform.Size = new Vector2(140, 40);
        foreach (var 名 in new[] { "name0", "name1" })
        {
            项.FindDeep(名)!.Transform.OffsetMax = new Vector2(-160, -4);
        }

        var 描述 = 项.FindDeep("name1")!.GetComponent<Text>()!;
        描述.FontSize = 20;
        描述.Wrap = true;
        描述.Color = 界面样式.提示字色;
        项.FindDeep("id")!.SetActive(false);
        var 空 = 空状态布局.构建(内容, "open-treasure-chest", "尚未获得道具", Vector2.Zero, 480, "无道具");
        空.SetActive(false);
        return root;
    }

    /// <summary>A row's height, the tallest the list grows before it scrolls, and the room the empty state takes.</summary>
    public const float 行高 = 110, 列表最高 = 6 * 行高, 空高 = 280;

    /// <summary>The panel as high as its <paramref name="行数"/> rows (or its empty state), the list with it.</summary>
    public static void 合身(GameObject root, int 行数)
    {
        var 高 = 面板布局.合身(root.Get("面板"), 行数 == 0 ? 空高 : 面板布局.列表高(行数, 行高, 0, 0, 列表最高));
        var 列表 = root.FindDeep("VSCR_获得道具列表")!;
        列表.Transform.SizeDelta = new Vector2(列表.Transform.SizeDelta.X, 高);
    }
}

/// <summary>The obtained-items page: it shows "获得道具列表" each time it opens; "BTN_返回" closes it.</summary>
public sealed class 获得列表objUIBase : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化() => 打开列表显示();

    public void 打开列表显示()
    {
        获得列表布局.合身(GameObject, 获得道具Model.instance.获得道具List.Count);
        if (Dic可操控纵向滚动条.TryGetValue("VSCR_获得道具列表", out var 滚) && 滚.GetComponent<Scroll框架>() is { } 列表)
        {
            列表.Init();
        }

        GameObject.FindDeep("无道具")?.SetActive(获得道具Model.instance.获得道具List.Count == 0);
    }
}
