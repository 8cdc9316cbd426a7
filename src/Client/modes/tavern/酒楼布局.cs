/*
 * Builds the tavern's object tree in code and returns its root. 构建 runs once from top to bottom:
 * page head, event board, one card for each entry of 档, skip button, then the result board, the
 * two previews and the row template. The helpers take a parent, hang named children on it and
 * return nothing, so the object names are the handle by which a part is found again. Parts that
 * depend on live data start empty or inactive, and sizes are fixed numbers that must add up within
 * their panel.
 */
using Color = Engine.Rendering.Color;

namespace Client.Modes;

/// <summary>
/// The tavern "酒楼": the featured-disciple panel, the three tiers (小酌, 痛饮, 豪饮) each with its token count, free
/// line, price, draw button and preview button, the skip check-mark, the result board over a veil (the typed lines,
/// the drawn disciple's face, the featured souls' board and the close control) and the two preview panels with their
/// row parents and the hidden row template.
/// </summary>
public static class 酒楼布局
{
    public const string 资源路径 = "模块/酒楼/A_酒楼";

    /// <summary>The tiers in order: name, draw button, preview button, token text, free line, token name, icon, price.</summary>
    public static readonly (string 名, string 按钮, string 预览, string 令, string 次数, string 令名, string 图标, int 价)[] 档 =
    [
        ("小酌", "小酌按钮", "小酌预览按钮", "T小酌令num", "T小酌次数信息", "百年令", "sake-bottle", 30),
        ("痛饮", "痛饮按钮", "痛饮预览按钮", "T痛饮令num", "T痛饮次数信息", "千年令", "water-flask", 100),
        ("豪饮", "豪饮按钮", "豪饮预览按钮", "T豪饮令num", "T豪饮次数信息", "万年令", "jug", 300),
    ];

    [界面布局(资源路径, typeof(酒楼C))]
    public static GameObject 构建()
    {
        // The local 字 further down hides the helper of the same name throughout this method, so
        // the skip label has to be built through 界面搭建.文本 directly.
        var root = 模式布局.页头("酒楼", "酒楼", "退出按钮", UI基类.Tag文本);

        活动(root);
        for (var i = 0; i < 档.Length; i++)
        {
            // The index, not the tuple, is passed on, because the card's height on the page and
            // its frame are worked out from it.
            档位(root, i);
        }

        // The button gets no caption of its own: the box takes 18 to 62 and the words 80 to 240 of
        // its 260 width, so both fit side by side.
        var 跳 = 界面搭建.按钮("跳过动画按钮", root, string.Empty, 按钮样式.浅);
        跳.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 72), new Vector2(0.5f, 0));
        var 框 = 界面搭建.物体("勾框", 跳.GameObject);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        框.加切片图(界面图集.输入框, 可点: false);
        var 勾 = 界面搭建.图标("跳过动画对勾", 框, "check-mark", 40, 界面样式.朱砂);
        // An inset of 2 on each side of the 44 box leaves 40, the size the icon was asked for.
        勾.GameObject.铺满(2);
        var 字 = 界面搭建.文本("跳过动画字", 跳.GameObject, "跳过动画", 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        字.Color = 界面样式.正文色;
        字.Transform.Place(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(160, 50), new Vector2(0, 0.5f));

        结果板(root);
        预览(root, "小酌奖励提示", "小酌酒客", "关闭小酌预览按钮", false);
        预览(root, "豪饮痛饮奖励提示", "痛饮豪饮酒客", "关闭豪饮痛饮预览按钮", true);
        预览行(root);
        return root;
    }

    private static Text 字(string 名字, GameObject parent, string 值, Vector2 位置, Vector2 大小, float 号, Color 色, TextAnchor 对齐 = TextAnchor.MiddleLeft) =>
        模式布局.字(名字, parent, 位置, 大小, 号, 色, 对齐, 界面搭建.无标签, 值);

    /// <summary>
    /// The board spans 112 to 302 below the top edge, which leaves 20 before the first tier card at
    /// 322. A taller board needs the offset in 档位 moved too.
    /// </summary>
    private static void 活动(GameObject root)
    {
        var 板 = 界面搭建.物体("活动板", root);
        板.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -112), new Vector2(680, 190), new Vector2(0.5f, 1));
        板.加切片图(界面图集.面板, 可点: false);
        // The dates take a line of their own under the name: start and end with their times do not fit beside it.
        字("T活动名称", 板, string.Empty, new Vector2(30, -12), new Vector2(620, 42), 30, 界面样式.漆色).标题字(描边: false);
        字("T活动日期", 板, string.Empty, new Vector2(30, -54), new Vector2(620, 28), 19, 界面样式.提示字色);
        // This sentence covers 80 to 160 of the board and the two event slots begin at 84, so they
        // share the space. It starts visible and the slots start inactive; showing a slot means
        // hiding the sentence.
        var 无 = 字("无活动说明", 板, "名仙未至, 静候佳期。痛饮、豪饮皆有机会结识甲级弟子。", new Vector2(30, -80), new Vector2(620, 80), 22, 界面样式.提示字色);
        无.Wrap = true;
        // Two slots of 300 at x 30 and 350 end at 330 and 650 within the board's 680. Inside each,
        // the face takes 88 and the words start at 98.
        foreach (var (名, 文, x) in new[] { ("痛饮活动", "T活动痛饮弟子name", 30), ("豪饮活动", "T活动豪饮弟子name", 350) })
        {
            var p = 界面搭建.物体(名, 板);
            p.Transform.Place(new Vector2(0, 1), new Vector2(x, -84), new Vector2(300, 100), new Vector2(0, 1));
            var 框 = 头像布局.构建(名 + "头像", p, 88);
            框.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(88, 88), new Vector2(0, 0.5f));
            字(名 + "标", p, 名 == "痛饮活动" ? "痛饮得魂" : "豪饮得魂", new Vector2(98, -6), new Vector2(200, 34), 20, 界面样式.提示字色);
            var n = 字(文, p, string.Empty, new Vector2(98, -44), new Vector2(200, 44), 24, 界面样式.正文色);
            n.RichText = true;
            p.SetActive(false);
        }
    }

    /// <summary>
    /// Here 预览 is the preview button's name from the tuple and hides the method 预览.
    /// </summary>
    private static void 档位(GameObject root, int i)
    {
        var (名, 按钮, 预览, 令, 次数, 令名, 图标, 价) = 档[i];
        var 卡 = 界面搭建.物体(名 + "卡", root);
        // Cards are 250 high and 270 apart, which leaves a gap of 20: tier 0 sits at -322, tier 1
        // at -592 and tier 2 at -862, ending at -1112.
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -322 - (i * 270)), new Vector2(680, 250), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.面板, 可点: false);
        var 框 = 界面搭建.物体(名 + "图框", 卡);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(150, 150), new Vector2(0, 0.5f));
        // The frame index runs against the tier order: tiers 0, 1 and 2 take frames 2, 1 and 0. A
        // fourth tier would ask for frame -1.
        框.加图(Color.White, SpriteLibrary.QualityFrame(2 - i), 可点: false);
        var 图 = 界面搭建.图标(名 + "图标", 框, 图标, 110);
        图.GameObject.铺满(20);
        字(名 + "名", 卡, 名, new Vector2(200, -24), new Vector2(200, 56), 40, 界面样式.漆色).标题字(描边: false);
        字(次数, 卡, string.Empty, new Vector2(200, -88), new Vector2(280, 40), 24, 界面样式.翠字色);
        var 令框 = 界面搭建.图标(名 + "令图", 卡, "scroll-unfurled", 36, 界面样式.漆色);
        令框.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(200, -140), new Vector2(36, 36), new Vector2(0, 1));
        字(名 + "令名", 卡, 令名 + ":", new Vector2(240, -136), new Vector2(100, 40), 22, 界面样式.提示字色);
        字(令, 卡, "0", new Vector2(340, -136), new Vector2(100, 40), 24, 界面样式.正文色);
        字(名 + "价", 卡, "无令时: " + 价 + "灵石", new Vector2(200, -184), new Vector2(260, 40), 22, 界面样式.提示字色);
        界面搭建.按钮(按钮, 卡, 名, 按钮样式.主).Transform.Place(new Vector2(1, 1), new Vector2(-24, -36), new Vector2(170, 90), new Vector2(1, 1));
        界面搭建.按钮(预览, 卡, "酒客", 按钮样式.次).Transform.Place(new Vector2(1, 0), new Vector2(-24, 30), new Vector2(170, 70), new Vector2(1, 0));
    }

    /// <summary>The result popup's height with the event's line, and the room that line takes.</summary>
    public const float 结果板高 = 720, 活动板占高 = 96;

    private static void 结果板(GameObject root)
    {
        // Opens at 720 - 96 = 624 high, without room for the event strip. The strip ends 552 below
        // the top, while the close button, 36 up and 88 high, begins at 500; only at the full 720
        // does the button move down to 596 and clear it. Whoever shows the strip must therefore
        // set the full height as well.
        var p = 模式布局.弹层(root, "抽卡提示版", new Vector2(620, 结果板高 - 活动板占高), "寻侠", null, 标题标签: 界面搭建.无标签);
        var 像 = 头像布局.构建("抽到的弟子头像", p, 180);
        像.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(180, 180), new Vector2(0.5f, 1));
        var 信息 = 字("T抽卡结果信息", p, string.Empty, new Vector2(50, -294), new Vector2(520, 110), 25, 界面样式.正文色, TextAnchor.UpperCenter);
        信息.Wrap = true;
        var 名 = 字("T抽到的英雄name", p, string.Empty, new Vector2(50, -410), new Vector2(520, 50), 32, 界面样式.正文色, TextAnchor.MiddleCenter);
        名.RichText = true;
        名.标题字(描边: false);
        var 活 = 界面搭建.物体("活动提示板", p);
        活.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -472), new Vector2(540, 80), new Vector2(0.5f, 1));
        活.加切片图(界面图集.列表行, 可点: false);
        var 活字 = 字("T活动抽卡结果", 活, string.Empty, new Vector2(10, -10), new Vector2(520, 60), 24, 界面样式.正文色, TextAnchor.MiddleCenter);
        活字.RichText = true;
        // Inactive to match the short height chosen above.
        活.SetActive(false);
        界面搭建.按钮("关闭按钮", p, "收下", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(240, 88), new Vector2(0.5f, 0));
    }

    private static void 预览(GameObject root, string 名字, string 标题, string 关闭名, bool 痛饮豪饮)
    {
        var p = 模式布局.弹层(root, 名字, new Vector2(660, 1060), 标题, 关闭名, 标题标签: 界面搭建.无标签);
        // Top of the list, measured down from the panel's top. The odds line fills 96 to 136, so
        // with it the list starts at 144.
        var 顶 = -96f;
        if (痛饮豪饮)
        {
            字("T甲弟子概率", p, string.Empty, new Vector2(40, -96), new Vector2(290, 40), 22, 界面样式.漆色);
            字("T乙弟子概率", p, string.Empty, new Vector2(330, -96), new Vector2(290, 40), 22, 界面样式.漆色);
            顶 = -144;
        }

        var list = 界面搭建.物体(痛饮豪饮 ? "豪饮痛饮预览" : "小酌预览", p);
        // Adding the negative top keeps the lower edge at 1010 in both forms: 914 high from 96, or
        // 866 high from 144. The panel is 1060 high, so 50 stay free below.
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 顶), new Vector2(600, 1010 + 顶), new Vector2(0.5f, 1));
        var content = 界面搭建.竖向滚动(list, 痛饮豪饮 ? "豪饮痛饮预览父物体" : "小酌预览父物体", 0, 10);
        list.GetComponent<ScrollRect>()!.ScrollSensitivity = 120;
        // Each pair is a row parent's name and its heading, in the order they stack in the scroll
        // content.
        var 组 = 痛饮豪饮 ? new[] { ("豪饮痛饮预览甲父物体", "甲级弟子"), ("豪饮痛饮预览乙父物体", "乙级弟子") } : new[] { ("小酌预览乙父物体", "乙级弟子"), ("小酌预览丙父物体", "丙级弟子") };
        foreach (var (父名, 段名) in 组)
        {
            var 段 = 界面搭建.文本(父名 + "标题", content, 段名, 28, 界面搭建.无标签);
            段.标题字(描边: false);
            段.Color = 界面样式.漆色;
            段.Transform.Size = new Vector2(580, 44);
            var 父 = 界面搭建.物体(父名, content);
            父.Transform.Size = new Vector2(580, 0);
            // Three cells and two gaps take 3 * 186 + 2 * 10 = 578 of the 580 width, so a row
            // holds three names. Widening a cell or gap by more than a point or so drops it to
            // two.
            父.AddComponent(new GridLayoutGroup { CellSize = new Vector2(186, 52), Spacing = new Vector2(10, 8) });
            // The parent starts with height 0 and grows with its rows; without the fitter the next
            // heading would not be pushed down.
            父.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }
    }

    /// <summary>The hidden row template: a parchment chip whose first child is the name in its quality's colour.</summary>
    private static void 预览行(GameObject root)
    {
        var row = 界面搭建.物体("预览预制体", root);
        // Same size as the grid cell in 预览; change the two together.
        row.Transform.Size = new Vector2(186, 52);
        row.加切片图(界面图集.列表行, 可点: false);
        var 名 = 界面搭建.文本("名字", row, string.Empty, 22, 界面搭建.无标签);
        名.RichText = true;
        名.Color = 界面样式.正文色;
        名.Transform.OffsetMin = new Vector2(6, 2);
        名.Transform.OffsetMax = new Vector2(-6, -2);
        row.SetActive(false);
    }
}
