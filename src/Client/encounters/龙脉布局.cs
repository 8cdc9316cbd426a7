/*
 * Builds in code the whole interface tree of the 龙脉 treasure hunt and returns its root, with fixed
 * wording in place and changing texts left empty or at "0". 构建 makes the panel, stacks the entry
 * page and the board in its content area, then hangs the popups directly under the root. Helpers
 * place the repeated pieces: ring cells, holdings rows, price words and popup frames. No state is
 * kept here, so object names and child order are what other code has to find things by; 龙脉巡览, for
 * one, presses buttons by name.
 */
using Client.Equipment;

namespace Client.Encounters;

/// <summary>
/// The treasure hunt "龙脉" (神王宝库): an entry page with "进入探宝按钮", and over it the board "探宝页面": the ring
/// "探宝列表" of 20 cells (cell k is child k, clockwise from the upper left; its child 0 holds the reward's name,
/// count text and icon, child 1 the current-cell highlight, child 2 the piece marker), the holdings and distances
/// inside the ring, and the dig, ten-dig, room, advertisement, leave-room and haul buttons below it. Popups: the
/// collapse notice "密室崩塌提示", the day's haul "今日得宝" and "十连探宝获得".
/// </summary>
public static class 龙脉布局
{
    /// <summary>
    /// Ties 构建 to 龙脉C through the layout attribute, so the path and the builder have to change
    /// together.
    /// </summary>
    public const string 资源路径 = "模块/奇遇/B_龙脉";

    /// <summary>The cells' backgrounds inside a secret room.</summary>
    public static readonly Color 密室颜色 = Color.FromBytes(0xEC, 0xE2, 0xF8);

    /// <summary>
    /// The pitch exceeds the cell size by 6 in both directions (104 − 98, 118 − 112), which is the
    /// gap between neighbours. Raise a size without its pitch and the cells close up or overlap;
    /// ring, centre box and button rows are computed from the pitch.
    /// </summary>
    private const float 格宽 = 98;
    private const float 格高 = 112;
    private const float 横距 = 104;
    private const float 纵距 = 118;

    /// <summary>The haul's eight texts with their labels and icons, in the reply's order.</summary>
    public static readonly IReadOnlyList<(string 文本, string 名, string 图标)> 得宝行 =
    [
        ("T今日得宝_金叶子", "灵玉", "emerald"),
        ("T今日得宝_银两", "玄石", "ore"),
        ("T今日得宝_闭关卷轴", "闭关卷轴", "tied-scroll"),
        ("T今日得宝_行舟令", "行舟令", "sailboat"),
        ("T今日得宝_参悟经验", "参悟经验", "concentration-orb"),
        ("T今日得宝_普通精炼材料包", "普通精炼材料包", "swap-bag"),
        ("T今日得宝_高级精炼材料包", "高级精炼材料包", "swap-bag"),
        ("T今日得宝_稀有精炼材料包", "稀有精炼材料包", "swap-bag"),
    ];

    /// <summary>The icon of a cell's reward name; none for a blank cell.</summary>
    /// <summary>What a tile calls the cell that triples the next landing.</summary>
    public const string 倍数格名 = "三倍";

    /// <summary>
    /// Exact names are tried first, then the ordinal suffix 材料包, so "稀有精炼材料包" gives "swap-bag"
    /// without an arm of its own. An unknown name gets the generic icon; only null or empty gives
    /// null, so callers must handle that. The tripling cell is matched as "╳3": the text in 倍数格名
    /// would fall through to the generic icon.
    /// </summary>
    public static string? 图标(string? 名) => 名 switch
    {
        null or "" => null,
        "神王令箭" => "stone-tablet",
        "神王秘令" => "seven-pointed-star",
        "╳3" => "sparkles",
        "玄石" => "ore",
        "灵玉" => "emerald",
        "参悟经验" => "concentration-orb",
        "行舟令" => "sailboat",
        "闭关卷轴" => "tied-scroll",
        _ when 名.EndsWith("材料包", StringComparison.Ordinal) => "swap-bag",
        _ => 图标表.通用,
    };

    /// <summary>Where cell <paramref name="k"/> sits on the 6 × 6 ring: column and row from the upper left.</summary>
    public static (int 列, int 行) 格位(int k) => k switch
    {
        < 6 => (k, 0),
        < 10 => (5, k - 5),
        < 16 => (15 - k, 5),
        _ => (0, 20 - k),
    };

    /// <summary>
    /// Later siblings draw over earlier ones, so the order of the calls matters: the board goes
    /// after the entry page it covers, and the popups go under the root after the content.
    /// </summary>
    [界面布局(资源路径, typeof(龙脉C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("龙脉", "神王宝库", new Vector2(690, 1200));
        var 内容 = 面板布局.内容(root);
        入口(内容);
        棋盘(内容);
        崩塌提示(root);
        今日得宝(root);
        十连获得(root);
        return root;
    }

    /// <summary>
    /// Left active, unlike the board, so this is the page seen when the panel opens.
    /// </summary>
    private static void 入口(GameObject 内容)
    {
        奇遇布局件.画像("宝库图", 内容, -40, 300, "宝库山", "mountains", 220);

        var 名 = 界面搭建.文本("宝库名", 内容, "龙脉深处 · 神王宝库", 36, 界面搭建.无标签);
        名.Color = 界面样式.漆色;
        名.标题字(描边: false);
        名.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(560, 56), new Vector2(0.5f, 1));

        var 说明 = 界面搭建.文本("宝库说明", 内容,
            "掷骰探宝，棋子停在哪一格便得哪一格的宝物。\n每次花费一枚神王令箭，没有令箭时花费20灵石。\n走满步数可开启密室，密室中宝物更丰，\n步数走尽密室便会崩塌。", 26, 界面搭建.无标签);
        说明.Color = 界面样式.正文色;
        说明.LineSpacing = 1.4f;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -450), new Vector2(580, 220), new Vector2(0.5f, 1));

        var 进 = 界面搭建.按钮("进入探宝按钮", 内容, "进入探宝", 按钮样式.主);
        进.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(320, 92), new Vector2(0.5f, 0));
        // Relies on the button helper putting its label at child 0; if that child carried no Text,
        // this line would throw while the layout is being built. The two dig buttons below depend
        // on the same thing.
        进.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 34;
    }

    private static void 棋盘(GameObject 内容)
    {
        var 页 = 界面搭建.物体("探宝页面", 内容, UI基类.Tag面板);
        页.铺满();
        // The board covers the entry page beneath it with the panel's own parchment.
        页.加图(界面样式.面板色);

        var 环 = 界面搭建.物体("探宝列表", 页);
        环.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(6 * 横距, 6 * 纵距), new Vector2(0.5f, 1));
        // Cells are added before anything else in the ring, which is what makes child k equal cell
        // k. 中央 follows as child 20; adding an object ahead of this loop would shift every cell's
        // index.
        for (var k = 0; k < 20; k++)
        {
            格子(环, k);
        }

        var 中 = 界面搭建.物体("中央", 环);
        // The hole inside the ring is 4 × 4 pitches, 416 by 472; taking 12 off each side gives 404
        // by 460, a margin of 6 all round.
        中.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4 * 横距 - 12, 4 * 纵距 - 12));
        中.加切片图(界面图集.列表行, 可点: false);

        var 步 = 界面搭建.文本("T探宝步数", 中, string.Empty, 40);
        步.Color = 界面样式.朱砂字色;
        步.标题字(描边: false);
        步.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(380, 56), new Vector2(0.5f, 1));
        var 骰 = 界面搭建.物体("骰面", 中, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(-140, -42), new Vector2(60, 60));
        骰.加图(Color.White, 骰子画.面(1), 可点: false);
        骰.SetActive(false);

        // Rows step down by 48. The object names do not match the wording shown (T牛羊皮纸 reads 神王令箭,
        // T金叶子num reads 灵玉), so treat them as lookup keys and don't rename them to suit the label.
        持有(中, "令箭图标", "stone-tablet", "T牛羊皮纸", "神王令箭:", "T牛羊皮纸num", -78);
        持有(中, "灵石图标", "crystal-cluster", "灵石标签", "灵石:", "T元宝num", -126);
        持有(中, "灵玉图标", "emerald", "灵玉标签", "灵玉:", "T金叶子num", -174);

        var 距 = 界面搭建.文本("T密室距离", 中, string.Empty, 24);
        距.Color = 界面样式.漆色;
        距.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -232), new Vector2(380, 36), new Vector2(0.5f, 1));
        var 触 = 界面搭建.文本("T今日密室触发", 中, string.Empty, 22);
        触.Color = 界面样式.提示字色;
        触.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(380, 34), new Vector2(0.5f, 1));

        var 室 = 界面搭建.按钮("密室按钮", 中, "进入密室", 按钮样式.主);
        室.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(240, 72), new Vector2(0.5f, 0));
        // Starts hidden. The tour's 点 refuses an inactive control, so its room step succeeds only
        // once this button has been shown.
        室.GameObject.SetActive(false);
        var 广 = 界面搭建.按钮("增加密室次数按钮", 中, "看广告 增加密室", 按钮样式.次);
        广.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(260, 64), new Vector2(0.5f, 0));
        广.GameObject.SetActive(false);

        // Starts 20 below the ring: −6 × 118 − 20 = −728. The 88-high buttons end at −816, the
        // price line runs from −832 to −872, and the last row starts at −898; a taller row needs a
        // larger step after it.
        var y = -6 * 纵距 - 20;
        var 探 = 界面搭建.按钮("探宝按钮", 页, "探宝", 按钮样式.主);
        探.Transform.Place(new Vector2(0.5f, 1), new Vector2(-150, y), new Vector2(260, 88), new Vector2(0.5f, 1));
        探.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 32;
        var 十 = 界面搭建.按钮("探10次按钮", 页, "探宝10次", 按钮样式.次);
        十.Transform.Place(new Vector2(0.5f, 1), new Vector2(150, y), new Vector2(260, 88), new Vector2(0.5f, 1));
        十.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 30;

        // The price of one dig: the token named by the board, or 灵石.
        y -= 104;
        var 价 = 界面搭建.物体("探宝花费", 页);
        价.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(600, 40), new Vector2(0.5f, 1));
        // Widths follow the texts and nothing is stretched, so the line stays packed and centred
        // whatever length the filled-in token name and price have. The children read left to right
        // in the order they are added.
        价.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 6, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = true, ChildControlHeight = true,
            ChildForceExpandWidth = false, ChildForceExpandHeight = true,
        });
        花费字(价, "花费标签", "每次花费", 界面搭建.无标签);
        花费字(价, "T牛羊皮纸1", string.Empty, UI基类.Tag文本);
        花费字(价, "花费或", "或", 界面搭建.无标签);
        花费字(价, "T元宝需求文字", string.Empty, UI基类.Tag文本).Color = 界面样式.朱砂字色;
        花费字(价, "花费灵石", "灵石", 界面搭建.无标签);

        y -= 66;
        var 宝 = 界面搭建.按钮("今日得宝按钮", 页, "今日得宝", 按钮样式.浅);
        宝.Transform.Place(new Vector2(0.5f, 1), new Vector2(-150, y), new Vector2(220, 68), new Vector2(0.5f, 1));
        var 出 = 界面搭建.按钮("退出探宝按钮", 页, "离开密室", 按钮样式.浅);
        出.Transform.Place(new Vector2(0.5f, 1), new Vector2(150, y), new Vector2(220, 68), new Vector2(0.5f, 1));
        出.GameObject.SetActive(false);

        // Switched off last, since an active board would cover the entry page and its button from
        // the start.
        页.SetActive(false);
    }

    /// <summary>
    /// Sets no position, because the parent's layout group does that; the Text is returned so a
    /// caller can recolour it.
    /// </summary>
    private static Text 花费字(GameObject 行, string 名字, string 字, string 标签)
    {
        var o = 界面搭建.物体(名字, 行, 标签);
        return o.加文本(字, 24, TextAnchor.MiddleCenter, 界面样式.正文色);
    }

    private static void 持有(GameObject 中, string 图名, string 图标, string 标签名, string 标签, string 数名, float y)
    {
        var 标 = 界面搭建.图标(图名, 中, 图标, 40, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(40, y), new Vector2(40, 40), new Vector2(0, 1));
        // Only a label whose name starts with T gets the text tag: T牛羊皮纸 does, while 灵石标签 and 灵玉标签
        // are left untagged.
        var l = 界面搭建.文本(标签名, 中, 标签, 26, 标签名.StartsWith('T') ? UI基类.Tag文本 : 界面搭建.无标签, TextAnchor.MiddleLeft);
        l.Color = 界面样式.提示字色;
        // The text box is 44 high against the icon's 40, so it is raised by 2 to share the icon's
        // centre line at y − 20.
        l.Transform.Place(new Vector2(0, 1), new Vector2(92, y + 2), new Vector2(140, 44), new Vector2(0, 1));
        var n = 界面搭建.文本(数名, 中, "0", 28, alignment: TextAnchor.MiddleLeft);
        n.Color = 界面样式.漆色;
        n.Transform.Place(new Vector2(0, 1), new Vector2(236, y + 2), new Vector2(150, 44), new Vector2(0, 1));
    }

    /// <summary>Cell <paramref name="k"/>: its framed background, the reward (name, count, icon), the highlight, the piece.</summary>
    private static void 格子(GameObject 环, int k)
    {
        var (列, 行) = 格位(k);
        var 格 = 界面搭建.物体("格子" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), 环);
        // Places the cell by its centre, with y running downwards as negative. Cell 7 is column 5,
        // row 2: x = 5 × 104 + 52 = 572, y = −236 − 59 = −295.
        格.Transform.Place(new Vector2(0, 1), new Vector2(列 * 横距 + 横距 / 2, -(行 * 纵距) - 纵距 / 2), new Vector2(格宽, 格高), new Vector2(0.5f, 0.5f));
        格.加切片图(界面图集.列表行, 可点: false);

        // The cell's child numbers come from creation order, so 奖励, 高亮 and 棋子 must stay in this
        // sequence.
        var 奖 = 界面搭建.物体("奖励", 格);
        奖.铺满();
        var 名 = 界面搭建.文本("名字", 奖, string.Empty, 20, 界面搭建.无标签);
        名.Color = 界面样式.正文色;
        // One line: a long name shrinks a little, then ends in "…" (the board fills it so).
        名.Wrap = false;
        // Measured from the bottom of the 112-high cell, the count takes 2–32, the name 32–62 and
        // the icon 64–104, so none of them can grow without moving another.
        名.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 32), new Vector2(格宽 - 8, 30), new Vector2(0.5f, 0));
        var 数 = 界面搭建.文本("数量", 奖, string.Empty, 20, 界面搭建.无标签);
        // Lacquer rather than cinnabar: it keeps its contrast on the room's tint too.
        数.Color = 界面样式.漆色;
        数.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(格宽 - 8, 30), new Vector2(0.5f, 0));
        var 图 = 界面搭建.图标("图标", 奖, 图标表.通用, 36, 界面样式.漆色);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(40, 40), new Vector2(0.5f, 1));

        // The piece's cell is ringed in gold around its edge, so its reward stays readable on the plain cell.
        var 亮 = 界面搭建.物体("高亮", 格);
        亮.铺满(-4);
        foreach (var (min, max, 大小) in new[]
        {
            (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 5)),
            (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 5)),
            (new Vector2(0, 0), new Vector2(0, 1), new Vector2(5, 0)),
            (new Vector2(1, 0), new Vector2(1, 1), new Vector2(5, 0)),
        })
        {
            var 边 = 界面搭建.物体("边", 亮);
            边.Transform.AnchorMin = min;
            边.Transform.AnchorMax = max;
            // On the axis where both anchors agree, the pivot sits on that same edge, so the strip
            // grows inwards; the other axis stretches with the parent. The top strip, anchored
            // (0,1)–(1,1), gets pivot (0.5, 1) and size (0, 5): full width, 5 thick.
            边.Transform.Pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
            边.Transform.SizeDelta = 大小;
            边.加图(界面样式.金线, 可点: false);
        }

        亮.SetActive(false);

        // Every cell has its own hidden piece and highlight, so the current cell is shown by
        // switching them on rather than by moving one object. Added last, the piece draws over the
        // reward and the ring.
        var 子 = 界面搭建.物体("棋子", 格);
        // The piece stands on the cell's upper corner, leaving the reward readable.
        子.Transform.Place(new Vector2(0, 1), new Vector2(16, -16), new Vector2(50, 50), new Vector2(0.5f, 0.5f));
        子.加图(Color.White, SpriteLibrary.Badge("dragon-orb", 0), 可点: false);
        子.SetActive(false);
    }

    /// <summary>
    /// The popup hangs directly under the root and its content goes into the frame handed back; the
    /// tour's path 龙脉/今日得宝/框/标题栏/标题 relies on that nesting.
    /// </summary>
    private static void 弹页(GameObject root, string 名字, Vector2 大小, string 标题, out GameObject 框)
    {
        框 = 功能布局件.隐藏弹层(名字, root, 大小, 标题);
    }

    private static void 崩塌提示(GameObject root)
    {
        弹页(root, "密室崩塌提示", new Vector2(560, 420), "密室崩塌", out var 框);
        var 图 = 界面搭建.图标("崩塌图", 框, "meteor-impact", 界面样式.大图标, 界面样式.漆色);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(界面样式.大图标, 界面样式.大图标), new Vector2(0.5f, 1));
        var 字 = 界面搭建.文本("崩塌说明", 框, "密室步数已尽，轰然崩塌！\n继续探宝，走满步数可再开密室。", 26, 界面搭建.无标签);
        字.Color = 界面样式.正文色;
        // Ends at −300, while the button's top edge is at −314 in this 420-high frame, so a third
        // line of text needs a taller popup.
        字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(500, 90), new Vector2(0.5f, 1));
        var 确 = 界面搭建.按钮("确认密室崩塌", 框, "确定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 76), new Vector2(0.5f, 0));
    }

    private static void 今日得宝(GameObject root)
    {
        弹页(root, "今日得宝", new Vector2(600, 760), "今日得宝", out var 框);
        // Eight rows of 62 put the last one at −544 to −588, and the button's top edge is at −654.
        // A ninth row would end at −650 and just fit; a tenth needs a taller frame.
        var y = -110f;
        foreach (var (文本, 名, 图标) in 得宝行)
        {
            var 标 = 界面搭建.图标(文本 + "图标", 框, 图标, 44, 界面样式.漆色);
            标.GameObject.Tag = 界面搭建.无标签;
            标.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(70, y), new Vector2(44, 44), new Vector2(0, 1));
            var l = 界面搭建.文本(文本 + "标签", 框, 名, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
            l.Color = 界面样式.提示字色;
            l.Transform.Place(new Vector2(0, 1), new Vector2(130, y), new Vector2(240, 44), new Vector2(0, 1));
            // The amount carries the bare name from 得宝行, while its icon and label add a suffix, so
            // a search for that exact name finds the number.
            var n = 界面搭建.文本(文本, 框, "0", 28, alignment: TextAnchor.MiddleRight);
            n.Color = 界面样式.漆色;
            n.Transform.Place(new Vector2(1, 1), new Vector2(-70, y), new Vector2(200, 44), new Vector2(1, 1));
            y -= 62;
        }

        var 确 = 界面搭建.按钮("确定今日得宝按钮", 框, "确定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 76), new Vector2(0.5f, 0));
    }

    /// <summary>
    /// Holds a fixed sentence and no amounts; the tour's ten-dig step looks for the rewards in
    /// 展示奖励面板 instead.
    /// </summary>
    private static void 十连获得(GameObject root)
    {
        弹页(root, "十连探宝获得", new Vector2(560, 380), "十连探宝", out var 框);
        var 字 = 界面搭建.文本("十连说明", 框, "十次探宝所得已收入囊中。", 26, 界面搭建.无标签);
        字.Color = 界面样式.正文色;
        字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(500, 60), new Vector2(0.5f, 1));
        var 确 = 界面搭建.按钮("确定十连探宝按钮", 框, "确定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 76), new Vector2(0.5f, 0));
    }
}
