/*
 * Builds the object tree of the power-training screen in code and returns its root, hidden parts
 * included. 构建 stacks the parts down the content area at fixed offsets and leaves the repeated
 * pieces to 资源格, 按钮 and 注字. Nothing here reacts to play: 练功C finds the parts by name, then fills
 * the texts, recolours the step marks, chooses which buttons show and moves the qi. The names are
 * thus a contract between the two classes, and a rename here needs the same rename there.
 */
using Client.Equipment;
using static Client.Arts.Cultivation.修炼布局件;

namespace Client.Arts.Cultivation;

/// <summary>
/// The power-training screen "练功": the power, extra-practice item and sure-success item counts; the training
/// ground "练功台" with the meditating disciple, the three power pictures "功力图1".."功力图3" (cold, double,
/// triple) that the flying qi "射出去的气体图" is shot at, and the five step marks "进度1".."进度5"; the power
/// gathered in this run ("L本次" with "T本次练功获得练脉丹"); the seven action buttons (start, start with the
/// extra-practice item, continue with its cost and "T可能翻倍", the sure-success step, collect, collect at the cap,
/// collect after a failure); and the result page "练功结果页面".
/// </summary>
public static class 练功布局
{
    /// <summary>
    /// Must stay a compile-time constant, because the attribute on 构建 takes it as an argument.
    /// </summary>
    public const string 资源路径 = "模块/奇遇/B_练功";

    /// <summary>Tints of the three power pictures: cold blue, the double's grade colour, the triple's orange.</summary>
    public static readonly Color[] 功力图色 = [Color.FromBytes(0x64, 0xB2, 0xFF), Color.FromBytes(0xDB, 0x5F, 0xFF), Color.FromBytes(0xFF, 0x80, 0x00)];

    /// <summary>Where the three power pictures sit on the training ground (its centre is the qi's origin).</summary>
    public static readonly Vector2[] 功力图位置 = [new(-190, 70), new(0, 130), new(190, 70)];


    /// <summary>
    /// Leaves the tree as it stands before a run: of the seven action buttons just 练功按钮 is active,
    /// and the introduction shows in place of the gathered power. 练功C.刷新页面数据 switches these parts
    /// afterwards from the state the server reports.
    /// </summary>
    [界面布局(资源路径, typeof(练功C))]
    public static GameObject 构建()
    {
        // The root's name is also the first step of the path "练功/面板/标题栏/标题" that 练功巡览 uses.
        var root = 面板布局.构建("练功", "练功", new Vector2(680, 1040));
        var 内容 = 面板布局.内容(root);

        var 栏 = 界面搭建.物体("资源栏", 内容);
        栏.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 56), new Vector2(0.5f, 1));
        资源格(栏, 0, "功力", "yin-yang", "T功力点");
        资源格(栏, 1, "练功丹", 图标表.道具("练功丹", Rules.Tables.道具分类.普通), "T练功丹");
        资源格(栏, 2, "寒潭鳕鱼", 图标表.道具("寒潭鳕鱼", Rules.Tables.道具分类.普通), "T蜂蜜货币");

        var 次 = 字("次数标签", 内容, -76, 26, "今日练功次数", 界面搭建.无标签);
        次.Transform.SizeDelta = new Vector2(300, 44);
        次.Transform.AnchoredPosition = new Vector2(-80, -76);
        次.Alignment = TextAnchor.MiddleRight;
        // Despite 剩余 in the name, 练功C writes the runs used over the limit, clamped to it: after 2
        // runs "2/4", after 6 still "4/4".
        var 剩 = 字("T练功剩余次数", 内容, -76, 28);
        剩.Transform.SizeDelta = new Vector2(160, 44);
        剩.Transform.AnchoredPosition = new Vector2(150, -76);
        剩.Alignment = TextAnchor.MiddleLeft;
        剩.Color = 界面样式.朱砂字色;

        var 台 = 界面搭建.物体("练功台", 内容);
        台.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(宽, 430), new Vector2(0.5f, 1));
        台.加图(界面样式.夜色, 可点: false).CornerRadius = 10;
        var 山 = 界面搭建.图标("远山", 台, "mountains", 520, Color.FromBytes(0x3E, 0x52, 0x60, 0x90));
        山.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(560, 260), new Vector2(0.5f, 0));
        山.GameObject.Tag = 界面搭建.无标签;
        var 人 = 界面搭建.图标("练功人物", 台, "meditation", 170, 界面样式.浅字色);
        人.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -68), new Vector2(170, 170), new Vector2(0.5f, 0.5f));
        人.GameObject.Tag = 界面搭建.无标签;
        string[] 名 = ["寒气入体", "翻两倍", "翻三倍"];
        // The index is the outcome number of 练功C.球射到功力图, so 名, 功力图色 and 功力图位置 must keep one order.
        // Reordering a single one would make the picture hit disagree with its caption or with the
        // toast.
        for (var i = 0; i < 3; i++)
        {
            var 光 = 界面搭建.物体("光晕" + (i + 1), 台);
            光.Transform.Place(new Vector2(0.5f, 0.5f), 功力图位置[i], new Vector2(124, 124), new Vector2(0.5f, 0.5f));
            光.加图(功力图色[i] with { A = 0.18f }, 可点: false).CornerRadius = 62;
            var 图 = 界面搭建.图标("功力图" + (i + 1), 台, "concentration-orb", 100, 功力图色[i]);
            图.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), 功力图位置[i], new Vector2(100, 100), new Vector2(0.5f, 0.5f));
            var 注 = 界面搭建.文本("功力图注" + (i + 1), 台, 名[i], 24, 界面搭建.无标签);
            注.Transform.Place(new Vector2(0.5f, 0.5f), 功力图位置[i] + new Vector2(0, -78), new Vector2(150, 36), new Vector2(0.5f, 0.5f));
            注.Color = 功力图色[i];
            注.Outline = 界面样式.描边色;
        }

        var 气 = 界面搭建.图标("射出去的气体图", 台, "sparkles", 64, 界面样式.金色);
        // Shares parent and centre anchor with the power pictures, so 练功C can tween its
        // AnchoredPosition straight to theirs, for a double from (0, 0) to (0, 130). Under another
        // parent or anchor it would miss them.
        气.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64), new Vector2(0.5f, 0.5f));
        气.GameObject.SetActive(false);

        var 步 = 界面搭建.物体("进度条", 台);
        步.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(5 * 56, 28), new Vector2(0.5f, 0));
        // 练功C looks up "进度1" onwards up to 练功请求.最大进度, so the marks made here have to cover that
        // number.
        for (var i = 0; i < 5; i++)
        {
            var 点 = 界面搭建.物体("进度" + (i + 1), 步, UI基类.Tag图);
            // Each mark has a 56-wide slot: the first spans 14 to 38, the last (i = 4) 238 to 262,
            // inside the strip's 280.
            点.Transform.Place(new Vector2(0, 0.5f), new Vector2((i * 56) + 14, 0), new Vector2(24, 24), new Vector2(0, 0.5f));
            点.加图(界面样式.禁用字色, 可点: false).CornerRadius = 12;
        }

        var 本 = 字("L本次", 内容, -580, 28, "本次练功已得功力", UI基类.Tag文本);
        本.Transform.SizeDelta = new Vector2(300, 48);
        本.Transform.AnchoredPosition = new Vector2(-90, -580);
        本.Alignment = TextAnchor.MiddleRight;
        本.GameObject.SetActive(false);
        // A child of "L本次", so hiding that label between runs hides the number too.
        var 得 = 界面搭建.文本("T本次练功获得练脉丹", 本.GameObject, "0", 36);
        得.Transform.Place(new Vector2(1, 0.5f), new Vector2(16, 0), new Vector2(180, 48), new Vector2(0, 0.5f));
        得.Alignment = TextAnchor.MiddleLeft;
        得.Color = 界面样式.金色;
        得.Outline = 界面样式.描边色;
        得.标题字();

        // Takes the same strip as "L本次"; 练功C shows one and hides the other, depending on whether
        // the progress is above zero.
        var 引 = 字("T练功引言", 内容, -590, 28, "吐纳运功可得功力，连续练功有望翻倍");
        引.Color = 界面样式.漆色;
        引.标题字(描边: false);

        按钮("练功按钮", 内容, "练功", 0, 按钮样式.主);
        var 御 = 按钮("御寒练功按钮", 内容, "服丹练功", 0, 按钮样式.主);
        注字(御, "御寒练功注", "消耗练功丹1");
        御.GameObject.SetActive(false);
        var 续 = 按钮("继续练功按钮", 内容, "继续练功", 0, 按钮样式.主);
        // Tagged as text, unlike the other notes, since 练功C rewrites it with the cost for the
        // current progress whenever the continue button is offered.
        注字(续, "T继续费用", "50灵石", UI基类.Tag文本);
        // Hangs on the continue button, 6 to 50 above its top edge, and so appears just when
        // continuing is possible.
        var 翻 = 界面搭建.文本("T可能翻倍", 续.GameObject, "可能翻倍", 30);
        翻.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 50), new Vector2(220, 44), new Vector2(0.5f, 1));
        翻.Color = 界面样式.朱砂字色;
        翻.标题字(描边: false);
        续.GameObject.SetActive(false);
        var 蜂 = 按钮("玉蜂蜜按钮", 内容, "必成练功", 205, 按钮样式.次);
        // Fixed text that 练功C does not update, so a change to 练功请求.必成费用 has to be repeated here by
        // hand.
        注字(蜂, "玉蜂蜜注", "寒潭鳕鱼1+50灵石");
        蜂.GameObject.SetActive(false);
        按钮("收攻按钮", 内容, "收功", -205, 按钮样式.次).GameObject.SetActive(false);
        按钮("上限收攻按钮", 内容, "圆满收功", 0, 按钮样式.主).GameObject.SetActive(false);
        按钮("调息祛寒按钮", 内容, "调息祛寒", 0, 按钮样式.主).GameObject.SetActive(false);

        // The 4 is written out and has to agree with 练功C.练功次数上限.
        var 说 = 字("练功说明", 内容, -820, 22, "每日可免费练功4次，之后每次消耗练功丹1枚；\n寒潭鳕鱼可保下一步必定成功。", 界面搭建.无标签);
        说.Transform.SizeDelta = new Vector2(宽, 70);
        说.Color = 界面样式.提示字色;

        var 果 = 界面搭建.物体("练功结果页面", root, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 340));
        面板布局.面板底(果, "练功结果", UI基类.Tag不检查);
        功能布局件.角上关闭("关闭练功结果页面", 果);
        字("T练功结果", 果, -130, 30).Transform.SizeDelta = new Vector2(500, 120);
        果.SetActive(false);
        return root;
    }

    private static void 资源格(GameObject 栏, int i, string 名, string 图标名, string 数名)
    {
        var 格 = 界面搭建.物体("资源_" + 名, 栏);
        // Cells are 192 wide at a pitch of 200, leaving gaps of 8: 4 to 196, 204 to 396 and 404 to
        // 596.
        格.Transform.Place(new Vector2(0, 0.5f), new Vector2((i * 200) + 4, 0), new Vector2(192, 52), new Vector2(0, 0.5f));
        格.加切片图(界面图集.货币条, 可点: false);
        var 图 = 界面搭建.图标("资源图标_" + 名, 格, 图标名, 52, 界面样式.金色);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(-2, 0), new Vector2(52, 52), new Vector2(0, 0.5f));
        var t = 界面搭建.文本(数名, 格, "0", 26);
        t.Color = 界面样式.金色;
        t.Outline = 界面样式.描边色;
        t.Transform.OffsetMin = new Vector2(52, 0);
        t.Transform.OffsetMax = new Vector2(-10, 0);
    }

    /// <summary>
    /// Puts every action button on one row, told apart by x alone. At 190 wide, x = -205, 0 and 205
    /// sit side by side with gaps of 15, while those at x = 0 lie on top of each other, so only one
    /// of them may be active at a time.
    /// </summary>
    private static Button 按钮(string 名字, GameObject parent, string 文, float x, 按钮样式 样式)
    {
        var b = 界面搭建.按钮(名字, parent, 文, 样式);
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -690), new Vector2(190, 76), new Vector2(0.5f, 1));
        return b;
    }

    /// <summary>
    /// Adds a small note 4 to 34 below the button's bottom edge; as the button's child it shows and
    /// hides with it.
    /// </summary>
    private static void 注字(Button b, string 名字, string 文, string tag = 界面搭建.无标签)
    {
        var t = 界面搭建.文本(名字, b.GameObject, 文, 22, tag);
        t.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(240, 30), new Vector2(0.5f, 0));
        t.Color = 界面样式.提示字色;
    }
}
