namespace Client.Framework;

/// <summary>The notice panel the manager shows with 打开提示版: a kit panel with one text "提示内容".</summary>
public static class 提示版布局
{
    public const string 资源路径 = "框架/提示版";

    [界面布局(资源路径, typeof(提示版C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("提示版", "提示", new Vector2(560, 360));
        界面搭建.文本("提示内容", 面板布局.内容(root), string.Empty, 26);
        return root;
    }
}
