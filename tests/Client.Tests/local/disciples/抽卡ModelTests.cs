/*
 * Tests the tavern's draw rules on 抽卡Model objects whose pools are replaced by tiny lists, so that
 * an outcome is either certain or a plain ratio. The model keeps the results of the current batch
 * in its own lists, while disciples and souls won go to the shared 弟子Model. That shared state, the
 * roll source and, in one test, the device clock are put back afterwards. Ratios are checked over
 * many seeded draws with a tolerance.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Player;

namespace Client.Tests.Local;

/// <summary>The local tavern's draws on a seeded roll source.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 抽卡ModelTests : IDisposable
{
    public 抽卡ModelTests()
    {
        客户端状态.全部重置();
        普通随机.设置种子(11);
    }

    public void Dispose()
    {
        普通随机.重置();
        客户端状态.全部重置();
    }

    /// <summary>
    /// A null pool keeps the model's own list, while an empty one really replaces it. The weights
    /// are corrected last, because the correction has to see the lists put in.
    /// </summary>
    private static 抽卡Model 模型(List<酒馆抽卡data>? 首 = null, List<酒馆抽卡data>? 甲 = null, List<酒馆抽卡data>? 乙 = null)
    {
        var m = new 抽卡Model();
        if (首 != null)
        {
            m.首抽弟子List = 首;
        }

        if (甲 != null)
        {
            m.酒馆抽卡甲弟子List = 甲;
        }

        if (乙 != null)
        {
            m.酒馆抽卡乙弟子List = 乙;
        }

        m.修正权重();
        return m;
    }

    [Fact]
    public void The_first_draw_comes_from_the_first_pool_then_the_better_pool_three_times_in_ten()
    {
        var m = 模型([new(1083, 1)], [new(1021, 1)], [new(1019, 1)]);

        m.抽卡一次();
        Assert.Equal([1083], m.抽中弟子列表);
        Assert.True(m.是否首抽过);

        var 甲 = 0;
        const int 次 = 2000;
        for (var i = 0; i < 次; i++)
        {
            // Without clearing, a hit from an earlier draw would still be found and be counted
            // again in this round.
            m.清除该次抽卡列表();
            m.抽卡一次();
            // The first 1021 arrives as a new disciple and later ones as souls, so both results
            // count as a draw from the better pool.
            甲 += m.抽中魂魄Dic.ContainsKey(1021) || m.抽中弟子列表.Contains(1021) ? 1 : 0;
        }

        Assert.InRange(甲 / (double)次, 0.27, 0.33);
    }

    [Fact]
    public void A_weight_of_zero_draws_as_five_and_a_duplicate_gives_thirty_souls()
    {
        var m = 模型([new(1021, 0), new(1034, 5)]);
        Assert.Equal([5, 5], m.首抽弟子List.Select(e => e.权重));

        var 次数 = new Dictionary<int, int>();
        for (var i = 0; i < 1000; i++)
        {
            var id = 抽卡Model.根据权重返回抽中弟子id(m.首抽弟子List);
            次数[id] = 次数.GetValueOrDefault(id) + 1;
        }

        // After the correction both weights are 5, so about 500 of 1000 are expected; an
        // uncorrected 0 would practically keep 1021 out.
        Assert.InRange(次数[1021], 430, 570);

        弟子Model.instance.add弟子(1021);
        m.是否首抽过 = true;
        // With the first draw marked as done and both pools holding just the owned 1021, the rolls
        // cannot matter: ten duplicates of 30 souls make 300.
        m.酒馆抽卡甲弟子List = m.酒馆抽卡乙弟子List = [new(1021, 1)];
        m.抽卡十次();
        Assert.Empty(m.抽中弟子列表);
        Assert.Equal(300, m.抽中魂魄Dic[1021]);
        Assert.Equal(300, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数);
    }

    [Fact]
    public void A_disciple_drawn_twice_in_ten_is_new_once_and_souls_after()
    {
        var m = 模型([new(1034, 1)], [new(1034, 1)], [new(1034, 1)]);

        m.抽卡十次();

        Assert.Equal([1034], m.抽中弟子列表);
        // One draw brings the disciple and the other nine bring 30 souls each: 9 × 30 = 270.
        Assert.Equal(270, m.抽中魂魄Dic[1034]);
    }

    [Fact]
    public void An_empty_pool_refuses_the_draw_and_adds_nobody()
    {
        var m = 模型([], [], []);

        // The activity id is passed on purpose: a refused draw must not hand out activity souls or
        // use up the first draw either.
        Assert.False(m.抽卡一次([1050]));
        Assert.Equal(0, m.抽卡十次());

        Assert.Empty(弟子Model.instance.弟子List);
        Assert.False(m.是否首抽过);
        Assert.Empty(m.活动魂魄Dic);
    }

    [Fact]
    public void Ten_draws_with_two_activity_disciples_give_ten_soul_counts_to_each()
    {
        var m = 模型([new(1021, 1)], [new(1034, 1)], [new(1019, 1)]);

        m.抽卡十次([1050, 1053]);

        foreach (var id in new[] { 1050, 1053 })
        {
            // Ten draws giving 1 to 5 souls apiece lie between 10 and 50. The pools contain
            // neither activity id, so the stack must equal the tally.
            Assert.InRange(m.活动魂魄Dic[id], 10, 50);
            Assert.Equal(m.活动魂魄Dic[id], 弟子Model.instance.getId获取当前已有魂魄(id).魂魄数);
        }
    }

    /// <summary>
    /// The number reads as the activity turns counted up to that day, and the turns walk round the
    /// list. With three entries turn 4 is entry 1 again and turn 5 is entry 2. Wednesday uses two
    /// turns: 5 and 6 give entries 2 and 3.
    /// </summary>
    public static TheoryData<int[], DayOfWeek, int, int[]?> 轮换 => new()
    {
        { [1, 2, 3], DayOfWeek.Friday, 4, [1] },
        { [1, 2, 3], DayOfWeek.Monday, 5, [2] },
        { [1, 2, 3], DayOfWeek.Wednesday, 6, [2, 3] },
        // p = 1 on a Wednesday wraps: the last entry, then the first.
        { [1, 2, 3], DayOfWeek.Wednesday, 4, [3, 1] },
        { [1, 2, 3], DayOfWeek.Tuesday, 4, null },
        { [1, 2, 3], DayOfWeek.Sunday, 6, null },
        // An empty rotation has no list on any day (no division by zero).
        { [], DayOfWeek.Friday, 4, null },
        { [], DayOfWeek.Wednesday, 6, null },
    };

    [Theory]
    [MemberData(nameof(轮换))]
    public void The_activity_rotation_by_weekday(int[] 活动, DayOfWeek 星期, int D, int[]? 期望)
    {
        var m = 模型();
        m.活动弟子id = [.. 活动];

        Assert.Equal(期望, m.活动弟子idList(星期, D)?.ToArray());
    }

    [Fact]
    public void Todays_list_counts_the_activity_days_on_the_device_clock()
    {
        // 2023-01-01 is a Sunday; by Friday 6 January: Monday, Wednesday twice, Friday = 4.
        设备时钟.设置时钟(() => new DateTime(2023, 1, 6, 12, 0, 0));
        try
        {
            var m = 模型();
            m.活动弟子id = [7, 8, 9];
            Assert.Equal([7], m.get今天的活动弟子idList());
            Assert.True(m.判断今日是否活动日(设备时钟.现在));
        }
        finally
        {
            // Done in finally, so a failed assertion cannot leave the fixed date to later tests.
            设备时钟.设置时钟(null);
        }
    }

    /// <summary>
    /// A draw costs 300 ingots, so ten need 3000 and 2999 is refused.
    /// </summary>
    [Theory]
    [InlineData(2999, 10, false)]
    [InlineData(3000, 10, true)]
    [InlineData(300, 1, true)]
    public void The_ingot_check_covers_the_count_of_draws(int 元宝, int 次数, bool 够)
    {
        资源管理器.instance.元宝 = 元宝;
        Assert.Equal(够, 模型().判断元宝是否满足抽卡要求(次数));
    }
}
