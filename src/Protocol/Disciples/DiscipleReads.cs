namespace Protocol.Disciples;

/// <summary>A disciple definition's growth record as the growth reply carries it (wire order: attack first).</summary>
public record struct GrowthRecord(
    short Id, float Attack, float Defence, float Health, float Inner,
    float AttackGrowth, float DefenceGrowth, float HealthGrowth, float InnerGrowth,
    int TalentArtId, int FirstLevelExperience);

/// <summary>255/80: one definition's growth record. Request 13 bytes: 255, account id, 80, int16 id, 0. Reply 43 bytes.</summary>
public static class GrowthRead
{
    public const byte Operation = 255;
    public const byte SubOperation = 80;
    public const int ReplyLength = 43;

    public static byte[] Request(long accountId, short id) => WireWriter.Request(Operation, accountId).Byte(SubOperation).Int16(id).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out short id) => ReplyHead.Fields(payload, 10).TryInt16(out id);

    public static byte[] Reply(GrowthRecord g) => new WireWriter(ReplyLength).Byte(ReplyHead.Success).Int16(g.Id)
        .Single(g.Attack).Single(g.Defence).Single(g.Health).Single(g.Inner)
        .Single(g.AttackGrowth).Single(g.DefenceGrowth).Single(g.HealthGrowth).Single(g.InnerGrowth)
        .Int32(g.TalentArtId).Int32(g.FirstLevelExperience).ToArray();

    public static bool TryRead(byte[]? reply, out GrowthRecord growth)
    {
        growth = default;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Length < ReplyLength)
        {
            return false;
        }

        r.TryInt16(out var id);
        r.TrySingle(out var a); r.TrySingle(out var d); r.TrySingle(out var h); r.TrySingle(out var i);
        r.TrySingle(out var ag); r.TrySingle(out var dg); r.TrySingle(out var hg); r.TrySingle(out var ig);
        r.TryInt32(out var talent); r.TryInt32(out var exp);
        growth = new GrowthRecord(id, a, d, h, i, ag, dg, hg, ig, talent, exp);
        return true;
    }
}

/// <summary>One base-group reply entry: 20 bytes.</summary>
public record struct BaseEntry(short Id, float Attack, float Defence, float Health, float Inner, short Potential)
{
    public const int Width = 20;
}

/// <summary>255/63: base values and potential of up to 255 disciples. Request 12 + 2n bytes: 255, account id, 63,
/// n as a byte at 10, the ids as int16 from 11, 0. Reply: status, count byte, 20-byte entries from 2.</summary>
public static class BaseGroupRead
{
    public const byte Operation = 255;
    public const byte SubOperation = 63;
    public const int MaxIds = byte.MaxValue;

    public static byte[] Request(long accountId, IReadOnlyList<short> ids)
    {
        if (ids.Count > MaxIds)
        {
            throw new ArgumentException("one request carries at most 255 ids", nameof(ids));
        }

        var w = WireWriter.Request(Operation, accountId).Byte(SubOperation).Byte((byte)ids.Count);
        foreach (var id in ids)
        {
            w.Int16(id);
        }

        return w.Byte(0).ToArray();
    }

    public static bool TryReadRequest(byte[] payload, out List<short> ids)
    {
        ids = [];
        var r = ReplyHead.Fields(payload, 10);
        if (!r.TryByte(out var n) || !ReplyHead.Fits(r, n, 2))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryInt16(out var id);
            ids.Add(id);
        }

        return true;
    }

    public static byte[] Reply(IReadOnlyList<BaseEntry> entries)
    {
        var n = Math.Min(entries.Count, MaxIds);
        var w = new WireWriter(2 + BaseEntry.Width * n).Byte(ReplyHead.Success).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            var e = entries[i];
            w.Int16(e.Id).Single(e.Attack).Single(e.Defence).Single(e.Health).Single(e.Inner).Int16(e.Potential);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, out List<BaseEntry> entries)
    {
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var n) || !ReplyHead.Fits(r, n, BaseEntry.Width))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            r.TryInt16(out var id);
            r.TrySingle(out var a); r.TrySingle(out var d); r.TrySingle(out var h); r.TrySingle(out var inner);
            r.TryInt16(out var p);
            entries.Add(new BaseEntry(id, a, d, h, inner, p));
        }

        return true;
    }
}

/// <summary>146: bond activations of a lineup disciple. Request 11 bytes: 146, account id, lineup position at 9, 0.
/// Reply: status, an unused byte, then seven activation bytes at 2-8.</summary>
public static class BondsRead
{
    public const byte Operation = 146;
    public const int SlotCount = 7;

    public static byte[] Request(long accountId, byte position) => WireWriter.Request(Operation, accountId).Byte(position).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte position) => ReplyHead.Fields(payload, 9).TryByte(out position);

    public static byte[] Reply(ReadOnlySpan<byte> slots)
    {
        var w = new WireWriter(2 + SlotCount).Byte(ReplyHead.Success).Byte(0);
        for (var i = 0; i < SlotCount; i++)
        {
            w.Byte(i < slots.Length ? slots[i] : (byte)0);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, out byte[] slots)
    {
        slots = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.Skip(1) || !r.TryBytes(SlotCount, out var read))
        {
            return false;
        }

        slots = read;
        return true;
    }
}

/// <summary>149: the pills a disciple has eaten. Request 11 bytes: 149, account id, int16 id at 9-10 (no trailing
/// 0). Reply: status, int16 id at 1, then one 4-byte entry (int16 pill id, int16 eaten) per pill of the pill table.</summary>
public static class PillsRead
{
    public const byte Operation = 149;

    /// <summary>Pills in the pill table, so entries in every reply.</summary>
    public const int PillCount = 27;

    public static byte[] Request(long accountId, short id) => WireWriter.Request(Operation, accountId).Int16(id).ToArray();

    public static bool TryReadRequest(byte[] payload, out short id) => ReplyHead.Fields(payload, 9).TryInt16(out id);

    public static byte[] Reply(short id, IReadOnlyList<(int PillId, int Eaten)> entries)
    {
        if (entries.Count != PillCount)
        {
            throw new ArgumentException("one entry per pill of the table", nameof(entries));
        }

        var w = new WireWriter(3 + 4 * PillCount).Byte(ReplyHead.Success).Int16(id);
        foreach (var (pill, eaten) in entries)
        {
            w.Int16((short)pill).Int16((short)Math.Clamp(eaten, 0, short.MaxValue));
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, out short id, out List<(int PillId, int Eaten)> entries)
    {
        id = 0;
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out id) || !ReplyHead.Fits(r, PillCount, 4))
        {
            return false;
        }

        for (var i = 0; i < PillCount; i++)
        {
            r.TryInt16(out var pill);
            r.TryInt16(out var eaten);
            entries.Add((pill, eaten));
        }

        return true;
    }
}
