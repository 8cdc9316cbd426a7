/*
 * Checks how 灵石 is charged and recorded, mostly by calling the ledger inside a transaction on the
 * server's own database and then reading balances and ingot_spends back. One test goes through the
 * socket instead, to show that a practice step reaches the same ledger. The last test compares the
 * event windows, given in whole seconds, with calendar days. The constructor must send a request
 * after login, because the balance updates need a player row to act on.
 */
using Client.Net;
using Client.Player;
using Protocol.Cultivation;
using StandIn.Game.Daily;
using StandIn.Game.PowerTraining;
using StandIn.Game.Spending;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>The one helper that takes 灵石: what it takes in which order, what it books, and the windows of the
/// events that sum the ledger.</summary>
public sealed class 灵石账本Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    /// <summary>
    /// Feeds the practice handler its rolls in order. Dequeue throws on an empty queue, so a test
    /// must queue as many rolls as its requests draw.
    /// </summary>
    private readonly Queue<int> _掷 = new();
    private readonly StandInScope _scope;
    private readonly DateTime _现在 = new(2026, 3, 11, 8, 0, 0);

    public 灵石账本Tests()
    {
        var handlers = HandlerRegistry.CreateDefault().换上(new 练功处理(() => _掷.Dequeue()));
        _scope = new StandInScope(o => o.GameClock = () => _现在, handlers);
        _scope.登录(账号);
        // The player's state exists once a request made it.
        Assert.NotNull(请求通道.提交(练功请求.读取));
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private T 在事务中<T>(Func<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction, T> f) => _scope.Server.Database!.InTransaction(f);

    private long 查(string sql) => 在事务中((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return Convert.ToInt64(cmd.ExecuteScalar());
    });

    private void 余额(long 元宝, long 金叶子) => 查($"UPDATE player_resources SET yuanbao = {元宝}, gold_leaves = {金叶子} WHERE account_id = $a; SELECT 0;");

    /// <summary>
    /// For 60 out of 30 灵石 and 50 灵玉, 元宝先 takes 30 and 30, leaving 0 and 20 and booking 30; 金叶子先
    /// takes 50 灵玉 and then 10 灵石, leaving 20 and 0 and booking 10. With 30 and 29 the total of 59
    /// is short, so nothing is taken.
    /// </summary>
    public static TheoryData<long, long, long, string, long?, long?, long> 扣法 => new()
    {
        // 灵石, 灵玉, amount, order ("": 灵石 alone) → 灵石 and 灵玉 after it (none: refused), 灵石 booked
        { 100, 50, 100, "", 0, 50, 100 },
        { 99, 500, 100, "", null, null, 0 },
        { 30, 50, 60, nameof(扣款次序.元宝先), 0, 20, 30 },
        { 30, 50, 60, nameof(扣款次序.金叶子先), 20, 0, 10 },
        { 30, 50, 40, nameof(扣款次序.金叶子先), 30, 10, 0 },
        { 30, 29, 60, nameof(扣款次序.元宝先), null, null, 0 },
        { 0, 0, 0, "", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(扣法))]
    public void A_charge_takes_in_its_order_books_the_ingot_part_and_a_short_one_changes_nothing(
        long 灵石, long 灵玉, long 数额, string 次序, long? 后灵石, long? 后灵玉, long 记账)
    {
        余额(灵石, 灵玉);
        var 结果 = 在事务中((c, t) => 次序.Length > 0
            ? 灵石账本.扣灵石灵玉(c, t, 账号, 数额, Enum.Parse<扣款次序>(次序), "测试", 1000)
            : 灵石账本.扣元宝(c, t, 账号, 数额, "测试", 1000));
        Assert.Equal(后灵石 is null ? null : new 扣款结果(后灵石.Value, 后灵玉!.Value), 结果);
        Assert.Equal(后灵石 ?? 灵石, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(后灵玉 ?? 灵玉, 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(记账, 查("SELECT COALESCE(SUM(amount), 0) FROM ingot_spends WHERE account_id = $a AND reason = '测试' AND at = 1000;"));
        // This counts lines whatever their reason, so a charge of 0, a refusal or one paid wholly
        // in 灵玉 must leave no line at all, not one with amount 0.
        Assert.Equal(记账 > 0 ? 1 : 0, 查("SELECT COUNT(*) FROM ingot_spends WHERE account_id = $a;"));
    }

    [Fact]
    public void The_sum_counts_a_window_from_its_first_second_to_before_its_end()
    {
        余额(1000, 0);
        // One 灵石 is booked at each second. The window from 100 to 200 holds 100, 150 and 199, so
        // the sum is 3: its start is included, its end is not.
        foreach (var 秒 in new long[] { 99, 100, 150, 199, 200 })
        {
            在事务中((c, t) => 灵石账本.扣元宝(c, t, 账号, 1, "测试", 秒));
        }

        Assert.Equal(3, 在事务中((c, t) => 灵石账本.合计(c, t, 账号, 100, 200)));
    }

    [Fact]
    public void A_paid_power_training_step_is_a_ledger_line()
    {
        余额(60, 0);
        // One roll is queued for the first step and two for the second. Over both steps 50 of the
        // 60 灵石 go, which leaves the 10 in the reply and 50 in the ledger.
        _掷.Enqueue(10);
        Assert.NotNull(请求通道.提交(a => 练功请求.练功(a, false)));
        _掷.Enqueue(10);
        _掷.Enqueue(10);
        Assert.True(练功请求.读练功回复(请求通道.提交(a => 练功请求.练功(a, false)), out var o));
        Assert.Equal(10, o.元宝);
        Assert.Equal(50, 查("SELECT SUM(amount) FROM ingot_spends WHERE account_id = $a AND reason = '练功';"));
        Assert.Equal(_现在.Ticks / TimeSpan.TicksPerSecond, 查("SELECT MAX(at) FROM ingot_spends WHERE account_id = $a;"));
    }

    [Theory]
    [InlineData(9, 7, 10)]
    [InlineData(10, 10, 10)]
    [InlineData(11, 10, 10)]
    [InlineData(12, 10, 10)]
    [InlineData(13, 10, 14)]
    [InlineData(14, 14, 14)]
    [InlineData(15, 14, 14)]
    [InlineData(16, 14, 17)]
    public void Cumulative_spending_runs_all_week_and_the_god_of_wealth_two_days_twice_a_week(int 日, int 财神首日, int 财神下一首日)
    {
        // March 2026: the 9th and the 16th are Mondays.
        var 时刻 = new DateTime(2026, 3, 日, 12, 0, 0);
        var 周一 = new DateTime(2026, 3, 日 < 16 ? 9 : 16);
        var 今日 = 活动日程.今日(时刻);
        var 行 = Assert.Single(今日.行, r => r.活动id == 400);
        Assert.Equal(活动日程.累计消费窗口(时刻), (行.开始, 行.结束));
        Assert.Equal((秒(周一), 秒(周一.AddDays(7))), 活动日程.累计消费窗口(时刻));

        // Windows open on Tuesday and Saturday, and the latest one opened is returned even when it
        // is over. On Monday the 9th that is the one from the 7th, which ended at that day's
        // midnight, so 进行中 is false; on the 11th the one from the 10th still runs. Asking at the
        // very midnight of an opening day already gives that day's window.
        var (开始, 结束) = 活动日程.财神到窗口(时刻);
        Assert.Equal(秒(new DateTime(2026, 3, 财神首日)), 开始);
        Assert.Equal(开始 + 172800, 结束);
        var 下一 = 活动日程.财神到窗口(new DateTime(2026, 3, 财神下一首日, 0, 0, 0));
        Assert.Equal(秒(new DateTime(2026, 3, 财神下一首日)), 下一.开始);
        Assert.Equal(时刻 < new DateTime(2026, 3, 财神首日).AddDays(2), 财神到存储.进行中(秒(时刻)));
    }

    private static long 秒(DateTime d) => d.Ticks / TimeSpan.TicksPerSecond;
}
