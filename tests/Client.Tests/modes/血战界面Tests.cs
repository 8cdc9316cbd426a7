using Client.Battle;
using Client.Framework;
using Client.Modes;
using Client.Net;
using Client.Shops;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol;
using Protocol.Battle;
using Protocol.Modes;
using Rules.Modes;
using Rules.Tables;

namespace Client.Tests.Modes;

/// <summary>
/// The daily tower against the stand-in on a fake clock: runs to a defeat and past a buff stage, the stars of a
/// grade and phase, the retreat, the skip from yesterday's best with its rewards shown, the ranking claim, a run
/// that crosses midnight, and the checks that toast and send nothing.
/// </summary>
[并行安全]
public sealed class 血战界面Tests : IDisposable
{
    private const long 账号 = 弟子界面测试场景.账号;
    private readonly 弟子界面测试场景 _场景;
    /// <summary>
    /// First payload byte of each request seen, in order. The setup's own requests land here too,
    /// so a test that asserts on the list clears it right before the step it is about.
    /// </summary>
    private readonly List<byte> _发出 = [];
    private DateTime _时刻 = new(2026, 3, 10, 12, 0, 0);

    /// <summary>When set, the phase byte of the next fight's settlement is rewritten to it (the stand-in decides the
    /// phase by its fight; the tests of the star rule need a chosen one).</summary>
    private int? _改阶段;

    /// <summary>
    /// The clock is handed over as a lambda over _时刻, so a later change to the field is seen at the
    /// next reading. The rest prepares a lineup whose disciple 1000 is strong enough to win.
    /// </summary>
    public 血战界面Tests()
    {
        _场景 = new 弟子界面测试场景();
        _场景.Options.GameClock = () => _时刻;
        if (Rules.Arts.武功Config.武功元数据字典.Count != 125 || Rules.Arts.武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            Rules.Arts.武功Config.武功元数据字典.Clear();
            Rules.Arts.武功Config.初始化配置();
        }

        战斗回放接入.安装();
        血战Data.初始化血战对阵字典();
        // The rewriting layer is outermost: a request passes it, then the listener, then the
        // transport the scene had set. The reply is altered on the way back, just before the
        // client reads it. The scene must exist first, as its transport is the one being wrapped.
        服务器请求C.传输 = new 改写传输(new 旁听传输(服务器请求C.传输!, p => _发出.Add(p[0])), this);
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.上阵弟子(1000, 0));
        弟子等级(300);
        战斗结算管理器C.instance.本场战斗结算 = null;
    }

    /// <summary>
    /// Resets the static battle state before the scene is disposed, so the next test does not meet
    /// this one's result or fight type.
    /// </summary>
    public void Dispose()
    {
        战斗回放入口.instance.注销(战斗回放接入.实例);
        战斗结算管理器C.instance.本场战斗结算 = null;
        战斗结算管理器C.instance.战斗类型 = 0;
        _场景.Dispose();
    }

    /// <summary>
    /// Writes the level on the server only, where fights are decided: 300 serves the tests that
    /// must win, 1 the one that must lose.
    /// </summary>
    private void 弟子等级(int 级) =>
        _场景.执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$a", (object)账号), ("$l", 级));

    /// <summary>
    /// Rows that the page should show must be in the database before this call, as the tests that
    /// seed tower_players do.
    /// </summary>
    private 血战C 打开()
    {
        _场景.管理器.OpenUI("血战");
        _场景.Host.Step(3);
        return 血战C.instance!;
    }

    /// <summary>
    /// False for a hidden parent as well as for an object that is not found.
    /// </summary>
    private bool 显示着(string 名字) => _场景.界面("血战").FindDeep(名字) is { ActiveInHierarchy: true };

    private string 字(string 名字) => _场景.界面("血战").FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Whole days by the fake clock, in the unit of the day column of tower_players; 今日 - 1 dates a
    /// row to yesterday.
    /// </summary>
    private long 今日 => _时刻.Ticks / TimeSpan.TicksPerDay;

    /// <summary>Presses a fight button and waits for the replay to end (the tower opens no settlement screen).</summary>
    private void 打(string 按钮)
    {
        _场景.Host.Click(按钮);
        Assert.Equal(血战C.战斗类型值, 战斗结算管理器C.instance.战斗类型);
        // The indexer expects the battle page to have been opened by the click; a refused first
        // fight would throw here instead of waiting for the limit.
        _场景.Host.RunUntil(() => !_场景.管理器.UI已打开字典["战斗"].ActiveInHierarchy, 60 * 400, "回放结束");
        Assert.False(_场景.管理器.UI已打开字典.TryGetValue("战斗结算", out var s) && s.ActiveInHierarchy);
    }

    /// <summary>
    /// Wins stages 1 to 4 and then the fifth. The buff panel belongs to every third stage, so it
    /// must show after 3 and stay away after 1, 2 and 4.
    /// </summary>
    [Fact]
    public void A_run_passes_the_third_stage_into_the_buff_panel_and_the_fourth_without_it()
    {
        var 屏 = 打开();
        Assert.True(显示着("血战未开启页面"));
        Assert.Equal(("0", "3", "20开外"), (字("T今日血战次数"), 字("T今日剩余次数"), 字("T预计今日排名")));
        _场景.Host.Click("开启血战按钮");
        Assert.Equal((1, 1), (屏.当前关数, 屏.已守卫次数));
        Assert.True(显示着("血战已开启页面"));
        Assert.False(显示着("撤退按钮"));
        Assert.Equal("第1关", 字("T当前关卡"));
        // The expected name is looked up with the index the screen holds, so the test does not
        // depend on which guard was drawn.
        Assert.Equal(GameConfig.get弟子元Data(血战C.首领(1, 屏.怪idx1)).名字, 字("怪namex1"));

        for (var 关 = 1; 关 <= 4; 关++)
        {
            打("战按钮");
            Assert.Equal(关 + 1, 屏.当前关数);
            Assert.True(显示着("血战胜利页面"), string.Join(",", _场景.提示));
            Assert.Equal(关 == 3, 显示着("加强属性页面"));
            // Stages left until the next buff: after stage 1 it is 3 - 1 = 2, after 2 it is 1,
            // after 3 it starts again at 3, after 4 it is 2.
            Assert.Equal("再打" + (3 - (关 % 3)) + "关可加强属性", 字("T提示1"));
            Assert.StartsWith("战斗回合数：", 字("T血战战斗回合"));
            if (关 == 3)
            {
                Assert.Equal("已闯过 4 关", 字("T已闯过几关"));
                var 星 = 屏.剩余得星;
                _场景.Host.Click("选择加强属性1");
                Assert.Equal(星 - 3, 屏.剩余得星);
                // The first choice costs 3 stars and adds 3 to one of the four bonuses. The sum is
                // compared, as the offer may name a different one each time.
                Assert.Equal(3, 屏.攻加成 + 屏.防加成 + 屏.血加成 + 屏.内加成);
                Assert.False(显示着("加强属性页面"));
            }

            _场景.Host.Click("确认血战胜利按钮");
            Assert.False(显示着("血战结算页面"));
        }

        Assert.True(显示着("撤退按钮"));
        Assert.Equal("闯4关", 字("T今日最高关数1"));

        // The fifth stage pays its rewards through the common popup.
        打("战按钮");
        // The rewards are already in the list when the victory page shows; the popup is checked
        // only after that page is confirmed.
        Assert.Contains(屏.血战奖励list, r => r.奖励类型 == 0 && r.奖励id == 血战Data.血战箱子);
        _场景.Host.Click("确认血战胜利按钮");
        Assert.True(_场景.管理器.UI已打开字典["通用奖励页面"].ActiveInHierarchy);
    }

    /// <summary>
    /// A level 1 disciple meets stage 200, set on the server after the run began, and loses.
    /// Confirming zeroes stage and stars, while the run stays counted: 1 used, 2 of 3 left.
    /// </summary>
    [Fact]
    public void A_run_ends_in_a_defeat_its_page_says_how_far_and_confirming_clears_the_run()
    {
        弟子等级(1);
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        _场景.执行("UPDATE tower_players SET stage = 200 WHERE account_id = $a;", ("$a", (object)账号)); // far beyond a level-1 disciple
        打("血战按钮");

        Assert.True(显示着("血战失败页面"));
        Assert.Equal("本次战斗结束，您的弟子闯过1关。", 字("T失败闯过关数"));
        Assert.Equal("0", 字("T失败累计得星"));
        _场景.Host.Click("确认血战失败按钮");
        Assert.Equal((0, 0, 0), (屏.当前关数, 屏.当前得星, 屏.剩余得星));
        Assert.True(显示着("血战未开启页面"));
        Assert.Equal(("1", "2"), (字("T今日血战次数"), 字("T今日剩余次数")));
    }

    /// <summary>
    /// Stars are the button's grade times (3 - phase). 血战按钮 has grade 3, so phase 0 gives 3 * 3 =
    /// 9; 力战按钮 has 2 and phase 1 gives 2 * 2 = 4; 战按钮 has 1 and phase 2 gives 1 * 1 = 1.
    /// </summary>
    [Theory]
    [InlineData("血战按钮", 0, 9, "3X3")]
    [InlineData("战按钮", 2, 1, "1X1")]
    [InlineData("力战按钮", 1, 4, "2X2")]
    public void A_victory_earns_its_grade_times_three_less_its_phase(string 按钮, int 阶段, int 星, string 文)
    {
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        // Set after the run has begun and used up by the next fight reply, so it must come right
        // before 打.
        _改阶段 = 阶段;
        打(按钮);
        Assert.Equal((星, 星), (屏.当前得星, 屏.剩余得星));
        Assert.Equal(文, 字("T胜利得星"));
        var 评价 = _场景.界面("血战").FindDeep("评价")!;
        // The rating page lights as many marks as the second factor, 3 for phase 0 and 1 for phase
        // 2.
        Assert.Equal(3 - 阶段, 评价.Children.Count(c => c.ActiveSelf));
    }

    /// <summary>
    /// Sets the three offers and the star count by hand and looks at which can be chosen: none with
    /// 2 stars, the first two with 15, all three with 30.
    /// </summary>
    [Fact]
    public void The_buff_choices_look_available_by_the_stars_left_and_short_stars_toast_without_a_request()
    {
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        屏.加强属性1 = 1;
        屏.加强属性2 = 2;
        屏.加强属性3 = 3;
        foreach (var (星, 可) in new[] { (2, new[] { false, false, false }), (15, new[] { true, true, false }), (30, new[] { true, true, true }) })
        {
            屏.剩余得星 = 星;
            屏.初始化加强属性面板();
            Assert.Equal(可, new[] { 屏.可选(1), 屏.可选(2), 屏.可选(3) });
        }

        屏.剩余得星 = 2;
        屏.初始化加强属性面板();
        // Emptied here so that the final check sees only what the click on the choice sent.
        _发出.Clear();
        _场景.Host.Click("选择加强属性1");
        Assert.Contains("剩余得星不足", _场景.提示);
        Assert.DoesNotContain(血战请求.加强操作, _发出);
    }

    /// <summary>
    /// Cancelling must leave the run at stage 2, confirming must end it. At stage 2 one stage has
    /// been passed, so the day's best reads 1.
    /// </summary>
    [Fact]
    public void Retreat_is_offered_from_the_second_stage_and_ends_the_run_counting_its_stages()
    {
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        Assert.False(显示着("撤退按钮"));
        打("战按钮");
        _场景.Host.Click("确认血战胜利按钮");
        _场景.Host.Click("撤退按钮");
        _场景.Host.Click("取消撤退");
        Assert.Equal(2, 屏.当前关数);
        _场景.Host.Click("撤退按钮");
        _场景.Host.Click("确认撤退");
        Assert.Equal(0, 屏.当前关数);
        Assert.False(显示着("撤退提示"));
        Assert.True(显示着("血战未开启页面"));
        Assert.Equal("1", 字("T今日最高关数"));
    }

    /// <summary>
    /// Starting at 55 skips 54 stages. They pay 2 stars each, 54 * 2 = 108, and one buff offer for
    /// every three, 54 / 3 = 18, which then wait to be chosen.
    /// </summary>
    [Fact]
    public void Yesterdays_best_of_57_offers_the_skip_from_55_whose_rewards_are_shown_and_whose_offers_wait()
    {
        _场景.执行("""
            INSERT INTO tower_players VALUES ($a, $d, 0, 3, 57, 120, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1);
            """, ("$a", (object)账号), ("$d", 今日 - 1));
        var 屏 = 打开();
        Assert.Equal(57, 屏.昨日最高闯关数);
        _发出.Clear();
        _场景.Host.Click("开启血战按钮");
        Assert.True(显示着("跳过昨日关卡页面"));
        Assert.Equal("从55开始挑战", 字("T跳过关卡"));
        // The first click only brings up the skip page; the run must not be started on the server
        // before the player has chosen.
        Assert.DoesNotContain(血战请求.开始操作, _发出);

        // Lifts the wait between advertisements, so the click that follows is accepted at once.
        奖励C.instance.允许立即观看();
        _场景.Host.Click("看广告跳过关卡按钮");
        Assert.Equal(55, 屏.当前关数);
        Assert.Equal(54 * 2, 屏.当前得星);
        Assert.Equal(1, 屏.已守卫次数);
        Assert.True(显示着("血战已开启页面"));
        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
        Assert.True(_场景.管理器.UI已打开字典["通用奖励页面"].ActiveInHierarchy, "the skipped stages' rewards are shown");
        Assert.Equal(18, 屏.加强属性List.Count);
        Assert.True(显示着("加强属性页面"));
    }

    /// <summary>
    /// The account's row for today is the one that ranks, which makes it first. The claim button
    /// must show in that row alone, and go once the reward is taken.
    /// </summary>
    [Fact]
    public void A_days_ranking_reward_is_claimed_once_by_letter_and_its_button_goes()
    {
        _场景.执行("INSERT INTO tower_players VALUES ($a, $d, 1, 3, 200, 500, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1);",
            ("$a", (object)账号), ("$d", 今日));
        var 屏 = 打开();
        Assert.Equal("第1名", 字("T预计今日排名"));
        _场景.Host.Click("查看排行榜按钮");
        Assert.True(显示着("地榜页面"));
        Assert.Equal(1, 屏.自己地榜的名次);
        var 行 = _场景.界面("血战").FindDeep("地榜父物体")!;
        Assert.True(行.GetChild(0).Find("领奖按钮")!.ActiveSelf);
        Assert.All(Enumerable.Range(1, 行.ChildCount - 1), i => Assert.False(行.GetChild(i).Find("领奖按钮")!.ActiveSelf));
        _场景.Host.Click(行.GetChild(0).Find("领奖按钮")!);
        Assert.False(行.GetChild(0).Find("领奖按钮")!.ActiveSelf);
        Assert.Equal(1, 屏.今日地榜奖励领取情况);

        // A second claim of the day is refused and sends no second letter.
        屏.领取地榜奖励方法();
        // Counted in the database, because a second letter would not show on this page.
        Assert.Equal(1L, 信数());

        _场景.Host.Click("查看天榜按钮");
        Assert.True(显示着("天榜页面"));
        Assert.False(显示着("地榜页面"));
    }

    /// <summary>
    /// Counts the account's letters of type 0 on the server. The count leaves through the captured
    /// n, and the 0 returned only satisfies InTransaction. The cast unboxes, so the scalar must be
    /// exactly a long.
    /// </summary>
    private long 信数()
    {
        long n = 0;
        _场景.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = "SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = 0;";
            cmd.Parameters.AddWithValue("$a", 账号);
            n = (long)cmd.ExecuteScalar()!;
            return 0;
        });
        return n;
    }

    [Fact]
    public void A_run_begun_yesterday_is_refused_with_its_toast_and_the_screen_refills()
    {
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        // Five seconds past the next midnight. The screen is not reopened, so the client still
        // believes in a running run and only the server's answer can end it.
        _时刻 = _时刻.Date.AddDays(1).AddSeconds(5);
        _场景.Host.Click("战按钮");
        Assert.Contains("昨日血战已结束", _场景.提示);
        Assert.Equal(0, 屏.当前关数);
        Assert.True(显示着("血战未开启页面"));
        Assert.Equal("0", 字("T今日血战次数"));
    }

    /// <summary>
    /// Three refusals in a row with one request log, cleared before the first, so the closing check
    /// also covers the page that offers the extra run.
    /// </summary>
    [Fact]
    public void No_lineup_and_no_runs_left_toast_and_send_nothing_three_of_three_offers_the_extra_run()
    {
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        var 原 = 阵容数据.instance.阵容ID数组[0];
        阵容数据.instance.阵容ID数组[0] = 0;
        _发出.Clear();
        _场景.Host.Click("战按钮");
        Assert.Contains("阵容上没有弟子，无法挑战", _场景.提示);
        Assert.Empty(_发出);
        // Put back, or the following checks would run with an empty lineup.
        阵容数据.instance.阵容ID数组[0] = 原;

        // Changes only the client's copy, which is enough because these checks are made before
        // anything is sent. 3 of 3 leads to the offer of an extra run, 4 of 4 to a plain refusal.
        屏.当前关数 = 0;
        屏.刷新页面数据();
        (屏.已守卫次数, 屏.守卫次数上限) = (3, 3);
        _场景.Host.Click("开启血战按钮");
        Assert.True(显示着("增加次数页面"));
        _场景.Host.Click("关闭增加次数按钮");

        (屏.已守卫次数, 屏.守卫次数上限) = (4, 4);
        _场景.Host.Click("开启血战按钮");
        Assert.Contains("今日守卫次数已用完!", _场景.提示);
        Assert.Empty(_发出);
    }

    /// <summary>
    /// The seeded row has 3 runs used of 3. The advertisement raises the limit to 4, so 4 - 3 = 1
    /// run is left.
    /// </summary>
    [Fact]
    public void The_extra_run_advertisement_raises_todays_runs_to_four()
    {
        _场景.执行("INSERT INTO tower_players VALUES ($a, $d, 3, 3, 2, 6, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1);",
            ("$a", (object)账号), ("$d", 今日));
        var 屏 = 打开();
        _场景.Host.Click("开启血战按钮");
        奖励C.instance.允许立即观看();
        _场景.Host.Click("看广告按钮");
        Assert.Equal(4, 屏.守卫次数上限);
        Assert.False(显示着("增加次数页面"));
        Assert.Equal("1", 字("T今日剩余次数"));
    }

    /// <summary>Rewrites the settlement's phase of a fight reply when the test asked for one.</summary>
    private sealed class 改写传输(I请求传输 内层, 血战界面Tests 测试) : I请求传输
    {
        /// <summary>
        /// Forwards the request first, then edits the reply in place if a phase is wanted, the
        /// reply has status 1 and the request was a fight. Other replies pass unchanged and leave
        /// the wish standing for a later fight.
        /// </summary>
        public int 请求(byte[] 帧, byte[] 回复)
        {
            var n = 内层.请求(帧, 回复);
            if (测试._改阶段 is { } 阶段 && n > 0 && 回复[0] == 1 && 请求帧.尝试拆开(帧, 服务器请求C.版本号, out var p, out _) && p[0] == 血战请求.战斗操作)
            {
                var r = new WireReader(回复, n);
                r.Seek(战斗块.起始位置);
                // Reading the battle block is done only to move the reader past it, as its length
                // varies; the settlement starts where it stops.
                Assert.True(战斗块.尝试读取(r, out _));
                // Two bytes are overwritten, the leading one with 1 and the next with the phase,
                // so the length n stays right. Clearing the wish afterwards limits it to one
                // fight.
                回复[r.Position] = 1;
                回复[r.Position + 1] = (byte)阶段;
                测试._改阶段 = null;
            }

            return n;
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => 内层.文本往返(通道, 包);
    }
}
