/*
 * Checks the static rules of 弟子管理器 without opening a page: a test fills 弟子Model.instance or
 * 资源管理器.instance, calls one rule, and compares what the model holds afterwards with the expected
 * numbers. These stores are shared singletons, so the class runs in the client-state collection
 * and resets them before and after a test. The lookups return the live entry, which is why figures
 * are copied out before a rule runs and compared later. Rolls come from a seeded source, which
 * keeps the random rules repeatable.
 */
using Client.Equipment;
using Client.Framework;
using Client.Local.Disciples;
using Client.Player;

namespace Client.Tests.Local;

/// <summary>The local disciple rules: training results, recruiting, search awards, tendons, root bones, breakthrough.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 弟子管理器Tests : IDisposable
{
    public 弟子管理器Tests()
    {
        客户端状态.全部重置();
        普通随机.设置种子(7);
    }

    public void Dispose()
    {
        普通随机.重置();
        客户端状态.全部重置();
    }

    /// <summary>
    /// Adds a soul stack straight to the model, skipping add弟子魂魄, so that a test can choose a grade
    /// and count that differ from the configured ones. The returned object is the one in the list.
    /// </summary>
    private static 弟子魂魄Data 栈(int id, 弟子品质 品质, int 数)
    {
        var s = new 弟子魂魄Data { id = id, 名字 = "魂" + id, 品质 = 品质, 魂魄数 = 数, 招募情况 = 招募情况.未达标 };
        弟子Model.instance.弟子魂魄List.Add(s);
        return s;
    }

    /// <summary>
    /// The prices are 5 souls for 丙, 15 for 乙 and 30 for 甲. So 45 souls of 甲 leave 15, while 14 of
    /// 乙 are one short and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(弟子品质.乙, 15, true, 0)]
    [InlineData(弟子品质.乙, 14, false, 14)]
    [InlineData(弟子品质.甲, 45, true, 15)]
    [InlineData(弟子品质.甲, 29, false, 29)]
    [InlineData(弟子品质.丙, 5, true, 0)]
    public void Recruiting_takes_the_grade_price(弟子品质 品质, int 魂魄, bool 成, int 剩)
    {
        栈(1021, 品质, 魂魄);

        Assert.Equal(成, 弟子管理器.弟子招募方法("1021"));

        // An emptied stack leaves the list, yet the lookup still answers with a count of 0, so
        // callers need no null check for it.
        Assert.Equal(剩, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数);
        Assert.Equal(剩 > 0, 弟子Model.instance.弟子魂魄List.Exists(s => s.id == 1021));
        Assert.Equal(成, 弟子Model.instance.is拥有弟子(1021));
        if (成)
        {
            // Built as a full disciple: its definition's totals, level curve and cells, then a recruit's defaults.
            var d = 弟子Model.instance.getId获取当前已有弟子(1021);
            Assert.Equal((1, 0, 100, (int)品质, 上阵情况.未上阵), (d.等级, d.潜力值, d.max_经验, d.品质, d.上阵情况));
            Assert.True(d.Hp总 > 0);
            Assert.Equal(弟子Model.instance.get弟子Data(1021).弟子格数, d.弟子格数);
        }
    }

    [Fact]
    public void Recruiting_is_refused_when_owned_without_a_definition_or_with_a_bad_id()
    {
        弟子Model.instance.add弟子(1034);
        弟子Model.instance.add弟子(1021);
        // Both stacks hold 30 souls, far above the 丙 price of 5, so a refusal cannot be blamed on
        // the count: 1034 is owned and 1008 has no definition.
        栈(1034, 弟子品质.丙, 30);
        栈(1008, 弟子品质.丙, 30);

        Assert.False(弟子管理器.弟子招募方法("1034"));
        Assert.False(弟子管理器.弟子招募方法("1008"));
        Assert.False(弟子管理器.弟子招募方法("abc"));
        Assert.False(弟子管理器.返回是否可招募(1008));

        // A refusal must leave roster order and soul counts as they were, and must not let an
        // entry with id -1 into the roster.
        Assert.Equal([1034, 1021], 弟子Model.instance.弟子List.Select(d => d.id));
        Assert.Equal([30, 30], 弟子Model.instance.弟子魂魄List.Select(s => s.魂魄数));
        Assert.DoesNotContain(弟子Model.instance.弟子List, d => d.id == -1);
    }

    [Fact]
    public void The_recruit_page_charges_the_grade_price_too()
    {
        栈(1021, 弟子品质.丙, 7);

        Assert.True(弟子管理器.返回是否可招募(1021));
        // This entry takes the id as a number and returns nothing, so the result is read from the
        // model: 7 souls less the 丙 price of 5 leaves 2.
        弟子管理器.招募弟子(1021);

        Assert.True(弟子Model.instance.is拥有弟子(1021));
        Assert.Equal(2, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数);
    }

    [Fact]
    public void A_search_gives_a_disciple_then_the_grade_souls()
    {
        var 魂 = 所有弟子魂魄Config.get弟子魂魄data(1001);

        弟子管理器.寻访弟子方法(魂);
        Assert.Equal("1001", 弟子管理器数据.instance.寻访弟子id);
        var d = 弟子Model.instance.getId获取当前已有弟子(1001);
        Assert.Equal((1, 205, 100), (d.等级, d.身价, d.max_经验));
        // The result holder tells the two outcomes apart: the disciple id is set for a new
        // disciple, and the soul id stays null until a search yields souls.
        Assert.Null(弟子管理器数据.instance.寻访弟子魂魄id);

        // Owned, no stack at all: a stack of the grade's souls marked recruited.
        弟子管理器.寻访弟子方法(魂);
        var s = 弟子Model.instance.getId获取当前已有魂魄(1001);
        Assert.Equal((30, 招募情况.已招募), (s.魂魄数, s.招募情况));
        Assert.Equal("1001", 弟子管理器数据.instance.寻访弟子魂魄id);

        弟子管理器.寻访弟子方法(魂);
        // The second soul award goes into the same stack object: 30 + 30 = 60.
        Assert.Equal(60, s.魂魄数);
    }

    /// <summary>Every soul the search hands out belongs to a disciple a player can hold: what the recruit list calls
    /// "可招募" the recruit takes, with the soul's own name, grade, figures and a portrait.</summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1004)]
    [InlineData(1007)]
    [InlineData(2002)]
    [InlineData(3002)]
    [InlineData(3007)]
    public void Souls_of_every_search_soul_that_read_recruitable_are_recruited(int id)
    {
        var 魂 = 所有弟子魂魄Config.get弟子魂魄data(id);
        弟子Model.instance.add弟子魂魄(id, 30);

        // Assert.Single also proves that the one stack yields one row; column 3 holds the recruit
        // state shown to the player.
        var 行 = Assert.Single(弟子Model.instance.转化招募list());
        Assert.Equal("可招募", 行.字段![3]);
        Assert.True(弟子管理器.返回是否可招募(id));
        Assert.True(弟子管理器.弟子招募方法(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        var d = 弟子Model.instance.getId获取当前已有弟子(id);
        Assert.Equal((id, (int)魂.品质, 1), (d.id, d.品质, d.等级));
        Assert.False(string.IsNullOrEmpty(d.名字));
        Assert.True(d.Hp总 > 0 && d.Atk总 > 0 && d.Def总 > 0 && d.NeiL总 > 0);
        Assert.NotNull(Assert.Single(d.List弟子icon!));
        // Summing the list covers both endings: a 甲 stack of 30 is used up and removed, giving 0,
        // while a cheaper grade leaves its remainder.
        Assert.Equal(30 - 弟子管理器.品质魂魄(魂.品质), 弟子Model.instance.弟子魂魄List.Sum(x => x.魂魄数));
    }

    [Fact]
    public void A_search_soul_that_is_no_table_disciple_becomes_a_disciple_then_souls()
    {
        var 魂 = 所有弟子魂魄Config.get弟子魂魄data(2002);

        弟子管理器.寻访弟子方法(魂);
        Assert.Equal(("2002", "狂父", 106), (弟子管理器数据.instance.寻访弟子id, 弟子Model.instance.getId获取当前已有弟子(2002).名字, 弟子Model.instance.getId获取当前已有弟子(2002).身价));

        弟子管理器.寻访弟子方法(魂);
        // 2002 gives 15 souls on the second search, the 乙 amount, where 1001 above gave the 甲
        // amount of 30.
        Assert.Equal((15, 招募情况.已招募), (弟子Model.instance.getId获取当前已有魂魄(2002).魂魄数, 弟子Model.instance.getId获取当前已有魂魄(2002).招募情况));
    }

    [Fact]
    public void A_search_for_an_owned_grade_three_disciple_adds_five_to_its_stack()
    {
        弟子Model.instance.add弟子(1021);
        栈(1021, 弟子品质.丙, 3);

        // The soul data is built by hand so that its grade is 丙, whose award is 5: 3 + 5 = 8 in
        // the existing stack.
        弟子管理器.寻访弟子方法(new 所有弟子魂魄Config.魂魄data { id = 1021, 名字 = "黄蓉", 品质 = 弟子品质.丙 });

        Assert.Equal(8, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数);
    }

    [Fact]
    public void An_activity_award_gives_one_to_four_souls_owned_or_not()
    {
        弟子Model.instance.add弟子(1001);
        for (var i = 0; i < 20; i++)
        {
            // Read afresh in each round, because the stack grows; the first round starts from 0
            // when no stack exists.
            var 前 = 弟子Model.instance.getId获取当前已有魂魄(1001).魂魄数;
            弟子管理器.通过id获得活动魂魄方法("1001");
            Assert.InRange(弟子Model.instance.getId获取当前已有魂魄(1001).魂魄数 - 前, 1, 4);
        }

        弟子管理器.通过id获得活动魂魄方法("3002");
        var s = 弟子Model.instance.getId获取当前已有魂魄(3002);
        // A stack made for a disciple not owned is marked 可招募, where a search for an owned one
        // marks its new stack 已招募.
        Assert.Equal(招募情况.可招募, s.招募情况);
        Assert.InRange(s.魂魄数, 1, 4);
    }

    /// <summary>
    /// Codes 1 to 4 stand for Hp, Atk, Def and NeiL. The raised figure gains shift plus potential
    /// (3 + 2 = 5), while the lowered one loses the shift alone (3). With code 9 nothing rises, but
    /// the loss still applies.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 0, 2, 2)]
    [InlineData(2, 4, 3, 2, 5, 3)]
    [InlineData(9, 4, 3, 0, 0, 3)]     // an unknown code raises nothing
    public void A_training_result_moves_the_shift_plus_the_potential(int 加, int 减, int 平移, int 潜力, int 加量, int 减量)
    {
        弟子Model.instance.add弟子(1021);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        var 前 = new[] { d.Hp总, d.Atk总, d.Def总, d.NeiL总 };

        弟子管理器.培养弟子方法(1021, 加, 减, 平移, 潜力);

        var 后 = new[] { d.Hp总, d.Atk总, d.Def总, d.NeiL总 };
        var 期望 = (float[])前.Clone();
        if (加 is >= 1 and <= 4)
        {
            期望[加 - 1] += 加量;
        }

        期望[减 - 1] -= 减量;
        Assert.Equal(期望, 后);
    }

    [Fact]
    public void Tendon_practice_spends_each_threshold_and_agrees_with_the_full_sum()
    {
        弟子Model.instance.add弟子(1021);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        var s = d.弟子易筋数据[0];
        (s.Max_初始修炼进度, s.each_修炼进度, s.Max易筋等级) = (100, 50, 3);
        s.提升属性 = [new() { num_数值 = 1, 易筋提升属性 = 增加属性枚举.Hp }, new() { num_数值 = 2, 易筋提升属性 = 增加属性枚举.ATK }, new() { num_数值 = 4, 易筋提升属性 = 增加属性枚举.破招 }];
        // The thresholds grow by 50 a level: 100 + 150 + 200 = 450 to reach level 3.
        Assert.Equal(450, 弟子管理器.返回弟子易筋满级经验(s));
        var hp = d.Hp总;

        // 260 pays for 100 and 150 and leaves 10 at level 2.
        弟子管理器.易筋修炼弟子(1021, 0, 260);
        Assert.Equal((2, 10, 易筋满足枚举.未领悟), (s.Now易筋等级, s.Now_修炼进度, s.易筋修炼情况));

        // 10 + 190 meets the last threshold of 200 exactly, so the stage is finished with nothing
        // left over. The two calls add up to the 450 computed above.
        弟子管理器.易筋修炼弟子(1021, 0, 190);
        Assert.Equal((3, 0, 易筋满足枚举.已修炼完成), (s.Now易筋等级, s.Now_修炼进度, s.易筋修炼情况));
        // The three bonuses have different sizes and targets, so a bonus given twice or to the
        // wrong figure would show. The Hp bonus reaches the total as well as the tendon share.
        Assert.Equal((hp + 1, 1, 2, 4), (d.Hp总, d.hp易筋, d.atk易筋, d.破招));
    }

    /// <summary>
    /// Item 1001 costs 10,000 silver apiece, so three need 30,000 and one silver less fails; item 5
    /// asks for none.
    /// </summary>
    [Theory]
    [InlineData(1001, 3, 30_000, true)]
    [InlineData(1001, 3, 29_999, false)]
    [InlineData(5, 3, 0, true)]
    public void Tendon_silver_check_spends_nothing(int 道具, int 数, long 银两, bool 够)
    {
        资源管理器.instance.银两 = 银两;
        Assert.Equal(够, 弟子管理器.返回易筋修炼_银两是否满足(道具, 数));
        Assert.Equal(银两, 资源管理器.instance.银两);
    }

    /// <summary>
    /// One training adds 2 points and level 1 needs 120: 118 lands on it exactly, 119 passes it and
    /// keeps 1, and 100 only moves to 102.
    /// </summary>
    [Theory]
    [InlineData(118, 2, 0)]
    [InlineData(119, 2, 1)]
    [InlineData(100, 1, 102)]
    public void Root_bone_training_keeps_the_excess(int 经验, int 等级, int 剩)
    {
        弟子Model.instance.add弟子(1021);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        d.now_根骨经验 = 经验;

        Assert.Equal(等级 > 1, 弟子管理器.添加根骨经验_返回是否升级(1021, false));
        Assert.Equal((等级, 剩), (d.根骨等级, d.now_根骨经验));
        // An id that is not on the roster answers false instead of throwing.
        Assert.False(弟子管理器.添加根骨经验_返回是否升级(4242, false));
        Assert.False(弟子管理器.根骨是否可修炼修炼_使用道具(1021, 1));
    }

    [Fact]
    public void A_random_root_bone_training_rises_early_about_one_time_in_ten()
    {
        弟子Model.instance.add弟子(1021);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        var 早 = 0;
        // Level and progress are put back in each round. From 100 one training reaches just 102 of
        // 120, so a rise here can only be the early one, which clears the progress. About 100
        // rises are expected in 1000 rounds, and the range leaves room for chance.
        for (var i = 0; i < 1000; i++)
        {
            (d.根骨等级, d.now_根骨经验) = (1, 100);
            if (弟子管理器.添加根骨经验_返回是否升级(1021, true))
            {
                Assert.Equal(0, d.now_根骨经验);
                早++;
            }
        }

        Assert.InRange(早, 60, 140);
    }

    [Theory]
    [InlineData(45, 45, true, 0)]
    [InlineData(44, 45, false, 44)]
    public void A_breakthrough_takes_the_souls_it_needs(int 魂魄, int 所需, bool 成, int 剩)
    {
        弟子Model.instance.add弟子(1021);
        栈(1021, 弟子品质.乙, 魂魄);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        var atk = d.Atk总;

        // Despite its name this call carries the breakthrough out: on success it takes the souls,
        // raises the level, adds 75 potential and 51 attack. One soul short changes nothing.
        Assert.Equal(成, 弟子管理器.返回是否可突破(1021, 所需));

        Assert.Equal((成 ? 1 : 0, 剩, 成 ? 75 : 0), (d.突破等级, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数, d.潜力值));
        Assert.Equal(atk + (成 ? 51 : 0), d.Atk总);
    }

    [Fact]
    public void A_breakthrough_for_a_disciple_not_owned_keeps_the_souls()
    {
        栈(1021, 弟子品质.乙, 90);

        // Ownership has to be settled before payment, or 45 of the 90 souls would be lost.
        Assert.False(弟子管理器.返回是否可突破(1021, 45));
        Assert.Equal(90, 弟子Model.instance.getId获取当前已有魂魄(1021).魂魄数);
    }

    [Fact]
    public void Training_pills_are_the_resource_stores()
    {
        资源管理器.instance.培养丹 = 12;
        Assert.Equal(12, 背包config.获取培养丹数量());

        背包config.消耗培养丹(5);
        // A negative amount is ignored and adds nothing, so 12 - 5 stays 7; spending more than is
        // held stops at 0.
        背包config.消耗培养丹(-3);
        Assert.Equal(7, 资源管理器.instance.培养丹);
        背包config.消耗培养丹(50);
        Assert.Equal(0, 资源管理器.instance.培养丹);
    }
}
