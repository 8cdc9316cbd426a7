using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Arts;
using Protocol.Disciples;

namespace StandIn.Tests.Game;

/// <summary>151 on the stand-in: a grade-甲 disciple eats from the stock up to the pill's most doses.</summary>
public sealed class 服丹Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 服丹Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        资源管理器.instance.丹药库存.Clear();
        _scope.Dispose();
    }

    private static bool 服(int 弟子, int 丹药) => 服丹请求.读回复(请求通道.提交(a => 服丹请求.请求(a, 弟子, 丹药)));

    private static int 已服(short 弟子, int 丹药)
    {
        var 回复 = 请求通道.提交(a => PillsRead.Request(a, 弟子))!;
        for (var i = 3; i + 4 <= 回复.Length; i += 4)
        {
            if (BitConverter.ToInt16(回复, i) == 丹药)
            {
                return BitConverter.ToInt16(回复, i + 2);
            }
        }

        return -1;
    }

    [Fact]
    public void Pills_are_eaten_from_the_stock_up_to_the_most_doses_and_refused_otherwise()
    {
        for (var i = 0; i < 5; i++)
        {
            Assert.True(服(1000, 101));
        }

        Assert.False(服(1000, 101)); // stock empty and five doses eaten
        Assert.False(服(2000, 201)); // a grade-乙 disciple
        Assert.False(服(1000, 102)); // none in stock
        Assert.False(服(1000, 999)); // not a pill
        Assert.False(服(9999, 201)); // not a disciple of this sect
        Assert.True(服(1001, 201));

        Assert.Equal(5, 已服(1000, 101));
        Assert.Equal(1, 已服(1001, 201));
        Assert.Equal(0, 已服(1000, 406));
        Assert.True(资源管理器.instance.向服务器读取丹药库存());
        Assert.Equal(0, 资源管理器.instance.丹药库存.GetValueOrDefault("101"));
        Assert.Equal(4, 资源管理器.instance.丹药库存["201"]);
    }
}
