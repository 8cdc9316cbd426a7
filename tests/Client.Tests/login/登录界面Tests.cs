using System.Text.Json.Nodes;
using Client.Framework;
using Client.Net;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using Engine.Input;
using Rules.Tables;

namespace Client.Tests.Login;

/// <summary>The login screen in the game's scene, driven by clicks and typing, against the stand-in.</summary>
[Collection(客户端状态集合.名字)]
public class 登录界面Tests
{
    private const string 手机号 = "13912345678";
    private const string 口令 = "门派口令1";

    /// <summary>
    /// Changes the account in memory and writes no file. Passed as 启动前 it is saved by the fixture;
    /// called later it stays in memory until something else saves.
    /// </summary>
    private static void 保存账号(string 账号, string 密码, int 区 = 1)
    {
        var a = 存档控制器.Instance.当前账号;
        (a.账号, a.密码, a.区服) = (账号, 密码, 区);
    }

    /// <summary>
    /// Reads the file instead of the store, so it shows what has really been written. The result is
    /// null when the file or a node on the path is missing.
    /// </summary>
    private static JsonNode? 设备上的账号(登录测试场景 s)
    {
        var file = Path.Combine(s.Folder, "client", SaveFile.FileName);
        return File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))?["善存"]?["角色信息"]?[0] : null;
    }

    [Theory]
    [InlineData("", "", 1, false)]
    [InlineData(手机号, "", 1, false)] // no password saved: the player logs in again
    [InlineData(手机号, 口令, 2, true)]
    public void At_start_the_screen_shows_the_version_asks_the_zone_count_and_offers_a_saved_account(string 账号, string 密码, int 区, bool 进入面板)
    {
        using var s = new 登录测试场景(() => 保存账号(账号, 密码, 区));

        var texts = s.Host.VisibleTexts();
        Assert.Contains("V1." + NetSettings.VersionCode, texts);
        Assert.Contains(登录注册布局.游戏名, texts);
        Assert.Equal(3, s.登录.已开放区数);
        Assert.Same(s.登录, 登录注册C.instance);
        Assert.Equal(!进入面板, s.显示着("登录注册面板"));
        Assert.Equal(进入面板, s.显示着("进入游戏面板"));
        Assert.False(s.显示着("登录面板") || s.显示着("注册面板") || s.显示着("选区面板"));
        if (进入面板)
        {
            Assert.Equal(区 + "区青石远照", s.标签("选区按钮"));
        }

        Assert.Empty(s.提示);
    }

    /// <summary>
    /// No password is saved in these rows, so the scene starts on the choice panel, where both
    /// buttons are. The login form offers the last account; the registration form stays empty.
    /// </summary>
    [Theory]
    [InlineData("", "打开登录面板", "登录账号", "")]
    [InlineData(手机号, "打开登录面板", "登录账号", 手机号)] // the last account is offered, the password typed again
    [InlineData(手机号, "打开注册面板", "账号", "")]
    public void An_opened_form_takes_the_typing_in_its_first_field(string 上次账号, string 按钮, string 首栏, string 预填)
    {
        using var s = new 登录测试场景(() => 保存账号(上次账号, ""));
        s.Host.Click(按钮);

        Assert.Same(s.Host.Get(首栏), s.Host.Events.SelectedObject);
        Assert.Equal(预填, s.Host.Get(首栏).GetComponent<Engine.UI.InputField>()!.Text);
        if (预填.Length > 0)
        {
            // Enter in the password field logs in with the offered account.
            s.Host.Click("登录密码");
            s.Host.Type("wrong-pass");
            s.Host.PressKey(Engine.Input.Key.Enter);
            // The clock was not advanced, so this may be the too-fast refusal. Either toast proves
            // that Enter reached the submit button.
            Assert.NotEmpty(s.提示);
        }
    }

    [Fact]
    public void The_screen_lies_beneath_every_layer_so_main_pages_do_not_hide_it()
    {
        using var s = new 登录测试场景();
        // Index 0 among the screen manager's children places the login screen beneath the layers,
        // which are its siblings.
        Assert.Equal(0, s.登录.GameObject.SiblingIndex);
        Assert.Same(s.管理器.GameObject, s.登录.GameObject.Parent);

        s.管理器.OpenUI("背包"); // a main page hides the default layer, not the login screen
        Assert.True(s.登录.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Registering_opens_the_enter_panel_and_puts_the_account_on_the_device()
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开注册面板");
        s.输入("账号", 手机号);
        s.输入("密码", 口令);
        s.Host.Click("提交注册");

        Assert.Equal(["注册成功!"], s.提示);
        Assert.True(s.显示着("进入游戏面板"));
        Assert.False(s.显示着("注册面板") || s.显示着("登录注册面板"));
        Assert.Equal("1区青石远照", s.标签("选区按钮"));
        Assert.Equal(手机号, (string?)设备上的账号(s)?["账号"]); // opening the enter panel saved the file
        // Asks the server's accounts, so the registration is confirmed apart from what the client
        // shows or saved.
        Assert.True(s.账号服务.Verify(long.Parse(手机号), 口令));

        // The same number again, from the choice panel.
        s.Host.Click("切换账号");
        s.Host.Click("打开注册面板");
        // Nothing is typed this time: the form still holds the number and password from before, so
        // the same account is sent again.
        s.Host.Click("提交注册");
        Assert.Equal("该手机号已经注册过了!", s.提示[^1]);
    }

    [Theory]
    [InlineData("", 口令, "请输入用户名")]
    [InlineData(手机号, "", "请输入密码")]
    [InlineData("1391234567", 口令, "用户名错误")] // ten digits
    [InlineData("03912345678", 口令, "用户名错误")] // leading zero
    public void Registration_is_refused_before_sending_when_the_inputs_break_the_rules(string 账号, string 密码, string toast)
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开注册面板");
        s.输入("账号", 账号);
        s.输入("密码", 密码);
        s.Host.Click("提交注册");

        Assert.Equal([toast], s.提示);
        Assert.True(s.显示着("注册面板"));
        // long.Parse throws on empty text, so the row without an account skips the server check.
        if (账号.Length > 0)
        {
            Assert.False(s.账号服务.Verify(long.Parse(账号), 口令));
        }
    }

    [Fact]
    public void Account_inputs_take_digits_only_and_passwords_show_stars()
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开登录面板");
        // Letters, the dash, the space and the full-width ３ are dropped, which leaves 139124.
        s.输入("登录账号", "139a-b 12３4");
        s.输入("登录密码", "ab1");

        Assert.Equal("139124", s.Host.Get("登录账号").GetComponent<Engine.UI.InputField>()!.Text);
        Assert.Equal("ab1", s.Host.Get("登录密码").GetComponent<Engine.UI.InputField>()!.Text);
        // The field keeps the real password while the screen draws one star per character, so the
        // stored text and the visible text are checked separately.
        var shown = s.Host.VisibleTexts(s.Host.Get("登录面板"));
        Assert.Contains("139124", shown);
        Assert.Contains("***", shown);
        Assert.DoesNotContain("ab1", shown);

        s.输入("登录账号", new string('9', 30));
        Assert.Equal(登录注册C.账号最大长度, s.Host.Get("登录账号").GetComponent<Engine.UI.InputField>()!.Text.Length);
    }

    [Fact]
    public void The_login_check_accepts_the_right_password_only()
    {
        using var s = new 登录测试场景();
        s.账号服务.Register(long.Parse(手机号), 口令);
        s.Host.Advance(2);
        s.Host.Click("打开登录面板");
        s.输入("登录账号", 手机号);
        s.输入("登录密码", "wrong");
        s.Host.Click("提交登录");
        Assert.Equal(["账号或密码输入错误!"], s.提示);
        Assert.True(s.显示着("登录面板"));

        // The wrong password was still an accepted click and restarted the two seconds, so the
        // clock must move on before the next try.
        s.Host.Advance(2);
        s.Host.Click("登录密码");
        // End puts the caret behind the last character, so that five Backspaces remove the whole
        // of "wrong".
        s.Host.PressKey(Key.End);
        for (var i = 0; i < "wrong".Length; i++)
        {
            s.Host.PressKey(Key.Backspace);
        }

        s.Host.Type(口令);
        s.Host.Click("提交登录");

        Assert.Equal(["账号或密码输入错误!", "登录成功!"], s.提示);
        Assert.True(s.显示着("进入游戏面板"));
        Assert.False(s.显示着("登录面板"));
        Assert.Equal((手机号, 口令), (存档控制器.Instance.当前账号.账号, 存档控制器.Instance.当前账号.密码));
    }

    [Fact]
    public void Login_clicks_less_than_two_seconds_apart_are_refused_on_the_engine_clock()
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开登录面板");
        s.输入("登录账号", 手机号);
        s.输入("登录密码", 口令);

        // Still within two seconds of start: the last-click time starts at 0.
        s.Host.Click("提交登录");
        Assert.Equal(["点击过快，请两秒后再点"], s.提示);
        Assert.Equal(0f, s.登录.上次点击登录时间戳);

        s.Host.Advance(2);
        s.Host.Click("提交登录"); // accepted: the number is not registered
        var accepted = s.登录.上次点击登录时间戳;
        // The tolerance allows for frames that pass between the click and this reading.
        Assert.Equal((float)Time.RealTime, accepted, 0.1f);
        Assert.Equal("账号或密码输入错误!", s.提示[^1]);

        s.Host.Advance(1.5f);
        s.Host.Click("提交登录");
        Assert.Equal("点击过快，请两秒后再点", s.提示[^1]);
        Assert.Equal(accepted, s.登录.上次点击登录时间戳);

        // Now 2.0 seconds have passed since the accepted click. Had the refused click at 1.5 been
        // stored, just 0.5 would have passed and this one would be refused as well.
        s.Host.Advance(0.5f);
        s.Host.Click("提交登录");
        Assert.Equal("账号或密码输入错误!", s.提示[^1]);
        Assert.True(s.登录.上次点击登录时间戳 > accepted);
    }

    [Fact]
    public void Entering_keeps_the_token_and_opens_the_home_page_with_0_without_logging_credentials()
    {
        using var s = new 登录测试场景(() => 保存账号(手机号, 口令, 2));
        s.账号服务.Register(long.Parse(手机号), 口令);
        // Opened before the click so that the whole enter exchange is captured.
        using var log = new LogCapture();

        s.Host.Click("进入江湖按钮");

        // The session id is the account followed by three digits for the zone: 13912345678 in zone
        // 2 gives 13912345678002.
        var token = s.账号服务.SessionToken(13912345678002);
        Assert.NotNull(token);
        Assert.Equal(token, 服务器请求C.token);
        // The home page opened and, the new sect having no name yet, handed over to the naming flow.
        Assert.True(s.管理器.UI已打开字典.ContainsKey("主页面"));
        // Two numbers, either of which may be negative, joined without a separator.
        Assert.Matches("^-?[0-9]+-?[0-9]+$", 存档控制器.Instance.当前账号.本地码);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(口令) || l.Message.Contains(token.Value.ToString()));
    }

    /// <summary>
    /// In the first row the server answers that the password is wrong. In the second it is stopped
    /// after the scene has started, so the zone count still succeeds and the enter request is the
    /// one left unanswered.
    /// </summary>
    [Theory]
    [InlineData(false, "账号或密码输入错误!")]
    [InlineData(true, "登录失败!")]
    public void A_refused_or_unanswered_enter_stays_on_the_screen(bool 服务器停了, string toast)
    {
        using var s = new 登录测试场景(() => 保存账号(手机号, "not-the-password"));
        s.账号服务.Register(long.Parse(手机号), 口令);
        if (服务器停了)
        {
            s.Server.Stop();
        }

        s.Host.Click("进入江湖按钮");

        Assert.Equal([toast], s.提示);
        Assert.Equal(0, 服务器请求C.token);
        Assert.False(s.管理器.UI已打开字典.ContainsKey("主页面"));
        Assert.True(s.显示着("进入游戏面板"));
    }

    [Fact]
    public void A_review_build_registers_a_random_account_into_the_inputs_and_asks_no_zone_count()
    {
        // Must be set before the scene is built, because the constructor's first frame starts the
        // login. The finally block puts this static back so that later tests get a normal start.
        GameConfig.送审包 = true;
        try
        {
            using var s = new 登录测试场景();
            var 账号 = s.Host.Get("账号").GetComponent<Engine.UI.InputField>()!.Text;
            Assert.Matches("^[1-9][0-9]{10}$", 账号);
            Assert.Equal(NetSettings.ReviewBuildPassword, s.Host.Get("密码").GetComponent<Engine.UI.InputField>()!.Text);
            Assert.Equal(["注册成功!"], s.提示);
            Assert.True(s.显示着("进入游戏面板"));
            Assert.True(s.账号服务.Verify(long.Parse(账号), NetSettings.ReviewBuildPassword));
            Assert.Equal(1, s.登录.已开放区数);
        }
        finally
        {
            GameConfig.送审包 = false;
        }
    }

    [Fact]
    public void Quitting_the_application_writes_the_saved_account()
    {
        using var s = new 登录测试场景();
        // Set after the scene has started, so the change exists in memory alone and the file that
        // appears later must come from quitting.
        保存账号("13900000001", "pw", 5); // nothing has saved since start
        Assert.Null(设备上的账号(s));

        s.Host.Quit();

        Assert.Equal(5, (int?)设备上的账号(s)?["区服"]);
    }

    [Fact]
    public void Every_control_of_the_screen_is_inside_the_window()
    {
        using var s = new 登录测试场景();
        var canvas = s.Host.Scene.CanvasSize;
        var panels = new[] { "登录注册面板", "登录面板", "注册面板", "进入游戏面板", "选区面板" };
        // Panels hidden at start are switched on in turn so that their contents can be measured.
        // Parts that stay inactive inside them are skipped; a control may touch the canvas edge
        // but not cross it.
        foreach (var panel in panels)
        {
            var o = s.Host.Get(panel);
            o.SetActive(true);
            foreach (var c in o.SelfAndDescendants().Where(d => d.ActiveInHierarchy))
            {
                var r = c.Transform.WorldRect;
                Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= canvas.X && r.YMax <= canvas.Y,
                    $"{c.PathName} at {r} lies outside the {canvas.X}x{canvas.Y} canvas");
            }
        }
    }
}
