using Rules.Shops;
using Rules.Tables;

namespace Rules.Tests.Shops;

/// <summary>The goods rows read the player's VIP level and the day's chicken deal from their caller.</summary>
[Collection("art table")]
public sealed class 商贾configTests
{
    public 商贾configTests()
    {
        GameConfig.初始化道具配置();
        商贾config.初始化配置();
    }

    [Theory]
    [InlineData(1, 0, 5, "（今日还可购买5次）")]
    [InlineData(2, 3, 5, "（今日还可购买5次）")]
    [InlineData(15, 10, 50, "（今日还可购买50次）")]
    [InlineData(99, 0, 60, "（今日还可购买60次）")] // past the last VIP level: the last level's limit
    [InlineData(0, 0, 5, "（今日还可购买5次）")] // below level 1: level 1's
    public void Peaches_left_today_follow_the_VIP_level_given(int vip, int 已购, int 剩余, string 文字)
    {
        var 行 = 商贾运行data.自(3, 4, 已购);

        Assert.Equal(剩余, 行.剩余次数(vip));
        Assert.Equal(文字, 行.今日剩余次数(vip));
    }

    [Fact]
    public void Unlimited_goods_ignore_the_VIP_level()
    {
        var 行 = 商贾运行data.自(1, 6, 7);

        Assert.Equal((商贾config.不限量剩余, "（不限量）"), (行.剩余次数(1), 行.今日剩余次数(1)));
        Assert.Equal((商贾config.不限量剩余, "（不限量）"), (行.剩余次数(10), 行.今日剩余次数(10)));
    }

    [Theory]
    [InlineData(4, true, "蟠桃（活动）")]
    [InlineData(4, false, "蟠桃")]
    [InlineData(5, true, "玉蜂蜜")]
    public void Only_the_peaches_carry_the_activity_mark_and_only_on_a_chicken_deal_day(int 物品, bool 有买鸡活动, string 名称)
    {
        Assert.Equal(名称, 商贾运行data.自(0, 物品, 0).物品名称(有买鸡活动));
    }
}
