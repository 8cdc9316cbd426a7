
/*
 * Pins the outer and secret-room boards of the dragon vein and what the ids in their cells stand
 * for. Sample rows are compared whole, then placement rules are checked over both tables, read
 * directly from 龙脉布局数据. The remaining tests go through 龙脉Config, which turns an id into texts or a
 * reward and a layout number into a row. Its maps are static, so the test that fills them resets
 * them afterwards.
 */
using Rules.Events;

namespace Rules.Tests.Events;

/// <summary>The dragon vein's boards: the layouts both sides read, their make-up, and the texts a cell shows.</summary>
public sealed class 龙脉ConfigTests
{
    private static readonly byte[][] 外层 = 龙脉布局数据.外层;
    private static readonly byte[][] 密室 = 龙脉布局数据.密室;

    /// <summary>
    /// The bool picks the table, true for the rooms, and the int picks the row. Outer row 6 has its
    /// 2 at cell 1 instead of 11, and row 40 is one of the two rows holding a 15.
    /// </summary>
    public static TheoryData<bool, int, byte[]> 给定布局 => new()
    {
        { false, 0, [0, 3, 6, 11, 12, 4, 1, 12, 5, 7, 4, 2, 7, 10, 8, 5, 9, 4, 6, 4] },
        { false, 1, [0, 7, 6, 10, 3, 13, 1, 6, 8, 9, 3, 2, 13, 9, 8, 7, 3, 6, 9, 12] },
        { false, 6, [0, 2, 12, 11, 13, 13, 1, 7, 13, 3, 7, 9, 7, 9, 10, 3, 4, 9, 11, 13] },
        { false, 40, [0, 13, 15, 13, 13, 6, 1, 8, 10, 6, 12, 2, 11, 8, 4, 7, 10, 11, 5, 4] },
        { false, 99, [0, 5, 13, 3, 13, 6, 1, 13, 11, 3, 7, 2, 12, 4, 6, 6, 10, 3, 12, 12] },
        { true, 0, [18, 16, 12, 16, 14, 12, 18, 16, 12, 13, 16, 2, 15, 17, 15, 17, 13, 15, 13, 15] },
        { true, 1, [18, 12, 13, 15, 17, 13, 18, 12, 12, 12, 13, 2, 12, 13, 14, 13, 13, 15, 17, 14] },
        { true, 99, [18, 17, 16, 17, 14, 16, 18, 12, 17, 16, 16, 2, 12, 15, 12, 16, 13, 16, 16, 17] },
    };

    [Theory]
    [MemberData(nameof(给定布局))]
    public void The_fixed_layouts_are_as_given(bool 是密室, int 编号, byte[] 格)
    {
        Assert.Equal(格, (是密室 ? 密室 : 外层)[编号]);
    }

    [Fact]
    public void Each_table_holds_100_layouts_of_20_cells()
    {
        Assert.Equal(100, 外层.Length);
        Assert.Equal(100, 密室.Length);
        Assert.All(外层.Concat(密室), 行 => Assert.Equal(20, 行.Length));
    }

    [Fact]
    public void Outer_layouts_keep_the_tokens_the_triple_and_the_ordinary_rewards_in_their_places()
    {
        for (var n = 0; n < 外层.Length; n++)
        {
            var 行 = 外层[n];
            Assert.Equal(0, 行[0]);
            Assert.Equal(1, 行[6]);
            var 三倍格 = n == 6 ? 1 : 11;
            Assert.Equal(2, 行[三倍格]);
            for (var k = 1; k < 20; k++)
            {
                if (k is 6 || k == 三倍格)
                {
                    continue;
                }

                // A second 0, 1 or 2 fails here, as do 14 and 16 to 18, which outer boards never
                // hold.
                Assert.True(行[k] is >= 3 and <= 13 or 15, $"outer {n} cell {k} holds {行[k]}");
            }
        }

        Assert.Equal(9, 外层[6][11]);
        Assert.Equal([40, 47], Enumerable.Range(0, 100).Where(n => 外层[n].Contains((byte)15)));
        Assert.All(new[] { 40, 47 }, n => Assert.Single(外层[n], id => id == 15));
        // Two neighbouring rows are equal, so layouts must not be assumed distinct.
        Assert.Equal(外层[92], 外层[93]);
    }

    [Fact]
    public void Room_layouts_hold_the_room_tokens_the_triple_and_only_the_rich_rewards()
    {
        foreach (var 行 in 密室)
        {
            Assert.Equal(18, 行[0]);
            Assert.Equal(18, 行[6]);
            Assert.Equal(2, 行[11]);
            // The filter goes by position, not by id, so a stray 18 or 2 in another cell still
            // fails the range.
            Assert.All(行.Where((_, k) => k is not (0 or 6 or 11)), id => Assert.InRange(id, (byte)12, (byte)17));
        }
    }

    /// <summary>
    /// Id 2 has a name but an empty count, whereas ids past 18 give null for both.
    /// </summary>
    [Theory]
    [InlineData(0, "神王令箭", "╳2")]
    [InlineData(2, "╳3", "")]
    [InlineData(14, "玄石", "╳300000")]
    [InlineData(18, "神王秘令", "╳1")]
    [InlineData(19, null, null)]
    [InlineData(255, null, null)]
    public void A_cell_shows_its_name_and_count_text(byte id, string? 名, string? 数)
    {
        Assert.Equal(new[] { 名, 数 }, 龙脉Config.通过编号获取奖励和数量(id).AsEnumerable());
    }

    [Fact]
    public void The_count_sign_is_the_box_drawings_diagonal_cross()
    {
        Assert.Equal('\u2573', 龙脉Config.通过编号获取奖励和数量(1)[1]![0]);
    }

    [Fact]
    public void A_layout_number_outside_the_table_draws_a_blank_board()
    {
        try
        {
            // Reset first, so maps filled earlier cannot affect the counts; the finally block
            // resets again even when an assertion fails.
            龙脉Config.重置();
            龙脉Config.奇遇_龙脉初始化();
            Assert.Equal(100, 龙脉Config.龙脉地图字典.Count);
            Assert.Equal(100, 龙脉Config.密室地图字典.Count);
            Assert.Equal(外层[6], 龙脉Config.外层布局(6));
            foreach (var 编号 in new[] { -1, 100, 255 })
            {
                // Out-of-range numbers must not throw: they return a row whose ids have neither
                // name nor count, which shows as blank cells.
                Assert.All(龙脉Config.外层布局(编号), id => Assert.All(龙脉Config.通过编号获取奖励和数量(id), Assert.Null));
                Assert.All(龙脉Config.密室布局(编号), id => Assert.All(龙脉Config.通过编号获取奖励和数量(id), Assert.Null));
            }
        }
        finally
        {
            龙脉Config.重置();
        }
    }

    [Fact]
    public void The_triple_multiplies_nothing_by_itself_and_tokens_are_no_reward_triples()
    {
        // Id 2 carries only the multiplier flag, with zero tokens and no reward.
        Assert.Equal(new 龙脉格奖励(0, 0, true, null), 龙脉Config.格奖励(2));
        // The token amounts match the texts shown for these cells: ╳2 for id 0 and ╳1 for id 18.
        Assert.Equal(2, 龙脉Config.格奖励(0).令箭);
        Assert.Equal(1, 龙脉Config.格奖励(18).密令);
        Assert.Null(龙脉Config.格奖励(18).奖励);
        var 包 = 龙脉Config.格奖励(15).奖励!;
        Assert.Equal((0, 57, 1), (包.奖励类型, 包.奖励id, 包.奖励num));
    }
}
