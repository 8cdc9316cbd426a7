/*
 * Builds the pavilion page as a tree of named objects and returns its root; it holds no state and
 * sends nothing. 构建 lays the holdings, four slots and refresh row downwards from the top edge and
 * pins the manual box to the bottom, leaving repeated pieces to three private helpers. The names
 * are the contract with 西施水阁C, which looks up texts, slots and buttons by them and overwrites the
 * starting values. A name changed here must therefore change there too.
 */
namespace Client.Encounters;

/// <summary>
/// The water pavilion "西施水阁": the holdings row (badges "T水阁令", refresh tokens "T水阁刷新令", "T元宝",
/// "T金叶子"), four exchange slots "兑换格1".."兑换格4" (name, count, badge price and "兑换按钮k"), the slots'
/// refresh "刷新兑换列表" with the countdown "T水阁刷新倒计时", and the manual box with the day's purchases
/// "T购买次数", its price "T所需元宝" and "水阁匣购买". The encounter hub opens it by the row its feature adds.
/// </summary>
public static class 西施水阁布局
{
    public const string 资源路径 = "模块/奇遇/B_西施水阁";

    /// <summary>
    /// The attribute ties the resource path to this builder and to 西施水阁C, the screen class whose
    /// lookups the tree must satisfy.
    /// </summary>
    [界面布局(资源路径, typeof(西施水阁C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("西施水阁", "西施水阁", new Vector2(660, 1120));
        var 内容 = 面板布局.内容(root);

        var 持 = 界面搭建.物体("持有", 内容);
        持.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(596, 110), new Vector2(0.5f, 1));
        持.加切片图(界面图集.列表行, 可点: false);
        // Text names and captions differ: 西施水阁C writes the badge count into "T水阁令", not the count
        // of the 水阁令 material that slots hand out. Likewise "T元宝" is captioned 灵石 and "T金叶子" 灵玉.
        持有(持, "ribbon-medal", "水阁徽章", "T水阁令", 0);
        持有(持, "anticlockwise-rotation", "刷新令", "T水阁刷新令", 1);
        持有(持, "crystal-cluster", "灵石", "T元宝", 2);
        持有(持, "emerald", "灵玉", "T金叶子", 3);

        // Slots are 120 high on a step of 132, so their tops fall at -126, -258, -390 and -522
        // with gaps of 12. The loop leaves y at -654, which places the refresh row below, so
        // another slot would push that row down by 132.
        var y = -126f;
        for (var k = 1; k <= 4; k++)
        {
            兑换格(内容, k, y);
            y -= 132;
        }

        // The slots' area before the pavilion has told its goods.
        空状态布局.构建(内容, "lotus-flower", "水阁今日尚无货品，稍候刷新再来看看", new Vector2(0, 112), 520);

        // The button's name is its key in the 按钮表 of 西施水阁C, where a click spends a refresh token
        // if the bag holds one.
        var 刷 = 界面搭建.按钮("刷新兑换列表", 内容, "刷新", 按钮样式.次);
        刷.Transform.Place(new Vector2(0, 1), new Vector2(20, y - 6), new Vector2(180, 64), new Vector2(0, 1));
        var 倒标 = 界面搭建.文本("倒计时标签", 内容, "自动刷新", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        倒标.Color = 界面样式.提示字色;
        倒标.Transform.Place(new Vector2(1, 1), new Vector2(-170, y - 6), new Vector2(160, 64), new Vector2(1, 1));
        // The text is only a starting value; FixedUpdate in 西施水阁C rewrites it from the last
        // refresh time.
        var 倒 = 界面搭建.文本("T水阁刷新倒计时", 内容, "03:00:00", 28, alignment: TextAnchor.MiddleLeft);
        倒.Color = 界面样式.漆色;
        倒.Transform.Place(new Vector2(1, 1), new Vector2(-20, y - 6), new Vector2(140, 64), new Vector2(1, 1));

        // Anchored to the bottom edge, so unlike the rows above it does not move with y.
        var 匣 = 界面搭建.物体("秘诀匣", 内容);
        匣.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(596, 150), new Vector2(0.5f, 0));
        匣.加切片图(界面图集.列表行, 可点: false);
        var 图 = 界面搭建.物体("匣图", 匣);
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        图.加图(Color.White, SpriteLibrary.FramedIcon("locked-box", 0), 可点: false);
        var 名 = 界面搭建.文本("匣名", 匣, "水阁秘诀匣", 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.漆色;
        名.标题字(描边: false);
        名.Transform.Place(new Vector2(0, 1), new Vector2(146, -14), new Vector2(240, 44), new Vector2(0, 1));
        字对(匣, "今日已购", "T购买次数", new Vector2(146, -62));
        // Left empty once the day's boxes are used up, when 西施水阁C also disables the buy button.
        字对(匣, "所需灵石", "T所需元宝", new Vector2(146, -104));
        var 买 = 界面搭建.按钮("水阁匣购买", 匣, "购买", 按钮样式.主);
        买.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(160, 76), new Vector2(1, 0.5f));
        return root;
    }

    // One holding: its icon at the left of the column, the caption over the count beside it, each line with room.
    private static void 持有(GameObject 持, string 图标, string 名, string 文本, int 列)
    {
        // Columns start at 16, 162, 308 and 454. Caption and count begin 50 further right and are
        // 94 wide, ending 2 short of the next column's start.
        var x = 16 + 列 * 146f;
        var 标 = 界面搭建.图标(文本 + "图标", 持, 图标, 44, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        var l = 界面搭建.文本(文本 + "标签", 持, 名, 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        l.Color = 界面样式.提示字色;
        l.Transform.Place(new Vector2(0, 1), new Vector2(x + 50, -18), new Vector2(94, 34), new Vector2(0, 1));
        var n = 界面搭建.文本(文本, 持, "0", 26, alignment: TextAnchor.MiddleLeft);
        n.Color = 界面样式.漆色;
        n.Transform.Place(new Vector2(0, 1), new Vector2(x + 50, -56), new Vector2(94, 36), new Vector2(0, 1));
    }

    /// <summary>
    /// The value starts 124 right of the caption, which is 120 wide, so a longer caption needs both
    /// numbers changed.
    /// </summary>
    private static void 字对(GameObject 父, string 标签, string 文本, Vector2 位置)
    {
        var l = 界面搭建.文本(文本 + "标签", 父, 标签, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        l.Color = 界面样式.提示字色;
        l.Transform.Place(new Vector2(0, 1), 位置, new Vector2(120, 36), new Vector2(0, 1));
        var n = 界面搭建.文本(文本, 父, string.Empty, 26, alignment: TextAnchor.MiddleLeft);
        n.Color = 界面样式.漆色;
        n.Transform.Place(new Vector2(0, 1), 位置 + new Vector2(124, 0), new Vector2(150, 36), new Vector2(0, 1));
    }

    /// <summary>
    /// k runs from 1 and is the suffix of the names 西施水阁C looks up, while its goods list counts
    /// from 0: a click on "兑换按钮3" exchanges entry 2. That class accepts only suffixes 1 to 4 and
    /// hides a slot that has no goods.
    /// </summary>
    private static void 兑换格(GameObject 内容, int k, float y)
    {
        var 号 = k.ToString(CultureInfo.InvariantCulture);
        var 行 = 界面搭建.物体("兑换格" + 号, 内容);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(596, 120), new Vector2(0.5f, 1));
        行.加切片图(界面图集.列表行, 可点: false);
        var 图 = 界面搭建.物体("兑换图" + 号, 行);
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(92, 92), new Vector2(0, 0.5f));
        // A starting picture only; 刷新水阁兑换列表 replaces it according to the goods in the slot.
        图.加图(Color.White, SpriteLibrary.FramedIcon("secret-book", 1), 可点: false);
        var 名 = 界面搭建.文本("T兑换名字" + 号, 行, string.Empty, 26, alignment: TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(124, -12), new Vector2(260, 40), new Vector2(0, 1));
        var 数标 = 界面搭建.文本("兑换数量标签" + 号, 行, "数量", 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        数标.Color = 界面样式.提示字色;
        数标.Transform.Place(new Vector2(0, 0), new Vector2(124, 14), new Vector2(60, 36), new Vector2(0, 0));
        var 数 = 界面搭建.文本("T兑换数量" + 号, 行, string.Empty, 24, alignment: TextAnchor.MiddleLeft);
        数.Color = 界面样式.漆色;
        数.Transform.Place(new Vector2(0, 0), new Vector2(182, 14), new Vector2(70, 36), new Vector2(0, 0));
        var 价标 = 界面搭建.图标("兑换价格图标" + 号, 行, "ribbon-medal", 30, 界面样式.漆色);
        价标.GameObject.Tag = 界面搭建.无标签;
        价标.GameObject.Transform.Place(new Vector2(0, 0), new Vector2(262, 17), new Vector2(30, 30), new Vector2(0, 0));
        var 价 = 界面搭建.文本("T兑换价格" + 号, 行, string.Empty, 24, alignment: TextAnchor.MiddleLeft);
        价.Color = 界面样式.漆色;
        价.Transform.Place(new Vector2(0, 0), new Vector2(298, 14), new Vector2(90, 36), new Vector2(0, 0));
        var 换 = 界面搭建.按钮("兑换按钮" + 号, 行, "兑换", 按钮样式.次);
        换.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(150, 68), new Vector2(1, 0.5f));
    }
}
