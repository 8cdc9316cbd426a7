using Client.Net;
using Client.Player;
using Client.Tests.Login;
using StandIn.Game.Home;

namespace Client.Tests.Home;

/// <summary>
/// The game's scene against a stand-in on loopback, with a saved account whose sect already has a name, so
/// clicking "进入江湖按钮" runs the whole account load. <see cref="拦截"/> lets a test refuse one store request.
/// </summary>
internal sealed class 主页测试场景 : IDisposable
{
    public const string 手机号 = "13912340000";
    public const string 口令 = "home-test-pass";
    public const string 门派 = "青云门";
    public const long 账号ID = 13912340000001;

    public 主页测试场景(string 门派名字 = 门派, int 门派等级 = 1)
    {
        场景 = new 登录测试场景(() =>
        {
            var 账号 = 存档控制器.Instance.当前账号;
            账号.账号 = 手机号;
            账号.密码 = 口令;
            账号.区服 = 1;
        });
        Assert.True(TestAccount.Prepare(场景.Server, long.Parse(手机号), 1, 口令, 门派名字, 门派等级));
        // The load's reads go ahead side by side, as in the game: the filter is then asked from several threads.
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 拦下: 请求 => 拦截?.Invoke(请求) == true, 并发: true);
    }

    public 登录测试场景 场景 { get; }

    /// <summary>True for a request that gets no reply; asked from several threads at once while the load's reads go
    /// ahead.</summary>
    public Func<byte[], bool>? 拦截 { get; set; }

    public Engine.EngineHost Host => 场景.Host;

    public IReadOnlyList<string> 提示 => 场景.提示;

    public 主页面C 主页 => 主页面C.instance ?? throw new InvalidOperationException("no home page");

    public void 进入() => Host.Click("进入江湖按钮");

    /// <summary>Enters as <see cref="进入"/> does, for a test that needs the loaded home page: a load that did not
    /// finish fails here, with what the player was told.</summary>
    public void 进入主页()
    {
        进入();
        Assert.True(主页面C.instance is { GameObject.ActiveInHierarchy: true }, "the home page is not up after entering; told: " + string.Join(" | ", 提示));
    }

    public string 文本(string 名字) => Host.Find(名字)!.GetComponent<Engine.UI.Text>()!.Value;

    public void Dispose()
    {
        请求通道.复原();
        场景.Dispose();

        // The load filled the roster's static lists; later tests expect them empty.
        Client.Disciples.新弟子数据C.重置();
    }
}
