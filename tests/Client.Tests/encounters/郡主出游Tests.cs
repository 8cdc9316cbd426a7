/*
 * Checks the princess outing, where spending booked from Wednesday to Friday fills a red packet
 * that can be opened from Saturday. Tests insert dated rows into the server's spending ledger,
 * move the clock, and show the screen again so that it reads its state for that day. The screen's
 * stage is 0 while spending counts, 1 when the packet waits and 2 once it is opened. The packet
 * holds 15 percent of the counted spending, and each day that reaches 5000 adds 50 培养丹.
 */
using Client.Encounters;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The princess outing against the stand-in on a fake clock: the ledger's 灵石 fill the red packet.</summary>
[并行安全]
public sealed class 郡主出游Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 4, 10, 0, 0); // a Wednesday: the outing's first day

    public 郡主出游Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0;
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>
    /// Hides an open screen before opening it, so each call is a new showing that picks up the
    /// current clock and ledger.
    /// </summary>
    private 郡主出游C 显示()
    {
        if (_场景.管理器.UI已打开字典.TryGetValue("郡主出游", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("郡主出游");
        _场景.Host.Step(2);
        return _场景.界面("郡主出游").GetComponent<郡主出游C>()!;
    }

    /// <summary>
    /// False both when the element is missing and when it or a parent is inactive.
    /// </summary>
    private bool 显示着(string 名字) => _场景.界面("郡主出游").FindDeep(名字) is { ActiveInHierarchy: true };

    private string 字(string 名字) => _场景.界面("郡主出游").FindDeep(名字)!.GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>A 灵石 spend as the stand-in's ledger books it.</summary>
    private void 花费(int 灵石, DateTime 时刻) => _场景.执行(
        "INSERT INTO ingot_spends (account_id, amount, at, reason) VALUES ($a, $n, $t, 'test');",
        ("$a", 弟子界面测试场景.账号), ("$n", 灵石), ("$t", 时刻.Ticks / TimeSpan.TicksPerSecond));

    /// <summary>
    /// With 4200 spent, 800 are missing to 5000 and the packet holds 4200 * 15 / 100 = 630. Exactly
    /// 5000 already counts as reached and gives 750.
    /// </summary>
    [Theory]
    [InlineData(4200, "再花费800灵石可获得50培养丹")]
    [InlineData(5000, "今日奖励已存入红包")]
    public void Todays_spending_names_what_the_day_still_needs(int 灵石, string 文字)
    {
        花费(灵石, _现在.AddHours(-1));
        显示();
        Assert.Equal(文字, 字("T额外奖励"));
        Assert.Equal(灵石.ToString(), 字("T今日消费元宝"));
        Assert.Equal((灵石 * 15 / 100).ToString(), 字("T红包放入金叶子"));
        Assert.False(显示着("领红包按钮"));
        Assert.False(显示着("出游图")); // while the rows show, they have the column
        // Wednesday 10:00 to the end of Friday is two days and fourteen hours.
        Assert.Equal("2天14小时0分钟0秒后活动结束", 字("T活动结束时间"));
    }

    [Fact]
    public void After_the_collecting_days_the_packet_opens_once_with_its_灵玉_and_the_days_extra_rewards()
    {
        花费(6000, _现在);                 // Wednesday: 5,000 reached
        花费(3000, _现在.AddDays(1));      // Thursday: not reached
        花费(5000, _现在.AddDays(2));      // Friday: reached
        花费(9000, _现在.AddDays(3));      // Saturday: after the outing, not counted
        花费(7000, _现在.AddDays(-1));     // Tuesday: before it
        _现在 = _现在.AddDays(3);          // Saturday
        var 屏 = 显示();
        Assert.Equal(1, 屏.领奖励阶段);
        Assert.True(显示着("领红包按钮"));
        Assert.False(显示着("T今日消费元宝"));
        Assert.False(显示着("T额外奖励"));
        // Only the three outing days count: 6000 + 3000 + 5000 = 14000, and 15 percent of that is
        // 2100.
        Assert.Equal("14000", 字("T累计消费元宝"));
        Assert.Equal("2100", 字("T红包放入金叶子"));
        Assert.Equal("活动已结束,掌门请急时领取奖励", 字("T活动结束时间"));

        // Both amounts are noted before the click, since the checks below are on what the opening
        // adds.
        var 灵玉 = 资源管理器.instance.金叶子;
        var 丹 = 培养丹();
        _场景.Host.Click("领红包按钮");
        Assert.Equal(2, 屏.领奖励阶段);
        Assert.Equal(灵玉 + 2100, 资源管理器.instance.金叶子);
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 弹) && 弹.ActiveInHierarchy);
        Assert.False(显示着("领红包按钮"));
        Assert.False(显示着("T累计消费元宝"));
        Assert.True(显示着("T红包放入金叶子"));
        Assert.True(显示着("出游图")); // the outing's picture takes the rows' room
        Assert.Equal("0", 字("T红包放入金叶子"));
        Assert.Equal(丹 + 100, 培养丹()); // two days reached 5,000: 50 each

        // Opened: the stand-in refuses again, and a showing on Sunday stays opened.
        Assert.False(郡主出游请求.尝试读取领取(请求通道.提交(郡主出游请求.领取), out _));
        _现在 = _现在.AddDays(1);
        Assert.Equal(2, 显示().领奖励阶段);
    }

    /// <summary>
    /// Reads the count of item 3 from the server's database, not from the client's bag. A missing
    /// row gives 0, so it also works before the account owns one.
    /// </summary>
    private long 培养丹() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var q = c.CreateCommand();
        q.Transaction = t;
        q.CommandText = "SELECT COALESCE((SELECT count FROM bag_items WHERE account_id = $a AND item_id = 3), 0);";
        q.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return Convert.ToInt64(q.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    });

    [Fact]
    public void The_packet_cannot_be_opened_while_the_princess_is_out_and_no_reply_says_so()
    {
        // Sent past the screen on the first outing day, so the refusal is the server's own.
        Assert.False(郡主出游请求.尝试读取领取(请求通道.提交(郡主出游请求.领取), out _));
        var 屏 = 显示();
        // Null stands for no reply: each handler must report its own failure and leave the stage
        // at 0.
        屏.资源返回处理(null);
        Assert.Equal("资源获取失败!", _场景.提示[^1]);
        屏.领红包返回处理(null);
        Assert.Equal("领取失败!", _场景.提示[^1]);
        Assert.Equal(0, 屏.领奖励阶段);
    }

    /// <summary>
    /// 1 March 2026 is a Sunday, so days 2 and 3 fall before the outing, 4 is its first day and 8
    /// the last on which the hub offers it.
    /// </summary>
    [Theory]
    [InlineData(2, false)] // Monday
    [InlineData(3, false)] // Tuesday
    [InlineData(4, true)]  // Wednesday
    [InlineData(8, true)]  // Sunday
    public void The_hub_offers_the_outing_from_Wednesday_to_Sunday(int 日, bool 有)
    {
        _现在 = new DateTime(2026, 3, 日, 10, 0, 0);
        // The day's activities are read only after the clock is set and before the hub opens, as
        // the hub is to show the tab for that day.
        Assert.True(活动工具C.instance.读取今日活动列表());
        _场景.管理器.OpenUI("奇遇");
        _场景.Host.Step(2);
        Assert.Equal(有, _场景.界面("奇遇").FindDeep("郡主出游") is { ActiveInHierarchy: true });
    }
}
