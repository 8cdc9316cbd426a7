using Client.Modes;
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Battle;
using Protocol.Cultivation;
using Protocol.Modes;
using QZNK;
using Rules.Fight;
using Rules.Modes;

namespace StandIn.Tests.Game;

/// <summary>The daily tower's and the tavern's requests against the stand-in: the run's rules, the offers and buffs,
/// the skip, the claim, the day's end; the tavern's free draws, payment order and results.</summary>
public sealed class 血战Tests : IDisposable
{
    private const long 账号 = 13912345678003;

    /// <summary>A Monday: the tavern's featured disciples run, the tower's double rewards do not.</summary>
    private DateTime _现在 = new(2026, 3, 9, 12, 0, 0);
    private readonly StandInScope _scope;

    public 血战Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    /// <summary>
    /// The day number stored in tower_players, worked out from the clock at each use, so it follows
    /// _现在.
    /// </summary>
    private long 日 => _现在.Ticks / TimeSpan.TicksPerDay;

    private void 执行(string sql, params (string, object)[] p) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        foreach (var (n, v) in p)
        {
            cmd.Parameters.AddWithValue(n, v);
        }

        return cmd.ExecuteNonQuery();
    });

    private long 查(string sql) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Places disciple 1000 by request, then sets its level by SQL. The level decides the fights:
    /// 300 wins the first stages, 1 loses at stage 200.
    /// </summary>
    private void 上阵(int 等级)
    {
        Assert.Equal(1, 发(a => 阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$l", 等级));
    }

    private static 血战请求.状态数据 状态()
    {
        var d = new 血战请求.状态数据();
        Assert.True(血战请求.读状态回复(发(血战请求.状态), d));
        return d;
    }

    /// <summary>One fight: its settlement (checked against the fight the client would replay) and, on a win, the tail.</summary>
    private static (战斗结算块 结算, 血战请求.对手 下关, byte[] 属性) 战(int 倍数)
    {
        var reply = 发(a => 血战请求.战斗(a, 倍数));
        Assert.Equal(1, reply[0]);
        var r = new WireReader(reply);
        // Skips the status byte. Fight block and settlement must be read in this order, because
        // the reader's position after them is where a win's tail begins.
        r.Seek(1);
        Assert.True(战斗块.尝试读取(r, out var 块));
        Assert.True(战斗结算块.尝试读取(r, out var 结算));
        // Replays the fight from the block with a generator seeded from it; the settlement must
        // name the same outcome, 1 for a win and 2 for a loss.
        Assert.True(战斗块开打.尝试(块, s => new 减法随机数(s), false, out var 结果, out _));
        Assert.Equal(结果.是否胜利 ? 1 : 2, 结算.战斗结果);
        if (结算.战斗结果 != 1)
        {
            return (结算, default, []);
        }

        Assert.True(血战请求.读胜利尾(reply, r.Position, out var o, out var a1, out var a2, out var a3));
        return (结算, o, [a1, a2, a3]);
    }

    [Fact]
    public void A_run_earns_grade_times_three_less_the_phase_offers_buffs_every_third_stage_and_pays_every_fifth()
    {
        Assert.Equal(0, 发(a => 血战请求.战斗(a, 1))[0]); // no run under way
        上阵(300);
        var d = 状态();
        Assert.Equal((0, 3, 0, 血战请求.榜外), (d.已守卫次数, d.守卫次数上限, d.当前关数, d.今日预计排名));
        Assert.True(血战请求.读开始回复(发(血战请求.开始), out var 首关));
        Assert.InRange(首关.人数1, 1, 7);
        Assert.Equal(0, 发(血战请求.开始)[0]); // one run at a time

        var 星 = 0;
        for (var 关 = 1; 关 <= 5; 关++)
        {
            var (结算, _, 属性) = 战(关 % 3 + 1);
            Assert.Equal(1, 结算.战斗结果);
            // The stakes over the five stages are 2, 3, 1, 2, 3. A win of type 0 earns three times
            // the stake and type 1 twice, so stake 2 at type 1 gives 4 stars.
            星 += (关 % 3 + 1) * (3 - 结算.战斗结果类型);
            Assert.Equal(关 == 3, 属性[0] != 0);
            if (关 == 3)
            {
                Assert.Equal(3, 属性.Distinct().Count());
                Assert.All(属性, k => Assert.InRange(k, 1, 4));
            }

            Assert.Equal(关 == 5, 结算.奖励.Any(x => x.类型 == 0 && x.Id == 血战Data.血战箱子));
        }

        d = 状态();
        // The current stage is the next one to fight, 6, while the day's best counts the 5
        // cleared.
        Assert.Equal((6, 星, 星, 5), (d.当前关数, d.当前得星, d.剩余得星, d.今日最高闯关数));
        Assert.Single(d.加强属性List);
        Assert.True(查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 83;") >= 1);

        // The offer waits until bought; a choice dearer than the stars left is refused.
        执行("UPDATE tower_players SET unspent = 14 WHERE account_id = $a;");
        Assert.Equal(0, 发(a => 血战请求.加强(a, 2, true))[0]);
        Assert.True(血战请求.读加强回复(发(a => 血战请求.加强(a, 1, true)), out var 攻, out var 防, out var 血, out var 内));
        // Choice 1 adds 3 to the sum of the four bonuses. It costs 3 stars, 14 - 3 = 11, and uses
        // up the offer.
        Assert.Equal(3, 攻 + 防 + 血 + 内);
        d = 状态();
        Assert.Equal((11, 0), (d.剩余得星, d.加强属性List.Count));
        Assert.Equal(0, 发(a => 血战请求.加强(a, 1, false))[0]); // nothing left to buy
    }

    [Fact]
    public void A_defeat_ends_the_run_and_the_fourth_run_needs_the_advertisement_which_grants_it_once()
    {
        上阵(1);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(1, 发(血战请求.开始)[0]);
            // Jumps to a stage that a level 1 disciple loses. The day's best then becomes 199, the
            // last stage before the lost one.
            执行("UPDATE tower_players SET stage = 200 WHERE account_id = $a;");
            Assert.Equal(2, 战(3).结算.战斗结果);
            Assert.Equal(0, 状态().当前关数);
        }

        Assert.Equal(0, 发(血战请求.开始)[0]);
        var 广告 = 发(a => 广告确认请求.请求(a, 血战请求.次数广告类型, 12345, 0, 0, 0));
        Assert.Equal((1, 1), (广告[0], 广告[2])); // status, VIP level, one point
        Assert.Equal(4, 状态().守卫次数上限);
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 血战请求.次数广告类型, 12346, 0, 0, 0))[0]);
        Assert.Equal(1, 发(血战请求.开始)[0]);
        Assert.Equal(199, 状态().今日最高闯关数);
    }

    [Fact]
    public void An_empty_lineup_is_refused_and_a_run_left_from_yesterday_gets_101_once()
    {
        Assert.Equal(1, 发(血战请求.开始)[0]);
        // A run can start without a lineup, but fighting is refused and leaves the run open, which
        // the step to the next day relies on.
        Assert.Equal(0, 发(a => 血战请求.战斗(a, 1))[0]);
        上阵(300);
        _现在 = _现在.Date.AddDays(1).AddMinutes(1);
        // The first fight after midnight closes yesterday's run and says so with its own code; the
        // second finds no run and gets 0.
        Assert.Equal(血战请求.昨日已结束, 发(a => 血战请求.战斗(a, 1))[0]);
        Assert.Equal(0, 发(a => 血战请求.战斗(a, 1))[0]);
        var d = 状态();
        Assert.Equal((0, 0, 0), (d.当前关数, d.已守卫次数, d.昨日最高闯关数));
    }

    /// <summary>
    /// 57 rounds down to 55 and 50 stays as it is, but 49 gets no skip at all.
    /// </summary>
    [Theory]
    [InlineData(57, 55)]
    [InlineData(50, 50)]
    [InlineData(49, 0)]
    public void The_skip_starts_at_yesterdays_best_rounded_down_to_five_with_its_stars_rewards_and_offers(int 昨日, int 起)
    {
        // Values are given by position, so this statement depends on the column order of
        // tower_players. The second is the day, here yesterday, and the fifth is best_stage.
        执行("INSERT INTO tower_players VALUES ($a, $d, 2, 3, $b, 100, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1);", ("$d", 日 - 1), ("$b", 昨日));
        Assert.Equal(昨日, 状态().昨日最高闯关数);
        var reply = 发(a => 广告确认请求.请求(a, 血战请求.跳过广告类型, 12345, 0, 0, 0));
        if (起 == 0)
        {
            Assert.Equal(101, reply[0]);
            return;
        }

        Assert.True(血战请求.读跳过回复(reply, out var d));
        // A skipped stage gives 2 stars: a start at 55 skips 54 stages for 108.
        Assert.Equal((起, (起 - 1) * 2), (d!.当前关数, d.得星));
        // A skipped fifth stage gives one box, plus one for each full 50. For a start at 55,
        // stages 5 to 45 give nine and stage 50 gives two, 11 in all.
        var 箱 = Enumerable.Range(1, 起 - 1).Where(k => k % 5 == 0).Sum(k => 1 + (k / 50));
        Assert.Equal(箱, d.奖励.Single(x => x.Id == 血战Data.血战箱子 && x.类型 == 0).数量);
        Assert.Equal(箱, 查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 83;"));
        // Offers fall due on reaching stages 4, 7, 10 and so on, after each third stage: 18 for a
        // start at 55, 16 for a start at 50.
        Assert.Equal(Enumerable.Range(4, 起 - 3).Count(k => (k - 4) % 3 == 0), d.加强属性List.Count);
        var s = 状态();
        Assert.Equal((起, 1, d.加强属性List.Count), (s.当前关数, s.已守卫次数, s.加强属性List.Count));
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 血战请求.跳过广告类型, 12346, 0, 0, 0))[0]); // a run is under way
    }

    [Fact]
    public void The_rankings_mix_world_sects_and_climbers_and_the_days_reward_is_one_letter()
    {
        var 地 = new List<血战请求.榜行>();
        Assert.True(血战请求.读榜回复(发(a => 血战请求.榜(a, false)), 地, out var 名次, out var 已领));
        Assert.Equal((血战请求.榜行数, 0, false), (地.Count, 名次, 已领));
        Assert.Equal(地.OrderByDescending(x => x.最高闯关数).Select(x => x.最高闯关数), 地.Select(x => x.最高闯关数));
        Assert.Equal(0, 发(a => 血战请求.领奖(a, false))[0]); // not on it

        // The same day lists the same world sects; the next day draws others.
        var 又 = new List<血战请求.榜行>();
        血战请求.读榜回复(发(a => 血战请求.榜(a, false)), 又, out _, out _);
        Assert.Equal(地.Select(x => x.门派名字 + x.最高闯关数), 又.Select(x => x.门派名字 + x.最高闯关数));

        执行("INSERT INTO tower_players VALUES ($a, $d, 1, 3, 213, 900, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1);", ("$d", 日));
        // A best of 213 is enough for first place among the day's world sects.
        Assert.Equal(1, 状态().今日预计排名);
        Assert.Equal(0, 发(a => 血战请求.领奖(a, true))[0]); // a sect below 40 is on the 地榜 only
        Assert.Equal(1, 发(a => 血战请求.领奖(a, false))[0]);
        Assert.Equal(0, 发(a => 血战请求.领奖(a, false))[0]);
        Assert.Equal(1, 查("SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = 0;"));
        Assert.True(血战请求.读榜回复(发(a => 血战请求.榜(a, false)), 地, out 名次, out 已领));
        Assert.Equal((1, true), (名次, 已领));
    }

    [Fact]
    public void A_rankings_reward_is_paid_once_a_day_when_the_clock_goes_back_and_forward_again()
    {
        var 今天 = _现在;
        // Puts the climb on the clock's current day, inserting or overwriting the account's single
        // row; it has to run again after each move of the clock.
        void 登榜() => 执行("""
            INSERT INTO tower_players VALUES ($a, $d, 1, 3, 213, 900, 0, 0, 0, 0, 0, 0, 0, 0, X'', X'', 0, 0, -1, -1)
            ON CONFLICT (account_id) DO UPDATE SET day = $d, best_stage = 213, best_stars = 900;
            """, ("$d", 日));

        登榜();
        Assert.Equal(1, 发(a => 血战请求.领奖(a, false))[0]);
        _现在 = 今天.AddDays(-1); // a day never claimed: its own reward
        登榜();
        Assert.Equal(1, 发(a => 血战请求.领奖(a, false))[0]);
        _现在 = 今天; // back on the day already paid, the climb made again
        登榜();
        Assert.Equal(0, 发(a => 血战请求.领奖(a, false))[0]);
        Assert.True(血战请求.读榜回复(发(a => 血战请求.榜(a, false)), [], out _, out var 已领));
        Assert.True(已领);
        Assert.Equal(2, 查("SELECT COUNT(*) FROM letters WHERE account_id = $a AND type = 0;"));
    }

    [Fact]
    public void The_free_小酌_of_a_day_are_not_drunk_again_when_the_clock_goes_back_and_forward_again()
    {
        var 今天 = _现在;
        for (var i = 0; i < 5; i++)
        {
            抽(250);
        }

        _现在 = 今天.AddDays(-1);
        // Going back a day gives no free draws, unlike the rankings' reward, which an unclaimed
        // earlier day still pays.
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 250))[0]);
        _现在 = 今天;
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 250))[0]);
        _现在 = 今天.AddDays(1);
        抽(250);
    }

    // ---- the tavern ----

    private static 酒楼请求.抽取结果 抽(byte 操作)
    {
        // 操作 picks the draw: 250 is the free 小酌, 251 the paid one, 132 the free 痛饮, and 136 the
        // great drink paid with a token.
        var reply = 发(a => 酒楼请求.请求(a, 操作));
        Assert.Equal(1, reply[0]);
        Assert.True(酒楼请求.读抽取回复(reply, true, out var x));
        return x;
    }

    [Fact]
    public void Five_free_小酌_a_day_then_the_paid_one_charges_灵玉_first_and_a_short_purse_is_refused()
    {
        执行("UPDATE player_resources SET yuanbao = 25, gold_leaves = 10 WHERE account_id = $a;");
        for (var i = 0; i < 5; i++)
        {
            var x = 抽(250);
            Assert.Equal(0, x.活动弟子ID);
            Assert.InRange(Rules.Tables.GameConfig.get弟子元Data(x.弟子ID).品质, Rules.Tables.品质.仙, Rules.Tables.品质.人);
        }

        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 250))[0]);
        var 付 = 抽(251);
        // The price is 30: the 10 gold leaves go first, then 20 of the 25 yuanbao, which leaves 5.
        Assert.Equal((5, 0), (付.元宝, 付.金叶子));
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 251))[0]);
        Assert.True(酒楼请求.读状态回复(发(酒楼请求.状态), out var s));
        Assert.Equal(5, s!.小酌已用);

        _现在 = _现在.AddDays(1);
        Assert.True(酒楼请求.读状态回复(发(酒楼请求.状态), out s));
        Assert.Equal(0, s!.小酌已用);
    }

    [Fact]
    public void A_free_痛饮_returns_after_86400_seconds_and_an_owned_disciple_comes_as_souls()
    {
        var 首 = 抽(132);
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 132))[0]);
        // The wait runs from the draw and not from midnight: one second short of 24 hours is
        // refused although the calendar day has changed.
        _现在 = _现在.AddSeconds(86399);
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 132))[0]);
        _现在 = _现在.AddSeconds(1);
        Assert.Equal(1, 发(a => 酒楼请求.请求(a, 132))[0]);
        Assert.True(首.活动弟子ID > 0, "the Monday's featured disciple brings souls with a 痛饮");

        // A new disciple joins (and the codex is re-read); one owned already comes as 15 souls (乙 and 丙).
        执行("UPDATE player_resources SET yuanbao = 100000 WHERE account_id = $a;");
        var 见魂 = false;
        // Sixty draws at 30 cost 1800 of the 100000, so money cannot run out. At least one has to
        // repeat a disciple, which 见魂 records, or the souls rule would go untested.
        for (var i = 0; i < 60; i++)
        {
            var 前 = 查("SELECT COALESCE(SUM(count), 0) FROM souls WHERE account_id = $a;");
            var x = 抽(251);
            Assert.Equal(!x.重读武林, x.魂魄);
            Assert.Equal(前 + (x.魂魄 ? 15 : 0), 查("SELECT COALESCE(SUM(count), 0) FROM souls WHERE account_id = $a;"));
            Assert.Equal(1, 查("SELECT COUNT(*) FROM disciples WHERE account_id = $a AND disciple_id = " + x.弟子ID + ";"));
            见魂 |= x.魂魄;
        }

        Assert.True(见魂);
    }

    [Fact]
    public void A_token_pays_before_the_price_and_the_great_drink_counts_its_daily_task()
    {
        执行("UPDATE player_resources SET yuanbao = 0, gold_leaves = 0 WHERE account_id = $a;");
        // Item 30 is the token. With an empty purse, nothing else can pay for the draw with 136.
        执行("INSERT INTO bag_items VALUES ($a, 30, 1);");
        Assert.Equal(1, 发(a => 酒楼请求.请求(a, 133))[0]); // the first free great drink
        var x = 抽(136);
        Assert.Equal((0, 0, 0), (x.令牌数, x.元宝, x.金叶子));
        Assert.Equal(0, 发(a => 酒楼请求.请求(a, 136))[0]);
        // The draws with 133 and 136 count one each; the refused 136 does not.
        Assert.Equal(2, 查("SELECT progress FROM daily_task_progress WHERE account_id = $a AND task_id = 4;"));
    }
}
