/*
 * Checks the rules of power training by feeding the server's handler a fixed list of rolls in
 * place of chance. 练 loads the queue, sends one training step and gives its result, or null when
 * it is refused; 读 fetches the stored state. Tests first fix purse and items with 准备 and may plant
 * a half-finished run by SQL, then compare replies and tables. The clock field _现在 decides which
 * day a run belongs to.
 */
using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Cultivation;
using StandIn.Game.PowerTraining;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>Power training 207 to 209 on the stand-in with scripted rolls: steps, multipliers, costs, items, persistence.</summary>
public sealed class 练功Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    /// <summary>
    /// Holds the rolls the handler will draw, in order. Dequeue on an empty queue throws, so a step
    /// that rolls more often than scripted fails instead of passing by luck.
    /// </summary>
    private readonly Queue<int> _掷 = new();
    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 练功Tests()
    {
        配置管理器.初始化全部配置();
        var handlers = HandlerRegistry.CreateDefault().换上(new 练功处理(() => _掷.Dequeue()));
        _scope = new StandInScope(o => o.GameClock = () => _现在, handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    private void 准备(int 元宝, int 金叶子, int 鳕鱼 = 0, int 练功丹 = 0)
    {
        查($"UPDATE player_resources SET yuanbao = {元宝}, gold_leaves = {金叶子} WHERE account_id = $a;");
        // Items 66 and 67 are upserted, so calling this again in mid-run sets the exact counts
        // instead of adding to them.
        查($"INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 66, {鳕鱼}) ON CONFLICT (account_id, item_id) DO UPDATE SET count = {鳕鱼};");
        查($"INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 67, {练功丹}) ON CONFLICT (account_id, item_id) DO UPDATE SET count = {练功丹};");
    }

    /// <summary>One 208 with the rolls it may use (a refused step uses none; what is left is dropped).</summary>
    private 练功请求.练功结果? 练(bool 必成 = false, params int[] 掷)
    {
        _掷.Clear();
        foreach (var n in 掷)
        {
            _掷.Enqueue(n);
        }

        return 练功请求.读练功回复(请求通道.提交(a => 练功请求.练功(a, 必成)), out var o) ? o : null;
    }

    private 练功请求.状态 读() => 练功请求.读状态(请求通道.提交(练功请求.读取), out var s) ? s : throw new InvalidOperationException("207 refused");

    [Fact]
    public void A_run_doubles_or_triples_on_its_rolls_pays_per_step_and_a_failure_keeps_the_gathered_power_for_collecting()
    {
        准备(元宝: 60, 金叶子: 100);
        // The first step is worth 10 plus twice the level, for example 12 at level 1.
        var 首步 = (short)(10 + (2 * 查("SELECT level FROM player_resources WHERE account_id = $a;")));
        var 功力 = 查("SELECT inner_power FROM player_resources WHERE account_id = $a;");

        // Starting is free; a roll below 25 announces tripling.
        var o = 练(掷: 10)!.Value;
        Assert.Equal(new 练功请求.状态(1, 1, 3, 首步), o.状态);
        Assert.Equal((60, 100), (o.元宝, o.金叶子));

        // Tripling succeeds below 45; the next step announces doubling; 50 from yuanbao.
        o = 练(掷: [44, 25])!.Value;
        // The first roll, 44, settles the announced tripling; the second, 25, is just too high to
        // announce another.
        Assert.Equal(new 练功请求.状态(1, 2, 2, (short)(首步 * 3)), o.状态);
        Assert.Equal((10, 100), (o.元宝, o.金叶子));

        // Doubling fails at 70: cold; the gathered power stays; 50 more, yuanbao first then gold leaves.
        o = 练(掷: 70)!.Value;
        Assert.Equal(new 练功请求.状态(1, 3, 0, (short)(首步 * 3)), o.状态);
        // The fee takes the last 10 yuanbao and 40 of the 100 gold leaves. One roll is enough
        // because a failure announces no further multiplier.
        Assert.Equal((0, 60), (o.元宝, o.金叶子));

        // A failed run only collects; the state survives a restart.
        Assert.Null(练(掷: 0));
        Assert.Null(练(必成: true));
        _scope.Restart();
        Assert.Equal(new 练功请求.状态(1, 3, 0, (short)(首步 * 3)), 读());
        Assert.True(练功请求.读收功回复(请求通道.提交(练功请求.收功), out var 次数, out var 新功力));
        Assert.Equal((1, 功力 + (首步 * 3)), (次数, 新功力));
        Assert.Equal(新功力, 查("SELECT inner_power FROM player_resources WHERE account_id = $a;"));
        // Collecting clears progress, multiplier and gathered power but keeps the day's run count.
        Assert.Equal(new 练功请求.状态(1, 0, 0, 0), 读());
        Assert.False(练功请求.读收功回复(请求通道.提交(练功请求.收功), out _, out _));
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 50)]
    [InlineData(3, 80)]
    [InlineData(4, 160)]
    public void Continuing_costs_by_the_steps_done_and_too_little_is_refused_with_nothing_taken(int 进度, int 费用)
    {
        准备(元宝: 费用 - 1, 金叶子: 0);
        // Plants a run at the wanted progress, with doubling announced and 40 gathered. The day
        // must be the clock's own day number for the run to count as today's.
        查($"INSERT INTO power_training (account_id, day, runs, progress, multiplier, gathered) VALUES ($a, {_现在.Ticks / TimeSpan.TicksPerDay}, 1, {进度}, 2, 40);");
        Assert.Null(练(掷: 0));
        Assert.Equal(费用 - 1, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));

        准备(元宝: 费用 - 1, 金叶子: 1);
        // One gold leaf fills the gap to the exact price. Roll 0 passes the doubling, 40 × 2 = 80,
        // and 99 announces doubling again.
        var o = 练(掷: [0, 99])!.Value;
        Assert.Equal((0, 0), (o.元宝, o.金叶子));
        Assert.Equal(new 练功请求.状态(1, (byte)(进度 + 1), 2, 80), o.状态);

        // After the fifth step only collecting is left, however much premium there is.
        准备(元宝: 1000, 金叶子: 0);
        // Only the case that began at 4 has reached 5 by now, so it alone expects a refusal.
        Assert.Equal(进度 + 1 < 练功请求.最大进度, 练(掷: [0, 99]) is not null);
    }

    [Fact]
    public void The_sure_success_step_takes_the_item_and_fifty_premium_and_refuses_without_either()
    {
        准备(元宝: 49, 金叶子: 0, 鳕鱼: 2);
        Assert.Null(练(必成: true)); // not outside a run
        Assert.NotNull(练(掷: 99));
        Assert.Null(练(必成: true)); // 49 premium
        Assert.Equal(2, 查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 66;"));

        准备(元宝: 0, 金叶子: 500, 鳕鱼: 0);
        Assert.Null(练(必成: true)); // no fish
        Assert.Equal(500, 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"));

        // Sure success even on the worst roll: only the next multiplier is rolled.
        准备(元宝: 0, 金叶子: 500, 鳕鱼: 1);
        var 前 = 读();
        var o = 练(必成: true, 掷: 0)!.Value;
        Assert.Equal((0, 450, 0), (o.元宝, o.金叶子, o.寒潭鳕鱼));
        // Roll 99 announced doubling when the run began, so the power doubles; the 0 here only
        // picks tripling for the next step.
        Assert.Equal(new 练功请求.状态(1, 2, 3, (short)(前.累计功力 * 2)), o.状态);
    }

    [Fact]
    public void After_four_free_runs_a_run_takes_an_extra_practice_item_and_a_new_day_frees_them_again()
    {
        准备(元宝: 0, 金叶子: 0, 练功丹: 1);
        for (var i = 1; i <= 4; i++)
        {
            Assert.Equal(i, 练(掷: 99)!.Value.状态.已练功次数);
            Assert.True(练功请求.读收功回复(请求通道.提交(练功请求.收功), out var n, out _) && n == i);
        }

        var o = 练(掷: 99)!.Value;
        Assert.Equal((5, 0), (o.状态.已练功次数, o.练功丹));
        请求通道.提交(练功请求.收功);
        Assert.Null(练(掷: 99));

        _现在 = _现在.AddDays(1);
        Assert.Equal(0, 读().已练功次数);
        // No extra practice item is left, so this run can only be a free one.
        Assert.Equal(1, 练(掷: 99)!.Value.状态.已练功次数);
    }

    [Fact]
    public void Gathered_power_stops_at_the_reply_field_and_malformed_requests_are_refused()
    {
        准备(元宝: 0, 金叶子: 100, 鳕鱼: 1);
        查($"INSERT INTO power_training (account_id, day, runs, progress, multiplier, gathered) VALUES ($a, {_现在.Ticks / TimeSpan.TicksPerDay}, 1, 3, 3, 20000);");
        // 20000 × 3 = 60000 does not fit the reply's short and stops at 32767.
        Assert.Equal(short.MaxValue, 练(必成: true, 掷: 99)!.Value.状态.累计功力);

        byte[] 坏标 = 练功请求.练功(账号, false);
        // Byte 9, after opcode and account, is the sure-success flag, and 2 is neither of its
        // values. The two requests after it are one byte too long instead.
        坏标[9] = 2;
        Assert.False(练功请求.读练功回复(请求通道.提交(_ => 坏标), out _));
        Assert.False(练功请求.读练功回复(请求通道.提交(a => [.. 练功请求.练功(a, false), 0]), out _));
        Assert.False(练功请求.读状态(请求通道.提交(a => [.. 练功请求.读取(a), 0]), out _));
    }
}
