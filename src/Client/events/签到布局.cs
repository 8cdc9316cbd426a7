/*
 * Builds the object tree of the sign-in page once, with placeholder texts and pictures, and
 * decides nothing about the player's state. 构建 lays out the heading, calendar, chest row and
 * buttons, then adds the two popups to the root. 签到UI later finds these objects by name and by
 * child position and writes the state into them, so a renamed or reordered object here breaks that
 * lookup. Sizes and offsets are plain numbers that depend on one another, mainly through the tile
 * size, the gap and the bar width.
 */
using Client.Equipment;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The sign-in screen "签到": a calendar of thirty days "sign_inday0" … "sign_inday29" (each with the day's reward
/// at child 0, the sign or make-up mark at child 1 and its day label), the signed count, five chests along their
/// progress bar, the sign and make-up buttons, the make-up confirmation and the chest preview.
/// </summary>
public static class 签到布局
{
    public const string 资源路径 = "模块/签到/A_签到";

    /// <summary>
    /// Six columns put the thirty days in five rows, and 构建 writes that five into the calendar's
    /// height, so the two must change together.
    /// </summary>
    public const int 列数 = 6;
    public static readonly Vector2 格大小 = new(100, 112);
    private const float 格距 = 8;
    private const float 条宽 = 600;

    public static readonly string[] 奖励模板 = 奖励预览格.模板;

    [界面布局(资源路径, typeof(签到UI))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("签到");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "每日签到");

        // The zero is only a placeholder; 数据填充 rewrites the whole sentence under this name.
        var 次数 = 界面搭建.文本("T累计签到次数", 面板, "已累计签到0次", 28);
        次数.Color = 界面样式.漆色;
        次数.标题字(描边: false);
        次数.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(620, 44), new Vector2(0.5f, 1));

        var 日历 = 界面搭建.物体("日历", 面板);
        // Six tiles of 100 and five gaps of 8 give 640; the height next to it is 5 × 112 + 4 × 8 =
        // 592.
        var 宽 = 列数 * 格大小.X + (列数 - 1) * 格距;
        日历.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(宽, 5 * 格大小.Y + 4 * 格距), new Vector2(0.5f, 1));
        for (var i = 0; i < 签到奖励表.日历天数; i++)
        {
            日(日历, i);
        }

        宝箱行(面板);

        var 签 = 界面搭建.按钮("签到按钮", 面板, "签到", 按钮样式.主);
        签.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(280, 84), new Vector2(0.5f, 0));
        // It takes the same place as the sign button. 数据填充 shows the sign button only while today
        // is unsigned and this one only once it is signed, so the two do not show together after a
        // fill.
        var 补 = 界面搭建.按钮("补签按钮", 面板, "补签", 按钮样式.次);
        补.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(280, 84), new Vector2(0.5f, 0));
        var 说明 = 界面搭建.文本("签到说明", 面板, "每日签到领取当日奖励，累计签到可开启宝箱", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(620, 36), new Vector2(0.5f, 0));

        确认补签(root);
        奖励展示(root);
        return root;
    }

    /// <summary>Day <paramref name="i"/>: the tile, its reward (child 0), its mark (child 1) and its label.</summary>
    private static void 日(GameObject 日历, int i)
    {
        // Days run left to right, then down: index 13 is row 2, column 1, placed at x = 108 and y
        // = -240 from the calendar's top left corner.
        var 行 = i / 列数;
        var 列 = i % 列数;
        var 格 = 界面搭建.物体("sign_inday" + i.ToString(CultureInfo.InvariantCulture), 日历, UI基类.Tag图);
        格.Transform.Place(new Vector2(0, 1), new Vector2(列 * (格大小.X + 格距), -行 * (格大小.Y + 格距)), 格大小, new Vector2(0, 1));
        // The frame is a stand-by picture; 数据填充 swaps it for the signed, open or missed one when
        // the atlas holds all three.
        格.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);

        // The reward has to be created before the mark and the day label, because 数据填充 reaches it
        // with GetChild(0) and the mark with GetChild(1).
        var 奖励 = 界面搭建.物体("奖励", 格);
        奖励.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(56, 56), new Vector2(0.5f, 1));
        var 奖图 = 奖励.加图(界面样式.浅字色, SpriteLibrary.Blank, 可点: false);
        奖图.PreserveAspect = true;
        var 奖数 = 界面搭建.文本("数量", 奖励, string.Empty, 20, 界面搭建.无标签, TextAnchor.LowerRight);
        奖数.Color = Color.White;
        奖数.Outline = 界面样式.描边色;
        奖数.Transform.OffsetMin = new Vector2(-20, -8);
        奖数.Transform.OffsetMax = new Vector2(20, 0);

        var 标记 = 界面搭建.物体("标记", 格);
        // The negative inset lets the mark reach 3 beyond the tile on each side, which is why the
        // edge strips below are the tile's size plus 6.
        标记.铺满(-3);
        foreach (var (边, 锚, 大小) in new[]
        {
            ("上", new Vector2(0.5f, 1), new Vector2(格大小.X + 6, 4)), ("下", new Vector2(0.5f, 0), new Vector2(格大小.X + 6, 4)),
            ("左", new Vector2(0, 0.5f), new Vector2(4, 格大小.Y + 6)), ("右", new Vector2(1, 0.5f), new Vector2(4, 格大小.Y + 6)),
        })
        {
            界面搭建.物体("边" + 边, 标记).位置(锚, Vector2.Zero, 大小).加图(界面样式.朱砂, 可点: false);
        }

        var 角标 = 界面搭建.物体("角标", 标记);
        角标.Transform.Place(new Vector2(1, 1), new Vector2(4, 6), new Vector2(46, 26), new Vector2(1, 1));
        角标.加图(界面样式.朱砂, 可点: false).CornerRadius = 6;
        // 数据填充 finds this text by the path "角标/标记字" and changes it to "可补" on past days.
        var 签字 = 界面搭建.文本("标记字", 角标, "可签", 20, 界面搭建.无标签);
        签字.Color = 界面样式.浅字色;
        签字.Transform.StretchToParent();

        // The label counts from one while the object name counts from zero, so "sign_inday0" reads
        // "第1天".
        var 天 = 界面搭建.文本("日", 格, "第" + (i + 1).ToString(CultureInfo.InvariantCulture) + "天", 20, 界面搭建.无标签);
        天.Color = 界面样式.浅字色;
        天.Outline = 界面样式.描边色;
        天.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(格大小.X, 28), new Vector2(0.5f, 0));
    }

    /// <summary>The progress bar "累计宝箱进度" and the chests "累计宝箱1" … "累计宝箱5" at the counts that open them.</summary>
    private static void 宝箱行(GameObject 面板)
    {
        var 区 = 界面搭建.物体("宝箱区", 面板);
        区.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(条宽 + 60, 210), new Vector2(0.5f, 0));
        var 题 = 界面搭建.文本("宝箱题", 区, "累计签到宝箱", 24, 界面搭建.无标签);
        题.Color = 界面样式.漆色;
        题.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 34), new Vector2(0.5f, 1));
        var 条 = 进度条布局.构建("累计宝箱进度", 区, 界面样式.翠色, 8, 6);
        条.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(条宽, 18), new Vector2(0.5f, 0));

        for (var k = 0; k < 5; k++)
        {
            // Maps a count to an offset from the bar's middle, using the central nine tenths of
            // its width: 0 gives -270, 13 gives 0 and 26 gives 270. The 26 is also the divisor
            // 数据填充 uses for the bar's value.
            var x = (签到奖励表.宝箱所需次数[k] / 26f * 0.9f + 0.05f - 0.5f) * 条宽;
            // The number is one-based; the button table of 签到UI parses it and subtracts one to get
            // the chest index.
            var 箱 = 界面搭建.物体("累计宝箱" + (k + 1).ToString(CultureInfo.InvariantCulture), 区, UI基类.Tag按钮);
            箱.Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 66), new Vector2(84, 84), new Vector2(0.5f, 0));
            var 图 = 箱.加图(Color.White, SpriteLibrary.QualityFrame(-1));
            // The target graphic must stay an Image, since 数据填充 changes the chest's picture
            // through it and skips other graphics.
            箱.AddComponent<Button>().TargetGraphic = 图;
            var 签 = 界面搭建.文本("次数", 区, 签到奖励表.宝箱所需次数[k].ToString(CultureInfo.InvariantCulture) + "次", 20, 界面搭建.无标签);
            签.Color = 界面样式.正文色;
            签.Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 4), new Vector2(80, 30), new Vector2(0.5f, 0));
        }
    }

    /// <summary>
    /// 点击补签按钮 opens this popup; the cancel button or a successful make-up closes it, and a lack of
    /// 灵石 leaves it open. The price in the text comes from the constant that 确认补签方法 checks and
    /// 补签返回处理 deducts.
    /// </summary>
    private static void 确认补签(GameObject root)
    {
        var (_, 框) = 面板布局.按钮弹层("确认补签页面", root, new Vector2(560, 360), "补签",
            ("确认补签按钮", "确定", 按钮样式.主), ("取消补签按钮", "取消", 按钮样式.浅));
        var 问 = 界面搭建.文本("补签说明", 框, "补签一天需花费" + Protocol.Home.SignInAction.MakeUpCost.ToString(CultureInfo.InvariantCulture) + "灵石\n（优先消耗灵玉），确定补签吗？", 26, 界面搭建.无标签);
        问.Color = 界面样式.正文色;
        问.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(480, 100), new Vector2(0.5f, 1));
    }

    /// <summary>
    /// One popup serves all five chests: 点击宝箱方法 shows it and fills its cells with the rewards of
    /// the chest clicked.
    /// </summary>
    private static void 奖励展示(GameObject root)
    {
        var (_, 框) = 面板布局.按钮弹层("奖励展示页面", root, new Vector2(620, 520), "宝箱奖励", ("关闭奖励展示页面", "知道了", 按钮样式.主));
        奖励预览格.构建(框, new Vector2(0, -100), new Vector2(560, 300));
    }
}
