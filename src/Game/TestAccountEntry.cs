using System.Diagnostics;
using System.Globalization;
using Client.Net;
using Engine;

namespace Game;

/// <summary>
/// The --test-account start: a ready account on the in-process stand-in is saved as the device's account, and once
/// the login screen has started the game enters with it, so an unattended run sees the home page. The password is
/// the setting WUXIA_TEST_ACCOUNT_PASSWORD, else the data directory's own random one (<see cref="LocalPasswords"/>).
/// </summary>
internal static class TestAccountEntry
{
    public const long Number = 13800000000;
    public const int Zone = 1;
    public const string SectName = "青云门";

    /// <summary>High enough that every module the tour pictures is open to the account.</summary>
    public const int SectLevel = 20;

    public const string PasswordSetting = "WUXIA_TEST_ACCOUNT_PASSWORD";

    /// <summary>The file of the data directory that keeps the test account's password when no setting gives it.</summary>
    public const string PasswordFile = "test-account-password";

    /// <summary>The test account's password: read once per start and handed to both halves of the preparation,
    /// which run on two threads (a first start makes the file).</summary>
    internal static string Password => LocalPasswords.Get(PasswordSetting, PasswordFile);

    /// <summary>The in-process stand-in, when the game started one.</summary>
    internal static StandIn.StandInServer? Server;

    /// <summary>The home page's stop in the screenshot tour: the test account enters from the login screen.</summary>
    [Client.Framework.巡览登记]
    private static IEnumerable<Client.Framework.巡览步骤> 巡览()
    {
        yield return new Client.Framework.巡览步骤("home", 100, scene =>
        {
            scene.Find("版本更新提示")?.SetActive(false);
            if (!Prepare() || 登录注册C.instance is not { } 登录)
            {
                return false;
            }

            登录.GameObject.SetActive(true);
            登录.点击进入江湖();
            return Client.Player.主页面C.instance is { 上次加载结果: Client.Player.加载结果.成功 };
        }, 等待帧: 60, 墨迹物体: "主页面/头部/门派名字");
    }

    /// <summary>Both halves at once: the account on the stand-in, then saved as the device's.</summary>
    public static bool Prepare()
    {
        var password = Password;
        if (!PrepareOnServer(password))
        {
            return false;
        }

        SaveOnDevice(password);
        return true;
    }

    /// <summary>
    /// Makes the account ready on the in-process stand-in's database (its password hashed, its sect and letters):
    /// needs only the stand-in, so it runs as soon as that has started, beside the scene's build and the first frame.
    /// </summary>
    public static bool PrepareOnServer(string password)
    {
        try
        {
            if (Server == null || !StandIn.Game.Home.TestAccount.Prepare(Server, Number, Zone, password, SectName, SectLevel)
                || !StandIn.Game.Letters.传书巡览准备.备信(Server, (Number * 1000) + Zone))
            {
                Log.Error("test account: no in-process stand-in to prepare it on, or it refused the account");
                return false;
            }
        }
        catch (Microsoft.Data.Sqlite.SqliteException ex)
        {
            // A database that fails after it opened: the game still starts, on the login screen.
            Log.Error($"test account: the stand-in's database failed ({ex.SqliteErrorCode})");
            return false;
        }

        return true;
    }

    /// <summary>Saves the account as the device's, for the login screen to read when it starts; needs no stand-in.</summary>
    public static void SaveOnDevice(string password)
    {
        var 账号 = 存档控制器.Instance.当前账号;
        账号.账号 = Number.ToString(CultureInfo.InvariantCulture);
        账号.密码 = password;
        账号.区服 = Zone;
        存档控制器.Instance.存档();
    }

    /// <summary>Puts the device's account back as it was before <see cref="SaveOnDevice"/>, when the stand-in did not
    /// take the test account after all.</summary>
    private static void RestoreOnDevice((string 账号, string 密码, int 区服) before)
    {
        var 账号 = 存档控制器.Instance.当前账号;
        (账号.账号, 账号.密码, 账号.区服) = before;
        存档控制器.Instance.存档();
    }

    /// <summary>The device's account as it stands (kept before the test account is saved over it).</summary>
    public static (string 账号, string 密码, int 区服) DeviceAccount()
    {
        var 账号 = 存档控制器.Instance.当前账号;
        return (账号.账号, 账号.密码, 账号.区服);
    }

    /// <summary>
    /// Enters with the test account in the second frame, once <paramref name="prepared"/> says whether the stand-in
    /// took it (waited for there when it has not yet; with --measure the entry is timed from the click, after it).
    /// When it did not, the device's account is put back to <paramref name="before"/> first.
    /// </summary>
    public static void EnterAfterFirstFrame(Scene scene, bool measure, Task<bool> prepared, (string 账号, string 密码, int 区服) before)
    {
        var enterer = scene.Create("测试账号进入").AddComponent<Enterer>();
        enterer.Measure = measure;
        enterer.Prepared = prepared;
        enterer.Before = before;
    }

    private sealed class Enterer : Component
    {
        private int _frames;
        private Stopwatch? _clock;
        private double _loaded;
        private long _traceFrom;
        private (long Methods, TimeSpan Time) _jitFrom;
        public bool Measure;
        public Task<bool> Prepared = Task.FromResult(true);
        public (string 账号, string 密码, int 区服) Before;

        protected override void Update()
        {
            _frames++;
            if (_frames == 2)
            {
                var prepared = Prepared;
                if (!(prepared.IsCompleted ? prepared.GetAwaiter().GetResult() : BlockingWait.Run(() => prepared.GetAwaiter().GetResult())))
                {
                    RestoreOnDevice(Before);
                }

                _traceFrom = Stopwatch.GetTimestamp();
                _jitFrom = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());
                _clock = Stopwatch.StartNew();
                登录注册C.instance?.点击进入江湖();
                _loaded = _clock.Elapsed.TotalMilliseconds;
            }
            else if (_frames == 3 && Measure && _clock != null)
            {
                // Frame 2 ran the click, the whole load and then drew the home page: this is that frame's end.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"enter to home page: click to loaded {_loaded:F1} ms, of which the {Client.Player.账号加载记录.instance.已运行步骤.Count}-step load {Client.Player.账号加载记录.instance.上次用时毫秒:F1} ms; click to the end of the first full frame {_clock.Elapsed.TotalMilliseconds:F1} ms"));
                if (请求计时.开)
                {
                    var 记录 = Client.Player.账号加载记录.instance;
                    Console.WriteLine("enter trace, the load's steps (ms): " + string.Join(", ",
                        记录.步骤用时.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.步骤} {s.毫秒:F1}"))));
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"enter trace, methods compiled on first use during the entry: {System.Runtime.JitInfo.GetCompiledMethodCount() - _jitFrom.Methods}, {(System.Runtime.JitInfo.GetCompilationTime() - _jitFrom.Time).TotalMilliseconds:F1} ms"));
                    foreach (var 行 in 请求计时.取出(_traceFrom))
                    {
                        Console.WriteLine("enter trace, " + 行);
                    }
                }
            }
        }
    }
}
