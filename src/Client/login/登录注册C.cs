using System.Diagnostics;
using Client.Player;
using Protocol.Login;

namespace Client.Net;

/// <summary>
/// The login screen's logic: registration, the login check, the zone count, zone choice and entering the game.
/// The screen binds its widgets and calls these operations; the logic touches widgets only through
/// <see cref="视图"/>. Everything runs on the main thread.
/// </summary>
public partial class 登录注册C
{
    public const string 上次登录服务器 = "上次登录服务器";
    public const string 上上次登录服务器 = "上上次登录服务器";
    public const string 上上上次登录服务器 = "上上上次登录服务器";

    /// <summary>Most zones the client accepts: the account id carries the zone in three digits.</summary>
    public const int 最大区数 = 999;

    public static 登录注册C? instance

    {

        get => 场景单例.取<登录注册C>();

        set => 场景单例.设(value);

    }

    private static readonly double ProcessSecondsAtLoad = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    private static readonly Stopwatch SinceLoad = Stopwatch.StartNew();

    /// <summary>Shortest time in seconds between two accepted "提交登录" clicks.</summary>
    public float 重复点击间隔 = 2.0f;

    /// <summary>Time of the last accepted "提交登录" click, in seconds since process start.</summary>
    public float 上次点击登录时间戳;

    /// <summary>Number of open zones, from the zone-count reply.</summary>
    public int 已开放区数 = 1;

    public 登录注册C()
    {
        instance = this;
    }

    /// <summary>The screen's panels; null leaves the logic without a screen (tests, tools).</summary>
    public I登录注册视图? 视图 { get; set; }

    /// <summary>Seconds since process start; tests replace it.</summary>
    public Func<float> 当前时间 { get; set; } = () => (float)(ProcessSecondsAtLoad + SinceLoad.Elapsed.TotalSeconds);

    /// <summary>Text of "T版本号".</summary>
    public static string 版本文本 => "V1." + GetAppVersionCode();

    private static 角色信息1 已存账号 => 存档控制器.Instance.当前账号;

    /// <summary>The application's version code (a build setting).</summary>
    public static string GetAppVersionCode() => NetSettings.VersionCode;

    public static string 通过区数获得区名(int 区) => 区.ToString(CultureInfo.InvariantCulture) + "区青石远照";

    /// <summary>
    /// What the screen does when it starts. A review build opens the enter panel and, with no saved account,
    /// registers a random one; otherwise the enter panel opens when an account and password are saved, and the
    /// zone count is asked in every case.
    /// </summary>
    public void 启动(bool 送审包 = false)
    {
        // Something the player must hear about from start-up (a local save replaced): shown once.
        if (登录注册数据.instance.启动通知 is { } 通知)
        {
            登录注册数据.instance.启动通知 = null;
            提示(通知);
        }

        if (送审包)
        {
            打开进入游戏面板();
            if (已存账号.账号.Length == 0)
            {
                var a = Random.Shared.Next(1000000, 9999999);
                var b = Random.Shared.Next(1000, 9999);
                Log.Debug("账号== " + a.ToString(CultureInfo.InvariantCulture));
                Log.Debug("账号2== " + b.ToString(CultureInfo.InvariantCulture));
                var 账号 = a.ToString(CultureInfo.InvariantCulture) + b.ToString(CultureInfo.InvariantCulture);
                var 密码 = NetSettings.ReviewBuildPassword;
                已存账号.账号 = 账号;
                已存账号.密码 = 密码;
                视图?.填写注册输入(账号, 密码);
                注册提交(账号, 密码);
            }

            return;
        }

        if (已存账号.账号.Length > 0 && 已存账号.密码.Length > 0)
        {
            打开进入游戏面板();
        }

        向服务器读取区服信息();
    }

    /// <summary>"提交登录": checks the inputs and the two-second rule, then sends the login check.</summary>
    public void 点击提交登录(string 登录账号, string 登录密码)
    {
        if (string.IsNullOrEmpty(登录账号))
        {
            提示("请输入用户名");
            return;
        }

        if (string.IsNullOrEmpty(登录密码))
        {
            提示("请输入密码");
            return;
        }

        if (!角色信息1.账号可用(登录账号, 最大区数))
        {
            提示("用户名错误");
            return;
        }

        var now = 当前时间();
        Log.Debug($"login click at {now:F2} s, last accepted at {上次点击登录时间戳:F2} s");
        if (now - 上次点击登录时间戳 < 重复点击间隔)
        {
            提示("点击过快，请两秒后再点");
            return;
        }

        上次点击登录时间戳 = now;
        登录验证接口(登录账号, 登录密码);
    }

    /// <summary>"提交注册": an account of more than ten digits not starting with 0 is sent; others are refused.</summary>
    public void 点击提交注册(string 账号, string 密码)
    {
        if (string.IsNullOrEmpty(账号))
        {
            提示("请输入用户名");
            return;
        }

        if (string.IsNullOrEmpty(密码))
        {
            提示("请输入密码");
            return;
        }

        if (账号.Length > 10 && 账号[0] is >= '1' and <= '9' && 角色信息1.账号可用(账号, 最大区数))
        {
            注册提交(账号, 密码);
        }
        else
        {
            提示("用户名错误");
        }
    }

    /// <summary>"进入江湖按钮".</summary>
    public void 点击进入江湖() => 登录提交();

    /// <summary>Register request (101); the reply goes straight to <see cref="注册返回处理"/>.</summary>
    public bool 注册提交(string 账号, string 密码)
    {
        if (!角色信息1.Try读取账号号码(账号, out var 号码))
        {
            提示("用户名错误");
            return false;
        }

        return 注册返回处理(服务器请求C.提交byte(账号请求.写(账号请求.注册, 号码, 密码)), 账号, 密码);
    }

    /// <summary>Register reply: a 16-bit code, 10000 registered, 20025 already registered.</summary>
    public bool 注册返回处理(byte[]? reply, string 账号, string 密码)
    {
        if (!注册回复.读(reply, out var code))
        {
            // No reply, a cut-off one, or the single zero byte after a global status.
            提示("注册失败!");
            return false;
        }

        switch (code)
        {
            case 注册回复.号码已注册过:
                提示("该手机号已经注册过了!");
                return false;
            case 注册回复.已注册:
                已存账号.账号 = 账号;
                已存账号.密码 = 密码;
                提示("注册成功!");
                打开进入游戏面板();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Login-check request (106); the reply goes straight to <see cref="登录验证返回处理"/>.</summary>
    public bool 登录验证接口(string 登录账号, string 登录密码)
    {
        if (!角色信息1.Try读取账号号码(登录账号, out var 号码))
        {
            提示("用户名错误");
            return false;
        }

        return 登录验证返回处理(服务器请求C.提交byte(账号请求.写(账号请求.登录验证, 号码, 登录密码)), 登录账号, 登录密码);
    }

    /// <summary>Login-check reply: 1 accepted, 4 wrong account or password.</summary>
    public bool 登录验证返回处理(byte[]? reply, string 登录账号, string 登录密码)
    {
        if (!登录验证回复.读(reply, out var status))
        {
            提示("登录失败!");
            return false;
        }

        switch (status)
        {
            case 登录验证回复.账号或密码错误:
                提示("账号或密码输入错误!");
                return false;
            case 登录验证回复.通过:
                已存账号.账号 = 登录账号;
                已存账号.密码 = 登录密码;
                提示("登录成功!");
                打开进入游戏面板();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Zone-count request (107, no account id).</summary>
    public bool 向服务器读取区服信息() => 区服信息返回处理(服务器请求C.提交byte(区数请求.写()));

    /// <summary>Zone-count reply: status 1 and the number of open zones, which must be 1 to 999.</summary>
    public bool 区服信息返回处理(byte[]? reply)
    {
        if (区数请求.读回复(reply, out var count) && count is > 0 and <= 最大区数)
        {
            已开放区数 = count;
            return true;
        }

        提示("读取失败!");
        return false;
    }

    /// <summary>Enter request (105) with the saved account; the reply goes to <see cref="登录返回处理"/>.</summary>
    public bool 登录提交()
    {
        if (!已存账号.Try获取账号ID(out var 账号ID))
        {
            提示("用户名错误");
            return false;
        }

        var 请求 = 账号请求.写(账号请求.进入游戏, 账号ID, 已存账号.密码);
        // The server's password check takes a while: when the request can go ahead, the home page is built (hidden)
        // meanwhile, so its pictures paint before it opens; a refused enter takes it away again.
        var 预建了 = false;
        if (预发请求.发出([请求]) > 0)
        {
            try
            {
                预建了 = 管理器?.预建<主页面C>() == true;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // Its open builds it again and reports what fails; the reply must still be taken.
                Log.Exception(ex, "building the home page ahead");
            }
        }

        var 进入了 = 登录返回处理(服务器请求C.提交byte(请求));
        if (!进入了 && 预建了)
        {
            主页面C.instance?.撤销预建();
        }

        return 进入了;
    }

    /// <summary>
    /// Enter reply: on status 1 the token (bytes 1-4) is kept, the local code is made of the int64 values at bytes
    /// 2-9 and 10-17 (they overlap the token, as the server sends them), and the home page opens.
    /// </summary>
    public bool 登录返回处理(byte[]? reply)
    {
        if (!进入游戏回复.读状态(reply, out var status))
        {
            提示("登录失败!");
            return false;
        }

        if (status == 进入游戏回复.账号或密码错误)
        {
            提示("账号或密码输入错误!");
            return false;
        }

        if (status != 进入游戏回复.进入)
        {
            return false;
        }

        if (!进入游戏回复.读进入(reply, out var 新token, out var 本地码1, out var 本地码2))
        {
            // Status 1 but cut short: as good as no reply.
            提示("登录失败!");
            return false;
        }

        服务器请求C.token = 新token;
        已存账号.本地码 = 本地码1.ToString(CultureInfo.InvariantCulture) + 本地码2.ToString(CultureInfo.InvariantCulture);
        // The local code shares bytes with the token, so neither goes to the log.
        Log.Debug("entered the game; local code updated");
        // The account load's reads go out now, answered while the home page is built; what the load did not take
        // (or all of it, when the page did not open) is dropped.
        账号加载序列.先发();
        try
        {
            叠开<主页面C, int>(0);
        }
        finally
        {
            预发请求.放弃();
        }

        return true;
    }

    /// <summary>Saves the saved file and shows the enter panel with the saved zone.</summary>
    public void 打开进入游戏面板()
    {
        存档控制器.Instance.存档();
        视图?.显示进入游戏面板(通过区数获得区名(已存账号.区服));
    }

    /// <summary>"选区按钮": shows the zone panel.</summary>
    public void 打开选区面板() => 视图?.显示选区面板(最近登录区(), 区服列表());

    /// <summary>
    /// The recent-zone buttons: zone r0 ("上次登录服务器", default 1), then r1 and r2 while they are not -1.
    /// </summary>
    public static IReadOnlyList<int> 最近登录区()
    {
        var zones = new List<int>(3);
        var r0 = Preferences.GetInt(上次登录服务器, 1);
        if (r0 == -1)
        {
            return zones;
        }

        zones.Add(r0);
        var r1 = Preferences.GetInt(上上次登录服务器, -1);
        if (r1 == -1)
        {
            return zones;
        }

        zones.Add(r1);
        var r2 = Preferences.GetInt(上上上次登录服务器, -1);
        if (r2 != -1)
        {
            zones.Add(r2);
        }

        return zones;
    }

    /// <summary>The zone list, newest zone first.</summary>
    public IReadOnlyList<int> 区服列表() => [.. Enumerable.Range(1, Math.Max(已开放区数, 0)).Reverse()];

    /// <summary>Chooses a zone: the recent-zone preferences move down one place and the saved zone changes (it
    /// reaches the device at the next save).</summary>
    public void 选区(int 区)
    {
        if (区 is < 1 or > 最大区数)
        {
            Log.Warning($"zone {区} is out of range and was not chosen");
            return;
        }

        var a = Preferences.GetInt(上次登录服务器, -1);
        var b = Preferences.GetInt(上上次登录服务器, -1);
        if (区 != a)
        {
            Preferences.SetInt(上次登录服务器, 区);
            Preferences.SetInt(上上次登录服务器, a);
            Preferences.SetInt(上上上次登录服务器, 区 == b ? -1 : b);
        }

        已存账号.区服 = 区;
        视图?.关闭选区面板(通过区数获得区名(区));
    }

    /// <summary>Developer load test: 20 register messages on the text channel, 5 ms apart.</summary>
    public static void 发送请求()
    {
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(5);
            var reply = 服务器请求C.向服务器发送请求("1001^" + Guid.NewGuid().ToString("N") + "^" + NetSettings.LoadTestPassword);
            Log.Debug("load test reply: " + reply);
        }
    }

    /// <summary>Developer load test: <see cref="发送请求"/> on twelve threads at once.</summary>
    public static void Start1()
    {
        for (var i = 0; i < 12; i++)
        {
            new Thread(发送请求) { IsBackground = true, Name = "load test " + i.ToString(CultureInfo.InvariantCulture) }.Start();
        }
    }

    /// <summary>Register, login-check and enter requests (<see cref="账号请求"/>). Null (nothing is sent) when the
    /// password is not valid Unicode, which would otherwise go out as replacement marks.</summary>
    internal static byte[]? 账号密码请求(byte operation, long number, string 密码) =>
        服务器请求C.是有效文本(密码) ? 账号请求.写(operation, number, 密码) : null;
}
