/*
 * Checks that a save file with an unreadable account is copied aside, byte for byte as text,
 * before a new save replaces it.
 */
using Client.Net;
using Engine;

namespace Client.Tests.Net;

[并行安全]
public class SavedAccountDamageTests
{
    [Fact]
    public void A_saved_account_with_one_unreadable_field_is_kept_aside_before_the_next_save_overwrites_it()
    {
        using var scope = new NetTestScope();
        var path = Path.Combine(scope.DataDirectory, SaveFile.FileName);
        // 1e400 is far beyond any integer zone, so this one field makes the whole record
        // unreadable.
        const string damaged = "{\"善存\":{\"角色信息\":[{\"本地码\":\"\",\"账号\":\"13812345678\",\"密码\":\"\",\"区服\":1e400}]}}";
        File.WriteAllText(path, damaged);

        // The first access loads the file, so the damaged text must be on disk before it.
        var account = 存档控制器.Instance.当前账号;
        Assert.Equal("", account.账号); // the record as a whole could not be read
        Assert.True(存档控制器.Instance.存档());

        var copy = Assert.Single(Directory.GetFiles(scope.DataDirectory, SaveFile.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(copy));
        Assert.NotEqual(damaged, File.ReadAllText(path));
    }
}
