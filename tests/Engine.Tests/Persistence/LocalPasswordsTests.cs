/*
 * Checks where LocalPasswords.Get takes a password from: the environment variable if set,
 * otherwise a file in the data directory, which is created on first use. Each TempDataDirectory
 * acts as a separate installation, so a new one must yield a new password.
 */
namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class LocalPasswordsTests
{
    private const string Setting = "WUXIA_LOCAL_PASSWORDS_TEST";

    [Fact]
    public void Without_the_setting_each_data_directory_makes_its_own_password_once_and_keeps_it_owner_only()
    {
        string first;
        using (var dir = new TempDataDirectory())
        {
            first = LocalPasswords.Get(Setting, "probe-password");
            // Sixteen characters from a set of 34: the lowercase letters and the digits 2 to 9.
            Assert.Matches("^[a-z2-9]{16}$", first);
            Assert.Equal(first, LocalPasswords.Get(Setting, "probe-password")); // kept, as after a restart
            // The file ends with a newline that the returned password does not include.
            Assert.Equal(first + "\n", File.ReadAllText(dir.File("probe-password")));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(dir.File("probe-password")));
            }

            Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
        }

        using (new TempDataDirectory())
        {
            Assert.NotEqual(first, LocalPasswords.Get(Setting, "probe-password"));
        }
    }

    [Fact]
    public void The_setting_wins_and_a_file_that_holds_no_password_is_kept_aside_and_replaced()
    {
        using var dir = new TempDataDirectory();
        Environment.SetEnvironmentVariable(Setting, "from-the-setting");
        try
        {
            Assert.Equal("from-the-setting", LocalPasswords.Get(Setting, "probe-password"));
            Assert.False(File.Exists(dir.File("probe-password")));
        }
        finally
        {
            // Null removes the variable, which is process-wide; the rest of this test depends on
            // it being gone.
            Environment.SetEnvironmentVariable(Setting, null);
        }

        // These bytes do not form a password, so Get has to move them aside and make a new one.
        File.WriteAllBytes(dir.File("probe-password"), [0x00, 0x01, 0xFF]);
        var made = LocalPasswords.Get(Setting, "probe-password");
        Assert.Matches("^[a-z2-9]{16}$", made);
        Assert.Single(Directory.GetFiles(dir.Path, "probe-password.corrupt-*"));
    }
}
