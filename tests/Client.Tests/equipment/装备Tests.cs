/*
 * Covers a single equipment piece and the store that holds the pieces. The first class checks the
 * values and texts a piece derives from its level, refine, advance and recast numbers, and how it
 * fetches its base numbers on demand. The second feeds the store 新装备数据C paged lists, fragments and
 * obtained ids, and checks what it keeps when a reply is bad. Both queue replies on a 物品存储夹具
 * before the call that consumes them, so the order of the queue is the order of the requests.
 */
using Client.Battle;
using Client.Equipment;
using Client.Tables;
using Protocol;
using Protocol.Disciples;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>
/// Both classes here name the same xUnit collection, so their tests do not run in parallel with one
/// another while they change shared static state.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 装备newDataTests
{
    /// <summary>Weapon 1000 (quality 0), clothes 1200; a 2-quality and a 1-quality definition from the table.</summary>
    private static int 首个(int 品质) => int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 品质).id);

    /// <summary>
    /// With base 100 and 10 per level, level 9 gives 100 + 8 × 10 = 180 and level 10 gives 190 +
    /// 120 refine bonus = 310. The last column applies the next advance step: 310 × 1.2 = 372. At
    /// advance 2, 310 × 1.36 = 421.6 and 310 × 1.52 = 471.2 are cut to 421 and 471. The three
    /// recast numbers add up as percent, 10 + 5 + 0 = 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 0, 100, 120)] // level 1: the initial value
    [InlineData(9, 5, 0, 0, 0, 0, 180, 216)] // level 9: no refine bonus whatever the refine level
    [InlineData(10, 2, 0, 0, 0, 0, 310, 372)] // level 10, refine 2: R = 120; next advance +20 %
    [InlineData(10, 2, 2, 0, 0, 0, 421, 471)] // advance 2: +36 %, next +52 %
    [InlineData(1, 0, 0, 10, 5, 0, 115, 135)] // recast 15 %: 15 % now, 35 % at the next advance
    public void Main_value_from_level_refine_advance_and_recast(int 等级, int 精炼, int 进阶, int 炼形, int 锻意, int 淬精, int 主数值, int 下一级)
    {
        using var 夹具 = new 物品存储夹具();
        // Supplying the base numbers beforehand is what keeps the piece from asking the server, as
        // the empty request log confirms.
        GameConfig.添加装备数值配置项("1000", 100, 10);
        var 装备 = new 装备newData(1000, 5, 44, 等级, 精炼, 0, 进阶, 炼形, 锻意, 淬精);

        Assert.Equal((主数值, 下一级), (装备.主数值, 装备.进阶下一级主数值));
        Assert.Empty(夹具.请求记录);
    }

    [Fact]
    public void Recast_factor_and_refine_bonus_in_numbers()
    {
        using var 夹具 = new 物品存储夹具();
        GameConfig.添加装备数值配置项("1200", 40, 4);
        var 衣服 = new 装备newData(1200, 5, 44, 10, 2, 0, 0, 10, 5, 0);

        // The defence is 40 + 9 × 4 = 76 without the refine bonus; the percentages below apply to
        // 76 + 120 = 196.
        Assert.Equal(76f, 衣服.def总);
        Assert.Equal(120f, 衣服.精炼加成);
        Assert.Equal(0.15f * 196, 衣服.进阶重铸加成, 3);
        Assert.Equal(0.35f * 196, 衣服.下一级进阶加成, 3);
        Assert.Equal(装备类型.衣服, 衣服.主属性);
        Assert.Equal(1, 衣服.攻防血内白字图);
    }

    [Fact]
    public void Texts_of_a_piece()
    {
        using var 夹具 = new 物品存储夹具();
        var 名 = GameConfig.get装备元Data(1000).名字;

        Assert.Equal("<color=#DB5FFF>" + 名 + "</color>", new 装备newData { Id = 1000 }.名字);
        Assert.Equal("<color=#FFF700>" + 名 + "</color>", new 装备newData { Id = 1000, 进阶等级 = 1 }.名字);
        // on the parchment panels the bright yellow turns dark gold and the quality colour its dark variant
        Assert.Equal("<color=#6E4A00>" + 名 + "</color>", new 装备newData { Id = 1000, 进阶等级 = 1 }.名字_浅底);
        Assert.Equal("<color=#7A00C0>" + 名 + "</color>", new 装备newData { Id = 1000 }.名字_浅底);
        Assert.Equal(名 + "+2 （3阶）", new 装备newData { Id = 1000, 进阶等级 = 2, 精炼等级 = 3 }.名字_进阶);
        // The refine requirement stops growing: levels 7 and 12 give the same figure, so a level
        // past the end of the scale is still answered.
        Assert.Equal(("精炼:3阶", "", 245680, 245680, 15), (new 装备newData { Id = 1000, 精炼等级 = 3 }.T精炼等级, new 装备newData().T进阶等级,
            new 装备newData { 精炼等级 = 7 }.max精炼值, new 装备newData { 精炼等级 = 12 }.max精炼值, new 装备newData().max精炼值));

        // Both pieces have the same recast value, so only quality decides: quality 2 hides the
        // text and the switch, quality 1 shows them.
        var 丙 = new 装备newData { Id = 首个(2), 炼形值 = 7 };
        var 乙 = new 装备newData { Id = 首个(1), 炼形值 = 7 };
        Assert.Equal(("", false, "7%", true), (丙.T炼形值, 丙.重铸开关, 乙.T炼形值, 乙.重铸开关));

        // The wearer's name is found through the line-up: the piece is worn in slot 2, and slot 2
        // holds disciple 1000.
        阵容数据.instance.阵容ID数组[2] = 1000;
        Assert.Equal("装备于<b>" + GameConfig.获取弟子元数据_名字(1000) + "</b>", new 装备newData { Id = 1000, 装备的阵容位置 = 2 }.T装备于);
        Assert.Equal("", new 装备newData { Id = 1000 }.T装备于);
        新装备数据C.instance.批量熔炼id.Add(5);
        Assert.True(new 装备newData { 唯一ID = 5 }.已选熔炼);
    }

    [Fact]
    public void Value_numbers_are_fetched_once_and_a_failure_is_not_cached()
    {
        using var 夹具 = new 物品存储夹具();
        // The bytes name definition 1000 (0xE8, 0x03) and one number, then end before the second.
        夹具.回复.Enqueue([1, 0xE8, 0x03, 1, 0, 0, 0]); // cut short
        夹具.回复.Enqueue(EquipmentValueRead.Reply(1001, 1, 1)); // another definition
        夹具.回复.Enqueue(EquipmentValueRead.Reply(1000, 120, 12));
        var 装备 = new 装备newData { Id = 1000, 等级 = 3 };

        // Each read of the property uses up one queued reply. Two bad ones give 0 and a message,
        // the third gives 120 + 2 × 12 = 144, and the fourth read is answered from the cache,
        // hence three requests.
        Assert.Equal(0, 装备.主数值);
        Assert.Equal(0, 装备.主数值);
        Assert.Equal(144, 装备.主数值);
        Assert.Equal(144, 装备.主数值);

        Assert.Equal(3, 夹具.请求记录.Count);
        Assert.Equal(EquipmentValueRead.Request(物品存储夹具.账号, 1000), 夹具.请求记录[0]);
        Assert.Equal(["读取装备属性失败", "读取装备属性失败"], 夹具.提示);
        // The reply for 1001 is dropped altogether, not stored under its own id.
        Assert.False(GameConfig.装备数值config.ContainsKey("1001"));
    }
}

[Collection(客户端状态集合.名字)]
public class 新装备数据CTests
{
    /// <summary>
    /// Place 44 means the piece is not worn, so by default a record is an unworn piece of level 1
    /// with no upgrades.
    /// </summary>
    private static 装备记录 件(short id, long 唯一, byte 位置 = 44, short 等级 = 1) => new(id, 唯一, 位置, 等级, 0, 0, 0, 0, 0, 0);

    private static int 读取序号(byte[] 请求) => BitConverter.ToInt32(请求, 9);

    [Fact]
    public void Two_pages_are_joined_then_sorted_and_the_read_index_travels_in_bytes_9_to_12()
    {
        using var 夹具 = new 物品存储夹具();
        // The last argument is the next read index: 2 makes the store ask again from there, and 0
        // ends the reading.
        夹具.回复.Enqueue(装备列表请求.回复([件(1200, 1, 等级: 3), 件(1000, 2, 位置: 1)], 2));
        // Place 0 is a worn slot, and a negative unique id is an ordinary record that must be
        // kept.
        夹具.回复.Enqueue(装备列表请求.回复([件(1000, 3, 等级: 9), 件(1201, -1, 位置: 0)], 0));

        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));

        Assert.Equal([0, 2], 夹具.请求记录.Select(读取序号));
        Assert.All(夹具.请求记录, r => Assert.Equal((14, 148), (r.Length, (int)r[0])));
        Assert.Equal([-1, 2, 3, 1], 新装备数据C.instance.拥有装备List.Select(e => e.唯一ID)); // worn first, then quality, then level
        Assert.Equal([2, 3], 新装备数据C.instance.拥有武器list.Select(e => e.唯一ID));
        Assert.Equal(2, 新装备数据C.instance.获得拥有衣服数量());
        Assert.Null(新装备数据C.instance.根据序号获取饰品(0));
        Assert.Null(新装备数据C.instance.根据序号获取装备(4));
        Assert.Equal(3, 新装备数据C.instance.根据唯一ID获取装备(3)!.Id == 1000 ? 3 : 0);
        Assert.Equal(4, 新装备数据C.instance.返回装备赋值id());
    }

    /// <summary>
    /// Each entry follows a first page that announced index 2, so a valid next index is either 0 or
    /// greater than 2. The fourth entry replaces the record count with 3 while only one record
    /// follows.
    /// </summary>
    public static TheoryData<string, byte[]> 坏的第二页 => new()
    {
        { "repeats the index", 装备列表请求.回复([件(1000, 8)], 2) },
        { "goes back", 装备列表请求.回复([件(1000, 8)], 1) },
        { "negative next index", 装备列表请求.回复([件(1000, 8)], -5) },
        { "count larger than the bytes", [1, 3, 0, .. 装备列表请求.回复([件(1000, 8)], 0).AsSpan(3).ToArray()] },
        { "status 0", [0] },
    };

    [Theory]
    [MemberData(nameof(坏的第二页))]
    public void A_bad_later_page_fails_the_whole_read_and_keeps_the_list(string 情形, byte[] 第二页)
    {
        using var 夹具 = new 物品存储夹具();
        // A good read first puts piece 1 in the list; pieces 5 and 6 from the later good page must
        // not replace it once the second page fails.
        夹具.回复.Enqueue(装备列表请求.回复([件(1000, 1)], 0));
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        夹具.回复.Enqueue(装备列表请求.回复([件(1200, 5), 件(1201, 6)], 2));
        夹具.回复.Enqueue(第二页);

        Assert.False(新装备数据C.instance.向服务器读取装备列表(0), 情形);

        Assert.Equal([1], 新装备数据C.instance.拥有装备List.Select(e => e.唯一ID));
        Assert.Equal(["读取装备失败"], 夹具.提示);
    }

    [Fact]
    public void An_empty_first_page_leaves_an_empty_list_and_a_flagged_store_reads_again_on_a_count()
    {
        using var 夹具 = new 物品存储夹具();
        新装备数据C.instance.拥有装备List.Add(new 装备newData { Id = 1000 });
        夹具.回复.Enqueue(装备列表请求.回复([], 0));
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Empty(新装备数据C.instance.拥有装备List);

        // Adding pieces only flags the store. The first count then reads the list from the server
        // and clears the flag, so the second count sends nothing, and the repeated id is recorded
        // once.
        新装备数据C.instance.add装备(1000);
        新装备数据C.instance.add装备(1000);
        夹具.回复.Enqueue(装备列表请求.回复([件(1000, 1)], 0));
        Assert.Equal(1, 新装备数据C.instance.获得拥有装备数量());
        Assert.Equal(1, 新装备数据C.instance.获得拥有装备数量());
        Assert.Equal(2, 夹具.请求记录.Count);
        Assert.Equal(["1000"], 新装备数据C.instance.已获得装备列表);
    }

    [Fact]
    public void Fragments_synthesis_and_the_drawn_list()
    {
        using var 夹具 = new 物品存储夹具();
        // Both kinds need 90 fragments, so 1000 is one short and 1201 has exactly enough.
        夹具.回复.Enqueue(计数对列表.回复([new 计数对(1000, 89), new 计数对(1201, 90)]));
        Assert.True(新装备数据C.instance.向服务器读取装备碎片列表());

        var 碎片 = 新装备数据C.instance.根据序号装备碎片(0)!;
        Assert.Equal((90, false, true, "还差1可合成"), (碎片.所需数量, 碎片.是否满足合成条件, 碎片.合成不足开关, 碎片.T合成还差));
        新装备数据C.instance.合成装备(0);
        Assert.Equal("碎片不足！", 夹具.提示[^1]);
        // Too few fragments are refused locally: the log still holds just the fragment read.
        Assert.Single(夹具.请求记录);

        // The reply carries the number left, not the number spent; 0 removes the kind and flags
        // the piece list for another read.
        夹具.回复.Enqueue(装备请求.合成回复(0));
        新装备数据C.instance.合成装备(1);
        Assert.Equal(装备请求.合成请求(物品存储夹具.账号, 1201), 夹具.请求记录[^1]);
        Assert.Equal(12, 夹具.请求记录[^1].Length);
        Assert.Equal("合成成功!", 夹具.提示[^1]);
        Assert.Equal(1, 新装备数据C.instance.获得拥有的装备碎片种数()); // 0 left: the kind is gone
        Assert.True(新装备数据C.instance.需要重新读取装备list);

        新装备数据C.instance.合成装备(0);
        Assert.Equal("碎片不足！", 夹具.提示[^1]);
        // One more fragment reaches 90, so this time the request is sent; the server's refusal
        // must leave all 90 in place.
        新装备数据C.instance.add装备碎片(1000, 1);
        夹具.回复.Enqueue([0]);
        新装备数据C.instance.合成装备(0);
        Assert.Equal("合成失败!", 夹具.提示[^1]);
        Assert.Equal(90, 新装备数据C.instance.get装备碎片数量(1000));

        夹具.回复.Enqueue(装备请求.已抽出回复([1000, 1201]));
        Assert.True(新装备数据C.instance.向服务器读取已抽出装备列表());
        Assert.Equal(["1000", "1201"], 新装备数据C.instance.已获得装备列表);
        // Three ids are announced and one is sent, so the read fails and the earlier obtained list
        // stays.
        夹具.回复.Enqueue([1, 3, 0, 0xE8, 0x03]);
        Assert.False(新装备数据C.instance.向服务器读取已抽出装备列表());
        Assert.Equal(["1000", "1201"], 新装备数据C.instance.已获得装备列表);
    }

    [Fact]
    public void Blank_pieces_are_recorded_as_obtained_and_the_registry_serves_1001_to_1005()
    {
        using var 夹具 = new 物品存储夹具();
        var 注册表 = 夹具.注册表();
        夹具.回复.Enqueue(计数对列表.回复([new 计数对(1002, 2)]));
        Assert.True(新装备数据C.instance.向服务器读取白板装备列表());
        Assert.Equal([147, 0, 0], new[] { 夹具.请求记录[0][0], 夹具.请求记录[0][9], 夹具.请求记录[0][10] }.Select(b => (int)b));
        Assert.Contains("1002", 新装备数据C.instance.已获得装备列表);

        // No read is called here: the first count from the registry fetches this list. The results
        // are all pieces, fragments, weapons, clothes and accessories, in that order.
        夹具.回复.Enqueue(装备列表请求.回复([件(1000, 1), 件(1200, 2)], 0));
        Assert.Equal([2, 0, 1, 1, 0], new[] { 1001, 1002, 1003, 1004, 1005 }.Select(注册表.获取对应数据源数量));
        Assert.Equal(2L, Assert.IsType<装备newData>(注册表.获取单行数据(1004, 0)).唯一ID);
    }
}
