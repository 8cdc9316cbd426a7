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
        var 旧资源 = 资源管理器.instance;
        Assert.Same(旧资源, 前.Host.Scene.Owned<资源管理器>());

        using (var 后 = new EngineHost())
        {
            Assert.Null(UIManager.instance);
            Assert.Null(登录注册C.instance);
            Assert.Null(主页面C.instance);

            // The store is never missing: a scene without one gets its own on first use, not the scene before's.
            var 新资源 = 资源管理器.instance;
            Assert.NotSame(旧资源, 新资源);
            Assert.Same(新资源, 后.Scene.Owned<资源管理器>());
        }
    }

    [Fact]
    public void A_new_scene_starts_from_fresh_stores_and_the_scene_before_keeps_its_own()
    {
        using var 甲 = new 框架测试场景();
        资源管理器.instance.元宝 = 5;
        服务器请求C.token = 77;
        联盟Data.instance.联盟盟主ID = 9;
        NetSettings.RequestPort = 4001;

        using (var 乙 = new 框架测试场景())
        {
            // Nothing reset by hand: the new host's stores are made as declared.
            Assert.Equal((300, 0, 0L), (资源管理器.instance.元宝, 服务器请求C.token, 联盟Data.instance.联盟盟主ID));
            Assert.Equal(NetSettings.DefaultRequestPort, NetSettings.RequestPort);
            资源管理器.instance.元宝 = 6;
        }

        甲.Host.MakeCurrent();
        Assert.Equal((5, 77, 9L, 4001), (资源管理器.instance.元宝, 服务器请求C.token, 联盟Data.instance.联盟盟主ID, NetSettings.RequestPort));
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

    [Fact]
    public void The_resource_store_made_on_first_use_is_the_one_the_scene_keeps_and_places()
    {
        using var 宿主 = new EngineHost();
        var 先用 = 资源管理器.instance;
        先用.元宝 = 7;

        // The player feature places the scene's store afterwards: it finds the one already made, values and all.
        var 放入的 = 资源管理器.放入(宿主.Scene);
        Assert.Same(先用, 放入的);
        Assert.Same(先用, 资源管理器.instance);
        Assert.Equal(7, 资源管理器.instance.元宝);
        Assert.Single(宿主.Scene.Roots, r => r.GetComponent<资源管理器>() != null);
    }

    [Fact]
    public void Code_with_no_host_has_a_store_of_its_threads_detached_scene()
    {
        EngineHost.LeaveCurrent();
        var 无主 = 资源管理器.instance;
        try
        {
            无主.元宝 = 41;
            Assert.Same(无主, 资源管理器.instance);
            using (new EngineHost())
            {
                Assert.NotSame(无主, 资源管理器.instance);
                Assert.Equal(300, 资源管理器.instance.元宝);
            }

            Assert.Same(无主, 资源管理器.instance);
            Assert.Equal(41, 资源管理器.instance.元宝);
        }
        finally
        {
            无主.重置();
        }
    }

    private sealed class 读资源屏 : 场景屏<读资源屏>
    {
        public 资源管理器 读() => 资源;

        public override void 初始化(int ID)
        {
        }

        public override void 数据填充()
        {
        }
    }

    [Fact]
    public void A_screen_reads_the_store_of_the_scene_it_is_shown_in()
    {
        using var 甲 = new EngineHost();
        var 甲的屏 = new GameObject("甲屏");
        甲.Scene.AddRoot(甲的屏);
        var 屏 = 甲的屏.AddComponent<读资源屏>();
        资源管理器.instance.元宝 = 11;

        using (var 乙 = new EngineHost())
        {
            资源管理器.instance.元宝 = 22;

            // Another scene runs; the screen still reads its own scene's store.
            Assert.Equal(11, 屏.读().元宝);
            Assert.Same(甲.Scene.Owned<资源管理器>(), 屏.读());
        }

        甲.MakeCurrent();
        Assert.Same(资源管理器.instance, 屏.读());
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
