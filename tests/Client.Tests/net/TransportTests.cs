/*
 * Checks how 服务器请求C.提交byte sends a framed request and turns what comes back into a reply buffer,
 * null or a single zero byte. Most tests open a NetTestScope, start a loopback server, set
 * NetSettings.RequestPort and submit ZoneCount; the later ones swap the socket for 假传输, an
 * in-memory transport. The received length is kept apart from the buffer's size, and 接收长度 and
 * WireReader both go by it. Global statuses are raised as events, whose listeners open the screens
 * and toasts.
 */
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Engine;

namespace Client.Tests.Net;

/// <summary>
/// Port, time-out, token, transport and listeners are static, so these tests share a collection and
/// run one after another.
/// </summary>
[Collection(客户端状态集合.名字)]
public class TransportTests
{
    /// <summary>
    /// The request payload used wherever only the reply matters. The array is shared between tests,
    /// so its bytes must not be changed.
    /// </summary>
    private static readonly byte[] ZoneCount = [107, 0];

    /// <summary>A server that reads one frame of the expected length and answers with <paramref name="reply"/>.</summary>
    // The frame's length is taken here, on the test's thread: the token is the test host's own.
    private static LoopbackServer Answering(byte[] payload, byte[] reply, List<byte[]>? framesSeen = null) =>
        Answering(服务器请求C.构建帧(payload, 服务器请求C.token).Length, reply, framesSeen);

    private static LoopbackServer Answering(int frameLength, byte[] reply, List<byte[]>? framesSeen) =>
        new(async socket =>
        {
            var frame = await LoopbackServer.ReadExactly(socket, frameLength);
            // Without a list the lock falls on a new, empty one and the add is skipped.
            lock (framesSeen ?? [])
            {
                framesSeen?.Add(frame);
            }

            await socket.SendAsync(reply);
        });

    /// <summary>
    /// A status is the reply's first byte, written here as a character where it has one: ')' is 41
    /// and 'G' is 71. Statuses 1 and 4 stand for ordinary replies that trigger nothing.
    /// </summary>
    public static TheoryData<byte, string[], string[], bool> GlobalStatuses() => new()
    {
        // status, toasts, screens opened, whether the caller gets the reply itself (else the one zero byte)
        { (byte)')', ["账号数据异常"], [], true },
        { (byte)'+', ["账号数据异常"], [], true },
        { (byte)'3', [], ["设备登录提示"], false },
        { (byte)'=', ["版本需要更新"], ["版本更新提示"], false },
        { (byte)'G', ["服务器正在更新维护"], ["服务器维护提示"], false },
        { 1, [], [], true },
        { 4, [], [], true },
    };

    [Theory]
    [MemberData(nameof(GlobalStatuses))]
    public void Global_statuses_are_handled_before_the_caller_sees_the_reply(byte status, string[] toasts, string[] screens, bool passedOn)
    {
        using var scope = new NetTestScope();
        using var server = Answering(ZoneCount, [status, 7, 0, 0, 0]);
        NetSettings.RequestPort = server.Port;

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.NotNull(reply);
        Assert.Equal(toasts, scope.Toasts);
        Assert.Equal(screens, scope.Ui.打开的界面);
        if (passedOn)
        {
            // A reply passed on comes in the full-size buffer, with the five sent bytes at its
            // start; a withheld one is replaced by a one-byte array.
            Assert.Equal(服务器请求C.BUFFER_SISE, reply.Length);
            Assert.Equal([status, 7, 0, 0, 0], reply[..5]);
        }
        else
        {
            Assert.Equal([0], reply);
        }

        Assert.Empty(server.Faults);
    }

    [Fact]
    public void A_short_reply_fills_the_buffer_with_zeros_and_reports_what_arrived()
    {
        using var scope = new NetTestScope();
        // A negative token checks that the sign survives into the frame, which is compared below
        // with one built from the same value.
        服务器请求C.token = -123456;
        var payload = new byte[] { 1, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0 };
        var frames = new List<byte[]>();
        using var server = Answering(payload, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], frames);
        NetSettings.RequestPort = server.Port;

        var reply = 服务器请求C.提交byte(payload);

        Assert.NotNull(reply);
        Assert.Equal(4096, reply.Length);
        // The array is 4096 bytes long whatever arrives, so its Length says nothing about the
        // reply; 接收长度 gives the 10 bytes that came.
        Assert.Equal(10, 服务器请求C.接收长度(reply));
        Assert.All(reply[10..], b => Assert.Equal(0, b));
        Assert.Equal(服务器请求C.构建帧(payload, -123456), Assert.Single(frames));

        // A handler that reads past what arrived fails instead of reading zeros.
        var reader = new WireReader(reply);
        // From position 6 only the bytes 7, 8, 9 and 10 are left. An 8-byte read must fail
        // although the array goes on, and must not move the position, so the 4-byte read then
        // gives 0x0A090807.
        Assert.True(reader.Seek(6));
        Assert.False(reader.TryInt64(out _));
        Assert.True(reader.TryInt32(out var last));
        Assert.Equal(0x0A090807, last);
    }

    [Fact]
    public void A_reply_split_over_several_pieces_arrives_whole()
    {
        using var scope = new NetTestScope();
        // The first byte is 1, an ordinary status, so the reply is passed on. Neighbouring bytes
        // differ by 7, modulo 256, which makes a lost or misplaced piece show up in the
        // comparison.
        var reply = Enumerable.Range(0, 3000).Select(i => (byte)(i * 7 + 1)).ToArray();
        using var pieceReceived = new SemaphoreSlim(0);
        服务器请求C.OnChunkReceived = _ => pieceReceived.Release();
        // Pieces of 1, 1499 and 1500 bytes; the first holds nothing but the status.
        var pieces = new[] { reply[..1], reply[1..1500], reply[1500..] };
        using var server = new LoopbackServer(async socket =>
        {
            // Only the frame's length is needed, so token 0 will do, and the handler does not have
            // to read the test's own token.
            await LoopbackServer.ReadExactly(socket, 服务器请求C.构建帧(ZoneCount, 0).Length);
            foreach (var piece in pieces)
            {
                await socket.SendAsync(piece);
                // The next piece only leaves once the client has read this one, so the reply really is split.
                Assert.True(await pieceReceived.WaitAsync(TimeSpan.FromSeconds(10)));
            }
        });
        NetSettings.RequestPort = server.Port;

        var result = 服务器请求C.提交byte(ZoneCount);

        Assert.NotNull(result);
        Assert.Equal(3000, 服务器请求C.接收长度(result));
        Assert.Equal(reply, result[..3000]);
        // The assertion inside the handler runs on the server's side, so a failure there has to be
        // looked for in Faults.
        Assert.Empty(server.Faults);
    }

    [Fact]
    public void A_reply_of_more_than_4096_bytes_is_cut_at_the_buffer()
    {
        using var scope = new NetTestScope();
        using var server = Answering(ZoneCount, Enumerable.Repeat((byte)1, 5000).ToArray());
        NetSettings.RequestPort = server.Port;

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.NotNull(reply);
        // Of the 5000 bytes sent, the reported length counts the 4096 kept.
        Assert.Equal(4096, 服务器请求C.接收长度(reply));
    }

    [Fact]
    public void A_server_that_closes_without_answering_gives_an_empty_reply()
    {
        using var scope = new NetTestScope();
        // Reads 17 bytes of the request and returns without sending anything.
        using var server = new LoopbackServer(socket => LoopbackServer.ReadExactly(socket, 17));
        NetSettings.RequestPort = server.Port;

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.NotNull(reply);
        // A close without data still gives a buffer, of received length 0, whereas a time-out
        // gives null. Callers notice the empty reply because TryStatus fails.
        Assert.Equal(0, 服务器请求C.接收长度(reply));
        Assert.False(new WireReader(reply).TryStatus(out _));
    }

    [Fact]
    public void A_server_that_never_answers_gives_null_and_an_error_line()
    {
        using var scope = new NetTestScope();
        using var release = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async _ => await release.WaitAsync(TimeSpan.FromSeconds(30)));
        NetSettings.RequestPort = server.Port;
        NetSettings.TimeoutMs = 200;
        using var log = new LogCapture();

        var reply = 服务器请求C.提交byte(ZoneCount);
        // Released before the assertions, so the handler is let go even when one of them fails.
        release.Release();

        Assert.Null(reply);
        Assert.Contains(log.Errors, e => e.StartsWith("服务器请求失败", StringComparison.Ordinal));
        Assert.Empty(scope.Toasts);
    }

    [Fact]
    public void A_connection_that_cannot_be_made_in_time_gives_null()
    {
        using var scope = new NetTestScope();
        // A listener that never accepts: once its queue is full, further connection attempts hang.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var fillers = new List<Socket>();
        try
        {
            for (var i = 0; i < 4; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Listed before it connects, so the finally block disposes it whatever the
                // connection does.
                fillers.Add(filler);
                // Not awaited: once the queue is full the attempt may stay pending until the
                // socket is disposed.
                _ = filler.ConnectAsync(IPAddress.Loopback, port);
            }

            NetSettings.RequestPort = port;
            NetSettings.TimeoutMs = 300;
            using var log = new LogCapture();

            Assert.Null(服务器请求C.提交byte(ZoneCount));
            // The word "connecting" shows that the time ran out while connecting and not while
            // waiting for a reply.
            Assert.Contains(log.Errors, e => e.Contains("connecting", StringComparison.Ordinal));
        }
        finally
        {
            fillers.ForEach(f => f.Dispose());
        }
    }

    [Fact]
    public void Refused_connection_and_null_payload_give_null_and_never_throw()
    {
        using var scope = new NetTestScope();
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        // The system picked this port, and it has to be read before Stop. Afterwards nothing
        // listens there, so a connection is refused.
        NetSettings.RequestPort = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var log = new LogCapture();

        Assert.Null(服务器请求C.提交byte(ZoneCount));
        Assert.Null(服务器请求C.提交byte(null));
        // One error line for each of the two failed calls, the null payload included.
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_server_that_answers_and_keeps_the_line_open_ends_the_reply_after_a_short_silence()
    {
        using var scope = new NetTestScope();
        // Two minutes is far beyond the handler's 30-second wait, so only the rule about silence
        // can end the reply in time for the test to pass.
        NetSettings.TimeoutMs = 120_000;
        using var clientClosed = new SemaphoreSlim(0);
        var closedByClient = false;
        using var server = new LoopbackServer(async socket =>
        {
            await LoopbackServer.ReadExactly(socket, 服务器请求C.构建帧(ZoneCount, 0).Length);
            await socket.SendAsync(new byte[] { 1, 3, 0, 0, 0, 0 });
            // Keep the line open: only the client may end it. A client that waits for the time-out leaves this
            // wait to run out, and the test fails.
            var buffer = new byte[16];
            using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            // A receive of 0 bytes means the client closed its end. If the 30 seconds run out
            // first, the call throws, the flag stays false and the semaphore is not released.
            closedByClient = await socket.ReceiveAsync(buffer, SocketFlags.None, bound.Token) == 0;
            clientClosed.Release();
        });
        NetSettings.RequestPort = server.Port;

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.NotNull(reply);
        Assert.Equal(6, 服务器请求C.接收长度(reply));
        // Waits longer than the handler's own limit, and comes before the flag is read because the
        // handler sets the flag before releasing.
        Assert.True(clientClosed.Wait(TimeSpan.FromSeconds(60)));
        Assert.True(closedByClient);
        Assert.Empty(server.Faults);
    }

    /// <summary>
    /// Stands in for the socket transport: 回答 maps a frame to reply bytes, and the frames are kept
    /// for the test to inspect.
    /// </summary>
    private sealed class 假传输(Func<byte[], byte[]> 回答) : I请求传输
    {
        public readonly List<byte[]> 收到的帧 = [];

        /// <summary>
        /// Follows the transport's contract of filling the caller's buffer and returning the count.
        /// A reply longer than the buffer would make CopyTo throw.
        /// </summary>
        public int 请求(byte[] 帧, byte[] 回复)
        {
            收到的帧.Add(帧);
            var r = 回答(帧);
            r.CopyTo(回复, 0);
            return r.Length;
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => 文本包.压缩("好"u8);
    }

    [Fact]
    public void A_replaced_transport_carries_the_frame_and_its_reply()
    {
        using var scope = new NetTestScope();
        服务器请求C.token = 42;
        var 传输 = new 假传输(_ => [1, 9, 0, 0, 0]);
        服务器请求C.传输 = 传输;

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.Equal(请求帧.构建(ZoneCount, 42), Assert.Single(传输.收到的帧));
        Assert.NotNull(reply);
        Assert.Equal(5, 服务器请求C.接收长度(reply));
        Assert.True(区数请求读(reply, out var count) && count == 9);
        // The text request goes through the replaced transport too; its answer is fixed, whatever
        // is sent.
        Assert.Equal("好", 服务器请求C.向服务器发送请求("1001^1^2"));
    }

    private static bool 区数请求读(byte[] reply, out int count) => Protocol.Login.区数请求.读回复(reply, out count);

    [Theory]
    [InlineData((byte)'3', 全局回复状态.其他设备登录, false)]
    [InlineData((byte)'=', 全局回复状态.版本需要更新, false)]
    [InlineData((byte)'G', 全局回复状态.服务器维护, false)]
    [InlineData((byte)')', 全局回复状态.账号数据异常, true)]
    [InlineData((byte)'+', 全局回复状态.账号数据异常, true)]
    public void A_global_status_is_reported_as_an_event_and_the_transport_opens_nothing(byte 状态, 全局回复状态 事件, bool passedOn)
    {
        using var scope = new NetTestScope();
        服务器请求C.重置(); // no framework listener: only this test's
        var 收到 = new List<全局回复状态>();
        服务器请求C.全局状态 += 收到.Add;
        服务器请求C.传输 = new 假传输(_ => [状态, 7]);

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.Equal([事件], 收到);
        // With the framework's listener removed, no screen or toast appears, which shows that they
        // come from listeners and not from the transport.
        Assert.Empty(scope.Ui.打开的界面);
        Assert.Empty(scope.Toasts);
        Assert.Equal(passedOn ? 状态 : (byte)0, reply![0]);
    }

    [Fact]
    public void A_listener_that_throws_does_not_fail_the_request()
    {
        using var scope = new NetTestScope();
        服务器请求C.重置();
        服务器请求C.全局状态 += _ => throw new InvalidOperationException("broken listener");
        // Status ')' both raises the event and is passed on, so one reply shows the listener
        // failing and the caller still being served.
        服务器请求C.传输 = new 假传输(_ => [(byte)')', 1]);
        using var log = new LogCapture();

        var reply = 服务器请求C.提交byte(ZoneCount);

        Assert.Equal((byte)')', reply![0]);
        Assert.Contains(log.Errors, e => e.Contains("broken listener") || e.Contains("listener"));
    }

    [Fact]
    public void Default_settings_are_those_of_the_game_server()
    {
        // No NetTestScope is opened here, so the settings are put back explicitly before they are
        // compared.
        NetSettings.ResetToDefaults();
        Assert.Equal(("127.0.0.1", 1256, 1236, 1235), (NetSettings.Host, NetSettings.RequestPort, NetSettings.TextPort, NetSettings.UploadPort));
        Assert.Equal(5000, NetSettings.TimeoutMs);
        Assert.Equal(2500, NetSettings.TextReceiveTimeoutMs);
        Assert.Equal("CCBBA6A", 服务器请求C.版本号);
        Assert.Equal(0, 服务器请求C.token);
    }
}
