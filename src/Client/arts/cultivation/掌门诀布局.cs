/*
 * Builds the formula screen's object tree in code, for 掌门诀C to fill and drive. 构建 makes the
 * window, places the six cards through 卡 and then adds the picker and its hidden row template
 * through 选魂魄页. The controller finds labels and buttons by name and a row's pieces by child
 * position, so names and the order of creation are part of the contract. 魂魄页合身 runs later, each
 * time the controller has filled the picker, and fits the page to its rows.
 */
using Client.Equipment;
using static Client.Equipment.功能布局件;

namespace Client.Arts.Cultivation;

/// <summary>
/// The formula screen "掌门诀", laid out for the whole window: six formula cards (icon, name, level, bonus, soul
/// power and the button "升级…字诀"), and the soul picker "选择魂魄页面" with the chosen formula, the rows under
/// "魂魄父物体" made from the hidden template "hunpo_prefab" (child 0 the selection marker, 1 the disciple's
/// name, 2 the soul count, 3 the soul power it gives), the feed button "升级字诀", the advertisement feed
/// "使用所有魂魄按钮" and the give-up button "放弃升级字诀".
/// </summary>
public static class 掌门诀布局
{
    /// <summary>
    /// Passed to the layout attribute of 构建, so it has to stay a compile-time constant.
    /// </summary>
    public const string 资源路径 = "模块/奇遇/B_掌门诀";

    /// <summary>Icons of the six formulas, in their order (血 攻 防 内 抗 伤).</summary>
    public static readonly string[] 诀图标 = ["heart-drop", "katana", "spiked-armor", "yin-yang", "rune-stone", "meteor-impact"];

    /// <summary>
    /// Captions of the bonus lines, matched by index with 掌门诀C.诀名 and 诀图标; the three arrays must
    /// keep one order and length.
    /// </summary>
    private static readonly string[] 诀说明 = ["气血", "攻击", "防御", "内力", "抗性", "伤害"];

    /// <summary>
    /// Two cards and the 16 between them take 308 × 2 + 16 = 632 of the window's width of 700.
    /// </summary>
    private const float 卡宽 = 308;
    private const float 卡高 = 300;

    [界面布局(资源路径, typeof(掌门诀C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("掌门诀", "掌门诀", new Vector2(700, 1200));
        var 内容 = 面板布局.内容(root);
        var 述 = 文本(内容, "说明", new Vector2(0, -4), new Vector2(620, 70), 22, UI基类.Tag不检查);
        述.Value = "以乙、丙弟子魂魄淬炼掌门六诀，魄力积满则诀等级提升，\n上阵弟子获得相应加成。";
        述.Color = 界面样式.提示字色;

        for (var t = 0; t < 掌门诀C.诀名.Length; t++)
        {
            // Two columns, filled left to right: even indexes go to x = -162 and odd ones to 162.
            // The integer division t / 2 gives the row, so tops lie at -86, -402 and -718; index 3
            // sits at (162, -402).
            var x = t % 2 == 0 ? -(卡宽 / 2) - 8 : (卡宽 / 2) + 8;
            var y = -86 - (t / 2 * (卡高 + 16));
            卡(内容, t, new Vector2(x, y));
        }

        选魂魄页(root);
        return root;
    }

    private static void 卡(GameObject parent, int t, Vector2 位置)
    {
        var 名 = 掌门诀C.诀名[t];
        var 卡 = 界面搭建.物体(名 + "卡", parent).位置(new Vector2(0.5f, 1), 位置, new Vector2(卡宽, 卡高));
        // With the pivot at the top centre, the given position is the middle of the card's upper
        // edge.
        卡.Transform.Pivot = new Vector2(0.5f, 1);
        卡.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("品质框", 卡);
        框.Transform.Place(new Vector2(0, 1), new Vector2(14, -14), new Vector2(96, 96), new Vector2(0, 1));
        // The first four formulas take quality frame 1, the two that open later take frame 0.
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(t < 4 ? 1 : 0), 可点: false);
        界面搭建.图标("图标", 框, 诀图标[t], 72).GameObject.铺满(12);
        var 题 = 文本(卡, 名 + "名", new Vector2(124, -16), new Vector2(170, 44), 32, UI基类.Tag不检查, 左: true);
        题.Value = 名;
        题.标题字(描边: false);
        题.Color = 界面样式.漆色;
        文本(卡, "L等级", new Vector2(124, -66), new Vector2(60, 36), 22, UI基类.Tag不检查, 左: true).Value = "等级";
        // The controller writes the labels whose names begin with "T" and the formula's name; the
        // "L" labels are fixed captions.
        文本(卡, "T" + 名 + "等级", new Vector2(184, -66), new Vector2(110, 36), 24, 左: true);
        文本(卡, "L加成", new Vector2(16, -124), new Vector2(100, 36), 22, UI基类.Tag不检查, 左: true).Value = 诀说明[t] + "+";
        var 加 = 文本(卡, "T" + 名 + "加成", new Vector2(116, -124), new Vector2(176, 36), 24, 左: true);
        加.Color = 界面样式.翠字色;
        文本(卡, "L魄力", new Vector2(16, -164), new Vector2(100, 36), 22, UI基类.Tag不检查, 左: true).Value = "魄力";
        文本(卡, "T" + 名 + "魄力", new Vector2(116, -164), new Vector2(176, 36), 24, 左: true);
        // Both locked cards carry a label of this same name, so the controller reaches it through
        // the button's parent, which is the card. Moving the button out of the card would break
        // that.
        if (t >= 4)
        {
            var 锁 = 文本(卡, "L开启", new Vector2(124, -98), new Vector2(170, 28), 18, UI基类.Tag不检查, 左: true);
            锁.Value = "宗门20级开启";
            锁.Color = 界面样式.提示字色;
        }

        // The name matters more than the caption: the controller cuts "升级" off it to learn which
        // formula was pressed.
        var b = 界面搭建.按钮("升级" + 名, 卡, "注 魂", 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 64), new Vector2(0.5f, 0));
    }

    /// <summary>
    /// Row height and spacing repeat the template's 80 and the layout group's 8; change them
    /// together. The last value, 140, is the room under the list: 40 below the buttons, 76 for
    /// their height and 24 above them.
    /// </summary>
    private const float 魂魄列表顶 = 276, 魂魄列表最高 = 540, 魂魄行高 = 80, 魂魄行距 = 8, 魂魄页底 = 40 + 76 + 24;

    /// <summary>The soul page as high as its <paramref name="行数"/> rows (at least one), the list with it: a long
    /// list scrolls at its greatest height.</summary>
    public static void 魂魄页合身(GameObject 框, int 行数)
    {
        // With the list at its cap of 540 the page is 276 + 540 + 140 = 956 high. Widths are kept
        // as they were built.
        var 高 = 面板布局.列表高(行数, 魂魄行高, 魂魄行距, 6, 魂魄列表最高);
        var 列表 = 框.Get("魂魄列表");
        列表.Transform.SizeDelta = new Vector2(列表.Transform.SizeDelta.X, 高);
        框.Transform.SizeDelta = new Vector2(框.Transform.SizeDelta.X, 魂魄列表顶 + 高 + 魂魄页底);
    }

    /// <summary>
    /// Builds the picker as a layer over the screen. Its height of 980 and the list's 540 are
    /// starting sizes that 魂魄页合身 replaces when the controller opens it.
    /// </summary>
    private static void 选魂魄页(GameObject root)
    {
        var (层, p) = 面板布局.弹层("选择魂魄页面", root, new Vector2(640, 980), "注入魂魄");
        // The corner cross bears the give-up button's name, so closing runs that entry of the
        // controller's table.
        功能布局件.角上关闭("放弃升级字诀", p);

        var 诀 = 文本(p, "T升级诀", new Vector2(0, -110), new Vector2(560, 50), 36);
        诀.标题字(描边: false);
        诀.Color = 界面样式.漆色;
        文本(p, "L升级诀等级", new Vector2(-200, -166), new Vector2(80, 40), 24, UI基类.Tag不检查).Value = "等级";
        文本(p, "T升级诀等级", new Vector2(-110, -166), new Vector2(100, 40), 26);
        文本(p, "L升级诀魄力", new Vector2(40, -166), new Vector2(80, 40), 24, UI基类.Tag不检查).Value = "魄力";
        文本(p, "T升级诀魄力", new Vector2(160, -166), new Vector2(160, 40), 26);
        var 示 = 文本(p, "L选择提示", new Vector2(0, -206), new Vector2(560, 66), 20, UI基类.Tag不检查);
        示.Value = "选择一名弟子，其魂魄将全部注入\n乙级魂魄每个2点魄力，丙级1点";
        示.Color = 界面样式.提示字色;

        var 列表 = 界面搭建.物体("魂魄列表", p);
        列表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -魂魄列表顶), new Vector2(580, 魂魄列表最高), new Vector2(0.5f, 1));
        列表.加图(界面样式.遮罩色.WithAlpha(0.12f), 可点: false).CornerRadius = 8;
        var 视口 = 界面搭建.物体("视口", 列表);
        视口.铺满(6);
        // Cuts off rows that reach outside the viewport while the list scrolls.
        视口.AddComponent<RectMask>();
        var 父 = 界面搭建.物体("魂魄父物体", 视口);
        // Anchored along the viewport's top edge with the pivot at the top, the content keeps the
        // viewport's width and grows downwards as rows are added.
        父.Transform.AnchorMin = new Vector2(0, 1);
        父.Transform.AnchorMax = new Vector2(1, 1);
        父.Transform.Pivot = new Vector2(0.5f, 1);
        父.Transform.SizeDelta = Vector2.Zero;
        // Child control is off, so rows keep the 560 × 80 of their template; the group only stacks
        // them, and the fitter below takes the content's height from it.
        父.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        父.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = 列表.AddComponent<ScrollRect>();
        scroll.Viewport = 视口.Transform;
        scroll.Content = 父.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // Equal to one row and its gap, 80 + 8.
        scroll.ScrollSensitivity = 88;
        // on the list's tinted ground the end's line takes the body ink, which reads there
        if (滚动列表尾图.加上(列表, "hood", "乙、丙弟子的魂魄可注入掌门诀")?.尾?.FindDeep("空状态字")?.GetComponent<Text>() is { } 尾字)
        {
            尾字.Color = 界面样式.正文色;
        }

        var 升 = 界面搭建.按钮("升级字诀", p, "注 入", 按钮样式.主);
        升.Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 40), new Vector2(220, 76), new Vector2(0.5f, 0));
        var 广 = 界面搭建.按钮("使用所有魂魄按钮", p, "一键注魂", 按钮样式.次);
        广.Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 40), new Vector2(220, 76), new Vector2(0.5f, 0));
        // Hidden until the controller has checked its conditions, which it does at each opening of
        // the picker.
        广.GameObject.SetActive(false);
        层.SetActive(false);

        // The inactive parent keeps the template out of sight while the row itself stays active,
        // so a copy placed under the live list shows without being switched on.
        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        var 行 = 界面搭建.物体("hunpo_prefab", 模板根);
        行.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(560, 80), new Vector2(0.5f, 1));
        var 底 = 行.加切片图(界面图集.列表行);
        行.AddComponent(new Button { TargetGraphic = 底 });
        // The controller reaches these by position: marker 0, name 1, count 2, soul power 3.
        // Adding a piece between them would shift the rest.
        var 标 = 界面搭建.物体("选中", 行);
        // From the row's left edge the marker covers 12 to 20, the face 28 to 88, and the name
        // begins at 100.
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(8, 56), new Vector2(0, 0.5f));
        标.加图(界面样式.朱砂, 可点: false).CornerRadius = 3;
        var 名 = 界面搭建.文本("名字", 行, string.Empty, 26, UI基类.Tag不检查, TextAnchor.MiddleLeft);
        名.Transform.Place(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(170, 60), new Vector2(0, 0.5f));
        var 数 = 界面搭建.文本("数量", 行, string.Empty, 26, UI基类.Tag不检查, TextAnchor.MiddleRight);
        数.Color = 界面样式.正文色;
        // Measured from the right edge, the count ends at 190 and the soul power covers 184 to 24,
        // so the two boxes do not meet.
        数.Transform.Place(new Vector2(1, 0.5f), new Vector2(-190, 0), new Vector2(120, 60), new Vector2(1, 0.5f));
        var 得 = 界面搭建.文本("魄力", 行, string.Empty, 24, UI基类.Tag不检查, TextAnchor.MiddleRight);
        得.Color = 界面样式.翠字色;
        得.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(160, 60), new Vector2(1, 0.5f));

        // after the four pieces the controller fills by place: the disciple's face, and the count's caption
        var 像 = 头像布局.构建("弟子头像", 行, 60);
        像.Transform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(60, 60), new Vector2(0, 0.5f));
        // Child 5, a fixed caption the controller does not write; it begins at 270, where the
        // name's box ends.
        var 题 = 界面搭建.文本("数量题", 行, "魂魄", 22, UI基类.Tag不检查, TextAnchor.MiddleLeft);
        题.Color = 界面样式.提示字色;
        题.Transform.Place(new Vector2(0, 0.5f), new Vector2(270, 0), new Vector2(60, 60), new Vector2(0, 0.5f));
    }
}
