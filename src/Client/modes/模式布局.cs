using Color = Engine.Rendering.Color;

namespace Client.Modes;

/// <summary>
/// The pieces the modes' layouts (the mountains, the arena, the daily tower, the tavern) build alike: the page with
/// its title and close button, a text placed from its parent's upper left corner, and a framed panel over a veil.
/// </summary>
public static class 模式布局
{
    /// <summary>
    /// A mode's page: the full-screen root <paramref name="名字"/> on the ink-wash ground, the brush-face title
    /// "标题" at its top and the round close button <paramref name="关闭名"/> at its upper right.
    /// </summary>
    public static GameObject 页头(string 名字, string 标题, string 关闭名 = "关闭按钮", string 标题标签 = UI基类.Tag不检查)
    {
        var root = 界面搭建.全屏(名字);
        界面搭建.水墨底(root);
        var 题 = 界面搭建.文本("标题", root, 标题, 48, 标题标签).标题字();
        题.Color = 界面样式.标题字色;
        题.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(400, 72), new Vector2(0.5f, 1));
        var 关闭 = 面板布局.关闭按钮(关闭名, root);
        关闭.Transform.Place(new Vector2(1, 1), new Vector2(-16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return root;
    }

    /// <summary>A text at <paramref name="位置"/> from its parent's upper left corner (a screen's text unless told).</summary>
    public static Text 字(string 名字, GameObject parent, Vector2 位置, Vector2 大小, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft, string? tag = null, string? 初值 = null)
    {
        var t = 界面搭建.文本(名字, parent, 初值 ?? string.Empty, 号, tag ?? UI基类.Tag文本, 对齐);
        t.Color = 色;
        t.Transform.Place(new Vector2(0, 1), 位置, 大小, new Vector2(0, 1));
        return t;
    }

    /// <summary>
    /// A framed panel over a veil, hidden at first: the veil <paramref name="名字"/> (tagged <paramref name="层标签"/>)
    /// is what the screen shows and hides; its centred frame "框", returned, is a kit panel titled
    /// <paramref name="标题"/>, with the round close button <paramref name="关闭名"/> at its corner when there is one.
    /// </summary>
    public static GameObject 弹层(GameObject parent, string 名字, Vector2 大小, string 标题, string? 关闭名, string? 层标签 = null, string 标题标签 = UI基类.Tag不检查)
    {
        var 层 = 界面搭建.物体(名字, parent, 层标签);
        层.铺满();
        层.加图(界面样式.遮罩色);
        var p = 界面搭建.物体("框", 层).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, 标题标签);
        if (关闭名 != null)
        {
            var 关 = 面板布局.关闭按钮(关闭名, p);
            关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        }

        层.SetActive(false);
        return p;
    }
}
