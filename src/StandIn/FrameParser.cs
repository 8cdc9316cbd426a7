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
/// the Base64 part decodes. <see cref="TryParse"/> reads a buffer at once; <see cref="FrameAccumulator"/> reads
/// a frame as it arrives, looking at each byte once whatever the chunking.
/// </summary>
public static class FrameParser
{
    public static FrameStatus TryParse(ReadOnlySpan<byte> data, string versionTag, out byte[] payload, out int token) =>
        new FrameAccumulator(versionTag, Math.Max(data.Length, 1)).Append(data, out payload, out token);
}

/// <summary>
/// A frame being received. Bytes are appended as they arrive; each is checked once, and every complete Base64
/// group is decoded once, so the work per frame is linear in its length however it is split. Only the few ways
/// the frame could end (the decimal token has 1 to 11 digits) are tried per append, each in constant work.
/// </summary>
public sealed class FrameAccumulator
{
    private const int MaxTokenDigits = 请求帧.令牌最多位数;
    private const int TrailerBytes = 4;

    private readonly byte[] _tag;
    private readonly int _maxBytes;
    private readonly int _minimumBase64;
    private byte[] _buffer;
    private int _length;
    private int _scanned;
    private int _firstBad = -1;
    private byte[] _decoded = new byte[48];
    private int _groups;
    private bool _groupsStopped;

    public FrameAccumulator(string versionTag, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _tag = Encoding.ASCII.GetBytes(versionTag);
        _maxBytes = maxBytes;
        _minimumBase64 = (_tag.Length + 2) / 3 * 4;
        _buffer = new byte[Math.Min(512, maxBytes)];
    }

    /// <summary>Bytes held so far.</summary>
    public int Length => _length;

    /// <summary>True when the limit is reached: nothing more fits.</summary>
    public bool IsFull => _length >= _maxBytes;

    /// <summary>Bytes looked at so far, over every append: a measure of the parsing work.</summary>
    public long BytesExamined { get; private set; }

    /// <summary>Room for the next receive (grows towards the limit; empty when full).</summary>
    public Memory<byte> Free()
    {
        if (_length == _buffer.Length && _buffer.Length < _maxBytes)
        {
            Array.Resize(ref _buffer, (int)Math.Min((long)_buffer.Length * 2, _maxBytes));
        }

        return _buffer.AsMemory(_length);
    }

    /// <summary>Takes <paramref name="count"/> bytes received into <see cref="Free"/>.</summary>
    public FrameStatus Advance(int count, out byte[] payload, out int token)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _buffer.Length - _length);
        _length += count;
        return Examine(out payload, out token);
    }

    /// <summary>Appends bytes (at most up to the limit; the rest is ignored) and reads the frame so far.</summary>
    public FrameStatus Append(ReadOnlySpan<byte> data, out byte[] payload, out int token)
    {
        while (!data.IsEmpty && !IsFull)
        {
            var free = Free().Span;
            var n = Math.Min(free.Length, data.Length);
            data[..n].CopyTo(free);
            data = data[n..];
            _length += n;
        }

        return Examine(out payload, out token);
    }

    private FrameStatus Examine(out byte[] payload, out int token)
    {
        payload = [];
        token = 0;

        // Every byte but the last four is frame text; the first that is not fixes where the frame must end.
        for (; _firstBad < 0 && _scanned < _length; _scanned++)
        {
            BytesExamined++;
            if (!请求帧.是帧文本字符(_buffer[_scanned]))
            {
                _firstBad = _scanned;
            }
        }

        var textLength = _length - TrailerBytes;
        if (_firstBad >= 0 && _firstBad < textLength)
        {
            return FrameStatus.Malformed;
        }

        DecodeGroups(textLength);
        if (textLength < _minimumBase64 + 1)
        {
            return FrameStatus.Incomplete;
        }

        var trailing = BinaryPrimitives.ReadInt32LittleEndian(_buffer.AsSpan(textLength, TrailerBytes));
        BytesExamined += TrailerBytes;
        var wrongVersion = false;
        for (var digits = 1; digits <= MaxTokenDigits && textLength - digits >= _minimumBase64; digits++)
        {
            var base64Length = textLength - digits;
            if (base64Length % 4 != 0)
            {
                continue;
            }

            BytesExamined += digits;
            if (!请求帧.尝试读十进制令牌(_buffer.AsSpan(base64Length, digits), out var decimalToken) || decimalToken != trailing)
            {
                continue;
            }

            if (!TryLastGroup(base64Length, out var last, out var lastCount))
            {
                continue;
            }

            var prefix = base64Length == 0 ? 0 : (base64Length / 4 - 1) * 3;
            var decodedLength = prefix + lastCount;
            if (decodedLength >= _tag.Length && TagMatches(prefix, last, decodedLength))
            {
                payload = new byte[decodedLength - _tag.Length];
                var fromPrefix = Math.Min(prefix, payload.Length);
                _decoded.AsSpan(0, fromPrefix).CopyTo(payload);
                last.AsSpan(0, payload.Length - fromPrefix).CopyTo(payload.AsSpan(fromPrefix));
                token = trailing;
                return FrameStatus.Ok;
            }

            wrongVersion = true;
        }

        return wrongVersion ? FrameStatus.WrongVersion : FrameStatus.Incomplete;
    }

    /// <summary>Decodes each new full group of four that lies in the text, until one is not plain Base64 (a
    /// padded group, or the token's "-"): no group after such a one can belong to the Base64 part.</summary>
    private void DecodeGroups(int textLength)
    {
        while (!_groupsStopped && (_groups + 1) * 4 <= textLength)
        {
            var at = _groups * 4;
            BytesExamined += 4;
            var a = Sextet(_buffer[at]);
            var b = Sextet(_buffer[at + 1]);
            var c = Sextet(_buffer[at + 2]);
            var d = Sextet(_buffer[at + 3]);
            if ((a | b | c | d) < 0)
            {
                _groupsStopped = true;
                return;
            }

            if (_decoded.Length < (_groups + 1) * 3)
            {
                Array.Resize(ref _decoded, _decoded.Length * 2);
            }

            var o = _groups * 3;
            _decoded[o] = (byte)((a << 2) | (b >> 4));
            _decoded[o + 1] = (byte)((b << 4) | (c >> 2));
            _decoded[o + 2] = (byte)((c << 6) | d);
            _groups++;
        }
    }

    /// <summary>The last group of a Base64 part of <paramref name="base64Length"/> characters, in its only
    /// canonical form (padding only at the end, unused bits zero). The groups before it must all be decoded.</summary>
    private bool TryLastGroup(int base64Length, out byte[] bytes, out int count)
    {
        bytes = new byte[3];
        count = 0;
        if (base64Length == 0)
        {
            return true;
        }

        var index = base64Length / 4 - 1;
        if (_groups < index)
        {
            return false;
        }

        var at = index * 4;
        BytesExamined += 4;
        var a = Sextet(_buffer[at]);
        var b = Sextet(_buffer[at + 1]);
        var c3 = _buffer[at + 2];
        var c4 = _buffer[at + 3];
        if ((a | b) < 0)
        {
            return false;
        }

        bytes[0] = (byte)((a << 2) | (b >> 4));
        if (c3 == (byte)'=' && c4 == (byte)'=')
        {
            count = 1;
            return (b & 0x0F) == 0;
        }

        var c = Sextet(c3);
        if (c < 0)
        {
            return false;
        }

        bytes[1] = (byte)((b << 4) | (c >> 2));
        if (c4 == (byte)'=')
        {
            count = 2;
            return (c & 0x03) == 0;
        }

        var d = Sextet(c4);
        if (d < 0)
        {
            return false;
        }

        bytes[2] = (byte)((c << 6) | d);
        count = 3;
        return true;
    }

    private bool TagMatches(int prefix, byte[] last, int decodedLength)
    {
        BytesExamined += _tag.Length;
        var start = decodedLength - _tag.Length;
        for (var i = 0; i < _tag.Length; i++)
        {
            var at = start + i;
            if ((at < prefix ? _decoded[at] : last[at - prefix]) != _tag[i])
            {
                return false;
            }
        }

        return true;
    }

    private static int Sextet(byte c) => c switch
    {
        >= (byte)'A' and <= (byte)'Z' => c - 'A',
        >= (byte)'a' and <= (byte)'z' => c - 'a' + 26,
        >= (byte)'0' and <= (byte)'9' => c - '0' + 52,
        (byte)'+' => 62,
        (byte)'/' => 63,
        _ => -1,
    };
}
