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
}
