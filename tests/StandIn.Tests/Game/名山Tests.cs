using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Battle;
using Protocol.Cultivation;
using Protocol.Modes;
using QZNK;
using Rules.Fight;

namespace StandIn.Tests.Game;

/// <summary>The mountain requests against the stand-in: the climb, the checks it repeats, ten fights, the chest,
/// the limit advertisement and the day's reset.</summary>
public sealed class 名山Tests : IDisposable
{
    private const long 账号 = 13912345678002;

    /// <summary>
    /// The server gets this field through a lambda, so assigning a new value moves its game time at
    /// once, without a restart.
    /// </summary>
    private DateTime _现在 = new(2026, 3, 10, 12, 0, 0);
    private readonly StandInScope _scope;

    public 名山Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    /// <summary>
    /// The request channel is static, so it is restored here before the server behind it goes away;
    /// otherwise the next test would inherit it.
    /// </summary>
    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    /// <summary>
    /// Binds $a to the test account itself, so callers pass only the other parameters. It writes
    /// past the server's request handlers, which lets a test set up states that would take many
    /// requests to reach.
    /// </summary>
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

    /// <summary>
    /// A query that finds no row gives null, which is read as 0, so here a missing row and a stored
    /// zero look the same.
    /// </summary>
    private long 查(string sql) => Convert.ToInt64(_scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteScalar() ?? 0L;
    }), System.Globalization.CultureInfo.InvariantCulture);

    private static 名山请求.状态数据 状态()
    {
        Assert.True(名山请求.读状态回复(发(名山请求.状态), out var d));
        return d;
    }

    /// <summary>
    /// The level is written after the lineup request, directly on disciple 1000. Level 300 serves
    /// the tests that need wins, level 1 the one that allows a loss.
    /// </summary>
    private void 上阵(int 等级)
    {
        Assert.Equal(1, 发(a => 阵容请求.上阵请求(a, 1000, 0))[0]);
        执行("UPDATE disciples SET level = $l WHERE account_id = $a AND disciple_id = 1000;", ("$l", 等级));
    }

    /// <summary>
    /// The stamp is set to the current game second along with the amount, so the stored stamina
    /// belongs to this moment of the test clock.
    /// </summary>
    private void 体力(int n) => 执行("UPDATE player_resources SET stamina = $n, stamina_stamp = $s WHERE account_id = $a;", ("$n", n), ("$s", StandIn.Game.Player.PlayerStore.Seconds(_现在)));

    /// <summary>One fight; its settlement, after checking the verdict is the fight the client would replay.</summary>
    private static (战斗结算块 结算, int 体力) 挑战(int m, int 关)
    {
        var reply = 发(a => 名山请求.挑战(a, m, 关));
        Assert.Equal(1, reply[0]);
        var r = new WireReader(reply);
        // Byte 0 is the status. The fight block, the settlement and the tail follow without gaps,
        // so they must be read in this order with one reader.
        r.Seek(1);
        Assert.True(战斗块.尝试读取(r, out var 块));
        Assert.True(战斗结算块.尝试读取(r, out var 结算));
        // Replays the fight from the block with the client's own random generator. The settlement
        // must agree: 1 for a win, 2 for a loss.
        Assert.True(战斗块开打.尝试(块, s => new 减法随机数(s), false, out var 结果, out _));
        Assert.Equal(结果.是否胜利 ? 1 : 2, 结算.战斗结果);
        Assert.True(名山请求.读尾(reply, r.Position, out var 剩, out _));
        return (结算, 剩);
    }

    [Fact]
    public void A_new_sect_climbs_the_first_mountain_in_five_stages_one_stamina_a_fight()
    {
        var d = 状态();
        Assert.Equal((0, 0), (d.已通关数, d.关));
        Assert.All(d.上限, l => Assert.Equal(100, l));
        Assert.Equal(0, 发(a => 名山请求.挑战(a, 0, 0))[0]); // nobody in the lineup
        上阵(300);
        体力(10);

        for (var 关 = 0; 关 <= 4; 关++)
        {
            Assert.Equal(0, 发(a => 名山请求.挑战(a, 1, 0))[0]);      // the next mountain is locked
            // The modulo keeps the wrong stage in range: at stage 4 it asks for stage 0.
            Assert.Equal(0, 发(a => 名山请求.挑战(a, 0, (关 + 1) % 5))[0]); // not the stage reached
            var (结算, 剩) = 挑战(0, 关);
            Assert.Equal(1, 结算.战斗结果);
            // With 10 stamina the fights leave 9, 8, 7, 6 and 5. The two refused requests in each
            // round must therefore cost nothing.
            Assert.Equal(10 - 关 - 1, 剩);
        }

        d = 状态();
        Assert.Equal((1, 0), (d.已通关数, d.关));
        // The five stage fights of the climb add only one to today's count.
        Assert.Equal(1, d.今日次数[0]);
        Assert.InRange(d.最高星[0], 1, 3);
        Assert.Equal(5, 查("SELECT stamina FROM player_resources WHERE account_id = $a;"));

        // A cleared mountain is always fought against its boss.
        Assert.Equal(0, 发(a => 名山请求.挑战(a, 0, 0))[0]);
        挑战(0, 4);
        Assert.Equal(2, 状态().今日次数[0]);
        // Five climbing fights and one boss fight make 6; the refused requests are not counted.
        Assert.Equal(6, 查("SELECT progress FROM daily_task_progress WHERE account_id = $a AND task_id = 1;")); // every fought fight counts
    }

    [Fact]
    public void Only_a_win_moves_the_stage_and_a_loss_still_spends_its_stamina()
    {
        上阵(1);
        体力(5);
        var (结算, 剩) = 挑战(0, 0);
        Assert.Equal(4, 剩);
        // Either outcome passes, since the fight's result is not fixed here; the stage must only
        // follow the verdict.
        Assert.Equal(结算.战斗结果 == 1 ? 1 : 0, 状态().关);
    }

    [Fact]
    public void Without_stamina_a_fight_is_refused_with_101_and_nothing_changes()
    {
        上阵(300);
        体力(0);
        Assert.Equal(名山请求.体力不足, 发(a => 名山请求.挑战(a, 0, 0))[0]);
        Assert.Equal(0, 状态().关);
    }

    /// <summary>
    /// With 95 of 100 used, 5 fights remain, so 30 stamina drops to 25 and the count ends at 100.
    /// With none used the full ten are fought, and with 100 used the request is refused.
    /// </summary>
    [Theory]
    [InlineData(95, 100, 5, 100)]
    [InlineData(0, 100, 10, 10)]
    [InlineData(100, 100, 0, 100)]
    public void Ten_fights_are_capped_by_the_fights_left_today(int 已用, int 上限, int 应打, int 之后)
    {
        上阵(300);
        体力(30);
        // The conflict clause covers an account that already has a progress row. The day is
        // today's, so the planted count is not taken for an older day's.
        执行("INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, 1, 0, $d) ON CONFLICT (account_id) DO UPDATE SET cleared = 1;",
            ("$d", 状态日()));
        // The values after the account are mountain, fights today, limit, chest taken and best
        // stars.
        执行("INSERT INTO mountain_rows VALUES ($a, 0, $f, $l, 0, 3);", ("$f", 已用), ("$l", 上限));

        var reply = 发(a => 名山请求.十连(a, 0));
        if (应打 == 0)
        {
            Assert.Equal(0, reply[0]);
            return;
        }

        Assert.Equal(1, reply[0]);
        var r = new WireReader(reply);
        r.Seek(1);
        // The ten fights share one settlement block, and the tail follows it directly.
        Assert.True(战斗结算块.尝试读取(r, out _));
        Assert.True(名山请求.读尾(reply, r.Position, out var 剩, out _));
        Assert.Equal(30 - 应打, 剩);
        Assert.Equal(之后, 状态().今日次数[0]);
    }

    /// <summary>
    /// Integer division drops the time of day, leaving a day number that changes at midnight of the
    /// game clock.
    /// </summary>
    private long 状态日() => StandIn.Game.Player.PlayerStore.Seconds(_现在) / 86400;

    [Fact]
    public void The_chest_opens_once_on_three_stars_and_pays_the_boss_drops()
    {
        执行("INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, 2, 0, $d);", ("$d", 状态日()));
        执行("INSERT INTO mountain_rows VALUES ($a, 0, 1, 100, 0, 2);");
        执行("INSERT INTO mountain_rows VALUES ($a, 1, 1, 100, 0, 3);");
        // Counted beforehand so that the test does not depend on what a new account already owns.
        var 武功 = 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 75;");

        Assert.Equal(0, 发(a => 名山请求.宝箱(a, 0))[0]); // two stars
        var 奖励 = new List<奖励记录>();
        Assert.True(名山请求.读宝箱回复(发(a => 名山请求.宝箱(a, 1)), 奖励));
        Assert.Equal([new 奖励记录(2, 75, 1), new 奖励记录(1, 3201, 1)], 奖励);
        Assert.Equal(武功 + 1, 查("SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 75;"));
        Assert.Equal(0, 发(a => 名山请求.宝箱(a, 1))[0]); // taken
        Assert.Equal(1, 状态().首通宝箱[1]);
    }

    /// <summary>
    /// One unused fight (99 of 100) is enough for a refusal. A full 100 becomes 200 and a full 200
    /// becomes 300, where the raising stops.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false, 100)]
    [InlineData(100, 100, true, 200)]
    [InlineData(200, 200, true, 300)]
    [InlineData(300, 300, false, 300)]
    public void The_advertisement_raises_a_used_up_limit_by_100_up_to_300(int 已用, int 上限, bool 准, int 之后)
    {
        执行("INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, 1, 0, $d);", ("$d", 状态日()));
        执行("INSERT INTO mountain_rows VALUES ($a, 0, $f, $l, 0, 3);", ("$f", 已用), ("$l", 上限));
        var reply = 发(a => 广告确认请求.请求(a, 名山请求.广告类型, 12345, 0, 0, 0));
        Assert.Equal(准 ? 1 : 101, reply[0]);
        Assert.Equal(之后, 状态().上限[0]);
    }

    [Fact]
    public void A_new_day_puts_counts_and_limits_back_and_keeps_progress_stars_and_chests()
    {
        执行("INSERT INTO mountain_progress (account_id, cleared, stage, day) VALUES ($a, 3, 2, $d);", ("$d", 状态日()));
        执行("INSERT INTO mountain_rows VALUES ($a, 1, 250, 300, 1, 3);");
        Assert.Equal(250, 状态().今日次数[1]);

        // Nothing is sent at the day change itself; the next state request must already show the
        // reset.
        _现在 = _现在.AddDays(1);
        var d = 状态();
        Assert.Equal((3, 2, 0, 100, 1, 3), (d.已通关数, d.关, d.今日次数[1], d.上限[1], d.首通宝箱[1], d.最高星[1]));
    }
}
