/*
 * Builds the object tree of the incense shop, which 香香商店C then fills and drives. 构建 puts the two
 * wheel cards and the points on the content area and hangs four layers from the root: wheel panel,
 * exchange, item page and spin result. The wheels' amounts are painted from 香香商店表 while building;
 * counts, prices and goods are written later by the controller. It finds objects by name, the
 * highlights by their full path and the parts of a good by child index, so renaming, reparenting
 * or reordering them here breaks it.
 */
namespace Client.Spending;

/// <summary>
/// The incense shop "香香商店". The overview: both wheels' cards (spins today "T培养丹转盘今日次数" /
/// "T功力转盘今日次数", next price "T培养丹本次消耗元宝" / "T功力本次消耗元宝", the spin buttons "转培养丹按钮" /
/// "转功力按钮"), the points "T天元", "打开积分转盘按钮" and "打开积分商店按钮". The wheel panel "积分转盘面板": the
/// tabs "切换培养丹转盘按钮" / "切换功力转盘按钮", the wheels "培养丹转盘面板" / "功力转盘面板" (eight segments "格k"
/// in order round the wheel, each with its highlight "高亮"), "转转盘按钮" in the middle, "T转盘今日次数",
/// "T本次消耗元宝", "T剩余元宝", "T剩余金叶", the toggle "一键五次按钮" (its mark "勾") and the result panel
/// "转盘结果页面" ("T转盘所得"). The exchange "积分商店面板": "T剩余香囊" and nine goods under "商品父物体" (good i is
/// the button "商品i", children: icon frame, limit, name, price), and the item panel "道具信息页面".
/// </summary>
public static class 香香商店布局
{
    public const string 资源路径 = "模块/奇遇/B_香香商店";

    /// <summary>
    /// Distance from the wheel's centre to the centre of each segment's cell; the page size and the
    /// spin button's position are derived from it too.
    /// </summary>
    private const float 盘半径 = 190;
    /// <summary>
    /// Side of the square cell that holds one segment's pictures and amount. The pictures are
    /// larger than the cell and reach beyond it.
    /// </summary>
    private const float 格边 = 112;
    /// <summary>
    /// Side of the painted wheel. Each wedge picture has this full size, not just the wedge's own.
    /// </summary>
    private const int 盘边 = 480;
    // Where a wedge's amount stands, between the hub and the glyph.
    private const float 字半径 = 118;

    [界面布局(资源路径, typeof(香香商店C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("香香商店", "香香商店", new Vector2(680, 1060));
        var 内容 = 面板布局.内容(root);
        var 说 = 消费界面件.字("香香说明", 内容, "焚香转盘得培养丹与功力，每转一次得天元，天元可换珍品", 22, new Vector2(0, -6), new Vector2(600, 60), 界面样式.正文色, 界面搭建.无标签);
        说.Wrap = true;
        转盘卡(内容, "培养丹", "mineral-pearls", 0);
        转盘卡(内容, "功力", 图标表.货币["内力"], 1);

        消费界面件.字("天元标签", 内容, "持有天元", 26, new Vector2(-90, -640), new Vector2(160, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.货币("T天元", 内容, "incense", new Vector2(90, -640), 200);
        var 盘 = 界面搭建.按钮("打开积分转盘按钮", 内容, "进入香盘", 按钮样式.主);
        盘.Transform.Place(new Vector2(0.5f, 0), new Vector2(-150, 40), new Vector2(260, 88), new Vector2(0.5f, 0));
        var 店 = 界面搭建.按钮("打开积分商店按钮", 内容, "天元兑换", 按钮样式.次);
        店.Transform.Place(new Vector2(0.5f, 0), new Vector2(150, 40), new Vector2(260, 88), new Vector2(0.5f, 0));

        转盘面板(root);
        商店面板(root);
        道具信息(root);
        转盘结果(root);
        return root;
    }

    /// <summary>
    /// 名 is part of the object names: "T" + 名 + "本次消耗元宝" must give exactly the names that 初始化面板
    /// writes to, so only "培养丹" and "功力" fit. i sets the card's place and its button: cards are 250
    /// high at a pitch of 266, so the second starts at -352 and ends at -602, above the points line
    /// at -640.
    /// </summary>
    private static void 转盘卡(GameObject 内容, string 名, string 图标, int i)
    {
        var 卡 = 界面搭建.物体(名 + "转盘卡", 内容);
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -86 - i * 266), new Vector2(600, 250), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.列表行, 可点: false);
        var 标 = 界面搭建.物体(名 + "转盘图", 卡);
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(150, 150), new Vector2(0, 0.5f));
        标.加图(Color.White, SpriteLibrary.FramedIcon(图标, 1), 可点: false);
        var 题 = 消费界面件.字(名 + "转盘题", 卡, 名 + "转盘", 32, new Vector2(190, -24), new Vector2(300, 44), 界面样式.漆色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        题.标题字(描边: false);
        消费界面件.字(名 + "次数标签", 卡, "今日次数", 24, new Vector2(190, -84), new Vector2(120, 40), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        消费界面件.字("T" + 名 + (名 == "功力" ? "转盘今日次数" : "转盘今日次数"), 卡, "0/10", 26, new Vector2(310, -84), new Vector2(120, 40), 界面样式.漆色, 对齐: TextAnchor.MiddleLeft, 锚: new Vector2(0, 1));
        消费界面件.字(名 + "价格标签", 卡, "本次消耗", 24, new Vector2(190, -130), new Vector2(120, 40), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        var 价区 = 界面搭建.物体(名 + "价格区", 卡);
        价区.Transform.Place(new Vector2(0, 1), new Vector2(310, -130), new Vector2(150, 40), new Vector2(0, 1));
        var 灵 = 界面搭建.图标(名 + "价格图标", 价区, 图标表.货币["灵石"], 30, 界面样式.漆色);
        灵.GameObject.Tag = 界面搭建.无标签;
        灵.GameObject.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(30, 30), new Vector2(0, 0.5f));
        消费界面件.字("T" + 名 + "本次消耗元宝", 价区, "0", 26, new Vector2(38, 0), new Vector2(110, 40), 界面样式.漆色, 对齐: TextAnchor.MiddleLeft, 锚: new Vector2(0, 0.5f));
        // These names choose the wheel: in the controller "转培养丹按钮" sets type 1 and "转功力按钮" sets
        // type 2 before spinning, without the wheel panel having to be open.
        var 转 = 界面搭建.按钮(i == 0 ? "转培养丹按钮" : "转功力按钮", 卡, "转一次", 按钮样式.主);
        转.Transform.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(150, 72), new Vector2(1, 0));
    }

    private static void 转盘面板(GameObject root)
    {
        var (页, 框) = 面板布局.弹层("积分转盘面板", root, new Vector2(680, 1080), "香盘", "关闭积分转盘按钮");

        var 丹页 = 界面搭建.按钮("切换培养丹转盘按钮", 框, "培养丹转盘", 按钮样式.主);
        丹页.Transform.Place(new Vector2(0.5f, 1), new Vector2(-130, -108), new Vector2(240, 68), new Vector2(0.5f, 1));
        // The styles match the state the panel opens in, with the pill wheel current; 刷新转盘页面
        // afterwards gives 主 to the current tab and 浅 to the other.
        var 功页 = 界面搭建.按钮("切换功力转盘按钮", 框, "功力转盘", 按钮样式.浅);
        功页.Transform.Place(new Vector2(0.5f, 1), new Vector2(130, -108), new Vector2(240, 68), new Vector2(0.5f, 1));

        转盘(框, "培养丹转盘面板", "mineral-pearls", Rules.Events.香香商店表.培养丹对应数量);
        // Both wheels occupy the same place, so the second starts hidden; 切换 later keeps exactly
        // one of them active.
        转盘(框, "功力转盘面板", 图标表.货币["内力"], Rules.Events.香香商店表.功力对应数量).SetActive(false);
        // One button serves both wheels. It belongs to 框 and not to a wheel, so it stays when 切换
        // hides one, and the controller spins whichever type is current.
        var 转 = 界面搭建.物体("转转盘按钮", 框, UI基类.Tag按钮);
        // Pivoted at its middle and set on the wheel's centre: the page starts at -196 and is 512
        // high, so its centre is at -196 - 256 = -452, and 190 + 56 + 10 gives the same 256. A
        // change to the page's top or margin in 转盘 must be made here as well.
        转.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -196 - (盘半径 + 格边 / 2 + 10)), new Vector2(140, 140), new Vector2(0.5f, 0.5f));
        var 转图 = 转.加图(Color.White, 界面图集.圆钮);
        转.AddComponent<Button>().TargetGraphic = 转图;
        var 转字 = 界面搭建.文本("转字", 转, "转", 56, 界面搭建.无标签);
        转字.Color = 界面样式.标题字色;
        转字.Outline = 界面样式.描边色;
        转字.标题字();

        // The wheel ends at -196 - 512 = -708, so this first row stands 28 lower; the balances
        // follow at -792.
        var y = -736f;
        消费界面件.字("转盘次数标签", 框, "今日次数", 24, new Vector2(-200, y), new Vector2(120, 40), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.字("T转盘今日次数", 框, "0/10", 26, new Vector2(-90, y), new Vector2(100, 40), 界面样式.漆色, 对齐: TextAnchor.MiddleLeft);
        消费界面件.字("转盘价格标签", 框, "本次消耗", 24, new Vector2(60, y), new Vector2(120, 40), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.货币("T本次消耗元宝", 框, 图标表.货币["灵石"], new Vector2(190, y), 140);
        y -= 56;
        消费界面件.字("剩余标签", 框, "持有", 24, new Vector2(-230, y), new Vector2(80, 40), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.货币("T剩余元宝", 框, 图标表.货币["灵石"], new Vector2(-90, y), 170);
        消费界面件.货币("T剩余金叶", 框, 图标表.货币["灵玉"], new Vector2(110, y), 170);

        var 五 = 界面搭建.物体("一键五次按钮", 框, UI基类.Tag按钮);
        五.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(240, 60), new Vector2(0.5f, 0));
        var 五图 = 五.加图(Color.White, 界面图集.列表行);
        五图.Type = ImageType.Sliced;
        五.AddComponent<Button>().TargetGraphic = 五图;
        var 五字 = 界面搭建.文本("五字", 五, "一键五次", 26, 界面搭建.无标签);
        五字.Color = 界面样式.漆色;
        五字.Transform.Place(new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(150, 50), new Vector2(0, 0.5f));
        var 勾框 = 界面搭建.物体("勾框", 五);
        勾框.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        勾框.加图(界面样式.输入底色, 可点: false).CornerRadius = 6;
        var 勾 = 界面搭建.图标("勾", 勾框, "check-mark", 34, 界面样式.朱砂);
        勾.GameObject.Tag = 界面搭建.无标签;
        勾.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        // Starts off, in step with 一键五次, which is false until pressed; 打开积分转盘面板 also resets it at
        // every opening.
        勾.GameObject.SetActive(false);
        消费界面件.字("五次说明", 框, "首次免费，每日每盘可转十次；灵玉不足时以灵石补足", 22, new Vector2(0, 100), new Vector2(600, 36), 界面样式.提示字色, 界面搭建.无标签, 锚: new Vector2(0.5f, 0));

        页.SetActive(false);
    }

    /// <summary>The result sits over the whole screen: a spin pressed on the overview shows it too.</summary>
    private static void 转盘结果(GameObject root)
    {
        var 果 = 消费界面件.弹出页("转盘结果页面", root, new Vector2(560, 420), "香盘所得");
        // The controller writes two lines, the prize and the points gained, so the box is 120 high
        // for text of size 30.
        var 得 = 消费界面件.字("T转盘所得", 果, string.Empty, 30, new Vector2(0, -130), new Vector2(480, 120), 界面样式.漆色);
        得.Wrap = true;
        var 收 = 界面搭建.按钮("关闭转盘结果页面", 果, "收下", 按钮样式.主);
        收.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
    }

    /// <summary>
    /// Segment k must show 数量[k], in list order, because 转盘动画 stops the highlight where 数量[格]
    /// equals the amount won. The list needs at least eight entries. The page is returned so that
    /// the caller can hide it.
    /// </summary>
    private static GameObject 转盘(GameObject 框, string 名字, string 图标, IReadOnlyList<int> 数量)
    {
        var 页 = 界面搭建.物体(名字, 框, UI基类.Tag面板);
        // 2 * 190 + 112 + 20 = 512: the cells' centres lie on a circle of radius 190, half a cell
        // reaches beyond it on either side, and 10 is left as a margin.
        页.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -196), new Vector2(2 * 盘半径 + 格边 + 20, 2 * 盘半径 + 格边 + 20), new Vector2(0.5f, 1));
        // The names "盘", "格k" and "高亮" form the path by which 高亮 in the controller collects the
        // eight images when the screen is created.
        var 盘 = 界面搭建.物体("盘", 页);
        盘.铺满();
        var 底 = 界面搭建.物体("盘底", 盘);
        // A lacquer rim round the wedges.
        底.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(盘边 + 8, 盘边 + 8));
        底.加图(界面样式.漆色, 可点: false).CornerRadius = (盘边 + 8) / 2f;
        // The wheel: eight painted wedges, each with its prize's glyph near the rim and its amount towards the hub;
        // the larger amounts take the higher grades' colours. A wedge's "高亮" lights it as the pointer passes.
        var 档 = 数量.Select((n, k) => (n, k)).OrderByDescending(x => x.n).Select((x, 名次) => (x.k, 名次)).ToDictionary(x => x.k, x => x.名次);
        // 档 maps a segment to its rank by amount, 0 being the largest. The sort is stable, so
        // equal amounts rank in segment order and each segment still has a rank of its own:
        // amounts 5, 9, 9 in segments 0, 1, 2 would rank 2, 0, 1.
        for (var k = 0; k < 8; k++)
        {
            var 心 = 转盘画.格心(8, k, 盘半径);
            var 格 = 界面搭建.物体("格" + k.ToString(CultureInfo.InvariantCulture), 盘);
            格.Transform.Place(new Vector2(0.5f, 0.5f), 心, new Vector2(格边, 格边));
            // The picture covers the whole wheel with only wedge k painted, so it has to be
            // centred on the wheel and not on the cell. The cell sits at 心 and the picture at -心
            // inside it, which cancel out.
            var 图 = 界面搭建.物体("格图", 格).位置(new Vector2(0.5f, 0.5f), -心, new Vector2(盘边, 盘边));
            // Ranks 0 and 1 take grade 0, ranks 2 to 4 take grade 1, and ranks 5 to 7 take grade
            // 2.
            图.加图(Color.White, 转盘画.段(8, k, 档[k] < 2 ? 0 : 档[k] < 5 ? 1 : 2, 图标, 盘边), 可点: false);
            var 亮 = 界面搭建.物体("高亮", 格).位置(new Vector2(0.5f, 0.5f), -心, new Vector2(盘边, 盘边));
            亮.加图(Color.White, 转盘画.亮段(8, k, 盘边), 可点: false);
            // Every highlight starts dark; the run in 转盘动画 switches one off before it lights the
            // next.
            亮.SetActive(false);
            var 数 = 界面搭建.文本("格数", 格, "×" + 数量[k].ToString(CultureInfo.InvariantCulture), 26, 界面搭建.无标签);
            数.Color = Color.White;
            数.Outline = 界面样式.描边色;
            // The position is relative to the cell, so 心 is subtracted. With radii 118 and 190 the
            // amount stands 72 from the cell's centre towards the hub.
            数.GameObject.位置(new Vector2(0.5f, 0.5f), 转盘画.格心(8, k, 字半径) - 心, new Vector2(80, 36));
        }

        return 页;
    }

    private static void 商店面板(GameObject root)
    {
        var (页, 框) = 面板布局.弹层("积分商店面板", root, new Vector2(680, 1080), "天元兑换", "关闭积分商店按钮");
        消费界面件.字("T剩余香囊", 框, string.Empty, 26, new Vector2(0, -106), new Vector2(600, 44), 界面样式.漆色);
        var 父 = 界面搭建.物体("商品父物体", 框);
        // Three columns of 196 with gaps of 10 make 608, and three rows of 270 with gaps of 12
        // make 834; 商品 uses the matching pitches, 206 and 282.
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -164), new Vector2(3 * 196 + 2 * 10, 3 * 270 + 2 * 12), new Vector2(0.5f, 1));
        // The controller fills child i of this parent for every entry of 香香商店表.商品, and its button
        // handler accepts 0 to 8. More goods need changes in all these places.
        for (var i = 0; i < 9; i++)
        {
            商品(父, i);
        }

        页.SetActive(false);
    }

    private static void 商品(GameObject 父, int i)
    {
        var 行 = 界面搭建.物体("商品" + i.ToString(CultureInfo.InvariantCulture), 父, UI基类.Tag按钮);
        // Fills row by row: good 5 has column 5 % 3 = 2 and row 5 / 3 = 1, which puts it at (412,
        // -282).
        行.Transform.Place(new Vector2(0, 1), new Vector2(i % 3 * 206, -(i / 3) * 282), new Vector2(196, 270), new Vector2(0, 1));
        var 底 = 行.加图(Color.White, 界面图集.列表行);
        底.Type = ImageType.Sliced;
        行.AddComponent<Button>().TargetGraphic = 底;
        // Creation order matters from here on: 初始化商店面板 reads child 0 as the frame, 1 as the limit,
        // 2 as the name and 3 as the price, whatever their places on the card.
        var 框 = 界面搭建.物体("品质框", 行);
        框.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(110, 110), new Vector2(0.5f, 1));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        // Must stay the frame's first child, since the controller sets the good's picture there.
        // It replaces only the sprite, so the tint and the kept aspect ratio set here apply to
        // every good.
        var 标 = 界面搭建.物体("图标", 框);
        标.铺满(14);
        标.加图(界面样式.浅字色, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
        var 限 = 界面搭建.文本("限制", 行, string.Empty, 20, 界面搭建.无标签);
        限.Color = 界面样式.提示字色;
        限.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(180, 30), new Vector2(0.5f, 0));
        var 名 = 界面搭建.文本("名字", 行, string.Empty, 22, 界面搭建.无标签);
        名.Color = 界面样式.漆色;
        名.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(184, 34), new Vector2(0.5f, 1));
        var 价 = 界面搭建.文本("价格", 行, string.Empty, 24, 界面搭建.无标签);
        价.Color = 界面样式.朱砂字色;
        价.Transform.Place(new Vector2(0.5f, 1), new Vector2(14, -170), new Vector2(140, 34), new Vector2(0.5f, 1));
        // Comes after the price so that it takes index 4 and leaves the four indexed children
        // where the controller expects them.
        var 香 = 界面搭建.图标("价格图标", 行, "incense", 26, 界面样式.朱砂字色);
        香.GameObject.Tag = 界面搭建.无标签;
        香.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(-56, -174), new Vector2(26, 26), new Vector2(0.5f, 1));
    }

    private static void 道具信息(GameObject root)
    {
        var 框 = 消费界面件.弹出页("道具信息页面", root, new Vector2(600, 620), "天元兑换");
        var 名 = 消费界面件.字("T道具详情name", 框, string.Empty, 32, new Vector2(0, -100), new Vector2(540, 48), 界面样式.漆色);
        名.标题字(描边: false);
        var 简 = 消费界面件.字("T道具简介", 框, string.Empty, 22, new Vector2(0, -160), new Vector2(520, 220), 界面样式.正文色, 对齐: TextAnchor.UpperLeft);
        简.Wrap = true;
        // The description of good 8 carries colour markup round the art's name, which would show
        // as plain characters without this.
        简.RichText = true;
        消费界面件.字("售价标签", 框, "售价", 26, new Vector2(-70, 130), new Vector2(100, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight, new Vector2(0.5f, 0));
        消费界面件.字("T售价", 框, string.Empty, 28, new Vector2(50, 130), new Vector2(140, 44), 界面样式.朱砂字色, 对齐: TextAnchor.MiddleLeft, 锚: new Vector2(0.5f, 0));
        // Buys the good in 当前兑换index, which 点击兑换道具 sets as it opens this page; the button itself
        // carries no index.
        var 买 = 界面搭建.按钮("购买道具按钮", 框, "兑换", 按钮样式.主);
        买.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 28), new Vector2(200, 76), new Vector2(0.5f, 0));
        var 关 = 界面搭建.按钮("关闭道具信息按钮", 框, "再想想", 按钮样式.次);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 28), new Vector2(200, 76), new Vector2(0.5f, 0));
    }
}
