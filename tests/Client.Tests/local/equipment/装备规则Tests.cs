/*
 * Pins the rules of the legacy item table, the equipment catalogue and the store of held pieces
 * and fragments, with wearing, strengthening, refining, smelting and synthesis on top. The store
 * is a singleton, so the client's state is reset around a test, which lets the tests count on
 * unique ids starting at 1. The store tests add pieces by definition id, act on them by unique id,
 * and then check both the answer and what the store holds. Catalogue lookups hand out fresh
 * records, so changing one there leaves the catalogue as it was.
 */
using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Player;
using Engine;

namespace Client.Tests.Local.Equipment;

/// <summary>The legacy item catalogue, the local equipment catalogue, store and rules.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 装备规则Tests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is already in place while
    /// the state is reset.
    /// </summary>
    private readonly LogCapture _日志 = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the reset runs per case, theory rows
    /// included, and not once per class.
    /// </summary>
    public 装备规则Tests() => 客户端状态.全部重置();

    public void Dispose()
    {
        _日志.Dispose();
        客户端状态.全部重置();
    }

    /// <summary>
    /// Lines below warning level do not count, so a hit proves the problem was reported and not
    /// merely traced.
    /// </summary>
    private bool 记了(string 词) => _日志.Lines.Any(l => l.Level >= LogLevel.Warning && l.Message.Contains(词, StringComparison.Ordinal));

    // ---- legacy items --------------------------------------------------------------------------------------

    public static TheoryData<int, string, 大掌门道具类型, 精炼材料类型, 精炼材料品质, float[]> 道具() => new()
    {
        { 1060031, "四级蚕丝", 大掌门道具类型.材料, 精炼材料类型.衣服, 精炼材料品质.四级, [9] },
        { 1060019, "一级荧粉", 大掌门道具类型.材料, 精炼材料类型.饰品, 精炼材料品质.一级, [3] },
        { 1060045, "九级玄铁", 大掌门道具类型.材料, 精炼材料类型.武器, 精炼材料品质.九级, [19] },
        { 1060002, "叫花鸡", 大掌门道具类型.叫花鸡, 精炼材料类型.无, 精炼材料品质.一级, [10] },
        { 1060010, "20级礼包", 大掌门道具类型.礼包, 精炼材料类型.无, 精炼材料品质.一级, [] },
        { 1060046, "金色进阶石", 大掌门道具类型.材料, 精炼材料类型.无, 精炼材料品质.一级, [0.2f] },
        { 1060061, "武穆残卷", 大掌门道具类型.材料, 精炼材料类型.无, 精炼材料品质.一级, [] },
    };

    /// <summary>
    /// The three refining materials agree with a value of 1 + 2 × grade: 3 at grade one, 9 at grade
    /// four, 19 at grade nine. Items that refine nothing still carry grade one, so the slot 无 is
    /// what tells them apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(道具))]
    public void Legacy_items_read_from_their_rows_and_the_material_rule(int id, string 名字, 大掌门道具类型 类型, 精炼材料类型 槽, 精炼材料品质 级, float[] 数值)
    {
        var d = 物品Config.get大掌门道具Data(id);
        Assert.Equal((id, 名字, 类型, 槽, 级), (d.Id, d.名字, d.类型, d.精炼材料类型, d.精炼材料品质));
        // Compared apart from the tuple above, because a tuple compares arrays by reference and
        // would fail on equal contents.
        Assert.Equal(数值, d.数值);
    }

    [Fact]
    public void Legacy_item_texts_limits_and_fresh_records()
    {
        Assert.Equal("精炼服装时使用的物品,可以提升9点精炼值", 物品Config.get大掌门道具Data(1060031).道具描述);
        Assert.Equal((20, "20级礼包"), (物品Config.get大掌门道具Data(1060010).限制打开最小等级, 物品Config.get大掌门道具Data(1060010).奖励id));
        Assert.Equal(["每一颗效果：血量 + 300"], 物品Config.get大掌门道具Data(1060017).列表介绍);
        Assert.Equal(消耗枚举.培养丹, 物品Config.get大掌门道具Data(1060001).消耗类型);
        // The ids just before and just after the rows, then zero and a negative one: each gives a
        // blank record with id -1 and an empty value array, so callers get no null and no
        // exception.
        foreach (var 外 in (int[])[1060000, 1060062, 0, -5])
        {
            var d = 物品Config.get大掌门道具Data(外);
            Assert.Equal((-1, string.Empty, 0), (d.Id, d.名字, d.数值.Length));
        }

        // Both edits land on records that are thrown away. The next lookup must still read the
        // table's name, which fails if lookups ever start sharing one instance.
        物品Config.get大掌门道具Data(1060016).名字 = "改过";
        物品Config.get大掌门道具Data(1060016).数值 = [99];
        Assert.Equal("小还丹", 物品Config.get大掌门道具Data(1060016).名字);
        for (var id = 物品Config.首id; id <= 物品Config.末id; id++)
        {
            Assert.False(string.IsNullOrEmpty(物品Config.get大掌门道具Data(id).名字), id.ToString());
        }
    }

    [Fact]
    public void The_start_up_list_is_filled_once_by_the_table_bootstrap()
    {
        // The reset makes the first call a real fill. The second call must then add nothing, or
        // the count would be above 29.
        Client.Framework.配置管理器.重置();
        Client.Framework.配置管理器.初始化全部配置();
        Client.Framework.配置管理器.初始化全部配置();
        Assert.Equal(29, 物品Config.道具配置.Count);
        // Two rows share the number 3, so 总序号 cannot serve as a unique key for this list.
        Assert.Equal(2, 物品Config.道具配置.Count(r => r.总序号 == 3));
        Assert.Equal(("千里传音令", (int)物品Config.道具分类.令牌), (物品Config.道具配置[^1].名字, 物品Config.道具配置[^1].道具类型));
    }

    [Fact]
    public void Every_equipment_definition_and_legacy_item_has_an_icon_of_its_own()
    {
        // A lookup that falls back to the generic icon fails here, and so does a specific name the
        // sprite library does not hold. A new definition therefore needs its picture added with
        // it.
        foreach (var id in 所有装备Config.全部id())
        {
            var 名 = 装备管理器.图标名(所有装备Config.get装备(id));
            Assert.True(名 != 图标表.通用 && SpriteLibrary.HasIcon(名), $"equipment {id}: {名}");
        }

        for (var id = 物品Config.首id; id <= 物品Config.末id; id++)
        {
            var 名 = 装备管理器.道具图标名(物品Config.get大掌门道具Data(id));
            Assert.True(名 != 图标表.通用 && SpriteLibrary.HasIcon(名), $"item {id}: {名}");
        }
    }

    // ---- equipment catalogue ---------------------------------------------------------------------------------

    [Fact]
    public void The_catalogue_has_eighteen_definitions_in_three_ranges()
    {
        Assert.Equal(18, 所有装备Config.全部id().Count(所有装备Config.是定义));
        // There are two kinds of miss. Ids outside the whole span (1019999, 1050000) give Id 0,
        // while gaps inside it (1020006, 1049999) give Id -1, so a check for only one of them lets
        // the other through.
        Assert.Equal((0, null), (所有装备Config.get装备(1019999).Id, 所有装备Config.get装备(1019999).名字));
        Assert.Equal(0, 所有装备Config.get装备(1050000).Id);
        Assert.Equal(-1, 所有装备Config.get装备(1020006).Id);
        Assert.Equal(-1, 所有装备Config.get装备(1049999).Id);
        var 披风 = 所有装备Config.get装备(1030003);
        Assert.Equal(("大漠披风3", 装备品质.乙, 装备品种.衣服, 加成类型.防), (披风.名字, 披风.品质, 披风.主属性, 披风.加成类型));
        Assert.Equal(装备品质.乙, 所有装备Config.get装备(1020005).品质);
        Assert.NotSame(所有装备Config.get装备(1020000), 所有装备Config.get装备(1020000));

        var 针 = 所有装备Config.get装备(1020000);
        Assert.Equal((50, 50f, 0f, string.Empty), (针.主数值, 针.atk总, 针.def总, 针.T装备于));
        // The main value grows by 3 a level from 50 at level 1, so level 11 gives 50 + 10 × 3 =
        // 80.
        针.等级 = 11;
        Assert.Equal(80, 针.主数值);
        Assert.Equal("天狐符", new 装备碎片data { id = 1040000 }.名字);
    }

    [Fact]
    public void The_wearer_line_names_the_local_wearer_or_nothing()
    {
        弟子Model.instance.add弟子(1021);
        var e = 所有装备Config.get装备(1020000);
        e.装备弟子id = 1021;
        Assert.Equal("装备于<b>" + 弟子Model.instance.get弟子name(1021) + "</b>", e.T装备于);

        // A wearer who is not in the roster, or an id of the server-backed roster, names no one.
        e.装备弟子id = 1034;
        // 装备弟子id and 装备的弟子id are separate fields. The wearer line reads the first only, so a valid
        // disciple in the second leaves it empty.
        e.装备的弟子id = 1021;
        Assert.Equal(string.Empty, e.T装备于);
    }

    /// <summary>
    /// Levels 7 and 9 need the same 245680, so the need stops growing at the top instead of running
    /// off the table.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(3, 950)]
    [InlineData(7, 245680)]
    [InlineData(9, 245680)]
    public void The_refine_need_follows_the_table(int 精炼等级, int 需)
    {
        Assert.Equal(需, new 装备运行Data { 精炼等级 = 精炼等级 }.max精炼值);
    }

    // ---- the store -------------------------------------------------------------------------------------------

    [Fact]
    public void Unique_ids_follow_the_largest_held()
    {
        装备管理器.instance.add装备(1020000);
        装备管理器.instance.add装备(1020000);
        Assert.Equal([1, 2], 装备管理器.instance.拥有装备List.Select(e => e.唯一ID));
        // A new id is the largest held plus one. With 2 destroyed, the largest is 1 and the next
        // piece is 2 again, so an id is unique among held pieces only and may come back after its
        // piece is gone.
        装备管理器.instance.根据唯一ID销毁装备(2);
        装备管理器.instance.add装备(1030000);
        Assert.Equal(2, 装备管理器.instance.拥有装备List[^1].唯一ID);

        装备管理器.instance.add一定数量装备(1030000, 3);
        装备管理器.instance.add一定数量装备(1030000, 0);
        Assert.Equal([1, 2, 3, 4, 5], 装备管理器.instance.拥有装备List.Select(e => e.唯一ID));
    }

    [Fact]
    public void Undefined_ids_give_no_piece_and_no_stack()
    {
        // 1020006 lies in a gap between ranges and 1050000 past the last one; neither may leave a
        // blank piece in the store.
        装备管理器.instance.add装备(999, 1020006, 1050000);
        装备管理器.instance.add装备碎片(999, 1);
        装备管理器.instance.add装备碎片(999, 1);
        // A real id with a count of zero or less must not open an empty stack either.
        装备管理器.instance.add装备碎片(1020000, 0);
        装备管理器.instance.add装备碎片(1020000, -3);

        Assert.Empty(装备管理器.instance.拥有装备List);
        Assert.Empty(装备管理器.instance.拥有装备碎片list);
        Assert.True(记了("999"));
    }

    [Fact]
    public void Fragments_gather_in_one_stack_and_go_when_used_up()
    {
        装备管理器.instance.add装备碎片(1020004, 90);
        装备管理器.instance.add装备碎片(1020004, 5);
        Assert.Equal((1, 95), (装备管理器.instance.获得拥有的装备碎片种数(), 装备管理器.instance.get装备碎片数量(1020004)));
        装备管理器.instance.use装备碎片(1020004, 95);
        Assert.Equal((0, 0), (装备管理器.instance.获得拥有的装备碎片种数(), 装备管理器.instance.get装备碎片数量(1020004)));
        // Using from a stack that is already gone must neither bring it back nor leave a negative
        // count.
        装备管理器.instance.use装备碎片(1020004, 1);
        Assert.Empty(装备管理器.instance.拥有装备碎片list);
    }

    [Fact]
    public void Lookups_of_an_absent_piece_give_empty_answers_and_store_nothing()
    {
        // 返回 gives a blank piece where 获取 gives null. The blank's grade 甲 and bonus 攻 read like
        // those of a real piece, so only null, or the id -1, shows that nothing was found.
        var e = 装备管理器.instance.根据唯一ID返回装备(77);
        Assert.Equal((-1, 0, 装备品质.甲), (e.装备弟子id, e.等级, e.品质));
        Assert.Null(装备管理器.instance.根据唯一ID获取装备(77));
        Assert.Equal((-1, "甲", "攻", 0f), (装备管理器.instance.根据唯一ID返回装备id(77), 装备管理器.instance.根据唯一ID返回装备品质(77), 装备管理器.instance.根据唯一ID返回装备加成类型(77), 装备管理器.instance.get装备总hp(77)));
        Assert.Equal(-1, 装备管理器.instance.根据装备id解绑装备(77));
        Assert.False(装备管理器.instance.根据所选装备判断是否装备弟子(77));
        Assert.Empty(装备管理器.instance.拥有装备List);
    }

    [Fact]
    public void Wearing_unwearing_and_the_wearers_pieces()
    {
        // The pieces get unique ids 1, 2 and 3. Wearing takes the unique id first and the disciple
        // id second.
        装备管理器.instance.add装备(1020000, 1020000, 1030001);
        装备管理器.instance.根据弟子id穿戴当前装备唯一ID(1, 10026);
        装备管理器.instance.根据弟子id穿戴当前装备唯一ID(2, 10026);
        装备管理器.instance.根据弟子id穿戴当前装备唯一ID(3, 1021);

        // The answer lists definition ids, not unique ids, so two needles on one disciple show as
        // the same number twice. Wearing the second does not take off the first.
        Assert.Equal([1020000, 1020000], 装备管理器.instance.返回已装备弟子的装备(10026));
        Assert.True(装备管理器.instance.根据所选装备判断是否装备弟子(3));
        // Despite its name this takes the unique id. It returns the former wearer, which the
        // caller can no longer read from the piece afterwards.
        Assert.Equal(1021, 装备管理器.instance.根据装备id解绑装备(3));
        Assert.Equal(-1, 装备管理器.instance.根据唯一ID返回装备(3).装备弟子id);
        Assert.False(装备管理器.instance.根据所选装备判断是否装备弟子(3));
    }

    /// <summary>
    /// The level part is 50 + 3 × (level - 1). The refine part fits 20 × refine level × whole tens
    /// of the level: 20 at level 10, 80 at level 25 with refine 2, nothing at level 9. An advance
    /// of 1 multiplies the sum by 1.2.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 97f)]
    [InlineData(10, 1, 1, 97f * 1.2f)]
    [InlineData(25, 2, 0, 50 + 72 + 80f)]
    [InlineData(9, 3, 0, 74f)]
    public void A_total_is_level_value_plus_refine_times_advance(int 等级, int 精炼等级, int 进阶等级, float 总)
    {
        装备管理器.instance.add装备(1020000);
        var e = 装备管理器.instance.拥有装备List[0];
        (e.等级, e.精炼等级, e.进阶等级) = (等级, 精炼等级, 进阶等级);

        Assert.Equal(总, 装备管理器.instance.get装备总atk(1), 3);
        Assert.Equal(总, 装备管理器.instance.根据唯一ID返回装备加成数值(1), 3);
        // For a weapon the level part goes to attack alone, so its defence is just the refine part
        // times the advance factor.
        Assert.Equal(0f, 装备管理器.instance.get装备总def(1) - 装备管理器.instance.get装备精炼数值(1) * (1 + 装备管理器.instance.get装备进阶加成比例(1)), 3);
    }

    [Fact]
    public void Clearing_a_mark_clears_only_the_first_marked_piece()
    {
        // Both pieces are marked, yet one clearing call unmarks only the first; the second mark
        // must survive.
        装备管理器.instance.add装备(1020000, 1020001);
        装备管理器.instance.装备UI选择装备(1);
        装备管理器.instance.装备UI选择装备(2);
        装备管理器.instance.清除装备UI列表选择();
        Assert.Equal([false, true], 装备管理器.instance.拥有装备List.Select(e => e.装备UI选择是否点击));

        装备管理器.instance.弟子详情选择装备(2);
        装备管理器.instance.清除阵容装备选择();
        Assert.False(装备管理器.instance.拥有装备List[1].阵容弟子详情装备选择是否点击);
    }

    [Fact]
    public void Every_registered_list_builds_its_rows()
    {
        装备管理器.instance.add装备(1020000, 1030000, 1020001, 1040000);
        // Raises piece 3 from level 1 to 5, which puts it ahead of the older weapon and gives 50 +
        // 4 × 3 = 62 in its row.
        装备管理器.instance.根据唯一ID升级装备(3, 4);
        装备管理器.instance.add装备碎片(1030004, 12);
        装备管理器.instance.处理data装备刷新列表(装备品种.武器);

        var 新 = 装备管理器.instance.转化装备UI列表List();
        Assert.Equal(3, 新[0].id);
        // The owned list itself is now in the order shown, so a row's position can be used to find
        // its piece.
        Assert.Same(装备管理器.instance.拥有装备List[0], 装备管理器.instance.根据序号获取装备(0));
        Assert.Equal(5, 装备管理器.instance.根据序号获取装备(0)!.等级);
        Assert.Equal(["绣花针1", string.Empty, "甲", "等级:5", "攻", "+62", "暂时无"], 新[0].字段);
        Assert.Equal([3, 1], 装备管理器.instance.返回更换装备列表().Select(r => r.id));
        Assert.Equal(["×12", "大漠披风4", "12/30"], 装备管理器.instance.转化装备碎片List().Single().字段);
        Assert.Equal(["天狐符", "乙", "1", "功:+0", "35", string.Empty], 装备管理器.instance.转化阵容饰品List().Single().字段);
        Assert.Single(装备管理器.instance.转化阵容衣服List());
        Assert.Equal(2, 装备管理器.instance.转化阵容武器List().Count);
        // Materials are listed by the table and not by what is held: nine rows appear although the
        // player has none, with a count of 0.
        Assert.Equal(Enumerable.Range(1060028, 9), 装备管理器.instance.转化精炼材料List(精炼材料类型.衣服).Select(r => r.id));
        Assert.All(装备管理器.instance.转化精炼材料List(精炼材料类型.饰品), r => Assert.Equal(["数量:0", string.Empty], r.字段![2..]));
        Assert.Empty(装备管理器.instance.转化精炼材料List(精炼材料类型.无));
    }

    // ---- rules -----------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(9, 4, 装备管理器.强化暴击类型.超暴击)]
    [InlineData(0, 4, 装备管理器.强化暴击类型.超暴击)]
    [InlineData(10, 3, 装备管理器.强化暴击类型.暴击)]
    [InlineData(44, 3, 装备管理器.强化暴击类型.暴击)]
    [InlineData(45, 2, 装备管理器.强化暴击类型.升级)]
    [InlineData(99, 2, 装备管理器.强化暴击类型.升级)]
    public void A_strengthen_draw_decides_the_gain(int 抽签, int 等级, 装备管理器.强化暴击类型 类型)
    {
        装备管理器.instance.add装备(1020000);
        装备管理器.instance.按抽签强化(1, 抽签);

        Assert.Equal((等级, 类型), (装备管理器.instance.根据唯一ID返回装备等级(1), 装备管理器.instance.get强化暴击类型()));
        Assert.Equal((1, 50f), (装备管理器.instance.get记录强化前数值().强化前等级, 装备管理器.instance.get记录强化前数值().强化前数值));
    }

    [Fact]
    public void Strengthening_draws_all_three_outcomes()
    {
        装备管理器.instance.add装备(1020000);
        // A fixed seed makes the counts repeatable. With bands of 55, 35 and 10 in a hundred, 2000
        // draws should give about 1100, 700 and 200.
        普通随机.设置种子(7);
        try
        {
            var 数 = new int[3];
            for (var i = 0; i < 2000; i++)
            {
                装备管理器.instance.强化装备(1);
                数[(int)装备管理器.instance.get强化暴击类型()]++;
            }

            Assert.InRange(数[0], 1000, 1200);
            Assert.InRange(数[1], 600, 800);
            Assert.InRange(数[2], 130, 280);
        }
        finally
        {
            // The random source is shared, so the seed is dropped even when an assertion fails.
            普通随机.重置();
        }
    }

    [Fact]
    public void Refine_points_of_materials_and_the_progression()
    {
        装备管理器.instance.add当前添加材料id(1060019);
        装备管理器.instance.add当前添加材料id(1060045);
        Assert.Equal(22, 装备管理器.instance.返回增加装备的精炼值());
        装备管理器.instance.清除当前添加材料id();
        Assert.Equal(0, 装备管理器.instance.返回增加装备的精炼值());

        // 10 + 300 = 310 pays 15 for the first level and 290 for the next two, leaving 5. Adding
        // 900 gives 905, short of the 950 that level 3 needs, so the answer is false but the
        // points are kept.
        var (等级, 进度) = (0, 10);
        Assert.True(装备管理器.精炼进度(ref 等级, ref 进度, 300));
        Assert.Equal((3, 5), (等级, 进度));
        Assert.False(装备管理器.精炼进度(ref 等级, ref 进度, 900));
        Assert.Equal((3, 905), (等级, 进度));
    }

    [Fact]
    public void Smelting_pays_by_grade_records_the_rest_and_removes_the_piece()
    {
        资源管理器.instance.银两 = 0;
        装备管理器.instance.add装备(1020003, 1020000);
        装备管理器.instance.拥有装备List[0].总精炼值 = 100;

        Assert.True(装备管理器.instance.装备熔炼(1));
        // The second smelt is read through this same reference, so the record is rewritten in
        // place and a caller who wants to keep it must copy the values.
        var r = 装备管理器.instance.get熔炼材料记录();
        // A piece of grade 乙 pays 7000 silver, gives back 70 of its 100 refine points and yields
        // no stone. The 甲 piece below pays 14000 and one stone.
        Assert.Equal((7000L, 7000, 70, 0, "乙"), (资源管理器.instance.银两, r.银两记录, r.精炼值记录, r.金色进阶石记录, r.品质));
        Assert.Null(装备管理器.instance.根据唯一ID获取装备(1));

        Assert.True(装备管理器.instance.装备熔炼(2));
        Assert.Equal((21000L, 14000, 1, "甲"), (资源管理器.instance.银两, r.银两记录, r.金色进阶石记录, r.品质));
        Assert.Empty(装备管理器.instance.拥有装备List);
    }

    [Fact]
    public void Only_an_owned_unworn_piece_is_smelted()
    {
        资源管理器.instance.银两 = 5;
        装备管理器.instance.add装备(1020000);
        装备管理器.instance.根据弟子id穿戴当前装备唯一ID(1, 1021);

        Assert.False(装备管理器.instance.装备熔炼(1));
        Assert.False(装备管理器.instance.装备熔炼(42));
        // A refusal leaves silver, pieces and the smelting record as they were.
        Assert.Equal((5L, 1, 0), (资源管理器.instance.银两, 装备管理器.instance.获得拥有装备数量(), 装备管理器.instance.get熔炼材料记录().银两记录));
    }

    [Theory]
    [InlineData(29, false, 29, 0)]
    [InlineData(30, true, 0, 1)]
    [InlineData(95, true, 65, 1)]
    public void Synthesis_takes_thirty_fragments_or_nothing(int 碎片, bool 成, int 剩, int 件)
    {
        装备管理器.instance.add装备碎片(1040004, 碎片);
        Assert.Equal(成, 装备管理器.instance.判断是否可合成(1040004));
        Assert.Equal(成, 装备管理器.instance.拥有装备碎片list[0].是否满足合成条件);

        Assert.Equal(成, 装备管理器.instance.合成装备(1040004));
        // One call makes one piece however many fragments there are: 95 leaves 65, though that
        // would do for two more.
        Assert.Equal((剩, 件), (装备管理器.instance.get装备碎片数量(1040004), 装备管理器.instance.获得拥有装备数量()));
        if (成)
        {
            Assert.Equal("天狐符4", 装备管理器.instance.拥有装备List[0].名字);
        }
    }

    /// <summary>
    /// -1 stands for two cases, enough fragments and no stack at all, so it must not be read as
    /// ready to synthesise.
    /// </summary>
    [Theory]
    [InlineData(20, 10)]
    [InlineData(30, -1)]
    [InlineData(0, -1)]
    public void Fragments_still_lacking(int 碎片, int 差)
    {
        装备管理器.instance.add装备碎片(1020000, 碎片);
        Assert.Equal(差, 装备管理器.instance.返回装备碎片相差数量(1020000));
    }
}
