/*
 * Books reward lists straight into the database, without a client request, and compares table
 * totals before and after. Some rewards become one row per piece, others add to a count per id
 * that has an upper limit. The player's rows are created first, so anything a new account starts
 * with is already in the first reading.
 */
using Protocol.Battle;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Tests.Game;

/// <summary>Booking rewards of the kinds that make rows: pieces one row each, stacks per id that stop at their top.</summary>
public sealed class 奖励入账Tests : IDisposable
{
    private const long 账号 = 13955500001001;

    private readonly StandInScope _scope = new();

    public 奖励入账Tests() => _scope.登录(账号);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A sum over no rows is NULL in SQL, so it is turned into 0 before reading.
    /// </summary>
    private (long 装备, long 武功, long 魂魄, long 丹药) 读() => (
        _scope.查(账号, "SELECT COUNT(*) FROM owned_equipment WHERE account_id = $a AND def_id = 1000;"),
        _scope.查(账号, "SELECT COUNT(*) FROM owned_arts WHERE account_id = $a AND art_id = 7;"),
        _scope.查(账号, "SELECT COALESCE(SUM(count), 0) FROM souls WHERE account_id = $a AND disciple_id = 1002;"),
        _scope.查(账号, "SELECT COALESCE(SUM(count), 0) FROM pill_stock WHERE account_id = $a AND pill_id = 3;"));

    [Fact]
    public void Pieces_get_a_row_each_stacks_add_up_to_their_top_and_both_survive_a_restart()
    {
        _scope.Server.Database!.InTransaction((c, t) => PlayerStore.Ensure(c, t, 账号));
        var 前 = 读();

        _scope.Server.Database!.InTransaction((c, t) =>
        {
            奖励入账.记入(c, t, 账号,
            [
                new 奖励记录(1, 1000, 2), new 奖励记录(2, 7, 1), new 奖励记录(6, 1002, 5), new 奖励记录(6, 1002, 3),
                new 奖励记录(13, 3, int.MaxValue - 1), new 奖励记录(13, 3, 5), new 奖励记录(1, 1000, 0),
            ]);
            return 0;
        });

        var 应为 = (前.装备 + 2, 前.武功 + 1, 前.魂魄 + 8, (long)int.MaxValue);
        Assert.Equal(应为, 读());
        _scope.Restart();
        Assert.Equal(应为, 读());
    }

    [Fact]
    public void One_reward_books_at_most_100_pieces()
    {
        _scope.Server.Database!.InTransaction((c, t) => PlayerStore.Ensure(c, t, 账号));
        var 前 = 读().装备;
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            奖励入账.记入(c, t, 账号, [new 奖励记录(1, 1000, 250)]);
            return 0;
        });

        // Of the 250 pieces asked for, 100 become rows and the rest are dropped without an error.
        Assert.Equal(前 + 100, 读().装备);
    }
}
