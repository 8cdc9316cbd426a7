using Client.Net;
using Client.Player;
using Client.Tables;
using Protocol.Battle;

namespace StandIn.Tests.Game;

/// <summary>255/62: another sect's lineup made from the request, the same every time, within the reply's bound.</summary>
public sealed class 阵容详情Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 阵容详情Tests()
    {
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[]? 读(long 门派, bool 论剑, short 排名) => 请求通道.提交(a => 阵容详情请求.请求(a, 门派, 论剑, 排名));

    [Theory]
    [InlineData(0L, true, (short)1)]
    [InlineData(0L, true, (short)80)]
    [InlineData(1234567L, false, (short)0)]
    public void A_sect_fills_its_places_in_order_with_known_disciples_and_distinct_arts(long 门派, bool 论剑, short 排名)
    {
        var 返回 = 读(门派, 论剑, 排名);
        Assert.NotNull(返回);
        Assert.True(阵容详情请求.读回复(返回, out var 详情));
        var 满 = 详情!.位置.TakeWhile(p => p is not null).ToList();
        Assert.InRange(满.Count, 3, 7);
        Assert.All(详情.位置.Skip(满.Count), p => Assert.Null(p));
        var 弟子 = 满.Select(p => (int)p!.弟子ID).Concat(详情.阳七星.Where(v => v is not (0 or 44)).Select(v => (int)v)).ToList();
        Assert.Equal(弟子.Count, 弟子.Distinct().Count());
        Assert.All(弟子, id => Assert.True(GameConfig.弟子config.ContainsKey(id)));
        Assert.All(满, p => Assert.Equal(3, p!.武功.Select(a => a.元ID).Distinct().Count()));
        Assert.Equal(返回, 读(门派, 论剑, 排名));
    }

    [Fact]
    public void A_better_rank_is_at_least_as_full_and_a_request_without_a_sect_is_refused()
    {
        Assert.True(阵容详情请求.读回复(读(0, true, 1), out var 首));
        Assert.True(阵容详情请求.读回复(读(0, true, 90), out var 末));
        Assert.True(首!.位置.Count(p => p is not null) >= 末!.位置.Count(p => p is not null));
        Assert.True(首.气势 > 末.气势);

        Assert.Equal(0, 读(0, false, 0)![0]);
        Assert.Equal(0, 读(0, true, 0)![0]);
    }
}
