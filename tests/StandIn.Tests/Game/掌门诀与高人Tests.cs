using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Cultivation;
using Protocol.Lists;

namespace StandIn.Tests.Game;

/// <summary>The stand-in's formulas (213, 214, advertisement type 2) and visiting masters (255/7, 255/8).</summary>
public sealed class 掌门诀与高人Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;
    /// <summary>
    /// The server reads this field on each look at the time, so adding hours here makes them pass
    /// for it.
    /// </summary>
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 掌门诀与高人Tests()
    {
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private void 执行(string sql, params (string, object)[] p) =>
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = sql;
            foreach (var (n, v) in p)
            {
                cmd.Parameters.AddWithValue(n, v);
            }

            return cmd.ExecuteNonQuery();
        });

    private static byte[]? 发(Func<long, byte[]> 请求) => 请求通道.提交(请求);

    /// <summary>
    /// The rows share one reader and must be read in order; ToList runs the reads at once.
    /// </summary>
    private static List<MasterRow> 高人()
    {
        Assert.True(ListSourceRead.TryOpenRows(发(a => ListSourceRead.Request(255, MasterRow.SubOperation, a)), out var r, out var n));
        return Enumerable.Range(0, n).Select(_ => MasterRow.TryRead(r, out var m) ? m : default).ToList();
    }

    [Theory]
    [InlineData(0, 1002)] // grade-甲 souls are not taken
    [InlineData(6, 2002)] // no seventh formula
    [InlineData(0, 9999)] // no such souls
    [InlineData(4, 2002)] // 抗 at sect level 1
    public void A_feed_is_refused_for_top_grade_souls_an_unknown_formula_no_souls_or_a_locked_formula(byte 类型, int 弟子)
    {
        Assert.Equal(0, 发(a => 掌门诀请求.升级(a, 类型, 弟子))![0]);
        // Status 0 alone would not prove that nothing was stored, so the formulas are read back
        // and must still be untouched.
        Assert.True(掌门诀请求.读读取回复(发(掌门诀请求.读取), out var 组, out _));
        Assert.All(组, z => Assert.Equal(default, z));
    }

    [Fact]
    public void Formulas_survive_a_restart_and_a_truncated_read_is_refused()
    {
        Assert.Equal(0, 发(a => 掌门诀请求.升级(a, 5, 3003))![0]); // 伤 is locked at sect level 1
        Assert.True(掌门诀请求.读升级回复(发(a => 掌门诀请求.升级(a, 2, 3003)), out var z));
        Assert.Equal(new 掌门诀请求.字诀(0, 5), z); // five 丙 souls: five soul power, six needed
        _scope.Restart();
        NetSettings.RequestPort = _scope.Server.RequestPort;
        Assert.True(掌门诀请求.读读取回复(发(掌门诀请求.读取), out var 组, out var 次数));
        // Only the fed formula holds soul power after the restart; the refused feed of formula 5
        // left no trace.
        Assert.Equal(new 掌门诀请求.字诀(0, 5), 组[2]);
        Assert.Equal(default, 组[5]);
        Assert.Equal(0, 次数);
        Assert.False(掌门诀请求.读读取回复([1, 0, 0, 0], out _, out _));
        Assert.Equal(0, 发(a => Protocol.WireWriter.Request(213, a).ToArray())![0]); // 9 bytes
    }

    [Fact]
    public void Masters_arrive_every_four_hours_up_to_three_and_leave_after_teaching()
    {
        Assert.Equal(3, 高人().Count);
        _现在 = _现在.AddHours(12); // full: nobody more arrives, and no arrivals are banked
        Assert.Equal(3, 高人().Count);

        // Teaching needs someone to learn, so one disciple is put in the lineup; the reply then
        // carries one record.
        执行("INSERT INTO lineup_places (account_id, place, disciple_id) VALUES ($a, 4, 3001);", ("$a", 账号));
        var 第一 = 高人()[0];
        Assert.True(高人传授请求.读回复(发(a => 高人传授请求.请求(a, 第一.MasterId, false)), out var 经验, out var 记录));
        Assert.Equal(第一.Experience, 经验);
        Assert.Single(记录);
        Assert.DoesNotContain(高人(), m => m.MasterId == 第一.MasterId);
        Assert.Equal(0, 发(a => 高人传授请求.请求(a, 第一.MasterId, false))![0]); // gone

        // The four hours start when the place becomes free. After three hours there are still two
        // masters, and one hour later the third arrives. The twelve hours spent full gave no
        // credit, or the place would have been filled at once.
        _现在 = _现在.AddHours(3);
        Assert.Equal(2, 高人().Count);
        _现在 = _现在.AddHours(1);
        Assert.Equal(3, 高人().Count);
    }

    [Fact]
    public void A_teaching_with_wine_needs_the_kinds_jars()
    {
        执行("INSERT INTO lineup_places (account_id, place, disciple_id) VALUES ($a, 0, 3002);", ("$a", 账号));
        // One jar is too few for the master who wants two. That refusal must not use it up,
        // because the next teaching still needs it.
        执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 59, 1);", ("$a", 账号));
        var 两坛 = 高人().First(m => 高人传授请求.所需酒(m.StaticId) == 2);
        Assert.Equal(0, 发(a => 高人传授请求.请求(a, 两坛.MasterId, true))![0]);
        var 一坛 = 高人().First(m => 高人传授请求.所需酒(m.StaticId) == 1);
        Assert.True(高人传授请求.读回复(发(a => 高人传授请求.请求(a, 一坛.MasterId, true)), out var 经验, out _));
        // Wine doubles the experience the master's row announces.
        Assert.Equal(一坛.Experience * 2, 经验);
        Assert.Equal(0, 发(a => 高人传授请求.请求(a, 两坛.MasterId, true))![0]);
    }

    [Fact]
    public void An_advertisement_feed_for_a_formula_outside_the_six_is_refused()
    {
        // Formulas are numbered 0 to 5, so 6 and -1 lie just outside either end. The advertisement
        // answers a refusal with 101, where a direct feed answers 0.
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 2, 12345, 6, 0, 0))![0]);
        Assert.Equal(101, 发(a => 广告确认请求.请求(a, 2, 12345, -1, 0, 0))![0]);
    }
}
