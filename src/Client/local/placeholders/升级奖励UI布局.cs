using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>
/// The level-up rewards page: four reward rows (child 0 the badge with its text, child 1 holding the amount text
/// two levels down, then the level line and the claim button), a cover per row, and the preview panel.
/// </summary>
[本地中部模块("升级礼", 界面名, 565, "upgrade", 问服务器 = true)]
public static class 升级奖励UI布局
{
    public const string 界面名 = "升级奖励UI";

    [本地界面(界面名, typeof(升级奖励UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "升级奖励");
        占位布局.说明(c, "门派等级达到即可领取灵石奖励", 20, 0, 580).Alignment = TextAnchor.MiddleCenter;
        for (var k = 0; k < 升级奖励UIBase.行数; k++)
        {
            行(c, k, 60 + k * 190f);
        }

        占位布局.按钮("BTN_奖励预览", c, "奖励预览", 190, 840, 240, 样式: 按钮样式.次);
        var p = 占位布局.子面板("IMG_奖励预览页面", c, "奖励预览", 20, 120, 580, 760);
        for (var i = 0; i < 13; i++)
        {
            占位布局.文字("预览" + i, p, 60, 110 + i * 42f, 460, 40, 24).Value =
                "门派等级" + 升级奖励UIBase.对应等级[i] + "    灵石" + 升级奖励UIBase.奖励元宝数量[i];
        }

        占位布局.按钮("BTN_关闭预览", p, "关闭", 170, 670, 240, 64, 按钮样式.次);
        p.SetActive(false);
        return root;
    }

    private static void 行(GameObject c, int k, float y)
    {
        var 行 = 界面搭建.物体("IMG_升级奖励" + k, c, 占位布局.标);
        行.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(10, -y), new System.Numerics.Vector2(600, 170), new System.Numerics.Vector2(0, 1));
        行.加切片图(界面图集.列表行, 可点: false);
        var 章 = 占位布局.行底("徽章", 行, 16, 16, 70, 44);
        章.GetComponent<Image>()!.Color = 界面样式.朱砂;
        占位布局.文字("字", 章, 0, 0, 70, 44, 24, TextAnchor.MiddleCenter, 界面样式.浅字色).标题字();
        var 奖 = 界面搭建.物体("奖励", 行);
        奖.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(110, -24), new System.Numerics.Vector2(260, 90), new System.Numerics.Vector2(0, 1));
        var 格 = 界面搭建.物体("格", 奖);
        格.铺满();
        // The reward's line and the level line under it share no height, so neither runs into the other.
        占位布局.文字("数量", 格, 70, 0, 190, 90, 40).标题字(描边: false);
        占位布局.图("灵石", 奖, "gold-bar", 0, 15, 60, 界面样式.青铜);
        占位布局.文字("等级", 行, 110, 118, 260, 40, 24, 色: 界面样式.提示字色);
        占位布局.按钮("BTN_领取" + k, 行, "领取", 400, 47, 170, 76);
        // A row not reached yet keeps its reward readable: only its claim button turns to locked stone, saying why.
        var 遮 = 界面搭建.物体("IMG_不能领奖遮挡" + k, 行, 占位布局.标);
        遮.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(392, -39), new System.Numerics.Vector2(186, 92), new System.Numerics.Vector2(0, 1));
        遮.加切片图(界面图集.按钮(按钮样式.禁用));
        占位布局.图("锁", 遮, "padlock", 14, 28, 36, 界面样式.禁用字色);
        占位布局.文字("未达", 遮, 52, 24, 124, 44, 24, TextAnchor.MiddleCenter, 界面样式.禁用字色).Value = "未达等级";
        遮.SetActive(false);
    }
}
