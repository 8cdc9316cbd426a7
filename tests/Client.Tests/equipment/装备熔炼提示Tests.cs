/*
 * Checks the reminder that replaces a module once the player holds 200 pieces, and the way from
 * its button to the smelting screen. The transport answers nothing, so the store holds just what
 * the test puts in. The guard hook is asked directly for the boundary cases, while the button test
 * opens the real screens.
 */
using Client.Net;
using System.Globalization;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The smelting reminder: shown from 200 pieces on, and its button leads to smelting over the list.</summary>
[并行安全]
public sealed class 装备熔炼提示Tests : 框架测试场景
{
    public 装备熔炼提示Tests()
    {
        配置管理器.初始化全部配置();
        服务器请求C.传输 = new 脚本传输(_ => null);
        资源管理器.instance.等级 = 30;
    }

    public override void Dispose()
    {
        请求通道.复原();
        base.Dispose();
    }

    private static void 持有(int n)
    {
        // Each piece gets its own unique id from 1 to n and the place 44, so none is worn and no
        // two share an id.
        var 定义 = int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 2).id, CultureInfo.InvariantCulture);
        新装备数据C.instance.拥有装备List = [.. Enumerable.Range(0, n).Select(i => new 装备newData(定义, i + 1, 44, 1, 0, 0, 0, 0, 0, 0))];
    }

    [Theory]
    [InlineData(199, "武功", null)]
    [InlineData(199, "主页", null)]
    [InlineData(200, "武功", "装备熔炼提示")]
    [InlineData(200, "主页", "装备熔炼提示")]
    [InlineData(250, "装备", "装备熔炼提示")]
    public void The_reminder_takes_the_place_of_a_module_from_200_pieces_on(int 件数, string 模块, string? 替代)
    {
        持有(件数);
        // The guard returns the name of the screen to show instead, or null to let the module
        // open: 199 pieces give null, 200 give the reminder.
        Assert.Equal(替代, 框架钩子.守卫(模块));
    }

    [Fact]
    public void Its_button_opens_smelting_over_the_equipment_list_and_closes_the_reminder()
    {
        持有(200);
        管理器.OpenUI("装备熔炼提示");
        Host.Step(2);
        Assert.Equal("已拥有装备 200 件", Host.Get("装备熔炼提示/面板/内容/T装备数量").GetComponent<Engine.UI.Text>()!.Value);

        Host.Click("装备熔炼提示/面板/内容/跳转按钮");
        Host.Step(2);

        // The closed reminder stays registered in the dictionary of opened screens and is only
        // made inactive, so its entry can still be read here.
        Assert.False(管理器.UI已打开字典["装备熔炼提示"].ActiveSelf);
        Assert.True(装备管理C.instance is { GameObject.ActiveInHierarchy: true });
        Assert.True(装备熔炼C.instance is { GameObject.ActiveInHierarchy: true });
        Assert.Equal(200, 装备熔炼C.instance!.行.Count);
    }
}
