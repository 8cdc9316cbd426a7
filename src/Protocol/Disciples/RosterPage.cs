namespace Protocol.Disciples;

/// <summary>One disciple as a roster page carries it: 62 bytes, little-endian.</summary>
public record struct RosterRecord(
    short Id, short Level, short Potential,
    float BaseAttack, float BaseDefence, float BaseHealth, float BaseInner,
    int Experience, short Breakthroughs, short MeridianStages,
    int BreakAttack, int BreakDefence, int BreakHealth, int BreakInner,
    int MartialAttack, int MartialDefence, int MartialHealth, int MartialInner)
{
    public const int Width = 62;

    public readonly void Write(WireWriter w) => w
        .Int16(Id).Int16(Level).Int16(Potential)
        .Single(BaseAttack).Single(BaseDefence).Single(BaseHealth).Single(BaseInner)
        .Int32(Experience).Int16(Breakthroughs).Int16(MeridianStages)
        .Int32(BreakAttack).Int32(BreakDefence).Int32(BreakHealth).Int32(BreakInner)
        .Int32(MartialAttack).Int32(MartialDefence).Int32(MartialHealth).Int32(MartialInner);

    /// <summary>Reads one record; the caller has checked that 62 bytes remain.</summary>
    public static RosterRecord Read(WireReader r)
    {
        r.TryInt16(out var id); r.TryInt16(out var level); r.TryInt16(out var potential);
        r.TrySingle(out var ba); r.TrySingle(out var bd); r.TrySingle(out var bh); r.TrySingle(out var bi);
        r.TryInt32(out var exp); r.TryInt16(out var bt); r.TryInt16(out var meridian);
        r.TryInt32(out var ta); r.TryInt32(out var td); r.TryInt32(out var th); r.TryInt32(out var ti);
        r.TryInt32(out var ma); r.TryInt32(out var md); r.TryInt32(out var mh); r.TryInt32(out var mi);
        return new RosterRecord(id, level, potential, ba, bd, bh, bi, exp, bt, meridian, ta, td, th, ti, ma, md, mh, mi);
    }
}

/// <summary>
/// The paged-list convention: the request ends with an int32 read index (0 first); the reply is status, int16
/// count, count fixed-size entries from byte 3, then the int32 next read index. The client asks again while the
/// next index is above 0.
/// </summary>
public static class PagedReply
{
    public static bool TryRead<T>(byte[]? reply, int width, Func<WireReader, T> readEntry, out List<T> entries, out int next)
    {
        entries = [];
        next = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var count) || !ReplyHead.Fits(r, count, width, 4))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var start = r.Position;
            entries.Add(readEntry(r));
            r.Seek(start + width);
        }

        return r.TryInt32(out next);
    }
}

/// <summary>138: one roster page of a grade. Request 15 bytes: 138, account id, grade at 9, read index at 10-13, 0.</summary>
public static class RosterPage
{
    public const byte Operation = 138;

    public static byte[] Request(long accountId, byte grade, int readIndex) =>
        WireWriter.Request(Operation, accountId).Byte(grade).Int32(readIndex).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte grade, out int readIndex)
    {
        var r = ReplyHead.Fields(payload, 9);
        readIndex = 0;
        return r.TryByte(out grade) && grade <= 2 && r.TryInt32(out readIndex) && readIndex >= 0;
    }

    /// <summary>Most records a page may carry so the reply fits the client's 4,096-byte buffer.</summary>
    public const int MaxPerPage = (Wire.最大回复长度 - 7) / RosterRecord.Width;

    public static byte[] Reply(IReadOnlyList<RosterRecord> records, int next)
    {
        var w = new WireWriter(7 + RosterRecord.Width * records.Count).Byte(ReplyHead.Success).Int16((short)records.Count);
        foreach (var record in records)
        {
            record.Write(w);
        }

        return w.Int32(next).ToArray();
    }

    public static bool TryRead(byte[]? reply, out List<RosterRecord> records, out int next) =>
        PagedReply.TryRead(reply, RosterRecord.Width, RosterRecord.Read, out records, out next);
}
