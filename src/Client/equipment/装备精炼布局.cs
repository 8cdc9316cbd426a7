/*
 * Builds the refining screen's node tree for 装备精炼C. 装备屏布局.构建 supplies the root and the content
 * node; the texts, progress bar, three material cells and two main buttons go under the content,
 * while the level-up panel hangs from the root. Nothing here depends on a piece: the bar starts
 * empty and the panel starts hidden.
 */
using static Client.Equipment.功能布局件;

namespace Client.Equipment;

/// <summary>The refining screen: the chosen piece, its refine level and experience bar, the three materials of its
/// kind with their put-in buttons, refine and give-up, and the level-up panel.</summary>
public static class 装备精炼布局
{
    public const string 资源路径 = "模块/装备/B_装备精炼";

    [界面布局(资源路径, typeof(装备精炼C))]
    public static GameObject 构建()
    {
        var root = 装备屏布局.构建("装备精炼", "装备精炼", new Vector2(640, 860), out var 内容);
        文本(内容, "名字", new Vector2(0, -150), new Vector2(560, 44), 30);
        文本(内容, "精炼等级", new Vector2(-180, -200), new Vector2(180, 40), 26);
        // the refine value against its next level's need, read together as "164 / 240"
        文本(内容, "now精炼值", new Vector2(40, -200), new Vector2(180, 40), 26).Alignment = TextAnchor.MiddleRight;
        文本(内容, "max精炼值", new Vector2(224, -200), new Vector2(180, 40), 26).Alignment = TextAnchor.MiddleLeft;
        var 槽 = 界面搭建.物体("进度槽", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(520, 24));
        // With anchor and pivot both at the top centre, y = -250 places the bar's top edge rather
        // than its middle.
        槽.Transform.Pivot = new Vector2(0.5f, 1);
        槽.加图(界面样式.遮罩色);
        var 条 = 界面搭建.物体("进度条", 槽, UI基类.Tag图);
        条.铺满();
        var 填 = 条.加图(界面样式.朱砂, 可点: false);
        填.Type = ImageType.Filled;
        填.FillMethod = FillMethod.Horizontal;
        // A horizontal fill shows the share given here, so 0 draws an empty bar until a value is
        // set.
        填.FillAmount = 0;

        for (var k = 1; k <= 3; k++)
        {
            // k = 1, 2, 3 gives x = -190, 0, 190; cells 170 wide leave 20 between neighbours.
            var x = (k - 2) * 190f;
            var 格 = 界面搭建.物体("材料" + k, 内容).位置(new Vector2(0.5f, 1), new Vector2(x, -300), new Vector2(170, 260));
            格.Transform.Pivot = new Vector2(0.5f, 1);
            格.加切片图(界面图集.列表行);
            var 框 = 界面搭建.物体("品质框", 格);
            框.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(96, 96), new Vector2(0.5f, 1));
            // 3 - k passes 2, 1, 0 for the cells from left to right, so the frame differs in each.
            框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(3 - k), 可点: false);
            界面搭建.图标("图标", 框, 图标表.通用, 72).GameObject.铺满(12);
            文本(格, "材料" + k + "名字", new Vector2(0, -110), new Vector2(160, 36), 22);
            文本(格, "材料" + k + "num", new Vector2(0, -146), new Vector2(160, 34), 22);
            var b = 界面搭建.按钮("投入材料" + k, 格, "放 入", 按钮样式.次);
            b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(130, 60), new Vector2(0.5f, 0));
        }

        var 放弃 = 界面搭建.按钮("放弃按钮", 内容, "放 弃", 按钮样式.次);
        // At x = -130 and 130 with width 220, the two buttons leave 40 between them around the
        // centre.
        放弃.Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 20), new Vector2(220, 80), new Vector2(0.5f, 0));
        var 精炼 = 界面搭建.按钮("精炼按钮", 内容, "精 炼", 按钮样式.主);
        精炼.Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 20), new Vector2(220, 80), new Vector2(0.5f, 0));

        var (层, 升框) = 面板布局.弹层("精炼升级面板", root, new Vector2(540, 380), "精炼提升");
        文本(升框, "T装备升级名字", new Vector2(0, -96), new Vector2(480, 44), 28);
        文本(升框, "T装备升级等级", new Vector2(0, -146), new Vector2(480, 40), 26);
        文本(升框, "T装备精炼提升", new Vector2(0, -196), new Vector2(480, 40), 26);
        var 定 = 界面搭建.按钮("BTN确定精炼", 升框, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 76), new Vector2(0.5f, 0));
        // Hidden only after its texts and button are in place, so the screen opens without the
        // panel.
        层.SetActive(false);
        return root;
    }
}
