namespace Protocol.Disciples;

/// <summary>32-bit IEEE-754 values, little-endian, over the integer reads and writes.</summary>
public static class FloatWire
{
    public static WireWriter Single(this WireWriter w, float value) => w.Int32(BitConverter.SingleToInt32Bits(value));

    public static bool TrySingle(this WireReader r, out float value)
    {
        var ok = r.TryInt32(out var bits);
        value = ok ? BitConverter.Int32BitsToSingle(bits) : 0f;
        return ok;
    }
}
