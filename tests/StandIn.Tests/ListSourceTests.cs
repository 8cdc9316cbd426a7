using Client.Framework;
using Client.Lists;
using Client.Net;
using Client.Player;
using Engine;

namespace StandIn.Tests;

/// <summary>The list registry's sources loaded from the stand-in over loopback.</summary>
public sealed class ListSourceTests : IDisposable
{
    private const long AccountId = 13912345678002;

    private readonly StandInScope _scope = new();
    private readonly EngineHost _host = new();

    public ListSourceTests()
    {
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        accounts.Register(AccountId / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(AccountId, "门派口令1")!.Value.Token;
        请求通道.账号ID = () => AccountId;
        数据源基类.账号ID = () => AccountId;
        数据源基类.发送 = 请求 => 请求通道.发送(请求);
        GameMainData.重置登记();
        列表源注册.全部登记();
        var go = new GameObject("GameMainData");
        _host.Scene.AddRoot(go);
        go.AddComponent<GameMainData>();
        资源管理器.instance.重置();
    }

    public void Dispose()
    {
        请求通道.复原();
        数据源基类.账号ID = null;
        数据源基类.发送 = null;
        资源管理器.instance.重置();
        _host.Dispose();
        _scope.Dispose();
    }

    [Fact]
    public void Every_server_source_loads_a_valid_reply_and_registers()
    {
        var 注册表 = GameMainData.instance!;
        Client.Events.每日任务Data.初始化配置();
        Assert.True(注册表.登录后加载的数据());
        注册表.礼包初始化数据();
        注册表.武功残章初始化数据();
        注册表.高人传授初始化数据();
        注册表.联盟竞猜列表初始化数据();
        注册表.广告商城列表初始化数据();

        Assert.Equal([2201, 4401, 7701, 7702, 7703, 8801, 9906], 注册表.数据源列表.Keys.Order());
        // The alliance prediction's rows (8801) follow the tournament's week on the clock; it registered above.
        Assert.All(注册表.数据源列表.Keys.Where(k => k is not (7703 or 2201 or 7702 or 9906 or 4401 or 8801)), k => Assert.Equal(0, 注册表.获取对应数据源数量(k)));
        Assert.True(注册表.获取对应数据源数量(9906) >= 4); // the ordinary packs, and on sale days the sale's
        Assert.Equal(6, 注册表.获取对应数据源数量(4401)); // the ad-points offers
        Assert.Equal(Rules.Events.每日任务表.任务.Count, 注册表.获取对应数据源数量(7702)); // every task of the day, none done yet
        Assert.Equal(3, 注册表.获取对应数据源数量(7703)); // a new sect is visited by three masters
        Assert.Equal(4, 注册表.获取对应数据源数量(2201)); // a new sect's starting fragments
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        var 积分 = 资源管理器.instance.广告积分;
        资源管理器.instance.广告积分 = -1;
        注册表.广告商城列表初始化数据();
        Assert.Equal(积分, 资源管理器.instance.广告积分);
        Assert.Empty(_scope.Toasts);
    }
}
