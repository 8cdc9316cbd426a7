/*
 * Tests the manual store 秘诀管理器 and the static tables for manuals and pills. The manual store is
 * reset before and after each test, while 物品存储夹具 provides the bag, the queued replies and the
 * recorded toasts. Manual IDs travel as 16-bit values and are expanded through 秘诀Config, so
 * several checks go from an ID to its low bits and back.
 */
using Client.Arts;
using Client.Equipment;
using Protocol.Arts;
using Rules.Arts;

namespace Client.Tests.Arts;

[并行安全]
public sealed class 秘诀与丹药Tests : IDisposable
{
    private readonly 物品存储夹具 _夹具 = new();

    public 秘诀与丹药Tests() => 秘诀管理器.重置();

    public void Dispose()
    {
        秘诀管理器.重置();
        _夹具.Dispose();
    }

    /// <summary>
    /// Attack and inner-force effects print as percentages, crit damage as a bare number, fractions
    /// included.
    /// </summary>
    [Theory]
    [InlineData(1070000, "效果:增加攻击力11%")]
    [InlineData(1070002, "效果:增加内力5.5%")]
    [InlineData(1070003, "效果:增加暴击伤害100")]
    [InlineData(1070023, "效果:增加暴击伤害0.5")]
    public void Effect_texts(int id, string 文本) => Assert.Equal(文本, new 秘诀运行Data(id, 1, -1, 3, 1).T效果加成);

    [Fact]
    public void The_table_has_fifteen_manuals_whose_low_bits_lead_back_to_them()
    {
        Assert.Equal(15, 秘诀Config.全部id.Count());
        // The cast keeps the low 16 bits, so 1070000 becomes 21424; the way back works only while
        // no two manuals share those bits.
        Assert.All(秘诀Config.全部id, id => Assert.Equal(id, 秘诀Config.由低位还原(unchecked((ushort)id))));
        // An unknown ID gives a record with ID -1, and a page built on it has an empty name, not
        // an exception.
        Assert.Equal(-1, 秘诀Config.Get秘诀data(1070005).id);
        Assert.Equal(string.Empty, new 秘诀残页(1070005, 3).名字);
        Assert.Equal("十八罗汉修攻秘诀残本", 秘诀Config.Get秘诀data(1070000).name残本);
    }

    [Fact]
    public void Pages_add_update_and_use()
    {
        // Two additions of 22 merge into one entry of 44, and using all 44 removes the entry.
        秘诀管理器.instance.add秘诀残页(1070000, 22);
        秘诀管理器.instance.add秘诀残页(1070000, 22);
        Assert.Equal(44, Assert.Single(秘诀管理器.instance.秘诀残页List).数量);
        秘诀管理器.instance.use使用秘诀残页(1070000, 44);
        Assert.Empty(秘诀管理器.instance.秘诀残页List);
        // Unlike using up the pages, updating to 0 leaves an entry in the list. The lookup of the
        // missing ID 5 then returns a blank (0, 0) without adding one, so the count stays at 1.
        秘诀管理器.instance.更新秘诀残页(1070001, 0);
        Assert.Single(秘诀管理器.instance.秘诀残页List);
        Assert.Equal((0, 0), (秘诀管理器.instance.Get残本(5).id, 秘诀管理器.instance.Get残本(5).数量));
        Assert.Single(秘诀管理器.instance.秘诀残页List);
    }

    [Fact]
    public void A_read_keeps_the_server_unique_ids_and_a_failed_read_or_synthesis_changes_nothing()
    {
        // The unique ID 1L << 40 doesn't fit in 32 bits, so a narrowing anywhere on the way would
        // show.
        _夹具.回复.Enqueue(秘诀请求.读取回复([new(unchecked((ushort)1070010), 1L << 40, -1, 2, 1)], [new(unchecked((ushort)1070001), 7)]));
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        var m = Assert.Single(秘诀管理器.instance.武功秘诀List);
        Assert.Equal((1070010, 1L << 40, 2), (m.id, m.唯一ID, m.进阶等级));
        // The art stores unique IDs, not manual IDs: the second slot leads to the manual just
        // read, whose ID is 1070010, and the -1 slots match nothing.
        var 武功 = new Rules.Arts.武功Config.武功运行Data { 秘诀唯一ID = [-1, 1L << 40, -1, -1, -1, -1] };
        Assert.True(秘诀管理器.instance.判断武功的秘诀唯一ID是否包含(武功, 1070010));
        Assert.False(秘诀管理器.instance.判断武功的秘诀唯一ID是否包含(武功, 1070011));

        _夹具.回复.Enqueue([1, 5, 0, 0, 0]); // a count the bytes cannot hold
        Assert.False(秘诀管理器.instance.向服务器读取秘诀与残页());
        Assert.Same(m, Assert.Single(秘诀管理器.instance.武功秘诀List));

        _夹具.回复.Enqueue([0]);
        Assert.False(秘诀管理器.instance.合成武功秘诀(1070001));
        Assert.Contains("合成失败!", _夹具.提示);
        // The 7 pages come from the first read; neither the failed read nor the refused synthesis
        // may change them.
        Assert.Equal(7, 秘诀管理器.instance.Get残本数量(1070001));
        Assert.Equal(秘诀请求.合成请求长度, _夹具.请求记录[^1].Length);
    }

    [Fact]
    public void Advancement_materials_need_30_scrolls_and_1000_tokens()
    {
        背包config.instance.修改物品数量(秘诀管理器.武穆残卷ID, 30);
        // The scrolls already stand at their limit of 30, so the tokens, one short at 999, decide
        // the answer.
        背包config.instance.修改物品数量(秘诀管理器.水阁令ID, 999);
        Assert.False(秘诀管理器.instance.判断进阶材料是否满足(3));
        背包config.instance.修改物品数量(秘诀管理器.水阁令ID, 1000);
        Assert.True(秘诀管理器.instance.判断进阶材料是否满足(3));
    }

    [Fact]
    public void Pill_views_split_the_table_by_attribute()
    {
        Assert.Equal(27, 丹药元数据C.丹药config.Count);
        Assert.Equal(["501", "502", "503", "504", "505", "506"], 丹药元数据C.二级丹药字典.Keys.Order());
        // 5 + 5 + 5 + 6 pills here and the 6 second-grade ones add up to the 27 in the table.
        Assert.Equal([5, 5, 5, 6], new[] { 丹药元数据C.攻击丹药字典, 丹药元数据C.防御丹药字典, 丹药元数据C.内力丹药字典, 丹药元数据C.血量丹药字典 }.Select(d => d.Count));
        Assert.Equal(2, 丹药元数据C.丹药config["406"].服用max);
    }
}
