namespace Client.Framework;

/// <summary>
/// Date and countdown helpers on the device's own clock (no server offset). Every operation is static;
/// <see cref="instance"/> only exists so scene code can hold the component.
/// </summary>
public sealed class 时间管理脚本
{
    public static 时间管理脚本? instance
    {
        get => 场景单例.取<时间管理脚本>();
        set => 场景单例.设(value);
    }

    private static readonly DateTime 纪元 = new(1970, 1, 1, 0, 0, 0);
    private static readonly Lazy<TimeZoneInfo> 中国时区 = new(() => 查找中国时区(["Asia/Shanghai", "China Standard Time"]));

    public 时间管理脚本()
    {
        instance = this;
    }

    private static DateTime 现在 => 设备时钟.现在;

    /// <summary>Seconds from 1970-01-01 00:00 to dt, civil time on both sides, rounded half to even.</summary>
    public static long 获取时间戳(DateTime dt)
    {
        var ticks = dt.Ticks - 纪元.Ticks;
        var 秒 = Math.DivRem(ticks, TimeSpan.TicksPerSecond, out var 余);
        if (余 < 0)
        {
            秒--;
            余 += TimeSpan.TicksPerSecond;
        }

        const long 半秒 = TimeSpan.TicksPerSecond / 2;
        if (余 > 半秒 || (余 == 半秒 && (秒 & 1) != 0))
        {
            秒++;
        }

        return 秒;
    }

    public static DateTime 时间戳换算成时间(long utc) => DateTime.SpecifyKind(纪元.AddSeconds(utc), DateTimeKind.Local);

    /// <summary>The epoch read as device-local time, moved to China Standard Time (UTC+8), plus longs seconds.</summary>
    public static DateTime 时间戳换算成时间2(long longs)
    {
        DateTime 纪元北京时间;
        try
        {
            纪元北京时间 = TimeZoneInfo.ConvertTime(纪元, 设备时钟.本地时区, 中国时区.Value);
        }
        catch (ArgumentException)
        {
            // A zone whose rules reject that moment: fall back to the plain offsets.
            纪元北京时间 = 纪元 - 设备时钟.本地时区.BaseUtcOffset + TimeSpan.FromHours(8);
        }

        return 纪元北京时间.AddSeconds(longs);
    }

    public static bool 判断是否过当天(long Long) => false;

    public static bool 判断是否过当天_(DateTime dt) => false;

    public static string UpdateTime(int inputTime)
    {
        var 分 = inputTime / 60;
        var 秒 = inputTime % 60;
        return (inputTime < 600 ? "0" : "") + 分 + ":" + (秒 <= 9 ? "0" : "") + 秒;
    }

    public static string ToTimeFormat(float time)
    {
        var t = (int)time;
        return string.Format("{0:D2}:{1:D2}:{2:D2}", t / 3600, t % 3600 / 60, t % 3600 % 60);
    }

    public static string Get2Str(int time) => time <= 9 ? "0" + time : time.ToString();

    /// <summary>A live countdown as hours, then two-digit minutes and seconds (3,725 reads 1:02:05), so the
    /// digits do not jump about as it runs; a span already past reads 0:00:00.</summary>
    public static string 倒计时时分秒(long 秒)
    {
        秒 = Math.Max(0, 秒);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{秒 / 3600}:{秒 % 3600 / 60:D2}:{秒 % 60:D2}");
    }

    /// <summary>Whole days, then the hours, minutes and seconds left of a span of <paramref name="秒"/> seconds.</summary>
    public static (int 天, int 时, int 分, int 秒) 拆分天时分秒(long 秒)
    {
        var 余 = 秒 % 86400;
        return ((int)(秒 / 86400), (int)(余 / 3600), (int)(余 % 3600 / 60), (int)(余 % 60));
    }

    /// <summary>A span as the events' countdowns write it, numbers not zero-filled: "1天1小时1分钟1秒".</summary>
    public static string 天时分秒(long 秒)
    {
        var (天, 时, 分, s) = 拆分天时分秒(秒);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{天}天{时}小时{分}分钟{s}秒");
    }

    public static string get倒计时(DateTime stoptime)
    {
        var now = 现在;
        return stoptime < now ? "0:0:0" : 倒计时文本(stoptime - now);
    }

    public static string getNowToDay_Hours(int Hours)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Hours, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Hours, 23);
        var now = 现在;
        return 倒计时文本(now.Date.AddHours(Hours) - now);
    }

    /// <summary>Countdown to 13:00 of the next calendar day (the name is older than the reset hour).</summary>
    public static string getNowToNextDay6AM()
    {
        var now = 现在;
        return 倒计时文本(now.Date.AddDays(1).AddHours(13) - now);
    }

    /// <summary>0 before today's start hour, 1 from it until today's end hour, 2 from then on.</summary>
    public static int 是否开始当天倒计时(int 活动开始_hours, int 活动结束_hours)
    {
        var now = 现在;
        if (now < now.Date.AddHours(活动开始_hours))
        {
            return 0;
        }

        return now < now.Date.AddHours(活动结束_hours) ? 1 : 2;
    }

    /// <summary>Calendar days from dateStart's date to dateEnd's date; times of day are dropped.</summary>
    public static int DateDiff(DateTime dateStart, DateTime dateEnd) => (int)(dateEnd.Date - dateStart.Date).TotalDays;

    /// <summary>Whole days of (end − start), truncated toward zero.</summary>
    public static int GetNumberDays(DateTime start, DateTime end) => (end - start).Days;

    /// <summary>How often the weekday AWeek falls in the span from AStart to AEnd.</summary>
    public static int TotalWeeks(DateTime AStart, DateTime AEnd, DayOfWeek AWeek)
    {
        var d = (AEnd - AStart).TotalDays;
        var w = (int)d / 7;
        if (d < 0)
        {
            return w;
        }

        var 零头 = d % 7;
        for (var c = 0; c <= 零头; c++)
        {
            if (AStart.AddDays(c).DayOfWeek == AWeek)
            {
                return w + 1;
            }
        }

        return w;
    }

    /// <summary>The activity days in the span; a Wednesday in the list counts twice.</summary>
    public static int TotalActivityDay(DateTime AStart, DateTime AEnd, IReadOnlyList<DayOfWeek> 活动日)
    {
        var 合计 = 0;
        foreach (var 日 in 活动日)
        {
            var n = TotalWeeks(AStart, AEnd, 日);
            合计 += 日 == DayOfWeek.Wednesday ? n * 2 : n;
        }

        return 合计;
    }

    /// <summary>Whole periods of the given length in the span; 0 when the length is 0.</summary>
    public static int TotalNumSecond(DateTime AStart, DateTime AEnd, int seconds)
    {
        if (seconds == 0)
        {
            return 0;
        }

        return (int)(AEnd - AStart).TotalSeconds / seconds;
    }

    /// <summary>Hours (not wrapped at 24), minutes and seconds of the span, each at least two digits.</summary>
    private static string 倒计时文本(TimeSpan 时长)
    {
        var s = 时长.TotalSeconds;
        var m = s / 60;
        return Get2Str((int)(m / 60)) + ":" + Get2Str((int)(m % 60)) + ":" + Get2Str((int)(s % 60));
    }

    // Looked up by IANA name first; a system with no zone data still gets a fixed UTC+8 rather than an error.
    internal static TimeZoneInfo 查找中国时区(IEnumerable<string> 时区名)
    {
        foreach (var id in 时区名)
        {
            try
            {
                return TimeZoneInfo.FindSystemTimeZoneById(id);
            }
            catch (Exception ex) when (ex is TimeZoneNotFoundException or InvalidTimeZoneException)
            {
                // try the next name
            }
        }

        Log.Warning("找不到 Asia/Shanghai 时区, 使用固定 UTC+8");
        return 固定东八区;
    }

    internal static readonly TimeZoneInfo 固定东八区 =
        TimeZoneInfo.CreateCustomTimeZone("China Standard Time", TimeSpan.FromHours(8), "China Standard Time", "China Standard Time");
}
