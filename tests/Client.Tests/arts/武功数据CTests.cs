/*
 * Tests the client's store of owned arts, 武功数据C, against replies queued in 物品存储夹具. The fixture
 * supplies the tables, the transport and the toasts, while this class resets the art store itself
 * before and after each test. Covered are paged reading with sorting, fallbacks for unknown IDs,
 * insights kept as bag items, the list of obtained arts, and local comprehension.
 */
using Client.Arts;
using Client.Equipment;
using Client.Player;
using Protocol.Arts;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Tests.Arts;

[并行安全]
public sealed class 武功数据CTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the tables and the transport are in
    /// place when 武功数据C is reset.
    /// </summary>
    private readonly 物品存储夹具 _夹具 = new();

    public 武功数据CTests() => 武功数据C.重置();

    public void Dispose()
    {
        武功数据C.重置();
        _夹具.Dispose();
    }

    /// <summary>
    /// Picks an art by quality from the real table, so the tests don't depend on a particular ID;
    /// it throws if no art has that quality.
    /// </summary>
    private static int 品质为(int 品质) => 武功元数据字典.First(r => r.品质 == 品质).ID;

    [Fact]
    public void Two_pages_replace_the_list_then_sort_worn_first_then_quality_then_level()
    {
        int 神 = 品质为(0), 仙 = 品质为(1);
        // The first page points to index 2 and the second ends the chain with 0. Art 12 is worn at
        // place 0 and comes first; 13 precedes 11 although its level is 3 against 5, because
        // quality outranks level. The old entry 99 must be gone.
        _夹具.回复.Enqueue(武功列表请求.回复([new((short)仙, 11, 44, 255, 5, 0, 0), new((short)神, 12, 0, 1, 1, 0, 0)], 2));
        _夹具.回复.Enqueue(武功列表请求.回复([new((short)神, 13, 44, 255, 3, 0, 0)], 0));
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { 唯一ID = 99 });

        Assert.True(武功数据C.instance.向服务器读取武功列表(0));

        Assert.Equal([12L, 13, 11], 武功数据C.instance.拥有武功List.Select(a => a.唯一ID));
        Assert.Equal(2, _夹具.请求记录.Count);
        Assert.True(武功数据C.instance.判断武功是否穿戴(12));
        Assert.Equal(1, 武功数据C.instance.获得乙武功数量());
        Assert.Equal(11L, 武功数据C.instance.根据序号获得乙武功data(0)!.唯一ID);
        Assert.Null(武功数据C.instance.根据序号获得乙武功data(1));
    }

    [Fact]
    public void A_failed_later_page_keeps_the_old_list_and_toasts()
    {
        _夹具.回复.Enqueue(武功列表请求.回复([new(1, 11, 44, 255, 5, 0, 0)], 1));
        // The second page gets no reply, so the row already read from the first page must not
        // reach the list.
        _夹具.回复.Enqueue(null);
        var 旧 = new 武功运行Data { 唯一ID = 99 };
        武功数据C.instance.拥有武功List.Add(旧);

        Assert.False(武功数据C.instance.向服务器读取武功列表(0));

        Assert.Same(旧, Assert.Single(武功数据C.instance.拥有武功List));
        Assert.Contains("读取仙法失败", _夹具.提示);
    }

    [Fact]
    public void Unknown_unique_ids_give_the_fallbacks_and_remove_nothing()
    {
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { Id = 1, 唯一ID = 5 });
        var 空 = 武功数据C.instance.根据唯一ID获得一个武功data(77);
        // An unknown ID gives a blank record, not null: position 44, slot -1 and art ID 0.
        Assert.Equal((44, -1, 0), (空.装备的阵容位置, 空.装备的槽位, 空.Id));
        Assert.Equal(-1, 武功数据C.instance.根据唯一ID返回武功品质(77));
        Assert.Equal(string.Empty, 武功数据C.instance.根据唯一ID返回武功名字(77));
        Assert.Equal("北冥鲲功", 武功数据C.instance.根据唯一ID返回武功名字(5));
        武功数据C.instance.通过id去除武功(77);
        Assert.Single(武功数据C.instance.拥有武功List);
        武功数据C.instance.分解武功(武功数据C.instance.拥有武功List[0]);
        Assert.Empty(武功数据C.instance.拥有武功List);
    }

    [Theory]
    [InlineData(心得类型.攻, 9)]
    [InlineData(心得类型.防血, 50)]
    [InlineData(心得类型.攻暴击, -1)]
    public void Insights_live_in_the_bag(心得类型 类型, int 道具)
    {
        武功数据C.更新心得(类型, 3);
        武功数据C.add心得(类型, 2);
        if (道具 < 0)
        {
            // This insight type has no bag item, so even a need of 0 is reported as unmet and
            // nothing is added to the bag.
            Assert.False(武功数据C.判断心得是否满足(类型, 0));
            Assert.Empty(背包config.instance.背包列表);
            return;
        }

        Assert.Equal(5, 背包config.instance.根据ID获取背包道具数量(道具));
        Assert.True(武功数据C.判断心得是否满足(类型, 5));
        Assert.False(武功数据C.判断心得是否满足(类型, 6));
    }

    [Fact]
    public void Obtained_ids_replace_the_list_and_a_grant_adds_each_id_once()
    {
        _夹具.回复.Enqueue(已获得武功请求.回复([3, 9]));
        Assert.True(武功数据C.instance.向服务器读取已抽出武功列表());
        // Art 7 is granted five times and then once more, yet it is listed a single time, after
        // the IDs from the server.
        武功数据C.instance.add一定数量武功(7, 5);
        武功数据C.instance.add武功(7);
        Assert.Equal(["3", "9", "7"], 武功数据C.instance.已获得武功列表);
        Assert.True(武功数据C.instance.需要重新读取武功list);

        _夹具.回复.Enqueue([0]);
        Assert.False(武功数据C.instance.向服务器读取已抽出武功列表());
        Assert.Contains("读取已抽武功失败", _夹具.提示);
    }

    [Theory]
    [InlineData(40, 80, 100, 40)]
    [InlineData(40, 80, 25, 25)]
    public void Local_comprehension_takes_what_is_needed_or_the_whole_pool(int now, int max, int 池, int 得)
    {
        资源管理器.instance.参悟经验 = 池;
        // The need is 80 - 40 = 40. A pool of 100 gives 40 and keeps 60; a pool of 25 gives all 25
        // and keeps 0. The amount is computed first and spent by the next call.
        Assert.Equal(得, 武功数据C.instance.返回武功参悟经验值(now, max, 1));
        武功数据C.instance.使用参悟已有经验();
        Assert.Equal(池 - 得, 资源管理器.instance.参悟经验);
        // The pool sits in a singleton that neither this class nor the fixture resets, so it is
        // zeroed here.
        资源管理器.instance.参悟经验 = 0;
    }

    [Fact]
    public void Local_candidates_leave_out_talent_worn_buff_and_the_art_itself_with_仙_before_神()
    {
        var buff类 = (int)武功类别.Buff仙法;
        int 神 = 武功元数据字典.First(r => r.品质 == 0 && r.武功类别 != buff类).ID, 仙 = 武功元数据字典.First(r => r.品质 == 1 && r.武功类别 != buff类).ID;
        var buff = 武功元数据字典.First(r => r.武功类别 == (int)武功类别.Buff仙法).ID;
        武功数据C.instance.拥有武功List.AddRange(
        [
            new 武功运行Data { Id = 神, 唯一ID = 1 }, new 武功运行Data { Id = 仙, 唯一ID = 2 }, new 武功运行Data { Id = 仙, 唯一ID = 3, 是否天赋武功 = true },
            new 武功运行Data { Id = 神, 唯一ID = 4, 装备的阵容位置 = 7 }, new 武功运行Data { Id = buff, 唯一ID = 5 }, new 武功运行Data { Id = 仙, 唯一ID = 6 },
        ]);

        // Of the six arts, 3 is a talent, 4 is worn, 5 is a buff and 6 is the art being trained,
        // which leaves 2 (仙) and then 1 (神).
        Assert.Equal([2L, 1], 武功数据C.instance.返回武功参悟的武功List(6).Select(a => a.唯一ID));
        Assert.Equal([神], 武功数据C.instance.返回已装备弟子的武功id(7));
        Assert.Empty(武功数据C.instance.返回已装备弟子的武功id(8));
    }
}
