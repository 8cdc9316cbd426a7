using Client.Net;
using Client.Player;
using Protocol.Alliance;
using R = Protocol.Alliance.联盟请求;
using T = Protocol.Alliance.紫禁之巅请求;

namespace StandIn.Tests.Game;

/// <summary>The stand-in's tournament week: requests byte for byte, refusals that change nothing, the world filling
/// the roads, steps stored once (a restart changes nothing), and the next week starting empty.</summary>
public sealed class 紫禁之巅Tests : IDisposable
{
    private const long 账号 = 13912345679001;

    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 3, 2, 10, 0, 0); // a Monday

    public 紫禁之巅Tests()
    {
        // The clock is a closure over _现在, so assigning the field moves the server's time at once.
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
        执行("UPDATE player_resources SET yuanbao = 1000, gold_leaves = 0 WHERE account_id = $a;");
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[] 发(Func<long, byte[]> 请求) => 请求通道.提交(请求)!;

    private void 执行(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return cmd.ExecuteNonQuery();
    });

    /// <summary>
    /// Gives the first column of the first row as invariant text, so counts are compared as
    /// strings. NULL, which group_concat returns for an empty table, becomes an empty string.
    /// </summary>
    private string 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$a", 账号);
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    });

    /// <summary>
    /// Puts sign-ups, steps, entries, fights, predictions and letters into one string, so a single
    /// comparison tells whether a request changed them.
    /// </summary>
    private string 快照() => string.Join("|", new[]
    {
        "SELECT group_concat(sect_id || ':' || road || ':' || s1 || s2 || hp) FROM tourney_signups",
        "SELECT group_concat(week || ':' || step) FROM tourney_steps",
        "SELECT group_concat(road || ':' || slot || ':' || alliance_id || ':' || lost_in) FROM tourney_entries",
        "SELECT count(*) || ':' || COALESCE(sum(left_won), 0) FROM tourney_fights",
        "SELECT group_concat(sect_id || ':' || alliance_id) FROM tourney_predictions",
        "SELECT count(*) FROM letters",
    }.Select(查));

    /// <summary>
    /// The account has eight different bytes, so the expected 08 07 down to 01 proves low byte
    /// first. After it come the sub-operation, its fields and a closing zero: request 75 with 2 and
    /// 15 ends in 4B 02 0F 00.
    /// </summary>
    public static TheoryData<string, byte[], string> 请求 => new()
    {
        { "16", T.短请求(0x0102030405060708, T.信息), "FF 08 07 06 05 04 03 02 01 10 00" },
        { "17", T.报名请求(0x0102030405060708, 3), "FF 08 07 06 05 04 03 02 01 11 03 00" },
        { "75", T.对阵详情请求(0x0102030405060708, 2, 15), "FF 08 07 06 05 04 03 02 01 4B 02 0F 00" },
        { "76", T.四强详情请求(0x0102030405060708, 3), "FF 08 07 06 05 04 03 02 01 4C 03 00" },
        { "77", T.回放列表请求(0x0102030405060708, 1, 4, 9), "FF 08 07 06 05 04 03 02 01 4D 01 04 09 00" },
        { "78", T.回放请求(0x0102030405060708, 0x11223344, 6, 2), "FF 08 07 06 05 04 03 02 01 4E 44 33 22 11 06 02 00" },
        { "64", T.阶段回放请求(0x0102030405060708, 2), "FF 08 07 06 05 04 03 02 01 40 02 00" },
        { "74", T.预测请求(0x0102030405060708, 0x11223344), "FF 08 07 06 05 04 03 02 01 4A 44 33 22 11 00" },
        { "83", T.成员详情请求(0x0102030405060708, 0x11223344), "FF 08 07 06 05 04 03 02 01 53 44 33 22 11 00" },
    };

    [Theory]
    [MemberData(nameof(请求))]
    public void Requests_are_laid_out_byte_for_byte(string 名, byte[] 字节, string 期望)
    {
        _ = 名;
        Assert.Equal(期望, string.Join(" ", Convert.ToHexString(字节).Chunk(2).Select(x => new string(x))));
    }

    [Fact]
    public void Refused_sign_ups_supports_and_lineups_change_nothing()
    {
        // No alliance yet: refused.
        var 前 = 快照();
        Assert.Equal(0, 发(a => T.报名请求(a, 1))[0]);
        发(a => R.创建(a, "青云盟"));
        前 = 快照();

        // No arena rank, no road, a road out of range.
        Assert.Equal(T.无论剑排名, 发(a => T.报名请求(a, 2))[0]);
        // Roads run from 1 to 4, so 0 and 5 are the nearest values outside.
        Assert.Equal(0, 发(a => T.报名请求(a, 0))[0]);
        Assert.Equal(0, 发(a => T.报名请求(a, 5))[0]);
        Assert.Equal(0, 发(a => T.短请求(a, T.提交阵容))[0]);
        Assert.Equal(前, 快照());

        // Gives the player's sect an arena rank, without which sign-up answers 无论剑排名.
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 1700;");
        Assert.Equal(1, 发(a => T.报名请求(a, 2))[0]);
        前 = 快照();
        // Choosing a different road does not help: the first sign-up stands.
        Assert.Equal(T.重复报名, 发(a => T.报名请求(a, 3))[0]);
        Assert.Equal(0, 发(a => T.预测请求(a, 1))[0]);
        Assert.Equal(前, 快照());

        // 19:00: closed for sign-up and lineups alike.
        _现在 = _现在.Date.AddHours(19);
        Assert.Equal(0, 发(a => T.短请求(a, T.提交阵容))[0]);
        Assert.Equal(前, 快照());
    }

    [Fact]
    public void The_week_is_computed_once_at_the_first_request_after_each_moment_and_a_restart_changes_nothing()
    {
        发(a => R.创建(a, "青云盟"));
        执行("UPDATE arena_world SET sect_id = $a WHERE rank = 1700;");
        Assert.Equal(1, 发(a => T.报名请求(a, 4))[0]);

        // The world's sects in alliances fill every road beyond the first screening's places.
        var 路人数 = Enumerable.Range(1, 4).Select(r => int.Parse(查($"SELECT COUNT(*) FROM tourney_signups WHERE road = {r};"), System.Globalization.CultureInfo.InvariantCulture));
        // More than 32 on a road means the first screening, which keeps 32, has someone to turn
        // away.
        Assert.All(路人数, n => Assert.True(n > 32, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        _现在 = _现在.Date.AddHours(21).AddMinutes(31);
        // Moving the clock computes nothing by itself; this request makes the server catch up on
        // the evening's steps.
        发(a => T.短请求(a, T.信息));
        Assert.Equal("32", 查("SELECT COUNT(*) FROM tourney_signups WHERE road = 2 AND s1 = 1;"));
        // An alliance stands on one road only, and a road holds 16 entries at most.
        Assert.Equal("0", 查("SELECT COUNT(*) FROM (SELECT alliance_id FROM tourney_entries GROUP BY alliance_id HAVING COUNT(*) > 1);"));
        Assert.Equal("0", 查("SELECT COUNT(*) FROM (SELECT road FROM tourney_entries GROUP BY road HAVING COUNT(*) > 16);"));
        // A sign-up that passed the second screening must have its alliance among the entries of
        // the same road.
        Assert.Equal("0", 查("SELECT COUNT(*) FROM tourney_signups s WHERE s2 = 1 AND NOT EXISTS (SELECT 1 FROM tourney_entries e WHERE e.road = s.road AND e.alliance_id = s.alliance_id);"));
        var 周一晚 = 快照();
        _scope.Restart();
        // The client's port is taken again from the restarted server, or the next request could go
        // to the old one.
        NetSettings.RequestPort = _scope.Server.RequestPort;
        发(a => T.短请求(a, T.对阵表));
        Assert.Equal(周一晚, 快照());

        // Tuesday after the final: six rounds, a champion worshipped, one support taken before 19:00.
        _现在 = _现在.Date.AddDays(1).AddHours(10);
        var 列 = 发(a => T.短请求(a, T.竞猜列表));
        Assert.True(T.读竞猜(列, out var 猜, out var 行));
        Assert.Equal(0, 猜);
        Assert.Equal(1, 发(a => T.预测请求(a, 行[0].联盟id))[0]);
        Assert.Equal(0, 发(a => T.预测请求(a, 行[0].联盟id))[0]);
        _现在 = _现在.Date.AddHours(21).AddMinutes(21);
        Assert.True(T.读信息(发(a => T.短请求(a, T.信息)), out var 信));
        // Six rounds halve up to 64 entries, 16 on each of four roads, down to one, since 2 to the
        // sixth is 64.
        Assert.Equal(6, 信.轮次);
        // lost_in is 0 for an alliance that has not been beaten, so after the final one such row
        // is left.
        Assert.Equal("1", 查("SELECT COUNT(*) FROM tourney_entries WHERE lost_in = 0;"));
        Assert.Equal(查("SELECT alliance_id FROM tourney_entries WHERE lost_in = 0;"), 查("SELECT champion FROM alliance_world WHERE zone = 1;"));
        var 赛后 = 快照();
        _scope.Restart();
        NetSettings.RequestPort = _scope.Server.RequestPort;
        发(a => T.短请求(a, T.排行榜));
        Assert.Equal(赛后, 快照());

        // The next Monday: nothing of last week shows.
        _现在 = _现在.Date.AddDays(6).AddHours(9);
        // Tuesday plus six days is Monday again, and the reply must already belong to the new,
        // empty week.
        Assert.True(T.读信息(发(a => T.短请求(a, T.信息)), out 信));
        Assert.Equal((byte)0, 信.报名);
        Assert.Equal((byte)0, 信.轮次);
        Assert.True(T.读排行(发(a => T.短请求(a, T.排行榜)), out var 榜));
        Assert.All(榜, l => Assert.Empty(l));
        Assert.True(T.读竞猜(发(a => T.短请求(a, T.竞猜列表)), out 猜, out 行));
        Assert.Equal(0, 猜);
        Assert.Empty(行);
    }
}
