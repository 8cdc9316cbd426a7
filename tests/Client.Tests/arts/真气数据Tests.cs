/*
 * Tests the qi store and the on-demand reading of art numbers, with each test holding its own
 * 物品存储夹具 for tables, replies and toasts. The first class checks the qi table, the paged and sorted
 * list, and the values a qi record derives from its table row, level and place. The second reads
 * display properties of an art and follows the request, the cache and the failure toast behind
 * them. Both work on static stores, so they run in the shared client-state collection.
 */
using Client.Arts;
using Client.Battle;
using Client.Tables;
using Protocol.Arts;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Arts;

[Collection(客户端状态集合.名字)]
public class 真气数据Tests
{
    /// <summary>
    /// Position 44 means not worn, so a qi is unworn unless a place is given.
    /// </summary>
    private static 真气记录 气(long 唯一, byte 元, byte 等级, byte 位置 = 44) => new(唯一, 元, 等级, 位置);

    [Fact]
    public void The_table_holds_the_35_kinds()
    {
        using var 夹具 = new 物品存储夹具();
        var 表 = 真气数据.真气元数据配置;

        // The keys run from 8 to 42, and they are compared as a sequence, so their order counts
        // too.
        Assert.Equal(Enumerable.Range(8, 35), 表.Keys);
        Assert.Equal(("小血", 2, 真气加成类型.血, 70), (表[8].真气名字, 表[8].真气品质, 表[8].类型0, 表[8].真气加成0));
        Assert.Equal(("中命中", 1, 真气加成类型.命中, 17), (表[23].真气名字, 表[23].真气品质, 表[23].类型0, 表[23].真气加成0));
        Assert.Equal(("大破招", 0, 真气加成类型.破招, 26), (表[37].真气名字, 表[37].真气品质, 表[37].类型0, 表[37].真气加成0));
        Assert.Equal(("大暴伤", 真气加成类型.暴伤, 21), (表[38].真气名字, 表[38].类型0, 表[38].真气加成0));
        Assert.Equal((真气加成类型.内, 70, 真气加成类型.攻, 50), (表[39].类型0, 表[39].真气加成0, 表[39].类型1, 表[39].真气加成1));
        Assert.All(表.Values, r => Assert.Equal((真气加成类型.无, 0), (r.类型2, r.真气加成2)));
        Assert.Equal(4, 表.Values.Count(r => r.真气加成1 > 0));
    }

    [Fact]
    public void Two_pages_are_joined_then_sorted()
    {
        using var 夹具 = new 物品存储夹具();
        夹具.回复.Enqueue(真气列表请求.回复([气(1, 28, 1), 气(2, 8, 3, 位置: 4)], 2));
        夹具.回复.Enqueue(真气列表请求.回复([气(3, 18, 7), 气(4, 19, 3), 气(5, 9, 5, 位置: 1)], 0));

        Assert.True(真气数据.instance.向服务器读取真气列表(0));

        // The page index is an int at offset 10 of the 15-byte request; the second request must
        // carry the 2 that the first page returned.
        Assert.Equal([0, 2], 夹具.请求记录.Select(r => BitConverter.ToInt32(r, 10)));
        Assert.All(夹具.请求记录, r => Assert.Equal((15, 255, 25), (r.Length, (int)r[0], (int)r[9])));
        // Worn by place first; an unworn 甲 qi after a worn 丙 one; among one quality the higher level first.
        Assert.Equal([5, 2, 1, 3, 4], 真气数据.instance.真气列表.Select(q => q.唯一ID));
        // The two lookups fail differently: an index past the end gives a blank record with unique
        // ID 0, an unknown ID gives null.
        Assert.Equal(0L, 真气数据.instance.根据序号获取真气(5).唯一ID);
        Assert.Null(真气数据.instance.根据ID获取真气(99));
    }

    /// <summary>
    /// Each case follows a first page that points to index 3, so a second page naming 3 again would
    /// never end.
    /// </summary>
    public static TheoryData<string, byte[]?> 坏的第二页 => new()
    {
        { "negative next index", 真气列表请求.回复([气(9, 8, 1)], -1) },
        { "repeats the index", 真气列表请求.回复([气(9, 8, 1)], 3) },
        { "short records", [1, 2, 0, .. new byte[11]] },
        { "no reply", null },
    };

    [Theory]
    [MemberData(nameof(坏的第二页))]
    public void A_bad_later_page_fails_the_whole_read(string 情形, byte[]? 第二页)
    {
        using var 夹具 = new 物品存储夹具();
        真气数据.instance.真气列表.Add(new 真气运行Data(7, 8, 1, 44));
        夹具.回复.Enqueue(真气列表请求.回复([气(1, 8, 1)], 3));
        夹具.回复.Enqueue(第二页);

        Assert.False(真气数据.instance.向服务器读取真气列表(0), 情形);

        // The row from the good first page is dropped as well: the list keeps its old entry 7, and
        // one toast is shown.
        Assert.Equal([7], 真气数据.instance.真气列表.Select(q => q.唯一ID));
        Assert.Equal(["读取真气失败"], 夹具.提示);
    }

    [Fact]
    public void A_count_is_taken_after_one_read_while_flagged_and_an_empty_page_empties()
    {
        using var 夹具 = new 物品存储夹具();
        真气数据.instance.真气列表.Add(new 真气运行Data(7, 8, 1, 44));
        夹具.回复.Enqueue(真气列表请求.回复([], 0));

        // The first count triggers the read, which replaces entry 7 with an empty list; the second
        // count sends nothing, so an empty result also clears the flag.
        Assert.Equal(0, 真气数据.instance.获取真气数量());
        Assert.Equal(0, 真气数据.instance.获取真气数量());
        Assert.Single(夹具.请求记录);
        Assert.Equal(0, 夹具.注册表().获取对应数据源数量(7001));
    }

    [Fact]
    public void Record_properties()
    {
        using var 夹具 = new 物品存储夹具();
        // Lineup slot 2 holds disciple 1001, and the qi at position 2 takes its wearer's name from
        // there.
        阵容数据.instance.阵容ID数组[2] = 1001;
        var 小攻 = new 真气运行Data(1, 9, 10, 2);
        var 大攻内 = new 真气运行Data(2, 39, 3, 44);
        var 大暴击 = new 真气运行Data(3, 34, 2, 44);

        Assert.Equal("<color=#5FFF4A>小攻</color>", 小攻.真气name);
        Assert.Equal("装备于<b>" + GameConfig.获取弟子元数据_名字(1001) + "</b>", 小攻.T装备于);
        Assert.Equal("", 大攻内.T装备于);
        // The bonus is the table value times the level: 350 at level 10 and 385 at level 11, so 35
        // a level.
        Assert.Equal((350, 385, true, false), (小攻.当前加成0, 小攻.下一级加成0, 小攻.类型0一级开关, 小攻.类型0二级开关));
        Assert.Equal((false, 0), (小攻.类型1开关, 小攻.当前加成1));
        // Row 39 has 50 as its second bonus, giving 150 at level 3 and 200 at level 4.
        Assert.Equal((true, 150, 200, 真气加成类型.攻), (大攻内.类型1开关, 大攻内.当前加成1, 大攻内.下一级加成1, 大攻内.类型1));
        Assert.Equal((false, true), (大暴击.类型0一级开关, 大暴击.类型0二级开关));

        Assert.Equal((true, false, false), (大攻内.分解真气开关, 大攻内.批量分解未选择开关, 大攻内.批量分解已选择开关));
        // Batch mode hides the plain button; whether the qi's unique ID is in 批量分解id then decides
        // which of the two batch switches is on.
        真气数据.instance.批量分解模式 = true;
        真气数据.instance.批量分解id.Add(2);
        Assert.Equal((false, false, true), (大攻内.分解真气开关, 大攻内.批量分解未选择开关, 大攻内.批量分解已选择开关));
        Assert.True(大暴击.批量分解未选择开关);
    }
}

/// <summary>
/// Reading a display property of an art fetches its numbers through 来源 on first use and keeps them
/// in 武功Config.武功数值config.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 武功数值读取Tests
{
    /// <summary>
    /// The passive form carries 21 floats; only the first two, attack bonus and its growth, are set
    /// here.
    /// </summary>
    private static byte[] 被动(short id, float 攻击加成, float 攻击成长) =>
        武功数值请求.被动回复(id, [攻击加成, 攻击成长, .. new float[19]]);

    [Fact]
    public void The_first_display_fetches_the_numbers_and_later_ones_send_nothing()
    {
        using var 夹具 = new 物品存储夹具();
        夹具.回复.Enqueue(被动(7, 12.5f, 2.5f));
        夹具.回复.Enqueue(武功数值请求.主动回复(30, 120.9f, 15.5f, 40, 2));
        var 被动武功 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 7, 武功等级 = 1 };
        var 主动武功 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 30, 武功等级 = 3 };

        // At level 1 the bonus is the base 12.5, and the next level adds the growth: 12.5 + 2.5 =
        // 15.
        Assert.Equal(("12.5%", "15%"), (被动武功.T攻击加成, 被动武功.T攻击加成_下一级));
        // At level 3 the strength is 120 + 2 × 15 = 150; with the fractions kept it would be
        // 151.9.
        Assert.Equal((150f, true), (主动武功.当前武功强度, 主动武功.武功强度Obj));
        Assert.Equal("12.5%", 被动武功.T攻击加成);

        Assert.Equal([武功数值请求.请求(物品存储夹具.账号, 7), 武功数值请求.请求(物品存储夹具.账号, 30)], 夹具.请求记录);
        Assert.Equal(13, 夹具.请求记录[0].Length);
        Assert.Empty(夹具.提示);
    }

    /// <summary>
    /// Each reply answers a request for passive art 7, so a well-formed reply for another art or of
    /// the other form must be rejected too.
    /// </summary>
    public static TheoryData<string, byte[]?> 坏回复 => new()
    {
        { "no reply", null },
        { "status 0", [0, 7, 0] },
        { "another art", 被动(8, 1, 1) },
        { "an art outside the table", 武功数值请求.主动回复(126, 1, 1, 1, 1) },
        { "passive form cut short", 被动(7, 1, 1)[..50] },
        { "active form for a passive art", 武功数值请求.主动回复(7, 1, 1, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(坏回复))]
    public void A_failed_fetch_toasts_caches_nothing_and_reads_zero(string 情形, byte[]? 回复)
    {
        using var 夹具 = new 物品存储夹具();
        夹具.回复.Enqueue(回复);
        var 武功 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 7, 武功等级 = 2 };

        Assert.Equal("0%", 武功.T攻击加成);
        Assert.Equal("0%", 武功.T防御加成); // within the retry interval: no second request
        Assert.Single(夹具.请求记录);
        Assert.Equal(["读取武功属性失败"], 夹具.提示);
        Assert.Empty(武功Config.武功数值config);
        Assert.NotNull(情形);
    }
}
