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

    public bool TryByte(out byte value) => TryFixed(1, static s => s[0], out value);

    public bool TryInt16(out short value) => TryFixed(2, BinaryPrimitives.ReadInt16LittleEndian, out value);

    public bool TryUInt16(out ushort value) => TryFixed(2, BinaryPrimitives.ReadUInt16LittleEndian, out value);

    public bool TryInt32(out int value) => TryFixed(4, BinaryPrimitives.ReadInt32LittleEndian, out value);

    public bool TryUInt32(out uint value) => TryFixed(4, BinaryPrimitives.ReadUInt32LittleEndian, out value);

    public bool TryInt64(out long value) => TryFixed(8, BinaryPrimitives.ReadInt64LittleEndian, out value);

    public bool TryBytes(int count, [NotNullWhen(true)] out byte[]? value)
    {
        value = count >= 0 && Take(count, out var s) ? s.ToArray() : null;
        return value is not null;
    }

    /// <summary>A text with a one-byte length.</summary>
    public bool TryString([NotNullWhen(true)] out string? value)
    {
        var start = Position;
        return TryText(start, TryByte(out var length), length, out value);
    }

    /// <summary>A text with a 32-bit length.</summary>
    public bool TryString32([NotNullWhen(true)] out string? value)
    {
        var start = Position;
        return TryText(start, TryInt32(out var length), length, out value);
    }

    private delegate T 定长读法<T>(ReadOnlySpan<byte> bytes);

    // A field of a fixed size; the position moves only when all of it is there.
    private bool TryFixed<T>(int size, 定长读法<T> read, out T value)
        where T : struct
    {
        var ok = Take(size, out var s);
        value = ok ? read(s) : default;
        return ok;
    }

    // The text after its length prefix (read from start on); on a short or negative length the position goes back
    // to start, before the prefix.
    private bool TryText(int start, bool hasLength, int length, [NotNullWhen(true)] out string? value)
    {
        if (hasLength && Take(length, out var s))
        {
            value = Encoding.UTF8.GetString(s);
            return true;
        }

        Position = start;
        value = null;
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
