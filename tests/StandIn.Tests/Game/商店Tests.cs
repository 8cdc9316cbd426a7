using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Lists;
using Protocol.Shops;
using StandIn.Game.Shops;

namespace StandIn.Tests.Game;

/// <summary>The shops on the stand-in: the merchant's limits, packs, card claims, the first top-up, the rebate's
/// phases, and the payment page driven over loopback with a real HTTP client.</summary>
public sealed partial class 商店Tests : IDisposable
{
    /// <summary>
    /// An account id is the phone number followed by the zone in three digits, here zone 1; the
    /// accounts planted further down are built the same way.
    /// </summary>
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;
    private DateTime _现在 = new(2026, 3, 3, 10, 0, 0); // a Tuesday

    /// <summary>
    /// The configuration is loaded before the server starts. The connection bound and the short
    /// timeouts serve the silent-connection test, and the balance is zeroed so that later tests can
    /// compare it with absolute amounts.
    /// </summary>
    public 商店Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(o =>
        {
            o.GameClock = () => _现在;
            o.MaxConnectionsPerSource = 2;
            o.ReadTimeoutMs = 400;
            o.FrameBaseMs = 300;
        });
        _scope.登录(账号);
        设(0, 0);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Runs writes as well as queries. A statement without a scalar result, such as an UPDATE,
    /// gives -1, so a missing row can be told from a stored 0.
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>
    /// Overwrites both currencies and the VIP level; leaving out the last argument puts VIP back to
    /// 1.
    /// </summary>
    private void 设(int 灵石, int 灵玉, int vip = 1) => 查($"UPDATE player_resources SET yuanbao = {灵石}, gold_leaves = {灵玉}, vip = {vip} WHERE account_id = $a;");

    private long 灵石 => 查("SELECT yuanbao FROM player_resources WHERE account_id = $a;");

    /// <summary>
    /// A null or empty reply counts as failure, as does any other first byte.
    /// </summary>
    private static bool 成功(byte[]? reply) => reply is [ReplyHead.Success, ..];

    private byte[]? 发(Func<long, byte[]> 请求) => 请求通道.提交(请求);

    /// <summary>
    /// Row 3 allows 5 a day at VIP 1 but at least 6 at VIP 15. Row 1 takes 999 in one purchase, yet
    /// not 1000, even with ample money. Zero pieces and rows -1 and 7 are refused, as the rows run
    /// from 0 to 6. Two of row 3 cost 75, so a balance of 74 fails.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> 商贾购买 => new()
    {
        // VIP, row (蟠桃 is row 3), quantity, 灵石, accepted
        { 1, 3, 5, 1000, true },
        { 1, 3, 6, 1000, false },
        { 15, 3, 6, 1000, true },
        { 1, 1, 999, 9990, true },
        { 1, 1, 1000, 100_000, false },
        { 1, 1, 0, 100, false },
        { 1, 7, 1, 1000, false },
        { 1, -1, 1, 1000, false },
        { 1, 3, 2, 74, false },
        { 1, 3, 2, 75, true },
    };

    [Theory]
    [MemberData(nameof(商贾购买))]
    public void A_merchant_purchase_keeps_to_the_limit_the_price_and_the_quantity_bound(int vip, int 行, int 数量, int 余额, bool 接受)
    {
        设(余额, 0, vip);
        var r = 发(a => 商贾请求.购买(a, 行, 数量));
        Assert.Equal(接受, 成功(r));
        // A refused purchase must leave the balance as it was.
        if (!接受)
        {
            Assert.Equal(余额, 灵石);
        }
    }

    [Fact]
    public void The_day_s_rows_carry_the_counts_and_the_sponsorship_byte()
    {
        设(1000, 0);
        Assert.True(成功(发(a => 商贾请求.购买(a, 0, 2))));
        Assert.True(商贾请求.尝试读取(发(商贾请求.读取), out var 行, out var 赞助));
        Assert.True(赞助);
        Assert.Equal([76, 6, 7, 4, 5, 72, 27], 行.Select(x => (int)x.物品ID));
        Assert.Equal(2, 行[0].今日已购次数);
        // The purchase count belongs to the day, so moving the clock by one day is enough to bring
        // it back to 0.
        _现在 = _现在.AddDays(1);
        Assert.True(商贾请求.尝试读取(发(商贾请求.读取), out 行, out _));
        Assert.Equal(0, 行[0].今日已购次数);
    }

    [Fact]
    public void A_daily_pack_sells_up_to_its_limit_each_day_and_event_packs_only_during_their_sale()
    {
        设(10_000, 0);
        // Pack 104 may be bought three times a day at 150 each, which leaves 9,550 of the 10,000.
        // The refused fourth attempt and the wrong-kind attempt cost nothing.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(成功(发(a => 礼包购买请求.请求(a, 礼包购买请求.普通, 104))));
        }

        Assert.False(成功(发(a => 礼包购买请求.请求(a, 礼包购买请求.普通, 104))));
        Assert.False(成功(发(a => 礼包购买请求.请求(a, 礼包购买请求.活动, 104)))); // an ordinary pack is not an event pack
        Assert.Equal(10_000 - 3 * 150, 灵石);
        // Limit kinds from 4 upwards mark the event packs.
        Assert.DoesNotContain(礼包(), p => p.LimitKind >= 4); // Tuesday: no sale

        _现在 = new DateTime(2026, 3, 5, 10, 0, 0); // Thursday: the sale of the week's kind
        var 在售 = 礼包();
        // Two days later the ordinary pack has its three purchases back, alongside the event pack
        // on sale.
        Assert.Contains(在售, p => p.ItemId == 104 && p.Left == 3);
        var 活动 = Assert.Single(在售, p => p.LimitKind >= 4 && p.Left > 0 && p.LimitKind == 4);
        Assert.True(成功(发(a => 礼包购买请求.请求(a, 礼包购买请求.活动, 活动.ItemId))));
        // One purchase uses up the event pack; its row stays in the list with nothing left.
        Assert.Contains(礼包(), p => p.ItemId == 活动.ItemId && p.Left == 0);
    }

    /// <summary>
    /// Reads as many rows as the reply's head announces. The rows follow one another in a single
    /// reader, so one failed read would spoil those after it, and each is asserted.
    /// </summary>
    private List<GiftPackRow> 礼包()
    {
        var reply = 发(a => WireWriter.Request(255, a).Byte(GiftPackRow.SubOperation).Byte(0).ToArray());
        Assert.True(ListSourceRead.TryOpenRows(reply, out var r, out var n));
        var 行 = new List<GiftPackRow>();
        for (var i = 0; i < n; i++)
        {
            Assert.True(GiftPackRow.TryRead(r, out var x));
            行.Add(x);
        }

        return 行;
    }

    [Fact]
    public void Card_claims_need_an_active_card_and_come_once_a_day_and_once_a_month()
    {
        Assert.False(成功(发(短请求.请求(短请求.月卡每日))));
        Assert.False(成功(发(短请求.请求(短请求.月卡礼包))));
        // Expiry is stored as a day number, the date's ticks divided by the ticks of a day. Two
        // days ahead keeps the card active both today and tomorrow.
        查($"INSERT INTO monthly_cards (account_id, expires_day) VALUES ($a, {_现在.Date.Ticks / TimeSpan.TicksPerDay + 2});");
        Assert.True(成功(发(短请求.请求(短请求.月卡每日))));
        Assert.False(成功(发(短请求.请求(短请求.月卡每日))));
        Assert.True(成功(发(短请求.请求(短请求.月卡礼包))));
        Assert.False(成功(发(短请求.请求(短请求.月卡礼包))));
        // The daily claim pays 100 and the monthly one 1000; the refused repeats add nothing.
        Assert.Equal(100 + 1000, 灵石);

        _现在 = _现在.AddDays(1);
        Assert.True(成功(发(短请求.请求(短请求.月卡每日))));
        // The next day is still in March, so only the daily claim opens again.
        Assert.False(成功(发(短请求.请求(短请求.月卡礼包))));
    }

    [Fact]
    public void Card_claims_are_paid_once_a_period_when_the_clock_goes_back_and_forward_again_and_after_a_restart()
    {
        // The expiry lies far enough ahead for the card to stay active on every date used below.
        查($"INSERT INTO monthly_cards (account_id, expires_day) VALUES ($a, {_现在.Date.Ticks / TimeSpan.TicksPerDay + 20});");
        var 三月三日 = _现在;
        (bool 日, bool 月) 领() => (成功(发(短请求.请求(短请求.月卡每日))), 成功(发(短请求.请求(短请求.月卡礼包))));

        Assert.Equal((true, true), 领());
        // Claims are remembered per period, not just as the latest one. Keeping only the last
        // claim would pay March 3 a second time when the clock returns to it.
        _现在 = new DateTime(2026, 2, 27, 10, 0, 0); // back into February: its day and month were never claimed
        Assert.Equal((true, true), 领());
        Assert.Equal((false, false), 领());
        _现在 = 三月三日; // forward again: March 3 and March were claimed
        Assert.Equal((false, false), 领());
        _scope.Restart();
        // The client must be pointed at the port of the restarted server before it sends again.
        NetSettings.RequestPort = _scope.Server.RequestPort;
        Assert.Equal((false, false), 领());
        _现在 = 三月三日.AddDays(1);
        Assert.Equal((true, false), 领());
        // Daily claims were paid for March 3, February 27 and March 4, monthly ones for March and
        // February: 300 + 2000 = 2300. That makes five stored periods.
        Assert.Equal(3 * 100 + 2 * 1000, 灵石);
        Assert.Equal(5, 查("SELECT COUNT(*) FROM card_claim_periods WHERE account_id = $a;"));
    }

    [Fact]
    public void The_first_top_up_reward_waits_for_a_top_up_and_comes_once()
    {
        Assert.False(成功(发(短请求.请求(短请求.首充领取))));
        入账(2);
        Assert.True(成功(发(短请求.请求(短请求.首充领取))));
        Assert.False(成功(发(短请求.请求(短请求.首充领取))));
        Assert.True(赞助状态回复.尝试读取(发(短请求.请求(短请求.赞助状态)), out var s));
        Assert.True(s.首充已领);
        // The counts are indexed by tier, so the single purchase of tier 2 appears in the third
        // place.
        Assert.Equal([0, 0, 1, 0, 0, 0, 0], s.档位次数.Select(x => (int)x));
        Assert.Equal(800 + 200, s.元宝);
        Assert.Equal(2, s.Vip);
    }

    /// <summary>
    /// Books a top-up directly, without an order or the payment page, at the current game second.
    /// The returned 0 only satisfies the transaction helper.
    /// </summary>
    private void 入账(int 档位) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        支付入账.入账(c, t, 账号, new 支付商品(档位), _现在.Ticks / TimeSpan.TicksPerSecond);
        return 0;
    });

    /// <summary>
    /// Phases 1 and 3 collect, and phases 2 and 4 pay on the day after: 20% of 1000 gives 200 and
    /// 30% gives 300. On the other days the phase is 0 and nothing can be claimed.
    /// </summary>
    public static TheoryData<int, byte, int> 返利阶段 => new()
    {
        // day of March 2026 (2nd is a Monday), phase, claimable after 1000 灵石 sponsored on the collecting day
        { 2, 1, 0 },
        { 3, 2, 200 },
        { 4, 3, 0 },
        { 5, 4, 300 },
        { 6, 0, 0 },
        { 8, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(返利阶段))]
    public void The_rebate_has_a_phase_a_day_and_pays_a_share_of_its_bowl_once(int 日, byte 阶段, int 可领)
    {
        var 当日 = new DateTime(2026, 3, 日, 9, 0, 0);
        // In a paying phase the top-up must lie on the day before. For March 5, phase 4, it is
        // dated March 4.
        var 收集日 = 阶段 is 2 or 4 ? 当日.AddDays(-1) : 当日;
        _现在 = 收集日;
        查($"INSERT INTO topups (account_id, at, tier, money, ingots) VALUES ($a, {收集日.Ticks / TimeSpan.TicksPerSecond}, 3, 80, 1000);");
        _现在 = 当日;
        Assert.True(返利回复.尝试读取状态(发(短请求.请求(短请求.返利状态)), out var s));
        Assert.Equal(阶段, s.阶段);
        Assert.Equal(可领, s.可领取);
        // The start is midnight of the current day in seconds, or 0 when no phase runs.
        Assert.Equal(阶段 == 0 ? 0 : 当日.Date.Ticks / TimeSpan.TicksPerSecond, s.开始);
        Assert.Equal(可领 > 0, 成功(发(短请求.请求(短请求.返利领取))));
        Assert.False(成功(发(短请求.请求(短请求.返利领取))));
        // The planted top-up row credits no money by itself, so the whole balance comes from the
        // claim.
        Assert.Equal(可领, 灵石);
    }

    // ---- the payment page ---------------------------------------------------------------------------------

    private 支付页服务 开页(StandInOptions? 设置 = null)
    {
        var 页 = new 支付页服务(_scope.Server.Database!, 设置 ?? _scope.Options);
        页.Start();
        return 页;
    }

    /// <summary>
    /// Takes the order number out of the form in a raw HTTP response, or gives null when the
    /// response has no form.
    /// </summary>
    private static string? 单号于(byte[] 回复) => 单号().Match(Encoding.UTF8.GetString(回复)) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// "HTTP/1.1 " takes nine bytes, so the three status digits start at offset 9.
    /// </summary>
    private static int 状态码(byte[] 回复) => int.Parse(Encoding.ASCII.GetString(回复, 9, 3), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task A_flood_of_orders_keeps_five_open_for_the_account_and_the_newest_still_pays()
    {
        using var 页 = 开页();
        using var http = new HttpClient();
        var 单 = new List<string>();
        for (var i = 0; i < 300; i++)
        {
            // Alternating two products shows that the bound counts the account's orders over both
            // of them.
            var (状态, 正文) = await 取(http, 页.地址(i % 2 == 0 ? "tier8" : "card") + "?custom_order_id=" + 账号);
            Assert.Equal(HttpStatusCode.OK, 状态); // the page answers as it always did
            单.Add(单号().Match(正文).Groups[1].Value);
        }

        Assert.Equal(支付页服务.每账号未付, 查("SELECT COUNT(*) FROM payment_orders;"));
        Assert.Equal(HttpStatusCode.BadRequest, (await 交(http, 页.地址("confirm"), 单[0])).Item1); // replaced long ago
        Assert.Equal(HttpStatusCode.OK, (await 交(http, 页.地址("confirm"), 单[^1])).Item1);
        Assert.Equal(HttpStatusCode.OK, (await 交(http, 页.地址("cancel"), 单[^2])).Item1);
        // Of the five orders kept, one is paid and one cancelled, which leaves three open.
        Assert.Equal((1L, 3L), (查("SELECT COUNT(*) FROM payment_orders WHERE state = 1;"), 查("SELECT COUNT(*) FROM payment_orders WHERE state = 0;")));
        Assert.Equal(1, 查("SELECT COUNT(*) FROM topups WHERE account_id = $a;"));
    }

    [Fact]
    public void One_address_holds_twenty_open_orders_over_all_its_accounts_and_leaves_other_addresses_theirs()
    {
        // Thirty accounts with one order each stay below the bound per account, so only the bound
        // per address can take effect.
        for (var n = 1; n <= 30; n++)
        {
            查($"INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES ({13800000000 + n}, x'00', x'00', 1, 'then');");
            查($"INSERT INTO players (account_id, number, zone, created_utc) VALUES ({13800000000 + n}001, {13800000000 + n}, 1, 'then');");
        }

        // This page is never started; requests go straight to its answer method, which takes the
        // sender's address as an argument.
        using var 页 = new 支付页服务(_scope.Server.Database!, _scope.Options);
        var 邻 = IPAddress.Parse("127.0.0.3");
        var 邻单 = 单号于(页.应答("GET", "/pay/tier8?custom_order_id=" + 账号, "", 邻));
        var 攻 = IPAddress.Parse("127.0.0.2");
        for (var n = 1; n <= 30; n++)
        {
            var 回复 = 页.应答("GET", $"/pay/card?custom_order_id={13800000000 + n}001", "", 攻);
            Assert.Equal(200, 状态码(回复));
        }

        // The thirty requests were answered with 200, but only the bounded number of orders
        // remains for that address.
        Assert.Equal(支付页服务.每地址未付, 查("SELECT COUNT(*) FROM payment_orders WHERE source = '127.0.0.2';"));
        // The neighbour's order is older than the thirty others and would be lost if the bound
        // were shared between addresses.
        Assert.Equal(200, 状态码(页.应答("POST", "/pay/confirm", "order=" + 邻单, 邻)));
        Assert.Equal(400, 状态码(页.应答("POST", "/pay/confirm", "order=" + 邻单, 邻))); // once
    }

    [Fact]
    public void An_unpaid_order_expires_after_thirty_minutes_and_is_deleted()
    {
        // Order age runs on this clock, separate from the game clock, so the half hour passes
        // without waiting.
        var 钟 = new TestClock();
        using var 页 = new 支付页服务(_scope.Server.Database!, new StandInOptions { GameClock = () => _现在, Clock = 钟 });
        var 本地 = IPAddress.Loopback;
        var 早 = 单号于(页.应答("GET", "/pay/tier8?custom_order_id=" + 账号, "", 本地));
        钟.Advance(支付页服务.未付时限 - TimeSpan.FromSeconds(1));
        var 晚 = 单号于(页.应答("GET", "/pay/tier8?custom_order_id=" + 账号, "", 本地));
        钟.Advance(TimeSpan.FromSeconds(1));
        // The early order is now exactly thirty minutes old and already refused, so the limit
        // itself counts as expired. The late one is one second old and still pays.
        Assert.Equal(400, 状态码(页.应答("POST", "/pay/confirm", "order=" + 早, 本地)));
        Assert.Equal(200, 状态码(页.应答("POST", "/pay/confirm", "order=" + 晚, 本地)));
        // Only the late order was credited, so 160 is the amount of a single purchase.
        Assert.Equal(160, 灵石);

        页.应答("GET", "/pay/tier8?custom_order_id=" + 账号, "", 本地); // a new order sweeps the expired one away
        Assert.Equal(0, 查($"SELECT COUNT(*) FROM payment_orders WHERE order_id = '{早}';"));
    }

    /// <summary>
    /// An order number is 32 uppercase hexadecimal digits in the form's hidden value. The source
    /// generator supplies the method body, so the class has to be partial.
    /// </summary>
    [GeneratedRegex("name=\"order\" value=\"([0-9A-F]{32})\"")]
    private static partial Regex 单号();

    private static async Task<(HttpStatusCode, string)> 取(HttpClient http, string 地址)
    {
        using var r = await http.GetAsync(地址);
        return (r.StatusCode, await r.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Sends the order number as a form field, as the page's own buttons would, and returns the
    /// status with the page text.
    /// </summary>
    private static async Task<(HttpStatusCode, string)> 交(HttpClient http, string 地址, string 单)
    {
        using var r = await http.PostAsync(地址, new FormUrlEncodedContent([new("order", 单)]));
        return (r.StatusCode, await r.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_page_shows_the_sale_and_a_confirm_credits_that_order_once()
    {
        using var 页 = 开页();
        using var http = new HttpClient();
        var (状态, 正文) = await 取(http, 页.地址("card") + "?custom_order_id=" + Uri.EscapeDataString(账号.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(HttpStatusCode.OK, 状态);
        Assert.Contains("月卡（30天）", 正文);
        Assert.Contains("￥30", 正文);
        Assert.Contains("确认支付", 正文);
        Assert.Contains("取消", 正文);
        var 单 = 单号().Match(正文).Groups[1].Value;

        (状态, 正文) = await 交(http, 页.地址("confirm"), 单);
        Assert.Equal(HttpStatusCode.OK, 状态);
        Assert.Contains("支付成功", 正文);
        var 到期 = 查("SELECT expires_day FROM monthly_cards WHERE account_id = $a;");
        // The account had no card before, so the thirty days count from today.
        Assert.Equal(_现在.Date.Ticks / TimeSpan.TicksPerDay + 30, 到期);

        (状态, _) = await 交(http, 页.地址("confirm"), 单);
        Assert.Equal(HttpStatusCode.BadRequest, 状态);
        // A second confirm must not extend the card by another thirty days.
        Assert.Equal(到期, 查("SELECT expires_day FROM monthly_cards WHERE account_id = $a;"));

        // A tier doubles its first purchase only.
        foreach (var 得 in new[] { 1600, 800 })
        {
            var 前 = 灵石;
            (_, 正文) = await 取(http, 页.地址("tier80") + "?custom_order_id=" + 账号);
            // The page names the plain 800 both times, although the first purchase credits 1600.
            Assert.Contains("800灵石", 正文);
            await 交(http, 页.地址("confirm"), 单号().Match(正文).Groups[1].Value);
            Assert.Equal(前 + 得, 灵石);
        }
    }

    [Fact]
    public async Task A_cancelled_or_unknown_order_credits_nothing()
    {
        using var 页 = 开页();
        using var http = new HttpClient();
        var (_, 正文) = await 取(http, 页.地址("tier8") + "?custom_order_id=" + 账号);
        var 单 = 单号().Match(正文).Groups[1].Value;
        var (状态, 文) = await 交(http, 页.地址("cancel"), 单);
        Assert.Equal(HttpStatusCode.OK, 状态);
        Assert.Contains("已取消", 文);
        (状态, _) = await 交(http, 页.地址("confirm"), 单);
        // Cancelling is final. The next order number has the right form but was never issued, and
        // gets the same answer.
        Assert.Equal(HttpStatusCode.BadRequest, 状态);
        (状态, _) = await 交(http, 页.地址("confirm"), new string('A', 32));
        Assert.Equal(HttpStatusCode.BadRequest, 状态);
        Assert.Equal(0, 灵石);
        Assert.Equal(0, 查("SELECT COUNT(*) FROM topups WHERE account_id = $a;"));

        (状态, _) = await 取(http, 页.地址("tier8") + "?custom_order_id=99999999999001");
        // An unknown account is a bad request, while an unknown product has no page and gives 404.
        Assert.Equal(HttpStatusCode.BadRequest, 状态);
        (状态, _) = await 取(http, 页.地址("tier9") + "?custom_order_id=" + 账号);
        Assert.Equal(HttpStatusCode.NotFound, 状态);
    }

    [Fact]
    public async Task The_page_closes_silent_connections_at_the_deadline_and_bounds_connections_per_address()
    {
        using var 页 = 开页();
        using var a = new TcpClient();
        using var b = new TcpClient();
        await a.ConnectAsync(IPAddress.Loopback, 页.Port);
        await b.ConnectAsync(IPAddress.Loopback, 页.Port);
        // Gives the page time to accept both connections before the third arrives. The wait must
        // stay below the read deadline, or a place could already be free again.
        await Task.Delay(100);
        using var c = new TcpClient();
        await c.ConnectAsync(IPAddress.Loopback, 页.Port);
        Assert.Equal(0, await 读到关闭(c, 2000)); // over the bound: closed at once, nothing said

        // The two silent ones are closed once their deadline passes.
        Assert.Equal(0, await 读到关闭(a, 5000));
        Assert.Equal(0, await 读到关闭(b, 5000));

        // Then the address has room again, and an oversized request gets no answer.
        using var d = new TcpClient();
        await d.ConnectAsync(IPAddress.Loopback, 页.Port);
        // Only the head with its declared length is sent, never a body; the connection must close
        // without a single byte in reply.
        await d.GetStream().WriteAsync(Encoding.ASCII.GetBytes("POST /pay/confirm HTTP/1.1\r\nContent-Length: 99999\r\n\r\n"));
        Assert.Equal(0, await 读到关闭(d, 5000));
    }

    /// <summary>Bytes read until the peer closes (or -1 when it stays open past <paramref name="ms"/>).</summary>
    private static async Task<int> 读到关闭(TcpClient client, int ms)
    {
        // One time limit covers the whole reading, not each read, so a peer that sends slowly
        // cannot prolong it.
        using var cancel = new CancellationTokenSource(ms);
        var 总 = 0;
        var buf = new byte[1024];
        try
        {
            while (true)
            {
                var n = await client.GetStream().ReadAsync(buf, cancel.Token);
                if (n == 0)
                {
                    return 总;
                }

                总 += n;
            }
        }
        catch (OperationCanceledException)
        {
            return -1;
        }
        catch (IOException)
        {
            // A reset connection is closed too, so it gives the bytes read so far and not -1.
            return 总;
        }
    }
}
