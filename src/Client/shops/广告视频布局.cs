namespace Client.Shops;

/// <summary>
/// The in-window rewarded video: over a dark veil, a framed "screen" with an ink-wash scene that drifts while it
/// plays, the remaining seconds, a thin progress bar, and the close button "关闭视频" (closing early grants nothing).
/// </summary>
public static class 广告视频布局
{
    public const string 资源路径 = "广告/视频";

    [界面布局(资源路径, typeof(广告视频C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("广告视频");
        var 遮罩 = 界面搭建.物体("遮罩", root);
        遮罩.铺满();
        遮罩.加图(new Color(0, 0, 0, 0.82f));

        var 框 = 界面搭建.物体("框", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 520));
        面板布局.面板底(框, "观看视频", 界面搭建.无标签);

        var 画面 = 界面搭建.物体("画面", 框).位置(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(560, 250));
        画面.Transform.Pivot = new Vector2(0.5f, 1);
        画面.加图(界面样式.墨色, 可点: false).CornerRadius = 8;
        画面.AddComponent<RectMask>();
        var 山 = 界面搭建.物体("山", 画面);
        山.Transform.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(1120, 250), new Vector2(0, 0));
        山.加图(Color.White, 界面图集.水墨背景, 可点: false);
        var 字 = 界面搭建.文本("画面字", 画面, "江湖广告 · 侠义相助", 30, 界面搭建.无标签);
        字.标题字();
        字.Color = 界面样式.金色;
        字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(520, 44), new Vector2(0.5f, 1));

        var 秒 = 界面搭建.文本("剩余秒数", 框, string.Empty, 26, 界面搭建.无标签);
        秒.Color = 界面样式.正文色;
        秒.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 128), new Vector2(560, 36), new Vector2(0.5f, 0));
        进度条布局.构建("进度", 框, 界面样式.朱砂, 4, 4, 内边: 1, tag: null).GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 108), new Vector2(520, 10));

        var 关 = 界面搭建.按钮("关闭视频", 框, "关闭", 按钮样式.浅);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(200, 68), new Vector2(0.5f, 0));
        return root;
    }
}
