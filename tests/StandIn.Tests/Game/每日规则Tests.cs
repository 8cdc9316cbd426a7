using Client.Events;
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Cultivation;
using Protocol.Encounters;
using Protocol.Equipment;
using Protocol.Home;
using Protocol.Lists;
using Rules.Events;
using StandIn.Game.Daily;

namespace StandIn.Tests.Game;

/// <summary>The stand-in's daily rules: the sign-in calendar with its chests and make-ups, the day's tasks counted
/// by successful actions, today's activities with their event flags (the princess outing's packet, the heroes'
/// journey), and single-use advertisement nonces.</summary>
public sealed class 每日规则Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;
    /// <summary>
    /// The constructor hands the server a lambda over this field, so a new value takes effect at
    /// once, without a restart. The starting day is a Monday.
    /// </summary>
    private DateTime _现在 = new(2026, 3, 2, 8, 0, 0);

    public 每日规则Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[]? 发(Func<long, byte[]> 请求) => 请求通道.提交(请求);

    /// <summary>
    /// Gives the first column of the first row, with $a bound to the test account. No row yields
    /// null, which converts to 0; a row holding SQL NULL would throw, hence the coalesce around an
    /// aggregate that may find nothing.
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return Convert.ToInt64(cmd.ExecuteScalar());
    });

    private void 执行(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteNonQuery();
    });

    private SignInState 状态()
    {
        Assert.True(SignInRead.TryRead(发(SignInRead.Request), out var s));
        return s!;
    }

    [Fact]
    public void One_sign_in_a_day_and_the_third_signed_day_pays_the_first_months_first_chest()
    {
        Assert.Equal((true, 0, 0), (状态().FirstMonth, 状态().Day, 状态().Today));
        var 灵玉 = 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;");
        var 蟠桃 = 查("SELECT coalesce(max(count), 0) FROM bag_items WHERE account_id = $a AND item_id = 4;");

        // The clock moves on after both requests of a day, so the loop ends on a fourth, unsigned
        // day. The state below therefore shows Day 3 and Total 3 but Today 0; the chest comes with
        // d = 2.
        for (var d = 0; d < 3; d++)
        {
            Assert.True(SignInAction.TryRead(发(SignInAction.Sign), out var 所得));
            Assert.Equal(d == 2 ? 1 : 0, 所得!.Chest);
            Assert.Equal(0, 发(SignInAction.Sign)![0]); // a second sign-in the same day is refused
            _现在 = _现在.AddDays(1);
        }

        var s = 状态();
        Assert.Equal((3, 3, 0), (s.Day, s.Total, s.Today));
        Assert.True(s.Chests[0]);
        Assert.Equal(灵玉 + 100, 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;")); // the chest's 灵玉
        Assert.Equal(蟠桃 + 2, 查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 4;")); // and its two peaches
    }

    [Fact]
    public void A_make_up_fills_the_latest_missed_day_for_50_gold_leaves_first_and_is_refused_when_nothing_is_missed()
    {
        Assert.Equal(0, 发(SignInAction.MakeUp)![0]); // day 0: nothing before it
        _现在 = _现在.AddDays(3);
        // The price of 50 exceeds the 20 gold leaves, so the charge has to spill over: 20 leaves,
        // then 30 yuanbao, leaving 0 and 70.
        执行("UPDATE player_resources SET gold_leaves = 20, yuanbao = 100 WHERE account_id = $a;");

        // Before today is signed the state names today: the sign-in moves the offer down to the latest missed day.
        Assert.Equal(3, 状态().MakeUpDay);

        Assert.True(SignInAction.TryRead(发(SignInAction.MakeUp), out _));
        Assert.Equal((0L, 70L), (查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"), 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;")));
        var s = 状态();
        // Days count from 0. Of the three gaps the latest, day 2, is filled; days 0 and 1 stay
        // open, so signing today brings the offer down to 1.
        Assert.Equal([0, 0, 1], s.EarlierDays);
        Assert.Equal(3, s.MakeUpDay);
        Assert.True(SignInAction.TryRead(发(SignInAction.Sign), out _));
        Assert.Equal(1, 状态().MakeUpDay); // once today is signed: the latest missed day itself

        // Day 1 is still open, so the price alone causes this refusal: 49 is one short of 50 and
        // must stay untouched.
        执行("UPDATE player_resources SET gold_leaves = 0, yuanbao = 49 WHERE account_id = $a;");
        Assert.Equal(0, 发(SignInAction.MakeUp)![0]);
        Assert.Equal(49, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
    }

    [Fact]
    public void The_days_tasks_list_every_task_and_count_a_successful_strengthening()
    {
        执行("INSERT INTO owned_equipment (account_id, def_id) VALUES ($a, 1000);");
        var 唯一 = 查("SELECT max(unique_id) FROM owned_equipment WHERE account_id = $a;");
        执行("UPDATE player_resources SET silver = 1000000 WHERE account_id = $a;");
        Assert.True(ReplyHead.TryOpen(发(a => 装备强化请求.请求(a, 1000, 唯一)), out _));

        var 回复 = 发(a => ListSourceRead.Request(DailyTaskRow.Operation, DailyTaskRow.SubOperation, a));
        Assert.True(ListSourceRead.TryOpenRows(回复, out var r, out var n));
        // The rows are read in sequence from the one reader r, so ToList runs the query once and
        // keeps the result; enumerating it again would read past the rows.
        var 行 = Enumerable.Range(0, n).Select(_ => DailyTaskRow.TryRead(r, out var x) ? x : default).ToList();
        Assert.Equal(每日任务表.任务.Select(t => t.id), 行.Select(x => x.TaskId));
        Assert.Equal(1, 行.Single(x => x.TaskId == 2).Progress);
        Assert.Equal(0, 行.Single(x => x.TaskId == 3).Progress);

        _现在 = _现在.AddDays(1);
        回复 = 发(a => ListSourceRead.Request(DailyTaskRow.Operation, DailyTaskRow.SubOperation, a));
        Assert.True(ListSourceRead.TryOpenRows(回复, out r, out n));
        // An unreadable row counts as -1, so a failed parse cannot pass for a counter that went
        // back to 0 overnight.
        Assert.All(Enumerable.Range(0, n), _ => Assert.Equal(0, DailyTaskRow.TryRead(r, out var x) ? x.Progress : -1));
    }

    [Fact]
    public void Todays_activities_follow_the_weekly_rotation_and_every_id_is_one_the_client_knows()
    {
        活动工具C.初始化活动元数据();
        // Two full weeks are walked, so that activities alternating by week are met in both
        // states. Midnight itself must lie inside the window of a listed row.
        for (var d = 0; d < 14; d++)
        {
            var 当天 = new DateTime(2026, 3, 2).AddDays(d);
            var 今日 = 活动日程.今日(当天);
            Assert.Equal(今日.行, 活动日程.今日(当天.AddHours(20)).行);
            Assert.All(今日.行, x => Assert.True(活动工具C.活动元数据表.ContainsKey(x.活动id), x.活动id.ToString()));
            Assert.All(今日.行, x => Assert.InRange(当天.Ticks / TimeSpan.TicksPerSecond, x.开始, x.结束));
        }

        Assert.Contains(活动日程.今日(new DateTime(2026, 3, 2)).行, x => x.活动id == 100); // a Monday: the tavern's famed disciples
        Assert.True(活动请求.读回复(发(活动请求.请求), out var 读到));
        Assert.Equal(活动日程.今日(_现在).行, 读到!.行);
    }

    private static 郡主出游状态 郡主()
    {
        Assert.True(郡主出游请求.尝试读取状态(发(郡主出游请求.读取), out var s));
        return s;
    }

    private static 今日活动 今日()
    {
        Assert.True(活动请求.读回复(发(活动请求.请求), out var d));
        return d!;
    }

    [Fact]
    public void Spending_during_the_princess_outing_fills_its_packet_which_opens_once_from_saturday()
    {
        // 2026-03-04 is a Wednesday: the outing collects Wednesday to Friday, the packet opens from Saturday.
        _现在 = new DateTime(2026, 3, 4, 10, 0, 0);
        Assert.Equal(0, 郡主().阶段);
        执行("UPDATE player_resources SET yuanbao = 1000, gold_leaves = 0 WHERE account_id = $a;");
        // With no gold leaves to draw on, the price falls on yuanbao: 100 spent puts 15 leaves
        // into the packet.
        Assert.Equal(1, 发(a => Protocol.Modes.酒楼请求.请求(a, Protocol.Modes.酒楼请求.付费操作[1]))![0]); // a tavern draw
        var s = 郡主();
        Assert.Equal((0, 100, 100, 15), (s.阶段, s.今日消费, s.累计消费, s.红包金叶子));
        Assert.False(今日().郡主出游可领);

        // Saturday moves the stage from 0 to 1 and raises the claim flag; claiming pays the 15
        // leaves and moves on to stage 2, which refuses a second claim.
        _现在 = new DateTime(2026, 3, 7, 12, 0, 0);
        Assert.Equal(1, 郡主().阶段);
        Assert.True(今日().郡主出游可领);
        var 灵玉 = 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;");
        Assert.True(郡主出游请求.尝试读取领取(发(郡主出游请求.领取), out var 奖励));
        Assert.Equal(5, Assert.Single(奖励).类型);
        Assert.Equal(灵玉 + 15, 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(2, 郡主().阶段);
        Assert.False(今日().郡主出游可领);
        Assert.Equal(0, 发(郡主出游请求.领取)![0]);
    }

    [Fact]
    public void A_princess_packet_nothing_went_into_is_not_offered_nor_opened()
    {
        _现在 = new DateTime(2026, 3, 7, 12, 0, 0);
        // Stage 2 also stands for an empty packet: without spending from Wednesday to Friday,
        // Saturday passes over stage 1.
        Assert.Equal(2, 郡主().阶段);
        Assert.False(今日().郡主出游可领);
        Assert.Equal(0, 发(郡主出游请求.领取)![0]);
    }

    [Theory]
    [InlineData("2026-03-09 09:00", true, 6)]
    [InlineData("2026-03-15 20:00", true, 0)]
    [InlineData("2026-03-16 09:00", false, 0)]
    public void The_heroes_journey_flags_tell_an_odd_weeks_days_left(string 时刻, bool 进行中, int 天)
    {
        // Days left run to Sunday, today excluded: Monday the 9th gives 15 - 9 = 6, and Sunday the
        // 15th gives 0 while the event still runs.
        _现在 = DateTime.Parse(时刻, System.Globalization.CultureInfo.InvariantCulture);
        var d = 今日();
        Assert.Equal((进行中, 天), (d.侠客行进行中, d.侠客行剩余天数));
    }

    [Fact]
    public void A_nonce_is_used_once_and_must_lie_in_the_gates_range()
    {
        // Type 4 is granted only while a practice runs; the nonce is checked first either way.
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 4, 99999, 0, 0, 0))![0]);
        // The reply is ignored because the grant depends on a practice. What matters is that 12345
        // is stored, which makes the repeat answer 101, as the out-of-range 99999 did.
        发(a => 广告确认请求.请求(a, 4, 12345, 0, 0, 0));
        Assert.Equal(12345, 查("SELECT last FROM ad_nonces WHERE account_id = $a;"));
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 4, 12345, 0, 0, 0))![0]);
    }
}
