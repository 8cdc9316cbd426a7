using static Client.Battle.Screens.阵容详情搭建;

namespace Client.Battle.Screens;

/// <summary>
/// The place panel of one lineup disciple, a child of the lineup screen: the record, the three pieces, three art
/// slots, the bonds and the buttons to the qi page, the meridians, the bond detail and the talent comprehension;
/// then the detail panels and the pickers of each kind, each over the panel with its own close button.
/// </summary>
public static class 通用弟子详情布局
{
    public const string 资源路径 = "模块/阵容/C_通用弟子详情";

    public static readonly string[] 属性 = ["攻击", "防御", "血量", "内力", "暴击", "防暴", "命中", "闪避", "破招", "格挡"];

    /// <summary>The ten panel values of the disciple's record, in its own order (格挡 before 破招).</summary>
    public static readonly string[] 面板名 = ["面板攻击", "面板防御", "面板血量", "面板内力", "面板暴击", "面板防暴", "面板命中", "面板闪避", "面板格挡", "面板破招"];

    [界面布局(资源路径, typeof(通用弟子详情C))]
    public static GameObject 构建()
    {
        // As high as its content: the last row of buttons stands 882 under the content's top and is 70 high.
        var root = 面板布局.构建("通用弟子详情", "弟子详情", new Vector2(700, 面板布局.合身高(882 + 70 + 4)));

        // The lineup screen binds its own controls and must not take this panel's: the panel binds itself.
        root.Tag = UI基类.Tag不检查;
        var 内 = 面板布局.内容(root);
        头像布局.构建("弟子头像", 内, 56).Transform.Place(new Vector2(0.5f, 1), new Vector2(-292, -1), new Vector2(56, 56), new Vector2(0.5f, 1));
        字("弟子名字", 内, -112, -4, 224, 50, 34);
        字("T弟子等级", 内, 150, -4, 300, 50, 28);
        经验条("S_经验条", 内, 0, -62, 580);
        字("T天赋武功", 内, -150, -96, 300, 40, 24);
        字("T经脉", 内, 60, -96, 140, 40, 24);
        字("T闭关", 内, 220, -96, 160, 40, 24);
        四列字([.. 面板名.Select(x => "T" + x)], 内, -140, 38, 36, 22);

        装备组("装备", 内, -262, UI基类.Tag面板);
        var 武功 = 武功组("武功", 内, -478, 234, UI基类.Tag面板);
        字("武功3效果", 武功, 206, -198, 196, 30, 22, Engine.UI.TextAnchor.MiddleCenter);
        钮("查看第四武功详情按钮", 武功, "说明", 250, -6, 96, 34).GameObject.GetChild(0).GetComponent<Engine.UI.Text>()!.FontSize = 20;

        var 缘分 = 缘分组(内, -722);

        字("T无缘分", 缘分, 0, -64, 560, 40, 24, Engine.UI.TextAnchor.MiddleCenter).Value = "该弟子暂无缘分";
        钮("查看缘分说明按钮", 缘分, "说明", 250, -6, 96, 34).GameObject.GetChild(0).GetComponent<Engine.UI.Text>()!.FontSize = 20;

        钮("真气按钮", 内, "真 气", -228, -882, 140);
        钮("经脉按钮", 内, "经 脉", -76, -882, 140);
        钮("缘分详情", 内, "缘分详情", 76, -882, 140);
        钮("参悟天赋武功", 内, "参悟天赋", 228, -882, 140, 70, 按钮样式.主);

        装备详情(root);
        武功详情(root);
        真气页面(root);
        真气详情(root);
        缘分详情(root);
        说明("缘分说明详情", root, "缘分说明", "关闭缘分说明详情按钮",
            "弟子与缘分所需的装备、仙法或同门一同上阵时, 缘分即被激活, 名字亮起; 每条激活的缘分按其所述提升弟子的攻、防、血或内。");
        说明("第四武功详情", root, "第三仙法槽位", "关闭第四武功详情按钮",
            "弟子闭关一重后开启第三仙法槽位。此槽仙法的效果随闭关加深: 一重二成, 二重五成, 三重七成, 四重及以上十成。");
        选择列表("装备列表", root, "选择装备", "关闭装备列表按钮");
        选择列表("武功列表", root, "选择仙法", "关闭武功列表按钮");
        选择列表("武功秘诀列表", root, "选择秘诀", "关闭武功秘诀列表按钮");
        选择列表("真气装备列表", root, "选择真气", "关闭真气装备列表按钮");
        return root;
    }

    private static void 装备详情(GameObject root)
    {
        var 框 = 子面板("装备详情", root, new Vector2(560, 480), "装备", "关闭装备详情按钮");
        图框("装备详情图", 框, "katana", 0, -100, 130);
        字("装备详情名字", 框, 0, -250, 500, 44, 30, Engine.UI.TextAnchor.MiddleCenter);
        字("装备详情等级", 框, -120, -300, 240, 40, 24, Engine.UI.TextAnchor.MiddleCenter);
        字("装备详情主数值", 框, 120, -300, 240, 40, 24, Engine.UI.TextAnchor.MiddleCenter);
        钮("更换装备按钮", 框, "更 换", 0, -370, 200, 74, 按钮样式.主);
    }

    private static void 武功详情(GameObject root)
    {
        var 框 = 子面板("武功详情", root, new Vector2(620, 900), "仙法", "关闭武功详情按钮");
        字("武功详情名字", 框, 0, -100, 560, 44, 32, Engine.UI.TextAnchor.MiddleCenter);
        字("武功详情等级", 框, -140, -148, 260, 40, 24, Engine.UI.TextAnchor.MiddleCenter);
        字("武功详情类别", 框, 140, -148, 260, 40, 24, Engine.UI.TextAnchor.MiddleCenter);
        for (var i = 0; i < 属性.Length; i++)
        {
            var 行 = 界面搭建.物体("详情_" + 属性[i] + "加成Obj", 框, UI基类.Tag面板);
            行.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(260, 40), new Vector2(0.5f, 1));
            字(属性[i] + "名", 行, -60, 0, 120, 40, 24, Engine.UI.TextAnchor.MiddleLeft, UI基类.Tag不检查).Value = 属性[i];
            字("T" + 属性[i] + "加成", 行, 60, 0, 140, 40, 24, Engine.UI.TextAnchor.MiddleRight);
        }

        字("秘诀标题", 框, 0, 0, 560, 40, 24, Engine.UI.TextAnchor.MiddleCenter, UI基类.Tag不检查).Value = "秘诀";
        for (var k = 0; k < 6; k++)
        {
            // Each slot with its glyph: the manual's own, a book for an empty slot, a padlock for a locked one.
            var b = 钮("秘诀槽位" + (k + 1), 框, string.Empty, -180 + (k % 3 * 180), 0, 170, 84, 按钮样式.浅);
            var 文 = b.GameObject.GetChild(0);
            文.GetComponent<Engine.UI.Text>()!.FontSize = 22;
            文.Transform.OffsetMin = new Vector2(52, 0);
            界面搭建.图标(秘诀图名, b.GameObject, 图标表.模块["武功秘诀"], 40, 界面样式.漆色).GameObject
                .位置(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(40, 40));
        }

        钮("更换武功按钮", 框, "更 换", -120, 0, 200, 74, 按钮样式.主);
        钮("卸下武功按钮", 框, "卸 下", 120, 0, 200, 74);
        排武功详情(框, [.. 属性.Select(_ => true)]);
    }

    /// <summary>The glyph of a manual slot.</summary>
    public const string 秘诀图名 = "秘诀图";

    /// <summary>
    /// Lays out the art panel <paramref name="框"/> for the bonuses it shows (<paramref name="有"/>, in the order of
    /// <see cref="属性"/>): the shown rows two to a line from the top, the manual slots and the buttons right under
    /// them, and the frame as high as that, so an art of two bonuses has no empty lines.
    /// </summary>
    public static void 排武功详情(GameObject 框, bool[] 有)
    {
        var j = 0;
        for (var i = 0; i < 属性.Length; i++)
        {
            if (有[i])
            {
                框.Get("详情_" + 属性[i] + "加成Obj").Transform.AnchoredPosition = new Vector2(-135 + (j % 2 * 270), -196 - (j / 2 * 44));
                j++;
            }
        }

        var 秘诀顶 = -196 - (Math.Max(1, (j + 1) / 2) * 44) - 8;
        框.Get("秘诀标题").Transform.AnchoredPosition = new Vector2(0, 秘诀顶);
        for (var k = 0; k < 6; k++)
        {
            框.Get("秘诀槽位" + (k + 1)).Transform.AnchoredPosition = new Vector2(-180 + (k % 3 * 180), 秘诀顶 - 50 - (k / 3 * 96));
        }

        var 钮顶 = 秘诀顶 - 50 - 96 - 84 - 40;
        框.Get("更换武功按钮").Transform.AnchoredPosition = new Vector2(-120, 钮顶);
        框.Get("卸下武功按钮").Transform.AnchoredPosition = new Vector2(120, 钮顶);
        框.Transform.SizeDelta = new Vector2(框.Transform.SizeDelta.X, -钮顶 + 74 + 36);
    }

    private static void 真气详情(GameObject root)
    {
        var 框 = 子面板("真气详情", root, new Vector2(560, 520), "真气", "关闭真气详情按钮");
        字("真气详情名字", 框, 0, -100, 500, 44, 30, Engine.UI.TextAnchor.MiddleCenter);
        字("真气详情等级", 框, 0, -150, 500, 40, 24, Engine.UI.TextAnchor.MiddleCenter);
        for (var i = 0; i < 3; i++)
        {
            var 图 = 界面搭建.图标("真气详情加成" + i, 框, "yin-yang", 56, 界面样式.漆色);
            图.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(-120, -200 - (i * 66)), new Vector2(56, 56), new Vector2(0.5f, 1));
            字("T真气详情加成" + i, 框, 40, -208 - (i * 66), 260, 40, 24);
        }

        钮("更换真气按钮", 框, "更 换", -120, -410, 200, 74, 按钮样式.主);
        钮("卸下真气按钮", 框, "卸 下", 120, -410, 200, 74);
    }

    private static void 说明(string 名字, GameObject root, string 标题, string 关闭名, string 文)
    {
        var 框 = 子面板(名字, root, new Vector2(580, 400), 标题, 关闭名);
        var t = 字(名字 + "文字", 框, 0, -110, 500, 240, 24, Engine.UI.TextAnchor.UpperLeft, UI基类.Tag不检查);
        t.Wrap = true;
        t.Value = 文;
    }

    private static void 缘分详情(GameObject root)
    {
        var 框 = 子面板("缘分详情面板", root, new Vector2(640, 700), "缘分", "关闭缘分详情");
        字("缘分标题", 框, 0, -100, 580, 44, 30, Engine.UI.TextAnchor.MiddleCenter);
        for (var i = 0; i < 7; i++)
        {
            var t = 字("缘分描述" + (i + 1), 框, 0, -150 - (i * 70), 580, 66, 22);
            t.Wrap = true;
        }
    }
}
