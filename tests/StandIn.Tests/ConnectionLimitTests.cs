using System.Net;
using System.Net.Sockets;
using Client.Net;

namespace StandIn.Tests;

public class ConnectionLimitTests
{
    private static readonly byte[] ZoneCount = [107, 0];

    /// <summary>A costly request that waits at a gate, counting how many run at once.</summary>
    private sealed class GatedCostlyHandler : IHandler
    {
        public readonly SemaphoreSlim Gate = new(0);
        public readonly SemaphoreSlim Entered = new(0);
        private int _running;

        public int MostAtOnce;

        // An operation no feature uses (250 is the tavern's free small drink).
        public byte Operation => 118;

        public byte? SubOperation => null;

        public bool RequiresSession => false;

        public bool CostlyWork => true;

        public byte[] Handle(RequestContext context)
        {
            var now = Interlocked.Increment(ref _running);
            lock (this)
            {
                MostAtOnce = Math.Max(MostAtOnce, now);
            }

            Entered.Release();
            Gate.Wait(TimeSpan.FromSeconds(20));
            Interlocked.Decrement(ref _running);
            return [1, 0];
        }
    }

    [Fact]
    public void The_server_starts_again_after_it_was_stopped()
    {
        using var scope = new StandInScope();
        scope.Server.Stop();
        scope.Server.Start();
        NetSettings.RequestPort = scope.Server.RequestPort;
        NetSettings.TextPort = scope.Server.TextPort;

        Assert.Equal([1, 3, 0, 0, 0], 服务器请求C.提交byte(ZoneCount)![..5]);
        Assert.Equal("10000", 服务器请求C.向服务器发送请求("1001^13912345699^123456"));
    }

    [Fact]
    public void Above_the_limit_connections_wait_to_be_served_instead_of_being_refused()
    {
        // Two silent connections take both slots; a third client is held in the backlog, not closed, and is
        // answered once the silent ones reach their first-byte deadline.
        using var scope = new StandInScope(o => (o.MaxConnections, o.FirstByteTimeoutMs, o.MaxIdlePerSource) = (2, 300, 100));
        using var silent1 = scope.Connect();
        using var silent2 = scope.Connect();
        Assert.Equal([1, 3, 0, 0, 0], 服务器请求C.提交byte(ZoneCount)![..5]);
        Assert.Empty(StandInScope.ReadToEnd(silent1));
        Assert.Empty(StandInScope.ReadToEnd(silent2));
    }

    [Fact]
    public void Each_channel_has_its_own_slots()
    {
        using var scope = new StandInScope(o => (o.MaxConnections, o.FirstByteTimeoutMs, o.ReadTimeoutMs) = (2, 20_000, 20_000));
        using var text1 = scope.Connect(text: true);
        using var text2 = scope.Connect(text: true);
        text1.Send([1]); // started, so never closed as silent
        text2.Send([1]);

        Assert.Equal(1, 服务器请求C.提交byte(ZoneCount)![0]);
    }

    [Fact]
    public void Silent_connections_from_one_address_cannot_lock_out_a_login()
    {
        // Forty silent connections against sixteen slots and a 20 s first-byte deadline: without the per-address
        // cap they hold every slot; with it only four stay and a login is answered at once.
        using var scope = new StandInScope(o => (o.MaxConnections, o.MaxIdlePerSource, o.IdleGraceMs, o.FirstByteTimeoutMs, o.ReadTimeoutMs) = (16, 4, 0, 20_000, 20_000));
        new AccountService(scope.Server.Database!, scope.Options).Register(13912345670, "口令");
        var silent = Enumerable.Range(0, 40).Select(_ => scope.Connect()).ToList();
        try
        {
            var reply = 服务器请求C.提交byte(登录注册C.账号密码请求(106, 13912345670, "口令"));
            Assert.Equal(1, reply![0]);

            // The oldest ones were closed, unanswered; at most the cap are still open and silent.
            Assert.Empty(StandInScope.ReadToEnd(silent[0]));
            Assert.True(scope.Server.IdleConnections(IPAddress.Loopback) <= 4);
        }
        finally
        {
            silent.ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public async Task Costly_requests_run_a_few_at_a_time_and_do_not_hold_up_the_others()
    {
        var gated = new GatedCostlyHandler();
        using var scope = new StandInScope(o => o.HashWorkers = 1, HandlerRegistry.CreateDefault().Add(gated));
        var costly = Enumerable.Range(0, 3).Select(_ => Task.Run(() => 服务器请求C.提交byte([118, 0]))).ToArray();
        Assert.True(await gated.Entered.WaitAsync(TimeSpan.FromSeconds(20)));

        // One costly request runs, two wait for the pool; a zone count is still answered.
        Assert.Equal(1, 服务器请求C.提交byte(ZoneCount)![0]);

        gated.Gate.Release(3);
        var replies = await Task.WhenAll(costly).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.All(replies, r => Assert.Equal(1, r![0]));
        Assert.Equal(1, gated.MostAtOnce);
    }

    [Fact]
    public void Repeated_refusals_are_logged_a_few_times_and_then_counted()
    {
        var clock = new TestClock();
        using var log = new Engine.LogCapture();
        using (var scope = new StandInScope(o => o.Clock = clock))
        {
            for (var i = 0; i < 12; i++)
            {
                using var socket = scope.Connect();
                socket.Send("GET / HTTP/1.1\r\n\r\n"u8.ToArray());
                StandInScope.ReadToEnd(socket);
            }
        }

        var lines = log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(5, lines.Count(l => l == "stand-in: malformed frame refused"));
        Assert.Contains("… 7 more \"malformed frame\" in the last 10 s", lines);
    }
}
