/*
 * Checks that a button table runs the action stored under a clicked name and reports true, or
 * reports false and passes the name to the fallback if one is set.
 */
using Client.Framework;

namespace Client.Tests.Framework;

[并行安全]
public class 按钮表Tests
{
    [Theory]
    [InlineData("领取按钮", true, "领取", "")]
    [InlineData("关闭说明按钮", true, "关说明", "")]
    [InlineData("别的按钮", false, "", "别的按钮")]
    public void A_name_runs_its_own_case_and_any_other_name_goes_to_the_rest(string 按钮, bool 有, string 动作, string 其余)
    {
        var 记录 = new List<string>();
        var 余下 = new List<string>();
        var 表 = new 按钮表
        {
            ["领取按钮"] = () => 记录.Add("领取"),
            ["关闭说明按钮"] = () => 记录.Add("关说明"),
            其余 = 余下.Add,
        };

        // Each row also expects an empty string on the side that must stay silent, so running both
        // the action and the fallback would fail.
        Assert.Equal(有, 表.执行(按钮));
        Assert.Equal(动作, string.Concat(记录));
        Assert.Equal(其余, string.Concat(余下));
        Assert.Equal(["领取按钮", "关闭说明按钮"], 表.名字);
    }

    [Fact]
    public void A_table_without_the_rest_ignores_other_names()
    {
        var 次数 = 0;
        var 表 = new 按钮表 { ["领取按钮"] = () => 次数++ };

        Assert.False(表.执行("别的按钮"));
        Assert.Equal(0, 次数);
    }
}
