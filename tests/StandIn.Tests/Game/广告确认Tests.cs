using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Cultivation;
using StandIn.Game.Ads;

namespace StandIn.Tests.Game;

/// <summary>The advertisement confirmation 255/87: the type picks the feature's grant, the nonce is checked.</summary>
public sealed class 广告确认Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 广告确认Tests()
    {
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    [Theory]
    [InlineData(4, 12345, 101)] // no practice is running: the skip is refused
    [InlineData(77, 12345, 101)] // no feature grants type 77
    [InlineData(4, 9999, 101)] // not the gate's five digits
    [InlineData(4, 100000, 101)]
    public void A_confirmation_is_refused_without_a_grant_or_with_a_foreign_nonce(byte 类型, int 随机码, byte 状态)
    {
        var 返回 = 请求通道.提交(a => 广告确认请求.请求(a, 类型, 随机码, 0, 0, 0));

        Assert.Equal(状态, 返回![0]);
    }

    [Fact]
    public void Two_grants_for_one_type_are_refused_at_start()
    {
        var 注册 = new HandlerRegistry().AddAdReward(new 固定奖励(9));

        Assert.Throws<ArgumentException>(() => 注册.AddAdReward(new 固定奖励(9)));
        注册.AddAdReward(new 固定奖励(10));
    }

    private sealed class 固定奖励(byte 类型) : I广告奖励
    {
        public byte 类型 { get; } = 类型;

        public byte[] 发放(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long accountId, 广告请求 请求) => [1, 0, 1];
    }
}
