/*
 * Checks the client's disciple store and its growth and equipment caches without a server. Each
 * test makes a fixture whose 应答 turns request bytes into reply bytes, and which records the
 * requests sent and the toasts shown. Loading a grade reads pages until the next index is 0,
 * merges the records, sorts them and then asks once for the secondary values. The store is reached
 * through a shared instance, so tests build the fixture before using it.
 */
using System.Buffers.Binary;
using Client.Battle;
using Client.Disciples;
using Client.Tables;
using Client.Tests.Player;
using Protocol.Disciples;
using Protocol.Player;
using Rules.Tables;

namespace Client.Tests.Disciples;

[并行安全]
public class 新弟子数据CTests
{
    private static 新弟子数据C 店 => 新弟子数据C.instance;

    /// <summary>
    /// Ids are taken from the configuration rather than written out, and cast to short as the
    /// requests carry them in 16 bits.
    /// </summary>
    private static short[] 甲ids(int n) => [.. GameConfig.弟子config.Values.Where(d => d.品质 == 品质.神).Take(n).Select(d => (short)d.id)];

    /// <summary>
    /// Answers by operation, the first byte. A roster request has its grade in byte 9 and its start
    /// index in the four bytes from 10, lowest first. Secondary values come back empty, and any
    /// other request gets null, meaning no answer.
    /// </summary>
    private static byte[]? 名单应答(byte[] 请求, Func<byte, int, byte[]?> 页) => 请求[0] switch
    {
        RosterPage.Operation => 页(请求[9], BinaryPrimitives.ReadInt32LittleEndian(请求.AsSpan(10))),
        SecondaryValues.Operation => SecondaryValues.Reply([]),
        _ => null,
    };

    [Fact]
    public void Two_pages_are_read_with_the_next_index_and_the_grade_is_finished_once()
    {
        using var 夹具 = new 存储夹具();
        var ids = 甲ids(42);
        // The first page holds 40 ids at levels 0 to 6 and names 40 as the next index; the second
        // holds the last two at level 50 and ends with 0. After sorting, a level 50 record must
        // therefore lead the list.
        夹具.应答 = 请求 => 名单应答(请求, (g, 序号) => 序号 == 0
            ? RosterPage.Reply([.. ids[..40].Select((id, i) => 弟子测试数据.记录(id, (short)(i % 7)))], 40)
            : RosterPage.Reply([.. ids[40..].Select(id => 弟子测试数据.记录(id, 50))], 0));

        Assert.True(店.向服务器读取甲弟子列表(0));

        var 页 = 夹具.请求(RosterPage.Operation);
        Assert.Equal(2, 页.Count);
        Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(页[1].AsSpan(10)));
        Assert.Single(夹具.请求(SecondaryValues.Operation));
        Assert.Equal(42, 店.甲弟子列表.Count);
        Assert.Equal(42, 店.甲弟子容器.Count);
        Assert.True(店.甲弟子读取完了);
        Assert.Equal(50, 店.甲弟子列表[0].弟子等级);
        Assert.Equal(3, 店.甲弟子列表[0].已经激活大经脉num);
        Assert.Empty(夹具.提示);
    }

    [Theory]
    [InlineData("fails")]
    [InlineData("stalls")]
    [InlineData("endless")]
    public void A_later_page_that_fails_or_a_next_index_that_does_not_grow_fails_the_whole_load(string 情形)
    {
        using var 夹具 = new 存储夹具();
        // The first arm lets the first page through in all three cases. After it, "fails" sends an
        // unreadable page, "stalls" names 40 again, and "endless" names 41, 42 and so on, which
        // only the page limit can stop.
        夹具.应答 = 请求 => 名单应答(请求, (g, 序号) => (情形, 序号) switch
        {
            (_, 0) => 弟子测试数据.页(40, 1000, 1001),
            ("fails", _) => [1, 5, 0],
            ("stalls", _) => 弟子测试数据.页(40, 1002),
            _ => 弟子测试数据.页(序号 + 1, 1002),
        });

        Assert.False(店.向服务器读取甲弟子列表(0));

        Assert.Equal(["读取弟子列表失败"], 夹具.提示);
        // The first page was good, yet none of its 40 records are kept: a grade is taken over
        // whole or not at all.
        Assert.Empty(店.甲弟子列表);
        Assert.False(店.甲弟子读取完了);
        Assert.Empty(夹具.请求(SecondaryValues.Operation));
        Assert.InRange(夹具.请求(RosterPage.Operation).Count, 2, Protocol.分页读取.页数上限);
    }

    [Fact]
    public void An_empty_grade_is_sorted_read_for_secondary_values_and_finished()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => 弟子测试数据.页(0));

        Assert.True(店.向服务器读取乙弟子列表(0));
        Assert.True(店.乙弟子读取完了);
        Assert.Single(夹具.请求(SecondaryValues.Operation));
        // Byte 9 carries the grade, which is 1 for 乙.
        Assert.Equal(1, 夹具.请求(SecondaryValues.Operation)[0][9]);
    }

    [Fact]
    public void A_roster_entry_whose_id_is_held_replaces_the_old_record()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => RosterPage.Reply([弟子测试数据.记录(1000, 5), 弟子测试数据.记录(1001, 6)], 0));
        店.向服务器读取甲弟子列表(0);
        var 旧 = 店.根据唯一ID获取弟子(1000);

        // The second answer names only 1000. Disciple 1001 is still held afterwards, so a load
        // merges by id and does not clear what it had.
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => RosterPage.Reply([弟子测试数据.记录(1000, 9)], 0));
        Assert.True(店.向服务器读取甲弟子列表(0));

        Assert.Equal(2, 店.甲弟子列表.Count);
        Assert.NotSame(旧, 店.根据唯一ID获取弟子(1000));
        Assert.Equal(9, 店.根据唯一ID获取弟子(1000)!.弟子等级);
        // The list and the dictionary must share one object, or a change made through one would be
        // missed through the other.
        Assert.Same(店.甲弟子容器[1000], 店.甲弟子列表.Single(d => d.唯一ID == 1000));
    }

    [Fact]
    public void Secondary_values_update_the_grades_records_and_skip_unknown_ids()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 请求[0] switch
        {
            RosterPage.Operation => 弟子测试数据.页(0, 2000),
            _ => SecondaryValues.Reply([new SecondaryEntry(2000, 3, 4, 5, 6, 7), new SecondaryEntry(2999, 1, 1, 1, 1, 1)]),
        };

        店.向服务器读取乙弟子列表(0);

        var d = 店.乙弟子容器[2000];
        Assert.Equal((3, 4, 5, 6, 7), (d.资历, d.武学等级, d.武学经验, d.天赋武功等级, d.闭关等级));
        Assert.Equal("7重", d.T闭关等级);
        Assert.Equal("16", d.T所需闭关卷轴);
    }

    [Fact]
    public void Lineup_members_come_first_then_higher_levels_and_positions_are_not_ids()
    {
        using var 夹具 = new 存储夹具();
        // Set before the load, because the load does the sorting. 2001 has the lowest level of the
        // three and still comes first.
        阵容数据.instance.阳七星ID数组[3] = 2001;
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => RosterPage.Reply([弟子测试数据.记录(2000, 12), 弟子测试数据.记录(2001, 3), 弟子测试数据.记录(2002, 30)], 0));

        店.向服务器读取乙弟子列表(0);

        Assert.Equal([2001, 2002, 2000], 店.乙弟子列表.Select(d => d.唯一ID));
        Assert.Equal("上阵中", 店.乙弟子列表[0].T上阵情况);
        // This lookup takes a position in the sorted list, not a disciple id; positions outside 0
        // to 2 give null here.
        Assert.Same(店.乙弟子列表[0], 店.根据ID获取乙弟子(0));
        Assert.Null(店.根据ID获取乙弟子(3));
        Assert.Null(店.根据ID获取乙弟子(-1));
        Assert.Null(店.根据唯一ID获取弟子(1000));
    }

    [Fact]
    public void The_drawn_list_is_replaced_and_counts_grade_甲_ids()
    {
        using var 夹具 = new 存储夹具();
        Assert.True(店.已抽出弟子列表返回处理(DrawnList.Reply([1000, 2000, 1000])));
        Assert.Equal(["1000", "2000", "1000"], 新弟子数据C.instance.已抽出弟子列表);
        // Repeated draws count each time: 1000 appears twice, and 2000 belongs to another grade.
        Assert.Equal(2, 店.get已抽出甲弟子数量());

        // An unreadable reply keeps the earlier three entries, while a valid empty one below
        // succeeds and clears them.
        Assert.False(店.已抽出弟子列表返回处理([1, 2, 0, 1]));
        Assert.Equal(["读取已抽弟子失败"], 夹具.提示);
        Assert.Equal(3, 新弟子数据C.instance.已抽出弟子列表.Count);
        Assert.True(店.已抽出弟子列表返回处理(DrawnList.Reply([])));
        Assert.Equal(0, 店.get已抽出甲弟子数量());
    }

    [Fact]
    public void A_growth_miss_asks_once_and_a_failed_or_foreign_answer_is_a_zero_row_that_is_not_kept()
    {
        using var 夹具 = new 存储夹具();
        // The reply repeats the id found in bytes 10 and 11 of the request, since an answer for
        // another id is rejected.
        夹具.应答 = 请求 => 弟子测试数据.成长(BinaryPrimitives.ReadInt16LittleEndian(请求.AsSpan(10)), 一级经验: 100);

        Assert.Equal(1.5f, GameConfig.get弟子基础成长Data(2003, 成长缓存读取.弟子成长).攻成长);
        Assert.Equal(7f, GameConfig.get弟子基础成长Data(2003, 成长缓存读取.弟子成长).血成长);
        Assert.Equal(0, GameConfig.get弟子基础成长Data(2003, 成长缓存读取.弟子成长).id);
        Assert.Single(夹具.请求记录);

        // No answer and an answer for 1001 are treated alike: a zero row is returned and neither
        // id is stored. The second lookup therefore asks again, which makes three requests with
        // the one above.
        夹具.应答 = _ => null;
        Assert.Equal(0, GameConfig.get弟子基础成长Data(1000, 成长缓存读取.弟子成长).一级升级经验);
        夹具.应答 = _ => 弟子测试数据.成长(1001);
        Assert.Equal(0, GameConfig.get弟子基础成长Data(1000, 成长缓存读取.弟子成长).一级升级经验);
        Assert.Equal(3, 夹具.请求记录.Count);
        Assert.False(GameConfig.弟子成长config.ContainsKey("1000"));
        Assert.False(GameConfig.弟子成长config.ContainsKey("1001"));
        Assert.Equal(["读取弟子成长属性失败", "读取弟子成长属性失败"], 夹具.提示);
    }

    [Fact]
    public void Level_up_experience_follows_the_multipliers_and_stops_past_the_table()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = _ => 弟子测试数据.成长(1000, 一级经验: 100);

        // The base of 100 is multiplied by level: 1 at level 0 and 1.5 at level 6. The price even
        // drops from 286 to 287, so it must not be assumed to rise. Levels outside the table cost
        // infinity, which no amount of experience can pay.
        Assert.Equal(100f, GameConfig.弟子升级所需经验(1000, 0, 成长缓存读取.弟子成长));
        Assert.Equal(150f, GameConfig.弟子升级所需经验(1000, 6, 成长缓存读取.弟子成长));
        Assert.True(GameConfig.弟子升级所需经验(1000, 287, 成长缓存读取.弟子成长) < GameConfig.弟子升级所需经验(1000, 286, 成长缓存读取.弟子成长));
        Assert.True(float.IsPositiveInfinity(GameConfig.弟子升级所需经验(1000, 291, 成长缓存读取.弟子成长)));
        Assert.True(float.IsPositiveInfinity(GameConfig.弟子升级所需经验(1000, -1, 成长缓存读取.弟子成长)));

        Assert.Equal(0, 店.弟子传功后预计等级("1000", 0, 99, 0));
        // Exactly the price of levels 0 and 1 together, so the preview must reach 2 with nothing
        // to spare. From 290 the largest int buys one more level and stops at 291, where the price
        // is infinite.
        var 两级 = (int)(GameConfig.弟子升级所需经验(1000, 0, 成长缓存读取.弟子成长) + GameConfig.弟子升级所需经验(1000, 1, 成长缓存读取.弟子成长));
        Assert.Equal(2, 店.弟子传功后预计等级("1000", 0, 0, 两级));
        Assert.Equal(290 + 1, 店.弟子传功后预计等级("1000", 290, 0, int.MaxValue));
    }

    [Fact]
    public void The_equipment_value_cache_asks_once_and_keeps_nothing_on_failure()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = _ => EquipmentValueRead.Reply(500, 30, 4);
        // Two lookups of 500 produce one request: the first fills the cache and the second reads
        // it.
        Assert.Equal((30, 4), (GameConfig.get装备数值Data(500, 成长缓存读取.装备数值).初始数值, GameConfig.get装备数值Data(500, 成长缓存读取.装备数值).成长数值));
        Assert.Single(夹具.请求记录);

        夹具.应答 = _ => [0];
        Assert.Equal(0, GameConfig.get装备数值Data(501, 成长缓存读取.装备数值).初始数值);
        Assert.Equal(["读取装备属性失败"], 夹具.提示);
    }

    [Fact]
    public void Martial_caps_follow_the_breakthrough_steps()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = _ => 弟子测试数据.成长(1000);

        int[] 突破 = [0, 1, 2, 3, 15, 25, 40];
        // The cap moves in steps: 2 breakthroughs give the same 30 as 1, while 3, 15 and 25 give
        // thirty times their number. It is still 750 at 40.
        Assert.Equal([0, 30, 30, 90, 450, 750, 750], 突破.Select(n => 店.根据境界获取攻上限(1000, n)));
        Assert.Equal(15f, 店.根据武学等级获取经验上限(5));
    }

    [Fact]
    public void Base_group_reads_update_records_in_their_grade()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 名单应答(请求, (g, _) => g == 2 ? 弟子测试数据.页(0, 3012) : 弟子测试数据.页(0, 1005));
        店.向服务器读取甲弟子列表(0);
        店.向服务器读取丙弟子列表(0);
        // The disciple is put in the lineup first, and changing its attributes then raises the
        // flag for reading the panel data again.
        阵容数据.instance.阵容ID数组[0] = 3012;
        店.弟子修改属性相关(3012, 1, 2, 3, 4, 5);
        Assert.True(阵容数据.instance.需要重新读取面板数据);

        // 1999 is not held and is skipped. 1005 was asked for but is missing from the reply, so it
        // keeps the 10.5 from its roster record.
        夹具.应答 = _ => BaseGroupRead.Reply([new BaseEntry(3012, 50, 51, 52, 53, 9), new BaseEntry(1999, 1, 1, 1, 1, 1)]);
        店.向服务器读取指定弟子组基础属性([1005, 3012]);

        var 请求 = 夹具.请求(255, 63).Single();
        Assert.Equal(16, 请求.Length);
        var d = 店.丙弟子容器[3012];
        Assert.Equal((50f, 53f, 9), (d.基础攻, d.基础内, d.弟子剩余潜力));
        Assert.Equal(10.5f, 店.甲弟子容器[1005].基础攻);
    }

    [Fact]
    public void Bonds_are_read_for_lineup_places_only_and_pills_replace_the_map()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => 弟子测试数据.页(0, 1000, 1001, 1002));
        店.向服务器读取甲弟子列表(0);
        // 1000 and 1001 get a place in different arrays and 1002 gets none, to cover both
        // numberings and the case without a place.
        阵容数据.instance.阳七星ID数组[3] = 1000;
        阵容数据.instance.阵容ID数组[2] = 1001;
        夹具.应答 = _ => BondsRead.Reply([1, 0, 255, 0, 0, 0, 9]);

        店.向服务器读取弟子缘分激活情况(1000);
        店.向服务器读取弟子缘分激活情况(1001);
        店.向服务器读取弟子缘分激活情况(1002);

        // The request carries a place, not an id: index 2 of 阵容ID数组 is sent as 2, and index 3 of
        // 阳七星ID数组 as 13, ten higher. 1002 has no place, so nothing is sent for it.
        Assert.Equal([13, 2], 夹具.请求(BondsRead.Operation).Select(r => (int)r[9]));
        Assert.Equal([1, 0, 255, 0, 0, 0, 9], 店.根据唯一ID获取弟子(1000)!.缘分激活);

        // The first two pills get known ids and counts, and the rest get distinct ids from 602 up
        // with a count of 0, so no two share a key.
        var 丹药 = Enumerable.Range(0, PillsRead.PillCount).Select(i => (i == 0 ? 101 : i == 1 ? 502 : 600 + i, i == 0 ? 4 : i == 1 ? 2 : 0)).ToList();
        夹具.应答 = _ => PillsRead.Reply(1000, 丹药);
        Assert.True(店.向服务器读取弟子丹药信息(1000));
        var 表 = 店.根据唯一ID获取弟子(1000)!.服丹字典;
        Assert.Equal((4, 2, 27), (表["101"], 表["502"], 表.Count));

        // This reply breaks off after the id 1000, and the map read before must remain the very
        // same object.
        夹具.应答 = _ => [1, 0xE8, 0x03];
        Assert.False(店.向服务器读取弟子丹药信息(1000));
        Assert.Equal(["读取弟子丹药信息失败"], 夹具.提示);
        Assert.Same(表, 店.根据唯一ID获取弟子(1000)!.服丹字典);
    }

    [Fact]
    public void Soul_stacks_are_rebuilt_ordered_and_spends_never_go_negative()
    {
        using var 夹具 = new 存储夹具();
        夹具.应答 = 请求 => 名单应答(请求, (_, _) => 弟子测试数据.页(0, 1001));
        店.向服务器读取甲弟子列表(0);

        Assert.True(店.弟子魂魄返回处理(IdCountList.Reply([(3002, 4), (1001, 40), (2002, 7), (1002, 0), (1003, 2)])));

        // The empty stack of 1002 is dropped. 1001 is already in the roster and goes last despite
        // having the most souls; the others stand in id order.
        Assert.Equal([1003, 2002, 3002, 1001], 店.弟子魂魄列表.Select(s => s.唯一ID));
        Assert.Equal(0, 店.查询弟子魂魄数量byID(1002));
        Assert.Null(店.根据序号获取弟子魂魄(4));

        // A spend is all or nothing: 8 out of 7 takes none. Spending exactly 7 succeeds and leaves
        // an entry with a count of 0.
        Assert.False(店.消耗弟子魂魄(2002, 8));
        Assert.False(店.消耗弟子魂魄(9999, 1));
        Assert.True(店.消耗弟子魂魄(2002, 7));
        Assert.Equal(0, 店.查询弟子魂魄数量byID(2002));
        Assert.NotNull(店.弟子魂魄容器.GetValueOrDefault(2002));

        // Setting 0 removes a stack that is held, but creates an entry for an id that is not.
        店.更新弟子魂魄(2002, 0);
        Assert.False(店.弟子魂魄容器.ContainsKey(2002));
        店.更新弟子魂魄(2500, 0);
        Assert.True(店.弟子魂魄容器.ContainsKey(2500));
        店.增加弟子魂魄(2600, 10);
        店.增加弟子魂魄(2600, 10);
        Assert.Equal(20, 店.查询弟子魂魄数量byID(2600));

        Assert.False(店.弟子魂魄返回处理([1, 1, 0, 1]));
        Assert.Equal(["读取弟子魂魄失败"], 夹具.提示);
        Assert.Equal(20, 店.查询弟子魂魄数量byID(2600));
    }

    [Fact]
    public void Recruiting_checks_the_souls_then_adds_the_disciple_at_level_1()
    {
        using var 夹具 = new 存储夹具();
        var 甲 = 甲ids(2);
        // A grade 甲 disciple needs 30 souls, so 29 is one short; the check is made on the client
        // and no request goes out.
        店.增加弟子魂魄(甲[0], 29);
        夹具.应答 = 请求 => 请求[0] == 255 ? 弟子测试数据.成长(甲[0], 天赋: 12) : Recruit.Reply(0);
        var 天赋 = new List<int>();
        新弟子数据C.instance.获得天赋武功 = 天赋.Add;
        try
        {
            Assert.Equal("还差1可招募", 店.弟子魂魄容器[甲[0]].T招募还差);
            店.招募弟子方法(甲[0]);
            Assert.Equal(["弟子魂魄不足!"], 夹具.提示);
            Assert.Empty(夹具.请求记录);

            店.增加弟子魂魄(甲[0], 1);
            店.招募弟子方法(甲[0]);

            Assert.Equal(["弟子魂魄不足!", "招募成功!"], 夹具.提示);
            Assert.Equal(甲[0], BinaryPrimitives.ReadInt16LittleEndian(夹具.请求(Recruit.Operation).Single().AsSpan(9)));
            // Recruiting takes all 30 and removes the used-up stack, where 消耗弟子魂魄 leaves an entry
            // at 0.
            Assert.False(店.弟子魂魄容器.ContainsKey(甲[0]));
            var d = 店.甲弟子列表.Single();
            Assert.Equal((甲[0], 1, 1, 1f), (d.唯一ID, d.弟子等级, d.天赋武功等级, d.基础攻));
            Assert.Equal([甲[0].ToString()], 新弟子数据C.instance.已抽出弟子列表);
            Assert.Equal([12], 天赋);

            // The souls are gone by now, so this toast shows that being recruited already is
            // tested before the soul count.
            店.招募弟子方法(甲[0]);
            Assert.Equal("该弟子已招募!", 夹具.提示[^1]);
        }
        finally
        {
            // The callback sits on the shared instance and would otherwise keep adding to this
            // test's list.
            新弟子数据C.instance.获得天赋武功 = null;
        }
    }

    [Fact]
    public void A_refused_recruit_changes_nothing_and_a_grade_乙_disciple_needs_15()
    {
        using var 夹具 = new 存储夹具();
        店.增加弟子魂魄(2000, 15);
        夹具.应答 = _ => [0];

        店.招募弟子方法(2000);

        // The toast is the server's refusal and not the one for missing souls, so 15 was enough to
        // send the request.
        Assert.Equal(["招募失败!"], 夹具.提示);
        Assert.Equal(15, 店.查询弟子魂魄数量byID(2000));
        Assert.Empty(店.乙弟子列表);
    }

    [Fact]
    public void Pass_on_previews_are_stored_by_id_and_dissolving_removes_the_record()
    {
        using var 夹具 = new 存储夹具();
        // The reply is built from the values alone, without an id, so the preview is filed under
        // the id that was asked for.
        var values = new long[37];
        values[0] = 500;
        values[PassOnPreview.SilverIndex] = 9000;
        夹具.应答 = _ => PassOnPreview.Reply(values);

        店.向服务器获取传功弟子(3002);
        Assert.Equal((3002, 500, 9000L), (店.传功弟子容器[3002].弟子ID, 店.传功弟子容器[3002].传功弟子贡献经验, 店.传功弟子容器[3002].银两));

        夹具.应答 = _ => [2];
        店.向服务器获取传功弟子(3003);
        Assert.Equal(["获取失败!"], 夹具.提示);
        Assert.False(店.传功弟子容器.ContainsKey(3003));

        夹具.应答 = 请求 => 名单应答(请求, (_, _) => 弟子测试数据.页(0, 3002));
        店.向服务器读取丙弟子列表(0);
        // Dissolving takes the record out of both the list and the dictionary, but its stored
        // preview stays.
        店.弟子散功(3002);
        Assert.Empty(店.丙弟子列表);
        Assert.Empty(店.丙弟子容器);
        Assert.True(店.传功弟子容器.ContainsKey(3002));
    }
}
