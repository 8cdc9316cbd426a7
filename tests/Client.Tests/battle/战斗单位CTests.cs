/*
 * Checks the animations of a single fighter's seat: damage numbers, HP, counters, revival and
 * movement. The constructor plays a one-on-one fight through to the settlement before it touches
 * the seat, then switches the seat back on and gives it 100 HP. Tests call an animation method
 * with a hand-made report entry and step the clock to either side of the moment something should
 * change. Labels are read through 字, which finds them by name under the seat.
 */
using Client.Battle;
using Engine;
using QZNK;
using Rules.Fight;

namespace Client.Tests.Battle;

[并行安全]
public sealed class 战斗单位CTests : IDisposable
{
    private readonly 回放测试场景 _场 = new();
    private readonly 战斗单位C _座;

    public 战斗单位CTests()
    {
        _场.开打(战斗回复样本.回复(4711, 1, 1));
        _场.Host.RunUntil(() => _场.结算已显示, 60 * 60);
        _座 = _场.座位(false, 0);
        _座.GameObject.SetActive(true);
        _座.初始化数据("测试", 1, 100);
    }

    public void Dispose() => _场.Dispose();

    private string 字(string 名字) => 回放测试场景.文字(_座, 名字);

    [Fact]
    public void A_five_character_name_stays_whole_in_its_seat()
    {
        _座.初始化数据("不周山守卫", 1, 100);
        var 名 = _座.GameObject.FindDeep("name")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("不周山守卫", 名.Value);
        Assert.True(名.PreferredWidth <= 名.Transform.Size.X, $"{名.PreferredWidth} > {名.Transform.Size.X}");
    }

    /// <summary>
    /// The rows follow min(k × step, damage) for k = 1 to 6, with step = damage / 5 truncated, and
    /// then the damage itself. For 19 the step is 3, giving 3 to 18 and then 19; for 8 the last
    /// move is from 6 to 8.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 200, 400, 600, 800, 1000, 1000, 1000 })]
    [InlineData(100, new[] { 20, 40, 60, 80, 100, 100, 100 })]
    [InlineData(19, new[] { 3, 6, 9, 12, 15, 18, 19 })]
    [InlineData(11, new[] { 2, 4, 6, 8, 10, 11, 11 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 5, 6, 8 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void 技能伤害计数_不超过伤害_最后一步是真实伤害(int 伤害, int[] 序列)
    {
        Assert.Equal(序列, 战斗单位C.技能计数序列(伤害));
    }

    [Fact]
    public void 技能伤害_数字在0点6秒后开始计数_落在真实伤害_血量0点9秒后下降()
    {
        _座.被技能伤害动画(new 战斗战报 { 操作类型 = 操作类型.受到技能攻击, 受到伤害 = 19 });
        _场.Host.Advance(0.6f + 0.05f);
        Assert.Equal("-3", 字("T普伤字"));
        Assert.Equal("血100", 字("T血量"));
        _场.Host.Advance(0.3f);
        Assert.Equal("血81", 字("T血量"));
        _场.Host.Advance(0.3f);
        Assert.Equal("-19", 字("T普伤字"));
    }

    [Theory]
    [InlineData(0, false, "- 0", "血100")]
    [InlineData(30, false, "- 30", "血70")]
    [InlineData(250, true, "- 250", "血0")]
    public void 普攻伤害_0点3秒后扣血_不低于0(int 伤害, bool 暴击, string 数字, string 血)
    {
        _座.被普攻伤害动画(new 战斗战报 { 操作类型 = 操作类型.受普攻攻击, 受到伤害 = 伤害, 是否暴击 = 暴击 });
        Assert.Equal(数字, 字(暴击 ? "T暴击字" : "T普伤字"));
        Assert.Equal(暴击, _座.GameObject.FindDeep("暴字")!.ActiveSelf);
        // 17 frames are about 0.28 s and 19 about 0.32 s, either side of the drop at 0.3 s. A loss
        // of 250 from 100 HP stops at 0.
        _场.Host.Step(17);
        Assert.Equal("血100", 字("T血量"));
        _场.Host.Step(2);
        Assert.Equal(血, 字("T血量"));
        _场.Host.Advance(1.5f);
        Assert.Equal(血 == "血0" ? 0f : 血 == "血70" ? 0.7f : 1f, _座.血条比例, 3);
    }

    [Fact]
    public void 击杀显示败北_涅槃1点8秒后回血并撤去败北()
    {
        _座.被普攻伤害动画(new 战斗战报 { 受到伤害 = 500, 击杀状态 = 击杀状态.击杀 });
        _场.Host.Advance(0.4f);
        Assert.True(_座.G败北!.ActiveSelf);
        // For 涅槃 the 受到伤害 field carries the HP the fighter comes back with, here 5, and not a
        // loss.
        _座.涅槃效果(new 战斗战报 { 操作类型 = 操作类型.涅槃, 受到伤害 = 5 });
        _场.Host.Advance(1.75f);
        Assert.Equal("血0", 字("T血量"));
        _场.Host.Advance(0.1f);
        Assert.Equal("血5", 字("T血量"));
        Assert.False(_座.G败北.ActiveSelf);
    }

    /// <summary>
    /// A 技能ID of 0 marks a counter to a normal attack; with 1 the number waits for the longer
    /// skill, 2.2 s.
    /// </summary>
    [Theory]
    [InlineData(1, 2.2)]
    [InlineData(0, 0.6)]
    public void 受反击_技能之后2点2秒_普攻之后0点6秒显示数字(int 技能, double 秒)
    {
        _座.受到对方的格挡反击_普攻(new 战斗战报 { 操作类型 = 操作类型.受到格挡普攻反击, 技能ID = 技能, 受到伤害 = 12 });
        var 数字 = _座.GameObject.FindDeep("T普伤字")!;
        _场.Host.Advance((float)秒 - 0.05f);
        Assert.False(数字.ActiveSelf);
        _场.Host.Advance(0.05f);
        Assert.True(数字.ActiveSelf);
        Assert.Equal("- 12", 字("T普伤字"));
        _场.Host.Advance(0.45f);
        Assert.Equal("血88", 字("T血量"));
    }

    [Theory]
    [InlineData(1f, -120f)]
    [InlineData(-1f, 120f)]
    public void 普攻冲向对手(float 方位, float 位移)
    {
        _座.初始化数据("测试", 方位, 100);
        var x0 = _座.TF.AnchoredPosition.X;
        _座.普攻动画(new 战斗战报 { 操作类型 = 操作类型.普攻 });
        _场.Host.Step(12);
        Assert.Equal(x0 + 位移, _座.TF.AnchoredPosition.X, 2);
        _场.Host.Step(13);
        Assert.Equal(x0, _座.TF.AnchoredPosition.X, 2);
    }
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void 放技能的座位_放大后也不出窗口(float 方位)
    {
        _座.初始化数据("测试", 方位, 100);
        var x0 = _座.TF.AnchoredPosition.X;
        _座.单体技能动画("测试技能", new 战斗战报 { 操作类型 = 操作类型.单体技能 });

        // The seat's outer edge, from the field's middle, in every frame of the art: it stays inside the window.
        var 最远 = 0f;
        for (var i = 0; i < 90; i++)
        {
            _场.Host.Step();
            // 方位 points outwards, so the product is positive when the seat moves towards the
            // window's edge, whichever side it is on.
            var 外移 = (_座.TF.AnchoredPosition.X - x0) * 方位;
            最远 = MathF.Max(最远, 战斗UI布局.列距 + 外移 + (战斗UI布局.座位宽 / 2 * _座.TF.LocalScale.X));
        }

        // The lower bound is the seat's edge at rest, so a measurement that never rose from 0
        // fails too; the upper bound is half the reference width.
        Assert.InRange(最远, 战斗UI布局.列距 + (战斗UI布局.座位宽 / 2), CanvasScaler.DefaultReference.X / 2);
    }
}
