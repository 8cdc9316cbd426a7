/*
 * Drives the sign-in and worship pages through their buttons while a clock held in a field is
 * moved from day to day. The scene reads that field through a delegate, so assigning it changes
 * the time for a running game. The pages bring themselves up to date when opened, which is why
 * tests move the clock first and then open the page again. Results are read from labels, button
 * colours, prompts, balances and the managers. The restart tests open a second scene on the same
 * directory with the clock left where it was.
 */
using Client.Framework;
using Client.Local.Drops;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The local sign-in and worship screens on the device's fake clock, across days, month ends and restarts.</summary>
[并行安全]
public sealed class 签到参拜Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    /// <summary>
    /// Late in the evening and two days before a new month, so a short wait crosses midnight and
    /// the third day crosses the month end.
    /// </summary>
    private static readonly DateTime 首日 = new(2026, 1, 30, 23, 0, 0);

    private DateTime _现在 = 首日;

    public void Dispose() => _目录.Dispose();

    private 本地测试场景 新局(bool 存档 = false)
    {
        // The delegate reads the field at the time of the call, so later assignments reach a scene
        // that already exists.
        var s = new 本地测试场景(new 本地选项(存档: 存档), 目录: _目录, 时钟: () => _现在);
        return s;
    }

    /// <summary>
    /// Counts days from 1: day 1 is 30 January and day 3 is 1 February. The default hour is noon,
    /// so moving to day 1 sets the clock back from its 23:00 start.
    /// </summary>
    private void 到第(int 天, int 时 = 12, int 分 = 0) => _现在 = 首日.Date.AddDays(天 - 1).AddHours(时).AddMinutes(分);

    /// <summary>
    /// Opens the page by name and then takes its component from the open pages, so the call to open
    /// has to come first.
    /// </summary>
    private static T 打开<T>(string 名) where T : UIBase
    {
        UIManager.instance!.OpenUI(名);
        return UIManager.instance.UI已打开字典[名].GetComponent<T>()!;
    }

    /// <summary>
    /// Reading this property opens the page again. Tests keep the result in a local while they
    /// press several buttons, and read it anew after moving the clock.
    /// </summary>
    private static 签到UIBaseNew 签到页 => 打开<签到UIBaseNew>(签到UI布局.界面名);

    private static string 签到钮(签到UIBaseNew ui) => ui.Dic可操控按钮["BTN_签到"].GameObject.Children[0].GetComponent<Text>()!.Value;

    /// <summary>
    /// Colour is how these pages mark a button as spent: white can be used, half grey is done for
    /// today.
    /// </summary>
    private static Color 钮色(UIBase ui, string 名) => ((Image)ui.Dic可操控按钮[名].TargetGraphic!).Color;

    /// <summary>
    /// Runs the click handler directly, so a greyed button still receives the press and the refusal
    /// has to come from the handler.
    /// </summary>
    private static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    private static string[] 档位(签到UIBaseNew ui) => ui.BTN累积奖励.Select(b => b.GameObject.Children[0].GetComponent<Text>()!.Value).ToArray();

    /// <summary>
    /// Turns list positions into day numbers starting at 1, so [1, 3] means the second day is
    /// unsigned.
    /// </summary>
    private static int[] 已签日() => 签到管理器.instance.签到List.Select((d, k) => (d, k)).Where(x => x.d!.是否签到).Select(x => x.k + 1).ToArray();

    // ---- sign-in -------------------------------------------------------------------------------------------

    [Fact]
    public void The_first_day_signs_once_pays_its_bundle_onto_the_panel_and_greys_the_button()
    {
        using var s = 新局();
        s.开宗立派();
        var ui = 签到页;
        Assert.Equal(("签到", new Color(1, 1, 1, 1)), (签到钮(ui), 钮色(ui, "BTN_签到")));
        var 宝 = 资源管理器.instance.元宝;

        按(ui, "BTN_签到");
        // The label stays "签到" because the first day has no missed day before it to make up.
        Assert.Equal(("签到", new Color(0.5f, 0.5f, 0.5f, 1), "1"), (签到钮(ui), 钮色(ui, "BTN_签到"), ui.T总共签到次数!.Value));
        // A signed day swaps its number for the signed mark; the next day still shows its number.
        Assert.Equal((true, false), (ui.T已签显示[0].GameObject.ActiveSelf, ui.T签到数字[0].GameObject.ActiveSelf));
        Assert.Equal(("2", false), (ui.T签到数字[1].Value, ui.T已签显示[1].GameObject.ActiveSelf));
        Assert.All(档位(ui), t => Assert.Equal("未满足", t));
        Assert.Equal(宝 + 5, 资源管理器.instance.元宝);
        Assert.Equal(["灵石+5"], 掉落管理器.instance!.面板文字);

        // A second press on the same day pays nothing, so the balance stays at +5.
        按(ui, "BTN_签到");
        Assert.Equal(宝 + 5, 资源管理器.instance.元宝);
    }

    [Fact]
    public void A_missed_day_is_made_up_after_today_is_signed_and_counts_towards_the_tiers()
    {
        using var s = 新局();
        s.开宗立派();
        按(签到页, "BTN_签到");
        到第(3);
        var ui = 签到页;
        Assert.Equal("签到", 签到钮(ui));
        按(ui, "BTN_签到");
        // Once today is signed, the same button turns to making up the missed second day.
        Assert.Equal("补签", 签到钮(ui));
        // Two signed days are enough for the first tier.
        Assert.Equal("可领取", 档位(ui)[0]);

        // Taken after today's payment, so the next +5 belongs to the make-up alone.
        var 宝 = 资源管理器.instance.元宝;
        按(ui, "BTN_签到");
        Assert.Equal([1, 2, 3], 已签日());
        Assert.Equal((1, 宝 + 5), (签到管理器.instance.补签次数, 资源管理器.instance.元宝));
        Assert.Equal(("签到", "3"), (签到钮(ui), ui.T总共签到次数!.Value));

        ui.BTN累积奖励[0].OnClick.Invoke();
        Assert.Equal(["已领取", "未满足", "未满足", "未满足", "未满足"], 档位(ui));
        // The make-up's 5 plus the tier's 10 give 15.
        Assert.Equal(宝 + 15, 资源管理器.instance.元宝);
        Assert.Equal([1020000], 装备管理器.拥有装备List.Select(e => e.Id));
        // One tier is already claimed and the next not yet reached; both presses are refused, each
        // with its own prompt, and pay nothing.
        ui.BTN累积奖励[0].OnClick.Invoke();
        ui.BTN累积奖励[1].OnClick.Invoke();
        Assert.Equal(["已领取本次通用奖励", "未达到领取满足次数"], s.提示.TakeLast(2));
        Assert.Equal(宝 + 15, 资源管理器.instance.元宝);
    }

    [Fact]
    public void Three_missed_days_are_made_up_in_order_after_the_fourth_is_signed()
    {
        using var s = 新局();
        s.开宗立派();
        到第(4);
        var ui = 签到页;
        按(ui, "BTN_签到");
        Assert.Equal([4], 已签日());
        // Make-ups fill the earliest missed day first: 1, then 2, then 3.
        foreach (var 期望 in new[] { new[] { 1, 4 }, [1, 2, 4], [1, 2, 3, 4] })
        {
            Assert.Equal("补签", 签到钮(ui));
            按(ui, "BTN_签到");
            Assert.Equal(期望, 已签日());
        }

        Assert.Equal("签到", 签到钮(ui));
        Assert.Equal(3, 签到管理器.instance.补签次数);
    }

    [Fact]
    public void Days_follow_the_calendar_across_month_ends_not_24_hour_spans()
    {
        using var s = 新局();
        s.开宗立派();
        // Just over an hour after the founding, yet already day 2.
        _现在 = new DateTime(2026, 1, 31, 0, 1, 0);
        按(签到页, "BTN_签到");
        // Less than 48 hours after the last sign-in, so counting whole 24-hour spans would give
        // one day where the calendar gives two.
        _现在 = new DateTime(2026, 2, 1, 23, 59, 0);
        按(签到页, "BTN_签到");
        Assert.Equal([2, 3], 已签日());
        // Index 29 is the thirtieth day: 30 January plus 29 days is 28 February.
        Assert.Equal(new DateTime(2026, 2, 28), 签到管理器.instance.签到List[29]!.签到时间.Date);
    }

    [Fact]
    public void After_the_thirtieth_day_a_new_calendar_starts_and_the_six_make_ups_stay_spent()
    {
        using var s = 新局();
        s.开宗立派();
        到第(8);
        var ui = 签到页;
        按(ui, "BTN_签到");
        // Seven days were missed but six make-ups are allowed, so day 7 stays unsigned and the
        // button stops offering one.
        for (var i = 0; i < 6; i++)
        {
            按(ui, "BTN_签到");
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 8], 已签日());
        Assert.Equal(("签到", 6), (签到钮(ui), 签到管理器.instance.补签次数));

        // Day 31 is past the calendar's last day, so opening the page builds a new one that starts
        // today with nothing signed.
        到第(31);
        ui = 签到页;
        Assert.Equal((_现在.Date, "0"), (签到管理器.instance.签到List[0]!.签到时间.Date, ui.T总共签到次数!.Value));
        Assert.Empty(已签日());
        Assert.All(档位(ui), t => Assert.Equal("未满足", t));

        // Third day of the new calendar, with two days missed. The button still offers no make-up
        // after signing, because the six used ones carry over.
        到第(33);
        ui = 签到页;
        按(ui, "BTN_签到");
        Assert.Equal(("签到", new Color(0.5f, 0.5f, 0.5f, 1)), (签到钮(ui), 钮色(ui, "BTN_签到")));
    }

    [Fact]
    public void With_no_calendar_built_yet_the_screen_builds_one_from_today()
    {
        using var s = 新局();
        // Clears the founding time, so the calendar has to take its start from the current day.
        资源管理器.instance.建号时间 = default;
        var ui = 签到页;
        Assert.Equal(_现在.Date, 签到管理器.instance.签到List[0]!.签到时间.Date);
        Assert.Equal("签到", 签到钮(ui));
        Assert.All(ui.T签到数字, t => Assert.True(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_restart_keeps_the_calendar_the_signed_days_the_tiers_and_the_make_ups_used()
    {
        using (var s = 新局(存档: true))
        {
            s.开宗立派();
            到第(3);
            var ui = 签到页;
            // placeholder
            按(ui, "BTN_签到");
            // The second press makes up day 1, leaving day 2 unsigned; that gap is what shows "补签"
            // after the restart.
            按(ui, "BTN_签到");
            ui.BTN累积奖励[0].OnClick.Invoke();
            s.Host.Step();
        }

        using (var s = 新局(存档: true))
        {
            // No section of the save was reported damaged, so the values below come from a save
            // that was read in full.
            Assert.Empty(本地存档.受损分区);
            var ui = 签到页;
            Assert.Equal([1, 3], 已签日());
            Assert.Equal(首日.Date, 签到管理器.instance.签到List[0]!.签到时间.Date);
            Assert.Equal(["已领取", "未满足", "未满足", "未满足", "未满足"], 档位(ui));
            Assert.Equal((1, "补签"), (签到管理器.instance.补签次数, 签到钮(ui)));
        }
    }

    // ---- worship -------------------------------------------------------------------------------------------

    private static 参拜UIBaseNew 参拜页 => 打开<参拜UIBaseNew>(参拜UI布局.界面名);

    [Fact]
    public void Three_days_in_a_row_reach_the_first_target_then_five_the_second()
    {
        long 银;
        int 宝;
        using (var s = 新局(存档: true))
        {
            var ui = 参拜页;
            Assert.Equal(("已参拜:0/3", new Color(1, 1, 1, 1)), (ui.T参拜次数!.Value, 钮色(ui, "BTN_参拜")));
            (银, 宝) = (资源管理器.instance.银两, 资源管理器.instance.元宝);
            for (var d = 1; d <= 3; d++)
            {
                到第(d);
                ui = 参拜页;
                按(ui, "BTN_参拜");
                // On the third day the reward prompt follows this one, which moves it to second
                // from the end.
                Assert.Equal("连续参拜3日才能获得参拜奖励", s.提示[d == 3 ? ^2 : ^1]);
            }

            // The three-day streak pays "参拜奖励1" on the drop panel.
            Assert.Equal("获得参拜奖励", s.提示[^1]);
            // The panel shows the whole streak's pay: 3 × 20 = 60 and 3 × 8888 = 26664.
            Assert.Equal(["灵石+60", "玄石+26664", "获得叫花鸡×6"], 掉落管理器.instance!.面板文字);
            Assert.Equal(("已参拜:0/5", new Color(0.5f, 0.5f, 0.5f, 1)), (ui.T参拜次数!.Value, 钮色(ui, "BTN_参拜")));
            // The count starts over towards five: day 4 shows 1, day 7 shows 4, and day 8
            // completes the streak and shows 0 again.
            for (var d = 4; d <= 8; d++)
            {
                到第(d);
                ui = 参拜页;
                Assert.Equal(new Color(1, 1, 1, 1), 钮色(ui, "BTN_参拜"));
                按(ui, "BTN_参拜");
                Assert.Equal("参拜不能中断", s.提示[d == 8 ? ^2 : ^1]);
                Assert.Equal("已参拜:" + (d == 8 ? 0 : d - 3) + "/5", ui.T参拜次数!.Value);
            }

            Assert.Equal("获得参拜奖励", s.提示[^1]);
            // Daily pay covers eight days, and the 16 items are 6 from the first streak plus 10
            // from the second.
            Assert.Equal((银 + (8888 * 8), 宝 + (20 * 8), 16), (资源管理器.instance.银两, 资源管理器.instance.元宝, 本地道具库存.数量(1060002)));
            s.Host.Step();
        }

        // What the two streaks paid is there after a restart.
        using (var s = 新局(存档: true))
        {
            Assert.Equal((银 + (8888 * 8), 宝 + (20 * 8), 16), (资源管理器.instance.银两, 资源管理器.instance.元宝, 本地道具库存.数量(1060002)));
        }
    }

    [Fact]
    public void A_missed_day_found_on_opening_starts_the_streak_again()
    {
        using var s = 新局();
        到第(1);
        按(参拜页, "BTN_参拜");
        到第(2);
        按(参拜页, "BTN_参拜");
        // Day 3 is skipped. Opening the page is enough to reset the count, with no press needed.
        到第(4);
        Assert.Equal("已参拜:0/3", 参拜页.T参拜次数!.Value);
    }

    /// <summary>
    /// Three cases after a worship at 23:59: half an hour earlier on the same date is refused, two
    /// minutes later on the next date is accepted, and a clock set back a whole day is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    public void Worship_goes_by_calendar_date_late_at_night_and_early_in_the_morning(int 加天, int 期望次数加, bool 接受)
    {
        using var s = 新局();
        到第(5, 23, 59);
        按(参拜页, "BTN_参拜");
        // Taken after the first worship, so a refused second one can be shown to change neither
        // the count nor the time.
        var 前 = (参拜管理器.instance.参拜次数, 参拜管理器.instance.上次参拜时间);
        _现在 = 加天 == 0 ? _现在.AddMinutes(-30) : 到期(加天, 期望次数加);
        按(参拜页, "BTN_参拜");
        if (接受)
        {
            Assert.Equal(前.参拜次数 + 1, 参拜管理器.instance.参拜次数);
        }
        else
        {
            Assert.Equal("您今日已经参拜过来,请明天再来", s.提示[^1]);
            Assert.Equal(前, (参拜管理器.instance.参拜次数, 参拜管理器.instance.上次参拜时间));
        }
    }

    /// <summary>00:01 the next day, or (with no step forward) a clock set back a day before the last worship.</summary>
    private DateTime 到期(int 加天, int 前进) => 前进 == 1 ? _现在.Date.AddDays(加天).AddMinutes(1) : _现在.AddDays(-加天);

    [Fact]
    public void A_restart_keeps_the_streak()
    {
        using (var s = 新局(存档: true))
        {
            s.开宗立派();
            按(参拜页, "BTN_参拜");
            到第(2);
            按(参拜页, "BTN_参拜");
            s.Host.Step();
        }

        using (var s = 新局(存档: true))
        {
            var ui = 参拜页;
            // The clock still stands on day 2, so the loaded streak reads 2 and the button is grey
            // for today.
            Assert.Equal(("已参拜:2/3", new Color(0.5f, 0.5f, 0.5f, 1)), (ui.T参拜次数!.Value, 钮色(ui, "BTN_参拜")));
        }
    }
}
