using System.Numerics;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Client.Tests.Net;
using Engine;
using Engine.Input;
using StandIn;

namespace Client.Tests.Login;

/// <summary>
/// The game's scene in a headless 540 × 960 window, talking over loopback to a stand-in on free ports, with the
/// client's files in a temporary folder. <paramref name="启动前"/> runs before the scene is built (saved account,
/// stored preferences), <paramref name="搭建后"/> after it (client state such as the version tag, which a new scene
/// resets); the first frame then starts the login screen.
/// </summary>
internal sealed class 登录测试场景 : IDisposable
{
    public 登录测试场景(Action? 启动前 = null, HandlerRegistry? handlers = null, Action? 搭建后 = null)
    {
        // The host first: what follows (the data directory, the server's ports) is this host's own.
        Host = new EngineHost(new ScriptedPlatform { ViewSize = new Vector2(540, 960) });
        Folder = Directory.CreateTempSubdirectory("wuxia-login-test-").FullName;
        DataPaths.DataDirectory = Path.Combine(Folder, "client");
        NetTestScope.ReloadStores();
        NetSettings.ResetToDefaults();
        Options = new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(Folder, "server", "standin.db") };
        Server = new StandInServer(Options, handlers ?? HandlerRegistry.CreateDefault());
        Server.Start();
        NetSettings.RequestPort = Server.RequestPort;
        NetSettings.TextPort = Server.TextPort;

        // A recording stand-in for the home page, which comes later.
        测试界面.登记全部();

        if (启动前 != null)
        {
            // What the test put in the stores reaches the device, as a previous run of the game would have left it:
            // the new scene starts from a fresh client and reads it back.
            启动前();
            存档控制器.Instance.存档();
        }
        登录 = 游戏场景.搭建(Host.Scene);
        管理器 = UIManager.instance ?? throw new InvalidOperationException("no screen manager");
        搭建后?.Invoke();
        Host.Step();
    }

    public string Folder { get; }

    public StandInOptions Options { get; }

    public StandInServer Server { get; }

    public EngineHost Host { get; }

    public UIManager 管理器 { get; }

    public 登录注册C 登录 { get; }

    public IReadOnlyList<string> 提示 => 管理器.已显示提示;

    public AccountService 账号服务 => new(Server.Database!, Options);

    /// <summary>Clicks into the input and types, as a player would.</summary>
    public void 输入(string 输入框, string text)
    {
        Host.Click(输入框);
        Host.Type(text);
    }

    /// <summary>Whether the object (found anywhere in the scene) is shown.</summary>
    public bool 显示着(string 名字) => Host.Find(名字) is { ActiveInHierarchy: true };

    /// <summary>The first label of a button: the way zone buttons show their zone.</summary>
    public string 标签(string 按钮) => Host.Get(按钮).GetChild(0).GetComponent<Engine.UI.Text>()!.Value;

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
