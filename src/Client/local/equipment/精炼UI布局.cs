using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// The local refine page: the piece with its refine level and bar, the refine state being worked on, the nine
/// material slots of the piece's kind, the material list of each kind (one shown), refine and give up, and the
/// level-up panel "精炼升级obj".
/// </summary>
public static class 精炼UI布局
{
    public const string 界面名 = "精炼UI";
    public const int 槽数 = 9;
    private const float 格高 = 178;
    private const float 台高 = 180;
    private const float 格顶 = 台高 + 54;

    /// <summary>The material lists by the piece's kind (weapon, clothes, accessory) and their list names.</summary>
    public static readonly (string 名, string 源)[] 材料列表 =
    [
        ("VSCR_装备武器材料", "精炼武器材料列表"),
        ("VSCR_装备衣服材料", "精炼衣服材料列表"),
        ("VSCR_装备饰品材料", "精炼饰品材料列表"),
    ];

    [本地界面(界面名, typeof(精炼UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地整页布局.整页("精炼UI", "精炼");
        var 宽 = 装备界面件.页宽;

        var 台 = 界面搭建.物体("装备台", 内容);
        台.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 台高), new Vector2(0.5f, 1));
        台.加切片图(界面图集.列表行, 可点: false);
        装备界面件.图格("IMG_装备图标", 台, new Vector2(-240, 0), 150);
        装备界面件.标签("TEXT_装备名字", 台, new Vector2(20, 60), new Vector2(300, 46), 32, TextAnchor.MiddleLeft).标题字(描边: false);
        装备界面件.标签("TEXT_装备品质", 台, new Vector2(230, 60), new Vector2(80, 46), 30);
        装备界面件.标签("TEXT_装备精炼等级", 台, new Vector2(60, 12), new Vector2(380, 40), 26, TextAnchor.MiddleLeft, 界面样式.朱砂字色);
        装备界面件.进度条("IMG_装备精炼经验", 台, new Vector2(70, -40), new Vector2(400, 34));
        装备界面件.标签("TEXT_装备精炼经验", 台, new Vector2(70, -40), new Vector2(400, 34), 22, 色: 界面样式.浅字色);

        // The refine state being worked on: what a commit would keep, on the same quiet plate as the held materials.
        var 预览 = 界面搭建.物体("精炼预览", 内容);
        预览.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -(台高 + 6)), new Vector2(宽, 44), new Vector2(0.5f, 1));
        预览.加切片图(界面图集.输入框, 可点: false);
        装备界面件.标签("T装备name", 预览, new Vector2(-216, 0), new Vector2(180, 40), 24, TextAnchor.MiddleLeft);
        装备界面件.标签("T品质", 预览, new Vector2(-120, 0), new Vector2(40, 40), 24);
        装备界面件.说明("阶", 预览, new Vector2(-8, 0), new Vector2(36, 40));
        装备界面件.标签("T精炼等级", 预览, new Vector2(-60, 0), new Vector2(60, 40), 24, TextAnchor.MiddleRight, 界面样式.朱砂字色);
        装备界面件.说明("进度", 预览, new Vector2(60, 0), new Vector2(70, 40));
        装备界面件.标签("T当前进度", 预览, new Vector2(150, 0), new Vector2(110, 40), 24, TextAnchor.MiddleRight);
        装备界面件.说明("/", 预览, new Vector2(212, 0), new Vector2(20, 40));
        装备界面件.标签("T升级需求", 预览, new Vector2(272, 0), new Vector2(110, 40), 24, TextAnchor.MiddleLeft);

        var 格区 = 界面搭建.物体("材料槽", 内容);
        格区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -格顶), new Vector2(宽, 3 * 格高), new Vector2(0.5f, 1));
        var 格宽 = 宽 / 3;
        for (var k = 0; k < 槽数; k++)
        {
            var 格 = 界面搭建.按钮("BTN_投入材料" + k, 格区, string.Empty, 按钮样式.浅, 装备界面件.标);
            格.Transform.Place(new Vector2(0, 1), new Vector2((k % 3 * 格宽) + 4, -(k / 3 * 格高) - 4), new Vector2(格宽 - 8, 格高 - 8), new Vector2(0, 1));
            格.GameObject.GetChild(0).SetActive(false);
            var g = 格.GameObject;
            var 图 = 装备界面件.图格("IMG_材料" + k, g, Vector2.Zero, 60);
            图.GameObject.Parent!.Transform.Place(new Vector2(0, 1), new Vector2(8, -8), new Vector2(60, 60), new Vector2(0, 1));
            var 名 = 界面搭建.文本("T材料名字_投入材料" + k, g, string.Empty, 24, 装备界面件.标, TextAnchor.MiddleLeft);
            名.Transform.Place(new Vector2(0, 1), new Vector2(78, -8), new Vector2(格宽 - 92, 32), new Vector2(0, 1));
            名.Color = 界面样式.正文色;
            var 数 = 界面搭建.文本("T当前数量_投入材料" + k, g, string.Empty, 20, 装备界面件.标, TextAnchor.MiddleLeft);
            数.Transform.Place(new Vector2(0, 1), new Vector2(78, -42), new Vector2(格宽 - 92, 28), new Vector2(0, 1));
            数.Color = 界面样式.朱砂字色;
            var 介 = 界面搭建.文本("T材料介绍_投入材料" + k, g, string.Empty, 20, 装备界面件.标, TextAnchor.UpperLeft);
            // Three lines of the description, clear of the slot's frame on every side.
            介.Transform.Place(new Vector2(0, 1), new Vector2(14, -70), new Vector2(格宽 - 36, 格高 - 8 - 70 - 8), new Vector2(0, 1));
            介.Color = 界面样式.提示字色;
            介.Wrap = true;
        }

        材料库存(内容, 格顶 + (3 * 格高) + 8);

        装备界面件.钮("BTN_放弃", 内容, "放 弃", new Vector2(-130, 0), new Vector2(220, 84)).Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 8), new Vector2(220, 84), new Vector2(0.5f, 0));
        装备界面件.钮("BTN_精炼", 内容, "精 炼", new Vector2(130, 0), new Vector2(220, 84), 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 8), new Vector2(220, 84), new Vector2(0.5f, 0));

        var p = 装备界面件.弹出("精炼升级obj", root, "精炼提升", new Vector2(580, 520), "BTN_关闭精炼升级");
        装备界面件.标签("T装备升级名字", p, new Vector2(0, 120), new Vector2(480, 46), 32).标题字(描边: false);
        装备界面件.标签("T装备升级等级", p, new Vector2(0, 66), new Vector2(480, 40), 28, 色: 界面样式.朱砂字色);
        装备界面件.标签("T装备升级介绍", p, new Vector2(0, 10), new Vector2(500, 40), 24);
        装备界面件.标签("T装备精炼提升", p, new Vector2(0, -46), new Vector2(500, 40), 24, 色: 界面样式.翠字色);
        装备界面件.钮("BTN_精炼升级确定", p, "确 定", new Vector2(0, -170), new Vector2(200, 76), 按钮样式.主);
        return root;
    }

    /// <summary>Rows of the material list the section shows whole; more scroll inside it.</summary>
    public const int 库存可见行 = 2;

    private const float 库存行高 = 84;
    private const float 库存题高 = 40;
    private const float 库存边 = 8;

    /// <summary>
    /// The held materials of the piece's kind as a section of its own under the slots, <paramref name="顶"/> below
    /// the content's top: a plate with its heading over a clipped list as tall as whole rows, so the last row shown
    /// is never cut and the refine buttons stand clear of it.
    /// </summary>
    private static void 材料库存(GameObject 内容, float 顶)
    {
        var 区 = 界面搭建.物体("材料库存", 内容);
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -顶), new Vector2(装备界面件.页宽, 库存区高), new Vector2(0.5f, 1));
        区.加切片图(界面图集.输入框, 可点: false);
        var 题 = 界面搭建.文本("库存标题", 区, "精炼材料", 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        题.Transform.Place(new Vector2(0, 1), new Vector2(18, -库存边), new Vector2(300, 库存题高 - 4), new Vector2(0, 1));
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        var 线 = 界面搭建.物体("库存线", 区);
        线.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -(库存边 + 库存题高)), new Vector2(装备界面件.页宽 - 32, 2), new Vector2(0.5f, 1));
        线.加图(界面样式.金线, 可点: false);
        foreach (var (名, 源) in 材料列表)
        {
            var 表 = 装备界面件.列表(名, 区, 源, [], 库存行高, 材料行);
            表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -(库存边 + 库存题高 + 4)), new Vector2(装备界面件.页宽 - (2 * 库存边), 库存可见行 * 库存行高), new Vector2(0.5f, 1));
            表.SetActive(false);
        }
    }

    /// <summary>The section's height: its heading, the whole rows it shows and its margins.</summary>
    public const float 库存区高 = 库存边 + 库存题高 + 4 + (库存可见行 * 库存行高) + 库存边;

    /// <summary>One material: its icon, name, description, stock and the use mark when one is in stock.</summary>
    private static void 材料行(GameObject item)
    {
        item.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("框", item);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(68, 68), new Vector2(0, 0.5f));
        框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标("icon材料", 框, 图标表.通用, 48);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        装备界面件.行字("name0", item, new Vector2(92, -6), new Vector2(200, 36), 26, 界面样式.正文色);
        装备界面件.行字("name1", item, new Vector2(92, -44), new Vector2(440, 30), 20, 界面样式.提示字色);
        装备界面件.行字("name2", item, new Vector2(300, -6), new Vector2(140, 36), 22, 界面样式.朱砂字色);
        var 用 = 界面搭建.物体("icon使用", item);
        用.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 56), new Vector2(1, 0.5f));
        // The row's second picture: the blank ground while one is in stock, tinted as a main button.
        用.加图(界面样式.朱砂, SpriteLibrary.Blank, 可点: false).CornerRadius = 10;
        var 字 = 装备界面件.行字("name3", 用, Vector2.Zero, new Vector2(110, 56), 24, 界面样式.浅字色, TextAnchor.MiddleCenter);
        字.Transform.StretchToParent();
    }
}
