/*
 * Checks the roster singleton 弟子Model directly, without a screen: levelling, effective stats, soul
 * stacks, equipment and art slots, and the temporary lists for tendon items and training pairs.
 * The model and its neighbours for equipment and bonds are process-wide, so state is reset both
 * before and after a test and the class joins a shared collection. Most tests put a disciple on
 * the roster with 加, change the returned record or call the model, and then read the same record
 * again.
 */
using Client.Local.Disciples;
using Client.Local.Equipment;

namespace Client.Tests.Local;

/// <summary>The local roster: experience and levels, stats, souls, slots and the scratch lists.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 弟子ModelTests : IDisposable
{
    public 弟子ModelTests() => 客户端状态.全部重置();

    public void Dispose() => 客户端状态.全部重置();

    /// <summary>
    /// Returns the record the roster itself holds, so a test that writes to its fields changes what
    /// the model computes with.
    /// </summary>
    private static 弟子Data 加(int id)
    {
        弟子Model.instance.add弟子(id);
        return 弟子Model.instance.getId获取当前已有弟子(id);
    }

    [Fact]
    public void The_level_curve_exists_before_anything_builds_it()
    {
        // With the curve removed, the reset alone has to bring it back; otherwise the lookups
        // below would meet null.
        弟子Model.instance.等级升级经验 = null!;
        客户端状态.全部重置();

        Assert.Equal(100, 弟子Model.instance.根据等级返回当前Max_经验(1));
        Assert.Equal(6000, 弟子Model.instance.get弟子Data(1021).max_经验);
    }

    /// <summary>
    /// Each level here costs 100: 250 pays for two and leaves 50 at level 3, exactly 100 pays for
    /// one and leaves 0, and 99 pays for none.
    /// </summary>
    [Theory]
    [InlineData(250, 3, 50, 2)]
    [InlineData(100, 2, 0, 1)]
    [InlineData(99, 1, 99, 0)]
    [InlineData(0, 1, 0, 0)]
    public void Experience_raises_levels_while_it_covers_the_curve(int exp, int 等级, int 剩余, int 升级)
    {
        var d = 加(1021);
        Assert.Equal(100, d.max_经验);

        弟子Model.instance.add弟子经验值(1021, exp);

        Assert.Equal((等级, 剩余, 100, exp), (d.等级, d.Now_经验, d.max_经验, d.总经验值));
        // A level adds 22 health and 15 potential, so 250 experience gives 80 + 44 = 124 health
        // and 30 potential.
        Assert.Equal(80f + (升级 * 22.0f), d.Hp总, 3);
        Assert.Equal(15 * 升级, d.潜力值);
        var r = 弟子Model.instance.get弟子升级记录(1021);
        Assert.Equal((升级, 升级 > 0), (r.一次升几级, r.是否升级));
    }

    [Fact]
    public void Experience_stops_at_level_300()
    {
        var d = 加(1021);

        弟子Model.instance.add弟子经验值(1021, 40_000);
        // The total already stands at 40,000, so a plain int sum would wrap to a negative number.
        // It has to stop at int.MaxValue while the level stays at 300.
        弟子Model.instance.add弟子经验值(1021, int.MaxValue);

        Assert.Equal(300, d.等级);
        Assert.InRange(d.Now_经验, 0, d.max_经验);
        Assert.Equal(100, d.max_经验);
        Assert.Equal(int.MaxValue, d.总经验值);
    }

    [Fact]
    public void Experience_for_a_disciple_not_owned_changes_and_records_nothing()
    {
        弟子Model.instance.add弟子经验值(1021, 500);

        Assert.Empty(弟子Model.instance.弟子List);
        Assert.Empty(弟子Model.instance.记录升级);
        Assert.Equal((0, false), (弟子Model.instance.get弟子升级记录(1021).一次升几级, 弟子Model.instance.get弟子升级记录(1021).是否升级));
    }

    [Fact]
    public void Reaching_level_20_and_a_breakthrough_unlocks_the_first_tendon_stage()
    {
        var d = 加(1021);
        d.突破等级 = 1;
        // The breakthrough alone is not enough at level 1, so the stage stays locked after this
        // update.
        弟子Model.instance.更新当前易筋领悟状态(1021, 易筋更新枚举.弟子突破等级, 1);
        Assert.Equal(易筋满足枚举.未领悟, d.弟子易筋数据[0].易筋修炼情况);

        // 19 levels at 100 each lead from 1 to 20. No update call follows, so gaining experience
        // must itself re-check the tendon stages.
        弟子Model.instance.add弟子经验值(1021, 1900);

        Assert.Equal(20, d.等级);
        Assert.Equal(易筋满足枚举.领悟, d.弟子易筋数据[0].易筋修炼情况);
        Assert.Equal(易筋满足枚举.未领悟, d.弟子易筋数据[1].易筋修炼情况);
        Assert.True(弟子Model.更新领悟状态(new 易筋data()));
    }

    /// <summary>
    /// The rows for 9 and 10 pin the jump between them: one more level lifts the bonus from 900 to
    /// 2,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(9, 900f)]
    [InlineData(10, 2000f)]
    [InlineData(25, 4500f)]
    public void The_fate_health_bonus(int 仙缘等级, float 血)
    {
        Assert.Equal(血, 弟子Model.计算弟子仙缘增加血量(new 弟子Data { 仙缘等级 = 仙缘等级 }));
    }

    [Fact]
    public void Effective_stats_add_worn_equipment_bonds_and_fate()
    {
        var d = 加(1021);
        Assert.Equal(d.Atk总, 弟子Model.instance.计算弟子攻击力(1021));

        // At level 3 the weapon counts for 14, its initial 10 plus 2 for each of the two levels
        // above the first.
        装备管理器.instance.拥有装备List.Add(new 装备运行Data { Id = 1020000, 唯一ID = 7, 主属性 = 装备品种.武器, 装备弟子id = 1021, atk_初始 = 10, each_atk = 2, 等级 = 3 });
        d.武器唯一ID = 7;
        d.仙缘等级 = 10;
        // The bond has to be registered before it can be evaluated, and the weapon must be worn by
        // then, since the unlock is checked for equipment.
        缘分Model.instance.add缘分(1021, d.缘分id);
        缘分Model.instance.装备判断缘分是否解锁(1021, 缘分解锁类型.装备);

        // The bond's 26 percent applies to the base attack alone, not to base plus weapon: 30 + 14
        // + 7.8 = 51.8.
        Assert.Equal(30f + 14f + (30f * 0.26f), 弟子Model.instance.计算弟子攻击力(1021), 3);
        Assert.Equal(80f + 2000f, 弟子Model.instance.计算弟子血量(1021), 3);
        Assert.Equal(0f, 装备管理器.instance.get装备总atk(-1));
    }

    /// <summary>
    /// Attack drops its fraction, 5 + 12.7 = 17.7 becoming 17, while piercing keeps 0.25. The
    /// negative rows would all end below zero and stop at 0.
    /// </summary>
    [Theory]
    [InlineData(增加属性枚举.ATK, 12.7f, 5f, 17f)]
    [InlineData(增加属性枚举.攻击透击, 0.25f, 0f, 0.25f)]
    [InlineData(增加属性枚举.破招, -1000f, 5f, 0f)]
    [InlineData(增加属性枚举.潜力值, -20f, 15f, 0f)]
    [InlineData(增加属性枚举.Hp, -500f, 80f, 0f)]
    public void Adding_to_a_stat_truncates_where_the_field_is_whole_and_never_goes_below_zero(增加属性枚举 属性, float 增量, float 原, float 结果)
    {
        var d = 加(1021);
        // The reader is a closure, so it fetches the field after the change and not the value it
        // had here.
        Func<float> 读 = 属性 switch
        {
            增加属性枚举.ATK => () => d.Atk总,
            增加属性枚举.攻击透击 => () => d.攻击透击,
            增加属性枚举.破招 => () => d.破招,
            增加属性枚举.潜力值 => () => d.潜力值,
            _ => () => d.Hp总,
        };
        // Only these three take the row's starting value; health and piercing start from what a
        // new disciple has.
        d.Atk总 = 原;
        d.破招 = (int)原;
        d.潜力值 = (int)原;

        弟子Model.instance.add弟子属性(1021, 属性, 增量);

        Assert.Equal(结果, 读(), 4);
    }

    [Fact]
    public void Souls_gather_in_one_stack_per_id_and_follow_the_recruit_state()
    {
        弟子Model.instance.add弟子魂魄(1021, 20);
        Assert.Equal(招募情况.未达标, 弟子Model.instance.getId获取当前已有魂魄(1021).招募情况);
        弟子Model.instance.add弟子魂魄(1021, 10);
        // The same stack object is followed to the end of the test, so its state shows what the
        // later calls do to the stored entry.
        var s = Assert.Single(弟子Model.instance.弟子魂魄List);
        Assert.Equal((30, 招募情况.可招募, "黄蓉"), (s.魂魄数, s.招募情况, s.名字));

        弟子Model.instance.add弟子(1021);
        弟子Model.instance.刷新魂魄招募数据();
        Assert.Equal(招募情况.已招募, s.招募情况);

        // Asking for one more than the stack holds must take nothing; spending exactly all 30
        // removes the stack instead of leaving an empty one.
        Assert.False(弟子Model.instance.useid当前已有魂魄(1021, 31));
        Assert.Equal(30, s.魂魄数);
        Assert.True(弟子Model.instance.useid当前已有魂魄(1021, 30));
        Assert.Empty(弟子Model.instance.弟子魂魄List);
        Assert.False(弟子Model.instance.useid当前已有魂魄(1021, 1));
    }

    [Fact]
    public void Souls_of_an_id_without_a_definition_keep_that_id_in_one_stack()
    {
        弟子Model.instance.add测试魂魄();
        弟子Model.instance.add测试魂魄();

        // Two calls must end in two stacks, not four, with the ids kept although no definition
        // exists for them.
        Assert.Equal([(10006, 4), (10007, 10)], 弟子Model.instance.弟子魂魄List.Select(s => (s.id, s.魂魄数)));
        Assert.Equal(10006, 弟子Model.instance.getId获取当前已有魂魄("10006").id);
        // Text that is no number yields the blank record with id 0 rather than an exception.
        Assert.Equal(0, 弟子Model.instance.getId获取当前已有魂魄("十").id);
    }

    [Fact]
    public void Lookups_answer_blank_records_the_store_does_not_keep()
    {
        // The write goes to a blank record made for the answer, so the roster stays empty and the
        // level query still says -1.
        弟子Model.instance.getId获取当前已有弟子(1021).等级 = 50;

        Assert.Empty(弟子Model.instance.弟子List);
        Assert.Equal((-1, -1, string.Empty), (弟子Model.instance.get弟子等级(1021), 弟子Model.instance.get弟子格子数量(1021), 弟子Model.instance.get弟子经验显示(1021)));
        加(1021);
        Assert.Equal("0/100", 弟子Model.instance.get弟子经验显示(1021));
        Assert.Same(弟子Model.instance.getId获取当前已有弟子(1021), 弟子Model.instance.getId获取当前已有弟子("1021"));
    }

    [Fact]
    public void Unbinding_equipment_and_arts_empties_only_the_first_place_holding_it()
    {
        var a = 加(1021);
        var b = 加(1023);
        // Both disciples hold the same ids, in different places, to show that the search ends at
        // the first holder in roster order. Its id is returned, or -1 if nobody holds the piece,
        // and an emptied slot reads -1.
        a.衣服唯一ID = 5;
        b.武器唯一ID = 5;
        a.武功槽位id[2] = 8;
        b.武功槽位id[0] = 8;

        Assert.Equal(-1, 弟子Model.instance.判断装备是否装备弟子并解绑(99));
        Assert.Equal(1021, 弟子Model.instance.判断装备是否装备弟子并解绑(5));
        Assert.Equal((-1, 5), (a.衣服唯一ID, b.武器唯一ID));
        Assert.Equal(1021, 弟子Model.instance.判断武功是否装备弟子并解绑(8));
        Assert.Equal([-1, -1, -1], a.武功槽位id);
        Assert.Equal(8, b.武功槽位id[0]);
    }

    [Fact]
    public void A_piece_the_store_does_not_hold_counts_as_a_weapon()
    {
        加(1021);

        Assert.False(弟子Model.instance.判断该弟子是否穿戴装备(123, 1021));
        弟子Model.instance.根据装备唯一ID装备弟子(123, 1021);

        Assert.Equal(123, 弟子Model.instance.get穿戴武器唯一ID(1021));
        Assert.True(弟子Model.instance.判断该弟子是否穿戴装备(123, 1021));
        Assert.Equal(123, 弟子Model.instance.返回当前弟子穿戴装备的唯一ID(123, 1021));
    }

    [Fact]
    public void Laid_tendon_items_sum_their_progress_and_leave_when_taken_away()
    {
        弟子Model.instance.Add易筋添加道具(1001, 2);
        弟子Model.instance.Add易筋添加道具(1001, 1);
        弟子Model.instance.Add易筋添加道具(77, 4);
        // The two additions of 1001 merge into three pieces, which together with four of 77 make
        // 15.
        Assert.Equal(15, 弟子Model.instance.get易筋道具经验加成());

        // Taking five from the three laid down drops the entry instead of leaving -2; the lookup
        // then answers with a count of 0.
        弟子Model.instance.del易筋添加道具(1001, 5);
        Assert.Equal(0, 弟子Model.instance.getId易筋添加某道具(1001).总数量);
        Assert.Equal(77, Assert.Single(弟子Model.instance.get易筋添加道具()).id道具);
    }

    [Fact]
    public void Automatic_training_is_done_when_nothing_is_left_to_take()
    {
        var d = 加(1021);
        Assert.True(弟子Model.instance.判断当前是否培养完成(1021));

        var 对 = new 培养data { 增加属性 = 1, 减少属性 = 2 };
        弟子Model.instance.add当前属性(对);
        // An equal pair in a second object is stored as well, not merged. That is why clearing one
        // at the end leaves a single entry, while the lookup matches by the two numbers.
        弟子Model.instance.add当前属性(new 培养data { 增加属性 = 1, 减少属性 = 2 });
        Assert.True(弟子Model.instance.返回是否有当前属性(new 培养data { 增加属性 = 1, 减少属性 = 2 }));
        Assert.False(弟子Model.instance.判断当前是否培养完成(1021));

        // Training moves whole points, so an attack of 0.5 has nothing to take and the only chosen
        // direction is exhausted.
        d.Atk总 = 0.5f;
        Assert.True(弟子Model.instance.判断当前是否培养完成(1021));
        弟子Model.instance.自动培养清除当前属性(对);
        Assert.Single(弟子Model.instance.返回培养属性数据());
    }
}
