/*
 * Builds the rebate screen for all four phases at once, with the parts of different phases sharing
 * the same space. 赞助返利C picks what to show from the phase the server reports: an explanation and
 * countdown in phases 1 and 3, the payout area and claim button in phases 2 and 4. Everything that
 * depends on the phase therefore starts hidden or empty here. 构建 makes the tree and uses 说明 for
 * the two bowl explanations.
 */
namespace Client.Shops;

/// <summary>
/// The sponsorship rebate "赞助返利": the bowl's name "T标题", the explanations of the silver and gold bowls
/// ("T聚宝银盆说明", "T聚宝金盆说明"), the period's total "T本次总赞助金额", the countdown "T返利充值倒计时", today's
/// payout "G今日可领取金额" (with "T今日可领取金额"), the claim "领取返利按钮", and the result panel "返利结果页面"
/// ("T结果", "确认结果按钮").
/// </summary>
public static class 赞助返利布局
{
    public const string 资源路径 = "模块/奇遇/B_赞助返利";

    [界面布局(资源路径, typeof(赞助返利C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("赞助返利", "赞助返利", new Vector2(640, 900));
        var 内容 = 面板布局.内容(root);

        // "聚宝盆" is a neutral title that stays until a phase from 1 to 4 is known; 赞助返利C then
        // writes the silver or gold bowl's name.
        var 题 = 界面搭建.文本("T标题", 内容, "聚宝盆", 36);
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(400, 52), new Vector2(0.5f, 1));
        var 盆 = 界面搭建.物体("聚宝盆图", 内容);
        盆.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(200, 200), new Vector2(0.5f, 1));
        盆.加图(Color.White, SpriteLibrary.FramedIcon("receive-money", 0), 可点: false);

        var 总 = 界面搭建.文本("T本次总赞助金额", 内容, string.Empty, 28);
        总.Color = 界面样式.朱砂字色;
        总.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(520, 44), new Vector2(0.5f, 1));
        var 总标 = 界面搭建.文本("总额标", 内容, "本次总赞助灵石", 22, 界面搭建.无标签);
        总标.Color = 界面样式.提示字色;
        总标.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -334), new Vector2(520, 34), new Vector2(0.5f, 1));

        // The shares named in these two texts are fixed wording; the payable amount shown on the
        // screen comes from the server.
        说明(内容, "T聚宝银盆说明", "聚宝银盆开启中：今日赞助的灵石都将存入银盆，明日可领取其中两成作为返利。");
        说明(内容, "T聚宝金盆说明", "聚宝金盆开启中：今日赞助的灵石都将存入金盆，明日可领取其中三成作为返利。");
        var 倒 = 界面搭建.文本("T返利充值倒计时", 内容, string.Empty, 26);
        倒.Color = 界面样式.漆色;
        倒.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -520), new Vector2(520, 40), new Vector2(0.5f, 1));

        // Covers nearly the same spot as the explanations (390 against 392 from the top, both 110
        // high). That works because 刷新页面数据 never shows it together with them.
        var 领区 = 界面搭建.物体("G今日可领取金额", 内容);
        领区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(520, 110), new Vector2(0.5f, 1));
        领区.加切片图(界面图集.列表行, 可点: false);
        var 领标 = 界面搭建.文本("今日可领标", 领区, "今日可领取", 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        领标.Color = 界面样式.正文色;
        领标.Transform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(160, 44), new Vector2(0, 0.5f));
        var 石 = 界面搭建.图标("灵石图标", 领区, 图标表.货币["灵石"], 48, 界面样式.漆色);
        石.GameObject.Tag = 界面搭建.无标签;
        // Laid out by hand in one row: the caption spans 30 to 190, this icon 200 to 248, and the
        // amount starts at 260.
        石.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        var 额 = 界面搭建.文本("T今日可领取金额", 领区, string.Empty, 34, UI基类.Tag文本, TextAnchor.MiddleLeft);
        额.Color = 界面样式.朱砂字色;
        额.标题字(描边: false);
        额.Transform.Place(new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(230, 50), new Vector2(0, 0.5f));
        领区.SetActive(false);

        var 领 = 界面搭建.按钮("领取返利按钮", 内容, "领取返利", 按钮样式.主);
        领.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 84), new Vector2(0.5f, 0));
        // Shown in phases 2 and 4 while the day's rebate is unclaimed.
        领.GameObject.SetActive(false);
        // Fixed wording; the phase the screen follows comes from the server, not from the weekday
        // on this device.
        var 规 = 界面搭建.文本("规则", 内容, "每周一、三存入，周二、四领取返利", 20, 界面搭建.无标签);
        规.Color = 界面样式.提示字色;
        规.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(560, 34), new Vector2(0.5f, 0));

        // Opened by 赞助返利C after a successful claim, which then writes "T结果"; "确认结果按钮" hides it
        // again.
        var (果, 框) = 面板布局.弹层("返利结果页面", root, new Vector2(520, 360), "返利");
        var t = 界面搭建.文本("T结果", 框, string.Empty, 28);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(460, 80));
        var 确 = 界面搭建.按钮("确认结果按钮", 框, "确 定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        果.SetActive(false);
        return root;
    }

    /// <summary>
    /// Both explanations get the same position and start hidden, since at most one is shown: silver
    /// in phase 1, gold in phase 3. They end at 392 + 110 = 502, above the countdown at 520, so
    /// longer wording has little room to grow.
    /// </summary>
    private static void 说明(GameObject 内容, string 名字, string 字)
    {
        var t = 界面搭建.文本(名字, 内容, 字, 22, UI基类.Tag文本, TextAnchor.UpperLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -392), new Vector2(520, 110), new Vector2(0.5f, 1));
        t.GameObject.SetActive(false);
    }
}
