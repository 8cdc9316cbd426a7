using System.Collections.Concurrent;
using Client.Battle;
using Client.Events;
using Client.Net;
using Client.Player;
using Client.Shops;
using Engine;

namespace Client.Tests.Home;

[并行安全]
public class 账号加载Tests
{
    [Fact]
    public void Entering_runs_every_load_step_in_order_against_the_stand_in_and_fills_the_header()
    {
        using var s = new 主页测试场景();

        s.进入();
        s.Host.Step();

        Assert.Equal(Enumerable.Range(0, 22), 账号加载记录.instance.已运行步骤);
        Assert.Equal(加载结果.成功, s.主页.上次加载结果);
        Assert.True(s.主页.GameObject.ActiveInHierarchy);
        Assert.False(s.场景.登录.GameObject.ActiveSelf);
        Assert.False(资源管理器.instance.开场剧情中);
        Assert.Equal(主页测试场景.门派, s.文本("门派名字"));
        Assert.Equal("1", s.文本("门派等级"));
        Assert.Equal("VIP1", s.文本("vip"));
        Assert.Equal("300", s.文本("元宝num"));
        Assert.Equal("300", s.文本("金锭num"));
        Assert.Equal("2000", s.文本("银两num"));
        Assert.Equal("30", s.文本("now体力"));
        Assert.Equal("30", s.文本("max体力"));
        Assert.Equal("0", s.文本("now门派经验"));
        Assert.Equal("25", s.文本("max门派经验"));
        Assert.NotNull(签到数据.instance.签到状态);
        Assert.Equal(12, 资源管理器.instance.元气Max);
        Assert.Equal(new int[7], 阵容数据.instance.阵容ID数组);

        // No face made yet: the avatar shows a face chosen from the sect's name, never a letter; once the resource
        // read brings a face, the header draws that one.
        var 暂用 = Client.Framework.Kit.头像.相貌(Client.Framework.Kit.头像类别.机器人, Client.Framework.Kit.头像.名字编号(主页测试场景.门派));
        Assert.True(s.Host.Find("头像脸")!.ActiveSelf);
        Assert.False(s.Host.Find("玩家头像/字")!.ActiveSelf);
        Assert.Equal(暂用.性别, s.Host.Find("头像脸")!.GetComponent<Client.Player.玩家头像C>()!.玩家性别);
        Assert.Equal(暂用.部位, s.Host.Find("头像脸")!.GetComponent<Client.Player.玩家头像C>()!.序号);
        (资源管理器.instance.相貌性别, 资源管理器.instance.脸型序号, 资源管理器.instance.头发序号) = (2, 1, 3);
        s.主页.刷新主页面();
        Assert.True(s.Host.Find("头像脸")!.ActiveSelf);
        Assert.False(s.Host.Find("玩家头像/字")!.ActiveSelf);
        Assert.Equal(2, s.Host.Find("头像脸")!.GetComponent<Client.Player.玩家头像C>()!.玩家性别);

        // The manual pages a new sect starts with arrive with the arts, so they survive a restart of the client.
        Assert.Equal([(1070000, 12), (1070010, 9)], Client.Arts.秘诀管理器.instance.秘诀残页List.Select(p => (p.id, p.数量)).OrderBy(p => p.id));
        Assert.Empty(s.提示);
    }

    [Fact]
    public void The_reads_that_go_ahead_are_the_ones_the_steps_send_each_sent_once()
    {
        // One exchange at a time: nothing goes ahead, every request is sent by its own step in its turn.
        var 依次 = 进入时的请求(并发: false);
        var 并发 = 进入时的请求(并发: true);

        Assert.DoesNotContain(依次, r => r.别的线程);
        Assert.True(并发.Count(r => r.别的线程) >= 20, "the load's reads did not go ahead");
        // The same requests in both, none twice: a read sent ahead is not sent again by its step, and nothing is
        // sent ahead that the load would not have sent.
        Assert.Equal(依次.Select(r => r.载荷).Order(), 并发.Select(r => r.载荷).Order());
    }

    private static List<(string 载荷, bool 别的线程)> 进入时的请求(bool 并发)
    {
        using var s = new 主页测试场景();
        var 线程 = Environment.CurrentManagedThreadId;
        var 发出 = new ConcurrentQueue<(string, bool)>();
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: p => 发出.Enqueue((Convert.ToHexString(p), Environment.CurrentManagedThreadId != 线程)), 并发: 并发);

        s.进入();
        s.Host.Step();

        Assert.Equal(加载结果.成功, s.主页.上次加载结果);
        Assert.Empty(s.提示);
        return [.. 发出];
    }

    [Fact]
    public void A_reply_that_comes_after_later_ones_is_still_handled_in_its_step_s_turn()
    {
        // Each grade's values attach to the disciples its roster page stored: here a page's reply comes only after
        // the values' reply of its grade has come.
        static bool 页(byte[] p, byte 品级) => p[0] == Protocol.Disciples.RosterPage.Operation && p[9] == 品级;
        static bool 值(byte[] p, byte 品级) => p[0] == Protocol.Disciples.SecondaryValues.Operation && p[9] == 品级;
        var 照常 = 载入后的弟子(null);

        Assert.NotEmpty(照常.弟子);
        for (byte 品级 = 0; 品级 < 3; 品级++)
        {
            var g = 品级;
            var 后到 = 载入后的弟子(new 后到传输.规则(p => 页(p, g), p => 值(p, g)));
            Assert.True(后到.值先到, $"grade {g}: the values' reply did not come first");
            Assert.Equal(照常.弟子, 后到.弟子);
            Assert.Equal(照常.门派, 后到.门派);
        }
    }

    private static (List<string> 弟子, string 门派, bool 值先到) 载入后的弟子(后到传输.规则? 规则)
    {
        using var s = new 主页测试场景();
        var 传输 = new 后到传输(服务器请求C.传输, 规则);
        服务器请求C.传输 = 传输;

        s.进入();
        s.Host.Step();

        Assert.Equal(加载结果.成功, s.主页.上次加载结果);
        Assert.Equal(Enumerable.Range(0, 22), 账号加载记录.instance.已运行步骤);
        var 数据 = Client.Disciples.新弟子数据C.instance;
        var 弟子 = 数据.甲弟子列表.Concat(数据.乙弟子列表).Concat(数据.丙弟子列表)
            .Select(d => $"{d.唯一ID}:{d.弟子等级}:{d.资历}:{d.武学等级}:{d.武学经验}:{d.天赋武功等级}:{d.闭关等级}").ToList();
        return (弟子, s.文本("门派名字") + s.文本("元宝num"), 传输.放行了);
    }

    /// <summary>Holds back the exchange of the request its rule picks until the rule's other request has been
    /// answered (never longer than ten seconds, so a fault fails the test instead of hanging it).</summary>
    private sealed class 后到传输(I请求传输 内层, 后到传输.规则? 规) : I请求传输
    {
        public sealed record 规则(Func<byte[], bool> 压后, Func<byte[], bool> 等);

        private readonly ManualResetEventSlim _放行 = new();

        /// <summary>Whether the held request went on because the awaited one was answered.</summary>
        public bool 放行了 { get; private set; }

        public bool 可并发 => 内层.可并发;

        public int 请求(byte[] 帧, byte[] 回复)
        {
            if (规 is null || !Protocol.请求帧.尝试拆开(帧, 服务器请求C.版本号, out var 载荷, out _))
            {
                return 内层.请求(帧, 回复);
            }

            if (规.压后(载荷))
            {
                放行了 = _放行.Wait(TimeSpan.FromSeconds(10));
                return 内层.请求(帧, 回复);
            }

            var n = 内层.请求(帧, 回复);
            if (规.等(载荷))
            {
                _放行.Set();
            }

            return n;
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => 内层.文本往返(通道, 包);
    }

    [Theory]
    [InlineData(227, -1, "读取资源失败,请重新进入", 1)]
    [InlineData(150, -1, "丹药库存读取失败", 4)]
    [InlineData(140, -1, "阵容信息获取失败!", 5)]
    [InlineData(197, -1, "阳七星信息获取失败!", 6)]
    [InlineData(121, -1, "查询签到信息失败,请保持网络畅通", 17)]
    [InlineData(255, 89, "读取失败!", 18)]
    public void A_failed_step_ends_the_load_with_its_toast_and_shows_the_enter_panel_again(int 操作, int 子操作, string toast, int 步骤)
    {
        using var s = new 主页测试场景();
        s.拦截 = r => r[0] == 操作 && (子操作 < 0 || r.Length > 9 && r[9] == 子操作);

        s.进入();
        s.Host.Step();

        Assert.Equal(toast, s.提示[^1]);
        Assert.Equal(步骤, 账号加载记录.instance.已运行步骤[^1]);
        Assert.Equal(加载结果.失败, s.主页.上次加载结果);
        Assert.False(s.主页.GameObject.ActiveSelf);
        Assert.True(s.场景.显示着("进入游戏面板"));

        // The enter panel retries: with the link healthy again the whole load runs.
        s.拦截 = null;
        s.Host.Advance(1);
        s.进入();
        Assert.Equal(加载结果.成功, s.主页.上次加载结果);
        Assert.True(s.主页.GameObject.ActiveInHierarchy);
        Assert.False(s.场景.登录.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_enter_takes_away_the_home_page_built_while_it_ran()
    {
        using var s = new 主页测试场景();
        存档控制器.Instance.当前账号.密码 = "not-the-password";

        s.进入();
        s.Host.Step();

        Assert.Equal("账号或密码输入错误!", s.提示[^1]);
        Assert.False(s.场景.管理器.UI已打开字典.ContainsKey("主页面"));
        Assert.Null(主页面C.instance);
        Assert.Null(s.Host.Find("主城"));
        Assert.Empty(账号加载记录.instance.已运行步骤);
        Assert.True(s.场景.登录.GameObject.ActiveInHierarchy);
        Assert.Equal(0, 预发请求.未取数);

        // With the right password the page built ahead opens and loads.
        存档控制器.Instance.当前账号.密码 = 主页测试场景.口令;
        s.Host.Advance(3);
        s.进入();
        Assert.Equal(加载结果.成功, s.主页.上次加载结果);
        Assert.True(s.主页.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_sect_without_a_name_stops_after_the_resource_read_and_keeps_regeneration_off()
    {
        using var s = new 主页测试场景(门派名字: "");

        s.进入();
        s.Host.Step();

        Assert.Equal([0, 1, 2], 账号加载记录.instance.已运行步骤);
        Assert.Equal(加载结果.新账号, s.主页.上次加载结果);
        Assert.True(资源管理器.instance.开场剧情中);
        Assert.False(s.主页.GameObject.ActiveSelf);
        Assert.False(s.场景.登录.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_module_whose_screen_is_not_built_yet_says_so()
    {
        using var s = new 主页测试场景(门派等级: 5);
        using var log = LogCapture.本宿主();
        s.进入();
        s.Host.Step();

        s.Host.Click("历练");

        Assert.Equal("该功能暂未开放,敬请期待", s.提示[^1]);

        // Neither the module not built yet nor the home page's repeated kit parts are faults to report.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning && (l.Message.Contains("历练") || l.Message.Contains("重复添加")));
    }

    [Fact]
    public void The_marquee_is_read_at_the_first_fixed_step_and_it_and_the_letters_every_120_seconds()
    {
        using var s = new 主页测试场景();
        var 跑马灯读取 = 0;
        s.拦截 = r =>
        {
            跑马灯读取 += r[0] == Protocol.Home.MarqueeRead.Operation ? 1 : 0;
            return false;
        };
        s.进入();
        s.Host.Step();
        Assert.Equal(1, 跑马灯读取);
        Assert.Equal(0, 传书Data.instance.重读次数);

        s.Host.Advance(119.5f);
        Assert.Equal(1, 跑马灯读取);
        Assert.Equal(0, 传书Data.instance.重读次数);

        s.Host.Advance(1f);
        Assert.Equal(2, 跑马灯读取);
        Assert.Equal(1, 传书Data.instance.重读次数);
        Assert.Empty(s.提示);
    }

    [Fact]
    public void A_recruit_on_the_server_reaches_the_marquee_of_the_zone_once()
    {
        using var s = new 主页测试场景();
        s.进入主页();
        s.Host.Step();
        Assert.Empty(s.主页.读取到的跑马灯List);

        // The new player starts with enough souls of 1002 to recruit that disciple.
        Client.Disciples.新弟子数据C.instance.招募弟子方法(1002);
        s.Host.Advance(120.5f);

        var 条 = Assert.Single(s.主页.读取到的跑马灯List);
        Assert.StartsWith(主页测试场景.门派 + "宗主招募弟子", 条.内容);
    }
}
