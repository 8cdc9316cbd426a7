/*
 * Pins the local definition tables by looking records up by id and comparing them with literal
 * values, inside the tables and just outside them. A miss is answered with a blank record, not
 * null, and several tests mutate one result to show that a second lookup is built separately. The
 * bond tests add state: they register seated disciples in 缘分Model, run a judging pass, and then
 * read which bonds hold and what they add. Since that state lives in singletons, the client state
 * is reset before and after each test.
 */
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Equipment;

namespace Client.Tests.Local;

/// <summary>The local tables: disciple definitions, souls, tendon stages, familiarity, bonds and chapters.</summary>
[并行安全]
public sealed class 本地数据Tests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this reset runs before each
    /// one and Dispose after it. Without the pair, disciples seated or pieces owned in one test
    /// could satisfy bonds in another.
    /// </summary>
    public 本地数据Tests() => 客户端状态.全部重置();

    public void Dispose() => 客户端状态.全部重置();

    [Theory]
    [InlineData(103)]
    [InlineData(1005)]
    [InlineData(1008)]
    [InlineData(2001)]
    [InlineData(10127)]
    [InlineData(0)]
    [InlineData(-7)]
    public void An_id_outside_the_table_gives_a_blank_record_with_id_minus_one(int id)
    {
        var d = 弟子Model.instance.get弟子Data(id);

        // The id of -1 is what marks a miss, since the record itself is usable: one cell, tendon
        // stages 100 to 107, and three art slots and three equipment ids that all hold -1 for
        // empty.
        Assert.Equal(-1, d.id);
        Assert.Null(d.名字);
        Assert.Null(d.List弟子icon);
        Assert.Empty(d.缘分id);
        Assert.Equal(1, d.弟子格数);
        Assert.Equal(Enumerable.Range(100, 8), d.弟子易筋数据.Select(s => s.id易筋));
        Assert.Equal([-1, -1, -1], d.武功槽位id);
        Assert.Equal((-1, -1, -1), (d.武器唯一ID, d.饰品唯一ID, d.衣服唯一ID));
    }

    [Fact]
    public void The_table_has_127_definitions_each_built_anew_with_the_shared_values()
    {
        // Distinct keeps a repeated id from being counted twice, so the 127 stands for different
        // disciples.
        Assert.Equal(127, 弟子Model.定义ID.Distinct().Count());
        foreach (var id in 弟子Model.定义ID)
        {
            var d = 弟子Model.instance.get弟子Data(id);
            Assert.Equal(id, d.id);
            Assert.False(string.IsNullOrEmpty(d.名字));
            Assert.Equal((1, 60, 6000, 2, 1, 1050000, 45), (d.等级, d.each_经验, d.max_经验, d.身价, d.易筋, d.天赋武功id, d.init_突破所需魂魄));
            Assert.Single(d.List弟子icon!);
            // A new record's totals equal its initial stats, so no growth or bonus has been added
            // at level 1.
            Assert.Equal((d.初始血, d.初始攻, d.初始防, d.初始内), (d.Hp总, d.Atk总, d.Def总, d.NeiL总));
            Assert.InRange(d.初始血, 1, 410);
            Assert.InRange(d.初始内, 0, 500);
            // Disciples 108 and 1074 have one bond fewer than the rest. The checks after the loop
            // name the absent one: 20000 for 108 and 20001 for 1074.
            Assert.Equal(id == 108 || id == 1074 ? 6 : 7, d.缘分id.Length);
        }

        Assert.DoesNotContain(20000, 弟子Model.instance.get弟子Data(108).缘分id);
        Assert.DoesNotContain(20001, 弟子Model.instance.get弟子Data(1074).缘分id);
    }

    [Fact]
    public void Two_lookups_of_one_id_share_nothing()
    {
        var a = 弟子Model.instance.get弟子Data(1021);
        var b = 弟子Model.instance.get弟子Data(1021);

        // The four changes hit a plain field, a field of a nested stage, an array inside that
        // stage and an array on the record. A copy that was shallow at any of these depths would
        // let the change show up in b.
        a.等级 = 9;
        a.弟子易筋数据[0].Now_修炼进度 = 5;
        a.弟子易筋数据[0].是否满足条件![0] = true;
        a.武功槽位id[1] = 44;

        Assert.Equal(1, b.等级);
        Assert.Equal(0, b.弟子易筋数据[0].Now_修炼进度);
        Assert.False(b.弟子易筋数据[0].是否满足条件![0]);
        Assert.Equal(-1, b.武功槽位id[1]);
    }

    [Theory]
    [InlineData(1001, "小龙女", 弟子性别.女, 弟子品质.甲, 1, 2)]
    [InlineData(10103, "神侯", 弟子性别.男, 弟子品质.乙, 4, -1)]
    [InlineData(102, "萧峰", 弟子性别.男, 弟子品质.甲, 3, 1)]
    [InlineData(1074, "仪琳", 弟子性别.女, 弟子品质.乙, 1, -1)]
    [InlineData(1011, "王重阳", 弟子性别.男, 弟子品质.甲, 2, 6)]
    public void Definitions_carry_their_grade_sex_cells_and_seclusion(int id, string 名字, 弟子性别 性别, 弟子品质 品质, int 格数, int 闭关)
    {
        var d = 弟子Model.instance.get弟子Data(id);

        Assert.Equal((名字, (int)性别, (int)品质, 格数, 闭关), (d.名字, d.性别, d.品质, d.弟子格数, d.闭关属性));
    }

    [Fact]
    public void The_telling_rows_carry_their_stats_and_texts()
    {
        var 黄蓉 = 弟子Model.instance.get弟子Data(1021);
        Assert.Equal((80f, 30f, 10f, 50f, 22.0f, 5.1f, 5.3f, 8.0f), (黄蓉.初始血, 黄蓉.初始攻, 黄蓉.初始防, 黄蓉.初始内, 黄蓉.血量成长, 黄蓉.攻击成长, 黄蓉.防御成长, 黄蓉.内力成长));
        Assert.Equal("俏皮可爱，机智过人。后任丐帮帮主。", 黄蓉.弟子介绍);
        // Two disciples may share one text, and a disciple without a text has an empty string
        // here, not null.
        Assert.Equal(弟子Model.instance.get弟子Data(1016).弟子介绍, 弟子Model.instance.get弟子Data(1017).弟子介绍);
        Assert.Equal(string.Empty, 弟子Model.instance.get弟子Data(10118).弟子介绍);
        var 扫地僧 = 弟子Model.instance.get弟子Data(1066);
        Assert.Equal((88f, 88f, 51f, 75f, 5.9f), (扫地僧.初始血, 扫地僧.初始攻, 扫地僧.初始防, 扫地僧.初始内, 扫地僧.攻击成长));
    }

    [Fact]
    public void Soul_definitions_answer_an_empty_description_outside_the_table()
    {
        // A soul miss looks different from a disciple miss: the id is 0 instead of -1, and the
        // description is empty while the name is null.
        var 外 = 所有弟子魂魄Config.get弟子魂魄data(1005);
        Assert.Equal((0, string.Empty, null), (外.id, 外.简介, 外.名字));
        foreach (var id in new[] { 1001, 1002, 1003, 1004, 1007, 2002, 3002, 3007 })
        {
            var s = 所有弟子魂魄Config.get弟子魂魄data(id);
            Assert.Equal(id, s.id);
            Assert.False(string.IsNullOrEmpty(s.简介));
        }

        Assert.Equal(("野心家", 弟子品质.丙, 40, "3001"), (所有弟子魂魄Config.get弟子魂魄data(3007).名字, 所有弟子魂魄Config.get弟子魂魄data(3007).品质, 所有弟子魂魄Config.get弟子魂魄data(3007).身价, 所有弟子魂魄Config.get弟子魂魄data(3007).武功id));
    }

    [Fact]
    public void Tendon_stages_compose_their_condition_texts_and_share_nothing()
    {
        var a = 易筋Config.初始化弟子易筋数据();
        var b = 易筋Config.初始化弟子易筋数据();

        // Stage index n is form n + 1, as index 1 is named 第二式. The first form has no predecessor
        // and so two conditions; index 7 is the eighth form and puts completion of the seventh
        // before its level and breakthrough conditions.
        Assert.Equal(["弟子等级达到20级", "弟子突破达到1层"], a[0].满足数值介绍!);
        Assert.Equal(["第七式修炼完成", "弟子等级达到80级", "弟子突破达到8层"], a[7].满足数值介绍!);
        Assert.Equal(["第二式", "双臂横担"], a[1].易筋name!);
        Assert.All(a.Zip(b), p =>
        {
            Assert.NotSame(p.First, p.Second);
            Assert.NotSame(p.First.是否满足条件, p.Second.是否满足条件);
            Assert.NotSame(p.First.提升属性, p.Second.提升属性);
        });
        // 108 is one past the last stage id, 107.
        Assert.Equal(-1, 易筋Config.get易筋data(108).id易筋);
    }

    [Theory]
    [InlineData(1001, 1001, 5)]
    [InlineData(1002, -1, 0)]
    [InlineData(0, -1, 0)]
    public void The_tendon_item_table_knows_item_1001_only(int id, int 道具, int 提升)
    {
        var e = 易筋Config.get易筋提升data(id);

        Assert.Equal((道具, 提升, 0), (e.id道具, e.提升数值, e.总数量));
    }

    [Fact]
    public void The_tendon_item_list_holds_its_one_row_however_often_it_is_filled()
    {
        易筋Config.instance.初始化易筋可提升道具();
        // The second fill must not append a second row; Assert.Single fails if it does.
        易筋Config.instance.初始化易筋可提升道具();

        Assert.Equal(1001, Assert.Single(易筋Config.instance.返回易筋可提升道具数据()).id道具);
    }

    [Theory]
    [InlineData(3, 30f, 0f)]
    [InlineData(3, 29f, -1f)]
    [InlineData(1, 25f, 15f)]
    [InlineData(0, 0f, 0f)]
    public void Familiarity_completes_a_level_at_ten_times_the_level(int 等级, float 熟络度, float 结果)
    {
        // The result is what remains after paying for one level, or -1 when the value falls short.
        // At level 3 the need is 30, so 30 leaves 0 and 29 gives -1; at level 1, 25 minus 10
        // leaves 15.
        Assert.Equal(结果, Tool计算熟络度等级.check熟络度(等级, 熟络度));
        Assert.Equal(10 * 等级, Tool计算熟络度等级.获取下一级熟络度(等级));
    }

    [Theory]
    [InlineData(19999)]
    [InlineData(20100)]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_id_outside_the_chapters_gives_minus_one_without_name_or_levels(int id)
    {
        var c = 副本Config.get副本Data(id);

        Assert.Equal((-1, null, null), (c.id副本, c.name副本, c.关卡));
    }

    [Theory]
    [InlineData(20000, "副本1", 14, "江湖副本关卡14")]
    [InlineData(20000, "副本1", 0, "江湖副本关卡0")]
    [InlineData(20050, "副本51", 14, "江湖副本关卡1")]
    [InlineData(20050, "副本51", 0, "江湖副本关卡0")]
    [InlineData(20099, "副本100", 7, "江湖副本关卡1")]
    public void Chapters_name_their_levels_reward_bundles(int id, string 名, int 位置, string 奖励)
    {
        var c = 副本Config.get副本Data(id);

        // The number in a chapter's name is its id minus 19999, so 20050 is 副本51. In chapter 20000
        // the bundle number follows the level position, 14 giving 14, while in the later chapters
        // sampled here position 0 uses bundle 0 and positions 7 and 14 use bundle 1.
        Assert.Equal(名, c.name副本);
        Assert.Equal(15, c.关卡!.Length);
        Assert.Equal(奖励, c.关卡[位置].奖励id);
    }

    [Fact]
    public void The_chapters_run_without_a_gap_and_every_call_builds_new_levels()
    {
        // TakeWhile stops at the first miss, so a count of 100 proves that 20000 to 20099 are all
        // present. The 10,000 merely bounds the search.
        var ids = Enumerable.Range(20000, 10_000).TakeWhile(id => 副本Config.get副本Data(id).id副本 != -1).ToList();
        Assert.Equal(100, ids.Count);

        var a = 副本Config.get副本Data(20003);
        a.关卡![2].是否闯关成功 = true;
        var b = 副本Config.get副本Data(20003);

        Assert.NotSame(a, b);
        Assert.All(b.关卡!, l => Assert.False(l.是否闯关成功));
    }

    [Theory]
    [InlineData(20000, 缘分解锁类型.齐上阵, 缘分加成类型.hp, 0.22f, 0)]
    [InlineData(20002, 缘分解锁类型.装备, 缘分加成类型.atk, 0.26f, 1020000)]
    [InlineData(20003, 缘分解锁类型.装备, 缘分加成类型.def, 0.20f, 1040000)]
    [InlineData(20005, 缘分解锁类型.武功, 缘分加成类型.neili, 0.22f, 1050003)]
    [InlineData(20006, 缘分解锁类型.武功, 缘分加成类型.atk, 0.18f, 1050002)]
    [InlineData(19999, 缘分解锁类型.齐上阵, 缘分加成类型.atk, 0f, 0)]
    public void Bond_definitions(int id, 缘分解锁类型 解锁, 缘分加成类型 加成, float 数值, int 二级)
    {
        var b = 缘分Config.get缘分data(id);

        Assert.Equal(id is >= 20000 and <= 20006 ? id : -1, b.id);
        Assert.Equal((解锁, 加成, 数值, 二级, false), (b.解锁类型, b.加成类型, b.加成数值, b.二级id, b.是否有缘分));
    }

    [Theory]
    [InlineData(20000, 1083)]
    [InlineData(20001, 1074)]
    public void A_fielded_together_bond_names_a_partner_the_definitions_have_and_activates_when_it_is_seated(int 缘分, int 伙伴)
    {
        Assert.Equal([伙伴], 缘分Config.get缘分data(缘分).上阵id!);
        Assert.True(弟子Model.是定义(伙伴));

        // Registering a disciple and judging are separate steps, so the pass is run after each
        // change of seats and before the result is read.
        缘分Model.instance.add缘分(1021, [缘分]);
        缘分Model.instance.判断齐上阵是否解锁();
        Assert.False(缘分Model.instance.返回是否满足缘分(1021, 缘分));

        // The partner is registered with no bonds of its own: being seated is enough to satisfy
        // the other disciple's bond.
        缘分Model.instance.add缘分(伙伴, []);
        缘分Model.instance.判断齐上阵是否解锁();
        Assert.True(缘分Model.instance.返回是否满足缘分(1021, 缘分));
        Assert.Equal(0.22f, 缘分Model.instance.通过弟子id返回加成类型提升数值(1021, 缘分加成类型.hp));

        缘分Model.instance.RemoveAt缘分(伙伴);
        缘分Model.instance.判断齐上阵是否解锁();
        Assert.False(缘分Model.instance.返回是否满足缘分(1021, 缘分));
    }

    [Fact]
    public void Equipment_bonds_follow_what_each_seated_disciple_wears()
    {
        // The pieces are split so that 1021 wears the ornament and clothes and 1023 the weapon.
        // Both get the same three bonds, so a check that ignored the wearer would unlock too much.
        装备管理器.instance.拥有装备List.AddRange([
            new 装备运行Data { Id = 1040000, 唯一ID = 1, 主属性 = 装备品种.饰品, 装备弟子id = 1021 },
            new 装备运行Data { Id = 1030000, 唯一ID = 2, 主属性 = 装备品种.衣服, 装备弟子id = 1021 },
            new 装备运行Data { Id = 1020000, 唯一ID = 3, 主属性 = 装备品种.武器, 装备弟子id = 1023 },
        ]);
        缘分Model.instance.add缘分(1021, [20002, 20003, 20004]);
        缘分Model.instance.add缘分(1023, [20002, 20003, 20004]);

        缘分Model.instance.装备判断缘分是否解锁(1021, 缘分解锁类型.装备);
        缘分Model.instance.装备判断缘分是否解锁(1023, 缘分解锁类型.装备);

        // Bond 20003 gives 0.20 for ornament 1040000, and the other 0.22 comes from 20004, because
        // 20002 needs weapon 1020000, which 1023 wears. Four decimals absorb the rounding of the
        // float sum.
        Assert.Equal(0.42f, 缘分Model.instance.通过弟子id返回加成类型提升数值(1021, 缘分加成类型.def), 4);
        Assert.False(缘分Model.instance.返回是否满足缘分(1021, 20002));
        Assert.True(缘分Model.instance.返回是否满足缘分(1023, 20002));
        // A bond that was not registered for the disciple reads as unmet, and a disciple who is
        // not registered gets a bonus of 0.
        Assert.False(缘分Model.instance.返回是否满足缘分(1023, 20005));
        Assert.Equal(0f, 缘分Model.instance.通过弟子id返回加成类型提升数值(9999, 缘分加成类型.def));
    }
}
