using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Client.Net;

namespace StandIn.Tests;

/// <summary>Floods from one loopback address against a player on another, scaled down and bounded in time.</summary>
public class FloodTests
{
    private static readonly byte[] ZoneCount = [107, 0];

    [Fact]
    public void Slow_senders_from_one_address_hold_at_most_its_bound_and_a_player_elsewhere_is_served()
    {
        using var scope = new StandInScope(o => (o.MaxConnections, o.MaxConnectionsPerSource) = (48, 16));
        NetSettings.TimeoutMs = 2500; // the slow senders would hold every slot for the 5 s of a whole frame
        var slow = new List<Socket>();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(8));
        try
        {
            for (var i = 0; i < 200; i++)
            {
                try
                {
                    var s = StandInScope.From("127.0.0.2", scope.Server.RequestPort);
                    s.Send("H"u8);
                    slow.Add(s);
                }
                catch (SocketException)
                {
                    // Refused at once: as good as closed.
                }
            }

            // One more byte a second from each, as long as the server lets them.
            var trickle = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    foreach (var s in slow)
                    {
                        try
                        {
                            s.Send("A"u8, SocketFlags.None);
                        }
                        catch (SocketException)
                        {
                        }
                    }

                    await Task.Delay(1000, CancellationToken.None);
                }
            });

            Assert.InRange(scope.Server.OpenConnections(IPAddress.Parse("127.0.0.2")), 0, 16);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal([1, 3, 0, 0, 0], 服务器请求C.提交byte(ZoneCount)![..5]);
            }

            stop.Cancel();
            trickle.Wait(TimeSpan.FromSeconds(5));
        }
        finally
        {
            slow.ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public void A_trickled_frame_is_cut_off_at_the_time_its_size_allows_not_the_whole_read_time()
    {
        using var scope = new StandInScope(o => o.ReadTimeoutMs = 20_000);
        using var socket = StandInScope.From("127.0.0.3", scope.Server.RequestPort);
        var watch = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();
        var trickle = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    socket.Send("A"u8);
                }
                catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
                {
                    return;
                }

                await Task.Delay(200, CancellationToken.None);
            }
        });

        // Well before the 20 s a whole frame may take, the incomplete one is refused.
        Assert.True(StandInScope.ClosedWithin(socket, TimeSpan.FromSeconds(10)));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"closed after {watch.Elapsed}");
        stop.Cancel();
        trickle.Wait(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Connections_beyond_an_addresss_bound_are_refused_at_once_and_the_others_kept()
    {
        using var scope = new StandInScope(o => (o.MaxConnectionsPerSource, o.FirstByteTimeoutMs, o.ReadTimeoutMs, o.MaxIdlePerSource) = (8, 30_000, 30_000, 100));
        var held = Enumerable.Range(0, 8).Select(_ => StandInScope.From("127.0.0.4", scope.Server.RequestPort)).ToList();
        try
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (scope.Server.OpenConnections(IPAddress.Parse("127.0.0.4")) < 8 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }

            Assert.Equal(8, scope.Server.OpenConnections(IPAddress.Parse("127.0.0.4")));
            using (var over = StandInScope.From("127.0.0.4", scope.Server.RequestPort))
            {
                // Silent, it would be held for 30 s; over the bound it is closed without waiting.
                Assert.True(StandInScope.ClosedWithin(over, TimeSpan.FromSeconds(10)));
            }

            Assert.Equal(8, scope.Server.OpenConnections(IPAddress.Parse("127.0.0.4")));
            Assert.Equal([1, 3, 0, 0, 0], 服务器请求C.提交byte(ZoneCount)![..5]);
            held[0].Send(ZoneCountFrame());
            Assert.Equal(1, StandInScope.ReadToEnd(held[0])[0]);
        }
        finally
        {
            held.ForEach(s => s.Dispose());
        }
    }

    private static byte[] ZoneCountFrame() => 服务器请求C.构建帧(ZoneCount, 0);
}
