/*
 * Builds and parses both sides of the secondary-values exchange, with the same field order in
 * writer and readers. The reply does not carry the grade, so whoever calls TryRead must remember
 * which grade was requested and choose signed or unsigned decoding from it. Nothing is kept
 * between calls.
 */
namespace Protocol.Disciples;

/// <summary>One disciple's secondary values: 14 bytes.</summary>
public record struct SecondaryEntry(int Id, int Seniority, int MartialLevel, int MartialExperience, int TalentLevel, int Seclusion)
{
    /// <summary>
    /// Five 16-bit fields and the 32-bit MartialExperience: 5 * 2 + 4 = 14. Changing a field means
    /// changing this, Reply and both readers together.
    /// </summary>
    public const int Width = 14;
}

/// <summary>
/// 194: secondary values of one grade. Request 11 bytes: 194, account id, grade at 9, 0. Reply: status, 16-bit
/// count, entries of 14 bytes. Grade 甲 (0) is read signed, grades 乙 and 丙 unsigned.
/// </summary>
public static class SecondaryValues
{
    public const byte Operation = 194;

    public static byte[] Request(long accountId, byte grade) => WireWriter.Request(Operation, accountId).Byte(grade).Byte(0).ToArray();

    /// <summary>
    /// A grade above 2 returns false, yet the out parameter still holds the byte read.
    /// </summary>
    public static bool TryReadRequest(byte[] payload, out byte grade) =>
        ReplyHead.Fields(payload, 9).TryByte(out grade) && grade <= 2;

    /// <summary>Most entries that fit the client's reply buffer.</summary>
    public const int MaxEntries = (Wire.最大回复长度 - 3) / SecondaryEntry.Width;

    public static byte[] Reply(IReadOnlyList<SecondaryEntry> entries)
    {
        // Entries past MaxEntries are dropped silently, and the count written is the reduced one.
        var n = Math.Min(entries.Count, MaxEntries);
        var w = new WireWriter(3 + SecondaryEntry.Width * n).Byte(ReplyHead.Success).Int16((short)n);
        for (var i = 0; i < n; i++)
        {
            var e = entries[i];
            // The casts keep the low 16 bits: 40000 comes back as 40000 when read unsigned but as
            // -25536 when read signed.
            w.Int16((short)e.Id).Int16((short)e.Seniority).Int16((short)e.MartialLevel).Int32(e.MartialExperience)
                .Int16((short)e.TalentLevel).Int16((short)e.Seclusion);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, bool signedValues, out List<SecondaryEntry> entries)
    {
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var r))
        {
            return false;
        }

        int count;
        if (signedValues)
        {
            if (!r.TryInt16(out var c))
            {
                return false;
            }

            // A negative count becomes 0, so the read succeeds with an empty list.
            count = Math.Max((int)c, 0);
        }
        else
        {
            if (!r.TryUInt16(out var c))
            {
                return false;
            }

            count = c;
        }

        // Checked before the loop because the entry readers ignore the results of their Try calls.
        if (!ReplyHead.Fits(r, count, SecondaryEntry.Width))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            entries.Add(signedValues ? ReadSigned(r) : ReadUnsigned(r));
        }

        return true;
    }

    private static SecondaryEntry ReadSigned(WireReader r)
    {
        r.TryInt16(out var id); r.TryInt16(out var s); r.TryInt16(out var ml); r.TryInt32(out var me); r.TryInt16(out var t); r.TryInt16(out var c);
        return new SecondaryEntry(id, s, ml, me, t, c);
    }

    private static SecondaryEntry ReadUnsigned(WireReader r)
    {
        r.TryUInt16(out var id); r.TryUInt16(out var s); r.TryUInt16(out var ml); r.TryUInt32(out var me); r.TryUInt16(out var t); r.TryUInt16(out var c);
        // Experience above the int range is capped at 2147483647, where a plain cast would turn it
        // negative.
        return new SecondaryEntry(id, s, ml, (int)Math.Min(me, int.MaxValue), t, c);
    }
}
