using Client.Player;
using Protocol.Encounters;
using Protocol.Home;
using Protocol.Modes;

namespace StandIn.Tests.Game;

/// <summary>The princess outing against the stand-in: the collecting days count the 灵石 spent (a tavern draw
/// among them), the packet opens once after them, and today's activity flags say when it can be opened.</summary>
public sealed class 郡主出游Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    // 2027-01-06 is a Wednesday: the outing collects Wednesday to Friday, the packet opens from Saturday.
    private DateTime _现在 = new(2027, 1, 6, 10, 0, 0);

    public 郡主出游Tests()
    {
        // The lambda reads the field at the moment of the call, so assigning _现在 in the middle of
        // a test moves the server's day.
        _scope = new StandInScope(o => o.GameClock = () => _现在, HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Returns the first column of the first row; a statement that yields no row gives null, which
    /// converts to 0.
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return Convert.ToInt64(cmd.ExecuteScalar());
    });

    private static 郡主出游状态 状态()
    {
        Assert.True(郡主出游请求.尝试读取状态(请求通道.提交(郡主出游请求.读取), out var s));
        return s;
    }

    private static 今日活动 今日()
    {
        Assert.True(活动请求.读回复(请求通道.提交(活动请求.请求), out var d));
        return d!;
    }

    [Fact]
    public void Spending_during_the_collecting_days_fills_the_packet_which_opens_once_from_saturday()
    {
        Assert.Equal(0, 状态().阶段);
        查("UPDATE player_resources SET yuanbao = 1000, gold_leaves = 0 WHERE account_id = $a; SELECT 0;");
        var 回复 = 请求通道.提交(a => 酒楼请求.请求(a, 酒楼请求.付费操作[1]));
        Assert.Equal(1, 回复![0]);

        var s = 状态();
        Assert.Equal((0, 100, 100, 15), (s.阶段, s.今日消费, s.累计消费, s.红包金叶子));
        Assert.False(今日().郡主出游可领);

        _现在 = new DateTime(2027, 1, 9, 12, 0, 0);
        Assert.Equal(1, 状态().阶段);
        Assert.True(今日().郡主出游可领);
        // Read just before opening, so the later check is on the 15 gained.
        var 灵玉 = 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;");
        Assert.True(郡主出游请求.尝试读取领取(请求通道.提交(郡主出游请求.领取), out var 奖励));
        Assert.Equal(5, Assert.Single(奖励).类型);
        Assert.Equal(灵玉 + 15, 查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"));
        Assert.Equal(2, 状态().阶段);
        Assert.False(今日().郡主出游可领);
        Assert.Equal(0, 请求通道.提交(郡主出游请求.领取)![0]);
    }

    [Fact]
    public void A_packet_nothing_went_into_is_not_offered_nor_opened()
    {
        _现在 = new DateTime(2027, 1, 9, 12, 0, 0);
        // Stage 2 stands for an empty packet as well as an opened one.
        Assert.Equal(2, 状态().阶段);
        Assert.False(今日().郡主出游可领);
        Assert.Equal(0, 请求通道.提交(郡主出游请求.领取)![0]);
    }

    /// <summary>
    /// On Monday the 11th six days are left, on Sunday the 17th none although it still runs, and by
    /// the next Monday it is over.
    /// </summary>
    [Theory]
    [InlineData("2027-01-11 09:00", true, 6)]
    [InlineData("2027-01-17 20:00", true, 0)]
    [InlineData("2027-01-18 09:00", false, 0)]
    public void The_heroes_journey_flags_tell_an_odd_weeks_days_left(string 时刻, bool 进行中, int 天)
    {
        _现在 = DateTime.Parse(时刻, System.Globalization.CultureInfo.InvariantCulture);
        var d = 今日();
        Assert.Equal((进行中, 天), (d.侠客行进行中, d.侠客行剩余天数));
    }
}
