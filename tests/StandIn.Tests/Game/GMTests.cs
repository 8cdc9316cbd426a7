/*
 * Sends developer commands as raw bytes to an in-process server and checks both the reply's first
 * byte (1 done, 0 refused) and the rows left in the database. A test calls 开 first, which builds
 * the server with the GM switch on or off and logs the main account in. 命令 and its relatives then
 * build requests, 服务器请求C.提交byte sends them, and 查 and 余额 read the outcome straight from SQL. The
 * clock is the field _现在, so a test moves time by assigning it.
 */
using Client.Net;
using Client.Player;

namespace StandIn.Tests.Game;

/// <summary>100 on the stand-in: the developer panel's GM grants, only with the GM switch and from loopback.</summary>
public sealed class GMTests : IDisposable
{
    /// <summary>
    /// An account id is the account number times 1000 plus the zone: 13912345678001 is number
    /// 13912345678 in zone 1. 入场 divides by 1000 to get the number, and the ranking test takes %
    /// 1000 to get the zone.
    /// </summary>
    private const long 账号 = 13912345678001;

    /// <summary>The game clock: a Monday morning, while the week's tournament takes sign-ups.</summary>
    private DateTime _现在 = new(2026, 3, 2, 10, 0, 0);

    /// <summary>
    /// Only a starting value: 开 disposes it and puts a configured scope in its place, so Dispose
    /// closes whichever scope is current.
    /// </summary>
    private StandInScope _scope = new(handlers: HandlerRegistry.CreateDefault());

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The old scope is closed before the new one is made. 掷 replaces the server's random draw when
    /// given; null leaves the option unset.
    /// </summary>
    private void 开(bool gm, Func<int, int>? 掷 = null)
    {
        _scope.Dispose();
        _scope = new StandInScope(o =>
        {
            o.GM开关 = gm;
            o.Roll = 掷;
            // The lambda reads the field at each call, so assigning _现在 later in a test moves the
            // running server's clock.
            o.GameClock = () => _现在;
        }, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
        // The first request of a new player gives it its starting state.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    private static byte[] 命令(byte 子, params byte[] 参数) => 命令于(账号, 子, 参数);

    /// <summary>
    /// Layout: 100, eight bytes of account id, the sub-command, its arguments, a closing 0. Without
    /// arguments that is 11 bytes, and each argument byte adds one; the wrong-length cases below
    /// depend on this count.
    /// </summary>
    private static byte[] 命令于(long 谁, byte 子, params byte[] 参数) => [100, .. BitConverter.GetBytes(谁), 子, .. 参数, 0];

    /// <summary>Another test account that entered the game (the session stays the first account's).</summary>
    private void 入场(long 谁)
    {
        // Registers and enters through the service rather than the network. The returned token is
        // only checked for presence, not stored, which is why the session does not change hands.
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        Assert.Equal(RegisterResult.Registered, accounts.Register(谁 / 1000, "门派口令1"));
        Assert.NotNull(accounts.Enter(谁, "门派口令1"));
    }

    private static byte[] 创建命令(long 谁, string 名)
    {
        // The length prefix counts UTF-8 bytes, not characters: "联盟01" is 3 + 3 + 1 + 1 = 8. It is
        // one byte wide, so a name must stay within 255 bytes.
        var n = System.Text.Encoding.UTF8.GetBytes(名);
        return 命令于(谁, 5, [(byte)n.Length, .. n]);
    }

    /// <summary>Founds an alliance by GM command and returns its id.</summary>
    private int 创建(long 谁, string 名)
    {
        // A successful reply holds the status byte, then the new id as four bytes from offset 1.
        var r = 服务器请求C.提交byte(创建命令(谁, 名))!;
        Assert.Equal(1, r[0]);
        return BitConverter.ToInt32(r, 1);
    }

    /// <summary>
    /// Needs the player's resource row, which the first resource request in 开 brings about; without
    /// it the Read assertion fails.
    /// </summary>
    private (long 银, long 灵石, long 灵玉) 余额() => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var q = StandInDatabase.Command(c, t, "SELECT silver, yuanbao, gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", 账号));
        using var r = q.ExecuteReader();
        Assert.True(r.Read());
        return (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2));
    });

    [Fact]
    public void Without_the_gm_switch_every_command_is_refused_and_changes_nothing()
    {
        开(false);
        var 前 = 余额();

        Assert.Equal(0, 服务器请求C.提交byte(命令(10))![0]);
        Assert.Equal(前, 余额());
    }

    [Fact]
    public void With_the_switch_the_resource_grants_are_booked()
    {
        开(true);
        var 前 = 余额();

        Assert.Equal(1, 服务器请求C.提交byte(命令(10))![0]);
        Assert.Equal(1, 服务器请求C.提交byte(命令(9))![0]);
        var 后 = 余额();
        // The sums cover commands 10 and 9 together, so this does not tell which of them grants
        // which currency.
        Assert.Equal((前.银 + 100_000, 前.灵石 + 2000, 前.灵玉 + 1000), 后);

        // Here sub-command 6 carries two argument bytes, 13 bytes in all. The one-key test sends
        // the same number with three, 14 in all.
        Assert.Equal(1, 服务器请求C.提交byte(命令(6, 30, 0))![0]);
        Assert.Equal(1, 服务器请求C.提交byte(命令(8))![0]);
    }

    /// <summary>
    /// Returns the first column as 32-bit integers, in the query's order. Account ids do not fit in
    /// that, so queries for them must select something smaller, as 成员 does.
    /// </summary>
    private List<int> 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var q = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        using var r = q.ExecuteReader();
        var 行 = new List<int>();
        while (r.Read())
        {
            行.Add(r.GetInt32(0));
        }

        return 行;
    });

    private void 写(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var q = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return q.ExecuteNonQuery();
    });

    [Fact]
    public void The_random_lineup_seats_three_drawn_disciples_in_the_first_places_and_empties_the_rest()
    {
        // Every throw takes the first candidate left, so the draw is the owned list from its start.
        开(true, _ => 0);
        var 弟子 = 查("SELECT disciple_id FROM disciples WHERE account_id = $a ORDER BY disciple_id;");
        // At least five are needed: one is set aside in the support place, and the slice [1..4]
        // takes the three after it.
        Assert.True(弟子.Count > 4);
        // One disciple waits in the open support place: it is not drawn.
        写($"INSERT INTO support_places (account_id, place, content) VALUES ($a, 0, {弟子[0]});");
        Assert.Equal(1, 服务器请求C.提交byte(命令(1))![0]);
        // With the first owned disciple excluded and each throw 0, places 0, 1 and 2 get the
        // second, third and fourth by id.
        Assert.Equal(弟子[1..4], 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a AND place < 3 ORDER BY place;"));

        // A second draw replaces the first: seven places, three seated, the rest empty.
        Assert.Equal(1, 服务器请求C.提交byte(命令(1))![0]);
        var 位 = 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a ORDER BY place;");
        Assert.Equal(7, 位.Count);
        Assert.Equal(3, 位.Count(d => d != 0));
        Assert.All(位.Skip(3), d => Assert.Equal(0, d));
        Assert.DoesNotContain(弟子[0], 位);
    }

    [Fact]
    public void The_random_lineup_seats_the_few_an_account_has_and_refuses_an_account_without_disciples()
    {
        开(true);
        var 弟子 = 查("SELECT disciple_id FROM disciples WHERE account_id = $a ORDER BY disciple_id;");
        // One disciple remains, so the seat is certain even though no fixed throw was given.
        写($"DELETE FROM disciples WHERE account_id = $a AND disciple_id <> {弟子[0]};");
        Assert.Equal(1, 服务器请求C.提交byte(命令(1))![0]);
        Assert.Equal([弟子[0]], 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a AND disciple_id <> 0;"));

        写("DELETE FROM disciples WHERE account_id = $a;");
        Assert.Equal(0, 服务器请求C.提交byte(命令(1))![0]);
        // The refusal leaves the earlier lineup as it was, although the disciple seated there no
        // longer has a row.
        Assert.Equal([弟子[0]], 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a AND disciple_id <> 0;"));
    }

    [Theory]
    [InlineData(new byte[] { 99 })]
    [InlineData(new byte[] { 1, 0 })]
    [InlineData(new byte[] { 2 })]
    [InlineData(new byte[] { 12, 1, 0 })]
    [InlineData(new byte[] { 13, 0 })]
    [InlineData(new byte[] { 6, 1, 0, 1, 0, 0 })]
    public void Unknown_commands_and_commands_of_the_wrong_length_are_refused(byte[] 子与参数)
    {
        开(true);

        // The first byte of a case is the sub-command and the rest its arguments. { 2 } lacks the
        // alliance byte, { 1, 0 } has one byte too many, and 99 is unknown.
        Assert.Equal(0, 服务器请求C.提交byte(命令(子与参数[0], 子与参数[1..]))![0]);
    }

    /// <summary>
    /// Gives members as distances from the main account, so that they fit 查's integers: the leader
    /// is 0 and account 13912345679001 is 1000.
    /// </summary>
    private List<int> 成员(int 盟) => 查($"SELECT sect_id - $a FROM alliance_members WHERE alliance_id = {盟} ORDER BY sect_id;");

    [Fact]
    public void Founding_an_alliance_makes_the_account_its_leader_free_and_joining_adds_members_up_to_the_cap()
    {
        开(true);
        var 前 = 余额();
        var 盟 = 创建(账号, "联盟01");

        Assert.Equal(前, 余额());
        Assert.Equal([0], 成员(盟));
        // Reads the leader as a 64-bit value, which 查 cannot return.
        Assert.Equal([账号], _scope.Server.Database!.InTransaction((c, t) =>
        {
            using var q = StandInDatabase.Command(c, t, "SELECT leader FROM alliances WHERE id = $i;", ("$i", 盟));
            return new List<long> { (long)q.ExecuteScalar()! };
        }));
        // Founding again, or a second sect taking the name, is refused; so is a name of signs.
        Assert.Equal(0, 服务器请求C.提交byte(创建命令(账号, "联盟02"))![0]);
        const long 二号 = 13912345679001;
        入场(二号);
        Assert.Equal(0, 服务器请求C.提交byte(创建命令(二号, "联盟01"))![0]);
        Assert.Equal(0, 服务器请求C.提交byte(创建命令(二号, "联 盟"))![0]);

        // Joining: a level-1 alliance holds twelve.
        Assert.InRange(盟, 1, 255);
        // The join command carries the alliance id in a single byte, hence the range check just
        // before.
        var 加入 = new List<byte>();
        for (var i = 1; i <= 12; i++)
        {
            var 谁 = 13912345679001 + (i * 1000);
            入场(谁);
            加入.Add(服务器请求C.提交byte(命令于(谁, 2, (byte)盟))![0]);
        }

        // The leader already takes one of twelve places, so eleven joins succeed and the twelfth
        // is refused.
        Assert.Equal([.. Enumerable.Repeat((byte)1, 11), 0], 加入);
        Assert.Equal(12, 成员(盟).Count);
        // A sect in an alliance stays where it is; an alliance that does not exist is refused.
        Assert.Equal(0, 服务器请求C.提交byte(命令于(13912345680001, 2, 250))![0]);
        Assert.Equal(0, 服务器请求C.提交byte(命令于(二号, 2, 250))![0]);
        // Joining the alliance it already belongs to answers 1, even though that alliance is full.
        Assert.Equal(1, 服务器请求C.提交byte(命令于(13912345680001, 2, (byte)盟))![0]);
    }

    [Fact]
    public void Signing_up_takes_a_road_once_while_sign_up_is_open_and_the_one_key_test_joins_and_signs_up_together()
    {
        开(true);
        // Refused because the account has no alliance yet; the same command succeeds once one is
        // founded.
        Assert.Equal(0, 服务器请求C.提交byte(命令(12, 2))![0]);
        var 盟 = 创建(账号, "联盟01");

        Assert.Equal(0, 服务器请求C.提交byte(命令(12, 5))![0]);
        Assert.Equal(1, 服务器请求C.提交byte(命令(12, 2))![0]);
        Assert.Equal(0, 服务器请求C.提交byte(命令(12, 3))![0]);
        // Road 2 is still stored, so the refused request for road 3 did not overwrite it.
        Assert.Equal([2], 查("SELECT road FROM tourney_signups WHERE sect_id = $a;"));

        const long 二号 = 13912345679001;
        入场(二号);
        // Arguments are the alliance id in two bytes and then the road: 1 + 8 + 1 + 2 + 1 + 1 = 14
        // bytes.
        byte[] 一键(byte 路) => [100, .. BitConverter.GetBytes(二号), 6, .. BitConverter.GetBytes((ushort)盟), 路, 0];
        Assert.Equal(14, 一键(3).Length);
        Assert.Equal(0, 服务器请求C.提交byte(一键(0))![0]);
        // A bad road must not leave the sect half done: it has not joined the alliance either.
        Assert.Equal(1, 成员(盟).Count);
        Assert.Equal(1, 服务器请求C.提交byte(一键(3))![0]);
        Assert.Equal(2, 成员(盟).Count);
        Assert.Equal([3], 查($"SELECT road FROM tourney_signups WHERE sect_id = {二号};"));

        // After 19:00 sign-up is closed: nothing is joined or signed.
        _现在 = new DateTime(2026, 3, 2, 19, 30, 0);
        const long 三号 = 13912345680001;
        入场(三号);
        Assert.Equal(0, 服务器请求C.提交byte([100, .. BitConverter.GetBytes(三号), 6, .. BitConverter.GetBytes((ushort)盟), 1, 0])![0]);
        Assert.Equal(2, 成员(盟).Count);
    }

    [Fact]
    public void The_approval_result_answers_as_the_game_request_does_and_the_ranking_catches_the_week_up()
    {
        开(true);
        var 盟 = 创建(账号, "联盟01");
        Assert.Equal(1, 服务器请求C.提交byte(命令(12, 1))![0]);

        // Compares the replies byte for byte, so a change to the game request's answer must reach
        // command 13 too.
        Assert.Equal(服务器请求C.提交byte([Protocol.Alliance.联盟请求.审批结果操作, .. BitConverter.GetBytes(账号), 0]), 服务器请求C.提交byte(命令(13)));

        // Tuesday night, after the final: the ranking command works every step of the week out.
        _现在 = new DateTime(2026, 3, 3, 23, 0, 0);
        // This command has no account field: it is three bytes long, unlike the ones 命令 builds.
        Assert.Equal(1, 服务器请求C.提交byte([100, 21, 0])![0]);
        Assert.Equal(Enumerable.Range(0, 10).ToList(), 查("SELECT step FROM tourney_steps WHERE zone = $a % 1000 ORDER BY step;"));
        Assert.True(盟 > 0);
    }

    [Fact]
    public void Without_the_gm_switch_the_ranking_is_refused_too()
    {
        开(false);
        Assert.Equal(0, 服务器请求C.提交byte([100, 21, 0])![0]);
    }
}
