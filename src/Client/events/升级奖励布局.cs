using Protocol.Daily;

namespace Client.Events;

/// <summary>
/// The level-up rewards "升级奖励": eight rows under "领奖父物体", one per tier, each with its level title (child 0),
/// a 灵石 cell (child 1), a line (child 2), the claim button "领取奖励k" (child 3, its label at child 0) and, where the
/// claim button is, the locked note "未达等级k" (a padlock and "未达等级") for a tier the sect has not reached.
/// Higher tiers show a richer crystal in a higher grade's frame.
/// </summary>
public static class 升级奖励布局
{
    public const string 资源路径 = "模块/奇遇/B_升级奖励";

    private const float 行宽 = 600;
    private const float 行高 = 108;

    // The tier's glyph and frame grade (人 2, 仙 1, 神 0): the stones grow with the level asked for.
    private static readonly (string 图, int 品质)[] 档样 =
    [
        ("crystal-shine", 2), ("crystal-cluster", 2), ("crystal-growth", 2), ("crystal-shine", 1),
        ("crystal-cluster", 1), ("crystal-growth", 1), ("crystal-bars", 0), ("crystal-cluster", 0),
    ];

    [界面布局(资源路径, typeof(升级奖励C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("升级奖励", "升级奖励", new Vector2(680, 1120));
        var 内容 = 面板布局.内容(root);
        var 述 = 界面搭建.文本("说明", 内容, "门派等级达到要求即可领取灵石奖励，每档限领一次", 22, 界面搭建.无标签);
        述.Color = 界面样式.提示字色;
        述.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(行宽, 40), new Vector2(0.5f, 1));

        var 父 = 界面搭建.物体("领奖父物体", 内容);
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(行宽, 8 * (行高 + 8)), new Vector2(0.5f, 1));
        父.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        for (var k = 0; k < 升级奖励请求.档数; k++)
        {
            行(父, k);
        }

        return root;
    }

    private static void 行(GameObject 父, int k)
    {
        var 等级 = 升级奖励请求.所需等级[k].ToString(CultureInfo.InvariantCulture);
        var row = 界面搭建.物体("档" + k.ToString(CultureInfo.InvariantCulture), 父);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(行宽, 行高), new Vector2(0.5f, 1));
        row.加切片图(界面图集.列表行, 可点: false);

        var 题 = 界面搭建.文本("等级", row, 等级 + "级", 30, 界面搭建.无标签);
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        题.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(90, 60), new Vector2(0, 0.5f));

        var 格 = 界面搭建.物体("灵石", row);
        格.Transform.Place(new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        var (图名, 品质) = 档样[k % 档样.Length];
        格.加图(Color.White, SpriteLibrary.QualityFrame(品质), 可点: false);
        var 图 = 界面搭建.图标("图标", 格, 图名, 56, 界面样式.浅字色).GameObject;
        图.Tag = 界面搭建.无标签;
        图.铺满(12);

        var 述 = 界面搭建.文本("述", row, "门派等级达到" + 等级 + "级可领取灵石", 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        述.Color = 界面样式.正文色;
        述.Transform.Place(new Vector2(0, 0.5f), new Vector2(208, 0), new Vector2(230, 80), new Vector2(0, 0.5f));

        var 领 = 界面搭建.按钮("领取奖励" + k.ToString(CultureInfo.InvariantCulture), row, "领取", 按钮样式.主);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 62), new Vector2(1, 0.5f));

        var 未 = 界面搭建.物体("未达等级" + k.ToString(CultureInfo.InvariantCulture), row);
        未.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 56), new Vector2(1, 0.5f));
        未.加图(界面样式.提示字色 with { A = 0.14f }, 可点: false).CornerRadius = 10;
        var 锁 = 界面搭建.图标("锁", 未, 图标表.操作["锁"], 26, 界面样式.提示字色);
        锁.GameObject.Tag = 界面搭建.无标签;
        锁.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(26, 26), new Vector2(0, 0.5f));
        var 字 = 界面搭建.文本("字", 未, "未达等级", 22, 界面搭建.无标签, TextAnchor.MiddleRight);
        字.Color = 界面样式.提示字色;
        字.Transform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(96, 40), new Vector2(1, 0.5f));
        未.SetActive(false);
    }
}
