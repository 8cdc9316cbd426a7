/*
 * Builds the strengthen page's object tree and returns its root: the piece's stand and the
 * strengthen button go in the content area, the result panel on the root. It keeps no state and
 * writes no piece values; 打造UIBaseNew, bound by the attribute, finds these elements by their name
 * strings, so a name changed here must change there too.
 */
using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>The local strengthen page: the piece (icon, name, grade, level, bonus), "BTN_强化", and the result
/// panel "强化obj" with the outcome, its grade, the level and bonus before and after, and "BTN_继续强化".</summary>
public static class 打造UI布局
{
    public const string 界面名 = "打造UI";

    [本地界面(界面名, typeof(打造UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地整页布局.整页("打造UI", "打造");
        var 台 = 本地整页布局.底板("装备台", 内容, new Vector2(0, 120), new Vector2(560, 620));
        装备界面件.图格("IMG_装备图标", 台, new Vector2(0, 170), 180);
        装备界面件.标签("TEXT_装备名字", 台, new Vector2(0, 20), new Vector2(480, 52), 36).标题字(描边: false);
        装备界面件.标签("TEXT_装备品质", 台, new Vector2(0, -44), new Vector2(480, 40), 28);
        装备界面件.标签("TEXT_装备等级", 台, new Vector2(0, -94), new Vector2(480, 40), 28);
        装备界面件.标签("TEXT_装备加成", 台, new Vector2(0, -144), new Vector2(480, 40), 28, 色: 界面样式.翠字色);
        装备界面件.说明("强化可提升装备等级,有几率暴击", 台, new Vector2(0, -230), new Vector2(480, 40));
        装备界面件.钮("BTN_强化", 内容, "强 化", new Vector2(0, -330), new Vector2(260, 90), 按钮样式.主);

        // Parented to root, not 内容, so it sits outside the page content; 打造UIBaseNew hides it
        // whenever the page is initialised.
        var p = 装备界面件.弹出("强化obj", root, "强化结果", new Vector2(580, 560), "BTN_关闭强化");
        装备界面件.标签("TEXT_强化显示", p, new Vector2(0, 136), new Vector2(480, 70), 52, 色: 界面样式.朱砂字色).标题字(描边: false);
        // The suffix 1 keeps the panel's name and grade apart from the stand's labels in lookups
        // by name.
        装备界面件.标签("TEXT_装备名字1", p, new Vector2(-40, 74), new Vector2(300, 44), 30).标题字(描边: false);
        装备界面件.标签("TEXT_装备品质1", p, new Vector2(140, 74), new Vector2(80, 44), 28);
        装备界面件.标签("TEXT_强化等级显示", p, new Vector2(0, 6), new Vector2(480, 44), 30);
        装备界面件.标签("TEXT_强化数值显示", p, new Vector2(0, -50), new Vector2(480, 44), 30, 色: 界面样式.翠字色);
        装备界面件.钮("BTN_强化确定", p, "确 定", new Vector2(-120, -160), new Vector2(200, 80));
        装备界面件.钮("BTN_继续强化", p, "继续强化", new Vector2(120, -160), new Vector2(200, 80), 按钮样式.主);
        return root;
    }
}
