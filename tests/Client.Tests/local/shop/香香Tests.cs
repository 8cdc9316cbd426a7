/*
 * Spins the wheels of the incense page on a clock the tests advance by hand and checks the lit
 * segments, the prize notice, the redrawn amounts and the daily counts. 打开 brings up the page with
 * its first wheel, a press on BTN_转转盘 starts a spin, and Advance carries it to its end. Two
 * outside inputs are fixed: the target segment, by seeding 普通随机, and the date, by pointing 设备时钟 at
 * _现在. Dispose resets the random source so that no seed outlives its test.
 */
using Client.Framework;
using Client.Local.Home;
using Client.Local.Shop;
using Client.Tests.Local.Arts;
using Engine;
using Engine.UI;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Shop;

/// <summary>The incense wheels on the fake frame clock with a seeded ordinary random source.</summary>
[并行安全]
public sealed class 香香Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private readonly 修炼场景 _s = new();
    private DateTime _现在 = new(2026, 5, 1, 9, 0, 0);

    /// <summary>
    /// The lambda reads the field at each call, so a test moves the date by assigning _现在. Field
    /// initialisers run first, so the scene already exists when the clock is set.
    /// </summary>
    public 香香Tests() => 设备时钟.设置时钟(() => _现在);

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    private 香香UIBase 打开()
    {
        var ui = _s.打开<香香UIBase>(香香UI布局.界面名);
        按(ui, "BTN_积分转盘");
        return ui;
    }

    /// <summary>Seeds the ordinary source so that its next draw from 0–7 is <paramref name="目标"/>.</summary>
    private static void 下一段是(int 目标)
    {
        // Tries seeds until one draws the target. 目标 must lie in 0–7, as no other value ends the
        // loop.
        for (var 种子 = 1; ; 种子++)
        {
            普通随机.设置种子(种子);
            if (普通随机.范围(0, 8) == 目标)
            {
                // The trial draw used up the value, so the seed is set again. The spin must follow
                // directly, since any other draw in between would take the number.
                普通随机.设置种子(种子);
                return;
            }
        }
    }

    private string 通知 => UI提示C.instance!.获得UIOBJ!.GetChild(0).GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_spin_lasts_4_8_seconds_and_0_2_per_segment_to_its_target_then_shows_the_amount(int 目标)
    {
        var ui = 打开();
        // The amount is read before the spin because the wheel gets new amounts once it ends.
        var 数 = xiangxiangModel.instance.培养丹转盘List[目标];
        下一段是(目标);
        按(ui, "BTN_转转盘");
        // Target 0 takes 4.8 s and target 7 takes 4.8 + 1.4 = 6.2 s.
        var 时长 = 4.8f + 0.2f * 目标;

        // Laps of 0.4, 0.45, 0.9 and 1.6 s after the first 0.05: the fourth lights segment 7 until 3.2 s, then
        // segment 0, where a target of 0 stays and from where 7 takes seven more steps.
        _s.S.Host.Advance(3.1f);
        Assert.True(ui.段亮[7]);
        _s.S.Host.Advance(0.2f);
        Assert.True(ui.段亮[0]);

        // 3.3 s have passed, so this stops 0.05 s after the notice is due, one second before the
        // end: at 3.85 s for target 0 and 5.25 s for target 7. The next two advances land 0.05 s
        // before and after the end.
        _s.S.Host.Advance(时长 - 1.0f + 0.05f - 3.3f);
        Assert.Equal("获得培养丹╳" + 数, 通知);
        Assert.True(ui.段亮[目标]);
        Assert.True(ui.is开转);
        _s.S.Host.Advance(0.9f);
        Assert.True(ui.is开转);
        _s.S.Host.Advance(0.1f);
        Assert.False(ui.is开转);
        Assert.All(ui.段亮, Assert.False);
    }

    [Fact]
    public void Six_spins_a_wheel_then_the_seventh_is_silent_and_the_counts_start_again_the_next_day()
    {
        var ui = 打开();
        for (var i = 1; i <= 6; i++)
        {
            按(ui, "BTN_转转盘");
            // The target is left to chance here, and 6.5 s outlasts even the longest spin of 6.2
            // s.
            _s.S.Host.Advance(6.5f);
        }

        Assert.Equal("今日次数:6/6", 字(ui, "TEXT_转盘今日次数"));
        // Silent means that the seventh press adds no hint, so the count is taken just before it.
        var 提示数 = _s.提示.Count;
        按(ui, "BTN_转转盘");
        Assert.False(ui.is开转);
        Assert.Equal(提示数, _s.提示.Count);

        按(ui, "BTN_积分功力");
        // Each wheel counts for itself: the second is still at 0 after six spins of the first.
        Assert.Equal("今日次数:0/6", 字(ui, "TEXT_转盘今日次数"));

        // Moves from 9:00 to the next midnight, only 15 hours on, so the change of date resets the
        // count and not a full day passing.
        _现在 = _现在.AddDays(1).Date;
        按(ui, "BTN_返回");
        ui = 打开();
        Assert.Equal("今日次数:0/6", 字(ui, "TEXT_转盘今日次数"));
    }

    [Fact]
    public void The_tabs_are_blocked_mid_spin_and_only_the_spun_wheel_is_drawn_anew()
    {
        普通随机.设置种子(11);
        var ui = 打开();
        var m = xiangxiangModel.instance;
        // The wheel not spun is copied to compare its values; for the spun one the reference is
        // kept, as it must be replaced by a new list.
        var 功力前 = m.功力转盘List.ToList();
        var 培养前 = m.培养丹转盘List;
        按(ui, "BTN_转转盘");
        _s.S.Host.Advance(1);
        按(ui, "BTN_积分功力");
        Assert.Equal(0, ui.当前转盘);

        // Closing the panel mid-spin lets the spin end and redraw the wheel.
        按(ui, "BTN_关闭积分转盘");
        _s.S.Host.Advance(6.5f);
        Assert.False(ui.is开转);
        Assert.NotSame(培养前, m.培养丹转盘List);
        Assert.Equal(功力前, m.功力转盘List);
        Assert.Equal(m.培养丹转盘List.Select(n => "╳" + n), Enumerable.Range(0, 8).Select(ui.段字));
        Assert.All(m.培养丹转盘List.Concat(m.功力转盘List), n => Assert.InRange(n, 1, 8));

        按(ui, "BTN_积分转盘");
        按(ui, "BTN_积分功力");
        Assert.Equal(1, ui.当前转盘);
        Assert.Equal(m.功力转盘List.Select(n => "╳" + n), Enumerable.Range(0, 8).Select(ui.段字));
    }

    [Fact]
    public void Closing_the_page_mid_spin_finishes_the_spin()
    {
        var ui = 打开();
        按(ui, "BTN_转转盘");
        _s.S.Host.Advance(1);
        按(ui, "BTN_返回");

        // No time is advanced after closing, so the close itself must end the spin. It still
        // counts, which is why the next one reads 2/6.
        Assert.False(ui.is开转);
        ui = 打开();
        按(ui, "BTN_转转盘");
        Assert.True(ui.is开转);
        Assert.Equal("今日次数:2/6", 字(ui, "TEXT_转盘今日次数"));
    }

    [Fact]
    public void The_days_spin_counts_are_there_after_a_restart()
    {
        // Two runs of the game on one device, on one clock.
        _s.Dispose();
        try
        {
            // Both runs share the directory and the clock, so the second loads the first one's
            // count on the same day. A spin on another day would read 0/6.
            using (var a = new 修炼场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
            {
                var ui = a.打开<香香UIBase>(香香UI布局.界面名);
                按(ui, "BTN_积分转盘");
                按(ui, "BTN_积分功力");
                按(ui, "BTN_转转盘");
                a.S.Host.Advance(6.5f);
            }

            using (var b = new 修炼场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在))
            {
                var ui = b.打开<香香UIBase>(香香UI布局.界面名);
                按(ui, "BTN_积分转盘");
                按(ui, "BTN_积分功力");
                Assert.Equal("今日次数:1/6", 字(ui, "TEXT_转盘今日次数"));
            }
        }
        finally
        {
        }
    }
}
