/*
 * Builds the object tree of the fragment screen in code and returns its root, holding no state and
 * attaching no click handlers or data. 构建 makes the full-screen root and hands it to one helper
 * per section, each of which adds its own subtree under it. The pop-up pages share 页, which
 * creates a hidden layer and gives back the frame inside it for the caller to fill. Object names
 * are the contract with other code: the tour, for one, finds pages and buttons by name, so a
 * renamed object is no longer found. Positions are fixed numbers that depend on each other, so
 * resizing one element usually means moving its neighbours.
 */
using Client.Equipment;

namespace Client.Arts.Fragments;

/// <summary>
/// The art-fragment screen "武功残章": the paged list "残章列表" of fragment rows (quality frame and icon, coloured
/// name, category, grade, the six piece cells with 4 to 6 shown only where the art has them, "操作0" to assemble
/// and "操作1" to snatch), the one-key button, and the pages: the snatch page with three opponents, the snatch
/// result, the one-key page with its count and energy switch, its explanation and its result.
/// </summary>
public static class 武功残章布局
{
    /// <summary>
    /// The layout attribute on 构建 registers the tree under this same constant, so path and builder
    /// cannot drift apart.
    /// </summary>
    public const string 资源路径 = "模块/武功/A_武功残章";
    public const float 列表宽 = 660;
    public const float 行高 = 190;
    /// <summary>
    /// Used here only to size the row container; 列表 itself builds a single row.
    /// </summary>
    public const int 每页行数 = 4;

    [界面布局(资源路径, typeof(武功残章C))]
    public static GameObject 构建()
    {
        var root = 功能布局件.整页("武功残章", "仙法残章", UI基类.Tag不检查);
        var 说明 = 界面搭建.文本("列表说明", root, "集齐一门仙法的全部残章即可拼合; 缺少的残章可向其他门派抢夺", 22, UI基类.Tag不检查);
        说明.Color = 界面样式.浅字色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -112), new Vector2(列表宽, 40), new Vector2(0.5f, 1));
        var 一键 = 界面搭建.按钮("一键抢残章按钮", root, "一键抢残章", 按钮样式.主);
        一键.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 80), new Vector2(0.5f, 0));

        // The list comes first and the pages after it, so that under the usual sibling drawing
        // order a page opened later in the flow lies over the one it came from: the snatch result
        // over the snatch page, the explanation and the one-key result over the one-key page.
        列表(root);
        抢夺页(root);
        结果页(root);
        一键页(root);
        说明页(root);
        一键结果页(root);
        return root;
    }

    private static void 列表(GameObject root)
    {
        var list = 界面搭建.物体("残章列表", root, UI基类.Tag不检查);
        list.Transform.AnchorMin = new Vector2(0.5f, 0);
        list.Transform.AnchorMax = new Vector2(0.5f, 1);
        // The list stretches with the screen height, and these insets keep it off its fixed
        // neighbours. The one-key button ends 120 above the bottom edge (40 + 80), leaving 20; the
        // caption ends 152 below the top (112 + 40), leaving 8.
        list.Transform.OffsetMin = new Vector2(-列表宽 / 2, 140);
        list.Transform.OffsetMax = new Vector2(列表宽 / 2, -160);
        list.加切片图(界面图集.面板);
        var content = 界面搭建.物体("content", list);
        // The height allows one gap per row: (190 + 8) * 4 = 792, while four rows with three gaps
        // need 784, so a full page fits with 8 to spare.
        content.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(列表宽 - 40, (行高 + 8) * 每页行数), new Vector2(0.5f, 1));
        // Child control is off in both directions, so the group only stacks the rows and each
        // keeps the size given to it in 行.
        content.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });
        行(content);

        var 控制 = 界面搭建.物体("控制面板", list);
        控制.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(列表宽 - 60, 64), new Vector2(0.5f, 0));
        var 左 = 界面搭建.按钮("向左", 控制, "上一页", 按钮样式.次, UI基类.Tag不检查);
        左.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(150, 60), new Vector2(0, 0.5f));
        var 右 = 界面搭建.按钮("向右", 控制, "下一页", 按钮样式.次, UI基类.Tag不检查);
        右.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 60), new Vector2(1, 0.5f));
        var 页 = 界面搭建.文本("当前页", 控制, "1", 26, UI基类.Tag不检查);
        页.Color = 界面样式.正文色;
        // Page number, slash and total abut exactly: widths of 60, 20 and 60 centred at -40, 0 and
        // 40 cover -70 to -10, -10 to 10 and 10 to 70. Widening one makes it overlap the next.
        页.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(60, 50), new Vector2(0.5f, 0.5f));
        var 斜 = 界面搭建.文本("分隔", 控制, "/", 26, UI基类.Tag不检查);
        斜.Color = 界面样式.正文色;
        斜.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 50), new Vector2(0.5f, 0.5f));
        var 总 = 界面搭建.文本("总页数", 控制, "1", 26, UI基类.Tag不检查);
        总.Color = 界面样式.正文色;
        总.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(60, 50), new Vector2(0.5f, 0.5f));
        var 空 = 界面搭建.文本("无残章", list, "尚无仙法残章", 28, UI基类.Tag不检查);
        空.Color = 界面样式.提示字色;
        空.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60), new Vector2(0.5f, 0.5f));
    }

    /// <summary>One fragment row; its controls carry the row record's property names.</summary>
    private static void 行(GameObject content)
    {
        var row = 界面搭建.物体("残章行", content);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(列表宽 - 40, 行高), new Vector2(0.5f, 1));
        row.加切片图(界面图集.列表行);
        var 框 = 界面搭建.物体("品质框图", row, UI基类.Tag图);
        框.Transform.Place(new Vector2(0, 1), new Vector2(14, -16), new Vector2(104, 104), new Vector2(0, 1));
        // Quality -1 is a placeholder for a row with no art yet; 参悟C passes the same value when it
        // finds no art record.
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标("图标", 框, "scroll-unfurled", 72);
        图.GameObject.铺满(14);
        var 品 = 界面搭建.物体("品质白字图", 框, UI基类.Tag图);
        品.Transform.Place(new Vector2(0, 1), new Vector2(-6, 6), new Vector2(40, 40), new Vector2(0, 1));
        品.加图(Engine.Rendering.Color.White, 可点: false);
        var 名 = 界面搭建.文本("残章名字", row, string.Empty, 30, alignment: TextAnchor.MiddleLeft);
        名.RichText = true;
        名.Transform.Place(new Vector2(0, 1), new Vector2(140, -12), new Vector2(320, 44), new Vector2(0, 1));
        var 类 = 界面搭建.文本("T武功类别", row, string.Empty, 20, alignment: TextAnchor.MiddleLeft);
        类.Color = 界面样式.提示字色;
        类.Transform.Place(new Vector2(0, 1), new Vector2(142, -56), new Vector2(300, 28), new Vector2(0, 1));
        for (var j = 1; j <= 6; j++)
        {
            // The naming changes halfway: j = 3 gives 残章片3, but j = 4 gives 残章4. The last three
            // also carry the panel tag, as do the other objects here that are switched on and off,
            // while the first three have no such tag.
            var 格 = 界面搭建.物体(j <= 3 ? "残章片" + j : "残章" + j, row, j <= 3 ? null : UI基类.Tag面板);
            // Cells are 70 wide at a step of 78, so the sixth runs from 530 to 600 inside the 620
            // wide row. Their tops reach 104 above the row's bottom, 8 below the action button.
            格.Transform.Place(new Vector2(0, 0), new Vector2(140 + ((j - 1) * 78), 14), new Vector2(70, 90), new Vector2(0, 0));
            格.加图(界面样式.格子色, 可点: false).CornerRadius = 8;
            var 片 = 界面搭建.图标("片图" + j, 格, "scroll-unfurled", 40);
            片.GameObject.Tag = UI基类.Tag不检查;
            片.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(40, 40), new Vector2(0.5f, 1));
            // The numeral is picked by index from a six-character string, so raising the loop
            // limit without extending the string throws.
            var 序 = 界面搭建.文本("片名" + j, 格, "残章" + "一二三四五六"[j - 1], 19, UI基类.Tag不检查);
            序.Color = 界面样式.浅字色;
            序.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(70, 22), new Vector2(0.5f, 0));
            // A missing piece dims its picture; its name below stays readable.
            var 缺 = 界面搭建.物体("残章" + j + "缺", 格, UI基类.Tag面板);
            缺.铺满();
            // Done after the stretch, which sets the cover to the whole cell. Raising the lower
            // edge by 46 leaves the cover on the top 44 of the cell's 90, above the name, which
            // ends at 44, and the count under it.
            缺.Transform.OffsetMin = new Vector2(0, 46);
            缺.加图(界面样式.遮罩色, 可点: false).CornerRadius = 8;
            缺.SetActive(false);
            var 数 = 界面搭建.文本("残章" + j + "数量", 格, "0", 20);
            数.Color = 界面样式.金色;
            数.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(70, 24), new Vector2(0.5f, 0));
        }

        var 合 = 界面搭建.物体("合成残章开关", row, UI基类.Tag面板);
        合.Transform.Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(130, 64), new Vector2(1, 1));
        界面搭建.按钮("操作0", 合, "拼合", 按钮样式.主).GameObject.铺满();
        // Takes exactly the same place as the assemble holder, so a row should show only one of
        // the two; with both active the buttons lie on top of each other.
        var 抢 = 界面搭建.物体("抢夺残章开关", row, UI基类.Tag面板);
        抢.Transform.Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(130, 64), new Vector2(1, 1));
        界面搭建.按钮("操作1", 抢, "抢夺", 按钮样式.次).GameObject.铺满();
    }

    private static void 抢夺页(GameObject root)
    {
        var p = 页("抢夺武功残章页面", root, new Vector2(680, 920), "抢夺残章", "关闭抢夺武功残章按钮");
        var 目标 = 字("T抢夺目标", p, -100, 26);
        目标.RichText = true;
        // Replaces the 500 by 50 box that 字 gives by default.
        目标.Transform.SizeDelta = new Vector2(600, 44);
        for (var i = 1; i <= 3; i++)
        {
            var 卡 = 界面搭建.物体("对手" + i, p);
            // Cards are 194 high at a step of 206, leaving gaps of 12. The third starts at -564
            // and ends at -758, 54 above the refresh button, whose top is at -812 in the 920 high
            // frame.
            卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -152 - ((i - 1) * 206)), new Vector2(600, 194), new Vector2(0.5f, 1));
            卡.加切片图(界面图集.列表行);
            var 像 = 头像布局.构建("对手头像" + i, 卡, 96);
            像.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
            // The opponent number sits inside this name, as in 对手1名字, but at the end of others,
            // such as 对手头像1 and 抢夺按钮1. A lookup must follow each pattern exactly.
            var 名 = 界面搭建.文本("对手" + i + "名字", 卡, string.Empty, 28, alignment: TextAnchor.MiddleLeft);
            名.Color = 界面样式.正文色;
            名.Transform.Place(new Vector2(0, 1), new Vector2(128, -14), new Vector2(280, 44), new Vector2(0, 1));
            var 级标 = 界面搭建.文本("对手等级标" + i, 卡, "等级", 22, UI基类.Tag不检查, TextAnchor.MiddleLeft);
            级标.Color = 界面样式.提示字色;
            级标.Transform.Place(new Vector2(0, 1), new Vector2(410, -14), new Vector2(60, 44), new Vector2(0, 1));
            var 级 = 界面搭建.文本("对手" + i + "等级", 卡, string.Empty, 24, alignment: TextAnchor.MiddleLeft);
            级.Color = 界面样式.正文色;
            级.Transform.Place(new Vector2(0, 1), new Vector2(466, -14), new Vector2(70, 44), new Vector2(0, 1));
            var 阵 = 界面搭建.文本("对手" + i + "阵容详情", 卡, string.Empty, 20, alignment: TextAnchor.UpperLeft);
            阵.Color = 界面样式.提示字色;
            阵.Transform.Place(new Vector2(0, 1), new Vector2(124, -62), new Vector2(310, 120), new Vector2(0, 1));
            var b = 界面搭建.按钮("抢夺按钮" + i, 卡, "抢夺", 按钮样式.主);
            b.Transform.Place(new Vector2(1, 0), new Vector2(-16, 18), new Vector2(140, 68), new Vector2(1, 0));
        }

        var 换 = 界面搭建.按钮("换一批对手按钮", p, "换一批", 按钮样式.次);
        换.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(220, 72), new Vector2(0.5f, 0));
    }

    private static void 结果页(GameObject root)
    {
        // Built without its own dimming image, so whatever lies behind this small frame keeps its
        // brightness.
        var p = 页("抢夺结果页面", root, new Vector2(560, 340), "抢夺结果", "关闭抢夺结果页面", 遮罩: false);
        字("T抢夺结果", p, -150, 32);
    }

    private static void 一键页(GameObject root)
    {
        var p = 页("一键抢残章页面", root, new Vector2(640, 560), "一键抢残章", "关闭一键夺取残章按钮");
        var t = 字("T拼合残章", p, -120, 28);
        t.Transform.SizeDelta = new Vector2(560, 80);
        // The stepper on a plate of its own, the count framed between its two buttons.
        var 板 = 界面搭建.物体("次数板", p);
        板.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -218), new Vector2(440, 96), new Vector2(0.5f, 1));
        板.加切片图(界面图集.列表行, 可点: false);
        // The stepper's parts are children of the page rather than of the plate, so moving the
        // plate means moving them as well. Plate top -218 and button top -230 give a margin of 12,
        // and the 72 high buttons leave the same 12 below.
        var 减 = 界面搭建.按钮("夺取残章jian", p, "-", 按钮样式.次);
        减.Transform.Place(new Vector2(0.5f, 1), new Vector2(-150, -230), new Vector2(80, 72), new Vector2(0.5f, 1));
        var 数底 = 界面搭建.物体("使用数量底", p);
        数底.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(180, 72), new Vector2(0.5f, 1));
        数底.加切片图(界面图集.输入框, 可点: false);
        var 数 = 界面搭建.文本("使用数量", 数底, "1", 32);
        数.Color = 界面样式.正文色;
        数.GameObject.铺满();
        var 加 = 界面搭建.按钮("夺取残章jia", p, "+", 按钮样式.次);
        加.Transform.Place(new Vector2(0.5f, 1), new Vector2(150, -230), new Vector2(80, 72), new Vector2(0.5f, 1));
        foreach (var b in new[] { 减, 加 })
        {
            // Relies on the caption being the button's first child; a button built with another
            // child in front would yield no Text here and fail.
            b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 36;
        }

        var 勾 = 界面搭建.按钮("自动补充元气按钮", p, string.Empty, 按钮样式.次);
        勾.Transform.Place(new Vector2(0.5f, 1), new Vector2(-200, -340), new Vector2(56, 56), new Vector2(0.5f, 1));
        var 记号 = 界面搭建.物体("勾选", 勾.GameObject, UI基类.Tag不检查);
        // The mark goes behind the button's empty caption, which also makes it child 0, so the
        // caption lookup used for the stepper buttons would not work on this one.
        记号.SetAsFirstSibling();
        记号.铺满(10);
        记号.加图(界面样式.朱砂, 界面图集.圆钮, 可点: false);
        // Starts unticked; the mark's active state is what shows the choice.
        记号.SetActive(false);
        var 勾字 = 界面搭建.文本("自动补充元气说明", p, "元气不足时自动食用玉蜂蜜", 24, UI基类.Tag不检查, TextAnchor.MiddleLeft);
        勾字.Color = 界面样式.正文色;
        勾字.Transform.Place(new Vector2(0.5f, 1), new Vector2(50, -340), new Vector2(420, 56), new Vector2(0.5f, 1));

        var 说 = 界面搭建.按钮("一键残章说明按钮", p, "说明", 按钮样式.次);
        说.Transform.Place(new Vector2(0, 1), new Vector2(30, -90), new Vector2(110, 56), new Vector2(0, 1));
        var 确 = 界面搭建.按钮("确定一键夺取残章", p, "确定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 40), new Vector2(200, 76), new Vector2(0.5f, 0));
        var 取 = 界面搭建.按钮("取消一键夺取残章", p, "取消", 按钮样式.次);
        取.Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 40), new Vector2(200, 76), new Vector2(0.5f, 0));
    }

    private static void 说明页(GameObject root)
    {
        var p = 页("一键抢残章说明", root, new Vector2(600, 520), "一键说明", "关闭一键抢残章说明");
        // The cost quoted in the text is a literal, so a change to the rules has to be repeated
        // here by hand.
        var t = 界面搭建.文本("说明文字", p,
            "观看一段视频后, 将自动向其他门派抢夺所缺的残章并拼合所选次数。\n每次抢夺消耗1点元气; 勾选后元气不足时自动食用玉蜂蜜补充。\n上阵弟子与门派均可获得经验。",
            24, UI基类.Tag不检查, TextAnchor.UpperLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(520, 360), new Vector2(0.5f, 1));
    }

    private static void 一键结果页(GameObject root)
    {
        var p = 页("一键抢夺结果页面", root, new Vector2(600, 640), "一键抢残章结果", "关闭一键抢夺结果页面");
        // One plate per line, each with the glyph of what it counts.
        var 项 = new[]
        {
            ("门派经验", "T门派经验", 图标表.模块["门派"]), ("上阵弟子经验", "T上阵弟子经验", 图标表.货币["经验"]), ("消耗元气", "T消耗元气", 图标表.货币["元气"]),
            ("拼合仙法", "T拼合武功数量", 图标表.模块["武功秘诀"]), ("消耗玉蜂蜜", "T消耗玉蜂蜜", 图标表.道具("玉蜂蜜", Rules.Tables.道具分类.普通)), ("剩余玉蜂蜜", "T剩余玉蜂蜜", 图标表.道具("玉蜂蜜", Rules.Tables.道具分类.普通)),
        };
        for (var i = 0; i < 项.Length; i++)
        {
            // Six plates of 64 at a step of 70 end at -518 (-104 - 350 - 64), and the stop reason
            // starts at -548. A seventh would reach -588 and run into it.
            var y = -104 - (i * 70);
            var 板 = 界面搭建.物体("结果行" + i, p);
            板.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 64), new Vector2(0.5f, 1));
            板.加切片图(界面图集.列表行, 可点: false);
            界面搭建.图标("结果图" + i, 板, 项[i].Item3, 40, 界面样式.漆色).GameObject.位置(new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(40, 40));
            var 标 = 界面搭建.文本("结果标" + i, 板, 项[i].Item1, 24, UI基类.Tag不检查, TextAnchor.MiddleLeft);
            标.Color = 界面样式.提示字色;
            标.Transform.Place(new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(160, 56), new Vector2(0, 0.5f));
            var 值 = 界面搭建.文本(项[i].Item2, 板, string.Empty, 26, alignment: TextAnchor.MiddleLeft);
            值.RichText = true;
            值.Color = 界面样式.正文色;
            值.Transform.Place(new Vector2(0, 0.5f), new Vector2(236, 0), new Vector2(290, 56), new Vector2(0, 0.5f));
        }

        var 因 = 界面搭建.文本("T停止原因", p, string.Empty, 22);
        因.Color = 界面样式.朱砂;
        因.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -548), new Vector2(540, 60), new Vector2(0.5f, 1));
    }

    /// <summary>
    /// Gives every caller a 500 by 50 box; those needing another size set SizeDelta afterwards.
    /// </summary>
    private static Text 字(string 名字, GameObject parent, float y, float 号) => 功能布局件.文本(parent, 名字, new Vector2(0, y), new Vector2(500, 50), 号);

    /// <summary>A framed page over a dimmed screen, hidden at first.</summary>
    private static GameObject 页(string 名字, GameObject root, Vector2 大小, string 标题, string 关闭名, bool 遮罩 = true)
    {
        var 层 = 界面搭建.物体(名字, root, UI基类.Tag面板);
        层.铺满();
        if (遮罩)
        {
            层.加图(界面样式.遮罩色);
        }

        // The frame has the same name on every page, so it is only unique by path, as in the
        // tour's 抢夺武功残章页面/框/标题栏/标题.
        var p = 界面搭建.物体("框", 层).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, UI基类.Tag不检查);
        功能布局件.角上关闭(关闭名, p);
        // Hides the layer, not the frame, so dimming and content appear together when the object
        // called 名字 is activated.
        层.SetActive(false);
        // Returns the inner frame so that callers place controls relative to it; activating this
        // object alone would not show the page.
        return p;
    }
}
