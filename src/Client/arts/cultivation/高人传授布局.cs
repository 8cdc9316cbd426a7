/*
 * Builds the teaching screen's widget tree in code: the hint and wine bar on top, the paged master
 * list below, and a hidden result popup. 构建 calls 高人行 for the row and 结果页 for the popup, and hands
 * the list its content, page texts and arrows. 高人传授C finds the pieces by object name, fills the
 * popup's cells by child position, and calls 结果合身 after each teaching reply to fit the popup to
 * the rows shown.
 */
using static Client.Equipment.功能布局件;

namespace Client.Arts.Cultivation;

/// <summary>
/// The teaching screen "高人传授", laid out for the whole window: the wine held, the paged master list "高人列表"
/// (four row slots under "content", each with the experience text "获得经验值", the wine price "T女儿红数量" and
/// the buttons "操作0" without wine and "操作1" with wine; the page arrows under "控制面板"), and the result panel
/// "传授结果" with one cell per battle place under "弟子经验Transform" (texts "name", "exp", "level", "level_new"
/// and the level-up mark "levelup") and its close button "关闭传授结果".
/// </summary>
public static class 高人传授布局
{
    public const string 资源路径 = "模块/奇遇/B_高人传授";

    /// <summary>
    /// Sets both the height of the content and the page size given to the list, so the two stay in
    /// step.
    /// </summary>
    public const int 每页 = 4;

    private const float 行宽 = 620;
    private const float 行高 = 190;

    [界面布局(资源路径, typeof(高人传授C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("高人传授", "高人传授", new Vector2(700, 1200));
        var 内容 = 面板布局.内容(root);
        var 述 = 文本(内容, "说明", new Vector2(0, -4), new Vector2(620, 64), 22, UI基类.Tag不检查);
        述.Value = "有高人拜访宗门，可请其为上阵弟子传授经验；\n以女儿红款待，所得经验加倍。";
        述.Color = 界面样式.提示字色;
        var 酒栏 = 界面搭建.物体("酒栏", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(300, 52));
        酒栏.加切片图(界面图集.货币条, 可点: false);
        // The icon spans 14 to 54 and the text 60 to 290, inside the bar's width of 300.
        界面搭建.图标("酒图标", 酒栏, "sake-bottle", 40, 界面样式.金色).Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        var 持 = 界面搭建.文本("T持有女儿红", 酒栏, string.Empty, 24, UI基类.Tag不检查);
        持.Color = 界面样式.浅字色;
        持.Transform.Place(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(230, 44), new Vector2(0, 0.5f));

        var listObj = 界面搭建.物体("高人列表", 内容, UI基类.Tag不检查);
        listObj.铺满();
        // Lowers the list's top edge by 150 to leave room for the hint and the wine bar.
        listObj.Transform.OffsetMax = new Vector2(0, -150);
        var content = 界面搭建.物体("content", listObj);
        // (190 + 14) × 4 = 816 high, one gap more than four rows need; the 14 repeats the spacing
        // of the layout group below.
        content.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(行宽, (行高 + 14) * 每页), new Vector2(0.5f, 1));
        content.AddComponent(new VerticalLayoutGroup { Spacing = 14, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        高人行(content);

        var 无 = 文本(listObj, "无高人提示", new Vector2(0, -300), new Vector2(560, 60), 26, UI基类.Tag不检查);
        无.Value = "暂无高人来访，请稍后再来";
        无.Color = 界面样式.提示字色;
        // Hidden at first; 高人传授C switches it on when the data source holds no masters.
        无.GameObject.SetActive(false);

        var 控制 = 界面搭建.物体("控制面板", listObj);
        控制.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(400, 70), new Vector2(0.5f, 0));
        var 左 = 界面搭建.按钮("向左", 控制, "<", 按钮样式.次).GameObject;
        左.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, 60));
        var 右 = 界面搭建.按钮("向右", 控制, ">", 按钮样式.次).GameObject;
        右.位置(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(70, 60));
        // Current page, slash and total are separate texts side by side, so that the list can
        // write the two numbers on their own.
        var 页 = 文本(控制, "当前页", new Vector2(-30, -15), new Vector2(60, 40), 26, UI基类.Tag不检查);
        文本(控制, "斜线", new Vector2(0, -15), new Vector2(20, 40), 26, UI基类.Tag不检查).Value = "/";
        var 总 = 文本(控制, "总页", new Vector2(30, -15), new Vector2(60, 40), 26, UI基类.Tag不检查);
        // Sits on 高人列表 itself, the name 高人传授C passes to 接上列表. The source number is the one that
        // class uses to count and fetch masters, so rows and data agree.
        listObj.AddComponent(new 翻页型列表基类
        {
            数据源序号 = 高人传授数据.编号,
            每页显示数量 = 每页,
            content = content,
            T当前页数 = 页,
            总页数 = 总,
            控制面板 = 控制,
            前箭头 = 左,
            后箭头 = 右,
        });

        结果页(root);
        return root;
    }

    private static void 高人行(GameObject content)
    {
        var row = 界面搭建.物体("高人行", content);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(行宽, 行高), new Vector2(0.5f, 1));
        row.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("品质框", row);
        // Takes 16 to 126 from the row's left edge; the texts beside it start at 144.
        框.Transform.Place(new Vector2(0, 1), new Vector2(16, -16), new Vector2(110, 110), new Vector2(0, 1));
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        // The master's own face, which the row's record paints from the master's id.
        var 像 = 界面搭建.物体("高人头像", 框, UI基类.Tag图);
        // The inset is a share of the frame's side, so the 110 here must follow the frame's size.
        像.铺满(110 * 头像布局.内边);
        像.加图(Engine.Rendering.Color.White, SpriteLibrary.Blank, 可点: false);
        var 名 = 文本(row, "称呼", new Vector2(144, -16), new Vector2(280, 44), 30, UI基类.Tag不检查, 左: true);
        名.Value = "云游高人";
        名.标题字(描边: false);
        名.Color = 界面样式.漆色;
        文本(row, "获得经验值", new Vector2(144, -70), new Vector2(460, 40), 24, 左: true);
        // Starts at 440, after the name's end at 144 + 280 = 424, and ends at 600 within the row's
        // 620.
        var 酒 = 文本(row, "T女儿红数量", new Vector2(440, -20), new Vector2(160, 36), 22, 左: true);
        酒.Color = 界面样式.提示字色;
        // The digit in the name is the operation 高人传授C switches on: 0 teaches without wine, 1
        // checks the jars first and teaches with it.
        var 无酒 = 界面搭建.按钮("操作0", row, "直接传授", 按钮样式.次);
        // Measured from the right edge, this button covers 250 to 450 and the wine button 24 to
        // 224, leaving 26 between them.
        无酒.Transform.Place(new Vector2(1, 0), new Vector2(-250, 14), new Vector2(200, 60), new Vector2(1, 0));
        var 有酒 = 界面搭建.按钮("操作1", row, "请酒传授", 按钮样式.主);
        有酒.Transform.Place(new Vector2(1, 0), new Vector2(-24, 14), new Vector2(200, 60), new Vector2(1, 0));
    }

    /// <summary>
    /// 结果顶 repeats the list's top offset in 结果页, and 结果底 is the close button's bottom offset 36
    /// plus its height 76 plus a gap of 30, 142 in all. Moving either piece there means changing
    /// the value here.
    /// </summary>
    private const float 结果顶 = 100, 结果行高 = 84, 结果行距 = 8, 结果底 = 36 + 76 + 30;

    /// <summary>The result popup as high as its <paramref name="行数"/> rows (one per taught disciple) and its button.</summary>
    public static void 结果合身(GameObject 框, int 行数)
    {
        var 高 = 面板布局.列表高(行数, 结果行高, 结果行距, 0, Client.Battle.阵容数据.位置数 * (结果行高 + 结果行距));
        框.Get("弟子经验Transform").Transform.SizeDelta = new Vector2(560, 高);
        // Keeps the width and sets the height to list plus 100 above and 142 below: a list of 400
        // gives a box of 642.
        框.Transform.SizeDelta = new Vector2(框.Transform.SizeDelta.X, 结果顶 + 高 + 结果底);
    }

    private static void 结果页(GameObject root)
    {
        // The heights given here, 900 for the popup and 660 for the list, are starting values that
        // 结果合身 replaces once a reply is shown.
        var (层, p) = 面板布局.弹层("传授结果", root, new Vector2(620, 900), "传授结果");
        var 组 = 界面搭建.物体("弟子经验Transform", p);
        组.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(560, 660), new Vector2(0.5f, 1));
        组.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        // One cell per battle place. 高人传授C hides all children of this group and then fills them by
        // index, so nothing but cells may be added under it.
        for (var k = 0; k < Client.Battle.阵容数据.位置数; k++)
        {
            var 格 = 界面搭建.物体("弟子" + k, 组);
            格.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(560, 92), new Vector2(0.5f, 1));
            格.加切片图(界面图集.列表行, 可点: false);
            // the disciple's face, name, the experience given, and on a level-up the old level → the new one
            var 像 = 头像布局.构建("弟子头像", 格, 72);
            像.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(72, 72), new Vector2(0, 0.5f));
            文本(格, "name", new Vector2(92, -26), new Vector2(140, 40), 26, UI基类.Tag不检查, 左: true);
            文本(格, "L经验", new Vector2(232, -26), new Vector2(60, 40), 22, UI基类.Tag不检查, 左: true).Value = "经验+";
            文本(格, "exp", new Vector2(292, -26), new Vector2(62, 40), 24, UI基类.Tag不检查, 左: true).Color = 界面样式.翠字色;
            // Groups the word and the arrow so that one switch shows both. It spans 356 to 476:
            // the word ends at 404 and the arrow starts at 442.
            var 升 = 界面搭建.物体("levelup", 格);
            升.Transform.Place(new Vector2(0, 1), new Vector2(356, -26), new Vector2(120, 40), new Vector2(0, 1));
            文本(升, "L等级", Vector2.Zero, new Vector2(48, 40), 22, UI基类.Tag不检查, 左: true).Value = "等级";
            var 图 = 界面搭建.图标("升级图标", 升, "upgrade", 34, 界面样式.朱砂).GameObject;
            图.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(34, 34), new Vector2(1, 0.5f));
            升.SetActive(false);
            // The old level fits the gap from 404 to 440 between word and arrow but is no child of
            // levelup, so 高人传授C blanks it and level_new itself when no level was gained.
            文本(格, "level", new Vector2(404, -26), new Vector2(36, 40), 24, UI基类.Tag不检查, 左: true);
            var 新 = 文本(格, "level_new", new Vector2(482, -26), new Vector2(70, 40), 26, UI基类.Tag不检查, 左: true);
            新.Color = 界面样式.朱砂字色;
            // Cells stay hidden until a reply has a record for them, so unfilled places leave no
            // empty rows.
            格.SetActive(false);
        }

        var 关 = 界面搭建.按钮("关闭传授结果", p, "确 定", 按钮样式.主);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(220, 76), new Vector2(0.5f, 0));
        // Hides the whole layer rather than the inner panel; 高人传授C switches it by the name 传授结果.
        层.SetActive(false);
    }
}
