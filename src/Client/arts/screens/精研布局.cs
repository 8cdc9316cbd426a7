using Rules.Tables;
using static Client.Arts.Screens.武功分解布局;

namespace Client.Arts.Screens;

/// <summary>The refinement screen: the art's card, its refinement level and per-refinement bonus now and after the
/// next refinement, each bonus it gives now and after, the insights the next refinement costs, the stock of the six
/// insight items and the refine button.</summary>
public static class 精研布局
{
    public const string 资源路径 = "模块/武功/B_武功精研";

    /// <summary>The six insight items as the stock texts name them, with their bag item id and item name.</summary>
    public static readonly (string 库存名, int 道具, string 名字)[] 心得库存 =
    [
        ("库存进攻心得", 9, "物攻心得"), ("库存防御心得", 10, "防御心得"), ("库存内力心得", 11, "法攻心得"),
        ("库存内血心得", 48, "法血心得"), ("库存攻血心得", 49, "物血心得"), ("库存防血心得", 50, "防血心得"),
    ];

    [界面布局(资源路径, typeof(精研C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("武功精研", "仙法精研", new Vector2(面板宽, 面板高));
        var 内容 = 面板布局.内容(root);
        武功卡(内容);

        var 阶 = 界面搭建.物体("精研阶", 内容);
        阶.Transform.Place(new Vector2(0, 1), new Vector2(0, -244), new Vector2(内宽, 110), new Vector2(0, 1));
        文本(阶, "L精研", new Vector2(20, -8), new Vector2(140, 44), 26, UI基类.Tag不检查).Value = "精研阶数";
        文本(阶, "now精研等级", new Vector2(180, -8), new Vector2(90, 44), 30, UI基类.Tag文本, 界面样式.漆色);
        文本(阶, "L箭头", new Vector2(290, -8), new Vector2(60, 44), 28, UI基类.Tag不检查).Value = "→";
        文本(阶, "next精研等级", new Vector2(370, -8), new Vector2(90, 44), 30, UI基类.Tag文本, 界面样式.朱砂字色);
        文本(阶, "L加成", new Vector2(20, -60), new Vector2(140, 44), 26, UI基类.Tag不检查).Value = "精研加成";
        文本(阶, "Tnow精研加成", new Vector2(180, -60), new Vector2(110, 44), 26, UI基类.Tag文本, 界面样式.漆色);
        文本(阶, "L箭头2", new Vector2(290, -60), new Vector2(60, 44), 28, UI基类.Tag不检查).Value = "→";
        文本(阶, "Tnext精研加成", new Vector2(370, -60), new Vector2(120, 44), 26, UI基类.Tag文本, 界面样式.朱砂字色);

        属性表(内容);

        var 耗 = 界面搭建.物体("消耗", 内容);
        耗.Transform.Place(new Vector2(0, 1), new Vector2(0, 属性顶 - 表最高 - 12), new Vector2(内宽, 50), new Vector2(0, 1));
        文本(耗, "L消耗", new Vector2(20, 0), new Vector2(140, 48), 26, UI基类.Tag不检查).Value = "精研消耗";
        文本(耗, "下级需求心得num", new Vector2(160, 0), new Vector2(70, 48), 30, UI基类.Tag文本, 界面样式.朱砂字色).Alignment = TextAnchor.MiddleRight;
        文本(耗, "L份", new Vector2(236, 0), new Vector2(40, 48), 26, UI基类.Tag不检查).Value = "份";
        文本(耗, "精研心得类型", new Vector2(270, 0), new Vector2(90, 48), 26, UI基类.Tag文本, 界面样式.漆色).Alignment = TextAnchor.MiddleRight;
        文本(耗, "L心得", new Vector2(362, 0), new Vector2(60, 48), 26, UI基类.Tag不检查, 界面样式.漆色).Value = "心得";

        库存(内容);

        var 精研 = 界面搭建.按钮("精研按钮", 内容, "精 研", 按钮样式.主);
        精研.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(260, 84), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>Height of the bonus table's heading and of one of its rows.</summary>
    public const float 表头高 = 44, 行高 = 48;

    /// <summary>
    /// The panel's width, narrower than the canvas so its round close button stays inside the screen, and the
    /// width of its content inside the frame.
    /// </summary>
    public const float 面板宽 = 660, 内宽 = 面板宽 - (2 * (面板布局.框宽 + 14));

    /// <summary>The bonus table's two columns: where each starts, and where its value after refinement stands.</summary>
    public const float 列左 = 20, 列宽 = 290, 后偏 = 172;

    /// <summary>The panel's height and the bonus table's top and height with all five rows shown.</summary>
    public const float 面板高 = 1190, 属性顶 = -364, 表最高 = 表头高 + (5 * 行高) + 8;

    /// <summary>Each stat's bonus now ("攻击加成Obj") and after one more refinement ("攻击加成Obj1").</summary>
    private static void 属性表(GameObject 内容)
    {
        var 表 = 界面搭建.物体("属性", 内容);
        表.Transform.Place(new Vector2(0, 1), new Vector2(0, 属性顶), new Vector2(内宽, 表最高), new Vector2(0, 1));
        表.加切片图(界面图集.列表行, 可点: false);
        文本(表, "L属性", new Vector2(20, -8), new Vector2(内宽 - 40, 36), 22, UI基类.Tag不检查, 界面样式.提示字色).Value = "属性加成（当前 → 精研后）";
        for (var i = 0; i < 参悟布局.属性.Length; i++)
        {
            var (名字, 字) = 参悟布局.属性[i];
            var y = -表头高 - (i / 2 * 行高);
            var x = 列左 + (i % 2 * 列宽);
            var 当前 = 界面搭建.物体(名字 + "加成Obj", 表);
            当前.Transform.Place(new Vector2(0, 1), new Vector2(x, y), new Vector2(后偏, 44), new Vector2(0, 1));
            文本(当前, "L" + 名字, new Vector2(0, 0), new Vector2(66, 44), 24, UI基类.Tag不检查).Value = 字;
            文本(当前, "T" + 名字 + "加成", new Vector2(66, 0), new Vector2(后偏 - 66, 44), 24);
            var 后 = 界面搭建.物体(名字 + "加成Obj1", 表);
            后.Transform.Place(new Vector2(0, 1), new Vector2(x + 后偏, y), new Vector2(列宽 - 后偏 - 10, 44), new Vector2(0, 1));
            文本(后, "T" + 名字 + "加成_下一级", new Vector2(0, 0), new Vector2(列宽 - 后偏 - 10, 44), 24, UI基类.Tag文本, 界面样式.朱砂字色);
        }
    }

    /// <summary>A stock cell's width and the gap between cells: three to a row across the content.</summary>
    private const float 格距 = 10, 格宽 = (内宽 - (2 * 格距)) / 3;

    /// <summary>The six insight items with their icon, name and bag count.</summary>
    private static void 库存(GameObject 内容)
    {
        var 区 = 界面搭建.物体("心得库存", 内容);
        区.Transform.Place(new Vector2(0, 1), new Vector2(0, 属性顶 - 表最高 - 74), new Vector2(内宽, 210), new Vector2(0, 1));
        for (var i = 0; i < 心得库存.Length; i++)
        {
            var (库存名, _, 名字) = 心得库存[i];
            var 格 = 界面搭建.物体("心得" + i, 区);
            格.Transform.Place(new Vector2(0, 1), new Vector2(i % 3 * (格宽 + 格距), -(i / 3 * 108)), new Vector2(格宽, 100), new Vector2(0, 1));
            格.加切片图(界面图集.列表行, 可点: false);
            var 框 = 界面搭建.物体("品质框", 格);
            框.Transform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(72, 72), new Vector2(0, 0.5f));
            框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
            界面搭建.图标("图标", 框, 图标表.道具(名字, 道具分类.装备武功材料), 54).GameObject.铺满(9);
            文本(格, "名" + i, new Vector2(88, -10), new Vector2(格宽 - 92, 40), 22).Value = 名字;
            文本(格, 库存名, new Vector2(88, -52), new Vector2(格宽 - 92, 40), 26, UI基类.Tag文本, 界面样式.漆色);
        }
    }
}
