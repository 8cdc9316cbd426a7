/*
 * Exercises the merchant screen's goods tab and its gift tab on a clock the tests move by hand.
 * Balances and earlier purchases are put on the server before the screen opens, because the rows
 * are read at the first showing and then kept for the day. The tests click through the visible
 * rows and the quantity panel, then check labels, toasts, the bag and the recorded requests.
 * Request counts matter as much as texts: they show what was refused on the client and when a list
 * was read again.
 */
using Client.Events;
using Client.Framework;
using Client.Shops;
using Client.Tests.Disciples;
using Engine;
using Rules.Shops;

namespace Client.Tests.Shops;

/// <summary>The merchant's goods and gift tabs against the stand-in on a fake clock.</summary>
[并行安全]
public sealed class 商贾Tests : IDisposable
{
    /// <summary>
    /// The default day lies clear of the Wednesday chicken deal and the Thursday to Sunday pack
    /// sale, which have their own tests.
    /// </summary>
    private static readonly DateTime 周二 = new(2026, 3, 3, 10, 0, 0);
    private static readonly DateTime 周四 = new(2026, 3, 5, 10, 0, 0);

    private readonly 商店测试场景 _店;

    public 商贾Tests() => _店 = new 商店测试场景(周二);

    public void Dispose() => _店.Dispose();

    /// <summary>
    /// Whole days since 0001-01-01; the time of day is dropped, so any hour gives the same key for
    /// the purchases table.
    /// </summary>
    private static long 今日(DateTime t) => t.Date.Ticks / TimeSpan.TicksPerDay;

    /// <summary>
    /// Call it before 打开商贾, or the rows already read will not know of it. The day comes from the
    /// test clock, so the purchase counts as today's.
    /// </summary>
    private void 已购(int 物品, int n) => _店.场景.执行("INSERT INTO merchant_purchases (account_id, day, item_id, count) VALUES ($a, $d, $i, $n);",
        ("$a", 弟子界面测试场景.账号), ("$d", 今日(_店.现在)), ("$i", 物品), ("$n", n));

    private GameObject 打开商贾() => _店.打开("商贾");

    /// <summary>Presses "购买" on the goods row of <paramref name="物品"/>.</summary>
    private void 点购买(GameObject 屏, int 物品)
    {
        // Matched by prefix, since an activity adds a suffix to the name, as in "蟠桃（活动）".
        var 行 = 商店测试场景.行(屏, "商贾列表").First(r => 商店测试场景.字(r, "物品名称").StartsWith(Rules.Tables.GameConfig.get道具元Data(物品).名字, StringComparison.Ordinal));
        _店.Host.Click(行.Get("购买"));
    }

    /// <summary>
    /// The panel starts at 1 and each press is held between 1 and what is left today. In the third
    /// row 1 + 1 + 1 + 10 = 13 is cut to 7, as 3 of the day's 10 are gone; units four to ten then
    /// cost 40, four times 60 and twice 80. For item 4, 1 + 10 is cut to 5 and minus 1 gives 4.
    /// Item 6 stops at 999, and 1 + 10 - 100 for item 7 comes back to 1.
    /// </summary>
    public static TheoryData<int, int, int, string[], int, int> 数量与价格 => new()
    {
        // VIP, item, bought today, quantity buttons, quantity, total price
        { 2, 76, 3, ["jia1", "jia1"], 3, 40 + 60 + 60 },
        { 3, 76, 9, ["jia1", "jia1"], 3, 80 + 80 + 80 },
        { 2, 76, 3, ["jia1", "jia1", "jia10"], 7, 40 + 60 + 60 + 60 + 60 + 80 + 80 },
        { 2, 76, 0, ["jia10", "jian10"], 1, 30 },
        { 2, 76, 0, ["jia1", "jia1", "jia1", "jia1", "jian1", "jian1", "jian1", "jian1", "jian1"], 1, 30 },
        { 1, 4, 0, ["jia10", "jian1"], 4, 25 + 50 + 50 + 75 },
        { 2, 6, 0, ["jia100", "jia100", "jia100", "jia100", "jia100", "jia100", "jia100", "jia100", "jia100", "jia100", "jia100"], 999, 9990 },
        { 2, 7, 0, ["jia100", "jia10", "jian100"], 11, 55 },
        { 2, 7, 0, ["jia10", "jian100"], 1, 5 },
    };

    [Theory]
    [MemberData(nameof(数量与价格))]
    public void The_quantity_buttons_stay_within_what_is_left_and_the_price_sums_each_unit(int vip, int 物品, int 已买, string[] 按键, int 数量, int 价格)
    {
        _店.资源(100_000, vip: vip);
        if (已买 > 0)
        {
            已购(物品, 已买);
        }

        var 屏 = 打开商贾();
        点购买(屏, 物品);
        foreach (var k in 按键)
        {
            _店.Host.Click(k);
        }

        Assert.Equal(数量.ToString(System.Globalization.CultureInfo.InvariantCulture), 商店测试场景.字(屏, "购买数量"));
        Assert.Equal(":" + 价格, 商店测试场景.字(屏, "购买价格"));
        // The steps of one hundred are offered for items 6 and 7 alone.
        Assert.Equal(物品 is 6 or 7, _店.显示着(屏, "jia100"));
        Assert.Equal(物品 is 6 or 7, _店.显示着(屏, "jian100"));
    }

    /// <summary>
    /// The number left is the VIP level's limit minus today's purchases: 5 - 4 = 1 at VIP 1, 60 - 5
    /// = 55 at VIP 15. Levels outside that span take the nearest end's limit, so VIP 0 has 5 and
    /// VIP 20 has 60.
    /// </summary>
    public static TheoryData<int, int, string, bool> VIP与限购 => new()
    {
        // VIP, 蟠桃 bought today, the row's limit text, whether "购买" opens the quantity panel
        { 1, 5, "（今日还可购买0次）", false },
        { 1, 4, "（今日还可购买1次）", true },
        { 15, 5, "（今日还可购买55次）", true },
        { 0, 0, "（今日还可购买5次）", true },
        { 20, 0, "（今日还可购买60次）", true },
    };

    [Theory]
    [MemberData(nameof(VIP与限购))]
    public void The_daily_limit_follows_the_VIP_level_and_a_used_up_limit_keeps_the_panel_shut(int vip, int 已买, string 文本, bool 打开)
    {
        _店.资源(10_000, vip: vip);
        if (已买 > 0)
        {
            已购(4, 已买);
        }

        var 屏 = 打开商贾();
        var 行 = 商店测试场景.行(屏, "商贾列表").Single(r => 商店测试场景.字(r, "物品名称") == "蟠桃");
        Assert.Equal(文本, 商店测试场景.字(行, "今日剩余次数"));
        _店.Host.Click(行.Get("购买"));
        Assert.Equal(打开, _店.显示着(屏, "购买数量面板"));
        Assert.Equal(!打开, _店.提示.Contains("今日购买次数不足"));
    }

    [Fact]
    public void A_purchase_charges_the_rising_prices_counts_task_9_and_puts_the_goods_in_the_bag()
    {
        // Two 蟠桃 cost 25 + 50 = 75 of the 80 held. The 20 灵玉 are used up first and 55 灵石 follow,
        // which leaves 5.
        _店.资源(60, 20);
        var 原有 = _店.背包(4);
        var 屏 = 打开商贾();
        点购买(屏, 4);
        _店.Host.Click("jia1");
        _店.Host.Click("确定购买按钮");

        Assert.Contains("蟠桃购买成功", _店.提示);
        Assert.False(_店.显示着(屏, "购买数量面板"));
        Assert.Equal(5, Client.Player.资源管理器.instance.元宝 + Client.Player.资源管理器.instance.金叶子);
        Assert.Equal(0, Client.Player.资源管理器.instance.金叶子); // 灵玉 go first
        Assert.Equal(原有 + 2, _店.背包(4));
        Assert.Equal(2, _店.查($"SELECT count FROM merchant_purchases WHERE account_id = $a AND item_id = 4;"));
        // Task 9 advances by one for the purchase, not by the two units in it.
        Assert.Equal(1, _店.查("SELECT progress FROM daily_task_progress WHERE account_id = $a AND task_id = 9;"));
        var 行 = 商店测试场景.行(屏, "商贾列表").Single(r => 商店测试场景.字(r, "物品名称") == "蟠桃");
        Assert.Equal("（今日已购买2次）", 商店测试场景.字(行, "T今日已购次数"));
        // The row now quotes the third unit of the day, 50.
        Assert.Equal("50", 商店测试场景.字(行, "售价"));
    }

    [Fact]
    public void Too_few_灵石_toast_and_send_nothing()
    {
        // 20 + 4 = 24 in all, one short of the first unit's 25.
        _店.资源(20, 4);
        var 屏 = 打开商贾();
        点购买(屏, 4);
        var 前 = _店.计数(247);
        _店.Host.Click("确定购买按钮");
        Assert.Contains("灵石不足", _店.提示);
        Assert.Equal(前, _店.计数(247));
        Assert.True(_店.显示着(屏, "购买数量面板"));
        _店.Host.Click("关闭购买按钮");
        Assert.False(_店.显示着(屏, "购买数量面板"));
    }

    [Fact]
    public void Rows_of_goods_the_table_lacks_are_hidden_and_a_purchase_names_the_server_position()
    {
        _店.打开("商贾");
        // Replaced after the opening, whose read would otherwise overwrite it. Item 999 is not in
        // the table, so 蟠桃 is the sole visible row although its server position is 1.
        商贾config.商贾运行list = [商贾运行data.自(0, 999, 0), 商贾运行data.自(1, 4, 2)];
        var 屏 = _店.场景.界面("商贾");
        屏.FindDeep("商贾列表")!.GetComponent<翻页型列表基类>()!.刷新页面();
        var 行 = 商店测试场景.行(屏, "商贾列表");
        Assert.Equal("蟠桃", 商店测试场景.字(Assert.Single(行), "物品名称"));
        _店.资源(1000);
        _店.Host.Click(行[0].Get("购买"));
        _店.Host.Click("确定购买按钮");
        var 买 = _店.请求.Last(p => p[0] == 247);
        // The position is the 16-bit value at offset 9. A 0 here would mean the visible row's
        // index was sent instead.
        Assert.Equal(1, BitConverter.ToInt16(买, 9));
    }

    [Fact]
    public void The_chicken_deal_labels_蟠桃_only_while_today_lists_it()
    {
        _店.现在 = new DateTime(2026, 3, 4, 10, 0, 0); // a Wednesday: chicken deals
        _店.读活动();
        var 屏 = 打开商贾();
        Assert.Contains(商店测试场景.行(屏, "商贾列表"), r => 商店测试场景.字(r, "物品名称") == "蟠桃（活动）");

        // The clock still says Wednesday, so the label must follow the activity list and not the
        // weekday.
        活动工具C.instance.活动配置list = [];
        屏 = 打开商贾();
        Assert.Contains(商店测试场景.行(屏, "商贾列表"), r => 商店测试场景.字(r, "物品名称") == "蟠桃");
    }

    [Fact]
    public void The_rows_are_read_at_the_first_showing_and_again_only_on_another_day_of_the_month()
    {
        打开商贾();
        打开商贾();
        Assert.Equal(1, _店.计数(246));
        _店.现在 = _店.现在.AddDays(1);
        打开商贾();
        Assert.Equal(2, _店.计数(246));
    }

    [Fact]
    public void The_sponsorship_button_opens_sponsorship_over_the_merchant()
    {
        var 屏 = 打开商贾();
        _店.Host.Click("赞助按钮");
        _店.Host.Step(2);
        Assert.True(_店.管理器.UI已打开字典["赞助"].ActiveInHierarchy);
        Assert.True(屏.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    public void A_pack_at_exactly_the_balance_is_bought_and_one_灵石_short_is_refused(int 余额, bool 买到)
    {
        // The pack costs 60 and 灵玉 count towards it: 40 + 20 is just enough, 39 + 20 is one short.
        _店.资源(余额 - 20, 20);
        var 原有 = _店.背包(47);
        // The argument "1" opens the screen on the gift tab.
        var 屏 = _店.打开("商贾", "1");
        _店.Host.Step(20);
        Assert.True(_店.显示着(屏, "礼包列表"));
        var 行 = 商店测试场景.行(屏, "礼包列表").Single(r => 商店测试场景.字(r, "物品名称") == "开服礼包");
        Assert.Equal("（还可购买1次）", 商店测试场景.字(行, "T今日剩余次数"));
        _店.Host.Click(行.Get("操作0"));

        Assert.Equal(买到, _店.提示.Contains("购买成功"));
        Assert.Equal(!买到, _店.提示.Contains("灵石不足"));
        Assert.Equal(原有 + (买到 ? 1 : 0), _店.背包(47));
        Assert.Equal(买到 ? 0 : 余额, Client.Player.资源管理器.instance.元宝 + Client.Player.资源管理器.instance.金叶子);
        if (买到)
        {
            _店.Host.Step(2);
            Assert.DoesNotContain(商店测试场景.行(屏, "礼包列表"), r => 商店测试场景.字(r, "T今日剩余次数") == "（还可购买1次）" && 商店测试场景.字(r, "物品名称") == "开服礼包");
        }
    }

    [Fact]
    public void Event_packs_count_down_on_the_gift_tab_and_the_list_is_read_again_once_the_sale_has_ended()
    {
        _店.现在 = 周四;
        _店.读活动();
        var 屏 = _店.打开("商贾", "1");
        _店.Host.Step(20);
        var 事件行 = 商店测试场景.行(屏, "礼包列表").Where(r => 商店测试场景.字(r, "T剩余时间") != string.Empty).ToList();
        Assert.NotEmpty(事件行);
        // The sale runs Thursday to Sunday: 3 days and 14 hours are left at 10:00 on Thursday.
        Assert.Equal("剩余时间：3天14小时0分0秒", 商店测试场景.字(事件行[0], "T剩余时间"));
        Assert.Contains(商店测试场景.行(屏, "礼包列表"), r => 商店测试场景.字(r, "T剩余时间") == string.Empty);

        // One second past the sale's end, midnight as Monday begins.
        _店.现在 = new DateTime(2026, 3, 9, 0, 0, 1);
        var 前 = _店.计数(255, 40);
        _店.Host.Step(30);
        var 后 = _店.计数(255, 40);
        Assert.True(后 > 前);
        // Sixty more steps must add no request: the ended sale causes a fresh read, but not one
        // per frame.
        _店.Host.Step(60);
        Assert.Equal(后, _店.计数(255, 40));
        Assert.False(屏.GetComponent<商贾C>()!.有活动);
    }
}
