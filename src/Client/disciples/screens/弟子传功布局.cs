/*
 * Builds the object tree of the pass-on screen, and 弟子传功C then drives it by node name. The two
 * full-size pages take turns: 初始页面 shows until a pick is accepted, then 传功详情页面 replaces it. The
 * picker and the confirmation are popups on the same root, opened and closed by the controller.
 * Labels created with empty text get their words at run time, so a renamed or moved node needs the
 * same change in the controller's lookups and button table.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The pass-on screen's layout: the receiver alone ("初始页面"), the receiver beside the dismissed disciple
/// with the preview ("传功详情页面"), the grade-tabbed picker ("选择散功弟子") and the confirmation ("传功确认提示").</summary>
public static class 弟子传功布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子传功";

    /// <summary>The picker's grade tabs' bar and buttons (甲, 乙, 丙), as the controller finds them.</summary>
    public const string 页签栏 = "页签栏";
    /// <summary>
    /// The order is a contract: the index of the pressed tab becomes 上次选中的筛选是, which 弟子传功C.当前列表
    /// switches on. Pressing "查看乙" gives 1 and so lists 乙弟子列表.
    /// </summary>
    public static readonly string[] 页签 = ["查看甲", "查看乙", "查看丙"];

    [界面布局(typeof(弟子传功C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子传功", "弟子传功");

        var 初 = 界面搭建.物体("初始页面", root, UI基类.Tag面板);
        初.铺满();
        // The controller fills the portrait through the path "初始页面/受功卡/头像框", so both the names and
        // the nesting must stay.
        var 卡 = 纸卡("受功卡", 初, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(680, 360));
        头像("头像框", 卡, new Vector2(0.5f, 1), new Vector2(0, -120), 180);
        字("弟子名字", 卡, string.Empty, 34, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(600, 50), 墨字, TextAnchor.MiddleCenter);
        字("弟子等级", 卡, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(0, -305), new Vector2(600, 44), 漆边, TextAnchor.MiddleCenter);
        // Where the dismissed disciple goes: an empty seat under the receiver, its strength flowing up to it.
        字("T传向", 初, "↑", 48, new Vector2(0.5f, 1), new Vector2(0, -515), new Vector2(80, 60), 金字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        var 空 = 纸卡("散功空位", 初, new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(680, 280));
        var 座 = 界面搭建.物体("空座", 空).位置(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(150, 150));
        // Half of the 150 side, which turns the square into a disc.
        座.加图(纸色深, 可点: false).CornerRadius = 75;
        var 影 = 界面搭建.图标("空座图", 座, "meditation", 96, 漆边 with { A = 0.55f });
        影.GameObject.Tag = 界面搭建.无标签;
        影.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        字("T散功空位", 空, "散功弟子", 28, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(600, 44), 朱砂, TextAnchor.MiddleCenter, 界面搭建.无标签);
        var 选 = 按钮("选择传功弟子", 初, "选择散功弟子", 朱砂, 32);
        选.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(360, 96), new Vector2(0.5f, 0));

        var 详 = 界面搭建.物体("传功详情页面", root, UI基类.Tag面板);
        详.铺满();
        // The card is split by anchors at a quarter and three quarters of its 680 width: the
        // receiver centres on 170, the dismissed disciple on 510.
        var 上 = 纸卡("双方卡", 详, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(680, 260));
        字("传功详情弟子名字", 上, string.Empty, 30, new Vector2(0.25f, 1), new Vector2(0, -70), new Vector2(320, 46), 墨字, TextAnchor.MiddleCenter);
        字("传功详情弟子等级", 上, string.Empty, 26, new Vector2(0.25f, 1), new Vector2(0, -120), new Vector2(320, 40), 漆边, TextAnchor.MiddleCenter);
        字("T受功", 上, "受功弟子", 24, new Vector2(0.25f, 1), new Vector2(0, -180), new Vector2(320, 40), 玉字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // Centred at 510 - 120 = 390, left of the name, which is narrowed to 260 and shifted 20
        // right to make room. The controller replaces the sprite only when a grade letter is found
        // for the disciple.
        var 品 = 界面搭建.物体("传功弟子品质图", 上, UI基类.Tag图);
        品.Transform.Place(new Vector2(0.75f, 1), new Vector2(-120, -70), new Vector2(44, 44), new Vector2(0.5f, 0.5f));
        品.加图(漆红, 可点: false).CornerRadius = 6;
        字("传功弟子名字", 上, string.Empty, 30, new Vector2(0.75f, 1), new Vector2(20, -70), new Vector2(260, 46), 墨字, TextAnchor.MiddleCenter);
        字("传功弟子弟子等级", 上, string.Empty, 26, new Vector2(0.75f, 1), new Vector2(0, -120), new Vector2(320, 40), 漆边, TextAnchor.MiddleCenter);
        字("T散功", 上, "散功弟子", 24, new Vector2(0.75f, 1), new Vector2(0, -180), new Vector2(320, 40), 朱砂, TextAnchor.MiddleCenter, 界面搭建.无标签);

        var 下 = 纸卡("预览卡", 详, new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(680, 420));
        字("弟子传功等级变化", 下, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(-120, -60), new Vector2(360, 44), 墨字, TextAnchor.MiddleRight);
        字("弟子传功前等级", 下, string.Empty, 30, new Vector2(0.5f, 1), new Vector2(100, -60), new Vector2(80, 44), 墨字, TextAnchor.MiddleCenter);
        字("T箭头", 下, "→", 30, new Vector2(0.5f, 1), new Vector2(170, -60), new Vector2(60, 44), 金线, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // Holds an estimate from 弟子传功后预计等级; the level really applied comes with the server's
        // reply.
        字("弟子传功后等级", 下, string.Empty, 30, new Vector2(0.5f, 1), new Vector2(240, -60), new Vector2(80, 44), 玉字, TextAnchor.MiddleCenter);
        字("传功弟子贡献", 下, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(-120, -130), new Vector2(360, 40), 墨字, TextAnchor.MiddleRight);
        // The controller sets no text here itself; it only hands the preview record to 执行填充. The
        // name equals that record's member, so keep the two alike.
        字("传功弟子贡献经验", 下, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(160, -130), new Vector2(200, 40), 玉字, TextAnchor.MiddleLeft);
        (string 名, string 标)[] 收 = [("获得魂魄", "魂魄"), ("获得培养丹", "培养丹"), ("银两", "玄石"), ("高人指点经验", "指点经验")];
        for (var i = 0; i < 收.Length; i++)
        {
            // Rows step down by 50, from -200 to -350 for the fourth, inside the card's 420
            // height; a fifth at -400 would touch its lower edge.
            var y = -200 - i * 50;
            // The caption can differ from the node name: 银两 reads "返还玄石:". Look values up by 名,
            // not by the wording shown.
            字("T" + 收[i].名, 下, "返还" + 收[i].标 + ":", 24, new Vector2(0.5f, 1), new Vector2(-120, y), new Vector2(360, 40), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
            字(收[i].名, 下, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(160, y), new Vector2(200, 40), 墨字, TextAnchor.MiddleLeft);
        }

        var 重选 = 按钮("重选散功弟子", 详, "重 选", 铜金, 30);
        重选.Transform.Place(new Vector2(0.5f, 0), new Vector2(-170, 120), new Vector2(280, 90), new Vector2(0.5f, 0));
        // Only opens the confirmation; the request goes out from "确认传功按钮".
        var 传 = 按钮("传功", 详, "传 功", 朱砂, 34);
        传.Transform.Place(new Vector2(0.5f, 0), new Vector2(170, 120), new Vector2(280, 90), new Vector2(0.5f, 0));
        详.SetActive(false);

        var 选择 = 弹出面板("选择散功弟子", root, new Vector2(680, 900), "选择散功弟子");
        var 选卡 = 选择.Get("卡");
        // The bar sits inside the popup's card, not directly under the root, and the controller
        // finds it with FindDeep by this name.
        var 栏 = 页签栏布局.构建(页签栏, 选卡, 600, (页签[0], "甲级"), (页签[1], "乙级"), (页签[2], "丙级"));
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(600, 页签栏布局.高), new Vector2(0.5f, 0.5f));

        // The row table is given the path "选择散功弟子/卡/弟子列表", so this node must stay a child of the
        // card.
        var 列表 = 界面搭建.物体("弟子列表", 选卡, UI基类.Tag不检查);
        列表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(640, 600), new Vector2(0.5f, 1));
        var r = 弟子行模板(列表, "此品级暂无弟子", 620, "弟子等级");
        // The row table is given this name too, and a press reaches the controller's method of the
        // same name with the row's index as data.
        var 选钮 = 按钮("选择散功按钮", r, "选 择", 朱砂, 26, 界面搭建.无标签);
        选钮.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 60), new Vector2(1, 0.5f));
        r.SetActive(false);
        var 关选 = 按钮("关闭选择散功弟子按钮", 选卡, "关 闭", 铜金, 28);
        关选.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(240, 70), new Vector2(0.5f, 0));

        var 确 = 弹出面板("传功确认提示", root, new Vector2(580, 460), "传功确认");
        var 确卡 = 确.Get("卡");
        字("T传功说明", 确卡, "散功将消耗九转散功丹×1，散功弟子将离开门派。", 26, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(500, 100), 墨字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // Without a pill the controller only shows a hint and leaves this panel open; a successful
        // reply hides it and closes the screen.
        var 是 = 按钮("确认传功按钮", 确卡, "确 定", 朱砂, 28);
        是.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        var 否 = 按钮("关闭传功提示按钮", 确卡, "取 消", 铜金, 28);
        否.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        return root;
    }
}
