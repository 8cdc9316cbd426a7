/*
 * Checks the cumulative spending screen: which tiers a week's spending opens, what a claim
 * changes, the countdown and the gift previews. Spending is written to the server's ledger with 花,
 * or made by a real purchase at the bank, and 显示 then makes the screen read it. Claims go through
 * the tier buttons, or straight through the screen's request method when the server's own refusal
 * is under test. The expected results are compared both on the screen and in the spending_claims
 * table.
 */
using Client.Framework;
using Client.Spending;
using Protocol;
using Protocol.Spending;

namespace Client.Tests.Spending;

/// <summary>Cumulative spending against the stand-in on a fake clock: the week's window, the ledger's sum, the tiers.</summary>
[并行安全]
public sealed class 累计消费Tests : IDisposable
{
    // 2026-03-09 is a Monday: the window runs to the next Monday.
    private readonly 消费测试场景 _s = new(new DateTime(2026, 3, 9, 10, 0, 0));

    public void Dispose() => _s.Dispose();

    /// <summary>Books <paramref name="n"/> 灵石 spent at <paramref name="秒"/> (now by default) in the ledger.</summary>
    private void 花(long n, long? 秒 = null) =>
        _s.执行("INSERT INTO ingot_spends (account_id, amount, at, reason) VALUES ($a, $n, $t, '测试');", ("$n", n), ("$t", 秒 ?? _s.现在秒));

    /// <summary>
    /// Calling this while the screen is open hides and reopens it, so the tests use a second call
    /// to compare the client's state with a fresh read. A component obtained earlier stays usable.
    /// </summary>
    private 累计消费C 显示() => _s.显示<累计消费C>("累计消费");

    private void 领(int k) => _s.Host.Click("累计消费/面板/内容/档位父物体/档位" + k + "/领取累计消费礼包" + k);

    /// <summary>
    /// Needs a claim to have succeeded first: the lookup by key relies on the reward page having
    /// been opened.
    /// </summary>
    private void 收起奖励() => _s.场景.管理器.UI已打开字典["通用奖励页面"].SetActive(false);

    [Theory]
    [InlineData(9999, 1, 0.249975f)]
    [InlineData(10000, 2, 0.25f)]
    [InlineData(50000, 4, 1f)]
    public void Tiers_open_at_their_thresholds_and_the_bar_reads_the_last_one(int 已花, int 可领档, float 进度)
    {
        // The bar is spending over 40000, capped at 1: 9999 / 40000 = 0.249975, 10000 / 40000 =
        // 0.25, and 50000 fills it.
        花(已花);
        // Spending before this week's Monday is another window's.
        花(100000, _s.现在秒 - 86400);
        var 屏 = 显示();
        Assert.Equal(已花.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("累计消费/面板/内容/T当前累计消费区/T当前累计消费"));
        Assert.Equal(进度, _s.Host.Get("累计消费/面板/内容/S累计消费").GetComponent<Engine.UI.Slider>()!.Value, 5);

        // Going from the highest tier down puts the refused tiers first, so their toasts are
        // checked before a claim opens the reward page. Tier k sits at index k - 1 of 领取情况, where
        // 1 means claimed.
        for (var k = 4; k >= 1; k--)
        {
            var 前 = _s.提示.Count;
            领(k);
            if (k > 可领档)
            {
                Assert.Equal("您还不能领取该奖励", _s.提示[^1]);
                Assert.Equal(0, 屏.领取情况[k - 1]);
                continue;
            }

            收起奖励();
            Assert.Equal(1, 屏.领取情况[k - 1]);
            Assert.True(_s.显示着($"累计消费/面板/内容/档位父物体/档位{k}/已领取_{k}"));
            Assert.Equal("已领取", _s.字($"累计消费/面板/内容/档位父物体/档位{k}/领取累计消费礼包{k}/文字"));
        }

        Assert.Equal(可领档, _s.查("SELECT COUNT(*) FROM spending_claims WHERE account_id = $a;"));
        显示();
        // After the reload the flags come from the server; with two tiers open they must read 1,
        // 1, 0, 0.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k < 可领档 ? 1 : 0), 屏.领取情况);
    }

    [Fact]
    public void A_claimed_tier_toasts_and_the_stand_in_refuses_it_again_and_an_unreached_one()
    {
        // 4000 reaches the first tier but falls short of the second, which opens at 10000.
        花(4000);
        var 屏 = 显示();
        领(1);
        收起奖励();
        // Taken after the first claim has paid, so any further rise would mean that a refused
        // claim still gave its gift.
        var 培养丹 = _s.查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 3;");
        领(1);
        Assert.Equal("该礼包已领取", _s.提示[^1]);

        // Sent anyway, the server refuses both and books nothing.
        屏.当前领取礼包序号 = 1;
        // The request method sends whatever 当前领取礼包序号 holds, so the number is set beforehand; going
        // round the button skips the client's check.
        屏.领取累计消费礼包接口();
        屏.当前领取礼包序号 = 2;
        屏.领取累计消费礼包接口();
        Assert.Equal(1, _s.查("SELECT COUNT(*) FROM spending_claims WHERE account_id = $a;"));
        Assert.Equal(培养丹, _s.查("SELECT count FROM bag_items WHERE account_id = $a AND item_id = 3;"));
        显示();
        Assert.Equal([1, 0, 0, 0], 屏.领取情况);
    }

    [Fact]
    public void The_ledger_counts_the_bank_s_note_bought_through_the_helper()
    {
        // The silver note costs 5000 of the 6000, and the bank's ledger entry is what the spending
        // screen then adds up.
        _s.资源(元宝: 6000, 金叶子: 0);
        _s.显示<钱庄C>("钱庄");
        _s.Host.Click("钱庄/面板/内容/购买钱票页面/票卡1/购买银票");
        var 屏 = 显示();
        Assert.Equal(5000, 屏.当前累计消费);
        Assert.Equal(1000, Client.Player.资源管理器.instance.元宝);
    }

    [Fact]
    public void The_countdown_runs_to_the_window_s_end()
    {
        显示();
        // The window ends at next Monday 00:00; one day, one hour, one minute and one second before it:
        _s.现在 = new DateTime(2026, 3, 14, 22, 58, 59);
        _s.Host.Step(3);
        Assert.Equal("1天1小时1分钟1秒后活动结束", _s.字("累计消费/面板/内容/T活动倒计时"));
        // Midnight itself already counts as ended, so the window's end is exclusive.
        _s.现在 = new DateTime(2026, 3, 16, 0, 0, 0);
        _s.Host.Step(3);
        Assert.Equal("活动已结束", _s.字("累计消费/面板/内容/T活动倒计时"));
    }

    [Fact]
    public void The_gifts_are_asked_again_until_a_read_succeeds_and_a_preview_shows_each_once()
    {
        // The payload's first byte is the operation, so the gift read goes unanswered while other
        // requests pass.
        _s.拦下 = p => p[0] == 累计消费请求.礼包Operation;
        var 屏 = 显示();
        Assert.Empty(屏.礼包4);
        _s.拦下 = _ => false;
        显示();
        Assert.Equal(4, 屏.礼包4.Count);
        // Showing once more after a good read must not append the same four gifts again.
        显示();
        Assert.Equal(4, 屏.礼包4.Count);

        // The second round catches tiles left over from the first preview, which would raise the
        // active count above four.
        for (var i = 0; i < 2; i++)
        {
            _s.Host.Click("累计消费/面板/内容/档位父物体/档位4/礼包预览3");
            Assert.True(_s.显示着("累计消费/礼包预览"));
            Assert.Equal(4, _s.场景.界面("累计消费").Get("礼包预览/框/预览父物体").Children.Count(c => c.ActiveSelf));
            Assert.Equal("数量:2000", _s.字("累计消费/礼包预览/框/预览父物体/预览预制体0/数量"));
            _s.Host.Click("关闭礼包预览");
            Assert.False(_s.显示着("累计消费/礼包预览"));
        }
    }

    [Fact]
    public void Gift_counts_are_read_unsigned()
    {
        // 40000 lies above 32767, so a signed 16-bit read would turn it into -25536. The four
        // lists are the four tiers, and just the first has a gift.
        var 回复 = 累计消费请求.礼包回复([[new 礼包记录(0, 3, 40000)], [], [], []]);
        var 屏 = 显示();
        Assert.True(屏.本期累计消费礼包详情返回处理(回复));
        Assert.Equal(40000, 屏.礼包1.Single().奖励num);
        // A block that runs past the bytes received reads nothing.
        Assert.False(累计消费请求.尝试读取礼包(回复[..^2], out _));
        // The count byte announces one record, but the bytes stop after 0 and 3, before any
        // amount.
        Assert.False(累计消费请求.尝试读取礼包([ReplyHead.Success, 1, 0, 3], out _));
    }
}
