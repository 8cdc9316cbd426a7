/*
 * Builds the control tree that 易筋UIBase drives; the attribute on 构建 ties the two together. The
 * page finds its controls by the names given here and its slots and condition rows by child order,
 * so a renamed or reordered object must be changed on both sides. 构建 lays out the slots, gains and
 * conditions in the content area, then adds the practice and one-key panels directly to the root.
 * Texts and bars that depend on the disciple are left empty for the page to fill.
 */
using Client.Local.Kit;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Disciples;

/// <summary>The tendon-changing page: eight stage slots, the tendon gains, the comprehension conditions of a stage
/// not yet comprehended, the practice panel with its item row and preview bar, and the one-key panel.</summary>
public static class 易筋UI布局
{
    public const string 界面名 = "易筋UI";
    /// <summary>
    /// 刷新条件 writes into as many rows as exist, so this number is also the limit on how many
    /// conditions of a stage can be shown.
    /// </summary>
    public const int 条件行数 = 3;

    [本地界面(界面名, typeof(易筋UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("易筋UI", "易筋");
        弟子UI布局.标签("TEXT_易筋弟子名字", 内容, new Vector2(0, 500), new Vector2(600, 48), 34, TextAnchor.MiddleCenter).标题字(描边: false);

        var grid = 格("易筋解锁Grid", 内容, new Vector2(0, 310), new Vector2(宽, 370));
        // The child order becomes the stage index: 易筋UIBase binds, marks and paints a slot through
        // GetChild(k).
        for (var k = 0; k < 8; k++)
        {
            // Two rows of four: the remainder picks the column and the integer division the row.
            // Slot 5 gives x = −240 + 1 × 160 = −80 and y = 90 − 1 × 185 = −95.
            var 槽 = 界面搭建.物体("易筋" + k, grid).位置(new Vector2(0.5f, 0.5f), new Vector2(-240 + (k % 4 * 160), 90 - (k / 4 * 185)), new Vector2(124, 124));
            var img = 槽.加图(Color.White, SpriteLibrary.FramedIcon(图标表.操作["锁"], -1));
            img.PreserveAspect = true;
            槽.AddComponent<Button>().TargetGraphic = img;
            // 标选中 looks this child up by its name in each slot and switches it on for the chosen
            // one only, which is why it starts inactive.
            var 选 = 界面搭建.物体("选中", 槽);
            选.铺满(-6);
            选.加切片图(界面图集.页签选中, 可点: false).Color = Color.White with { A = 0.55f };
            选.SetAsFirstSibling();
            选.SetActive(false);
            // The eight stage ids must be consecutive from 第一式, each with at least one name; a
            // null or empty name array would throw here and stop the page from being built. Entry
            // 0 is the slot's name, while the practice panel shows entry 1.
            var 名 = 界面搭建.文本("式名", 槽, 易筋Config.get易筋data(易筋Config.第一式 + k).易筋name![0], 22, 界面搭建.无标签);
            名.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(140, 30), new Vector2(0.5f, 0.5f));
            名.Color = 界面样式.正文色;
        }

        弟子UI布局.标签("TEXT_易筋加成标题", 内容, new Vector2(-170, 60), new Vector2(260, 40), 26).Value = "易筋加成";
        四属性("一级属性Grid", 内容, new Vector2(-170, -60));

        // It shares its centre with the practice button below. 刷新弟子易筋界面 hides both and then shows
        // at most one, so they do not appear together.
        var 完成 = 界面搭建.物体("IMG_修炼完成", 内容, 标).位置(new Vector2(0.5f, 0.5f), new Vector2(170, -20), new Vector2(240, 90));
        完成.加切片图(界面图集.页签选中, 可点: false);
        界面搭建.文本("完成字", 完成, "已修炼完成", 30, 界面搭建.无标签).标题字(描边: false);
        var 开 = 弟子UI布局.钮("BTN_打开易筋修炼", 内容, string.Empty, new Vector2(170, -20), new Vector2(240, 80), 按钮样式.主);
        // The button's own label is switched off, and a separately named text takes its place so
        // that the page can write the stage's state into it.
        开.GameObject.GetChild(0).SetActive(false);
        var 态 = 界面搭建.文本("TEXT_易筋状态", 开.GameObject, string.Empty, 30, 标);
        态.Color = 界面搭建.按钮字色(按钮样式.主);

        var 领悟 = 本地整页布局.底板("招式领悟obj", 内容, new Vector2(0, -300), new Vector2(宽, 300));
        弟子UI布局.标签("TEXT_招式领悟", 领悟, new Vector2(0, 100), new Vector2(560, 44), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        var 条件 = 格("招式满足条件Grid", 领悟, new Vector2(0, -30), new Vector2(560, 170));
        for (var r = 0; r < 条件行数; r++)
        {
            var t = 界面搭建.文本("条件" + r, 条件, string.Empty, 26, 界面搭建.无标签);
            // The rows stand 52 apart, at y = 56, 4 and −48.
            t.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 56 - (r * 52)), new Vector2(560, 44));
        }

        修炼面板(root);
        一键面板(root);
        return root;
    }

    /// <summary>
    /// The fixed captions are set here once; the level, progress, gain, laid count and cost are
    /// written by 刷新易筋修炼面板 and 刷新add经验显示.
    /// </summary>
    private static void 修炼面板(GameObject root)
    {
        var p = 遮罩面板("招式修炼obj", root, "招式修炼", new Vector2(640, 820));
        弟子UI布局.标签("TEXT_易筋招式", p, new Vector2(0, 270), new Vector2(560, 48), 34, TextAnchor.MiddleCenter).标题字(描边: false);
        弟子UI布局.标签("TEXT_易筋招式条件", p, new Vector2(0, 220), new Vector2(560, 40), 24, TextAnchor.MiddleCenter, 界面样式.翠字色);
        var 槽 = 界面搭建.物体("进度槽", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(540, 34));
        槽.加图(Color.FromBytes(0x2A, 0x22, 0x1C), 可点: false).CornerRadius = 17;
        // Both bars fill the same slot, the gold preview created first and the green stored
        // progress second, so the green lies over the gold and the gold beyond it is the gain.
        // Stored 50 plus 60 laid on a threshold of 200 fills green to 0.25 and gold to 0.55.
        foreach (var (名, 色) in new[] { ("IMG_添加修炼进度", 界面样式.金色), ("IMG_修炼进度", 界面样式.翠色) })
        {
            var o = 界面搭建.物体(名, 槽, 标);
            o.铺满(3);
            var img = o.加图(色, 可点: false);
            // FillAmount only crops a picture of the Filled type; the page sets the amount later
            // through 填.
            img.Type = ImageType.Filled;
            img.FillAmount = 0;
        }

        弟子UI布局.标签("TEXT_修炼进度", 槽, Vector2.Zero, new Vector2(520, 34), 22, TextAnchor.MiddleCenter, 界面样式.浅字色).Outline = 界面样式.描边色;
        弟子UI布局.标签("TEXT_易筋招式层次", p, new Vector2(0, 110), new Vector2(300, 40), 26, TextAnchor.MiddleCenter);

        var 行 = 本地整页布局.底板("修炼Item", p, new Vector2(0, 0), new Vector2(560, 130));
        var 图 = 界面搭建.物体("道具图", 行).位置(new Vector2(0.5f, 0.5f), new Vector2(-210, 0), new Vector2(100, 100));
        图.加图(Color.White, SpriteLibrary.FramedIcon("cauldron", 1), 可点: false).PreserveAspect = true;
        弟子UI布局.标签("TEXT_易筋道具名", 行, new Vector2(-40, 20), new Vector2(220, 40), 26).标题字(描边: false);
        弟子UI布局.标签("TEXT_易筋道具放入", 行, new Vector2(-40, -24), new Vector2(220, 36), 22, 色: 界面样式.提示字色);
        弟子UI布局.钮("BTN_放入易筋道具", 行, "放入", new Vector2(130, 0), new Vector2(110, 60));
        弟子UI布局.钮("BTN_取出易筋道具", 行, "取出", new Vector2(230, 0), new Vector2(90, 60));

        弟子UI布局.标签("TEXT_消耗标签", p, new Vector2(-110, -100), new Vector2(200, 40), 26, TextAnchor.MiddleRight).Value = "消耗玄石:";
        弟子UI布局.标签("TEXT_易筋消耗银两", p, new Vector2(100, -100), new Vector2(200, 40), 26);
        弟子UI布局.钮("BTN_易筋修炼", p, "修炼", new Vector2(-150, -200), new Vector2(220, 72), 按钮样式.主);
        弟子UI布局.钮("BTN_易筋一键修炼", p, "一键修炼", new Vector2(150, -200), new Vector2(220, 72));
        弟子UI布局.钮("BTN_招式修炼返回", p, "返回", new Vector2(0, -300), new Vector2(220, 64));
    }

    /// <summary>
    /// It opens from a button on the practice panel while that panel is still showing, and closing
    /// it leaves the practice panel and its laid items as they are.
    /// </summary>
    private static void 一键面板(GameObject root)
    {
        // As high as its lines: the count, the amount, its buttons and the two actions under the title bar.
        var p = 遮罩面板("IMG_一键修炼obj", root, "一键修炼", new Vector2(600, 464));
        本地整页布局.角关("BTN_关闭一键修炼面板", p);
        弟子UI布局.标签("TEXT_拥有数量", p, new Vector2(0, 110), new Vector2(520, 40), 26, TextAnchor.MiddleCenter);
        弟子UI布局.标签("TEXT_数量标签", p, new Vector2(-90, 40), new Vector2(180, 56), 26, TextAnchor.MiddleRight).Value = "使用数量:";
        弟子UI布局.标签("TEXT_物品数量", p, new Vector2(60, 40), new Vector2(120, 56), 40, TextAnchor.MiddleCenter).标题字(描边: false);
        (string 名, string 字, float x)[] 钮 = [("BTN_减十物品数量", "-10", -225), ("BTN_减一物品数量", "-1", -135), ("BTN_加一物品数量", "+1", -45), ("BTN_加十物品数量", "+10", 45), ("BTN_最小物品数量", "最小", 135), ("BTN_最大物品数量", "最大", 225)];
        // The buttons are 84 wide and their centres 90 apart, which leaves gaps of 6 and keeps the
        // row centred on x = 0.
        foreach (var (名, 字, x) in 钮)
        {
            弟子UI布局.钮(名, p, 字, new Vector2(x, -40), new Vector2(84, 56));
        }

        弟子UI布局.钮("BTN_取消修炼", p, "取消", new Vector2(-130, -160), new Vector2(200, 64));
        弟子UI布局.钮("BTN_修炼", p, "修炼", new Vector2(130, -160), new Vector2(200, 64), 按钮样式.主);
    }
}
