/*
 * Checks the rectangles that 紫禁之巅布局 gives the tournament panel and the pages over it. Each test
 * builds the "宗盟" root, has the layout fill it, puts it on the default UI layer and shows "紫金之巅面板"
 * before the page. A Host.Step runs after each change and before WorldRect is read, so sizes are
 * compared as laid out.
 */
using Client.Alliance;
using Client.Framework;
using Client.Framework.Kit;
using Client.Tests.Framework;
using Engine;

namespace Client.Tests.Alliance;

/// <summary>The tournament's pages over its page: one frame above the veil at a time.</summary>
[并行安全]
public sealed class 紫禁之巅布局Tests : 框架测试场景
{
    public static TheoryData<string> 长页() => new() { "排行榜页面", "查看对阵页面", "联盟对阵详情", "联盟战绩页面", "预测冠军列表", "支持联盟详情" };

    [Theory]
    [MemberData(nameof(长页))]
    public void A_long_page_over_the_tournament_page_covers_it_exactly_and_holds_its_rows_inside_its_frame(string 页名)
    {
        var root = 界面搭建.全屏("宗盟");
        紫禁之巅布局.构建(root);
        root.SetParent(层(UI层级.默认));
        root.Get("紫金之巅面板").SetActive(true);
        var 页 = root.Get(页名);
        页.SetActive(true);
        Host.Step();

        var 下 = root.Get("紫金之巅面板/框").Transform.WorldRect;
        var 上 = 页.Get("框").Transform.WorldRect;
        Assert.Equal((下.X, 下.Y, 下.Width, 下.Height), (上.X, 上.Y, 上.Width, 上.Height));

        // Every part of the page stays inside its frame, clear of the border.
        var 边 = 面板布局.框宽 * 上.Width / 紫禁之巅布局.页大小.X;
        // Inactive children, the title bar and cancel buttons are exempt; the others get half a
        // unit of tolerance on each side.
        foreach (var 子 in 页.Get("框").Children.Where(c => c.ActiveSelf && c.Name != "标题栏" && c.GetComponent<Engine.UI.Button>() is not { IsCancel: true }))
        {
            var r = 子.Transform.WorldRect;
            Assert.True(r.X >= 上.X + 边 - 0.5f && r.XMax <= 上.XMax - 边 + 0.5f && r.Y >= 上.Y + 边 - 0.5f && r.YMax <= 上.YMax - 边 + 0.5f, $"{子.Name} {r} leaves {上}");
        }
    }

    [Fact]
    public void An_empty_war_record_is_a_short_popup_round_its_empty_state_and_grows_back_to_the_page_for_its_rounds()
    {
        var root = 界面搭建.全屏("宗盟");
        紫禁之巅布局.构建(root);
        root.SetParent(层(UI层级.默认));
        root.Get("紫金之巅面板").SetActive(true);
        var 页 = root.Get("联盟战绩页面");
        页.SetActive(true);
        var 表 = 页.Get("框/联盟战绩框");
        var 空 = 表.Get(空状态布局.名字);
        空.SetActive(true);

        紫禁之巅布局.战绩页合身(页, 空: true);
        Host.Step();
        var 框 = 页.Get("框").Transform.WorldRect;
        var 下 = root.Get("紫金之巅面板/框").Transform.WorldRect;
        // World units per layout unit, so that 框宽 and 48 can be compared with world rectangles.
        var 比 = 框.Width / 紫禁之巅布局.页大小.X;
        Assert.True(框.Height < 下.Height / 2, $"{框} is not short");
        var 空区 = 空.Transform.WorldRect;
        var 表区 = 表.Transform.WorldRect;
        Assert.True(空区.Y >= 表区.Y && 空区.YMax <= 表区.YMax, $"the empty state {空区} leaves its box {表区}");
        Assert.InRange(表区.Y - 框.Y, 面板布局.框宽 * 比, 48 * 比);

        // The same page object is fitted a second time, so nothing of the short size may remain.
        紫禁之巅布局.战绩页合身(页, 空: false);
        Host.Step();
        框 = 页.Get("框").Transform.WorldRect;
        Assert.Equal(下.Height, 框.Height, 1);
    }
}
