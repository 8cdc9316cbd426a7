/*
 * Builds the bar on a full-screen object in the default layer, steps the host, then reads the
 * slider value, label and fill colour back.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine.UI;

namespace Client.Tests.Framework.Kit;

/// <summary>The kit's experience bar: the fill to the share earned and both numbers on the bar, in its own colours.</summary>
[并行安全]
public class 经验条布局Tests : 框架测试场景
{
    /// <summary>
    /// The share stops at 1 while the label keeps the true count, as in 250/100. A fractional need
    /// is rounded up, 1415750.4 to 1415751. A need of zero or infinity gives a full bar and the
    /// count alone.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 0f, "0/100")]
    [InlineData(35, 100f, 0.35f, "35/100")]
    [InlineData(250, 100f, 1f, "250/100")]
    [InlineData(1735, 1415750.4f, 1735f / 1415750.4f, "1735/1415751")]
    [InlineData(80, float.PositiveInfinity, 1f, "80")]
    [InlineData(80, 0f, 1f, "80")]
    public void The_bar_fills_to_the_share_earned_and_writes_both_numbers_on_itself(int 当前, float 所需, float 份, string 文)
    {
        var 屏 = 界面搭建.全屏("屏");
        var 条 = 经验条布局.构建("S_经验条", 屏);
        条.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 30));
        屏.SetParent(层(UI层级.默认));

        经验条布局.填(条, 当前, 所需);
        Host.Step();

        Assert.Equal(份, 条.Value, 4);
        var 值 = 条.GameObject.Get<Text>(经验条布局.值名);
        Assert.Equal(文, 值.Value);
        Assert.True(值.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_read_only_bar_is_not_greyed_as_an_unavailable_control()
    {
        var 屏 = 界面搭建.全屏("屏");
        var 条 = 经验条布局.构建("S_经验条", 屏);
        屏.SetParent(层(UI层级.默认));
        Host.Step();

        Assert.False(条.Interactable);
        // Being non-interactable would otherwise allow greying, so the fill must keep its own
        // colour.
        Assert.False(条.GreyWhenDisabled);
        Assert.Equal(界面样式.翠字色, 条.GameObject.Get<Image>("填充").Color);
    }
}
