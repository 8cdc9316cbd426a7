using BenchmarkDotNet.Attributes;
using Client.Net;
using Client.Player;
using Engine;
using StandIn;
using StandIn.Game.Home;

namespace Bench;

/// <summary>
/// Entering from the login screen to the home page's first full frame against the in-process stand-in over
/// loopback: the enter request (107, with the server's password check), the home page's 22-step load and one
/// headless frame (update, layout, draw list). Each run enters again, which runs the whole load again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeLoadBenchmarks
{
    private const long Number = 13700000000;

    private string _folder = "";
    private StandInServer? _server;
    private EngineHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("wuxia-bench-home-").FullName;
        DataPaths.DataDirectory = _folder;
        Log.ConsoleLevel = LogLevel.Error;
        _server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(_folder, "standin.db") });
        _server.Start();
        NetSettings.Host = "127.0.0.1";
        NetSettings.RequestPort = _server.RequestPort;
        NetSettings.TextPort = _server.TextPort;
        if (!TestAccount.Prepare(_server, Number, 1, "bench-home-pass", "青云门"))
        {
            throw new InvalidOperationException("test account");
        }

        var 账号 = 存档控制器.Instance.当前账号;
        账号.账号 = Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        账号.密码 = "bench-home-pass";
        账号.区服 = 1;
        存档控制器.Instance.存档();
        _host = new EngineHost();
        Client.游戏场景.搭建(_host.Scene);
        _host.Step();
        EnterToFirstFrame();
        if (账号加载记录.instance.已运行步骤.Count != 22)
        {
            throw new InvalidOperationException("the load did not finish");
        }
    }

    [Benchmark]
    public int EnterToFirstFrame()
    {
        登录注册C.instance!.点击进入江湖();
        _host!.Step();
        return 账号加载记录.instance.已运行步骤.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _server?.Dispose();
        StandInDatabase.ReleasePooledConnections();
        Directory.Delete(_folder, recursive: true);
    }
}
