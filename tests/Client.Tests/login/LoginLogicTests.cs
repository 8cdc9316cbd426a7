/*
 * Tests 登录注册C directly, without a scene or a server. Crafted byte arrays go straight into its
 * reply handlers, while a recording view notes the panels it asks for. NetTestScope is opened
 * first and collects the toasts; where a request is really sent, RequestPort points at a closed
 * port so that it fails. Results show in the return value, the toasts, the view calls and shared
 * statics such as 存档控制器.Instance, Preferences and 服务器请求C.token. Because those statics are shared,
 * the class joins a collection, whose tests xUnit does not run in parallel.
 */
using Client.Net;
using Engine;

namespace Client.Tests.Net;

/// <summary>The login screen's logic with crafted replies; the same logic against a live server is tested with
/// the stand-in server.</summary>
[Collection(客户端状态集合.名字)]
public class LoginLogicTests
{
    /// <summary>
    /// Writes each call as one string, in call order, so comparing the whole list also catches an
    /// extra, missing or reordered call.
    /// </summary>
    private sealed class RecordingView : I登录注册视图
    {
        public readonly List<string> Calls = [];

        public void 显示进入游戏面板(string 区名) => Calls.Add("进入游戏面板:" + 区名);

        /// <summary>
        /// Recent zones stand left of the bar and the zone list right of it: [1] and [3, 2, 1]
        /// become "选区面板:1|3,2,1".
        /// </summary>
        public void 显示选区面板(IReadOnlyList<int> 最近登录区, IReadOnlyList<int> 区服列表) =>
            Calls.Add($"选区面板:{string.Join(",", 最近登录区)}|{string.Join(",", 区服列表)}");

        public void 关闭选区面板(string 区名) => Calls.Add("关闭选区面板:" + 区名);

        /// <summary>
        /// Records the call without its values, because the review-build account is random and
        /// could not be matched against a fixed string.
        /// </summary>
        public void 填写注册输入(string 账号, string 密码) => Calls.Add("填写注册输入");
    }

    /// <summary>
    /// The clock stands still at the given time. At the default 0 a login click falls under the
    /// two-second refusal, so a test that submits a login passes a later time.
    /// </summary>
    private static (登录注册C Login, RecordingView View) NewLogin(float now = 0)
    {
        var view = new RecordingView();
        var login = new 登录注册C { 视图 = view, 当前时间 = () => now };
        return (login, view);
    }

    /// <summary>
    /// The last-click time starts at 0, so 1.5 is refused and exactly 2.0 is accepted. Had the
    /// refused click been stored, 2.0 would be just 0.5 after it and refused too. From 2.0 on, 3.9
    /// is 1.9 later and refused again.
    /// </summary>
    [Fact]
    public void A_login_click_in_the_first_two_seconds_is_refused_without_moving_the_clock()
    {
        using var scope = new NetTestScope();
        var now = 1.5f;
        // The lambda reads the local variable at each call, so assigning now further down moves
        // the login's clock.
        var login = new 登录注册C { 当前时间 = () => now };
        NetSettings.RequestPort = NetTestScope.ClosedPort(); // an accepted click fails with "登录失败!"

        login.点击提交登录("13800000000", "pw");
        Assert.Equal(["点击过快，请两秒后再点"], scope.Toasts);
        Assert.Equal(0f, login.上次点击登录时间戳);

        now = 2.0f;
        login.点击提交登录("13800000000", "pw");
        // The click counts from the moment it is accepted, even though its request then fails.
        Assert.Equal(2.0f, login.上次点击登录时间戳);
        Assert.Equal("登录失败!", scope.Toasts[^1]);

        now = 3.9f;
        login.点击提交登录("13800000000", "pw");
        Assert.Equal("点击过快，请两秒后再点", scope.Toasts[^1]);
        Assert.Equal(2.0f, login.上次点击登录时间戳);
    }

    /// <summary>
    /// Time 100 rules out the two-second refusal as the cause. A timestamp still at 0 shows that a
    /// click with bad inputs does not start the waiting time. The 17-digit number fits 64 bits by
    /// itself, but not once three zone digits are appended, as in 13912345678002 for zone 2.
    /// </summary>
    [Theory]
    [InlineData("", "pw", "请输入用户名")]
    [InlineData("13800000000", "", "请输入密码")]
    [InlineData("abc00000000", "pw", "用户名错误")]
    [InlineData("92233720368547758", "pw", "用户名错误")]
    public void Login_inputs_are_checked_before_anything_is_sent(string account, string password, string toast)
    {
        using var scope = new NetTestScope();
        var (login, _) = NewLogin(now: 100);
        login.点击提交登录(account, password);
        Assert.Equal([toast], scope.Toasts);
        Assert.Equal(0f, login.上次点击登录时间戳);
    }

    /// <summary>
    /// The clock is at 0 here, yet the valid row reaches the network, so registration has no
    /// two-second rule. Its toast comes from the failed request, which sets it apart from the rows
    /// refused by the input checks. One toast per row means that checking stops at the first broken
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("", "pw", "请输入用户名")]
    [InlineData("13800000000", "", "请输入密码")]
    [InlineData("1380000000", "pw", "用户名错误")] // ten characters
    [InlineData("03800000000", "pw", "用户名错误")] // starts with 0
    [InlineData("1380000000x", "pw", "用户名错误")]
    [InlineData("13800 00000", "pw", "用户名错误")]
    [InlineData("92233720368547758", "pw", "用户名错误")] // the id would not fit 64 bits
    [InlineData("13800000000", "pw", "注册失败!")] // accepted, but nothing answers
    public void Registration_inputs_follow_the_account_rules(string account, string password, string toast)
    {
        using var scope = new NetTestScope();
        NetSettings.RequestPort = NetTestScope.ClosedPort();
        var (login, _) = NewLogin();
        login.点击提交注册(account, password);
        Assert.Equal([toast], scope.Toasts);
    }

    /// <summary>
    /// The status is a 16-bit number, low byte first: 0x39, 0x4E reads as 0x4E39 = 20025. Fewer
    /// than two bytes count as a failed request, while a complete but unlisted status such as 1 is
    /// refused without a toast.
    /// </summary>
    public static TheoryData<byte[]?, string[], bool> RegisterReplies() => new()
    {
        { null, ["注册失败!"], false },
        { [0], ["注册失败!"], false }, // the one zero byte after a global status
        { [0x10], ["注册失败!"], false }, // cut short
        { [0x39, 0x4E], ["该手机号已经注册过了!"], false }, // 20025
        { [0x10, 0x27], ["注册成功!"], true }, // 10000
        { [0x01, 0x00], [], false },
    };

    [Theory]
    [MemberData(nameof(RegisterReplies))]
    public void Register_replies(byte[]? reply, string[] toasts, bool saved)
    {
        using var scope = new NetTestScope();
        var (login, view) = NewLogin();
        Assert.Equal(saved, login.注册返回处理(reply, "13800000000", "pw"));
        Assert.Equal(toasts, scope.Toasts);
        var account = 存档控制器.Instance.当前账号;
        // Success stores the account that was passed in, since the reply carries none; any other
        // reply must leave the fresh store as it was.
        Assert.Equal(saved ? ("13800000000", "pw") : ("", ""), (account.账号, account.密码));
        Assert.Equal(saved ? ["进入游戏面板:1区青石远照"] : [], view.Calls);
    }

    /// <summary>
    /// Here the first byte alone is the status, so a single 0 is a complete reply and is refused
    /// silently, where registration calls it a failure. In the last row the 1s after the 7 must not
    /// be taken for success.
    /// </summary>
    public static TheoryData<byte[]?, string[], bool> LoginCheckReplies() => new()
    {
        { null, ["登录失败!"], false },
        { [], ["登录失败!"], false },
        { [4], ["账号或密码输入错误!"], false },
        { [1], ["登录成功!"], true },
        { [0], [], false },
        { [7, 1, 1], [], false },
    };

    [Theory]
    [MemberData(nameof(LoginCheckReplies))]
    public void Login_check_replies(byte[]? reply, string[] toasts, bool saved)
    {
        using var scope = new NetTestScope();
        var (login, view) = NewLogin();
        Assert.Equal(saved, login.登录验证返回处理(reply, "13800000009", "pw9"));
        Assert.Equal(toasts, scope.Toasts);
        Assert.Equal(saved ? "13800000009" : "", 存档控制器.Instance.当前账号.账号);
        Assert.Equal(saved, view.Calls.Contains("进入游戏面板:1区青石远照"));
        if (saved)
        {
            // Opening the enter panel writes the saved file.
            NetTestScope.ReloadStores();
            Assert.Equal("pw9", 存档控制器.Instance.当前账号.密码);
        }
    }

    /// <summary>
    /// A valid reply is a 1 followed by a 32-bit count, low byte first: 0xE7, 0x03 gives 999.
    /// Counts from 1 to 999 are accepted; four 0xFF bytes read as -1 and are refused. An expected
    /// value of -1 marks a refused row, where the count keeps its default of 1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 3, 0, 0, 0 }, 3)]
    [InlineData(new byte[] { 1, 0xE7, 0x03, 0, 0 }, 999)]
    [InlineData(new byte[] { 1, 0xE8, 0x03, 0, 0 }, -1)] // 1000
    [InlineData(new byte[] { 1, 0, 0, 0, 0 }, -1)]
    [InlineData(new byte[] { 1, 0xFF, 0xFF, 0xFF, 0xFF }, -1)]
    [InlineData(new byte[] { 1, 3, 0, 0 }, -1)] // cut short
    [InlineData(new byte[] { 0, 3, 0, 0, 0 }, -1)]
    [InlineData(null, -1)]
    public void Zone_count_replies(byte[]? reply, int zones)
    {
        using var scope = new NetTestScope();
        var (login, _) = NewLogin();
        Assert.Equal(zones > 0, login.区服信息返回处理(reply));
        Assert.Equal(zones > 0 ? zones : 1, login.已开放区数);
        Assert.Equal(zones > 0 ? [] : ["读取失败!"], scope.Toasts);
    }

    /// <summary>
    /// The local code is two decimal numbers joined without a separator. Bytes 2-4 hold the token's
    /// upper bytes 33 22 11 and bytes 5-9 are zero, so the first number is 0x112233 = 1122867 and
    /// the code reads "1122867-987654321".
    /// </summary>
    [Fact]
    public void Enter_reply_keeps_the_token_and_the_overlapping_local_code_and_opens_the_home_page()
    {
        using var scope = new NetTestScope();
        var (login, _) = NewLogin();
        // Eighteen bytes are needed: the status at 0, the token at 1-4, the first number at 2-9
        // and the second at 10-17.
        var reply = new byte[18];
        reply[0] = 1;
        new WireWriter().Int32(0x11223344).ToArray().CopyTo(reply, 1);
        new WireWriter().Int64(-987654321).ToArray().CopyTo(reply, 10);
        var first = BitConverter.ToInt64(reply, 2); // bytes 2-9 share three bytes with the token
        var 主页 = scope.Ui.记录("主页面");
        // Capturing starts before the reply is handled, so that a token or local code logged on
        // the way would be seen.
        using var log = new LogCapture();

        Assert.True(login.登录返回处理(reply));

        Assert.Equal(0x11223344, 服务器请求C.token);
        Assert.Equal(first.ToString() + "-987654321", 存档控制器.Instance.当前账号.本地码);
        // One entry with value 0: the page was opened once, with 0 as its argument.
        Assert.Equal([0], 主页.初始化记录);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(0x11223344.ToString()) || l.Message.Contains("-987654321"));
    }

    /// <summary>
    /// The 17-byte row has status 1 and a whole token in bytes 1-4, so it passes only if the length
    /// is checked before anything is stored. The starting token 77 would also reveal a reset to 0.
    /// A null toast stands for a silent refusal.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 4 }, "账号或密码输入错误!")]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17 }, "登录失败!")] // one byte short
    [InlineData(null, "登录失败!")]
    [InlineData(new byte[] { 0 }, null)]
    public void Enter_failures_keep_the_token(byte[]? reply, string? toast)
    {
        using var scope = new NetTestScope();
        服务器请求C.token = 77;
        var (login, _) = NewLogin();
        var 主页 = scope.Ui.记录("主页面");
        Assert.False(login.登录返回处理(reply));
        Assert.Equal(77, 服务器请求C.token);
        Assert.Equal(toast is null ? [] : [toast], scope.Toasts);
        Assert.Empty(scope.Ui.打开的界面);
        Assert.Empty(主页.初始化记录);
    }

    [Fact]
    public void Enter_with_an_unusable_saved_account_is_refused_before_sending()
    {
        using var scope = new NetTestScope();
        var (login, _) = NewLogin();
        // Written straight into the store, past the form's checks, so 登录提交 has to check the
        // account itself. A request that went out and failed would give "登录失败!" instead.
        存档控制器.Instance.当前账号.账号 = "12ab";
        Assert.False(login.登录提交());
        Assert.Equal(["用户名错误"], scope.Toasts);
    }

    [Fact]
    public void With_no_preferences_one_recent_zone_is_offered_and_the_list_runs_newest_first()
    {
        using var scope = new NetTestScope();
        var (login, view) = NewLogin();
        login.已开放区数 = 3;
        login.打开选区面板();
        Assert.Equal(["选区面板:1|3,2,1"], view.Calls);
    }

    /// <summary>
    /// Before the choice the places hold 3, 2, 1, latest first. Choosing 5 pushes 1 out. Choosing 2
    /// puts 2 first and 3 second; the third place would repeat 2, so it gets -1, and 1 is lost as
    /// well. Choosing 3, already first, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 3, -1 })]
    [InlineData(1, new[] { 1, 3, 2 })]
    [InlineData(3, new[] { 3, 2, 1 })]
    [InlineData(5, new[] { 5, 3, 2 })]
    public void Choosing_a_zone_moves_the_recent_zones_down(int chosen, int[] after)
    {
        using var scope = new NetTestScope();
        Preferences.SetInt(登录注册C.上次登录服务器, 3);
        Preferences.SetInt(登录注册C.上上次登录服务器, 2);
        Preferences.SetInt(登录注册C.上上上次登录服务器, 1);
        var (login, view) = NewLogin();

        login.选区(chosen);

        // The default -9 tells a key that was never written from a stored -1.
        Assert.Equal(after, new[]
        {
            Preferences.GetInt(登录注册C.上次登录服务器, -9),
            Preferences.GetInt(登录注册C.上上次登录服务器, -9),
            Preferences.GetInt(登录注册C.上上上次登录服务器, -9),
        });
        Assert.Equal(chosen, 存档控制器.Instance.当前账号.区服);
        Assert.Equal([$"关闭选区面板:{chosen}区青石远照"], view.Calls);
        Assert.Equal([.. after.Where(z => z != -1)], 登录注册C.最近登录区());
    }

    /// <summary>
    /// -1 marks an empty place, and reading stops there: in 4, -1, 5 the 5 stays hidden. A stored
    /// -1 in the first place gives no zones at all, unlike missing preferences, which give zone 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 5, new int[0])]
    [InlineData(4, -1, 5, new[] { 4 })]
    [InlineData(4, 6, -1, new[] { 4, 6 })]
    public void Recent_zone_buttons_stop_at_the_first_empty_place(int r0, int r1, int r2, int[] shown)
    {
        using var scope = new NetTestScope();
        Preferences.SetInt(登录注册C.上次登录服务器, r0);
        Preferences.SetInt(登录注册C.上上次登录服务器, r1);
        Preferences.SetInt(登录注册C.上上上次登录服务器, r2);
        Assert.Equal(shown, 登录注册C.最近登录区());
    }

    /// <summary>
    /// The zone count fails on both starts, yet the second opens the panel, so opening depends on
    /// the saved account and password and not on that answer.
    /// </summary>
    [Fact]
    public void Start_asks_the_zone_count_and_opens_the_enter_panel_only_with_a_full_saved_account()
    {
        using var scope = new NetTestScope();
        NetSettings.RequestPort = NetTestScope.ClosedPort();
        存档控制器.Instance.当前账号.账号 = "13800000000";
        var (login, view) = NewLogin();

        login.启动();
        Assert.Empty(view.Calls); // no saved password
        Assert.Equal(["读取失败!"], scope.Toasts);

        存档控制器.Instance.当前账号.密码 = "pw";
        login.启动();
        Assert.Equal(["进入游戏面板:1区青石远照"], view.Calls);
    }

    [Fact]
    public void A_start_up_notice_is_shown_on_the_first_start_only()
    {
        using var scope = new NetTestScope();
        NetSettings.RequestPort = NetTestScope.ClosedPort();
        var (login, _) = NewLogin();
        登录注册数据.instance.启动通知 = "本地存档已损坏";

        login.启动();
        login.启动();

        // Counts this one text because each start also adds a toast for the failed zone count.
        Assert.Equal(1, scope.Toasts.Count(t => t == "本地存档已损坏"));
        Assert.Null(登录注册数据.instance.启动通知);
    }

    /// <summary>
    /// The account is stored and the panel opened although the registration gets no answer, so
    /// neither waits for success. The view is asked for the panel first and the inputs second.
    /// </summary>
    [Fact]
    public void A_review_build_registers_a_random_eleven_digit_account_with_the_review_password()
    {
        using var scope = new NetTestScope();
        NetSettings.RequestPort = NetTestScope.ClosedPort();
        NetSettings.ReviewBuildPassword = "review";
        var (login, view) = NewLogin();

        login.启动(送审包: true);

        var account = 存档控制器.Instance.当前账号;
        Assert.Matches("^[1-9][0-9]{10}$", account.账号);
        Assert.Equal("review", account.密码);
        Assert.Equal(["进入游戏面板:1区青石远照", "填写注册输入"], view.Calls);
        Assert.Equal(["注册失败!"], scope.Toasts); // sent; nothing answered; no zone count asked
    }

    [Fact]
    public void The_version_text_and_zone_names()
    {
        NetSettings.VersionCode = "42";
        // No NetTestScope is open here, so the changed version code has to be put back by hand or
        // it would leak into later tests.
        try
        {
            Assert.Equal("V1.42", 登录注册C.版本文本);
            Assert.Equal("12区青石远照", 登录注册C.通过区数获得区名(12));
        }
        finally
        {
            NetSettings.ResetToDefaults();
        }
    }

    /// <summary>
    /// Byte 0 is the operation, the next eight the account with its low byte first (14 = 0x0E),
    /// then four for the length 3, then the password: 16 bytes in all.
    /// </summary>
    [Fact]
    public void Account_requests_carry_the_number_and_the_password_with_a_32_bit_length()
    {
        Assert.Equal(
            [101, 0x0E, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c'],
            登录注册C.账号密码请求(101, 14, "abc"));
    }
}
