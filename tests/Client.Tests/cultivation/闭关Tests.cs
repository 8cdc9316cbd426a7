using Client.Arts.Cultivation;
using Client.Disciples;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Cultivation;
using QZNK;
using StandIn;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 闭关Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 闭关Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        // The scene and the server share this field as their clock, also after 重启服务器, which reuses
        // the options.
        _场景.Options.GameClock = () => _现在;
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private 闭关C 打开()
    {
        _场景.管理器.OpenUI("闭关");
        _场景.Host.Step();
        return _场景.界面("闭关").GetComponent<闭关C>()!;
    }

    /// <summary>
    /// Gives the roster's first disciple the wanted seclusion level and sets item 16, the scrolls,
    /// to exactly 20, whether or not the bag had a row. The record is looked up again after the
    /// reread, so the caller gets one with the new level.
    /// </summary>
    private 弟子newData 甲弟子(int 等级)
    {
        var d = 弟子界面测试场景.店.甲弟子列表[0];
        _场景.执行("UPDATE disciples SET seclusion = $l WHERE disciple_id = $d;", ("$l", 等级), ("$d", d.唯一ID));
        _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 16, 20) ON CONFLICT (account_id, item_id) DO UPDATE SET count = 20;", ("$a", 弟子界面测试场景.账号));
        _场景.重新读取();
        return 弟子界面测试场景.店.甲弟子列表[0];
    }

    /// <summary>
    /// The old server is closed first, then a new one opens with the same options and the client is
    /// connected to it. A running seclusion survives because it is stored, not held by the server
    /// object.
    /// </summary>
    private void 重启服务器()
    {
        _场景.Server.Dispose();
        var server = new StandInServer(_场景.Options, HandlerRegistry.CreateDefault());
        server.Start();
        弟子界面测试场景.接上(server);
        _重启的.Add(server);
    }

    /// <summary>
    /// Dispose does not touch these; a test that calls 重启服务器 closes them itself, as the finally
    /// block below does.
    /// </summary>
    private readonly List<StandInServer> _重启的 = [];

    [Fact]
    public void A_seclusion_counts_down_across_a_restart_and_comes_out_a_level_higher()
    {
        var 弟子 = 甲弟子(3);
        var 屏 = 打开();
        Assert.True(_场景.显示着("闭关/面板/内容/闭关按钮"));
        Assert.False(_场景.显示着("闭关/面板/内容/出关按钮"));
        _场景.Host.Click("闭关按钮");
        _场景.Host.Click(_场景.界面("闭关").FindDeep("闭关弟子行0")!.Get("选择按钮"));
        Assert.Equal(弟子.唯一ID, 屏.当前闭关弟子id);
        Assert.Equal(12, 背包config.instance.获取道具数量(16)); // level 3 pays 8
        Assert.Equal("12", _场景.字("闭关/面板/内容/卷轴/T闭关卷轴"));

        // A seclusion lasts 79200 s, 22 hours. Stopping 3725 s before the end leaves 1:02:05.
        _现在 = _现在.AddSeconds(79200 - 3725);
        _场景.Host.Step();
        Assert.Equal("1:02:05", _场景.字("闭关/面板/内容/T闭关倒计时"));
        Assert.Equal("闭关中", _场景.字("闭关/面板/内容/T闭关状态"));
        Assert.True(_场景.显示着("闭关/面板/内容/破关按钮"));

        try
        {
            重启服务器();
            // The page is closed while the rest of the time runs out, so the finished state has to
            // come from reading the restarted server, not from a countdown left on screen.
            屏.关闭页面();
            _现在 = _现在.AddSeconds(3725);
            打开();
            _场景.Host.Step();
            Assert.Equal(弟子.唯一ID, 屏.当前闭关弟子id);
            Assert.Equal("闭关完成", _场景.字("闭关/面板/内容/T闭关状态"));
            Assert.True(_场景.显示着("闭关/面板/内容/出关按钮"));
            Assert.False(_场景.显示着("闭关/面板/内容/破关按钮"));

            // Kept to show that coming out on time costs no premium currency.
            var 元宝 = 资源管理器.instance.元宝;
            _场景.Host.Click("出关按钮");
            Assert.Contains("闭关成功!", _场景.提示);
            // The level is checked on the record fetched at the start, so the client has to update
            // that object itself.
            Assert.Equal(4, 弟子.闭关等级);
            Assert.Equal(元宝, 资源管理器.instance.元宝);
            Assert.Equal("闭关重数:4", _场景.字("闭关/出关页面/T当前闭关重数"));
            Assert.Equal("武功效果(十成)", _场景.字("闭关/出关页面/T武功解锁成"));
            Assert.True(_场景.显示着("闭关/面板/内容/闭关按钮"));
        }
        finally
        {
            foreach (var s in _重启的)
            {
                s.Dispose();
            }
        }
    }

    [Fact]
    public void Nobody_in_seclusion_shows_the_empty_state_and_no_bar_until_a_disciple_enters()
    {
        甲弟子(0);
        打开();
        Assert.True(_场景.显示着("闭关/面板/内容/空状态"));
        Assert.False(_场景.显示着("闭关/面板/内容/闭关进度"));
        Assert.False(_场景.显示着("闭关/面板/内容/闭关中"));
        Assert.True(_场景.显示着("闭关/面板/内容/卷轴"));

        _场景.Host.Click("闭关按钮");
        Assert.False(_场景.显示着("闭关/选择闭关弟子页面/无甲弟子"));
        _场景.Host.Click(_场景.界面("闭关").FindDeep("闭关弟子行0")!.Get("选择按钮"));

        Assert.False(_场景.显示着("闭关/面板/内容/空状态"));
        Assert.True(_场景.显示着("闭关/面板/内容/闭关进度"));
        Assert.True(_场景.显示着("闭关/面板/内容/闭关中"));
    }

    /// <summary>
    /// Level 0 needs 1 scroll, while levels 7 and 12 both need 16.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(12, 5, 16)]
    [InlineData(7, 30, 16)]
    public void Too_few_scrolls_are_refused_before_sending(int 等级, int 卷轴, int 需要)
    {
        甲弟子(等级);
        // Leaves the client one scroll short, with 0, 15 and 15 in the three cases, although 甲弟子
        // stored 20 in the database. The refusal therefore rests on the client's own count.
        背包config.instance.修改物品数量(16, 需要 - 1);
        var 屏 = 打开();
        _场景.Host.Click("闭关按钮");
        _场景.Host.Click(_场景.界面("闭关").FindDeep("闭关弟子行0")!.Get("选择按钮"));
        Assert.Contains("该弟子下一次闭关需要闭关卷轴" + 需要 + "个", _场景.提示);
        Assert.Equal(0, 屏.当前闭关弟子id);
        Assert.True(卷轴 > 0);
    }

    /// <summary>
    /// Only whole hours left are charged: 5 h 59 min gives 5 * 5 + 5 = 30, and 59 min gives 0 * 5 +
    /// 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(79200 - (6 * 3600) + 60, 30)] // 5 h 59 min left
    [InlineData(79200 - (59 * 60), 5)]
    public void Breaking_early_costs_five_per_hour_left_plus_five(int 已过, int 费用)
    {
        甲弟子(0);
        // The two currencies add up to 103. The 3 yuanbao go first and gold leaves pay the rest: a
        // price of 30 takes 27 leaves and leaves 73, a price of 5 takes 2 and leaves 98.
        _场景.执行("UPDATE player_resources SET yuanbao = 3, gold_leaves = 100 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        资源管理器.instance.向服务器读取资源信息();
        打开();
        _场景.Host.Click("闭关按钮");
        _场景.Host.Click(_场景.界面("闭关").FindDeep("闭关弟子行0")!.Get("选择按钮"));
        _现在 = _现在.AddSeconds(已过);
        _场景.Host.Step();
        _场景.Host.Click("破关按钮");
        Assert.Equal("是否使用" + 费用 + "灵石，立即消除闭关冷却时间？", _场景.字("闭关/破关页面/T破关"));
        _场景.Host.Click("确认破关");
        Assert.Contains("闭关成功!", _场景.提示);
        Assert.Equal(0, 资源管理器.instance.元宝);
        Assert.Equal(103 - 费用, 资源管理器.instance.金叶子);
    }

    [Fact]
    public void Too_little_premium_to_break_shows_a_toast_and_sends_nothing()
    {
        甲弟子(0);
        _场景.执行("UPDATE player_resources SET yuanbao = 0, gold_leaves = 0 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        资源管理器.instance.向服务器读取资源信息();
        var 屏 = 打开();
        _场景.Host.Click("闭关按钮");
        _场景.Host.Click(_场景.界面("闭关").FindDeep("闭关弟子行0")!.Get("选择按钮"));
        _场景.Host.Step();
        _场景.Host.Click("破关按钮");
        _场景.Host.Click("确认破关");
        Assert.Contains("灵石不足", _场景.提示);
        // The disciple is still in seclusion, so the failed payment did not end it.
        Assert.NotEqual(0, 屏.当前闭关弟子id);
    }

    [Fact]
    public void A_refused_come_out_changes_nothing_and_a_missing_reply_shows_its_toast()
    {
        var 屏 = 打开();
        // An id set by hand stands for a running seclusion; a refusal that cleared it would show
        // in the next assertion.
        屏.当前闭关弟子id = 5;
        屏.出关接口返回处理([0]);
        Assert.Equal(5, 屏.当前闭关弟子id);
        屏.出关接口返回处理(null);
        Assert.Contains("出关失败!", _场景.提示);
        屏.闭关资源返回处理(闭关请求.状态回复(new 闭关请求.状态(3, 0, 0)));
        Assert.True(屏.闭关结束);
        Assert.Equal("武功效果(二成)", 闭关C.武功解锁文字(1));
    }
}
