/*
 * Builds the recasting screen's node tree and holds two tables that 装备重铸C also reads. 阶段 yields
 * the node names of each stage's row, and 提醒表 links each prompt's panel and buttons to the stage
 * it recasts. Since the controller finds nodes by these names and stages by index, tables, tree
 * and controller must change together.
 */
using static Client.Equipment.功能布局件;

namespace Client.Equipment;

/// <summary>The recasting screen: the piece and the change of its main value, the three stages (炼形, 锻意, 淬精)
/// with their bars, percentages, materials held and recast buttons, and the four confirmation prompts.</summary>
public static class 装备重铸布局
{
    public const string 资源路径 = "模块/装备/B_装备重铸";

    /// <summary>
    /// The order is a contract: the controller uses the same index for 满值 and for item 41 + index.
    /// 材料名 goes into the caption, 材料 names the text holding the count.
    /// </summary>
    public static readonly (string 阶段, string 材料名, string 材料)[] 阶段 = [("炼形", "炼形铁", "T炼形铁"), ("锻意", "锻意钢", "T锻意钢"), ("淬精", "淬精金", "T淬精金")];

    /// <summary>The prompts asked before a recast: the panel, its title and question, its confirm and cancel
    /// buttons, and the stage a confirm recasts.</summary>
    public static readonly (string 面板, string 标题, string 问, string 确定, string 取消, int 阶段)[] 提醒表 =
    [
        ("重新炼形提醒", "重新炼形", "已锻意或淬精的装备，确定要重新炼形吗？", "BTN确定炼形", "BTN取消炼形", 0),
        ("首次锻意提醒", "首次锻意", "确定要进行首次锻意吗？", "BTN确定锻意", "BTN取消锻意", 1),
        ("重新锻意提醒", "重新锻意", "已淬精的装备，确定要重新锻意吗？", "BTN确定重新锻意", "BTN取消重新锻意", 1),
        ("首次淬精提醒", "首次淬精", "确定要进行首次淬精吗？", "BTN确定淬精", "BTN取消淬精", 2),
    ];

    [界面布局(资源路径, typeof(装备重铸C))]
    public static GameObject 构建()
    {
        var root = 装备屏布局.构建("装备重铸", "装备重铸", new Vector2(640, 940), out var 内容);
        文本(内容, "名字", new Vector2(0, -146), new Vector2(560, 44), 30);
        // This text takes the sign and "T变化值" the amount; the controller hides both while it has
        // no earlier value to compare.
        var 变 = 文本(内容, "T变化", new Vector2(-30, -196), new Vector2(60, 40), 28);
        变.Color = 界面样式.朱砂字色;
        var 值 = 文本(内容, "T变化值", new Vector2(50, -196), new Vector2(120, 40), 28);
        值.Color = 界面样式.朱砂字色;

        for (var i = 0; i < 阶段.Length; i++)
        {
            var (名, 材料名, 材料) = 阶段[i];
            // Rows start at -250, -420 and -590; with cells 156 high, 14 remains between them.
            var y = -250 - (i * 170);
            var 格 = 界面搭建.物体(名 + "格", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(580, 156));
            格.Transform.Pivot = new Vector2(0.5f, 1);
            格.加切片图(界面图集.列表行);
            var b = 界面搭建.按钮(名 + "按钮", 格, 名, 按钮样式.浅);
            b.Transform.Place(new Vector2(0, 1), new Vector2(14, -14), new Vector2(120, 60), new Vector2(0, 1));
            var 槽 = 界面搭建.物体("槽", 格);
            槽.Transform.Place(new Vector2(0, 1), new Vector2(150, -32), new Vector2(300, 24), new Vector2(0, 1));
            槽.加图(界面样式.遮罩色, 可点: false);
            var 底 = 界面搭建.物体(名 + "底", 槽, UI基类.Tag图);
            底.铺满();
            var 填 = 底.加图(界面样式.朱砂, 可点: false);
            填.Type = ImageType.Filled;
            填.FillMethod = FillMethod.Horizontal;
            // The controller later sets this to value / 满值: a 炼形值 of 7 out of 35 fills 0.2 of the
            // bar, while the text beside it reads "7%".
            填.FillAmount = 0;
            var 百分 = 界面搭建.文本(名 + "值", 格, "0%", 24);
            百分.Color = 界面样式.正文色;
            百分.GameObject.Transform.Place(new Vector2(1, 1), new Vector2(-14, -20), new Vector2(100, 40), new Vector2(1, 1));
            var 持 = 界面搭建.文本("T" + 材料名 + "名", 格, "拥有" + 材料名 + "：", 22);
            持.Color = 界面样式.正文色;
            持.GameObject.Transform.Place(new Vector2(0, 0), new Vector2(150, 20), new Vector2(180, 40), new Vector2(0, 0));
            var 数 = 界面搭建.文本(材料, 格, "0", 22);
            数.Color = 界面样式.正文色;
            数.GameObject.Transform.Place(new Vector2(0, 0), new Vector2(330, 20), new Vector2(80, 40), new Vector2(0, 0));
            var 铸 = 界面搭建.按钮(名 + "重铸按钮", 格, "重 铸", 按钮样式.主);
            铸.Transform.Place(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(130, 64), new Vector2(1, 0));
            // Starts hidden; pressing a stage's own button reveals its recast button and hides the
            // other two.
            铸.GameObject.SetActive(false);
        }

        // The controller composes panel names as "首次" or "重新" + stage + "提醒", so the table must
        // hold those exact names. 炼形 has no first-time prompt, and 淬精 no repeat prompt because no
        // stage follows it.
        foreach (var 项 in 提醒表)
        {
            提醒(root, 项.面板, 项.标题, 项.问, 项.确定, 项.取消);
        }
        return root;
    }

    /// <summary>
    /// Builds one hidden prompt. The button names come from the table because the controller
    /// compares a pressed button's name with the same entries: either answer closes the panel, and
    /// only the confirm sends the recast.
    /// </summary>
    private static void 提醒(GameObject root, string 名字, string 标题, string 问, string 确定, string 取消)
    {
        var (层, 框) = 面板布局.弹层(名字, root, new Vector2(540, 320), 标题);
        文本(框, "T" + 名字, new Vector2(0, -100), new Vector2(480, 80), 26).Value = 问;
        var 定 = 界面搭建.按钮(确定, 框, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 否 = 界面搭建.按钮(取消, 框, "取 消", 按钮样式.次);
        否.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        层.SetActive(false);
    }
}
