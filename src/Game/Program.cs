using Client.Net;
using Engine;
using Engine.Desktop;
using Game.Demo;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }

        if (options.BareWindow)
        {
            // Nothing of the game is touched: this is the floor its own first frame is measured against.
            return FrameTimer.RunBareWindow(options.Width, options.Height);
        }

        if (options.BareStill is { } still)
        {
            return FrameTimer.RunBareStill(options.Width, options.Height, still);
        }

        var unattended = options.ScreenshotPath != null || options.Measure || options.TourDirectory != null;
        var desktop = new DesktopOptions
        {
            Title = "武林门派",
            Width = options.Width,
            Height = options.Height,
            FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansCJKsc-Regular.otf"),
            TitleFontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "UKaiTitle.ttf"),
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Audio = options.Audio && !unattended,
            FitToScreen = !options.SizeGiven && !unattended,
            RememberWindow = !options.SizeGiven && !unattended,
            TargetFps = options.Measure ? 0 : 60,
        };

        if (!DesktopApp.HasDisplay(out var problem))
        {
            Console.Error.WriteLine($"error: {problem}");
            return DesktopApp.NoDisplayExitCode;
        }

        FrameTimer.Marking = options.Measure;

        // The game's types load on a worker while the window opens, so building the scene after it finds them loaded.
        ThreadPool.QueueUserWorkItem(static _ => LoadGameTypes());

        // The saved accounts are read while the scene is built: the reader for their type is made ahead.
        ThreadPool.QueueUserWorkItem(static _ => SaveFile.Prepare<Client.Net.存档控制器.存档文件>());

        // The kit's backdrop paints and the icon set loads on workers while the window opens.
        SpriteLibrary.PaintAhead = true;
        _ = Client.Framework.Kit.界面图集.水墨背景;
        ThreadPool.QueueUserWorkItem(static _ => _ = SpriteLibrary.Icons);

        // The server's database opens while the window and fonts come up: the first frame does not wait for both.
        // A local game has no server. The test account is made on it once it has started, beside the scene's build
        // and the first frame; the entry waits for that.
        var starting = options.Local ? Task.FromResult<LocalStandIn?>(null) : Task.Run(() => StartStandInServer(options.Server, options.Clock));
        var testAccount = TestAccountStart.Begin(options.TestAccount && !options.Demo && !options.Local, starting);

        // The game's scene (framework, tables and the login screen) is built on a worker while the window opens and
        // the stand-in starts; the demonstration and local play build theirs once it is open.
        var opened = DesktopApp.Open(desktop, out problem, options.Demo || options.Local ? null : host => BuildGameScene(host, starting, testAccount));
        FrameTimer.Mark("window open");
        using var standIn = starting.GetAwaiter().GetResult();

        // Declared after the server, so disposed before it: the game's quit notices run while it still answers.
        using var app = opened;
        if (app == null)
        {
            Console.Error.WriteLine($"error: {problem}");
            return DesktopApp.OpenFailedExitCode;
        }

        if (options.Demo)
        {
            DemoScreen.Build(app.Host.Scene);
            Client.Framework.框架场景.搭建(app.Host.Scene);
        }
        else if (options.Local)
        {
            var 开发键 = DeveloperKeys(options);
            Client.Local.Home.本地场景.搭建(app.Host.Scene, new Client.Local.Home.本地选项(存档: options.TourDirectory == null, 开发键: 开发键));
            InstallDeveloperTools(app.Host.Scene, 开发键, local: true);
            Client.应用程序.退出请求 += app.RequestClose;
        }
        else
        {
            InstallDeveloperTools(app.Host.Scene, DeveloperKeys(options), local: false);

            // Rewarded videos play in the window; the tour keeps the instant grant (it pictures the video on its own).
            if (options.TourDirectory == null)
            {
                Client.Shops.奖励C.instance.播放 = new Client.Shops.窗口广告();
            }

            if (options.TestAccount)
            {
                TestAccountEntry.EnterAfterFirstFrame(app.Host.Scene, options.Measure, testAccount!.Prepared, testAccount.Before);
            }
            Client.应用程序.退出请求 += app.RequestClose;
            if (options.Replay)
            {
                Client.Battle.战斗演示.开始(速度: options.Speed > 0 ? options.Speed : options.Measure ? 3f : 1f);
            }
        }

        if (options.TourDirectory != null)
        {
            return ScreenTour.Run(app, options.TourDirectory);
        }

        return options.Measure ? FrameTimer.Run(app) : app.Run();
    }

    /// <summary>The game's one scene: framework, tables and the login screen as the first thing the player sees.</summary>
    /// <remarks>
    /// It runs while the in-process stand-in starts: both fill some of the same static tables, each under the
    /// tables' one gate. The test account is saved as the device's before the login screen is built (it needs no
    /// stand-in; the account is made on the stand-in beside this). The payment page's address and the notice of a
    /// replaced database come from the stand-in: the build waits for its start at the end, still before the
    /// window's first frame, in which the login screen starts (reads the notice and the saved account, and asks
    /// the stand-in for the zones).
    /// </remarks>
    private static void BuildGameScene(EngineHost host, Task<LocalStandIn?> starting, TestAccountStart? testAccount)
    {
        FrameTimer.Mark("host made");
        testAccount?.SaveOnDevice();
        ChatGroupLink.Apply();
        Client.游戏场景.搭建(host.Scene);
        FrameTimer.Mark("scene built");

        var standIn = starting.GetAwaiter().GetResult();
        standIn?.TellOfSetAside();
        PaymentPages.Apply(standIn?.Payments);
        FrameTimer.Mark("stand-in's part applied");
    }

    /// <summary>
    /// The --test-account start: the password read once, the account made on the stand-in as soon as that has started
    /// (<see cref="Prepared"/>), and saved as the device's by the scene's build, the device's account before it kept.
    /// </summary>
    private sealed class TestAccountStart
    {
        private readonly string _password = TestAccountEntry.Password;

        private TestAccountStart(Task<LocalStandIn?> starting)
        {
            Prepared = starting.ContinueWith(_ =>
            {
                var made = TestAccountEntry.PrepareOnServer(_password);
                FrameTimer.Mark("test account made");
                return made;
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        public Task<bool> Prepared { get; }

        public (string 账号, string 密码, int 区服) Before { get; private set; }

        public static TestAccountStart? Begin(bool testAccount, Task<LocalStandIn?> starting) => testAccount ? new TestAccountStart(starting) : null;

        public void SaveOnDevice()
        {
            Before = TestAccountEntry.DeviceAccount();
            TestAccountEntry.SaveOnDevice(_password);
        }
    }

    private static void LoadGameTypes()
    {
        foreach (var assembly in new[] { typeof(Client.游戏场景).Assembly, typeof(Rules.Tables.GameConfig).Assembly, typeof(Scene).Assembly, typeof(Protocol.分页读取).Assembly })
        {
            try
            {
                _ = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException)
            {
                // Whatever did not load here is loaded (or reported) where the game uses it.
            }
        }
    }

    /// <summary>Whether the developer keys act: asked for with --dev, and this build has the developer tools.</summary>
    private static bool DeveloperKeys(GameOptions options)
    {
#if DEVTOOLS
        return options.Dev;
#else
        if (options.Dev)
        {
            Console.Error.WriteLine("--dev is ignored: this build has no developer tools");
        }

        return false;
#endif
    }

    /// <summary>The developer tools go into the scene only in a developer build started with --dev.</summary>
    private static void InstallDeveloperTools(Engine.Scene scene, bool developerKeys, bool local)
    {
#if DEVTOOLS
        if (developerKeys)
        {
            DevTools.开发工具.安装(scene, local);
        }
#endif
    }

    /// <summary>
    /// Points the client at the game server: the one given with --server (on the usual ports), or else the
    /// stand-in server started here in-process on loopback, stopped when the game ends (the returned object).
    /// </summary>
    private static LocalStandIn? StartStandInServer(string? server, DateTime? clock)
    {
        if (server != null)
        {
            NetSettings.Host = server;
            Log.Debug($"game server: {server}");
            return null;
        }

        var standIn = LocalStandIn.Start(null, clock);
        FrameTimer.Mark("stand-in started");
        TestAccountEntry.Server = standIn?.Server;
        if (standIn != null)
        {
            Log.Debug($"game server: stand-in on {NetSettings.Host}:{standIn.RequestPort} (text {standIn.TextPort})");
        }

        return standIn;
    }
}
