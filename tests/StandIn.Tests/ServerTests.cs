using System.Net.Sockets;
using System.Text;
using Client.Net;
using Microsoft.Data.Sqlite;

namespace StandIn.Tests;

public class ServerTests
{
    /// <summary>
    /// Needs no session, so it serves as a plain sign of life. The reply starts with status 1 and
    /// then 3 as a little-endian int, for the three open zones.
    /// </summary>
    private static readonly byte[] ZoneCount = [107, 0];

    /// <summary>A request that needs an entered account; echoes the account id it was asked for.</summary>
    private sealed class WhoAmIHandler : IHandler
    {
        /// <summary>
        /// Operation 255 is shared by several handlers, and the sub-operation, the byte after the
        /// account id, picks this one.
        /// </summary>
        public byte Operation => 255;

        public byte? SubOperation => 250;

        public bool RequiresSession => true;

        /// <summary>
        /// A payload too short to hold an account id gives the single failure byte.
        /// </summary>
        public byte[] Handle(RequestContext context) =>
            context.TryAccountId(out var id) ? new WireWriter().Byte(1).Int64(id).ToArray() : [0];
    }

    /// <summary>
    /// Layout: the operation, the eight-byte account id, the sub-operation 250, then one zero byte.
    /// </summary>
    private static byte[] WhoAmI(long accountId) => WireWriter.Request(255, accountId).Byte(250).Zeros(1).ToArray();

    /// <summary>
    /// Returns everything received until the server closes. With closeAfterSending only the sending
    /// half is shut, so the server sees the end of the input while its reply can still be read.
    /// </summary>
    private static byte[] Raw(StandInScope scope, byte[] bytes, bool closeAfterSending = false)
    {
        using var socket = scope.Connect();
        socket.Send(bytes);
        if (closeAfterSending)
        {
            socket.Shutdown(SocketShutdown.Send);
        }

        return StandInScope.ReadToEnd(socket);
    }

    [Theory]
    [InlineData("GET / HTTP/1.1\r\n\r\n")]
    [InlineData("\0\u0001\u0002garbage\u00ff")]
    public void Garbage_is_refused_at_once_and_the_server_carries_on(string garbage)
    {
        using var scope = new StandInScope();
        // Latin-1 turns each of these characters into exactly one byte, whereas UTF-8 would make
        // two of the last one.
        Assert.Equal([0], Raw(scope, Encoding.Latin1.GetBytes(garbage)));

        var reply = 服务器请求C.提交byte(ZoneCount);
        Assert.Equal([1, 3, 0, 0, 0], reply![..5]);
    }

    [Fact]
    public void A_partial_frame_is_refused_when_the_client_closes_or_falls_silent()
    {
        using var scope = new StandInScope(o => o.ReadTimeoutMs = 300);
        // The first ten bytes of a valid frame, so what is wrong is only that the rest never
        // comes. The first attempt ends the input; the second stays open until the 300 ms
        // time-out.
        var frame = 服务器请求C.构建帧(ZoneCount, 0);
        Assert.Equal([0], Raw(scope, frame[..10], closeAfterSending: true));
        Assert.Equal([0], Raw(scope, frame[..10]));
    }

    [Fact]
    public void A_silent_client_is_dropped_and_does_not_hold_up_others()
    {
        using var scope = new StandInScope(o => o.ReadTimeoutMs = 300);
        using var silent = scope.Connect();

        // Served while the silent connection is still open.
        Assert.Equal(1, 服务器请求C.提交byte(ZoneCount)![0]);

        // A client that sent nothing is closed without a reply, unlike one that stopped inside a
        // frame, which gets the 0.
        Assert.Empty(StandInScope.ReadToEnd(silent));
    }

    [Fact]
    public void An_oversized_frame_is_refused()
    {
        // Closing a socket with unread input makes TCP send a reset, which can cost the client the
        // reply it is waiting for.
        using var scope = new StandInScope(o => o.MaxFrameBytes = 64);
        // Exactly the limit, so that nothing is left unread when the server closes.
        Assert.Equal([0], Raw(scope, Enumerable.Repeat((byte)'A', 64).ToArray()));
        Assert.Equal(1, 服务器请求C.提交byte(ZoneCount)![0]);
    }

    [Fact]
    public void Many_connections_at_once_are_all_served()
    {
        using var scope = new StandInScope();
        var replies = new byte[]?[24];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, replies.Length, new ParallelOptions { MaxDegreeOfParallelism = 12 }, i => replies[i] = 服务器请求C.提交byte(ZoneCount));
        Assert.All(replies, r => Assert.Equal([1, 3, 0, 0, 0], r![..5]));
    }

    [Fact]
    public void A_port_that_is_taken_leaves_the_server_stopped_and_startable_again()
    {
        using var scope = new StandInScope();
        // Only the request port collides: the text port is chosen freely and the database has its
        // own folder.
        var options = new StandInOptions
        {
            RequestPort = scope.Server.RequestPort,
            TextPort = 0,
            DatabasePath = Path.Combine(scope.Folder, "second", "standin.db"),
        };
        using var second = new StandInServer(options);

        Assert.ThrowsAny<SocketException>(second.Start);
        // The port can be read only while the server runs, so this shows that the failed start
        // left it stopped.
        Assert.Throws<InvalidOperationException>(() => second.RequestPort);

        // The server keeps this options object and reads it again on Start, so changing it here is
        // enough.
        options.RequestPort = 0;
        second.Start();
        Assert.NotEqual(scope.Server.RequestPort, second.RequestPort);
    }

    [Fact]
    public void Another_version_tag_is_told_to_update()
    {
        using var scope = new StandInScope();
        // This tag is static; the scope's Dispose puts it back for the tests that follow.
        服务器请求C.版本号 = "CCBBA5A";
        Assert.Equal([0], 服务器请求C.提交byte(ZoneCount));
        Assert.Equal(["版本需要更新"], scope.Toasts);
        Assert.Equal(["版本更新提示"], scope.Ui.打开的界面);
    }

    /// <summary>
    /// The cases run from no operation byte at all, through an operation without a handler, to
    /// operation 255 with a zero account id and sub-operation 99, and 255 cut off inside the
    /// account id.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 250, 1, 2 })]
    [InlineData(new byte[] { 255, 0, 0, 0, 0, 0, 0, 0, 0, 99 })] // unknown sub-operation
    [InlineData(new byte[] { 255, 0, 0 })] // too short for a sub-operation
    public void An_unknown_operation_is_a_failure(byte[] payload)
    {
        using var scope = new StandInScope();
        var reply = 服务器请求C.提交byte(payload);
        Assert.Equal(1, 服务器请求C.接收长度(reply!));
        Assert.Equal(0, reply![0]);
    }

    [Fact]
    public void Requests_of_an_entered_account_need_its_latest_token()
    {
        // Adds the handler to the default ones, since its reply shows which account the server
        // took the request for.
        using var scope = new StandInScope(handlers: HandlerRegistry.CreateDefault().Add(new WhoAmIHandler()));
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        Assert.Equal(RegisterResult.Registered, accounts.Register(13800000001, "pw1"));
        Assert.Equal(RegisterResult.Registered, accounts.Register(13800000002, "pw2"));
        const long mine = 13800000001002, theirs = 13800000002002;

        // Before entering: no session.
        Assert.Equal((byte)')', 服务器请求C.提交byte(WhoAmI(mine))![0]);
        // With no session at all the status is the byte ')' and a toast appears; a wrong token,
        // further down, gets 0 and opens the login notice.
        Assert.Equal(["账号数据异常"], scope.Toasts);

        // Entering twice replaces the token, so only the second stays valid.
        var first = accounts.Enter(mine, "pw1")!.Value;
        var second = accounts.Enter(mine, "pw1")!.Value;
        accounts.Enter(theirs, "pw2");

        服务器请求C.token = second.Token;
        var reply = new WireReader(服务器请求C.提交byte(WhoAmI(mine)));
        Assert.True(reply.TryByte(out var status));
        Assert.True(reply.TryInt64(out var id));
        Assert.Equal((1, mine), (status, id));

        // An older token (entered again elsewhere since) and someone else's account id are both refused.
        服务器请求C.token = first.Token;
        Assert.Equal([0], 服务器请求C.提交byte(WhoAmI(mine)));
        服务器请求C.token = second.Token;
        Assert.Equal([0], 服务器请求C.提交byte(WhoAmI(theirs)));
        // One notice for each of the two refusals.
        Assert.Equal(["设备登录提示", "设备登录提示"], scope.Ui.打开的界面);
    }

    [Fact]
    public void Accounts_and_sessions_survive_a_restart_and_no_password_is_stored()
    {
        using var scope = new StandInScope();
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        Assert.Equal(RegisterResult.Registered, accounts.Register(13800000005, "口令-secret-77"));
        var entered = accounts.Enter(13800000005003, "口令-secret-77")!.Value;

        scope.Restart();

        // Restart replaced the server and its database object, so the service has to be built
        // again on the new one.
        var again = new AccountService(scope.Server.Database!, scope.Options);
        Assert.True(again.Verify(13800000005, "口令-secret-77"));
        Assert.False(again.Verify(13800000005, "口令-secret-78"));
        Assert.Equal(RegisterResult.AlreadyRegistered, again.Register(13800000005, "other"));
        Assert.Equal(entered.Token, again.SessionToken(13800000005003));

        using var connection = scope.Server.Database!.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT salt, hash, iterations FROM accounts";
        using var row = read.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((16, 32), (((byte[])row[0]).Length, ((byte[])row[1]).Length));
        Assert.True(row.GetInt32(2) >= 100_000);
        SqliteConnection.ClearAllPools();
        // Searches each file in the folder, as SQLite may keep recent pages beside the main file.
        // The ASCII end of the password would stay readable even when binary data is decoded as
        // UTF-8.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(scope.Server.Database.Path)!))
        {
            Assert.DoesNotContain("secret-77", Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        }
    }

    /// <summary>
    /// Limits are tested from both sides: the highest number passes and one more fails; a password
    /// of 64 characters passes, while 65 or none fails.
    /// </summary>
    public static TheoryData<long, string, RegisterResult> Registrations() => new()
    {
        { 0, "pw", RegisterResult.Invalid },
        { -13800000000, "pw", RegisterResult.Invalid },
        { AccountService.MaxAccountNumber + 1, "pw", RegisterResult.Invalid },
        { AccountService.MaxAccountNumber, "pw", RegisterResult.Registered },
        { 13800000000, "", RegisterResult.Invalid },
        { 13800000000, new string('x', 65), RegisterResult.Invalid },
        { 13800000000, new string('x', 64), RegisterResult.Registered },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Registration_checks_the_number_and_password(long number, string password, RegisterResult expected)
    {
        // Each case gets a new database, so repeating a number does not end in AlreadyRegistered.
        using var scope = new StandInScope();
        Assert.Equal(expected, new AccountService(scope.Server.Database!, scope.Options).Register(number, password));
    }

    /// <summary>
    /// The last three digits are the zone: 13800000009003 is number 13800000009 in zone 3, the
    /// highest one open.
    /// </summary>
    [Theory]
    [InlineData(13800000009001, "pw", true)]
    [InlineData(13800000009003, "pw", true)]
    [InlineData(13800000009004, "pw", false)] // zone 4 is not open
    [InlineData(13800000009000, "pw", false)] // zone 0
    [InlineData(13800000008001, "pw", false)] // not registered
    [InlineData(13800000009001, "wrong", false)]
    [InlineData(-13800000009001, "pw", false)]
    public void Entering_checks_zone_and_password(long accountId, string password, bool entered)
    {
        using var scope = new StandInScope();
        var accounts = new AccountService(scope.Server.Database!, scope.Options);
        accounts.Register(13800000009, "pw");
        var result = accounts.Enter(accountId, password);
        Assert.Equal(entered, result is not null);
        // A refused entry must leave no session token. An accepted one must store the very token
        // it returned, and not 0, which is what the client holds before a login.
        Assert.Equal(entered, accounts.SessionToken(accountId) is { } t && t == result!.Value.Token && t != 0);
    }
}
