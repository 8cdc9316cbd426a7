/*
 * Builds the object tree that 装备UIBaseNew works on, so object names and child order here are a
 * contract with that controller. 构建 lays the list and the empty state into the page content, puts
 * the button row at the bottom, and hangs the two smelt panels on the root. The row builder is
 * handed to the list, which calls it with a row object to fill. Texts filled at run time start
 * empty, and the controller writes them later.
 */
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// The local equipment hub's structure: the list of owned pieces "VSCR_装备列表", the row of seven page buttons
/// under "装备按钮array", the smelt confirmation "熔炼提示obj" and the smelt result "熔炼结果obj".
/// </summary>
[本地中部模块("装备", 界面名, 49)]
public static class 装备UI布局
{
    public const string 界面名 = "装备UI";
    public const string 列表名 = "VSCR_装备列表";
    /// <summary>
    /// Given to the list and also used inside the row, where the mark strip is 150 - 24 = 126 high.
    /// </summary>
    public const float 行高 = 150;

    [本地界面(界面名, typeof(装备UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地整页布局.整页("装备UI", "装备");

        var 表 = 装备界面件.列表(列表名, 内容, "新装备列表", ["选择当前装备"], 行高, 行);
        表.铺满();
        // Lifts the list's lower edge clear of the button row, which reaches 10 + 96 = 106 above
        // the bottom and so leaves a gap of 14.
        表.Transform.OffsetMin = new Vector2(0, 120);
        列表尾图.加上(表, 行高, "anvil", "闯荡江湖可得装备, 碎片集齐可去「合成」合成", 空时: false);
        空状态布局.构建(内容, 图标表.装备(Rules.Tables.装备类型.武器), "尚无装备", new Vector2(0, 60));

        var 按钮行 = 界面搭建.物体("装备按钮array", 内容);
        按钮行.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(装备界面件.页宽, 96), new Vector2(0.5f, 0));
        // 652 / 7 is about 93 for each cell; the 3 kept free on either side leaves a button about
        // 87 wide and 6 between neighbours.
        var 宽 = 装备界面件.页宽 / 装备UIBaseNew.装备页面UI.Length;
        for (var k = 0; k < 装备UIBaseNew.装备页面UI.Length; k++)
        {
            // The cells are created in page order because the controller takes child k as page k
            // and looks for the button inside it.
            var 格 = 界面搭建.物体("页" + k, 按钮行);
            格.Transform.Place(new Vector2(0, 0.5f), new Vector2((k * 宽) + 3, 0), new Vector2(宽 - 6, 88), new Vector2(0, 0.5f));
            var b = 界面搭建.按钮("BTN_" + 装备UIBaseNew.装备页面UI[k], 格, 装备UIBaseNew.装备页面UI[k], k == 6 ? 按钮样式.主 : 按钮样式.次, 界面搭建.无标签);
            b.GameObject.铺满();
        }

        熔炼提示(root);
        熔炼结果(root);
        return root;
    }

    /// <summary>One owned piece: the mark background, its icon on its frame, name and wearer, grade, level,
    /// bonus and description; the whole row selects it.</summary>
    private static void 行(GameObject item)
    {
        item.加切片图(界面图集.列表行, 可点: false);

        // The row's mark (its first picture) as a strip along the left edge: ink stays on parchment either way.
        var 底 = 界面搭建.物体("icon底", item);
        底.Transform.Place(new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(14, 行高 - 24), new Vector2(0, 0.5f));
        底.加图(Engine.Rendering.Color.White, 界面图集.页签, 可点: false);
        // The icon cell ends at 20 + 112 = 132, and the texts start at 142. They stand in three
        // lines with tops at 14 or 16, 62 and 102, the last ending at 134 of the row's 150.
        装备界面件.行图格(item, new Vector2(20, 0), 112);
        装备界面件.行字("name0", item, new Vector2(142, -14), new Vector2(250, 42), 30, 界面样式.正文色).标题字(描边: false);
        装备界面件.行字("name1", item, new Vector2(400, -16), new Vector2(230, 36), 22, 界面样式.朱砂字色, TextAnchor.MiddleRight);
        装备界面件.行字("name2", item, new Vector2(142, -62), new Vector2(60, 34), 24, 界面样式.正文色);
        装备界面件.行字("name3", item, new Vector2(204, -62), new Vector2(150, 34), 24, 界面样式.正文色);
        装备界面件.行字("name4", item, new Vector2(356, -62), new Vector2(40, 34), 24, 界面样式.翠字色);
        装备界面件.行字("name5", item, new Vector2(394, -62), new Vector2(200, 34), 24, 界面样式.翠字色);
        装备界面件.行字("介绍题", item, new Vector2(142, -102), new Vector2(60, 32), 22, 界面样式.提示字色).Value = "介绍:";
        装备界面件.行字("name6", item, new Vector2(204, -102), new Vector2(420, 32), 22, 界面样式.正文色);
        // Added last so that it lies over the row's pictures and labels; the row's background
        // takes no clicks itself.
        装备界面件.整行按钮(item);
    }

    private static void 熔炼提示(GameObject root)
    {
        // The button names in this panel are the strings 点击按钮 switches on, so renaming one here
        // disconnects it.
        var p = 装备界面件.弹出("熔炼提示obj", root, "熔炼", new Vector2(560, 400), "BTN_关闭熔炼提示");
        装备界面件.标签("TEXT_熔炼装备名", p, new Vector2(0, 70), new Vector2(480, 44), 30).标题字(描边: false);
        装备界面件.说明("熔炼后装备消失,返还玄石", p, new Vector2(0, 16), new Vector2(480, 40), 24);
        装备界面件.钮("BTN_取消熔炼", p, "取 消", new Vector2(-110, -120), new Vector2(190, 76));
        装备界面件.钮("BTN_确定熔炼", p, "熔 炼", new Vector2(110, -120), new Vector2(190, 76), 按钮样式.主);
    }

    private static void 熔炼结果(GameObject root)
    {
        var p = 装备界面件.弹出("熔炼结果obj", root, "熔炼结果", new Vector2(560, 440), "BTN_关闭熔炼结果");
        var 行 = 界面搭建.物体("熔炼Content", p);
        行.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(480, 150), new Vector2(0.5f, 1));
        // Creation order matters: the controller writes grade, jade and advance stone to children
        // 0, 1 and 2. At a step of 50 and a height of 46 the last line ends at 146, inside the 150
        // of the container.
        for (var k = 0; k < 3; k++)
        {
            var t = 界面搭建.文本("TEXT_熔炼结果" + k, 行, string.Empty, k == 0 ? 30 : 26, 装备界面件.标);
            t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -k * 50), new Vector2(480, 46), new Vector2(0.5f, 1));
            t.Color = k == 0 ? 界面样式.正文色 : 界面样式.翠字色;
        }

        for (var k = 0; k < 装备UIBaseNew.熔炼材料行数; k++)
        {
            var t = 装备界面件.标签("TEXT_熔炼材料" + k, p, new Vector2(0, -40 - (k * 30)), new Vector2(480, 30), 22, 色: 界面样式.提示字色);
            // Hidden until 展示熔炼材料显示 has a returned material for the line.
            t.GameObject.SetActive(false);
        }

        装备界面件.钮("BTN_熔炼结果确定", p, "确 定", new Vector2(0, -150), new Vector2(200, 76), 按钮样式.主);
    }
}
