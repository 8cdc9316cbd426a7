/*
 * Checks the static art table and the texts and numbers derived from it. Some tests read the fixed
 * rows by id; others load numbers for an art, either directly or through a scripted source that is
 * called on demand, and then read the properties of a 武功运行Data. The loaded numbers sit in a static
 * cache, so those left by one test would reach the next; the constructor and Dispose clear it on
 * both sides of a test.
 */
using Rules.Arts;

using static Rules.Arts.武功Config;

namespace Rules.Tests.Arts;

/// <summary>Shares the static art table and its number cache, so these tests run one at a time.</summary>
[CollectionDefinition("art table", DisableParallelization = true)]
public sealed class 武功表集合;

[Collection("art table")]
public sealed class 武功ConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every theory row also starts with no
    /// cached numbers.
    /// </summary>
    public 武功ConfigTests()
    {
        真实武功表.确保();
        清除数值();
    }

    public void Dispose() => 清除数值();

    /// <summary>A player's state as a test scripts it: the number read, the lineup's names and the clock.</summary>
    private sealed class 脚本来源 : I武功来源
    {
        /// <summary>
        /// The default loads nothing, so a lookup through it ends like a failed read.
        /// </summary>
        public Action<int> 读取 { get; init; } = _ => { };

        public Func<int, string?> 名字 { get; init; } = _ => null;

        /// <summary>
        /// Settable, so a test can step over the retry interval without waiting.
        /// </summary>
        public long 现在 { get; set; } = 1_000_000;

        public void 读取数值(int id) => 读取(id);

        public string? 阵容弟子名字(int 位置) => 名字(位置);

        public long 毫秒时钟 => 现在;
    }

    /// <summary>
    /// Both ends of a range are included: (7, 12) yields the six ids 7 to 12.
    /// </summary>
    private static IEnumerable<int> 编号(params (int 起, int 止)[] 段) => 段.SelectMany(s => Enumerable.Range(s.起, s.止 - s.起 + 1));

    [Fact]
    public void The_table_holds_125_rows_in_id_order_with_every_column()
    {
        Assert.Equal(125, 武功元数据字典.Count);
        Assert.All(Enumerable.Range(1, 125), id => Assert.Equal(id, 查看元数据(id)!.ID));
        Assert.Equal(("北冥鲲功", "真北冥大法", "百花神拳"), (查看元数据(1)!.武功名字, 查看元数据(100)!.武功名字, 查看元数据(125)!.武功名字));
        Assert.All(武功元数据字典, r => Assert.False(string.IsNullOrWhiteSpace(r.简介)));
        Assert.Equal(125, 武功元数据字典.Select(r => r.武功名字).Distinct().Count());
        Assert.Equal("千变之中蕴含无尽玄妙", 查看元数据(103)!.简介);
        Assert.StartsWith("乱花渐欲迷人眼", 查看元数据(125)!.简介);
    }

    [Fact]
    public void Categories_qualities_ranges_and_insights_follow_the_lists()
    {
        // These sets are written out separately from the table, so a changed row fails here until
        // its list is changed as well.
        int[] 天赋 = [92, 100, 103, 104, 105, 111];
        var 仙 = 编号((20, 27), (29, 32), (35, 37), (46, 47), (52, 72), (75, 75), (123, 123)).ToHashSet();
        var 无范围 = 编号((1, 29)).Concat([92, 103, 104, 105, 111]).ToHashSet();
        var 单体 = new[] { 30, 34, 35, 37, 40, 42, 44, 45, 47, 51, 52, 54, 55 }.Concat(编号((57, 69)))
            .Concat([71, 72, 73, 74, 75, 78, 80, 81, 83, 84, 85, 86, 87, 91, 95, 100, 101, 102, 108, 116, 120, 122, 123, 125]).ToHashSet();
        // Ids left out of this dictionary fall to the enum's zero value through GetValueOrDefault
        // below, so a new art with an insight has to be added here.
        var 心得 = new Dictionary<int, 心得类型> { [17] = 心得类型.内血, [2] = 心得类型.防血, [28] = 心得类型.攻暴击 };
        foreach (var id in 编号((7, 12)).Concat([14, 18, 22, 23, 26, 27])) 心得[id] = 心得类型.攻;
        foreach (var id in new[] { 5, 6, 13, 15, 16, 19, 20, 24 }) 心得[id] = 心得类型.防;
        foreach (var id in new[] { 1, 3, 4, 21, 25, 29 }) 心得[id] = 心得类型.内;

        foreach (var 行 in 武功元数据字典)
        {
            var id = 行.ID;
            // The id limit is tested first, then the talent list, and what remains is active: 125
            // - 29 - 6 = 90, the count asserted after the loop.
            var 类别 = id <= 29 ? 武功类别.Buff仙法 : 天赋.Contains(id) ? 武功类别.天赋仙法 : 武功类别.主动仙法;
            Assert.True((int)类别 == 行.武功类别, $"category of {id}");
            Assert.True((仙.Contains(id) ? 1 : 0) == 行.品质, $"quality of {id}");
            // An id in neither list is expected to hit the group, so a missing entry shows up as a
            // range mismatch.
            var 范围 = 无范围.Contains(id) ? 武功范围.无 : 单体.Contains(id) ? 武功范围.单体 : 武功范围.群体;
            Assert.True((int)范围 == 行.武功范围, $"range of {id}");
            Assert.True((int)心得.GetValueOrDefault(id) == 行.心得类型, $"insight of {id}");
        }

        Assert.Equal(90, 武功元数据字典.Count(r => r.武功类别 == (int)武功类别.主动仙法));
        // The enum has these two values, but no row may use them.
        Assert.DoesNotContain(武功元数据字典, r => r.心得类型 is (int)心得类型.血 or (int)心得类型.攻血);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(126)]
    public void Ids_outside_the_table_have_no_row_and_no_name(int id)
    {
        Assert.Null(查看元数据(id));
        Assert.Equal("", 获取武功_名字带颜色(id));
        Assert.Equal(default, get武功数值Data(id, null));
        // The id is checked before the source is used: a read would fail the test, and the null
        // source above must not matter either.
        Assert.Equal(default, get武功数值Data(id, new 脚本来源 { 读取 = _ => Assert.Fail("an id outside the table is never asked for") }));
    }

    [Fact]
    public void Names_carry_the_quality_colour()
    {
        Assert.Equal("<color=#DB5FFF>北冥鲲功</color>", 获取武功_名字带颜色(1));
        Assert.Equal("<color=#64B2FF>东皇金钟</color>", 获取武功_名字带颜色(20));
    }

    /// <summary>
    /// Stores numbers straight into the cache under the id as text, the key form lookups use.
    /// Besides the parameters, only the 4 and the 1 are nonzero; the bonus test expects the health
    /// flag on and the defence flag off with them.
    /// </summary>
    private static void 装入被动(int id, float 攻击加成, float 攻击成长, float 精研 = 0) =>
        添加武功数值配置项(id.ToString(), 攻击加成, 攻击成长, 0, 0, 0, 0, 4, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 精研);

    /// <summary>
    /// The bonus is base + growth × (level - 1 + refinement), and the next level adds one more
    /// growth. Level 3 with refinement 2 gives 10 + 3 × 4 = 22, then 25. Level 9 with none gives
    /// 0.1 + 0.2 × 8 = 1.7, and the next sum shows its single-precision tail as 1.9000001, which
    /// double arithmetic would not print.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 12.5f, 2.5f, "12.5%", "15%")]
    [InlineData(3, 2, 10f, 3f, "22%", "25%")] // base + 4 growth, base + 5 growth
    [InlineData(9, 0, 0.1f, 0.2f, "1.7%", "1.9000001%")] // single precision all the way
    public void Bonus_texts_at_level_and_refinement(int 等级, int 精研, float 基础, float 成长, string 当前, string 下一级)
    {
        装入被动(7, 基础, 成长);
        var 武功 = new 武功运行Data { Id = 7, 武功等级 = 等级, now精研等级 = 精研 };

        Assert.Equal((当前, 下一级), (武功.T攻击加成, 武功.T攻击加成_下一级));
        Assert.True(武功.攻击加成Obj);
        Assert.True(武功.血量加成Obj);
        Assert.False(武功.防御加成Obj);
        Assert.False(武功.武功强度Obj);
    }

    [Fact]
    public void Strength_truncates_the_numbers_before_integer_sums()
    {
        // 120.9 and 15.5 are cut to 120 and 15 before use, so level 3 gives 120 + 2 × 15 = 150 and
        // the next level 165; adding first would give 151.9. Refinement does not enter the
        // strength here: it has its own text, 2 × 2.5 = 5 % now and 3 × 2.5 = 7.5 % at the next
        // step.
        添加武功数值配置项("30", 120.9f, 15.5f, 40, 2.5f);
        var 武功 = new 武功运行Data { Id = 30, 武功等级 = 3, now精研等级 = 2 };

        Assert.Equal((120, 15, 150f, 165f), (武功.初始武功强度, 武功.每级提升强度, 武功.当前武功强度, 武功.下一级武功强度));
        Assert.True(武功.武功强度Obj);
        Assert.False(武功.攻击加成Obj);
        Assert.Equal(("+5%", "+7.5%"), (武功.Tnow精研加成, 武功.Tnext精研加成));
        Assert.Equal("主动仙法(单体)", 武功.T武功类别);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 3)]
    [InlineData(1, 2, 6)]
    [InlineData(1, 3, 10)]
    [InlineData(1, 4, 15)]
    [InlineData(1, 5, 20)]
    [InlineData(20, 3, 0)] // a 仙 art gives none
    public void Decomposition_yield_by_quality_and_refinement(int id, int 精研, int 心得数)
    {
        Assert.Equal(心得数, new 武功运行Data { Id = id, now精研等级 = 精研 }.可分解出的心得数量);
    }

    [Fact]
    public void Record_texts_and_small_formulas()
    {
        var 新 = new 武功运行Data { Id = 1 };
        // A new record starts with these position and slot values, and its worn-by text must be
        // empty.
        Assert.Equal((44, -1), (新.装备的阵容位置, 新.装备的槽位));
        Assert.Equal([-1, -1, -1, -1, -1, -1], 新.秘诀唯一ID);
        Assert.Equal("", 新.T装备于);
        Assert.Equal("", 新.T精研等级);
        Assert.Equal(1, 新.下级需求心得num);
        Assert.Equal(15, 新.参悟消耗经验值);
        Assert.Equal(5, new 武功运行Data { Id = 20 }.参悟消耗经验值);
        Assert.Equal("精研等级:2阶", new 武功运行Data { Id = 1, now精研等级 = 2 }.T精研等级);
        Assert.Equal(9, new 武功运行Data { Id = 1, now精研等级 = 4 }.下级需求心得num);
        Assert.Equal(["内血", "防血", "攻暴击", "无", "攻击", "内力"],
            new[] { 17, 2, 28, 30, 7, 1 }.Select(id => new 武功运行Data { Id = id }.T心得类型));
        Assert.Equal(["Buff仙法", "天赋仙法", "主动仙法(群体)"], new[] { 1, 92, 31 }.Select(id => new 武功运行Data { Id = id }.T武功类别));
        // The cap is 10 × level³: level 2 gives 80 and level 9 gives 10 × 729 = 7290.
        Assert.Equal([10, 80, 270, 640, 1250, 2160, 3430, 5120, 7290], Enumerable.Range(1, 9).Select(Tool参悟max经验处理.根据等级返回当前max参悟值));
        Assert.Equal((5, 3, 5, 7, 9, 15), (Tool参悟max经验处理.根据武功返回当前投入参悟值(0), Tool参悟max经验处理.根据武功返回当前投入参悟值(1),
            Tool分解获得心得配置.返回分解心得数量(3), Tool精研需要心得数量.返回武功精研需要心得数量(2), Tool武功进阶.返回神秘武功页需求数量(3),
            Tool仙缘经验处理.返回仙缘的max仙缘经验(2)));
    }

    [Fact]
    public void Worn_by_names_the_disciple_of_the_battle_place()
    {
        // Only place 2 has a name; the null for other places must yield an empty text, not a bare
        // prefix.
        var 来源 = new 脚本来源 { 名字 = place => place == 2 ? "<color=#DB5FFF>杨过</color>" : null };

        Assert.Equal("装备于<b><color=#DB5FFF>杨过</color></b>", new 武功运行Data { 来源 = 来源, Id = 1, 装备的阵容位置 = 2 }.T装备于);
        Assert.Equal("", new 武功运行Data { 来源 = 来源, Id = 1, 装备的阵容位置 = 1 }.T装备于); // an empty place
        Assert.Equal("", new 武功运行Data { 来源 = 来源, Id = 1, 装备的阵容位置 = 1000 }.T装备于); // a local-play disciple id
        Assert.Equal("", new 武功运行Data { Id = 1, 装备的阵容位置 = 2 }.T装备于); // a bare record names nobody
    }

    [Fact]
    public void Numbers_are_fetched_once_and_a_failure_is_not_cached_nor_retried_within_the_interval()
    {
        var 请求 = new List<int>();
        var 成功 = false;
        var 来源 = new 脚本来源
        {
            读取 = id =>
            {
                请求.Add(id);
                if (成功)
                {
                    装入被动(id, 3, 1);
                }
            },
        };
        var 武功 = new 武功运行Data { 来源 = 来源, Id = 5, 武功等级 = 1 };

        Assert.Equal("0%", 武功.T攻击加成); // failed: zeroed, not cached
        Assert.Equal("0%", 武功.T攻击加成_下一级); // within the interval: no second request
        来源.现在 += 重试间隔毫秒 - 1;
        // Read only for its side effect: the getter looks the numbers up, and one millisecond
        // before the interval ends that must not send a request.
        _ = 武功.攻击加成Obj;
        Assert.Equal([5], 请求);

        // Now exactly one interval has passed since the failed read, and the bound is inclusive:
        // the next lookup asks again.
        来源.现在 += 1;
        成功 = true;
        Assert.Equal("3%", 武功.T攻击加成);
        Assert.Equal("4%", 武功.T攻击加成_下一级);
        Assert.Equal([5, 5], 请求); // cached from now on
    }

    [Fact]
    public void An_answer_for_another_art_leaves_the_asked_art_missing()
    {
        // The source answers with art 6 whatever it is asked, so a read that stored something is
        // not proof that the wanted id arrived; the lookup must still come back empty for 5.
        var 来源 = new 脚本来源 { 读取 = _ => 装入被动(6, 3, 1) };

        Assert.Equal(default, get武功数值Data(5, 来源));
        Assert.False(武功数值config.ContainsKey("5"));
    }
}
