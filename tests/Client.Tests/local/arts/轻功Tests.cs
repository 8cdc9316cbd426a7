/*
 * Tests lightness training against two clocks: a fake device clock that decides end times, and
 * host frames that let the on-screen timers run. 开局 builds the scene, fixes the three offered jobs
 * and opens the training page; a test then posts the row event or presses a batch button, moves
 * time with 到, and compares row captions with the proficiency total in the shared model. A job
 * goes from idle to running to finished to collected, and only collecting pays. The restart test
 * builds a second scene over the same directory to check what was saved.
 */
using Client.Framework;
using Client.Local.Arts;
using Client.Local.Home;
using Engine;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Arts;

/// <summary>Lightness training on the fake clocks: the device clock for end times, frames for the timers.</summary>
[并行安全]
public sealed class 轻功Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    private static readonly DateTime T = new(2026, 5, 1, 9, 0, 0);
    /// <summary>
    /// The scene receives a lambda that reads this field, so assigning it moves the device clock at
    /// once, without any frame running.
    /// </summary>
    private DateTime _现在 = T;
    /// <summary>
    /// Null until 开局 runs, as the scene's options differ between tests.
    /// </summary>
    private 修炼场景? _s;

    public void Dispose()
    {
        _s?.Dispose();
        _目录.Dispose();
    }

    private static qing轻功Model M => qing轻功Model.instance;

    /// <summary>A game whose offered jobs are 1001, 1002 and 1000, in that order.</summary>
    private 轻功UIBase 开局(bool 存档 = false)
    {
        _s = new 修炼场景(new 本地选项(存档: 存档), 目录: _目录, 时钟: () => _现在);
        // Replaces the offered list before the page opens. Order follows the id array, so row 0 is
        // 1001, row 1 is 1002 and row 2 is 1000 in all later checks.
        M.当前轻功修炼List = [.. new[] { 1001, 1002, 1000 }.Select(id => M.all所有轻功修炼List.Single(d => d.id修炼 == id))];
        var ui = _s.打开<轻功UIBase>(轻功UI布局.界面名);
        按(ui, "BTN_前往修炼");
        return ui;
    }

    private static List<string> 状态列() => GameMainData.instance!.通过ID获取数据("轻功修炼列表")!.Select(r => r.字段![3]!).ToList();

    /// <summary>
    /// Seconds count from T, not from the previous call. The clock is set before the host advances,
    /// so the timers that fire during the advance read the new time.
    /// </summary>
    private void 到(int 秒)
    {
        _现在 = T.AddSeconds(秒);
        _s!.S.Host.Advance(1.1f);
    }

    [Fact]
    public void A_started_job_counts_down_from_its_duration_and_finishes_at_its_end_time()
    {
        var ui = 开局();
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1001);

        Assert.Equal(T.AddSeconds(15), 时间管理脚本.时间戳换算成时间(M.根据索引返回data(0)!.结束修炼时间戳));
        Assert.Equal("00:00:15", 状态列()[0]);
        到(5);
        Assert.Equal("00:00:10", 状态列()[0]);
        到(14);
        Assert.Equal("00:00:01", 状态列()[0]);
        到(15);
        Assert.Equal(["修炼完成", "开始修炼", "开始修炼"], 状态列());
        // Finishing adds nothing to the total; the reward waits for the collect press.
        Assert.Equal("当前拥有熟炼度:0", 字(ui, "TEXT_轻功obj熟炼度"));

        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1001);
        // The second post hits a row already collected and must not pay again: the total stays at
        // 20, not 40.
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1001);
        Assert.Equal(("已领取", 20), (状态列()[0], M.熟炼度));
        Assert.Equal("当前拥有熟炼度:20", 字(ui, "TEXT_首页熟炼度"));
    }

    [Fact]
    public void A_running_job_shows_its_time_as_a_state_and_a_finished_one_as_an_action()
    {
        var ui = 开局();
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1001);
        _s!.S.Host.Step();
        // The visible timed buttons, each with its caption, its background sprite and whether its
        // hourglass shows.
        var 钮 = ui.GameObject.GetComponentsInChildren<Engine.UI.Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<计时态>() is not null)
            .Select(b => (字: b.GameObject.Find("name3")!.GetComponent<Engine.UI.Text>()!.Value, 图: ((Engine.UI.Image)b.TargetGraphic!).Sprite, 漏: b.GameObject.Find("计时图标")!.ActiveSelf))
            .ToList();

        Assert.Contains(钮, b => b.字 == "00:00:15" && b.漏 && b.图 == Client.Framework.Kit.界面图集.按钮(Client.Framework.Kit.按钮样式.浅));
        Assert.Contains(钮, b => b.字 == "开始修炼" && !b.漏 && b.图 == Client.Framework.Kit.界面图集.按钮(Client.Framework.Kit.按钮样式.主));
    }

    /// <summary>
    /// Two or three groups pass as long as each has two digits, so "0:00:29" fails on its first
    /// group.
    /// </summary>
    [Theory]
    [InlineData("00:00:29", true)]
    [InlineData("12:05", true)]
    [InlineData("开始修炼", false)]
    [InlineData("修炼完成", false)]
    [InlineData("0:00:29", false)]
    [InlineData("", false)]
    public void A_caption_reads_as_a_clock_only_in_two_digit_groups(string 字, bool 是)
    {
        Assert.Equal(是, 计时态.是时刻(字));
    }

    [Fact]
    public void Collect_all_waits_for_every_job_then_adds_their_sum()
    {
        var ui = 开局();
        按(ui, "BTN_一键派遣");
        到(10);
        Assert.Equal(["00:00:05", "修炼完成", "修炼完成"], 状态列());

        // Job 1001 still has 5 seconds to run, and that one job holds back the two finished ones,
        // so nothing is paid.
        按(ui, "BTN_全部领取");
        Assert.Equal(0, M.熟炼度);

        到(15);
        按(ui, "BTN_全部领取");
        Assert.Equal(20 + 45 + 5, M.熟炼度);
        Assert.Equal(["已领取", "已领取", "已领取"], 状态列());
    }

    [Fact]
    public void Full_order_before_any_start_raises_every_quality_to_5_and_greys_its_button()
    {
        var ui = 开局();
        // Job 1000 is already running when the order is given, so it keeps quality 1 and output 5
        // while the two idle jobs rise to 5.
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1000);
        按(ui, "BTN_一建满令");

        Assert.Equal([(1001, 5, 50), (1002, 5, 75), (1000, 1, 5)], M.当前轻功修炼List.Select(d => (d.id修炼, d.修炼品质, d.最终产出数量)));
        Assert.True(ui.是否已满令);
        Assert.Same(Client.Framework.Kit.界面图集.按钮(Client.Framework.Kit.按钮样式.禁用), ((Engine.UI.Image)ui.Dic可操控按钮["BTN_一建满令"].TargetGraphic!).Sprite);
    }

    [Fact]
    public void Dispatch_all_advances_each_job_one_step_whatever_its_state()
    {
        var ui = 开局();
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1002);
        NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", 1000);
        到(6);
        Assert.Equal(["开始修炼", "00:00:04", "修炼完成"], 状态列());

        // One press moves each job by its own state: idle 1001 starts with its full 15 seconds,
        // 1002 keeps its remaining 4, and finished 1000 is collected for 5.
        按(ui, "BTN_一键派遣");
        Assert.Equal(["00:00:15", "00:00:04", "已领取"], 状态列());
        Assert.Equal(5, M.熟炼度);

        // Without a tick in between, a running job past its end finishes; one before its end keeps running.
        _现在 = T.AddSeconds(10);
        按(ui, "BTN_一键派遣");
        // Job 1002 began at T and lasts 10 seconds, so it is due now; the press only marks it
        // finished, without paying. Job 1001 began at second 6 and runs until second 21.
        Assert.Equal(修炼轻功状态.修炼完成, M.根据索引返回data(1)!.状态);
        Assert.Equal(修炼轻功状态.正在修炼, M.根据索引返回data(0)!.状态);
        Assert.Equal(5, M.熟炼度);
    }

    [Fact]
    public void A_running_job_runs_on_across_a_restart()
    {
        var ui = 开局(存档: true);
        按(ui, "BTN_一键派遣");
        到(3);
        _s!.Dispose();

        // The scene's end puts the device clock back; the new run reads the fake one again.
        _现在 = T.AddSeconds(12);
        // The same directory is passed again, so this scene loads what the first one saved. 开局 is
        // not called, since it would overwrite the restored job list.
        _s = new 修炼场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在);
        Assert.Equal([1001, 1002, 1000], M.当前轻功修炼List.Select(d => d.id修炼));
        ui = _s.打开<轻功UIBase>(轻功UI布局.界面名);
        按(ui, "BTN_前往修炼");
        // 15 - 12 = 3: the time the game was closed counts, because the end time is what is kept.
        // The other two are checked after a timer tick.
        Assert.Equal("00:00:03", 状态列()[0]);
        _s.S.Host.Advance(1.1f);
        Assert.Equal(["00:00:03", "修炼完成", "修炼完成"], 状态列());
    }
}
