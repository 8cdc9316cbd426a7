using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Arts;
using Protocol.Login;
using StandIn.Game.Manuals;

namespace StandIn.Tests.Game;

/// <summary>Manual exchange (142 in 19 bytes), advancement (142 in 14 bytes) and the materials query (101 in 10 bytes) on the stand-in.</summary>
public sealed class 秘诀界面Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 秘诀界面Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Serves writes as well as reads: a statement that returns no row, or a value that is not a
    /// long, gives -1, so -1 after an INSERT is no failure.
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    private long 加秘诀(int id, long 穿戴 = -1)
    {
        // 穿戴 is written to art_unique, where -1 marks a manual that is not worn. The new id is
        // then read back as the account's highest unique_id.
        查($"INSERT INTO owned_manuals (account_id, manual_id, art_unique) VALUES ($a, {id}, {穿戴});");
        return 查("SELECT max(unique_id) FROM owned_manuals WHERE account_id = $a;");
    }

    private (uint 武穆, uint 水阁)? 材料()
    {
        var 回 = 请求通道.提交(秘诀请求.材料请求);
        return 秘诀请求.读材料回复(回, out var w, out var s) == true ? (w, s) : null;
    }

    [Fact]
    public void An_exchange_of_one_or_two_unworn_manuals_pays_five_times_the_page_price_each_and_refuses_the_rest_whole()
    {
        Assert.Equal((秘诀材料存储.起始武穆残卷, 秘诀材料存储.起始水阁令), ((int)材料()!.Value.武穆, (int)材料()!.Value.水阁));
        var a = 加秘诀(1070000);
        var b = 加秘诀(1070014);
        var 穿 = 加秘诀(1070001, 穿戴: 5);

        Assert.True(秘诀请求.读兑换回复(请求通道.提交(x => 秘诀请求.兑换请求(x, [a])), out var 一));
        Assert.Equal(1000u + 100, 一); // 20 × 5
        // worn, repeated, no longer owned: refused whole, nothing removed or paid
        Assert.False(秘诀请求.读兑换回复(请求通道.提交(x => 秘诀请求.兑换请求(x, [b, 穿])), out _));
        Assert.False(秘诀请求.读兑换回复(请求通道.提交(x => 秘诀请求.兑换请求(x, [b, b])), out _));
        Assert.False(秘诀请求.读兑换回复(请求通道.提交(x => 秘诀请求.兑换请求(x, [b, a])), out _));
        // Left are b and the worn one; a went with the first exchange.
        Assert.Equal(2, 查("SELECT count(*) FROM owned_manuals WHERE account_id = $a;"));

        var c = 加秘诀(1070024);
        Assert.True(秘诀请求.读兑换回复(请求通道.提交(x => 秘诀请求.兑换请求(x, [b, c])), out var 二));
        // The pair adds 450, five times a combined page price of 90, to the 1100 held.
        Assert.Equal(1100u + 50 + 400, 二);
        Assert.Equal(穿, 查("SELECT unique_id FROM owned_manuals WHERE account_id = $a;"));
        Assert.Equal(1550, 查("SELECT shuige FROM manual_materials WHERE account_id = $a;"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(255)]
    public void An_exchange_naming_no_manual_or_more_than_two_is_refused(byte 数)
    {
        var a = 加秘诀(1070000);
        var 请求 = 秘诀请求.兑换请求(账号, [a]);
        // Byte 9, after the opcode and the eight account bytes, is the count. Overwriting it
        // leaves the length right, so only the count can cause the refusal.
        请求[9] = 数;
        Assert.Equal(秘诀请求.兑换请求长度, 请求.Length);
        Assert.False(秘诀请求.读兑换回复(请求通道.发送(请求), out _));
        Assert.Equal(1, 查("SELECT count(*) FROM owned_manuals WHERE account_id = $a;"));
    }

    [Fact]
    public void Advancement_spends_30_and_1000_per_level_and_is_refused_when_short_or_not_owned()
    {
        var m = 加秘诀(1070002, 穿戴: 9);
        Assert.True(秘诀请求.读进阶回复(请求通道.提交(x => 秘诀请求.进阶请求(x, m)), out var 级, out var 武穆, out var 水阁));
        // The starting 60 and 1000 pay for one level: 30 and 0 remain. Being worn does not stop an
        // advancement.
        Assert.Equal((1, 30u, 0u), (级, 武穆, 水阁));
        Assert.False(秘诀请求.读进阶回复(请求通道.提交(x => 秘诀请求.进阶请求(x, m)), out _, out _, out _)); // 水阁令 0
        查("UPDATE manual_materials SET shuige = 5000 WHERE account_id = $a;");
        // Both materials suffice now, so the unknown id alone causes this refusal.
        Assert.False(秘诀请求.读进阶回复(请求通道.提交(x => 秘诀请求.进阶请求(x, m + 100)), out _, out _, out _));
        Assert.True(秘诀请求.读进阶回复(请求通道.提交(x => 秘诀请求.进阶请求(x, m)), out 级, out 武穆, out 水阁));
        Assert.Equal((2, 0u, 4000u), (级, 武穆, 水阁));
        Assert.Equal(2, 查("SELECT advance FROM owned_manuals WHERE account_id = $a;"));
        Assert.Equal((0u, 4000u), 材料());
    }

    [Fact]
    public void The_materials_query_needs_the_session_and_registration_still_answers_on_101()
    {
        var 令牌 = 服务器请求C.token;
        Assert.Equal(Replies.OtherDevice, _scope.Server.Dispatch(秘诀请求.材料请求(账号), 令牌 + 1));
        Assert.Equal(Replies.AccountDataError, _scope.Server.Dispatch(秘诀请求.材料请求(账号 + 1), 令牌));
        Assert.Equal(9, _scope.Server.Dispatch(秘诀请求.材料请求(账号), 令牌).Length);

        // Registration shares opcode 101 with the materials query and must still reach its own
        // handler.
        Assert.True(注册回复.读(请求通道.发送(账号请求.写(账号请求.注册, 13900000000, "门派口令2")), out var 码));
        Assert.Equal(注册回复.已注册, 码);
    }
}
