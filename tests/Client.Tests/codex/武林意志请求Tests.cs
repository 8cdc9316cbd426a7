/*
 * Pins the wire form of the codex bonus request: the bytes sent, the totals parsed from a good
 * reply, and the failure result for a refused or truncated one.
 */
using Protocol.Codex;

namespace Client.Tests.Codex;

/// <summary>The 255/31 layout in bytes.</summary>
[并行安全]
public sealed class 武林意志请求Tests
{
    [Fact]
    public void The_request_is_eleven_bytes_and_the_reply_carries_eleven_little_endian_totals_after_the_status()
    {
        // The id goes out low byte first after FF, so 0x0807060504030201 reads 01 to 08; 1F 00
        // closes it.
        Assert.Equal(Convert.FromHexString("FF0102030405060708" + "1F00"), 武林意志请求.读取(0x0807060504030201));

        var 回复 = 武林意志请求.回复(new 武林意志请求.总加成(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0xFFFFFFFE));
        // One status byte plus eleven four-byte totals: 1 + 11 × 4 = 45.
        Assert.Equal(45, 回复.Length);
        Assert.Equal(Convert.FromHexString("01" + "01000000" + "02000000" + "03000000"), 回复[..13]);
        Assert.Equal(Convert.FromHexString("09000000" + "0A000000" + "FEFFFFFF"), 回复[33..]);

        Assert.True(武林意志请求.读回复(回复, out var s));
        Assert.Equal((3u, 9u, 0xFFFFFFFEu), (s.血, s.破招, s.闪避));
    }

    [Theory]
    [InlineData("")]
    [InlineData("00")]
    [InlineData("01" + "01000000")]
    public void A_reply_refused_or_cut_short_is_a_failure(string hex) =>
        Assert.False(武林意志请求.读回复(Convert.FromHexString(hex), out _));
}
