/*
 * Checks the screen's fighter record in two halves. The first class builds records directly and
 * tests the arithmetic of damage, revival, opened channels and art slots. The second plays a
 * one-on-one fight to its settlement, keeps the left fighter's record and binds it to its seat
 * again, so that the effect methods' numbers and HP can be followed as time advances.
 */
using Client.Arts;
using Rules.Arts;
using 屏幕战斗数据 = Client.Battle.战斗数据;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 战斗数据Tests
{
    public 战斗数据Tests() => 武功Config.确保配置();

    private static 屏幕战斗数据 全(int 血 = 100, int 血Max = 1000, int 重数 = 0, int 附武ID2 = 3) =>
        new(1001, 500, 200, 血, 血Max, 300, 9, 30, 120, 1, 2, 3, 4, true, 5, 6, 90, 60, 30, 重数, 12, 8, 4, 99, 85, 附武ID2, 6);

    /// <summary>
    /// A revival sets HP to 5 percent of the maximum, truncated: 1000 gives 50, while 19 gives 0.95
    /// and so 0. That last fighter has 0 HP, yet neither falls nor counts as dead.
    /// </summary>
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

    /// <summary>
    /// A count of k opens the first k of the eight channels in the order listed below. 涅槃 is the
    /// eighth, so it takes 8 to gain a revival, and 9 opens none.
    /// </summary>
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
        // Slot 2 is passed rate 8 and strength 60, but its ID of 0 marks it empty, which turns
        // them into -1 and 0.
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

    [Fact]
    public void 表里没有的附武_保留ID强度释放率_按单体算_不抛()
    {
        const int 无此武功 = 987654;
        Assert.Null(武功Config.查看元数据(无此武功));
        // Unlike ID 0, an ID that the table lacks keeps the strength and rate it was given.
        var f = 全(附武ID2: 无此武功);
        Assert.Equal((无此武功, 60, 8, 8), (f.附武ID2, f.附武强度2, f.附武释放率2, f.附武初始释放率2));
        Assert.False(f.释放的武功是否群体(2));
        Assert.Equal((85, 6), (f.释放的武功ID(1), f.释放的武功ID(3)));
    }
}

[并行安全]
public sealed class 战斗数据座位Tests : IDisposable
{
    private readonly 回放测试场景 _场 = new();
    private readonly 屏幕战斗数据 _记录;

    public 战斗数据座位Tests()
    {
        _场.开打(战斗回复样本.回复(4711, 1, 1));
        _记录 = _场.回放.战斗双方字典[true][0];
        _场.Host.RunUntil(() => _场.结算已显示, 60 * 60);
        _记录.战斗单位!.GameObject.SetActive(true);
        _记录.战斗单位.初始化数据("测试", -1, 100);
        _记录.绑定座位(_记录.战斗单位);
    }

    public void Dispose() => _场.Dispose();

    [Fact]
    public void 座位绑定_记录拿到座位的控件()
    {
        Assert.Same(_记录.战斗单位!.T血量, _记录.T血量);
        Assert.Same(_记录.战斗单位.TF, _记录.预制体);
        Assert.NotNull(_记录.闪字);
        Assert.Equal(-1, _记录.方位);
    }

    [Theory]
    [InlineData(0, false, "- 40")]
    [InlineData(1, false, "-40")]
    [InlineData(1, true, "-40")]
    public void 受伤效果_数字与血量_技能计数落在显示伤害(int 类型, bool 格挡, string 数字)
    {
        _记录.受伤效果(new Rules.Fight.战斗战报 { 击杀状态 = Rules.Fight.击杀状态.击杀 }, true, 60, 40, 类型, 格挡, false);
        _场.Host.Advance(1.0f);
        Assert.Equal(数字, _记录.普伤字!.Value);
        Assert.Equal("血60", _记录.T血量!.Value);
        _场.Host.Advance(1.2f);
        Assert.True(_记录.G败北!.ActiveSelf);
        Assert.False(_记录.普伤字.GameObject.ActiveSelf);
    }

    [Fact]
    public void 被格挡受伤效果_0点8秒后显示数字_涅槃状态按5percent复活()
    {
        // The left sample fighter has no opened channel, so the revival is granted by hand; 5
        // percent of 400 is the 20 HP expected at the end.
        _记录.血量Max = 400;
        _记录.涅槃次数 = 1;
        _记录.被格挡受伤效果(new Rules.Fight.战斗战报 { 击杀状态 = Rules.Fight.击杀状态.涅槃 }, 0, 70);
        _场.Host.Advance(0.75f);
        Assert.False(_记录.普伤字!.GameObject.ActiveSelf);
        _场.Host.Advance(0.1f);
        Assert.True(_记录.普伤字.GameObject.ActiveSelf);
        Assert.Equal("- 70", _记录.普伤字.Value);
        _场.Host.Advance(0.5f);
        Assert.Equal((20, 0), (_记录.血量, _记录.涅槃次数));
    }
}
