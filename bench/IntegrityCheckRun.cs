using System.Diagnostics;
using System.Globalization;
using Engine;
using Microsoft.Data.Sqlite;
using StandIn;

namespace Bench;

/// <summary>
/// What the integrity check on open costs: a stand-in database of N accounts (default 10,000), each with its player
/// and full starting state, is opened several times, once with the check as the stand-in runs it and once with a
/// full integrity check for comparison. Bounded: at most 50,000 accounts, five openings each.
/// <c>dotnet run -c Release --project bench -- integrity [accounts]</c>.
/// </summary>
public static class IntegrityCheckRun
{
    private const int Openings = 5;

    public static int Run(string[] args)
    {
        // 0 or less becomes 1 and 80,000 becomes 50,000; text that is not a whole number throws
        // before the folder is made.
        var count = args.Length > 0 ? Math.Clamp(int.Parse(args[0], CultureInfo.InvariantCulture), 1, 50_000) : 10_000;
        var folder = Directory.CreateTempSubdirectory("wuxia-integrity-").FullName;
        Log.ConsoleLevel = LogLevel.Error;
        try
        {
            var path = Path.Combine(folder, "standin.db");
            var fill = Stopwatch.StartNew();
            var database = new StandInDatabase(path);
            const int Batch = 500;
            // One transaction per 500 accounts saves a commit for each account. Math.Min cuts the
            // last batch short: 1,200 accounts go in as 500, 500 and 200.
            for (var first = 0; first < count; first += Batch)
            {
                database.InTransaction((c, t) =>
                {
                    for (var n = first; n < Math.Min(count, first + Batch); n++)
                    {
                        // The player's key is number * 1000 + 1, so n = 7 gives 13900000007 and
                        // 13900000007001. The player insert and StartingState.Write must use the
                        // same key for the state to belong to that player.
                        var number = 13_900_000_000L + n;
                        using var account = StandInDatabase.Command(c, t,
                            "INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES ($n, randomblob(16), randomblob(32), 100000, 'then');", ("$n", number));
                        account.ExecuteNonQuery();
                        using var player = StandInDatabase.Command(c, t,
                            "INSERT INTO players (account_id, number, zone, created_utc) VALUES ($a, $n, 1, 'then');", ("$a", number * 1000 + 1), ("$n", number));
                        player.ExecuteNonQuery();
                        StandIn.Game.StartingState.Write(c, t, number * 1000 + 1);
                    }

                    return 0;
                });
            }

            // The order matters: a truncating checkpoint needs other connections out of the way,
            // and the size read after it then covers pages that were still in the log.
            database.ReleasePool();
            SqliteConnection.ClearAllPools();
            Checkpoint(path);
            var size = new FileInfo(path).Length;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{count} accounts with their starting state: {size / (1024.0 * 1024.0):F1} MB, made in {fill.Elapsed.TotalSeconds:F1} s"));

            var open = Time(() =>
            {
                var opened = new StandInDatabase(path);
                opened.ReleasePool();
            });
            var quick = Time(() => Pragma(path, "PRAGMA quick_check(1);"));
            var full = Time(() => Pragma(path, "PRAGMA integrity_check(1);"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"open with the check (median of {Openings}): {open:F0} ms; the quick check alone: {quick:F0} ms; a full integrity check: {full:F0} ms"));
            return 0;
        }
        finally
        {
            // Pooled connections keep the file open, which on Windows would make the delete fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Time(Action action)
    {
        var times = new List<double>();
        for (var i = 0; i < Openings; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        // With five sorted times this is index 2, the third, so one slow opening does not shift
        // the figure.
        return times[times.Count / 2];
    }

    private static void Pragma(string path, string sql)
    {
        // Unpooled, so disposing closes the file and each timed call opens it anew.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // SQLite answers a single ok row when it finds nothing wrong; any other answer stops the
        // run, so no figure comes from a damaged database.
        if (command.ExecuteScalar() as string != "ok")
        {
            throw new InvalidOperationException(sql + " did not answer ok");
        }
    }

    private static void Checkpoint(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        command.ExecuteNonQuery();
    }
}
