/*
 * Builds the page that 遁甲符UIBase drives; the controller reaches the texts, panels and buttons by
 * the exact names given here. Two sets of step buttons share the same space, one for the idle view
 * and one for inside a formation, and 显示阵图 swaps them. The formation panel, the inside buttons and
 * the prompts start hidden.
 */
using Client.Local.Kit;
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The server-driven talisman formation: the chest chances, the formations left, the eight-cell formation,
/// the starting and inside steps, and a confirmation prompt for each paid step.</summary>
[本地中部模块("遁甲符", 界面名, 569, "rune-stone", 问服务器 = true)]
public static class 遁甲符UI布局
{
    public const string 界面名 = "遁甲符UI";

    [本地界面(界面名, typeof(遁甲符UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "遁甲符");
        string[] 名 = ["TEXT_金概率", "TEXT_银概率", "TEXT_铜概率"];
        string[] 字 = ["金宝箱", "银宝箱", "铜宝箱"];
        for (var i = 0; i < 3; i++)
        {
            var 底 = 占位布局.行底("宝箱" + i, c, 10 + i * 204f, 0, 192, 170);
            占位布局.图("箱", 底, "locked-chest", 56, 12, 80, 遁甲阵UIBase.图片[i]);
            占位布局.文字("名", 底, 0, 92, 192, 34, 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = 字[i] + "概率";
            占位布局.文字(名[i], 底, 0, 124, 192, 40, 30, TextAnchor.MiddleCenter).标题字(描边: false);
        }

        占位布局.文字("TEXT_今日剩余闯阵次数", c, 0, 190, 620, 44, 28, TextAnchor.MiddleCenter, 界面样式.翠字色);
        // The formation's picture, hidden while the formation's own cells show.
        var 眼 = 占位布局.场景("阵眼", c, 符阵画.图, 246, 480, 符阵画.宽, 符阵画.高).GameObject.Parent!;
        // The picture's parent takes this name, so 显示阵图 hides the picture with it.
        眼.Name = "IMG_阵眼";
        眼.Tag = 占位布局.标;
        占位布局.说明(c, "闯阵后破阵, 星宿过十八即裂; 收取可得宝箱", 40, 640, 540).Alignment = TextAnchor.MiddleCenter;
        var 阵 = 占位布局.子面板("IMG_星宿阵obj", c, null, 40, 250, 540, 300);
        var 内容 = 界面搭建.物体("阵Content", 阵);
        内容.铺满(30);
        for (var k = 0; k < 遁甲符UIBase.格数; k++)
        {
            var 格 = 界面搭建.物体("格" + k, 内容);
            // Four cells to a row, 122 apart: k = 5 is column 1, row 1, placed at (122, -122).
            格.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(k % 4 * 122f, -(k / 4) * 122f), new System.Numerics.Vector2(112, 112), new System.Numerics.Vector2(0, 1));
            var 图 = 格.加图(界面样式.金色, SpriteLibrary.GameIcon("rune-stone"), 可点: false);
            图.PreserveAspect = true;
            // 阵图展示 writes the number through GetChild(0), so this text must stay the cell's first
            // child.
            占位布局.文字("数", 格, 0, 30, 112, 52, 36, TextAnchor.MiddleCenter, 界面样式.墨色).标题字(描边: false);
        }

        阵.SetActive(false);
        占位布局.按钮("BTN_闯阵", c, "闯阵", 190, 720, 240, 84);
        占位布局.按钮("BTN_一键拜帖", c, "一键拜帖", 40, 830, 250, 76, 按钮样式.次);
        占位布局.按钮("BTN_一键破阵", c, "一键破阵", 330, 830, 250, 76, 按钮样式.次);
        占位布局.按钮("BTN_破阵", c, "破阵", 40, 720, 250, 84).GameObject.SetActive(false);
        占位布局.按钮("BTN_收取", c, "收取", 330, 720, 250, 84).GameObject.SetActive(false);
        // The name ends in 贴 while the step's key ends in 帖; 按钮 matches both spellings as they
        // stand.
        占位布局.按钮("BTN_递上拜贴", c, "递上拜帖", 40, 830, 250, 76, 按钮样式.次).GameObject.SetActive(false);
        占位布局.按钮("BTN_谋后而动", c, "谋定后动", 330, 830, 250, 76, 按钮样式.次).GameObject.SetActive(false);
        // The prices in these questions repeat 付费步骤, which 确认 checks, so change both together.
        提示框(c, "递上拜帖", "花费40灵石递上拜帖?");
        提示框(c, "谋定后动", "花费15灵石谋定后动?");
        提示框(c, "一键拜帖", "花费120灵石一键拜帖?");
        提示框(c, "一键破阵", "花费120灵石一键破阵?");
        return root;
    }

    private static void 提示框(GameObject c, string 步, string 问)
    {
        // 按钮 builds the same prompt, confirm and cancel names from the keys of 付费步骤, so 步 must be
        // one of them.
        var p = 占位布局.子面板("IMG_" + 步 + "提示", c, 步, 60, 300, 500, 340);
        占位布局.文字("问", p, 0, 120, 500, 60, 30, TextAnchor.MiddleCenter).Value = 问;
        占位布局.按钮("BTN_确认" + 步, p, "确定", 40, 220, 190, 76);
        占位布局.按钮("BTN_取消" + 步, p, "取消", 270, 220, 190, 76, 按钮样式.次);
        p.SetActive(false);
    }
}
