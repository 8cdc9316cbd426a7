namespace StandIn.Game;

/// <summary>
/// The stand-in's one calendar on the game clock (<see cref="StandInOptions.GameClock"/>): whole days since
/// 0001-01-01, weeks that start on Monday, months as year × 100 + month. Day rules (daily limits, the sign-in
/// calendar, the day's tasks) count on it rather than dividing clock seconds themselves.
/// </summary>
internal static class 游戏日历
{
    internal static long 日(DateTime 时间) => 时间.Date.Ticks / TimeSpan.TicksPerDay;

    /// <summary>The day of clock seconds (seconds since 0001-01-01).</summary>
    internal static long 日(long 秒) => 秒 / 86400;

    /// <summary>The Monday-based week a day falls in (0001-01-01 was a Monday).</summary>
    internal static long 周(long 日) => 日 / 7;

    internal static long 月(DateTime 时间) => 时间.Year * 100L + 时间.Month;

    /// <summary>The first second of a day.</summary>
    internal static long 日始秒(long 日) => 日 * 86400;
}
