using Microsoft.Data.Sqlite;

namespace StandIn.Tests;

/// <summary>
/// A stand-in database with a few accounts whose header and schema are sound but whose data pages are destroyed:
/// every table's and index's root page is overwritten, the schema's own pages are left as they were. It opens
/// and reads its schema; any read of the accounts fails with SQLite's "damaged" error (11).
/// </summary>
internal static class 数据页损坏
{
    public static void 制作(string path)
    {
        // Written through the writer only: the read pool's prepared statements would keep the file open.
        var database = new StandInDatabase(path);
        database.InTransaction((c, t) =>
        {
            foreach (var number in new[] { 13912345601L, 13912345602L, 13912345603L })
            {
                using var account = StandInDatabase.Command(c, t,
                    "INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES ($n, x'00', x'00', 1, 'then');", ("$n", number));
                account.ExecuteNonQuery();
                using var player = StandInDatabase.Command(c, t,
                    "INSERT INTO players (account_id, number, zone, created_utc) VALUES ($a, $n, 1, 'then');", ("$a", number * 1000 + 1), ("$n", number));
                player.ExecuteNonQuery();
            }

            return 0;
        });
        database.ReleasePool();
        var roots = new List<long>();
        int pageSize;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE;";
            command.ExecuteNonQuery();
            command.CommandText = "PRAGMA page_size;";
            pageSize = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE rootpage > 1;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                roots.Add(reader.GetInt64(0));
            }
        }

        Assert.False(File.Exists(path + "-wal"));
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        var garbage = Enumerable.Repeat((byte)0xA5, pageSize).ToArray();
        foreach (var page in roots)
        {
            file.Position = (page - 1) * pageSize;
            file.Write(garbage);
        }
    }
}
