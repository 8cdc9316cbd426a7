using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Kit;
using Rules.Arts;
using static Client.Local.Disciples.弟子页布局;

namespace Client.Local.Lineup;

/// <summary>One lineup preset of the early display page: its figures, disciple, arts and equipment.</summary>
public sealed class 阵容Data
{
    public int ID;
    public int 阵容Hp, 阵容Atk, 阵容Def, 阵容Neil;
    public 弟子Data? 上阵弟子;
    public 武功Config.武功运行Data? 天赋武功, 武功卡槽1, 武功卡槽2, 武功卡槽3, 学艺武功;
    public 装备运行Data? 武器卡槽, 衣服卡槽, 饰品卡槽;
}

/// <summary>The presets of the early display page: three, each with ID 1 and nothing else.</summary>
public sealed partial class 阵容C : 场景存储<阵容C>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<阵容Data>? _List阵容;
    }

    private readonly 宿主存储 存 = new();

    private List<阵容Data>? _List阵容 { get => 存._List阵容; set => 存._List阵容 = value; }

    public List<阵容Data> List阵容 => _List阵容 ??= 阵容数据();

    private static List<阵容Data> 阵容数据()
    {
        var l = new List<阵容Data> { new() { ID = 1 }, new() { ID = 1 }, new() { ID = 1 } };
        Log.Debug("List阵容.Count" + l.Count.ToString(CultureInfo.InvariantCulture));
        return l;
    }

    /// <summary>The first preset with that id; a new empty one when none has it (or the text is no number).</summary>
    public 阵容Data 通过id获取阵容(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && List阵容.Find(p => p.ID == n) is { } p ? p : new 阵容Data();
}

/// <summary>The early lineup display page, kept for the tour: it lists nothing and its handlers only log.</summary>
public sealed class 阵容UIBase : 本地弟子界面
{
    public static readonly string[] 事件 =
    [
        "人物信息展示", "遁甲牌展示", "五行展示", "天赋武功信息展示", "武功1信息展示", "武功2信息展示", "武功3信息展示", "学艺武功信息展示",
        "武器信息展示", "衣服信息展示", "饰品信息展示",
    ];

    public string 当前阵容id = string.Empty;

    public override void 初始化()
    {
        foreach (var e in 事件)
        {
            订阅(e);
        }

        列表Init("HSCR_弟子阵容展示页面");
        页面初始化();
    }

    public override void 初始化(string info) => 初始化();

    /// <summary>Shows each preset's seated disciple by face; a preset with nobody seated shows no tile, so an empty
    /// page is told once, by the list's empty state.</summary>
    public void 页面初始化()
    {
        var 阵容 = 阵容C.instance.List阵容;
        var 有人 = 阵容.Take(阵容展示布局.预设数).Any(p => p.上阵弟子 != null);
        阵容展示布局.排(GameObject.FindDeep("BTN_弟子1"), GameObject.FindDeep("IMG_阵容弟子列表"), 有人);
        for (var i = 1; i <= 阵容展示布局.预设数; i++)
        {
            var 弟子 = i <= 阵容.Count ? 阵容[i - 1].上阵弟子 : null;
            if (GameObject.FindDeep("BTN_阵容弟子图展示" + i.ToString(CultureInfo.InvariantCulture)) is not { } 钮)
            {
                continue;
            }

            钮.SetActive(弟子 != null);
            if (弟子 != null)
            {
                头像布局.填入(钮.Get(阵容展示布局.像名), 头像类别.弟子, 弟子.id, 弟子.品质);
            }
        }
    }

    public void 人物信息展示(Notification n)
    {
        var 文本 = 事件文本(n);
        Log.Debug("人物信息展示" + 文本);
        当前阵容id = 文本;
        if (阵容C.instance.通过id获取阵容(当前阵容id).上阵弟子 == null)
        {
            foreach (var d in 弟子Model.instance.弟子List)
            {
                if (d.上阵情况 == 上阵情况.未上阵)
                {
                    Log.Debug("有弟子未上阵");
                    显("IMG_阵容弟子列表", true);
                    列表Init("HSCR_弟子阵容展示页面");
                }
                else if (d.上阵情况 == 上阵情况.已上阵)
                {
                    Log.Debug(string.Empty);
                }
                else
                {
                    Log.Debug("没有可上阵弟子");
                }
            }
        }

        Log.Debug("展示弟子信息");
    }

    private static void 记(string 名, Notification n) => Log.Debug(名 + 事件文本(n));

    public void 遁甲牌展示(Notification n) => 记("遁甲牌展示", n);

    public void 五行展示(Notification n) => 记("五行展示", n);

    public void 天赋武功信息展示(Notification n) => 记("天赋武功信息展示", n);

    public void 武功1信息展示(Notification n) => 记("武功1信息展示", n);

    public void 武功2信息展示(Notification n) => 记("武功2信息展示", n);

    public void 武功3信息展示(Notification n) => 记("武功3信息展示", n);

    public void 学艺武功信息展示(Notification n) => 记("学艺武功信息展示", n);

    public void 武器信息展示(Notification n) => 记("武器信息展示", n);

    public void 衣服信息展示(Notification n) => 记("衣服信息展示", n);

    public void 饰品信息展示(Notification n) => 记("饰品信息展示", n);

    /// <summary>Its buttons do nothing, "BTN_返回" included.</summary>
    public override void 点击按钮(Button btn)
    {
    }
}

/// <summary>The early lineup display page's structure: a picture place per preset, a disciple button and the list.</summary>
public static class 阵容展示布局
{
    public const string 资源路径 = "UI/Local/阵容展示UI";
    public const string 界面名 = "阵容UIBase";

    /// <summary>The presets the page shows, one picture place each.</summary>
    public const int 预设数 = 3;

    /// <summary>The portrait inside a preset's picture place.</summary>
    public const string 像名 = "像";

    /// <summary>Sets the disciple button and the list under the preset tiles, or, with no preset showing, the
    /// list's empty state and the button under it in the middle of the page.</summary>
    public static void 排(GameObject? 钮, GameObject? 底, bool 有人)
    {
        if (钮 != null)
        {
            钮.Transform.AnchoredPosition = new Vector2(0, 有人 ? -20 : -240);
        }

        if (底 != null)
        {
            底.Transform.AnchoredPosition = new Vector2(0, 有人 ? -290 : 4);
        }
    }

    [界面布局(资源路径, typeof(阵容UIBase))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 页("阵容展示UI", "阵容展示");
        root.FindDeep(UIBase.返回按钮名)!.SetActive(false);
        // One picture place per preset.
        for (var i = 1; i <= 预设数; i++)
        {
            var b = 弟子UI布局.钮("BTN_阵容弟子图展示" + i, 内容, string.Empty, new Vector2(-200 + ((i - 1) * 200), 250), new Vector2(184, 220), 按钮样式.浅);
            头像布局.构建(像名, b.GameObject, 150).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        }

        var 钮 = 弟子UI布局.钮("BTN_弟子1", 内容, "弟子", Vector2.Zero, new Vector2(220, 68));
        var 底 = 本地整页布局.底板("IMG_阵容弟子列表", 内容, Vector2.Zero, new Vector2(宽, 340), 标);
        排(钮.GameObject, 底, 有人: true);
        var view = 界面搭建.物体("HSCR_弟子阵容展示页面", 底, 标);
        view.铺满(12);
        view.AddComponent<RectMask>();
        var content = 界面搭建.物体("content", view);
        content.Transform.AnchorMin = new Vector2(0, 0);
        content.Transform.AnchorMax = new Vector2(0, 1);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        var line = 界面搭建.物体("line", content);
        line.Transform.AnchorMin = new Vector2(0, 0);
        line.Transform.AnchorMax = new Vector2(0, 1);
        line.Transform.Pivot = new Vector2(0, 0.5f);
        line.Transform.SizeDelta = new Vector2(160, 0);
        var item = 界面搭建.物体("item0", line);
        item.铺满(4);
        界面搭建.文本("name0", item, string.Empty, 22, 界面搭建.无标签);
        item.AddComponent<ItemRender>();
        view.AddComponent(new Scroll框架H { dataId = "阵容弟子列表" });
        view.AddComponent(new QelHorizontalScroll { Content = content.Transform, MovementType = MovementType.Clamped });
        var 空 = 空状态布局.构建(底, 图标表.操作["弟子"], "暂无阵容弟子");
        空.SetActive(true);
        return root;
    }
}
