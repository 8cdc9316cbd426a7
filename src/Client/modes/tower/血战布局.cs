/*
 * Lays out the tower screen in code as a tree of named, tagged objects, and holds no state between
 * calls. 构建 makes the page head, then hands its root to one private builder per page, and each
 * hangs its own branch on that root. The small helpers 标签, 面, 弹层 and 列表 fix the anchors and tags
 * those builders share. Values that change in play start empty or at zero, and panels that depend
 * on play start inactive, so whoever holds the tree must fill and show them. 排行行 stands apart: it
 * makes one loose ranking row, sized to fit the lists built here.
 */
using Client.Player;
using Rules.Modes;
using Color = Engine.Rendering.Color;
using static Client.Modes.模式布局;

namespace Client.Modes;

/// <summary>
/// The daily tower "血战": the not-started page (today's runs, best and expected rank, the start button), the run
/// page (stage, stars, the four buffs, the three opponents with their leaders' faces and the three fight buttons,
/// retreat), the result pages (victory, defeat, cleared) over a veil, the buff panel, the retreat prompt, the
/// rankings with their two tabs, the reward information, the rules and the two advertisement offers.
/// </summary>
public static class 血战布局
{
    /// <summary>
    /// Stays a const because the attribute on 构建 takes it as an argument, and C# allows only
    /// constant values there.
    /// </summary>
    public const string 资源路径 = "模块/血战/A_血战";
    /// <summary>
    /// Shared by the ranking row and the list around it: the list is 10 wider, so 630 inside a
    /// panel of 660.
    /// </summary>
    public const float 行宽 = 620;
    /// <summary>
    /// Serves both as the row's height and as the lists' scroll sensitivity, so changing it also
    /// changes how scrolling feels.
    /// </summary>
    public const float 行高 = 120;

    /// <summary>The opponents' cards, hardest first: the grade, the button that fights it and its label.</summary>
    public static readonly (int 星, string 按钮, string 字)[] 对手卡 = [(3, "血战按钮", "血战"), (2, "力战按钮", "力战"), (1, "战按钮", "战")];

    /// <summary>
    /// Each call builds a whole new tree and returns its root. The root must exist first, since
    /// each builder below attaches to it.
    /// </summary>
    [界面布局(资源路径, typeof(血战C))]
    public static GameObject 构建()
    {
        var root = 模式布局.页头("血战", "血战");
        // Fits the gap under the title: the title ends 28 + 72 = 100 below the top, this line runs
        // from 104 to 140, and the panels under it begin at 148 or lower.
        var 活动 = 界面搭建.文本("活动开启", root, "血战双倍进行中: 每闯五关的箱子与钥匙翻倍", 22, UI基类.Tag不检查);
        活动.Color = 界面样式.金色;
        活动.Outline = 界面样式.描边色;
        活动.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(660, 36), new Vector2(0.5f, 1));
        // Starts hidden, so a fresh screen does not promise doubled rewards before an event is
        // known to be running.
        活动.GameObject.SetActive(false);

        // The two pages and the bottom bar are made before the veiled panels that have to cover
        // them. Keep a new overlay after them.
        未开启页(root);
        已开启页(root);
        底栏(root);
        结算页(root);
        加强页(root);
        提示面板(root);
        排行榜页(root);
        奖励页(root);
        return root;
    }

    /// <summary>
    /// For fixed captions: it passes Tag不检查, while a direct call of 字 without a tag gets Tag文本, the
    /// tag of a text the screen writes. Choose between the two by whether the words change in play.
    /// </summary>
    private static Text 标签(string 名字, GameObject parent, string 文字, Vector2 位置, Vector2 大小, float 号 = 22, TextAnchor 对齐 = TextAnchor.MiddleLeft) =>
        字(名字, parent, 位置, 大小, 号, 界面样式.提示字色, 对齐, UI基类.Tag不检查, 文字);

    /// <summary>
    /// Hangs from the middle of the parent's top edge, so a more negative y moves the panel down.
    /// The background is made not clickable.
    /// </summary>
    private static GameObject 面(string 名字, GameObject parent, Vector2 位置, Vector2 大小)
    {
        var p = 界面搭建.物体(名字, parent);
        p.Transform.Place(new Vector2(0.5f, 1), 位置, 大小, new Vector2(0.5f, 1));
        p.加切片图(界面图集.面板, 可点: false);
        return p;
    }

    /// <summary>
    /// Left active at the end, unlike 已开启页, so a newly built screen opens on this page.
    /// </summary>
    private static void 未开启页(GameObject root)
    {
        var 页 = 界面搭建.物体("血战未开启页面", root, UI基类.Tag面板);
        页.铺满();
        var 头 = 面("今日战况", 页, new Vector2(0, -160), new Vector2(660, 560));
        var 题 = 界面搭建.文本("今日标题", 头, "守卫襄阳", 40, UI基类.Tag不检查).标题字(描边: false);
        题.Color = 界面样式.漆色;
        题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 56), new Vector2(0.5f, 1));
        var 徽 = 界面搭建.图标("血战徽", 头, "bloody-sword", 120, 界面样式.朱砂);
        徽.GameObject.Tag = 界面搭建.无标签;
        徽.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(120, 120), new Vector2(0.5f, 1));
        // Each pair is a caption and the name of its value text. The caption object is named "标"
        // plus that name, which keeps the two apart.
        var 项 = new[] { ("今日血战次数", "T今日血战次数"), ("今日剩余次数", "T今日剩余次数"), ("今日最高关数", "T今日最高关数"), ("今日最高得星", "T今日最高得星"), ("预计今日排名", "T预计今日排名") };
        for (var i = 0; i < 项.Length; i++)
        {
            // Rows step down by 60 from -240: the fifth sits at -480 and ends at 528, inside the
            // panel's height of 560. A sixth would end at 588 and stick out.
            var y = -240 - (i * 60);
            标签("标" + 项[i].Item2, 头, 项[i].Item1 + ":", new Vector2(120, y), new Vector2(220, 48), 26);
            字(项[i].Item2, 头, new Vector2(340, y), new Vector2(220, 48), 28, 界面样式.漆色, 初值: "0");
        }

        // The panel above ends at 160 + 560 = 720, which leaves a gap of 40 before this button. A
        // taller panel means moving the button and the note under it.
        界面搭建.按钮("开启血战按钮", 页, "开启血战", 按钮样式.主).Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(320, 100), new Vector2(0.5f, 1));
        var 说 = 界面搭建.文本("开启说明", 页, "每日三次守卫, 闯关越高排名越前; 昨日闯过五十关可跳关开始", 22, UI基类.Tag不检查);
        说.Color = 界面样式.浅字色;
        说.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -880), new Vector2(660, 40), new Vector2(0.5f, 1));
    }

    private static void 已开启页(GameObject root)
    {
        var 页 = 界面搭建.物体("血战已开启页面", root, UI基类.Tag面板);
        页.铺满();
        var 头 = 面("本次战况", 页, new Vector2(0, -148), new Vector2(680, 250));
        字("T当前关卡", 头, new Vector2(30, -22), new Vector2(260, 52), 38, 界面样式.漆色).标题字(描边: false);
        字("T当前得星", 头, new Vector2(300, -28), new Vector2(170, 40), 26, 界面样式.正文色);
        字("T剩余得星", 头, new Vector2(470, -28), new Vector2(180, 40), 26, 界面样式.正文色);
        var 加成名 = new[] { "T攻加成", "T防加成", "T血加成", "T内加成" };
        for (var k = 0; k < 4; k++)
        {
            // Gives 30, 190, 350 and 510. An icon of 48 and a text from x + 54, 96 wide, end at x
            // + 150, so the last pair ends at 660 in a panel of 680.
            var x = 30 + (k * 160);
            var 图 = 界面搭建.物体("加成图" + k, 头, UI基类.Tag图);
            图.Transform.Place(new Vector2(0, 1), new Vector2(x, -88), new Vector2(48, 48), new Vector2(0, 1));
            // No sprite is given here, so the picture for each bonus has to be set later, under
            // the name "加成图" and its index 0 to 3.
            图.加图(Color.White, 可点: false).PreserveAspect = true;
            字(加成名[k], 头, new Vector2(x + 54, -88), new Vector2(96, 48), 26, 界面样式.正文色, 初值: "0%");
        }

        标签("今日最高标", 头, "今日最高:", new Vector2(30, -150), new Vector2(130, 40));
        // The ending "1" keeps this name apart from T今日最高关数 on the not-started page, which shows
        // the same figure. Both texts need writing when the figure changes.
        字("T今日最高关数1", 头, new Vector2(160, -150), new Vector2(120, 40), 24, 界面样式.漆色);
        字("T今日最高得星1", 头, new Vector2(280, -150), new Vector2(140, 40), 24, 界面样式.漆色);
        字("T距离结算奖励关数", 头, new Vector2(30, -196), new Vector2(400, 40), 22, 界面样式.翠字色);
        // Anchored to the lower right corner: this button spans 20 to 160 from the right edge, and
        // the next one starts at 170.
        界面搭建.按钮("撤退按钮", 头, "撤退", 按钮样式.次).Transform.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(140, 64), new Vector2(1, 0));
        界面搭建.按钮("奖励详情按钮", 头, "关卡奖励", 按钮样式.浅).Transform.Place(new Vector2(1, 0), new Vector2(-170, 20), new Vector2(150, 64), new Vector2(1, 0));

        for (var i = 0; i < 对手卡.Length; i++)
        {
            // The names below end in the star grade, not in the loop index: the top card, i = 0,
            // is "对手x3". Reordering 对手卡 moves the cards but leaves their names alone.
            var (星, 按钮, 按钮字) = 对手卡[i];
            // Cards start at -418, -630 and -842. Each is 196 high, which leaves 16 between them,
            // and the first begins 20 under the panel that ends at 398.
            var 卡 = 面("对手x" + 星, 页, new Vector2(0, -418 - (i * 212)), new Vector2(680, 196));
            var 框 = 头像布局.构建("头像x" + 星, 卡, 140);
            框.Transform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(140, 140), new Vector2(0, 0.5f));
            var 名 = 字("怪namex" + 星, 卡, new Vector2(190, -30), new Vector2(260, 44), 30, 界面样式.正文色);
            名.标题字(描边: false);
            字("出战人数x" + 星, 卡, new Vector2(190, -80), new Vector2(260, 36), 22, 界面样式.提示字色);
            var 星排 = 界面搭建.物体("难度x" + 星, 卡);
            星排.Transform.Place(new Vector2(0, 1), new Vector2(190, -124), new Vector2(180, 44), new Vector2(0, 1));
            // The grade is also the number of star icons. Three of them take 2 × 46 + 40 = 132 of
            // the strip's 180.
            for (var s = 0; s < 星; s++)
            {
                var 图 = 界面搭建.图标("星" + s, 星排, "seven-pointed-star", 40, 界面样式.金色);
                图.GameObject.Tag = 界面搭建.无标签;
                图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(s * 46, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
            }

            var 额外 = 界面搭建.物体("额外奖励x" + 星, 卡);
            额外.Transform.Place(new Vector2(0, 1), new Vector2(360, -124), new Vector2(130, 44), new Vector2(0, 1));
            var 箱 = 界面搭建.图标("箱", 额外, "wooden-crate", 38, 界面样式.朱砂);
            箱.GameObject.Tag = 界面搭建.无标签;
            箱.GameObject.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(38, 38), new Vector2(0, 0.5f));
            var 额字 = 界面搭建.文本("额外字", 额外, "额外宝箱", 20, UI基类.Tag不检查, TextAnchor.MiddleLeft);
            额字.Color = 界面样式.朱砂字色;
            额字.Transform.Place(new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(90, 40), new Vector2(0, 0.5f));
            // Hidden until a stage calls for it: by 关卡奖励文字, the extra crate goes with marked
            // opponents on stages that are multiples of ten.
            额外.SetActive(false);
            界面搭建.按钮(按钮, 卡, 按钮字, 星 == 3 ? 按钮样式.主 : 按钮样式.次).Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(150, 84), new Vector2(1, 0.5f));
        }

        // Hidden last, so that just one of the two main pages shows after building. Switching
        // pages means turning one on and the other off.
        页.SetActive(false);
    }

    private static void 底栏(GameObject root)
    {
        // A child of the root and not of either page, so it stays in place whichever of the two is
        // showing.
        var 栏 = 界面搭建.物体("底栏", root);
        栏.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(680, 90), new Vector2(0.5f, 0));
        var 项 = new[] { ("查看排行榜按钮", "排行榜"), ("查看奖励按钮", "排名奖励"), ("血战规则按钮", "规则") };
        for (var i = 0; i < 项.Length; i++)
        {
            // Three buttons of 216 at steps of 232 end at 464 + 216 = 680, exactly the bar's
            // width. A fourth needs a smaller step and smaller buttons.
            界面搭建.按钮(项[i].Item1, 栏, 项[i].Item2, 按钮样式.次).Transform.Place(new Vector2(0, 0.5f), new Vector2(i * 232, 0), new Vector2(216, 80), new Vector2(0, 0.5f));
        }
    }

    /// <summary>A framed panel over a veil, hidden at first: the veil is the panel the screen shows and hides.</summary>
    private static GameObject 弹层(GameObject parent, string 名字, Vector2 大小, string 标题, string? 关闭名) =>
        模式布局.弹层(parent, 名字, 大小, 标题, 关闭名, UI基类.Tag面板);

    private static void 结算页(GameObject root)
    {
        // This veil is shared by the victory and defeat pages, and all three objects start
        // inactive. Showing a result therefore takes two steps: activate the veil and activate the
        // one page wanted, with the other left off.
        var 层 = 界面搭建.物体("血战结算页面", root, UI基类.Tag面板);
        层.铺满();
        层.加图(界面样式.遮罩色);

        var 胜 = 界面搭建.物体("血战胜利页面", 层, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        面板布局.面板底(胜, "守关成功", UI基类.Tag不检查);
        var 评价 = 界面搭建.物体("评价", 胜, UI基类.Tag不检查);
        评价.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(300, 90), new Vector2(0.5f, 1));
        // The icons are named 评价0 to 评价2, so each can be addressed alone. They end at 2 × 104 + 84
        // = 292 of the strip's 300.
        for (var i = 0; i < 3; i++)
        {
            var 星 = 界面搭建.图标("评价" + i, 评价, "seven-pointed-star", 84, 界面样式.金色);
            星.GameObject.Tag = 界面搭建.无标签;
            星.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(i * 104, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        }

        标签("胜利得星标", 胜, "得星:", new Vector2(90, -220), new Vector2(120, 44), 26);
        字("T胜利得星", 胜, new Vector2(210, -220), new Vector2(300, 44), 30, 界面样式.漆色);
        字("T血战战斗回合", 胜, new Vector2(90, -274), new Vector2(420, 40), 24, 界面样式.正文色);
        字("T提示1", 胜, new Vector2(90, -324), new Vector2(420, 40), 24, 界面样式.翠字色);
        字("T提示2", 胜, new Vector2(90, -370), new Vector2(420, 40), 24, 界面样式.翠字色);
        界面搭建.按钮("确认血战胜利按钮", 胜, "继续闯关", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 90), new Vector2(0.5f, 0));
        胜.SetActive(false);

        var 败 = 界面搭建.物体("血战失败页面", 层, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 480));
        面板布局.面板底(败, "守关失败", UI基类.Tag不检查);
        var 败字 = 字("T失败闯过关数", 败, new Vector2(50, -120), new Vector2(500, 90), 26, 界面样式.正文色, TextAnchor.MiddleCenter);
        败字.Wrap = true;
        标签("失败累计得星标", 败, "累计得星:", new Vector2(150, -226), new Vector2(150, 44), 26);
        字("T失败累计得星", 败, new Vector2(300, -226), new Vector2(160, 44), 30, 界面样式.漆色);
        界面搭建.按钮("确认血战失败按钮", 败, "确定", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 90), new Vector2(0.5f, 0));
        败.SetActive(false);
        层.SetActive(false);

        // Has its own veil through 弹层, so unlike victory and defeat it does not need 血战结算页面 to be
        // active. 弹层 returns the inner frame; the object to show or hide is the frame's parent,
        // which carries the name given here.
        var 通 = 弹层(root, "血战通关页面", new Vector2(600, 440), "通关", null);
        var 通徽 = 界面搭建.图标("通关徽", 通, "ribbon-medal", 110, 界面样式.金色);
        通徽.GameObject.Tag = 界面搭建.无标签;
        通徽.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(110, 110), new Vector2(0.5f, 1));
        // The stage count is spelled out here and again in 规则文字. Change both together if the
        // tower's height changes.
        标签("通关得星标", 通, "二百一十三关尽数守住! 得星:", new Vector2(40, -230), new Vector2(360, 44), 24);
        字("T通关得星", 通, new Vector2(400, -230), new Vector2(150, 44), 30, 界面样式.漆色);
        界面搭建.按钮("确认血战通关按钮", 通, "确定", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(240, 84), new Vector2(0.5f, 0));
    }

    private static void 加强页(GameObject root)
    {
        // With no close name 弹层 adds no corner button, so the three choice buttons are the panel's
        // only controls.
        var p = 弹层(root, "加强属性页面", new Vector2(660, 760), "加强属性", null);
        字("T已闯过几关", p, new Vector2(40, -100), new Vector2(300, 44), 28, 界面样式.漆色);
        字("T当前得星1", p, new Vector2(340, -100), new Vector2(140, 44), 24, 界面样式.正文色);
        字("T剩余得星1", p, new Vector2(480, -100), new Vector2(160, 44), 24, 界面样式.正文色);
        // These names end in "1" because the started page already has T攻加成 and its companions. The
        // order must match 种名, since one index reads both arrays.
        var 加成名 = new[] { "T攻加成1", "T防加成1", "T血加成1", "T内加成1" };
        var 种名 = new[] { "攻", "防", "血", "内" };
        for (var k = 0; k < 4; k++)
        {
            var x = 40 + (k * 150);
            标签("加成标" + k, p, 种名[k], new Vector2(x, -154), new Vector2(40, 40), 24);
            字(加成名[k], p, new Vector2(x + 40, -154), new Vector2(100, 40), 24, 界面样式.正文色, 初值: "0%");
        }

        // Counts from 1 because n becomes part of the object names, hence n - 1 in the position:
        // -210, -380 and -550. The last slot ends at 706 in a frame of 760.
        for (var n = 1; n <= 3; n++)
        {
            var 格 = 界面搭建.物体("加强格" + n, p);
            格.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -210 - ((n - 1) * 170)), new Vector2(600, 156), new Vector2(0.5f, 1));
            格.加切片图(界面图集.列表行, 可点: false);
            var 底 = 界面搭建.物体("图框" + n, 格);
            底.Transform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(112, 112), new Vector2(0, 0.5f));
            // The frame index falls as n rises: slot 1 takes 2, slot 2 takes 1 and slot 3 takes 0.
            底.加图(Color.White, SpriteLibrary.QualityFrame(n == 3 ? 0 : n == 2 ? 1 : 2), 可点: false);
            var 图 = 界面搭建.物体("IMG加强属性" + n, 底, UI基类.Tag图);
            图.铺满(16);
            图.加图(Color.White, 可点: false).PreserveAspect = true;
            字("T加强说明" + n, 格, new Vector2(150, -24), new Vector2(260, 48), 28, 界面样式.正文色);
            字("T所需星" + n, 格, new Vector2(150, -84), new Vector2(260, 40), 22, 界面样式.提示字色);
            界面搭建.按钮("选择加强属性" + n, 格, "选择", 按钮样式.主).Transform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(150, 80), new Vector2(1, 0.5f));
        }
    }

    private static void 提示面板(GameObject root)
    {
        var 撤 = 弹层(root, "撤退提示", new Vector2(560, 400), "撤退", null);
        var 撤字 = 界面搭建.文本("撤退说明", 撤, "撤退后本次血战结束, 已闯关数计入今日最高。\n确定撤退吗?", 26, UI基类.Tag不检查);
        撤字.Color = 界面样式.正文色;
        撤字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 150), new Vector2(0.5f, 1));
        // The two buttons sit 120 either side of the centre and are 200 wide, so they span -220 to
        // -20 and 20 to 220, with 40 between them.
        界面搭建.按钮("确认撤退", 撤, "撤退", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(-120, 36), new Vector2(200, 84), new Vector2(0.5f, 0));
        界面搭建.按钮("取消撤退", 撤, "再战", 按钮样式.次).Transform.Place(new Vector2(0.5f, 0), new Vector2(120, 36), new Vector2(200, 84), new Vector2(0.5f, 0));

        // Each closable panel gives its close button a name of its own, since the page head
        // already uses 关闭按钮.
        var 加 = 弹层(root, "增加次数页面", new Vector2(560, 420), "增加次数", "关闭增加次数按钮");
        var 加字 = 界面搭建.文本("增加次数说明", 加, "今日三次守卫已用完。\n观看一段视频, 今日可再守卫一次。", 26, UI基类.Tag不检查);
        加字.Color = 界面样式.正文色;
        加字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 160), new Vector2(0.5f, 1));
        界面搭建.按钮("看广告按钮", 加, "观看视频", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(260, 88), new Vector2(0.5f, 0));

        var 跳 = 弹层(root, "跳过昨日关卡页面", new Vector2(560, 440), "跳过关卡", "关闭跳过关卡按钮");
        // Made with 字, so it starts empty and carries Tag文本: its words are written at run time,
        // while the note under it is fixed.
        var 跳字 = 字("T跳过关卡", 跳, new Vector2(40, -110), new Vector2(480, 60), 32, 界面样式.漆色, TextAnchor.MiddleCenter);
        跳字.标题字(描边: false);
        var 跳说 = 界面搭建.文本("跳过说明", 跳, "昨日闯过五十关以上, 观看一段视频即可跳过已闯关卡, 关卡星数与奖励一并得到。", 22, UI基类.Tag不检查);
        跳说.Color = 界面样式.正文色;
        跳说.Wrap = true;
        跳说.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -184), new Vector2(480, 110), new Vector2(0.5f, 1));
        界面搭建.按钮("看广告跳过关卡按钮", 跳, "观看视频跳关", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(300, 88), new Vector2(0.5f, 0));

        var 规 = 弹层(root, "血战说明详情", new Vector2(640, 760), "血战规则", "关闭血战说明详情按钮");
        var 规字 = 界面搭建.文本("血战规则文字", 规, 规则文字, 23, UI基类.Tag不检查, TextAnchor.UpperLeft);
        规字.Color = 界面样式.正文色;
        规字.Wrap = true;
        规字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(560, 620), new Vector2(0.5f, 1));

        var 详 = 弹层(root, "获得奖励详情", new Vector2(600, 520), "关卡奖励", "关闭奖励详情按钮");
        var 详字 = 界面搭建.文本("关卡奖励文字", 详, 关卡奖励文字, 23, UI基类.Tag不检查, TextAnchor.UpperLeft);
        详字.Color = 界面样式.正文色;
        详字.Wrap = true;
        详字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(520, 380), new Vector2(0.5f, 1));
    }

    /// <summary>
    /// Words for the player only; no code here calculates from them, so they must be kept in step
    /// with the real rules by hand. As rule 3 is worded, a three-star opponent beaten with 决胜阶段 at
    /// 1 gives 3 × (3 − 1) = 6 stars.
    /// </summary>
    public const string 规则文字 =
        "1. 每日可守卫三次, 观看视频可再添一次。\n" +
        "2. 每关有三队来敌: 战(一星)、力战(二星)、血战(三星), 任选其一迎战。\n" +
        "3. 胜后得星 = 来敌星级 × (3 − 决胜阶段), 首阶段取胜得星最多。\n" +
        "4. 每闯三关可用剩余星数加强攻、防、血、内之一, 加成本次有效。\n" +
        "5. 每闯五关结算一次奖励; 血战双倍活动期间箱子与钥匙翻倍。\n" +
        "6. 战败、撤退或守满二百一十三关, 本次守卫结束。\n" +
        "7. 昨日闯过五十关以上, 今日可观看视频从昨日关数(五关取整)开始。\n" +
        "8. 宗门四十级以下列地榜, 四十级起列天榜; 每日前二十名可领排名奖励, 奖励以传书送达。";

    /// <summary>
    /// The bonuses add up. As worded, stage 50 pays two crates (one, and one more for the fifty),
    /// 50 × 200 = 10000 玄石 and, being a multiple of ten, a gold key.
    /// </summary>
    public const string 关卡奖励文字 =
        "每闯五关: 血战箱子一个(每五十关多一个)、玄石(关数 × 200)。\n" +
        "每闯十关: 另得金钥匙一把。\n" +
        "逢十之关, 标有「额外宝箱」的来敌被击败时另得血战箱子一个。\n" +
        "血战双倍活动期间, 箱子与钥匙翻倍。";

    private static void 排行榜页(GameObject root)
    {
        var p = 弹层(root, "排行榜页面", new Vector2(660, 980), "血战排行", "关闭排行榜按钮");
        var 栏 = 页签栏布局.构建("榜页签栏", p, 400, ("查看地榜按钮", "地榜"), ("查看天榜按钮", "天榜"));
        // Placed after building because the bar's height is read back from the bar itself; only
        // its width of 400 is set here.
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(400, 栏.Transform.Size.Y), new Vector2(0.5f, 1));
        列表(p, "地榜页面", "地榜父物体");
        // Both lists lie in the same spot, so the second starts hidden and the first tab's list
        // shows. 列表 returns the list to make this possible.
        列表(p, "天榜页面", "天榜父物体").SetActive(false);
    }

    private static GameObject 列表(GameObject p, string 名字, string 内容名)
    {
        var list = 界面搭建.物体(名字, p, UI基类.Tag面板);
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(行宽 + 10, 780), new Vector2(0.5f, 1));
        界面搭建.竖向滚动(list, 内容名, 6, 8);
        // Must follow 竖向滚动, which is relied on to have put the ScrollRect on this object. Without
        // one, the lookup gives null and this line throws.
        list.GetComponent<ScrollRect>()!.ScrollSensitivity = 行高;
        空状态布局.构建(list, "bloody-sword", "今日尚无门派上榜", new Vector2(0, -120));
        return list;
    }

    /// <summary>One ranking row: the place, the sect master's face, the name, the best stage and stars, the claim.</summary>
    public static GameObject 排行行()
    {
        // Made without a parent: the caller attaches it to a list. That is also why just its size
        // is set below and not a position.
        var row = 界面搭建.物体("排行榜Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(行宽, 行高);
        row.加切片图(界面图集.列表行, 可点: false);
        var 排 = 界面搭建.文本("排名", row, string.Empty, 34, 界面搭建.无标签);
        排.标题字(描边: false);
        排.Color = 界面样式.漆色;
        排.Transform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(64, 60), new Vector2(0, 0.5f));
        var 框 = 界面搭建.物体("头像框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        // The face of 84 is centred in a frame of 96, which leaves a rim of 6 on each side.
        玩家头像布局.构建("玩家头像", 框, 84).Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), new Vector2(0.5f, 0.5f));
        var 名 = 界面搭建.文本("门派名字", row, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(190, -10), new Vector2(260, 44), new Vector2(0, 1));
        var 关 = 界面搭建.文本("最高闯关数", row, string.Empty, 21, 界面搭建.无标签, TextAnchor.MiddleLeft);
        关.Color = 界面样式.提示字色;
        关.Transform.Place(new Vector2(0, 1), new Vector2(190, -64), new Vector2(150, 40), new Vector2(0, 1));
        var 星 = 界面搭建.文本("最高得星", row, string.Empty, 21, 界面搭建.无标签, TextAnchor.MiddleLeft);
        星.Color = 界面样式.提示字色;
        // Ends at 340 + 150 = 490, just where the claim button begins (620 - 14 - 116). Widening
        // either one makes them overlap.
        星.Transform.Place(new Vector2(0, 1), new Vector2(340, -64), new Vector2(150, 40), new Vector2(0, 1));
        界面搭建.按钮("领奖按钮", row, "领奖", 按钮样式.主, 界面搭建.无标签).Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(116, 64), new Vector2(1, 0.5f));
        return row;
    }

    private static void 奖励页(GameObject root)
    {
        var p = 弹层(root, "查看奖励页面", new Vector2(660, 980), "排名奖励", "关闭查看奖励页面");
        var 栏 = 页签栏布局.构建("奖页签栏", p, 400, ("查看地榜奖励按钮", "地榜"), ("查看天榜奖励按钮", "天榜"));
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(400, 栏.Transform.Size.Y), new Vector2(0.5f, 1));
        // Builds both reward pages with the same code; the flag picks the heading, the reward
        // table and which page starts hidden.
        foreach (var (名字, 天榜) in new[] { ("地榜奖励页面", false), ("天榜奖励页面", true) })
        {
            var 页 = 界面搭建.物体(名字, p, UI基类.Tag面板);
            页.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(580, 780), new Vector2(0.5f, 1));
            var 说 = 界面搭建.文本(名字 + "说明", 页, 天榜 ? "宗门四十级起列天榜, 每日按排名领取:" : "宗门四十级以下列地榜, 每日按排名领取:", 22, UI基类.Tag不检查, TextAnchor.MiddleLeft);
            说.Color = 界面样式.提示字色;
            说.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(580, 40), new Vector2(0, 1));
            // The number is the first place of its tier and stands for the whole tier in the
            // lookup below: 4 is asked for places 4 to 10. If the tiers in 血战Data change, both the
            // numbers and the labels here must follow.
            var 档 = new[] { (1, "第1名"), (2, "第2-3名"), (4, "第4-10名"), (11, "第11-20名") };
            for (var i = 0; i < 档.Length; i++)
            {
                var 行 = 界面搭建.物体("档" + i, 页);
                // Tiers start at -56, -236, -416 and -596. The last ends at 768 on a page of 780,
                // so a fifth would not fit.
                行.Transform.Place(new Vector2(0, 1), new Vector2(0, -56 - (i * 180)), new Vector2(580, 172), new Vector2(0, 1));
                行.加切片图(界面图集.列表行, 可点: false);
                var 名次 = 界面搭建.文本("名次", 行, 档[i].Item2, 26, UI基类.Tag不检查);
                名次.标题字(描边: false);
                名次.Color = 界面样式.漆色;
                名次.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(160, 60), new Vector2(0, 0.5f));
                var 奖励 = 血战Data.排名奖励(档[i].Item1, 天榜);
                // The list's length alone decides how many cells are made. An empty list leaves
                // the tier with its label and no cells, and the reward entries themselves are not
                // passed on to the cells.
                for (var k = 0; k < 奖励.Count; k++)
                {
                    var 格 = 奖励格布局.构建("奖励" + k, 行);
                    // Cells begin at 200, clear of the label that ends at 16 + 160 = 176, and keep
                    // the size they were built with.
                    格.Transform.Place(new Vector2(0, 0.5f), new Vector2(200 + (k * 140), 0), 格.Transform.Size, new Vector2(0, 0.5f));
                }
            }

            // Leaves the 地榜 rewards showing and the 天榜 rewards hidden, in line with the order of
            // the tabs.
            页.SetActive(!天榜);
        }
    }
}
