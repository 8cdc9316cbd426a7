using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Protocol;

/// <summary>
/// Reads a reply (or, on the server, a request) field by field, little-endian, never past the bytes that
/// actually arrived: a read that does not fit returns false and leaves the position where it was, so a short
/// reply is a failure rather than a row of zeros.
/// </summary>
public sealed class WireReader
{
    private readonly byte[] _data;

    /// <summary>A reader over a reply of the transport: only the bytes received (<see cref="Wire.接收长度"/>) count.
    /// For any other array, the whole array counts.</summary>
    public WireReader(byte[]? reply)
        : this(reply, reply is null ? 0 : Wire.接收长度(reply))
    {
    }

    public WireReader(byte[]? data, int length)
    {
        _data = data ?? [];
        HasData = data is not null;
        Length = Math.Clamp(length, 0, _data.Length);
    }

    /// <summary>False when there was no reply at all (the transport returned null).</summary>
    public bool HasData { get; }

    /// <summary>Number of readable bytes.</summary>
    public int Length { get; }

    public int Position { get; private set; }

    public int Remaining => Length - Position;

    /// <summary>Byte 0, the status of a reply, when there is one.</summary>
    public bool TryStatus(out byte status)
    {
        status = Length > 0 ? _data[0] : (byte)0;
        return Length > 0;
    }

    /// <summary>Moves to an absolute offset; false when it lies beyond the data.</summary>
    public bool Seek(int offset)
    {
        if (offset < 0 || offset > Length)
        {
            return false;
        }

        Position = offset;
        return true;
    }

    public bool Skip(int count) => count >= 0 && Seek(Position + count);

    public bool TryByte(out byte value)
    {
        var ok = Take(1, out var s);
        value = ok ? s[0] : default;
        return ok;
    }

    public bool TryInt16(out short value)
    {
        var ok = Take(2, out var s);
        value = ok ? BinaryPrimitives.ReadInt16LittleEndian(s) : default;
        return ok;
    }

    public bool TryUInt16(out ushort value)
    {
        var ok = Take(2, out var s);
        value = ok ? BinaryPrimitives.ReadUInt16LittleEndian(s) : default;
        return ok;
    }

    public bool TryInt32(out int value)
    {
        var ok = Take(4, out var s);
        value = ok ? BinaryPrimitives.ReadInt32LittleEndian(s) : default;
        return ok;
    }

    public bool TryUInt32(out uint value)
    {
        var ok = Take(4, out var s);
        value = ok ? BinaryPrimitives.ReadUInt32LittleEndian(s) : default;
        return ok;
    }

    public bool TryInt64(out long value)
    {
        var ok = Take(8, out var s);
        value = ok ? BinaryPrimitives.ReadInt64LittleEndian(s) : default;
        return ok;
    }

    public bool TryBytes(int count, [NotNullWhen(true)] out byte[]? value)
    {
        value = count >= 0 && Take(count, out var s) ? s.ToArray() : null;
        return value is not null;
    }

    /// <summary>A text with a one-byte length.</summary>
    public bool TryString([NotNullWhen(true)] out string? value)
    {
        var start = Position;
        value = null;
        if (TryByte(out var length) && Take(length, out var s))
        {
            value = Encoding.UTF8.GetString(s);
            return true;
        }

        Position = start;
        return false;
    }

    /// <summary>A text with a 32-bit length.</summary>
    public bool TryString32([NotNullWhen(true)] out string? value)
    {
        var start = Position;
        value = null;
        if (TryInt32(out var length) && length >= 0 && Take(length, out var s))
        {
            value = Encoding.UTF8.GetString(s);
            return true;
        }

        Position = start;
        return false;
    }

    private bool Take(int count, out ReadOnlySpan<byte> span)
    {
        if (count < 0 || count > Remaining)
        {
            span = default;
            return false;
        }

        span = _data.AsSpan(Position, count);
        Position += count;
        return true;
    }
}
