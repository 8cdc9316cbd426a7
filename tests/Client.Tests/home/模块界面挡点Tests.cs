using System.Numerics;
using Client.Framework;

namespace Client.Tests.Home;

/// <summary>A module screen over the home page keeps the town's buttons from the pointer, also where it is empty.</summary>
[Collection(客户端状态集合.名字)]
public class 模块界面挡点Tests
{
    [Fact]
    public void A_press_on_an_empty_part_of_a_module_screen_does_not_reach_the_home_page_beneath()
    {
        using var s = new 主页测试场景();
        s.进入();
        s.Host.Step(2);
        var 背包 = s.Host.Find("主城")!.Get("背包").Transform.WorldRect;
        UIManager.instance!.OpenUI("阵容");
        s.Host.Step(12);

        // The lineup has nothing of its own where the town's bag button lies.
        var 点 = new Vector2(背包.X + (背包.Width / 2), 背包.Y + (背包.Height / 2));
        var 最上 = s.Host.Events.RaycastAllCanvas(点)[0].GameObject;
        Assert.Equal(UIManager.模块底名, 最上.Name);
        s.Host.Drag(点, 点, 2); // a press and release on the spot
        s.Host.Step(3);
        Assert.False(UIManager.instance.UI已打开字典.TryGetValue("背包", out var 屏) && 屏.ActiveInHierarchy);
    }
}
