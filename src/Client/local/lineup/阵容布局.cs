/*
 * Builds the object trees of two lineup pages in code: the editor with its rows of cells and
 * disciple picker, and the detail page of one disciple. Each 构建 makes a page, fills its content,
 * then hangs the overlay panels on the root. Only fixed wording is set here. 阵容弟子详情UIBaseNew later
 * finds the detail page's objects by name and reads its grids by child index, so names and child
 * order must change together with that class.
 */
using Client.Local.Tavern;
using Client.Local.Disciples;
using Client.Local.Kit;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Lineup;

/// <summary>
/// The local lineup editor: the back and front rows as two columns of four cells ("Btn后排", "Btn前排"; the seated
/// disciples' widgets are added after the cells), the back row's lock notice, and the picker with its four size
/// tabs and lists.
/// </summary>
public static class 阵容编辑布局
{
    /// <summary>
    /// Used as an attribute argument below, as is 界面名, so both have to stay compile-time constants.
    /// </summary>
    public const string 资源路径 = "UI/Local/阵容UI";
    public const string 界面名 = "阵容UIBaseNew";
    public const float 格边 = 180;
    public const float 格距 = 5;

    /// <summary>
    /// 选择面板 walks this array, 列表源 and its tab labels with one index, so entry k of each must mean
    /// the same size: index 2 is the three-cell list, source and tab.
    /// </summary>
    public static readonly string[] 列表名 = ["VSCR_一格弟子列表", "VSCR_两格弟子列表", "VSCR_三格弟子列表", "VSCR_四格弟子列表"];
    public static readonly string[] 列表源 = ["阵容一格弟子", "阵容两格弟子", "阵容三格弟子", "阵容四格弟子"];

    [界面布局(资源路径, typeof(阵容UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("阵容UI", "阵容");
        弟子UI布局.标签("TEXT_阵容说明", 内容, new Vector2(0, 500), new Vector2(宽, 40), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "点空格选择弟子上阵, 点弟子可查看详情或下阵";
        排(内容, "Btn后排", "后排", -165);
        排(内容, "Btn前排", "前排", 165);
        弟子UI布局.标签("TEXT_后排解锁", 内容, new Vector2(-165, 418), new Vector2(300, 36), 22, TextAnchor.MiddleCenter, 界面样式.朱砂字色).Value = "门派25级解锁后排";
        选择面板(root);
        return root;
    }

    private static void 排(GameObject 内容, string 名, string 标题, float x)
    {
        var 题 = 弟子UI布局.标签(名 + "标题", 内容, new Vector2(x, 456), new Vector2(200, 44), 30, TextAnchor.MiddleCenter);
        题.Value = 标题;
        题.标题字(描边: false);
        // Four cells and the three gaps between them: 4 × 180 + 3 × 5 = 735. The four is fixed
        // here while the loop below runs to 阵容Model.每排格数, so the two must agree for the cells to
        // fill the row exactly.
        var 高 = (格边 * 4) + (格距 * 3);
        // Taking off half the height keeps the row's top edge at 390 whatever the cell size: the
        // centre lands at 390 - 367.5 = 22.5.
        var row = 界面搭建.物体(名, 内容).位置(new Vector2(0.5f, 0.5f), new Vector2(x, 390 - (高 / 2)), new Vector2(格边, 高));
        for (var c = 0; c < 阵容Model.每排格数; c++)
        {
            var 格 = 界面搭建.物体(名 + "格" + c, row);
            // Anchor and pivot are both the top centre, so the cells' tops lie at 0, -185, -370
            // and -555, and the last cell ends at -735, the row's full height.
            格.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -c * (格边 + 格距)), new Vector2(格边, 格边), new Vector2(0.5f, 1));
            var img = 格.加切片图(界面图集.列表行);
            img.Color = Color.White with { A = 0.8f };
            格.AddComponent<Button>().TargetGraphic = img;
            var 加 = 界面搭建.文本("加", 格, "+", 64, 界面搭建.无标签);
            加.Color = 界面样式.提示字色;
            加.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(80, 80));
            var t = 界面搭建.文本("空位", 格, "空位 " + (c + 1), 22, 界面搭建.无标签);
            t.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(格边, 30), new Vector2(0.5f, 0.5f));
            t.Color = 界面样式.提示字色;
        }
    }

    /// <summary>
    /// Builds four tabs and four lists, the lists stacked in one place. The marks and lists all
    /// start inactive, so nothing is listed until a list is switched on, and only one should be on
    /// at a time.
    /// </summary>
    private static void 选择面板(GameObject root)
    {
        var p = 遮罩面板("阵容选择obj", root, "选择上阵弟子", new Vector2(660, 1040));
        var tabs = 界面搭建.物体("阵容弟子选择", p).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(600, 70));
        string[] 字 = ["一格", "两格", "三格", "四格"];
        for (var k = 0; k < 4; k++)
        {
            var b = 界面搭建.按钮("页签" + k, tabs, 字[k] + "弟子", 按钮样式.次, 界面搭建.无标签);
            // Centres at -225, -75, 75 and 225: a pitch of 150 for tabs 140 wide leaves 10 between
            // them and takes 590 of the strip's 600.
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-225 + (k * 150), 0), new Vector2(140, 64));
            // The chosen tab's mark: a gold bar under the tab, clear of its label.
            var 亮 = 界面搭建.物体("选中", b.GameObject);
            亮.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(120, 6), new Vector2(0.5f, 0.5f));
            亮.加图(界面样式.金色, 可点: false).CornerRadius = 3;
            亮.SetActive(false);
        }

        弟子UI布局.标签("TEXT_选择提示", p, new Vector2(0, 320), new Vector2(600, 36), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = "先选规格, 再选弟子";
        for (var k = 0; k < 4; k++)
        {
            var l = 列表(列表名[k], p, 列表源[k], ["选择阵容弟子"], 100, item =>
            {
                // pictures 1 and 2: the disciple's face on its grade's frame
                本地页面布局.头像格(item, new Vector2(22, 0), 84);
                行字("name0", item, new Vector2(120, -10), new Vector2(260, 44), 30, 界面样式.正文色).标题字(描边: false);
                行字("name1", item, new Vector2(120, -56), new Vector2(160, 34), 22, 界面样式.提示字色);
                行字("name2", item, new Vector2(380, -30), new Vector2(160, 40), 26, 界面样式.正文色);
                整行按钮(item, 0);
            });
            l.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(600, 640));
            列表尾图.加上(l.GameObject, 100, "hood", "「招募」更多弟子, 便有更多人可上阵", 空时: false);
            l.GameObject.SetActive(false);
        }

        弟子UI布局.钮("BTN_阵容选择返回", p, "返回", new Vector2(-150, -420), new Vector2(220, 70));
        弟子UI布局.钮("BTN_阵容选择确定", p, "上阵", new Vector2(150, -420), new Vector2(220, 70), 按钮样式.主);
    }
}

/// <summary>The lineup detail page of one seated disciple: figures, three art places, three equipment slots, bonds
/// and their panel, and the art and equipment pickers.</summary>
public static class 阵容详情布局
{
    public const string 界面名 = "阵容弟子详情UI";
    /// <summary>
    /// Bond places built in both the grid and the panel. The page fills as many as it finds, so an
    /// eighth bond of a disciple would have no place to show.
    /// </summary>
    public const int 缘分行数 = 7;

    [本地界面(界面名, typeof(阵容弟子详情UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("阵容弟子详情UI", "弟子详情");
        弟子UI布局.图("IMG_弟子头像", 内容, new Vector2(-210, 430), 170);
        弟子UI布局.标签("TEXT_弟子名字", 内容, new Vector2(60, 490), new Vector2(260, 48), 34).标题字(描边: false);
        弟子UI布局.标签("TEXT_突破标签", 内容, new Vector2(214, 490), new Vector2(64, 40), 24, 色: 界面样式.提示字色).Value = "突破";
        弟子UI布局.标签("TEXT_突破", 内容, new Vector2(286, 490), new Vector2(80, 48), 30, 色: 界面样式.朱砂字色);
        根骨UI布局.对("品质", "TEXT_品质", 内容, new Vector2(90, 436));
        弟子UI布局.标签("TEXT_等级", 内容, new Vector2(90, 390), new Vector2(320, 40), 26);
        条("IMG_经验条", 内容, new Vector2(90, 346), new Vector2(320, 32));
        弟子UI布局.标签("TEXT_经验", 内容, new Vector2(90, 346), new Vector2(300, 32), 20, TextAnchor.MiddleCenter, 界面样式.浅字色).Outline = 界面样式.描边色;
        (string 名, string 字, Vector2 pos)[] 数 = [("TEXT_攻", "攻击", new(-150, 250)), ("TEXT_防", "防御", new(150, 250)), ("TEXT_血", "血量", new(-150, 200)), ("TEXT_内", "内力", new(150, 200))];
        // Each position is the middle of a pair, with the caption 90 to its left and the value 50
        // to its right. For "TEXT_攻" that puts them at -240 and -100; with widths of 100 and 180
        // they meet at -190 without overlapping.
        foreach (var (名, 字, pos) in 数)
        {
            弟子UI布局.标签(名 + "标签", 内容, pos - new Vector2(90, 0), new Vector2(100, 40), 24, 色: 界面样式.提示字色).Value = 字;
            弟子UI布局.标签(名, 内容, pos + new Vector2(50, 0), new Vector2(180, 40), 26);
        }

        弟子UI布局.标签("TEXT_天赋标签", 内容, new Vector2(-200, 130), new Vector2(160, 40), 24, 色: 界面样式.提示字色).Value = "天赋武功";
        弟子UI布局.标签("TEXT_天赋武功", 内容, new Vector2(60, 130), new Vector2(360, 40), 26);

        弟子UI布局.标签("TEXT_武功标题", 内容, new Vector2(0, 70), new Vector2(600, 40), 26, TextAnchor.MiddleCenter).Value = "武功";
        // The page takes the art buttons from this grid by child index, so no other child may come
        // before or between them.
        var 武 = 格("武功Grid", 内容, new Vector2(0, 10), new Vector2(620, 76));
        for (var k = 0; k < 3; k++)
        {
            var b = 界面搭建.按钮("武功" + k, 武, string.Empty, 按钮样式.浅, 界面搭建.无标签);
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-210 + (k * 210), 0), new Vector2(196, 72));
        }

        弟子UI布局.标签("TEXT_装备标题", 内容, new Vector2(0, -60), new Vector2(600, 40), 26, TextAnchor.MiddleCenter).Value = "装备";
        (string 名, float x)[] 装 = [("BTN_武器", -210), ("BTN_防具", 0), ("BTN_饰品", 210)];
        foreach (var (名, x) in 装)
        {
            弟子UI布局.钮(名, 内容, string.Empty, new Vector2(x, -120), new Vector2(196, 72), 按钮样式.浅);
        }

        弟子UI布局.标签("TEXT_缘分标题", 内容, new Vector2(0, -190), new Vector2(600, 40), 26, TextAnchor.MiddleCenter).Value = "缘分";
        var 缘 = 格("缘分Grid", 内容, new Vector2(0, -300), new Vector2(600, 170));
        for (var k = 0; k < 缘分行数; k++)
        {
            // Three tags to a line by remainder and integer division: k = 5 lands at x 200, y -56,
            // and k = 6 starts the third line at x -200, y -112.
            缘分条("缘分" + k, 缘, new Vector2(-200 + (k % 3 * 200), -(k / 3 * 56)), new Vector2(190, 50));
        }

        弟子UI布局.钮("BTN_缘分", 内容, "缘分详情", new Vector2(0, -430), new Vector2(240, 68));

        // One panel serves both pickers. It holds a list, an empty state and a confirm button for
        // arts and for equipment, and 打开选择 switches between the two sets; the return button is
        // shared.
        var p = 遮罩面板("列表选择obj", root, "选择", new Vector2(640, 960));
        foreach (var (名, 源, 事件) in new[] { ("VSCR_武功选择", 阵容弟子详情UIBaseNew.武功列表源, "选择当前武功"), ("VSCR_装备选择", 阵容弟子详情UIBaseNew.装备列表源, "选择当前装备") })
        {
            // The event must be spelled as 阵容弟子详情UIBaseNew.初始化 subscribes to it, or a row click
            // reaches no handler.
            var l = 列表(名, p, 源, [事件], 110, item =>
            {
                var 框 = 界面搭建.物体("icon框", item).位置(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(88, 88));
                框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false).PreserveAspect = true;
                行字("name0", item, new Vector2(120, -14), new Vector2(300, 44), 28, 界面样式.正文色).标题字(描边: false);
                行字("name1", item, new Vector2(120, -62), new Vector2(360, 34), 22, 界面样式.提示字色);
                整行按钮(item, 0);
            });
            l.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(580, 660));
            // Placed beside the list, not inside it, so that it can be shown and hidden by itself.
            // 打开选择 looks it up by the list's name plus "空", for example "VSCR_装备选择空".
            var 空 = 空状态布局.构建(l.GameObject.Parent!, 图标表.操作["提示"], 名 == "VSCR_武功选择" ? "没有可换上的武功" : "没有可换上的装备", new Vector2(0, 60), 物体名: 名 + "空");
            _ = 空;
        }

        弟子UI布局.钮("BTN_选择武功确定", p, "确定", new Vector2(150, -380), new Vector2(220, 70), 按钮样式.主);
        弟子UI布局.钮("BTN_选择装备确定", p, "确定", new Vector2(150, -380), new Vector2(220, 70), 按钮样式.主);
        弟子UI布局.钮("BTN_阵容选择返回", p, "返回", new Vector2(-150, -380), new Vector2(220, 70));

        var 缘分 = 遮罩面板("缘分obj", root, "缘分", new Vector2(620, 820));
        本地整页布局.角关("BTN_关闭缘分obj", 缘分);
        var trans = 格("弟子缘分trans", 缘分, new Vector2(0, 30), new Vector2(560, 600));
        for (var k = 0; k < 缘分行数; k++)
        {
            // Seven rows 80 high at a pitch of 86 need 6 × 86 + 80 = 596, which just fits the
            // area's height of 600.
            缘分条("缘分说明" + k, trans, new Vector2(0, -(k * 86)), new Vector2(560, 80), TextAnchor.MiddleLeft);
        }

        弟子UI布局.钮("BTN_关闭缘分obj1", 缘分, "关闭", new Vector2(0, -330), new Vector2(220, 68));
        return root;
    }
}
