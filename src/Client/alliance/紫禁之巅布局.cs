/*
 * Builds the tournament's object tree in code: 构建 hangs each page under one root, and the page
 * methods place frames, texts, buttons and lists at fixed offsets. Most texts start empty and many
 * marks start hidden, so what is built here is a skeleton to be filled and switched by object
 * name; renaming an object breaks whoever looks it up. The paged lists receive a row method (战报行,
 * 排行行, 预测行) as a callback, while 对局行, 轮空行, 掌门行 and 成员行 return rows without a parent for the caller
 * to attach. 战绩页合身 works later, on a page that is already built.
 */
using static Client.Alliance.联盟布局;

namespace Client.Alliance;

/// <summary>
/// The alliance tournament's panels on the alliance screen (shown to the player as 逍遥之巅): the page
/// "紫金之巅面板" with its sign-up form (four roads), its status page (result line, health, countdown, the
/// player's battle reports of the stage) and its final-result page; over it the help and reward pages, the
/// rankings with four tabs, the brackets (four road tabs of sixteen, the four-strong table), an entry's details
/// with its sect masters and its fights, the war record, and the champion prediction with its confirmation and
/// an alliance's members.
/// </summary>
public static class 紫禁之巅布局
{
    public const float 宽 = 640;

    /// <summary>
    /// The page's frame, and the frame of every long page opened over it: a page over the page covers it exactly,
    /// so only one frame shows above the veil and nothing of the page below peeks out at its edges.
    /// </summary>
    public static readonly Vector2 页大小 = new(680, 1160);

    /// <summary>
    /// Anchor points run from 0 to 1 with y = 1 at the top. Offsets from 上中 are therefore negative
    /// to go down, and offsets from 下中 are positive to go up.
    /// </summary>
    private static readonly Vector2 上中 = new(0.5f, 1);
    private static readonly Vector2 下中 = new(0.5f, 0);
    private static readonly Vector2 中 = new(0.5f, 0.5f);

    /// <summary>The roads: name, icon, the bonus it gives and the name of its bonus text on the status page.</summary>
    public static readonly (string 名, string 图标, string 加成, string 加成字)[] 路 =
    [
        ("东路", "sun", "血量+20%", "T血量加成"), ("西路", "sword-clash", "攻击+10%", "T攻击加成"),
        ("南路", "lamellar", "防御+20%", "T防御加成"), ("北路", "snowflake-1", "内力+10%", "T内力加成"),
    ];

    public static void 构建(GameObject root)
    {
        主页(root);
        说明页(root);
        奖励页(root);
        排行页(root);
        对阵页(root);
        详情页(root);
        战绩页(root);
        预测页(root);
        确认预测(root);
        支持详情(root);
    }

    // ---- the page ----

    private static void 主页(GameObject root)
    {
        var p = 面板(root, "紫金之巅面板", "逍遥之巅", 页大小, "退出紫金之巅按钮");
        var 说 = 字("T说明", p, "每周一19:00前报名, 21:00与21:30两轮海选; 周二21:00起六轮宗盟对决, 决出逍遥之巅。", 22, 界面样式.提示字色,
            上中, new Vector2(0, -96), new Vector2(600, 64));
        说.Wrap = true;
        // The three pages take the same rectangle, 620 by 860 starting 170 below the top, and none
        // is switched off here, so whoever drives the page must leave just one of them active.
        // They end at 1030; the footer starts at 1050 in the 1160 frame.
        报名页(p);
        状态页(p);
        结果页(p);
        var 底 = 界面搭建.物体("页脚", p);
        底.Transform.Place(下中, new Vector2(0, 30), new Vector2(620, 80), 下中);
        var i = 0;
        foreach (var (名, 文) in new[] { ("查看排行榜按钮", "排行榜"), ("战绩按钮", "本期战绩"), ("荣耀之巅说明按钮", "赛事说明"), ("查看奖励说明详情按钮", "奖励说明") })
        {
            // With the pivot moved to the left edge, x is each button's left side: 8, 161, 314 and
            // 467. The last one ends at 612 of the footer's 620, so a fifth button would not fit
            // at this width.
            钮(名, 底, 文, 按钮样式.次, new Vector2(0, 0.5f), new Vector2(8 + (i++ * 153), 0), new Vector2(145, 70)).Transform.Pivot = new Vector2(0, 0.5f);
        }
    }

    private static void 报名页(GameObject p)
    {
        var 页 = 界面搭建.物体("报名页面", p, UI基类.Tag面板);
        页.Transform.Place(上中, new Vector2(0, -170), new Vector2(620, 860), 上中);
        字("选路标", 页, "选择出征赛道", 32, 界面样式.漆色, 上中, new Vector2(0, 0), new Vector2(600, 50), tag: 界面搭建.无标签).标题字(描边: false);
        字("T当前报名人数", 页, string.Empty, 24, 界面样式.正文色, 上中, new Vector2(0, -54), new Vector2(600, 40));
        // Tile k takes its name, bonus and icon from 路[k], but the object names count from 1:
        // 选择赛道1 is 路[0].
        for (var k = 0; k < 4; k++)
        {
            var b = 界面搭建.按钮("选择赛道" + (k + 1), 页, string.Empty, 按钮样式.次);
            // k % 2 picks the column and k / 2, an integer division, the row: k = 2 lands at
            // (-150, -410). Tiles of 280 on a pitch of 300 leave a gap of 20 both ways.
            b.Transform.Place(上中, new Vector2(k % 2 == 0 ? -150 : 150, -110 - (k / 2 * 300)), new Vector2(280, 280), 上中);
            // Child 0 is the caption that the button was built with. It is reused as the road's
            // name, so nothing may be inserted before it in the button.
            var 文 = b.GameObject.GetChild(0).GetComponent<Text>()!;
            文.Value = 路[k].名;
            文.FontSize = 30;
            文.Transform.Place(下中, new Vector2(0, 56), new Vector2(260, 44), 下中);
            var 加 = 界面搭建.文本("加成说明", b.GameObject, 路[k].加成, 22, 界面搭建.无标签);
            加.Color = 界面样式.正文色;
            加.Transform.Place(下中, new Vector2(0, 16), new Vector2(260, 36), 下中);
            var 框 = 界面搭建.物体("图框", b.GameObject);
            框.Transform.Place(上中, new Vector2(0, -18), new Vector2(150, 150), 上中);
            框.加图(Color.White, SpriteLibrary.QualityFrame(k % 2 == 0 ? 2 : 1), 可点: false);
            // The margin given to 铺满 is chosen so that the icon keeps its own size: 150 less 20 on
            // both sides is 110. The other framed icons follow the same sum, so frame, icon and
            // margin have to change together.
            界面搭建.图标("图", 框, 路[k].图标, 110, 界面样式.浅字色).GameObject.铺满(20);
            // The chosen road: a cinnabar frame round the tile and a check seal in its corner.
            var 选 = 界面搭建.物体("赛道选择框" + (k + 1), b.GameObject);
            // A negative margin pushes the frame 4 outside the tile on each side, which makes it
            // 288 across for a tile of 280. The four edges below are 288 long for that reason.
            选.铺满(-4);
            foreach (var (锚, 大小) in new[] { (new Vector2(0.5f, 1), new Vector2(288, 6)), (new Vector2(0.5f, 0), new Vector2(288, 6)), (new Vector2(0, 0.5f), new Vector2(6, 288)), (new Vector2(1, 0.5f), new Vector2(6, 288)) })
            {
                界面搭建.物体("边", 选).位置(锚, Vector2.Zero, 大小).加图(界面样式.朱砂, 可点: false).CornerRadius = 3;
            }

            var 印 = 界面搭建.物体("选中印", 选);
            印.Transform.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48), new Vector2(1, 1));
            // A radius of half the side turns the square into a disc; the other round seals and
            // dots are made the same way.
            印.加图(界面样式.朱砂, 可点: false).CornerRadius = 24;
            界面搭建.图标("勾", 印, "check-mark", 32, 界面样式.浅字色).GameObject.铺满(8);
            // No road is chosen at first. The edges and the check seal are children of this
            // object, so one switch shows or hides them together.
            选.SetActive(false);
        }

        钮("报名参加按钮", 页, "报名参加", 按钮样式.主, 下中, new Vector2(0, 20), new Vector2(300, 92));
    }

    private static void 状态页(GameObject p)
    {
        var 页 = 界面搭建.物体("报名结束页面", p, UI基类.Tag面板);
        页.Transform.Place(上中, new Vector2(0, -170), new Vector2(620, 860), 上中);
        var 卡 = 界面搭建.物体("赛况卡", 页);
        卡.Transform.Place(上中, Vector2.Zero, new Vector2(620, 400), 上中);
        卡.加切片图(界面图集.面板, 可点: false);
        var 徽 = 界面搭建.物体("赛徽", 卡);
        徽.Transform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(110, 110), new Vector2(0, 1));
        徽.加图(Color.White, SpriteLibrary.QualityFrame(3), 可点: false);
        界面搭建.图标("赛徽图", 徽, "pagoda", 80, 界面样式.浅字色).GameObject.铺满(15);
        字("T赛道", 卡, string.Empty, 20, 界面样式.朱砂字色, new Vector2(0, 1), new Vector2(24, -138), new Vector2(110, 30));
        字("T报名情况", 卡, string.Empty, 30, 界面样式.漆色, new Vector2(0, 1), new Vector2(150, -30), new Vector2(440, 46), TextAnchor.MiddleLeft).标题字(描边: false);
        // This text and T报名情况 lie over the same area and both start empty, so only one of them
        // should hold words at a time. It is 90 high and ends at 116, just above the health line
        // at 120.
        var 果 = 字("T晋级结果", 卡, string.Empty, 24, 界面样式.漆色, new Vector2(0, 1), new Vector2(150, -26), new Vector2(440, 90), TextAnchor.MiddleLeft);
        果.Wrap = true;
        字("T剩余血量", 卡, string.Empty, 24, 界面样式.正文色, new Vector2(0, 1), new Vector2(150, -120), new Vector2(240, 36), TextAnchor.MiddleLeft);
        字("T报名人数", 卡, string.Empty, 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(390, -120), new Vector2(210, 36), TextAnchor.MiddleLeft);
        字("T倒计时文字", 卡, string.Empty, 24, 界面样式.提示字色, 上中, new Vector2(0, -176), new Vector2(580, 36));
        字("T比赛开始倒计时", 卡, string.Empty, 40, 界面样式.朱砂字色, 上中, new Vector2(0, -216), new Vector2(580, 56)).标题字(描边: false);
        for (var k = 0; k < 4; k++)
        {
            var 格 = 界面搭建.物体("加成格" + (k + 1), 卡);
            // Cells of 136 on a pitch of 146 start at 24, 170, 316 and 462; the last ends at 598
            // of the card's 620.
            格.Transform.Place(new Vector2(0, 0), new Vector2(24 + (k * 146), 24), new Vector2(136, 96), Vector2.Zero);
            格.加切片图(界面图集.列表行, 可点: false);
            // These captions must stay in the order of 路, because the value under each one is
            // named by 路[k].加成字. Reordering one without the other puts a bonus under the wrong
            // heading.
            字("加成名", 格, new[] { "血量加成", "攻击加成", "防御加成", "内力加成" }[k], 20, 界面样式.提示字色, 上中, new Vector2(0, -8), new Vector2(130, 30), tag: 界面搭建.无标签);
            字(路[k].加成字, 格, "0%", 28, 界面样式.正文色, 下中, new Vector2(0, 10), new Vector2(130, 40));
        }

        // The buttons the moment offers, packed side by side.
        var 钮区 = 界面搭建.物体("赛事按钮", 页);
        钮区.Transform.Place(上中, new Vector2(0, -420), new Vector2(620, 80), 上中);
        // Child control is off, so each button keeps the size set below and the group only
        // positions it. All four together need 4 × 146 + 3 × 8 = 608 of the 620 available.
        钮区.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.MiddleCenter });
        foreach (var (名, 文, 样) in new[] { ("提交阵容按钮", "提交阵容", 按钮样式.主), ("查看对阵按钮", "查看对阵", 按钮样式.次), ("预测冠军按钮", "预测冠军", 按钮样式.次), ("战报按钮", "本轮战报", 按钮样式.次) })
        {
            界面搭建.按钮(名, 钮区, 文, 样).Transform.Size = new Vector2(146, 74);
        }

        景窗布局.构建("赛场景", 页, new Vector2(0, -516), new Vector2(620, 344));
        // The report list covers exactly the rectangle of the scene 赛场景, and 516 + 344 = 860
        // brings both to the page's bottom edge. They are two contents for one place, so move or
        // resize them together.
        var 报 = 界面搭建.物体("战报列表", 页, UI基类.Tag面板);
        报.Transform.Place(上中, new Vector2(0, -516), new Vector2(620, 344), 上中);
        报.加切片图(界面图集.列表行, 可点: false);
        // The lambda is there to drop the object that 战报行 returns; the list wants a row method
        // without a result, such as 排行行, which can be passed directly.
        var list = 翻页列表布局.构建("战报", 报, 联盟C.战报列表编号, 3, 600, 80, -8, c => 战报行(c), 行距: 6, 底高: 72).GameObject;
        // Being the first child puts the empty state behind the rows and the paging controls, so
        // it cannot cover them.
        空状态布局.构建(list, "crossed-slashes", "本轮尚无宗主的战斗", new Vector2(0, 20), 520).SetAsFirstSibling();
    }

    /// <summary>One battle report: both sides with the winner's seal, and the replay button.</summary>
    private static GameObject 战报行(GameObject content)
    {
        var row = 界面搭建.物体("战报行", content);
        row.Transform.Place(上中, Vector2.Zero, new Vector2(600, 80), 上中);
        row.加切片图(界面图集.列表行, 可点: false);
        行字(row, "战斗方1", 16, -20, 180, 24, 界面样式.正文色);
        行字(row, "对战字", 200, -20, 50, 22, 界面样式.提示字色, "对");
        行字(row, "战斗方2", 250, -20, 180, 24, 界面样式.正文色);
        // Each seal lies 124 to the right of its fighter's name (140 - 16 and 374 - 250), inside
        // the right end of the name's 180-wide box. Moving a name means moving its seal by the
        // same amount.
        胜印(row, "战斗方1胜利", 140);
        胜印(row, "战斗方2胜利", 374);
        var b = 界面搭建.按钮("战斗回放", row, "回放", 按钮样式.主);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        return row;
    }

    private static GameObject 胜印(GameObject parent, string 名字, float x)
    {
        // The seal is placed from the parent's top left corner, and it is returned so that a
        // caller can place it again, as 对局行 does.
        var 印 = 界面搭建.物体(名字, parent, UI基类.Tag面板);
        印.Transform.Place(new Vector2(0, 1), new Vector2(x, -18), new Vector2(44, 44), new Vector2(0, 1));
        印.加图(界面样式.朱砂, 可点: false).CornerRadius = 22;
        var t = 界面搭建.文本("胜字", 印, "胜", 22, 界面搭建.无标签);
        t.Color = 界面样式.浅字色;
        t.GameObject.铺满();
        return 印;
    }

    private static void 结果页(GameObject p)
    {
        var 页 = 界面搭建.物体("紫禁之巅结果页面", p, UI基类.Tag面板);
        页.Transform.Place(上中, new Vector2(0, -170), new Vector2(620, 860), 上中);
        var 景 = 景窗布局.构建("落幕景", 页, Vector2.Zero, new Vector2(620, 300));
        var 徽 = 界面搭建.物体("冠徽", 景);
        徽.Transform.Place(中, new Vector2(40, -10), new Vector2(190, 190), 中);
        徽.加图(Color.White, SpriteLibrary.QualityFrame(4), 可点: false);
        界面搭建.图标("冠徽图", 徽, "ribbon-medal", 140, 界面样式.浅字色).GameObject.铺满(25);
        字("结果标", 页, "本期逍遥之巅已落幕", 36, 界面样式.漆色, 上中, new Vector2(0, -316), new Vector2(600, 56), tag: 界面搭建.无标签).标题字(描边: false);
        var 行 = 界面搭建.物体("名次行", 页);
        行.Transform.Place(上中, new Vector2(0, -384), new Vector2(620, 196), 上中);
        行.加切片图(界面图集.列表行, 可点: false);
        // The two result texts are stacked in a row of 196, from 8 to 98 and from 98 to 188. Each
        // wraps, so a longer sentence takes a further line within its 90 instead of running out
        // sideways.
        var a = 字("T联盟获得名次", 行, string.Empty, 26, 界面样式.正文色, 上中, new Vector2(0, -8), new Vector2(580, 90));
        a.Wrap = true;
        var b = 字("T竞猜联盟名次", 行, string.Empty, 26, 界面样式.正文色, 上中, new Vector2(0, -98), new Vector2(580, 90));
        b.Wrap = true;
        字("T结果说明", 页, "名次奖励已由飞鸽传书送达, 请查收。", 22, 界面样式.提示字色, 上中, new Vector2(0, -592), new Vector2(580, 40));
        钮("结果对阵按钮", 页, "查看对阵", 按钮样式.次, 上中, new Vector2(0, -650), new Vector2(260, 80));
    }

    // ---- the help pages ----

    private static void 说明页(GameObject root)
    {
        var p = 面板(root, "荣耀之巅报名说明页面", "赛事说明", new Vector2(620, 760), "关闭荣耀之巅报名说明页面按钮");
        // The indentation before the closing quotes is stripped from every line of the raw string,
        // so the quotes must not stand further right than the text. The times and limits are plain
        // wording that is not read from any table here; a change of the rules must be repeated by
        // hand.
        var t = 字("说明文字", p, """
            1. 每周一19:00前, 2级以上宗盟的宗主(须有论剑排名)可选择东、西、南、北一路报名, 各路加成不同; 19:00前可反复提交当前阵容。
            2. 周一21:00首轮海选, 每路留32强; 21:30次轮海选, 每路留16强。每路16强中人数最多的16个宗盟进入对阵表。
            3. 周二21:00起每4分钟一轮: 各路16强、8强、4强、决赛, 四路冠军对决, 终极决赛。宗盟对决由双方宗主轮番出战, 剩余血量延续。
            4. 周一21:31至周二19:00可预测冠军, 每周一次。
            """, 22, 界面样式.正文色, 上中, new Vector2(0, -100), new Vector2(560, 600), TextAnchor.UpperLeft, 界面搭建.无标签);
        t.Wrap = true;
    }

    private static void 奖励页(GameObject root)
    {
        var p = 面板(root, "奖励说明详情", "奖励说明", new Vector2(620, 640), "关闭奖励说明详情按钮");
        var t = 字("奖励文字", p, """
            天榜(3级以上宗盟)与地榜各自排名, 赛后飞鸽传书发奖:
            宗盟前20名: 全体报名宗主得灵石与玄石, 名次越高越多。
            个人前20名: 宗主另得灵石与玄石。
            支持冠军宗盟: 灵石100。
            """, 22, 界面样式.正文色, 上中, new Vector2(0, -100), new Vector2(560, 300), TextAnchor.UpperLeft, 界面搭建.无标签);
        t.Wrap = true;
        var 奖 = 界面搭建.物体("奖励格", p);
        奖.Transform.Place(下中, new Vector2(0, 40), new Vector2(320, 160), 下中);
        var a = 奖励格布局.构建("灵石格", 奖);
        a.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(0, 1));
        // The amounts in both cells are fixed examples set at build time, not worked out from a
        // rank.
        奖励格布局.填入(a, "crystal-cluster", 3, "灵石", 500);
        var b = 奖励格布局.构建("玄石格", 奖);
        b.Transform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(1, 1));
        奖励格布局.填入(b, "ore", 2, "玄石", 200000);
    }

    // ---- rankings ----

    private static void 排行页(GameObject root)
    {
        var p = 面板(root, "排行榜页面", "逍遥榜", 页大小, "关闭排行榜页面");
        var bar = 页签栏布局.构建("排行页签", p, 600, ("联盟天榜tab", "宗盟天榜"), ("个人天榜tab", "个人天榜"), ("联盟地榜tab", "宗盟地榜"), ("个人地榜tab", "个人地榜"));
        bar.Transform.Place(上中, new Vector2(0, -96), new Vector2(600, 页签栏布局.高), 上中);
        // There are four tabs but only two lists, one for alliances and one for single players,
        // each built with its 天榜 as the source. They share one position, so the second starts
        // hidden.
        排行列表(p, "联盟排名列表", 联盟C.联盟天榜编号);
        排行列表(p, "个人排名列表", 联盟C.个人天榜编号).SetActive(false);
    }

    private static GameObject 排行列表(GameObject p, string 名字, int 源)
    {
        // Seven rows of 100 with gaps of 20 take 820, from 176 down to 996; the foot of 104 then
        // ends at 1100, inside the 1160 frame. Row count, row height and gap have to be changed
        // with that sum in mind.
        var list = 翻页列表布局.构建(名字, p, 源, 7, 600, 100, -176, 排行行, 行距: 20, 底高: 104).GameObject;
        空状态布局.构建(list, "stone-tablet", "本期尚无战绩", new Vector2(0, 60), 520).SetAsFirstSibling();
        return list;
    }

    private static void 排行行(GameObject content)
    {
        var row = 行底(content, "排行行");
        row.Transform.Size = new Vector2(600, 100);
        // Captions such as 等级标 hold fixed words, and the text beside each starts where the
        // caption's box of 60 ends (100 + 60 = 160) and is left empty for the value.
        行字(row, "排名", 20, -30, 70, 32, 界面样式.漆色);
        行字(row, "名字", 100, -12, 300, 26, 界面样式.正文色);
        行字(row, "等级标", 100, -54, 60, 22, 界面样式.提示字色, "等级");
        行字(row, "等级", 160, -54, 120, 24, 界面样式.正文色);
        行字(row, "胜标", 360, -12, 60, 22, 界面样式.提示字色, "胜场");
        行字(row, "胜场", 420, -12, 100, 24, 界面样式.正文色);
        行字(row, "星标", 360, -54, 60, 22, 界面样式.提示字色, "得星");
        行字(row, "得星", 420, -54, 100, 24, 界面样式.正文色);
    }

    // ---- brackets ----

    // The bracket's seats: eight a side, from just under the route's leader down.
    private const float 对阵顶 = -128;
    /// <summary>
    /// A seat is lower than its share of the height: 94 of 112, which leaves 18 between neighbours
    /// when they are evenly spread.
    /// </summary>
    private const float 座高 = 94;
    /// <summary>
    /// Eight seats at 112 each make 896. Starting at 128, the bracket ends at 1024, inside the
    /// table's 1040.
    /// </summary>
    private const float 对阵高 = 8 * 112;

    private static void 对阵页(GameObject root)
    {
        var p = 面板(root, "查看对阵页面", "逍遥对阵", 页大小, "退出查看对阵按钮");
        // This table and 4强对阵表 fill the same rectangle on the page; the second is switched off at
        // the end of the method, so the roads show first.
        var 表 = 界面搭建.物体("16强对阵表", p, UI基类.Tag面板);
        表.Transform.Place(上中, new Vector2(0, -90), new Vector2(640, 1040), 上中);
        var bar = 页签栏布局.构建("对阵页签", 表, 600, ("查看东对阵", "东路"), ("查看西对阵", "西路"), ("查看南对阵", "南路"), ("查看北对阵", "北路"));
        bar.Transform.Place(上中, Vector2.Zero, new Vector2(600, 页签栏布局.高), 上中);
        // Each child of the bar is taken to be a tab and gets a hidden dot in its corner, so the
        // bar must hold nothing but tabs at this point.
        for (var k = 0; k < bar.ChildCount; k++)
        {
            var 旗 = 界面搭建.物体("本路标记", bar.GetChild(k));
            旗.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(18, 18), new Vector2(1, 1));
            旗.加图(界面样式.红点色, 可点: false).CornerRadius = 9;
            旗.SetActive(false);
        }

        字("T路第一", 表, string.Empty, 26, 界面样式.提示字色, 上中, new Vector2(-160, -80), new Vector2(240, 40));
        字("T第一联盟", 表, string.Empty, 30, 界面样式.漆色, 上中, new Vector2(110, -80), new Vector2(320, 40)).标题字(描边: false);
        // The bracket: slots 0–7 down the left, 8–15 down the right, each bout (slots 2k and 2k + 1) one above the
        // other, and the drawn lines joining them round by round towards the final in the middle.
        for (var i = 0; i < 16; i++)
        {
            var 左 = i < 8;
            // i % 8 gives slots 8 to 15 the heights of slots 0 to 7. The seat count and height
            // passed here are the same as those passed to the line drawing below, so the lines
            // meet the seats; change them in both places.
            var 心 = 对阵顶 - 对阵画.座心(i % 8, 8, 对阵高);
            // 条目钮 places a button by its top edge, so half the seat height is added to the centre:
            // a centre at -184 gives a top at -137.
            条目钮(表, "对阵表" + i, "T对阵表" + i, "对阵" + i, new Vector2(左 ? -195 : 195, 心 + (座高 / 2)), 三轮: true, 宽: 250, 高: 座高);
        }

        for (var k = 0; k < 2; k++)
        {
            var 线 = 界面搭建.物体(k == 0 ? "左对阵线" : "右对阵线", 表, 界面搭建.无标签);
            // Seats of 250 centred at 195 either side leave the strip from -70 to 70 free. The two
            // line images of 70, centred at -35 and 35, fill it exactly and meet in the middle.
            线.Transform.Place(上中, new Vector2(k == 0 ? -35 : 35, 对阵顶), new Vector2(70, 对阵高), 上中);
            线.加图(Color.White, 对阵画.半边(8, 70, (int)对阵高), 可点: false);
            if (k == 1)
            {
                // The same half drawing serves both sides. The pivot is in the middle of its
                // width, so a scale of -1 mirrors it in place without shifting it.
                线.Transform.LocalScale = new Vector2(-1, 1);
            }
        }

        var 四 = 界面搭建.物体("4强对阵表", p, UI基类.Tag面板);
        四.Transform.Place(上中, new Vector2(0, -90), new Vector2(640, 1040), 上中);
        字("四强标", 四, "四路冠军 · 决战逍遥之巅", 32, 界面样式.漆色, 上中, new Vector2(0, -20), new Vector2(600, 50), tag: 界面搭建.无标签).标题字(描边: false);
        var 景 = 景窗布局.构建("决战景", 四, new Vector2(0, -320), new Vector2(620, 400), 带亭: false);
        var 冠 = 界面搭建.物体("决战徽", 景);
        冠.Transform.Place(中, Vector2.Zero, new Vector2(170, 170), 中);
        冠.加图(Color.White, SpriteLibrary.QualityFrame(4), 可点: false);
        界面搭建.图标("决战徽图", 冠, "ribbon-medal", 120, 界面样式.浅字色).GameObject.铺满(25);
        for (var i = 0; i < 4; i++)
        {
            var 路名 = 路[i].名;
            // Entries 0 and 1 stand above the scene and 2 and 3 below it, even ones on the left.
            // The upper cards run from 160 to 290, the scene from 320 to 720 and the lower labels
            // start at 750, so these offsets depend on each other.
            var 顶 = i < 2 ? -120f : -750f;
            var x = i % 2 == 0 ? -158 : 158;
            字("四强路" + i, 四, 路名 + "冠军", 22, 界面样式.提示字色, 上中, new Vector2(x, 顶), new Vector2(300, 34), tag: 界面搭建.无标签);
            条目钮(四, "四强对阵表" + i, "T四强对阵表" + i, "四强对阵" + i, new Vector2(x, 顶 - 40), 三轮: false, 宽: 304, 高: 130);
        }

        四.SetActive(false);
    }

    /// <summary>
    /// A bracket entry: the alliance's banner (or, on a seat nobody holds, an empty stone seat: 标记前缀 + "盟徽" and
    /// 标记前缀 + "空座"), its name, the own-alliance seal, and its marks (advanced per round, out). A road's seat
    /// keeps a small banner beside the name; a four-strong card a large one with the name and marks beside it.
    /// </summary>
    private static void 条目钮(GameObject parent, string 钮名, string 字名, string 标记前缀, Vector2 位置, bool 三轮, float 宽 = 300, float 高 = 100)
    {
        var b = 界面搭建.按钮(钮名, parent, string.Empty, 按钮样式.浅);
        b.Transform.Place(上中, 位置, new Vector2(宽, 高), 上中);
        // On a large card the banner leaves 20 above and below: a height of 130 gives a side of
        // 90. On a road's seat it is 40 whatever the height.
        var 徽边 = 三轮 ? 40f : 高 - 40;
        var 徽位 = 三轮 ? new Vector2(8, -8) : new Vector2(14, -20);
        // The left edge of the name, 8 past the banner: 8 + 40 + 8 = 56 on a seat and 14 + 90 + 8
        // = 112 on a card. The name's width further down is what remains, 250 - 56 - 8 = 186 and
        // 304 - 112 - 8 = 184.
        var 左 = 徽位.X + 徽边 + 8;
        var 徽 = 界面搭建.物体(标记前缀 + "盟徽", b.GameObject);
        徽.Transform.Place(new Vector2(0, 1), 徽位, new Vector2(徽边, 徽边), new Vector2(0, 1));
        徽.加图(Color.White, SpriteLibrary.QualityFrame(2), 可点: false);
        界面搭建.图标("盟徽图", 徽, "flying-flag", 徽边 * 0.7f, 界面样式.浅字色).GameObject.铺满(徽边 * 0.15f);
        // The empty seat lies exactly over the banner and starts hidden, so showing it calls for
        // hiding the banner as well.
        var 空 = 界面搭建.物体(标记前缀 + "空座", b.GameObject);
        空.Transform.Place(new Vector2(0, 1), 徽位, new Vector2(徽边, 徽边), new Vector2(0, 1));
        空.加图(界面样式.禁用底色, 可点: false).CornerRadius = 徽边 / 2;
        界面搭建.图标("空座图", 空, "tattered-banner", 徽边 * 0.6f, 界面样式.提示字色).GameObject.铺满(徽边 * 0.2f);
        空.SetActive(false);
        var 名 = 界面搭建.文本(字名, b.GameObject, string.Empty, 三轮 ? 22 : 24, UI基类.Tag文本, TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(左, 三轮 ? -8 : -24), new Vector2(宽 - 左 - 8, 40), new Vector2(0, 1));
        // This seal's name carries no 标记前缀 and is the same in each entry, so it has to be looked
        // up inside its own button and not from the table.
        var 本 = 界面搭建.物体("本盟标记", b.GameObject);
        本.Transform.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(56, 30), new Vector2(1, 1));
        本.加图(界面样式.翠字色, 可点: false).CornerRadius = 8;
        var 本字 = 界面搭建.文本("本盟字", 本, "本盟", 20, 界面搭建.无标签);
        本字.Color = 界面样式.浅字色;
        本字.GameObject.铺满();
        本.SetActive(false);
        // A road's seat gets a mark for each of three rounds, a four-strong card a single one. The
        // prefix makes the full names, for instance 对阵3第二轮晋级 or 四强对阵1晋级.
        var 标 = 三轮 ? new[] { ("第一轮晋级", "16进8"), ("第二轮晋级", "8进4"), ("第三轮晋级", "4进2") } : [("晋级", "进决赛")];
        for (var k = 0; k < 标.Length; k++)
        {
            var m = 界面搭建.物体(标记前缀 + 标[k].Item1, b.GameObject);
            // On a seat the marks start at 12, 86 and 160, 70 wide with a gap of 4; on a card the
            // only mark lines up with the name at 112.
            m.Transform.Place(new Vector2(0, 0), new Vector2((三轮 ? 12 : 左) + (k * 74), 三轮 ? 10 : 24), new Vector2(70, 30), Vector2.Zero);
            m.加图(界面样式.翠字色, 可点: false).CornerRadius = 6;
            var t = 界面搭建.文本("标字", m, 标[k].Item2, 20, 界面搭建.无标签);
            t.Color = 界面样式.浅字色;
            t.GameObject.铺满();
            m.SetActive(false);
        }

        var 淘 = 界面搭建.物体(标记前缀 + "淘汰", b.GameObject);
        淘.Transform.Place(new Vector2(1, 0), new Vector2(-10, 三轮 ? 10 : 24), new Vector2(60, 30), new Vector2(1, 0));
        淘.加图(界面样式.朱砂, 可点: false).CornerRadius = 6;
        var 淘字 = 界面搭建.文本("标字", 淘, "淘汰", 20, 界面搭建.无标签);
        淘字.Color = 界面样式.浅字色;
        淘字.GameObject.铺满();
        淘.SetActive(false);
    }

    // ---- an entry's details and fights, the war record ----

    private static void 详情页(GameObject root)
    {
        var p = 面板(root, "联盟对阵详情", "宗盟详情", 页大小, "关闭联盟对阵详情");
        var bar = 页签栏布局.构建("详情页签", p, 560, ("联盟详情按钮", "宗主"), ("联盟对局按钮", "对局"));
        bar.Transform.Place(上中, new Vector2(0, -96), new Vector2(560, 页签栏布局.高), 上中);
        var 成 = 界面搭建.物体("联盟成员情况", p, UI基类.Tag不检查);
        // The height is what is left of the page after the top offset and a bottom margin of 40:
        // 1160 - 176 - 40 = 944. 轮次滚动 reaches the same height from its -176, so the two tab
        // contents cover each other exactly.
        成.Transform.Place(上中, new Vector2(0, -176), new Vector2(600, 页大小.Y - 176 - 40), 上中);
        成.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        // Five rounds here against six in the war record. This view starts hidden because the tab
        // for the sect masters comes first.
        轮次滚动(p, "联盟对局情况", "联盟对局Content", "content", "标题", 5, -176).SetActive(false);
    }

    private static void 战绩页(GameObject root)
    {
        var p = 面板(root, "联盟战绩页面", "本期战绩", 页大小, "关闭联盟战绩");
        轮次滚动(p, "联盟战绩框", "联盟战绩Content", "联盟战绩content", "联盟战绩", 6, -104);
    }

    /// <summary>
    /// The war record as high as what it shows: the whole page's frame for its rounds, or a short popup round the
    /// empty state's picture and line when there are none.
    /// </summary>
    public static void 战绩页合身(GameObject 页, bool 空)
    {
        // Both lookups go by name: 框 directly under the page and 联盟战绩框 inside it. The page must
        // therefore have been built by 战绩页 before this is called.
        var 框 = 页.Get("框");
        var 高 = 空 ? 面板布局.合身高(空战绩高) : 页大小.Y;
        框.Transform.SizeDelta = new Vector2(页大小.X, 高);
        var 表 = 框.Get("联盟战绩框");
        // The offset of 104 and the margin of 40 repeat the ones used when the scroll was built,
        // so a full page returns to 1160 - 104 - 40 = 1016. Changing the top offset in 战绩页 means
        // changing it here too.
        表.Transform.SizeDelta = new Vector2(表.Transform.SizeDelta.X, 高 - 104 - 40);
    }

    private const float 空战绩高 = 300;

    /// <summary>
    /// These words become part of object names as well as titles, so code that looks up a round's
    /// content must use the same strings.
    /// </summary>
    public static readonly string[] 轮名 = ["第一轮", "第二轮", "第三轮", "第四轮", "第五轮", "第六轮"];

    /// <summary>
    /// Read with the same index as 轮名, so both arrays need an entry for each round; a 轮数 above 6
    /// would run past their end.
    /// </summary>
    private static readonly string[] 轮题 = ["16强战", "8强战", "4强战", "路决赛", "四路冠军战", "终极决赛"];

    /// <summary>A scroll of rounds from <paramref name="顶"/> down to the frame's bottom margin: per round a title
    /// (前缀 + 轮名 + "标题") and a content holding its fight lines.</summary>
    private static GameObject 轮次滚动(GameObject p, string 名字, string 内容名, string content前缀, string 标题前缀, int 轮数, float 顶)
    {
        var 框 = 界面搭建.物体(名字, p, UI基类.Tag不检查);
        // 顶 is negative, so adding it shortens the frame: -104 gives 1160 - 104 - 40 = 1016.
        框.Transform.Place(上中, new Vector2(0, 顶), new Vector2(600, 页大小.Y + 顶 - 40), 上中);
        框.加切片图(界面图集.列表行, 可点: false);
        var 视 = 界面搭建.物体("视口", 框);
        视.铺满(10);
        视.AddComponent<RectMask>();
        var 内 = 界面搭建.物体(内容名, 视, UI基类.Tag不检查);
        // Anchors and pivot sit at the top centre, so the content keeps its upper edge in place
        // and grows downwards. Its width of 580 is the frame's 600 less the viewport's margin of
        // 10 on both sides.
        内.Transform.AnchorMin = new Vector2(0.5f, 1);
        内.Transform.AnchorMax = new Vector2(0.5f, 1);
        内.Transform.Pivot = new Vector2(0.5f, 1);
        内.Transform.SizeDelta = new Vector2(580, 500);
        内.AddComponent(new VerticalLayoutGroup { Spacing = 6, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        for (var k = 0; k < 轮数; k++)
        {
            // The prefix goes in front of the round and 标题 behind it: the war record gets
            // 联盟战绩第一轮标题 and, for the lines, 联盟战绩content第一轮.
            var 题 = 界面搭建.物体(标题前缀 + 轮名[k] + "标题", 内);
            题.Transform.Size = new Vector2(560, 48);
            var t = 题.加文本(轮名[k] + " · " + 轮题[k], 26, TextAnchor.MiddleLeft, 界面样式.漆色);
            t.标题字(描边: false);
            var c = 界面搭建.物体(content前缀 + 轮名[k], 内);
            c.Transform.Size = new Vector2(560, 0);
            c.AddComponent(new VerticalLayoutGroup { Spacing = 4, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
            // The content starts at height 0 and the fitter stretches it to the lines added to it.
            // A round without lines so takes up hardly more than its title, and nobody has to set
            // heights by hand.
            c.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }

        界面搭建.加竖向滚动(框, 视, 内);
        // Unlike the empty states of the paged lists, this one starts hidden and must be switched
        // on when there are no rounds to show.
        空状态布局.构建(框, "crossed-slashes", "尚无对局", Vector2.Zero, 520).SetActive(false);
        return 框;
    }

    /// <summary>One fight line: child 0 and child 1 the fighters (each with its win seal as first child), child 2 the replay button.</summary>
    public static GameObject 对局行()
    {
        // The row is made without a parent; whoever asks for it attaches it to a round's content,
        // whose layout keeps this size because child control is off.
        var row = 界面搭建.物体("联盟对局Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(560, 70);
        row.加切片图(界面图集.列表行, 可点: false);
        for (var k = 0; k < 2; k++)
        {
            var 方 = 界面搭建.物体("战斗方" + (k + 1), row);
            方.Transform.Place(new Vector2(0, 0.5f), new Vector2(12 + (k * 220), 0), new Vector2(200, 50), new Vector2(0, 0.5f));
            // The second Place overrides the position and size from 胜印, so the 150 passed has no
            // effect on the result: the seal ends up 40 wide at the fighter's right edge.
            胜印(方, "胜", 150).Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(40, 40), new Vector2(1, 0.5f));
            // Readers of the line find the seal as the fighter's child 0, so it must stay in front
            // of anything added to the fighter later.
            方.Get("胜").SetAsFirstSibling();
            var t = 方.加文本(string.Empty, 22, TextAnchor.MiddleLeft, 界面样式.正文色);
            _ = t;
        }

        var b = 界面搭建.按钮("回放按钮", row, "回放", 按钮样式.主);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(100, 54), new Vector2(1, 0.5f));
        return row;
    }

    /// <summary>The line of a round the alliance passed without an opponent.</summary>
    public static GameObject 轮空行()
    {
        var row = 界面搭建.物体("对局轮空Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(560, 60);
        row.加切片图(界面图集.列表行, 可点: false);
        var t = 界面搭建.文本("轮空字", row, "本轮轮空, 直接晋级", 22, 界面搭建.无标签);
        t.Color = 界面样式.提示字色;
        t.GameObject.铺满();
        return row;
    }

    /// <summary>A sect master of an entry: its name as its own text, its health as the first child's.</summary>
    public static GameObject 掌门行()
    {
        var row = 界面搭建.物体("联盟掌门Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(580, 70);
        row.加切片图(界面图集.列表行, 可点: false);
        // The health text is created before the name so that it stays the row's first child, which
        // is how it is found.
        var 血 = 界面搭建.文本("血量", row, string.Empty, 22, 界面搭建.无标签, TextAnchor.MiddleRight);
        血.Color = 界面样式.朱砂字色;
        血.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(220, 40), new Vector2(1, 0.5f));
        var 名 = row.加文本(string.Empty, 24, TextAnchor.MiddleLeft, 界面样式.正文色);
        名.Transform.OffsetMin = new Vector2(20, 0);
        return row;
    }

    // ---- prediction ----

    private static void 预测页(GameObject root)
    {
        var p = 面板(root, "预测冠军列表", "预测冠军", 页大小, "退出预测冠军按钮");
        字("预测说明", p, "每周可支持一个宗盟, 支持的宗盟夺冠可得灵石。", 22, 界面样式.提示字色, 上中, new Vector2(0, -96), new Vector2(600, 36), tag: 界面搭建.无标签);
        // Six rows of 120 with gaps of 20 take 820, from 140 down to 960, and the foot of 132 ends
        // at 1092 in the 1160 frame.
        var list = 翻页列表布局.构建("预测冠军列表框", p, Modes.联盟16强数据.编号, 6, 600, 120, -140, 预测行, 行距: 20, 底高: 132).GameObject;
        空状态布局.构建(list, "ribbon-medal", "对阵尚未公布, 暂无可支持的宗盟", new Vector2(0, 60), 520).SetAsFirstSibling();
    }

    private static void 预测行(GameObject content)
    {
        var row = 行底(content, "预测行");
        row.Transform.Size = new Vector2(600, 120);
        var 框 = 界面搭建.物体("盟徽框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(2), 可点: false);
        界面搭建.图标("盟徽", 框, "flying-flag", 66, 界面样式.浅字色).GameObject.铺满(15);
        行字(row, "联盟名字", 120, -14, 260, 28, 界面样式.正文色);
        行字(row, "T剩余人数", 120, -52, 200, 21, 界面样式.提示字色);
        行字(row, "T支持人数", 120, -82, 200, 21, 界面样式.提示字色);
        var 详 = 界面搭建.按钮("详情按钮", row, "详情", 按钮样式.次);
        详.Transform.Place(new Vector2(1, 0.5f), new Vector2(-134, 0), new Vector2(100, 60), new Vector2(1, 0.5f));
        // This holder and 已支持按钮显示 below share one place and size and are both built active, so the
        // code that fills the row must show one and hide the other. The details button ends 12 to
        // the left of them.
        var 支 = 界面搭建.物体("支持按钮显示", row, UI基类.Tag面板);
        支.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        界面搭建.按钮("支持按钮", 支, "支持", 按钮样式.主).GameObject.铺满();
        var 已 = 界面搭建.物体("已支持按钮显示", row, UI基类.Tag面板);
        已.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        已.加图(界面样式.翠字色, 可点: false).CornerRadius = 10;
        var 已字 = 界面搭建.文本("已支持字", 已, "已支持", 22, 界面搭建.无标签);
        已字.Color = 界面样式.浅字色;
        已字.GameObject.铺满();
    }

    private static void 确认预测(GameObject root)
    {
        var p = 面板(root, "确认预测面板", "确认支持", new Vector2(560, 380), "关闭确认预测按钮");
        // The question is a general default; its name lets it be replaced by one that fits the
        // alliance chosen.
        var t = 字("T确认预测", p, "支持后本周不可更改, 确定支持该宗盟?", 26, 界面样式.正文色, 上中, new Vector2(0, -110), new Vector2(480, 120));
        t.Wrap = true;
        钮("确认预测按钮", p, "确 定", 按钮样式.主, 下中, new Vector2(0, 40), new Vector2(220, 80));
    }

    private static void 支持详情(GameObject root)
    {
        var p = 面板(root, "支持联盟详情", "宗盟成员", 页大小, "关闭支持联盟详情");
        var 框 = 界面搭建.物体("成员框", p);
        框.Transform.Place(上中, new Vector2(0, -104), new Vector2(600, 页大小.Y - 104 - 40), 上中);
        // The member rows belong under the object named here. It lies in a frame of 1160 - 104 -
        // 40 = 1016, so longer lists scroll.
        界面搭建.竖向滚动(框, "支持联盟人员父物体");
    }

    /// <summary>A member line: name, level and the lineup's names in their quality colours.</summary>
    public static GameObject 成员行()
    {
        var row = 界面搭建.物体("支持联盟成员Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(590, 110);
        row.加切片图(界面图集.列表行, 可点: false);
        var 名 = 界面搭建.文本("联盟名字", row, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(16, -8), new Vector2(360, 36), new Vector2(0, 1));
        var 级 = 界面搭建.文本("等级", row, string.Empty, 22, 界面搭建.无标签, TextAnchor.MiddleRight);
        级.Color = 界面样式.提示字色;
        级.Transform.Place(new Vector2(1, 1), new Vector2(-16, -8), new Vector2(160, 36), new Vector2(1, 1));
        var 阵 = 界面搭建.文本("阵容详情", row, string.Empty, 20, 界面搭建.无标签, TextAnchor.UpperLeft);
        // Rich text has to be on because one text holds several names in different colours, which
        // are given by tags inside the string; without it the tags would show as plain characters.
        阵.RichText = true;
        阵.Wrap = true;
        // Placed 48 down and 56 high, the lineup ends at 104 of the row's 110; a lineup that wraps
        // further than that needs a higher row.
        阵.Transform.Place(new Vector2(0, 1), new Vector2(16, -48), new Vector2(560, 56), new Vector2(0, 1));
        return row;
    }
}
