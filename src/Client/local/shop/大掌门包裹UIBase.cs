using Client.Local.Arts;
using Client.Local.Home;

namespace Client.Local.Shop;

/// <summary>
/// The legacy bag page: two top tabs (包裹, 药匣) and four bag sub-tabs (常用, 盒子, 材料, 全部), one list shown at a
/// time, listing the local item stock. A row posts "查看道具详情" (the row) or "点击执行方法" (its use button) with
/// its item id; the page remembers the last one in <see cref="大掌门包裹数据.当前id"/>. Using an item takes no action yet.
/// </summary>
public sealed class 大掌门包裹UIBase : 本地功能界面
{
    public static readonly Color 灰 = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color 白 = new(1, 1, 1, 1);
    public static readonly Color 黄 = new(1, 235 / 255f, 4 / 255f, 1);

    public static readonly IReadOnlyList<string> 子页签 = ["BTN_大掌门常用", "BTN_大掌门盒子", "BTN_大掌门材料", "BTN_大掌门全部"];
    public static readonly IReadOnlyList<string> 顶页签 = ["BTN_大掌门包裹", "BTN_大掌门药匣"];

    /// <summary>Each tab's list view.</summary>
    public static readonly IReadOnlyDictionary<string, string> 列表 = new Dictionary<string, string>
    {
        ["BTN_大掌门常用"] = "VSCR_包裹常用",
        ["BTN_大掌门盒子"] = "VSCR_包裹盒子",
        ["BTN_大掌门材料"] = "VSCR_包裹材料",
        ["BTN_大掌门全部"] = "VSCR_包裹全部",
        ["BTN_大掌门药匣"] = "VSCR_药匣",
    };

    private static readonly string[] 事件 = ["查看道具详情", "点击执行方法"];

    /// <summary>The tint each tab has now.</summary>
    public readonly Dictionary<string, Color> 页签色 = [];

    public override void 初始化()
    {
        foreach (var e in 事件)
        {
            订阅(e);
        }

        打开当前页("BTN_大掌门常用");
    }

    private string _当前页 = "BTN_大掌门常用";

    /// <summary>Refills the tab on show (after a use changed the stock).</summary>
    private void 刷新当前页() => 打开当前页(_当前页);

    public void 打开当前页(string 页面)
    {
        _当前页 = 页面;
        foreach (var v in 列表.Values)
        {
            显(v, false);
        }

        foreach (var t in 子页签)
        {
            染(t, 灰);
        }

        foreach (var t in 顶页签)
        {
            染(t, 白);
        }

        switch (页面)
        {
            case "BTN_大掌门常用":
                染("BTN_大掌门药匣", 黄);
                break;
            case "BTN_大掌门药匣":
                染("BTN_大掌门包裹", 黄);
                break;
            case "BTN_大掌门盒子" or "BTN_大掌门材料" or "BTN_大掌门全部":
                break;
            default:
                空状态(false);
                return;
        }

        if (页面 != "BTN_大掌门药匣")
        {
            染(页面, 黄);
        }

        列表Init(列表[页面]);
        空状态(GameMainData.instance?.通过ID获取数据(包裹列表.列表名[页面]) is not { Count: > 0 });
    }

    /// <summary>Tints a tab: yellow reads as the chosen (main) style, white and grey as the plain one.</summary>
    private void 染(string 名, Color c)
    {
        页签色[名] = c;
        if (Dic可操控按钮.TryGetValue(名, out var b))
        {
            b.换样式(c == 黄 ? 按钮样式.主 : 按钮样式.次);
        }
    }

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        switch (名)
        {
            case "BTN_大掌门包裹":
                打开当前页("BTN_大掌门常用");
                break;
            case "BTN_大掌门药匣" or "BTN_大掌门常用" or "BTN_大掌门盒子" or "BTN_大掌门材料":
                打开当前页(名);
                break;
            case "BTN_大掌门全部":
                Log.Debug("BTN_大掌门全部");
                打开当前页(名);
                break;
        }

        base.点击按钮(btn);
    }

    public void 查看道具详情(Notification data)
    {
        if (行id(data, "查看道具详情") is { } id)
        {
            大掌门包裹数据.instance.当前id = id;
        }
    }

    public void 点击执行方法(Notification data)
    {
        if (行id(data, "点击执行方法") is { } id)
        {
            大掌门包裹数据.instance.当前id = id;
            if (本地道具使用.使用(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture)) is { } 说)
            {
                提示(说);
            }

            刷新当前页();
            NotificationCenter.DefaultCenter.PostNotification(this, 首页C.刷新事件);
        }
    }

    /// <summary>The row's item id as text; null, with a log line, when the event carries no number.</summary>
    private static string? 行id(Notification data, string 事件名)
    {
        var 文本 = 事件文本(data);
        Log.Debug(事件名 + 文本);
        if (!int.TryParse(文本, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            Log.Warning(事件名 + ": 道具id不是数字 " + 文本);
            return null;
        }

        return 文本;
    }
}

/// <summary>What the bag page keeps while the scene runs: the item id of the row last looked at or used.</summary>
public sealed class 大掌门包裹数据 : 场景存储<大掌门包裹数据>
{
    public string 当前id { get; set; } = string.Empty;
}

/// <summary>The rows of the bag page's lists, from the local item stock: icon, name, count, description.</summary>
public static class 包裹列表
{
    public static readonly IReadOnlyDictionary<string, string> 列表名 = new Dictionary<string, string>
    {
        ["BTN_大掌门常用"] = "包裹常用列表",
        ["BTN_大掌门盒子"] = "包裹盒子列表",
        ["BTN_大掌门材料"] = "包裹材料列表",
        ["BTN_大掌门全部"] = "包裹全部列表",
        ["BTN_大掌门药匣"] = "药匣列表",
    };

    /// <summary>Pills go to the medicine box as well as among the common items.</summary>
    public static bool 是药(道具名录.条目 e) => e.类别 == 道具名录.道具类别.常用 && e.名字.EndsWith('丹');

    /// <summary>The letters the row's two description lines hold.</summary>
    private const int 述可容字数 = 34;

    /// <summary>
    /// The row's line: the item's description, then its list line (a pill's effect) when both fit the row's two lines;
    /// otherwise the description alone (which names the effect too), and the detail shows the rest.
    /// </summary>
    private static string 说明(道具名录.条目 e) =>
        e.介绍.Length > 0 && e.描述.Length + 1 + e.介绍.Length <= 述可容字数 ? e.描述 + " " + e.介绍 : e.描述;

    public static List<ScrollData> 行(Func<道具名录.条目, bool> 取)
    {
        var 行 = new List<ScrollData>();
        foreach (var (id, n) in 本地道具库存.instance.全部)
        {
            if (道具名录.查(id) is { } e && 取(e))
            {
                // The fourth text is the use button's caption.
                行.Add(new ScrollData(id, [e.名字, "数量:" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 说明(e), 本地道具使用.动作名(id)], [道具名录.图标(e)]));
            }
        }

        return 行;
    }
}

/// <summary>An item cell; the tendon page clears its cells by posting "删除道具item".</summary>
public sealed class 道具ItemC : Component
{
    public int id易筋道具;
    public int num道具使用数量;
    public Text? TextName;
    public Text? TextNum;
    public int NowNum;
    public int MaxNow;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, "删除道具item");

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this, "删除道具item");

    public void 删除道具item(Notification _) => GameObject.Destroy(GameObject);

    public void 初始化传送道具(int id)
    {
        id易筋道具 = id;
        MaxNow = NowNum;
        刷新item显示();
    }

    public void 刷新item显示()
    {
        if (TextNum != null)
        {
            TextNum.Value = NowNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
