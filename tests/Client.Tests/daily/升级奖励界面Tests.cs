using Client.Events;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Daily;

namespace Client.Tests.Daily;

/// <summary>The level-up rewards against the stand-in: which tiers show, a claim paid once, the level gate.</summary>
[并行安全]
public sealed class 升级奖励界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    private void 等级(int n)
    {
        _场景.执行("UPDATE player_resources SET level = $l;", ("$l", n));
        _场景.重新读取();
    }

    private 升级奖励C 打开()
    {
        _场景.管理器.OpenUI("升级奖励");
        _场景.Host.Step();
        return 升级奖励C.instance!;
    }

    private GameObject 钮(int k) => _场景.Host.Get("升级奖励/面板/内容/领奖父物体").GetChild(k).GetChild(3);

    private long 灵石() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = "SELECT yuanbao FROM player_resources;";
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(35, 8)]
    public void A_tier_shows_its_claim_button_from_its_level(int 级, int 显示数)
    {
        等级(级);
        打开();
        Assert.Equal(Enumerable.Range(0, 8).Select(k => k < 显示数), Enumerable.Range(0, 8).Select(k => 钮(k).ActiveSelf));

        // a tier past the sect's level shows the locked note where its button would be
        Assert.Equal(Enumerable.Range(0, 8).Select(k => k >= 显示数), Enumerable.Range(0, 8).Select(k => 钮(k).Parent!.Find("未达等级" + k)!.ActiveSelf));
        Assert.All(Enumerable.Range(显示数, 8 - 显示数), k => Assert.Equal(["未达等级"], _场景.Host.VisibleTexts(钮(k).Parent!.Find("未达等级" + k)!)));
    }

    [Fact]
    public void A_tier_is_paid_once_at_its_level_and_its_label_turns_claimed()
    {
        等级(10);
        var 屏 = 打开();
        var 前 = 灵石();
        _场景.Host.Click(钮(2));
        Assert.Equal("领取成功!", _场景.提示[^1]);
        Assert.Equal("已领取", 钮(2).GetChild(0).GetComponent<Text>()!.Value);
        var 后 = 灵石();
        Assert.True(后 > 前);
        Assert.Equal(后, 资源管理器.instance.元宝);

        屏.领取奖励方法(2);
        Assert.Equal("奖励已领取", _场景.提示[^1]);
        屏.领取奖励方法(3);
        Assert.Equal("未达到要求等级，无法领取", _场景.提示[^1]);

        // Asked directly, the server refuses the repeat and the tier above the level, and pays nothing.
        Assert.False(升级奖励请求.读领取回复(请求通道.提交(id => 升级奖励请求.领取(id, 2)), out _));
        Assert.False(升级奖励请求.读领取回复(请求通道.提交(id => 升级奖励请求.领取(id, 3)), out _));
        Assert.Equal(后, 灵石());

        // Shown again, the flags come from the server.
        屏.奖励领取情况 = new int[8];
        屏.刷新();
        Assert.Equal("已领取", 钮(2).GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal("领取", 钮(1).GetChild(0).GetComponent<Text>()!.Value);
    }
}
