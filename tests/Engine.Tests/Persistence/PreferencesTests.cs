/*
 * Checks that Preferences keeps integers, floats and strings across a reload, along with their
 * kinds, and writes to disk at the right moment. Values are set, TempDataDirectory.ReloadAll drops
 * what is in memory, and the getters then read from the file again.
 */
namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_and_keep_their_kind()
    {
        using var dir = new TempDataDirectory();
        Preferences.SetInt("上次登录服务器", 3);
        Preferences.SetFloat("音量", 0.25f);
        Preferences.SetString("名字", "青石远照");
        Preferences.SetInt("删掉", 1);
        Preferences.DeleteKey("删掉");

        TempDataDirectory.ReloadAll();

        Assert.Equal(3, Preferences.GetInt("上次登录服务器", -1));
        // 0.25 is exact in binary, so it can be compared without a tolerance.
        Assert.Equal(0.25f, Preferences.GetFloat("音量"));
        Assert.Equal("青石远照", Preferences.GetString("名字"));
        Assert.False(Preferences.HasKey("删掉"));
        Assert.Equal(-1, Preferences.GetInt("删掉", -1));
        // A key read as another kind gives the caller's default, as a missing key does.
        Assert.Equal(7, Preferences.GetInt("名字", 7));
        Assert.Equal("x", Preferences.GetString("上次登录服务器", "x"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_kind()
    {
        using var dir = new TempDataDirectory();
        Preferences.SetString("k", "text");
        Preferences.SetInt("k", 5);
        TempDataDirectory.ReloadAll();
        Assert.Equal(5, Preferences.GetInt("k"));
        // A key holds one value of one kind: after SetInt the old "text" is gone, and GetString
        // falls back to its default.
        Assert.Equal("", Preferences.GetString("k"));
    }

    [Fact]
    public void Without_auto_save_nothing_reaches_the_disk_until_Save()
    {
        using var dir = new TempDataDirectory();
        try
        {
            Preferences.AutoSave = false;
            Preferences.SetInt("a", 1);
            Assert.False(File.Exists(dir.File(Preferences.FileName)));
            Assert.True(Preferences.Save());
            // Turned back on before the reload, after the explicit Save has already written the
            // file.
            Preferences.AutoSave = true;
            TempDataDirectory.ReloadAll();
            Assert.Equal(1, Preferences.GetInt("a"));
        }
        finally
        {
            // AutoSave is static, so a failed assertion must not leave it off for later tests.
            Preferences.AutoSave = true;
        }
    }

    [Fact]
    public void Non_finite_float_is_refused_so_the_file_stays_readable()
    {
        using var dir = new TempDataDirectory();
        // JSON has no number for NaN. The exception comes before anything is stored, hence no key
        // afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => Preferences.SetFloat("f", float.NaN));
        Assert.False(Preferences.HasKey("f"));
    }
}
