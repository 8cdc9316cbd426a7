/*
 * Checks countdown texts, day and week counts, time formatting, timestamps and the conversion to
 * UTC+8. Methods that read the current time run under a fixture that fixes the device clock, and
 * for one test the zone too, and restores both on disposal. The rest get their times as arguments.
 * The shared collection keeps other tests of the same static clock from running alongside.
 */
using Client.Framework;

namespace Client.Tests.Framework;

[Collection(客户端状态集合.名字)]
public class 时间管理脚本Tests
{
    private static DateTime 时刻(string s) => DateTime.ParseExact(s, "yyyy-MM-dd HH:mm:ss", null);

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    public void 两位数字(int n, string 期望) => Assert.Equal(期望, 时间管理脚本.Get2Str(n));

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s. Hours run on past 24 instead of turning into days, and a moment
    /// already past gives the unpadded "0:0:0", which differs from the text for exactly zero.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 10:00:00", 3725, "01:02:05")]
    [InlineData("2024-05-01 10:00:00", -1, "0:0:0")]
    [InlineData("2024-05-01 10:00:00", 0, "00:00:00")]
    [InlineData("2024-05-01 10:00:00", 30 * 3600, "30:00:00")]
    public void 倒计时(string 现在, int 秒后, string 期望)
    {
        var now = 时刻(现在);
        using var _ = new 时钟夹具(now);
        Assert.Equal(期望, 时间管理脚本.get倒计时(now.AddSeconds(秒后)));
    }

    /// <summary>
    /// The target is 13:00 on the next calendar day even when today's 13:00 is still ahead, so
    /// 12:59:59 gives 24:00:01. The rows also cross a year end, a leap day and a month end.
    /// </summary>
    [Theory]
    [InlineData("2023-12-31 20:00:00", "17:00:00")]
    [InlineData("2024-02-29 13:00:00", "24:00:00")]
    [InlineData("2024-01-31 12:59:59", "24:00:01")]
    public void 到次日十三点(string 现在, string 期望)
    {
        using var _ = new 时钟夹具(时刻(现在));
        Assert.Equal(期望, 时间管理脚本.getNowToNextDay6AM());
    }

    [Fact]
    public void 到今天某点()
    {
        using var _ = new 时钟夹具(时刻("2024-05-01 21:30:00"));
        // The argument is an hour of the current day, so 24 is rejected instead of being read as
        // midnight.
        Assert.Equal("00:30:00", 时间管理脚本.getNowToDay_Hours(22));
        Assert.Throws<ArgumentOutOfRangeException>(() => 时间管理脚本.getNowToDay_Hours(24));
    }

    /// <summary>
    /// The result is 0 before the window, 1 inside it and 2 after it; the opening hour belongs to
    /// the window and the closing hour does not.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 09:59:59", 0)]
    [InlineData("2024-05-01 10:00:00", 1)]
    [InlineData("2024-05-01 21:59:59", 1)]
    [InlineData("2024-05-01 22:00:00", 2)]
    public void 当天时段(string 现在, int 期望)
    {
        using var _ = new 时钟夹具(时刻(现在));
        Assert.Equal(期望, 时间管理脚本.是否开始当天倒计时(10, 22));
    }

    /// <summary>
    /// DateDiff compares dates only, so two minutes across midnight count as one day, with a sign.
    /// GetNumberDays counts full 24-hour spans and drops the remainder, so the same two minutes
    /// give 0 in either direction.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 23:59:00", "2024-05-02 00:01:00", 1, 0)]
    [InlineData("2024-05-02 00:01:00", "2024-05-01 23:59:00", -1, 0)]
    [InlineData("2024-05-01 12:00:00", "2024-05-03 11:59:59", 2, 1)]
    [InlineData("2024-02-28 08:00:00", "2024-03-01 08:00:00", 2, 2)]
    public void 天数差(string 起, string 止, int 日历天, int 整天)
    {
        Assert.Equal(日历天, 时间管理脚本.DateDiff(时刻(起), 时刻(止)));
        Assert.Equal(整天, 时间管理脚本.GetNumberDays(时刻(起), 时刻(止)));
    }

    // 2024-04-01 is a Monday.
    [Theory]
    [InlineData("2024-04-01 00:00:00", "2024-04-15 00:00:00", DayOfWeek.Monday, 3)]
    [InlineData("2024-04-01 00:00:00", "2024-04-15 00:00:00", DayOfWeek.Sunday, 2)]
    [InlineData("2024-04-01 00:00:00", "2024-04-03 12:00:00", DayOfWeek.Wednesday, 1)]
    [InlineData("2024-04-01 00:00:00", "2024-04-03 12:00:00", DayOfWeek.Thursday, 0)]
    [InlineData("2024-04-08 00:00:00", "2024-04-01 00:00:00", DayOfWeek.Monday, -1)]
    public void 周数(string 起, string 止, DayOfWeek 周几, int 期望) =>
        Assert.Equal(期望, 时间管理脚本.TotalWeeks(时刻(起), 时刻(止), 周几));

    [Fact]
    public void 活动日周三算两次()
    {
        var 起 = 时刻("2024-04-01 00:00:00");
        // Both ends count, so the range holds the Mondays 1 and 8 April and Wednesday 3 April;
        // with Wednesday counted twice that makes 4.
        Assert.Equal(4, 时间管理脚本.TotalActivityDay(起, 起.AddDays(7), [DayOfWeek.Monday, DayOfWeek.Wednesday]));
    }

    /// <summary>
    /// Only complete segments count: 3599 / 60 gives 59. A segment length of zero gives 0 instead
    /// of a division error.
    /// </summary>
    [Theory]
    [InlineData(3600, 60, 60)]
    [InlineData(3599, 60, 59)]
    [InlineData(3600, 0, 0)]
    public void 整段数(int 秒, int 段长, int 期望)
    {
        var 起 = 时刻("2024-04-01 00:00:00");
        Assert.Equal(期望, 时间管理脚本.TotalNumSecond(起, 起.AddSeconds(秒), 段长));
    }

    /// <summary>
    /// Fractions of a second are cut off, and the hour field widens beyond two digits: 360000 s is
    /// 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(0f, "00:00:00")]
    [InlineData(360000f, "100:00:00")]
    public void 时分秒格式(float t, string 期望) => Assert.Equal(期望, 时间管理脚本.ToTimeFormat(t));

    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    public void 分秒格式(int t, string 期望) => Assert.Equal(期望, 时间管理脚本.UpdateTime(t));

    [Fact]
    public void 时间戳往返()
    {
        Assert.Equal(86_400, 时间管理脚本.获取时间戳(时刻("1970-01-02 00:00:00")));
        Assert.Equal(时刻("1970-01-02 00:00:00"), 时间管理脚本.时间戳换算成时间(86_400));
    }

    /// <summary>
    /// A second has 10,000,000 ticks. Exact halves go to the even neighbour, also below zero, while
    /// a single tick off 1.5 s decides between 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(5_000_000, 0)] // 0.5 s rounds to even: 0
    [InlineData(15_000_000, 2)] // 1.5 s rounds to even: 2
    [InlineData(15_000_001, 2)]
    [InlineData(14_999_999, 1)]
    [InlineData(-5_000_000, 0)]
    [InlineData(-15_000_000, -2)]
    public void 时间戳半秒取偶(long 刻, long 期望) =>
        Assert.Equal(期望, 时间管理脚本.获取时间戳(new DateTime(1970, 1, 1).AddTicks(刻)));

    [Fact]
    public void 换算到东八区()
    {
        using (new 时钟夹具(DateTime.Now, TimeZoneInfo.Utc))
        {
            // With the device on UTC, 3600 s is 01:00 and gains eight hours.
            Assert.Equal(时刻("1970-01-01 09:00:00"), 时间管理脚本.时间戳换算成时间2(3600));
        }

        using (new 时钟夹具(DateTime.Now, 时间管理脚本.固定东八区))
        {
            // With the device already on UTC+8 no shift is added, so the result equals the plain
            // conversion.
            Assert.Equal(时间管理脚本.时间戳换算成时间(86_400), 时间管理脚本.时间戳换算成时间2(86_400));
        }
    }

    [Fact]
    public void 找不到时区时用固定东八区()
    {
        // No listed zone id can be found, so the lookup falls back to a fixed +8 offset instead of
        // throwing.
        var 时区 = 时间管理脚本.查找中国时区(["没有/这个时区"]);
        Assert.Equal(TimeSpan.FromHours(8), 时区.GetUtcOffset(new DateTime(2024, 7, 1)));
        Assert.Equal(TimeSpan.FromHours(8), 时间管理脚本.查找中国时区(["Asia/Shanghai"]).GetUtcOffset(new DateTime(2024, 7, 1)));
    }

    [Fact]
    public void 判断是否过当天总为否()
    {
        Assert.False(时间管理脚本.判断是否过当天(0));
        Assert.False(时间管理脚本.判断是否过当天_(DateTime.MaxValue));
    }
}
