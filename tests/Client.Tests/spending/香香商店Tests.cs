/*
 * Covers the incense shop's two halves: the wheels, which cost currency and give prizes plus 10
 * points a spin, and the exchange, which spends those points under daily or weekly limits. Spins
 * already made, points and past exchanges are written to the server's tables first, and 显示 then
 * loads them into the screen. Tests act through the buttons to meet the client's checks, and call
 * the request methods directly to meet the server's. The clock starts on a Sunday, so one day's
 * step crosses both a day and a week.
 */
using Client.Disciples;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Spending;
using Client.Tests.Disciples;
using Protocol.Spending;

namespace Client.Tests.Spending;

/// <summary>The incense shop against the stand-in: spin prices and limits, the highlight run, the exchange's
/// period limits.</summary>
[并行安全]
public sealed class 香香商店Tests : IDisposable
{
    // A Sunday: the next day starts a new week.
    private readonly 消费测试场景 _s = new(new DateTime(2026, 3, 15, 10, 0, 0));

    public void Dispose() => _s.Dispose();

    private 香香商店C 显示() => _s.显示<香香商店C>("香香商店");

    /// <summary>
    /// The server's tables key spins and exchanges by whole days counted from year 1, taken from
    /// the test's clock, so moving 现在 moves this too.
    /// </summary>
    private long 日 => _s.现在秒 / 86400;

    /// <summary>
    /// Sets today's count for a wheel rather than adding to it; the conflict clause replaces a row
    /// that already exists. Call it before 显示, which reads the count.
    /// </summary>
    private void 已转(int 转盘, int n) => _s.执行(
        "INSERT INTO incense_spins (account_id, day, wheel, spins) VALUES ($a, $d, $w, $n) ON CONFLICT (account_id, day, wheel) DO UPDATE SET spins = $n;",
        ("$d", 日), ("$w", 转盘), ("$n", n));

    private void 积分(long n) => _s.执行(
        "INSERT INTO incense_points (account_id, points) VALUES ($a, $n) ON CONFLICT (account_id) DO UPDATE SET points = $n;", ("$n", n));

    private string 字(string 路径) => _s.字("香香商店/" + 路径);

    /// <summary>
    /// The wheel panel opens on wheel 1, so wheel 2 needs the switch. The shop must have been shown
    /// already.
    /// </summary>
    private void 开转盘(int 转盘, bool 五次)
    {
        _s.Host.Click("打开积分转盘按钮");
        if (转盘 == 2)
        {
            _s.Host.Click("切换功力转盘按钮");
        }

        if (五次)
        {
            _s.Host.Click("一键五次按钮");
        }
    }

    [Fact]
    public void Each_wedge_of_the_wheel_is_its_own_painted_segment_with_its_amount_and_the_wheels_prize()
    {
        var 屏 = 显示().GameObject;
        foreach (var (面板, 图标) in new[] { ("培养丹转盘面板", "mineral-pearls"), ("功力转盘面板", Client.Framework.Kit.图标表.货币["内力"]) })
        {
            var 图 = Enumerable.Range(0, 8)
                .Select(k => 屏.Get<Engine.UI.Image>("积分转盘面板/框/" + 面板 + "/盘/格" + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/格图").Sprite!.Name)
                .ToList();
            // Eight different sprite names show that no segment reuses another's picture.
            Assert.Equal(8, 图.Distinct().Count());
            Assert.All(图, n => Assert.Contains("/" + 图标 + "/", n));
        }

        Assert.Equal("×" + Rules.Events.香香商店表.培养丹对应数量[3].ToString(System.Globalization.CultureInfo.InvariantCulture), 字("积分转盘面板/框/培养丹转盘面板/盘/格3/格数"));
    }

    [Fact]
    public void The_first_spin_of_the_day_is_free_and_the_next_costs_ten()
    {
        // With no currency at all, the free spin must pass and the second, at 10, must fail.
        _s.资源(元宝: 0, 金叶子: 0);
        var 丹 = 背包config.instance.根据ID获取背包道具数量(3);
        var 屏 = 显示();
        Assert.Equal("0", 字("面板/内容/培养丹转盘卡/培养丹价格区/T培养丹本次消耗元宝"));
        _s.Host.Click("转培养丹按钮");
        Assert.Equal(1, 屏.今日已转培养丹次数);
        Assert.Equal("1/10", 字("面板/内容/培养丹转盘卡/T培养丹转盘今日次数"));
        Assert.Equal("10", 字("面板/内容/培养丹转盘卡/培养丹价格区/T培养丹本次消耗元宝"));
        // One spin wins between 1 and 6.
        Assert.InRange(背包config.instance.根据ID获取背包道具数量(3) - 丹, 1, 6);
        Assert.Equal(10, 屏.香香积分);
        // Pressed on the overview, the run goes on the closed wheel panel and the result still shows.
        _s.Host.RunUntil(() => _s.显示着("香香商店/转盘结果页面"), 600, "the result");
        _s.Host.Click("关闭转盘结果页面");
        _s.Host.Click("转培养丹按钮");
        Assert.Equal("灵石不足!", _s.提示[^1]);
    }

    [Theory]
    [InlineData(1, 0, 5, 50)]
    [InlineData(2, 7, 3, 80)]
    public void Five_spins_ask_what_is_left_of_the_ten_and_pay_the_sum_gold_leaves_first(int 转盘, int 已转次数, int 次数, int 价)
    {
        // After 7 of the day's 10 spins the five-spin choice shrinks to 10 - 7 = 3, and the price
        // is for those three.
        已转(转盘, 已转次数);
        // One 灵石 short of the price: for 50 it is 29 + 20 = 49. The second try, with 30 + 20,
        // meets it exactly and must leave both balances at 0.
        _s.资源(元宝: 价 - 20 - 1, 金叶子: 20);
        var 屏 = 显示();
        开转盘(转盘, 五次: true);
        _s.Host.Click("转转盘按钮");
        Assert.Equal("灵石不足!", _s.提示[^1]);

        _s.资源(元宝: 价 - 20, 金叶子: 20);
        var 功力 = 资源管理器.instance.功力num;
        _s.Host.Click("转转盘按钮");
        Assert.Equal(次数, 屏.转转盘次数);
        Assert.True(_s.显示着("香香商店/转盘结果页面"));
        Assert.Equal((0, 0), (资源管理器.instance.元宝, 资源管理器.instance.金叶子));
        // The ledger books the 灵石 part alone: 30 of the 50, or 60 of the 80, as the 20 灵玉 are not
        // counted.
        Assert.Equal(价 - 20, _s.查("SELECT SUM(amount) FROM ingot_spends WHERE account_id = $a AND reason = '香香转盘';"));
        Assert.Equal(已转次数 + 次数, 转盘 == 1 ? 屏.今日已转培养丹次数 : 屏.今日已转功力点次数);
        Assert.Equal((已转次数 + 次数) + "/10", 字("积分转盘面板/框/T转盘今日次数"));
        Assert.Equal(("0", "0"), (字("积分转盘面板/框/T剩余元宝区/T剩余元宝"), 字("积分转盘面板/框/T剩余金叶区/T剩余金叶")));
        Assert.StartsWith(转盘 == 1 ? "培养丹:" : "功力点:", 字("转盘结果页面/框/T转盘所得"));
        Assert.EndsWith("\n天元:" + (次数 * 10), 字("转盘结果页面/框/T转盘所得"));
        if (转盘 == 2)
        {
            // Each spin adds 1 to 6, so the sum for three spins lies between 3 and 18.
            Assert.InRange(资源管理器.instance.功力num - 功力, 次数, 次数 * 6);
        }
    }

    [Fact]
    public void Ten_spins_made_toast_and_the_stand_in_refuses_an_eleventh()
    {
        已转(1, 10);
        _s.资源(元宝: 1000, 金叶子: 0);
        var 屏 = 显示();
        开转盘(1, 五次: false);
        Assert.Equal("10/10", 字("积分转盘面板/框/T转盘今日次数"));
        // The price label still reads 30 although no spin is left, so the label cannot be used to
        // tell whether a spin is possible.
        Assert.Equal("30", 字("积分转盘面板/框/T本次消耗元宝区/T本次消耗元宝"));
        _s.Host.Click("转转盘按钮");
        Assert.Equal("今日次数已用完!", _s.提示[^1]);

        // The request method sends the stored number of spins without checking the day's count, so
        // the server has to refuse this one.
        屏.转转盘次数 = 1;
        屏.转转盘接口();
        Assert.Equal("转盘失败！", _s.提示[^1]);
        Assert.Equal(1000, _s.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 0)]
    [InlineData(7, 3)]
    public void The_highlight_stops_on_the_amount_won_or_two_turns_later_when_no_segment_carries_it(int 所得, int 种子)
    {
        var 屏 = 显示();
        屏.打开积分转盘面板();
        // A fixed seed makes the highlight's run repeatable; the prize itself comes from the
        // made-up reply below.
        屏.装饰随机 = new Random(种子);
        // Feeds the handler a reply with a chosen amount, since a real spin could not be made to
        // win 6 or 7 on demand.
        屏.转转盘返回处理(香香商店请求.转盘回复(new 香香转盘结果(所得, 10, 0, 0)));
        var 帧 = 0;
        _s.Host.RunUntil(() => { 帧++; return _s.显示着("香香商店/转盘结果页面"); }, 600, "the wheel's result");
        // At least twelve 0.09-second steps and the 0.35-second pause.
        Assert.True(帧 / 60f >= (12 * 0.09f) + 0.35f, $"{帧} frames");
        Assert.Equal(1, 屏.培养丹转盘.Count(h => h.GameObject.ActiveSelf));
        // 6 is painted on segment 1, where the highlight must stop. 7 is on no segment, so for it
        // the minimum time and the single lit segment are what is checked.
        if (所得 == 6)
        {
            Assert.Equal(1, 屏.停格);
            Assert.True(屏.培养丹转盘[1].GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_weekly_good_is_bought_once_a_week_and_again_after_monday()
    {
        // Enough for two purchases at 600: 700 are left after the first and 100 after next week's.
        积分(1300);
        var 屏 = 显示();
        _s.Host.Click("打开积分商店按钮");
        Assert.Equal("您当前持有天元1300个", 字("积分商店面板/框/T剩余香囊"));
        Assert.Equal("每周1次", 字("积分商店面板/框/商品父物体/商品5/限制"));
        _s.Host.Click("商品5");
        Assert.Equal("百年玄蛇胆", 字("道具信息页面/框/T道具详情name"));
        Assert.Equal("600", 字("道具信息页面/框/T售价"));
        var 胆 = 背包config.instance.根据ID获取背包道具数量(52);
        _s.Host.Click("购买道具按钮");
        Assert.Equal("兑换成功!", _s.提示[^1]);
        Assert.Equal(胆 + 1, 背包config.instance.根据ID获取背包道具数量(52));
        Assert.Equal("每周0次", 字("积分商店面板/框/商品父物体/商品5/限制"));
        Assert.False(_s.显示着("香香商店/道具信息页面"));

        _s.Host.Click("商品5");
        _s.Host.Click("购买道具按钮");
        Assert.Equal("超过最大购买次数!", _s.提示[^1]);
        // Sent anyway, the server holds the week's limit.
        屏.香香商品购买接口();
        显示();
        Assert.Equal(700, 屏.香香积分);
        Assert.Equal(1, 屏.商品已兑换次数[5]);
        Assert.Equal(胆 + 1, (int)_s.查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 52;"));

        // One second into Monday, so the weekly count starts again from 0.
        _s.现在 = new DateTime(2026, 3, 16, 0, 0, 1);
        显示();
        Assert.Equal(0, 屏.商品已兑换次数[5]);
        _s.Host.Click("打开积分商店按钮");
        _s.Host.Click("商品5");
        _s.Host.Click("购买道具按钮");
        Assert.Equal("兑换成功!", _s.提示[^1]);
        Assert.Equal(100, _s.查("SELECT points FROM incense_points WHERE account_id = $a;"));
    }

    [Fact]
    public void A_daily_good_counts_its_five_and_short_points_toast()
    {
        积分(49);
        // Four exchanges today leave one of the day's five, which is why the label reads once a
        // day.
        _s.执行("INSERT INTO incense_exchanges (account_id, good, day) VALUES ($a, 4, $d), ($a, 4, $d), ($a, 4, $d), ($a, 4, $d);", ("$d", 日));
        // A purchase from yesterday is another day's.
        _s.执行("INSERT INTO incense_exchanges (account_id, good, day) VALUES ($a, 4, $d);", ("$d", 日 - 1));
        var 屏 = 显示();
        Assert.Equal(4, 屏.商品已兑换次数[4]);
        _s.Host.Click("打开积分商店按钮");
        Assert.Equal("每天1次", 字("积分商店面板/框/商品父物体/商品4/限制"));
        _s.Host.Click("商品4");
        _s.Host.Click("购买道具按钮");
        Assert.Equal("天元个数不足!", _s.提示[^1]);
        屏.香香商品购买接口();
        Assert.Equal(49, _s.查("SELECT points FROM incense_points WHERE account_id = $a;"));

        // With points no longer short, the first purchase uses up the fifth exchange and the next
        // one meets the daily limit.
        积分(1000);
        显示();
        _s.Host.Click("打开积分商店按钮");
        _s.Host.Click("商品4");
        _s.Host.Click("购买道具按钮");
        Assert.Equal("兑换成功!", _s.提示[^1]);
        _s.Host.Click("商品4");
        _s.Host.Click("购买道具按钮");
        Assert.Equal("超过最大购买次数!", _s.提示[^1]);
    }

    [Fact]
    public void The_silver_has_no_limit_and_the_fairy_s_soul_goes_to_the_roster()
    {
        积分(402);
        var 屏 = 显示();
        var 银 = 资源管理器.instance.银两;
        for (var i = 0; i < 2; i++)
        {
            // Buying acts on the good selected last, so each purchase is preceded by its own
            // selection.
            屏.点击兑换道具(0);
            屏.点击购买方法();
        }

        // Two purchases of 10000 silver each, with no limit in the way.
        Assert.Equal(银 + 20000, 资源管理器.instance.银两);
        Assert.Equal("无兑换限制", 字("积分商店面板/框/商品父物体/商品0/限制"));
        // A roster without this soul has no entry, which counts as 0.
        var 魂 = 弟子界面测试场景.店.弟子魂魄容器.GetValueOrDefault(1072)?.数量 ?? 0;
        屏.点击兑换道具(8);
        Assert.Contains("天赋武功:", 字("道具信息页面/框/T道具简介"));
        屏.点击购买方法();
        Assert.Equal(魂 + 1, 弟子界面测试场景.店.弟子魂魄容器[1072].数量);
        Assert.Equal(1, _s.查("SELECT count FROM souls WHERE account_id = $a AND disciple_id = 1072;"));
    }

    [Fact]
    public void The_exchange_state_fills_goods_one_to_eight_from_offset_five()
    {
        // Byte 0 is success and bytes 1 to 4 hold the points, lowest byte first, giving 7. Goods 1
        // to 8 follow from offset 5; good 0 has no byte and stays 0.
        byte[] 回复 = [1, 7, 0, 0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 0, 0, 0];
        var 屏 = 显示();
        Assert.True(屏.香香商店信息返回处理(回复));
        Assert.Equal(7, 屏.香香积分);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], 屏.商品已兑换次数.Take(9));
        // One byte less than the full 16 must be refused.
        Assert.False(屏.香香商店信息返回处理(回复[..^1]));
    }
}
