using Client.Framework;
using Client.Net;
using Engine;

namespace Client.Tests.Net;

/// <summary>Records what the transport and the login logic ask of the screen manager: screens opened by name, and
/// the subjects handed to the stand-ins of screens opened by type (<see cref="记录"/>).</summary>
internal sealed class RecordingUIManager : UIManager
{
    public readonly List<string> 打开的界面 = [];

    public override void OpenUI(string uId) => 打开的界面.Add(uId);

    public override void OpenUI(string uId, string infor) => 打开的界面.Add(uId + "|" + infor);

    /// <summary>
    /// A stand-in already open under <paramref name="名字"/> (its module row from the table): opening that screen by
    /// type then hands the stand-in its subject instead of building the screen.
    /// </summary>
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
/// One test's worth of global state: a temporary data directory, a recording screen manager, default network
/// settings, token 0 and no loaded saved-account store. Everything is put back on dispose.
/// </summary>
internal sealed class NetTestScope : IDisposable
{
    private readonly UIManager? _previousUi = UIManager.instance;

    public NetTestScope()
    {
        // A host of its own: the data directory, the settings and the stores below are this test's alone.
        Host = new EngineHost();
        DataDirectory = Directory.CreateTempSubdirectory("wuxia-net-test-").FullName;
        DataPaths.DataDirectory = DataDirectory;
        ReloadStores();
        NetSettings.ResetToDefaults();
        客户端状态.全部重置();
        功能钩子.全部登记();
        UIManager.instance = Ui;
    }

    public string DataDirectory { get; }

    public EngineHost Host { get; }

    public RecordingUIManager Ui { get; } = new();

    public IReadOnlyList<string> Toasts => Ui.已显示提示;

    /// <summary>A loopback port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Drops every in-memory copy of stored data, as a restart of the game would.</summary>
    public static void ReloadStores()
    {
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        存档控制器.重置();
    }

    public void Dispose()
    {
        客户端状态.全部重置();
        UIManager.instance = _previousUi;
        NetSettings.ResetToDefaults();
        DataPaths.DataDirectory = null!;
        ReloadStores();
        Host.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
