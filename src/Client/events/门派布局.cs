/*
 * Builds the sect page and, on the same root, the popup that holds the handbook. 构建 places three
 * entry buttons whose names are the keys of the button table in 门派C, which opens the popup or
 * shows a toast. 宝典 creates the list, a row template and a detail page inside the popup, then
 * hands these objects to a 宗主宝典 component. The template, the detail page, the second list page and
 * the popup itself are built hidden.
 */
namespace Client.Events;

/// <summary>
/// The sect page "门派": three entries ("打开掌门宝典", "进阶攻略", "好友按钮") and the handbook panel "掌门宝典" with
/// its topic list "滚动条" (entries under "分页1", "分页2" kept empty, template "WTbookPrefabs" with "title1",
/// "title2" and "LookB"), its detail page "详情页" of line slots "文字0" … and their close "关闭本页面".
/// </summary>
public static class 门派布局
{
    public const string 资源路径 = "模块/门派/A_门派";

    /// <summary>
    /// Sets both the number of line slots on the detail page and the length of the array given to
    /// 宗主宝典.
    /// </summary>
    public const int 行数 = 8;
    private const float 条宽 = 600;
    /// <summary>
    /// The row height also sets the page height in 分页 and the scroll sensitivity, so changing it
    /// moves all three.
    /// </summary>
    private const float 条高 = 112;

    [界面布局(资源路径, typeof(门派C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("门派");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "门派");

        var 题 = 界面搭建.文本("门派说明", 面板, "宗主初掌门派，诸事可查宝典", 26, 界面搭建.无标签);
        题.Color = 界面样式.提示字色;
        题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(600, 44), new Vector2(0.5f, 1));
        // Entries are 170 high and start 200 apart, leaving gaps of 30. The last one ends at 590 +
        // 170 = 760, so the tail given 790 keeps the same gap; a fourth entry would need that
        // number raised.
        入口(面板, "打开掌门宝典", "掌门宝典", "scroll-unfurled", "新手必读的十六篇指引", -190);
        入口(面板, "进阶攻略", "进阶攻略", "upgrade", "门派进阶的诀窍", -390);
        入口(面板, "好友按钮", "好友", "shaking-hands", "江湖同道，结伴而行", -590);

        // the three entries end like a short list: a picture and where to begin
        空状态布局.固定尾(面板, "temple-gate", "初掌门派, 不妨先读「掌门宝典」", 790);

        宝典(root);
        return root;
    }

    private static void 入口(GameObject 面板, string 名字, string 标题, string 图标, string 说明, float y)
    {
        // The button's own caption is empty because the title and summary are separate texts,
        // placed to the right of the icon frame, which ends at 24 + 120 = 144.
        var b = 界面搭建.按钮(名字, 面板, string.Empty, 按钮样式.浅);
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(600, 170), new Vector2(0.5f, 1));
        var 框 = 界面搭建.物体("图框", b.GameObject);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(120, 120), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        var 图 = 界面搭建.图标("图标", 框, 图标, 84, 界面样式.浅字色).GameObject;
        图.Tag = 界面搭建.无标签;
        // An inset of 18 on each side of the 120 frame leaves 84, the size the icon was made with.
        图.铺满(18);
        var 题 = 界面搭建.文本("入口标题", b.GameObject, 标题, 36, 界面搭建.无标签, TextAnchor.MiddleLeft);
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        题.Transform.Place(new Vector2(0, 0.5f), new Vector2(170, 26), new Vector2(400, 56), new Vector2(0, 0.5f));
        var 述 = 界面搭建.文本("入口说明", b.GameObject, 说明, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        述.Color = 界面样式.提示字色;
        述.Transform.Place(new Vector2(0, 0.5f), new Vector2(170, -30), new Vector2(400, 40), new Vector2(0, 0.5f));
    }

    private static void 宝典(GameObject root)
    {
        var (页, 框) = 面板布局.弹层("掌门宝典", root, new Vector2(680, 1120), "掌门宝典", "关闭宝典");

        // The component is added before the objects it works on exist; its fields are filled only
        // at the end of this method, so code that runs on adding it cannot rely on them.
        var 宝 = 框.AddComponent<宗主宝典>();
        // The entries are made when the handbook is first shown, like a paged list's rows.
        var list = 界面搭建.物体("滚动条", 框, UI基类.Tag不检查);
        list.铺满();
        list.Transform.OffsetMin = new Vector2(面板布局.框宽 + 10, 面板布局.框宽 + 10);
        // The top inset also clears the popup's title bar, so rows do not scroll underneath it.
        list.Transform.OffsetMax = new Vector2(-面板布局.框宽 - 10, -面板布局.框宽 - 界面样式.标题栏高 - 10);
        var content = 界面搭建.竖向滚动(list, "内容", 间距: 0);
        // The page gets its full height now, from the topic count, although its rows are created
        // later.
        var 分页1 = 分页(content, "分页1", 宗主宝典.条目.Count);
        var 分页2 = 分页(content, "分页2", 0);
        // This page has no rows and zero height; it is kept because 宗主宝典 is given a reference to
        // it.
        分页2.SetActive(false);
        var scroll = list.GetComponent<ScrollRect>()!;
        scroll.ScrollSensitivity = 条高;

        var 模板 = 界面搭建.物体("WTbookPrefabs", 框);
        模板.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(条宽, 条高), new Vector2(0.5f, 1));
        模板.加切片图(界面图集.列表行, 可点: false);
        var t1 = 界面搭建.文本("title1", 模板, string.Empty, 30, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t1.Color = 界面样式.漆色;
        t1.标题字(描边: false);
        t1.Transform.Place(new Vector2(0, 1), new Vector2(22, -10), new Vector2(400, 44), new Vector2(0, 1));
        var t2 = 界面搭建.文本("title2", 模板, string.Empty, 19, 界面搭建.无标签, TextAnchor.UpperLeft);
        t2.Color = 界面样式.提示字色;
        t2.Wrap = true;
        // Room for two whole lines of the summary.
        t2.Transform.Place(new Vector2(0, 1), new Vector2(22, -50), new Vector2(420, 60), new Vector2(0, 1));
        var 看 = 界面搭建.按钮("LookB", 模板, "查看", 按钮样式.主, 界面搭建.无标签);
        // The button's left edge is at 600 - 18 - 120 = 462, which leaves 20 after the summary,
        // whose right edge is at 22 + 420 = 442.
        看.Transform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(120, 58), new Vector2(1, 0.5f));
        // Hidden so that the pattern does not appear in the popup as a row of its own.
        模板.SetActive(false);

        var 详 = 界面搭建.物体("详情页", 框);
        详.铺满();
        详.Transform.OffsetMin = new Vector2(面板布局.框宽 + 20, 面板布局.框宽 + 20);
        详.Transform.OffsetMax = new Vector2(-面板布局.框宽 - 20, -面板布局.框宽 - 界面样式.标题栏高 - 20);
        var 行组 = 界面搭建.物体("文字列表", 详);
        行组.铺满();
        // The bottom 110 is kept free for the return button, which takes 10 + 76 = 86 of it.
        行组.Transform.OffsetMin = new Vector2(10, 110);
        // The group sets its children's heights, so each line's height comes from the
        // LayoutElement added to it rather than from a placement.
        行组.AddComponent(new VerticalLayoutGroup { Spacing = 12, ChildControlWidth = true, ChildControlHeight = true, ChildAlignment = TextAnchor.UpperLeft });
        var 文字 = new Text[行数];
        for (var k = 0; k < 行数; k++)
        {
            var t = 界面搭建.文本("文字" + k.ToString(CultureInfo.InvariantCulture), 行组, string.Empty, 26, 界面搭建.无标签, TextAnchor.UpperLeft);
            t.Color = 界面样式.正文色;
            t.Wrap = true;
            t.GameObject.AddComponent<LayoutElement>().PreferredHeight = 76;
            // The array keeps the slots in display order, matching the number in their names.
            文字[k] = t;
        }

        // Under the last line of a topic (the unused lines are hidden), the handbook's own picture.
        var 图位 = 界面搭建.物体("宝典图位", 行组);
        图位.AddComponent(new LayoutElement { PreferredHeight = 130, FlexibleWidth = 1 }); // across the column, the glyph in its middle
        var 图 = 界面搭建.图标("宝典图", 图位, "scroll-unfurled", 130, 界面样式.漆色 with { A = 0.55f });
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));

        var 返 = 界面搭建.按钮("关闭本页面", 详, "返 回", 按钮样式.主, 界面搭建.无标签);
        返.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(220, 76), new Vector2(0.5f, 0));
        详.SetActive(false);

        // From here the component holds direct references, so these objects can be moved in the
        // tree without changing a path, but each field must still be assigned.
        宝.WTbookPrefabs = 模板;
        宝.分页1 = 分页1;
        宝.分页2 = 分页2;
        宝.文字列表 = 文字;
        宝.详情页 = 详;
        宝.滚动条 = scroll;
        // The popup starts closed, and 数据填充 of 门派C closes it again on each fill.
        页.SetActive(false);
    }

    /// <summary>
    /// Makes one list page, 122 high per row: 16 rows give 1952, which includes a spare 10 below
    /// the last one, and 0 rows give no height.
    /// </summary>
    private static GameObject 分页(GameObject content, string 名字, int 条数)
    {
        var 页 = 界面搭建.物体(名字, content);
        页.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(条宽, 条数 * (条高 + 10)), new Vector2(0.5f, 1));
        // The group only positions the rows and leaves their size alone, so each row must bring
        // its own width and height, as the template does.
        页.AddComponent(new VerticalLayoutGroup { Spacing = 10, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        return 页;
    }
}
