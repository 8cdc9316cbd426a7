using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Home;

/// <summary>
/// Every screen of the game can be reached by a player: starting on the home page, every control of every screen
/// found so far is clicked in turn (breadth first), and a screen of the layout registry that no path shows fails,
/// unless it is listed here with the reason nothing opens it yet. The registry's screens are those of the server-backed
/// game (paths under "模块/"; local play has a home page of its own): the module table's, the rows features add
/// beside it, and the panels a screen holds; a screen counts as reached once its controller shows on screen.
/// </summary>
[并行安全]
[先跑]
public class 可达界面Tests
{
    /// <summary>Screens no control opens, with why. Later work removes its screens from here as it connects them.</summary>
    private static readonly Dictionary<string, string> 例外 = new()
    {
        ["开场剧情"] = "a new account's first screen only (entering a sect without a name); played in the story's tests and 新玩家流程Tests",
        ["捏脸"] = "a new account's first steps only (entering a sect without a name); walked in 新玩家流程Tests",
        ["门派起名"] = "a new account's first steps, or the bag's rename token, which this account does not hold",
        ["门派升级"] = "opened by a fight's settlement when the sect level rises",
        ["通用奖励页面"] = "opened by a reply that grants rewards (the walk meets it only when an assembly succeeds)",
        ["装备熔炼提示"] = "opened by the smelting reply",
        ["设备登录提示"] = "opened by the server's other-device reply",
        ["版本更新提示"] = "opened by the server's version reply",
        ["服务器维护提示"] = "opened by the server's maintenance reply",
        ["战斗"] = "opened by a fight reply",
        ["战斗结算"] = "opened after a fight's replay",
        ["支付地址"] = "opened when the payment page cannot be opened in a browser (the test host's opener succeeds)",

        ["侠客行"] = "the encounter hub's tab shows only in the heroes' journey's weeks (odd weeks on the server clock)",
        ["郡主出游"] = "the encounter hub's tab shows only from Wednesday to Sunday, while the princess outing runs",
        ["赞助返利"] = "the encounter hub's tab shows only from Monday to Thursday on the server clock (the rebate's phases)",
        ["财神到"] = "the encounter hub's tab shows only in the god of wealth's windows (from Tuesday and from Saturday on the server clock)",
        ["侠义商店"] = "the encounter hub's tab shows only on the days the ad-points shop's activity runs on the server clock",

        ["战斗new"] = "the older battle screen: nothing in the game opens it (the screenshot tour and its tests do)",

    };

    private static readonly string[] 弹出层 = ["弹出顶部", "系统", "引导"];

    /// <summary>A layout's screen name: its path's last part without the page prefix ("模块/奇遇/B_西施水阁" is 西施水阁).</summary>
    private static string 屏名(string 路径)
    {
        var 末 = 路径[(路径.LastIndexOf('/') + 1)..];
        return 末.Length > 2 && 末[1] == '_' ? 末[2..] : 末;
    }

    [Fact]
    public void Every_registered_screen_is_reached_from_the_home_page_by_clicking()
    {
        using var s = new 主页测试场景(门派等级: 99);
        备齐条目(s);
        s.进入();
        s.Host.Step();
        var 管理器 = UIManager.instance!;
        var 主页 = s.主页;
        Assert.Equal(加载结果.成功, 主页.上次加载结果);

        // The home page keeps its panels (gift code, message views) when hidden and shown, so a walk puts them back.
        _主页原样 = [.. 全部(按钮根(s, "主页面")).Select(o => (o, o.ActiveSelf))];
        // Every screen the layout registry knows, by the controller that shows it on screen.
        var 目标 = 界面布局注册表.全部.Where(x => x.扫描所得 && x.资源路径.StartsWith("模块/", StringComparison.Ordinal))
            .GroupBy(x => x.控制器).ToDictionary(g => g.Key, g => g.Select(x => 屏名(x.资源路径)).ToList());
        var 已达 = new HashSet<string>();
        void 记下所见()
        {
            foreach (var 根 in 管理器.UI已打开字典.Values.Where(o => o.IsAlive && o.ActiveInHierarchy))
            {
                foreach (var o in 根.SelfAndDescendants().Where(o => o.ActiveInHierarchy))
                {
                    foreach (var c in o.Components)
                    {
                        if (目标.TryGetValue(c.GetType(), out var 名))
                        {
                            已达.UnionWith(名);
                        }
                    }
                }
            }
        }

        var 巡游 = new 点击巡游(s.Host, "主页面", 界面 => 按钮根(s, 界面), () => 显示的界面(管理器), () => 回主页(s)) { 点后 = 记下所见 };
        巡游.走();
        已达.UnionWith(巡游.已达);

        var 登记的 = 目标.Values.SelectMany(名 => 名).Distinct().ToList();
        Assert.Contains("西施水阁", 登记的); // a row added beside the module table is walked too
        var 未达 = 登记的.Where(名 => !已达.Contains(名) && !例外.ContainsKey(名)).ToList();
        Assert.True(未达.Count == 0, "no control reaches: " + string.Join(", ", 未达));
    }

    /// <summary>
    /// Gives the account one entry of each kind a row-opened screen acts on, as a player who has played a while holds
    /// them: broken-through grade-甲 disciples above level 16 (martial learning), strengthened pieces (refine, recast,
    /// advance), an art already raised (refinement), an owned manual (its advance), a filled lineup place and an arena
    /// rank beside another player's (that player's row opens the lineup viewer).
    /// </summary>
    private static void 备齐条目(主页测试场景 s)
    {
        // Other tests may leave rows of their own in the shared art table; the refinement row needs the real one.
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

        var 服务器 = s.场景.Server;
        Assert.True(StandIn.Game.Equipment.装备巡览准备.给升级装备(服务器, 主页测试场景.账号ID));
        // Another player ranked just above: a player's row (not a robot's) opens its lineup from the arena.
        const long 邻居号 = 13912340009;
        Assert.True(StandIn.Game.Home.TestAccount.Prepare(服务器, 邻居号, 1, "neighbour-pass", "天剑宗", 30));
        Assert.Equal(999, StandIn.Game.Arena.论剑巡览准备.入榜(服务器, (邻居号 * 1000) + 1, 999));
        Assert.Equal(1000, StandIn.Game.Arena.论剑巡览准备.入榜(服务器, 主页测试场景.账号ID, 1000));
        服务器.Database!.InTransaction((c, t) =>
        {
            foreach (var sql in (string[])[
                "UPDATE disciples SET level = 20, breakthroughs = 1 WHERE account_id = $a AND disciple_id IN (1000, 1001);",
                "UPDATE owned_arts SET level = 3, refine = 1 WHERE account_id = $a AND art_id = 1;",
                "INSERT INTO owned_manuals (account_id, manual_id, advance) VALUES ($a, 1070002, 2);",
                "INSERT INTO lineup_places (account_id, place, disciple_id) VALUES ($a, 0, 1000) ON CONFLICT (account_id, place) DO UPDATE SET disciple_id = 1000;",
            ])
            {
                using var cmd = c.CreateCommand();
                cmd.Transaction = t;
                cmd.CommandText = sql;
                cmd.Parameters.AddWithValue("$a", 主页测试场景.账号ID);
                Assert.Equal(1, cmd.ExecuteNonQuery() is > 0 ? 1 : 0);
            }

            return 0;
        });
    }

    /// <summary>Back to the home page alone, with its panels as they were.</summary>
    private static void 回主页(主页测试场景 s)
    {
        // Screens are closed for good, so each opens afresh on its first tab, as a path first found it.
        var 管理器 = UIManager.instance!;
        foreach (var (名, o) in 管理器.UI已打开字典.ToList())
        {
            if (名 != "主页面")
            {
                管理器.UI已打开字典.Remove(名);
                GameObject.Destroy(o);
            }
        }

        foreach (var 层 in 弹出层)
        {
            if (s.Host.Find("UIManager/" + 层) is { } 父)
            {
                foreach (var c in 父.Children)
                {
                    c.SetActive(false);
                }
            }
        }

        登录注册C.instance?.GameObject.SetActive(false);
        s.主页.GameObject.SetActive(true);
        foreach (var (o, 显示) in _主页原样)
        {
            if (o.IsAlive && o.ActiveSelf != 显示)
            {
                o.SetActive(显示);
            }
        }
    }

    private static List<(GameObject, bool)> _主页原样 = [];

    /// <summary>The objects a screen is made of: its own, and for the home page its town as well.</summary>
    private static List<GameObject> 按钮根(主页测试场景 s, string 界面)
    {
        var 根 = new List<GameObject> { UIManager.instance!.UI已打开字典[界面] };
        if (界面 == "主页面" && s.Host.Find("主城") is { } 城)
        {
            根.Add(城);
        }

        return 根;
    }

    private static IEnumerable<GameObject> 全部(List<GameObject> 根) => 根.SelectMany(r => r.SelfAndDescendants());

    private static HashSet<string> 显示的界面(UIManager 管理器) =>
        [.. 管理器.UI已打开字典.Where(p => p.Value.IsAlive && p.Value.ActiveInHierarchy).Select(p => p.Key)];
}
