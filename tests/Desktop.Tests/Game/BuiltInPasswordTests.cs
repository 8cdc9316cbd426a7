using System.Text;
using Client.Net;
using Engine;
using Game;

namespace Desktop.Tests.Game;

/// <summary>A player's build carries no password: the review build's, the load test's and the test account's
/// come from a setting or from the data directory's own random one.</summary>
public sealed class BuiltInPasswordTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("built-in-passwords").FullName;

    public void Dispose()
    {
        // The data directory is reset before the stores reload, so that they no longer read from
        // the folder deleted at the end.
        TestAccountEntry.Server = null;
        NetSettings.ResetToDefaults();
        DataPaths.DataDirectory = null!;
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        Client.客户端状态.全部重置();
        // Pooled SQLite connections keep the database file open after use, and Windows refuses to
        // delete an open file.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("Client.dll")]
    [InlineData("Game.dll")]
    public void The_assemblies_a_player_gets_hold_none_of_the_old_built_in_passwords(string assembly)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var old in new[] { "123456", "test-account-1" })
        {
            // .NET keeps string literals as UTF-16, so that form is searched first; the UTF-8
            // search covers names, resources and byte literals. -1 means not found.
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(old)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(old)));
        }
    }

    [Fact]
    public void The_test_account_takes_the_data_directory_s_password_also_when_an_earlier_build_made_it()
    {
        DataPaths.DataDirectory = _dir;
        // The stores may still hold what they read from another folder, so they are reloaded once
        // the directory is set.
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        using var standIn = LocalStandIn.Start(Path.Combine(_dir, "standin.db"));
        Assert.NotNull(standIn);
        var accounts = new StandIn.AccountService(standIn.Server.Database!, new StandIn.StandInOptions());
        // Registering first makes Prepare meet an existing account whose password differs from the
        // directory's, and not an empty server.
        Assert.Equal(StandIn.RegisterResult.Registered, accounts.Register(TestAccountEntry.Number, "test-account-1")); // an earlier build's
        TestAccountEntry.Server = standIn.Server;

        Assert.True(TestAccountEntry.Prepare());

        var file = Path.Combine(_dir, TestAccountEntry.PasswordFile);
        var kept = File.ReadAllText(file).Trim();
        // Sixteen characters from a to z and 2 to 9; 0 and 1 do not occur.
        Assert.Matches("^[a-z2-9]{16}$", kept);
        // Unix file modes are not supported on Windows. Elsewhere only the owner may read or write
        // the file.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // Prepare must have replaced the password on the server as well: the saved one now works
        // and the earlier one fails.
        Assert.True(accounts.Verify(TestAccountEntry.Number, kept));
        Assert.False(accounts.Verify(TestAccountEntry.Number, "test-account-1"));
        Assert.Equal(kept, 存档控制器.Instance.当前账号.密码);

        // Run again on the same data directory: the same password, and the account still answers to it.
        Assert.True(TestAccountEntry.Prepare());
        Assert.Equal(kept, File.ReadAllText(file).Trim());
    }

    [Fact]
    public void The_review_build_and_load_test_passwords_are_the_data_directory_s_own_unless_a_setting_gives_them()
    {
        DataPaths.DataDirectory = _dir;
        // Reading each property creates its password and saves it, which is why the files are
        // looked at only afterwards.
        var review = NetSettings.ReviewBuildPassword;
        var load = NetSettings.LoadTestPassword;
        Assert.Matches("^[a-z2-9]{16}$", review);
        Assert.NotEqual(review, load);
        Assert.Equal(review, File.ReadAllText(Path.Combine(_dir, "review-password")).Trim());
        Assert.Equal(load, File.ReadAllText(Path.Combine(_dir, "load-test-password")).Trim());

        // The review password already has a file at this point, so this shows that the setting
        // wins over it. The finally block clears the variable, which would otherwise reach later
        // tests.
        Environment.SetEnvironmentVariable(NetSettings.ReviewBuildPasswordSetting, "review-setting");
        try
        {
            Assert.Equal("review-setting", NetSettings.ReviewBuildPassword);
        }
        finally
        {
            Environment.SetEnvironmentVariable(NetSettings.ReviewBuildPasswordSetting, null);
        }
    }
}
