using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Codex;

namespace StandIn.Tests.Game;

/// <summary>255/31 on the stand-in: the totals of the sets whose members the account has all drawn.</summary>
public sealed class 武林意志Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 武林意志Tests()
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
    /// Deletes the old rows first, so draws do not add up between calls, and numbers the new ones
    /// from 1. Called without ids, it leaves the account with no draws.
    /// </summary>
    private void 抽出(params int[] ids) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using (var del = StandInDatabase.Command(c, t, "DELETE FROM drawn_disciples WHERE account_id = $a;", ("$a", 账号)))
        {
            del.ExecuteNonQuery();
        }

        for (var i = 0; i < ids.Length; i++)
        {
            using var ins = StandInDatabase.Command(c, t, "INSERT INTO drawn_disciples (account_id, seq, disciple_id) VALUES ($a, $s, $d);",
                ("$a", 账号), ("$s", i + 1), ("$d", ids[i]));
            ins.ExecuteNonQuery();
        }

        return 0;
    });

    private 武林意志请求.总加成 读()
    {
        var 请求 = 武林意志请求.读取(账号);
        Assert.Equal(武林意志请求.请求长度, 请求.Length);
        Assert.True(武林意志请求.读回复(请求通道.提交(_ => 请求), out var s));
        return s;
    }

    [Fact]
    public void Only_complete_sets_count_and_two_sets_add_up()
    {
        抽出();
        Assert.Equal(default, 读());

        抽出(1021, 1034); // one member of 美女宫主 and one of 飞刀传世
        Assert.Equal(default, 读());

        抽出(1021, 2009, 1034, 1064, 1038);
        var s = 读();
        Assert.Equal((660u, 1260u, 0u, 0u, 0u), (s.血, s.攻, s.防, s.内, s.势));

        // 一念逍遥 (血 1000, 内 1000, 势 20) on top
        抽出(1021, 2009, 1056, 1029, 1030, 1087, 1068, 2018, 2048);
        // The list now lacks 1034, 1064 and 1038, so 攻 falls from 1260 to 0. The set with 1021 and
        // 2009 still gives 血 660, which with the 1000 of 一念逍遥 makes 1660.
        s = 读();
        Assert.Equal((1660u, 0u, 1000u, 20u), (s.血, s.攻, s.内, s.势));
        Assert.Equal(0u, s.破招 + s.暴击 + s.闪避);
    }

    [Fact]
    public void A_request_of_another_length_is_refused()
    {
        var 长 = 请求通道.提交(a => [.. 武林意志请求.读取(a), 0]);
        Assert.False(武林意志请求.读回复(长, out _));
    }
}
