/*
 * Tests the bank, where an account buys one note with 灵石 and then claims eight rebates in 灵玉 as
 * its sect level rises. 资源 sets the balances and level before 显示 opens the screen, and buttons
 * make the purchases and claims. Calling the screen's methods directly gets past its own checks to
 * the server's, after which the tables are read to see that nothing moved.
 */
using Client.Framework;
using Client.Player;
using Client.Spending;

namespace Client.Tests.Spending;

/// <summary>The bank against the stand-in: the note's price in 灵石, the rebates by level, what the server refuses.</summary>
[并行安全]
public sealed class 钱庄Tests : IDisposable
{
    private readonly 消费测试场景 _s = new(new DateTime(2026, 3, 9, 10, 0, 0));

    public void Dispose() => _s.Dispose();

    private 钱庄C 显示() => _s.显示<钱庄C>("钱庄");

    /// <summary>
    /// The row index k from 0 to 7 also ends the element's name, so one call asks which of a
    /// rebate's three states is showing.
    /// </summary>
    private bool 显示着(int k, string 名) => _s.显示着($"钱庄/面板/内容/已购买钱票页面/钱票父物体/返利行{k}/{名}{k}");

    [Fact]
    public void Nine_hundred_ninety_nine_toast_and_send_nothing_a_thousand_buy_the_copper_note()
    {
        // The 50000 灵玉 are there to show that they cannot stand in for the one missing 灵石.
        _s.资源(元宝: 999, 金叶子: 50000);
        var 屏 = 显示();
        Assert.True(_s.显示着("钱庄/面板/内容/购买钱票页面"));
        Assert.False(_s.显示着("钱庄/面板/内容/已购买钱票页面"));
        _s.Host.Click("购买铜票");
        Assert.Equal("灵石不足!", _s.提示[^1]);
        Assert.Equal(0, 屏.购买钱票类型);

        // The server refuses the same short purchase and takes nothing.
        屏.购买钱票接口(1);
        // 查 gives -1 when the query finds no row, so this means that no note was recorded.
        Assert.Equal(-1, _s.查("SELECT note FROM bank_notes WHERE account_id = $a;"));
        Assert.Equal(999, _s.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));

        _s.资源(元宝: 1000, 金叶子: 0);
        _s.Host.Click("购买铜票");
        Assert.Equal(1, 屏.购买钱票类型);
        Assert.Equal(0, 资源管理器.instance.元宝);
        Assert.Equal("铜票", _s.字("钱庄/面板/内容/已购买钱票页面/T钱票类型"));
        Assert.Equal("300", _s.字("钱庄/面板/内容/已购买钱票页面/钱票父物体/返利行0/返利区0/T返利金额0"));
        Assert.Equal("888", _s.字("钱庄/面板/内容/已购买钱票页面/钱票父物体/返利行7/返利区7/T返利金额7"));
        Assert.Equal(1000, _s.查("SELECT COALESCE(SUM(amount), 0) FROM ingot_spends WHERE account_id = $a AND reason = '钱票';"));

        // One note per account: a second purchase is refused whatever is offered.
        _s.资源(元宝: 20000, 金叶子: 0);
        // 20000 would cover the price; the note already held is the reason for the refusal, and
        // the reload still reports type 1.
        屏.购买钱票接口(3);
        显示();
        Assert.Equal(1, 屏.购买钱票类型);
        Assert.Equal(20000, _s.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
    }

    [Fact]
    public void At_level_24_a_silver_note_claims_the_first_three_rebates_and_no_more()
    {
        _s.资源(元宝: 5000, 金叶子: 100, 等级: 24);
        显示();
        _s.Host.Click("购买银票");
        // Level 24 opens rebates 0 to 2, and the other five must show as locked.
        for (var k = 0; k < 8; k++)
        {
            Assert.Equal(k < 3, 显示着(k, "领取返利"));
            Assert.Equal(k >= 3, 显示着(k, "未达等级"));
            Assert.False(显示着(k, "已领取返利"));
        }

        _s.Host.Click("领取返利1");
        Assert.Equal("领取成功,获得灵玉:1500", _s.提示[^1]);
        // 100 held plus the rebate of 1500.
        Assert.Equal(1600, 资源管理器.instance.金叶子);
        Assert.True(显示着(1, "已领取返利"));
        Assert.False(显示着(1, "领取返利"));

        // The server refuses the claimed rebate and one above the sect's level, paying nothing.
        var 屏 = 显示();
        // Rebate 1 is already claimed and rebate 3 needs a higher level, so two different rules
        // are tried against the same balance.
        屏.领取返利方法(1);
        屏.领取返利方法(3);
        Assert.Equal(1600, _s.查("SELECT gold_leaves FROM player_resources WHERE account_id = $a;"));
        显示();
        Assert.Equal([0, 1, 0, 0, 0, 0, 0, 0], 屏.钱票领取情况);
        Assert.True(显示着(1, "已领取返利"));
    }

    [Fact]
    public void A_gold_note_s_last_rebate_pays_9888_and_an_unanswered_claim_says_so()
    {
        _s.资源(元宝: 10000, 金叶子: 0, 等级: 45);
        var 屏 = 显示();
        _s.Host.Click("购买金票");
        // Set after the purchase and limited to the rebate operation, so the note is bought
        // normally and the claim alone goes unanswered.
        _s.拦下 = p => p[0] == Protocol.Spending.钱庄请求.返利Operation;
        _s.Host.Click("领取返利7");
        Assert.Equal("领取返利失败", _s.提示[^1]);
        // A claim without a reply must leave the rebate unmarked, or the retry below could not
        // succeed.
        Assert.Equal(0, 屏.钱票领取情况[7]);
        _s.拦下 = _ => false;
        _s.Host.Click("领取返利7");
        Assert.Equal("领取成功,获得灵玉:9888", _s.提示[^1]);
        Assert.Equal(9888, 资源管理器.instance.金叶子);
    }

    [Fact]
    public void The_explanation_opens_and_closes()
    {
        显示();
        _s.Host.Click("钱庄详情按钮");
        Assert.True(_s.显示着("钱庄/钱庄详情页面"));
        _s.Host.Click("关闭钱庄详情按钮");
        Assert.False(_s.显示着("钱庄/钱庄详情页面"));
    }
}
