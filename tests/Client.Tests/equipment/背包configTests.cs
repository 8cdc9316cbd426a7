/*
 * Exercises the bag store held by the 背包config singleton: changing counts, reading them by id or
 * category, loading them from a server reply and serving them to the list registry. The tests open
 * a 物品存储夹具 before touching the store and rely on it starting empty. Replies are queued on the
 * fixture and consumed in order by the store's reads, while requests and on-screen messages are
 * recorded there for the asserts. The last test also covers the equipment and arts stores, because
 * the registry counts them in the same way.
 */
using Client.Arts;
using Client.Equipment;
using Client.Tables;
using Protocol;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

[并行安全]
public class 背包configTests
{
    private static int[] 编号(IEnumerable<背包运行data> 列表) => 列表.Select(e => e.ID).ToArray();

    [Fact]
    public void Add_set_and_spend_follow_their_rules()
    {
        using var 夹具 = new 物品存储夹具();

        // Adding zero or a negative count must be ignored outright: no entry appears and the dirty
        // flag stays clear.
        背包config.instance.物品放入背包(5, 0);
        背包config.instance.物品放入背包(5, -3);
        Assert.False(背包config.instance.数据已脏);
        Assert.Equal(0, 背包config.instance.背包数量);

        背包config.instance.修改物品数量(61, 0);
        Assert.False(背包config.instance.数据已脏); // nothing to remove and nothing added

        // Item 4 is added twice, 2 + 5 = 7, and stays in first place because the second add only
        // raises its count.
        背包config.instance.物品放入背包(4, 2);
        背包config.instance.物品放入背包(61, 3);
        背包config.instance.物品放入背包(4, 5);
        背包config.instance.修改物品数量(9, 7);
        Assert.Equal([4, 61, 9], 编号(背包config.instance.背包列表)); // an add keeps the place, a set of a new id appends
        Assert.Equal(7, 背包config.instance.获取道具数量(4));

        // Item 61 goes 3 to 2 to 0, and at zero its entry leaves the list instead of staying with
        // an empty count.
        背包config.instance.消耗物品(61, 1);
        Assert.Equal(2, 背包config.instance.根据ID获取背包道具数量(61));
        背包config.instance.消耗物品(61, 2);
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(61));
        背包config.instance.消耗物品(61, 1); // absent: nothing
        背包config.instance.修改物品数量(9, 0);
        Assert.Equal([4], 编号(背包config.instance.背包列表));

        var 副本 = 背包config.instance.通过id获取道具(4);
        副本.num = 999;
        Assert.Equal(7, 背包config.instance.获取道具数量(4)); // reads hand out copies
        // A missing id or an index past the end yields an object with ID 0 and num 0, so callers
        // get no null to test for.
        Assert.Equal((0, 0), (背包config.instance.通过id获取道具(123).ID, 背包config.instance.根据序号获取背包道具(5).num));
    }

    [Fact]
    public void Views_list_by_category_with_the_starter_pack_first_and_skip_ids_without_a_definition()
    {
        using var 夹具 = new 物品存储夹具();
        // The order of this list matters: 17 is added after 4 yet must lead its view, while the
        // others keep the order in which they were added.
        foreach (var (id, n) in new[] { (4, 1), (1060051, 4), (17, 1), (27, 1), (28, 2), (5, 3), (9, 6), (6, 1), (1060061, 2), (0, 9) })
        {
            背包config.instance.物品放入背包(id, n);
        }

        Assert.Equal([17, 4, 5], 编号(背包config.instance.普通道具列表));
        Assert.Equal([6], 编号(背包config.instance.盒子道具列表));
        Assert.Equal([27, 28], 编号(背包config.instance.令牌道具列表));
        Assert.Equal([9], 编号(背包config.instance.材料道具列表)); // currency 0 and the two manual materials appear in no view
        Assert.Equal((4, 2), (背包config.instance.获取道具数量(1060051), 背包config.instance.获取道具数量(1060061))); // counts kept
        Assert.Equal(0, 背包config.instance.根据序号获取背包令牌道具(2).ID);

        // An id without a definition can still be read: name and description are empty and the use
        // button is off, but the count text is filled.
        var 未知 = 背包config.instance.通过id获取道具(1060051);
        Assert.Equal(("", "", false, "数量：4"), (未知.道具名字, 未知.道具描述, 未知.使用按钮开关, 未知.道具数量));
        Assert.Equal([true, true, true, false, false], new[] { 4, 6, 27, 28, 9 }.Select(id => 背包config.instance.通过id获取道具(id).使用按钮开关));
        Assert.Equal("蟠桃", 背包config.instance.通过id获取道具(4).道具名字);

        背包config.instance.消耗物品(17, 1);
        Assert.Equal([4, 5], 编号(背包config.instance.普通道具列表)); // a read after a change reflects it
    }

    [Fact]
    public void Refine_materials_of_a_kind()
    {
        using var 夹具 = new 物品存储夹具();
        // Only the middle grade of the clothes materials is held, so the other two must report 0
        // and still carry their names.
        背包config.instance.物品放入背包(36, 12);

        var 材料 = 背包config.instance.返回精炼材料(装备类型.衣服);

        Assert.Equal((0, 12, 0), (材料.材料1num, 材料.材料2num, 材料.材料3num));
        Assert.Equal(("普通蚕丝", "高级蚕丝", "稀有蚕丝"), (材料.材料1名字, 材料.材料2名字, 材料.材料3名字));
        // A kind outside the three known ones gives empty names rather than an exception.
        Assert.Equal("", 背包config.instance.返回精炼材料((装备类型)7).材料1名字);
    }

    [Fact]
    public void A_bag_reply_sets_every_listed_count_and_zero_removes()
    {
        using var 夹具 = new 物品存储夹具();
        背包config.instance.物品放入背包(3, 10);
        背包config.instance.物品放入背包(61, 1);
        // Listed counts replace what is held: 61 goes from 1 to 0 and disappears, while 4 and 118
        // are appended after 3.
        夹具.回复.Enqueue(背包请求.回复([new 计数对(61, 0), new 计数对(4, 5), new 计数对(118, 8)]));

        Assert.True(背包config.instance.向服务器读取背包道具列表());

        Assert.Equal(背包请求.请求(物品存储夹具.账号), 夹具.请求记录.Single());
        Assert.Equal(11, 夹具.请求记录[0].Length);
        Assert.Equal([3, 4, 118], 编号(背包config.instance.背包列表)); // 61 removed, 3 not listed: kept
        Assert.Equal(10, 背包config.instance.获取道具数量(3));
    }

    /// <summary>
    /// A reply is a status byte, a four-byte little-endian count, then six bytes per entry: two for
    /// the id, four for the number. In the first case entry 4 with count 5 is readable, so the
    /// count staying at 1 shows that nothing is applied before the whole reply has been checked.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 3, 0, 0, 0, 4, 0, 5, 0, 0, 0, 9, 0, 1, 0, 0, 0 })] // three entries announced, two sent
    [InlineData(new byte[] { 1, 1, 0 })] // the count itself cut short
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 4, 0, 5, 0, 0, 0 })] // status 0
    public void A_reply_that_does_not_fit_applies_nothing(byte[] 回复)
    {
        using var 夹具 = new 物品存储夹具();
        背包config.instance.物品放入背包(4, 1);
        夹具.回复.Enqueue(回复);

        Assert.False(背包config.instance.向服务器读取背包道具列表());

        Assert.Equal(1, 背包config.instance.获取道具数量(4));
        Assert.Equal(["读取背包失败"], 夹具.提示);
    }

    [Fact]
    public void A_count_below_one_is_an_empty_bag_and_no_reply_is_a_failure()
    {
        using var 夹具 = new 物品存储夹具();
        // The four 0xFF bytes are a count of -1, which reads as a successful empty bag; the queued
        // null stands for no reply and fails.
        夹具.回复.Enqueue([1, 0xFF, 0xFF, 0xFF, 0xFF]);
        夹具.回复.Enqueue(null);

        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.False(背包config.instance.向服务器读取背包道具列表());
    }

    [Fact]
    public void The_registry_serves_the_bag_sources()
    {
        using var 夹具 = new 物品存储夹具();
        var 注册表 = 夹具.注册表();
        foreach (var (id, n) in new[] { (4, 1), (6, 1), (27, 1), (9, 2), (1060061, 3) })
        {
            背包config.instance.物品放入背包(id, n);
        }

        // Source 9901 counts all five entries, including 1060061 which has no definition; the four
        // category sources count one each.
        Assert.Equal([5, 1, 1, 1, 1], new[] { 9901, 9902, 9903, 9904, 9905 }.Select(注册表.获取对应数据源数量));
        Assert.Equal(27, Assert.IsType<背包运行data>(注册表.获取单行数据(9904, 0)).ID);
        Assert.Null(注册表.获取单行数据(9903, 1));
    }

    [Fact]
    public void The_store_sources_count_the_store_the_scene_holds_not_the_one_at_registration()
    {
        using var 夹具 = new 物品存储夹具();
        var 注册表 = 夹具.注册表();
        // These are the sources for the bag, the equipment pieces, the fragments and the arts; 各放
        // gives each of those stores exactly n entries.
        int[] 源 = [9901, 1001, 1002, 2000];
        void 各放(int n)
        {
            for (var k = 0; k < n; k++)
            {
                背包config.instance.物品放入背包(4 + k, 1);
            }

            新装备数据C.instance.拥有装备List = [.. Enumerable.Range(0, n).Select(k => new 装备newData { Id = 1000, 唯一ID = k + 1 })];
            新装备数据C.instance.拥有装备碎片list = [.. Enumerable.Range(0, n).Select(k => new 装备碎片newdata(1000 + k, 1))];
            武功数据C.instance.拥有武功List = [.. Enumerable.Range(0, n).Select(k => new Rules.Arts.武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 1, 唯一ID = k + 1 })];
        }

        各放(1);
        Assert.Equal([1, 1, 1, 1], 源.Select(注册表.获取对应数据源数量));

        // The resets come after registration on purpose: a source that had captured the old store
        // object would still answer 1 here, and would miss the two entries added next.
        背包config.重置();
        新装备数据C.重置();
        武功数据C.重置();
        Assert.Equal([0, 0, 0, 0], 源.Select(注册表.获取对应数据源数量));

        各放(2);
        Assert.Equal([2, 2, 2, 2], 源.Select(注册表.获取对应数据源数量));
    }
}
