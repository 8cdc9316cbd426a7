using 屏幕战斗数据 = Client.Battle.战斗数据;

namespace Client.Tests.Battle;

public sealed class 战斗数据Tests
{
    public 战斗数据Tests() => 战斗回复样本.确保武功表();

    private static 屏幕战斗数据 全(int 血 = 100, int 血Max = 1000, int 重数 = 0, int 附武ID2 = 3) =>
        new(1001, 500, 200, 血, 血Max, 300, 9, 30, 120, 1, 2, 3, 4, true, 5, 6, 90, 60, 30, 重数, 12, 8, 4, 99, 85, 附武ID2, 6);

    [Theory]
    [InlineData(100, 1000, 0, 100, true, true, 0)]
    [InlineData(100, 1000, 0, 99, false, false, 1)]
    [InlineData(100, 1000, 8, 100, false, false, 50)]
    [InlineData(100, 19, 8, 150, false, false, 0)]
    public void 受伤_恰好0血倒下_有涅槃则按上限5percent截断复活(int 血, int 血Max, int 重数, int 伤害, bool 倒下, bool 死亡, int 余血)
    {
        var f = 全(血, 血Max, 重数);
        Assert.Equal(倒下, f.受伤(伤害, false, false, 0));
        Assert.Equal((死亡, 余血), (f.is死亡, f.血量));
    }

    [Fact]
    public void 被格挡受伤_有涅槃也不复活_留在0血()
    {
        var f = 全(50, 1000, 8);
        Assert.False(f.被格挡受伤(80));
        Assert.Equal((0, 1, false), (f.血量, f.涅槃次数, f.is死亡));
        Assert.True(全(50).被格挡受伤(50));
    }

    [Theory]
    [InlineData(8, 8, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(0, 0, 0)]
    public void 经脉重数给前k个经脉(int 重数, int 开的, int 涅槃)
    {
        var f = 全(重数: 重数);
        var 经脉 = new[] { f.经脉_施展_等级, f.经脉_勇决_等级, f.经脉_杀伐_等级, f.经脉_抵挡_等级, f.经脉_看破_等级, f.经脉_冷血_等级, f.经脉_互博_等级, f.经脉_涅槃_等级 };
        Assert.Equal(开的, 经脉.Sum());
        Assert.Equal(涅槃, f.涅槃次数);
    }

    [Fact]
    public void 空附武槽释放率为负一_五参数记录只有ID()
    {
        var f = 全(附武ID2: 0);
        Assert.Equal((12, -1, 4), (f.附武释放率1, f.附武释放率2, f.附武释放率3));
        Assert.Equal((90, 0, 30), (f.释放的武功强度(1), f.释放的武功强度(2), f.释放的武功强度(3)));
        Assert.Equal((120, 0), (f.释放的武功强度(0), f.释放的武功强度(7)));
        Assert.Equal(6, f.释放的武功ID(3));
        Assert.Equal(9, f.释放的武功ID(5));
        Assert.True(f.释放的武功是否群体(0));

        var 空 = new 屏幕战斗数据(7, 1, 2, 3, 4);
        Assert.Equal((7, 1, 2, 3, 4, 0, 0), (空.弟子ID, 空.大招ID, 空.附武ID1, 空.附武ID2, 空.附武ID3, 空.血量, 空.附武释放率1));
    }
}
