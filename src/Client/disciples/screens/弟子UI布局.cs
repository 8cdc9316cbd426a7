using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>
/// The roster screen's layout: the grade tabs with their counts, the recruit button with its red dot, the
/// scrolling roster (rows built from the hidden "行模板") and the action panel "操作面板".
/// </summary>
public static class 弟子UI布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "弟子";
    public const float 行高 = 150;

    /// <summary>The grade tabs' bar and buttons (甲, 乙, 丙), as the controller finds them.</summary>
    public const string 页签栏 = "页签栏";
    public static readonly string[] 页签 = ["查看甲", "查看乙", "查看丙"];

    [界面布局(typeof(弟子UIC), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子", "门下弟子");
        string[] 页 = ["甲", "乙", "丙"];
        var 栏 = 页签栏布局.构建(页签栏, root, 528, (页签[0], "甲级弟子"), (页签[1], "乙级弟子"), (页签[2], "丙级弟子"));
        栏.Transform.Place(new Vector2(0, 1), new Vector2(20, -120), new Vector2(528, 页签栏布局.高), new Vector2(0, 1));
        for (var i = 0; i < 3; i++)
        {
            var b = 栏.GetChild(i);
            // The count reads on the name's line at its right, so neither wraps nor shrinks under the other.
            var 数 = 字("T" + 页[i] + "弟子数量", b, "(0)", 24, new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(44, 34), 墨字, TextAnchor.MiddleLeft);
            数.Transform.Place(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(44, 34), new Vector2(1, 0.5f));
            b.GetChild(0).Transform.OffsetMax = new Vector2(-50, 0);
        }

        页签栏布局.选中(栏, 0);

        var 招募 = 按钮("弟子招募", root, "招募", 玉钮, 28, UI基类.Tag二级功能按钮);
        招募.Transform.Place(new Vector2(1, 1), new Vector2(-24, -120), new Vector2(150, 76), new Vector2(1, 1));
        var 点 = 界面搭建.物体("红点", 招募.GameObject);
        点.Transform.Place(new Vector2(1, 1), new Vector2(-4, -4), new Vector2(22, 22), new Vector2(1, 1));
        点.加图(界面样式.红点色, null, 可点: false).CornerRadius = 11;
        点.SetSiblingIndex(1);
        点.SetActive(false);

        名册(root);
        操作面板(root);
        return root;
    }

    private static void 名册(GameObject root)
    {
        var 框 = 纸卡("名册框", root, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(680, 1000));

        // Below the tabs down to the screen's foot, whatever height the screen is given (under the home page's
        // header it is shorter than the window).
        框.Transform.AnchorMin = Vector2.Zero;
        框.Transform.AnchorMax = Vector2.One;
        框.Transform.OffsetMin = new Vector2(20, 20);
        框.Transform.OffsetMax = new Vector2(-20, -216);
        var 列表 = 界面搭建.物体("弟子列表", 框, UI基类.Tag不检查);
        列表.铺满(14);
        滚动列表(列表);
        滚动列表尾图.加上(列表, "hood", "酒楼寻侠得弟子魂魄, 集齐即可「招募」");

        var 空 = 字("空名册", 列表, "此品级暂无弟子", 28, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 60), 墨字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        空.GameObject.SetActive(false);

        var 模板 = 行(列表);
        模板.SetActive(false);
    }

    /// <summary>One roster row: portrait, coloured name, level, breakthroughs, lineup mark, and the two row
    /// operations "操作0" (the action panel) and "操作1" (the detail panel).</summary>
    private static GameObject 行(GameObject parent)
    {
        var r = 界面搭建.物体("行模板", parent);
        r.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(640, 行高), new Vector2(0.5f, 1));
        r.AddComponent<LayoutElement>().PreferredHeight = 行高;
        r.加图(纸色深, 可点: false).CornerRadius = 8;
        头像("头像框", r, new Vector2(0, 0.5f), new Vector2(76, 0), 120);
        字("弟子名字", r, string.Empty, 30, new Vector2(0, 0.5f), new Vector2(290, 30), new Vector2(260, 44), 墨字, TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("弟子等级", r, string.Empty, 24, new Vector2(0, 0.5f), new Vector2(290, -14), new Vector2(260, 34), 墨字, TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T突破数", r, string.Empty, 22, new Vector2(0, 0.5f), new Vector2(290, -48), new Vector2(260, 30), 漆边, TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T上阵情况", r, string.Empty, 22, new Vector2(1, 1), new Vector2(-60, -22), new Vector2(110, 30), 玉字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        var 操作 = 按钮("操作0", r, "操作", 朱砂, 26, 界面搭建.无标签);
        操作.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, -26), new Vector2(120, 56), new Vector2(1, 0.5f));
        var 详情 = 按钮("操作1", r, "详情", 铜金, 26, 界面搭建.无标签);
        详情.Transform.Place(new Vector2(1, 0.5f), new Vector2(-146, -26), new Vector2(120, 56), new Vector2(1, 0.5f));
        return r;
    }

    private static void 操作面板(GameObject root)
    {
        var p = 弹出面板("操作面板", root, new Vector2(560, 900), "弟子操作");
        var 卡 = p.Get("卡");
        字("T操作弟子", 卡, string.Empty, 30, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(500, 50), 墨字, TextAnchor.MiddleCenter);
        // A column that closes up: a button whose module is not open yet is hidden and leaves no gap.
        var 列 = 界面搭建.物体("操作列", 卡);
        列.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(360, 580), new Vector2(0.5f, 1));
        列.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 20, ChildAlignment = TextAnchor.UpperCenter, ChildControlWidth = false, ChildControlHeight = false,
            ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        foreach (var (名, 字样, tag) in new[]
        {
            ("弟子培养", "培 养", UI基类.Tag二级功能按钮), ("打开弟子经脉", "经 脉", UI基类.Tag按钮), ("弟子突破", "突 破", UI基类.Tag二级功能按钮),
            ("弟子传功", "传 功", UI基类.Tag二级功能按钮), ("弟子武学", "武 学", UI基类.Tag二级功能按钮), ("弟子指点", "经验卷", UI基类.Tag二级功能按钮),
        })
        {
            按钮(名, 列, 字样, 朱砂, 30, tag).Transform.Size = new Vector2(360, 80);
        }

        var 关 = 按钮("关闭操作面板", 卡, "关 闭", 铜金, 28);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 64), new Vector2(0.5f, 0));
    }
}
