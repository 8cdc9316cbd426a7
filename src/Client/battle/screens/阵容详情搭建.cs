using Client.Equipment;
using Rules.Tables;

namespace Client.Battle.Screens;

/// <summary>Layout pieces the place panel and the lineup viewer share: labels, buttons, slots with an icon, framed
/// sub-panels with their own close button, the experience bar and scrolling pickers.</summary>
internal static class 阵容详情搭建
{
    private static readonly Vector2 顶中 = new(0.5f, 1);

    public static Text 字(string 名字, GameObject parent, float x, float y, float 宽, float 高 = 40, float 号 = 26,
        TextAnchor 对齐 = TextAnchor.MiddleLeft, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 号, tag, 对齐);
        t.RichText = true;
        t.Color = 界面样式.正文色;
        t.GameObject.Transform.Place(顶中, new Vector2(x, y), new Vector2(宽, 高), 顶中);
        return t;
    }

    public static Button 钮(string 名字, GameObject parent, string 文, float x, float y, float 宽 = 160, float 高 = 70, 按钮样式 样式 = 按钮样式.次)
    {
        var b = 界面搭建.按钮(名字, parent, 文, 样式);
        b.Transform.Place(顶中, new Vector2(x, y), new Vector2(宽, 高), 顶中);
        return b;
    }

    /// <summary>A name in its quality's dark colour, which reads on parchment.</summary>
    public static string 深色名(string 名, int 品质) => GameConfig.带颜色(名, GameConfig.通过品质获取颜色参数_深色((品质)品质));

    /// <summary>A worn thing's slot label: its dark-coloured name over "等级:" and its level.</summary>
    public static string 槽文(string 名, int 品质, long 等级) =>
        深色名(名, 品质) + "\n等级:" + 等级.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fills a slot built by <see cref="槽"/>: its label, its quality frame and, unless null, its icon.</summary>
    public static void 填槽(GameObject 槽, string 文, string? 图标名, int 品质)
    {
        槽.GetChild(0).GetComponent<Text>()!.Value = 文;
        if (槽.Find("图标框") is not { } 框)
        {
            return;
        }

        框.GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
        if (图标名 != null && 框.Find("图标")?.GetComponent<Image>() is { } 图)
        {
            图.Sprite = SpriteLibrary.GameIcon(图标名);
        }
    }

    /// <summary>
    /// A slot: a light plate with a quality-framed icon "图标框/图标" and its label (child 0): beside the icon, or under
    /// it for a tile (<paramref name="竖"/>), where a name and a level line fit without wrapping.
    /// </summary>
    public static Button 槽(string 名字, GameObject parent, string 图标名, float x, float y, float 宽, float 高, bool 竖 = false)
    {
        var b = 界面搭建.按钮(名字, parent, string.Empty, 按钮样式.浅);
        b.Transform.Place(顶中, new Vector2(x, y), new Vector2(宽, 高), 顶中);
        var 字 = b.GameObject.GetChild(0);
        var t = 字.GetComponent<Text>()!;
        t.RichText = true;
        var 框 = 界面搭建.物体("图标框", b.GameObject);
        if (竖)
        {
            var 边 = 高 - 78;
            字.Transform.OffsetMin = new Vector2(6, 6);
            字.Transform.OffsetMax = new Vector2(-6, -(边 + 10));
            t.FontSize = 21;
            t.Alignment = TextAnchor.MiddleCenter;
            框.Transform.Place(顶中, new Vector2(0, -8), new Vector2(边, 边), 顶中);
        }
        else
        {
            字.Transform.OffsetMin = new Vector2(高 - 4, 4);
            t.FontSize = 24;
            t.Alignment = TextAnchor.MiddleLeft;
            框.Transform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(高 - 16, 高 - 16), new Vector2(0, 0.5f));
        }

        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标("图标", 框, 图标名, 40);
        图.GameObject.铺满(8);
        return b;
    }

    /// <summary>A quality frame "名字" (an image, bound) holding the icon "图标" (bound as 名字 + "图标").</summary>
    public static GameObject 图框(string 名字, GameObject parent, string 图标名, float x, float y, float 边)
    {
        var 框 = 界面搭建.物体(名字, parent, UI基类.Tag图);
        框.Transform.Place(顶中, new Vector2(x, y), new Vector2(边, 边), 顶中);
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标(名字 + "图标", 框, 图标名, 边 - 24);
        图.GameObject.铺满(10);
        return 框;
    }

    /// <summary>A hidden sub-panel over the whole window: a veil, a framed panel "框" with a title and a close button.</summary>
    public static GameObject 子面板(string 名字, GameObject root, Vector2 大小, string 标题, string 关闭名)
    {
        var 面板 = 界面搭建.物体(名字, root, UI基类.Tag面板);
        面板.铺满();
        面板.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(框, 标题, UI基类.Tag不检查);
        var 关 = 面板布局.关闭按钮(关闭名, 框);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        面板.SetActive(false);
        return 框;
    }

    /// <summary>A scrolling picker: a sub-panel holding a list whose rows go under "框/列表/视口/内容".</summary>
    public static GameObject 选择列表(string 名字, GameObject root, string 标题, string 关闭名)
    {
        var 框 = 子面板(名字, root, new Vector2(680, 1000), 标题, 关闭名);
        装备管理布局.列表(框, "列表", new Vector2(0, -100), new Vector2(640, 870));
        return 框;
    }

    public static Slider 经验条(string 名字, GameObject parent, float x, float y, float 宽)
    {
        var s = 经验条布局.构建(名字, parent);
        s.GameObject.位置(顶中, new Vector2(x, y), new Vector2(宽, 28)).Transform.Pivot = 顶中;
        return s;
    }

    /// <summary>A framed group on parchment with a small heading (not bound: the heading is fixed text).</summary>
    public static GameObject 组(string 名字, GameObject parent, string 标题, float y, float 宽, float 高, string? tag = null)
    {
        var g = 界面搭建.物体(名字, parent, tag);
        g.Transform.Place(顶中, new Vector2(0, y), new Vector2(宽, 高), 顶中);
        g.加切片图(界面图集.列表行, 可点: false);
        var t = 界面搭建.文本("组标题", g, 标题, 24, UI基类.Tag不检查, TextAnchor.MiddleLeft);
        t.Color = 界面样式.漆色;
        t.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(20, -6), new Vector2(200, 34), new Vector2(0, 1));
        return g;
    }

    /// <summary>The worn pieces' slots, weapon, robe and ornament, in the order of the piece kinds.</summary>
    public static readonly string[] 装备槽名 = ["武器", "衣服", "饰品"];

    private static readonly string[] 装备图标 = ["katana", "robe", "necklace"];

    /// <summary>A bond's name when the bond is active, and when it is not.</summary>
    public static readonly Engine.Rendering.Color 缘分激活颜色 = 界面样式.漆色;
    public static readonly Engine.Rendering.Color 缘分未激活颜色 = new(89 / 255f, 89 / 255f, 89 / 255f, 1);

    /// <summary>The group of the three worn pieces' tiles (<see cref="装备槽名"/>).</summary>
    public static GameObject 装备组(string 名字, GameObject parent, float y, string? tag = null)
    {
        var g = 组(名字, parent, "装备", y, 620, 206, tag);
        for (var k = 0; k < 装备槽名.Length; k++)
        {
            槽(装备槽名[k], g, 装备图标[k], (k - 1) * 206, -40, 196, 156, 竖: true);
        }

        return g;
    }

    /// <summary>The group of the three art tiles "武功槽位1" to "武功槽位3".</summary>
    public static GameObject 武功组(string 名字, GameObject parent, float y, float 高, string? tag = null)
    {
        var g = 组(名字, parent, "仙法", y, 620, 高, tag);
        for (var k = 0; k < 3; k++)
        {
            槽("武功槽位" + (k + 1), g, "scroll-unfurled", (k - 1) * 206, -40, 196, 156, 竖: true);
        }

        return g;
    }

    /// <summary>The bonds' group "缘分组": seven names "缘分1" to "缘分7", four to a line.</summary>
    public static GameObject 缘分组(GameObject parent, float y)
    {
        var g = 组("缘分组", parent, "缘分", y, 620, 140);
        四列字([.. Enumerable.Range(1, 7).Select(i => "缘分" + i)], g, -42, 44, 40, 24);
        return g;
    }

    /// <summary>Texts four to a line, 150 apart about the middle, the first line <paramref name="y"/> from the top.</summary>
    public static void 四列字(string[] 名字们, GameObject parent, float y, float 行距, float 高, float 号)
    {
        for (var i = 0; i < 名字们.Length; i++)
        {
            字(名字们[i], parent, -225 + (i % 4 * 150), y - (i / 4 * 行距), 146, 高, 号, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>The hidden qi page "真气页面": eight qi slots "真气槽位1" to "真气槽位8", two to a line.</summary>
    public static void 真气页面(GameObject root)
    {
        var 框 = 子面板("真气页面", root, new Vector2(620, 640), "真气", "关闭真气页面");
        for (var k = 0; k < 8; k++)
        {
            槽("真气槽位" + (k + 1), 框, "yin-yang", -140 + (k % 2 * 280), -110 - (k / 2 * 120), 270, 108);
        }
    }

    private static readonly string[] 列名 = ["列0", "列1", "列2"];

    /// <summary>The kept rows of a picker under <paramref name="内容"/>: each row, named "行" + its position, is an
    /// icon on its quality frame, three labels and the choose button "选择", which calls <paramref name="点击"/>
    /// with the row's position.</summary>
    public static 行列表 选择列表(Func<GameObject> 内容, Action<int> 点击) => new(内容, 位 =>
    {
        var row = 列表行布局.构建("行" + 位.ToString(System.Globalization.CultureInfo.InvariantCulture), 600, 列名, "选择", "选择", "secret-book",
            首列份额: 列表行布局.名字列份额);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        foreach (var 名 in 列名)
        {
            var t = row.Get(名).GetComponent<Text>()!;
            t.RichText = true;
            t.Color = 界面样式.正文色;
            t.FontSize = 24;
        }

        row.Get("选择").GetComponent<Button>()!.OnClick.AddListener(() => 点击(位));
        return row;
    });

    /// <summary>Fills a picker row: the icon <paramref name="图标名"/> on the frame of <paramref name="品质"/> and the three labels.</summary>
    public static void 填行(GameObject row, string 图标名, int 品质, string 列0, string 列1, string 列2)
    {
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
        row.Get("品质框/图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标名);
        row.Get(列名[0]).GetComponent<Text>()!.Value = 列0;
        row.Get(列名[1]).GetComponent<Text>()!.Value = 列1;
        row.Get(列名[2]).GetComponent<Text>()!.Value = 列2;
    }
}
