/*
 * Builds the card page as two groups laid over the same rectangle: nine card buttons, and nine
 * reward plates that start hidden. 翻牌子UIBase finds the parts by name, fills the reward texts at
 * each opening, and on a positive answer to a flip hides the first group and shows the second.
 */
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The card flip page: the sign-in days, nine face-down cards, and the reward group the flip reveals.</summary>
[本地中部模块("翻牌", 界面名, 566, "uncertainty", 问服务器 = true)]
public static class 翻牌子UI布局
{
    public const string 界面名 = "翻牌子UI";

    [本地界面(界面名, typeof(翻牌子UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "翻牌子");
        var 天 = 占位布局.文字("TEXT_连续签到天数", c, 0, 0, 620, 56, 32, TextAnchor.MiddleCenter, 界面样式.朱砂字色);
        天.标题字(描边: false);
        占位布局.说明(c, "每日翻开一张牌, 可得其中奖励", 40, 60, 540).Alignment = TextAnchor.MiddleCenter;
        var 牌组 = 界面搭建.物体("IMG_按钮父物体", c, 占位布局.标);
        牌组.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(40, -130), new System.Numerics.Vector2(540, 720), new System.Numerics.Vector2(0, 1));
        牌组.加图(Engine.Rendering.Color.White with { A = 0 }, 可点: false);
        var 奖组 = 界面搭建.物体("IMG_奖励父物体", c, 占位布局.标);
        奖组.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(40, -130), new System.Numerics.Vector2(540, 720), new System.Numerics.Vector2(0, 1));
        奖组.加图(Engine.Rendering.Color.White with { A = 0 }, 可点: false);
        for (var k = 0; k < 翻牌子UIBase.牌数; k++)
        {
            // Columns 184 apart leave 12 between cards 172 wide, and the last ends at 368 + 172 =
            // 540, the group's width; card 5 lands at 368, 240.
            var x = k % 3 * 184f;
            var y = k / 3 * 240f;
            // The click handler parses the index after the first five characters, so the prefix
            // must keep that length.
            var 牌 = 占位布局.按钮("BTN_牌" + k, 牌组, string.Empty, x, y, 172, 228, 按钮样式.次);
            占位布局.图("纹", 牌.GameObject, "yin-yang", 46, 74, 80, 界面样式.漆色);
            var 面 = 占位布局.行底("面" + k, 奖组, x, y, 172, 228);
            占位布局.图("礼", 面, "present", 46, 40, 80);
            占位布局.文字("奖励" + k, 面, 0, 140, 172, 60, 26, TextAnchor.MiddleCenter);
        }

        奖组.SetActive(false);
        占位布局.按钮("BTN_关闭页面", c, "关闭", 190, 880, 240, 样式: 按钮样式.次);
        return root;
    }
}
