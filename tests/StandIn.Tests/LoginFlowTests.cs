using Client.Net;

namespace StandIn.Tests;

/// <summary>The login screen's logic against the stand-in, over real loopback sockets.</summary>
public class LoginFlowTests
{
    private sealed class View : I登录注册视图
    {
        public readonly List<string> Calls = [];

        public void 显示进入游戏面板(string 区名) => Calls.Add("进入游戏面板:" + 区名);

        public void 显示选区面板(IReadOnlyList<int> 最近登录区, IReadOnlyList<int> 区服列表) =>
            Calls.Add($"选区面板:{string.Join(",", 最近登录区)}|{string.Join(",", 区服列表)}");

        public void 关闭选区面板(string 区名) => Calls.Add("关闭选区面板:" + 区名);

        public void 填写注册输入(string 账号, string 密码) => Calls.Add("填写注册输入");
    }

    /// <summary>A login screen whose clock moves ten seconds per reading, so the two-second rule never bites.</summary>
    private static 登录注册C NewLogin(View view)
    {
        // The lambda captures this variable, so successive readings give 10, 20, 30 and so on.
        var now = 0f;
        return new 登录注册C { 视图 = view, 当前时间 = () => now += 10 };
    }

    [Fact]
    public void Register_check_choose_a_zone_and_enter()
    {
        using var scope = new StandInScope();
        var view = new View();
        var login = NewLogin(view);

        login.启动();
        Assert.Equal(3, login.已开放区数);
        Assert.Empty(view.Calls); // nothing saved yet

        login.点击提交注册("13912345678", "门派口令1");
        login.点击提交注册("13912345678", "another");
        // The second attempt fails because the number is taken, whatever its password, and it
        // opens no panel.
        Assert.Equal(["注册成功!", "该手机号已经注册过了!"], scope.Toasts);
        Assert.Equal(["进入游戏面板:1区青石远照"], view.Calls);

        login.点击提交登录("13912345678", "wrong");
        login.点击提交登录("13999999999", "门派口令1");
        login.点击提交登录("13912345678", "门派口令1");
        // Skips the two registration toasts. A wrong password and an unregistered number give the
        // same message.
        Assert.Equal(["账号或密码输入错误!", "账号或密码输入错误!", "登录成功!"], scope.Toasts.Skip(2));

        login.打开选区面板();
        login.选区(2);
        // Skips the two entry-panel calls, one from registering and one from the successful login.
        Assert.Equal(["选区面板:1|3,2,1", "关闭选区面板:2区青石远照"], view.Calls.Skip(2));

        // Must be in place before entering, because the main screen is opened by type and hands
        // its subject to the object already listed under this name.
        var 主页 = scope.Ui.记录("主页面");
        login.点击进入江湖();

        Assert.Equal([0], 主页.初始化记录);
        // An account id is the number times 1000 plus the zone: 13912345678 in zone 2 gives
        // 13912345678002.
        Assert.Equal(new AccountService(scope.Server.Database!, scope.Options).SessionToken(13912345678002), 服务器请求C.token);
        Assert.NotEqual(0, 服务器请求C.token);
        Assert.Matches("^-?[0-9]+-?[0-9]+$", 存档控制器.Instance.当前账号.本地码);

        // The saved account, zone included, reaches the device and logs in again after a restart of both sides.
        存档控制器.Instance.存档();
        scope.Restart();
        // Drops the stores held in memory, so the values checked next come from what was saved.
        StandInScope.ReloadClientStores();
        var saved = 存档控制器.Instance.当前账号;
        Assert.Equal(("13912345678", "门派口令1", 2), (saved.账号, saved.密码, saved.区服));
        var again = NewLogin(view);
        again.启动();
        Assert.Equal("进入游戏面板:2区青石远照", view.Calls[^1]);
        Assert.True(again.登录提交());
    }

    [Theory]
    [InlineData(4, "wrong-zone")] // zone 4 is not open on this server
    [InlineData(1, "wrong-password")]
    public void Entering_with_a_bad_zone_or_password_is_refused(int zone, string password)
    {
        using var scope = new StandInScope();
        new AccountService(scope.Server.Database!, scope.Options).Register(13912345600, "right");
        // For zone 4 the password is the right one, so each case has a single fault.
        var account = 存档控制器.Instance.当前账号;
        (account.账号, account.密码, account.区服) = ("13912345600", zone == 4 ? "right" : password, zone);

        var 主页 = scope.Ui.记录("主页面");
        Assert.False(NewLogin(new View()).登录提交());

        Assert.Equal(["账号或密码输入错误!"], scope.Toasts);
        Assert.Empty(scope.Ui.打开的界面);
        Assert.Empty(主页.初始化记录);
        Assert.Equal(0, 服务器请求C.token);
    }

    [Fact]
    public void The_text_channel_registers_and_checks_accounts_and_refuses_unproven_renames()
    {
        using var scope = new StandInScope();
        Assert.Equal("10000", 服务器请求C.向服务器发送请求("1001^13912345601^123456"));
        // The same registration sent twice gets a different code, since the number is now taken.
        Assert.Equal("20025", 服务器请求C.向服务器发送请求("1001^13912345601^123456"));
        Assert.Equal("1", 服务器请求C.向服务器发送请求("10011^13912345601^123456"));
        Assert.Equal("4", 服务器请求C.向服务器发送请求("10011^13912345601^654321"));
        Assert.Equal("0", 服务器请求C.向服务器发送请求("1001^" + Guid.NewGuid().ToString("N") + "^123456"));
        Assert.Equal("0", 服务器请求C.向服务器发送请求("101~13912345601~新门派"));
        Assert.Equal("0", 服务器请求C.向服务器发送请求("nonsense"));
    }

    [Fact]
    public void The_text_channel_survives_garbage_and_silence()
    {
        // The server gives up on a silent connection after 300 ms, long before the test socket's
        // own 20 s time-out.
        using var scope = new StandInScope(o => o.ReadTimeoutMs = 300);
        using (var garbage = scope.Connect(text: true))
        {
            garbage.Send([0xFF, 0xFF, 0xFF, 0x7F]); // a length far over the limit
            var reply = StandInScope.ReadToEnd(garbage);
            // Skips the four-byte length in front of the compressed text.
            Assert.Equal("0", System.Text.Encoding.UTF8.GetString(服务器请求C.Decompress11(reply[4..])));
        }

        using (var notGzip = scope.Connect(text: true))
        {
            notGzip.Send(服务器请求C.MakePackage("not gzip at all"u8.ToArray()));
            Assert.NotEmpty(StandInScope.ReadToEnd(notGzip));
        }

        using (var silent = scope.Connect(text: true))
        {
            // Answered while the silent connection is still open; that one is then closed without
            // a byte.
            Assert.Equal("10000", 服务器请求C.向服务器发送请求("1001^13912345602^123456"));
            Assert.Empty(StandInScope.ReadToEnd(silent));
        }
    }
}
