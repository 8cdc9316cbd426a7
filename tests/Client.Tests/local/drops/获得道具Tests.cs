/*
 * Checks the list of obtained items apart from the granting of them: recording a gain feeds the
 * page, while a separate call puts equipment into the store. The record tests read the merged list
 * and the rows built from it. The page tests open the real page, step the host so its layout
 * settles, and measure it against the list's contents.
 */
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Drops;
using Client.Local.Equipment;

namespace Client.Tests.Local;

/// <summary>The obtained-items record, its rows and grants, and its page.</summary>
[并行安全]
public sealed class 获得道具Tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own scene and an empty record.
    /// </summary>
    private readonly 本地测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Repeated_gains_of_one_id_merge_into_one_record_that_takes_the_last_kind()
    {
        获得道具Model.instance.add获得道具UI展示(1020000, 1, 通用奖励类型.武器);
        获得道具Model.instance.add获得道具UI展示(1020000, 1, 通用奖励类型.武器);
        获得道具Model.instance.add获得道具UI展示(5, 2, 通用奖励类型.包裹道具);
        // The same id under another kind still merges: 2 + 3 = 5, and the later kind replaces the
        // earlier.
        获得道具Model.instance.add获得道具UI展示(5, 3, 通用奖励类型.衣服);
        // A gain of zero still makes a record.
        获得道具Model.instance.add获得道具UI展示(7, 0, 通用奖励类型.包裹道具);

        Assert.Equal([(1020000, 2, 通用奖励类型.武器), (5, 5, 通用奖励类型.衣服), (7, 0, 通用奖励类型.包裹道具)],
            获得道具Model.instance.获得道具List.Select(g => (g.Id, g.数量, g.奖励类型)));
        var 行 = 获得道具Model.instance.返回获得道具List()[0];
        Assert.Equal(1020000, 行.id);
        Assert.Equal([掉落名字.装备名(1020000), null, "获得：╳2"], 行.字段!);
    }

    [Theory]
    [InlineData(1020000, 通用奖励类型.武器)]
    [InlineData(1020000, 通用奖励类型.饰品)]
    public void A_record_without_a_name_shows_the_tables_name_of_its_id(int id, 通用奖励类型 类型)
    {
        获得道具Model.instance.add获得道具UI展示(id, 1, 类型);
        // Makes sure the table has a name at all, so the next comparison cannot pass on two empty
        // strings.
        Assert.False(string.IsNullOrEmpty(掉落名字.装备名(id)));
        Assert.Equal(掉落名字.装备名(id), 获得道具Model.instance.返回获得道具List()[0].字段![0]);

        // A name set on the record takes precedence over the table's.
        获得道具Model.instance.获得道具List[0].名字 = "自带名";
        Assert.Equal("自带名", 获得道具Model.instance.返回获得道具List()[0].字段![0]);
    }

    /// <summary>
    /// Weapons and accessories arrive one piece per unit; a bag item adds no equipment, and neither
    /// does a count of zero.
    /// </summary>
    [Theory]
    [InlineData(通用奖励类型.武器, 3, 3)]
    [InlineData(通用奖励类型.饰品, 1, 1)]
    [InlineData(通用奖励类型.包裹道具, 3, 0)]
    [InlineData(通用奖励类型.衣服, 0, 0)]
    public void Granting_adds_equipment_kinds_to_the_local_store_only(通用奖励类型 类型, int 数量, int 件数)
    {
        获得道具Model.instance.add奖励添加到数据(1020000, 数量, 类型);
        Assert.Equal(件数, 装备管理器.instance.拥有装备List.Count(e => e.Id == 1020000));
    }

    [Fact]
    public void The_page_shows_the_list_each_time_it_opens_and_says_when_it_is_empty()
    {
        UIManager.instance!.OpenUI(获得列表布局.界面名);
        var 页 = UIManager.instance.UI已打开字典[获得列表布局.界面名];
        Assert.True(页.FindDeep("无道具")!.ActiveSelf);

        // Added while the page is open, then the page is closed and opened again, because opening
        // is what rebuilds the list.
        获得道具Model.instance.add获得道具UI展示(1020000, 2, 通用奖励类型.武器);
        页.GetComponent<获得列表objUIBase>()!.Dic可操控按钮[UIBase.返回按钮名].OnClick.Invoke();
        Assert.False(页.ActiveSelf);
        UIManager.instance.OpenUI(获得列表布局.界面名);
        _s.Host.Step();
        Assert.False(页.FindDeep("无道具")!.ActiveSelf);
        // Requires the text to be active in the hierarchy, so a hidden row does not satisfy the
        // check.
        Assert.Contains(页.GetComponentsInChildren<Engine.UI.Text>(), t => t.Value == "获得：╳2" && t.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)] // the empty state alone
    [InlineData(3)] // three rows: a short panel
    [InlineData(9)] // more than the list shows at once: it scrolls at its greatest height
    public void The_page_is_as_high_as_its_rows_or_its_empty_state_and_stays_inside_the_screen(int 行数)
    {
        for (var i = 0; i < 行数; i++)
        {
            // Different ids keep the records from merging, so the list has exactly as many rows as
            // asked for.
            获得道具Model.instance.add获得道具UI展示(1020000 + i, 1, 通用奖励类型.武器);
        }

        UIManager.instance!.OpenUI(获得列表布局.界面名);
        _s.Host.Step();
        var 页 = UIManager.instance.UI已打开字典[获得列表布局.界面名];
        var 框 = 页.Get("面板").Transform.WorldRect;
        var 屏 = 页.Transform.WorldRect;
        // Converts layout units to screen units, taking the panel as 640 units wide.
        var 比 = 框.Width / 640;
        var 列表 = 页.FindDeep("VSCR_获得道具列表")!.Transform.WorldRect;
        Assert.True(框.Y >= 屏.Y && 框.YMax <= 屏.YMax);
        Assert.True(列表.Y >= 框.Y && 列表.YMax <= 框.YMax);
        // Height follows the rows up to six: 3 rows count as 3, 9 count as 6, and none uses the
        // empty state's own height.
        var 内容高 = 行数 == 0 ? 获得列表布局.空高 : Math.Min(行数, 6) * 获得列表布局.行高;
        Assert.Equal(内容高 * 比, 列表.Height, 1);
        Assert.Equal((面板布局.内容上距 + 内容高 + 面板布局.内容下距) * 比, 框.Height, 1);
        if (行数 == 0)
        {
            // The empty notice must lie within the list area, with half a unit allowed for
            // rounding.
            var 空 = 页.FindDeep("无道具")!.Transform.WorldRect;
            Assert.True(空.Y >= 列表.Y - 0.5f && 空.YMax <= 列表.YMax + 0.5f, $"{空} leaves {列表}");
        }
    }
}
