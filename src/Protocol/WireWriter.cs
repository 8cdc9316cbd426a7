using System.Buffers.Binary;
using System.Text;

namespace Protocol;

/// <summary>Builds a request payload: little-endian integers and length-prefixed UTF-8 texts.</summary>
public sealed class WireWriter
{
    private byte[] _buffer;

    public WireWriter(int capacity = 32) => _buffer = new byte[Math.Max(capacity, 1)];

    public int Length { get; private set; }

    /// <summary>A payload head: the operation and the 8-byte account id.</summary>
    public static WireWriter Request(byte operation, long accountId) => new WireWriter().Byte(operation).Int64(accountId);

    public WireWriter Byte(byte value) => Fixed(1, value, static (span, v) => span[0] = v);

    public WireWriter Int16(short value) => Fixed(2, value, BinaryPrimitives.WriteInt16LittleEndian);

    public WireWriter UInt16(ushort value) => Fixed(2, value, BinaryPrimitives.WriteUInt16LittleEndian);

    public WireWriter Int32(int value) => Fixed(4, value, BinaryPrimitives.WriteInt32LittleEndian);

    public WireWriter UInt32(uint value) => Fixed(4, value, BinaryPrimitives.WriteUInt32LittleEndian);

    public WireWriter Int64(long value) => Fixed(8, value, BinaryPrimitives.WriteInt64LittleEndian);

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        return this;
    }

    /// <summary>Zero bytes, for the padding some payloads end in.</summary>
    public WireWriter Zeros(int count)
    {
        Reserve(count).Clear();
        return this;
    }

    /// <summary>A text with a one-byte length; longer than 255 UTF-8 bytes is a caller error.</summary>
    public WireWriter String(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > byte.MaxValue)
        {
            throw new ArgumentException("text longer than 255 UTF-8 bytes", nameof(text));
        }

        return Byte((byte)bytes.Length).Bytes(bytes);
    }

    /// <summary>A text with a 32-bit length.</summary>
    public WireWriter String32(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return Int32(bytes.Length).Bytes(bytes);
    }

    public byte[] ToArray() => _buffer.AsSpan(0, Length).ToArray();

    private delegate void 定长写法<T>(Span<byte> span, T value);

    private WireWriter Fixed<T>(int size, T value, 定长写法<T> write)
    {
        write(Reserve(size), value);
        return this;
    }

    private Span<byte> Reserve(int count)
    {
        if (Length + count > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        }

        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
