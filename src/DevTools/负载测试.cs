using System.Collections.Concurrent;
using System.Diagnostics;
using Engine;

namespace DevTools;

/// <summary>One load test: its name, the bulk group it works on, the pause between passes, and the requests per account.</summary>
public sealed record 负载项(string 名字, int 组, int 间隔毫秒, Func<string, 测试链路, int> 每账号);

/// <summary>What a run did, reported once on the main thread.</summary>
public readonly record struct 负载结果(string 名字, int 请求, int 回复, bool 超时, bool 停止);

/// <summary>
/// A bounded load run: the five load tests on worker threads, each sending at most <c>次数</c> requests and
/// stopping at the time limit or at <see cref="停止"/>. At most one run at a time. Workers touch no screen and
/// no store: they count, and their results are queued for the main thread, which takes them in <see cref="取结果"/>.
/// </summary>
public sealed class 负载测试
{
    private static int _运行中;

    private readonly CancellationTokenSource _停 = new();
    private readonly ConcurrentQueue<负载结果> _结果 = new();
    private int _进行;
    private int _已发;

    private 负载测试()
    {
    }

    public static bool 有运行 => Volatile.Read(ref _运行中) != 0;

    /// <summary>Requests sent so far by all workers.</summary>
    public int 已发 => Volatile.Read(ref _已发);

    public bool 结束 => Volatile.Read(ref _进行) == 0;

    /// <summary>The five load tests of the panel over the bulk groups 2 to 6.</summary>
    public static IReadOnlyList<负载项> 五项(测试账号表 表) =>
    [
        new("龙脉测试", 2, 300, (a, l) => l.提交(GM请求.龙脉(a, false) ?? []) is null ? 0 : 1),
        new("龙脉十连测试", 3, 1000, (a, l) => l.提交(GM请求.龙脉(a, true) ?? []) is null ? 0 : 1),
        new("培养加同意测试", 4, 500, (a, l) => 培养(a, l, 1)),
        new("十连培养加同意测试", 5, 500, (a, l) => 培养(a, l, 10)),
        new("反复登录测试", 6, 6000, (a, l) => l.提交(GM请求.登录(a, 表.密码) ?? []) is null ? 0 : 1),
    ];

    /// <summary>A training, and its acceptance when the reply's status is 1; the replies that came.</summary>
    private static int 培养(string 账号, 测试链路 l, int 次数)
    {
        var r = l.提交(GM请求.培养(账号, 次数) ?? []);
        if (r is not [1, ..])
        {
            return r is null ? 0 : 1;
        }

        return 1 + (l.提交(GM请求.培养同意(账号) ?? []) is null ? 0 : 1);
    }

    /// <summary>Starts a run, or null (and why) when one is already running or the bounds are not positive.</summary>
    public static 负载测试? 开始(测试账号表 表, 测试链路 链路, IReadOnlyList<负载项> 项, int 次数, TimeSpan 时限, out string? 问题)
    {
        问题 = 表.缺少(测试账号表.批量前缀键);
        if (问题 != null)
        {
            return null;
        }

        if (次数 < 1 || 时限 <= TimeSpan.Zero)
        {
            问题 = "负载测试需要正的次数与时限";
            return null;
        }

        if (Interlocked.CompareExchange(ref _运行中, 1, 0) != 0)
        {
            问题 = "负载测试正在进行";
            return null;
        }

        var run = new 负载测试 { _进行 = 项.Count };
        run._停.CancelAfter(时限);
        foreach (var x in 项)
        {
            var 前 = 表.批量前缀[x.组 - 1];
            var t = new Thread(() => run.工作(x, 前, 链路, 次数)) { IsBackground = true, Name = "负载 " + x.名字 };
            t.Start();
        }

        return run;
    }

    private void 工作(负载项 项, string 前缀, 测试链路 链路, int 次数)
    {
        var (请求, 回复) = (0, 0);
        var 表 = Stopwatch.StartNew();
        try
        {
            while (!_停.IsCancellationRequested && 请求 < 次数)
            {
                if (_停.Token.WaitHandle.WaitOne(项.间隔毫秒))
                {
                    break;
                }

                for (var i = 0; i < 200 && 请求 < 次数 && !_停.IsCancellationRequested; i++)
                {
                    请求++;
                    Interlocked.Increment(ref _已发);
                    回复 += 项.每账号(前缀 + i.ToString("D3"), 链路);
                }
            }
        }
        catch (Exception ex)
        {
            Log.Warning($"{项.名字}: {ex.Message}");
        }
        finally
        {
            _结果.Enqueue(new 负载结果(项.名字, 请求, 回复, 请求 < 次数 && !_手动停, _手动停));
            if (Interlocked.Decrement(ref _进行) == 0)
            {
                Volatile.Write(ref _运行中, 0);
                _停.Dispose();
            }
        }
    }

    private volatile bool _手动停;

    /// <summary>The stop button: every worker ends after its current request.</summary>
    public void 停止()
    {
        _手动停 = true;
        try
        {
            _停.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>The results the workers have finished with (main thread).</summary>
    public IEnumerable<负载结果> 取结果()
    {
        while (_结果.TryDequeue(out var r))
        {
            yield return r;
        }
    }
}
