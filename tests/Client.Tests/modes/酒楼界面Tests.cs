/*
 * Opens the tavern screen in a test scene, acts by clicking named buttons or by handing a reply
 * straight to the screen, then checks label texts, client stores and sent requests. One field,
 * _时刻, feeds both the game clock and the device clock, so time moves only when a test moves it.
 * The constructor wraps the transport so that the first byte of each request lands in _发出, which
 * tests clear just before the action they watch. Database rows are written first, then read into
 * the client with 重读, and only then is the screen opened.
 */
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Modes;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Modes;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Modes;

/// <summary>
/// The tavern against the stand-in on a fixed clock: the free 痛饮's return to the second, the token before the
/// price, what 灵石 and 灵玉 together pay, the souls of an owned disciple, the featured souls, the skip preference,
/// the state read on a new server day and today's featured panel.
/// </summary>
[并行安全]
public sealed class 酒楼界面Tests : IDisposable
{
    private const long 账号 = 弟子界面测试场景.账号;
    private readonly 弟子界面测试场景 _场景;
    private readonly List<byte> _发出 = [];
    private DateTime _时刻 = new(2026, 3, 10, 12, 0, 0);

    public 酒楼界面Tests()
    {
        // The scene comes first because the wrapper below takes over the transport already in
        // place by then.
        _场景 = new 弟子界面测试场景();
        _场景.Options.GameClock = () => _时刻;
        设备时钟.设置时钟(() => _时刻);
        // With a zero server-to-local difference, server time and _时刻 are the same instant.
        数学工具.服务器本地时间差值 = 0;
        // Requests still reach the inner transport; only their first byte, the operation, is noted
        // on the way.
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输!, p => _发出.Add(p[0]));
    }

    public void Dispose()
    {
        // The activity list hangs on a shared instance, so it is emptied here even when a test
        // fails halfway.
        活动工具C.instance.活动配置list = [];
        _场景.Dispose();
    }

    /// <summary>
    /// Whole seconds counted from the start of year 1, not from the Unix epoch; dividing by 86400
    /// gives the day number the tavern rows use.
    /// </summary>
    private long 秒 => _时刻.Ticks / TimeSpan.TicksPerSecond;

    private 酒楼C 打开()
    {
        _场景.管理器.OpenUI("酒楼");
        _场景.Host.Step(3);
        return 酒楼C.instance!;
    }

    private string 字(string 名字) => _场景.界面("酒楼").FindDeep(名字)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// SQL writes go past the client's own copies of resources and bag, so both are fetched again
    /// and a failed fetch stops the test.
    /// </summary>
    private void 重读()
    {
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.True(背包config.instance.向服务器读取背包道具列表());
    }

    private void 等结果()
    {
        // The close button shows only once the result has played out, so it must be active before
        // the click can dismiss the panel.
        _场景.Host.RunUntil(() => _场景.界面("酒楼").FindDeep("关闭按钮") is { ActiveInHierarchy: true }, 60 * 10, "结果");
        _场景.Host.Click("关闭按钮");
    }

    [Fact]
    public void A_free_痛饮_used_at_T_is_free_again_at_exactly_T_plus_86400()
    {
        var 屏 = 打开();
        Assert.Equal("有1次免费机会", 字("T痛饮次数信息"));
        _发出.Clear();
        _场景.Host.Click("痛饮按钮");
        Assert.Equal(132, _发出[0]);
        等结果();
        // Stepping frames does not move _时刻, so the recorded use time equals the current second
        // exactly.
        Assert.Equal(秒, 屏.上次使用免费痛饮时间戳);
        Assert.Equal("24时0分0秒后免费", 字("T痛饮次数信息"));

        // 86400 - 86399 leaves one second: the draw is still closed here and opens with the next
        // added second.
        _时刻 = _时刻.AddSeconds(86399);
        _场景.Host.Step(3);
        Assert.Equal("0时0分1秒后免费", 字("T痛饮次数信息"));

        _时刻 = _时刻.AddSeconds(1);
        _场景.Host.Step(3);
        Assert.Equal("有1次免费机会", 字("T痛饮次数信息"));
        _发出.Clear();
        _场景.Host.Click("痛饮按钮");
        Assert.Equal(132, _发出[0]);
        Assert.True(_场景.界面("酒楼").FindDeep("抽卡提示版")!.ActiveSelf, "the stand-in granted the free draw");
    }

    [Fact]
    public void A_token_pays_before_the_price_and_is_spent_by_the_server()
    {
        // Both currencies are emptied so that nothing but the token can pay for the draw.
        _场景.执行("UPDATE player_resources SET yuanbao = 0, gold_leaves = 0 WHERE account_id = $a;", ("$a", (object)账号));
        _场景.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 30, 1) ON CONFLICT DO UPDATE SET count = 1;", ("$a", (object)账号));
        _场景.执行("INSERT INTO tavern_players VALUES ($a, $d, 0, $n, $n);", ("$a", (object)账号), ("$d", 秒 / 86400), ("$n", 秒));
        重读();
        打开();
        Assert.Equal("1", 字("T豪饮令num"));
        _发出.Clear();
        _场景.Host.Click("豪饮按钮");
        Assert.Equal(136, _发出[0]);
        // The label and the client's bag already show the spent token straight after the click,
        // without another read of the bag.
        Assert.Equal("0", 字("T豪饮令num"));
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(30));
        Assert.Equal((0, 0), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
    }

    [Fact]
    public void Twenty_灵石_and_ten_灵玉_pay_a_小酌_but_not_a_痛饮()
    {
        // What the screen calls 灵石 is stored as yuanbao and read as 元宝; 灵玉 is gold_leaves and 金叶子.
        _场景.执行("UPDATE player_resources SET yuanbao = 20, gold_leaves = 10 WHERE account_id = $a;", ("$a", (object)账号));
        // The 5 uses up today's free 小酌, and the current second as last use closes the free 痛饮, so
        // both draws must be paid for.
        _场景.执行("INSERT INTO tavern_players VALUES ($a, $d, 5, $n, $n);", ("$a", (object)账号), ("$d", 秒 / 86400), ("$n", 秒));
        重读();
        打开();
        Assert.Equal("今日免费机会已用完", 字("T小酌次数信息"));
        _发出.Clear();
        _场景.Host.Click("痛饮按钮");
        Assert.Contains("宗主，灵石不够了，您再看看", _场景.提示);
        // The refusal is made on the client: the toast appears and no request leaves.
        Assert.Empty(_发出);

        _场景.Host.Click("小酌按钮");
        Assert.Equal(251, _发出[0]);
        // The 小酌 uses up both currencies together: 20 灵石 and 10 灵玉 go to zero.
        Assert.Equal((0, 0), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
    }

    [Theory]
    [InlineData(品质.仙, 15)]
    [InlineData(品质.神, 30)]
    public void An_owned_disciple_comes_as_souls_of_its_grade(品质 品, int 魂)
    {
        var 屏 = 打开();
        var id = GameConfig.弟子config.First(kv => kv.Value.品质 == 品).Key;
        var 店 = 新弟子数据C.instance;
        var 原 = 店.查询弟子魂魄数量byID(id);
        // The reply is built by hand and handed over as a 痛饮 (1; a 小酌 is 0). It holds neither 15
        // nor 30, so the soul count must come from the disciple's grade.
        屏.抽取返回(1, 酒楼请求.抽取回复(new 酒楼请求.抽取结果(id, true, 品 == 品质.神, 5, 100, 100, false, 0, 0, 0)));
        Assert.Equal(魂, 屏.本次出的魂魄数量);
        // Measured against the count taken before, since the disciple may already have souls.
        Assert.Equal(原 + 魂, 店.查询弟子魂魄数量byID(id));
        _场景.Host.RunUntil(() => 屏.关闭按钮.ActiveSelf, 60 * 5, "结果");
        Assert.Contains("魂魄(" + 品 + ")*" + 魂, 字("T抽到的英雄name"));
    }

    [Fact]
    public void Featured_souls_come_only_with_痛饮_and_豪饮_even_when_a_小酌_reply_carries_them()
    {
        var 屏 = 打开();
        var 名角 = GameConfig.弟子config.First(kv => kv.Value.品质 == 品质.神).Key;
        var 丙 = GameConfig.弟子config.First(kv => kv.Value.品质 == 品质.人).Key;
        var 店 = 新弟子数据C.instance;
        var 原 = 店.查询弟子魂魄数量byID(名角);
        // The last two values are the featured disciple and its 5 souls. The drawn disciple is of
        // another grade, so its own souls cannot blur the featured count.
        var 回复 = 酒楼请求.抽取回复(new 酒楼请求.抽取结果(丙, true, false, 5, 100, 100, false, 0, 名角, 5));

        屏.抽取返回(0, 回复);
        _场景.Host.RunUntil(() => 屏.关闭按钮.ActiveSelf, 60 * 5, "小酌结果");
        Assert.Equal(0, 屏.抽中的活动魂魄ID);
        Assert.Equal(原, 店.查询弟子魂魄数量byID(名角));
        Assert.False(屏.活动提示板.ActiveSelf);
        // Closes the first result; with the close button still active, the next wait could end on
        // the old panel.
        屏.点击奖励关闭按钮();

        // The same reply now arrives as a 痛饮, so the kind of draw alone decides whether the 5
        // souls are credited.
        屏.抽取返回(1, 回复);
        _场景.Host.RunUntil(() => 屏.关闭按钮.ActiveSelf, 60 * 5, "痛饮结果");
        Assert.Equal(原 + 5, 店.查询弟子魂魄数量byID(名角));
        Assert.True(屏.活动提示板.ActiveSelf);
        Assert.EndsWith("弟子魂魄(甲)*5", 字("T活动抽卡结果"));
    }

    [Fact]
    public void The_skip_toggle_saves_under_the_zone_key_and_shows_every_line_at_once()
    {
        var 屏 = 打开();
        // The key starts with the zone, so each zone keeps its own preference.
        Assert.Equal(存档控制器.Instance.当前账号.区服 + "跳过抽卡动画", 酒楼C.跳过键);
        _场景.Host.Click("跳过动画按钮");
        // The fallback is the opposite of the expected value, here and after switching back, so a
        // preference that was never written fails the check.
        Assert.Equal(1, SaveFile.Load(酒楼C.跳过键, 0));
        Assert.Equal(0f, GameConfig.抽卡时间);
        Assert.True(屏.跳过动画对勾.ActiveSelf);

        var id = GameConfig.弟子config.First(kv => kv.Value.品质 == 品质.仙).Key;
        屏.抽取返回(0, 酒楼请求.抽取回复(new 酒楼请求.抽取结果(id, true, false, 5, 100, 100, false, 0, 0, 0)));
        // No frame is stepped after the reply: with a draw time of 0 the whole result is laid out
        // within the call.
        Assert.True(屏.关闭按钮.ActiveSelf, "the close control comes right after the last line");
        Assert.Equal("抽到了弟子的魂魄", 字("T抽卡结果信息"));
        屏.点击奖励关闭按钮();

        // Switching back also returns the shared draw time to 1.
        _场景.Host.Click("跳过动画按钮");
        Assert.Equal(0, SaveFile.Load(酒楼C.跳过键, 1));
        Assert.Equal(1f, GameConfig.抽卡时间);
        Assert.False(屏.跳过动画对勾.ActiveSelf);
    }

    [Fact]
    public void A_draw_without_a_reply_toasts_its_failure_and_changes_nothing()
    {
        var 屏 = 打开();
        var 前 = 屏.痛饮免费次数;
        // A null reply stands for a request that got no answer; the free count is compared with
        // the one taken before it.
        屏.抽取返回(1, null);
        Assert.Contains("痛饮失败!", _场景.提示);
        Assert.Equal(前, 屏.痛饮免费次数);
        Assert.False(屏.抽卡提示版.ActiveSelf);
    }

    [Fact]
    public void The_state_is_read_again_on_a_new_server_day_even_on_the_same_day_of_the_next_month()
    {
        打开();
        Assert.Contains(酒楼请求.状态操作, _发出);
        // The screen is hidden, not destroyed, so the next opening shows whether the state is kept
        // for the same day.
        _场景.界面("酒楼").SetActive(false);
        _发出.Clear();
        打开();
        Assert.DoesNotContain(酒楼请求.状态操作, _发出);

        _场景.界面("酒楼").SetActive(false);
        // 10 March becomes 10 April: the day of the month is equal, so comparing that number alone
        // would miss the new day.
        _时刻 = _时刻.AddMonths(1);
        打开();
        Assert.Contains(酒楼请求.状态操作, _发出);
    }

    [Fact]
    public void Todays_featured_panel_follows_todays_list_and_empties_when_the_activity_is_gone()
    {
        // Two different disciples of the top grade are needed; with fewer in the table the
        // indexing below throws.
        var 名角 = GameConfig.弟子config.Where(kv => kv.Value.品质 == 品质.神).Select(kv => kv.Key).Take(2).ToArray();
        活动工具C.instance.活动配置list = [new 活动工具C.活动配置表(100, _时刻.Date, _时刻.Date.AddDays(3), 名角[0], 名角[1])];
        var 屏 = 打开();
        Assert.True(屏.是否有活动);
        Assert.True(屏.痛饮活动.ActiveSelf);
        Assert.Contains(GameConfig.get弟子元Data(名角[0]).名字, 字("T活动痛饮弟子name"));
        // The end is exclusive and shown one second earlier: 10 March plus three days gives
        // 2026-03-12 23:59:59.
        Assert.EndsWith("-" + _时刻.Date.AddDays(3).AddSeconds(-1).ToString("yyyy-MM-dd HH:mm:ss"), 字("T活动日期"));

        _场景.界面("酒楼").SetActive(false);
        活动工具C.instance.活动配置list = [];
        打开();
        // 屏 still refers to the screen from the first opening, so reopening must refresh it in
        // place.
        Assert.False(屏.是否有活动);
        Assert.False(屏.痛饮活动.ActiveSelf);
        Assert.Equal(string.Empty, 字("T活动痛饮弟子name"));
    }

    [Fact]
    public void The_previews_list_the_pools_once_and_set_the_chances_of_the_tier()
    {
        var 屏 = 打开();
        // Grade 仙 is shown as 乙 and 神 as 甲.
        var 乙 = GameConfig.弟子config.Count(kv => kv.Value.品质 == 品质.仙);
        Assert.Equal(乙, 屏.小酌预览乙父物体.ChildCount);
        Assert.Equal(乙, 屏.豪饮痛饮预览乙父物体.ChildCount);
        Assert.Equal(屏.可抽甲列表.Count, 屏.豪饮痛饮预览甲父物体.ChildCount);
        Assert.NotEmpty(屏.可抽甲列表);
        _场景.Host.Click("豪饮预览按钮");
        Assert.Equal(("获得甲级弟子的概率10%", "获得乙级弟子的概率90%"), (字("T甲弟子概率"), 字("T乙弟子概率")));
        // A second state reply fills the screen again; the unchanged child count shows that the
        // previews are not appended twice.
        屏.状态返回(请求通道.提交(酒楼请求.状态));
        Assert.Equal(乙, 屏.小酌预览乙父物体.ChildCount);
    }
}
