using Engine;

namespace StandIn;

/// <summary>
/// The stand-in's SQLite file: accounts, players (one per account and zone) and sessions. Writes run in
/// transactions, one at a time; reads run at once beside them and beside each other, each on a connection of the
/// database's own read pool (the file is in write-ahead-log mode, so a reader sees the last commit and never waits
/// for a writer). All SQL takes its values as parameters.
/// </summary>
public sealed class StandInDatabase : IDisposable
{
    private static int SchemaVersion => SchemaSteps.All[^1].Version;

    private readonly object _writeGate = new();
    private readonly string _connectionString;
    private readonly string _readConnectionString;
    private readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> _readers = [];
    private readonly SemaphoreSlim _readSlots;

    /// <summary>Bumped by <see cref="Dispose"/>: a reader rented before it is closed when it comes back instead of
    /// going back to the pool, so no connection is ever closed while a request uses it.</summary>
    private int _generation;

    /// <param name="readConnections">Reads run at once; more wait for a connection.</param>
    public StandInDatabase(string path, int readConnections = 0)
    {
        _readSlots = new SemaphoreSlim(readConnections > 0 ? readConnections : Math.Max(4, Environment.ProcessorCount));
        Path = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(Path)!;
        if (directory == DataPaths.DataDirectory)
        {
            PrivateFiles.SecureDataDirectory(directory);
        }
        else
        {
            PrivateFiles.CreateDirectory(directory);
        }

        PrepareFiles();
        _connectionString = ConnectionString(SqliteOpenMode.ReadWriteCreate, pooling: true);
        _readConnectionString = ConnectionString(SqliteOpenMode.ReadWrite, pooling: false);
        try
        {
            CheckIntegrity();
            Migrate();
        }
        catch
        {
            // No pooled connection may keep a file open that the caller is about to move aside.
            using var pooled = new SqliteConnection(_connectionString);
            SqliteConnection.ClearPool(pooled);
            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Closes the idle pooled connections to this database only (its files can then be deleted), leaving the pools
    /// of other databases in use beside it alone.
    /// </summary>
    public void ReleasePool()
    {
        foreach (var text in new[] { _connectionString, _readConnectionString })
        {
            using var pooled = new SqliteConnection(text);
            SqliteConnection.ClearPool(pooled);
        }
    }

    /// <summary>The suffixes of the files SQLite keeps beside the database.</summary>
    internal static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    // The file's connection string: the writer's pooled and allowed to create the file, the readers' not.
    private string ConnectionString(SqliteOpenMode mode, bool pooling) => new SqliteConnectionStringBuilder
    {
        DataSource = Path,
        Mode = mode,
        Pooling = pooling,
        DefaultTimeout = 10,
    }.ToString();

    /// <summary>
    /// The file holds password hashes: it is its owner's only. SQLite gives its journal files the database file's
    /// mode, so the database is made 0600 before SQLite first opens it, and an existing one (with any journal
    /// files) is tightened. A database or side file that is not a regular file (a symbolic link, whose target
    /// SQLite would create or write with other rights, a FIFO, a device, a folder) is refused.
    /// </summary>
    private void PrepareFiles()
    {
        foreach (var suffix in SideFileSuffixes)
        {
            if (PrivateFiles.Kind(Path + suffix) == FileKind.Special)
            {
                throw new UnusableDatabaseException($"{Path}{suffix} is not a regular file");
            }
        }

        switch (PrivateFiles.Kind(Path))
        {
            case FileKind.Special:
                throw new UnusableDatabaseException($"{Path} is not a regular file");
            case FileKind.Missing when !OperatingSystem.IsWindows():
                using (new FileStream(Path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = PrivateFiles.FileMode }))
                {
                }

                break;
        }

        TightenFiles();
    }

    private void TightenFiles()
    {
        foreach (var suffix in SideFileSuffixes.Prepend(""))
        {
            PrivateFiles.Tighten(Path + suffix, PrivateFiles.FileMode);
        }
    }

    /// <summary>
    /// Moves a database that cannot be used, with its side files, out of the way as "NAME.corrupt-TIMESTAMP"
    /// (side files keep their suffix after it, so the copy still opens with them). Returns the new path of the
    /// database, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; SideFileSuffixes.Prepend("").Any(s => PrivateFiles.Kind(aside + s) != FileKind.Missing); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            foreach (var suffix in SideFileSuffixes.Prepend(""))
            {
                if (PrivateFiles.Kind(path + suffix) == FileKind.Missing)
                {
                    continue;
                }

                // A folder in the file's place stays; a link moves as itself, never its target.
                if (Directory.Exists(path + suffix) && new DirectoryInfo(path + suffix).LinkTarget is null)
                {
                    return null;
                }

                File.Move(path + suffix, aside + suffix);
            }

            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not move the stand-in database {path} aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>An open connection; the caller disposes it.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA foreign_keys = ON;";
        pragma.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a read connection in one read transaction (one snapshot), beside other
    /// reads and the writer. The connection refuses writes: work that finds it must write returns null, and the
    /// caller then runs it again through <see cref="InTransaction"/>.
    /// </summary>
    public T Read<T>(Func<SqliteConnection, SqliteTransaction, T> work) => Read((c, t) => work(c, t!), snapshot: true);

    /// <summary>Runs one statement's worth of reading on a read connection, without a read transaction around it
    /// (a single statement sees one snapshot by itself).</summary>
    public T ReadOne<T>(Func<SqliteConnection, T> work) => Read((c, _) => work(c), snapshot: false);

    private T Read<T>(Func<SqliteConnection, SqliteTransaction?, T> work, bool snapshot)
    {
        _readSlots.Wait();
        var generation = Volatile.Read(ref _generation);
        SqliteConnection? connection = null;
        try
        {
            if (!_readers.TryTake(out connection))
            {
                connection = OpenReader();
            }

            T result;
            if (snapshot)
            {
                using var transaction = connection.BeginTransaction(deferred: true);
                result = work(connection, transaction);
                transaction.Commit();
            }
            else
            {
                result = work(connection, null);
            }

            if (generation == Volatile.Read(ref _generation))
            {
                _readers.Add(connection);
                connection = null;
            }

            return result;
        }
        finally
        {
            // Faulted or from before a release: closed here, by the only request that holds it.
            connection?.Dispose();
            _readSlots.Release();
        }
    }

    /// <summary>The prepared commands of each read connection, by their text.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, PreparedStore> Prepared = [];

    private SqliteConnection OpenReader()
    {
        var connection = new SqliteConnection(_readConnectionString);
        try
        {
            connection.Open();
            Prepared.Add(connection, new PreparedStore());
            using var pragma = connection.CreateCommand();
            pragma.CommandText = "PRAGMA query_only = ON; PRAGMA foreign_keys = ON;";
            pragma.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Closes the idle read connections; ones in use are closed as they come back. The database stays
    /// usable: later reads open new connections.</summary>
    public void Dispose()
    {
        Interlocked.Increment(ref _generation);
        while (_readers.TryTake(out var connection))
        {
            connection.Dispose();
        }
    }

    /// <summary>Runs <paramref name="work"/> in one transaction, committed when it returns.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (_writeGate)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    /// <summary>A command on <paramref name="connection"/> with named parameters ("$name", value). On a read
    /// connection of the pool the command comes from the connection's own store of prepared ones and goes back there
    /// when disposed: preparing a statement costs more than running most of the reads.</summary>
    public static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command;
        if (Prepared.TryGetValue(connection, out var store))
        {
            command = store.Take(connection, sql);
        }
        else
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
        }

        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>Runs a statement that returns no rows.</summary>
    public static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        command.ExecuteNonQuery();
    }

    /// <summary>Every row of a query, each read by <paramref name="read"/>, in the query's order.</summary>
    public static List<T> Rows<T>(SqliteConnection connection, SqliteTransaction? transaction, string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row when it is an integer; −1 for no row or any other value.</summary>
    public static long Integer(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters) =>
        IntegerOr(connection, transaction, -1, sql, parameters);

    /// <summary>The first column of the first row when it is an integer; <paramref name="fallback"/> for no row or any
    /// other value (a count or a sum of rows not yet written reads as 0).</summary>
    public static long IntegerOr(SqliteConnection connection, SqliteTransaction? transaction, long fallback, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteScalar() is long value ? value : fallback;
    }

    /// <summary>Releases pooled connections so the file can be moved or deleted (tests).</summary>
    public static void ReleasePooledConnections() => SqliteConnection.ClearAllPools();

    /// <summary>
    /// SQLite's quick check, which reads every page of the file (and of its write-ahead log): a file whose header
    /// and schema are sound but whose data pages are damaged would otherwise open and fail every request. It is
    /// thrown as SQLite's own "damaged" error (11), which callers already treat as a damaged file.
    /// </summary>
    private void CheckIntegrity()
    {
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var check = Command(connection, null, "PRAGMA quick_check(1);");
        var answer = check.ExecuteScalar() as string;
        if (answer != "ok")
        {
            throw new SqliteException($"{Path} failed its integrity check: {answer?.ReplaceLineEndings(" ")}", 11);
        }
    }

    private void Migrate()
    {
        InTransaction((connection, transaction) =>
        {
            using var version = Command(connection, transaction, "PRAGMA user_version;");
            var current = Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            if (current > SchemaVersion)
            {
                throw new InvalidOperationException($"{Path} was made by a newer stand-in (schema {current}, this one knows up to {SchemaVersion})");
            }

            foreach (var step in SchemaSteps.All)
            {
                if (step.Version <= current)
                {
                    continue;
                }

                using var apply = Command(connection, transaction, step.Sql + $"\nPRAGMA user_version = {step.Version};");
                apply.ExecuteNonQuery();
                Log.Debug($"stand-in database {Path} upgraded to schema {step.Version} ({step.What})");
            }

            return 0;
        });

        using var connection = Open();
        using var journal = Command(connection, null, "PRAGMA journal_mode = WAL;");
        journal.ExecuteNonQuery();
        TightenFiles();
    }
}

/// <summary>The database path names something that is not a regular file (a link, a FIFO, a device).</summary>
public sealed class UnusableDatabaseException(string message) : IOException(message);

/// <summary>
/// Prepared commands of one read connection, kept between uses: a command taken is the store's no more until it
/// is disposed, so a text used twice at once (a query inside the loop of another) gets two. Bounded in texts and
/// in commands a text.
/// </summary>
internal sealed class PreparedStore
{
    private const int MaxTexts = 256;
    private const int MaxPerText = 4;

    private readonly Dictionary<string, Stack<KeptCommand>> _idle = new(StringComparer.Ordinal);

    public SqliteCommand Take(SqliteConnection connection, string sql)
    {
        lock (_idle)
        {
            if (_idle.TryGetValue(sql, out var stack) && stack.TryPop(out var kept))
            {
                kept.Parameters.Clear();
                return kept;
            }
        }

        return new KeptCommand(this) { Connection = connection, CommandText = sql };
    }

    /// <summary>True when the store keeps <paramref name="command"/> (it is not disposed then).</summary>
    public bool Keep(KeptCommand command)
    {
        lock (_idle)
        {
            if (!_idle.TryGetValue(command.CommandText, out var stack))
            {
                if (_idle.Count >= MaxTexts)
                {
                    return false;
                }

                _idle[command.CommandText] = stack = new Stack<KeptCommand>();
            }

            if (stack.Count >= MaxPerText)
            {
                return false;
            }

            command.Transaction = null;
            stack.Push(command);
            return true;
        }
    }
}

/// <summary>A command that goes back to its connection's store, still prepared, when disposed.</summary>
internal sealed class KeptCommand(PreparedStore store) : SqliteCommand
{
    protected override void Dispose(bool disposing)
    {
        if (disposing && Connection is { State: System.Data.ConnectionState.Open } && store.Keep(this))
        {
            return;
        }

        base.Dispose(disposing);
    }
}
