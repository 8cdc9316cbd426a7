/*
 * Checks one-time and conditional player requests by sending them over the network layer and
 * reading the reply's status byte. The constructor registers an account, enters with it and puts
 * the token in the static 服务器请求C.token, which must happen before Send. Where a rule depends on
 * stored state, such as a name in use or a rename token, the test writes those rows itself. The
 * face test also reads the result back through the shared resource manager.
 */
using Client.Net;
using Client.Player;
using Protocol.Player;

namespace StandIn.Tests;

/// <summary>The sect-name, face, first-disciple and gift-code requests against the stand-in, over loopback.</summary>
public sealed class SectAndFaceTests : IDisposable
{
    private const long AccountId = 13912345679001;

    private readonly StandInScope _scope;

    public SectAndFaceTests()
    {
        _scope = new StandInScope();
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        accounts.Register(AccountId / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(AccountId, "门派口令1")!.Value.Token;
    }

    public void Dispose() => _scope.Dispose();

    private static byte[]? Send(byte[] request) => 服务器请求C.提交byte(request);

    /// <summary>
    /// A missing or empty reply becomes 0xFF, so it cannot pass for a refusal, which is 0.
    /// </summary>
    private static byte Status(byte[]? reply) => reply is { Length: > 0 } ? reply[0] : (byte)0xFF;

    [Fact]
    public void A_sect_is_named_once_and_renamed_only_with_a_token_and_a_name_nobody_else_has()
    {
        Assert.Equal(1, Status(Send(SectNaming.Request(AccountId, 1, 0, "青云门"))));
        // Naming is for a sect without a name; a second naming is refused.
        Assert.Equal(0, Status(Send(SectNaming.Request(AccountId, 1, 0, "紫霄宫"))));
        // Refused for want of a rename token: the bag gets item 27 only below.
        Assert.Equal(0, Status(Send(SectRename.Request(AccountId, "紫霄宫"))));

        _scope.Server.Database!.InTransaction((c, t) =>
        {
            // Sets up another player, 1001 (number 1, zone 1), who holds the wanted name, and
            // gives the tested account two rename tokens.
            using var cmd = StandInDatabase.Command(c, t, """
                INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES (1, x'00', x'00', 1, '');
                INSERT INTO players (account_id, number, zone, sect_name, created_utc) VALUES (1001, 1, 1, '紫霄宫', '');
                INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 27, 2);
                """, ("$a", AccountId));
            return cmd.ExecuteNonQuery();
        });
        Assert.Equal(SectNaming.Taken, Status(Send(SectRename.Request(AccountId, "紫霄宫"))));
        Assert.True(SectRename.TryRead(Send(SectRename.Request(AccountId, "太乙门")), out var left));
        // Two tokens less one leaves one, so the attempt at the taken name cost nothing.
        Assert.Equal(1, left);
        Assert.Equal(0, Status(Send(SectRename.Request(AccountId, "abc"))));
    }

    /// <summary>
    /// A refused gender must store nothing, so the read-back expects 0 for both gender and face
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 0, 1, 2 }, 1, 1)]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0 }, 3, 0)]
    public void A_face_is_kept_only_with_a_gender_of_1_or_2(byte[] parts, byte gender, byte status)
    {
        Assert.Equal(status, Status(Send(FaceUpload.Request(AccountId, parts, gender))));
        // The resource manager is one shared instance: it is reset before the read, so old values
        // cannot satisfy the checks, and again afterwards for other tests. The account source
        // needs setting because this class does not log in through the scope.
        资源管理器.instance.重置();
        请求通道.账号ID = () => AccountId;
        try
        {
            Assert.True(资源管理器.instance.向服务器读取资源信息());
            Assert.Equal(status == 1 ? gender : 0, 资源管理器.instance.相貌性别);
            Assert.Equal(status == 1 ? parts[0] : 0, 资源管理器.instance.脸型序号);
        }
        finally
        {
            请求通道.复原();
            资源管理器.instance.重置();
        }
    }

    [Fact]
    public void The_first_disciple_is_granted_once()
    {
        Assert.True(FirstDisciple.TryRead(Send(FirstDisciple.Request(AccountId, 3)), out var type, out var id, out var count));
        Assert.Equal(((byte)6, (short)2003, 10), (type, id, count)); // reward type 6: the chosen disciple's souls
        // Another choice is refused too: the grant is once per account, not once per disciple.
        Assert.Equal(0, Status(Send(FirstDisciple.Request(AccountId, 1))));
        Assert.Equal(0, Status(Send(FirstDisciple.Request(AccountId, 4))));
    }
}
