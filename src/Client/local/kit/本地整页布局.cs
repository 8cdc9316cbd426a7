namespace Client.Local.Kit;

/// <summary>
/// The local whole-window page: the ink-wash ground, the kit's parchment panel with its title, its close button
/// as "BTN_返回" (Esc presses it), and the content area inside the frame under the title bar.
/// </summary>
internal static class 本地整页布局
{
    /// <summary>A page named <paramref name="名"/> titled <paramref name="标题"/>; its content area keeps
    /// <paramref name="边"/> at the sides, <paramref name="底"/> at the bottom and <paramref name="顶"/> under the
    /// title bar. Returns the root and the content area.</summary>
    public static (GameObject 根, GameObject 内容) 整页(string 名, string 标题, float 边 = 20, float 底 = 30, float 顶 = 10)
    {
        var root = 界面搭建.全屏(名);
        return (root, 内容(面板(root, 标题), 边, 底, 顶));
    }

    /// <summary>The parchment panel over <paramref name="root"/> (on the ink-wash ground unless
    /// <paramref name="水墨"/> is false), its close button renamed "BTN_返回", tagged and pressed by Esc.</summary>
    public static GameObject 面板(GameObject root, string 标题, bool 水墨 = true)
    {
        if (水墨)
        {
            界面搭建.水墨底(root);
        }

        var 面板 = 面板布局.整屏(root, 标题);
        var 关 = 面板.Get("关闭按钮");
        关.Name = UIBase.返回按钮名;
        关.Tag = UIBase.Tag可操控;
        关.GetComponent<Button>()!.IsCancel = true;
        return 面板;
    }

    /// <summary>The kit's close cross <paramref name="名"/> at <paramref name="面板"/>'s top right corner, tagged.</summary>
    public static Button 角关(string 名, GameObject 面板)
    {
        var b = 面板布局.关闭按钮(名, 面板);
        b.GameObject.Tag = UIBase.Tag可操控;
        b.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return b;
    }

    /// <summary>A hidden framed panel over a veil: <paramref name="名"/> covers <paramref name="parent"/> in the veil's
    /// shade and holds the panel <paramref name="框名"/> of <paramref name="大小"/> in its middle, with its ground and
    /// title. Returns the panel; showing the veil shows it.</summary>
    public static GameObject 弹层(string 名, GameObject parent, string? 标题, Vector2 大小, string 框名 = "面板", string? 标 = UIBase.Tag可操控)
    {
        var 层 = 界面搭建.物体(名, parent, 标);
        层.铺满();
        层.加图(界面样式.遮罩色);
        var p = 界面搭建.物体(框名, 层).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, 界面搭建.无标签);
        层.SetActive(false);
        return p;
    }

    /// <summary>A quiet section plate <paramref name="名"/> inside a page, placed by its centre (tagged with
    /// <paramref name="标"/> when the page's controller reaches it).</summary>
    public static GameObject 底板(string 名, GameObject parent, Vector2 pos, Vector2 size, string? 标 = null)
    {
        var o = 界面搭建.物体(名, parent, 标).位置(new Vector2(0.5f, 0.5f), pos, size);
        o.加切片图(界面图集.列表行, 可点: false);
        return o;
    }

    /// <summary>The content area "内容" of a page's panel (see <see cref="整页"/> for the margins).</summary>
    public static GameObject 内容(GameObject 面板, float 边 = 20, float 底 = 30, float 顶 = 10)
    {
        var 内容 = 界面搭建.物体("内容", 面板);
        内容.铺满();
        内容.Transform.OffsetMin = new Vector2(边, 底);
        内容.Transform.OffsetMax = new Vector2(-边, -(面板布局.框宽 + 界面样式.标题栏高 + 顶));
        return 内容;
    }
}
