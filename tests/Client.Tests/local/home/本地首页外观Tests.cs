using Client.Framework.Kit;
using Client.Local.Home;
using Engine;
using Engine.UI;

namespace Client.Tests.Local.Home;

/// <summary>The local home page's buttons of pages not open yet look locked before any press, and read.</summary>
[并行安全]
public sealed class 本地首页外观Tests
{
    [Fact]
    public void The_bottom_buttons_of_pages_not_built_yet_are_stone_with_a_padlock_and_still_open_their_page()
    {
        using var s = new 本地测试场景();
        s.开宗立派();
        s.Host.Step(30);
        var 首页 = s.Host.Scene.Find("本地首页")!;
        var 未开 = 主页管理器.主页按钮数据表.Where(项 => 项.未开放).Select(项 => 项.页面名字).ToList();
        Assert.Equal(["论剑", "联盟"], 未开);

        foreach (var 项 in 主页管理器.主页按钮数据表)
        {
            var b = 首页.FindDeep(项.界面名)!.GetComponent<Button>()!;
            var 理由 = b.GameObject.GetChild(1).GetComponent<Text>()!.Value;
            Assert.Equal(项.未开放 ? 模块按钮布局.未开放字 : string.Empty, 理由);
            Assert.Equal(项.未开放, ((Image)b.TargetGraphic!).Sprite == 界面图集.按钮(按钮样式.禁用));
        }

        // Name, padlock and reason apart on the narrow buttons; every letter of the page reads.
        var 问题 = new LegibilityAudit { MinimumBodyPixels = 14 }.Check(s.Host, 首页);
        Assert.True(问题.Count == 0, string.Join("\n", 问题));

        // A press still opens the page that tells what it will hold.
        s.Host.Click(首页.FindDeep(主页管理器.主页按钮数据表.First(项 => 项.未开放).界面名)!);
        Assert.True(s.管理器.UI已打开字典.GetValueOrDefault("论剑UIBaseNew") is { ActiveInHierarchy: true });
    }
}
