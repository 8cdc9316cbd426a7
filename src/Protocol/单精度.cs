namespace Protocol;

/// <summary>IEEE 754 single-precision fields, little-endian, on top of the 32-bit integer reads and writes.</summary>
public static class 单精度
{
    public static bool TrySingle(this WireReader reader, out float value)
    {
        var ok = reader.TryInt32(out var bits);
        value = ok ? BitConverter.Int32BitsToSingle(bits) : default;
        return ok;
    }

    public static WireWriter Single(this WireWriter writer, float value) => writer.Int32(BitConverter.SingleToInt32Bits(value));
}
