/*
 * Builds the object tree of the disciple detail panel and leaves its changing texts empty. 构建 lays
 * out a full-screen root, a mask and one tall card, then calls the private builders for the
 * experience bar and the two bond pages. 弟子详情C later finds texts, slider, panels and buttons by
 * the names given here, so a name changed on one side must change on the other. Fixed captions are
 * written once, here.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>
/// The detail panel's layout: portrait and record, introduction, experience bar, meridian stage, the four panel
/// values, the talent art, the seven bonds, and the two pages "缘分详情" and "缘分说明详情".
/// </summary>
public static class 弟子详情布局
{
    public const string 资源路径 = "模块/弟子/A_弟子详情面板";

    [界面布局(资源路径, typeof(弟子详情C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("弟子详情面板");
        var 遮 = 界面搭建.物体("遮罩", root);
        遮.铺满();
        // Left clickable, unlike the pictures below, which pass 可点: false.
        遮.加图(遮罩);
        var 卡 = 纸卡("卡", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 1180));
        var 题 = 界面搭建.物体("题栏", 卡).位置(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(668, 76));
        题.加图(漆红, 可点: false).CornerRadius = 6;
        字("弟子名字", 题, string.Empty, 34, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 60), 白字, TextAnchor.MiddleCenter);
        var 关 = 按钮("关闭弟子详情按钮", 题, "关闭", 铜金, 24);
        关.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(96, 54), new Vector2(1, 0.5f));

        // 弟子详情C reads the portrait by the path "卡/头像框", so the frame must stay a direct child of
        // the card.
        头像("头像框", 卡, new Vector2(0, 1), new Vector2(110, -190), 170);
        字("弟子等级", 卡, string.Empty, 28, new Vector2(0, 1), new Vector2(440, -120), new Vector2(240, 40));
        // 无标签 marks captions with fixed wording; texts the controller looks up through 取文本 are
        // built without it.
        字("T等级标签", 卡, "等级", 24, new Vector2(0, 1), new Vector2(260, -120), new Vector2(80, 40), 漆边, tag: 界面搭建.无标签);
        字("T经脉标签", 卡, "经脉", 24, new Vector2(0, 1), new Vector2(260, -165), new Vector2(80, 40), 漆边, tag: 界面搭建.无标签);
        字("T经脉", 卡, string.Empty, 28, new Vector2(0, 1), new Vector2(440, -165), new Vector2(240, 40));
        字("T经验标签", 卡, "经验", 24, new Vector2(0, 1), new Vector2(260, -215), new Vector2(80, 40), 漆边, tag: 界面搭建.无标签);
        经验条(卡);
        字("T人物介绍", 卡, string.Empty, 22, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(620, 90), 墨字, TextAnchor.UpperLeft);

        (string 名, string 标)[] 值 = [("面板攻击", "基础攻击"), ("面板防御", "基础防御"), ("面板血量", "基础血量"), ("面板内力", "基础内力")];
        // Fills two columns, row by row: i = 3 gives x = 160 and y = -472, so its caption goes to
        // x = 80 and its value to x = 226. The first item of each pair is the name the controller
        // writes to.
        for (var i = 0; i < 4; i++)
        {
            var x = -160 + (i % 2) * 320;
            var y = -420 - (i / 2) * 52;
            字("标" + 值[i].名, 卡, 值[i].标, 24, new Vector2(0.5f, 1), new Vector2(x - 80, y), new Vector2(110, 44), 漆边, tag: 界面搭建.无标签);
            字(值[i].名, 卡, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(x + 66, y), new Vector2(170, 44));
        }

        字("T服丹加成", 卡, string.Empty, 22, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(620, 40), 墨字, TextAnchor.MiddleCenter);

        var 天赋 = 界面搭建.物体("天赋区", 卡).位置(new Vector2(0.5f, 1), new Vector2(0, -630), new Vector2(620, 150));
        天赋.加图(纸色深, 可点: false).CornerRadius = 8;
        字("T天赋标签", 天赋, "天赋武功", 24, new Vector2(0, 1), new Vector2(70, -28), new Vector2(120, 40), 漆边, tag: 界面搭建.无标签);
        字("T天赋武功", 天赋, string.Empty, 28, new Vector2(0, 1), new Vector2(270, -28), new Vector2(200, 40));
        字("天赋武功等级", 天赋, string.Empty, 26, new Vector2(1, 1), new Vector2(-60, -28), new Vector2(100, 40), 墨字, TextAnchor.MiddleRight);
        字("T天赋武功介绍", 天赋, string.Empty, 22, new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(590, 80), 墨字, TextAnchor.UpperLeft);

        // What the player does with this disciple from here: take a pill, comprehend the talent art.
        var 悟 = 按钮("参悟天赋武功按钮", 天赋, "参悟", 铜金, 24);
        // Ends 130 short of the area's right edge, leaving the corner to the art's level.
        悟.Transform.Place(new Vector2(1, 1), new Vector2(-130, -28), new Vector2(110, 50), new Vector2(1, 0.5f));

        字("T缘分标签", 卡, "缘分", 28, new Vector2(0, 1), new Vector2(80, -740), new Vector2(120, 44), 漆边, tag: 界面搭建.无标签);
        // Seven slots, three to a row: k = 5 lands at x = 0, y = -856, and k = 7 alone on the
        // third row at x = -210, y = -912. The controller also loops from 1 to 7, so both counts
        // must agree.
        for (var k = 1; k <= 7; k++)
        {
            var x = -210 + ((k - 1) % 3) * 210;
            var y = -800 - ((k - 1) / 3) * 56;
            var 格 = 界面搭建.物体("缘分格" + k, 卡).位置(new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(196, 46));
            格.加图(纸色深, 可点: false).CornerRadius = 6;
            // The text must be a direct child of its plate: 填缘分 hides an empty slot by switching
            // off the text's parent, which would be the whole card if the text sat there.
            字("缘分" + k, 格, string.Empty, 22, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 44), 墨字, TextAnchor.MiddleCenter);
        }

        // Shares the plates' space, so it starts hidden; 填缘分 shows it when the disciple has no
        // bond entry or the first bond is unknown.
        var 无 = 字("T无缘分", 卡, "该弟子暂无缘分", 26, new Vector2(0.5f, 1), new Vector2(0, -850), new Vector2(600, 50), 漆边, TextAnchor.MiddleCenter);
        无.GameObject.SetActive(false);

        var 详 = 按钮("缘分详情", 卡, "缘分详情", 朱砂, 28);
        // Three buttons 200 wide at steps of 215 leave gaps of 15.
        详.Transform.Place(new Vector2(0.5f, 0), new Vector2(-215, 36), new Vector2(200, 70), new Vector2(0.5f, 0));
        var 说明 = 按钮("查看缘分说明按钮", 卡, "缘分说明", 铜金, 28);
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(200, 70), new Vector2(0.5f, 0));
        var 服 = 按钮("弟子服丹按钮", 卡, "服丹", 朱砂, 28);
        服.Transform.Place(new Vector2(0.5f, 0), new Vector2(215, 36), new Vector2(200, 70), new Vector2(0.5f, 0));

        缘分详情(root);
        缘分说明(root);
        return root;
    }

    private static void 经验条(GameObject 卡)
    {
        // 经验条布局 both builds this slider and fills it later, through the name "S_经验条".
        经验条布局.构建("S_经验条", 卡).GameObject.位置(new Vector2(0, 1), new Vector2(460, -215), new Vector2(260, 30));
    }

    private static void 缘分详情(GameObject root)
    {
        // The title is passed empty because 缘分标题 carries the disciple's name, set on opening. The
        // page shares its name with the button that opens it.
        var p = 弹出面板("缘分详情", root, new Vector2(640, 900), string.Empty);
        var 卡 = p.Get("卡");
        字("缘分标题", 卡.Get("题栏"), string.Empty, 32, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 60), 金字, TextAnchor.MiddleCenter);
        // Steps of 96 for texts 88 high leave 8 between them; the seventh sits at y = -696.
        for (var k = 1; k <= 7; k++)
        {
            字("缘分描述" + k, 卡, string.Empty, 22, new Vector2(0.5f, 1), new Vector2(0, -120 - (k - 1) * 96), new Vector2(580, 88), 墨字, TextAnchor.UpperLeft);
        }

        var 关 = 按钮("关闭缘分详情", 卡, "关 闭", 铜金, 28);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 64), new Vector2(0.5f, 0));
    }

    private static void 缘分说明(GameObject root)
    {
        var p = 弹出面板("缘分说明详情", root, new Vector2(600, 520), "缘分说明");
        var 卡 = p.Get("卡");
        字("说明", 卡, "同时上阵指定弟子、装备指定装备或学会指定武功, 即可激活缘分, 获得相应属性加成。", 24,
            new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(520, 200), 墨字, TextAnchor.UpperLeft, 界面搭建.无标签);
        var 关 = 按钮("关闭缘分说明详情按钮", 卡, "知道了", 铜金, 28);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 64), new Vector2(0.5f, 0));
    }
}
