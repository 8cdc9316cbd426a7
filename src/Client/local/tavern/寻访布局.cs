/*
 * Builds the search page's object tree, with the cards made from the table 地点 and the odds panels
 * from 奖励面板. 构建 lays the currency bar, the activity texts and the cards on the page content, then
 * hangs the odds panels, the prize popup and the activity panels on the root. Input is handled
 * elsewhere: 寻访UIBase finds the controls by name, fills the empty texts and shows what starts
 * inactive. Names joined from a place key and a grade are therefore a contract with that class and
 * with the button constants of 寻访管理器.
 */
using Client.Local.Disciples;

namespace Client.Local.Tavern;

/// <summary>
/// The disciple search page: the market, the forest and the peak as framed cards (free-draw countdown, price,
/// odds and draw buttons; the forest and peak cards carry their activity soul's head while the window is open),
/// the activity countdown, the three odds panels with their grade lists, the prize popup and the activity soul's
/// detail and art panels.
/// </summary>
public static class 寻访布局
{
    public const string 资源路径 = "UI/Local/寻访UI";
    public const string 界面名 = "寻访UIBaseNew";

    /// <summary>
    /// Goes on the texts and masks made here that 寻访UIBase finds by name; captions it does not look
    /// up take 无标签.
    /// </summary>
    private const string 标 = UIBase.Tag可操控;

    /// <summary>Each place: its key, name, icon, blurb and price.</summary>
    public static readonly IReadOnlyList<(string 键, string 名, string 图标, string 说明, int 价)> 地点 =
    [
        ("市井", "市井", "paper-lantern", "市井之间藏龙卧虎，可遇乙、丙两级侠士。", 10),
        ("林间", "林间", "bamboo", "竹林深处隐士往来，甲、乙、丙三级侠士皆有。", 100),
        ("巅峰", "巅峰", "mountains", "绝顶之上高手论道，只遇甲、乙两级侠士。", 300),
    ];

    /// <summary>Each odds panel: its place, its object, its close button, its grade buttons and lists.</summary>
    public static readonly IReadOnlyList<(string 键, string 面板, string 关闭, string[] 品级)> 奖励面板 =
    [
        ("市井", "IMG_奖励乙丙父物体", "BTN_奖励丙返回", ["乙", "丙"]),
        ("林间", "IMG_奖励甲乙丙父物体", "BTN_奖励甲乙丙返回", ["甲", "乙", "丙"]),
        ("巅峰", "IMG_奖励甲乙父物体", "BTN_奖励甲乙返回", ["甲", "乙"]),
    ];

    [界面布局(资源路径, typeof(寻访UIBase))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "寻访");
        本地页面布局.货币栏(内容, "灵石", "玄石");

        // Empty and inactive until 寻访UIBase has a time to show. The caption is its child, so both
        // appear and go together; an offset of −230 from 120 puts the caption at −110.
        var 倒 = 界面搭建.文本("TEXT_活动倒计时", 内容, string.Empty, 28, 标, TextAnchor.MiddleLeft);
        倒.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(120, 440), new Vector2(240, 44));
        倒.Color = 界面样式.朱砂字色;
        var 倒标 = 界面搭建.文本("名侠将至", 倒.GameObject, "名侠将至", 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        倒标.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-230, 0), new Vector2(200, 44));
        倒标.Color = 界面样式.提示字色;
        倒.GameObject.SetActive(false);
        // Shares the countdown's height of 440: when the window opens, the page hides the
        // countdown and shows this in its place.
        var 活提示 = 界面搭建.文本("TEXT_活动提示", 内容, "名侠现身：此时于林间、巅峰寻侠，另得其魂魄", 24, 标);
        活提示.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 440), new Vector2(620, 40));
        活提示.Color = 界面样式.朱砂字色;
        活提示.GameObject.SetActive(false);

        for (var i = 0; i < 地点.Count; i++)
        {
            // The cards stand at 240, −50 and −340; with a height of 270, the step of 290 leaves a
            // gap of 20.
            卡(内容, 地点[i], 240 - (i * 290));
        }

        for (var i = 0; i < 奖励面板.Count; i++)
        {
            奖励(root, 奖励面板[i]);
        }

        弹出框(root);
        活动魂魄面板(root);
        return root;
    }

    /// <summary>
    /// The key becomes part of the control names: 林间 gives BTN_林间寻侠, the value of 寻访管理器.林间按钮, so
    /// changing a key here alone breaks that card's presses.
    /// </summary>
    private static void 卡(GameObject 内容, (string 键, string 名, string 图标, string 说明, int 价) 处, float y)
    {
        var c = 本地页面布局.卡片("卡_" + 处.键, 内容, new Vector2(0, y), new Vector2(640, 270));
        本地页面布局.图标("图", c, 处.图标, new Vector2(-225, 30), 120);
        var 名 = 界面搭建.文本("地名", c, 处.名, 36, 界面搭建.无标签);
        名.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-225, -70), new Vector2(160, 50));
        名.Color = 界面样式.正文色;
        名.标题字(描边: false);
        var 说 = 界面搭建.文本("说明", c, 处.说明, 22, 界面搭建.无标签, TextAnchor.UpperLeft);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(40, 80), new Vector2(340, 70));
        说.Color = 界面样式.提示字色;
        var 倒 = 界面搭建.文本("TEXT_" + 处.键 + "倒计时", c, string.Empty, 26, 标, TextAnchor.MiddleLeft);
        倒.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(40, 14), new Vector2(340, 40));
        倒.Color = 界面样式.翠字色;
        // The currency icon below is a child of this text, so hiding the price for a free draw
        // hides both.
        var 价 = 界面搭建.文本("TEXT_" + 处.键 + "元宝数", c, 处.价.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, 标, TextAnchor.MiddleLeft);
        价.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(70, -30), new Vector2(280, 40));
        价.Color = 界面样式.金色;
        价.Outline = 界面样式.描边色;
        本地页面布局.图标("价图", 价.GameObject, 图标表.货币["灵石"], new Vector2(-162, 0), 34);
        弟子UI布局.钮("BTN_" + 处.键 + "寻侠奖励", c, "奖励一览", new Vector2(-10, -90), new Vector2(170, 60));
        弟子UI布局.钮("BTN_" + 处.键 + "寻侠", c, "寻侠", new Vector2(180, -90), new Vector2(180, 70), 按钮样式.主);
        if (处.键 != "市井")
        {
            var b = 弟子UI布局.钮("BTN_" + 处.键 + "活动头像", c, string.Empty, new Vector2(250, 64), new Vector2(96, 96));
            // Taken before the portrait and the tag are added, so child 0 is one that 钮 made
            // itself. With it off and the face's alpha at 0, only the portrait and its tag are
            // seen.
            b.GameObject.GetChild(0).SetActive(false);
            b.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0 };
            弟子UI布局.图("IMG_" + 处.键 + "活动头像图", b.GameObject, Vector2.Zero, 92, 0);
            var 签 = 界面搭建.文本("名侠", b.GameObject, "名侠", 20, 界面搭建.无标签);
            签.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -58), new Vector2(96, 26));
            签.Color = 界面样式.朱砂字色;
            b.GameObject.SetActive(false);
        }
    }

    private static void 奖励(GameObject root, (string 键, string 面板, string 关闭, string[] 品级) 项)
    {
        var p = 本地页面布局.弹出(项.面板, root, 项.键 + "寻侠奖励", new Vector2(620, 760));
        本地页面布局.关闭(项.关闭, p);
        // The grades share 540 units: two buttons get 270 each, centred at −135 and 135; three get
        // 180 each, centred at −180, 0 and 180. Each is made 16 narrower to leave a gap.
        var 宽 = 540f / 项.品级.Length;
        for (var i = 0; i < 项.品级.Length; i++)
        {
            弟子UI布局.钮("BTN_" + 项.键 + 项.品级[i] + "弟子", p, 项.品级[i] + "级弟子", new Vector2(-270 + (宽 * (i + 0.5f)), 250), new Vector2(宽 - 16, 60));
        }

        var 率 = 界面搭建.文本("TEXT_" + 项.键 + "弟子概率", p, string.Empty, 26, 标);
        率.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 186), new Vector2(560, 40));
        率.Color = 界面样式.朱砂字色;
        foreach (var 级 in 项.品级)
        {
            // A panel's lists lie on the same spot, so they start hidden and 寻访UIBase.显示品级 opens
            // one at a time.
            var l = 本地页面布局.纵向("VSCR_" + 项.键 + 级 + "弟子列表", p, new Vector2(0, -110), new Vector2(560, 520), 130, 级 + "弟子列表", [], 格, 4);
            l.GameObject.SetActive(false);
        }
    }

    /// <summary>A grade-list cell: the soul's portrait on its frame and its name.</summary>
    private static void 格(GameObject item)
    {
        // The portrait hangs from the top edge and the name stands on the bottom one, so they stay
        // apart only in a cell at least 4 + 96 + 26 = 126 units high.
        var 框 = 本地页面布局.头像格(item, new Vector2(16, 12), 100);
        框.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(96, 96), new Vector2(0.5f, 1));
        var t = 界面搭建.文本("name0", item, string.Empty, 22, 界面搭建.无标签);
        t.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(130, 26), new Vector2(0.5f, 0));
        t.Color = 界面样式.正文色;
    }

    private static void 弹出框(GameObject root)
    {
        var p = 本地页面布局.弹出("IMG_寻侠魂魄弹出框", root, "寻侠所得", new Vector2(580, 620));
        // This button and 确定 at the bottom share a case in 寻访UIBase.点击按钮, so confirming does no
        // more than closing.
        本地页面布局.关闭("BTN_招募魂魄详情关闭", p);
        // the face clear of the title bar; the grade beside its caption
        弟子UI布局.图("IMG_奖励弟子头像", p, new Vector2(-150, 115), 170);
        var 类 = 弟子UI布局.标签("TEXT_奖励弟子魂魄", p, new Vector2(90, 185), new Vector2(240, 40), 26);
        类.Color = 界面样式.朱砂字色;
        弟子UI布局.标签("TEXT_奖励弟子名字", p, new Vector2(90, 135), new Vector2(240, 44), 34).标题字(描边: false);
        var 品 = 界面搭建.文本("品质题", p, "品质", 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        品.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 87), new Vector2(60, 36));
        品.Color = 界面样式.提示字色;
        弟子UI布局.标签("TEXT_奖励弟子品质", p, new Vector2(150, 87), new Vector2(240, 36));
        // Shown for won souls only; a new disciple leaves this line hidden.
        弟子UI布局.标签("TEXT_奖励魂魄数量", p, new Vector2(0, 20), new Vector2(500, 40), 24, TextAnchor.MiddleCenter, 界面样式.翠字色);
        属性格(p, [("血量", "TEXT_奖励弟子血属性"), ("攻击", "TEXT_奖励弟子攻属性"), ("防守", "TEXT_奖励弟子防属性"), ("内力", "TEXT_奖励弟子内属性")], -40);

        var 银 = 弟子UI布局.标签("TEXT_奖励弟子银两", p, new Vector2(0, -150), new Vector2(400, 40), 26, TextAnchor.MiddleCenter, 界面样式.金色);
        银.Outline = 界面样式.描边色;
        弟子UI布局.钮("BTN_招募魂魄详情确定", p, "确定", new Vector2(0, -230), new Vector2(220, 64), 按钮样式.主);
    }

    private static void 活动魂魄面板(GameObject root)
    {
        // The mask is added before its panel, so the panel follows it in the tree. It is a button
        // itself: pressing it closes the details just as the panel's own two closing buttons do.
        遮罩("BTN_活动魂魄父物体关闭", root);
        var p = 弟子UI布局.面板("IMG_活动魂魄详情父物体", root, "名侠详情", new Vector2(620, 640));
        本地页面布局.关闭("BTN_活动魂魄详情中关闭", p);
        弟子UI布局.图("IMG_活动魂魄图片", p, new Vector2(-160, 150), 160);
        弟子UI布局.标签("TEXT_活动魂魄详情名字", p, new Vector2(100, 200), new Vector2(280, 44), 32).标题字(描边: false);
        弟子UI布局.标签("TEXT_活动魂魄详情品质", p, new Vector2(100, 150), new Vector2(280, 36));
        属性格(p, [("血量", "TEXT_活动魂魄详情血量"), ("攻击", "TEXT_活动魂魄详情攻击力"), ("防守", "TEXT_活动魂魄详情防守"), ("内力", "TEXT_活动魂魄详情内力")], 40);
        弟子UI布局.标签("TEXT_活动魂魄详情简介", p, new Vector2(0, -80), new Vector2(520, 70), 24, TextAnchor.UpperLeft, 界面样式.提示字色);
        弟子UI布局.钮("BTN_活动魂魄天赋武功", p, "天赋武功", new Vector2(-130, -220), new Vector2(200, 64));
        弟子UI布局.钮("BTN_活动魂魄详情返回", p, "返回", new Vector2(130, -220), new Vector2(200, 64), 按钮样式.主);

        // The art panel has its own mask, added after the detail panel, and its buttons hide only
        // this pair, so closing it leaves the details open.
        遮罩("BTN_活动武功详情关闭1", root);
        var a = 弟子UI布局.面板("IMG_活动天赋武功父物体", root, "天赋武功", new Vector2(560, 480));
        本地页面布局.关闭("BTN_活动武功详情关闭", a);
        弟子UI布局.图("IMG_活动武功图片", a, new Vector2(-150, 80), 130);
        var 等 = 界面搭建.文本("等级签", a, "等级", 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        等.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(40, 110), new Vector2(100, 36));
        等.Color = 界面样式.提示字色;
        弟子UI布局.标签("TEXT_活动武功等级", a, new Vector2(160, 110), new Vector2(120, 36), 28);
        弟子UI布局.标签("TEXT_活动武功破招", a, new Vector2(90, 50), new Vector2(260, 36));
        弟子UI布局.钮("BTN_活动武功详情返回", a, "返回", new Vector2(0, -150), new Vector2(220, 64), 按钮样式.主);
    }

    /// <summary>Four values in two columns, each after its untagged name.</summary>
    private static void 属性格(GameObject p, (string 名, string 控件)[] 属性, float y)
    {
        for (var i = 0; i < 属性.Length; i++)
        {
            // Fills left to right, then down: 0 and 1 take −130 and 130 at y, 2 and 3 the same at
            // y − 44. The integer division i / 2 has to come before the multiplication to give the
            // row.
            var pos = new Vector2(i % 2 == 0 ? -130 : 130, y - (i / 2 * 44));
            var 名 = 界面搭建.文本("属性" + i, p, 属性[i].名, 24, 界面搭建.无标签, TextAnchor.MiddleRight);
            名.GameObject.位置(new Vector2(0.5f, 0.5f), pos - new Vector2(60, 0), new Vector2(80, 36));
            名.Color = 界面样式.提示字色;
            弟子UI布局.标签(属性[i].控件, p, pos + new Vector2(50, 0), new Vector2(120, 36));
        }
    }

    private static void 遮罩(string 名, GameObject root)
    {
        var o = 界面搭建.物体(名, root, 标);
        o.铺满();
        // The image fills the stretched object and serves as the button's target graphic, so the
        // dimmed area and the closing button are one object.
        var img = o.加图(界面样式.遮罩色);
        o.AddComponent<Button>().TargetGraphic = img;
        o.SetActive(false);
    }
}
