namespace Client.Framework;

/// <summary>
/// The device's own clock and time zone. Everything that reads "now" goes through here so tests can fix the time.
/// </summary>
public static class 设备时钟
{
    // A seam the starter (or a test, for its own host) sets: it outlives a fresh client state on the same host.
    private static readonly HostSetting<Func<DateTime>> _读取 = new(() => DateTime.Now);
    private static readonly HostSetting<Func<TimeZoneInfo>> _时区 = new(() => TimeZoneInfo.Local);

    /// <summary>The device's local civil date-time.</summary>
    public static DateTime 现在 => _读取.Value();

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo 本地时区 => _时区.Value();

    /// <summary>Replaces the clock (tests); null restores the device clock.</summary>
    public static void 设置时钟(Func<DateTime>? 读取) => _读取.Value = 读取 ?? (() => DateTime.Now);

    /// <summary>Replaces the device zone (tests); null restores the system's zone.</summary>
    public static void 设置时区(TimeZoneInfo? 时区) => _时区.Value = 时区 is null ? () => TimeZoneInfo.Local : () => 时区;
}
