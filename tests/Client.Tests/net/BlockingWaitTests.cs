/*
 * Checks how BlockingWait runs blocking work. Without a Pump the work runs on the calling thread;
 * with one, the caller stays free to show busy frames and do idle work until the result arrives.
 * Pump and Idle are static, so tests that set them put them back to null in a finally block. The
 * last test needs no waiting and checks only the drawing of the busy frame.
 */
using Client.Net;
using Engine;
using Engine.Rendering;

namespace Client.Tests.Net;

/// <summary>The seam that keeps the window painting while a request waits.</summary>
[并行安全]
public class BlockingWaitTests
{
    [Fact]
    public void Without_a_pump_the_work_runs_inline_on_the_calling_thread()
    {
        var caller = Environment.CurrentManagedThreadId;

        var ran = BlockingWait.Run(() => Environment.CurrentManagedThreadId);

        Assert.Equal(caller, ran);
    }

    [Fact]
    public void A_slow_request_pumps_blocked_frames_on_the_calling_thread_until_its_reply()
    {
        // The work only finishes once three blocked frames were shown, so the wait is long by construction.
        using var frames = new SemaphoreSlim(0);
        var pumpThreads = new List<int>();
        var caller = Environment.CurrentManagedThreadId;
        BlockingWait.Pump = seconds =>
        {
            // The pump gets the time waited so far and is first called once BusyAfter has passed,
            // so quick requests show no busy frame.
            Assert.True(seconds >= BlockingWait.BusyAfter.TotalSeconds);
            pumpThreads.Add(Environment.CurrentManagedThreadId);
            frames.Release();
        };
        try
        {
            using var scope = new NetTestScope();
            // Set after the scope is built, because its constructor resets the client state.
            服务器请求C.传输 = new 等帧传输(frames, 3);

            var reply = 服务器请求C.提交byte([107, 0]);

            Assert.Equal(1, reply![0]);
            // At least three, not exactly: more frames may be shown between the third release and
            // the reply.
            Assert.True(pumpThreads.Count >= 3);
            Assert.All(pumpThreads, t => Assert.Equal(caller, t));
            Assert.False(BlockingWait.Waiting);
        }
        finally
        {
            BlockingWait.Pump = null;
        }
    }

    [Fact]
    public void While_a_request_runs_the_calling_thread_does_its_idle_work_one_piece_at_a_time_and_a_faulty_piece_loses_no_reply()
    {
        // Four pieces of idle work; the request's reply waits until the last was done, on the calling thread.
        using var done = new SemaphoreSlim(0);
        var pieces = new List<int>();
        var caller = Environment.CurrentManagedThreadId;
        // An empty pump is still needed: without one the work would run on this thread and block
        // it, and the idle pieces it waits for would never be done.
        BlockingWait.Pump = _ => { };
        BlockingWait.Idle = () =>
        {
            if (pieces.Count == 4)
            {
                // False says that no idle work is left; true says that a piece was done and more
                // may follow.
                return false;
            }

            pieces.Add(Environment.CurrentManagedThreadId);
            if (pieces.Count == 4)
            {
                done.Release(4);
            }

            return true;
        };
        try
        {
            // The result is 7 only if all four pieces were done while the work was waiting; a
            // timeout gives -1.
            var reply = BlockingWait.Run(() => done.Wait(TimeSpan.FromSeconds(30)) ? 7 : -1);

            Assert.Equal(7, reply);
            Assert.Equal([caller, caller, caller, caller], pieces);

            // Idle work that throws: the reply still comes back.
            BlockingWait.Idle = () => throw new InvalidOperationException("upload failed");
            Assert.Equal(8, BlockingWait.Run(() => 8));
        }
        finally
        {
            BlockingWait.Pump = null;
            BlockingWait.Idle = null;
        }
    }

    /// <summary>
    /// Answers only after the given number of pumped frames. Each wait is limited to 30 seconds, so
    /// a pump that never runs fails the test instead of hanging it.
    /// </summary>
    private sealed class 等帧传输(SemaphoreSlim frames, int count) : I请求传输
    {
        public int 请求(byte[] 帧, byte[] 回复)
        {
            for (var i = 0; i < count; i++)
            {
                if (!frames.Wait(TimeSpan.FromSeconds(30)))
                {
                    throw new TimeoutException("no blocked frame was shown");
                }
            }

            回复[0] = 1;
            return 2;
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => throw new NotSupportedException();
    }

    [Fact]
    public void The_busy_frame_is_the_last_frame_under_a_veil_and_a_turning_ring()
    {
        var last = new DrawList { ViewSize = new System.Numerics.Vector2(540, 960), ClearColor = Color.White };
        last.FillRect(new RectF(10, 10, 100, 40), Color.Black);
        var busy = new DrawList();

        BlockingWait.ComposeBusyFrame(last, busy, 0.25);
        // Skips the copied rectangle and the veil, leaving the alpha of the twelve ring pieces.
        var first = busy.Commands.Skip(2).Select(c => c.Color.A).ToArray();
        // Composing into the same list again must replace its content, or the count below would be
        // 28 instead of 14.
        BlockingWait.ComposeBusyFrame(last, busy, 0.5);
        var later = busy.Commands.Skip(2).Select(c => c.Color.A).ToArray();

        Assert.Equal(last.Commands[0], busy.Commands[0]);
        Assert.Equal((last.ViewSize, last.ClearColor), (busy.ViewSize, busy.ClearColor));
        Assert.Equal(1 + 1 + 12, busy.Count);
        // The brightest piece is at time × 12: 0.25 gives index 3 and 0.5 gives 6, one turn per
        // second.
        Assert.Equal(3, Array.IndexOf(first, first.Max()));
        Assert.Equal(6, Array.IndexOf(later, later.Max()));
    }
}
