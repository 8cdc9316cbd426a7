using System.Net;
using System.Net.Sockets;
using Client.Framework;
using Client.Net;
using Client.Player;
using Engine;

namespace StandIn.Tests;

/// <summary>Records the screens opened by name, and the subjects handed to the stand-ins of screens opened by type
/// (<see cref="记录"/>).</summary>
internal sealed class RecordingUIManager : UIManager
{
    public readonly List<string> 打开的界面 = [];

    public override void OpenUI(string uId) => 打开的界面.Add(uId);

    public override void OpenUI(string uId, string infor) => 打开的界面.Add(uId + "|" + infor);

    /// <summary>A stand-in already open under <paramref name="名字"/>: opening that screen by type hands it its subject.</summary>
    public 记录屏 记录(string 名字)
    {
        Client.Tables.Config大功能.初始化配置();
        var o = new GameObject(名字);
        UI已打开字典[名字] = o;
        return o.AddComponent<记录屏>();
    }
}

/// <summary>What a screen opened by type was handed.</summary>
internal sealed class 记录屏 : UI基类
{
    public readonly List<int> 初始化记录 = [];

    public override void 初始化(int ID) => 初始化记录.Add(ID);

    public override void 数据填充()
    {
    }
}

/// <summary>
/// A running stand-in on free loopback ports with its database in a temporary folder, and the client's settings
/// pointed at it. Global client state is put back on dispose.
/// </summary>
internal sealed class StandInScope : IDisposable
{
    private readonly UIManager? _previousUi = UIManager.instance;

    public StandInScope(Action<StandInOptions>? configure = null, HandlerRegistry? handlers = null)
    {
        Folder = Directory.CreateTempSubdirectory("wuxia-standin-test-").FullName;
        DataPaths.DataDirectory = Path.Combine(Folder, "client");
        ReloadClientStores();
        NetSettings.ResetToDefaults();
        服务器请求C.token = 0;
        Options = new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(Folder, "server", "standin.db") };
        configure?.Invoke(Options);
        _handlers = handlers;
        Server = StartServer();
        UIManager.instance = Ui;
        全局状态处理.登记();
    }

    private readonly HandlerRegistry? _handlers;

    public string Folder { get; }

    public StandInOptions Options { get; }

    public StandInServer Server { get; private set; }

    public RecordingUIManager Ui { get; } = new();

    public IReadOnlyList<string> Toasts => Ui.已显示提示;

    public static void ReloadClientStores()
    {
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        存档控制器.重置();
    }

    /// <summary>
    /// Registers the number of <paramref name="账号"/> (its zone is the last three digits), enters the zone and
    /// points the client's token and request channel at that account.
    /// </summary>
    public void 登录(long 账号, string 口令 = "门派口令1")
    {
        var accounts = new AccountService(Server.Database!, Options);
        Assert.Equal(RegisterResult.Registered, accounts.Register(账号 / 1000, 口令));
        服务器请求C.token = accounts.Enter(账号, 口令)!.Value.Token;
        请求通道.账号ID = () => 账号;
    }

    /// <summary>The first column of the first row <paramref name="sql"/> reads for <paramref name="账号"/> ($a), or −1 for none.</summary>
    public long 查(long 账号, string sql) => Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>Stops the server and starts a new one on the same database (ports change).</summary>
    public void Restart()
    {
        Server.Dispose();
        Server = StartServer();
    }

    /// <summary>A raw loopback connection to the request channel, with a generous safety time-out.</summary>
    public Socket Connect(bool text = false)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20000, SendTimeout = 20000 };
        socket.Connect(System.Net.IPAddress.Loopback, text ? Server.TextPort : Server.RequestPort);
        return socket;
    }

    /// <summary>A socket from <paramref name="from"/> to <paramref name="port"/> (any 127.0.0.0/8 address is this machine, so each /24 of it can stand for a neighbourhood).</summary>
    public static Socket From(string from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20000, SendTimeout = 20000 };
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Reads until the server closes or resets; true when it did so within <paramref name="within"/>.</summary>
    public static bool ClosedWithin(Socket socket, TimeSpan within)
    {
        socket.ReceiveTimeout = (int)within.TotalMilliseconds;
        try
        {
            StandInScope.ReadToEnd(socket);
            return true;
        }
        catch (SocketException ex) when (ex.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
        catch (SocketException ex) when (ex.SocketErrorCode == SocketError.TimedOut)
        {
            return false;
        }
    }

    /// <summary>Everything the server sends until it closes.</summary>
    public static byte[] ReadToEnd(Socket socket)
    {
        using var all = new MemoryStream();
        var chunk = new byte[4096];
        int n;
        while ((n = socket.Receive(chunk)) > 0)
        {
            all.Write(chunk, 0, n);
        }

        return all.ToArray();
    }

    public void Dispose()
    {
        Server.Dispose();
        UIManager.instance = _previousUi;
        服务器请求C.token = 0;
        请求通道.复原();
        服务器请求C.版本号 = "CCBBA6A";
        NetSettings.ResetToDefaults();
        DataPaths.DataDirectory = null!;
        ReloadClientStores();
        StandInDatabase.ReleasePooledConnections();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private StandInServer StartServer()
    {
        var server = new StandInServer(Options, _handlers ?? HandlerRegistry.CreateDefault());
        server.Start();
        NetSettings.RequestPort = server.RequestPort;
        NetSettings.TextPort = server.TextPort;
        return server;
    }
}
