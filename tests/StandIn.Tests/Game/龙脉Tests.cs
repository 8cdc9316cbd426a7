/*
 * Plays the dragon-vein hunt with its chance and its clock in the test's hands. A test writes the
 * starting point into vein_state and player_resources by SQL, queues the throws, digs through the
 * client's requests, and compares the reply with a fresh read of the state. The queue is shared by
 * whatever the server rolls, steps and layouts alike, so numbers must be queued in the order the
 * server uses them.
 */
using Client.Events;
using Client.Framework;
using Client.Player;
using Protocol.Battle;
using Protocol.Cultivation;
using Protocol.Encounters;

namespace StandIn.Tests.Game;

/// <summary>The dragon-vein hunt on the stand-in with scripted throws: prices, moves, layouts, rooms, ten digs, the haul.</summary>
public sealed class 龙脉Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    /// <summary>
    /// A queued number n moves the piece n + 1 steps, so 4 means five; where a layout is drawn, the
    /// number is the layout itself. An empty queue rolls 0.
    /// </summary>
    private readonly Queue<int> _掷 = new();
    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 龙脉Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(o =>
        {
            o.GameClock = () => _现在;
            o.Roll = n => _掷.Count > 0 ? _掷.Dequeue() : 0;
        });
        _scope.登录(账号);
        读();
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Gives -1 when the result is not an integer, which includes an update that returns no row.
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>
    /// Updates an existing row and would silently change nothing if the account had none.
    /// </summary>
    private void 设(string 列值) => 查($"UPDATE vein_state SET {列值} WHERE account_id = $a;");

    private void 元宝(int n) => 查($"UPDATE player_resources SET yuanbao = {n} WHERE account_id = $a;");

    /// <summary>
    /// Drops numbers left over from an earlier step before queueing the new ones.
    /// </summary>
    private void 掷(params int[] 次) { _掷.Clear(); foreach (var n in 次) { _掷.Enqueue(n); } }

    private static byte[]? 发(byte 操作) => 请求通道.提交(a => 龙脉请求.请求(操作, a));

    private static 龙脉状态 读() => 龙脉请求.尝试读取状态(发(龙脉请求.读取Operation), out var s) ? s : throw new InvalidOperationException("217 refused");

    /// <summary>
    /// Null means the dig was refused. Otherwise the reply is read in order: the head, the reward
    /// list from its fixed start, then the tail from wherever the list ended, since its length
    /// varies.
    /// </summary>
    private static (龙脉探宝头 头, List<奖励记录> 奖励, int 令箭, int 密令, bool 三倍)? 挖(bool 密室)
    {
        var r = 发(密室 ? 龙脉请求.密室探宝Operation : 龙脉请求.探宝Operation);
        if (!龙脉请求.尝试读取探宝头(r, 密室, out var 头))
        {
            return null;
        }

        var w = new Protocol.WireReader(r);
        w.Seek(密室 ? 龙脉请求.密室列表起点 : 龙脉请求.外层列表起点);
        var 奖励 = new List<奖励记录>();
        Assert.True(奖励记录.尝试读取列表(w, 奖励));
        Assert.True(龙脉请求.尝试读取探宝尾(r, w.Position, out var 令箭, out var 密令, out var 三倍));
        return (头, 奖励, 令箭, 密令, 三倍);
    }

    [Fact]
    public void A_new_hunt_starts_at_cell_0_with_both_distances_at_35_and_two_rooms()
    {
        Assert.Equal(new 龙脉状态(0, 0, 2, 0, 0, 35, 35, 0, 0, 0), 读());
        Assert.Equal(15, 龙脉请求.状态回复(读()).Length);
        Assert.Equal(10, 龙脉请求.请求(龙脉请求.十连Operation, 账号).Length);
    }

    public static TheoryData<int, int, bool, int, int> 外层价格 => new()
    {
        // tokens, 灵石, sent-and-paid, tokens after (before the landing), 灵石 after
        { 0, 19, false, 0, 19 },
        { 0, 20, true, 0, 0 },
        { 1, 0, true, 0, 0 },
        { 3, 500, true, 2, 500 },
    };

    [Theory]
    [MemberData(nameof(外层价格))]
    public void An_outer_dig_takes_a_token_first_else_20_and_is_refused_without_either(int 令箭, int 灵石, bool 成, int 令箭后, int 灵石后)
    {
        设($"tokens = {令箭}");
        元宝(灵石);
        掷(1); // two steps: cell 2 of layout 0, 玄石 ×15000 is not a token
        // Kept so that a refused dig can be shown to leave the whole state alone, not just the
        // balances.
        var 前 = 读();
        var x = 挖(false);
        Assert.Equal(成, x != null);
        Assert.Equal(灵石后, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(令箭后, 读().羊皮纸数量);
        if (!成)
        {
            Assert.Equal(前, 读());
        }
    }

    [Fact]
    public void A_room_dig_with_no_room_open_is_refused_and_changes_nothing()
    {
        // Tokens and 灵石 are both plentiful, so the refusal can only be for want of an open room.
        设("room_tokens = 3");
        元宝(1000);
        var 前 = 读();
        Assert.Null(挖(true));
        Assert.Equal(前, 读());
        Assert.Equal(1000, 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
    }

    [Fact]
    public void A_throw_moves_the_piece_grants_the_landing_and_counts_it_in_the_haul()
    {
        元宝(100);
        // The ring has 20 cells: 17 + 5 = 22 comes round to cell 2, and the distance to the room
        // falls from 35 to 30.
        设("cell = 17");
        var 银 = 查("SELECT silver FROM player_resources WHERE account_id = $a;");
        掷(4); // five steps from 17: cell 2 of layout 0 (15000 玄石... cell 2 holds id 6)
        var x = 挖(false)!.Value;
        Assert.Equal((5, 2, 0, 30), (x.头.步数, x.头.新格子, x.头.宝物列表编号, x.头.距离));
        Assert.Equal([new 奖励记录(7, 0, 8)], x.奖励);
        Assert.Equal(银, 查("SELECT silver FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(8, 查("SELECT insight FROM vein_haul WHERE account_id = $a;"));
        Assert.True(龙脉请求.尝试读取今日得宝(发(龙脉请求.今日得宝Operation), out var 宝));
        Assert.Equal(8, 宝.参悟经验);
    }

    [Fact]
    public void Stopping_on_cell_0_grants_two_tokens_and_draws_the_next_layout()
    {
        元宝(100);
        设("cell = 15");
        // The first number takes the piece from 15 round to cell 0, the second picks layout 40.
        掷(4, 40);
        var x = 挖(false)!.Value;
        Assert.Equal((0, 40, 2), (x.头.新格子, x.头.宝物列表编号, x.令箭));
        Assert.Empty(x.奖励);
        Assert.Equal((2, 40), (读().羊皮纸数量, 读().当前宝物列表编号));
    }

    [Fact]
    public void The_triple_makes_the_next_landing_count_three_times()
    {
        元宝(100);
        设("cell = 8");
        掷(2, 1); // 11: the triple; then 13: id 10, 灵玉 ×35
        var 一 = 挖(false)!.Value;
        Assert.True(一.三倍);
        Assert.Empty(一.奖励);
        // The 35 of this cell becomes 105, and the landing uses the triple up, so the flag is down
        // again.
        var 二 = 挖(false)!.Value;
        Assert.Equal([new 奖励记录(5, 0, 105)], 二.奖励);
        Assert.False(二.三倍);
    }

    [Fact]
    public void A_room_opens_when_the_steps_run_out_and_collapses_when_its_own_do()
    {
        元宝(1000);
        // Three steps left and three thrown bring the distance to exactly 0, which opens a room,
        // takes one of the day's two, and puts the piece on the room's cell 0 with 35 steps to the
        // collapse.
        设("to_room = 3, cell = 0");
        掷(2, 7); // three steps: the room opens with layout 7
        var x = 挖(false)!.Value;
        Assert.Equal((0, 7), (x.头.距离, x.头.开启密室编号));
        var s = 读();
        Assert.Equal((1, 1, 7, 35, 0), (s.密室内外, s.今日还可触发密室次数, s.密室宝物列表编号, s.距离密室崩塌步数, s.当前密室所在格子));

        设("to_collapse = 4");
        掷(1); // two steps in the room, for 50 灵石
        var 一 = 挖(true)!.Value;
        Assert.Equal((2, 2, 930), (一.头.新格子, 一.头.距离, 一.头.元宝)); // 20 for the outer dig, 50 for this one
        // Only two steps were left, and the distance stops at 0 instead of going below it. The
        // piece still makes its full move, from 2 to 8, before the state shows it outside again
        // with both distances back at 35.
        掷(5); // six steps: the collapse
        var 二 = 挖(true)!.Value;
        Assert.Equal((8, 0), (二.头.新格子, 二.头.距离));
        s = 读();
        Assert.Equal((0, 0, 35, 35), (s.密室内外, s.当前密室所在格子, s.距离进入密室步数, s.距离密室崩塌步数));
        Assert.Null(挖(true));
    }

    [Fact]
    public void Steps_run_out_with_no_room_left_and_the_advertisement_opens_one()
    {
        元宝(1000);
        // rooms_day has to be today's number, or the two used rooms would count for another day
        // and be given back.
        设($"to_room = 1, rooms_day = {Game游戏日(_现在)}, rooms_used = 2");
        掷(0);
        var x = 挖(false)!.Value;
        Assert.Equal(0, x.头.距离);
        Assert.Equal((0, 0), (读().密室内外, 读().今日还可触发密室次数));

        Assert.Equal(1, 广告()![0]);
        var s = 读();
        Assert.Equal((1, 0), (s.密室内外, s.今日还可触发密室次数));
        // Rooms left again: the advertisement is refused.
        设("rooms_added = 2");
        Assert.Equal(101, 广告()![0]);
    }

    [Fact]
    public void A_new_day_gives_two_rooms_again_and_opens_one_owed()
    {
        // The distance has run out but the day's rooms are gone, so the room stays owed. The first
        // read on the next day opens it, drawing layout 3 and leaving one room of two.
        设($"to_room = 0, rooms_day = {Game游戏日(_现在)}, rooms_used = 2");
        Assert.Equal(0, 读().密室内外);
        _现在 = _现在.AddDays(1);
        掷(3);
        var s = 读();
        Assert.Equal((1, 1, 3), (s.密室内外, s.今日还可触发密室次数, s.密室宝物列表编号));
    }

    [Fact]
    public void Ten_digs_take_ten_tokens_or_200_and_answer_their_rewards_summed()
    {
        // Nine tokens and 199 are each one short, and the two are not combined. With 200 the price
        // is paid in 灵石 and the nine tokens stay.
        设("tokens = 9");
        元宝(199);
        Assert.False(龙脉请求.尝试读取十连头(发(龙脉请求.十连Operation), out _));
        元宝(200);
        // Ten throws of one step from cell 0 of layout 0: cells 1 to 10 (ids 3, 6, 11, 12, 4, 1, 12, 5, 7, 4).
        掷(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var r = 发(龙脉请求.十连Operation);
        Assert.True(龙脉请求.尝试读取十连头(r, out var x));
        Assert.Equal((10, 0, 25, 0), (x.当前所在格子, x.元宝, x.距离进入密室步数, x.当前宝物列表编号));
        var w = new Protocol.WireReader(r);
        w.Seek(龙脉请求.十连列表起点);
        var 奖励 = new List<奖励记录>();
        Assert.True(奖励记录.尝试读取列表(w, 奖励));
        // Rewards of the same kind and id are merged into one entry: the four amounts of type 3
        // arrive as a single 95000.
        Assert.Equal(
            [new(3, 0, 15000 + 30000 + 20000 + 30000), new(7, 0, 8), new(5, 0, 45), new(0, 56, 2), new(0, 55, 1)],
            奖励);
        Assert.Equal(10, 读().羊皮纸数量); // nine kept, one won on cell 6
    }

    /// <summary>
    /// Counts whole days from midnight to midnight; the number must match what the server keeps in
    /// rooms_day.
    /// </summary>
    private static long Game游戏日(DateTime t) => t.Date.Ticks / TimeSpan.TicksPerDay;

    private static byte[]? 广告() => 请求通道.提交(a => 广告确认请求.请求(a, 龙脉请求.广告类型, Random.Shared.Next(10000, 99999), 0, 0, 0));
}
