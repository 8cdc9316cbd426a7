/*
 * Plays cold-bed training through its screen and checks gains, prices, refusals and the daily
 * limit. A refine settles only after a short wait, so 炼 queues a roll, presses the button and
 * moves the clock past that wait. The constructor routes rolls to _掷 and the time to _现在, which
 * lets a test script both midway. It relies on _s having been created first, because the managers
 * it sets up are reached through static instances.
 */
using Client.Framework;
using Client.Local.Arts;
using Client.Player;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Arts;

/// <summary>Cold-bed training through its screen, with scripted rolls on the fake frame clock.</summary>
[并行安全]
public sealed class 寒床炼功Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private readonly 修炼场景 _s = new();
    private readonly Queue<int> _掷 = new();
    private DateTime _现在 = new(2026, 5, 1, 9, 0, 0);

    public 寒床炼功Tests()
    {
        设备时钟.设置时钟(() => _现在);
        // The refine rolls come from the script; the teaser's roll is always "no triple".
        寒床炼功管理器.instance.随机 = (min, max) => max == 100 ? _掷.Dequeue() : min;
        资源管理器.instance.元宝 = 1000;
    }

    public void Dispose()
    {
        _s.Dispose();
        _目录.Dispose();
    }

    private 寒床炼功UIBaseNew 打开() => _s.打开<寒床炼功UIBaseNew>(寒床炼功UI布局.界面名);

    private void 炼(寒床炼功UIBaseNew ui, int 掷)
    {
        // The free refine takes a roll too. Dequeue throws on an empty queue, so a refine that a
        // test did not expect does not pass unnoticed.
        _掷.Enqueue(掷);
        按(ui, "BTN_炼功");
        _s.S.Host.Advance(0.75f);
    }

    [Fact]
    public void The_first_refine_is_free_and_gives_8_with_the_next_price_shown()
    {
        var ui = 打开();
        炼(ui, 10);

        // The day's count stays at 0/3, because a run counts only once it is collected.
        Assert.Equal(("8", "需灵石:50", "炼功次数:0/3"), (字(ui, "T本次炼功功力"), 字(ui, "T炼功花费"), 字(ui, "T当日炼功次数")));
        Assert.Equal(1, 寒床炼功管理器.instance.当前炼功次数);
        Assert.Equal("炼功成功", _s.提示[^1]);
        Assert.Equal(1000, 资源管理器.instance.元宝);
        Assert.True(显示(ui, "收功按钮"));
    }

    /// <summary>
    /// Each case starts from the 8 of the free refine. A roll of 95 multiplies by 1.5, so 8 becomes
    /// 12, 18 and 27; the other case goes 8 * 3 = 24, * 3 = 72, * 2 = 144.
    /// </summary>
    public static TheoryData<int[], int[]> 倍数() => new()
    {
        // 75 triples and marks it; the 40 after it triples again; a further 40 doubles.
        { [75, 40, 40], [24, 72, 144] },
        { [95, 95, 95], [12, 18, 27] },
    };

    [Theory]
    [MemberData(nameof(倍数))]
    public void Paid_refines_multiply_by_the_rolls_band_and_charge_50_80_120(int[] 掷, int[] 功力)
    {
        var ui = 打开();
        炼(ui, 0);
        var 见 = new List<int>();
        foreach (var r in 掷)
        {
            炼(ui, r);
            见.Add(寒床炼功管理器.instance.当前炼功功力);
        }

        Assert.Equal(功力, 见);
        Assert.Equal(1000 - 50 - 80 - 120, 资源管理器.instance.元宝);
        Assert.StartsWith("炼功成功,功力翻", _s.提示[^1]);

        // After the fourth refine only collecting remains, and the rule refuses a fifth.
        Assert.False(显示(ui, "BTN_炼功"));
        Assert.Equal(string.Empty, 字(ui, "T炼功花费"));
        // Calls the method directly, since the button is hidden and the rule itself must refuse.
        ui.炼功();
        _s.S.Host.Advance(1);
        Assert.Equal((4, 功力[^1]), (寒床炼功管理器.instance.当前炼功次数, 寒床炼功管理器.instance.当前炼功功力));

        按(ui, "BTN_收功");
        Assert.Equal(功力[^1], 资源管理器.instance.功力num);
        Assert.Equal("获得功力" + 功力[^1], _s.提示[^1]);
        Assert.Equal(("0", "炼功次数:1/3"), (字(ui, "T本次炼功功力"), 字(ui, "T当日炼功次数")));
    }

    [Fact]
    public void A_second_click_in_the_wait_does_nothing()
    {
        var ui = 打开();
        // One roll for two presses: a second refine would find the queue empty.
        _掷.Enqueue(0);
        按(ui, "BTN_炼功");
        _s.S.Host.Advance(0.3f);
        按(ui, "BTN_炼功");
        _s.S.Host.Advance(0.5f);

        Assert.Equal(1, 寒床炼功管理器.instance.当前炼功次数);
        Assert.Empty(_掷);
        Assert.False(ui.炼功ing);
    }

    [Fact]
    public void Hiding_the_screen_in_the_wait_drops_the_refine_and_charges_nothing()
    {
        var ui = 打开();
        炼(ui, 0);
        _掷.Enqueue(0);
        按(ui, "BTN_炼功");
        // Leaves before the wait ends, so the state stays as the free refine left it: 1 refine, 8
        // power, 1000 ingots.
        按(ui, "BTN_返回");
        _s.S.Host.Advance(1);

        Assert.Equal((1, 8, 1000), (寒床炼功管理器.instance.当前炼功次数, 寒床炼功管理器.instance.当前炼功功力, 资源管理器.instance.元宝));
        ui = 打开();
        Assert.False(ui.炼功ing);
    }

    [Fact]
    public void Too_few_ingots_refuse_a_paid_refine()
    {
        var ui = 打开();
        炼(ui, 0);
        // One short of the price of 50.
        资源管理器.instance.元宝 = 49;
        按(ui, "BTN_炼功");
        _s.S.Host.Advance(1);

        Assert.Equal("灵石不足", _s.提示[^1]);
        Assert.Equal((1, 8, 49), (寒床炼功管理器.instance.当前炼功次数, 寒床炼功管理器.instance.当前炼功功力, 资源管理器.instance.元宝));
    }

    [Fact]
    public void Three_runs_a_day_then_the_next_calendar_day_trains_again()
    {
        var ui = 打开();
        // Each run is one free refine of 8 and a collect, so three runs give 24 and cost nothing.
        for (var i = 0; i < 3; i++)
        {
            炼(ui, 0);
            按(ui, "BTN_收功1");
        }

        Assert.Equal((24, "炼功次数:3/3"), (资源管理器.instance.功力num, 字(ui, "T当日炼功次数")));
        按(ui, "BTN_炼功");
        Assert.Equal("今日炼功次数已经用完", _s.提示[^1]);

        // Only about 15 hours later but past midnight, so the calendar date decides and not a span
        // of 24 hours.
        _现在 = new DateTime(2026, 5, 2, 0, 0, 1);
        按(ui, "BTN_返回");
        ui = 打开();
        Assert.Equal("炼功次数:0/3", 字(ui, "T当日炼功次数"));
        炼(ui, 0);
        Assert.Equal(1, 寒床炼功管理器.instance.当前炼功次数);
    }
}
