using Client.Arts;
using Client.Battle;
using Client.Framework;
using Client.Net;
using Client.Player;
using StandIn.Game;
using StandIn.Game.Arts;
using StandIn.Game.Battle;
using StandIn.Game.Manuals;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>Manuals and pages kept by the stand-in: read at login, synthesised, kept across a client restart.</summary>
public sealed class 秘诀Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 秘诀Tests()
    {
        配置管理器.初始化全部配置();
        秘诀管理器.重置();
        武功数据C.重置();
        var handlers = HandlerRegistry.CreateDefault();
        new 秘诀界面登记().登记(handlers);
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        秘诀管理器.重置();
        武功数据C.重置();
        阵容数据.重置();
        请求通道.复原();
        _scope.Dispose();
    }

    [Fact]
    public void A_synthesis_is_kept_by_the_server_and_read_again_after_a_restart()
    {
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        Assert.Empty(秘诀管理器.instance.武功秘诀List);
        Assert.Equal(StartingState.StartingManualPages, 秘诀管理器.instance.秘诀残页List.Select(p => (p.id, p.数量)));

        Assert.True(秘诀管理器.instance.判断当前残本是否可合成(1070000));
        Assert.True(秘诀管理器.instance.合成武功秘诀(1070000));
        Assert.Equal(2, 秘诀管理器.instance.Get残本数量(1070000));
        var 新 = Assert.Single(秘诀管理器.instance.武功秘诀List);
        Assert.Equal((1070000, -1L), (新.id, 新.装备武功唯一ID));

        Assert.False(秘诀管理器.instance.判断当前残本是否可合成(1070010));
        Assert.False(秘诀管理器.instance.合成武功秘诀(1070010)); // nine pages: the server refuses
        Assert.Equal(9, 秘诀管理器.instance.Get残本数量(1070010));

        // A manual onto an art, kept on both sides.
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        var 武功 = 武功数据C.instance.拥有武功List[0];
        Assert.True(阵容数据.instance.装备秘诀(武功.唯一ID, 新.唯一ID, 0));
        Assert.Equal(新.唯一ID, 武功.秘诀唯一ID[0]);
        Assert.Equal(武功.唯一ID, 新.装备武功唯一ID);

        // A fresh client reads the same manual, with the same unique id, and the same pages.
        秘诀管理器.重置();
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        var 读回 = Assert.Single(秘诀管理器.instance.武功秘诀List);
        Assert.Equal((新.唯一ID, 1070000, 武功.唯一ID), (读回.唯一ID, 读回.id, 读回.装备武功唯一ID));
        Assert.Equal([(1070000, 2), (1070010, 9)], 秘诀管理器.instance.秘诀残页List.Select(p => (p.id, p.数量)));
    }
}
