/*
 * Builds the object tree of the bank screen and holds no state or game logic. 构建 makes the root
 * and its content area, then hands them to one private builder per page. The buy page and the
 * bought page both fill the same content area, and the buy page is the one left active. Card and
 * row captions are read from 钱庄表 while building, whereas the held note's name starts empty and the
 * rebate amounts start at "0". Repeated objects carry a zero-based index at the end of their
 * names, so code that looks them up depends on those names.
 */
using Client.Events;
using Rules.Events;

namespace Client.Spending;

/// <summary>
/// The bank "钱庄": the buy page "购买钱票页面" with three note cards (buttons "购买铜票", "购买银票", "购买金票"), the
/// bought page "已购买钱票页面" with the note's name "T钱票类型" and eight rebate rows under "钱票父物体" (row k:
/// the level, "T返利金额k", the claim button "领取返利k", the stamp "已领取返利k", the note "未达等级k"), and the
/// explanation "钱庄详情页面" opened by "钱庄详情按钮" and closed by "关闭钱庄详情按钮".
/// </summary>
public static class 钱庄布局
{
    public const string 资源路径 = "模块/奇遇/B_钱庄";

    /// <summary>
    /// Runs parallel to 票品质, 钱庄表.名字 and 钱庄表.价格: index i means the same card in all four, so a
    /// change of order has to be made in each.
    /// </summary>
    private static readonly string[] 票按钮 = ["购买铜票", "购买银票", "购买金票"];
    /// <summary>
    /// One number picks both the icon's frame and the name's colour in 票卡, which keeps the two
    /// matching; the first card takes 2 and the last takes 0.
    /// </summary>
    private static readonly int[] 票品质 = [2, 1, 0];

    [界面布局(资源路径, typeof(钱庄C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("钱庄", "钱庄", new Vector2(680, 1080));
        var 内容 = 面板布局.内容(root);

        // Placed in 内容 and not in a page, so switching between the buy page and the bought page
        // does not hide it; 详情页 hangs from the root for the same reason.
        var 详 = 界面搭建.按钮("钱庄详情按钮", 内容, "钱庄说明", 按钮样式.次);
        详.Transform.Place(new Vector2(1, 1), new Vector2(0, 0), new Vector2(170, 60), new Vector2(1, 1));

        购买页(内容);
        已购页(内容);
        详情页(root);
        return root;
    }

    private static void 购买页(GameObject 内容)
    {
        var 页 = 界面搭建.物体("购买钱票页面", 内容, UI基类.Tag面板);
        页.铺满();
        消费界面件.字("钱庄标语", 页, "存入灵石换钱票，宗门每升一阶，钱庄返还灵玉", 24, new Vector2(0, -76), new Vector2(600, 40), 界面样式.正文色, 界面搭建.无标签);
        for (var i = 0; i < 3; i++)
        {
            票卡(页, i);
        }

        消费界面件.字("钱庄提示", 页, "每位宗主限购一张钱票，购买后按宗门等级领取返利", 22, new Vector2(0, 14), new Vector2(600, 36), 界面样式.提示字色, 界面搭建.无标签, 锚: new Vector2(0.5f, 0));
    }

    private static void 票卡(GameObject 页, int i)
    {
        var n = i.ToString(CultureInfo.InvariantCulture);
        var 卡 = 界面搭建.物体("票卡" + n, 页);
        // Cards are 230 high at a pitch of 246, leaving 16 between them: the tops fall at -130,
        // -376 and -622, and the last card ends at -852.
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -130 - i * 246), new Vector2(600, 230), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.列表行, 可点: false);
        var 图 = 界面搭建.物体("票图" + n, 卡);
        图.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(150, 150), new Vector2(0, 0.5f));
        图.加图(Color.White, SpriteLibrary.FramedIcon("gold-bar", 票品质[i]), 可点: false);
        var 名 = 消费界面件.字("票名" + n, 卡, 钱庄表.名字[i], 34, new Vector2(190, -22), new Vector2(220, 48), 奖励格布局.品质深色(票品质[i]), 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        名.标题字(描边: false);
        // 返利 takes the note's type counted from 1, while the name and price lists count from 0,
        // hence i + 1. The total is summed from the table, but the word for eight in the caption
        // below is fixed text.
        var 总 = 钱庄表.返利(i + 1).Sum().ToString(CultureInfo.InvariantCulture);
        消费界面件.字("票返" + n, 卡, "八次返利共" + 总 + "灵玉", 24, new Vector2(190, -80), new Vector2(380, 36), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 1));
        消费界面件.字("票价标签" + n, 卡, "售价", 24, new Vector2(190, 26), new Vector2(60, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 0));
        var 价区 = 界面搭建.物体("票价" + n, 卡);
        价区.Transform.Place(new Vector2(0, 0), new Vector2(250, 26), new Vector2(170, 44), new Vector2(0, 0));
        var 标 = 界面搭建.图标("票价图标" + n, 价区, 图标表.货币["灵石"], 32, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32), new Vector2(0, 0.5f));
        消费界面件.字("票价字" + n, 价区, 钱庄表.价格[i].ToString(CultureInfo.InvariantCulture), 28, new Vector2(40, 0), new Vector2(130, 44), 界面样式.漆色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        var 买 = 界面搭建.按钮(票按钮[i], 卡, "购买", 按钮样式.主);
        买.Transform.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(150, 72), new Vector2(1, 0));
    }

    private static void 已购页(GameObject 内容)
    {
        var 页 = 界面搭建.物体("已购买钱票页面", 内容, UI基类.Tag面板);
        页.铺满();
        // Two boxes 120 wide stand 120 apart, the label aligned right and the name aligned left,
        // so the texts meet where the boxes touch.
        消费界面件.字("已购标签", 页, "已持有", 26, new Vector2(-60, -76), new Vector2(120, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        var 类 = 消费界面件.字("T钱票类型", 页, string.Empty, 34, new Vector2(60, -76), new Vector2(120, 44), 界面样式.漆色, 对齐: TextAnchor.MiddleLeft);
        类.标题字(描边: false);
        var 父 = 界面搭建.物体("钱票父物体", 页);
        // The height has room for eight rows at the pitch used in 返利行: 8 * 94 = 752, and row 7
        // runs from -658 to -744. The loop below follows 钱庄表.返利数, so a different count needs a new
        // height here.
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(600, 8 * 94), new Vector2(0.5f, 1));
        for (var k = 0; k < 钱庄表.返利数; k++)
        {
            返利行(父, k);
        }

        // Both pages cover the same area, so this one starts hidden and the buy page shows first.
        页.SetActive(false);
    }

    private static void 返利行(GameObject 父, int k)
    {
        var n = k.ToString(CultureInfo.InvariantCulture);
        var 行 = 界面搭建.物体("返利行" + n, 父);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -k * 94), new Vector2(600, 86), new Vector2(0.5f, 1));
        行.加切片图(界面图集.列表行, 可点: false);
        var 级 = 消费界面件.字("返利等级" + n, 行, "宗门" + 钱庄表.钱票领取对应等级[k].ToString(CultureInfo.InvariantCulture) + "级", 26, new Vector2(24, 0), new Vector2(150, 44), 界面样式.漆色, 界面搭建.无标签, TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        级.标题字(描边: false);
        var 区 = 界面搭建.物体("返利区" + n, 行);
        区.Transform.Place(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(200, 44), new Vector2(0, 0.5f));
        var 标 = 界面搭建.图标("返利图标" + n, 区, 图标表.货币["灵玉"], 32, 界面样式.翠字色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32), new Vector2(0, 0.5f));
        消费界面件.字("T返利金额" + n, 区, "0", 28, new Vector2(40, 0), new Vector2(160, 44), 界面样式.翠字色, 对齐: TextAnchor.MiddleLeft, 锚: new Vector2(0, 0.5f));
        // The claim button, the stamp and the "未达等级" note share the right end of the row and would
        // overlap, so a row should show one of them at a time. The button and the note start
        // hidden.
        var 领 = 界面搭建.按钮("领取返利" + n, 行, "领取", 按钮样式.主);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 64), new Vector2(1, 0.5f));
        领.GameObject.SetActive(false);
        消费界面件.已领取印("已领取返利" + n, 行, new Vector2(-26, 0));
        var 未 = 界面搭建.文本("未达等级" + n, 行, "未达等级", 22, 界面搭建.无标签);
        未.Color = 界面样式.提示字色;
        未.Transform.Place(new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(120, 40), new Vector2(1, 0.5f));
        未.GameObject.SetActive(false);
    }

    private static void 详情页(GameObject root)
    {
        var 框 = 消费界面件.弹出页("钱庄详情页面", root, new Vector2(620, 620), "钱庄说明");
        // These prices, levels and totals are written out, while the cards and rows read theirs
        // from 钱庄表; a change in the table has to be repeated in this text.
        var 说 = 消费界面件.字("钱庄说明文", 框, string.Join("\n",
            "一、每位宗主可在钱庄购买铜票、银票或金票中的一张。",
            "二、铜票1000灵石，银票5000灵石，金票10000灵石。",
            "三、宗门达到10、15、20、25、30、35、40、45级时，各可领取一次灵玉返利。",
            "四、八次返利合计：铜票3888、银票19888、金票39888灵玉。"), 24, new Vector2(0, -100), new Vector2(540, 340), 界面样式.正文色, 界面搭建.无标签, TextAnchor.UpperLeft);
        说.Wrap = true;
        var 关 = 界面搭建.按钮("关闭钱庄详情按钮", 框, "知道了", 按钮样式.主);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
    }
}
