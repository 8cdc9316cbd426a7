/*
 * Plays the god of wealth event through its screen: five offerings per window, each returning
 * between one and three times its price, with digits that roll before the result appears. 迎 clicks
 * the button and runs frames until the animation is over, because a press during it is turned
 * away. The window's start and end follow from the clock the test sets, and frames must be stepped
 * before the screen notices a change. Where the client's own checks would hide the server's
 * answer, a test alters the screen's count or submits the request itself.
 */
using Client.Framework;
using Client.Player;
using Client.Spending;
using Protocol.Spending;
using QZNK;
using Rules.Fight;

namespace Client.Tests.Spending;

/// <summary>The god of wealth against the stand-in: windows of two days (Tuesday and Wednesday, Saturday and
/// Sunday), five offerings at rising prices, the rolling digits, the end of the window.</summary>
[并行安全]
public sealed class 财神到Tests : IDisposable
{
    // 2026-03-10 is a Tuesday: a window opened at its midnight.
    private static readonly DateTime 开始 = new(2026, 3, 10);
    private readonly 消费测试场景 _s = new(开始.AddHours(10));

    public void Dispose() => _s.Dispose();

    private 财神到C 显示() => _s.显示<财神到C>("财神到");

    private string 字(string 名) => _s.字("财神到/面板/内容/" + 名);

    /// <summary>
    /// Returns once 展示中 is false, so callers can read the settled result. The screen must be open
    /// and its button visible, with enough 灵石 held.
    /// </summary>
    private void 迎()
    {
        _s.Host.Click("BTN_迎财神");
        var 屏 = _s.场景.界面("财神到").GetComponent<财神到C>()!;
        _s.Host.RunUntil(() => !屏.展示中, 400, "the offering's animation");
    }

    [Fact]
    public void Offerings_climb_the_price_table_and_the_fifth_closes_the_button()
    {
        _s.资源(元宝: 40000, 金叶子: 0);
        var 屏 = 显示();
        Assert.Equal("财神显灵2天，灵石变灵石！你还有5次机会！", 字("T财神剩余机会"));
        Assert.Equal("5", 字("T所需元宝区/T所需元宝"));

        // Running balance kept beside the client's: each offering takes its price and adds the
        // prize. As a prize is at least the price, the balance does not drop below 40000 between
        // offerings, which covers the last price of 28000.
        long 余 = 40000;
        int[] 价 = [5, 28, 280, 2800, 28000];
        for (var i = 0; i < 5; i++)
        {
            迎();
            var 得 = 屏.本次迎财神所得;
            Assert.InRange(得, 价[i], 价[i] * 3);
            余 += 得 - 价[i];
            Assert.Equal(余, 资源管理器.instance.元宝);
            Assert.Equal(i + 1, 屏.已迎财神次数);
            Assert.True(_s.显示着("财神到/迎财神结果页面"));
            Assert.Equal("投入的" + 价[i] + "灵石变成了" + 得 + "灵石!", _s.字("财神到/迎财神结果页面/框/T迎财神结果"));
            // Slot 5 is the units digit, so the rolling digits must come to rest on the amount
            // really won.
            Assert.Equal((得 % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), 字("迎财神展示/数位5/T财神元宝5"));
            _s.Host.Click("确认结果按钮");
            // After the fifth offering there is no next price, and the label keeps showing 28000.
            if (i < 4)
            {
                Assert.Equal(价[i + 1].ToString(System.Globalization.CultureInfo.InvariantCulture), 字("T所需元宝区/T所需元宝"));
            }
        }

        Assert.Equal("28000", 字("T所需元宝区/T所需元宝"));
        Assert.Equal("财神显灵2天，灵石变灵石！你还有0次机会！", 字("T财神剩余机会"));
        Assert.False(_s.显示着("财神到/面板/内容/BTN_迎财神"));
        Assert.True(_s.显示着("财神到/面板/内容/不可迎财神"));
        // The button is gone, so the call goes straight to the method to reach its own check of
        // the count.
        屏.迎财神方法();
        Assert.Equal("掌门的5次机会已经用完,不可再参加活动了", _s.提示[^1]);

        // The server counts the window's offerings and refuses a sixth, changing nothing.
        屏.已迎财神次数 = 4;
        // With the count set back to 4 the client's check passes and the request goes out, leaving
        // the refusal to the server.
        屏.迎财神方法();
        Assert.Equal(余, _s.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        显示();
        Assert.Equal(5, 屏.已迎财神次数);
        // The ledger books what was offered, 5 + 28 + 280 + 2800 + 28000 = 31113, without
        // deducting the prizes.
        Assert.Equal(价.Sum(), _s.查("SELECT SUM(amount) FROM ingot_spends WHERE account_id = $a AND reason = '迎财神';"));
    }

    [Fact]
    public void Short_ingots_toast_the_price_held_exactly_offers_and_a_second_press_waits_for_the_digits()
    {
        // One 灵石 short of the price of 5, with plenty of 灵玉 that must not be used to make up the
        // difference.
        _s.资源(元宝: 4, 金叶子: 1000);
        var 屏 = 显示();
        _s.Host.Click("BTN_迎财神");
        Assert.Equal("灵石不够啦", _s.提示[^1]);
        Assert.Equal(0, 屏.已迎财神次数);

        _s.资源(元宝: 5, 金叶子: 0);
        // Seeding comes right before the offering, so that a single draw from the shared generator
        // during the animation would shift the comparison at the end.
        数学工具.初始化随机数(7);
        _s.Host.Click("BTN_迎财神");
        Assert.True(屏.展示中);
        Assert.False(_s.显示着("财神到/面板/内容/BTN_迎财神"));
        屏.迎财神方法();
        Assert.Equal("请稍后再试", _s.提示[^1]);
        _s.Host.RunUntil(() => !屏.展示中, 400);
        Assert.Equal(1, 屏.已迎财神次数);
        Assert.True(_s.显示着("财神到/面板/内容/BTN_迎财神"));
        // The digits drew from their own source: the shared generator is where the seed left it.
        Assert.Equal(new 减法随机数(7).下一个(0, 100), 数学工具.random.下一个(0, 100));
    }

    [Fact]
    public void The_window_ends_at_two_days_and_a_failed_first_read_does_not_end_it_for_good()
    {
        // The window lasts 2 × 86400 = 172800 seconds, so this is its last second; the next one
        // already counts as ended.
        _s.现在 = 开始.AddSeconds(172799);
        显示();
        _s.Host.Step(3);
        Assert.Equal("0时0分1秒后财神离开", 字("T财神离开时间"));
        _s.现在 = 开始.AddSeconds(172800);
        _s.Host.Step(3);
        Assert.Equal("财神已经离开", 字("T财神离开时间"));
        Assert.False(_s.显示着("财神到/面板/内容/BTN_迎财神"));
        Assert.Equal(string.Empty, 字("T财神时间标题"));
        _s.场景.界面("财神到").GetComponent<财神到C>()!.迎财神方法();
        Assert.Equal("财神已经离开", _s.提示[^1]);

        // Saturday's window: the next successful read opens the event again.
        _s.现在 = new DateTime(2026, 3, 14, 9, 0, 0);
        // Just the event's read is dropped. The screen then still holds the old window and must
        // stay ended until a read gets through.
        _s.拦下 = p => p[0] == 财神到请求.读取Operation;
        var 屏 = 显示();
        Assert.Equal("资源获取失败!", _s.提示[^1]);
        _s.Host.Step(3);
        Assert.True(屏.活动结束);
        _s.拦下 = _ => false;
        显示();
        _s.Host.Step(3);
        Assert.False(屏.活动结束);
        Assert.True(_s.显示着("财神到/面板/内容/BTN_迎财神"));
        Assert.Equal("财神离开倒计时", 字("T财神时间标题"));
        // From Saturday 09:00 to Monday 00:00 is 15 + 24 = 39 hours.
        Assert.Equal("39时0分0秒后财神离开", 字("T财神离开时间"));
    }

    [Fact]
    public void Outside_a_window_the_server_refuses_and_the_hub_hides_the_tab()
    {
        _s.现在 = new DateTime(2026, 3, 12, 9, 0, 0); // Thursday
        _s.资源(元宝: 100, 金叶子: 0);
        var 屏 = 显示();
        // Between windows the server still reports the start of the last one, Tuesday the 10th.
        Assert.Equal(new DateTime(2026, 3, 10).Ticks / TimeSpan.TicksPerSecond, 屏.活动开始时间戳);
        // Submits the offering without the client's checks and hands the reply to the screen's
        // handler; the unchanged 100 shows that nothing was charged.
        屏.迎财神返回处理(请求通道.提交(财神到请求.迎财神));
        Assert.Equal(100, _s.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));

        _s.场景.管理器.OpenUI("奇遇", "8");
        _s.Host.Step(2);
        Assert.False(_s.显示着("奇遇/面板/奇遇按钮父物体/财神到"));
        // Closed so that the next opening decides the tab's visibility anew, on Sunday's clock.
        _s.场景.界面("奇遇").SetActive(false);
        _s.现在 = new DateTime(2026, 3, 15, 9, 0, 0); // Sunday
        _s.场景.管理器.OpenUI("奇遇", "8");
        _s.Host.Step(2);
        Assert.True(_s.显示着("奇遇/面板/奇遇按钮父物体/财神到"));
    }

    [Fact]
    public void A_result_with_a_count_outside_one_to_five_still_names_a_table_price()
    {
        var 屏 = 显示();
        // Counts outside 1 to 5 are pulled to the nearest end: 0 names the first price, 9 the
        // last, and 3 its own, 280.
        foreach (var (次数, 价) in new[] { (0, 5), (9, 28000), (3, 280) })
        {
            屏.已迎财神次数 = 次数;
            屏.本次迎财神所得 = 123456;
            屏.迎财神展示();
            Assert.Equal("投入的" + 价 + "灵石变成了123456灵石!", _s.字("财神到/迎财神结果页面/框/T迎财神结果"));
            // Five slots show the last five digits of 123456, so the leading 1 appears in the
            // result text alone.
            Assert.Equal(["2", "3", "4", "5", "6"], Enumerable.Range(1, 5).Select(i => 字($"迎财神展示/数位{i}/T财神元宝{i}")));
        }
    }
}
