using Rules.Fight;

namespace QZNK;

/// <summary>
/// The shared seeded generator (fights, faces, random rewards) and the server-adjusted clock.
/// Main thread only: nothing may draw from <see cref="random"/> between a fight's reseed and the end of its replay.
/// </summary>
public static class 数学工具
{
    /// <summary>Largest server-minus-device offset taken as it is, in seconds (about 100 years).</summary>
    public const long 最大时间差值 = 100L * 366 * 24 * 3600;

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public long _服务器本地时间差值;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static long _服务器本地时间差值 { get => 存._服务器本地时间差值; set => 存._服务器本地时间差值 = value; }

    /// <summary>
    /// Server clock minus device clock, in seconds; set from the resource reply at login. An absurd value (a broken
    /// reply, a device clock far off) is clamped to ±<see cref="最大时间差值"/>, so the clock never throws.
    /// </summary>
    public static long 服务器本地时间差值
    {
        get => _服务器本地时间差值;
        set => _服务器本地时间差值 = Math.Clamp(value, -最大时间差值, 最大时间差值);
    }

    /// <summary>The shared generator; replaced by <see cref="初始化随机数"/>.</summary>
    public static 减法随机数 random { get => _random.Value ?? HostLocal<无种子存储>.Value.生成器; set => _random.Value = value; }

    // Seeded by a test for its own host (or, before any host, for the process); it outlives a fresh client state.
    private static readonly HostSetting<减法随机数?> _random = new(null);

    // Unseeded, each host draws from its own: the generator is not made for two threads at once.
    private sealed class 无种子存储
    {
        public readonly 减法随机数 生成器 = 减法随机数.无种子();
    }

    public static int 从100内随机一个出来() => random.下一个(0, 100);

    public static int 从10内随机一个出来() => random.下一个(0, 10);

    public static int 通用随机数(int min, int max) => random.下一个(min, max);

    public static double 随机一个小数() => random.小数();

    /// <summary>Starts a fresh generator from the battle seed, so a replay no longer depends on earlier draws.</summary>
    public static void 初始化随机数(int 种子)
    {
        random = new 减法随机数(种子);
        Log.Debug("种子 --------------------------------  " + 种子);
    }

    /// <summary>The id of one row drawn by weight from the shared generator, or -1 when no row has weight.</summary>
    public static int 根据权重抽一个(IReadOnlyList<随机data> 抽卡列表)
    {
        var 总权重 = 0;
        foreach (var 行 in 抽卡列表)
        {
            总权重 += 行.权重;
        }

        if (总权重 < 0)
        {
            // Only a broken pool (a negative weight) gets here; the draw form would throw mid-frame.
            Log.Error("根据权重抽一个: 总权重为负 " + 总权重);
            return -1;
        }

        // A total of 0 still draws once, as the server does, so later draws stay in step.
        var a = random.下一个(0, 总权重);
        var 累计 = 0;
        foreach (var 行 in 抽卡列表)
        {
            累计 += 行.权重;
            if (a < 累计)
            {
                return 行.id;
            }
        }

        return -1;
    }

    /// <summary>
    /// A new list holding the items in uniformly random order; the input is left as it was.
    /// It draws from its own unseeded generator (or the one given), never from <see cref="random"/>,
    /// so calling it cannot shift a fight's draws.
    /// </summary>
    public static List<T> 打乱list<T>(IReadOnlyList<T> ListT, 减法随机数? 生成器 = null)
    {
        生成器 ??= 减法随机数.无种子();
        var 结果 = new List<T>(ListT);
        // Fisher–Yates: position i takes any of 0..i, itself included, so every order is equally likely.
        for (var i = 结果.Count - 1; i > 0; i--)
        {
            var j = 生成器.下一个(i + 1);
            (结果[i], 结果[j]) = (结果[j], 结果[i]);
        }

        return 结果;
    }

    /// <summary>Server-adjusted seconds on the date-time tick scale (seconds since 0001-01-01, civil time).</summary>
    public static long 获取系统时间戳() => 设备时钟.现在.Ticks / TimeSpan.TicksPerSecond + 服务器本地时间差值;

    /// <summary>The server-adjusted time; a sum beyond the calendar is held at its first or last second.</summary>
    public static DateTime 获取当前DateTime() =>
        new(Math.Clamp(获取系统时间戳(), 0, DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond) * TimeSpan.TicksPerSecond);

    /// <summary>Weekday of the server-adjusted date: Sunday 0 … Saturday 6.</summary>
    public static int 获取当前周几() => (int)获取当前DateTime().DayOfWeek;

    /// <summary>The server-adjusted date as a whole day count (days since 0001-01-01): two moments are on the same
    /// day exactly when their counts are equal, whatever the month (a day of the month alone repeats every month).</summary>
    public static int 获取当前日序() => 日序(获取当前DateTime());

    /// <summary>The whole day count of a date.</summary>
    public static int 日序(DateTime 时间) => (int)(时间.Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>A moment of the game clock (whole seconds since 0001-01-01) as a date and time.</summary>
    public static DateTime 游戏时钟时间(long 秒) => new(Math.Clamp(秒, 0, DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond) * TimeSpan.TicksPerSecond);

    public static string 获取年_月_日()
    {
        var d = 获取当前DateTime();
        return d.Year + "_" + d.Month + "_" + d.Day;
    }

    public static string 获取年月日()
    {
        var d = 获取当前DateTime();
        return d.Year + "/" + d.Month + "/" + d.Day;
    }

    /// <summary>Bit 位数 of the byte, 1 being the lowest.</summary>
    public static int 获取二进制某位bit(byte 二进制, int 位数) => (二进制 >> (位数 - 1)) & 1;

    public static byte 设置二进制某位bit(byte 二进制, int 位数, bool flag)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(位数, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(位数, 8);
        var mask = (byte)(1 << (位数 - 1));
        return flag ? (byte)(二进制 | mask) : (byte)(二进制 & ~mask);
    }

    public static string 拼接对齐串(int 源数字) => 源数字 <= 9 ? "0" + 源数字 : 源数字.ToString();
}
