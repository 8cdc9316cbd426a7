using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Protocol;

/// <summary>
/// The request channel's frame: the ASCII of Base64(payload + version tag), the token in decimal, then the token
/// as 4 bytes little-endian. The frame has no length field; it is whole once the decimal token and the 4 bytes
/// agree and the Base64 part decodes canonically. The client builds frames here and the server's parser reads
/// them with the pieces below, so both ends share one layout.
/// </summary>
public static class 请求帧
{
    /// <summary>Width of the token as it trails the frame, in bytes (int32 little-endian).</summary>
    public const int 尾部令牌字节数 = 4;

    /// <summary>Most characters of the decimal token ("-2147483648").</summary>
    public const int 令牌最多位数 = 11;

    /// <summary>The frame of <paramref name="payload"/> under <paramref name="令牌"/> and the version tag.</summary>
    public static byte[] 构建(ReadOnlySpan<byte> payload, int 令牌, string? 版本标签 = null)
    {
        var tag = Encoding.ASCII.GetBytes(版本标签 ?? Wire.版本标签);
        var plain = new byte[payload.Length + tag.Length];
        payload.CopyTo(plain);
        tag.CopyTo(plain, payload.Length);
        var text = Convert.ToBase64String(plain) + 令牌.ToString(CultureInfo.InvariantCulture);
        var frame = new byte[text.Length + 尾部令牌字节数];
        Encoding.ASCII.GetBytes(text, frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(text.Length), 令牌);
        return frame;
    }

    /// <summary>Reads back a whole frame that <see cref="构建"/> made under <paramref name="版本标签"/>: false when it
    /// is not one (a stream that may still grow is the stand-in's FrameAccumulator's to read).</summary>
    public static bool 尝试拆开(ReadOnlySpan<byte> frame, string 版本标签, out byte[] payload, out int 令牌)
    {
        payload = [];
        令牌 = 0;
        if (frame.Length < 尾部令牌字节数 + 1)
        {
            return false;
        }

        令牌 = 尾部令牌(frame);
        var 十进制 = Encoding.ASCII.GetBytes(令牌.ToString(CultureInfo.InvariantCulture));
        var 文本 = frame[..^尾部令牌字节数];
        var tag = Encoding.ASCII.GetBytes(版本标签);
        if (!文本.EndsWith(十进制) || !尝试解码Base64(文本[..^十进制.Length], out var plain) || !plain.AsSpan().EndsWith(tag))
        {
            return false;
        }

        payload = plain[..^tag.Length];
        return true;
    }

    /// <summary>Length of the Base64 text of <paramref name="bytes"/> bytes.</summary>
    public static int Base64长度(int bytes) => (bytes + 2) / 3 * 4;

    /// <summary>Whether <paramref name="c"/> may appear in the text part of a frame (Base64 or the decimal token).</summary>
    public static bool 是帧文本字符(byte c) =>
        c is (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'a' and <= (byte)'z') or (>= (byte)'0' and <= (byte)'9')
            or (byte)'+' or (byte)'/' or (byte)'=' or (byte)'-';

    /// <summary>The trailing token of a frame of at least 4 bytes.</summary>
    public static int 尾部令牌(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadInt32LittleEndian(frame[^尾部令牌字节数..]);

    /// <summary>The decimal token exactly as <see cref="构建"/> writes it: no leading zeros, "-" only in front, no "-0".</summary>
    public static bool 尝试读十进制令牌(ReadOnlySpan<byte> text, out int value)
    {
        value = 0;
        if (text.IsEmpty)
        {
            return false;
        }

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

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Decodes the Base64 part; only the canonical encoding counts, so one payload has exactly one frame.</summary>
    public static bool 尝试解码Base64(ReadOnlySpan<byte> ascii, out byte[] decoded)
    {
        decoded = [];
        if (ascii.IndexOf((byte)'-') >= 0)
        {
            return false;
        }

        var buffer = new byte[ascii.Length / 4 * 3];
        var text = Encoding.ASCII.GetString(ascii);
        if (!Convert.TryFromBase64Chars(text, buffer, out var written))
        {
            return false;
        }

        decoded = buffer[..written];
        return Convert.ToBase64String(decoded).AsSpan().SequenceEqual(text);
    }
}
