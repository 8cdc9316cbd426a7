/*
 * Drives a log limiter with a hand-moved clock and checks that, per key and window, a short burst
 * passes while the rest is replaced by one counted summary line.
 */
using Engine;

namespace StandIn.Tests;

public class LogRateLimiterTests
{
    [Fact]
    public void A_repeated_line_is_written_a_few_times_per_window_then_counted()
    {
        var clock = new TestClock();
        var limiter = new LogRateLimiter(clock, TimeSpan.FromSeconds(10), burst: 2);
        using var log = new LogCapture();

        // 314 lines less the burst of 2 leave the 312 that the summary reports.
        for (var i = 0; i < 314; i++)
        {
            limiter.Write(LogLevel.Warning, "refused", $"refused {i}");
        }

        limiter.Write(LogLevel.Warning, "other", "other 0"); // another key has its own share
        clock.Advance(TimeSpan.FromSeconds(10));
        limiter.Write(LogLevel.Warning, "refused", "refused again");
        limiter.Flush();

        Assert.Equal(
            ["refused 0", "refused 1", "other 0", "… 312 more \"refused\" in the last 10 s", "refused again"],
            log.Lines.Select(l => l.Message));
    }
}
