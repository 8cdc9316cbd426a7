/*
 * Builds the object tree of the local tower screen and returns its root, reading no game state.
 * The root gets a backdrop, then the panel with the start and fight pages laid over the same area,
 * then three result popups as later children. 血战UIBaseNew finds the parts by name, shows one of
 * the two pages when it opens and fills the labels from 血战管理器, so a name changed here must change
 * in its lookups too.
 */
using Client.Local.Kit;

namespace Client.Local.Chapters;

/// <summary>
/// The local tower "血战UI": over the whole window a parchment panel "血战" with the day's runs and best stage, the
/// start page "血战页obj" ("BTN_血战"), the fight page "血战战斗页obj" (stage, stars, three squads with gold stars,
/// quality-framed portraits and their fight buttons "BTN战斗k") and the stage-won, run-lost and run-cleared panels.
/// </summary>
public static class 血战UI布局
{
    public const string 界面名 = "血战UI";
    /// <summary>
    /// The card has room for three: slots are 150 apart, so a fourth would span 470 to 610 on the
    /// card and meet the fight button, which covers 486 to 636.
    /// </summary>
    public const int 每队人数 = 3;

    private static readonly string 标 = 江湖UI布局.标;

    [本地界面(界面名, typeof(血战UIBaseNew))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("血战UI");
        界面搭建.水墨底(root);
        var 面板 = 江湖UI布局.整屏(root, "血战");
        文("T今日血战次数", 面板, new Vector2(0.5f, 1), new Vector2(-160, -96), new Vector2(300, 40), 26, 界面样式.漆色);
        文("T今日最好成绩", 面板, new Vector2(0.5f, 1), new Vector2(160, -96), new Vector2(300, 40), 26, 界面样式.漆色);

        var 起 = 界面搭建.物体("血战页obj", 面板, 标);
        起.铺满();
        // Leaves the top 140 free for the two day counters, which end at 96 + 40 = 136; the fight
        // page takes the same offset.
        起.Transform.OffsetMax = new Vector2(0, -140);
        var 塔 = 界面搭建.图标("塔", 起, 图标表.模块图标("门派"), 260, 界面样式.漆色);
        塔.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(260, 260));
        // The numbers are plain text: two runs, thirty stages and a reward every five repeat the
        // limits and the modulo in 血战管理器, so a change there needs new wording here.
        var 说 = 界面搭建.文本("血战说明", 起, "每日可血战两次，共三十关。每关任选一队敌人：击败三星敌队得三星，二星得二星，一星得一星。每五关按所得星数奖励灵石。", 24, 界面搭建.无标签);
        说.Color = 界面样式.正文色;
        说.Wrap = true;
        说.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(560, 140), new Vector2(0.5f, 0.5f));
        var 开 = 界面搭建.按钮("BTN_血战", 起, "开始血战", 按钮样式.主, 标);
        开.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -220), new Vector2(300, 90), new Vector2(0.5f, 0.5f));

        var 战 = 界面搭建.物体("血战战斗页obj", 面板, 标);
        战.铺满();
        战.Transform.OffsetMax = new Vector2(0, -140);
        var 关 = 文("T当前关卡", 战, new Vector2(0.5f, 1), new Vector2(-120, 0), new Vector2(240, 50), 34, 界面样式.朱砂字色);
        关.标题字(描边: false);
        文("T血战得星", 战, new Vector2(0.5f, 1), new Vector2(140, 0), new Vector2(220, 50), 28, 界面样式.漆色);
        for (var k = 0; k < 3; k++)
        {
            敌队(战, k);
        }

        结果面板(root, "关卡胜利obj", "闯关成功", "ribbon-medal", 界面样式.金色, ("T得星", "T胜利关卡提示"), "BTN_关闭胜利obj", "继续");
        结果面板(root, "失败obj", "血战失败", "shattered-sword", 界面样式.朱砂字色, ("T失败显示", null), "BTN_失败按钮", "返回");
        结果面板(root, "通关obj", "血战通关", "pagoda", 界面样式.漆色, ("T通关显示", null), "BTN_通关按钮", "返回");
        return root;
    }

    private static Text 文(string 名, GameObject parent, Vector2 锚, Vector2 位置, Vector2 大小, float 号, Color 色)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 标);
        t.Color = 色;
        t.Transform.Place(锚, 位置, 大小, 锚);
        return t;
    }

    /// <summary>Squad card k: 3 − k gold stars, the name slots of "敌人Grid{k}" and the fight button "BTN战斗{k}".</summary>
    private static void 敌队(GameObject 战, int k)
    {
        var 卡 = 界面搭建.物体("敌队" + 江湖UI布局.数(k), 战);
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -70 - k * 250), new Vector2(660, 236), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.列表行, 可点: false);
        // The count has to agree with 血战胜利, which grants |k − 3| stars for button k, and with
        // 刷新当前关卡显示, which fills grid 0 from the three-star pool: k = 0 gives 3, k = 2 gives 1.
        for (var s = 0; s < 3 - k; s++)
        {
            var 星 = 界面搭建.图标("星" + 江湖UI布局.数(s), 卡, "seven-pointed-star", 40, 界面样式.金色);
            星.GameObject.位置(new Vector2(0, 1), new Vector2(40 + s * 44, -34), new Vector2(40, 40));
        }

        var 级 = 江湖UI布局.字("星级", 卡, new Vector2(0, 1), new Vector2(180, -14), new Vector2(200, 40), 24, 界面样式.漆色);
        级.Value = (3 - k) switch { 3 => "三星敌队", 2 => "二星敌队", _ => "一星敌队" };
        var 格 = 界面搭建.物体("敌人Grid" + 江湖UI布局.数(k), 卡);
        格.Transform.Place(new Vector2(0, 0), new Vector2(20, 14), new Vector2(460, 160), new Vector2(0, 0));
        for (var i = 0; i < 每队人数; i++)
        {
            // 刷新关卡 treats each direct child of the grid as a slot and reaches its parts by the
            // paths 名, 框 and 框/像, so the nesting matters. Slots past the squad's size are hidden:
            // squad 30003 has two ids and leaves the third slot out.
            var 位 = 界面搭建.物体("位" + 江湖UI布局.数(i), 格);
            位.Transform.Place(new Vector2(0, 0), new Vector2(i * 150, 0), new Vector2(140, 160), new Vector2(0, 0));
            var 框 = 界面搭建.物体("框", 位);
            框.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(110, 110), new Vector2(0.5f, 1));
            框.加切片图(SpriteLibrary.QualityFrame(-1), 可点: false);
            var 像 = 界面搭建.物体("像", 框);
            像.铺满(8);
            像.加图(Color.White, SpriteLibrary.Blank, 可点: false).PreserveAspect = true;
            var 名 = 界面搭建.文本("名", 位, string.Empty, 22, 界面搭建.无标签);
            名.Color = 界面样式.正文色;
            名.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(140, 40), new Vector2(0.5f, 0));
        }

        var b = 界面搭建.按钮("BTN战斗" + 江湖UI布局.数(k), 卡, "挑战", 按钮样式.主, 标);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, -10), new Vector2(150, 80), new Vector2(1, 0.5f));
    }

    /// <summary>
    /// A result popup: the outcome's picture, its line (and a second one under it), one button; as high as that
    /// content, so a one-line result is not a half-empty frame.
    /// </summary>
    private static void 结果面板(GameObject root, string 名, string 标题, string 图, Color 图色, (string 一, string? 二) 字, string 钮, string 钮字)
    {
        const float 图高 = 96, 一高 = 80, 二高 = 44, 钮高 = 76, 钮底 = 32, 间 = 14;
        var 内容高 = 图高 + 间 + 一高 + (字.二 is null ? 0 : 二高) + 间 + 钮高 + 钮底 - 面板布局.内容下距;
        var 框 = 本地整页布局.弹层(名, root, 标题, new Vector2(560, 面板布局.合身高(内容高)), 框名: "框", 标: 标);
        var 像 = 界面搭建.图标("结果图", 框, 图, 图高, 图色);
        像.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距 - (图高 / 2)), new Vector2(图高, 图高));
        var 上 = 面板布局.内容上距 + 图高 + 间;
        var 一 = 文(字.一, 框, new Vector2(0.5f, 1), new Vector2(0, -上), new Vector2(500, 一高), 28, 界面样式.漆色);
        一.标题字(描边: false);
        一.Wrap = true;
        // The stage-won popup passes a second name. Its text is empty when the next stage minus
        // one divides by five, as after stage 5, but the 44 stay reserved because the height is
        // fixed at build time.
        if (字.二 is { } 二)
        {
            文(二, 框, new Vector2(0.5f, 1), new Vector2(0, -上 - 一高), new Vector2(480, 二高), 24, 界面样式.提示字色);
        }

        var b = 界面搭建.按钮(钮, 框, 钮字, 按钮样式.主, 标);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 钮底), new Vector2(220, 钮高), new Vector2(0.5f, 0));
    }
}
