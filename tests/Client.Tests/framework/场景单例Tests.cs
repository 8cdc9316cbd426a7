using Client.Alliance;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Login;
using Engine;

namespace Client.Tests.Framework;

[并行安全]
public sealed class 场景单例Tests
{
    [Fact]
    public void A_new_scene_holds_none_of_the_screens_and_managers_of_the_scene_before()
    {
        using var 前 = new 登录测试场景();
        var 旧管理器 = UIManager.instance;
        Assert.NotNull(旧管理器);
        Assert.Same(前.登录, 登录注册C.instance);
        Assert.NotNull(资源管理器.instance);

        using (var 后 = new EngineHost())
        {
            Assert.Null(UIManager.instance);
            Assert.Null(登录注册C.instance);
            Assert.Null(资源管理器.instance);
            Assert.Null(主页面C.instance);
        }
    }

    [Fact]
    public void A_new_scene_starts_from_fresh_stores_and_the_scene_before_keeps_its_own()
    {
        using var 甲 = new 框架测试场景();
        资源管理器.instance.元宝 = 5;
        服务器请求C.token = 77;
        联盟Data.联盟盟主ID = 9;
        NetSettings.RequestPort = 4001;

        using (var 乙 = new 框架测试场景())
        {
            // Nothing reset by hand: the new host's stores are made as declared.
            Assert.Equal((300, 0, 0L), (资源管理器.instance.元宝, 服务器请求C.token, 联盟Data.联盟盟主ID));
            Assert.Equal(NetSettings.DefaultRequestPort, NetSettings.RequestPort);
            资源管理器.instance.元宝 = 6;
        }

        甲.Host.MakeCurrent();
        Assert.Equal((5, 77, 9L, 4001), (资源管理器.instance.元宝, 服务器请求C.token, 联盟Data.联盟盟主ID, NetSettings.RequestPort));
    }

    [Fact]
    public void What_one_scene_holds_stays_with_it()
    {
        using var 甲 = new EngineHost();
        var 甲的 = new GameObject("甲").AddComponent<poolMgr>();
        poolMgr.instance = 甲的;
        using (var 乙 = new EngineHost())
        {
            Assert.Null(poolMgr.instance);
            Assert.Same(甲的, 甲.Scene.Owned<poolMgr>());
        }
    }

    private sealed class 单例屏 : 场景屏<单例屏>
    {
        public override void 初始化(int ID)
        {
        }

        public override void 数据填充()
        {
        }
    }

    [Fact]
    public void A_screen_declared_as_a_scene_singleton_is_its_scenes_alone()
    {
        using var 甲 = new EngineHost();
        var 甲的 = new GameObject("甲").AddComponent<单例屏>();
        单例屏.instance = 甲的;
        Assert.Same(甲的, 甲.Scene.Owned<单例屏>());
        using (var 乙 = new EngineHost())
        {
            Assert.Null(单例屏.instance);
        }

        甲.MakeCurrent();
        Assert.Same(甲的, 单例屏.instance);
    }
}
