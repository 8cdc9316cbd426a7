using System.Buffers.Binary;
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
    private const int MaxTokenDigits = 11; // "-2147483648"

    public static FrameStatus TryParse(ReadOnlySpan<byte> data, string versionTag, out byte[] payload, out int token)
    {
        payload = [];
        token = 0;
        var textLength = data.Length - 4;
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

        var trailing = BinaryPrimitives.ReadInt32LittleEndian(data[^4..]);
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

    private static int Base64Length(int bytes) => (bytes + 2) / 3 * 4;

    private static bool IsFrameTextChar(byte c) =>
        c is (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'a' and <= (byte)'z') or (>= (byte)'0' and <= (byte)'9')
            or (byte)'+' or (byte)'/' or (byte)'=' or (byte)'-';

    /// <summary>The token exactly as the client writes it: no leading zeros, "-" only in front, no "-0".</summary>
    private static bool TryReadToken(ReadOnlySpan<byte> text, out int value)
    {
        value = 0;
        var digits = text[0] == (byte)'-' ? text[1..] : text;
        if (digits.IsEmpty || (digits[0] == (byte)'0' && (digits.Length > 1 || text.Length > 1)))
        {
            return false;
        }

        foreach (var c in digits)
        {
            if (c is < (byte)'0' or > (byte)'9')
            {
                return false;
            }
        }

        return int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);
    }

    private static bool TryDecodeBase64(ReadOnlySpan<byte> ascii, out byte[] decoded)
    {
        decoded = [];
        if (ascii.IndexOf((byte)'-') >= 0)
        {
            return false;
        }

        var buffer = new byte[ascii.Length / 4 * 3];
        if (!Convert.TryFromBase64Chars(Encoding.ASCII.GetString(ascii), buffer, out var written))
        {
            return false;
        }

        decoded = buffer[..written];
        // Only the canonical encoding counts, so one payload has exactly one frame.
        return Convert.ToBase64String(decoded).AsSpan().SequenceEqual(Encoding.ASCII.GetString(ascii));
    }
}
