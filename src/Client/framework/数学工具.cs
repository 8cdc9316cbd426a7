namespace QZNK;

/// <summary>
/// The server-adjusted clock (and, later, the shared seeded generator). Clock seconds are the device's local
/// date-time ticks / 10,000,000 plus the offset the resource reply teaches us.
/// </summary>
public static class 数学工具
{
    /// <summary>Server clock minus device clock, in seconds.</summary>
    public static long 服务器本地时间差值;

    /// <summary>The device clock; tests replace it to cross midnight without waiting.</summary>
    internal static Func<DateTime> 设备时钟 = () => DateTime.Now;

    public static long 获取系统时间戳() => 设备时钟().Ticks / 10_000_000 + 服务器本地时间差值;

    public static DateTime 获取当前DateTime() => new(获取系统时间戳() * 10_000_000);
}
