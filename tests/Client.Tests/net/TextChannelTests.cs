/*
 * Exercises the client's text channel and save upload over real loopback sockets. A test opens a
 * NetTestScope, starts a LoopbackServer, points a NetSettings port at it and calls 服务器请求C, which
 * sends one compressed package and waits for one back. TextServer plays the other side: it records
 * the text it received before it answers. The client's settings are static, so the scope must be
 * open before a port is set. Failed exchanges are expected to give an empty string instead of an
 * exception.
 */
using System.Buffers.Binary;
using System.Text;
using Client.Net;
using Engine;

namespace Client.Tests.Net;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need because they change
/// static ports and time-outs.
/// </summary>
[Collection(客户端状态集合.名字)]
public class TextChannelTests
{
    /// <summary>A text-channel server: reads one package, records its text and answers with <paramref name="answer"/>'s bytes.</summary>
    private static LoopbackServer TextServer(List<string> seen, Func<string, byte[]> answer) =>
        new(async socket =>
        {
            // A package is a 4-byte little-endian length, which does not count itself, followed by
            // that many compressed bytes.
            var length = BinaryPrimitives.ReadInt32LittleEndian(await LoopbackServer.ReadExactly(socket, 4));
            var text = Encoding.UTF8.GetString(服务器请求C.Decompress11(await LoopbackServer.ReadExactly(socket, length)));
            lock (seen)
            {
                // Recorded before the reply is sent, so the entry is already there when the
                // client's call returns.
                seen.Add(text);
            }

            await socket.SendAsync(answer(text));
        });

    private static byte[] Package(string text) => 服务器请求C.MakePackage(服务器请求C.CompressBytes(Encoding.UTF8.GetBytes(text)));

    [Theory]
    [InlineData("101~13800000000~新门派")]
    [InlineData("ends with~")]
    [InlineData("")]
    public void The_message_goes_out_with_the_install_id_and_the_reply_comes_back(string message)
    {
        using var scope = new NetTestScope();
        var seen = new List<string>();
        // The reply carries the received length: an empty message arrives as "~" plus 32 hex
        // digits, so the answer is "回:33".
        using var server = TextServer(seen, text => Package("回:" + text.Length));
        NetSettings.TextPort = server.Port;

        var reply = 服务器请求C.向服务器发送请求(message);

        var id = 服务器请求C.设备唯一标识();
        Assert.Matches("^[0-9a-f]{32}$", id);
        var sent = Assert.Single(seen);
        Assert.Equal(message + "~" + id, sent);
        Assert.Equal("回:" + sent.Length, reply);
    }

    [Fact]
    public void The_install_id_is_made_once_and_kept_in_the_save_file()
    {
        using var scope = new NetTestScope();
        var id = 服务器请求C.设备唯一标识();
        NetTestScope.ReloadStores();
        Assert.Equal(id, 服务器请求C.设备唯一标识());

        // Another install (another data directory) has its own.
        using var other = new NetTestScope();
        Assert.NotEqual(id, 服务器请求C.设备唯一标识());
    }

    public static TheoryData<string, byte[]> BadReplies()
    {
        // All 5000 announced bytes are present, so this reply cannot fail for being cut short.
        var tooLong = new byte[4 + 5000];
        BinaryPrimitives.WriteInt32LittleEndian(tooLong, 5000);
        var negative = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(negative, -1);
        var notGzip = 服务器请求C.MakePackage("plain text, not gzip"u8.ToArray());
        // Keeps the 4 length bytes and only 8 of the body, fewer than the length announces.
        var cut = Package("a longer reply that will be cut short")[..12];
        return new()
        {
            { "length field of 5000", tooLong },
            { "negative length", negative },
            { "not gzip", notGzip },
            { "closed before the whole reply", cut },
            { "closed at once", [] },
        };
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_gives_the_empty_text_and_an_error_line(string why, byte[] reply)
    {
        using var scope = new NetTestScope();
        using var server = TextServer([], _ => reply);
        NetSettings.TextPort = server.Port;
        using var log = new LogCapture();

        Assert.Equal("", 服务器请求C.向服务器发送请求("1"));
        Assert.True(log.Errors.Any(), why);
    }

    [Fact]
    public void A_text_server_that_never_answers_gives_the_empty_text()
    {
        using var scope = new NetTestScope();
        using var release = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async _ => await release.WaitAsync(TimeSpan.FromSeconds(30)));
        NetSettings.TextPort = server.Port;
        NetSettings.TextReceiveTimeoutMs = 200;

        Assert.Equal("", 服务器请求C.向服务器发送请求("1"));
        // Lets the waiting handler finish at once instead of sitting out its 30 seconds.
        release.Release();
    }

    [Fact]
    public void Save_upload_counts_its_chunks_and_sends_on_its_own_port()
    {
        using var scope = new NetTestScope();
        Assert.Equal("x", 服务器请求C.云存档("x"));
        Assert.Equal(1, 服务器请求C.要发送的次数);
        // 20001 characters need three chunks, so a chunk holds at most 10000; the empty text below
        // brings the count back to 0.
        服务器请求C.云存档(new string('a', 20001));
        Assert.Equal(3, 服务器请求C.要发送的次数);
        服务器请求C.云存档("");
        Assert.Equal(0, 服务器请求C.要发送的次数);

        var seen = new List<string>();
        using var server = TextServer(seen, _ => Package("ok"));
        NetSettings.UploadPort = server.Port;
        Assert.Equal("ok", 服务器请求C.循环发送存档("存档内容"));
        // Unlike the text request, the upload goes out without "~" and the install id.
        Assert.Equal(["存档内容"], seen);
    }

    [Fact]
    public void Des_routine_uses_the_key_settings_and_writes_plus_as_percent()
    {
        using var scope = new NetTestScope();
        var sealedText = 服务器请求C.Encrypt("1001~1000000");
        Assert.DoesNotContain("+", sealedText);
        using var des = System.Security.Cryptography.DES.Create();
        des.Key = Encoding.UTF8.GetBytes(NetSettings.DesKey);
        // '%' is not a Base64 character, so turning it back into '+' restores the encrypted text
        // exactly.
        var plain = des.DecryptCbc(Convert.FromBase64String(sealedText.Replace('%', '+')), Encoding.UTF8.GetBytes(NetSettings.DesIV));
        Assert.Equal("1001~1000000", Encoding.UTF8.GetString(plain));
    }
}
