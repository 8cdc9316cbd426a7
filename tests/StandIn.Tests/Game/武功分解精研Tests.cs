/*
 * Exercises decomposition and refinement from request to database: arts are inserted straight into
 * owned_arts, a request goes out through 请求通道, and both the parsed reply and the resulting rows
 * are checked. The constructor registers two accounts but keeps only the session token of 账号, then
 * empties that account's arts and bag and sets its insight pool to 100, so that the sums in the
 * tests are exact. The other account supplies an art that 账号 must not be able to change.
 */
using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Arts;

namespace StandIn.Tests.Game;

/// <summary>Decomposition 193 and refinement 192 on the stand-in: arts gone or changed, items and pool booked,
/// refusals leaving everything as it was.</summary>
public sealed class 武功分解精研Tests : IDisposable
{
    private const long 账号 = 13912345678001;
    private const long 别的账号 = 13912345679001;

    private readonly StandInScope _scope;

    public 武功分解精研Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        Assert.Equal(RegisterResult.Registered, accounts.Register(别的账号 / 1000, "门派口令2"));
        Assert.NotNull(accounts.Enter(别的账号, "门派口令2"));
        Assert.Equal(RegisterResult.Registered, accounts.Register(账号 / 1000, "门派口令1"));
        服务器请求C.token = accounts.Enter(账号, "门派口令1")!.Value.Token;
        请求通道.账号ID = () => 账号;
        查("DELETE FROM owned_arts WHERE account_id = $a;");
        查("DELETE FROM bag_items WHERE account_id = $a;");
        查("UPDATE player_resources SET insight = 100 WHERE account_id = $a;");
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Returns the first column of the first row, or -1 when there is no row, the value is NULL or
    /// the statement returns nothing. The tests read -1 as "the row is gone".
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>
    /// Place 44 with slot 255 is an art nobody wears, which is why it is the default; any other
    /// place gets slot 0. The id is found as the account's highest unique_id, so this relies on ids
    /// growing with each insert.
    /// </summary>
    private long 加武功(int 武功, int 等级 = 1, int 精研 = 0, int 位置 = 44)
    {
        查($"INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine) VALUES ($a, {武功}, {位置}, {(位置 == 44 ? 255 : 0)}, {等级}, {精研});");
        return 查("SELECT max(unique_id) FROM owned_arts WHERE account_id = $a;");
    }

    /// <summary>
    /// Turns the -1 of a missing row into 0, so an item never owned and one used up read the same.
    /// </summary>
    private long 库存(int 道具) => Math.Max(0, 查($"SELECT count FROM bag_items WHERE account_id = $a AND item_id = {道具};"));

    private long 池() => 查("SELECT insight FROM player_resources WHERE account_id = $a;");

    private static bool 分解(long 唯一ID, int 武功, out 武功分解精研请求.分解结果 结果) =>
        武功分解精研请求.读分解回复(请求通道.提交(a => 武功分解精研请求.分解(a, 唯一ID, 武功)), out 结果);

    private static bool 精研(long 唯一ID, out 武功分解精研请求.精研结果 结果) =>
        武功分解精研请求.读精研回复(请求通道.提交(a => 武功分解精研请求.精研(a, 唯一ID)), out 结果);

    // art 1: 甲 passive, 内 insights (item 11); art 20: 乙 passive, 防 (item 10); art 28: 甲 passive, 攻暴击 (no item);
    // art 30: 乙 active; art 100: 甲 talent (no item).
    [Theory]
    [InlineData(1, 1, 0, 15, 0, 11)]
    [InlineData(1, 3, 2, 60, 6, 11)]
    [InlineData(1, 2, 5, 20, 20, 11)]
    [InlineData(20, 3, 0, 50, 0, 10)]
    [InlineData(28, 1, 3, 15, 0, 0)]
    [InlineData(30, 1, 0, 5, 0, 0)]
    public void Decomposition_removes_the_art_and_books_its_experience_and_insights(int 武功, int 等级, int 精研, int 经验, int 心得, int 道具)
    {
        var id = 加武功(武功, 等级, 精研);
        查($"INSERT INTO owned_manuals (account_id, manual_id, art_unique) VALUES ($a, 1070000, {id});");

        Assert.True(分解(id, 武功, out var 结果));

        Assert.Equal((经验, 心得), (结果.参悟经验, 结果.心得数量));
        Assert.Equal(-1, 查($"SELECT level FROM owned_arts WHERE unique_id = {id};"));
        Assert.Equal(100 + 经验, 池());
        // Arts without an insight item pass 道具 as 0, for which the bag has no row, so the stock
        // reads 0 even for art 28 at refinement 3.
        Assert.Equal(心得, 库存(道具));
        // Reads -1 both when the manual's link is NULL and when the manual itself is gone, so this
        // shows only that no manual still points at the art.
        Assert.Equal(-1, 查("SELECT art_unique FROM owned_manuals WHERE account_id = $a;"));
        // Sending the same request again must fail and leave the pool alone, so one art is paid
        // for once.
        Assert.False(分解(id, 武功, out _));
        Assert.Equal(100 + 经验, 池());
    }

    [Fact]
    public void Decomposition_refuses_worn_foreign_and_mismatched_arts_and_changes_nothing()
    {
        // The three own arts each fail for a different reason: the first is worn by its own place,
        // the second only through a lineup row, and the third is free but requested under the
        // wrong art id.
        var 穿戴 = 加武功(1, 精研: 2, 位置: 0);
        var 槽上 = 加武功(1, 精研: 2);
        查($"INSERT INTO lineup_places (account_id, place, art2) VALUES ($a, 3, {槽上}) ON CONFLICT (account_id, place) DO UPDATE SET art2 = {槽上};");
        var 对 = 加武功(1, 精研: 2);
        查($"INSERT INTO owned_arts (account_id, art_id, refine) VALUES ({别的账号}, 1, 2);");
        var 他的 = 查($"SELECT max(unique_id) FROM owned_arts WHERE account_id = {别的账号};");

        Assert.False(分解(穿戴, 1, out _));
        Assert.False(分解(槽上, 1, out _));
        Assert.False(分解(对, 2, out _));
        Assert.False(分解(999_999, 1, out _));
        Assert.False(分解(他的, 1, out _));
        Assert.False(精研(他的, out _));
        Assert.Equal(1, 查($"SELECT count(*) FROM owned_arts WHERE unique_id = {他的} AND refine = 2;"));

        Assert.Equal(3, 查("SELECT count(*) FROM owned_arts WHERE account_id = $a;"));
        Assert.Equal((100L, 0L), (池(), 库存(11)));
    }

    [Fact]
    public void Refinement_spends_2r_plus_1_insights_and_a_short_stock_is_refused()
    {
        // With 4 insights in stock, the step from 0 to 1 costs 1 and leaves 3, and the step from 1
        // to 2 costs 3 and leaves 0. The next step would cost 5 and is refused.
        var id = 加武功(1);
        查("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 11, 4);");

        Assert.True(精研(id, out var 一));
        Assert.Equal((1, 3), (一.新精研等级, 一.新心得库存));
        Assert.True(精研(id, out var 二)); // exactly 3 left for the cost of 3
        Assert.Equal((2, 0), (二.新精研等级, 二.新心得库存));
        Assert.False(精研(id, out _));
        Assert.Equal((2L, 0L), (查($"SELECT refine FROM owned_arts WHERE unique_id = {id};"), 库存(11)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    [InlineData(28)]
    [InlineData(100)]
    public void Refinement_refuses_active_grade_乙_and_itemless_arts(int 武功)
    {
        var id = 加武功(武功);
        // Fifty of each of six items rules out a short stock as the reason for the refusal; the
        // sum of 300 at the end shows that none was spent.
        foreach (var 道具 in new[] { 9, 10, 11, 48, 49, 50 })
        {
            查($"INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, {道具}, 50);");
        }

        Assert.False(精研(id, out _));
        Assert.False(精研(999_999, out _));
        Assert.Equal(0, 查($"SELECT refine FROM owned_arts WHERE unique_id = {id};"));
        Assert.Equal(300, 查("SELECT sum(count) FROM bag_items WHERE account_id = $a;"));
    }
}
