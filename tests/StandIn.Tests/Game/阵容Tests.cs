/*
 * Plays lineup changes through the client's static stores and checks them twice: at once on the
 * client's own data, then after 载入 has emptied the stores and filled them again from the server.
 * The constructor prepares the tables, logs in and wraps the transport so that the first byte of a
 * request is recorded, which lets 一次变阵 count the messages a change costs. Since the stores are
 * static and outlive a test, 清空 runs both before and after one.
 */
using Client.Arts;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Disciples;
using Client.Net;
using Client.Player;
using Client.Tables;
using Rules.Arts;
using Rules.Tables;
using StandIn.Game;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>Every lineup change made through the client's store against the stand-in, then read back fresh.</summary>
public sealed class 阵容Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;
    private readonly List<byte> _操作 = [];

    public 阵容Tests()
    {
        配置管理器.初始化全部配置();
        // The art table is static, so it may already hold other contents; it is rebuilt when the
        // count or the first entry differs, and emptied first so that no stale entry stays.
        if (武功Config.武功元数据字典.Count != 125 || 武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            武功Config.武功元数据字典.Clear();
            武功Config.初始化配置();
        }

        真气数据.初始化真气元数据();
        清空();
        var handlers = HandlerRegistry.CreateDefault();
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
        // Listening starts after the login and passes requests on to the transport that was there
        // before.
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: r => _操作.Add(r[0]));
    }

    public void Dispose()
    {
        清空();
        请求通道.复原();
        _scope.Dispose();
    }

    private static void 清空()
    {
        背包config.重置();
        新装备数据C.重置();
        真气数据.重置();
        阵容数据.重置();
        武功数据C.重置();
        秘诀管理器.重置();
        资源管理器.instance.丹药库存.Clear();
    }

    /// <summary>What a home-page load reads: the roster and pill stock, arts, manuals, equipment, qi, the bag, then the lineup, its support places and its panel values.</summary>
    private static void 载入()
    {
        // Emptying the stores first means that whatever a test finds afterwards came from the
        // replies, not from what the client had worked out itself.
        清空();
        Assert.True(新弟子数据C.instance.向服务器读取甲弟子列表(0));
        Assert.True(资源管理器.instance.向服务器读取丹药库存());
        Assert.True(秘诀管理器.instance.向服务器读取秘诀与残页());
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        Assert.True(武功数据C.instance.向服务器读取已抽出武功列表());
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.True(真气数据.instance.向服务器读取真气列表(0));
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        Assert.True(阵容数据.instance.向服务器读取阳七星信息());
        Assert.True(阵容数据.instance.向服务器读取阵容弟子面板数据());
    }

    private void 写(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        StandIn.Game.Battle.阵容存储.执行(c, t, sql, ("$a", 账号));
        return 0;
    });

    /// <summary>
    /// The change must succeed and send exactly one message with operation 238; the record is
    /// cleared first so that earlier changes and loads are not counted.
    /// </summary>
    private void 一次变阵(Func<bool> 变)
    {
        _操作.Clear();
        Assert.True(变());
        Assert.Equal(1, _操作.Count(o => o == 238));
    }

    [Fact]
    public void Every_change_is_applied_on_both_sides_and_reads_back_the_same()
    {
        // A piece never strengthened is listed without its unique id; strengthen them all so each can be worn by id.
        写("UPDATE owned_equipment SET strengthened = 1 WHERE account_id = $a;");
        载入();
        // The lineup load leaves the qi of the places unread; it comes per place through
        // 向服务器读取阵容真气, as done for place 1 further down.
        Assert.All(阵容数据.instance.阵容真气Ary, q => Assert.False(Assert.IsType<阵容真气Data>(q).已读取));
        // In a support place 44 means open but empty and 0 means locked, so a new sect has the
        // first one open.
        Assert.Equal([44, 0, 0, 0, 0, 0, 0], 阵容数据.instance.阳七星ID数组);
        var 武功 = 武功数据C.instance.拥有武功List[0].唯一ID;
        var 装备 = 新装备数据C.instance.拥有装备List.First(e => e.主属性 == 装备类型.武器).唯一ID;
        var 真气 = 真气数据.instance.真气列表[0].唯一ID;

        一次变阵(() => 阵容数据.instance.上阵弟子(1000, 0));
        一次变阵(() => 阵容数据.instance.上阵弟子(1001, 1));
        一次变阵(() => 阵容数据.instance.穿戴武功(0, 武功, 1));
        // Taken after the art and before the weapon, so the difference below is the weapon's
        // alone: its base plus its growth for the levels above 1, which is nothing at level 1 and
        // twice the growth at level 3.
        var 空手攻击 = 新弟子数据C.instance.根据唯一ID获取弟子(1000)!.面板攻击;
        一次变阵(() => 阵容数据.instance.穿戴装备(0, 装备));
        var 武器 = 新装备数据C.instance.根据唯一ID获取装备(装备)!;
        var (初始, 成长) = StandIn.Game.Equipment.装备存储.数值(GameConfig.get装备元Data(武器.Id));
        Assert.Equal(空手攻击 + 初始 + (成长 * (武器.等级 - 1)), 新弟子数据C.instance.根据唯一ID获取弟子(1000)!.面板攻击); // the weapon's attack counts
        一次变阵(() => 阵容数据.instance.穿戴真气(0, 真气, 2));
        Assert.Equal((0, 1), (武功数据C.instance.通过唯一ID返回武功运行Data(武功)!.装备的阵容位置, 武功数据C.instance.通过唯一ID返回武功运行Data(武功)!.装备的槽位));
        Assert.Equal(0, 新装备数据C.instance.根据唯一ID获取装备(装备)!.装备的阵容位置);

        // Lowered by hand so that the check after the swap proves the swap raised it. Arts and
        // equipment follow their disciple to place 1 on the client at once, while the qi list is
        // marked to be read again.
        真气数据.instance.需要读取真气列表 = false;
        一次变阵(() => 阵容数据.instance.换位(0, 1));
        Assert.True(真气数据.instance.需要读取真气列表);
        Assert.Equal(1, 武功数据C.instance.通过唯一ID返回武功运行Data(武功)!.装备的阵容位置);
        Assert.Equal(1, 新装备数据C.instance.根据唯一ID获取装备(装备)!.装备的阵容位置);

        // From here on the values are the server's: disciple 1000 stands in place 1 with the art,
        // weapon and qi put on in place 0.
        载入();
        Assert.Equal([1001, 1000, 0, 0, 0, 0, 0], 阵容数据.instance.阵容ID数组);
        Assert.True(新弟子数据C.instance.根据唯一ID获取弟子(1000)!.面板攻击 > 0);
        Assert.Equal(5, 资源管理器.instance.丹药库存["101"]);
        Assert.Equal(2, 秘诀管理器.instance.获得拥有残页数量());
        Assert.Equal(武功, 阵容数据.instance.阵容装备武功Ary[1]!.武功槽位id[1]);
        Assert.Equal(装备, 阵容数据.instance.阵容装备武功Ary[1]!.武器唯一ID);
        Assert.Equal(1, 武功数据C.instance.通过唯一ID返回武功运行Data(武功)!.装备的阵容位置);
        Assert.Equal(1, 新装备数据C.instance.根据唯一ID获取装备(装备)!.装备的阵容位置);
        Assert.Equal(1, 真气数据.instance.根据ID获取真气(真气)!.装备的阵容位置);
        Assert.True(阵容数据.instance.向服务器读取阵容真气(1));
        Assert.Equal(真气, 阵容数据.instance.阵容真气Ary[1]!.真气id[2]);
        Assert.False(阵容数据.instance.阵容真气Ary[0]!.已读取);

        一次变阵(() => 阵容数据.instance.卸下武功(1, 1));
        一次变阵(() => 阵容数据.instance.卸下真气(1, 2));
        载入();
        // For a worn thing 44 means worn by nobody; 0 could not serve, being the first battle
        // place.
        Assert.Equal(44, 武功数据C.instance.通过唯一ID返回武功运行Data(武功)!.装备的阵容位置);
        Assert.Equal(44, 真气数据.instance.根据ID获取真气(真气)!.装备的阵容位置);
        Assert.Equal(0, 阵容数据.instance.阵容装备武功Ary[1]!.武功槽位id[1]);
    }

    [Fact]
    public void Support_places_unlock_for_one_token_and_take_disciples_not_in_the_battle_places()
    {
        载入();
        Assert.Equal(1, 背包config.instance.根据ID获取背包道具数量(61)); // a new sect holds one 七星令
        Assert.True(阵容数据.instance.解锁阳七星());
        Assert.Equal(44, 阵容数据.instance.阳七星ID数组[1]);
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(61));
        // The one token is spent, so a second unlock fails and leaves the places as they were.
        Assert.False(阵容数据.instance.解锁阳七星());
        Assert.Equal([44, 44, 0, 0, 0, 0, 0], 阵容数据.instance.阳七星ID数组);

        一次变阵(() => 阵容数据.instance.上阵弟子(1000, 0));
        Assert.False(阵容数据.instance.上阵阳七星(1000, 1)); // already in a battle place
        一次变阵(() => 阵容数据.instance.上阵阳七星(2000, 1));
        Assert.False(阵容数据.instance.上阵阳七星(2001, 2)); // still locked

        载入();
        Assert.Equal([44, 2000, 0, 0, 0, 0, 0], 阵容数据.instance.阳七星ID数组);
        Assert.True(阵容数据.instance.阳七星_攻 > 0);
        // Support place 1 is reported as 11, which keeps it apart from battle place 1.
        Assert.Equal(11, 阵容数据.instance.获取弟子阵容位置(2000));
    }
}
