using Client.Framework;
using Client.Player;
using Client.Shops;
using Client.Tests.Disciples;
using Engine;
using StandIn.Game.Shops;

namespace Client.Tests.Shops;

/// <summary>The monthly card and sponsorship screens against the stand-in: claims, the gift view, and purchases made
/// on the payment page (the browser a recording fake, the page's confirm made as the loopback page makes it).</summary>
[并行安全]
public sealed class 月卡与赞助Tests : IDisposable
{
    private readonly 商店测试场景 _店 = new(new DateTime(2026, 3, 6, 10, 0, 0));

    public void Dispose() => _店.Dispose();

    /// <summary>
    /// The expiry is stored as a day number, so 天 is exactly the count of days the screen should
    /// show as left.
    /// </summary>
    private void 有卡(int 天) => _店.场景.执行("INSERT OR REPLACE INTO monthly_cards (account_id, expires_day) VALUES ($a, $e);",
        ("$a", 弟子界面测试场景.账号), ("$e", _店.现在.Date.Ticks / TimeSpan.TicksPerDay + 天));

    private GameObject 打开月卡()
    {
        Assert.True(月卡数据.instance.向服务器读取资源());
        return _店.打开("月卡");
    }

    /// <summary>What the payment page's confirm does on the server.</summary>
    private void 付款(int 档位) => _店.场景.Server.Database!.InTransaction((c, t) =>
    {
        // Credits the purchase in the server's database without telling the client. The time is
        // passed in whole seconds, taken from the test clock.
        支付入账.入账(c, t, 弟子界面测试场景.账号, new 支付商品(档位), _店.现在.Ticks / TimeSpan.TicksPerSecond);
        return 0;
    });

    [Fact]
    public void Without_a_card_the_buy_button_shows_and_the_daily_reward_is_listed_by_name_and_count()
    {
        var 屏 = 打开月卡();
        Assert.True(_店.显示着(屏, "购买按钮"));
        Assert.False(_店.显示着(屏, "领取每日按钮"));
        Assert.False(_店.显示着(屏, "月卡大礼包红点"));
        Assert.Equal(string.Empty, 商店测试场景.字(屏, "T月卡剩余时间"));
        Assert.Equal("灵石*100", 商店测试场景.字(屏, "T每日礼包内容"));
        _店.Host.Click("查看月卡礼包按钮");
        _店.Host.Click("领取每月按钮");
        Assert.Contains("请赞助月卡后领取", _店.提示);
        // The claim is turned down on the client, so no month claim (255, 91) goes out.
        Assert.Equal(0, _店.计数(255, 91));
    }

    [Fact]
    public void With_a_card_the_day_and_the_month_are_each_claimed_once()
    {
        有卡(3);
        _店.资源(0);
        var 屏 = 打开月卡();
        Assert.Equal("月卡剩余:3天", 商店测试场景.字(屏, "T月卡剩余时间"));
        Assert.Equal("领取", 商店测试场景.字(屏, "T每日领取文字"));
        Assert.True(_店.显示着(屏, "月卡大礼包红点"));

        _店.Host.Click("领取每日按钮");
        Assert.Equal("已领取", 商店测试场景.字(屏, "T每日领取文字"));
        // The reward page is put away before the button is pressed a second time; that press must
        // give a toast and no second request.
        _店.收起奖励();
        _店.Host.Click("领取每日按钮");
        Assert.Contains("今日奖励已领取", _店.提示);
        Assert.Equal(1, _店.计数(255, 90));

        _店.Host.Click("查看月卡礼包按钮");
        // Closing and reopening the gift view must not add its rewards again: there are still four
        // children.
        _店.Host.Click("关闭奖励展示页面");
        _店.Host.Click("查看月卡礼包按钮");
        Assert.Equal(4, 屏.FindDeep("奖励父物体")!.ChildCount);
        _店.Host.Click("领取每月按钮");
        _店.收起奖励();
        Assert.False(_店.显示着(屏, "奖励展示页面"));
        Assert.True(_店.显示着(屏, "月卡大礼包已领取"));
        Assert.False(_店.显示着(屏, "月卡大礼包红点"));
        // Starting from 0, the day's claim gives 100 and the month's 1000.
        Assert.Equal(100 + 1000, (int)_店.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));

        // The server keeps the claims: a fresh read shows both done.
        Assert.True(月卡数据.instance.向服务器读取资源());
        Assert.Equal((1, 1), (月卡数据.instance.今日月卡奖励领取情况, 月卡数据.instance.本月月卡礼包领取情况));
    }

    [Fact]
    public void A_card_bought_on_the_payment_page_is_read_when_the_game_comes_back()
    {
        var 屏 = 打开月卡();
        _店.Host.Click("购买按钮");
        Assert.Equal("http://pay.test/pay/card?custom_order_id=" + 弟子界面测试场景.账号, Assert.Single(_店.浏览器.地址));
        var 前 = _店.计数(255, 89);

        // The order stands for a player leaving for the browser, paying there and coming back; the
        // payment has to land before the resume, which triggers the read.
        _店.Host.Pause();
        付款(支付商品.月卡档);
        _店.Host.Resume();
        Assert.Equal(前 + 1, _店.计数(255, 89));
        Assert.Equal("月卡剩余:30天", 商店测试场景.字(屏, "T月卡剩余时间"));
        Assert.Equal(30, 资源管理器.instance.元气Max);

        // Only the first return after the page reads again.
        _店.Host.Pause();
        _店.Host.Resume();
        Assert.Equal(前 + 1, _店.计数(255, 89));
    }

    [Fact]
    public void Sponsorship_reads_on_every_opening_and_a_tier_bought_on_its_page_is_announced_on_the_return()
    {
        _店.资源(100);
        var 屏 = _店.打开("赞助");
        _店.打开("赞助");
        // Two openings make two reads, even with the screen already open.
        Assert.Equal(2, _店.计数(255, 92));
        for (var i = 0; i < 7; i++)
        {
            Assert.True(_店.显示着(屏, "首充翻倍" + i));
        }

        Assert.True(_店.显示着(屏, "首充奖励"));
        Assert.False(_店.显示着(屏, "领取首充奖励"));

        _店.Host.Click("赞助24");
        Assert.Equal("http://pay.test/pay/tier24?custom_order_id=" + 弟子界面测试场景.账号, Assert.Single(_店.浏览器.地址));
        var 读过 = _店.计数(255, 92);
        _店.Host.Pause();
        // Tier 1 is the one behind the "赞助24" button; the tiers are numbered from 0.
        付款(1);
        _店.Host.Resume();
        Assert.Equal(读过 + 1, _店.计数(255, 92));
        Assert.Contains("宗主的480灵石已到账", _店.提示); // the tier's first purchase is doubled
        // 24 gives 240 灵石, doubled to 480, on top of the 100 held.
        Assert.Equal(580, 资源管理器.instance.元宝);
        Assert.False(_店.显示着(屏, "首充翻倍1"));
        Assert.True(_店.显示着(屏, "首充翻倍0"));
        Assert.True(_店.显示着(屏, "领取首充奖励"));
        Assert.Equal(2, 资源管理器.instance.Vip等级);

        _店.Host.Click("领取首充奖励");
        _店.收起奖励();
        Assert.False(_店.显示着(屏, "首充奖励"));
        // The first-purchase reward adds 200 to the 580.
        Assert.Equal(780, (int)_店.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
        // Called directly because the claim button is gone by now. The method's own check must
        // answer with a toast, and the request count stays at one.
        屏.GetComponent<赞助C>()!.领取首充奖励();
        Assert.Contains("首充奖励已领取", _店.提示);
        Assert.Equal(1, _店.计数(255, 93));
    }

    [Fact]
    public void A_return_without_a_payment_page_reads_nothing_and_a_cancelled_page_changes_nothing()
    {
        _店.资源(100);
        var 屏 = _店.打开("赞助");
        var 读过 = _店.计数(255, 92);
        _店.Host.Pause();
        _店.Host.Resume();
        Assert.Equal(读过, _店.计数(255, 92));

        // Opening a payment page is what arms the read on return. Nothing is paid here, so the
        // read happens but finds the same balance and announces nothing.
        _店.Host.Click("赞助40");
        _店.Host.Pause();
        _店.Host.Resume();
        Assert.Equal(读过 + 1, _店.计数(255, 92));
        Assert.DoesNotContain(_店.提示, t => t.Contains("灵石已到账", StringComparison.Ordinal));
        Assert.Equal(100, 资源管理器.instance.元宝);
        Assert.True(_店.显示着(屏, "首充翻倍2"));
    }

    /// <summary>
    /// The toast names the growth, 160 - 100 = 60. An equal or smaller balance is taken over
    /// silently.
    /// </summary>
    [Theory]
    [InlineData(100, 160, true)]
    [InlineData(100, 100, false)]
    [InlineData(100, 90, false)]
    public void The_state_announces_only_a_grown_balance_and_applies_any(int 存, int 回, bool 提示)
    {
        var 屏 = _店.打开("赞助");
        // Set after the opening, whose own read would overwrite it; the reply is then handed
        // straight to the handler, without a request.
        资源管理器.instance.元宝 = 存;
        屏.GetComponent<赞助C>()!.读取资源返回处理(Protocol.Shops.赞助状态回复.写(new Protocol.Shops.赞助状态(false, new byte[7], 回, 3)));
        Assert.Equal(提示, _店.提示.Contains("宗主的60灵石已到账"));
        Assert.Equal(回, 资源管理器.instance.元宝);
        Assert.Equal(3, 资源管理器.instance.Vip等级);
    }

    [Fact]
    public void The_account_in_a_payment_address_is_encoded_and_never_logged()
    {
        // The text holds a space, "&" and "=". Left as they are, the "&" would end the order id
        // and start another parameter.
        支付页数据.instance.账号文本 = () => "13912345678 001&x=1";
        var 屏 = _店.打开("赞助");
        // Capturing starts before the click, so it covers what is logged while the address is
        // built and opened.
        using var 日志 = LogCapture.本宿主();
        _店.Host.Click("赞助800");
        Assert.Equal("http://pay.test/pay/tier800?custom_order_id=13912345678%20001%26x%3D1", Assert.Single(_店.浏览器.地址));
        Assert.DoesNotContain(日志.Lines, l => l.Message.Contains("13912345678", StringComparison.Ordinal));

        支付页.打开器 = null;
        屏.GetComponent<赞助C>()!.赞助(0);
        Assert.Single(_店.浏览器.地址); // no payment page here: nothing opens, and a toast says why
        Assert.Contains(支付页.未开放提示, _店.提示);
    }

    [Fact]
    public void Without_a_browser_the_address_is_shown_and_copied_and_the_card_paid_there_shows_on_the_return_and_on_reopening()
    {
        // The fake still records the address but reports failure, which is what brings up the
        // address popup.
        _店.浏览器.能打开 = false;
        var 屏 = 打开月卡();
        _店.Host.Click("购买按钮");
        var 地址 = "http://pay.test/pay/card?custom_order_id=" + 弟子界面测试场景.账号;
        Assert.Equal(地址, Assert.Single(_店.浏览器.地址));

        // The popup says why and shows the whole address; its button puts it on the clipboard.
        var 弹 = _店.管理器.UI已打开字典[支付地址布局.模块名];
        Assert.True(弹.ActiveInHierarchy);
        Assert.Equal(支付地址C.原因, 商店测试场景.字(弹, "T原因"));
        Assert.Equal(地址, 商店测试场景.字(弹, "T支付地址"));
        _店.Host.Click("复制地址按钮");
        Assert.Equal(地址, _店.Host.Platform.GetClipboardText());
        Assert.Contains("地址已复制", _店.提示);

        // Paid in a browser opened by hand: back in the game the card shows.
        _店.Host.Pause();
        付款(支付商品.月卡档);
        _店.Host.Resume();
        Assert.Equal("月卡剩余:30天", 商店测试场景.字(屏, "T月卡剩余时间"));

        // A card paid while the screen was closed shows when it opens again, read from the stand-in.
        屏.SetActive(false);
        付款(支付商品.月卡档);
        var 再 = _店.打开("月卡");
        // The second payment extends the running card: 30 + 30 days.
        Assert.Equal("月卡剩余:60天", 商店测试场景.字(再, "T月卡剩余时间"));
    }

    [Fact]
    public void Every_page_the_buy_buttons_open_is_served_by_the_stand_ins_payment_page_and_its_confirm_pays()
    {
        using var 页 = new 支付页服务(_店.场景.Server.Database!, _店.场景.Options);
        页.Start();
        // Set after Start, since the address needs the port the service listens on.
        支付页.设基址("http://127.0.0.1:" + 页.Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/pay");
        _店.资源(0);
        var 屏 = _店.打开("赞助");
        for (var k = 0; k < 支付页.档位.Length; k++)
        {
            _店.Host.Click("赞助" + 支付页.档位[k].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        屏.SetActive(false);
        打开月卡();
        _店.Host.Click("购买按钮");
        // One address for each entry of 支付页.档位, plus the card's.
        Assert.Equal(9, _店.浏览器.地址.Count);

        // Each address the browser got shows its sale; a confirm on the last tier's page credits it.
        using var http = new System.Net.Http.HttpClient();
        string 单 = string.Empty;
        foreach (var 地址 in _店.浏览器.地址)
        {
            var (状态, 正文) = 同步(() => 取页(http, 地址));
            Assert.True(状态 == System.Net.HttpStatusCode.OK, 地址 + ": " + 正文);
            Assert.Contains("确认支付", 正文);
            if (地址.Contains("/tier800?", StringComparison.Ordinal))
            {
                // Each page carries its own order number of 32 hex digits in a form field; the one
                // for the 800 tier is kept to be confirmed below.
                单 = System.Text.RegularExpressions.Regex.Match(正文, "name=\"order\" value=\"([0-9A-F]{32})\"").Groups[1].Value;
            }
        }

        var 确认 = 同步(() => 交单(http, "http://127.0.0.1:" + 页.Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/pay/confirm", 单));
        Assert.Equal(System.Net.HttpStatusCode.OK, 确认);

        // Back in the game the sponsorship screen, opened again, holds what the stand-in credited.
        var 再 = _店.打开("赞助");
        // 800 gives 8000 灵石, doubled as the tier's first purchase. No pause or resume took place,
        // so this value comes from the read on opening.
        Assert.Equal(16000, 资源管理器.instance.元宝);
        Assert.Equal(16000, (int)_店.查("SELECT yuanbao FROM player_resources WHERE account_id = $a;"));
    }

    // The page is asked from the test's own thread, whose host the stores belong to.
    private static T 同步<T>(Func<Task<T>> 做) => 做().GetAwaiter().GetResult();

    /// <summary>
    /// An error status does not throw here, so the caller can put the page's text in its failure
    /// message.
    /// </summary>
    private static async Task<(System.Net.HttpStatusCode, string)> 取页(System.Net.Http.HttpClient http, string 地址)
    {
        using var r = await http.GetAsync(地址);
        return (r.StatusCode, await r.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Posts the order as a form field, the way a browser submits the page's form.
    /// </summary>
    private static async Task<System.Net.HttpStatusCode> 交单(System.Net.Http.HttpClient http, string 地址, string 单)
    {
        using var r = await http.PostAsync(地址, new System.Net.Http.FormUrlEncodedContent([new("order", 单)]));
        return r.StatusCode;
    }
}
