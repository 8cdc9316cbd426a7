/*
 * Pins the byte layout of the login messages by comparing written bytes with literal arrays and
 * reading them back. An account request is one operation byte, the number in eight bytes, the
 * password's length in four and then the password, with integers in little-endian order. Readers
 * report a bad message by returning false.
 */
using Protocol.Login;

namespace Client.Tests.Net;

/// <summary>The login requests and replies as bytes: the one layout both ends use.</summary>
[并行安全]
public class LoginLayoutTests
{
    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "密" is one character but gives 3. The number
    /// is signed, so -1 becomes eight bytes of 255.
    /// </summary>
    [Theory]
    [InlineData(账号请求.注册, 13912345678L, "pw", new byte[] { 101, 0x4E, 0x8C, 0x3D, 0x3D, 0x03, 0, 0, 0, 2, 0, 0, 0, (byte)'p', (byte)'w' })]
    [InlineData(账号请求.进入游戏, 1L, "密", new byte[] { 105, 1, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 0, 0xE5, 0xAF, 0x86 })]
    [InlineData(账号请求.登录验证, -1L, "a", new byte[] { 106, 255, 255, 255, 255, 255, 255, 255, 255, 1, 0, 0, 0, (byte)'a' })]
    public void Account_requests_are_operation_number_and_password_with_its_length(byte 操作, long 号码, string 密码, byte[] 期望)
    {
        var bytes = 账号请求.写(操作, 号码, 密码);

        Assert.Equal(期望, bytes);
        // 64 is the longest password the reader accepts.
        Assert.True(账号请求.读(bytes, 64, out var n, out var p));
        Assert.Equal((号码, 密码), (n, p));
    }

    /// <summary>
    /// The fixed part takes 1 + 8 + 4 = 13 bytes, so the first case, with 9, ends before the
    /// length.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 101, 1, 0, 0, 0, 0, 0, 0, 0 })] // no length
    [InlineData(new byte[] { 101, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })] // empty password
    [InlineData(new byte[] { 101, 1, 0, 0, 0, 0, 0, 0, 0, 9, 0, 0, 0, 1, 2 })] // longer than what arrived
    [InlineData(new byte[] { 101, 1, 0, 0, 0, 0, 0, 0, 0, 100, 0, 0, 0 })] // longer than allowed
    public void Account_requests_that_do_not_fit_are_refused(byte[] payload) =>
        Assert.False(账号请求.读(payload, 64, out _, out _));

    [Fact]
    public void Replies_read_back_what_was_written()
    {
        // 0x10, 0x27 is 10000 with the low byte first.
        Assert.Equal(new byte[] { 0x10, 0x27, 0 }, 注册回复.写(注册回复.已注册));
        Assert.True(注册回复.读(注册回复.写(注册回复.号码已注册过), out var code) && code == 20025);
        Assert.True(登录验证回复.读(登录验证回复.写(登录验证回复.通过), out var status) && status == 1);
        Assert.Equal(new byte[] { 107, 0 }, 区数请求.写());
        Assert.True(区数请求.读回复(区数请求.写回复(12), out var zones) && zones == 12);
        // Five bytes are enough, but the leading status is 4 instead of 1; the next case has the
        // right status and too few bytes.
        Assert.False(区数请求.读回复([4, 12, 0, 0, 0], out _));
        Assert.False(区数请求.读回复([1, 12, 0], out _));

        var enter = 进入游戏回复.写进入(0x11223344, 5, 6);
        Assert.Equal(19, enter.Length);
        Assert.True(进入游戏回复.读状态(enter, out var s) && s == 进入游戏回复.进入);
        Assert.True(进入游戏回复.读进入(enter, out var token, out var code1, out var code2));
        // The local code halves overlap the token, as the server sends them.
        Assert.Equal(0x11223344, token);
        Assert.Equal(6, code2);
        // code1 is whatever stands in the eight bytes from offset 2, token bytes included, and not
        // simply the 5 that was passed in.
        Assert.Equal(enter.AsSpan(2, 8).ToArray(), BitConverter.GetBytes(code1));
        Assert.False(进入游戏回复.读进入([1, 2, 3], out _, out _, out _));
    }
}
