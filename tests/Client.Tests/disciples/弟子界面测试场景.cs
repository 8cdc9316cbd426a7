using System.Numerics;
using Client.Disciples;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Net;
using Engine;
using Engine.Input;
using Engine.UI;
using StandIn;

namespace Client.Tests.Disciples;

/// <summary>
/// The framework scene in a headless 540 × 960 window with a logged-in account on a stand-in over loopback, the
/// roster, souls and resources read as the home page's load would, ready for the disciple screens.
/// </summary>
internal sealed class 弟子界面测试场景 : IDisposable
{
    public const long 账号 = 13912345678001;

    /// <param name="时钟">The device clock of this host from its first read on (null: the real one).</param>
    public 弟子界面测试场景(Func<DateTime>? 时钟 = null)
    {
        // The host first: what follows (the data directory, the server's ports, the clock) is this host's own.
        Host = new EngineHost(new ScriptedPlatform { ViewSize = new Vector2(540, 960) });
        if (时钟 != null)
        {
            设备时钟.设置时钟(时钟);
        }

        Folder = Directory.CreateTempSubdirectory("wuxia-disc-test-").FullName;
        DataPaths.DataDirectory = Path.Combine(Folder, "client");
        NetTestScope.ReloadStores();
        NetSettings.ResetToDefaults();
        Options = new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(Folder, "server", "standin.db") };
        Server = new StandInServer(Options, HandlerRegistry.CreateDefault());
        Server.Start();

        管理器 = 游戏场景.搭建框架(Host.Scene);
        接上(Server);
        var accounts = new AccountService(Server.Database!, Options);
        accounts.Register(账号 / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(账号, "门派口令1")!.Value.Token;
        请求通道.账号ID = () => 账号;
        Host.Step();
        重新读取();
    }

    public string Folder { get; }

    /// <summary>Points the client at <paramref name="server"/>: its ports, and the in-process transport into it
    /// (the same frames and statuses as the socket, without one).</summary>
    public static void 接上(StandInServer server)
    {
        NetSettings.RequestPort = server.RequestPort;
        NetSettings.TextPort = server.TextPort;
        服务器请求C.传输 = new InProcessTransport(server);
    }

    public StandInOptions Options { get; }

    public StandInServer Server { get; }

    public EngineHost Host { get; }

    public UIManager 管理器 { get; }

    public IReadOnlyList<string> 提示 => 管理器.已显示提示;

    public static 新弟子数据C 店 => 新弟子数据C.instance;

    /// <summary>Reads the resources, the roster, the souls and the bag from the server.</summary>
    public void 重新读取()
    {
        新弟子数据C.重置();
        Assert.True(Client.Equipment.背包config.instance.向服务器读取背包道具列表());
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.True(店.向服务器读取甲弟子列表(0));
        Assert.True(店.向服务器读取乙弟子列表(0));
        Assert.True(店.向服务器读取丙弟子列表(0));
        Assert.True(店.向服务器读取弟子魂魄列表());
        Assert.True(Client.Equipment.背包config.instance.向服务器读取背包道具列表());
    }

    /// <summary>Runs SQL against the stand-in's database (test set-up of server state).</summary>
    public void 执行(string sql, params (string 名, object 值)[] 参数)
    {
        Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = sql;
            foreach (var (名, 值) in 参数)
            {
                cmd.Parameters.AddWithValue(名, 值);
            }

            return cmd.ExecuteNonQuery();
        });
    }

    public 弟子UIC 打开名册()
    {
        管理器.OpenUI("弟子");
        Host.Step();
        return 弟子UIC.instance!;
    }

    /// <summary>Opens the roster, operates row <paramref name="行"/> (from 0) of grade tab <paramref name="页"/> and
    /// presses <paramref name="按钮"/> on the action panel.</summary>
    public void 经名册打开(int 页, int 行, string 按钮)
    {
        打开名册();
        Host.Click("查看" + "甲乙丙"[页]);
        Host.Click(界面("弟子").Get($"名册框/弟子列表/视口/内容/行{行 + 1}/操作0"));
        Host.Click(按钮);
    }

    public GameObject 界面(string 名字) => 管理器.UI已打开字典[名字];

    public bool 显示着(string 路径) => Host.Find(路径) is { ActiveInHierarchy: true };

    public string 字(string 路径) => Host.Get(路径).GetComponent<Text>()!.Value;

    public void Dispose()
    {
        Host.Dispose();
        var 库 = Server.Database;
        Server.Dispose();
        库?.ReleasePool();

        // The stores, the settings and the data directory were the host's: they went with it.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
