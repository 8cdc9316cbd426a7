using Client.Local.Kit;

namespace Client.Local.Tavern;

/// <summary>Layout pieces the tavern, wish, search and encounter pages share: the whole-window parchment page with
/// its back button, a currency bar whose counts the page fills, framed cards and vertical lists of rows.</summary>
internal static class 本地页面布局
{
    internal const string 标 = UIBase.Tag可操控;

    /// <summary>A whole-window page titled <paramref name="标题"/>: the ink-wash ground, the parchment panel with
    /// its close button as "BTN_返回" (Esc presses it), and its content area under the title bar.</summary>
    public static (GameObject root, GameObject 内容) 整页(string 名字, string 标题)
    {
        return 本地整页布局.整页(名字, 标题, 边: 24, 顶: 12);
    }

    /// <summary>The currencies of <paramref name="货币"/> across the top of the content, each count tagged
    /// "TEXT_" + its name + "数量" so the page writes it.</summary>
    public static GameObject 货币栏(GameObject 内容, params string[] 货币)
    {
        var 栏 = 货币栏布局.构建("货币栏", 内容, 货币);
        栏.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(620, 货币栏布局.高), new Vector2(0.5f, 1));
        var 宽 = 620f / 货币.Length;
        for (var i = 0; i < 货币.Length; i++)
        {
            var 格 = 栏.Get("货币_" + 货币[i]);
            格.Transform.Place(new Vector2(0, 0.5f), new Vector2((宽 * i) + 6, 0), new Vector2(宽 - 12, 货币栏布局.高), new Vector2(0, 0.5f));
            var 数 = 格.Get("数量");
            数.Name = "TEXT_" + 货币[i] + "数量";
            数.Tag = 标;
        }

        return 栏;
    }

    /// <summary>A framed card (the kit's panel face) placed by its centre; <paramref name="标题"/> gives it a title bar.</summary>
    public static GameObject 卡片(string 名, GameObject parent, Vector2 pos, Vector2 大小, string? 标题 = null, bool 可控 = false)
    {
        var p = 界面搭建.物体(名, parent, 可控 ? 标 : null).位置(new Vector2(0.5f, 0.5f), pos, 大小);
        面板布局.面板底(p, 标题, 界面搭建.无标签);
        return p;
    }

    /// <summary>A list-row face placed by its centre (a lighter card inside a panel).</summary>
    public static GameObject 行框(string 名, GameObject parent, Vector2 pos, Vector2 大小)
    {
        var p = 界面搭建.物体(名, parent).位置(new Vector2(0.5f, 0.5f), pos, 大小);
        p.加切片图(界面图集.列表行, 可点: false);
        return p;
    }

    /// <summary>A kit icon placed by its centre, in the gold of the kit unless told.</summary>
    public static Image 图标(string 名, GameObject parent, string 图标名, Vector2 pos, float 边, Color? 色 = null)
    {
        var i = 界面搭建.图标(名, parent, 图标名, 边, 色 ?? 界面样式.金色);
        i.GameObject.Tag = 界面搭建.无标签;
        i.GameObject.位置(new Vector2(0.5f, 0.5f), pos, new Vector2(边, 边));
        return i;
    }

    /// <summary>A hidden framed panel over a veil, both named: the veil closes nothing by itself.</summary>
    public static GameObject 弹出(string 名, GameObject root, string? 标题, Vector2 大小, string? 遮罩名 = null)
    {
        return 本地整页布局.弹层(名, root, 标题, 大小);
    }

    /// <summary>The kit's close cross at a panel's top right corner.</summary>
    public static Button 关闭(string 名, GameObject 面板) => 本地整页布局.角关(名, 面板);

    /// <summary>A vertical list of rows fed by the list source <paramref name="源"/>; a row's "点击k" button posts
    /// event k of <paramref name="事件"/> with the row's id.</summary>
    public static Scroll框架 纵向(string 名, GameObject parent, Vector2 pos, Vector2 大小, float 行高, string 源, string[] 事件, Action<GameObject> 行, int 每行 = 1)
    {
        var list = 本地列表布局.纵向(名, parent, 行高, 源, 事件, 行, 每行);
        list.GameObject.位置(new Vector2(0.5f, 0.5f), pos, 大小);
        return list;
    }

    /// <summary>A row's two faces: the chosen mark's ring "icon选中" (the row's picture 0) under its own face "底",
    /// inset so the ring shows around it.</summary>
    public static void 选中底(GameObject item)
    {
        var 选 = 界面搭建.物体("icon选中", item);
        选.铺满();
        选.加切片图(界面图集.列表行, 可点: false);
        var 底 = 界面搭建.物体("底", item);
        底.铺满(6);
        底.加切片图(界面图集.列表行, 可点: false);
    }

    /// <summary>A row's portrait: the quality frame ("icon框", the row's picture k) holding the portrait (k + 1).</summary>
    public static GameObject 头像格(GameObject item, Vector2 pos, float 边)
    {
        var 框 = 界面搭建.物体("icon框", item);
        框.Transform.Place(new Vector2(0, 0.5f), pos, new Vector2(边, 边), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.物体("icon头像", 框);
        图.铺满(边 / 14);
        图.加图(Color.White, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
        return 框;
    }

    /// <summary>An untagged row text placed from the row's top left.</summary>
    public static Text 行字(string 名, GameObject item, Vector2 pos, Vector2 size, float 号, Color 色)
    {
        var t = 界面搭建.文本(名, item, string.Empty, 号, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 1));
        t.Color = 色;
        t.Wrap = false;
        return t;
    }
}
