using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Engine;
using StandIn;

namespace Bench;

/// <summary>
/// The stand-in under load, on loopback only, bounded in count and time, run on demand:
/// <c>dotnet run -c Release --project bench -- load [clients] [requests-per-client]</c>.
/// <list type="number">
/// <item>Many concurrent clients (1,000 by default, 20 requests each) do zone counts, one connection per
/// request, against a bare TCP echo server and against the stand-in in turn, three rounds each, in the same run:
/// every request must be answered, and the stand-in's median throughput is compared with the echo's.</item>
/// <item>300 silent connections on each channel, reopened as soon as the server closes them, while a registered
/// player checks the login five times: each must succeed within 1 s.</item>
/// </list>
/// Exit code 0 when both targets hold, 1 otherwise.
/// </summary>
public static class LoadTest
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    /// <summary>The address the attacks come from; the player checking its login comes from 127.0.0.1.</summary>
    internal static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(30);
    private const int Rounds = 3;

    public static int Run(string[] args)
    {
        var clients = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        var perClient = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        clients = Math.Clamp(clients, 1, 2000);
        perClient = Math.Clamp(perClient, 1, 100);
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), io);

        var folder = Directory.CreateTempSubdirectory("wuxia-load-").FullName;
        DataPaths.DataDirectory = folder;
        Log.ConsoleLevel = LogLevel.Error;
        using var stop = new CancellationTokenSource(RunLimit);
        try
        {
            using var server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(folder, "standin.db") });
            server.Start();
            var frame = 服务器请求C.构建帧([107, 0], 0);

            var echo = new TcpListener(IPAddress.Loopback, 0);
            echo.Start(1024);
            var echoLoop = EchoServer.AcceptLoop(echo, (socket, token) => EchoServer.EchoFrame(socket, frame.Length, token), stop.Token);
            var echoPort = ((IPEndPoint)echo.LocalEndpoint).Port;

            Console.WriteLine($"{clients} concurrent clients x {perClient} requests, one connection per request, loopback, {Environment.ProcessorCount} cores");
            Warm(echoPort, server.RequestPort, frame, stop.Token);

            // The two servers take turns, three rounds each, so that load from elsewhere on the machine falls on
            // both alike; the figures compared are the median rounds.
            var echoRounds = new List<BurstResult>();
            var standInRounds = new List<BurstResult>();
            using (var log = new LogCapture())
            {
                for (var round = 0; round < Rounds; round++)
                {
                    echoRounds.Add(Burst(echoPort, frame, clients, perClient, reply => reply.Length == frame.Length, stop.Token));
                    standInRounds.Add(Burst(server.RequestPort, frame, clients, perClient, reply => reply.Length >= 5 && reply[0] == 1, stop.Token));
                    Console.WriteLine($"round {round + 1}: bare echo {echoRounds[^1]}");
                    Console.WriteLine($"round {round + 1}: stand-in  {standInRounds[^1]}");
                }

                foreach (var line in log.Lines.Where(l => l.Level >= LogLevel.Warning).GroupBy(l => l.Message).Take(10))
                {
                    Console.WriteLine($"  stand-in log: {line.Key} (x{line.Count()})");
                }
            }

            echo.Stop();
            var echoMedian = echoRounds.OrderBy(r => r.PerSecond).ElementAt(Rounds / 2);
            var standInMedian = standInRounds.OrderBy(r => r.PerSecond).ElementAt(Rounds / 2);
            var ratio = standInMedian.PerSecond / echoMedian.PerSecond;
            var unanswered = standInRounds.Sum(r => r.Total - r.Answered);
            Console.WriteLine($"median round: bare echo {echoMedian.PerSecond:0} requests/s, stand-in {standInMedian.PerSecond:0} requests/s = {ratio:P0} (target >= 80 %)");
            Console.WriteLine($"unanswered stand-in requests: {unanswered} of {standInRounds.Sum(r => r.Total)} (target 0)");
            var loadOk = unanswered == 0 && echoRounds.All(r => r.Answered == r.Total) && ratio >= 0.8;

            var loginTimes = LoginUnderIdleAttack(server, 300, 5, stop.Token);
            Console.WriteLine($"login check with 300 silent connections on each channel: {string.Join(", ", loginTimes.Select(t => t is null ? "failed" : $"{t.Value.TotalMilliseconds:0} ms"))} (target < 1000 ms each)");
            var loginOk = loginTimes.All(t => t is { TotalSeconds: < 1 });

            stop.Cancel();
            echoLoop.Wait(TimeSpan.FromSeconds(5));
            Console.WriteLine(loadOk && loginOk ? "load test: targets met" : "load test: TARGET MISSED");
            return loadOk && loginOk ? 0 : 1;
        }
        finally
        {
            StandInDatabase.ReleasePooledConnections();
            DataPaths.DataDirectory = null!;
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private sealed record BurstResult(int Total, int Answered, TimeSpan Elapsed, double PerSecond, double P99Ms, TimeSpan Cpu)
    {
        public override string ToString() =>
            $"{Answered}/{Total} answered in {Elapsed.TotalSeconds:0.00} s = {PerSecond:0} requests/s, p99 {P99Ms:0} ms, process CPU {Cpu.TotalMicroseconds / Total:0} µs a request";
    }

    private static void Warm(int echoPort, int standInPort, byte[] frame, CancellationToken stop)
    {
        Burst(echoPort, frame, 50, 10, _ => true, stop);
        Burst(standInPort, frame, 50, 10, _ => true, stop);
    }

    private static BurstResult Burst(int port, byte[] frame, int clients, int perClient, Func<byte[], bool> good, CancellationToken stop)
    {
        var answered = 0;
        var latencies = new double[clients * perClient];
        var start = new ManualResetEventSlim();
        var watch = new Stopwatch();
        var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            start.Wait(stop);
            for (var i = 0; i < perClient && !stop.IsCancellationRequested; i++)
            {
                var began = Stopwatch.GetTimestamp();
                var reply = await RoundTrip(port, frame, stop, Client(c));
                latencies[(c * perClient) + i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                if (reply is not null && good(reply))
                {
                    Interlocked.Increment(ref answered);
                }
            }
        })).ToArray();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        watch.Start();
        start.Set();
        Task.WaitAll(tasks);
        watch.Stop();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        Array.Sort(latencies);
        var total = clients * perClient;
        return new BurstResult(total, answered, watch.Elapsed, answered / watch.Elapsed.TotalSeconds, latencies[(int)(total * 0.99) - (total >= 100 ? 1 : 0)], cpu);
    }

    /// <summary>Loopback addresses the load's clients come from, each in a /24 of its own: many players are many
    /// addresses and neighbourhoods, and the server bounds what one address and one neighbourhood may hold open.</summary>
    internal const int ClientAddresses = 16;

    /// <summary>The loopback address client <paramref name="c"/> connects from (127.0.1.1 to 127.0.16.1; attacks
    /// use 127.0.0.x and 127.10.0.x upwards).</summary>
    internal static IPAddress Client(int c) => new([127, 0, (byte)(1 + (c % ClientAddresses)), 1]);

    /// <summary>Connect, send, read until the server closes; null when anything failed or took too long.</summary>
    internal static async Task<byte[]?> RoundTrip(int port, byte[] request, CancellationToken stop, IPAddress? from = null, Action<TimeSpan>? connected = null)
    {
        var began = Stopwatch.GetTimestamp();
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(RequestLimit);
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            if (from is not null)
            {
                socket.Bind(new IPEndPoint(from, 0));
            }

            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), limit.Token);
            connected?.Invoke(Stopwatch.GetElapsedTime(began));
            await socket.SendAsync(request, limit.Token);
            var buffer = new byte[4096];
            var received = 0;
            int n;
            while (received < buffer.Length && (n = await socket.ReceiveAsync(buffer.AsMemory(received), limit.Token)) > 0)
            {
                received += n;
            }

            return buffer[..received];
        }
        catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
        {
            return null;
        }
    }

    internal static TimeSpan?[] LoginUnderIdleAttack(StandInServer server, int perChannel, int logins, CancellationToken stop)
    {
        const long number = 13900000001;
        new AccountService(server.Database!, new StandInOptions()).Register(number, "load-口令");
        var loginFrame = 服务器请求C.构建帧(WireWriter.Request(106, number).String32("load-口令").ToArray(), 0);

        using var attack = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var attackers = Enumerable.Range(0, perChannel * 2)
            .Select(i => Task.Run(() => HoldSilent(i % 2 == 0 ? server.RequestPort : server.TextPort, Attacker, attack.Token)))
            .ToArray();

        // Let the silent connections pile up first.
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        var times = new TimeSpan?[logins];
        for (var i = 0; i < logins; i++)
        {
            var began = Stopwatch.GetTimestamp();
            var reply = RoundTrip(server.RequestPort, loginFrame, stop).GetAwaiter().GetResult();
            times[i] = reply is { Length: > 0 } && reply[0] == 1 ? Stopwatch.GetElapsedTime(began) : null;
            Thread.Sleep(TimeSpan.FromMilliseconds(300));
        }

        attack.Cancel();
        Task.WaitAll(attackers, TimeSpan.FromSeconds(10));
        return times;
    }

    /// <summary>Keeps one silent connection open, opening another each time the server closes it.</summary>
    internal static async Task HoldSilent(int port, IPAddress from, CancellationToken stop)
    {
        var buffer = new byte[16];
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop);
                while (await socket.ReceiveAsync(buffer, stop) > 0)
                {
                }
            }
            catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
            {
                if (!stop.IsCancellationRequested)
                {
                    await Task.Delay(10, CancellationToken.None);
                }
            }
        }
    }
}
