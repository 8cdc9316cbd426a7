using Engine;
using Microsoft.Data.Sqlite;

namespace StandIn;

/// <summary>
/// The stand-in's SQLite file: accounts, players (one per account and zone) and sessions. Writes run in
/// transactions, one at a time; all SQL takes its values as parameters.
/// </summary>
public sealed class StandInDatabase
{
    private static int SchemaVersion => SchemaSteps.All[^1].Version;

    private readonly object _writeGate = new();
    private readonly string _connectionString;

    public StandInDatabase(string path)
    {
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
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString();
        Migrate();
    }

    public string Path { get; }

    /// <summary>
    /// The file holds password hashes: it is its owner's only. SQLite gives its journal files the database file's
    /// mode, so the database is made 0600 before SQLite first opens it, and an existing one (with any journal
    /// files) is tightened. A database path that is not a regular file is refused.
    /// </summary>
    private void PrepareFiles()
    {
        switch (PrivateFiles.Kind(Path))
        {
            case FileKind.Special when new FileInfo(Path).LinkTarget is null:
                throw new IOException($"{Path} is not a regular file");
            case FileKind.Missing when !OperatingSystem.IsWindows():
                using (new FileStream(Path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = PrivateFiles.FileMode }))
                {
                }

                break;
        }

        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
        {
            PrivateFiles.Tighten(Path + suffix, PrivateFiles.FileMode);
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

    /// <summary>A command on <paramref name="connection"/> with named parameters ("$name", value).</summary>
    public static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>Releases pooled connections so the file can be moved or deleted (tests).</summary>
    public static void ReleasePooledConnections() => SqliteConnection.ClearAllPools();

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
    }
}
