/*
 * Tests the weekly chess board: the price of a stone, the daily silver stones, the fixed rewards
 * at 60, 120 and 300 stones, and the change of round and week. 局面 and 资源 put the account into a
 * chosen state, 显示 makes the screen read it, and 查 looks at the database afterwards, so the
 * client's figures can be held against the server's. Set the clock before calling 局面, which stores
 * the current day and week. Several tests also send requests past the screen to see the server
 * refuse what the buttons would have stopped.
 */
using Client.Encounters;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Battle;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The chess board against the stand-in on a fake clock.</summary>
[并行安全]
public sealed class 棋局Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 4, 10, 0, 0); // a Wednesday

    public 棋局Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0;
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private 棋局C 显示()
    {
        if (_场景.管理器.UI已打开字典.TryGetValue("棋局", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("棋局");
        _场景.Host.Step(2);
        return _场景.界面("棋局").GetComponent<棋局C>()!;
    }

    /// <summary>Puts the reward popup away, as its close button does.</summary>
    private void 关弹窗()
    {
        // Does nothing when no popup was opened or it has been destroyed, so it can follow any
        // stone.
        if (_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 弹) && 弹.IsAlive)
        {
            弹.SetActive(false);
        }
    }

    /// <summary>
    /// A name with a slash is taken as a path below the content. That is needed for marks such as
    /// 已领取, which are looked for under one particular reward; a plain name is searched at any
    /// depth.
    /// </summary>
    private bool 显示着(string 名字) => (名字.Contains('/') ? _场景.Host.Find("棋局/面板/内容/" + 名字) : _场景.界面("棋局").FindDeep(名字)) is { ActiveInHierarchy: true };

    private string 字(string 名字) => _场景.界面("棋局").FindDeep(名字)!.GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>Sets the balances on both sides, as a resource read after a change would.</summary>
    private void 资源(long 银两, int 元宝, int 金叶子)
    {
        // The screen checks the client's balance before it sends, and the server checks its own
        // row. Changing only one side would test the wrong refusal.
        _场景.执行("UPDATE player_resources SET silver = $s, yuanbao = $y, gold_leaves = $g WHERE account_id = $a;",
            ("$s", 银两), ("$y", 元宝), ("$g", 金叶子), ("$a", 弟子界面测试场景.账号));
        资源管理器.instance.更新银两(银两);
        资源管理器.instance.更新元宝(元宝);
        资源管理器.instance.更新金叶子(金叶子);
    }

    /// <summary>
    /// Gives 0 when the query finds no row. A SQL NULL would throw in the conversion, which is why
    /// the bag queries wrap their inner SELECT in COALESCE.
    /// </summary>
    private long 查(string sql) => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>Puts the account's round and stones of this week as the server keeps them.</summary>
    private void 局面(int 局序号, int 已下, int 已领 = 0, int 银两次数 = 0)
    {
        // Day 0 was a Monday, so dividing by 7 and multiplying back gives the Monday of the week.
        // Wednesday 2026-03-04 is day 739678, which becomes 739676, the 2nd.
        var 日 = _现在.Date.Ticks / TimeSpan.TicksPerDay;
        // One row is kept for each account, so a second call overwrites the first. claims is a bit
        // mask: 0b001 marks the first fixed reward as taken. silver_count belongs to silver_day,
        // here always today.
        _场景.执行("""
            INSERT INTO chess_rounds VALUES ($a, $w, $r, $s, $c, $d, $n)
            ON CONFLICT (account_id) DO UPDATE SET week_start = $w, round = $r, stones = $s, claims = $c, silver_day = $d, silver_count = $n;
            """, ("$a", 弟子界面测试场景.账号), ("$w", 日 / 7 * 7), ("$r", 局序号), ("$s", 已下), ("$c", 已领), ("$d", 日), ("$n", 银两次数));
    }

    [Fact]
    public void The_hub_offers_the_board_and_it_shows_this_weeks_first_round()
    {
        // The hub shows the board's tab from the activity list, so that list is read before the
        // hub opens.
        Assert.True(活动工具C.instance.读取今日活动列表());
        _场景.管理器.OpenUI("奇遇");
        _场景.Host.Step(2);
        Assert.True(_场景.界面("奇遇").FindDeep("棋局") is { ActiveInHierarchy: true });

        显示();
        Assert.Equal("第1局", 字("T当前局数"));
        Assert.Equal("已取宝:0", 字("T已下次数"));
        Assert.Equal(["60次", "120次", "300次"], [字("T领取次数0"), 字("T领取次数1"), 字("T领取次数2")]);
        Assert.Equal(["金钥匙", "金箱子", "万年令"], 棋局布局.固定奖励名.Select(字));
        Assert.True(显示着("银两下子"));
        Assert.False(显示着("下一子按钮"));
        Assert.False(显示着("重开棋局按钮"));
    }

    [Theory]
    [InlineData(0, "10000", "花费100", "花费1000")]
    [InlineData(1, "20000", "花费200", "花费2000")]
    [InlineData(2, "40000", "花费400", "花费4000")]
    public void Prices_double_every_round(int 局序号, string 银价, string 一子, string 十子)
    {
        // The index starts at 0 while the label starts at 1. The silver price is 10000 doubled
        // once per index, so index 2 shows round 3 at 40000. Ten stones cost ten times one.
        局面(局序号, 0);
        显示();
        Assert.Equal("第" + (局序号 + 1) + "局", 字("T当前局数"));
        Assert.Equal(银价, 字("T下子花费银两"));
        Assert.Equal(一子, 字("T下一子花费元宝"));
        Assert.Equal(十子, 字("T下十子花费元宝"));
    }

    [Fact]
    public void The_days_first_five_stones_cost_silver_and_later_ones_ingots_gold_leaves_first()
    {
        // 50000 silver pays for exactly five stones at 10000 each in the first round.
        资源(50000, 300, 30);
        var 屏 = 显示();
        for (var i = 0; i < 5; i++)
        {
            _场景.Host.Click("银两下子");
            _场景.Host.Step(2);
            关弹窗();
        }

        Assert.Equal(5, 屏.今日已下银两次数);
        Assert.Equal(5, 屏.已下棋数);
        Assert.Equal("已取宝:5", 字("T已下次数"));
        Assert.False(显示着("银两下子"));
        Assert.True(显示着("下一子按钮"));
        Assert.True(显示着("下十子按钮"));
        Assert.Equal(5, 查("SELECT stones FROM chess_rounds WHERE account_id = $a;"));

        // The sixth: 100 ingots, gold leaves first (earlier stones may have brought some).
        var 元 = 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;");
        var 金 = 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;");
        _场景.Host.Click("下一子按钮");
        // Reward type 5 is gold leaves, and the stone may itself have brought some. They are taken
        // off, so that only the payment is compared.
        var 得金 = 屏.奖励List[0].奖励类型 == 5 ? 屏.奖励List[0].奖励num : 0;
        var 金后 = 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;") - 得金;
        var 元后 = 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;");
        // Leaves and ingots together must fall by 100. With 30 leaves and 300 ingots before, 0 and
        // 230 would remain.
        Assert.Equal(100, 元 + 金 - 元后 - 金后);
        Assert.Equal(Math.Max(0, 金 - 100), 金后);
        关弹窗();
        Assert.Equal(元后, 资源管理器.instance.元宝);
        Assert.Equal(6, 屏.已下棋数);

        // Ten stones need 1000 ingots: short, nothing is sent.
        _场景.Host.Click("下十子按钮");
        Assert.Equal("灵石不足!", _场景.提示[^1]);
        Assert.Equal(6, 查("SELECT stones FROM chess_rounds WHERE account_id = $a;"));

        // A new day brings five silver stones again; the round's stones stay.
        _现在 = _现在.AddDays(1);
        显示();
        Assert.True(显示着("银两下子"));
        Assert.Equal("已取宝:6", 字("T已下次数"));
    }

    [Fact]
    public void Short_silver_toasts_and_sends_nothing_and_the_stand_in_refuses_it_too()
    {
        // One silver short of the first round's price.
        资源(9999, 0, 0);
        var 屏 = 显示();
        _场景.Host.Click("银两下子");
        Assert.Equal("玄石不足!", _场景.提示[^1]);
        Assert.Equal(0, 屏.已下棋数);
        Assert.Equal(0, 查("SELECT COUNT(*) FROM chess_rounds WHERE account_id = $a;"));

        // Sent without the screen, so the refusal and the unchanged silver are the server's own
        // doing.
        Assert.False(棋局请求.尝试读取一子(请求通道.提交(棋局请求.一子), out _));
        Assert.Equal(9999, 查("SELECT silver FROM player_resources WHERE account_id = $a;"));
    }

    [Fact]
    public void Ten_stones_merge_repeated_rewards_into_one_entry()
    {
        var 屏 = 显示();
        // Three records of item 3 with 10 each become one entry of 30, and the other record stays
        // by itself. The stone count rises by 10 however many records the reply holds.
        屏.下十子返回处理(棋局请求.十子回复(900, 0, [new 奖励记录(0, 3, 10), new 奖励记录(3, 0, 30000), new 奖励记录(0, 3, 10), new 奖励记录(0, 3, 10)]));
        Assert.Equal(2, 屏.奖励List.Count);
        Assert.Equal(30, 屏.奖励List.Single(x => x.奖励类型 == 0 && x.奖励id == 3).奖励num);
        Assert.Equal(10, 屏.已下棋数);
        Assert.Equal(900, 资源管理器.instance.元宝);

        // Against the stand-in the ten rewards land in the bag and the popup.
        资源(0, 1000, 0);
        // With the day's five silver stones used up, the ingot buttons are shown. The 1000 ingots
        // are just the price of ten stones.
        局面(0, 0, 0, 5);
        屏 = 显示();
        var 丹 = 查("SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = 3), 0);");
        _场景.Host.Click("下十子按钮");
        Assert.Equal(10, 查("SELECT stones FROM chess_rounds WHERE account_id = $a;"));
        Assert.Equal(0, 资源管理器.instance.元宝);
        Assert.True(屏.奖励List.Sum(x => x.奖励num) > 0);
        // The rewards differ from run to run, so the item may or may not be among them; its count
        // just must not fall.
        Assert.True(查("SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = 3), 0);") >= 丹);
    }

    [Fact]
    public void A_fixed_reward_is_claimed_at_exactly_its_need_once_and_the_last_claim_opens_the_next_round()
    {
        // One stone below the first need of 60, with the silver stones spent, so the next click
        // pays 100 ingots and reaches it.
        局面(0, 59, 0, 5);
        资源(0, 200, 0);
        var 屏 = 显示();
        _场景.Host.Click("领取固定奖励1");
        Assert.Equal("未满足条件!", _场景.提示[^1]);
        Assert.True(显示着("领取固定奖励1/未达成"));

        _场景.Host.Click("下一子按钮");
        关弹窗();
        Assert.Equal(60, 屏.已下棋数);
        Assert.True(显示着("领取固定奖励1/可领取"));
        var 钥匙 = 查("SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = 7), 0);");
        _场景.Host.Click("领取固定奖励1");
        Assert.Equal(钥匙 + 5, 查("SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = 7), 0);"));
        Assert.True(显示着("领取固定奖励1/已领取"));
        关弹窗();
        // The number of toasts is noted so that the second click can be shown to add one refusal
        // and nothing more.
        var 提示数 = _场景.提示.Count;
        _场景.Host.Click("领取固定奖励1");
        Assert.Equal("奖励已领取!", _场景.提示[^1]);
        Assert.Equal(提示数 + 1, _场景.提示.Count);

        // The stand-in refuses a second claim and one below the need.
        Assert.False(棋局请求.尝试读取领取(请求通道.提交(id => 棋局请求.领取(id, 1)), out _));
        // Reward 2 needs 120 stones and there are 60. The request after it names a fourth reward,
        // while the board has three.
        Assert.False(棋局请求.尝试读取领取(请求通道.提交(id => 棋局请求.领取(id, 2)), out _));
        Assert.False(棋局请求.尝试读取领取(请求通道.提交(id => 棋局请求.领取(id, 4)), out _));

        // 300 stones meet every need and the first reward is already marked. Claiming 2 and 3
        // completes the set, which starts round 2 with no stones and the doubled price.
        局面(0, 300, 0b001, 5);
        屏 = 显示();
        屏.领取固定奖励接口(2);
        屏.领取固定奖励接口(3);
        屏 = 显示();
        Assert.Equal("第2局", 字("T当前局数"));
        Assert.Equal(0, 屏.已下棋数);
        Assert.Equal("20000", 字("T下子花费银两"));
    }

    [Theory]
    [InlineData(2026, 3, 7, 22, 58, 59, "1天1小时1分钟1秒后活动结束")]   // Saturday: the week ends at Monday 00:00
    [InlineData(2026, 3, 8, 23, 59, 59, "0天0小时0分钟1秒后活动结束")]
    public void The_countdown_runs_to_the_weeks_end(int 年, int 月, int 日, int 时, int 分, int 秒, string 文字)
    {
        _现在 = new DateTime(年, 月, 日, 时, 分, 秒);
        显示();
        Assert.Equal(文字, 字("T活动倒计时"));

        // The screen is stepped but not shown again, so it still counts towards the end of the
        // week it was opened in.
        _现在 = _现在.AddDays(7);
        _场景.Host.Step(2);
        Assert.Equal("活动已结束", 字("T活动倒计时"));
    }

    [Fact]
    public void A_new_week_starts_at_round_one()
    {
        // The stored row keeps the Monday of this week. After the jump to the next Monday it no
        // longer matches, so round, stones and claims all start over.
        局面(3, 120, 0b011, 2);
        显示();
        Assert.Equal("第4局", 字("T当前局数"));
        _现在 = _现在.AddDays(5); // the next Monday
        var 屏 = 显示();
        Assert.Equal("第1局", 字("T当前局数"));
        Assert.Equal(0, 屏.已下棋数);
        Assert.Equal(0, 屏.固定奖励领取情况.Sum());
    }

    [Fact]
    public void Before_any_read_the_progress_divides_by_a_need_of_zero_and_the_bar_stays_empty()
    {
        var 屏 = 显示();
        // Showing the screen has already filled these fields, so they are set back by hand. 0
        // divided by 0 in floating point gives NaN, which must not reach the bar's fill.
        屏.已下棋数 = 0;
        屏.固定奖励领取所需次数[2] = 0;
        Assert.True(float.IsNaN(屏.get进度值()));
        屏.刷新页面数据();
        Assert.Equal(0, _场景.界面("棋局").FindDeep("进度条")!.GetComponent<Engine.UI.Image>()!.FillAmount);
    }
}
