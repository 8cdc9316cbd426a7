using Microsoft.Data.Sqlite;
using StandIn.Game.Cultivation;
using StandIn.Game.Encounters;
using StandIn.Game.Formulas;
using StandIn.Game.PowerTraining;
using StandIn.Game.Tower;
using StandIn.Game.Vein;

namespace StandIn.Tests.Game;

/// <summary>
/// The daily counts kept in one row an account (free runs, advertisement grants, rooms, silver stones): a clock
/// set back keeps the later day's count, and going forward to that day again finds it, so nothing of a day is
/// granted twice; only a day later than the stored one starts afresh.
/// </summary>
public sealed class 时钟回拨Tests : IDisposable
{
    private const long 账号 = 13912345678001;
    private const long 日 = 20_515; // 2026-03-03, a Tuesday

    private readonly StandInScope _scope;

    public 时钟回拨Tests()
    {
        _scope = new StandInScope();
        _scope.登录(账号); // the rows below refer to the account's player
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>What a day's count reads on a day, and one more use of it on that day.</summary>
    private sealed record 计数(Func<SqliteConnection, SqliteTransaction, long, int> 读, Action<SqliteConnection, SqliteTransaction, long> 用);

    private static readonly Dictionary<string, 计数> 计数表 = new()
    {
        ["练功免费次数"] = new((c, t, d) => 练功存储.读(c, t, 账号, d).次数,
            (c, t, d) => 练功存储.写(c, t, 账号, 练功存储.读(c, t, 账号, d) is var v ? v with { 次数 = v.次数 + 1 } : default)),
        ["掌门诀广告"] = new((c, t, d) => 掌门诀存储.今日广告(c, t, 账号, d),
            (c, t, d) => 掌门诀存储.记广告(c, t, 账号, d, 掌门诀存储.今日广告(c, t, 账号, d) + 1)),
        ["练气广告跳过"] = new((c, t, d) => 练气存储.读(c, t, 账号, d).跳过, (c, t, d) =>
        {
            var v = 练气存储.读(c, t, 账号, d);
            练气存储.写(c, t, 账号, v with { 跳过 = v.跳过 + 1 });
            练气存储.记跳过日(c, t, 账号, d);
        }),
        ["龙脉密室"] = new((c, t, d) =>
        {
            var s = 龙脉存储.读(c, t, 账号);
            龙脉存储.换日(s, d);
            return s.已开密室;
        }, (c, t, d) =>
        {
            var s = 龙脉存储.读(c, t, 账号);
            龙脉存储.换日(s, d);
            s.已开密室++;
            龙脉存储.写(c, t, 账号, s);
        }),
        ["血战次数"] = new((c, t, d) => 血战存储.读(c, t, 账号, d).已用, (c, t, d) =>
        {
            var x = 血战存储.读(c, t, 账号, d);
            x.已用++;
            血战存储.写(c, t, 账号, x);
        }),
        ["棋局银两子"] = new((c, t, d) => 棋局存储.读(c, t, 账号, d * 86400 + 3600).银两次数,
            (c, t, d) => 棋局存储.写(c, t, 账号, 棋局存储.读(c, t, 账号, d * 86400 + 3600) is var s ? s with { 银两次数 = s.银两次数 + 1 } : default)),
    };

    public static TheoryData<string> 计数名 => [.. 计数表.Keys];

    private T 在库<T>(Func<SqliteConnection, SqliteTransaction, T> work) => _scope.Server.Database!.InTransaction(work);

    [Theory]
    [MemberData(nameof(计数名))]
    public void A_days_count_is_kept_when_the_clock_goes_back_and_only_a_later_day_starts_it_afresh(string 名)
    {
        var x = 计数表[名];
        int 读(long d) => 在库((c, t) => x.读(c, t, d));
        void 用(long d) => 在库((c, t) =>
        {
            x.用(c, t, d);
            return 0;
        });

        用(日);
        用(日);
        Assert.Equal(2, 读(日));
        Assert.Equal(2, 读(日 - 1)); // set back: the later day's count stands
        用(日 - 1);
        Assert.Equal(3, 读(日)); // forward again: nothing of the day came back
        Assert.Equal(0, 读(日 + 1));
    }

    [Fact]
    public void A_chess_round_and_its_claims_are_kept_when_the_clock_goes_back_a_week()
    {
        var 本周 = 日 * 86400 + 3600;
        在库((c, t) =>
        {
            棋局存储.写(c, t, 账号, 棋局存储.读(c, t, 账号, 本周) with { 局 = 3, 已下 = 130, 已领 = 0b011 });
            return 0;
        });
        foreach (var 时 in new[] { 本周 - 7 * 86400, 本周 })
        {
            var s = 在库((c, t) => 棋局存储.读(c, t, 账号, 时));
            Assert.Equal((3, 130, 0b011), (s.局, s.已下, s.已领));
        }

        Assert.Equal(0, 在库((c, t) => 棋局存储.读(c, t, 账号, 本周 + 7 * 86400)).局);
    }
}
