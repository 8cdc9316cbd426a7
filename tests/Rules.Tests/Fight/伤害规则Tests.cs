
/*
 * Pins the arithmetic of a blow and of the companion bonuses given before a fight. Fighters come
 * from 测试斗士.造 with just the values that matter, and the expected numbers depend on single
 * precision and on the order of the steps. The bonus tests call 战斗管理器 directly; the last one goes
 * through a whole fight to see when the bonuses are applied.
 */
using Rules.Fight;

namespace Rules.Tests.Fight;

public class 伤害规则Tests
{
    /// <summary>
    /// The fraction is cut off once, at the end. Blocked and critical, 1001 goes to 500.5, 1001,
    /// 1121.12 and then 1121; cutting after the halving would end at 1120.
    /// </summary>
    [Theory]
    // x, blocked, crit, attacker meridians, target HP / max, expected
    [InlineData(100f, false, false, 0, 100, 100, 100)]
    [InlineData(100f, true, false, 0, 100, 100, 50)]
    [InlineData(333f, false, true, 0, 100, 100, 666)]
    [InlineData(1001f, false, true, 6, 100, 100, 2242)] // 冷血: (a + a) × 1.12f
    [InlineData(1001f, true, true, 6, 100, 100, 1121)] // blocked, then doubled, then × 1.12f: 1001 × 1.12f
    [InlineData(25f, false, false, 3, 29, 100, 29)] // 杀伐 × 1.16f below 30 %: 29 in single precision (28.999… in double)
    [InlineData(25f, false, false, 3, 30, 100, 25)] // exactly 30 % gives nothing
    [InlineData(25f, false, false, 3, 3, 10, 25)] // 3 / 10 is 0.3f too
    [InlineData(25f, false, false, 2, 1, 100, 25)] // no 杀伐 below the third meridian
    [InlineData(-50f, false, false, 0, 100, 100, 1)] // at least 1
    [InlineData(0.5f, false, false, 0, 100, 100, 1)]
    [InlineData(2e9f, false, true, 0, 100, 100, int.MinValue)] // 4e9 cannot be an int
    public void 封闭伤害算法(float x, bool 格挡, bool 暴击, int 经脉, int 血, int 血max, int 期望)
    {
        var 攻方 = 测试斗士.造(经脉: 经脉);
        var 受方 = 测试斗士.造(血: 血, 血max: 血max);
        Assert.Equal(期望, 战斗进程.封闭伤害算法(攻方, 受方, x, 格挡, 暴击));
    }

    [Fact]
    public void 冷血暴击是两倍后乘一点一二_逐步单精度()
    {
        var 攻方 = 测试斗士.造(经脉: 6);
        var 受方 = 测试斗士.造();
        for (var i = 1; i < 5000; i += 7)
        {
            // Each step is kept in a float, so the expected value is rounded to single precision
            // after the doubling and again after the factor.
            float a = i;
            float 倍 = a + a;
            float 期望 = 倍 * 1.12f;
            Assert.Equal(战斗取整.截断(期望), 战斗进程.封闭伤害算法(攻方, 受方, a, false, true));
        }
    }

    /// <summary>
    /// The factor falls with distance and stays at 0.25 from 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 0.85f)]
    [InlineData(2, 0.75f)]
    [InlineData(3, 0.55f)]
    [InlineData(4, 0.25f)]
    [InlineData(6, 0.25f)]
    public void 群攻距离衰减(int 距离, float 系数) => Assert.Equal(系数, 战斗进程.获取伤害衰减系数(距离));

    [Fact]
    public void 同伴加成_香香加内力和阿青攻击_语嫣仙子削对位防御()
    {
        var 己 = new List<战斗数据> { 测试斗士.造(攻: 100, 内: 10), 测试斗士.造(攻: 100, 内: 10), 测试斗士.造(攻: 100, 内: 10) };
        var 敌 = new List<战斗数据> { 测试斗士.造(防: 1000), 测试斗士.造(防: 25) };
        var D = new 附加参数 { 香香等级 = 2, 香香天赋等级 = 9, 阿青等级 = 3, 阿青天赋等级 = 9, 语嫣仙子等级 = 4, 语嫣仙子天赋等级 = 7 };
        战斗管理器.战斗前buff加成计算(己, D, 敌);
        // Own bonuses reach all three fighters, including the one without an opponent: 10 + 12 内力
        // and 100 + 15 攻击.
        Assert.All(己, f => Assert.Equal((22, 115), (f.内力, f.攻击)));
        // 1000 − trunc(1000 × 0.01f × 7) − 24 = 906; 25 − trunc(25 × 0.01f × 7) − 24 = 0 (1.75 → 1).
        // The third own index has no opponent and is skipped.
        Assert.Equal([906, 0], 敌.Select(f => f.防御));
    }

    [Fact]
    public void 没有香香时阿青不加攻击()
    {
        // 阿青's level 5 has no effect here because 香香等级 is left at 0.
        var 己 = new List<战斗数据> { 测试斗士.造(攻: 100, 内: 10) };
        战斗管理器.战斗前buff加成计算(己, new 附加参数 { 阿青等级 = 5 }, []);
        Assert.Equal((100, 10), (己[0].攻击, 己[0].内力));
    }

    [Fact]
    public void 入场血量取自加成之前_左方加成先于右方()
    {
        var 左 = new List<战斗数据> { 测试斗士.造(id: 1, 防: 100, 血: 500) };
        var 右 = new List<战斗数据> { 测试斗士.造(id: 2, 防: 100, 血: 600) };
        var LL = new 附加参数 { 语嫣仙子等级 = 1, 语嫣仙子天赋等级 = 10 };
        var RR = new 附加参数 { 语嫣仙子等级 = 1, 语嫣仙子天赋等级 = 10 };
        var r = 战斗管理器.开始真实战斗(new 记账随机源(9), 左, 右, 0, 0, LL, RR, false);
        Assert.Equal([500], r.第一轮入场战报.左边血量组);
        Assert.Equal([600], r.第一轮入场战报.右边血量组);
        // The result holds the caller's own list, and the bonuses change the fighters in it. Each
        // side loses defence to the other's 语嫣仙子: 100 − 10 − 6 = 84.
        Assert.Same(左, r.左侧战斗数据);
        Assert.Equal((84, 84), (左[0].防御, 右[0].防御));
    }
}
