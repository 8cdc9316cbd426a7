using Client.Equipment;

namespace Client.Encounters;

/// <summary>
/// The boat-trip screen "行舟": the river with the boat "船" (its animator's trigger "move" sails it across and the
/// end of the crossing is announced as "行舟动画结束"), the chosen disciple and the souls a trip brings, the day's
/// trips and tokens, the trip button (its label "T行舟文字"), the advertisement trip, the disciple picker
/// "换弟子页面" (rows under "行舟弟子列表" from the hidden template "行舟弟子行") and the result "行舟结果页面".
/// </summary>
public static class 行舟布局
{
    public const string 资源路径 = "模块/奇遇/B_行舟";

    public const string 动画结束事件 = "行舟动画结束";

    /// <summary>How long the crossing takes, and how far the boat sails.</summary>
    public const float 航行秒 = 1.6f;
    private const float 河宽 = 行舟画.河宽;

    // The boat rides on the water, below the far ranges.
    private const float 船高 = -22;

    [界面布局(资源路径, typeof(行舟C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("行舟", "行舟", new Vector2(640, 860));
        var 内容 = 面板布局.内容(root);

        var 河 = 界面搭建.物体("河", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(河宽, 200));
        河.Transform.Pivot = new Vector2(0.5f, 1);
        // The river at dusk between far ranges, and the sampan that crosses it.
        河.加图(Color.White, 行舟画.河, 可点: false);
        var 船 = 界面搭建.物体("船", 河, 界面搭建.无标签);
        船.加图(Color.White, 行舟画.船, 可点: false);
        船.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(起点, 船高), new Vector2(行舟画.船宽, 行舟画.船高));
        var 动画 = 船.AddComponent<Animator>();
        动画.AddState("泊", 0, loop: true).OnEnter = a => a.GameObject.Transform.AnchoredPosition = new Vector2(起点, 船高);
        var 行 = 动画.AddState("move", 航行秒, next: "泊");
        行.OnUpdate = (a, _) => a.GameObject.Transform.AnchoredPosition = new Vector2(起点 + (终点 - 起点) * a.NormalizedTime, 船高);
        动画.AddTriggerTransition("泊", "move", "move");
        动画.DefaultState = "泊";

        var y = -236f;
        字行("同游弟子", "T选择弟子名字", 内容, ref y);
        var 换 = 界面搭建.按钮("换子弟按钮", 内容, "换弟子", 按钮样式.浅);
        换.Transform.Place(new Vector2(1, 1), new Vector2(-10, y + 50), new Vector2(150, 56), new Vector2(1, 1));
        字行("可得魂魄", "T目标魂魄名字", 内容, ref y);
        字行("今日次数", "T行舟次数", 内容, ref y);
        字行("行舟令", "T行舟令数量", 内容, ref y);

        var 航 = 界面搭建.按钮("行舟按钮", 内容, "行舟", 按钮样式.主);
        航.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(300, 84), new Vector2(0.5f, 0));
        var 航字 = 航.GameObject.GetChild(0);
        航字.Name = "T行舟文字";
        航字.Tag = UI基类.Tag文本;
        航字.GetComponent<Text>()!.FontSize = 30;
        var 广告 = 界面搭建.按钮("广告增加免费次数按钮", 内容, "看广告 免费加一次", 按钮样式.次);
        广告.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(300, 72), new Vector2(0.5f, 0));

        换弟子页面(root);
        结果页面(root);
        return root;
    }

    private const float 起点 = -(河宽 / 2) + 90;
    private const float 终点 = (河宽 / 2) - 90;

    private static void 字行(string 标签, string 名字, GameObject 内容, ref float y)
    {
        var l = 界面搭建.文本(名字 + "标签", 内容, 标签, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        l.Color = 界面样式.提示字色;
        l.Transform.Place(new Vector2(0, 1), new Vector2(40, y), new Vector2(150, 44), new Vector2(0, 1));
        var t = 界面搭建.文本(名字, 内容, string.Empty, 28, alignment: TextAnchor.MiddleLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0, 1), new Vector2(190, y), new Vector2(230, 44), new Vector2(0, 1));
        y -= 64;
    }

    private static GameObject 页(string 名字, GameObject root, Vector2 大小, string 标题, string 关闭名)
    {
        return 功能布局件.隐藏弹层(名字, root, 大小, 标题, 关闭名 == string.Empty ? null : 关闭名);
    }

    /// <summary>The face on a picker row, under its frame "品质框".</summary>
    public const string 行头像 = "弟子头像";

    /// <summary>Gap between the picker's rows.</summary>
    public const float 行距 = 8;

    private static void 换弟子页面(GameObject root)
    {
        var 框 = 页("换弟子页面", root, new Vector2(640, 860), "选择同游弟子", "关闭换弟子页面");
        var 列表 = 界面搭建.物体("行舟弟子列表", 框);
        列表.铺满(30);
        列表.Transform.OffsetMax = new Vector2(-30, -110);
        列表.AddComponent(new VerticalLayoutGroup { Spacing = 行距, ChildControlHeight = false, ChildControlWidth = false });
        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        var 行 = 列表行布局.构建("行舟弟子行", 560, ["名字", "魂魄"], "选择按钮", "选择", 图标名: 图标表.通用, 首列份额: 0.8f);
        // The disciple's face stands where a row's icon would.
        var 像框 = 行.Get("品质框");
        像框.Get("图标").SetActive(false);
        头像布局.构建(行头像, 像框, 列表行布局.行高 - 24).铺满();
        行.SetParent(模板根, worldPositionStays: false);
    }

    private static void 结果页面(GameObject root)
    {
        var 框 = 页("行舟结果页面", root, new Vector2(560, 380), "行舟归来", string.Empty);
        var 图 = 界面搭建.物体("结果图", 框, 界面搭建.无标签);
        图.加图(Color.White, 行舟画.船, 可点: false);
        图.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(行舟画.船宽 * 0.6f, 行舟画.船高 * 0.6f), new Vector2(0.5f, 1));
        var 奖 = 界面搭建.文本("奖励内容", 框, string.Empty, 28);
        奖.Color = 界面样式.正文色;
        奖.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -186), new Vector2(500, 50), new Vector2(0.5f, 1));
        var 确 = 界面搭建.按钮("确认结果按钮", 框, "确定", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 76), new Vector2(0.5f, 0));
    }
}
