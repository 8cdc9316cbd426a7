using Rules.Arts;
using StandIn.Game.Arts;
using Client.Arts;
using Client.Framework;
using Client.Net;
using Client.Player;
using StandIn.Game;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>The owned-arts store read from the stand-in over loopback, two arts a page.</summary>
public sealed class 武功存储Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 武功存储Tests()
    {
        配置管理器.初始化全部配置();
        // The art table is static too. Its size and the name of art 1 reveal rows left by other
        // tests, and clearing it first keeps those rows from surviving the reload.
        if (武功Config.武功元数据字典.Count != 125 || 武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            武功Config.武功元数据字典.Clear();
            武功Config.初始化配置();
        }

        武功数据C.重置();
        var handlers = HandlerRegistry.CreateDefault().换上(new 武功列表处理(2));
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        武功数据C.重置();
        请求通道.复原();
        _scope.Dispose();
    }

    [Fact]
    public void The_owned_arts_and_obtained_ids_are_read_in_pages_sorted_and_split_by_grade()
    {
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        Assert.True(武功数据C.instance.向服务器读取已抽出武功列表());

        var 列表 = 武功数据C.instance.拥有武功List;
        Assert.Equal(StartingState.StartingArts.Order(), 列表.Select(a => a.Id).Order());
        Assert.Equal(列表.Count, 武功数据C.instance.获得拥有武功数量());
        Assert.Equal(列表.Count(a => a.品质 == 0), 武功数据C.instance.获得甲武功数量());
        Assert.Equal(列表.Count(a => a.品质 == 1), 武功数据C.instance.获得乙武功数量());
        // Checks only that grades never decrease along the list; the order within a grade is left
        // open.
        Assert.Equal(列表.OrderBy(a => a.品质).Select(a => a.品质), 列表.Select(a => a.品质));
        Assert.Equal(StartingState.StartingArts.Distinct().Order().Select(i => i.ToString()), 武功数据C.instance.已获得武功列表);

        var 首个 = 列表[0];
        Assert.Same(首个, 武功数据C.instance.通过唯一ID返回武功运行Data(首个.唯一ID));
        Assert.Equal(首个.Id, 武功数据C.instance.根据武功唯一IDGet武功id(首个.唯一ID));
        Assert.False(武功数据C.instance.判断武功是否穿戴(首个.唯一ID));

        // A grant re-reads the list at the next count query.
        武功数据C.instance.add一定数量武功(7, 5);
        var 旧 = 武功数据C.instance.拥有武功List;
        // The total is unchanged although five arts were granted locally: the count query fetched
        // the list again, and the server knows nothing of that grant.
        Assert.Equal(列表.Count, 武功数据C.instance.获得甲武功数量() + 武功数据C.instance.获得乙武功数量());
        Assert.NotSame(旧, 武功数据C.instance.拥有武功List);
        Assert.False(武功数据C.instance.需要重新读取武功list);
    }
}
