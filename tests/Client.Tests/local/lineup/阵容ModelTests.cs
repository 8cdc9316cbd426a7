/*
 * Checks where disciples of one to four cells may sit in the grid lineup, and what seating does to
 * experience, bonds and the choice list. The lineup, disciples and bonds live in singletons, so
 * the constructor resets them and adds five disciples by id, and Dispose resets them again. The
 * tests seat through M, read a row back as ids with 行, then look at the disciple and bond models
 * for the effects.
 */
using Client.Local.Disciples;
using Client.Local.Lineup;

namespace Client.Tests.Local;

/// <summary>The local grid lineup: placement on the two rows, seated ids, shared experience, choice rows.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 阵容ModelTests : IDisposable
{
    // Definition ids by the cells they take.
    private const int 一格 = 1021, 一格乙 = 1019, 两格 = 1034, 三格 = 1031, 四格 = 1066;

    public 阵容ModelTests()
    {
        客户端状态.全部重置();
        foreach (var id in new[] { 一格, 一格乙, 两格, 三格, 四格 })
        {
            弟子Model.instance.add弟子(id);
        }
    }

    public void Dispose() => 客户端状态.全部重置();

    private static 阵容Model M => 阵容Model.instance;

    /// <summary>
    /// An empty cell reads as -1 and a wide disciple repeats its id in each cell it covers, so 三格
    /// started at cell 1 reads [-1, 1031, 1031, 1031].
    /// </summary>
    private static int[] 行(阵容Model.阵容data[] r) => [.. r.Select(c => c.id)];

    public static TheoryData<int[], int, int, bool, int[]> 放置 => new()
    {
        // (already in the row from cell 0, one id per cell or -1), the disciple, start, accepted, row after
        { [-1, -1, -1, -1], 三格, 2, false, [-1, -1, -1, -1] },
        { [-1, -1, -1, -1], 三格, 1, true, [-1, 三格, 三格, 三格] },
        { [-1, -1, -1, -1], 三格, 0, true, [三格, 三格, 三格, -1] },
        { [-1, -1, -1, -1], 四格, 0, true, [四格, 四格, 四格, 四格] },
        { [-1, -1, -1, -1], 四格, 1, false, [-1, -1, -1, -1] },
        { [-1, -1, 一格, -1], 两格, 1, false, [-1, -1, 一格, -1] },
        { [-1, -1, 一格, -1], 两格, 0, true, [两格, 两格, 一格, -1] },
        { [一格, -1, -1, -1], 一格乙, 0, false, [一格, -1, -1, -1] },
        { [一格, -1, -1, -1], 一格乙, 3, true, [一格, -1, -1, 一格乙] },
        { [-1, -1, -1, -1], 4242, 0, false, [-1, -1, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(放置))]
    public void Placement_needs_the_whole_run_empty_and_inside_the_row(int[] 先, int id, int 起, bool 成, int[] 后)
    {
        // Seats the earlier ids cell by cell. This suits the one-cell ids in the data; a wider id
        // would be tried again at its second cell and refused.
        for (var i = 0; i < 先.Length; i++)
        {
            if (先[i] != -1)
            {
                Assert.True(M.上阵(先[i], i, M.后排阵容));
            }
        }

        Assert.Equal(成, M.上阵(id, 起, M.后排阵容));

        Assert.Equal(后, 行(M.后排阵容));
        Assert.Equal([-1, -1, -1, -1], 行(M.前排阵容));
        // 4242 was not added, so the lookup must still give an object, and one that is not seated.
        Assert.Equal(成, 弟子Model.instance.getId获取当前已有弟子(id).上阵情况 == 上阵情况.已上阵);
    }

    [Fact]
    public void A_disciple_is_seated_once()
    {
        Assert.True(M.上阵(一格, 0, M.前排阵容));
        Assert.False(M.上阵(一格, 1, M.前排阵容));
        Assert.False(M.上阵(一格, 0, M.后排阵容));
        Assert.Equal([一格], M.返回上阵弟子idList());
    }

    [Fact]
    public void An_empty_lineup_has_nobody_and_gives_nothing()
    {
        Assert.False(M.is阵容是否有弟子());
        Assert.Empty(M.返回上阵弟子idList());
        Assert.False(M.返回是否可发送关闭其它阵容选择());
        M.阵容给弟子经验值(100);
        Assert.All(弟子Model.instance.弟子List, d => Assert.Equal(0, d.总经验值));
    }

    [Fact]
    public void Seated_ids_run_front_row_first_and_all_share_the_whole_experience()
    {
        // 两格 covers cells 0 and 1, so 一格 starts at 2. The list below names a disciple once,
        // however many cells it covers.
        M.上阵(两格, 0, M.前排阵容);
        M.上阵(一格, 2, M.前排阵容);
        M.上阵(三格, 0, M.后排阵容);

        Assert.Equal([两格, 一格, 三格], M.返回上阵弟子idList());
        Assert.True(M.返回是否可发送关闭其它阵容选择());
        Assert.True(M.判断齐上阵是否满足条件([三格, 一格]));
        Assert.False(M.判断齐上阵是否满足条件([四格]));

        // The 250 is not split by three: the seated disciples all reach level 3, while the
        // unseated 四格 stays at 1.
        M.阵容给弟子经验值(250);

        Assert.Equal([3, 3, 3], M.返回弟子当前等级List());
        Assert.Equal(1, 弟子Model.instance.get弟子等级(四格));
    }

    [Fact]
    public void Unseating_empties_its_cells_offers_it_again_and_drops_its_bonds()
    {
        M.上阵(四格, 0, M.前排阵容);
        Assert.True(缘分Model.instance.dic阵容缘分.ContainsKey(四格));
        Assert.Empty(阵容Model.返回阵容选择List(4));

        M.下阵(四格);

        Assert.Equal([-1, -1, -1, -1], 行(M.前排阵容));
        Assert.Equal([四格], 阵容Model.返回阵容选择List(4).Select(r => r.id));
        Assert.False(缘分Model.instance.dic阵容缘分.ContainsKey(四格));
    }

    [Fact]
    public void A_back_row_seating_completes_a_fielded_together_bond()
    {
        // 仪琳's bond with 田伯光 counts only while both are seated.
        弟子Model.instance.add弟子(1074);
        弟子Model.instance.add弟子(1083);
        M.上阵(1074, 0, M.前排阵容);
        M.上阵(1083, 0, M.后排阵容);

        Assert.True(缘分Model.instance.返回是否满足缘分(1074, 20000));
    }

    [Fact]
    public void Choice_rows_show_name_grade_and_level_of_the_unseated()
    {
        弟子Model.instance.add弟子(1011);
        M.上阵(1011, 0, M.前排阵容);
        // Marks 两格 as chosen, which puts the selected background at icon 0 of its row.
        弟子Model.instance.更改弟子阵容点击选择(两格);

        var rows = 阵容Model.返回阵容选择List(2);

        var r = Assert.Single(rows);
        Assert.Equal(两格, r.id);
        Assert.Equal(["郭靖", "(甲)", "1级"], r.字段!);
        Assert.Same(M.Sprite选中背景, r.icon![0]);
        // the disciple's own face on its grade's frame
        Assert.Same(Client.Framework.Kit.头像.弟子(两格, 120), r.icon[2]);
    }
}
