
using Rules.Fight;

namespace Rules.Tests.Fight;

/// <summary>
/// Fights worked out by hand. Without rating advantages and with no release chances nothing branches on a draw,
/// so any seed gives the report written here; where a branch is wanted the draws are scripted, and the script
/// also pins the number, kind and order of the draws.
/// </summary>
public class 手算战斗Tests
{
    private static 战斗结果 打(I战斗随机源 随机, List<战斗数据> 左, List<战斗数据> 右, int 左气势 = 0, int 右气势 = 0,
        附加参数 LL = default, 附加参数 RR = default, bool 剩余 = false) =>
        战斗管理器.开始真实战斗(随机, 左, 右, 左气势, 右气势, LL, RR, 剩余);

    private static void 对照(string 期望, 战斗结果 r)
    {
        var 期望行 = 期望.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var 差异 = 战报文本.首个差异(期望行, 战报文本.全文(r));
        Assert.True(差异 is null, 差异);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(987654)]
    public void 一对一普攻三回合_与种子无关(int 种子)
    {
        var 随机 = new 记账随机源(种子);
        var r = 打(随机,
            [测试斗士.造(id: 11, 攻: 100, 防: 20, 血: 200)],
            [测试斗士.造(id: 22, 攻: 50, 防: 10, 血: 150)]);
        对照("""
            第一轮入场 左 11:200
            第一轮入场 右 22:150
            L0 普攻
            R0 受普攻攻击 伤90
            等待 0.5
            回合 1
            R0 普攻
            L0 受普攻攻击 伤30
            等待 0.5
            回合 2
            L0 普攻
            R0 受普攻攻击 伤90 击杀
            等待 0.5
            回合 3
            结果 左胜 类型0
            """, r);

        // Three actions, four choice draws each (empty slots included); no advantage, no fraction draw.
        Assert.Equal(new string('r', 12), 随机.记录);
    }

    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(5, 5, true)] // a tie goes to the left
    [InlineData(-5, 3, false)] // morale is signed
    public void 气势高者先手(int 左气势, int 右气势, bool 左先)
    {
        var r = 打(new 记账随机源(1), [测试斗士.造(id: 1, 攻: 1000)], [测试斗士.造(id: 2, 攻: 1000)], 左气势, 右气势);
        Assert.Equal(左先, r.第一轮战报组[0].目标方位);
        Assert.Equal(左先, r.是否胜利);
    }

    [Fact]
    public void 对位都有一方阵亡时立即进入第二轮_第二轮换边先手()
    {
        var r = 打(new 记账随机源(5),
            [测试斗士.造(id: 1, 攻: 100, 防: 10, 血: 100), 测试斗士.造(id: 2, 攻: 1, 防: 0, 血: 40)],
            [测试斗士.造(id: 3, 攻: 1, 防: 0, 血: 50), 测试斗士.造(id: 4, 攻: 60, 防: 5, 血: 100)],
            剩余: true);
        对照("""
            第一轮入场 左 1:100,2:40
            第一轮入场 右 3:50,4:100
            L0 普攻
            R0 受普攻攻击 伤100 击杀
            等待 0.5
            R1 普攻
            L1 受普攻攻击 伤60 击杀
            等待 0.5
            回合 1
            第二轮入场 左 1:100
            第二轮入场 右 4:100
            R0 普攻
            L0 受普攻攻击 伤50
            等待 0.5
            回合 1
            L0 普攻
            R0 受普攻攻击 伤95
            等待 0.5
            回合 2
            R0 普攻
            L0 受普攻攻击 伤50 击杀
            等待 0.5
            回合 3
            结果 右胜 类型1
            剩余 4:5
            """, r);
        Assert.Equal(2, r.左侧战斗数据.Count); // the result keeps the phase-1 lists
    }

    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(10, 10, true)] // a tie goes to the left
    [InlineData(int.MaxValue, 0, false)] // 988 + int.MaxValue wraps negative in the 32-bit sum
    public void 二十四回合后比血内(int 左内, int 右内, bool 左胜)
    {
        var 随机 = new 记账随机源(3);
        var r = 打(随机, [测试斗士.造(id: 1, 攻: 5, 防: 10, 血: 1000, 内: 左内)], [测试斗士.造(id: 2, 攻: 5, 防: 10, 血: 1000, 内: 右内)], 剩余: true);
        Assert.Equal((左胜, 2), (r.是否胜利, r.战斗结果类型));
        Assert.Equal(12, r.第一轮战报组.Count(e => e.操作类型 == 操作类型.回合加一));
        Assert.Equal(12, r.第二轮战报组!.Count(e => e.操作类型 == 操作类型.回合加一));
        Assert.All(r.第一轮战报组.Where(e => e.操作类型 == 操作类型.受普攻攻击), e => Assert.Equal(1, e.受到伤害)); // at least 1
        Assert.Equal([988], r.剩余血量组);
        Assert.Equal(24 * 4, 随机.次数);
    }

    [Fact]
    public void 空左侧立即落败_即使右侧也空()
    {
        var 随机 = new 记账随机源(1);
        var r = 打(随机, [], []);
        Assert.Equal((false, 0), (r.是否胜利, r.战斗结果类型));
        Assert.Empty(r.第一轮战报组);
        Assert.Null(r.第二轮战报组);
        Assert.Equal(0, 随机.次数);
    }

    [Fact]
    public void 三对五_入场战报列出全部_群攻打到对位之外()
    {
        var 左 = Enumerable.Range(1, 3).Select(i => 测试斗士.造(id: i, 攻: 1, 血: 100)).ToList();
        左[0] = 测试斗士.造(id: 1, 攻: 1000, 大招释放: 100, 大招ID: 3, 大招群体: true);
        var 右 = Enumerable.Range(6, 5).Select(i => 测试斗士.造(id: i, 攻: 1, 防: 0, 血: 2000)).ToList();
        var 随机 = new 记账随机源(77);
        var r = 战斗管理器.开始真实战斗(随机, 左, 右, 0, 0, default, default, false);
        Assert.Equal(5, r.第一轮入场战报.右边入场ID组.Count);
        Assert.Equal(3, r.第一轮入场战报.左边入场ID组.Count);
        // Fall-off by distance from seat 0: 1, 0.85, 0.75, 0.55, 0.25.
        Assert.Equal([1000, 850, 750, 550, 250],
            r.第一轮战报组.Take(7).Where(e => e.操作类型 == 操作类型.受到技能攻击).Select(e => e.受到伤害));
    }

    [Fact]
    public void 群攻衰减按单精度_伤害等于血量即击杀()
    {
        // 0.85f × 20 = 17 in single precision (16.999… in double); R1 has exactly 17 HP left.
        var 随机 = new 脚本随机源(0);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 20, 大招ID: 3, 大招释放: 100, 大招群体: true)],
            [测试斗士.造(id: 2, 防: 0, 血: 20), 测试斗士.造(id: 3, 防: 0, 血: 17)]);
        对照("""
            第一轮入场 左 1:1000
            第一轮入场 右 2:20,3:17
            L0 群体技能 技3
            R0 受到技能攻击 伤20 击杀
            R1 受到技能攻击 伤17 击杀
            等待 1.4
            回合 1
            结果 左胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 看破每个目标只抽一次()
    {
        // One draw for the choice (rate 100), then per target exactly one 看破 draw; no ratings, no other draw.
        var 随机 = new 脚本随机源(0, 50, 50, 50);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 1000, 大招ID: 3, 大招释放: 100, 大招群体: true, 经脉: 5)],
            [测试斗士.造(id: 2, 防: 0, 血: 100), 测试斗士.造(id: 3, 防: 0, 血: 100), 测试斗士.造(id: 4, 防: 0, 血: 100)]);
        Assert.True(随机.用完);
        Assert.True(r.是否胜利);
    }

    [Fact]
    public void 看破小于二直接暴击_不再抽暴击率()
    {
        var 随机 = new 脚本随机源(0, 1);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 100, 大招ID: 1, 大招释放: 100, 经脉: 5, 暴击: 500)],
            [测试斗士.造(id: 2, 防: 0, 血: 150)]);
        Assert.True(随机.用完);
        Assert.Equal(200, r.第一轮战报组[1].受到伤害);
        Assert.True(r.第一轮战报组[1].是否暴击);
    }

    [Fact]
    public void 闪避优势抽一次小数_被闪避记闪避条目()
    {
        // 闪避 10 over 命中 0: p = 10 / 1010. Draw 0.0 dodges; then the right side kills.
        var 随机 = new 脚本随机源(50, 50, 50, 50, 0.0, 50, 50, 50, 50);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 100, 防: 0, 血: 100)],
            [测试斗士.造(id: 2, 攻: 100, 防: 0, 血: 100, 闪避: 10)]);
        对照("""
            第一轮入场 左 1:100
            第一轮入场 右 2:100
            L0 普攻
            R0 受普攻攻击 闪
            等待 0.5
            回合 1
            R0 普攻
            L0 受普攻攻击 伤100 击杀
            等待 0.5
            回合 2
            结果 右胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 格挡反击可让攻方涅槃_再被击杀()
    {
        // L0 opens all eight meridians: 施展 (n = 3), 勇决 (defence 11 under half HP), 看破 (one draw), 互博 (one draw).
        var 随机 = new 脚本随机源(50, 50, 50, 50, 0.0, 50, 50, 50, 50, 50, 50);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 100, 防: 10, 血: 20, 血max: 900, 经脉: 8)],
            [测试斗士.造(id: 2, 攻: 60, 防: 0, 血: 1000, 格挡: 100)]);
        对照("""
            第一轮入场 左 1:20
            第一轮入场 右 2:1000
            L0 普攻
            R0 受普攻攻击 伤50 挡
            R0 格挡普攻并反击
            L0 受到格挡普攻反击 伤24 涅槃
            L0 涅槃 伤45
            等待 1
            回合 1
            R0 普攻
            L0 受普攻攻击 伤49 击杀
            等待 0.5
            回合 2
            结果 右胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 涅槃的格挡者照样反击_反击让攻方涅槃时等三秒_杀伐看挨打前的血量()
    {
        // Both open all eight meridians. L0's art is blocked (50 %), cut by 抵挡 (× 0.9f) and revives R0 at 5 %;
        // R0 counters and revives L0. Next round R0 hits L0 at 5 % HP, so 杀伐 adds 16 %.
        var 随机 = new 脚本随机源(0, 0.0, 50, 50, 50, 50, 50, 50, 50, 50);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 1000, 防: 0, 血: 10, 血max: 100, 大招ID: 1, 大招释放: 100, 经脉: 8)],
            [测试斗士.造(id: 2, 攻: 100, 防: 0, 血: 100, 格挡: 100, 经脉: 8)]);
        对照("""
            第一轮入场 左 1:10
            第一轮入场 右 2:100
            L0 单体技能 技1
            R0 受到技能攻击 伤450 涅槃 挡
            R0 涅槃 伤5
            R0 格挡技能并反击
            L0 受到格挡普攻反击 技1 伤50 涅槃
            L0 涅槃 伤5
            等待 3
            回合 1
            R0 普攻
            L0 受普攻攻击 伤116 击杀
            等待 0.5
            回合 2
            结果 右胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 互博再次出手_先等半秒_出手条目标记再次()
    {
        // 经脉 7: 施展, 看破 and 互博. Choice 4 draws, 看破 1, 互博 3 < 4; the second action: choice 4, 看破 1.
        var 随机 = new 脚本随机源(50, 50, 50, 50, 50, 3, 50, 50, 50, 50, 50);
        var r = 打(随机, [测试斗士.造(id: 1, 攻: 100, 经脉: 7)], [测试斗士.造(id: 2, 防: 0, 血: 150)]);
        对照("""
            第一轮入场 左 1:1000
            第一轮入场 右 2:150
            L0 普攻
            R0 受普攻攻击 伤100
            等待 0.5
            等待 0.5
            L0 普攻 暴
            R0 受普攻攻击 伤100 击杀
            等待 0.5
            回合 1
            结果 左胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 双手奇招百分之一再次出手_再次出手被格挡时反击条目也带再次标记()
    {
        // Art 85 with slot level 0: a second action when the draw is below 1.
        var 随机 = new 脚本随机源(0, 0.99, 0, 0, 0.0);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 100, 防: 0, 血: 30, 大招ID: 85, 大招释放: 100)],
            [测试斗士.造(id: 2, 攻: 60, 防: 0, 血: 200, 格挡: 100)]);
        对照("""
            第一轮入场 左 1:30
            第一轮入场 右 2:200
            L0 单体技能 技85
            R0 受到技能攻击 伤100
            等待 1.4
            等待 0.5
            L0 单体技能 技85 暴
            R0 受到技能攻击 伤50 挡
            R0 格挡技能并反击 暴
            L0 受到格挡普攻反击 技1 伤30 击杀
            等待 2
            回合 1
            结果 右胜 类型0
            """, r);
        Assert.True(随机.用完);
    }

    [Fact]
    public void 互博失败后双手奇招再抽一次()
    {
        var 随机 = new 脚本随机源(0, 50, 50, 0, 0, 50);
        var r = 打(随机,
            [测试斗士.造(id: 1, 攻: 100, 大招ID: 85, 大招释放: 100, 经脉: 7)],
            [测试斗士.造(id: 2, 防: 0, 血: 150)]);
        Assert.True(随机.用完);
        Assert.Equal(2, r.第一轮战报组.Count(e => e.操作类型 == 操作类型.单体技能));
    }

    [Fact]
    public void 对位已死的再次出手什么都不做_但等待和抽取照旧()
    {
        // The first blow kills; 互博 still draws and grants the second action, which finds no one.
        var 随机 = new 脚本随机源(50, 50, 50, 50, 50, 0);
        var r = 打(随机, [测试斗士.造(id: 1, 攻: 100, 经脉: 7)], [测试斗士.造(id: 2, 防: 0, 血: 100)]);
        Assert.True(随机.用完);
        Assert.Equal(["L0 普攻", "R0 受普攻攻击 伤100 击杀", "等待 0.5", "等待 0.5", "回合 1"],
            r.第一轮战报组.Select(e => 战报文本.条目(e)));
    }

    [Theory]
    [InlineData(10, 0, 13)] // bonus at least 3
    [InlineData(50, 0, 55)]
    [InlineData(50, 2, 50)] // only in round 0 of a phase
    public void 施展在首回合提高大招释放率(int 释放率, int 回合, int 阈值)
    {
        // A choice draw one below the threshold takes the ultimate (one draw); the threshold itself misses and
        // the three secondary comparisons follow. Either blow kills, so the fight ends there.
        foreach (var (脚本, 期望) in new[]
                 {
                     (new object[] { 阈值 - 1 }, 操作类型.单体技能),
                     (new object[] { 阈值, 99, 99, 99 }, 操作类型.普攻),
                 })
        {
            var 随机 = new 脚本随机源(脚本);
            var 进程 = new 战斗进程(随机);
            var 结果 = new 战斗结果();
            进程.初始化战斗数据(结果, [测试斗士.造(id: 1, 攻: 1000, 大招释放: 释放率, 经脉: 1)], [测试斗士.造(id: 2, 防: 0, 血: 1)], true);
            进程.攻击回合数字 = 回合;
            进程.战斗循环(结果);
            Assert.Equal(期望, 结果.第一轮战报组[0].操作类型);
            Assert.True(随机.用完);
        }
    }
}
