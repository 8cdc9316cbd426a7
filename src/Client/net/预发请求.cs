using System.Collections.Concurrent;
using System.Diagnostics;

namespace Client.Net;

/// <summary>
/// Requests sent ahead of the calls that will ask for them: a run of independent reads (the account load after
/// entering) goes out at once, a few exchanges at a time, instead of one after another. A later
/// <see cref="服务器请求C.提交byte"/> of the same payload under the same token takes the reply that came (waiting for
/// it when it has not come yet) instead of sending again, so each caller still handles its reply in its own order
/// and on its own thread, global statuses included. Only a transport that carries several exchanges at once
/// (<see cref="I请求传输.可并发"/>) sends ahead; with another, nothing is sent ahead and every call goes out as before.
/// </summary>
public static class 预发请求
{
    /// <summary>How many exchanges run at once: enough to overlap the server's work, few enough to leave the
    /// thread pool (where the waits and an in-process stand-in run) its threads.</summary>
    public const int 同时交换数 = 4;

    /// <summary>One request sent ahead: its payload and frame, the token it went with, and its reply (or failure)
    /// once <see cref="答"/> has completed. Reference types only, so the code that carries it is compiled ahead.</summary>
    internal sealed class 项(byte[] 载荷, int 令牌, byte[] 帧)
    {
        public byte[] 载荷 { get; } = 载荷;

        public int 令牌 { get; } = 令牌;

        public byte[] 帧 { get; } = 帧;

        public readonly byte[] 回复 = new byte[服务器请求C.BUFFER_SISE];

        public int 收到;

        public TaskCompletionSource 答 { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>When its exchange began (a <see cref="Stopwatch"/> timestamp) and how long it took, for the trace.</summary>
        public long 开始;

        public double 交换毫秒;

        /// <summary>Waits for the reply; throws what the exchange threw.</summary>
        public int 等回复()
        {
            答.Task.GetAwaiter().GetResult();
            return 收到;
        }
    }

    private sealed class 宿主存储
    {
        public readonly List<项> 待取 = [];
    }

    private static List<项> 待取 => HostLocal<宿主存储>.Value.待取;

    /// <summary>
    /// Sends <paramref name="载荷表"/> ahead, in their order, under the current token; returns how many went (0 when
    /// the transport does not carry exchanges side by side). Only reads belong here: a payload no call asks for is
    /// still answered by the server, and its reply is dropped by <see cref="放弃"/>.
    /// </summary>
    public static int 发出(IReadOnlyList<byte[]> 载荷表)
    {
        var transport = 服务器请求C.传输;
        if (载荷表.Count == 0 || !transport.可并发)
        {
            return 0;
        }

        var 令牌 = 服务器请求C.token;
        var 队列 = new ConcurrentQueue<项>();
        var 新项 = new 项[载荷表.Count];
        for (var i = 0; i < 新项.Length; i++)
        {
            新项[i] = new 项(载荷表[i], 令牌, 服务器请求C.构建帧(载荷表[i], 令牌));
            队列.Enqueue(新项[i]);
        }

        var 表 = 待取;
        lock (表)
        {
            表.AddRange(新项);
        }

        // A few pool threads take the requests in order; they read this host's settings (the server's address) as
        // the caller would.
        var slots = HostLocal.CurrentOrNull;
        for (var k = 0; k < Math.Min(同时交换数, 新项.Length); k++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => HostLocal.RunFor(slots, () => 交换(transport, 队列)), null);
        }

        return 新项.Length;
    }

    private static bool 交换(I请求传输 transport, ConcurrentQueue<项> 队列)
    {
        while (队列.TryDequeue(out var 项))
        {
            项.开始 = Stopwatch.GetTimestamp();
            try
            {
                项.收到 = transport.请求(项.帧, 项.回复);
                项.交换毫秒 = Stopwatch.GetElapsedTime(项.开始).TotalMilliseconds;
                项.答.TrySetResult();
            }
            catch (Exception ex)
            {
                // The call that asks for it reports the failure, as it would have for its own exchange.
                项.答.TrySetException(ex);
            }
        }

        return true;
    }

    /// <summary>The request sent ahead with this payload and token, taken out of the table; null when there is none.</summary>
    internal static 项? 取(ReadOnlySpan<byte> 载荷, int 令牌)
    {
        var 表 = 待取;
        lock (表)
        {
            for (var i = 0; i < 表.Count; i++)
            {
                if (表[i].令牌 == 令牌 && 载荷.SequenceEqual(表[i].载荷))
                {
                    var 项 = 表[i];
                    表.RemoveAt(i);
                    return 项;
                }
            }
        }

        return null;
    }

    /// <summary>How many requests sent ahead no call has taken yet.</summary>
    public static int 未取数
    {
        get
        {
            var 表 = 待取;
            lock (表)
            {
                return 表.Count;
            }
        }
    }

    /// <summary>Drops the requests sent ahead that no call took: their replies, when they come, go nowhere.</summary>
    public static void 放弃()
    {
        var 表 = 待取;
        lock (表)
        {
            表.Clear();
        }
    }
}
