/*
 * Builds the comprehension panel's object tree once and re-spaces it for the art being shown. 构建,
 * tied by its attribute to the resource path and 参悟C, creates the objects under fixed names, fills
 * in the constant labels, leaves the value texts empty and adds two hidden pop-up layers. 排 later
 * looks the same objects up by name, so a renamed object must change in both methods. It reads
 * which strength line and bonus rows are active, so their visibility has to be set before it runs.
 * Most content hangs from the top left, where a more negative y lies lower.
 */
using Client.Equipment;

namespace Client.Arts.Screens;

/// <summary>The comprehension panel: the art with its level now and next, its strengths or bonuses at both levels,
/// the pool against the next level's need, the comprehend and convert buttons and the conversion result.</summary>
public static class 参悟布局
{
    public const string 资源路径 = "模块/武功/B_武功参悟";

    /// <summary>The ten bonus stats, as the record names them, with their shown label.</summary>
    public static readonly (string 名, string 字)[] 属性 =
    [
        ("攻击", "攻击"), ("防御", "防御"), ("血量", "血量"), ("内力", "内力"), ("暴击", "暴击"),
        ("防暴", "防暴"), ("命中", "命中"), ("闪避", "闪避"), ("破招", "破招"), ("格挡", "格挡"),
    ];

    [界面布局(资源路径, typeof(参悟C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("武功参悟", "仙法参悟", new Vector2(660, 860));
        var 内容 = 面板布局.内容(root);
        var 框 = 界面搭建.物体("品质框", 内容);
        框.Transform.Place(new Vector2(0, 1), new Vector2(10, -6), new Vector2(110, 110), new Vector2(0, 1));
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 品质图 = 界面搭建.物体("品质图", 框, UI基类.Tag图);
        品质图.铺满(10);
        品质图.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 名 = 文本(内容, "武功名字", new Vector2(140, -10), new Vector2(456, 50), 32);
        名.RichText = true;
        文本(内容, "武功等级", new Vector2(140, -64), new Vector2(120, 40), 28);
        // Constant captions take the 不检查 tag and get their text here; texts with the default tag
        // stay empty until an art is shown.
        文本(内容, "箭头", new Vector2(260, -64), new Vector2(60, 40), 28, UI基类.Tag不检查).Value = "→";
        文本(内容, "武功下一个等级", new Vector2(320, -64), new Vector2(120, 40), 28);
        var 述 = 文本(内容, "T武功描述", new Vector2(10, -130), new Vector2(596, 90), 22);
        述.Alignment = TextAnchor.UpperLeft;

        文本(内容, "当前武功强度", new Vector2(10, -230), new Vector2(290, 40), 26);
        文本(内容, "下一级武功强度", new Vector2(310, -230), new Vector2(290, 40), 26);
        var 表 = 界面搭建.物体("属性", 内容);
        表.Transform.Place(new Vector2(0, 1), new Vector2(10, -280), new Vector2(596, 300), new Vector2(0, 1));
        for (var i = 0; i < 属性.Length; i++)
        {
            var (名字, 字) = 属性[i];
            var y = -(i / 2 * 58);
            var x = i % 2 * 300;
            var 当前 = 界面搭建.物体(名字 + "加成Obj", 表);
            当前.Transform.Place(new Vector2(0, 1), new Vector2(x, y), new Vector2(180, 50), new Vector2(0, 1));
            文本(当前, "L" + 名字, new Vector2(0, 0), new Vector2(72, 50), 24, UI基类.Tag不检查).Value = 字;
            文本(当前, "T" + 名字 + "加成", new Vector2(72, 0), new Vector2(108, 50), 24);
            // The next-level value has its own holder, so it can be hidden separately. The pair
            // spans 180 + 110 = 290 of the 300 column.
            var 下 = 界面搭建.物体(名字 + "加成Obj1", 表);
            下.Transform.Place(new Vector2(0, 1), new Vector2(x + 180, y), new Vector2(110, 50), new Vector2(0, 1));
            文本(下, "T" + 名字 + "加成_下一级", new Vector2(0, 0), new Vector2(110, 50), 24).Color = 界面样式.翠字色;
        }

        文本(内容, "L经验", new Vector2(10, -590), new Vector2(120, 40), 24, UI基类.Tag不检查).Value = "参悟经验";
        文本(内容, "T已有参悟经验", new Vector2(134, -590), new Vector2(160, 40), 24);
        文本(内容, "L需要", new Vector2(310, -590), new Vector2(110, 40), 24, UI基类.Tag不检查).Value = "升级需要";
        文本(内容, "max_参悟经验", new Vector2(424, -590), new Vector2(172, 40), 24);
        var 条 = 界面搭建.物体("经验条", 内容, UI基类.Tag图);
        条.Transform.Place(new Vector2(0, 1), new Vector2(10, -636), new Vector2(596, 14), new Vector2(0, 1));
        条.加图(界面样式.标题字色, 可点: false);

        var 参悟 = 界面搭建.按钮("参悟按钮", 内容, "参 悟", 按钮样式.主);
        参悟.Transform.Place(new Vector2(0.5f, 0), new Vector2(-130, 4), new Vector2(200, 76), new Vector2(0.5f, 0));
        var 转化 = 界面搭建.按钮("自动转化", 内容, "转化乙级", 按钮样式.次);
        转化.Transform.Place(new Vector2(0.5f, 0), new Vector2(130, 4), new Vector2(200, 76), new Vector2(0.5f, 0));
        var 问 = 界面搭建.按钮("自动转化问号", 内容, "?", 按钮样式.浅);
        // The convert button spans 30 to 230 right of centre and this one 240 to 284, leaving a
        // gap of 10.
        问.Transform.Place(new Vector2(0.5f, 0), new Vector2(262, 20), new Vector2(44, 44), new Vector2(0.5f, 0));
        // The "?" tip lies over the experience row on its own ink plate while shown: below it the buttons leave no room.
        var 说明 = 界面搭建.物体("自动转化说明", 内容, UI基类.Tag文本);
        说明.Transform.Place(new Vector2(0, 1), new Vector2(0, -580), new Vector2(596, 80), new Vector2(0, 1));
        说明.加图(界面样式.墨色.WithAlpha(0.94f), 可点: false).CornerRadius = 8;
        说明.加文本("将未穿戴的1级乙级仙法全部转化为参悟经验", 24, TextAnchor.MiddleCenter, 界面样式.浅字色);
        说明.SetActive(false);

        转化结果(root);
        确认转化(root);
        return root;
    }

    /// <summary>
    /// Must equal the 58 written out in 构建; cells are 50 tall, so 8 is left between lines.
    /// </summary>
    private const float 行距 = 58;

    /// <summary>
    /// Packs the bonus rows the art has two to a line under its strength line (or in its place when it has none),
    /// sets the experience lines right under them and makes the frame as high as that, so an art with one bonus
    /// shows no empty middle.
    /// </summary>
    public static void 排(GameObject root)
    {
        var 内容 = 面板布局.内容(root);
        // The strength line starts at -230 and is 40 tall, so rows begin at -280 below it, or at
        // -230 when it is hidden.
        var 顶 = 内容.Get("当前武功强度").ActiveSelf ? -280f : -230f;
        var 表 = 内容.Get("属性");
        var j = 0;
        foreach (var (名, _) in 属性)
        {
            var 当前 = 表.Get(名 + "加成Obj");
            // Only the current-level holder decides whether a stat takes a slot; a skipped stat
            // leaves j alone, so no gap appears.
            if (!当前.ActiveSelf)
            {
                continue;
            }

            var 位 = new Vector2(j % 2 * 300, -(j / 2 * 行距));
            当前.Transform.AnchoredPosition = 位;
            表.Get(名 + "加成Obj1").Transform.AnchoredPosition = 位 + new Vector2(180, 0);
            j++;
        }

        表.Transform.AnchoredPosition = new Vector2(10, 顶);
        // Adding one before halving rounds an odd count up: three rows below a strength line take
        // two lines, giving -280 - 116 - 20 = -416. All ten give -590, the position 构建 uses.
        var 经验顶 = 顶 - (((j + 1) / 2) * 行距) - 20;
        foreach (var 名 in new[] { "L经验", "T已有参悟经验", "L需要", "max_参悟经验" })
        {
            var t = 内容.Get(名).Transform;
            // Only the height changes; each text keeps the column it was built in.
            t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, 经验顶);
        }

        内容.Get("经验条").Transform.AnchoredPosition = new Vector2(10, 经验顶 - 46);
        内容.Get("自动转化说明").Transform.AnchoredPosition = new Vector2(0, 经验顶 + 10);
        // The bar's bottom edge, a gap of 24, then 80 for the buttons (76 tall, raised by 4). With
        // the experience line at -416 this is 476 + 104 = 580.
        var 内容高 = -(经验顶 - 46 - 14) + 24 + 80;
        var 面板 = root.Get("面板");
        面板.Transform.SizeDelta = new Vector2(面板.Transform.SizeDelta.X, 面板布局.合身高(内容高));
    }

    private static Text 文本(GameObject parent, string 名字, Vector2 位置, Vector2 大小, float 字号, string tag = UI基类.Tag文本) =>
        功能布局件.文本(parent, 名字, 位置, 大小, 字号, tag, 左: true);

    /// <summary>Asked before the conversion: every art it will consume is named, since they are gone after it.</summary>
    private static void 确认转化(GameObject root)
    {
        // Widgets go into the inner frame, while the outer layer is what gets shown and hidden.
        var (面板, 框) = 面板布局.弹层("确认转化", root, new Vector2(560, 460), "确认转化");
        var 问 = 文本(框, "T确认转化", new Vector2(40, -96), new Vector2(480, 44), 26);
        问.Alignment = TextAnchor.MiddleCenter;
        // The list ends 328 below the frame's top and the buttons start at 460 - 36 - 76 = 348, so
        // a taller list needs a taller frame.
        var 名单 = 文本(框, "T转化仙法名单", new Vector2(40, -148), new Vector2(480, 180), 22);
        名单.Alignment = TextAnchor.UpperLeft;
        名单.RichText = true;
        var 定 = 界面搭建.按钮("BTN确定转化", 框, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 36), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 取消 = 界面搭建.按钮("BTN取消转化", 框, "取 消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 36), new Vector2(180, 76), new Vector2(0.5f, 0));
        面板.SetActive(false);
    }

    private static void 转化结果(GameObject root)
    {
        // Built like the confirmation, but with one button; the two amounts stay empty until a
        // conversion has a result to show.
        var (面板, 框) = 面板布局.弹层("转化结果", root, new Vector2(520, 360), "转化结果");
        文本(框, "L消耗", new Vector2(60, -110), new Vector2(240, 44), 26, UI基类.Tag不检查).Value = "消耗乙级仙法";
        文本(框, "T消耗乙级武功数量", new Vector2(300, -110), new Vector2(160, 44), 26);
        文本(框, "L获得", new Vector2(60, -166), new Vector2(240, 44), 26, UI基类.Tag不检查).Value = "获得参悟经验";
        文本(框, "T获得的参悟经验", new Vector2(300, -166), new Vector2(160, 44), 26);
        var 确定 = 界面搭建.按钮("BTN确定结果", 框, "确 定", 按钮样式.主);
        确定.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(200, 76), new Vector2(0.5f, 0));
        面板.SetActive(false);
    }
}
