namespace Client.Events;

/// <summary>
/// The notices page "公告": today's activities as entries under "活动父物体" (a scrolled vertical list), each a copy
/// of the hidden template "活动预制体" with its title "活动标题", its time "活动时间", its text "活动文本", the
/// separator "Line" and the go-to button "Go"; the chat-group button "一键加群" below.
/// </summary>
public static class 公告布局
{
    public const string 资源路径 = "模块/公告/A_公告";

    public const float 条宽 = 600;
    public const float 线高 = 4;
    public const float 标题高 = 50;
    public const float 时间高 = 40;
    public const float 内边距 = 16;

    [界面布局(资源路径, typeof(公告C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("公告", "活动公告", new Vector2(680, 1160));
        var 内容 = 面板布局.内容(root);

        var list = 界面搭建.物体("活动列表", 内容);
        list.铺满();
        list.Transform.OffsetMin = new Vector2(0, 100);
        // Each entry is as tall as its text asks.
        var 父 = 界面搭建.竖向滚动(list, "活动父物体", 间距: 14);
        父.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
        list.GetComponent<ScrollRect>()!.ScrollSensitivity = 80;

        var 群 = 界面搭建.按钮("一键加群", 内容, "一键加群", 按钮样式.主);
        群.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(240, 76), new Vector2(0.5f, 0));

        模板(root);
        return root;
    }

    private static void 模板(GameObject root)
    {
        var 条 = 界面搭建.物体("活动预制体", root, UI基类.Tag不检查);
        条.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(条宽, 300), new Vector2(0.5f, 1));
        条.加切片图(界面图集.列表行, 可点: false);
        条.AddComponent<LayoutElement>().PreferredHeight = 300;
        条.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(内边距, 内边距, 内边距, 内边距),
            Spacing = 0,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildAlignment = TextAnchor.UpperLeft,
        });

        var 题 = 文本(条, "活动标题", 30, 标题高);
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        线(条);
        文本(条, "活动时间", 22, 时间高).Color = 界面样式.提示字色;
        文本(条, "活动文本", 26, 100).Color = 界面样式.正文色;
        线(条);

        var 去 = 界面搭建.按钮("Go", 条, "前往", 按钮样式.主);
        去.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        去.Transform.Place(new Vector2(1, 0), new Vector2(-内边距, 内边距 + 4), new Vector2(140, 56), new Vector2(1, 0));
        条.SetActive(false);
    }

    private static Text 文本(GameObject 条, string 名字, float 字号, float 高)
    {
        var t = 界面搭建.文本(名字, 条, string.Empty, 字号, 界面搭建.无标签, TextAnchor.UpperLeft);
        t.GameObject.AddComponent<LayoutElement>().PreferredHeight = 高;
        return t;
    }

    private static void 线(GameObject 条)
    {
        var 线 = 界面搭建.物体("Line", 条);
        线.加图(界面样式.行边色, 可点: false);
        线.AddComponent<LayoutElement>().PreferredHeight = 线高;
    }
}
