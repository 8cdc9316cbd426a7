/*
 * Tests the art list by itself: grade tabs, row selection and the buttons of the action panel. 打开
 * places arts directly in the owned-arts store and opens the page, so no server is asked for them.
 * The selection is a row index within the shown grade, with -1 for none, and 选中武功 turns it into a
 * record; changing the tab or hiding the page must therefore clear it.
 */
using Client.Arts;
using Client.Arts.Screens;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Rules.Arts;
using Rules.Tables;
using static Rules.Arts.武功Config;

namespace Client.Tests.Arts.Screens;

/// <summary>The art list screen in a headless host, over arts placed in the owned-arts store.</summary>
[并行安全]
public sealed class 武功界面Tests : 框架测试场景
{
    public 武功界面Tests()
    {
        配置管理器.初始化全部配置();
        武功数据C.重置();
        资源管理器.instance.等级 = 30;
    }

    public override void Dispose()
    {
        武功数据C.重置();
        base.Dispose();
    }

    /// <summary>
    /// Takes the first art in the table with this grade (0 is 甲, 1 is 乙) and kind, which spares the
    /// tests fixed ids. First throws if the table has no such art.
    /// </summary>
    internal static int 首个(int 品质, 武功类别 类别) => 武功元数据字典.First(r => r.品质 == 品质 && r.武功类别 == (int)类别).ID;

    private 武功UIC 打开(params 武功运行Data[] 武功)
    {
        武功数据C.instance.拥有武功List = [.. 武功];
        // The store was filled by assignment, so the page is told through this flag that its data
        // changed.
        武功数据C.instance.数据已脏 = true;
        管理器.OpenUI("武功");
        Host.Step(3);
        return 武功UIC.instance ?? throw new InvalidOperationException("no art list");
    }

    private bool 显示着(string 路径) => Host.Find(路径) is { ActiveInHierarchy: true };

    [Fact]
    public void Grades_show_their_counts_and_rows_and_a_tab_clears_the_selection()
    {
        var 屏 = 打开(
            new 武功运行Data { Id = 首个(0, 武功类别.主动仙法), 唯一ID = 1, 武功等级 = 3 },
            new 武功运行Data { Id = 首个(1, 武功类别.主动仙法), 唯一ID = 2, 武功等级 = 1 },
            new 武功运行Data { Id = 首个(1, 武功类别.Buff仙法), 唯一ID = 3, 武功等级 = 2 });

        Assert.Equal("(1)", Host.Find("武功/页签栏/查看甲/T甲武功数量")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal("(2)", Host.Find("武功/页签栏/查看乙/T乙武功数量")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(1, 屏.行.显示行数);

        Host.Click("武功/武功列表/视口/内容/行0/操作");
        // The field holds the row index 0, while the art found through it has unique id 1.
        Assert.Equal(0, 屏.列表选中唯一ID);
        Assert.Equal(1L, 武功UIC.选中武功()!.唯一ID);
        Host.Click("武功/操作面板/框/关闭操作面板");
        Host.Click("武功/页签栏/查看甲");
        Assert.Equal(-1, 屏.列表选中唯一ID);
        Assert.Null(武功UIC.选中武功());

        Host.Click("武功/页签栏/查看乙");
        Host.Step();
        Assert.Equal((1, 武功UIC.乙数据源, 2), (屏.上次选中的筛选是, 屏.数据源编号, 屏.行.显示行数));
        Host.Click("武功/武功列表/视口/内容/行1/操作");
        Assert.Equal(1, 屏.列表选中唯一ID);
        // Either id is accepted, so the test does not depend on how the two 乙 arts are sorted.
        Assert.Contains(武功UIC.选中武功()!.唯一ID, new long[] { 2, 3 });
    }

    /// <summary>
    /// Both conditions are needed: a passive art of grade 甲 gets the button, while an active 甲 art
    /// and a passive 乙 art do not. Comprehension and decomposition are shown in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, 武功类别.Buff仙法, true)]
    [InlineData(0, 武功类别.主动仙法, false)]
    [InlineData(1, 武功类别.Buff仙法, false)]
    public void Refinement_is_offered_only_for_grade_甲_passive_arts(int 品质, 武功类别 类别, bool 精研)
    {
        var 屏 = 打开(new 武功运行Data { Id = 首个(品质, 类别), 唯一ID = 5, 武功等级 = 1 });
        if (品质 == 1)
        {
            Host.Click("武功/页签栏/查看乙");
            Host.Step();
        }

        Host.Click("武功/武功列表/视口/内容/行0/操作");

        Assert.True(显示着("武功/操作面板"));
        Assert.Equal((true, 精研, true), (显示着("武功/操作面板/框/武功参悟"), 显示着("武功/操作面板/框/武功精研"), 显示着("武功/操作面板/框/武功分解")));
        Assert.Equal(5L, 屏.选中武功_!.唯一ID);
    }

    [Fact]
    public void The_grade_survives_hiding_but_the_selection_does_not()
    {
        var 屏 = 打开(new 武功运行Data { Id = 首个(1, 武功类别.主动仙法), 唯一ID = 2 });
        Host.Click("武功/页签栏/查看乙");
        Host.Click("武功/武功列表/视口/内容/行0/操作");
        // Switching the object off and on hides and shows the same page instance, so what remains
        // afterwards is what the page itself keeps.
        屏.GameObject.SetActive(false);
        屏.GameObject.SetActive(true);
        Host.Step();

        Assert.Equal((1, -1), (屏.上次选中的筛选是, 屏.列表选中唯一ID));
    }
}
