/*
 * Builds the merchant screen as a tree of named objects and returns its root, without reading
 * goods or prices. 构建 lays out the header, then calls 列表 twice, handing it 商品行 or 礼包行 as the
 * callback that fills a row. Both callbacks start from 行底, which makes the icon, name and
 * description, and both use 价格 for the amount with its currency icon. 数量面板 comes last and is
 * attached to the root. Objects are looked up by name, so renaming one here breaks whatever asks
 * for it.
 */
namespace Client.Shops;

/// <summary>
/// The merchant "商贾": the currency bar, the sponsorship button "赞助按钮", the tabs "商贾tab" and "礼包tab" over two
/// paged lists, the goods list "商贾列表" (rows with the item's icon, "物品名称", "物品描述", "今日剩余次数",
/// "T今日已购次数", "售价" and the button "购买") and the gift-pack list "礼包列表" (its countdown "T剩余时间", rows
/// with "物品名称", "物品描述", "T今日剩余次数", "T剩余时间", "T原价", "T售价" and the buy button "操作0"), and the
/// quantity panel "购买数量面板" with "购买数量", "购买价格", "jian100" … "jia100", "确定购买按钮" and "关闭购买按钮".
/// </summary>
public static class 商贾布局
{
    public const string 资源路径 = "模块/商贾/A_商贾";

    /// <summary>
    /// Five rows of 行高 150 take 750 units of height per page, before any spacing the list adds.
    /// </summary>
    public const int 每页 = 5;
    private const float 行宽 = 640;
    private const float 行高 = 150;

    [界面布局(资源路径, typeof(商贾C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("商贾");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "商贾");

        var 货币 = 货币栏布局.构建("货币栏", 面板, "灵石", "灵玉");
        // The 440-wide bar holds two cells of 210 each: 灵石 covers 0 to 210 and 灵玉 222 to 432,
        // which leaves a gap of 12 between them.
        货币.Transform.Place(new Vector2(0, 1), new Vector2(30, -100), new Vector2(440, 货币栏布局.高), new Vector2(0, 1));
        货币.Get("货币_灵石").Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(210, 货币栏布局.高), new Vector2(0, 0.5f));
        货币.Get("货币_灵玉").Transform.Place(new Vector2(0, 0.5f), new Vector2(222, 0), new Vector2(210, 货币栏布局.高), new Vector2(0, 0.5f));
        var 赞助 = 界面搭建.按钮("赞助按钮", 面板, "赞助", 按钮样式.主);
        赞助.Transform.Place(new Vector2(1, 1), new Vector2(-34, -96), new Vector2(170, 60), new Vector2(1, 1));
        var 赞图 = 界面搭建.图标("赞助图标", 赞助.GameObject, "receive-money", 30, 界面样式.金色);
        赞图.GameObject.Tag = 界面搭建.无标签;
        赞图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(30, 30), new Vector2(0, 0.5f));

        var 栏 = 页签栏布局.构建("页签栏", 面板, 420, ("商贾tab", "商贾"), ("礼包tab", "礼包"));
        // Only the position changes here; the size and anchors stay as 页签栏布局 set them.
        栏.Transform.AnchoredPosition = new Vector2(0, -172);

        // The number is the data source the list shows, and 商贾行显示 describes the rows of 9001. Both
        // lists get the same offset from 列表, so they lie on top of each other.
        列表(面板, "商贾列表", 9001, 商品行);
        var 礼包 = 列表(面板, "礼包列表", 礼包数据.编号, 礼包行);
        var 倒计 = 界面搭建.文本("T剩余时间", 礼包, string.Empty, 22);
        倒计.Color = 界面样式.朱砂字色;
        // Anchored to the list's top edge with its pivot at the bottom, the countdown sits 8 to 40
        // units above the list. As a child of the list it is hidden and shown with it.
        倒计.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 8), new Vector2(600, 32), new Vector2(0.5f, 0));
        礼包.AddComponent<礼包C>();
        // The gift list starts hidden because it occupies the same place as the goods list.
        礼包.SetActive(false);

        数量面板(root);
        return root;
    }

    private static GameObject 列表(GameObject 面板, string 名字, int 来源, Action<GameObject> 行) =>
        翻页列表布局.构建(名字, 面板, 来源, 每页, 行宽, 行高, -290, 行).GameObject;

    /// <summary>
    /// Makes the part both row kinds share and returns the row for the caller to extend. The icon
    /// covers x 14 to 122 and the texts start at 136, so a wider icon needs the text offsets moved
    /// too.
    /// </summary>
    private static GameObject 行底(GameObject content, string 名字)
    {
        var row = 列表行布局.底(名字, content, 行宽, 行高);
        var 图 = 界面搭建.物体("图标", row, UI基类.Tag图);
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(108, 108), new Vector2(0, 0.5f));
        图.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 名 = 列表行布局.字(row, "物品名称", new Vector2(136, -10), new Vector2(300, 40), 28);
        名.Color = 界面样式.漆色;
        名.标题字(描边: false);
        列表行布局.字(row, "物品描述", new Vector2(136, -52), new Vector2(330, 56), 19).Color = 界面样式.提示字色;
        return row;
    }

    private static void 商品行(GameObject content)
    {
        var row = 行底(content, "商品行");
        // The description ends at 52 + 56 = 108 below the row's top, so this line at 110 clears it
        // by 2.
        列表行布局.字(row, "今日剩余次数", new Vector2(136, -110), new Vector2(220, 30), 19).Color = 界面样式.翠字色;
        列表行布局.字(row, "T今日已购次数", new Vector2(330, -110), new Vector2(180, 30), 19).Color = 界面样式.正文色;
        价格(row, "售价", new Vector2(-20, -16));
        var 买 = 界面搭建.按钮("购买", row, "购买", 按钮样式.主);
        买.Transform.Place(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(130, 62), new Vector2(1, 0));
    }

    private static void 礼包行(GameObject content)
    {
        var row = 行底(content, "礼包行");
        var 述 = row.Get<Text>("物品描述");
        // A gift row has one more text line than a goods row, so the description moves up and
        // shrinks: it now ends at 46 + 52 = 98, exactly where the countdown below begins.
        述.Transform.Place(new Vector2(0, 1), new Vector2(136, -46), new Vector2(330, 52), new Vector2(0, 1));
        var 时 = 列表行布局.字(row, "T剩余时间", new Vector2(136, -98), new Vector2(330, 26), 19);
        时.Color = 界面样式.朱砂字色;
        列表行布局.字(row, "T今日剩余次数", new Vector2(136, -122), new Vector2(260, 26), 19).Color = 界面样式.翠字色;
        // The box runs from x 470 to 620, so its right edge is 20 short of the 640-wide row, in
        // line with "T售价", and it ends at 38, where that price starts.
        var 原 = 列表行布局.字(row, "T原价", new Vector2(470, -10), new Vector2(150, 28), 19);
        原.Alignment = TextAnchor.MiddleRight;
        原.Color = 界面样式.提示字色;
        价格(row, "T售价", new Vector2(-20, -38));
        var 买 = 界面搭建.按钮("操作0", row, "购买", 按钮样式.主);
        买.Transform.Place(new Vector2(1, 0), new Vector2(-16, 12), new Vector2(130, 58), new Vector2(1, 0));
    }

    /// <summary>A price: the 灵石 icon and the amount, right-aligned at <paramref name="位置"/>.</summary>
    private static void 价格(GameObject row, string 名字, Vector2 位置)
    {
        var 价 = 界面搭建.文本(名字, row, string.Empty, 26, UI基类.Tag文本, TextAnchor.MiddleRight);
        价.Color = 界面样式.漆色;
        价.Transform.Place(new Vector2(1, 1), 位置, new Vector2(100, 36), new Vector2(1, 1));
        var 标 = 界面搭建.图标(名字 + "图标", row, 图标表.货币["灵石"], 32, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        // The amount's box is 100 wide and grows leftwards from 位置, so shifting the icon by 104
        // leaves 4 units between them. The 2 units down centre the 32-high icon on the 36-high
        // text.
        标.GameObject.Transform.Place(new Vector2(1, 1), 位置 + new Vector2(-104, -2), new Vector2(32, 32), new Vector2(1, 1));
    }

    private static void 数量面板(GameObject root)
    {
        // 页 is the whole popup, switched off at the end of this method; 框 is the frame that the
        // controls are placed in.
        var (页, 框) = 面板布局.弹层("购买数量面板", root, new Vector2(620, 520), "购买", "关闭购买按钮");

        var 名 = 界面搭建.文本("T购买物品", 框, string.Empty, 28);
        名.Color = 界面样式.漆色;
        名.标题字(描边: false);
        名.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(540, 44), new Vector2(0.5f, 1));

        var 数底 = 界面搭建.物体("数量底", 框);
        数底.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(140, 64), new Vector2(0.5f, 1));
        数底.加切片图(界面图集.货币条, 可点: false);
        var 数 = 界面搭建.文本("购买数量", 数底, "1", 40);
        数.Color = 界面样式.金色;
        数.Outline = 界面样式.描边色;
        数.GameObject.铺满();

        // Each x is the distance of a button's centre from the frame's middle, mirrored so that
        // minus buttons stand left of the count and plus buttons right of it.
        var 键 = new (string 名, string 字, float x)[]
        {
            ("jian100", "-100", -250), ("jian10", "-10", -170), ("jian1", "-1", -100),
            ("jia1", "+1", 100), ("jia10", "+10", 170), ("jia100", "+100", 250),
        };
        foreach (var (n, 字, x) in 键)
        {
            var b = 界面搭建.按钮(n, 框, 字, 按钮样式.次);
            // Only "jian100" and "jia100" end in "100" and get the wider 84. At x -250 that button
            // spans -292 to -208, and the 64-wide "jian10" starts at -202.
            b.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -192), new Vector2(n.EndsWith("100", StringComparison.Ordinal) ? 84 : 64, 60), new Vector2(0.5f, 1));
        }

        // The total reads as one piece: a dark pill with the currency's glyph, then "合计" and the count right against it.
        var 总 = 界面搭建.物体("合计底", 框);
        总.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -282), new Vector2(320, 货币栏布局.高), new Vector2(0.5f, 1));
        总.加切片图(界面图集.货币条, 可点: false);
        var 标 = 界面搭建.图标("价格图标", 总, 图标表.货币["灵石"], 货币栏布局.高 - 4, 界面样式.金色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(-4, 0), new Vector2(货币栏布局.高 + 4, 货币栏布局.高 + 4), new Vector2(0, 0.5f));
        var 合 = 界面搭建.文本("合计", 总, "合计", 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        合.Color = 界面样式.浅字色;
        合.Transform.Place(new Vector2(0, 0.5f), new Vector2(货币栏布局.高 + 8, 0), new Vector2(60, 40), new Vector2(0, 0.5f));
        var 价 = 界面搭建.文本("购买价格", 总, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleLeft);
        价.Color = 界面样式.金色;
        价.Outline = 界面样式.描边色;
        // The width subtracts the bar height that the offset adds, so the box ends at 320 - 84 +
        // 70 = 306 whatever 货币栏布局.高 is, 14 short of the pill's right end.
        价.Transform.Place(new Vector2(0, 0.5f), new Vector2(货币栏布局.高 + 70, 0), new Vector2(320 - 货币栏布局.高 - 84, 44), new Vector2(0, 0.5f));

        var 确 = 界面搭建.按钮("确定购买按钮", 框, "确定购买", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 80), new Vector2(0.5f, 0));
        页.SetActive(false);
    }
}
