/*
 * Writes letters straight into storage in a transaction, then lists them through the client's
 * request to check order and content. 列表 does the reading half, so a mismatch in either storing or
 * row encoding shows up here.
 */
using Client.Player;
using Protocol.Lists;
using StandIn.Game.Letters;

namespace StandIn.Tests.Game;

/// <summary>A letter a feature sends is what 255/41 lists, newest first.</summary>
public sealed class 传书Tests : IDisposable
{
    private const long 账号 = 13912345678003;

    private readonly StandInScope _scope;

    public 传书Tests()
    {
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Rows follow one another in a single reader, so each must be read in full before the next; a
    /// failed read stops the test.
    /// </summary>
    private static List<LetterRow> 列表()
    {
        Assert.True(ListSourceRead.TryOpenRows(请求通道.提交(a => ListSourceRead.Request(255, LetterRow.SubOperation, a)), out var r, out var n));
        var rows = new List<LetterRow>();
        for (var i = 0; i < n; i++)
        {
            Assert.True(LetterRow.TryRead(r, out var row));
            rows.Add(row!);
        }

        return rows;
    }

    [Fact]
    public void Sent_letters_are_listed_newest_first_with_their_rewards_numbers_and_names()
    {
        // The account starts with no letters, so the two sent below are the whole list.
        Assert.Empty(列表());
        _scope.Server.Database!.InTransaction((c, t) =>
        {
            传书存储.发送(c, t, 账号, 3, [new RewardEntry(12, 0, 30240)], [12], [], 1);
            传书存储.发送(c, t, 账号, 7, [], [11, 12], ["青城"], 2);
            return 0;
        });

        var rows = 列表();
        Assert.Equal([7, 3], rows.Select(x => (int)x.Type));
        // The later letter has the higher id and comes first: rows[0] is type 7, rows[1] type 3.
        Assert.True(rows[0].Id > rows[1].Id);
        Assert.Equal(["青城"], rows[0].Strings);
        Assert.Equal([11, 12], rows[0].Numbers);
        Assert.Equal([new RewardEntry(12, 0, 30240)], rows[1].Rewards);
    }
}
