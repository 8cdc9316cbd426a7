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

    /// <summary>Waits (bounded) until the server counts <paramref name="count"/> connections from <paramref name="from"/>.</summary>
    private static void AwaitOpen(StandInScope scope, string from, int count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (scope.Server.OpenConnections(IPAddress.Parse(from)) != count && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }

        Assert.Equal(count, scope.Server.OpenConnections(IPAddress.Parse(from)));
    }

    /// <summary>A connection from <paramref name="from"/>, once the server holds it as that address's
    /// <paramref name="nth"/>, a few milliseconds after the one before (so their ages differ).</summary>
    private static Socket ConnectInTurn(StandInScope scope, string from, int nth)
    {
        var socket = StandInScope.From(from, scope.Server.RequestPort);
        AwaitOpen(scope, from, nth);
        Thread.Sleep(5);
        return socket;
    }

    private static byte[] ZoneCountFrom(StandInScope scope, string from)
    {
        using var socket = StandInScope.From(from, scope.Server.RequestPort);
        socket.Send(服务器请求C.构建帧(ZoneCount, 0));
        return StandInScope.ReadToEnd(socket);
    }

    [Fact]
    public void A_full_channel_sheds_the_connection_idle_longest_of_the_neighbourhood_holding_most()
    {
        // Eight places: five silent connections from one /24 of loopback, three from another. Each newcomer
        // takes the place of the connection idle longest of the neighbourhood holding most, never of one that
        // holds fewer than the newcomer's own.
        using var scope = new StandInScope(o => (o.MaxConnections, o.IdleGraceMs, o.FirstByteTimeoutMs, o.ReadTimeoutMs, o.FrameBaseMs, o.MaxIdlePerSource) = (8, 0, 30_000, 30_000, 30_000, 100));
        var crowd = Enumerable.Range(0, 5).Select(i => ConnectInTurn(scope, "127.1.0.2", i + 1)).ToList();
        var few = Enumerable.Range(0, 3).Select(i => ConnectInTurn(scope, "127.2.0.2", i + 1)).ToList();
        List<Socket> newcomers = [];
        try
        {
            crowd[0].Send(ZoneCountFrame()[..1]); // the oldest has just sent a byte: the second is now idle longest
            Thread.Sleep(20);

            // Each newcomer stays, so the channel stays full.
            newcomers.Add(ConnectInTurn(scope, "127.3.0.2", 1));
            Assert.True(StandInScope.ClosedWithin(crowd[1], TimeSpan.FromSeconds(10)));
            AwaitOpen(scope, "127.1.0.2", 4);

            newcomers.Add(ConnectInTurn(scope, "127.3.0.2", 2));
            Assert.True(StandInScope.ClosedWithin(crowd[2], TimeSpan.FromSeconds(10)));
            AwaitOpen(scope, "127.1.0.2", 3);

            // Three, three and the newcomer's third: the idle longest of the two goes (the crowd's fourth, older
            // than the few's), never one of the newcomer's neighbourhood, which holds fewer.
            newcomers.Add(ConnectInTurn(scope, "127.3.0.2", 3));
            Assert.True(StandInScope.ClosedWithin(crowd[3], TimeSpan.FromSeconds(10)));
            AwaitOpen(scope, "127.1.0.2", 2);
            AwaitOpen(scope, "127.2.0.2", 3);

            // A newcomer from the few's /24, which holds most with it, sheds one of its own and no one else's.
            newcomers.Add(ConnectInTurn(scope, "127.2.0.9", 1));
            Assert.True(StandInScope.ClosedWithin(few[0], TimeSpan.FromSeconds(10)));
            AwaitOpen(scope, "127.2.0.2", 2);
            AwaitOpen(scope, "127.1.0.2", 2);
            AwaitOpen(scope, "127.3.0.2", 3);

            // The survivors are served.
            crowd[0].Send(ZoneCountFrame()[1..]);
            Assert.Equal(1, StandInScope.ReadToEnd(crowd[0])[0]);
            foreach (var kept in new[] { few[2], newcomers[0], newcomers[3] })
            {
                kept.Send(ZoneCountFrame());
                Assert.Equal(1, StandInScope.ReadToEnd(kept)[0]);
            }
        }
        finally
        {
            crowd.Concat(few).Concat(newcomers).ToList().ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public void When_nothing_can_be_shed_newcomers_wait_and_the_neighbourhood_holding_fewest_goes_first()
    {
        // Both places held by connections that sent a byte just now (none idle long enough to shed), three more
        // from the same /24 waiting: a newcomer from elsewhere is served first when a place frees.
        using var scope = new StandInScope(o => (o.MaxConnections, o.IdleGraceMs, o.FirstByteTimeoutMs, o.ReadTimeoutMs, o.FrameBaseMs, o.MaxIdlePerSource) = (2, 30_000, 30_000, 30_000, 30_000, 100));
        var held = Enumerable.Range(0, 2).Select(_ => StandInScope.From("127.1.0.2", scope.Server.RequestPort)).ToList();
        held.ForEach(s => s.Send(ZoneCountFrame()[..1]));
        AwaitOpen(scope, "127.1.0.2", 2);
        var waiting = Enumerable.Range(0, 3).Select(_ => StandInScope.From("127.1.0.3", scope.Server.RequestPort)).ToList();
        AwaitOpen(scope, "127.1.0.3", 3);
        waiting.ForEach(s => s.Send(ZoneCountFrame()));
        try
        {
            using var newcomer = StandInScope.From("127.5.0.2", scope.Server.RequestPort);
            newcomer.Send(ZoneCountFrame()[..1]);
            AwaitOpen(scope, "127.5.0.2", 1);
            Assert.Equal(1, scope.Server.WaitingConnections(IPAddress.Parse("127.5.0.2")));

            held[0].Shutdown(SocketShutdown.Send); // a place frees: the newcomer's neighbourhood holds fewest
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (scope.Server.WaitingConnections(IPAddress.Parse("127.5.0.2")) > 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }

            Assert.Equal(0, scope.Server.WaitingConnections(IPAddress.Parse("127.5.0.2")));
            Assert.Equal(3, scope.Server.WaitingConnections(IPAddress.Parse("127.1.0.3")));
            newcomer.Send(ZoneCountFrame()[1..]);
            Assert.Equal(1, StandInScope.ReadToEnd(newcomer)[0]);

            held[1].Shutdown(SocketShutdown.Send);
            waiting.ForEach(s => Assert.Equal(1, StandInScope.ReadToEnd(s)[0]));
        }
        finally
        {
            held.Concat(waiting).ToList().ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public void Connections_beyond_a_neighbourhoods_bound_are_refused_at_once()
    {
        using var scope = new StandInScope(o => (o.MaxConnectionsPerNeighbourhood, o.FirstByteTimeoutMs, o.ReadTimeoutMs, o.MaxIdlePerSource) = (6, 30_000, 30_000, 100));
        var held = Enumerable.Range(0, 6).Select(i => StandInScope.From($"127.4.0.{2 + (i % 3)}", scope.Server.RequestPort)).ToList();
        try
        {
            AwaitOpen(scope, "127.4.0.2", 2);
            AwaitOpen(scope, "127.4.0.4", 2);
            using (var over = StandInScope.From("127.4.0.9", scope.Server.RequestPort))
            {
                Assert.True(StandInScope.ClosedWithin(over, TimeSpan.FromSeconds(10)));
            }

            Assert.Equal(6, scope.Server.NeighbourhoodConnections(IPAddress.Parse("127.4.0.1")));
            Assert.Equal([1, 3, 0, 0, 0], ZoneCountFrom(scope, "127.4.1.9")[..5]); // the next /24 is another
        }
        finally
        {
            held.ForEach(s => s.Dispose());
        }
    }

    private static byte[] ZoneCountFrame() => 服务器请求C.构建帧(ZoneCount, 0);
}
