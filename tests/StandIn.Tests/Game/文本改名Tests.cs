/*
 * Sends the rename message through the client's text request and checks both the reply, "1" or
 * "0", and the rows left in the database. The constructor logs the account in, names its sect 青云门
 * and leaves it exactly one rename token, so each case starts from the same state. 从 then enters
 * the account again from a chosen address, which must happen before 改名 because that address
 * decides whether the message is taken.
 */
using System.Net;
using Client.Net;
using Protocol.Player;

namespace StandIn.Tests.Game;

/// <summary>The older rename message on the text channel ("101~number~name") over the socket: taken only from the
/// address the number's session was entered from, under the rename request's rules.</summary>
public sealed class 文本改名Tests : IDisposable
{
    private const long 账号 = 13912345678001;
    private const string 口令 = "门派口令1";

    private readonly StandInScope _scope = new();

    public 文本改名Tests()
    {
        _scope.登录(账号, 口令);
        执行("UPDATE players SET sect_name = '青云门' WHERE account_id = $a;");
        // The upsert sets the count to 1 rather than adding to it, so a token already in the bag
        // cannot pay for a second rename.
        执行($"INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, {SectRename.TokenItem}, 1) ON CONFLICT DO UPDATE SET count = 1;");
    }

    public void Dispose() => _scope.Dispose();

    private object? 执行(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar();
    });

    /// <summary>Enters the account again as a client at <paramref name="地址"/> would.</summary>
    private void 从(IPAddress 地址) => Assert.NotNull(new AccountService(_scope.Server.Database!, _scope.Options).Enter(账号, 口令, 地址));

    /// <summary>
    /// Dividing by 1000 drops the last three digits of the account id: 13912345678001 becomes the
    /// number 13912345678.
    /// </summary>
    private static string 改名(string 名字) => 服务器请求C.向服务器发送请求("101~" + (账号 / 1000) + "~" + 名字);

    [Fact]
    public void The_session_holders_address_renames_its_sect_for_one_token()
    {
        从(IPAddress.Loopback);
        Assert.Equal("1", 改名("紫霄宫"));
        Assert.Equal(("紫霄宫", 0L), ((string)执行("SELECT sect_name FROM players WHERE account_id = $a;")!,
            (long)执行($"SELECT count FROM bag_items WHERE account_id = $a AND item_id = {SectRename.TokenItem};")!));
        Assert.Equal("0", 改名("太乙门")); // no token left
    }

    public static TheoryData<string, string> 拒绝 => new()
    {
        { "another address holds the session", "紫霄宫" },
        { "a name of nine characters", "一二三四五六七八九" },
        { "not only ideographs", "紫霄宫x" },
        { "the name of another sect", "天剑宗" },
    };

    [Theory]
    [MemberData(nameof(拒绝))]
    public void Anything_else_is_refused_and_changes_nothing(string 情形, string 名字)
    {
        从(情形.StartsWith("another", StringComparison.Ordinal) ? IPAddress.Parse("10.0.0.7") : IPAddress.Loopback);
        Assert.True(StandIn.Game.Home.TestAccount.Prepare(_scope.Server, 13912340009, 1, "neighbour-pass", "天剑宗", 30));
        Assert.Equal("0", 改名(名字));
        Assert.Equal("青云门", (string)执行("SELECT sect_name FROM players WHERE account_id = $a;")!);
    }
}
