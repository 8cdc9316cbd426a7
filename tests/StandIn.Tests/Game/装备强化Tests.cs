using StandIn.Game.Arts;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Protocol.Equipment;
using StandIn.Game;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>Strengthening (182) against the stand-in over loopback: the piece's level, the silver and the unique id
/// change there and persist; the cap of three times the sect level and the silver are checked there too.</summary>
public sealed class 装备强化Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 装备强化Tests()
    {
        配置管理器.初始化全部配置();
        新装备数据C.重置();
        阵容数据.重置();
        var handlers = HandlerRegistry.CreateDefault();
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        新装备数据C.重置();
        请求通道.复原();
        _scope.Dispose();
    }

    private static byte[]? 强化(装备newData e) => 请求通道.提交(id => 装备强化请求.请求(id, (ushort)e.Id, e.唯一ID));

    [Fact]
    public void A_strengthening_raises_the_level_takes_silver_and_persists()
    {
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        var 装备 = 新装备数据C.instance.拥有装备List[0];
        Assert.True(装备.唯一ID > 0);

        // A new sect: level 1 (cap 3), 2000 silver, a piece at level 1 costs 400.
        Assert.True(装备强化请求.读回复(强化(装备), out var 新等级, out var 类型, out var 银两, out var 唯一ID));
        Assert.Equal((1 + 类型 + 1, 1600L, 装备.唯一ID), (新等级, 银两, 唯一ID));

        _scope.Restart();
        新装备数据C.重置();
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Equal(新等级, 新装备数据C.instance.根据唯一ID获取装备(唯一ID)!.等级);

        // Strengthening until the level passes three times the sect level; then the stand-in refuses.
        var e = 新装备数据C.instance.根据唯一ID获取装备(唯一ID)!;
        e.等级 = 新等级;
        while (e.等级 <= 3)
        {
            Assert.True(装备强化请求.读回复(强化(e), out var l, out _, out _, out _));
            e.等级 = l;
        }

        Assert.False(装备强化请求.读回复(强化(e), out _, out _, out _, out _));
    }

    [Theory]
    [InlineData(1000, 0L)] // no such piece
    [InlineData(-1, 1L)] // another definition than the piece's
    public void A_piece_that_is_not_the_accounts_is_refused(int 唯一ID偏移, long 定义偏移)
    {
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        var 装备 = 新装备数据C.instance.拥有装备List[0];
        var 唯一 = 唯一ID偏移 == -1 ? 装备.唯一ID : 装备.唯一ID + 唯一ID偏移;
        var 回复 = 请求通道.提交(id => 装备强化请求.请求(id, (ushort)(装备.Id + 定义偏移), 唯一));
        Assert.False(装备强化请求.读回复(回复, out _, out _, out _, out _));
    }
}

/// <summary>Smelting (220, 221) against the stand-in: pieces leave, silver and materials arrive and persist.</summary>
public sealed class 装备熔炼Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 装备熔炼Tests()
    {
        配置管理器.初始化全部配置();
        新装备数据C.重置();
        背包config.重置();
        var handlers = HandlerRegistry.CreateDefault();
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        新装备数据C.重置();
        背包config.重置();
        请求通道.复原();
        _scope.Dispose();
    }

    [Fact]
    public void Single_and_batch_smelts_remove_pieces_and_book_their_output()
    {
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        var 全部 = 新装备数据C.instance.拥有装备List.ToList();
        Assert.True(全部.Count >= 3);
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        var 淬精金 = 背包config.instance.获取道具数量(43);

        var 第一 = 全部[0];
        var 单 = 请求通道.提交(id => 装备熔炼请求.单个请求(id, 第一.唯一ID, (ushort)第一.Id));
        Assert.True(装备熔炼请求.读单个回复(单, out var 产出, out _, out _));
        Assert.False(装备熔炼请求.读单个回复(请求通道.提交(id => 装备熔炼请求.单个请求(id, 第一.唯一ID, (ushort)第一.Id)), out _, out _, out _));

        // A batch with one piece that is no longer owned is refused whole; an empty one too.
        var 其余 = 全部.Skip(1).Select(e => e.唯一ID).ToList();
        Assert.False(装备熔炼请求.读批量回复(请求通道.提交(id => 装备熔炼请求.批量请求(id, [.. 其余, 第一.唯一ID])), out _));
        Assert.False(装备熔炼请求.读批量回复(请求通道.提交(id => 装备熔炼请求.批量请求(id, [])), out _));
        Assert.True(装备熔炼请求.读批量回复(请求通道.提交(id => 装备熔炼请求.批量请求(id, 其余)), out var 批));

        _scope.Restart();
        新装备数据C.重置();
        背包config.重置();
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Empty(新装备数据C.instance.拥有装备List);
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.Equal(淬精金 + 产出.淬精金 + 批.淬精金, 背包config.instance.获取道具数量(43));
    }
}
