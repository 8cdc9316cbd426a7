/*
 * Checks that SaveFile stores whole objects, lists and plain numbers under keys and returns them
 * after a reload, and that a value of the wrong shape yields the caller's default. The nested
 * Account and Saved classes are the sample records; their public fields, not properties, are what
 * gets saved.
 */
namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class SaveFileTests
{
    public sealed class Account
    {
        public string 账号 = "";
        /// <summary>
        /// The default of 1 differs from the 12 saved below, so a field lost on the way would show.
        /// </summary>
        public int 区服 = 1;
    }

    public sealed class Saved
    {
        public List<Account> 角色信息 = [];
    }

    [Fact]
    public void Records_lists_and_values_survive_a_restart()
    {
        using var dir = new TempDataDirectory();
        SaveFile.Save("善存", new Saved { 角色信息 = [new Account { 账号 = "13800000000", 区服 = 12 }] });
        SaveFile.Save("列表", new List<int> { 3, 1, 2 });
        SaveFile.Save("音乐音量", 0);

        TempDataDirectory.ReloadAll();

        var saved = SaveFile.Load<Saved?>("善存", null);
        Assert.NotNull(saved);
        var account = Assert.Single(saved.角色信息);
        Assert.Equal(("13800000000", 12), (account.账号, account.区服));
        Assert.Equal([3, 1, 2], SaveFile.Load<List<int>>("列表", []));
        // The default 1 differs from the stored 0, which tells a saved zero from a missing key.
        Assert.Equal(0, SaveFile.Load("音乐音量", 1));
        Assert.True(SaveFile.KeyExists("列表"));
        SaveFile.DeleteKey("列表");
        TempDataDirectory.ReloadAll();
        Assert.False(SaveFile.KeyExists("列表"));
        // The file is readable text with the game's own words in it.
        Assert.Contains("角色信息", File.ReadAllText(dir.File(SaveFile.FileName)));
    }

    [Fact]
    public void A_value_of_another_shape_gives_the_default_and_is_logged()
    {
        using var dir = new TempDataDirectory();
        using var log = new LogCapture();
        SaveFile.Save("善存", "not a record");
        // The stored value is a string, so it fits neither an int nor a Saved: Load returns 42 and
        // TryLoad returns false, without throwing.
        Assert.Equal(42, SaveFile.Load("善存", 42));
        Assert.False(SaveFile.TryLoad<Saved>("善存", out _));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("善存"));
    }
}
