/*
 * Drives the battle replay screen and the settlement screen through a test scene, step by step. A
 * test hands a fight reply to 开打, which parses it into the engine's 战斗结果, and the host then
 * advances time while the screen plays the report. 预期 derives start times from the report's waits
 * for comparison with the screen's own 播放记录, and 核对 compares the final seats with the engine's
 * fighters. Some settlement tests skip the replay and hand a 战斗结算 straight to its manager. The
 * scene's Dispose resets the shared stores between tests.
 */
using Client.Battle;
using Client.Player;
using Client.Tables;
using Engine;
using Engine.UI;
using QZNK;
using Rules.Fight;
using Rules.Tables;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 战斗UICTests : IDisposable
{
    private const double 一帧 = 1.0 / 60;
    private readonly 回放测试场景 _场 = new();

    public void Dispose() => _场.Dispose();

    /// <summary>When each entry that is not a wait should start, counted from the start of the replay.</summary>
    private static (List<(int 阶段, int 序号, double 时刻)> 条目, double 二轮旗, double 结束) 预期(战斗结果 r)
    {
        var 列表 = new List<(int, int, double)>();
        // The first entry is due 1 s after the start. A wait moves this clock, while any other
        // entry starts at the current reading and leaves it alone: A, wait 0.5, B, C gives 1.0,
        // 1.5 and 1.5.
        var t = 1.0;
        void 走(List<战斗战报> 组, int 阶段)
        {
            for (var i = 0; i < 组.Count; i++)
            {
                if (组[i].操作类型 == 操作类型.等待)
                {
                    t += 组[i].等待时间;
                }
                else
                {
                    // The index counts waits too, because 播放记录 numbers its entries by their
                    // position in the phase's full list.
                    列表.Add((阶段, i, t));
                }
            }
        }

        走(r.第一轮战报组, 1);
        // Stays NaN when the fight ends in the first phase; a range check against it would fail,
        // not pass.
        var 旗 = double.NaN;
        if (r.战斗结果类型 != 0)
        {
            // The second banner is due 1 s after the first phase runs out and the second phase's
            // entries 1 s later, so an end at 20 gives 21 and 22.
            旗 = t + 1;
            t += 2;
            走(r.第二轮战报组!, 2);
        }

        return (列表, 旗, t);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(3, 7)]
    [InlineData(5, 6)]
    [InlineData(1, 4)]
    public void 人少的一方_座位在场地正中_并且回到中间的位置(int L, int R)
    {
        _场.开打(战斗回复样本.回复(11, L, R));
        _场.Host.Advance(0.6f + (0.07f * 7)); // past the seats' slide-in

        foreach (var (左, n) in new[] { (true, L), (false, R) })
        {
            var 排 = (左 ? _场.回放.战斗tf_左 : _场.回放.战斗tf_右).WorldRect;
            // World Y grows upwards and seat 0 is the topmost, so the group reaches from the top
            // of seat 0 to the bottom of seat n - 1, and the difference of their Y values is
            // positive.
            var 上 = _场.座位(左, 0).Transform.WorldRect;
            var 下 = _场.座位(左, n - 1).Transform.WorldRect;

            // The group's middle is the row's middle, whatever the count; the seats keep their spacing.
            Assert.Equal(排.Y + (排.Height / 2), (上.YMax + 下.Y) / 2, 1);
            Assert.Equal((n - 1) * 战斗UI布局.座位间距, 上.Y - 下.Y, 1);
            Assert.Equal(战斗UI布局.座位高度(0, n), _场.座位(左, 0).TF_初始位置.Y, 1);
        }
    }

    [Theory]
    [InlineData(4711, 7, 7, false, 0)]
    [InlineData(1, 7, 7, false, 0)]
    [InlineData(-99, 3, 7, false, 0)]
    [InlineData(20261226, 7, 2, false, 2)]
    [InlineData(77, 5, 6, false, 0)]
    [InlineData(3, 7, 7, true, 1)]
    [InlineData(1, 7, 7, true, 2)]
    [InlineData(6, 7, 7, true, 0)]
    public void 一场战斗_按引擎的等待播放每一条_座位和终局血量与引擎一致(int 种子, int L, int R, bool 演示阵, int 类型)
    {
        // The demo line-up is built from the seed alone, so L and R in those rows must state what
        // it yields; in the other rows L and R decide the line-up.
        var 回复 = 演示阵
            ? Protocol.Battle.战斗回复.开始(战斗演示.构建块(种子)!, 战斗回复样本.结算()).ToArray()
            : 战斗回复样本.回复(种子, L, R);
        var 结果 = _场.开打(回复);
        Assert.Equal(类型, 结果.战斗结果类型);
        var 回放 = _场.回放;
        var 起 = 回放.开始时刻;
        var (条目, 二轮旗, 结束) = 预期(结果);

        // Phase 1: the banner reads 一, every fighter has a seat (the seventh included) and the rest are hidden.
        Assert.True(回放.Round_Num_Go.ActiveSelf);
        Assert.Equal("一", 回放.Round_Num_Go.Get<Text>("Text1").Value);
        Assert.Equal("回合0/12", 回放.T战斗回合数.Value);
        Assert.Equal(演示阵 ? ("气势100", "气势80") : ("气势-5", "气势3"), (回放.T左侧气势.Value, 回放.T右侧气势.Value));
        var 入场 = 结果.第一轮入场战报;
        for (var i = 0; i < 战斗UI布局.每侧座位数; i++)
        {
            Assert.Equal(i < L, _场.座位(true, i).GameObject.ActiveSelf);
            Assert.Equal(i < R, _场.座位(false, i).GameObject.ActiveSelf);
        }

        var 第七 = _场.座位(true, L - 1);
        Assert.Equal("血" + 入场.左边血量组[L - 1], 回放场景文字(第七, "T血量"));
        Assert.Equal(GameConfig.获取弟子元数据_名字(入场.左边入场ID组[L - 1]), 回放场景文字(第七, "name"));

        // Set on the first poll that sees the second phase, so the checks inside run once although
        // the condition is evaluated repeatedly.
        var 二轮已见 = false;
        _场.Host.RunUntil(() =>
        {
            if (!二轮已见 && 回放.状态 == 2)
            {
                二轮已见 = true;
                Assert.Equal("二", 回放.Round_Num_Go.Get<Text>("Text1").Value);
                Assert.InRange(Time.GameTime - 起, 二轮旗 - 1e-5, 二轮旗 + 一帧 + 1e-5);
                Assert.Equal(结果.第二轮入场战报.左边入场ID组.Count, Enumerable.Range(0, 7).Count(i => _场.座位(true, i).GameObject.ActiveSelf));
            }

            return _场.结算已显示;
        }, 60 * 400, "结算");
        // Without this, a second phase that never started would leave the checks inside the
        // callback unrun and unnoticed.
        Assert.Equal(结果.战斗结果类型 != 0, 二轮已见);

        var 实际 = 回放.播放记录;
        Assert.Equal(条目.Select(x => (x.阶段, x.序号)), 实际.Select(x => (x.阶段, x.序号)));
        for (var k = 0; k < 条目.Count; k++)
        {
            Assert.InRange(实际[k].时刻 - 起, 条目[k].时刻 - 1e-5, 条目[k].时刻 + 一帧 + 1e-5);
        }

        // 0.7 s after the last entry, or the 2.5 s phase-3 shake.
        var 尾 = 结果.战斗结果类型 == 2 ? 2.5 : 0.7;
        Assert.InRange(Time.GameTime - 起, 结束 + 尾 - 1e-5, 结束 + 尾 + (3 * 一帧));
        Assert.False(_场.回放中);

        // Every blow has landed a few seconds later: each seat shows the engine's final HP of its fighter.
        _场.Host.Advance(4f);
        // Seats are filled again for the second phase, so the seat order comes from the entrance
        // report of the phase the fight ended in.
        var 末阶段 = 结果.战斗结果类型 == 0 ? 结果.第一轮入场战报 : 结果.第二轮入场战报;
        核对(true, 末阶段.左边入场ID组, 结果.左侧战斗数据);
        核对(false, 末阶段.右边入场ID组, 结果.右侧战斗数据);
    }

    /// <summary>
    /// Seat i belongs to the fighter whose ID is ids[i], so the engine's record is found by ID, not
    /// by position. Single also fails when an ID is missing or doubled.
    /// </summary>
    private void 核对(bool 左, List<int> ids, List<Rules.Fight.战斗数据> 引擎)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var 战士 = 引擎.Single(f => f.弟子ID == ids[i]);
            var 座 = _场.座位(左, i);
            Assert.Equal("血" + 战士.血量, 回放场景文字(座, "T血量"));
            Assert.Equal(战士.is死亡, 座.G败北!.ActiveSelf);
        }
    }

    private static string 回放场景文字(战斗单位C 座, string 名字) => 回放测试场景.文字(座, 名字);

    [Fact]
    public void 跳过_0点7秒后打开结算_回放界面隐藏()
    {
        _场.开打(战斗回复样本.回复(4711, 7, 7));
        var 回放 = _场.回放;
        Assert.False(回放.Skip.ActiveSelf);
        _场.Host.RunUntil(() => 回放.Skip.ActiveInHierarchy, 60 * 5, "跳过按钮");

        // The banner has gone: 0.7 s in, held 1 s, 0.3 s out.
        Assert.InRange(Time.GameTime - 回放.开始时刻, 2.0 - 1e-5, 2.0 + (2 * 一帧));
        _场.Host.Click(回放.Skip);
        var 点击时 = Time.GameTime;
        Assert.False(回放.Skip.ActiveSelf);
        _场.Host.RunUntil(() => _场.结算已显示, 120, "结算");
        Assert.InRange(Time.GameTime - 点击时, 0.7 - 1e-5, 0.7 + 一帧 + 1e-5);
        Assert.False(_场.回放中);
    }

    [Fact]
    public void 重播_跳过按钮立即显示_同样气势_结算只记一次账()
    {
        // Starting values for the bookkeeping below: 银两 goes from 1000 by 4200 to 5200, and sect
        // level 10 to the reply's 12 is two levels at 50 元宝 each.
        资源管理器.instance.银两 = 1000;
        资源管理器.instance.元宝 = 300;
        资源管理器.instance.等级 = 10;
        // Place 1 is empty, and 39999 in place 2 is kept out of the disciple store by the filter
        // below, which stores the other five at level 11.
        var 阵容 = new[] { 3001, 0, 39999, 3002, 3003, 3004, 3005 };
        阵容数据.instance.阵容ID数组 = 阵容;
        foreach (var id in 阵容.Where(id => id is > 0 and < 39999))
        {
            Client.Disciples.新弟子数据C.instance.丙弟子容器[id] = new Client.Disciples.弟子newData(id, 11, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        }

        // Nine entries for seven places: the last two have no place and are not read.
        var 块 = 战斗回复样本.结算(弟子数: 9, 奖励数: 2);
        _场.开打(战斗回复样本.回复(4711, 7, 7, 块));
        var 回放 = _场.回放;
        _场.Host.RunUntil(() => 回放.Skip.ActiveInHierarchy, 60 * 5);
        _场.Host.Click(回放.Skip);
        _场.Host.RunUntil(() => _场.结算已显示, 120);

        Assert.Equal(1000 + 4200, 资源管理器.instance.银两);
        Assert.Equal(300 + (2 * 50), 资源管理器.instance.元宝);
        Assert.Equal(98765f, 资源管理器.instance.当前门派经验);
        var 第一次 = 行文字();

        // Places 0, 3..6 hold known disciples (levels 10..16 arrive against level 11); 1 is empty, 2 unknown.
        Assert.Equal(5, 第一次.Count);
        // Place 0 arrives at level 10 against 11, so its level fields stay blank; place 3 arrives
        // at 13 and shows 11 and 13 with the marker.
        Assert.Equal(("瞎老大", "60", "", "", false), 第一次[0]);
        Assert.Equal((GameConfig.获取弟子元数据_名字(3002), "60", "11", "13", true), 第一次[1]);
        var 弟子 = Client.Disciples.新弟子数据C.instance.根据唯一ID获取弟子(3005)!;
        Assert.Equal((16, 7000), (弟子.弟子等级, 弟子.弟子经验值));
        Assert.True(阵容数据.instance.需要重新读取面板数据);
        Assert.Equal([3002, 3003, 3004, 3005], _场.结算.升级的弟子ID组.Select(x => (int)x));
        // Kept to show that the replay sends no further request; checking that it is above zero
        // stops the later equality from comparing nothing with nothing.
        var 读属性 = _场.请求记录.Count;
        Assert.True(读属性 > 0);

        var 结算 = _场.结算界面!;
        Assert.True(结算.Get("面板/按钮排/重播按钮").ActiveSelf);
        Assert.True(结算.Get("面板/按钮排/查看奖励").ActiveSelf);
        Assert.False(结算.Get("面板/按钮排/关闭按钮").ActiveSelf);

        // The sect rose a level: its popup opened over the settlement and is claimed first.
        if (_场.Host.Find("门派升级") is { ActiveInHierarchy: true })
        {
            _场.Host.Click("领取按钮");
        }

        _场.Host.Click(结算.Get("面板/按钮排/重播按钮"));
        Assert.True(_场.回放中);
        Assert.True(回放.Skip.ActiveSelf);
        Assert.Equal(("气势-5", "气势3"), (回放.T左侧气势.Value, 回放.T右侧气势.Value));
        Assert.Equal(7, Enumerable.Range(0, 7).Count(i => _场.座位(false, i).GameObject.ActiveSelf));
        _场.Host.Step(30);
        _场.Host.Click(回放.Skip);
        _场.Host.RunUntil(() => !_场.回放中, 120);

        // The same settlement again: shown the same, nothing booked a second time.
        Assert.True(_场.结算已显示);
        Assert.Equal(1000 + 4200, 资源管理器.instance.银两);
        Assert.Equal(300 + (2 * 50), 资源管理器.instance.元宝);
        Assert.Equal(第一次, 行文字());
        Assert.Equal(读属性, _场.请求记录.Count);
        Assert.True(_场.结算界面!.FindDeep("列头")!.ActiveSelf);
        Assert.False(_场.结算界面!.FindDeep("无经验行")!.ActiveSelf);

        // The rewards open over the settlement, which stays until the popup is closed.
        _场.Host.Click(结算.Get("面板/按钮排/查看奖励"));
        Assert.True(_场.结算已显示);
        Assert.True(_场.Host.Get("通用奖励页面").ActiveInHierarchy);
        _场.Host.Click("通用奖励页面/面板/关闭按钮");
        Assert.False(_场.结算已显示);
    }

    /// <summary>
    /// Reads the experience rows as name, experience, old level, new level and level-up marker.
    /// Hidden rows are dropped, so list index 1 is the disciple in place 3, not the empty place 1.
    /// </summary>
    private List<(string, string, string, string, bool)> 行文字()
    {
        var 父 = _场.结算界面!.FindDeep("弟子经验父物体")!;
        return 父.Children.Where(r => r.ActiveSelf).Select(r => (
            r.Get<Text>("name").Value, r.Get<Text>("exp").Value, r.Get<Text>("level").Value,
            r.Get<Text>("level_new").Value, r.Get("levelup").ActiveSelf)).ToList();
    }

    /// <summary>
    /// A win of type 0 lights three stars, type 1 two and type 2 one; the losing row lights none
    /// even at type 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, true, true)]
    [InlineData(1, 1, true, true, false)]
    [InlineData(1, 2, true, false, false)]
    [InlineData(2, 0, false, false, false)]
    public void 结算星数按类型_无奖励只给关闭按钮_不许重播时无重播(int 结果, int 类型, bool 星0, bool 星1, bool 星2)
    {
        // The 1 and 2 after the zero come back below as 威望 1 and 银两 2. The empty reward list is
        // what brings up the close button.
        战斗结算管理器C.instance.接收战斗结算(new 战斗结算(结果, 类型, 5, 0, 1, 2, 0, [], [], null));
        战斗结算管理器C.instance.战斗结束打开战斗结算(false);
        var 页 = _场.结算界面!;
        Assert.True(_场.结算已显示);
        Assert.Equal((星0, 星1, 星2), (页.FindDeep("星星0")!.ActiveSelf, 页.FindDeep("星星1")!.ActiveSelf, 页.FindDeep("星星2")!.ActiveSelf));

        // The band's verdict is its seal and its word, not a seal alone.
        var 文字 = 页.FindDeep("战斗结果文字")!;
        Assert.Equal(结果 == 1 ? "胜利" : "失败", 文字.Get<Text>("战斗结果字").Value);
        Assert.Contains(结果 == 1 ? "胜利" : "失败", _场.Host.VisibleTexts(页));
        Assert.False(页.Get("面板/按钮排/重播按钮").ActiveSelf);
        Assert.False(页.Get("面板/按钮排/查看奖励").ActiveSelf);
        Assert.True(页.Get("面板/按钮排/关闭按钮").ActiveSelf);
        Assert.Equal(("2", "1"), (页.FindDeep("T银两获得")!.GetComponent<Text>()!.Value, 页.FindDeep("T威望获得")!.GetComponent<Text>()!.Value));

        // No place earned experience: the empty state says so instead of a bare page, and no column heads show.
        Assert.True(页.FindDeep("无经验行")!.ActiveSelf);
        Assert.False(页.FindDeep("列头")!.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void 血战与联盟回放不开结算(int 类型)
    {
        // The scene's constructor sets type 2, which does open the settlement, so it is overridden
        // before the settlement arrives. Passing true below shows that allowing a replay does not
        // open it either.
        战斗结算管理器C.instance.战斗类型 = 类型;
        战斗结算管理器C.instance.接收战斗结算(new 战斗结算(1, 0, 5, 0, 1, 2, 0, [], [], null));
        战斗结算管理器C.instance.战斗结束打开战斗结算(true);
        Assert.Null(_场.结算界面);
    }

    [Fact]
    public void 无人座位的战报跳过_重播前没有战报什么也不做()
    {
        var 回放 = 战斗回放接入.打开()!;
        回放.根据战报播放战斗过程(null, -1, -1, true);
        Assert.Equal(0, 回放.状态);

        _场.开打(战斗回复样本.回复(4711, 3, 2));
        // The right side has two seats, so index 5 lies past its end, and the next entry's -1 lies
        // before the start; both must be passed over without throwing.
        回放.播放(new 战斗战报 { 目标方位 = false, 目标序号 = 5, 操作类型 = 操作类型.普攻 });
        回放.播放(new 战斗战报 { 目标方位 = true, 目标序号 = -1, 操作类型 = 操作类型.受普攻攻击, 受到伤害 = 9 });
        // For 回合加一 the round number travels in 技能ID.
        回放.播放(new 战斗战报 { 操作类型 = 操作类型.回合加一, 技能ID = 4 });
        Assert.Equal("回合4/12", 回放.T战斗回合数.Value);
        Assert.Null(回放.获取目标人战斗单位(false, 2));
        Assert.NotNull(回放.获取目标人战斗单位(false, 1));
    }
}
