using Engine;
using Microsoft.Data.Sqlite;

namespace StandIn.Tests;

public class DatabaseFileTests
{
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    [Fact]
    public void The_database_and_its_journal_files_are_the_owners_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var scope = new StandInScope();
        Assert.Equal(RegisterResult.Registered, new AccountService(scope.Server.Database!, scope.Options).Register(13912345690, "pw"));
        var path = scope.Server.Database!.Path;

        Assert.Equal(PrivateFiles.DirectoryMode, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            Assert.True(File.Exists(file), file);
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void An_existing_database_readable_by_others_is_tightened_when_opened()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var scope = new StandInScope();
        var path = scope.Server.Database!.Path;
        scope.Server.Stop();
        SqliteConnection.ClearAllPools();
        File.SetUnixFileMode(path, Shared);
        using var log = new LogCapture();

        scope.Restart();

        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(path));
        Assert.Contains(log.Lines, l => l.Message.Contains(path) && l.Message.Contains("0644"));
    }

    /// <summary>What may sit where the database or one of its side files belongs, other than a regular file.</summary>
    public static TheoryData<string, string> OddFiles => new()
    {
        { "link to a file elsewhere", "" },
        { "dangling link", "" },
        { "fifo", "" },
        { "link to a file elsewhere", "-wal" },
        { "dangling link", "-journal" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void The_database_is_never_opened_through_a_link_or_a_special_file(string what, string suffix)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("wuxia-db-odd-").FullName;
        try
        {
            var path = Path.Combine(folder, "standin.db");
            var elsewhere = Path.Combine(folder, "elsewhere");
            switch (what)
            {
                case "link to a file elsewhere":
                    File.WriteAllText(elsewhere, "");
                    File.CreateSymbolicLink(path + suffix, elsewhere);
                    break;
                case "dangling link":
                    File.CreateSymbolicLink(path + suffix, elsewhere);
                    break;
                default:
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path + suffix))
                    {
                        mkfifo.WaitForExit(5000);
                        Assert.Equal(0, mkfifo.ExitCode);
                    }

                    break;
            }

            Assert.Throws<UnusableDatabaseException>(() => new StandInDatabase(path));
            // Nothing was created or written through the link.
            if (what == "link to a file elsewhere")
            {
                Assert.Equal(0, new FileInfo(elsewhere).Length);
            }
            else
            {
                Assert.False(File.Exists(elsewhere));
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_database_whose_data_pages_are_destroyed_is_refused_or_set_aside()
    {
        var folder = Directory.CreateTempSubdirectory("wuxia-db-pages-").FullName;
        try
        {
            var path = Path.Combine(folder, "standin.db");
            数据页损坏.制作(path);
            var damaged = File.ReadAllBytes(path);
            using (var refusing = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = path }))
            {
                Assert.Equal(11, Assert.Throws<SqliteException>(refusing.Start).SqliteErrorCode);
            }

            Assert.Equal(damaged, File.ReadAllBytes(path)); // refused, and left as it was

            using var server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = path, SetAsideDamagedDatabase = true });
            server.Start();
            Assert.Equal(damaged, File.ReadAllBytes(server.DatabaseSetAside!));
            Assert.Equal(RegisterResult.Registered, new AccountService(server.Database!, new StandInOptions()).Register(13912345601, "口令123456"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_database_is_refused_unless_setting_it_aside_is_asked_for()
    {
        var folder = Directory.CreateTempSubdirectory("wuxia-db-damaged-").FullName;
        try
        {
            var path = Path.Combine(folder, "standin.db");
            File.WriteAllText(path, "damage, not a database, long enough to be read as a header by SQLite.......");
            using (var refusing = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = path }))
            {
                Assert.Throws<SqliteException>(refusing.Start);
            }

            using var log = new LogCapture();
            using var server = new StandInServer(new StandInOptions { RequestPort = 0, TextPort = 0, DatabasePath = path, SetAsideDamagedDatabase = true });
            server.Start();

            Assert.StartsWith(path + ".corrupt-", server.DatabaseSetAside);
            Assert.StartsWith("damage", File.ReadAllText(server.DatabaseSetAside!));
            Assert.Single(log.Lines, l => l.Message.Contains("kept aside"));
            Assert.Equal(RegisterResult.Registered, new AccountService(server.Database!, new StandInOptions()).Register(13912345690, "pw"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
