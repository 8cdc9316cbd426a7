using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;

namespace Client.Tests.Framework.Kit;

/// <summary>The end of a short list: the kit's picture and its line of what to do next under the last shown row.</summary>
[并行安全]
public class 列表尾图Tests : 框架测试场景
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(7, false)]
    public void A_short_scrolling_list_ends_with_a_picture_and_its_next_step_under_its_last_row(int 行数, bool 显示)
    {
        var 屏 = 界面搭建.全屏("屏");
        var 框 = 界面搭建.物体("列表", 屏).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        var 内 = 界面搭建.竖向滚动(框, "内容", 间距: 10);
        Assert.NotNull(滚动列表尾图.加上(框, "swap-bag", "商贾与奇遇可得更多道具"));
        for (var i = 0; i < 行数; i++)
        {
            界面搭建.物体("行" + i, 内).Transform.Size = new Vector2(560, 100);
        }

        屏.SetParent(层(UI层级.默认));
        Host.Step();
        Host.Step();

        // Shown while the rows leave room for it, never over a row; an empty list says so in its own words.
        var 尾 = 框.FindDeep(空状态布局.列表尾名)!;
        Assert.Equal(显示, 尾.ActiveInHierarchy);
        if (显示)
        {
            var 末行 = 内.GetChild(行数 - 1).Transform.WorldRect;
            var 尾区 = 尾.Transform.WorldRect;
            // (y grows upwards)
            Assert.True(尾区.YMax <= 末行.Y + 0.5f, $"{尾区} covers {末行}");
            Assert.True(尾区.Y >= 框.Transform.WorldRect.Y - 0.5f, "the end leaves the list");
            Assert.Contains("商贾与奇遇可得更多道具", Host.VisibleTexts(框));
        }
    }

    [Fact]
    public void A_paged_list_ends_above_its_page_controls_and_only_its_shown_rows_count()
    {
        var 屏 = 界面搭建.全屏("屏");
        var 分页 = 翻页列表布局.构建("列表", 屏, 数据源: 7791, 每页: 5, 行宽: 600, 行高: 100, y: -50,
            c => 列表行布局.底("行", c, 600, 100));
        滚动列表尾图.加上(分页, "envelope", "消息都会传书到此");
        GameMainData.instance!.更新或添加数据到GameMainData(7791, Client.Tests.Lists.测试源.行数(1));
        屏.SetParent(层(UI层级.默认));
        Host.Step(3);
        var 尾 = 分页.GameObject.FindDeep(空状态布局.列表尾名)!;
        Assert.True(尾.ActiveInHierarchy);
        var 尾区 = 尾.Transform.WorldRect;
        var 控制 = 分页.控制面板!.Transform.WorldRect;
        Assert.True(尾区.YMax <= 分页.content!.GetChild(0).Transform.WorldRect.Y + 0.5f, "the end covers the shown row");
        Assert.True(尾区.Y >= 控制.YMax - 0.5f, $"{尾区} runs into the page controls {控制}");
    }
}
