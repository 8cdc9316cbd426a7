using Client.Net;
using Client.Player;

namespace StandIn.Tests.Game;

/// <summary>100 on the stand-in: the developer panel's GM grants, only with the GM switch and from loopback.</summary>
public sealed class GMTests : IDisposable
{
    private const long 账号 = 13912345678001;

    private StandInScope _scope = new(handlers: HandlerRegistry.CreateDefault());

    public void Dispose() => _scope.Dispose();

    private void 开(bool gm, Func<int, int>? 掷 = null)
    {
        _scope.Dispose();
        _scope = new StandInScope(o =>
        {
            o.GM开关 = gm;
            o.Roll = 掷;
        }, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
        // The first request of a new player gives it its starting state.
        Assert.True(资源管理器.向服务器读取资源信息());
    }

    private static byte[] 命令(byte 子, params byte[] 参数) => [100, .. BitConverter.GetBytes(账号), 子, .. 参数, 0];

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
        Assert.Equal((前.银 + 100_000, 前.灵石 + 2000, 前.灵玉 + 1000), 后);

        Assert.Equal(1, 服务器请求C.提交byte(命令(6, 30, 0))![0]);
        Assert.Equal(1, 服务器请求C.提交byte(命令(8))![0]);
    }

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
        Assert.True(弟子.Count > 4);
        // One disciple waits in the open support place: it is not drawn.
        写($"INSERT INTO support_places (account_id, place, content) VALUES ($a, 0, {弟子[0]});");
        Assert.Equal(1, 服务器请求C.提交byte(命令(1))![0]);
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
        写($"DELETE FROM disciples WHERE account_id = $a AND disciple_id <> {弟子[0]};");
        Assert.Equal(1, 服务器请求C.提交byte(命令(1))![0]);
        Assert.Equal([弟子[0]], 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a AND disciple_id <> 0;"));

        写("DELETE FROM disciples WHERE account_id = $a;");
        Assert.Equal(0, 服务器请求C.提交byte(命令(1))![0]);
        Assert.Equal([弟子[0]], 查("SELECT disciple_id FROM lineup_places WHERE account_id = $a AND disciple_id <> 0;"));
    }

    [Theory]
    [InlineData(new byte[] { 6, 3, 0, 2 })]
    [InlineData(new byte[] { 2, 12 })]
    [InlineData(new byte[] { 12, 1 })]
    [InlineData(new byte[] { 99 })]
    public void Commands_without_state_here_are_refused(byte[] 子与参数)
    {
        开(true);

        Assert.Equal(0, 服务器请求C.提交byte(命令(子与参数[0], 子与参数[1..]))![0]);
    }
}
