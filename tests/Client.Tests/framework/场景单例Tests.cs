/*
 * Checks that what is reached through static instances belongs to the current scene and not to the
 * process. Constructing a host makes it current, so most tests open a second host inside the
 * first, read the same statics there, and compare. Before the outer scene is read through the
 * statics again, its host is put back with MakeCurrent. Owned looks a scene's object up directly,
 * without regard to which host is current.
 */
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
        // The static and the scene's own lookup must lead to the same object.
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
        // Each store is moved off its declared value (300, 0, 0 and the default port), so a value
        // leaking into the next scene would show.
        资源管理器.instance.元宝 = 5;
        服务器请求C.token = 77;
        联盟Data.instance.联盟盟主ID = 9;
        NetSettings.RequestPort = 4001;

        using (var 乙 = new 框架测试场景())
        {
            // Nothing reset by hand: the new host's stores are made as declared.
            Assert.Equal((300, 0, 0L), (资源管理器.instance.元宝, 服务器请求C.token, 联盟Data.instance.联盟盟主ID));
            Assert.Equal(NetSettings.DefaultRequestPort, NetSettings.RequestPort);
            // Written while 乙 is current; the 5 read back from 甲 at the end shows that this write
            // stayed here.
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
        // Assigned while 甲 is current, so the instance is kept for 甲's scene; a host opened later
        // sees null.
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
        // A single root carries the store, so placing it did not add a second one.
        Assert.Single(宿主.Scene.Roots, r => r.GetComponent<资源管理器>() != null);
    }

    [Fact]
    public void Code_with_no_host_has_a_store_of_its_threads_detached_scene()
    {
        // With no current host, the static falls back to a scene kept per thread, and the store is
        // made there.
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
            // The detached store stays with the thread after the test, so 41 has to be cleared
            // even when an assertion fails, or later hostless code on this thread would read it.
            无主.重置();
        }
    }

    /// <summary>
    /// Opens the inherited 资源 to the test, to show which store a screen reads. The overrides are
    /// empty because the test loads and fills nothing.
    /// </summary>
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
        // The screen finds its store through the scene it stands in, so it must be put under 甲's
        // roots first.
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

    /// <summary>
    /// A type of its own, because the instance inherited from 场景屏 is held per screen type.
    /// </summary>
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

    /// <summary>
    /// The notification centre finds the handler by name: the method must be called exactly what
    /// the event string says.
    /// </summary>
    private sealed class 听众 : Component
    {
        public int 听到;

        public void 场景测试事件(Notification _) => 听到++;
    }

    [Fact]
    public void A_new_scene_has_its_own_event_bus_pictures_login_notice_load_record_and_home_day()
    {
        using var 甲 = new 框架测试场景();
        var 甲听众 = new GameObject("甲听众").AddComponent<听众>();
        甲.Host.Scene.AddRoot(甲听众.GameObject);
        NotificationCenter.DefaultCenter.AddObserver(甲听众, "场景测试事件");
        // Kept in locals because the statics answer for 乙 once that host is current.
        var (甲总线, 甲图集) = (NotificationCenter.DefaultCenter, 图集C.Instance);
        Assert.NotNull(甲图集);
        // Marks three of 甲's records with values a fresh scene does not have: a null notice, no
        // steps run and day -1.
        登录注册数据.instance.启动通知 = "甲的通知";
        账号加载记录.instance.已运行步骤.Add(3);
        甲.管理器.上次拉取服务器日 = 5;

        using (var 乙 = new 框架测试场景())
        {
            // A post in the other scene reaches nobody of this one, and nothing this one kept shows there.
            NotificationCenter.DefaultCenter.PostNotification(null, "场景测试事件");
            Assert.Equal(0, 甲听众.听到);
            Assert.NotSame(甲总线, NotificationCenter.DefaultCenter);
            Assert.False(NotificationCenter.DefaultCenter.已注册(甲听众, "场景测试事件"));
            Assert.NotNull(图集C.Instance);
            Assert.NotSame(甲图集, 图集C.Instance);
            Assert.Same(乙.Host.Scene, 图集C.Instance!.GameObject.Scene);
            Assert.Null(登录注册数据.instance.启动通知);
            Assert.Empty(账号加载记录.instance.已运行步骤);
            Assert.Equal(-1, 乙.管理器.上次拉取服务器日);
        }

        甲.Host.MakeCurrent();
        NotificationCenter.DefaultCenter.PostNotification(null, "场景测试事件");
        // One in total: the post made under 乙 was missed and only this one arrived.
        Assert.Equal(1, 甲听众.听到);
        Assert.Same(甲图集, 图集C.Instance);
        Assert.Equal("甲的通知", 登录注册数据.instance.启动通知);
        Assert.Equal([3], 账号加载记录.instance.已运行步骤);
    }
}
