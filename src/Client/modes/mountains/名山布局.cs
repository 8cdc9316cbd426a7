/*
 * Builds the mountain screen's object tree in code. 构建 makes the page and stamina pill, then hands
 * the root to one builder per section, and each hangs its part at fixed offsets from the root's
 * edges. The builders return nothing and keep no references, so the object names are what other
 * code has to find the parts by; the tour does this with "名山失败面板". Texts that depend on the
 * mountain or the player start empty or at "0", to be filled by the screen.
 */
using Client.Player;
using Rules.Modes;
using Color = Engine.Rendering.Color;

namespace Client.Modes;

/// <summary>
/// The mountain screen "名山" (shown as 云境): the stamina pill, the bar of mountains "Scroll View" with one entry a
/// mountain under "大标题content", the boss card (portrait, names, the two drops in "boss信息", the line), the five
/// stage markers with the four guards' swords beside their names, the best stars, today's count with its advertisement button, the
/// first-clear chest, the two challenge buttons and the defeat panel.
/// </summary>
public static class 名山布局
{
    /// <summary>
    /// A constant because the layout attribute on 构建 takes it as an argument; it ties this path to
    /// 名山C.
    /// </summary>
    public const string 资源路径 = "模块/名山/A_名山";
    /// <summary>
    /// Also the base for the name text's width (136 - 8 = 128) and for the scroll step of the bar.
    /// </summary>
    public const float 条目宽 = 136;
    /// <summary>
    /// The bar is this plus 24, so the viewport's margin of 12 above and below leaves exactly one
    /// entry's height: 116 - 24 = 92.
    /// </summary>
    public const float 条目高 = 92;

    [界面布局(资源路径, typeof(名山C))]
    public static GameObject 构建()
    {
        var root = 模式布局.页头("名山", "云境");
        var 货币 = 货币栏布局.构建("货币栏", root, "体力");
        货币.Transform.Place(new Vector2(0, 1), new Vector2(24, -40), new Vector2(200, 货币栏布局.高), new Vector2(0, 1));
        // The pill is fetched by the name 货币栏布局 gives it for "体力", so the two must agree. Its 188
        // width with an offset of 6 leaves 6 free on each side of the 200 wide bar.
        货币.Get("货币_体力").Transform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(188, 货币栏布局.高), new Vector2(0, 0.5f));

        // The first three sections stack down from the top edge: the bar covers 124 to 240, the
        // boss card 262 to 822, the stages 836 to 980. The bottom section is measured up from the
        // lower edge and its chest reaches 296, so a root lower than 980 + 296 = 1276 would make
        // the two groups share height. Resizing one section means moving those below it.
        名山条(root);
        首领卡(root);
        进度(root);
        底部(root);
        失败面板(root);
        return root;
    }

    private static void 名山条(GameObject root)
    {
        var 条 = 界面搭建.物体("Scroll View", root);
        条.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(690, 条目高 + 24), new Vector2(0.5f, 1));
        条.加切片图(界面图集.面板, 可点: false);
        var 视口 = 界面搭建.物体("视口", 条);
        视口.铺满(12);
        // Clips the entries that scroll past the viewport's edges.
        视口.AddComponent<RectMask>();
        var content = 界面搭建.物体("大标题content", 视口);
        // Anchored to the viewport's left edge and stretched over its height; with the pivot at
        // the left, the content grows to the right as its width increases.
        content.Transform.AnchorMin = new Vector2(0, 0);
        content.Transform.AnchorMax = new Vector2(0, 1);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.SizeDelta = Vector2.Zero;
        // The group only positions the entries; child control is off so that each keeps the size
        // set in the loop.
        content.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.MiddleLeft });
        // Takes the content's width from its entries, which is what gives the bar something to
        // scroll: five shown entries need 5 × 136 + 4 × 8 = 712, more than the viewport's 666,
        // while four need 568 and fit.
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var k = 0; k < 名山表.数量; k++)
        {
            // Entry k: its name text, its tint (the picture) and its button; hidden until the mountain is reachable.
            var 项 = 界面搭建.物体("名山" + k, content, UI基类.Tag不检查);
            项.Transform.Size = new Vector2(条目宽, 条目高);
            项.加切片图(界面图集.列表行);
            项.AddComponent<Button>();
            var 图 = 界面搭建.图标("山", 项, "mountains", 44, 界面样式.漆色);
            // The icon covers 6 to 50 from the top and the name starts at 92 - 6 - 34 = 52, so a
            // larger icon would run into the text.
            图.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(44, 44), new Vector2(0.5f, 1));
            var 名 = 界面搭建.文本("名字", 项, string.Empty, 22, 界面搭建.无标签);
            名.Color = 界面样式.正文色;
            名.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(条目宽 - 8, 34), new Vector2(0.5f, 0));
            项.SetActive(false);
        }

        var scroll = 条.AddComponent<ScrollRect>();
        scroll.Viewport = 视口.Transform;
        scroll.Content = content.Transform;
        scroll.Vertical = false;
        // Stops the content at its ends rather than letting it be pulled past them.
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 条目宽;
    }

    private static void 首领卡(GameObject root)
    {
        var 卡 = 界面搭建.物体("首领卡", root);
        // The left column runs down to 382 (portrait, name, stars) and the right one to 380. The
        // line box, 150 high and 24 above the lower edge, begins at 560 - 174 = 386, so neither
        // column has room to grow.
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(690, 560), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.面板, 可点: false);

        var 框 = 界面搭建.物体("头像框", 卡);
        框.Transform.Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(220, 220), new Vector2(0, 1));
        框.加图(Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        var 像 = 玩家头像布局.构建("首领头像", 框, 188);
        像.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(188, 188), new Vector2(0.5f, 0.5f));
        var 名 = 界面搭建.文本("Tboss名字", 卡, string.Empty, 30);
        名.标题字(描边: false);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(20, -268), new Vector2(260, 44), new Vector2(0, 1));

        var 星排 = 界面搭建.物体("最高星", 卡);
        星排.Transform.Place(new Vector2(0, 1), new Vector2(40, -318), new Vector2(220, 64), new Vector2(0, 1));
        // Counts from 1 because the number is part of the object's name, hence i - 1 in the
        // offset: the stars sit at 0, 76 and 152, the last ending at 216 of 220.
        for (var i = 1; i <= 3; i++)
        {
            var 星 = 界面搭建.物体("最高星" + i, 星排);
            星.Transform.Place(new Vector2(0, 0.5f), new Vector2((i - 1) * 76, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
            var 亮 = 界面搭建.图标("亮星", 星, "seven-pointed-star", 60, 界面样式.金色);
            亮.GameObject.Tag = 界面搭建.无标签;
            亮.GameObject.铺满();
            var 暗 = 界面搭建.图标("暗星", 星, "seven-pointed-star", 60, 界面样式.禁用底色);
            暗.GameObject.Tag = 界面搭建.无标签;
            暗.GameObject.铺满();
            暗.GameObject.SetAsFirstSibling();
            // Each call moves its object to the front, so the last one wins: the bright star ends
            // as child 0 and the dim one as child 1. Both fill the same square and are left active
            // here.
            亮.GameObject.SetAsFirstSibling();
        }

        var 守关 = 界面搭建.文本("守关提示", 卡, "击败四名守卫后\n首领方才现身\n\n通关后可反复挑战首领\n三星可领首通宝箱", 24, UI基类.Tag不检查);
        守关.Color = 界面样式.提示字色;
        // This hint lies within the area of "boss信息" (60 to 360 against 40 to 380, same width and
        // right margin). Neither is hidden here, so showing one without the other is up to the
        // screen.
        守关.Transform.Place(new Vector2(1, 1), new Vector2(-30, -60), new Vector2(370, 300), new Vector2(1, 1));

        var 信息 = 界面搭建.物体("boss信息", 卡);
        信息.Transform.Place(new Vector2(1, 1), new Vector2(-30, -40), new Vector2(370, 340), new Vector2(1, 1));
        信息.加切片图(界面图集.列表行, 可点: false);
        var 说明 = 界面搭建.文本("掉落说明", 信息, "首领掉落", 28, UI基类.Tag不检查);
        说明.标题字(描边: false);
        说明.Color = 界面样式.漆色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(330, 44), new Vector2(0.5f, 1));
        // Each entry holds the caption, the object name of the value text and the icon. The second
        // is a lookup name, not something shown to the player.
        var 项 = new[] { ("仙法", "T天赋武功", "scroll-unfurled"), ("装备", "T奖励内容", "pointy-sword") };
        for (var i = 0; i < 项.Length; i++)
        {
            var 格 = 界面搭建.物体("掉落" + i, 信息);
            // The rows start at 72 and 200 and are 116 high, so the second ends at 316 of the
            // panel's 340; a third would not fit.
            格.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -72 - (i * 128)), new Vector2(340, 116), new Vector2(0.5f, 1));
            var 徽底 = 界面搭建.物体("徽底", 格);
            徽底.Transform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(88, 88), new Vector2(0, 0.5f));
            徽底.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
            var 徽 = 界面搭建.图标("徽", 徽底, 项[i].Item3, 60);
            徽.GameObject.Tag = 界面搭建.无标签;
            徽.GameObject.铺满(14);
            var 标 = 界面搭建.文本("标" + i, 格, 项[i].Item1, 20, UI基类.Tag不检查, TextAnchor.MiddleLeft);
            标.Color = 界面样式.提示字色;
            标.Transform.Place(new Vector2(0, 1), new Vector2(106, -6), new Vector2(230, 30), new Vector2(0, 1));
            var 值 = 界面搭建.文本(项[i].Item2, 格, string.Empty, 24, alignment: TextAnchor.MiddleLeft);
            // Lets the drop's name carry markup such as colour tags.
            值.RichText = true;
            值.Color = 界面样式.正文色;
            值.Transform.Place(new Vector2(0, 1), new Vector2(106, -38), new Vector2(230, 70), new Vector2(0, 1));
        }

        var 话 = 界面搭建.物体("对话框", 卡);
        话.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(630, 150), new Vector2(0.5f, 0));
        话.加切片图(界面图集.输入框, 可点: false);
        var 说者 = 界面搭建.文本("T对话boss名字", 话, string.Empty, 24, alignment: TextAnchor.MiddleLeft);
        说者.Color = 界面样式.漆色;
        说者.Transform.Place(new Vector2(0, 1), new Vector2(20, -8), new Vector2(590, 36), new Vector2(0, 1));
        var 内容 = 界面搭建.文本("T对话内容", 话, string.Empty, 22, alignment: TextAnchor.UpperLeft);
        内容.Color = 界面样式.正文色;
        内容.Transform.Place(new Vector2(0, 1), new Vector2(20, -46), new Vector2(590, 96), new Vector2(0, 1));
    }

    private static void 进度(GameObject root)
    {
        var 排 = 界面搭建.物体("名山进度", root);
        排.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -836), new Vector2(690, 144), new Vector2(0.5f, 1));
        排.加切片图(界面图集.面板, 可点: false);
        for (var k = 0; k < 5; k++)
        {
            // The cells start at 40, 166, 292, 418 and 544; the last ends at 650, leaving the same
            // 40 on the right of the 690 wide row.
            var x = 40 + (k * 126);
            var 格 = 界面搭建.物体("名山进度底" + k, 排);
            格.Transform.Place(new Vector2(0, 1), new Vector2(x, -14), new Vector2(106, 112), new Vector2(0, 1));
            // Each guard and the leader by the face of its own (the screen fills them for the mountain shown).
            var 底 = 头像布局.构建("标记", 格, 76);
            底.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(76, 76), new Vector2(0.5f, 1));
            // The five faces use consecutive ids, from 守卫起始ID + 1 for the first guard to + 5 for
            // the leader, who is also looked up under 守卫.
            头像布局.填入(底, 头像类别.守卫, 名山表.守卫起始ID + k + 1, k < 4 ? -1 : 0);
            // The index into the four numerals is evaluated only for k below 4; for the leader, k
            // = 4 would be out of range.
            var 字 = 界面搭建.文本("关名", 格, k < 4 ? "守卫" + "一二三四"[k] : "首领", 20, UI基类.Tag不检查);
            字.Color = 界面样式.正文色;
            if (k < 4)
            {
                // The guard's sword before its name, under its marker: lit once the guard is beaten, dim before.
                var 剑 = 界面搭建.图标("丁丙乙甲剑" + k, 格, "sword-clash", 30, 界面样式.禁用底色);
                剑.GameObject.Tag = 界面搭建.无标签;
                剑.GameObject.Transform.Place(new Vector2(0, 0), new Vector2(2, 2), new Vector2(30, 30), new Vector2(0, 0));
                // The sword takes 2 to 32 of the 106 wide cell, so the name is narrowed to 72 and
                // set to the right, from 34 on.
                字.Transform.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(72, 32), new Vector2(1, 0));
            }
            else
            {
                字.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(106, 32), new Vector2(0.5f, 0));
            }
        }
    }

    private static void 底部(GameObject root)
    {
        var 次数 = 界面搭建.物体("战斗次数", root);
        次数.Transform.Place(new Vector2(0, 0), new Vector2(24, 188), new Vector2(330, 76), new Vector2(0, 0));
        次数.加切片图(界面图集.货币条, 可点: false);
        var 标 = 界面搭建.文本("今日挑战", 次数, "今日挑战", 22, UI基类.Tag不检查, TextAnchor.MiddleLeft);
        标.Color = 界面样式.浅字色;
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(100, 50), new Vector2(0, 0.5f));
        // The plate reads from left to right: caption 18 to 118, used count 118 to 178, slash 178
        // to 198, limit 198 to 258, button from 262. The used count is aligned right and the limit
        // left so that both stay against the slash whatever their digits.
        次数字("T今日已经挑战次数", 次数, 118, TextAnchor.MiddleRight);
        var 斜 = 界面搭建.文本("次数分隔", 次数, "/", 26, UI基类.Tag不检查);
        斜.Color = 界面样式.浅字色;
        斜.Transform.Place(new Vector2(0, 0.5f), new Vector2(178, 0), new Vector2(20, 50), new Vector2(0, 0.5f));
        次数字("T今日挑战上限次数", 次数, 198, TextAnchor.MiddleLeft);
        var 加 = 界面搭建.按钮("增加次数按钮", 次数, "+", 按钮样式.次);
        加.Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(60, 60), new Vector2(1, 0.5f));

        var 箱 = 界面搭建.按钮("首通宝箱按钮", root, string.Empty, 按钮样式.次);
        箱.Transform.Place(new Vector2(1, 0), new Vector2(-24, 176), new Vector2(120, 120), new Vector2(1, 0));
        var 箱字 = 界面搭建.文本("首通宝箱说明", 箱.GameObject, "三星宝箱", 18, UI基类.Tag不检查);
        箱字.Color = 界面样式.浅字色;
        箱字.Outline = 界面样式.描边色;
        // The negative offset equals the label's height, so it hangs just below the chest and, as
        // its child, moves with it.
        箱字.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -26), new Vector2(140, 26), new Vector2(0.5f, 0));

        var 战 = 界面搭建.按钮("Challenge", root, "挑战", 按钮样式.主);
        // Centred 150 left of the middle, with its twin 150 to the right; at 260 wide each, they
        // leave a gap of 40.
        战.Transform.Place(new Vector2(0.5f, 0), new Vector2(-150, 56), new Vector2(260, 96), new Vector2(0.5f, 0));
        var 十 = 界面搭建.按钮("10Challenge", root, "挑战十次", 按钮样式.次);
        十.Transform.Place(new Vector2(0.5f, 0), new Vector2(150, 56), new Vector2(260, 96), new Vector2(0.5f, 0));
    }

    /// <summary>One of the day's two counts on the count plate, gold with a dark edge.</summary>
    private static void 次数字(string 名字, GameObject 次数, float x, TextAnchor 对齐)
    {
        var t = 界面搭建.文本(名字, 次数, "0", 26, alignment: 对齐);
        t.Color = 界面样式.金色;
        t.Outline = 界面样式.描边色;
        t.Transform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(60, 50), new Vector2(0, 0.5f));
    }

    private static void 失败面板(GameObject root)
    {
        // The tour finds this panel by name after calling 名山失败提示 and expects it active, so a
        // rename here has to be made there too.
        var p = 模式布局.弹层(root, "名山失败面板", new Vector2(560, 420), "挑战失败", null);
        var t = 界面搭建.文本("失败说明", p, "首领技高一筹。\n提升弟子等级、修炼仙法、更换装备后再来挑战吧。", 24, UI基类.Tag不检查);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(480, 160), new Vector2(0.5f, 1));
        var b = 界面搭建.按钮("确认失败按钮", p, "确定", 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(220, 80), new Vector2(0.5f, 0));
    }
}
