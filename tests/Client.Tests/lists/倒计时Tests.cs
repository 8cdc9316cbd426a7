/*
 * Tests the countdown label by stepping a scripted host frame by frame, 60 frames to the second.
 * Each timed test starts a timer through 开始, advances or pauses the host, then checks the text
 * shown and the ids collected in _到时 by the callback.
 */
using Client.Framework;
using Client.Framework.Kit;
using Engine;

namespace Client.Tests.Lists;

// They share the client's process-wide state (the registry, the bus, the transport), so they run one at a time.
[并行安全]
public class 倒计时Tests : IDisposable
{
    private const int 每秒 = 60;
    private readonly 列表测试场景 _s = new();
    private readonly List<string> _到时 = [];
    private QelTimer _timer = null!;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Steps one frame after attaching the timer, so the text is already showing when a test begins
    /// to count.
    /// </summary>
    private void 开始(int 秒)
    {
        var label = 界面搭建.文本("倒计时", _s.层(UI层级.默认), string.Empty);
        _timer = new QelTimer { leftMinute = 秒, ID = "活动", callBack = _到时.Add };
        label.GameObject.AddComponent(_timer);
        _s.Host.Step();
    }

    private string 文本 => _timer.timeText!.Value;

    [Theory]
    [InlineData(65, "1分5秒")]
    [InlineData(3599, "59分59秒")]
    [InlineData(3600, "1时0分0秒")]
    [InlineData(3725, "1时2分5秒")]
    [InlineData(0, "0分0秒")]
    public void The_label_reads_hours_only_from_an_hour_up(int 秒, string 期望) => Assert.Equal(期望, QelTimer.剩余文本(秒));

    [Fact]
    public void A_countdown_of_65_shows_at_once_ticks_each_second_and_calls_back_66_seconds_after_it_started()
    {
        开始(65);
        Assert.Equal("1分5秒", 文本);
        _s.Host.Step(每秒);
        Assert.Equal("1分4秒", 文本);

        // The frames so far come to 1 + 60 + 3898 = 3959, one short of 66 seconds (3960); the next
        // two cross that mark. Zero therefore stays up for a full second before the callback.
        _s.Host.Step(65 * 每秒 - 2);
        Assert.Equal("0分0秒", 文本);
        Assert.Empty(_到时);
        _s.Host.Step(2);
        Assert.Equal(["活动"], _到时);
        _s.Host.Step(5 * 每秒);
        Assert.Single(_到时);
    }

    [Fact]
    public void A_countdown_that_runs_out_while_paused_fires_on_resume()
    {
        开始(10);
        _s.Host.Pause();
        // The 30 seconds away exceed the 10 left, so the callback comes from the resume itself,
        // before another frame runs.
        _s.Host.Resume(30);
        Assert.Equal(["活动"], _到时);
        _s.Host.Step(20 * 每秒);
        Assert.Single(_到时);
    }

    /// <summary>
    /// 20 less 5 leaves 15, and one second later 14 shows. 10 less 9 leaves 1, which is raised to
    /// 2, so 1 shows after the tick.
    /// </summary>
    [Theory]
    [InlineData(20, 5, "0分14秒")]
    [InlineData(10, 9, "0分1秒")]
    public void Time_spent_paused_is_taken_off_and_a_last_moment_becomes_two_seconds(int 秒, int 离开, string 下一个)
    {
        开始(秒);
        _s.Host.Pause();
        _s.Host.Resume(离开);
        _s.Host.Step(每秒);
        Assert.Equal(下一个, 文本);
        Assert.Empty(_到时);
    }

    [Fact]
    public void SetTime_stops_the_running_count_and_starts_the_new_one_next_frame()
    {
        开始(100);
        _timer.SetTime(5, true, "新");
        _s.Host.Step();
        Assert.Equal("0分5秒", 文本);
        // Five seconds plus the final second at zero, and one spare frame. The callback carries
        // the new id.
        _s.Host.Step(6 * 每秒 + 1);
        Assert.Equal(["新"], _到时);
    }
}
