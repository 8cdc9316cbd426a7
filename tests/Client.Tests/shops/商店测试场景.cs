using Client.Events;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Shops;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using QZNK;

namespace Client.Tests.Shops;

/// <summary>The stand-in scene on a fake clock for the shop screens: the player's balances set on the server and
/// read back, every request's payload heard, and a recording browser for the payment pages.</summary>
internal sealed class 商店测试场景 : IDisposable
{
    public readonly 弟子界面测试场景 场景;
    public DateTime 现在;
    public readonly List<byte[]> 请求 = [];
    public readonly 记录浏览器 浏览器 = new();

    public 商店测试场景(DateTime 现在)
    {
        this.现在 = 现在;
        场景 = new 弟子界面测试场景(() => this.现在);
        场景.Options.GameClock = () => this.现在;
        数学工具.服务器本地时间差值 = 0;
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, p => 请求.Add(p));
        支付页.设基址("http://pay.test/pay");
        支付页.打开器 = 浏览器;
    }

    public EngineHost Host => 场景.Host;

    public UIManager 管理器 => 场景.管理器;

    public IReadOnlyList<string> 提示 => 场景.管理器.已显示提示;

    /// <summary>Sets the player's 灵石, 灵玉, VIP and ad points on the server and reads the resources back.</summary>
    public void 资源(int 灵石, int 灵玉 = 0, int vip = 1, int 广告点 = 0)
    {
        场景.执行("UPDATE player_resources SET yuanbao = $y, gold_leaves = $g, vip = $v, ad_points = $p WHERE account_id = $a;",
            ("$y", 灵石), ("$g", 灵玉), ("$v", vip), ("$p", 广告点), ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    public long 查(string sql)
    {
        return 场景.Server.Database!.Read((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = sql;
            cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
            return cmd.ExecuteScalar() is long v ? v : 0;
        });
    }

    public int 背包(int id) => (int)查($"SELECT COALESCE(SUM(count), 0) FROM bag_items WHERE account_id = $a AND item_id = {id};");

    /// <summary>Reads today's activities as the home page does.</summary>
    public void 读活动() => Assert.True(活动工具C.instance.读取今日活动列表());

    public GameObject 打开(string 名字, string? 参数 = null)
    {
        if (场景.管理器.UI已打开字典.TryGetValue(名字, out var 旧))
        {
            旧.SetActive(false);
        }

        if (参数 == null)
        {
            场景.管理器.OpenUI_不关闭其他UI(名字, string.Empty);
        }
        else
        {
            场景.管理器.OpenUI(名字, 参数);
        }

        Host.Step(2);
        return 场景.界面(名字);
    }

    /// <summary>Puts away the common reward page a claim showed.</summary>
    public void 收起奖励()
    {
        Assert.True(场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 页) && 页.ActiveInHierarchy);
        页.SetActive(false);
    }

    public int 计数(byte 操作, byte? 子操作 = null) => 请求.Count(p => p.Length > 9 && p[0] == 操作 && (子操作 == null || p[9] == 子操作));

    public bool 显示着(GameObject 屏, string 名字) => 屏.FindDeep(名字) is { ActiveInHierarchy: true };

    public static string 字(GameObject 屏, string 名字) => 屏.FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>The visible rows of a paged list, in page order.</summary>
    public static List<GameObject> 行(GameObject 屏, string 列表) =>
        屏.FindDeep(列表)!.GetComponent<翻页型列表基类>()!.翻页单行列表.Select(s => s.GameObject).Where(o => o.ActiveSelf).ToList();

    public void Dispose()
    {
        // What the test set is its host's, and goes with it.
        场景.Dispose();
    }
}

/// <summary>Records the addresses a screen asks the browser to open.</summary>
internal sealed class 记录浏览器 : I网页打开
{
    public readonly List<string> 地址 = [];

    /// <summary>False plays a machine where no browser takes the page.</summary>
    public bool 能打开 = true;

    public bool 打开(string 地址)
    {
        this.地址.Add(地址);
        return 能打开;
    }
}
