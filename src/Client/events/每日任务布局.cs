/*
 * Builds the object tree of the daily-task screen: 构建 stacks the points bar, chest rows and task
 * list at fixed heights in one panel, then adds the reward pop-up beside it. Each private helper
 * hangs one block under the parent it is given. Nothing here reads player data: the chest points
 * come straight from 每日任务表, and the texts that depend on a server reply are filled in elsewhere.
 * Objects are looked up by name or path, as 每日巡览 does, so a rename or a new parent must be matched
 * there.
 */
using Client.Equipment;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The daily-task screen "每日任务": the day's, week's and month's points ("T今日积分", "T本周积分", "T本月积分"), the
/// five daily chests "每日宝箱0" … "每日宝箱4" at their points, the paged task list "任务列表" (rows with "任务内容",
/// "奖励内容", "T进度", the claim "操作0" inside "领取按钮开关", the go-to "操作1" inside "前往按钮开关" and the mark
/// "已完成开关"), the weekly and monthly chests "每周宝箱k" and "每月宝箱k", and the daily-chest preview
/// "奖励展示页面" with "奖励父物体", "领取每日奖励按钮" and "关闭奖励展示页面".
/// </summary>
public static class 每日任务布局
{
    public const string 资源路径 = "模块/每日任务/A_每日任务";

    /// <summary>
    /// Five rows of 104 take 520 units, which must fit between the daily chests, ending at 300, and
    /// the weekly ones, starting at 1000.
    /// </summary>
    public const int 每页 = 5;
    private const float 行宽 = 640;
    private const float 行高 = 104;

    public static readonly string[] 奖励模板 = 奖励预览格.模板;

    [界面布局(资源路径, typeof(每日任务C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("每日任务");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "每日任务");

        var 积分栏 = 界面搭建.物体("积分栏", 面板);
        积分栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(660, 48), new Vector2(0.5f, 1));
        积分栏.加切片图(界面图集.货币条, 可点: false);
        var 名 = new[] { "T今日积分", "T本周积分", "T本月积分" };
        // Three cells of 220 fill the bar's 660 exactly, so a fourth value needs narrower cells.
        for (var i = 0; i < 3; i++)
        {
            var t = 界面搭建.文本(名[i], 积分栏, string.Empty, 24);
            t.Color = 界面样式.浅字色;
            t.Transform.Place(new Vector2(0, 0.5f), new Vector2(i * 220, 0), new Vector2(220, 44), new Vector2(0, 0.5f));
        }

        宝箱行(面板, "每日宝箱", "每日宝箱", 每日任务表.每日宝箱, -170, 96);
        任务列表(面板);
        宝箱行(面板, "每周宝箱", "周宝箱", 每日任务表.每周宝箱, -1000, 72);
        宝箱行(面板, "每月宝箱", "月宝箱", 每日任务表.每月宝箱, -1110, 72);
        奖励展示(root);
        return root;
    }

    /// <summary>One row of five chests "<paramref name="前缀"/>k" with the points each needs beneath it.</summary>
    private static void 宝箱行(GameObject 面板, string 前缀, string 题, IReadOnlyList<固定奖励宝箱Data> 表, float y, float 边)
    {
        var 区 = 界面搭建.物体(前缀 + "区", 面板);
        // The chest hangs from the top and its 30-high points label stands on the bottom, so the
        // extra 34 leaves a gap of 4.
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(660, 边 + 34), new Vector2(0.5f, 1));
        var 标 = 界面搭建.文本(前缀 + "标题", 区, 题, 24, 界面搭建.无标签);
        标.Color = 界面样式.漆色;
        标.标题字(描边: false);
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(110, 44), new Vector2(0, 0.5f));
        // k is also the index into the claim flags of 每日任务Data, so the table's order matters. Five
        // columns of 108 after the 120 kept for the title reach 660, the full width.
        for (var k = 0; k < 表.Count; k++)
        {
            // Centres the chest in its column: a side of 96 gives 126 for k = 0, a side of 72
            // gives 138.
            var x = 120 + k * 108 + (108 - 边) / 2;
            var 箱 = 界面搭建.物体(前缀 + k.ToString(CultureInfo.InvariantCulture), 区, UI基类.Tag按钮);
            箱.Transform.Place(new Vector2(0, 1), new Vector2(x, 0), new Vector2(边, 边), new Vector2(0, 1));
            var 图 = 箱.加图(Color.White, SpriteLibrary.QualityFrame(-1));
            图.PreserveAspect = true;
            箱.AddComponent<Button>().TargetGraphic = 图;
            var 分 = 界面搭建.文本("积分", 区, 表[k].所需积分.ToString(CultureInfo.InvariantCulture) + "积分", 20, 界面搭建.无标签);
            分.Color = 界面样式.正文色;
            分.Transform.Place(new Vector2(0, 0), new Vector2(120 + k * 108, 0), new Vector2(108, 30), new Vector2(0, 0));
        }
    }

    private static void 任务列表(GameObject 面板) =>
        翻页列表布局.构建("任务列表", 面板, 每日任务数据.编号, 每页, 行宽, 行高, -310, 任务行);

    /// <summary>
    /// The names given to the texts and switches equal the properties of 每日任务数据.运行data_, which
    /// supply each row's values.
    /// </summary>
    private static void 任务行(GameObject content)
    {
        var row = 列表行布局.底("任务行", content, 行宽, 行高);
        var 框 = 界面搭建.物体("品质框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(76, 76), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
        界面搭建.图标("图标", 框, "checklist", 52, 界面样式.浅字色).GameObject.铺满(12);

        var 内容 = 列表行布局.字(row, "任务内容", new Vector2(104, -12), new Vector2(330, 40), 26);
        内容.Color = 界面样式.漆色;
        内容.标题字(描边: false);
        列表行布局.字(row, "奖励内容", new Vector2(104, -56), new Vector2(380, 36), 20).Color = 界面样式.提示字色;
        列表行布局.字(row, "T进度", new Vector2(404, -12), new Vector2(110, 40), 22).Color = 界面样式.漆色;

        var 领 = 开关(row, "领取按钮开关");
        界面搭建.按钮("操作0", 领, "领取", 按钮样式.主).GameObject.铺满();
        var 去 = 开关(row, "前往按钮开关");
        界面搭建.按钮("操作1", 去, "前往", 按钮样式.次).GameObject.铺满();
        var 完 = 开关(row, "已完成开关");
        var 章 = 界面搭建.文本("已领取", 完, "已领取", 24, 界面搭建.无标签);
        章.Color = 界面样式.朱砂;
        章.标题字(描边: false);
        章.GameObject.铺满();
    }

    /// <summary>
    /// All three switches share this one spot at the row's right edge. They don't collide because
    /// the row data turns on exactly one: claimed, finished but unclaimed, or still short of the
    /// goal.
    /// </summary>
    private static GameObject 开关(GameObject row, string 名字)
    {
        var o = 界面搭建.物体(名字, row, UI基类.Tag面板);
        o.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 58), new Vector2(1, 0.5f));
        return o;
    }

    /// <summary>
    /// Hangs from the root, not the panel; the tour's path "每日任务/奖励展示页面/框/奖励父物体" relies on that.
    /// </summary>
    private static void 奖励展示(GameObject root)
    {
        var (_, 框) = 面板布局.按钮弹层("奖励展示页面", root, new Vector2(620, 520), "宝箱奖励",
            ("领取每日奖励按钮", "领 取", 按钮样式.主), ("关闭奖励展示页面", "关 闭", 按钮样式.浅));
        奖励预览格.构建(框, new Vector2(0, -110), new Vector2(560, 260));
    }
}
