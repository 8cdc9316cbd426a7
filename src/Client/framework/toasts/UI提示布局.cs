namespace Client.Framework;

/// <summary>The timed tip: a full-screen holder with the hidden hint "获得UIOBJ", whose first child is the label.</summary>
public static class UI提示布局
{
    public const string 资源路径 = "框架/UI提示";

    [界面布局(资源路径, typeof(UI提示C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("UI提示C");
        var 提示 = 界面搭建.物体("获得UIOBJ", root).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(560, 64));
        提示.加切片图(界面图集.吐司, 可点: false);
        var 字 = 界面搭建.物体("提示文字", 提示);
        字.铺满();
        字.加文本(string.Empty, 26, TextAnchor.MiddleCenter, Engine.Rendering.Color.White);
        提示.SetActive(false);
        return root;
    }
}
