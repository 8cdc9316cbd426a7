/*
 * Tests how the login account is saved, read back and turned into an account id. Each test works
 * in a NetTestScope with its own data directory, and either writes the save file itself or changes
 * the current account and saves it. ReloadStores then drops the copies in memory, so what is read
 * next comes from disk. Passwords are checked in the file as well as in the loaded account, since
 * the two forms differ.
 */
using System.Text.Json.Nodes;
using Client.Net;
using Engine;

namespace Client.Tests.Net;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other, which matters for
/// the static stores used here.
/// </summary>
[Collection(客户端状态集合.名字)]
public class SavedAccountTests
{
    /// <summary>
    /// Reads the first account from the file on disk, past the store in memory; a missing level
    /// throws and fails the test.
    /// </summary>
    private static JsonObject StoredAccount(NetTestScope scope) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName)))!["善存"]!["角色信息"]![0]!;

    [Fact]
    public void A_first_start_has_one_empty_account_in_zone_1()
    {
        using var scope = new NetTestScope();
        var store = 存档控制器.Instance;
        Assert.True(store.读过档);
        var account = Assert.Single(store.存档文件_.角色信息);
        Assert.Equal(("", "", "", 1), (account.本地码, account.账号, account.密码, account.区服));
        // The sent account is the account text plus the zone in three digits, so an empty account
        // in zone 1 gives just "001".
        Assert.Equal("001", account.发送账号);
        Assert.False(account.Try获取账号ID(out _)); // no account number yet
    }

    [Fact]
    public void The_account_survives_a_restart_with_the_password_protected_on_the_device()
    {
        using var scope = new NetTestScope();
        var account = 存档控制器.Instance.当前账号;
        (account.账号, account.密码, account.区服, account.本地码) = ("13812345678", "pa55-口令", 12, "123456");
        Assert.True(存档控制器.Instance.存档());

        var stored = StoredAccount(scope);
        Assert.Equal("13812345678", (string)stored["账号"]!);
        Assert.StartsWith(ProtectedStorage.Prefix, (string)stored["密码"]!);
        Assert.DoesNotContain("pa55", File.ReadAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName)));
        // The sent account is derived from account and zone, so it is not written to the file.
        Assert.Null(stored["发送账号"]);

        NetTestScope.ReloadStores();
        var loaded = 存档控制器.Instance.当前账号;
        Assert.Equal(("13812345678", "pa55-口令", 12, "123456"), (loaded.账号, loaded.密码, loaded.区服, loaded.本地码));
    }

    [Fact]
    public void A_plain_password_from_an_older_save_is_read_and_protected_at_the_next_save()
    {
        using var scope = new NetTestScope();
        File.WriteAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName),
            """{"善存":{"角色信息":[{"本地码":"","账号":"13800000001","密码":"654321","区服":3}]}}""");

        var account = 存档控制器.Instance.当前账号;
        Assert.Equal(("13800000001", "654321", 3), (account.账号, account.密码, account.区服));
        Assert.True(account.Try获取账号ID(out var id));
        // 13800000001 followed by zone 3 as "003".
        Assert.Equal(13800000001003, id);

        // A second host plays the app's run on the same data directory, so that its quit notice
        // can trigger the save.
        using (var host = new EngineHost())
        {
            DataPaths.DataDirectory = scope.DataDirectory; // the same device as the scope's host
            // The store must be in this host's scene for the quit notice to reach it.
            存档控制器.放入场景(host.Scene);
            host.Quit(); // the scene's quit notice saves even though nothing changed
        }

        // The inner host was the current one; the scope's host has to be current again before its
        // stores are reloaded.
        scope.Host.MakeCurrent();
        Assert.StartsWith(ProtectedStorage.Prefix, (string)StoredAccount(scope)["密码"]!);
        NetTestScope.ReloadStores();
        Assert.Equal("654321", 存档控制器.Instance.当前账号.密码);
    }

    /// <summary>
    /// The cases are a wrong type for the whole save, an empty list, a null list, a number where
    /// text belongs, and text that is not JSON. Each ends in one empty account in zone 1, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"善存":"not a saved file"}""")]
    [InlineData("""{"善存":{"角色信息":[]}}""")]
    [InlineData("""{"善存":{"角色信息":null}}""")]
    [InlineData("""{"善存":{"角色信息":[{"账号":5}]}}""")]
    [InlineData("this is not json")]
    public void An_unreadable_saved_file_gives_a_fresh_account(string fileText)
    {
        using var scope = new NetTestScope();
        File.WriteAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName), fileText);

        var account = Assert.Single(存档控制器.Instance.存档文件_.角色信息);
        Assert.Equal(("", "", 1), (account.账号, account.密码, account.区服));
    }

    [Theory]
    [InlineData(1000, 1)]
    [InlineData(123456, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(999, 999)]
    [InlineData(7, 7)]
    public void A_saved_zone_outside_1_to_999_is_read_as_zone_1(int saved, int read)
    {
        using var scope = new NetTestScope();
        File.WriteAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName),
            $$$"""{"善存":{"角色信息":[{"账号":"13912345678","区服":{{{saved}}}}]}}""");

        var account = 存档控制器.Instance.当前账号;

        Assert.Equal(read, account.区服);
        Assert.True(account.Try获取账号ID(out var id));
        // The id is built from the corrected zone: a saved 1000 is read as 1 and gives
        // 13912345678001.
        Assert.Equal(13912345678L * 1000 + read, id);
    }

    [Fact]
    public void A_tampered_password_keeps_the_account_but_not_the_password()
    {
        using var scope = new NetTestScope();
        (存档控制器.Instance.当前账号.账号, 存档控制器.Instance.当前账号.密码) = ("13800000002", "secret1");
        存档控制器.Instance.存档();
        var path = Path.Combine(scope.DataDirectory, SaveFile.FileName);
        var file = JsonNode.Parse(File.ReadAllText(path))!;
        var stored = file["善存"]!["角色信息"]![0]!;
        var sealedText = (string)stored["密码"]!;
        // Replaces the fourth character from the end with one that surely differs, keeping the
        // length, so only the content of the sealed text is damaged.
        stored["密码"] = sealedText[..^4] + (sealedText[^4] == 'A' ? 'B' : 'A') + sealedText[^3..];
        File.WriteAllText(path, file.ToJsonString());
        // Capturing starts before the reload, so messages written while the damaged password is
        // opened are included.
        using var log = new LogCapture();

        // Without this the account in memory would still hold the password and the damaged file
        // would not be read.
        NetTestScope.ReloadStores();

        Assert.Equal(("13800000002", ""), (存档控制器.Instance.当前账号.账号, 存档控制器.Instance.当前账号.密码));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("secret1"));
    }

    [Fact]
    public void Without_a_usable_key_the_account_is_saved_but_its_password_is_left_out()
    {
        using var scope = new NetTestScope();
        // A folder where the key file belongs: the password can be neither protected nor opened.
        Directory.CreateDirectory(Path.Combine(scope.DataDirectory, ProtectedStorage.KeyFileName));
        var account = 存档控制器.Instance.当前账号;
        (account.账号, account.密码, account.区服) = ("13800000004", "secret4", 2);

        // A password that cannot be protected does not fail the save; the field is written as an
        // empty string and never as plain text.
        Assert.True(存档控制器.Instance.存档());

        var stored = StoredAccount(scope);
        Assert.Equal(("13800000004", "", 2), ((string)stored["账号"]!, (string)stored["密码"]!, (int)stored["区服"]!));
        Assert.DoesNotContain("secret4", File.ReadAllText(Path.Combine(scope.DataDirectory, SaveFile.FileName)));
    }

    [Fact]
    public void Deleting_the_save_forgets_the_account()
    {
        using var scope = new NetTestScope();
        存档控制器.Instance.当前账号.账号 = "13800000003";
        存档控制器.Instance.存档();
        存档控制器.Instance.删除存档();
        // Reloading shows that the save is gone from disk too, not just from memory.
        NetTestScope.ReloadStores();
        Assert.Equal("", 存档控制器.Instance.当前账号.账号);
    }

    /// <summary>
    /// Three digits is a minimum, not a limit: 7 would give "007", while 1000 keeps its four
    /// digits. A zone set in code is not corrected to 1 as a loaded one is.
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(99, "099")]
    [InlineData(100, "100")]
    [InlineData(1000, "1000")]
    public void The_account_id_carries_the_zone_in_at_least_three_digits(int zone, string suffix)
    {
        var account = new 角色信息1 { 账号 = "13800000000", 区服 = zone };
        Assert.Equal("13800000000" + suffix, account.发送账号);
        Assert.True(account.Try获取账号ID(out var id));
        Assert.Equal(long.Parse("13800000000" + suffix), id);
    }

    /// <summary>
    /// Account and zone are joined as text and must fit a long: 9223372036854775 with 807 is
    /// exactly long.MaxValue, and 808 overflows. 92233720368547758 with "001" already has 20
    /// digits. Signs, spaces, full-width digits and zones below 1 are refused.
    /// </summary>
    [Theory]
    [InlineData("13800000000", 1, true)]
    [InlineData("9223372036854775", 807, true)] // exactly long.MaxValue
    [InlineData("9223372036854775", 808, false)] // one past it
    [InlineData("92233720368547758", 1, false)]
    [InlineData("", 1, false)]
    [InlineData("138 0000", 1, false)]
    [InlineData("-1380000", 1, false)]
    [InlineData("+1380000", 1, false)]
    [InlineData("１３８", 1, false)] // full-width digits
    [InlineData("13800000000", 0, false)]
    [InlineData("13800000000", -5, false)]
    public void Only_digit_accounts_whose_id_fits_64_bits_are_usable(string account, int zone, bool usable)
    {
        // The static check and the instance's attempt to build the id must agree in every case.
        Assert.Equal(usable, 角色信息1.账号可用(account, zone));
        Assert.Equal(usable, new 角色信息1 { 账号 = account, 区服 = zone }.Try获取账号ID(out _));
    }
}
