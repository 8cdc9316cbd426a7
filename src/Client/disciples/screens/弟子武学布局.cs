/*
 * Builds the object tree for martial learning in one pass and returns its root, reading no
 * disciple data: value labels start empty or at a fixed text. The shared helpers of 弟子界面部件 make
 * the screen, cards, labels and buttons, and 构建 supplies names, anchors and sizes. The main card
 * and the feed list come first, then the feed buttons, then two popups that start hidden. Object
 * names and tags act as lookup keys, so renaming an object means changing the code that asks for
 * it.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The martial learning screen's layout: the disciple's martial level, experience bar and four parts with
/// their caps, the feed list "魂魄父物体" built from "hunpo_prefab", the feed buttons, the one-key panel and the
/// explanation panel.</summary>
public static class 弟子武学布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子武学";

    [界面布局(typeof(弟子武学C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子武学", "弟子武学");
        var 卡 = 纸卡("武学卡", root, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(680, 400));
        字("弟子名字", 卡, string.Empty, 32, new Vector2(0.5f, 1), new Vector2(-150, -50), new Vector2(320, 46), 墨字, TextAnchor.MiddleLeft);
        字("弟子资历", 卡, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(170, -50), new Vector2(260, 40), 漆边, TextAnchor.MiddleRight);
        // Fixed captions carry 无标签, while labels whose text is filled in later keep the default
        // text tag of 字.
        字("T境界", 卡, "武学境界:", 24, new Vector2(0.5f, 1), new Vector2(-220, -105), new Vector2(160, 40), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
        字("武学境界", 卡, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(-80, -105), new Vector2(120, 40), 墨字, TextAnchor.MiddleLeft);
        字("T等级", 卡, "武学等级:", 24, new Vector2(0.5f, 1), new Vector2(80, -105), new Vector2(160, 40), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
        字("武学等级", 卡, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(220, -105), new Vector2(120, 40), 墨字, TextAnchor.MiddleLeft);
        var 槽 = 界面搭建.物体("经验槽", 卡).位置(new Vector2(0.5f, 1), new Vector2(0, -155), new Vector2(600, 30));
        槽.加图(纸色深, 可点: false).CornerRadius = 8;
        var 条 = 界面搭建.物体("武学经验", 槽, UI基类.Tag图);
        // The inset of 3 leaves a 594 by 24 bar inside the 600 by 30 trough, so the darker trough
        // shows as a rim.
        条.铺满(3);
        var 图 = 条.加图(玉绿, 可点: false);
        // Filled draws the share of the bar given by FillAmount, so progress changes that number
        // and not the bar's size; 0 leaves it empty until data arrives.
        图.Type = ImageType.Filled;
        图.FillAmount = 0;
        字("武学经验值", 槽, string.Empty, 22, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 30), 墨字, TextAnchor.MiddleCenter);
        (string 名, string 标)[] 部 = [("武学血", "血量"), ("武学攻", "攻击"), ("武学防", "防御"), ("武学内", "内力")];
        for (var i = 0; i < 4; i++)
        {
            // Even indexes go left and odd ones right, giving two columns.
            var x = i % 2 == 0 ? -160 : 160;
            // Integer division runs before the multiplication, so i = 0 and 1 share y = -220 while
            // i = 2 and 3 share y = -290.
            var y = -220 - i / 2 * 70;
            // With centred pivots the caption ends at x - 40, just where the value box starts (x +
            // 60 - 100). Right and left alignment then make the pair read as one phrase.
            字("T" + 部[i].名, 卡, 部[i].标 + ":", 24, new Vector2(0.5f, 1), new Vector2(x - 90, y), new Vector2(100, 40), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
            字(部[i].名, 卡, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(x + 60, y), new Vector2(200, 40), 墨字, TextAnchor.MiddleLeft);
        }

        var 说 = 按钮("查看武学说明按钮", 卡, "说 明", 铜金, 22);
        说.Transform.Place(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(110, 48), new Vector2(1, 0));

        var 框 = 纸卡("魂魄框", root, new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(680, 500));
        var 父 = 界面搭建.物体("魂魄父物体", 框, UI基类.Tag不检查);
        父.铺满(16);
        var 格 = 父.AddComponent<GridLayoutGroup>();
        // The list is 648 wide after its 16 inset, so three cells fit in a row (3 × 200 + 2 × 12 =
        // 624) and a fourth would not. Four rows take 420 of the 468 height.
        格.CellSize = new Vector2(200, 96);
        格.Spacing = new Vector2(12, 12);
        // The template hangs under the root and not under the list, so the grid never gives it a
        // cell. Its 200 by 96 size repeats CellSize; change the two together.
        var 模 = 界面搭建.物体("hunpo_prefab", root, UI基类.Tag面板);
        模.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 96), new Vector2(0.5f, 0.5f));
        模.加图(纸色深).CornerRadius = 8;
        模.AddComponent<Button>();
        var 记 = 界面搭建.物体("选中", 模);
        记.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(180, 8), new Vector2(0.5f, 0));
        // The mark ignores clicks, so a press on it still counts for the cell's button.
        记.加图(朱砂, 可点: false).CornerRadius = 4;
        // Left untagged because the card above already has a tagged label called "弟子名字".
        字("弟子名字", 模, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(190, 36), 墨字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("魂魄数量", 模, string.Empty, 22, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(190, 32), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // Hidden last, so the bare template does not show in the middle of the screen.
        模.SetActive(false);

        var 修 = 按钮("修炼", root, "修 炼", 朱砂, 32);
        修.Transform.Place(new Vector2(0.5f, 0), new Vector2(-160, 40), new Vector2(280, 90), new Vector2(0.5f, 0));
        var 一键 = 按钮("一键修炼", root, "一键修炼", 铜金, 32);
        一键.Transform.Place(new Vector2(0.5f, 0), new Vector2(160, 40), new Vector2(280, 90), new Vector2(0.5f, 0));

        var 键 = 弹出面板("一键修炼确认提示", root, new Vector2(580, 460), "一键修炼");
        // 弹出面板 returns the full-screen panel with its veil; the controls belong to its child "卡",
        // whose edges their anchors are measured from.
        var 键卡 = 键.Get("卡");
        字("魂魄总数", 键卡, string.Empty, 26, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(500, 44), 墨字, TextAnchor.MiddleCenter);
        var 减 = 按钮("魂魄减", 键卡, "－", 铜金, 32);
        减.Transform.Place(new Vector2(0.5f, 1), new Vector2(-170, -200), new Vector2(80, 64), new Vector2(0.5f, 0.5f));
        // The amount starts at 1, centred between the minus and plus buttons at x = -170 and 170.
        字("消耗魂魄数量", 键卡, "1", 30, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(180, 50), 墨字, TextAnchor.MiddleCenter);
        var 加 = 按钮("魂魄加", 键卡, "＋", 铜金, 32);
        加.Transform.Place(new Vector2(0.5f, 1), new Vector2(170, -200), new Vector2(80, 64), new Vector2(0.5f, 0.5f));
        var 最 = 按钮("魂魄最大", 键卡, "最大", 铜金, 26);
        最.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -275), new Vector2(140, 56), new Vector2(0.5f, 0.5f));
        var 是 = 按钮("确认一键修炼按钮", 键卡, "确 定", 朱砂, 28);
        是.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        var 否 = 按钮("关闭一键修炼确认提示按钮", 键卡, "取 消", 铜金, 28);
        否.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));

        var 明 = 弹出面板("武学说明详情", root, new Vector2(600, 520), "武学说明");
        var 明卡 = 明.Get("卡");
        // The text is constant, so it is written here and left untagged. Its box runs from 100 to
        // 300 below the card's top, clear of the title strip and the close button.
        字("T说明", 明卡, "以甲级、乙级弟子魂魄或武学精华修炼，可提升武学等级与血、攻、防、内四项武学属性。各项属性上限随突破境界提升。", 24,
            new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(520, 200), 墨字, TextAnchor.UpperLeft, 界面搭建.无标签);
        var 关 = 按钮("关闭武学说明详情按钮", 明卡, "关 闭", 铜金, 28);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 70), new Vector2(0.5f, 0));
        return root;
    }
}
