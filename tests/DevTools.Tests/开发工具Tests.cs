/*
 * Runs the developer tools inside a local game scene and checks what they send, show and write.
 * The constructor points the data folder, settings and transport at test versions; the scripted
 * transport records each payload in _发出 and answers through _应答. A test usually installs the tools
 * with 装, presses a key or clicks a button, steps the host and compares the recorded bytes. Tests
 * that need real replies switch to TCP and a server on a free loopback port. Dispose restores the
 * static state, which would otherwise leak into the next test.
 */
using Client;
using Client.Framework;
using Client.Local.Chapters;
using Client.Local.Home;
using Client.Local.Placeholders;
using Client.Net;
using Engine;
using Engine.Input;
using Engine.UI;
using StandIn;

namespace DevTools.Tests;

/// <summary>The tools in a local game: the keys, the panel, the test login, the load run and the text dump.</summary>
public sealed class 开发工具Tests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<byte[]> _发出 = [];
    /// <summary>
    /// Null stands for no reply. The transport reads this field at each request, so a test can
    /// replace it after the constructor has run.
    /// </summary>
    private Func<byte[], byte[]?> _应答 = _ => null;
    private readonly string _目录 = Directory.CreateTempSubdirectory("devtools").FullName;

    public 开发工具Tests()
    {
        DataPaths.DataDirectory = _目录;
        设置存储.当前 = new 内存设置存储();
        测试链路.传输工厂 = (_, _) => new 脚本传输(p =>
        {
            // Requests can arrive from threads other than the test's, so adding to the list is
            // guarded. The answer is produced outside the lock.
            lock (_发出)
            {
                _发出.Add(p);
            }

            return _应答(p);
        });
        本地场景.搭建(_host.Scene, new 本地选项(开发键: true));
        // After the scene: building it starts the client afresh, settings included.
        开发设置.当前 = 开发设置.从文本("""{"测试密码": "abc123", "批量前缀": ["20000000","20000001","20000002","20000003","20000004","20000005"]}""");
        // Account and server number together form the id in the requests: 13800000000 * 1000 + 1 =
        // 13800000000001.
        存档控制器.Instance.当前账号.账号 = "13800000000";
        存档控制器.Instance.当前账号.区服 = 1;
        _host.Step(2);
    }

    /// <summary>
    /// The host goes first, while the state its scene uses is still in place. The data folder
    /// setting is cleared before the folder itself is deleted.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        客户端状态.全部重置();
        测试链路.传输工厂 = (h, p) => new Tcp请求传输(h, p);
        测试链路.当前 = null;
        DataPaths.DataDirectory = null;
        Directory.Delete(_目录, true);
    }

    /// <summary>
    /// Installs the tools into the running scene. Tests that need special settings assign them
    /// before calling this.
    /// </summary>
    private 开发工具C 装() => 开发工具.安装(_host.Scene, 本地: true).GetComponent<开发工具C>()!;

    /// <summary>
    /// The counterpart of the other tests: the same keys, without 装, must leave no object, no
    /// request and no dump file.
    /// </summary>
    [Fact]
    public void Without_the_tools_installed_the_keys_do_nothing_and_no_panel_exists()
    {
        foreach (var k in new[] { Key.P, Key.K, Key.A, Key.Space, Key.B, Key.M })
        {
            _host.PressKey(k);
            _host.Step();
        }

        Assert.Null(_host.Scene.Find("开发工具"));
        Assert.Null(_host.Scene.Find(后台测试布局.名字));
        Assert.Empty(_发出);
        Assert.False(File.Exists(Path.Combine(_目录, 页面文本抓取工具.默认文件名)));
    }

    [Fact]
    public void P_opens_the_panel_and_K_sends_a_test_battle_to_the_test_host_but_not_while_a_field_has_the_keys()
    {
        var c = 装();
        _host.PressKey(Key.P);
        _host.Step();
        Assert.NotNull(c.面板);
        Assert.True(c.面板!.GameObject.ActiveInHierarchy);

        var 字段 = c.面板.GameObject.FindDeep("Inp_账号")!;
        // A selected input field takes the key press, so K must not send. Once the selection is
        // cleared the same key sends exactly one request.
        EventSystem.Current!.SetSelectedGameObject(字段);
        _host.PressKey(Key.K);
        _host.Step();
        Assert.Empty(_发出);

        EventSystem.Current.SetSelectedGameObject(null);
        _host.PressKey(Key.K);
        _host.Step();
        Assert.Equal([[100, 4, .. BitConverter.GetBytes(13800000000001L), 0]], _发出);
    }

    [Fact]
    public async Task The_older_maps_victory_panel_carries_the_test_scripts_only_in_a_developer_run_and_still_shows_its_victory()
    {
        UIManager.instance!.OpenUI(闯江湖C布局.界面名);
        _host.Step(2);
        var 战斗 = UIManager.instance.UI已打开字典[闯江湖C布局.界面名].GetComponent<闯江湖C>()!.战斗!;
        // The panel is opened before the tools are installed. The script must be absent now and
        // appear on this same panel after 装 and one step.
        Assert.Null(战斗.GetComponent<战斗测试C>());

        using var 服务 = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        服务.Start();
        // Port 0 lets the system choose a free port, so the real number is known only after Start.
        var 端口 = ((System.Net.IPEndPoint)服务.LocalEndpoint).Port;
        开发设置.当前 = 开发设置.从文本($$"""{"DES密钥": "abcdefgh", "DES向量": "12345678", "TCP测试端口": {{端口}}}""");
        装();
        _host.Step();
        var 测试 = 战斗.GetComponent<战斗测试C>()!;
        Assert.Equal(("abcdefgh", "12345678"), (测试.strKey, 测试.strIV));

        // The test host decrypts what it is sent and answers in plain text.
        var 应答 = Task.Run(() =>
        {
            using var c = 服务.AcceptTcpClient();
            var s = c.GetStream();
            var buf = new byte[1024];
            var n = s.Read(buf, 0, buf.Length);
            var 收 = 测试.Decrypt(System.Text.Encoding.ASCII.GetString(buf, 0, n));
            s.Write(System.Text.Encoding.UTF8.GetBytes("收到" + 收));
        });
        // This call blocks until the reply arrives, which is why the server side runs in a task of
        // its own.
        Assert.Equal("收到1004~aaaaa", 测试.向服务器发送请求("1004~aaaaa"));
        // Awaiting the task brings out any failure on the server side, and the limit keeps a lost
        // connection from hanging the test.
        await 应答.WaitAsync(TimeSpan.FromSeconds(10));

        // The added script must not disturb the panel's normal work: it still opens and shows the
        // second argument, 20, in T银两获得.
        战斗.开启战斗_江湖(10, 20, 5);
        Assert.True(战斗.GameObject.ActiveInHierarchy);
        Assert.Equal("20", 战斗.T银两获得!.Value);
    }

    /// <summary>
    /// The settings made in the constructor hold no key, so strKey stays null. Encrypt throws in
    /// that case, while the two sending methods report failure by returning null and false.
    /// </summary>
    [Fact]
    public void The_victory_panels_scripts_refuse_without_their_settings()
    {
        UIManager.instance!.OpenUI(闯江湖C布局.界面名);
        装();
        _host.Step(2);
        var 测试 = UIManager.instance.UI已打开字典[闯江湖C布局.界面名].GetComponent<闯江湖C>()!.战斗!.GetComponent<战斗测试C>()!;

        Assert.Null(测试.strKey);
        Assert.Throws<InvalidOperationException>(() => 测试.Encrypt("x"));
        Assert.Null(测试.向服务器发送请求("1004~aaaaa"));
        Assert.False(测试.发送请求());
    }

    /// <summary>
    /// Only the first reply sets the test account. The second and the missing reply each show their
    /// own message, and the third leaves both the account and the message unset.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x10, 0x27 }, "13900000000", null)]
    [InlineData(new byte[] { 0x38, 0x4E }, null, "账号或密码输入错误!")]
    [InlineData(new byte[] { 0x11, 0x27 }, null, null)]
    [InlineData(null, null, "登录失败!")]
    public void A_test_login_stays_inside_the_panel(byte[]? 回复, string? 测试账号, string? 提示)
    {
        var 面板 = 装().切换面板();
        面板.输入框容器!["Inp_账号"]!.Text = "13900000000";
        _应答 = _ => 回复;

        面板.按钮容器!["登录按钮"]!.OnClick.Invoke();

        Assert.Equal(测试账号, 面板.测试账号);
        // The player's own account must stay as the constructor set it, even after a successful
        // test login.
        Assert.Equal("13800000000", 存档控制器.Instance.当前账号.账号);
        Assert.Equal(提示, UIManager.instance!.已显示提示.LastOrDefault());
        Assert.Equal(106, _发出.Single()[0]);

        // A successful test login replays the account load for the test identity, a few requests a frame.
        _host.Step(3);
        // The login request itself is taken off the count. Three frames send 3 * 每帧步数 requests
        // after a success and none otherwise.
        Assert.Equal(测试账号 == null ? 0 : 3 * 后台测试C.每帧步数, _发出.Count - 1);
        // The id follows the one-byte request number, so it is read from index 1: the typed
        // account with server 1.
        Assert.All(_发出.Skip(1), p => Assert.Equal(13900000000001L, BitConverter.ToInt64(p, 1)));
    }

    /// <summary>
    /// The value goes into both input fields, and the clicked button uses the one that concerns it.
    /// 260 does not fit the one-byte alliance id, x is not a number, and an empty amount is refused
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("加入联盟按钮", "260")]
    [InlineData("加入联盟按钮", "x")]
    [InlineData("发魂魄按钮", "")]
    public void A_button_whose_input_does_not_fit_sends_nothing(string 按钮, string 值)
    {
        var 面板 = 装().切换面板();
        面板.输入框容器!["Inp_账号"]!.Text = "13900000000";
        面板.输入框容器["Inp_联盟名字"]!.Text = 值;
        面板.输入框容器["Inp_魂魄发放"]!.Text = 值;

        面板.按钮容器![按钮]!.OnClick.Invoke();

        Assert.Empty(_发出);
    }

    [Fact]
    public void Creating_an_alliance_puts_its_id_in_the_input_so_joining_joins_it()
    {
        var 面板 = 装().切换面板();
        面板.输入框容器!["Inp_账号"]!.Text = "138000000";
        面板.输入框容器["Inp_联盟名字"]!.Text = "青云盟";
        // The same reply serves both clicks. Its 42 lands in the name field, replacing the typed
        // name, and the join request then reads it from there.
        _应答 = _ => [1, 42, 0, 0, 0];

        面板.按钮容器!["创建联盟按钮"]!.OnClick.Invoke();
        面板.按钮容器["加入联盟按钮"]!.OnClick.Invoke();

        Assert.Equal("42", 面板.输入框容器["Inp_联盟名字"]!.Text);
        Assert.Equal([100, .. BitConverter.GetBytes(138000000001L), 2, 42, 0], _发出[^1]);
    }

    /// <summary>
    /// The click only starts the flow; requests go out as the host steps, 每帧步数 in each frame. After
    /// the stop button, three more steps must leave the count unchanged.
    /// </summary>
    [Fact]
    public void A_bulk_flow_runs_a_few_requests_a_frame_and_stops_on_the_stop_button()
    {
        var 面板 = 装().切换面板();
        面板.按钮容器!["注册1200账号"]!.OnClick.Invoke();
        Assert.True(面板.流程进行中);
        Assert.Empty(_发出);

        _host.Step(3);
        Assert.Equal(3 * 后台测试C.每帧步数, _发出.Count);
        面板.按钮容器["停止按钮"]!.OnClick.Invoke();
        _host.Step(3);
        Assert.False(面板.流程进行中);
        Assert.Equal(3 * 后台测试C.每帧步数, _发出.Count);
    }

    [Fact]
    public void A_load_run_against_the_stand_in_on_loopback_stops_by_itself_and_reports_on_the_main_thread()
    {
        using var server = new StandInServer(new StandInOptions
        {
            RequestPort = 0,
            TextPort = 0,
            DatabasePath = Path.Combine(_目录, "standin.db"),
        }, HandlerRegistry.CreateDefault());
        server.Start();
        // Replaces the scripted transport from the constructor, so the run goes over real sockets
        // to the server above.
        测试链路.传输工厂 = (h, p) => new Tcp请求传输(h, p);
        开发设置.当前 = 开发设置.从文本($$"""{"测试密码": "abc123", "测试端口": {{server.RequestPort}}, "批量前缀": ["20000000","20000001","20000002","20000003","20000004","20000005"]}""");
        var 链路 = 测试链路.打开(开发设置.当前, out _)!;
        var 表 = 测试账号表.读取(开发设置.当前, out _)!;
        // Short intervals of 10 ms keep the test quick; the rest of each item stays as 五项 defines
        // it.
        var 项 = 负载测试.五项(表).Select(x => x with { 间隔毫秒 = 10 }).ToList();

        var run = 负载测试.开始(表, 链路, 项, 3, TimeSpan.FromSeconds(20), out var 问题)!;
        Assert.Null(问题);
        // One run at a time: a second start during the first returns null and gives the reason in
        // 问题.
        Assert.Null(负载测试.开始(表, 链路, 项, 3, TimeSpan.FromSeconds(20), out 问题));
        Assert.Equal("负载测试正在进行", 问题);

        var 结果 = new List<负载结果>();
        // The wait of 30 seconds is longer than the run's own limit of 20, so the run has time to
        // end by itself first.
        var 到 = DateTime.UtcNow.AddSeconds(30);
        while (!run.结束 && DateTime.UtcNow < 到)
        {
            Thread.Sleep(20);
            结果.AddRange(run.取结果());
        }

        // Results may arrive between the last take in the loop and the end of the run, so they are
        // collected once more. The total of exactly 5 also shows that taking results does not hand
        // out the same one twice.
        结果.AddRange(run.取结果());
        Assert.True(run.结束);
        Assert.False(负载测试.有运行);
        Assert.Equal(5, 结果.Count);
        Assert.All(结果, r => Assert.Equal(3, r.请求));
        Assert.All(结果, r => Assert.True(r.回复 >= 3, r.名字));
    }

    /// <summary>
    /// Plays each step of the login replay against the server. An account must be registered before
    /// Enter can give it a token, and the requests are sent under that token. The list of step
    /// names pins down their order as well as their number.
    /// </summary>
    [Fact]
    public void Every_request_of_the_login_replay_is_one_the_stand_in_answers_for_an_entered_account()
    {
        using var server = new StandInServer(new StandInOptions
        {
            RequestPort = 0,
            TextPort = 0,
            DatabasePath = Path.Combine(_目录, "standin.db"),
        }, HandlerRegistry.CreateDefault());
        server.Start();
        测试链路.传输工厂 = (h, p) => new Tcp请求传输(h, p);
        var 链路 = 测试链路.打开(开发设置.从文本($$"""{"测试端口": {{server.RequestPort}}}"""), out _)!;
        var 账号 = new AccountService(server.Database!, new StandInOptions());
        Assert.Equal(RegisterResult.Registered, 账号.Register(13900000000, "abc123"));
        服务器请求C.token = 账号.Enter(13900000000001, "abc123")!.Value.Token;
        try
        {
            var 步 = 批量流程.登录加载("13900000000").ToList();
            Assert.Equal(["资源", "丹药库存", "阵容", "阳七星", "今日活动", "弟子列表0", "弟子列表1", "弟子列表2", "魂魄",
                "弟子二级属性0", "弟子二级属性1", "弟子二级属性2", "已抽出弟子", "真气", "阵容面板", "装备", "装备碎片", "武功", "背包"], 步.Select(x => x.说明));
            foreach (var x in 步)
            {
                var 回复 = 链路.提交(x.载荷!);
                // No reply and a reply of a single byte both count as unanswered; the message
                // names the step and shows the bytes.
                Assert.True(回复 is { Length: > 1 }, $"{x.说明}: {(回复 == null ? "no reply" : string.Join(",", 回复))}");
            }
        }
        finally
        {
            // The token is static, so it is cleared even after a failure to keep later tests from
            // sending it.
            服务器请求C.token = 0;
        }
    }

    /// <summary>
    /// The request limit is int.MaxValue, which leaves the 300 ms time limit as the thing that ends
    /// the run. The item sleeps 20 ms instead of sending anything, and the 20-second wait only
    /// guards against a run that does not stop.
    /// </summary>
    [Fact]
    public void A_load_run_ends_at_its_time_limit()
    {
        var 表 = 测试账号表.读取(开发设置.当前, out _)!;
        var 链路 = 测试链路.打开(开发设置.当前, out _)!;
        var 项 = new List<负载项> { new("慢", 2, 50, (_, _) => { Thread.Sleep(20); return 0; }) };

        var run = 负载测试.开始(表, 链路, 项, int.MaxValue, TimeSpan.FromMilliseconds(300), out _)!;
        var 到 = DateTime.UtcNow.AddSeconds(20);
        while (!run.结束 && DateTime.UtcNow < 到)
        {
            Thread.Sleep(20);
        }

        var r = Assert.Single(run.取结果());
        Assert.True(r.超时);
        // The bounds are wide because the count depends on the machine's speed; what matters is
        // that work was done and then stopped.
        Assert.InRange(r.请求, 1, 200);
    }

    [Fact]
    public void The_dump_writes_each_text_once_skipping_whole_numbers_in_utf8_without_bom_owner_only()
    {
        var 工具 = 装().GetComponent<页面文本抓取工具>()!;
        // 123 and " -5 " are whole numbers, the latter despite its spaces, and must be left out.
        // 12.5 and 3次 are kept, and the repeated text must appear once.
        foreach (var t in new[] { "青云门", "123", " -5 ", "12.5", "3次", "青云门", "" })
        {
            工具.收(t);
        }

        _host.PressKey(Key.M);
        _host.Step();

        var 路径 = Path.Combine(_目录, 页面文本抓取工具.默认文件名);
        var bytes = File.ReadAllBytes(路径);
        // These three bytes are the UTF-8 byte order mark, which would otherwise become part of
        // the first line.
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..]);
        var 行 = System.Text.Encoding.UTF8.GetString(bytes).Split('\n');
        Assert.Equal("青云门", 行[0]);
        Assert.Contains("12.5", 行);
        Assert.Contains("3次", 行);
        Assert.DoesNotContain("123", 行);
        Assert.DoesNotContain(" -5 ", 行);
        Assert.Equal(1, 行.Count(l => l == "青云门"));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only mode is checked
        // elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(路径));
        }
    }

    /// <summary>
    /// A blank host, a host with a space in it and a port above 65535 each give null and a reason.
    /// </summary>
    [Theory]
    [InlineData("""{"测试主机": " "}""")]
    [InlineData("""{"测试主机": "10.0.0.1 x"}""")]
    [InlineData("""{"测试端口": 70000}""")]
    public void A_tool_refuses_to_start_without_a_test_host_it_may_use(string json)
    {
        Assert.Null(测试链路.打开(开发设置.从文本(json), out var 问题));
        Assert.NotNull(问题);

        // Empty settings are accepted: host and port fall back to defaults on the local machine,
        // and 问题 is set back to null.
        var 默认 = 测试链路.打开(开发设置.从文本("{}"), out 问题)!;
        Assert.Equal(("127.0.0.1", 1256, null), (默认.主机, 默认.端口, 问题));
    }

    [Fact]
    public void The_text_channel_register_script_sends_its_two_texts_to_the_test_host_off_the_main_thread()
    {
        using var server = new StandInServer(new StandInOptions
        {
            RequestPort = 0,
            TextPort = 0,
            DatabasePath = Path.Combine(_目录, "standin.db"),
        }, HandlerRegistry.CreateDefault());
        server.Start();
        var 网络 = new 网络测试(开发设置.从文本($$"""{"测试密码": "123456", "文本测试账号": "13800000009", "测试文本端口": {{server.TextPort}}}"""), "127.0.0.1");

        网络.文本注册();

        var 行 = new List<string>();
        var 到 = DateTime.UtcNow.AddSeconds(20);
        // The script works in the background, so its messages are polled until both result lines
        // are there or 20 seconds have passed.
        while (行.Count(l => l.StartsWith("文本注册", StringComparison.Ordinal)) < 2 && DateTime.UtcNow < 到)
        {
            Thread.Sleep(20);
            行.AddRange(网络.取消息());
        }

        // Cuts each line at its first colon, leaving the text that was sent without the server's
        // answer. The order of the two texts is checked too.
        Assert.Equal(["文本注册 1001^", "文本注册 10011^"], 行.Where(l => l.StartsWith("文本注册", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(':')]));
    }
}
