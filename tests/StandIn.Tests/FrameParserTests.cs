using System.Text;
using Client.Net;

namespace StandIn.Tests;

public class FrameParserTests
{
    private const string Tag = "CCBBA6A";

    public static TheoryData<byte[], int> Frames()
    {
        var big = Enumerable.Range(0, 300).Select(i => (byte)(i * 31)).ToArray();
        return new()
        {
            { [107, 0], 0 },
            { [], 0 },
            { [1, 2, 3], -2 },
            { [9], int.MinValue },
            { [48, 49, 50, 51], int.MaxValue }, // payload bytes that are themselves digits
            { big, 123456789 },
        };
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_client_frame_parses_back_to_its_payload_and_token(byte[] payload, int token)
    {
        var frame = 服务器请求C.构建帧(payload, token);
        Assert.Equal(FrameStatus.Ok, FrameParser.TryParse(frame, Tag, out var parsed, out var parsedToken));
        Assert.Equal(payload, parsed);
        Assert.Equal(token, parsedToken);
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void No_part_of_a_frame_passes_for_a_whole_one(byte[] payload, int token)
    {
        var frame = 服务器请求C.构建帧(payload, token);
        for (var cut = 0; cut < frame.Length; cut++)
        {
            Assert.Equal(FrameStatus.Incomplete, FrameParser.TryParse(frame.AsSpan(0, cut), Tag, out _, out _));
        }
    }

    [Fact]
    public void Another_version_tag_is_told_apart_from_a_bad_frame()
    {
        var frame = 服务器请求C.构建帧([107, 0], 0, "CCBBA5A");
        Assert.Equal(FrameStatus.WrongVersion, FrameParser.TryParse(frame, Tag, out _, out _));
    }

    public static TheoryData<string, byte[], FrameStatus> BadFrames()
    {
        var good = 服务器请求C.构建帧([107, 0], 5);
        var tokenMismatch = (byte[])good.Clone();
        tokenMismatch[^4] = 6; // decimal says 5, the bytes say 6
        var nonCanonicalToken = Encoding.ASCII.GetBytes(Convert.ToBase64String([107, 0, .. Encoding.ASCII.GetBytes(Tag)]) + "05").Concat(BitConverter.GetBytes(5)).ToArray();
        var minusZero = Encoding.ASCII.GetBytes(Convert.ToBase64String([107, 0, .. Encoding.ASCII.GetBytes(Tag)]) + "-0").Concat(BitConverter.GetBytes(0)).ToArray();
        return new()
        {
            { "an HTTP request", "GET / HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray(), FrameStatus.Malformed },
            { "binary noise", [0x00, 0xFF, 0x10, 0x80, 0x7F, 0x01, 0x02, 0x03, 0x04], FrameStatus.Malformed },
            { "token text and bytes disagree", tokenMismatch, FrameStatus.Incomplete },
            { "token with a leading zero", nonCanonicalToken, FrameStatus.Incomplete },
            { "minus zero", minusZero, FrameStatus.Incomplete },
            { "empty", [], FrameStatus.Incomplete },
        };
    }

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_frame_is_never_taken(string why, byte[] data, FrameStatus expected)
    {
        Assert.True(expected == FrameParser.TryParse(data, Tag, out _, out _), why);
    }
}
