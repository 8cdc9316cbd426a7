/*
 * Drives the sponsorship rebate screen and the ad-points shop through 商店测试场景, on a clock that
 * starts on a Monday at 10:00. A test seeds balances or sponsorships, opens a screen by name, then
 * clicks or steps frames and compares the labels with the state behind them. Seeding comes before
 * 打开, so that the opened screen already reflects it. Moving 现在 changes the date under an open
 * screen, and frames must be stepped before its countdown shows the new time.
 */
using Client.Framework;
using Client.Player;
using Client.Shops;
using Client.Tests.Disciples;
using Engine;
using QZNK;

namespace Client.Tests.Shops;

/// <summary>The sponsorship rebate's phases and countdown, and the ad-points shop, against the stand-in.</summary>
[并行安全]
public sealed class 返利与侠义商店Tests : IDisposable
{
    private static readonly DateTime 周一 = new(2026, 3, 2, 0, 0, 0);

    private readonly 商店测试场景 _店 = new(周一.AddHours(10));

    public void Dispose() => _店.Dispose();

    /// <summary>
    /// Inserts the row straight into the server's table, so no purchase runs on the client. The
    /// time is stored as whole seconds counted from year 1, hence the division of the ticks.
    /// </summary>
    private void 充值(DateTime 时, int 灵石) => _店.场景.执行("INSERT INTO topups (account_id, at, tier, money, ingots) VALUES ($a, $t, 3, 80, $i);",
        ("$a", 弟子界面测试场景.账号), ("$t", 时.Ticks / TimeSpan.TicksPerSecond), ("$i", 灵石));

    [Fact]
    public void A_collecting_day_shows_its_bowl_and_counts_down_to_its_end()
    {
        充值(周一.AddHours(9), 800);
        充值(周一.AddDays(-1), 5000); // Sunday's sponsorship belongs to no bowl
        var 屏 = _店.打开("赞助返利");
        Assert.Equal("聚宝银盆", 商店测试场景.字(屏, "T标题"));
        Assert.True(_店.显示着(屏, "T聚宝银盆说明"));
        Assert.False(_店.显示着(屏, "T聚宝金盆说明"));
        Assert.False(_店.显示着(屏, "G今日可领取金额"));
        Assert.False(_店.显示着(屏, "领取返利按钮"));
        Assert.Equal("800", 商店测试场景.字(屏, "T本次总赞助金额"));
        Assert.Equal("14时0分0秒后财神离开", 商店测试场景.字(屏, "T返利充值倒计时"));

        // 3725 seconds before midnight is 3600 + 120 + 5, which the label must split into 1 hour,
        // 2 minutes and 5 seconds.
        _店.现在 = 周一.AddSeconds(86400 - 3725);
        _店.Host.Step(2);
        Assert.Equal("1时2分5秒后财神离开", 商店测试场景.字(屏, "T返利充值倒计时"));
    }

    [Fact]
    public void The_paying_out_day_pays_a_fifth_of_the_silver_bowl_once()
    {
        // Monday's 800 is paid out on Tuesday as 800 / 5 = 160, which on top of the 50 held makes
        // 210.
        充值(周一.AddHours(9), 800);
        _店.现在 = 周一.AddDays(1).AddHours(8);
        _店.资源(50);
        var 屏 = _店.打开("赞助返利");
        Assert.True(_店.显示着(屏, "G今日可领取金额"));
        Assert.Equal("160", 商店测试场景.字(屏, "T今日可领取金额"));
        Assert.Equal(string.Empty, 商店测试场景.字(屏, "T返利充值倒计时"));

        _店.Host.Click("领取返利按钮");
        Assert.True(_店.显示着(屏, "返利结果页面"));
        Assert.Equal("成功领取返利160灵石！", 商店测试场景.字(屏, "T结果"));
        Assert.Equal(210, 资源管理器.instance.元宝);
        _店.Host.Click("确认结果按钮");
        Assert.False(_店.显示着(屏, "领取返利按钮"));
        // The button is hidden by now, so the method is called directly. The count still being 1
        // afterwards shows that the repeat stopped at the client's own check.
        屏.GetComponent<赞助返利C>()!.领取返利方法();
        Assert.Contains("今日奖励已领取!", _店.提示);
        Assert.Equal(1, _店.计数(255, 97));

        _店.打开("赞助返利");
        Assert.False(_店.显示着(屏, "领取返利按钮"));
        Assert.True(_店.显示着(屏, "G今日可领取金额"));
    }

    [Fact]
    public void Outside_the_phases_only_the_total_changes()
    {
        // Monday plus five days is Saturday, outside both phases, so the title falls back to the
        // plain 聚宝盆.
        _店.现在 = 周一.AddDays(5).AddHours(10);
        var 屏 = _店.打开("赞助返利");
        Assert.Equal("0", 商店测试场景.字(屏, "T本次总赞助金额"));
        Assert.Equal("聚宝盆", 商店测试场景.字(屏, "T标题"));
        Assert.False(_店.显示着(屏, "领取返利按钮"));
    }

    [Fact]
    public void A_collecting_phase_past_its_end_on_this_clock_is_read_once_and_then_every_five_seconds()
    {
        var 屏 = _店.打开("赞助返利");
        // The server still reports Monday's phase while this clock is past its end.
        设备时钟.设置时钟(() => 周一.AddDays(1).AddSeconds(1));
        var 前 = _店.计数(255, 96);
        // At 60 frames a second this is 12 seconds: one read at once and two more at five-second
        // intervals give the three expected.
        _店.Host.Step(60 * 12);
        Assert.Equal(前 + 3, _店.计数(255, 96));
        Assert.Equal(string.Empty, 商店测试场景.字(屏, "T返利充值倒计时"));
    }

    [Fact]
    public void An_exchange_at_exactly_the_price_goes_through_and_the_row_drops_one_before_any_reload()
    {
        _店.资源(0, 广告点: 10);
        var 屏 = _店.打开("侠义商店");
        _店.Host.Step(2);
        Assert.Equal("剩余侠义点:10", 商店测试场景.字(屏, "T商店积分"));
        var 行 = 商店测试场景.行(屏, "商城列表");
        Assert.Equal(广告点商城布局.每页, 行.Count); // six offers, five to a page
        var 桃 = 行.Single(r => 商店测试场景.字(r, "兑换物名字").Contains("蟠桃", StringComparison.Ordinal));
        Assert.Equal("<color=#FFF700>蟠桃</color>", 商店测试场景.字(桃, "兑换物名字"));
        Assert.Equal("侠名点:10", 商店测试场景.字(桃, "T兑换积分"));
        Assert.Equal("剩余兑换数量:10", 商店测试场景.字(桃, "T剩余兑换数量"));
        var 原有 = _店.背包(4);

        _店.Host.Click(桃.Get("操作0"));
        Assert.Contains("兑换成功", _店.提示);
        _店.收起奖励();
        Assert.Equal("剩余侠义点:0", 商店测试场景.字(屏, "T商店积分"));
        Assert.Equal("剩余兑换数量:9", 商店测试场景.字(桃, "T剩余兑换数量"));
        Assert.Equal(原有 + 1, _店.背包(4));
        Assert.Equal(0, _店.查("SELECT ad_points FROM player_resources WHERE account_id = $a;"));

        // With 0 points left, the second click is turned down before anything is sent, so the
        // count stays at 1.
        _店.Host.Click(桃.Get("操作0"));
        Assert.Contains("剩余积分不足", _店.提示);
        Assert.Equal(1, _店.计数(255, 85));
    }

    [Fact]
    public void The_rules_panel_opens_and_closes()
    {
        var 屏 = _店.打开("侠义商店");
        _店.Host.Click("查看侠义商店规则");
        Assert.True(_店.显示着(屏, "侠义商店规则说明"));
        _店.Host.Click("关闭侠义商店详情按钮");
        Assert.False(_店.显示着(屏, "侠义商店规则说明"));
    }

    [Theory]
    [InlineData(0, "#FFF700")]
    [InlineData(1, "#DB5FFF")]
    [InlineData(2, "#64B2FF")]
    [InlineData(7, "")]
    public void An_offer_names_its_item_in_its_quality_colour(int 品质, string 颜色)
    {
        // Quality 7 has no colour of its own: the tag is still written, with nothing after the
        // equals sign.
        var 行 = new 广告点商城数据.运行data_ { 兑换ID = 4, 品质 = 品质 };
        Assert.Equal("<color=" + 颜色 + ">蟠桃</color>", 行.兑换物名字);
    }
}
