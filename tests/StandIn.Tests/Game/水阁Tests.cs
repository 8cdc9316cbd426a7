/*
 * Exercises a small shop whose state lives on the server: four exchange slots, a count of boxes
 * bought today and the time of the last clock refresh. 读 fetches all three, and its first call for
 * an account creates them and hands out the starting badges and token, so tests call it before
 * they change balances or buy. Actions go through 请求通道 and their effects are checked both in the
 * reply and in the database through 查. Moving _现在 brings on the next day or the next refresh.
 */
using Client.Player;
using Protocol.Encounters;
using Rules.Arts;
using Rules.Events;

namespace StandIn.Tests.Game;

/// <summary>The water pavilion on the stand-in, through its own operations 124 to 127 over the socket: the first
/// visit, the eight boxes at rising prices, the refreshes by token and by the clock, the exchanges, and a restart.</summary>
public sealed class 水阁Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 3, 2, 8, 0, 0);

    public 水阁Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        // 请求通道 is static and outlives this instance, so it is put back before the server it was
        // used with goes away.
        请求通道.复原();
        _scope.Dispose();
    }

    private long 查(string sql) => _scope.查(账号, sql);

    private long 道具(int id) => 查($"SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = {id}), 0);");

    private long 元宝() => 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;");

    private static long 秒(DateTime t) => t.Ticks / TimeSpan.TicksPerSecond;

    private static (int 已购买, long 上次, List<水阁兑换> 格) 读()
    {
        var 格 = new List<水阁兑换>();
        Assert.True(水阁请求.尝试读取状态(请求通道.提交(水阁请求.读取), out var n, out var 上次, 格));
        return (n, 上次, 格);
    }

    /// <summary>
    /// The length is one operation byte, eight bytes of account and a closing 0, which makes 10; a
    /// refresh or an exchange carries one argument byte more, which makes 11.
    /// </summary>
    public static TheoryData<byte[], byte, int> 请求 => new()
    {
        { 水阁请求.读取(账号), 124, 10 },
        { 水阁请求.购买匣(账号), 125, 10 },
        { 水阁请求.刷新(账号, true), 126, 11 },
        { 水阁请求.兑换(账号, 3), 127, 11 },
    };

    [Theory]
    [MemberData(nameof(请求))]
    public void Each_request_has_its_own_operation_byte_and_the_layout_of_its_kind(byte[] 请求, byte 操作, int 长度)
    {
        Assert.Equal((操作, 长度), (请求[0], 请求.Length));
        Assert.Equal(账号, BitConverter.ToInt64(请求, 1));
        Assert.Equal(0, 请求[^1]);
    }

    [Fact]
    public void The_first_visit_makes_four_slots_starts_the_clock_and_brings_badges_and_a_token()
    {
        var (n, 上次, 格) = 读();
        Assert.Equal((0, 秒(_现在), 4), (n, 上次, 格.Count));
        Assert.Equal([1, 1, 1, 0], 格.Select(x => x.类型));
        // A slot's id is cut to its low 16 bits here, and 由低位还原 finds the full manual id from
        // them; -1 would mean that no manual matches.
        Assert.All(格.Take(3), x => Assert.NotEqual(-1, 秘诀Config.由低位还原((ushort)x.id)));
        Assert.Equal(3, 格.Take(3).Select(x => x.id).Distinct().Count());
        Assert.All(格, x => Assert.Equal(0, x.已兑换));
        Assert.Equal((200L, 1L), (道具(水阁规则.水阁徽章), 道具(水阁规则.水阁刷新令)));

        Assert.Equal(格, 读().格); // a second read changes nothing
        Assert.Equal(200L, 道具(水阁规则.水阁徽章));
    }

    [Fact]
    public void Eight_boxes_cost_0_to_175_and_the_ninth_is_refused_until_the_next_day()
    {
        读();
        查("UPDATE player_resources SET yuanbao = 1000 WHERE account_id = $a;");
        var 付 = new List<long>();
        for (var i = 0; i < 8; i++)
        {
            // The price is measured as the fall in the stored balance, and the reply must report
            // that same new balance.
            var 前 = 元宝();
            Assert.True(水阁请求.尝试读取购买(请求通道.提交(水阁请求.购买匣), out var 余));
            Assert.Equal(元宝(), 余);
            付.Add(前 - 余);
        }

        Assert.Equal(水阁规则.购买秘诀匣所需元宝.Select(x => (long)x), 付);
        Assert.Equal(8L, 道具(水阁规则.水阁秘诀匣));
        Assert.False(水阁请求.尝试读取购买(请求通道.提交(水阁请求.购买匣), out _));
        Assert.Equal(8, 读().已购买);

        // The count has to come back from storage after the restart, so reopening the server gives
        // no further boxes; the change of day is what clears it.
        _scope.Restart();
        Assert.Equal(8, 读().已购买);
        _现在 = _现在.AddDays(1);
        Assert.Equal(0, 读().已购买);
        Assert.True(水阁请求.尝试读取购买(请求通道.提交(水阁请求.购买匣), out _));
    }

    [Fact]
    public void A_box_needs_its_price_in_灵石()
    {
        读();
        // 24 is too little for the second box, so the refusal must leave the balance, the box in
        // the bag and the bought count as the free one left them.
        查("UPDATE player_resources SET yuanbao = 24 WHERE account_id = $a;");
        Assert.True(水阁请求.尝试读取购买(请求通道.提交(水阁请求.购买匣), out _)); // the first is free
        Assert.False(水阁请求.尝试读取购买(请求通道.提交(水阁请求.购买匣), out _));
        Assert.Equal((24L, 1L, 1), (元宝(), 道具(水阁规则.水阁秘诀匣), 读().已购买));
    }

    [Fact]
    public void A_token_refresh_spends_the_token_and_the_clock_refreshes_only_after_three_hours()
    {
        var 起 = 读();
        var 格 = new List<水阁兑换>();
        Assert.True(水阁请求.尝试读取刷新(请求通道.提交(a => 水阁请求.刷新(a, true)), out var 令, 格));
        Assert.Equal(0u, 令);
        Assert.NotEqual(起.格, 格);
        Assert.Equal(起.上次, 读().上次); // a token leaves the clock alone
        Assert.False(水阁请求.尝试读取刷新(请求通道.提交(a => 水阁请求.刷新(a, true)), out _, 格));

        var 持 = 读().格;
        // The countdown still runs from the first visit, since the token refresh did not restart
        // it. One second early the request succeeds but returns the held slots; at exactly the
        // full countdown the slots change and the clock restarts from that moment.
        _现在 = _现在.AddSeconds(水阁规则.自动刷新倒计时 - 1);
        Assert.True(水阁请求.尝试读取刷新(请求通道.提交(a => 水阁请求.刷新(a, false)), out _, 格));
        Assert.Equal(持, 格);
        _现在 = _现在.AddSeconds(1);
        Assert.True(水阁请求.尝试读取刷新(请求通道.提交(a => 水阁请求.刷新(a, false)), out _, 格));
        Assert.NotEqual(持, 格);
        Assert.Equal(秒(_现在), 读().上次);
    }

    [Fact]
    public void An_exchange_spends_the_badges_grants_the_slot_once_and_survives_a_restart()
    {
        var 格 = 读().格;
        var 秘诀格 = 格[0];
        var 前本数 = 查("SELECT COUNT(*) FROM owned_manuals WHERE account_id = $a;");
        Assert.True(水阁请求.尝试读取兑换(请求通道.提交(a => 水阁请求.兑换(a, 0)), out var 徽章, out var 灵石));
        Assert.Equal((0u, 元宝()), (徽章, (long)灵石));
        Assert.Equal(200L - 秘诀格.价格, 道具(水阁规则.水阁徽章));
        Assert.Equal(前本数 + 1, 查("SELECT COUNT(*) FROM owned_manuals WHERE account_id = $a;"));
        // The newest manual is the one with the highest unique_id. The slot's shortened id must be
        // restored before it can be compared with the stored one.
        Assert.Equal(秘诀Config.由低位还原((ushort)秘诀格.id), 查("SELECT manual_id FROM owned_manuals WHERE account_id = $a ORDER BY unique_id DESC LIMIT 1;"));
        Assert.False(水阁请求.尝试读取兑换(请求通道.提交(a => 水阁请求.兑换(a, 0)), out _, out _)); // once

        var 令前 = 查("SELECT shuige FROM manual_materials WHERE account_id = $a;");
        // A negative stored value stands for a stock not yet opened, so the expected sum starts
        // from the starting stock instead; the fourth slot then adds its num to this column, not
        // to the bag.
        令前 = 令前 < 0 ? StandIn.Game.Manuals.秘诀材料存储.起始水阁令 : 令前; // the row opens with the starting stock
        Assert.True(水阁请求.尝试读取兑换(请求通道.提交(a => 水阁请求.兑换(a, 3)), out _, out _));
        Assert.Equal(令前 + 格[3].num, 查("SELECT shuige FROM manual_materials WHERE account_id = $a;"));

        _scope.Restart();
        Assert.Equal([1, 0, 0, 1], 读().格.Select(x => x.已兑换));
    }

    [Fact]
    public void Too_few_badges_a_slot_past_the_fourth_or_a_wrong_length_are_refused()
    {
        // The first read creates the badge row, item 13; without it the UPDATE statements below
        // would change nothing.
        读();
        查("UPDATE bag_items SET count = 0 WHERE account_id = $a AND item_id = 13;");
        Assert.False(水阁请求.尝试读取兑换(请求通道.提交(a => 水阁请求.兑换(a, 0)), out _, out _));
        // Plenty of badges leaves the slot number as the reason for the next refusal: index 4 lies
        // past the last slot, 3. The refresh after it is 12 bytes long instead of 11.
        查("UPDATE bag_items SET count = 5000 WHERE account_id = $a AND item_id = 13;");
        Assert.False(水阁请求.尝试读取兑换(请求通道.提交(a => 水阁请求.兑换(a, 4)), out _, out _));
        Assert.False(水阁请求.尝试读取刷新(请求通道.提交(a => [.. 水阁请求.刷新(a, false), 0]), out _, []));
        Assert.Equal([0, 0, 0, 0], 读().格.Select(x => x.已兑换));
        Assert.Equal(5000L, 道具(水阁规则.水阁徽章));
    }
}
