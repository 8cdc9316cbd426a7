/*
 * Pins the state a fighter gets from its constructor and how it reacts to damage. The first tests
 * look at opened meridians and empty art slots right after construction; the next follow 受伤
 * through survival, revival and death, then 获取防御 at low HP and the slot readers. Meridians matter
 * across the tests: the second opens 勇决 and the eighth grants the one revival.
 */
using Engine;
using Rules.Fight;

namespace Rules.Tests.Fight;

public class 战斗数据Tests
{
    /// <summary>
    /// A count of n opens the first n meridians in the order listed below. 9 is beyond the eight
    /// and opens none, though the number itself is still stored.
    /// </summary>
    [Theory]
    [InlineData(0, "00000000", 0)]
    [InlineData(1, "10000000", 0)]
    [InlineData(3, "11100000", 0)]
    [InlineData(7, "11111110", 0)]
    [InlineData(8, "11111111", 1)]
    [InlineData(9, "00000000", 0)]
    public void 经脉打通几重就开几个(int 重数, string 期望, int 涅槃次数)
    {
        var f = 测试斗士.造(经脉: 重数);
        var 实际 = string.Concat(new[]
        {
            f.经脉_施展_等级, f.经脉_勇决_等级, f.经脉_杀伐_等级, f.经脉_抵挡_等级,
            f.经脉_看破_等级, f.经脉_冷血_等级, f.经脉_互博_等级, f.经脉_涅槃_等级,
        });
        Assert.Equal(期望, 实际);
        Assert.Equal(涅槃次数, f.涅槃次数);
        Assert.Equal(重数, f.经脉打通了几重);
    }

    [Fact]
    public void 空附武槽不查表_释放率为负一()
    {
        测试武功表.确保();
        var 日志 = new List<string>();
        // The sink is in place before the fighter is built, so an error logged by a lookup in the
        // constructor would be caught.
        using var _ = Log.AddSink((_, m) => 日志.Add(m));
        var f = new 战斗数据(1, 3, 100, 10, 1000, 1000, 50, 40, 200, 0, 0, 0, 0, true, 0, 0,
            500, 600, 700, 0, 30, 20, 10, 9, 0, -4, 6);
        // The ids 0 and −4 mark empty slots, so the strengths 500 and 600 and the rates 30 and 20
        // are dropped. Slot 3 has id 6 and keeps 700 and 10.
        Assert.Equal((-1, 0, false, 0), (f.附武释放率1, f.附武强度1, f.附武1是群体, f.附武初始释放率1));
        Assert.Equal((-1, 0, false, 0), (f.附武释放率2, f.附武强度2, f.附武2是群体, f.附武初始释放率2));
        Assert.Equal((10, 700, 10), (f.附武释放率3, f.附武强度3, f.附武初始释放率3));
        Assert.Equal(Rules.Arts.武功Config.查看元数据(6)!.武功范围 == 0, f.附武3是群体);
        Assert.DoesNotContain(日志, m => m.Contains("武功id错误", StringComparison.Ordinal));

        // The ultimate's flag is the caller's; the level argument is dropped and every slot level stays 0.
        Assert.True(f.大招是群体);
        Assert.Equal((40, 40), (f.大招释放率, f.大招初始释放率));
        Assert.Equal((0, 0, 0, 0), (f.大招等级, f.附武1等级, f.附武2等级, f.附武3等级));
    }

    [Theory]
    [InlineData(100, 0, 99, 击杀状态.没击杀, 1, false)]
    [InlineData(100, 0, 100, 击杀状态.击杀, 0, true)] // damage equal to HP kills
    [InlineData(100, 1, 100, 击杀状态.涅槃, 5, false)] // revives at 5 % of 100
    [InlineData(19, 1, 500, 击杀状态.涅槃, 0, false)] // 19 × 0.05f < 1: alive at 0 HP
    [InlineData(100, 0, -50, 击杀状态.没击杀, 150, false)] // a negative hit heals past the maximum, as on the server
    public void 受伤(int 血max, int 涅槃, int 伤害, 击杀状态 期望, int 血量, bool 死亡)
    {
        var f = 测试斗士.造(血: 血max);
        // Sets the revivals directly, without opening meridians. The expected 0 afterwards shows
        // that a revival uses up its charge.
        f.涅槃次数 = 涅槃;
        Assert.Equal(期望, f.受伤(伤害));
        Assert.Equal((血量, 死亡, 0), (f.血量, f.is死亡, f.涅槃次数));
    }

    [Fact]
    public void 零血复活者再受一击就死()
    {
        // The first blow revives at 19 × 0.05 = 0.95, cut to 0 HP, and spends the only charge. At
        // 0 HP the fighter still counts as alive until the next hit.
        var f = 测试斗士.造(血: 19, 经脉: 8);
        Assert.Equal(击杀状态.涅槃, f.受伤(19));
        Assert.Equal((0, false), (f.血量, f.is死亡));
        Assert.Equal(击杀状态.击杀, f.受伤(1));
        Assert.True(f.is死亡);
    }

    /// <summary>
    /// The bonus needs HP strictly below max / 2 in whole numbers. 499 is below 500, so 100 gains
    /// 12; 25 gains exactly 3.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 100, 100)] // exactly half: no bonus
    [InlineData(1000, 499, 100, 112)]
    [InlineData(1001, 500, 100, 100)] // 1001 / 2 = 500
    [InlineData(1000, 499, 25, 28)] // 25 × 0.12f = 3 in single precision (2.999… in double)
    public void 勇决半血以下加一成二防御(int 血max, int 血, int 防, int 期望)
    {
        var f = 测试斗士.造(防: 防, 血: 血, 血max: 血max, 经脉: 2);
        Assert.Equal(期望, f.获取防御());
        // The same fighter one meridian lower lacks 勇决 and keeps its plain defence at any of these
        // HP values.
        var 无勇决 = 测试斗士.造(防: 防, 血: 血, 血max: 血max, 经脉: 1);
        Assert.Equal(防, 无勇决.获取防御());
    }

    /// <summary>
    /// Slot 0 is the ultimate and 1 to 3 are the secondary arts. Strengths 1 to 4 are all
    /// different, so a mixed-up slot shows.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 85, 2)]
    [InlineData(3, 7, 4)]
    [InlineData(4, 1, 0)] // any other slot: the ultimate's id, no strength
    [InlineData(-1, 1, 0)]
    public void 槽位读取(int slot, int 期望ID, int 期望强度)
    {
        var f = 测试斗士.造(大招ID: 1, 大招强度: 1, 附武1: (85, 2, 10, false), 附武2: (2, 3, 10, true), 附武3: (7, 4, 10, true));
        Assert.Equal(期望ID, f.释放的武功ID(slot));
        Assert.Equal(期望强度, f.释放的武功强度(slot));
        Assert.Equal(0, f.获取释放的武功等级(slot));
        // Slot 1 holds id 85, and it is the one slot reported as 左右互博.
        Assert.Equal(slot == 1, f.释放的武功是左右互博(slot));
        Assert.Equal(slot is 2 or 3, f.释放的武功是否群体(slot));
    }
}
