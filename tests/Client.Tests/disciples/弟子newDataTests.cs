/*
 * Checks the values a disciple record derives from its stored fields: scroll needs, meridian and
 * acupoint names, lineup state and pill bonuses. Most tests build a bare record with the
 * 17-argument constructor, set the one field in question and read the property. Acupoint names and
 * pill bonuses depend on static tables, which have to be initialised first.
 */
using Client.Battle;
using Client.Disciples;
using Client.Tables;
using Client.Tests.Player;
using Rules.Tables;

namespace Client.Tests.Disciples;

[并行安全]
public class 弟子newDataTests
{
    /// <summary>
    /// The arguments are positional numbers, so a swap would still compile: 45 is the tenth and
    /// must land in 武学攻, 120 is the fourteenth and must land in 突破攻.
    /// </summary>
    private static 弟子newData 弟子(int id = 1000) => new(id, 1, 0, 1, 2, 3, 4, 0, 0, 45, 0, 0, 0, 120, 0, 0, 0);

    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(2, "4")]
    [InlineData(3, "8")]
    [InlineData(6, "8")]
    [InlineData(7, "16")]
    [InlineData(8, "16")]
    [InlineData(12, "16")]
    public void Seclusion_scrolls_needed_follow_the_table_and_never_read_past_it(int 闭关等级, string 所需)
    {
        Assert.Equal(所需, new 弟子newData(1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { 闭关等级 = 闭关等级 }.T所需闭关卷轴);
        // Disciple 1025 needs no scrolls at any of these levels, whatever the table says for 1000.
        Assert.Equal("0", new 弟子newData(1025, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { 闭关等级 = 闭关等级 }.T所需闭关卷轴);
    }

    [Fact]
    public void The_constructor_keeps_martial_learning_before_breakthrough()
    {
        var d = 弟子();
        Assert.Equal((45f, 120f), (d.武学攻, d.突破攻));
        Assert.Equal(7, d.缘分激活.Length);
        Assert.Empty(d.服丹字典);
    }

    [Theory]
    [InlineData(0, "任脉")]
    [InlineData(6, "阳维脉")]
    [InlineData(7, "督脉")]
    [InlineData(8, "未知脉")]
    [InlineData(-1, "未知脉")]
    public void Minor_meridians_have_names(int 小经脉, string 名称) =>
        Assert.Equal(名称, new 弟子newData(1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { 已经激活小经脉num = 小经脉 }.当前已经激活小经脉名称);

    [Fact]
    public void Acupoint_names_are_empty_at_the_ends()
    {
        经脉config.初始化配置();
        var d = new 弟子newData(1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { 当前已经激活穴位num = 0 };
        Assert.Equal(("", ""), (d.已经激活穴位名, d.上个激活的穴位名));
        Assert.Equal(经脉config.经脉配置字典.GetValueOrDefault("1_1", ""), d.下个激活的穴位名);
        // With 30 points active there is no next name, and with one active there is no previous
        // one; both ends give an empty string.
        d.当前已经激活穴位num = 30;
        Assert.Equal("", d.下个激活的穴位名);
        d.当前已经激活穴位num = 1;
        Assert.Equal("", d.上个激活的穴位名);
    }

    [Fact]
    public void Names_quality_and_lineup_state_come_from_the_tables_and_the_lineup()
    {
        using var 夹具 = new 存储夹具();
        var d = 弟子(2000);
        Assert.Equal("<color=#64B2FF>" + GameConfig.get弟子元Data(2000).名字 + "</color>", d.弟子名字);
        Assert.Equal((1, 1), (d.品质, d.品质白字图));
        Assert.Equal((上阵情况.未上阵, ""), (d.上阵情况, d.T上阵情况));
        // The record is not rebuilt after this, so its lineup state must be worked out on each
        // read; a support place counts as being in the lineup.
        阵容数据.instance.阳七星ID数组[0] = 2000;
        Assert.Equal((上阵情况.已上阵, "上阵中"), (d.上阵情况, d.T上阵情况));
        Assert.Equal("3重", new 弟子newData(1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) { 闭关等级 = 3 }.T闭关等级);
    }

    /// <summary>
    /// Each dose adds a fixed amount: three of 402 give 3 × 300 = 900 health, two of 503 give 2 ×
    /// 50 = 100 hit. Pill 999 is unknown and adds nothing, and attributes at 0 are left out of the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new int[0], new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, "服丹加成: 无")]
    [InlineData(new[] { "402", "503" }, new[] { 3, 2 }, new[] { 900, 0, 0, 0, 0, 0, 0, 0, 100, 0 }, "服丹加成: 血量+900 命中+100")]
    [InlineData(new[] { "101", "201", "301", "501", "502", "504", "999" }, new[] { 1, 2, 1, 4, 1, 1, 9 }, new[] { 0, 100, 200, 100, 0, 50, 50, 0, 0, 200 },
        "服丹加成: 攻击+100 防御+200 内力+100 躲闪+50 暴击+50 防暴+200")]
    public void Pill_bonuses_sum_the_doses_of_each_attribute_and_ignore_unknown_pills(string[] 丹, int[] 数, int[] 期望, string 文本)
    {
        Rules.Arts.丹药元数据C.初始化();
        var d = new 弟子newData(1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        for (var i = 0; i < 丹.Length; i++)
        {
            d.服丹字典[丹[i]] = 数[i];
        }

        int[] 实际 = [d.服丹血量, d.服丹攻击, d.服丹防御, d.服丹内力, d.服丹破招, d.服丹躲闪, d.服丹暴击, d.服丹格挡, d.服丹命中, d.服丹防暴];
        Assert.Equal(期望, 实际.AsEnumerable());
        Assert.Equal(文本, 弟子详情C.服丹加成文本(d));
    }
}
