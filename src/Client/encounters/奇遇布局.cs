namespace Client.Encounters;

/// <summary>
/// The encounter hub "奇遇": a whole-window parchment with two grids of tabs. The tabs always shown sit under
/// "常驻页签"; the ones shown while their encounter is open sit under "奇遇按钮父物体" (hidden until the first
/// read). Each tab is a button named by the screen it opens, its label as child 0 and the encounter's icon.
/// </summary>
public static class 奇遇布局
{
    public const string 资源路径 = "模块/奇遇/A_奇遇";

    public static readonly Vector2 页签大小 = new(140, 150);
    private const float 间距 = 14;
    private const int 列数 = 4;

    /// <summary>The tabs every player has, in their order.</summary>
    public static readonly IReadOnlyList<string> 常驻页签 = ["参拜", "吃鸡", "行舟", "练功"];

    /// <summary>The tabs shown while their encounter is open, in their order.</summary>
    public static readonly IReadOnlyList<string> 可选页签 =
    [
        "财神到", "侠客行", "棋局", "累计消费", "郡主出游", "西施水阁", "侠义商店", "赞助返利",
        "闭关", "掌门诀", "高人传授", "指点", "香香商店", "钱庄", "龙脉", "升级奖励", "月卡",
    ];

    /// <summary>Each tab's icon.</summary>
    public static readonly IReadOnlyDictionary<string, string> 图标 = new Dictionary<string, string>
    {
        ["参拜"] = "prayer-beads",
        ["吃鸡"] = "meat",
        ["行舟"] = "sailboat",
        ["练功"] = "punch",
        ["财神到"] = "gold-nuggets",
        ["侠客行"] = "mountain-road",
        ["棋局"] = "rune-stone",
        ["累计消费"] = "shiny-purse",
        ["郡主出游"] = "handheld-fan",
        ["西施水阁"] = "pagoda",
        ["侠义商店"] = "abacus",
        ["赞助返利"] = "receive-money",
        ["闭关"] = "meditation",
        ["掌门诀"] = "secret-book",
        ["高人传授"] = "open-book",
        ["指点"] = "scroll-unfurled",
        ["香香商店"] = "lotus-flower",
        ["钱庄"] = "gold-bar",
        ["龙脉"] = "mountains",
        ["升级奖励"] = "upgrade",
        ["月卡"] = "moon",
    };

    [界面布局(资源路径, typeof(奇遇C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("奇遇");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "奇遇");

        var 宽 = 列数 * 页签大小.X + (列数 - 1) * 间距;
        var y = -112f;
        小标题("日常标题", 面板, "每日奇遇", y);
        y -= 48;
        var 常驻 = 网格("常驻页签", 面板, 宽, y, 1);
        foreach (var 名 in 常驻页签)
        {
            页签(名, 常驻);
        }

        y -= 页签大小.Y + 36;
        小标题("限时标题", 面板, "限时与修行", y);
        y -= 48;
        var 可选 = 网格("奇遇按钮父物体", 面板, 宽, y, (可选页签.Count + 列数 - 1) / 列数);
        foreach (var 名 in 可选页签)
        {
            页签(名, 可选).GameObject.SetActive(false);
        }

        var 说明 = 界面搭建.文本("奇遇说明", 面板, "限时奇遇随活动与宗门等级开放，每日记得来看看", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(620, 36), new Vector2(0.5f, 0));
        return root;
    }

    private static void 小标题(string 名字, GameObject 面板, string 字, float y)
    {
        var t = 界面搭建.文本(名字, 面板, 字, 28, 界面搭建.无标签);
        t.Color = 界面样式.漆色;
        t.标题字(描边: false);
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(620, 40), new Vector2(0.5f, 1));
    }

    private static GameObject 网格(string 名字, GameObject 面板, float 宽, float y, int 行数)
    {
        var 区 = 界面搭建.物体(名字, 面板);
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(宽, 行数 * 页签大小.Y + (行数 - 1) * 间距), new Vector2(0.5f, 1));
        var grid = 区.AddComponent<GridLayoutGroup>();
        grid.CellSize = 页签大小;
        grid.Spacing = new Vector2(间距, 间距);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 列数;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        return 区;
    }

    /// <summary>One tab: the tab picture, its label along the bottom (child 0) and its icon above.</summary>
    private static Button 页签(string 名字, GameObject parent)
    {
        var b = 界面搭建.按钮(名字, parent, 名字, 按钮样式.浅);
        if (b.TargetGraphic is Image 图)
        {
            图.Sprite = 界面图集.页签;
        }

        var 字 = b.GameObject.GetChild(0);
        字.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(页签大小.X - 12, 40), new Vector2(0.5f, 0));
        var t = 字.GetComponent<Text>()!;
        t.FontSize = 26;
        t.Color = 界面样式.正文色;
        t.Outline = Engine.Rendering.Color.Clear;
        t.标题字(描边: false);
        var 标 = 界面搭建.图标("图标", b.GameObject, 图标[名字], 界面样式.中图标, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(界面样式.中图标, 界面样式.中图标), new Vector2(0.5f, 1));
        return b;
    }
}
