/*
 * Measures how payment orders pile up when one account keeps asking for them. Run starts a server
 * and its payment page on a temporary database, lets parallel HTTP clients request the same
 * address until time or the shared request budget runs out, then counts the stored orders and
 * compares file sizes. The exit code rests only on the stored count staying within the per-account
 * limit; speed and growth are just printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
using Engine;
using Microsoft.Data.Sqlite;
using StandIn;
using StandIn.Game.Shops;

namespace Bench;

/// <summary>
/// A flood of payment orders on the local payment page, on loopback only and bounded in time (default 10 s, at most
/// 60) and in requests (at most 100,000): one account asks for order after order from 8 clients at once; the run
/// reports the orders answered, the orders the database holds and how much the database grew.
/// <c>dotnet run -c Release --project bench -- orders [seconds]</c>.
/// </summary>
public static class PaymentOrderFloodRun
{
    private const long AccountId = 13_900_000_000_001;
    private const int Clients = 8;
    private const int MaxRequests = 100_000;

    public static int Run(string[] args)
    {
        // Parsed before anything is created, so a malformed number throws with nothing to tidy up.
        // Out-of-range values are pulled in: 0 becomes 1 and 600 becomes 60.
        var seconds = args.Length > 0 ? Math.Clamp(int.Parse(args[0], CultureInfo.InvariantCulture), 1, 60) : 10;
        var folder = Directory.CreateTempSubdirectory("wuxia-orders-").FullName;
        DataPaths.DataDirectory = folder;
        Log.ConsoleLevel = LogLevel.Error;
        try
        {
            var path = Path.Combine(folder, "standin.db");
            var options = new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = path };
            using var server = new StandInServer(options);
            server.Start();
            // Registration takes the number without its last three digits, 13900000000 here, while
            // Enter takes the whole id.
            new AccountService(server.Database!, options).Register(AccountId / 1000, "bench-password");
            new AccountService(server.Database!, options).Enter(AccountId, "bench-password");
            using var page = new 支付页服务(server.Database!, options);
            page.Start();
            // Taken after the account and page exist, so the growth reported leaves out their
            // set-up.
            var before = new FileInfo(path).Length;

            var answered = 0;
            var sent = 0;
            var watch = Stopwatch.StartNew();
            var until = TimeSpan.FromSeconds(seconds);
            var address = page.地址("tier8") + "?custom_order_id=" + AccountId.ToString(CultureInfo.InvariantCulture);
            var clients = Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
            {
                using var http = new HttpClient();
                // The time test comes first, so a client that is out of time doesn't use up
                // budget. The counter may end up to 8 above the limit, but those increments send
                // nothing.
                while (watch.Elapsed < until && Interlocked.Increment(ref sent) <= MaxRequests)
                {
                    using var reply = await http.GetAsync(address);
                    if (reply.IsSuccessStatusCode)
                    {
                        Interlocked.Increment(ref answered);
                    }
                }
            })).ToArray();
            Task.WaitAll(clients);
            // Requests under way at the deadline are still awaited, so this can exceed the seconds
            // asked for and the rate divides by the real time.
            var elapsed = watch.Elapsed.TotalSeconds;

            var held = server.Database!.ReadOne(c =>
            {
                using var q = StandInDatabase.Command(c, null, "SELECT COUNT(*) FROM payment_orders;");
                return (long)q.ExecuteScalar()!;
            });
            var grown = (new FileInfo(path).Length - before) / 1024.0;
            var log = File.Exists(path + "-wal") ? new FileInfo(path + "-wal").Length / 1024.0 : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{answered} orders answered in {elapsed:F1} s ({answered / elapsed:F0}/s); the database holds {held} (at most {支付页服务.每账号未付} open for the account); its file grew {grown:F0} KiB, its write-ahead log is {log:F0} KiB (reused after each checkpoint)"));
            return held <= 支付页服务.每账号未付 ? 0 : 1;
        }
        finally
        {
            // Pooled connections can keep the database file open, so they are released before the
            // folder is deleted; the server and page are already disposed by then.
            SqliteConnection.ClearAllPools();
            DataPaths.DataDirectory = null!;
            Directory.Delete(folder, recursive: true);
        }
    }
}
