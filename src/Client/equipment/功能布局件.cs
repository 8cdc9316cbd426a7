namespace Client.Equipment;

/// <summary>Pieces the feature layouts (equipment, arts, disciples, encounters) place the same way: the empty
/// body-ink label by the top of a panel, and the popups hung over a screen (the kit's veiled panel, hidden at
/// first, with the round close button on its frame's corner).</summary>
public static class 功能布局件
{
    /// <summary>An empty label in the body ink, its top centre at <paramref name="位置"/> from the parent's top
    /// centre; <paramref name="左"/>: left-aligned, by its top left from the parent's.</summary>
    public static Text 文本(GameObject parent, string 名字, Vector2 位置, Vector2 大小, float 字号, string tag = UI基类.Tag文本, bool 左 = false)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, tag, 左 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        t.Color = 界面样式.正文色;
        var 锚 = 左 ? new Vector2(0, 1) : new Vector2(0.5f, 1);
        t.Transform.Place(锚, 位置, 大小, 锚);
        return t;
    }

    /// <summary>A full page on the ink ground with its title "标题" and the close button "关闭按钮" top right.</summary>
    public static GameObject 整页(string 名字, string 标题, string 标题标签 = UI基类.Tag文本)
    {
        var root = 界面搭建.全屏(名字);
        界面搭建.水墨底(root);
        var 字 = 界面搭建.文本("标题", root, 标题, 44, 标题标签).标题字();
        字.Color = 界面样式.标题字色;
        字.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 70), new Vector2(0.5f, 1));
        var 关闭 = 面板布局.关闭按钮("关闭按钮", root);
        关闭.Transform.Place(new Vector2(1, 1), new Vector2(-16, -24), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return root;
    }

    /// <summary>The round close button <paramref name="名字"/> on the top right corner of <paramref name="框"/>.</summary>
    public static Button 角上关闭(string 名字, GameObject 框)
    {
        var 关 = 面板布局.关闭按钮(名字, 框);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return 关;
    }

    /// <summary>The hidden popup <paramref name="名字"/> over a veil (with a corner close button when
    /// <paramref name="关闭名"/> is given); returns its framed parchment.</summary>
    public static GameObject 隐藏弹层(string 名字, GameObject root, Vector2 大小, string 标题, string? 关闭名 = null)
    {
        var (页, 框) = 面板布局.弹层(名字, root, 大小, 标题);
        if (关闭名 != null)
        {
            角上关闭(关闭名, 框);
        }

        页.SetActive(false);
        return 框;
    }
}
