namespace Client.Framework;

/// <summary>
/// The toast popup's template: a dark pill with up to four light lines and the kind's mark (a tick, a cross or a
/// note), anchored at the bottom centre of the screen.
/// </summary>
public static class 弹窗布局
{
    public const string 资源路径 = "框架/弹窗";
    public const float 宽 = 620;

    [界面布局(资源路径, typeof(弹窗C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.物体("弹窗");
        root.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(宽, 弹窗C.上下留白 + 弹窗C.行高 * 4), new Vector2(0.5f, 0.5f));
        var 底 = 界面搭建.物体("底图", root);
        底.铺满();
        底.加切片图(界面图集.吐司, 可点: false);
        // The kind's mark sits left of the first line; the lines keep its room on both sides so they stay centred.
        var 标 = 界面搭建.物体("图标底", root);
        标.Transform.Place(new Vector2(0, 1), new Vector2(22, -弹窗C.上下留白 / 2 - 4), new Vector2(36, 36), new Vector2(0, 1));
        标.加图(界面样式.青铜, 可点: false).CornerRadius = 18;
        var 图 = 界面搭建.物体("图标", 标);
        图.铺满(6);
        图.加图(界面样式.浅字色, SpriteLibrary.GameIcon(图标表.操作["提示"]), 可点: false);
        for (var i = 0; i < 4; i++)
        {
            var o = 界面搭建.物体("Text" + (i + 1), root);
            o.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -弹窗C.上下留白 / 2 - 弹窗C.行高 * i), new Vector2(宽 - 130, 弹窗C.行高), new Vector2(0.5f, 1));
            o.加文本(string.Empty, 26, TextAnchor.MiddleCenter, 界面样式.浅字色);
        }

        return root;
    }
}
