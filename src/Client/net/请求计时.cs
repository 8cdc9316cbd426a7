using System.Collections.Concurrent;
using System.Diagnostics;

namespace Client.Net;

/// <summary>
/// An optional trace of the requests the game sends, for finding where entering the game spends its time: on
/// when the setting WUXIA_REQUEST_TRACE is given (any value but 0), or when the game's measuring run switches
/// it on. Each request notes its operation (and sub-operation), when it began, its exchange on the transport and
/// the caller's whole wait. Off, it costs one flag test a request.
/// </summary>
public static class 请求计时
{
    private static readonly ConcurrentQueue<(string 请求, long 开始, double 传输毫秒, double 等待毫秒, long 预发于)> 记录 = new();

    /// <summary>Whether requests are timed.</summary>
    public static bool 开 { get; set; } = Environment.GetEnvironmentVariable("WUXIA_REQUEST_TRACE") is { Length: > 0 } v && v != "0";

    /// <summary>Notes one request whose call began at <paramref name="开始"/> (a <see cref="Stopwatch"/> timestamp);
    /// <paramref name="预发于"/> is when its exchange began, for one sent ahead (<see cref="预发请求"/>).</summary>
    internal static void 记(ReadOnlySpan<byte> 载荷, long 开始, double 传输毫秒, double 等待毫秒, long 预发于 = 0)
    {
        var 请求 = 载荷.IsEmpty ? "-" : 载荷[0] == 255 && 载荷.Length >= 10 ? $"255/{载荷[9]}" : 载荷[0].ToString(CultureInfo.InvariantCulture);
        记录.Enqueue((请求, 开始, 传输毫秒, 等待毫秒, 预发于));
    }

    /// <summary>
    /// The requests noted since <paramref name="起点"/> (a <see cref="Stopwatch"/> timestamp), one line each:
    /// milliseconds after that start, the operation, the exchange (and when it began, for one sent ahead) and the
    /// caller's whole wait; the older ones are dropped.
    /// </summary>
    public static IReadOnlyList<string> 取出(long 起点)
    {
        var 行 = new List<string>();
        while (记录.TryDequeue(out var 项))
        {
            if (项.开始 >= 起点)
            {
                var 预发 = 项.预发于 == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
                    $" (sent ahead at {Stopwatch.GetElapsedTime(起点, 项.预发于).TotalMilliseconds:F1} ms)");
                行.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{Stopwatch.GetElapsedTime(起点, 项.开始).TotalMilliseconds:F1} ms: request {项.请求}, exchange {项.传输毫秒:F1} ms{预发}, wait {项.等待毫秒:F1} ms"));
            }
        }

        return 行;
    }
}
