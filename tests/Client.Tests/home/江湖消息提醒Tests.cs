using Client.Events;
using Client.Player;

namespace Client.Tests.Home;

/// <summary>The message box's reminders at login, from the server's clock and today's activity flags: the
/// tournament's sign-up on a Monday, the princess outing's packet once its collecting days are over, and the heroes'
/// journey on its last day.</summary>
[并行安全]
public sealed class 江湖消息提醒Tests
{
    private const string 报名 = "本期逍遥之巅报名已开启,请宗主前往[宗盟-逍遥之巅]报名参加";
    private const string 郡主 = "郡主出游奖励已结算,请宗主前往[奇遇-郡主出游]领取奖励";
    private const string 侠客 = "侠客岛任务赏善使将在1天内离开,请宗主注意查看[奇遇-侠客岛]";

    private static long 秒(DateTime t) => t.Ticks / TimeSpan.TicksPerSecond;

    public static TheoryData<string, string?, string[], string[]> 情形 => new()
    {
        // 2027-01-04 is a Monday of an even week; the next week is odd (the heroes' journey runs).
        { "2027-01-04 12:00", null, [报名], [郡主, 侠客] },
        { "2027-01-05 12:00", null, [], [报名, 郡主, 侠客] },
        { "2027-01-09 12:00", "2027-01-06 10:00", [郡主], [报名, 侠客] },
        { "2027-01-09 12:00", null, [], [郡主] },
        { "2027-01-17 20:00", null, [侠客], [报名, 郡主] },
        { "2027-01-11 09:00", null, [报名], [侠客] },
    };

    [Theory]
    [MemberData(nameof(情形))]
    public void A_login_logs_the_reminders_its_day_and_flags_call_for(string 时刻, string? 花费时刻, string[] 有, string[] 无)
    {
        using var s = new 主页测试场景();
        var 现在 = DateTime.Parse(时刻, System.Globalization.CultureInfo.InvariantCulture);
        s.场景.Options.GameClock = () => 现在;
        if (花费时刻 is not null)
        {
            var 花 = DateTime.Parse(花费时刻, System.Globalization.CultureInfo.InvariantCulture);
            s.场景.Server.Database!.InTransaction((c, t) =>
            {
                using var cmd = StandIn.StandInDatabase.Command(c, t, "INSERT INTO ingot_spends (account_id, amount, at, reason) VALUES ($a, 600, $s, '测试');",
                    ("$a", 主页测试场景.账号ID), ("$s", 秒(花)));
                return cmd.ExecuteNonQuery();
            });
        }

        s.进入();
        s.Host.Step(2);

        var 日志 = 世界消息C.instance!.存储的显示列表.Select(x => x[(x.IndexOf('】', StringComparison.Ordinal) + 1)..]).ToList();
        foreach (var 行 in 有)
        {
            Assert.Contains(行, 日志);
        }

        foreach (var 行 in 无)
        {
            Assert.DoesNotContain(行, 日志);
        }

        // The newest line is on the small box's first label, stamped with the server's day (a line too long for
        // the box shows its start and an ellipsis; the label keeps the whole line).
        if (有.Length > 0)
        {
            var 显示 = s.文本("T小聊天0");
            var 小 = s.Host.Find("T小聊天0")!.GetComponent<Client.Framework.Kit.省略文字>()?.全文 ?? 显示;
            Assert.Contains(有[^1], 小);
            Assert.StartsWith($"【{现在.Month}/{现在.Day}", 小);
            Assert.StartsWith(显示.TrimEnd('…'), 小);
        }

        Assert.Equal(有.Contains(郡主), 活动工具C.instance.是否有郡主出游领奖活动);
    }
}
