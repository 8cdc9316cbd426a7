/*
 * Checks 旧战斗UIC, a screen that works out the fight itself from a seed and two line-ups. 人 and 回复
 * build the reply bytes, 打开 opens the screen, 战斗数据返回处理new parses the bytes and starts the fight,
 * and 打完 steps until the result page shows; 快照 then captures HP and counters. One test feeds the
 * screen a finished report instead, and others call its damage functions directly. Sect level,
 * line-up and disciples live in shared stores, which the tests set before the reply is parsed.
 */
using Client.Battle;
using Client.Disciples;
using Client.Player;
using Engine;
using Protocol;
using Protocol.Battle;
using QZNK;
using Rules.Fight;
using 战斗数据 = Client.Battle.战斗数据;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 旧战斗UICTests : IDisposable
{
    private readonly 回放测试场景 _场 = new();

    public void Dispose() => _场.Dispose();

    private 旧战斗UIC 打开()
    {
        // OpenUI gets just the module name, so the row for that name is registered first.
        战斗功能.登记旧战斗模块行();
        _场.管理器.OpenUI_不关闭其他UI(旧战斗UIC.模块名, string.Empty);
        return _场.管理器.UI已打开字典[旧战斗UIC.模块名].GetComponent<旧战斗UIC>()!;
    }

    /// <summary>
    /// The optional rates and ratings default to 0, so a fighter built from the first four
    /// arguments has no ultimate, dodge, block or crit to release and makes normal attacks.
    /// </summary>
    private static 旧出战者记录 人(short id, int 攻, int 防, int 血, byte 大招率 = 0, int 闪避 = 0, int 格挡 = 0, int 暴击 = 0,
        int 附武率 = 0, short 附武 = 0, int 经脉 = 0) => new()
    {
        弟子ID = id,
        攻击 = 攻,
        防御 = 防,
        血量 = 血,
        内力 = 400,
        大招强度 = 150,
        大招释放率 = 大招率,
        大招ID = 3,
        闪避 = 闪避,
        格挡 = 格挡,
        暴击 = 暴击,
        命中 = 20,
        破招 = 10,
        防暴 = 15,
        经脉打通了几重 = 经脉,
        附武ID1 = 附武,
        附武强度1 = 80,
        附武释放率1 = 附武率,
    };

    /// <summary>
    /// Without 弟子 the reply carries one entry of 0 experience at level 1 per left fighter, so that
    /// list's length follows the line-up.
    /// </summary>
    private static byte[] 回复(int 种子, List<旧出战者记录> 左, List<旧出战者记录> 右, byte 结果 = 1, byte 级别 = 0,
        short 门派等级 = 1, short 弟子经验 = 0, List<(int, short)>? 弟子 = null)
    {
        var r = new 单场战斗回复
        {
            战斗结果 = 结果,
            胜利级别 = 级别,
            随机数种子 = 种子,
            最新门派经验 = 4321,
            最新门派等级 = 门派等级,
            add门派经验 = 12,
            add银两 = 800,
            弟子获得经验值 = 弟子经验,
            弟子 = 弟子 ?? 左.Select(_ => (0, (short)1)).ToList(),
            左侧气势 = 100,
            右侧气势 = 50,
            左侧 = 左,
            右侧 = 右,
        };
        var w = new WireWriter();
        r.写入(w);
        return w.ToArray();
    }

    private void 打完(旧战斗UIC 屏) => _场.Host.RunUntil(() => 屏.战斗结果页面.ActiveSelf, 60 * 400, "结果页");

    /// <summary>
    /// ToArray copies the HP values, so a snapshot keeps its numbers while the fight goes on.
    /// </summary>
    private static (int[] 左, int[] 右, int 回合, int 轮数) 快照(旧战斗UIC 屏) =>
        (屏.左侧战斗list.Select(d => d.血量).ToArray(), 屏.右侧战斗list.Select(d => d.血量).ToArray(), 屏.攻击回合, 屏.攻击轮数);

    [Fact]
    public void 一对一_两侧座位都在各自一排的正中()
    {
        var 屏 = 打开();
        // Equals the reply's default sect level of 1, so the fight brings no level-up and no
        // popup.
        资源管理器.instance.等级 = 1;
        屏.战斗数据返回处理new(回复(5, [人(3001, 1000, 0, 5000)], [人(3002, 100, 0, 2500), 人(3003, 100, 0, 2500)]));
        _场.Host.Step();

        // In the row's own units, from its top edge: the seats hang from their top edges, so the group's middle is
        // halfway between the first seat's top and the last seat's foot.
        var 行高 = 战斗UI布局.座位间距 * 战斗UI布局.每侧座位数;
        foreach (var (排, n) in new[] { (屏.战斗tf_左, 1), (屏.战斗tf_右, 2) })
        {
            var 上 = 排.GameObject.GetChild(0).GetComponent<战斗单位C>()!;
            var 下 = 排.GameObject.GetChild(n - 1).GetComponent<战斗单位C>()!;
            Assert.Equal(-行高 / 2, (上.TF_初始位置.Y + (下.TF_初始位置.Y - 战斗UI布局.座位高)) / 2, 1);
        }
    }

    [Fact]
    public void 只会普攻的一对_伤害与出手顺序可手算_每次出手抽四次()
    {
        var 屏 = 打开();
        资源管理器.instance.等级 = 1;
        var 字节 = 回复(777, [人(3001, 1000, 0, 5000)], [人(3002, 100, 0, 2500)]);

        // The return value is the number of bytes consumed, here the whole reply.
        Assert.Equal(字节.Length, 屏.战斗数据返回处理new(字节));
        Assert.True(屏.左先手);
        打完(屏);

        // Left acts in rounds 0, 2, 4 (1,000 each), right in 1 and 3 (100 each); no rating, no roll.
        Assert.Equal([4800], 快照(屏).左);
        // Three blows of 1000 exceed 2500 HP and the result is held at 0. The third falls in round
        // 4, so the round counter ends at 5.
        Assert.Equal([0], 快照(屏).右);
        Assert.Equal((5, 1), (屏.攻击回合, 屏.攻击轮数));
        Assert.True(屏.右侧战斗list[0].is死亡);
        Assert.Equal("5", 屏.T回合数.Value);
        Assert.Equal("回合5/12", 屏.T战斗回合数.Value);

        // Five actions, four 0–99 draws each, nothing else drawn.
        var 对照 = new 减法随机数(777);
        // A second generator with the same seed is moved on by 5 × 4 = 20 draws; its 21st value is
        // then compared with the next one from the generator the fight used.
        for (var i = 0; i < 20; i++)
        {
            对照.下一个(0, 100);
        }

        Assert.Equal(对照.下一个(0, 100), 数学工具.从100内随机一个出来());
    }

    [Fact]
    public void 固定种子与双方_结果固定_重播得同一场()
    {
        var 屏 = 打开();
        资源管理器.instance.等级 = 1;
        var 左 = new List<旧出战者记录>
        {
            人(3001, 900, 150, 6000, 大招率: 30, 闪避: 200, 格挡: 150, 暴击: 120, 经脉: 6),
            人(3002, 800, 200, 5000, 大招率: 10, 附武率: 40, 附武: 9),
            人(3003, 700, 100, 4000, 闪避: 90, 经脉: 3),
        };
        var 右 = new List<旧出战者记录>
        {
            人(3004, 850, 120, 5500, 大招率: 25, 格挡: 300, 经脉: 5),
            人(3005, 950, 180, 5200, 附武率: 35, 附武: 6, 暴击: 200),
        };
        屏.战斗数据返回处理new(回复(20260101, 左, 右));
        打完(屏);
        var 第一次 = 快照(屏);

        // A recorded outcome for this seed and line-up, so a change to a formula or to the order
        // of random draws shows up here.
        Assert.Equal(固定结果, (string.Join(",", 第一次.左), string.Join(",", 第一次.右), 第一次.回合, 第一次.轮数));

        屏.Replay();
        Assert.False(屏.战斗结果页面.ActiveSelf);
        // The replay must begin from restored fighters, so nobody may still be marked dead before
        // it runs.
        Assert.All(屏.左侧战斗list.Concat(屏.右侧战斗list), d => Assert.False(d.is死亡));
        打完(屏);
        var 第二次 = 快照(屏);
        Assert.Equal(第一次.左, 第二次.左);
        Assert.Equal(第一次.右, 第二次.右);
        Assert.Equal((第一次.回合, 第一次.轮数), (第二次.回合, 第二次.轮数));
    }

    /// <summary>Left and right HP, actions of the last phase, and the phase the fight ended in.</summary>
    private static readonly (string, string, int, int) 固定结果 = ("1084,0,4000", "0,0", 4, 2);

    [Fact]
    public void 跳过_立刻到结果页_之后不再出手()
    {
        var 屏 = 打开();
        // 90,000 HP against an attack of 500 keeps both fighters alive far beyond the few seconds
        // played, so the result page below comes from the skip.
        屏.战斗数据返回处理new(回复(5, [人(3001, 500, 100, 90000)], [人(3002, 500, 100, 90000)]));
        _场.Host.RunUntil(() => 屏.Skip.ActiveInHierarchy, 60 * 5, "跳过按钮");
        _场.Host.Advance(3f);
        _场.Host.Click(屏.Skip);

        Assert.True(屏.强制关闭战斗);
        Assert.True(屏.战斗结果页面.ActiveSelf);
        Assert.False(屏.Skip.ActiveSelf);

        // A blow already on its way lands; no new one starts.
        _场.Host.Advance(1f);
        var 此刻 = 快照(屏);
        _场.Host.Advance(10f);
        Assert.Equal(此刻.左, 快照(屏).左);
        Assert.Equal(此刻.右, 快照(屏).右);
        Assert.Equal(此刻.回合, 屏.攻击回合);
    }

    [Fact]
    public void 双方皆空_首个回合旗过后即到结果页()
    {
        var 屏 = 打开();
        var 字节 = 回复(1, [], []);
        // Two empty sides still leave 27 bytes to consume. The result page then opens between 1.5
        // s and 3 s.
        Assert.Equal(27, 屏.战斗数据返回处理new(字节));
        _场.Host.Advance(1.5f);
        Assert.False(屏.战斗结果页面.ActiveSelf);
        _场.Host.Advance(1.5f);
        Assert.True(屏.战斗结果页面.ActiveSelf);
    }

    [Fact]
    public void 全部对位有一方倒下_第一轮提前进第二轮_幸存者按新序号配对()
    {
        var 屏 = 打开();
        // Pair 0 trades attacks of 100 against 100,000 HP and outlasts the phase, while the left
        // of pair 1 has 5000 attack against 100 HP and wins at its first blow.
        var 左 = new List<旧出战者记录> { 人(3001, 100, 0, 100000), 人(3002, 5000, 0, 100000) };
        var 右 = new List<旧出战者记录> { 人(3003, 100, 0, 100000), 人(3004, 100, 0, 100) };
        屏.战斗数据返回处理new(回复(3, 左, 右));
        _场.Host.RunUntil(() => 屏.攻击轮数 == 2, 60 * 60, "第二轮");

        // Pair 1 fell in round 0; pair 0 fights on; phase 2 starts only at round 12.
        Assert.Equal(2, 屏.战斗双方字典[true].Count);
        Assert.Single(屏.战斗双方字典[false]);
        // Two survivors on the left and one on the right make one pair, so the length matches the
        // smaller side.
        Assert.Equal(1, 屏.确定战斗长度);
        Assert.True(屏.战斗暂停);
    }

    [Theory]
    [InlineData(1f, true, false, 0, 0)]      // a blocked base of 1 truncates to 0
    [InlineData(1f, true, true, 0, 1)]       // the same with a crit deals 1
    [InlineData(-50f, false, false, 0, 1)]   // not above 0 becomes 1
    [InlineData(-50f, false, true, 0, 2)]    // … before the crit doubles it
    [InlineData(1000f, false, true, 6, 2240)] // 冷血: × 2 × 1.12
    [InlineData(1000f, true, false, 0, 500)]
    public void 伤害核心(float 基础, bool 格挡, bool 暴击, int 经脉, int 期望)
    {
        // Truncation comes after the block's half and the crit's double: 1 × 0.5 gives 0, but 1 ×
        // 0.5 × 2 gives 1. 经脉 is the count of opened channels, and 冷血 is the sixth of them.
        var 攻 = new 战斗数据(3001, 0, 0, 100, 100, 0, 3, 0, 0, 0, 0, 0, 0, false, 0, 0, 0, 0, 0, 经脉, 0, 0, 0, 0, 0, 0, 0);
        var 受 = new 战斗数据(3002, 0, 0, 100, 100, 0, 3, 0, 0, 0, 0, 0, 0, false, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal(期望, 旧战斗UIC.封闭伤害算法(攻, 受, 基础, 格挡, 暴击));
    }

    [Fact]
    public void 反击至少1_群攻四格外只打四分之一()
    {
        var 弱 = new 战斗数据(1, 10, 0, 1, 1, 0, 3, 0, 0, 0, 0, 0, 0, false, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var 强 = new 战斗数据(2, 0, 900, 1, 1, 0, 3, 0, 0, 0, 0, 0, 0, false, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        // Attack 10 against defence 900 leaves nothing to deal, so the floor of 1 applies.
        Assert.Equal(1, 旧战斗UIC.反击伤害(弱, 强));
        // Indices 0 to 3 fall from the full hit to 0.55, while 4 and 5 both give 0.25.
        Assert.Equal([1.0f, 0.85f, 0.75f, 0.55f, 0.25f, 0.25f], Enumerable.Range(0, 6).Select(旧战斗UIC.群攻衰减));
    }

    [Theory]
    [InlineData(1, 0, new[] { true, true, true })]
    [InlineData(1, 1, new[] { true, true, false })]
    [InlineData(1, 2, new[] { true, false, false })]
    [InlineData(2, 1, new[] { false, false, false })]
    public void 星星按结果与级别点亮(byte 结果, byte 级别, bool[] 亮)
    {
        var 屏 = 打开();
        屏.战斗数据返回处理new(回复(9, [], [], 结果, 级别));
        // After a single fight the star objects themselves stay active; a star is lit by showing
        // its first child.
        Assert.All(屏.G_星星, 星 => Assert.True(星.ActiveSelf));
        Assert.Equal(亮, 屏.G_星星.Select(星 => 星.GetChild(0).ActiveSelf));
    }

    [Fact]
    public void 门派连升数级_元宝按级数给_升级界面带新等级()
    {
        var 屏 = 打开();
        资源管理器.instance.等级 = 4;
        资源管理器.instance.元宝 = 300;
        // Level 4 to 7 is three levels at 50 元宝 each, so 300 becomes 450.
        屏.战斗数据返回处理new(回复(9, [], [], 门派等级: 7));
        屏.跳过();

        Assert.Equal(300 + (3 * 50), 资源管理器.instance.元宝);
        Assert.Equal(7, 资源管理器.instance.等级);
        Assert.True(_场.管理器.UI已打开字典.ContainsKey("门派升级"));
    }

    [Fact]
    public void 阵容行_空位跳过_超过七条不读_经验为0时不显示()
    {
        // Entries are matched by place, not by order among the disciples: 3002 in place 2 takes
        // entry 2, with level 6 and 1002 experience, and rises from level 5. 3001 in place 0 stays
        // at 5.
        阵容数据.instance.阵容ID数组 = [3001, 0, 3002, 0, 0, 0, 0];
        新弟子数据C.instance.丙弟子容器[3001] = new 弟子newData(3001, 5, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        新弟子数据C.instance.丙弟子容器[3002] = new 弟子newData(3002, 5, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var 屏 = 打开();
        var 条目 = Enumerable.Range(0, 9).Select(i => (1000 + i, (short)(i == 2 ? 6 : 5))).ToList();

        // Ten-fold: nine entries for seven places; the filled rows show.
        var w = new WireWriter();
        new 十连名山回复 { 最新门派等级 = 0, add银两 = 70, 弟子获得经验值 = 30, 弟子 = 条目 }.写入(w);
        // The reader steps over all nine entries at 6 bytes each, an Int32 and a short, though it
        // shows at most seven; stopping early would give the caller a wrong position.
        Assert.Equal(16 + (9 * 6), 屏.十连名山数据返回处理(w.ToArray()));

        var 行 = 屏.弟子经验Transform;
        Assert.Equal([true, false, true, false, false, false, false], Enumerable.Range(0, 7).Select(i => 行.GetChild(i).ActiveSelf));
        Assert.Equal([(short)3002], 屏.升级的弟子ID组);
        Assert.True(行.GetChild(2).Find("levelup")!.ActiveSelf);
        Assert.Equal((6, 1002), (新弟子数据C.instance.根据唯一ID获取弟子(3002)!.弟子等级, 新弟子数据C.instance.根据唯一ID获取弟子(3002)!.弟子经验值));
        Assert.All(屏.G_星星, 星 => Assert.False(星.ActiveSelf));
        Assert.False(屏.重播按钮.ActiveSelf);

        // Single fight with 0 experience gained: the rows are filled but stay hidden.
        屏.战斗数据返回处理new(回复(9, [人(3001, 1, 1, 1)], [], 弟子经验: 0, 弟子: [(5, 5)]));
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(行.GetChild(i).ActiveSelf));
    }

    [Fact]
    public void 战报播放_落座_名字与血_第一轮后不出结果页()
    {
        var 结果 = _场.开打(战斗回复样本.回复(4711, 7, 3, 战斗回复样本.结算(弟子数: 0, 奖励数: 0)));
        _场.Host.Advance(0.1f);
        var 屏 = 打开();
        // Set before the report is played, so that the right side's seats take their names from
        // this list.
        屏.设置名山敌人名字(["甲守卫", "乙守卫"]);
        屏.根据战报播放战斗过程(结果, false);

        // Six seats at most on a side; names set for the right side replace disciple names.
        var 左座 = 屏.战斗tf_左.GameObject;
        Assert.Equal([true, true, true, true, true, true, false], Enumerable.Range(0, 7).Select(i => 左座.GetChild(i).ActiveSelf));
        // Seat 0 starts 1000 units to the left and has slid to its resting place at 0 a second
        // later.
        Assert.Equal(-1000, 左座.GetChild(0).Transform.AnchoredPosition.X);
        var 右首 = 屏.战斗tf_右.GameObject.GetChild(0).GetComponent<战斗单位C>()!;
        Assert.Equal("甲守卫", 右首.Tname!.Value);
        Assert.Equal("血" + 结果.右侧战斗数据[0].血量, 右首.T血量!.Value);

        _场.Host.Advance(1f);
        Assert.Equal(0, 左座.GetChild(0).Transform.AnchoredPosition.X);
        _场.Host.Advance(120f);
        Assert.False(屏.战斗结果页面.ActiveSelf);
    }

    [Fact]
    public void 结果页按钮_无奖励时只有确定_重播重开_确定关闭()
    {
        资源管理器.instance.等级 = 1;
        var 屏 = 打开();
        屏.战斗数据返回处理new(回复(5, [人(3001, 3000, 0, 1000)], [人(3002, 1, 0, 1000)]));
        打完(屏);
        Assert.False(屏.查看奖励按钮.ActiveSelf);
        Assert.True(屏.关闭奖励按钮.ActiveSelf);

        _场.Host.Click(屏.重播按钮);
        Assert.False(屏.战斗结果页面.ActiveSelf);
        Assert.True(屏.Skip.ActiveSelf);
        打完(屏);
        _场.Host.Click(屏.关闭奖励按钮);
        Assert.False(屏.GameObject.ActiveSelf);

        屏.GameObject.SetActive(true);
        // A reward in the list swaps the buttons: 查看奖励 appears and the plain close button goes.
        屏.设置奖励按钮开关([new Rules.Equipment.奖励展示Data(1, 1, 100)]);
        屏.展示结果界面();
        Assert.True(屏.查看奖励按钮.ActiveSelf);
        Assert.False(屏.关闭奖励按钮.ActiveSelf);
    }

    [Fact]
    public void 状态不为1时返回1且不变()
    {
        var 屏 = 打开();
        var 字节 = 回复(9, [], []);
        // Byte 0 is the status. With 0 there, parsing stops after that single byte, which is why
        // the result is 1.
        字节[0] = 0;
        Assert.Equal(1, 屏.战斗数据返回处理new(字节));
        Assert.Equal(1, 屏.十连名山数据返回处理([0, 1, 2]));
        Assert.False(屏.重播按钮.ActiveSelf && 屏.战斗结果页面.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void 整场_招名横幅与划痕从不盖住站定者的名字与血量(int 每侧)
    {
        var 屏 = 打开();
        资源管理器.instance.等级 = 1;
        // Casters and blockers on both sides, so every banner and streak plays.
        List<旧出战者记录> 一侧(short 起) => Enumerable.Range(0, 每侧)
            .Select(k => 人((short)(起 + k), 800 + (k * 20), 150, 5000 + (k * 200), 大招率: (byte)(k % 3 == 2 ? 0 : 60), 格挡: k % 2 == 0 ? 50 : 0))
            .ToList();
        屏.战斗数据返回处理new(回复(2718, 一侧(3001), 一侧(3011)));

        var 座位 = new[] { 屏.战斗tf_左, 屏.战斗tf_右 }.SelectMany(排 => Enumerable.Range(0, 排.GameObject.ChildCount).Select(排.GameObject.GetChild)).ToList();
        var (见旗, 见痕) = (0, 0);
        // The frame limit ends the loop even if the fight does not, and the assertion after it
        // then fails instead of the test hanging.
        for (var 帧 = 0; 帧 < 60 * 400 && !屏.战斗结果页面.ActiveSelf; 帧++)
        {
            _场.Host.Step();
            // A seat lunging at its target crosses the field for a moment; the others stand at rest and must read.
            var 字块 = 座位.Where(o => o.ActiveInHierarchy && MathF.Abs(o.Transform.AnchoredPosition.X) < 1)
                .SelectMany(o => new[] { o.Find("name")!, o.Find("T血量")! })
                .Select(o => (o.Name, o.Transform.WorldRect)).ToList();
            foreach (var 效 in new[] { 屏.HitOneSkill, 屏.HitAllSkill, 屏.HitOneNormal, 屏.BlockAtkTx })
            {
                // An effect that is inactive or at its parking position is not on show, so its
                // rectangle is not compared.
                if (!效.GameObject.ActiveInHierarchy || 效.AnchoredPosition == 战斗单位C.停放位置)
                {
                    continue;
                }

                if (效 == 屏.HitOneSkill || 效 == 屏.HitAllSkill)
                {
                    见旗++;
                }
                else
                {
                    见痕++;
                }

                foreach (var 字 in 字块)
                {
                    Assert.False(字.WorldRect.Overlaps(效.WorldRect), $"{效.GameObject.Name} {效.WorldRect} 盖住 {字.Name} {字.WorldRect}（第{帧}帧）");
                }
            }
        }

        Assert.True(屏.战斗结果页面.ActiveSelf);
        // Without these counts, a fight that showed no banner or no streak would pass with nothing
        // compared.
        Assert.True(见旗 > 0 && 见痕 > 0, $"旗{见旗} 痕{见痕}");
    }
}
