/*
 * Builds the object tree of the training page once and returns its root; the numbers and the
 * choice of visible buttons come later from 弟子培养C. The two classes meet only through object names:
 * that screen looks up texts, buttons and panels by the strings given here, so a rename must be
 * made in both. Texts it fills start empty, while fixed captions carry the 无标签 tag. The tree
 * starts in the state with no pending proposal.
 */
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The training screen's layout: the disciple, the four base values with their previews, the 1/10 choice,
/// the roll, accept and abandon buttons, and the first-abandon reminder "首次放弃提醒".</summary>
public static class 弟子培养布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子培养";

    [界面布局(typeof(弟子培养C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子培养", "弟子培养");
        var 卡 = 纸卡("人物卡", root, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(680, 300));
        头像("头像框", 卡, new Vector2(0, 0.5f), new Vector2(120, 0), 200);
        字("弟子名字", 卡, string.Empty, 34, new Vector2(0, 1), new Vector2(420, -60), new Vector2(360, 50));
        字("T等级", 卡, "等级", 24, new Vector2(0, 1), new Vector2(290, -120), new Vector2(100, 40), 漆边, tag: 界面搭建.无标签);
        字("弟子等级", 卡, string.Empty, 28, new Vector2(0, 1), new Vector2(450, -120), new Vector2(200, 40));
        字("T潜力", 卡, "剩余潜力", 24, new Vector2(0, 1), new Vector2(290, -170), new Vector2(100, 40), 漆边, tag: 界面搭建.无标签);
        字("潜力num", 卡, string.Empty, 28, new Vector2(0, 1), new Vector2(450, -170), new Vector2(200, 40));
        字("T培养丹", 卡, "培养丹", 24, new Vector2(0, 1), new Vector2(290, -220), new Vector2(100, 40), 漆边, tag: 界面搭建.无标签);
        字("培养丹num", 卡, string.Empty, 28, new Vector2(0, 1), new Vector2(450, -220), new Vector2(200, 40));

        var 属性 = 纸卡("属性卡", root, new Vector2(0.5f, 1), new Vector2(0, -690), new Vector2(680, 500));
        (string 值, string 预, string 标)[] 行 = [("基础攻", "预加攻", "攻击"), ("基础防", "预加防", "防御"), ("基础血", "预加血", "血量"), ("基础内", "预加内", "内力")];
        for (var i = 0; i < 4; i++)
        {
            // Rows step down by 105 and are 90 high, which leaves 15 between them: y is -80, -185,
            // -290, -395.
            var y = -80 - i * 105;
            var 底 = 界面搭建.物体("属性行" + i, 属性).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(620, 90));
            底.加图(纸色深, 可点: false).CornerRadius = 8;
            字("标" + 行[i].值, 底, 行[i].标, 28, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(140, 60), 漆边, tag: 界面搭建.无标签);
            字(行[i].值, 底, string.Empty, 32, new Vector2(0.5f, 0.5f), new Vector2(-20, 0), new Vector2(200, 60), 墨字, TextAnchor.MiddleCenter);
            // The ink colour is only a start value, since 写预览 sets green for the rising value and
            // red for the falling one.
            字(行[i].预, 底, string.Empty, 32, new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(160, 60), 墨字, TextAnchor.MiddleCenter);
        }

        // The 5 is plain text, so it has to change together with 弟子培养C.每次消耗; a tenfold roll costs
        // 50.
        字("T说明", root, "每次培养消耗培养丹5个", 24, new Vector2(0.5f, 0), new Vector2(0, 290), new Vector2(600, 40), 白字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        // The preselected choice has to agree with the initial 培养倍数 of 1.
        倍数(root, "培养1次", "培养1次", -150, 选中: true);
        倍数(root, "培养10次", "培养10次", 150, 选中: false);
        var 培养 = 按钮("培养", root, "培 养", 朱砂, 34);
        培养.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 96), new Vector2(0.5f, 0));
        var 同意 = 按钮("同意", root, "保 留", 玉钮, 34);
        同意.Transform.Place(new Vector2(0.5f, 0), new Vector2(-170, 60), new Vector2(280, 96), new Vector2(0.5f, 0));
        // Accept and abandon overlap the place of the roll button, so they start hidden; 设状态 later
        // shows either this pair or the roll button.
        同意.GameObject.SetActive(false);
        var 放弃 = 按钮("放弃", root, "放 弃", 铜金, 34);
        放弃.Transform.Place(new Vector2(0.5f, 0), new Vector2(170, 60), new Vector2(280, 96), new Vector2(0.5f, 0));
        放弃.GameObject.SetActive(false);

        var 提醒 = 弹出面板("首次放弃提醒", root, new Vector2(560, 420), "提示");
        var 提卡 = 提醒.Get("卡");
        字("提醒字", 提卡, "放弃后本次培养结果将不会保留, 消耗的培养丹不会返还, 确定放弃吗?", 26,
            new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(480, 140), 墨字, TextAnchor.UpperLeft, 界面搭建.无标签);
        // Confirming sends the abandonment to the server, while cancelling just hides the panel
        // and leaves the proposal pending.
        var 确 = 按钮("确认放弃按钮", 提卡, "确 定", 朱砂, 28);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        var 取 = 按钮("取消放弃按钮", 提卡, "取 消", 铜金, 28);
        取.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        return root;
    }

    private static void 倍数(GameObject root, string 名, string 字样, float x, bool 选中)
    {
        // Centres at -150 and 150 with a width of 240 leave a gap of 60 between the two choices.
        单选钮(名, root, 字样, 名, 选中).Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 190), new Vector2(240, 70), new Vector2(0.5f, 0));
    }
}
