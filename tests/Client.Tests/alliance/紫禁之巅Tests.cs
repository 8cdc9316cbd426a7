/*
 * Walks the alliance tournament page through its week on a fake clock and checks what a player
 * sees against what was sent and stored. 备战 readies an account, 开页 sets the clock and then opens
 * the page by its button, and 报名后 chains both with a sign-up. The tests then click nodes by name
 * and read texts, request counts and database rows through the shared fixture _s. The clock must
 * be set before a page is opened, and the account acted as last is the one whose page appears.
 * 断线传输 wraps the transport so that chosen requests lose their reply.
 */
using Client.Alliance;
using Client.Battle;
using Client.Framework;
using Client.Player;
using Protocol.Alliance;
using T = Protocol.Alliance.紫禁之巅请求;

namespace Client.Tests.Alliance;

/// <summary>The tournament's week against the stand-in on a fake clock: sign-up and its refusals, the page at the
/// moments of Monday and Tuesday, the brackets, replays without a settlement screen, the rankings, one support,
/// the letters after the final and the next week starting clean.</summary>
[并行安全]
public sealed class 紫禁之巅Tests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each test gets its own scene, and Dispose ends
    /// it.
    /// </summary>
    private readonly 联盟测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    private const long 甲 = 联盟测试场景.甲;
    private const long 乙 = 联盟测试场景.乙;

    /// <summary>
    /// Has to be a Monday: the other moments are offsets from it, so AddDays(1) is the Tuesday of
    /// the finals and AddDays(7) the next sign-up day.
    /// </summary>
    private static readonly DateTime 周一 = new(2026, 3, 2);

    /// <summary>The account leads an alliance of level 3 and holds an arena rank.</summary>
    private void 备战(long 号, string 盟名, int 名次)
    {
        // The account stays the current one afterwards, so with two calls in a row the second
        // account is the one that acts next.
        _s.作为(号);
        _s.创建(盟名);
        _s.执行("UPDATE alliances SET level = 3 WHERE leader = $a;", ("$a", 号));
        // Takes over the row of an existing rank, so two accounts need different ranks (1800 and
        // 1900 here) or the later call would replace the earlier holder.
        _s.执行("UPDATE arena_world SET sect_id = $a WHERE rank = $r;", ("$a", 号), ("$r", 名次));
    }

    private 联盟C 开页(DateTime 时刻)
    {
        // Set before opening, so the page is drawn for this moment. Tests that need an outdated
        // page move the clock again after this method returns.
        _s.现在 = 时刻;
        var 屏 = _s.打开();

        // The player knows the tournament as 逍遥之巅: its button says so.
        Assert.Contains("逍遥之巅", _s.Host.VisibleTexts(_s.界面.FindDeep("紫禁之巅按钮")!));
        _s.点("紫禁之巅按钮");
        _s.Host.Step(2);
        return 屏;
    }

    [Fact]
    public void A_week_signs_up_screens_fights_and_pays_out_and_the_next_week_starts_clean()
    {
        _s.现在 = 周一.AddHours(10);
        备战(乙, "白鹿盟", 1800);
        备战(甲, "青云盟", 1900);

        // Monday 18:59: the form; without a road nothing is sent.
        var 屏 = 开页(周一.AddHours(18).AddMinutes(59));
        Assert.True(_s.显示着("报名页面"));
        // Counted before the click: the toast alone would not prove that the request was held
        // back.
        var 前 = _s.记录.计数(255, T.报名);
        _s.点("报名参加按钮");
        Assert.Equal("请选择报名赛道", _s.末条提示);
        Assert.Equal(前, _s.记录.计数(255, T.报名));

        // Two roads picked in a row: the second choice must clear the first, so the sign-up below
        // goes out for road 4, which the page later calls 北路.
        _s.点("选择赛道2");
        _s.点("选择赛道4");
        Assert.False(_s.显示着("赛道选择框2"));
        Assert.True(_s.显示着("赛道选择框4"));
        var 人数 = 屏.本期报名人数;
        _s.点("报名参加按钮");
        Assert.Equal(1, 屏.紫禁之巅报名情况);
        Assert.Equal(人数 + 1, 屏.本期报名人数);
        Assert.True(_s.显示着("报名结束页面"));
        Assert.Equal("已报名", _s.字("T报名情况"));
        Assert.Equal("0%", _s.字("T血量加成"));
        Assert.Equal("10%", _s.字("T内力加成"));
        // Sent straight through the channel, past the page that no longer offers the form, so it
        // is the server's own refusal that is checked. The first byte of the reply is the result.
        Assert.Equal(T.重复报名, 请求通道.提交(a => T.报名请求(a, 1))![0]);

        // The second account signs up, then 19:00 closes the sign-up for everybody.
        _s.作为(乙);
        开页(周一.AddHours(18).AddMinutes(59));
        _s.点("选择赛道1");
        _s.点("报名参加按钮");
        _s.作为(甲);
        // The limit itself counts as closed: 18:59 still took a sign-up, 19:00 exactly answers 0
        // to both a sign-up and a lineup.
        _s.现在 = 周一.AddHours(19);
        Assert.Equal(0, 请求通道.提交(a => T.报名请求(a, 1))![0]);
        Assert.Equal(0, 请求通道.提交(a => T.短请求(a, T.提交阵容))![0]);

        // Who wins is not fixed by the test, so the two later checks accept the wording of either
        // outcome; only the 20:30 text is known in full.
        var 页 = new (DateTime 时刻, Func<string, bool> 查)[]
        {
            (周一.AddHours(20).AddMinutes(30), x => x == "宗主从北路出发,角逐32个晋级下一轮名额."),
            (周一.AddHours(21), x => x.StartsWith("恭喜宗主成为北路32强", StringComparison.Ordinal) || x.StartsWith("宗主遗憾未能", StringComparison.Ordinal)),
            (周一.AddHours(21).AddMinutes(30), x => x.Contains("16强", StringComparison.Ordinal) || x.StartsWith("宗主遗憾", StringComparison.Ordinal)),
        };
        foreach (var (时刻, 查) in 页)
        {
            开页(时刻);
            Assert.True(查(_s.字("T晋级结果")), 时刻 + ": " + _s.字("T晋级结果"));
        }

        // 21:45: the prediction and the brackets open; a sect master out of the screenings reads so.
        屏 = 开页(周一.AddHours(21).AddMinutes(45));
        Assert.True(_s.显示着("预测冠军按钮"));
        // The result is read from the page's own field (1: went through), and the texts must agree
        // with it, whichever way the fights went.
        var 出局 = 屏.紫禁之巅首日第二轮晋级情况 != 1;
        Assert.Equal(出局, _s.显示着("T晋级结果"));
        Assert.Equal(出局 ? "剩余血量:0%" : "剩余血量:100%", _s.字("T剩余血量"));
        _s.点("查看对阵按钮");
        Assert.True(_s.显示着("16强对阵表"));
        Assert.Equal(16, 屏.路对阵表[0].Count);
        Assert.Contains(屏.路对阵表.SelectMany(x => x), x => x.联盟名字.Length > 0);
        Assert.Contains(屏.路对阵表.SelectMany(x => x), x => x.联盟名字.Length == 0);
        for (var i = 0; i < 16; i++)
        {
            // A held seat shows its alliance's banner, an empty one its stone seat, never both.
            var 空 = _s.字("T对阵表" + i) == "空缺";
            Assert.Equal(空, _s.显示着("对阵" + i + "空座"));
            Assert.Equal(!空, _s.显示着("对阵" + i + "盟徽"));
        }

        _s.点("退出查看对阵按钮");
        _s.点("预测冠军按钮");
        var 列 = (GameMainData.instance!.获取对应数据源数量(Client.Modes.联盟16强数据.编号));
        Assert.True(列 > 0);
        _s.点行("预测冠军列表框", 0, "支持按钮");
        Assert.True(_s.显示着("确认预测面板"));
        _s.点("确认预测按钮");
        Assert.True(Client.Modes.联盟16强竞猜.instance.竞猜联盟ID > 0);
        // One support per account is kept twice: the page stops a second choice with a toast, and
        // the server answers 0 even when the request is sent directly.
        _s.点行("预测冠军列表框", 1, "支持按钮");
        Assert.Equal("已有支持的联盟", _s.末条提示);
        Assert.Equal(0, 请求通道.提交(a => T.预测请求(a, Client.Modes.联盟16强竞猜.instance.竞猜联盟ID))![0]);

        // Tuesday: a round in progress, then its result.
        var 周二 = 周一.AddDays(1);
        开页(周二.AddHours(21).AddMinutes(4).AddSeconds(30));
        Assert.Equal("比赛进行中", _s.字("T倒计时文字"));
        Assert.False(_s.显示着("查看对阵按钮"));
        开页(周二.AddHours(21).AddMinutes(5));
        Assert.Equal("距离下一轮比赛开始还有", _s.字("T倒计时文字"));

        // 21:21: the final results, the letters and the champion to worship.
        屏 = 开页(周二.AddHours(21).AddMinutes(21));
        Assert.True(_s.显示着("紫禁之巅结果页面"));
        Assert.StartsWith("你的宗盟在本次逍遥之巅排在（天榜）", _s.字("T联盟获得名次"));
        Assert.StartsWith("你竞猜的宗盟在本次逍遥之巅排在（天榜）", _s.字("T竞猜联盟名次"));
        // Opening the page at 21:21 must leave each of the steps 1 to 8 recorded; step 9 is
        // checked below to exist exactly once.
        Assert.Equal(8, _s.值("SELECT COUNT(*) FROM tourney_steps WHERE step BETWEEN 1 AND 8;"));
        // The champion is the entry with no round it lost in (lost_in 0), and the world table must
        // name the same alliance.
        var 冠军 = _s.值("SELECT alliance_id FROM tourney_entries WHERE lost_in = 0;");
        Assert.Equal(冠军, _s.值("SELECT champion FROM alliance_world WHERE zone = 1;"));
        Assert.Equal(1, _s.值("SELECT COUNT(*) FROM tourney_steps WHERE step = 9;"));
        // Opening the page again at 21:40 must not send the letters a second time, so the count
        // has to stay as it was.
        var 信 = _s.值("SELECT COUNT(*) FROM letters WHERE type IN (4, 5, 6);");
        开页(周二.AddHours(21).AddMinutes(40));
        Assert.Equal(信, _s.值("SELECT COUNT(*) FROM letters WHERE type IN (4, 5, 6);"));

        // The rankings: four tabs.
        _s.点("查看排行榜按钮");
        Assert.True(屏.联盟天榜List.Count + 屏.联盟地榜List.Count > 0);
        Assert.Equal(1, 屏.联盟天榜List.Concat(屏.联盟地榜List).First().排名);
        _s.点("个人地榜tab");
        Assert.True(_s.显示着("个人排名列表"));
        Assert.Equal(联盟C.个人地榜编号, _s.界面.FindDeep("个人排名列表")!.GetComponent<翻页型列表基类>()!.数据源序号);

        // The war record opens; a four-strong entry's fights replay without the settlement screen.
        _s.点("战绩按钮");
        Assert.True(_s.显示着("联盟战绩页面"));
        _s.点("关闭联盟战绩");
        _s.点("结果对阵按钮");
        Assert.True(_s.显示着("4强对阵表"));
        Assert.Equal(4, 屏.四强对阵表list.Count);
        // Which of the four places are held depends on the fights, so the first one with a name is
        // used, and its index also picks the node to click and the stored fight lists.
        var 四 = Enumerable.Range(0, 4).First(i => 屏.四强对阵表list[i].联盟名字.Length > 0);
        _s.点("四强对阵表" + 四);
        Assert.True(_s.显示着("联盟成员情况"));
        Assert.NotEmpty(屏.四强对阵表list[四].掌门名字list);
        _s.点("联盟对局按钮");
        var 记 = 屏.对战回放列表_4强Dic[四];
        // Rounds without fights have no rows, so the first of the six that has some gives the
        // content node whose first row is pressed.
        var 有 = Enumerable.Range(0, 6).First(k => 记.战斗双方[k].Count > 0);
        var 行 = _s.界面.FindDeep("content" + 紫禁之巅布局.轮名[有])!.GetChild(0);
        var 前回放 = _s.记录.计数(255, T.回放);
        行.GetChild(2).GetComponent<Engine.UI.Button>()!.Press();
        Assert.Equal(前回放 + 1, _s.记录.计数(255, T.回放));
        Assert.Equal(5, 战斗结算管理器C.instance.战斗类型);
        // Passes when the settlement window was never opened as well as when it exists but is
        // inactive.
        Assert.False(_s.管理器.UI已打开字典.TryGetValue("战斗结算", out var 结算) && 结算.ActiveInHierarchy);

        // The next Monday starts clean: no sign-up, a fresh count, empty brackets after the page is read.
        屏 = 开页(周一.AddDays(7).AddHours(10));
        Assert.Equal(0, 屏.紫禁之巅报名情况);
        Assert.True(_s.显示着("报名页面"));
        Assert.Empty(屏.路对阵表.SelectMany(x => x));
        Assert.Null(屏.本期战绩data);
    }

    /// <summary>Fails the requests of the sub-operations in <see cref="失败"/> (no reply), counting every request.</summary>
    private sealed class 断线传输(Protocol.I请求传输 内) : Protocol.I请求传输
    {
        /// <summary>
        /// Can be filled and cleared while the wrapper stays in place, so one test can go from
        /// failing to answering.
        /// </summary>
        public HashSet<byte> 失败 { get; } = [];

        public int 请求(byte[] 帧, byte[] 回复)
        {
            // Byte 0 of the opened request is the operation and byte 9 the sub-operation; the
            // length check keeps shorter requests from being read past their end.
            if (Protocol.请求帧.尝试拆开(帧, Client.Net.服务器请求C.版本号, out var p, out _) && p.Length > 9 && p[0] == 255 && 失败.Contains(p[9]))
            {
                // Passed on before failing: the request still arrives and takes effect, and only
                // its reply is lost to the client.
                内.请求(帧, 回复);
                throw new IOException("no reply");
            }

            return 内.请求(帧, 回复);
        }

        public byte[] 文本往返(Protocol.文本通道 通道, byte[] 包) => 内.文本往返(通道, 包);
    }

    /// <summary>Both accounts signed up on Monday; the page is open at <paramref name="时刻"/>.</summary>
    private 联盟C 报名后(DateTime 时刻)
    {
        _s.现在 = 周一.AddHours(10);
        备战(乙, "白鹿盟", 1800);
        // Prepared last, so 甲 is the account that signs up below, on road 1; 乙 only gets an
        // alliance and a rank.
        备战(甲, "青云盟", 1900);
        开页(周一.AddHours(12));
        _s.点("选择赛道1");
        _s.点("报名参加按钮");
        return 开页(时刻);
    }

    [Fact]
    public void Asked_once_pages_ask_again_after_a_failed_request()
    {
        var 屏 = 报名后(周一.AddHours(21).AddMinutes(45));
        // Wrapped after the setup, so the sign-up and the opening of the page still get their
        // replies.
        var 断 = new 断线传输(Client.Net.服务器请求C.传输);
        Client.Net.服务器请求C.传输 = 断;
        断.失败.UnionWith([T.对阵表, T.排行榜]);
        _s.点("查看对阵按钮");
        Assert.Contains("查看联盟对阵表失败!", _s.提示);
        Assert.All(屏.路对阵表, l => Assert.Empty(l));
        _s.点("查看排行榜按钮");
        Assert.Equal("获取失败!", _s.末条提示);
        _s.点("关闭排行榜页面");
        _s.点("退出查看对阵按钮");

        断.失败.Clear();
        // After the failure the next opening must ask again (one more request), and once the
        // brackets have arrived, closing and reopening must use the kept ones (still one more).
        var 前 = _s.记录.计数(255, T.对阵表);
        _s.点("查看对阵按钮");
        Assert.Equal(前 + 1, _s.记录.计数(255, T.对阵表));
        Assert.Equal(16, 屏.路对阵表[0].Count);
        _s.点("退出查看对阵按钮");
        _s.点("查看对阵按钮");
        Assert.Equal(前 + 1, _s.记录.计数(255, T.对阵表));
        _s.点("退出查看对阵按钮");
        _s.点("查看排行榜按钮");
        Assert.True(屏.读取过排行榜数据);
    }

    [Fact]
    public void A_past_target_asks_once_then_at_most_every_five_seconds()
    {
        var 屏 = 报名后(周一.AddHours(20).AddMinutes(30));
        var 断 = new 断线传输(Client.Net.服务器请求C.传输);
        Client.Net.服务器请求C.传输 = 断;
        断.失败.Add(T.信息);
        // The clock stands at 20:30, so a target of 20:00 is past from the first frame on; with
        // the reply lost, nothing moves it forward.
        屏.距离紫禁之巅比赛开始时间戳 = 联盟C.今天时刻(20, 0);
        var 前 = _s.记录.计数(255, T.信息);
        // 100 frames of 0.02 s make 2 s, less than the wait between two requests, so just the
        // first may go out.
        for (var i = 0; i < 100; i++)
        {
            _s.Host.Frame(0.02f);
        }

        Assert.Equal(前 + 1, _s.记录.计数(255, T.信息));
        // One long frame carries the page over the wait; the short one after it gives the page a
        // further update in which to ask.
        _s.Host.Frame((float)联盟C.紫禁之巅重读间隔 + 0.1f);
        _s.Host.Frame(0.02f);
        Assert.Equal(前 + 2, _s.记录.计数(255, T.信息));
    }

    [Fact]
    public void Entries_past_a_road_list_and_absent_fight_lists_show_nothing_and_road_lists_are_kept_per_road()
    {
        var 屏 = 报名后(周一.AddHours(21).AddMinutes(45));
        var 前 = _s.记录.计数(255, T.对阵详情);
        // A road has 16 places, 0 to 15, so 20 is past its end; both calls must return without a
        // request or a panel.
        屏.查看16强联盟详情(20);
        屏.查看4强联盟详情(3);
        Assert.Equal(前, _s.记录.计数(255, T.对阵详情));
        Assert.False(_s.显示着("联盟对阵详情"));

        // No list stored for the entry: the panel shows empty rounds.
        屏.第二天轮次 = 2;
        屏.初始化联盟对战列表面板();
        Assert.Equal(0, _s.界面.FindDeep("content第一轮")!.ChildCount);

        // Index 0 of two roads: two lists.
        _s.点("查看对阵按钮");
        屏.第二天轮次 = 1;
        // The lists are kept under (road, index): the same index 0 on roads 0 and 1 must give the
        // keys (0, 0) and (1, 0), not one shared entry.
        for (var r = 0; r < 2; r++)
        {
            屏.当前查看对阵路 = r;
            屏.查看对阵表index = 0;
            屏.查看联盟战斗回放列表接口();
        }

        Assert.True(屏.对战回放列表_16强Dic.ContainsKey((0, 0)) && 屏.对战回放列表_16强Dic.ContainsKey((1, 0)));
    }

    [Fact]
    public void A_sign_up_or_lineup_after_19_toasts_and_sends_nothing_even_on_a_page_drawn_before()
    {
        _s.现在 = 周一.AddHours(10);
        备战(乙, "白鹿盟", 1800);
        _s.作为(乙);
        开页(周一.AddHours(18).AddMinutes(50));
        _s.点("选择赛道3");
        _s.点("报名参加按钮");
        Assert.True(_s.显示着("提交阵容按钮"));
        备战(甲, "青云盟", 1900);
        开页(周一.AddHours(18).AddMinutes(58));
        _s.点("选择赛道2");
        // The page is not reopened, so it still shows the form drawn at 18:58; the time has to be
        // checked at the click.
        _s.现在 = 周一.AddHours(19).AddSeconds(30);
        var 前 = _s.记录.计数(255, T.报名);
        _s.点("报名参加按钮");
        Assert.Equal("已超出报名时间", _s.末条提示);
        Assert.Equal(前, _s.记录.计数(255, T.报名));

        _s.作为(乙);
        // Turned back before 19:00, so 乙's page is drawn with its lineup button; the clock then
        // passes the limit with the page still open.
        _s.现在 = 周一.AddHours(18).AddMinutes(59);
        开页(_s.现在);
        _s.现在 = 周一.AddHours(19).AddSeconds(5);
        var 阵 = _s.记录.计数(255, T.提交阵容);
        _s.点("提交阵容按钮");
        Assert.Equal("已超出报名时间", _s.末条提示);
        Assert.Equal(阵, _s.记录.计数(255, T.提交阵容));
    }

    [Theory]
    [InlineData(3725, "1小时2分钟5秒")]
    [InlineData(3605, "1小时0分钟5秒")]
    [InlineData(59, "0小时0分钟59秒")]
    public void The_countdown_reads_hours_minutes_and_seconds_without_leading_zeros(long 秒, string 文字) =>
        Assert.Equal(文字, 联盟C.倒计时文字(秒));
}
