using Client.Local.Disciples;
using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>
/// Building blocks of the local cultivation and shop screens: the whole-window parchment page whose close button is
/// "BTN_返回", tagged labels, buttons and framed pictures placed by their centre, framed panels, and data lists
/// whose rows a screen describes (labels "nameN", buttons "点击N", pictures "iconN").
/// </summary>
internal static class 修炼布局
{
    public const string 标 = UIBase.Tag可操控;

    /// <summary>The root, the ink ground and the parchment page titled <paramref name="标题"/>; returns (root, content).</summary>
    public static (GameObject 根, GameObject 内容) 整屏(string 名, string 标题)
    {
        return 本地整页布局.整页(名, 标题);
    }

    public static Text 标签(string 名, GameObject parent, Vector2 pos, Vector2 size, float 号 = 26, TextAnchor 对齐 = TextAnchor.MiddleLeft, Color? 色 = null) =>
        弟子UI布局.标签(名, parent, pos, size, 号, 对齐, 色);

    public static Button 钮(string 名, GameObject parent, string 字, Vector2 pos, Vector2 size, 按钮样式 样式 = 按钮样式.次) =>
        弟子UI布局.钮(名, parent, 字, pos, size, 样式);

    public static Image 图(string 名, GameObject parent, Vector2 pos, float 边, int 品质 = -1) => 弟子UI布局.图(名, parent, pos, 边, 品质);

    /// <summary>A hidden framed panel over a veil that swallows clicks behind it; the veil shows and hides with it.</summary>
    public static GameObject 面板(string 名, GameObject parent, string? 标题, Vector2 大小)
    {
        return 本地整页布局.弹层(名, parent, 标题, 大小);
    }

    /// <summary>
    /// The page of one art: the empty state (<paramref name="空图标"/>, "没有这门武功…") under the tagged area
    /// <paramref name="区名"/> that covers it while an art is chosen, and the art's plate with its framed icon
    /// "IMG_武功图标", its name "T武功名字" and its quality "T武功品质" on the line at <paramref name="品质行"/>, caption and value
    /// <paramref name="题宽"/> wide each.
    /// </summary>
    public static (GameObject 区, GameObject 头) 武功页(GameObject 内容, string 区名, string 空图标, Vector2 头pos, Vector2 头size,
        float 图x, float 图边, Vector2 名pos, float 名宽, Vector2 品质行, float 题宽)
    {
        空状态布局.构建(内容, 空图标, "没有这门武功, 请回到武功页重新选择", new Vector2(0, 100));
        var 区 = 界面搭建.物体(区名, 内容, 标);
        区.铺满();
        区.加图(Color.White with { A = 0 }, 可点: false);
        var 头 = 底板("武功栏", 区, 头pos, 头size);
        图("IMG_武功图标", 头, new Vector2(图x, 0), 图边);
        标签("T武功名字", 头, 名pos, new Vector2(名宽, 48), 34).标题字(描边: false);
        题("品质名", 头, 品质行, new Vector2(题宽, 36), "品质:");
        标签("T武功品质", 头, 品质行 + new Vector2(题宽, 0), new Vector2(题宽, 36), 26, TextAnchor.MiddleLeft, 界面样式.朱砂字色);
        return (区, 头);
    }

    /// <summary>A caption in the hint colour before the value beside it.</summary>
    public static Text 题(string 名, GameObject parent, Vector2 pos, Vector2 size, string 字)
    {
        var t = 标签(名, parent, pos, size, 24, TextAnchor.MiddleLeft, 界面样式.提示字色);
        t.Value = 字;
        return t;
    }

    /// <summary>A quiet section plate inside a page.</summary>
    public static GameObject 底板(string 名, GameObject parent, Vector2 pos, Vector2 size) => 本地整页布局.底板(名, parent, pos, size);

    /// <summary>
    /// A vertical data list named <paramref name="名"/> at <paramref name="pos"/> from its parent's centre, rows
    /// <paramref name="行高"/> high built by <paramref name="行"/>, fed by <paramref name="源"/>, buttons posting
    /// <paramref name="事件"/> in order.
    /// </summary>
    public static Scroll框架 列表(string 名, GameObject parent, Vector2 pos, Vector2 size, float 行高, string 源, string[] 事件, Action<GameObject> 行)
    {
        var list = 本地列表布局.纵向(名, parent, 行高, 源, 事件, 本地列表布局.衬底(行));
        list.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        return list;
    }

    /// <summary>A row's framed picture at its left, <paramref name="边"/> square (picture "icon0").</summary>
    public static void 行图(GameObject item, float 边, float 左 = 10)
    {
        var 框 = 界面搭建.物体("框", item);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(左, 0), new Vector2(边, 边), new Vector2(0, 0.5f));
        var 图 = 界面搭建.物体("icon0", 框);
        图.铺满();
        图.加图(Color.White, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
    }

    /// <summary>A row label "name<paramref name="k"/>" placed from the row's upper left.</summary>
    public static Text 行字(GameObject item, int k, Vector2 pos, Vector2 size, float 号 = 24, Color? 色 = null, TextAnchor 对齐 = TextAnchor.MiddleLeft) =>
        本地列表布局.行字("name" + k, item, pos, size, 号, 色 ?? 界面样式.正文色, 对齐);

    /// <summary>A row button "点击<paramref name="k"/>" at the row's right edge with a fixed caption.</summary>
    public static Button 行钮(GameObject item, int k, string 字, Vector2 pos, Vector2 size, 按钮样式 样式 = 按钮样式.主) =>
        本地列表布局.行钮(item, k, 字, pos, size, 样式);

    /// <summary>A button covering the whole row (clicking anywhere on it posts event <paramref name="k"/>), under
    /// what the row already holds.</summary>
    public static void 整行钮(GameObject item, int k) => 本地列表布局.整行钮(item, k).GameObject.SetAsFirstSibling();
}
