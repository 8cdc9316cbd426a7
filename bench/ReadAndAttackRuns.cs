/*
 * Checks a freshly started server in two ways: how fast it answers reads next to a plain echo, and
 * whether a player can still log in while floods of connections are running. Run sets up the
 * temporary database and server, picks the mode and turns the result into an exit code. Reads go
 * through Burst, which releases its clients together and gathers their latencies. Floods go
 * through LoginsDuring, which keeps the load up in the background while it times logins, and
 * Report judges those times. One time-limited token reaches both modes and ends their loops.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Engine;
using Protocol;
using Protocol.Battle;
using Protocol.Player;
using StandIn;

namespace Bench;

/// <summary>
/// The stand-in's read capacity and its behaviour under the attacks that once locked players out, on loopback
/// only, bounded in count and time, run on demand:
/// <c>dotnet run -c Release --project bench -- load reads [clients] [requests-per-client]</c> and
/// <c>dotnet run -c Release --project bench -- load attacks</c>.
/// </summary>
public static class ReadAndAttackRuns
{
    /// <summary>
    /// Odd, so that Rounds / 2 is the middle of the sorted rounds: index 1 of 0 to 2.
    /// </summary>
    private const int Rounds = 3;
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    public static int Run(string[] args)
    {
        // Only the first argument selects the mode; what follows it is read as counts, and only by
        // the reads mode.
        var reads = args is ["reads", ..];
        var attacks = args is ["attacks", ..];
        var rest = args.Skip(1).ToArray();
        var folder = Directory.CreateTempSubdirectory("wuxia-load-").FullName;
        DataPaths.DataDirectory = folder;
        Log.ConsoleLevel = LogLevel.Error;
        ThreadPool.GetMinThreads(out var workers, out var io);
        // Burst parks a pool thread per client until its start signal, and the pool adds threads
        // slowly above its minimum. Raising the minimum shortens that ramp-up; Max keeps a higher
        // value already in force.
        ThreadPool.SetMinThreads(Math.Max(workers, 64), io);
        using var stop = new CancellationTokenSource(RunLimit);
        try
        {
            using var server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = Path.Combine(folder, "standin.db") });
            server.Start();
            var ok = true;
            if (reads)
            {
                var clients = rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 200;
                var perClient = rest.Length > 1 ? int.Parse(rest[1], CultureInfo.InvariantCulture) : 100;
                // Clamping bounds the run whatever was typed: "5000 1000" becomes 1000 clients
                // with 500 reads each.
                ok &= ReadsBesideEcho(server, Math.Clamp(clients, 1, 1000), Math.Clamp(perClient, 1, 500), stop.Token);
            }

            if (attacks)
            {
                ok &= Attacks(server, stop.Token);
            }

            Console.WriteLine(ok ? "load test: targets met" : "load test: TARGET MISSED");
            return ok ? 0 : 1;
        }
        finally
        {
            // Pooled connections can hold the database file open, so they are let go before the
            // folder is deleted. A folder that still can't be removed is left behind and doesn't
            // change the result.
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

    /// <summary>
    /// <paramref name="clients"/> entered players, each reading its resources, its lineup and a place's qi in turn,
    /// one connection per request, against a bare TCP echo server and against the stand-in in turn, three rounds
    /// each: every read must be answered.
    /// </summary>
    private static bool ReadsBesideEcho(StandInServer server, int clients, int perClient, CancellationToken stop)
    {
        var accounts = new AccountService(server.Database!, new StandInOptions());
        var frames = new byte[clients][][];
        // Safe to run in parallel because each iteration has its own number and writes only its
        // own slot of frames.
        Parallel.For(0, clients, c =>
        {
            var number = 13800000000L + c;
            // The id is the number followed by three digits: client 0 has number 13800000000 and
            // id 13800000000001.
            var id = (number * 1000) + 1;
            accounts.Register(number, "load-口令");
            // The token goes into this player's frames, so entering has to come before building
            // them.
            var token = accounts.Enter(id, "load-口令")!.Value.Token;
            frames[c] =
            [
                服务器请求C.构建帧(ResourceRead.Request(id), token),
                服务器请求C.构建帧(WireWriter.Request(阵容请求.阵容操作, id).Byte(0).ToArray(), token),
                服务器请求C.构建帧(阵容请求.读真气请求(id, 0), token),
            ];
        });

        // Each player's first reads make its places; the runs measure reads of players that have them.
        Burst(server.RequestPort, clients, 3, c => frames[c], r => r.Length > 0 && r[0] == 1, stop);

        var echo = new TcpListener(IPAddress.Loopback, 0);
        // The backlog exceeds the 1000 clients allowed, so a burst of simultaneous connects fits
        // in the queue.
        echo.Start(1024);
        var echoFrame = frames[0][0];
        var echoLoop = EchoServer.AcceptLoop(echo, EchoWhatCame, stop);
        var echoPort = ((IPEndPoint)echo.LocalEndpoint).Port;
        Console.WriteLine($"reads: {clients} concurrent entered players x {perClient} reads (resources, lineup, qi in turn), one connection per request, loopback, {Environment.ProcessorCount} cores");
        var echoRounds = new List<Result>();
        var readRounds = new List<Result>();
        // Echo and reads alternate, so a slow spell on the machine tends to touch both sides of
        // the comparison.
        for (var round = 0; round < Rounds; round++)
        {
            // The echo is judged by length alone, whereas a read must come back with 1 as its
            // first byte.
            echoRounds.Add(Burst(echoPort, clients, perClient, _ => [echoFrame], r => r.Length == echoFrame.Length, stop));
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            readRounds.Add(Burst(server.RequestPort, clients, perClient, c => frames[c], r => r.Length > 0 && r[0] == 1, stop));
            Console.WriteLine($"round {round + 1}: bare echo {echoRounds[^1]}");
            Console.WriteLine($"round {round + 1}: reads     {readRounds[^1]}");
        }

        echo.Stop();
        echoLoop.Wait(TimeSpan.FromSeconds(5));
        var echoMedian = echoRounds.OrderBy(r => r.PerSecond).ElementAt(Rounds / 2);
        var readMedian = readRounds.OrderBy(r => r.PerSecond).ElementAt(Rounds / 2);
        // Summed over all read rounds, so one lost read in any round misses the target even when
        // the median round is perfect.
        var unanswered = readRounds.Sum(r => r.Total - r.Answered);
        Console.WriteLine($"median round: bare echo {echoMedian.PerSecond:0} requests/s, reads {readMedian.PerSecond:0} requests/s = {readMedian.PerSecond / echoMedian.PerSecond:P0} of the echo; p99 {readMedian.P99Ms:0.0} ms (target < 50 ms)");
        Console.WriteLine($"unanswered reads: {unanswered} of {readRounds.Sum(r => r.Total)} (target 0)");
        return unanswered == 0 && readMedian.P99Ms < 50;
    }

    /// <summary>
    /// PerSecond counts good answers only, while Total is what was asked for. Cpu covers the whole
    /// process, and with clients and server both living in it, the figure is the cost of the two
    /// together.
    /// </summary>
    private sealed record Result(int Total, int Answered, TimeSpan Elapsed, double PerSecond, double P99Ms, TimeSpan Cpu)
    {
        /// <summary>
        /// The CPU share divides by Total, not by Answered: 2 s over 20,000 requests prints as 100
        /// µs.
        /// </summary>
        public override string ToString() =>
            $"{Answered}/{Total} answered in {Elapsed.TotalSeconds:0.00} s = {PerSecond:0} requests/s, p99 {P99Ms:0.0} ms, process CPU {Cpu.TotalMicroseconds / Total:0} µs a request";
    }

    /// <summary>
    /// Sends clients × perClient requests, each client working through its own frames one at a time
    /// and starting over after the last. A request counts as answered when a reply came and good
    /// accepts it; the rest lower the count without stopping the run.
    /// </summary>
    private static Result Burst(int port, int clients, int perClient, Func<int, byte[][]> frames, Func<byte[], bool> good, CancellationToken stop)
    {
        var answered = 0;
        // One slot per request, so tasks write without a lock: with 100 requests each, client 3's
        // fifth goes to 304. Failed requests record their time too, and slots not reached before
        // cancellation stay 0.
        var latencies = new double[clients * perClient];
        using var start = new ManualResetEventSlim();
        var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            // Holds the clients back until the clock is running, so creating the tasks is left out
            // of the measurement.
            start.Wait(stop);
            var mine = frames(c);
            for (var i = 0; i < perClient && !stop.IsCancellationRequested; i++)
            {
                var began = Stopwatch.GetTimestamp();
                var reply = await LoadTest.RoundTrip(port, mine[i % mine.Length], stop, LoadTest.Client(c));
                latencies[(c * perClient) + i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                if (reply is not null && good(reply))
                {
                    Interlocked.Increment(ref answered);
                }
            }
        })).ToArray();
        // Read before the signal is given, so the difference taken after WaitAll spans the burst.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        start.Set();
        Task.WaitAll(tasks);
        watch.Stop();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        Array.Sort(latencies);
        var total = clients * perClient;
        // Nearest-rank percentile on the sorted array: for 20,000 requests the rank is 19,800, at
        // index 19,799. Max keeps the index from falling below 0.
        return new Result(total, answered, watch.Elapsed, answered / watch.Elapsed.TotalSeconds, latencies[Math.Max(0, (int)Math.Ceiling(total * 0.99) - 1)], cpu);
    }

    // A whole frame ends with the version tag and its terminator; echo what came once it stops.
    private static async Task EchoWhatCame(Socket socket, CancellationToken stop)
    {
        var buffer = new byte[4096];
        var n = await socket.ReceiveAsync(buffer, stop);
        await socket.SendAsync(buffer.AsMemory(0, n), stop);
        // Closing the sending side marks the end of the reply for a client that reads until close.
        socket.Shutdown(SocketShutdown.Send);
    }

    // ---- attacks ----

    private static bool Attacks(StandInServer server, CancellationToken stop)
    {
        const long number = 13900000001;
        // The one account that every login check uses; its login frame is built once and sent
        // again in each scenario.
        new AccountService(server.Database!, new StandInOptions()).Register(number, "load-口令");
        var login = 服务器请求C.构建帧(WireWriter.Request(106, number).String32("load-口令").ToArray(), 0);
        // Combined with &=, which doesn't short-circuit, so later scenarios still run after one
        // has missed its target.
        var ok = true;

        ok &= Report("1,500 slow senders from one address (a byte, then one a second)", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 1500).Select(_ => Task.Run(() => SlowSender(server.RequestPort, LoadTest.Attacker, token))).ToArray()));
        // Even tasks hold the request port and odd ones the text port, 1500 each.
        ok &= Report("3,000 silent connections from one address, each reopened when closed", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 3000).Select(i => Task.Run(() => LoadTest.HoldSilent(i % 2 == 0 ? server.RequestPort : server.TextPort, LoadTest.Attacker, token))).ToArray()));

        // From many neighbourhoods (each a /24 of loopback), while the player logs in from a neighbourhood of its own.
        ok &= Report("2,000 slow senders from 8 neighbourhoods (250 each)", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 2000).Select(i => Task.Run(() => SlowSender(server.RequestPort, Neighbour(i % 8), token))).ToArray(), from: FreshPlayer));
        ok &= Report("2,000 \"one byte then silence\" from 8 neighbourhoods", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 2000).Select(i => Task.Run(() => OneByteThenSilence(server.RequestPort, Neighbour(i % 8), token))).ToArray(), from: FreshPlayer));
        // Since 30 is even, i % 2 and i % 30 agree in parity: even-numbered neighbourhoods hold
        // the request port, odd-numbered ones the text port.
        ok &= Report("3,000 silent connections from 30 neighbourhoods (100 each, both channels)", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 3000).Select(i => Task.Run(() => LoadTest.HoldSilent(i % 2 == 0 ? server.RequestPort : server.TextPort, Neighbour(i % 30), token))).ToArray(), from: FreshPlayer));

        // Counted beforehand so that only accounts added during the flood are reported below.
        var before = Accounts(server);
        // Starting points lie 100,000 apart, which keeps the tasks' numbers from overlapping; the
        // last starts at 13779900000, still below the login account's number.
        ok &= Report("800 concurrent registrations from one address for 20 s", LoginsDuring(server, login, stop,
            token => Enumerable.Range(0, 800).Select(i => Task.Run(() => Register(server.RequestPort, 13700000000L + (i * 100_000L), token))).ToArray(), TimeSpan.FromSeconds(20)));
        // Printed for the reader to compare; it doesn't affect the result.
        Console.WriteLine($"  accounts made by the registration flood: {Accounts(server) - before} (limit {new StandInOptions().RegistrationsPerWindow} per neighbourhood per {new StandInOptions().RegistrationWindow.TotalMinutes:0} minutes)");
        return ok;
    }

    /// <summary>The attacker's address in neighbourhood <paramref name="k"/>: 127.(10 + k).0.2.</summary>
    private static IPAddress Neighbour(int k) => new([127, (byte)(10 + k), 0, 2]);

    /// <summary>The player checking its login in the runs from many neighbourhoods, in a /24 no attacker uses.</summary>
    private static readonly IPAddress FreshPlayer = IPAddress.Parse("127.200.0.1");

    /// <summary>
    /// Passes only if all logins succeeded in under a second. A failed login is null, which the
    /// pattern rejects, so four quick logins and one failure still miss. The connect times are
    /// printed to show where a delay arose and aren't judged.
    /// </summary>
    private static bool Report(string what, (TimeSpan?[] Times, TimeSpan[] Connects) logins)
    {
        var ok = logins.Times.All(t => t is { TotalSeconds: < 1 });
        Console.WriteLine($"login check during {what}: {string.Join(", ", logins.Times.Select(t => t is null ? "failed" : $"{t.Value.TotalMilliseconds:0} ms"))} (target < 1000 ms each)");
        Console.WriteLine($"  of which the connect: {string.Join(", ", logins.Connects.Select(t => $"{t.TotalMilliseconds:0} ms"))}");
        return ok;
    }

    private static long Accounts(StandInServer server) => server.Database!.InTransaction((c, t) =>
    {
        using var count = StandInDatabase.Command(c, t, "SELECT COUNT(*) FROM accounts;");
        return (long)count.ExecuteScalar()!;
    });

    /// <summary>Starts the attack, lets it build for 2 s, checks the login from <paramref name="from"/> (127.0.0.1
    /// unless given) five times, stops it.</summary>
    private static (TimeSpan?[] Times, TimeSpan[] Connects) LoginsDuring(StandInServer server, byte[] login, CancellationToken stop, Func<CancellationToken, Task[]> attack, TimeSpan? length = null, IPAddress? from = null)
    {
        // Linked to the run's own token, so the flood ends with this scenario or with the whole
        // run's time limit, whichever comes first.
        using var attacking = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var attackers = attack(attacking.Token);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var times = new TimeSpan?[5];
        var connects = new TimeSpan[times.Length];
        // Spreads the checks over what remains after the 2 s build-up: (8 − 2) / 5 = 1.2 s by
        // default and 3.6 s for a 20 s run. The pause follows each check, so slow logins make the
        // scenario longer.
        var gap = ((length ?? TimeSpan.FromSeconds(8)) - TimeSpan.FromSeconds(2)) / times.Length;
        for (var i = 0; i < times.Length; i++)
        {
            var began = Stopwatch.GetTimestamp();
            // Blocks until the reply is in, so checks never overlap. The callback stores the
            // connect time separately, and the slot stays zero if it isn't called.
            var reply = LoadTest.RoundTrip(server.RequestPort, login, stop, from, t => connects[i] = t).GetAwaiter().GetResult();
            // Success needs a first byte of 1; an empty, missing or refusing reply becomes null.
            // The time includes the connect.
            times[i] = reply is { Length: > 0 } && reply[0] == 1 ? Stopwatch.GetElapsedTime(began) : null;
            Thread.Sleep(gap);
        }


        attacking.Cancel();
        // The flood gets up to 15 s to wind down, so that its connections don't weigh on the next
        // scenario.
        Task.WaitAll(attackers, TimeSpan.FromSeconds(15));
        return (times, connects);
    }

    /// <summary>One connection at a time from <paramref name="from"/>: a byte, then one a second until closed.</summary>
    private static Task SlowSender(int port, IPAddress from, CancellationToken stop) => Trickle(port, from, TimeSpan.FromSeconds(1), stop);

    /// <summary>One connection at a time from <paramref name="from"/>: a byte, then nothing until closed.</summary>
    private static Task OneByteThenSilence(int port, IPAddress from, CancellationToken stop) => Trickle(port, from, Timeout.InfiniteTimeSpan, stop);

    /// <summary>
    /// Shared loop of both slow senders. Whenever a connection ends, by a close or an error, the
    /// outer loop opens another until stopped, so each task holds at most one at a time. An
    /// infinite interval means a single byte and then waiting; any other value sends a byte per
    /// interval.
    /// </summary>
    private static async Task Trickle(int port, IPAddress from, TimeSpan every, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Binding before the connect sets the source address, which is what makes the
                // tasks appear to come from different neighbourhoods; port 0 leaves the port to
                // the system.
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop);
                while (!stop.IsCancellationRequested)
                {
                    // Once the server has closed the connection a later send fails, and the
                    // exception leads to the reconnect.
                    await socket.SendAsync("A"u8.ToArray(), stop);
                    if (every == Timeout.InfiniteTimeSpan)
                    {
                        // Wait for the server to close it.
                        while (await socket.ReceiveAsync(new byte[16], stop) > 0)
                        {
                        }

                        // Reached when the server closes in the orderly way; the socket is
                        // disposed and the outer loop reconnects without a pause.
                        break;
                    }

                    await Task.Delay(every, stop);
                }
            }
            catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
            {
                if (!stop.IsCancellationRequested)
                {
                    // Keeps refused connections from turning into a busy loop. The delay takes no
                    // token because a cancellation thrown inside this handler would escape and
                    // fault the task.
                    await Task.Delay(10, CancellationToken.None);
                }
            }
        }
    }

    /// <summary>Registers new numbers one after another from the attacker's address.</summary>
    private static async Task Register(int port, long first, CancellationToken stop)
    {
        // The number moves on whether or not the last attempt was answered, so none is tried
        // twice.
        for (var n = first; !stop.IsCancellationRequested; n++)
        {
            var frame = 服务器请求C.构建帧(登录注册C.账号密码请求(101, n, "flood-口令"), 0);
            // Only a missing reply brings the short pause; any answer, even a refusal, leads
            // straight to the next number.
            if (await LoadTest.RoundTrip(port, frame, stop, LoadTest.Attacker) is null && !stop.IsCancellationRequested)
            {
                await Task.Delay(10, CancellationToken.None);
            }
        }
    }
}
