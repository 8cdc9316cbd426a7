using Client.Net;

namespace Client.Tests.Net;

[并行安全]
public class FrameTests
{
    [Theory]
    // The zone-count request before login: the worked example of the protocol.
    [InlineData("6B 00", 0, "61 77 42 44 51 30 4A 43 51 54 5A 42 30 00 00 00 00")]
    // An empty payload still carries the version tag: 12 Base64 characters.
    [InlineData("", 0, "51 30 4E 43 51 6B 45 32 51 51 3D 3D 30 00 00 00 00")]
    // A negative token: "-2" in decimal and its two's complement.
    [InlineData("01 02 03", -2, "41 51 49 44 51 30 4E 43 51 6B 45 32 51 51 3D 3D 2D 32 FE FF FF FF")]
    [InlineData("6B 00", int.MaxValue, "61 77 42 44 51 30 4A 43 51 54 5A 42 32 31 34 37 34 38 33 36 34 37 FF FF FF 7F")]
    [InlineData("FF FF FF FF FF", int.MinValue, "2F 2F 2F 2F 2F 2F 39 44 51 30 4A 43 51 54 5A 42 2D 32 31 34 37 34 38 33 36 34 38 00 00 00 80")]
    public void Frame_bytes_are_exact(string payloadHex, int token, string frameHex)
    {
        var frame = 服务器请求C.构建帧(Convert.FromHexString(payloadHex.Replace(" ", "")), token);
        Assert.Equal(frameHex, string.Join(" ", Convert.ToHexString(frame).Chunk(2).Select(c => new string(c))));
    }
}
