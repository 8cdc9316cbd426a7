using Protocol.Equipment;
using Client.Net;
using Client.Player;
using Protocol.Disciples;

namespace StandIn.Tests;

/// <summary>The stand-in's training, breakthrough and meridian answers: what it refuses and what it keeps.</summary>
public sealed class DiscipleScreenHandlerTests : IDisposable
{
    private const long AccountId = 13912345678001;
    private readonly StandInScope _scope;

    public DiscipleScreenHandlerTests()
    {
        _scope = new StandInScope();
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        accounts.Register(AccountId / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(AccountId, "门派口令1")!.Value.Token;
        请求通道.账号ID = () => AccountId;
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[]? Send(Func<long, byte[]> request) => 请求通道.提交(request);

    private void Sql(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql);
        return cmd.ExecuteNonQuery();
    });

    [Fact]
    public void Training_refuses_what_it_cannot_apply()
    {
        // A 15-byte 142 is not a training roll; a disciple not owned has no state; nothing pending cannot be kept.
        Assert.False(TrainingRoll.TryRead(Send(a => [.. TrainingRoll.Request(a, 1000, 1), 0, 0]), out _, out _));
        Assert.False(TrainingState.TryRead(Send(a => TrainingState.Request(a, 1002)), out _));
        Assert.False(TrainingDecision.TryReadAccept(Send(a => TrainingDecision.Request(a, 1000, true)), out _));
        Assert.False(TrainingRoll.TryRead(Send(a => TrainingRoll.Request(a, 1000, 3)), out _, out _));

        Assert.True(TrainingRoll.TryRead(Send(a => TrainingRoll.Request(a, 1000, 10)), out var p, out var pills));
        Assert.Equal(50, pills);
        Assert.NotEqual(p.Rising, p.Falling);
        Assert.True(TrainingState.TryRead(Send(a => TrainingState.Request(a, 1000)), out var pending));
        Assert.Equal(p, pending);
        Assert.Equal(1, Send(a => TrainingDecision.Request(a, 1000, false))![0]);
        Assert.True(TrainingState.TryRead(Send(a => TrainingState.Request(a, 1000)), out pending));
        Assert.Null(pending);
    }

    [Theory]
    [InlineData(3001, 0)]
    [InlineData(1000, 40)]
    public void Breakthrough_refuses_the_third_grade_and_the_top_of_the_table(int id, int count)
    {
        Sql($"UPDATE disciples SET breakthroughs = {count} WHERE disciple_id = {id};");
        Assert.False(Breakthrough.TryRead(Send(a => Breakthrough.Request(a, id, true)), out _));
    }

    [Fact]
    public void Breakthrough_refuses_a_short_price_and_spends_nothing()
    {
        Send(背包请求.请求);
        Sql("UPDATE bag_items SET count = 44 WHERE item_id = 70;");
        Assert.False(Breakthrough.TryRead(Send(a => Breakthrough.Request(a, 1000, true)), out _));
        Assert.True(背包请求.读回复(Send(背包请求.请求), out var items));
        Assert.Contains(items, e => e.Id == 70 && e.数量 == 44);
    }

    [Fact]
    public void Meridians_advance_through_a_stage_and_stop_when_complete()
    {
        Sql("UPDATE player_resources SET inner_power = 100000;");
        Send(背包请求.请求);
        for (var i = 0; i < 8; i++)
        {
            Assert.True(Meridians.TryReadFill(Send(a => Meridians.Request(Meridians.Fill, a, 1000)), out var v));
            Assert.Equal(i == 7 ? (1, 0, 0) : (0, i + 1, 0), (v.Stage, v.Minor, v.Point));
        }

        Assert.True(Meridians.TryReadRead(Send(a => Meridians.Request(Meridians.Read, a, 1000)), out var s));
        Assert.Equal((1, 0, 0), (s.Stage, s.Minor, s.Point));
        Assert.True(s.Totals.Sum() >= 240, "every one of the 240 acupoints adds at least 1");
        Sql("UPDATE meridians SET stage = 8;");
        Assert.False(Meridians.TryReadOpenOne(Send(a => Meridians.Request(Meridians.OpenOne, a, 1000)), out _));
        Assert.False(Meridians.TryReadFill(Send(a => Meridians.Request(Meridians.Fill, a, 1000)), out _));
    }
}
