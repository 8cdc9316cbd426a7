/*
 * Builds the monthly-card screen as a tree of named objects, without reading any card data itself.
 * 月卡C later looks these objects up by name, writes their texts and switches them on and off, so a
 * name changed here must change there too. 构建 lays out the main page inside the panel's content
 * area, then calls 说明 and 奖励展示 to hang two pop-ups on the root. The starting visibility is that of
 * a player without a card: the buy button shows, while the daily claim, red dot and stamp are
 * hidden.
 */
using Client.Equipment;

namespace Client.Shops;

/// <summary>
/// The monthly card "月卡": the days left "T月卡剩余时间", the daily reward "T每日礼包内容" with its claim "领取每日按钮"
/// (label "T每日领取文字"), the buy button "购买按钮", the monthly gift's chest "查看月卡礼包按钮" with its red dot
/// "月卡大礼包红点" and stamp "月卡大礼包已领取", the explanation "月卡说明详情" ("查看月卡说明按钮",
/// "关闭月卡说明详情按钮"), and the gift view "奖励展示页面" (rows under "奖励父物体" from the templates
/// "道具奖励Prefab", "银两奖励Prefab", "元宝奖励Prefab", "金叶子奖励Prefab", each with "name" and "num"; the claim
/// "领取每月按钮" and "关闭奖励展示页面").
/// </summary>
public static class 月卡布局
{
    public const string 资源路径 = "模块/奇遇/B_月卡";

    public static readonly string[] 奖励模板 = 奖励预览格.模板;

    /// <summary>
    /// The blocks are stacked by hand from the top edge, each offset following from the one above:
    /// the days-left text ends at 164 + 44 = 208, the daily block runs from 220 to 420 and the
    /// monthly one from 436 to 626. Changing a height means moving everything below it.
    /// </summary>
    [界面布局(资源路径, typeof(月卡C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("月卡", "月卡", new Vector2(640, 1040));
        var 内容 = 面板布局.内容(root);

        var 月 = 界面搭建.物体("月卡图", 内容);
        月.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(150, 150), new Vector2(0.5f, 1));
        月.加图(Color.White, SpriteLibrary.FramedIcon("moon", 0), 可点: false);
        var 剩 = 界面搭建.文本("T月卡剩余时间", 内容, string.Empty, 30);
        剩.Color = 界面样式.漆色;
        剩.标题字(描边: false);
        剩.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -164), new Vector2(520, 44), new Vector2(0.5f, 1));
        var 说 = 界面搭建.按钮("查看月卡说明按钮", 内容, "说明", 按钮样式.浅);
        说.Transform.Place(new Vector2(1, 1), new Vector2(-6, -10), new Vector2(110, 52), new Vector2(1, 1));

        var 日 = 界面搭建.物体("每日区", 内容);
        日.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(560, 200), new Vector2(0.5f, 1));
        日.加切片图(界面图集.列表行, 可点: false);
        // Fixed captions carry 界面搭建.无标签, while texts that 月卡C fills in keep a text tag for 取文本.
        var 日题 = 界面搭建.文本("每日题", 日, "每日奖励", 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        日题.Color = 界面样式.漆色;
        日题.标题字(描边: false);
        日题.Transform.Place(new Vector2(0, 1), new Vector2(24, -14), new Vector2(240, 40), new Vector2(0, 1));
        var 日标 = 界面搭建.图标("每日图标", 日, 图标表.货币["灵石"], 72, 界面样式.漆色);
        日标.GameObject.Tag = 界面搭建.无标签;
        日标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(28, -16), new Vector2(72, 72), new Vector2(0, 0.5f));
        var 日容 = 界面搭建.文本("T每日礼包内容", 日, string.Empty, 24, UI基类.Tag文本, TextAnchor.MiddleLeft);
        日容.Color = 界面样式.正文色;
        日容.Transform.Place(new Vector2(0, 0.5f), new Vector2(120, -16), new Vector2(260, 120), new Vector2(0, 0.5f));
        var 领 = 界面搭建.按钮("领取每日按钮", 日, "领取", 按钮样式.主);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, -16), new Vector2(150, 68), new Vector2(1, 0.5f));
        // The button's label is its first child. Renaming and tagging it lets 月卡C reach it as a
        // text of its own and switch it between "领取" and "已领取".
        var 领字 = 领.GameObject.GetChild(0);
        领字.Name = "T每日领取文字";
        领字.Tag = UI基类.Tag文本;
        // Hidden until 初始化页面 finds at least one day left; that same check hides the buy button, so
        // the two swap places.
        领.GameObject.SetActive(false);

        var 月区 = 界面搭建.物体("每月区", 内容);
        月区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -436), new Vector2(560, 190), new Vector2(0.5f, 1));
        月区.加切片图(界面图集.列表行, 可点: false);
        var 月题 = 界面搭建.文本("每月题", 月区, "月卡大礼包", 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        月题.Color = 界面样式.漆色;
        月题.标题字(描边: false);
        月题.Transform.Place(new Vector2(0, 1), new Vector2(24, -14), new Vector2(240, 40), new Vector2(0, 1));
        var 月说 = 界面搭建.文本("每月说明", 月区, "每月可领取一次，点开宝箱查看", 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        月说.Color = 界面样式.提示字色;
        月说.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, -20), new Vector2(330, 40), new Vector2(0, 0.5f));
        // The chest is a plain object turned into a button by hand: it gets the button tag, a
        // picture, and a Button whose target is that picture. The picture is not given 可点: false
        // as the decorative ones are, because it has to take the tap.
        var 箱 = 界面搭建.物体("查看月卡礼包按钮", 月区, UI基类.Tag按钮);
        箱.Transform.Place(new Vector2(1, 0.5f), new Vector2(-40, -10), new Vector2(130, 130), new Vector2(1, 0.5f));
        var 箱图 = 箱.加图(Color.White, SpriteLibrary.FramedIcon("locked-chest", 0));
        箱.AddComponent<Button>().TargetGraphic = 箱图;
        var 点 = 界面搭建.物体("月卡大礼包红点", 箱, UI基类.Tag图);
        点.Transform.Place(new Vector2(1, 1), new Vector2(4, 4), new Vector2(28, 28), new Vector2(1, 1));
        // A radius of 14 is half of the 28-unit side, which turns the square into a round dot.
        点.加图(界面样式.红点色, null, 可点: false).CornerRadius = 14;
        // Dot and stamp both start hidden. With a card, 初始化页面 shows exactly one of them, the dot
        // while the gift is unclaimed and the stamp afterwards; without a card it shows neither.
        点.SetActive(false);
        var 章 = 界面搭建.文本("月卡大礼包已领取", 箱, "已领取", 26);
        章.Color = 界面样式.朱砂字色;
        章.标题字(描边: false);
        章.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 44));
        章.GameObject.SetActive(false);

        var 买 = 界面搭建.按钮("购买按钮", 内容, "购买月卡", 按钮样式.主);
        买.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 84), new Vector2(0.5f, 0));
        // Fixed text: the 30 repeats the cap that 月卡数据 sets for an active card and does not follow
        // it if that changes. It sits at 134, just above the buy button, whose top is at 40 + 84 =
        // 124.
        var 权 = 界面搭建.文本("月卡权益", 内容, "月卡期间：元气、精力上限提升至30\n看广告的奖励无需观看，直接领取", 20, 界面搭建.无标签);
        权.Color = 界面样式.提示字色;
        权.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(560, 64), new Vector2(0.5f, 0));

        说明(root);
        奖励展示(root);
        return root;
    }

    /// <summary>
    /// 月卡C opens this pop-up by the name "月卡说明详情" and closes it through the button name passed
    /// last, so both strings must match its button table.
    /// </summary>
    private static void 说明(GameObject root)
    {
        面板布局.说明弹层("月卡说明详情", root, new Vector2(580, 480), "月卡说明", "说明文字",
            "1. 购买月卡后立即生效，持续30天，可叠加续期。\n2. 月卡期间每日可领取每日奖励一次。\n3. 月卡期间每月可领取月卡大礼包一次。\n4. 月卡期间元气、精力上限提升至30。\n5. 月卡期间观看广告的奖励可直接领取。",
            "关闭月卡说明详情按钮");
    }

    private static void 奖励展示(GameObject root)
    {
        // The panel itself is discarded because 月卡C finds it by name. It also restyles "领取每月按钮"
        // and rewrites its label at each opening, so the look given here is just the starting one.
        var (_, 框) = 面板布局.按钮弹层("奖励展示页面", root, new Vector2(620, 470), "月卡大礼包",
            ("领取每月按钮", "领取", 按钮样式.主), ("关闭奖励展示页面", "关 闭", 按钮样式.浅));
        // The cells go into the frame that 月卡C addresses as "奖励展示页面/框" when it fills the preview
        // and fits its size.
        奖励预览格.构建(框, new Vector2(0, -110), new Vector2(560, 230));
    }
}
