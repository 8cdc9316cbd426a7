using System.Text;

namespace StandIn;

public enum FrameStatus
{
    /// <summary>Not a whole frame yet; read on.</summary>
    Incomplete,

    /// <summary>A whole, consistent frame.</summary>
    Ok,

    /// <summary>Cannot become a frame, whatever follows.</summary>
    Malformed,

    /// <summary>A whole frame whose payload does not end with the expected version tag.</summary>
    WrongVersion,
}

/// <summary>
/// Reads the client's frame: ASCII Base64 of (payload + version tag), the token in decimal, the token as 4 bytes
/// little-endian. The frame has no length field; it is whole once the decimal token and the 4 bytes agree and
/// the Base64 part decodes.
/// </summary>
public static class FrameParser
{
    private const int MaxTokenDigits = 请求帧.令牌最多位数;

    public static FrameStatus TryParse(ReadOnlySpan<byte> data, string versionTag, out byte[] payload, out int token)
    {
        payload = [];
        token = 0;
        var textLength = data.Length - 请求帧.尾部令牌字节数;
        var text = data[..Math.Max(textLength, 0)];
        foreach (var c in text)
        {
            if (!IsFrameTextChar(c))
            {
                return FrameStatus.Malformed;
            }
        }

        var minimumBase64 = Base64Length(versionTag.Length);
        if (textLength < minimumBase64 + 1)
        {
            return FrameStatus.Incomplete;
        }

        var trailing = 请求帧.尾部令牌(data);
        var wrongVersion = false;
        for (var digits = 1; digits <= MaxTokenDigits && textLength - digits >= minimumBase64; digits++)
        {
            var base64Length = textLength - digits;
            if (base64Length % 4 != 0 || !TryReadToken(text[base64Length..], out var decimalToken) || decimalToken != trailing)
            {
                continue;
            }

            if (!TryDecodeBase64(text[..base64Length], out var decoded))
            {
                continue;
            }

            var tag = Encoding.ASCII.GetBytes(versionTag);
            if (decoded.Length >= tag.Length && decoded.AsSpan(decoded.Length - tag.Length).SequenceEqual(tag))
            {
                payload = decoded[..^tag.Length];
                token = trailing;
                return FrameStatus.Ok;
            }

            wrongVersion = true;
        }

        return wrongVersion ? FrameStatus.WrongVersion : FrameStatus.Incomplete;
    }

    private static int Base64Length(int bytes) => 请求帧.Base64长度(bytes);

    private static bool IsFrameTextChar(byte c) => 请求帧.是帧文本字符(c);

    private static bool TryReadToken(ReadOnlySpan<byte> text, out int value) => 请求帧.尝试读十进制令牌(text, out value);

    private static bool TryDecodeBase64(ReadOnlySpan<byte> ascii, out byte[] decoded) => 请求帧.尝试解码Base64(ascii, out decoded);
}
