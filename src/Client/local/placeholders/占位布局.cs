using Client.Local.Kit;

namespace Client.Local.Placeholders;

/// <summary>
/// Shared structure of the placeholder pages: a whole-window parchment panel with its title bar and the back
/// button "BTN_返回", labelled value lines, kit buttons and framed sub-panels, every control tagged for the
/// local screen base.
/// </summary>
internal static class 占位布局
{
    internal const string 标 = UIBase.Tag可操控;

    /// <summary>The page's root and its content area (inside the frame, under the title bar).</summary>
    public static (GameObject 根, GameObject 内容) 整屏(string 名字, string 标题)
    {
        return 本地整页布局.整页(名字, 标题, 边: 36, 底: 36, 顶: 20);
    }

    /// <summary>A label at a place of the content's top-left corner (y grows downwards).</summary>
    public static Text 文字(string 名字, GameObject parent, float x, float y, float 宽, float 高 = 44, float 字号 = 28,
        TextAnchor 对齐 = TextAnchor.MiddleLeft, Color? 色 = null)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, 名字.StartsWith("TEXT_", StringComparison.Ordinal) ? 标 : 界面搭建.无标签, 对齐);
        t.Color = 色 ?? 界面样式.正文色;
        t.Wrap = false;
        t.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(宽, 高), new Vector2(0, 1));
        return t;
    }

    /// <summary>A caption and its value label side by side.</summary>
    public static Text 数值行(string 名字, string 标签, GameObject parent, float x, float y, float 宽 = 300, string? 图标 = null)
    {
        var 偏 = 0f;
        if (图标 != null)
        {
            var i = 界面搭建.图标(名字 + "图标", parent, 图标, 36, 界面样式.漆色);
            i.Transform.Place(new Vector2(0, 1), new Vector2(x, -y - 4), new Vector2(36, 36), new Vector2(0, 1));
            偏 = 44;
        }

        文字(名字 + "标签", parent, x + 偏, y, 宽 * 0.45f, 字号: 26, 色: 界面样式.提示字色).Value = 标签;
        var v = 文字(名字, parent, x + 偏 + 宽 * 0.45f, y, 宽 * 0.55f);
        v.Face = TextFace.Title;
        return v;
    }

    /// <summary>A kit button at a place of the content's top-left corner.</summary>
    public static Button 按钮(string 名字, GameObject parent, string 标签, float x, float y, float 宽 = 200, float 高 = 76, 按钮样式 样式 = 按钮样式.主)
    {
        var b = 界面搭建.按钮(名字, parent, 标签, 样式, 名字.StartsWith("BTN_", StringComparison.Ordinal) ? 标 : 界面搭建.无标签);
        b.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(宽, 高), new Vector2(0, 1));
        return b;
    }

    /// <summary>A framed sub-panel (tagged "IMG_…" so the page can show and hide it) with an optional title.</summary>
    public static GameObject 子面板(string 名字, GameObject parent, string? 标题, float x, float y, float 宽, float 高)
    {
        var o = 界面搭建.物体(名字, parent, 标);
        o.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(宽, 高), new Vector2(0, 1));
        面板布局.面板底(o, 标题, 界面搭建.无标签);
        return o;
    }

    /// <summary>A list-row plate to group a few lines on.</summary>
    public static GameObject 行底(string 名字, GameObject parent, float x, float y, float 宽, float 高)
    {
        var o = 界面搭建.物体(名字, parent);
        o.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(宽, 高), new Vector2(0, 1));
        o.加切片图(界面图集.列表行, 可点: false);
        return o;
    }

    /// <summary>A picture of the icon set in ink on parchment, at a place.</summary>
    public static Image 图(string 名字, GameObject parent, string 图标, float x, float y, float 边, Color? 色 = null)
    {
        var i = 界面搭建.图标(名字, parent, 图标, 边, 色 ?? 界面样式.漆色);
        i.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(边, 边), new Vector2(0, 1));
        return i;
    }

    /// <summary>
    /// A painted scene <paramref name="名字"/> in a list-row plate at the top of the content, <paramref name="y"/> down,
    /// centred and <paramref name="宽"/> wide, as tall as the picture's <paramref name="图宽"/> × <paramref name="图高"/>
    /// shape at that width. Returns the picture.
    /// </summary>
    public static Image 场景(string 名字, GameObject parent, Sprite 图, float y, float 宽, float 图宽, float 图高)
    {
        const float 边 = 10;
        var 高 = ((宽 - (2 * 边)) * 图高 / 图宽) + (2 * 边);
        var 底 = 界面搭建.物体(名字 + "底", parent);
        底.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(宽, 高), new Vector2(0.5f, 1));
        底.加切片图(界面图集.列表行, 可点: false);
        var o = 界面搭建.物体(名字, 底);
        o.铺满(边);
        return o.加图(Color.White, 图, 可点: false);
    }

    /// <summary>A short hint line in the muted ink.</summary>
    public static Text 说明(GameObject parent, string 文本, float x, float y, float 宽, float 字号 = 24)
    {
        var t = 文字("说明", parent, x, y, 宽, 字号 + 12, 字号, 色: 界面样式.提示字色);
        t.Value = 文本;
        return t;
    }

    /// <summary>
    /// What the page will hold once open, over the whole content <paramref name="parent"/>: the ghosted
    /// <paramref name="预览"/> and over it the feature's framed picture, the not-open words and <paramref name="文本"/>
    /// (the kit's <see cref="未开放布局"/>), centred <paramref name="高于中"/> above the content's middle.
    /// </summary>
    public static GameObject 将开放(GameObject parent, string 图标, string 文本, 未开放预览 预览, float 高于中 = 100) =>
        未开放布局.构建(parent, 图标, 文本, 预览, new Vector2(0, 高于中), 物体名: "将开放");
}
