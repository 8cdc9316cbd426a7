namespace Protocol.Disciples;

/// <summary>255/30: the ids of every disciple ever drawn. Request 11 bytes: 255, account id, 30, 0. Reply: status,
/// int16 count, count int16 ids.</summary>
public static class DrawnList
{
    public const byte Operation = 255;
    public const byte SubOperation = 30;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(SubOperation).Byte(0).ToArray();

    public static byte[] Reply(IReadOnlyList<int> ids)
    {
        var w = new WireWriter(3 + 2 * ids.Count).Byte(ReplyHead.Success).Int16((short)ids.Count);
        foreach (var id in ids)
        {
            w.Int16((short)id);
        }

        return w.ToArray();
    }

    /// <summary>A count of 0 or below is an empty list.</summary>
    public static bool TryRead(byte[]? reply, out List<int> ids)
    {
        var ok = 短整数列表.读回复(reply, out var shorts);
        ids = shorts.ConvertAll(id => (int)id);
        return ok;
    }
}

/// <summary>178: the soul stacks. Request 10 bytes: 178, account id, 0. Reply: <see cref="Player.IdCountList"/>.</summary>
public static class SoulList
{
    public const byte Operation = 178;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();
}

/// <summary>Requests of the form operation, account id, int16 disciple id at 9-10, then 0: recruit (181) and
/// pass-on preview (235).</summary>
public static class DiscipleIdRequest
{
    public static byte[] Request(byte operation, long accountId, short discipleId) =>
        WireWriter.Request(operation, accountId).Int16(discipleId).Byte(0).ToArray();

    public static bool TryRead(byte[] payload, out short discipleId) => ReplyHead.Fields(payload, 9).TryInt16(out discipleId);
}

/// <summary>181: recruit a disciple from its souls. Reply: status, u32 souls left at 1.</summary>
public static class Recruit
{
    public const byte Operation = 181;

    public static byte[] Request(long accountId, short discipleId) => DiscipleIdRequest.Request(Operation, accountId, discipleId);

    public static byte[] Reply(int soulsLeft) => new WireWriter(5).Byte(ReplyHead.Success).UInt32((uint)Math.Max(soulsLeft, 0)).ToArray();

    public static bool TryRead(byte[]? reply, out int soulsLeft)
    {
        soulsLeft = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var left))
        {
            return false;
        }

        soulsLeft = (int)Math.Min(left, int.MaxValue);
        return true;
    }
}

/// <summary>
/// 235: what dissolving a disciple in a pass-on yields. Reply 153 bytes: status, then 37 values from byte 1, each
/// a u32 except the 21st (offset 81), silver, an int64.
/// </summary>
public static class PassOnPreview
{
    public const byte Operation = 235;
    public const int ValueCount = 37;
    public const int ReplyLength = 153;

    /// <summary>Index of the one 64-bit value (silver, at offset 81).</summary>
    public const int SilverIndex = 20;

    public static byte[] Request(long accountId, short discipleId) => DiscipleIdRequest.Request(Operation, accountId, discipleId);

    public static byte[] Reply(IReadOnlyList<long> values)
    {
        if (values.Count != ValueCount)
        {
            throw new ArgumentException("a preview has 37 values", nameof(values));
        }

        var w = new WireWriter(ReplyLength).Byte(ReplyHead.Success);
        for (var i = 0; i < ValueCount; i++)
        {
            if (i == SilverIndex)
            {
                w.Int64(values[i]);
            }
            else
            {
                w.UInt32((uint)Math.Clamp(values[i], 0, uint.MaxValue));
            }
        }

        return w.ToArray();
    }

    /// <summary>The 37 values; u32 values above the int32 range read as int.MaxValue.</summary>
    public static bool TryRead(byte[]? reply, out long[] values)
    {
        values = new long[ValueCount];
        if (!ReplyHead.TryOpen(reply, out var r) || r.Length < ReplyLength)
        {
            return false;
        }

        for (var i = 0; i < ValueCount; i++)
        {
            if (i == SilverIndex)
            {
                r.TryInt64(out values[i]);
            }
            else
            {
                r.TryUInt32(out var v);
                values[i] = Math.Min(v, int.MaxValue);
            }
        }

        return true;
    }
}
