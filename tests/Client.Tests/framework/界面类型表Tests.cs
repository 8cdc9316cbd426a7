/*
 * Checks how a controller type or a layout path leads to the name a screen opens under, and that a
 * type which is no screen is refused with an exception.
 */
using Client.Arts.Screens;
using Client.Equipment;
using Client.Framework;
using Client.Local.Arts;

namespace Client.Tests.Framework;

[并行安全]
public class 界面类型表Tests
{
    [Theory]
    [InlineData(typeof(装备打造C), "装备打造")]
    [InlineData(typeof(武功UIC), "武功")]
    [InlineData(typeof(丹药UIBase), "丹药UI")]
    public void A_screen_opens_under_the_name_of_its_module_or_its_local_mark(Type 控制器, string 名字) =>
        Assert.Equal(名字, 界面类型表.名字(控制器));

    /// <summary>
    /// In these cases a last segment such as A_武功 yields 武功; 武功详情, without the letter prefix, and
    /// the UI/Local path yield null.
    /// </summary>
    [Theory]
    [InlineData("模块/装备/B_装备打造", "装备打造")]
    [InlineData("模块/武功/A_武功", "武功")]
    [InlineData("UI/Local/丹药UI", null)]
    [InlineData("模块/武功/武功详情", null)]
    public void A_module_path_names_its_module(string 路径, string? 模块) => Assert.Equal(模块, 界面类型表.模块名(路径));

    [Fact]
    public void A_type_that_is_no_screen_cannot_be_opened_by_type()
    {
        var 错 = Assert.Throws<InvalidOperationException>(() => 界面类型表.名字(typeof(界面类型表Tests)));
        Assert.Contains("no screen", 错.Message);
    }
}
