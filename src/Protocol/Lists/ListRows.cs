namespace Protocol.Lists;

/// <summary>255/53: one martial-art fragment row, 14 bytes: i16 art id, then six i16 fragment counts.</summary>
public readonly record struct FragmentRow(short ArtId, short[] Counts)
{
    public const byte Operation = 255;
    public const byte SubOperation = 53;
    public const int Width = 14;

    public static void Write(WireWriter w, FragmentRow row)
    {
        w.Int16(row.ArtId);
        for (var j = 0; j < 6; j++)
        {
            w.Int16(j < row.Counts.Length ? row.Counts[j] : (short)0);
        }
    }

    public static bool TryRead(WireReader r, out FragmentRow row)
    {
        row = default;
        var counts = new short[6];
        if (!r.TryInt16(out var id))
        {
            return false;
        }

        for (var j = 0; j < 6; j++)
        {
            if (!r.TryInt16(out counts[j]))
            {
                return false;
            }
        }

        row = new FragmentRow(id, counts);
        return true;
    }
}

/// <summary>255/7: one teaching-master row, 14 bytes: i64 master id, i16 static id, i32 teaching experience.</summary>
public readonly record struct MasterRow(long MasterId, short StaticId, int Experience)
{
    public const byte Operation = 255;
    public const byte SubOperation = 7;
    public const int Width = 14;

    public static void Write(WireWriter w, MasterRow row) => w.Int64(row.MasterId).Int16(row.StaticId).Int32(row.Experience);

    public static bool TryRead(WireReader r, out MasterRow row)
    {
        row = default;
        if (!r.TryInt64(out var id) || !r.TryInt16(out var s) || !r.TryInt32(out var e))
        {
            return false;
        }

        row = new MasterRow(id, s, e);
        return true;
    }
}

/// <summary>255/40: one gift-pack row, 15 bytes: i16 item id, i32 former price, i32 price, u8 limit kind, i32 purchases left.</summary>
public readonly record struct GiftPackRow(short ItemId, int Left, int FormerPrice, int Price, byte LimitKind)
{
    public const byte Operation = 255;
    public const byte SubOperation = 40;
    public const int Width = 15;

    public static void Write(WireWriter w, GiftPackRow row) =>
        w.Int16(row.ItemId).Int32(row.FormerPrice).Int32(row.Price).Byte(row.LimitKind).Int32(row.Left);

    public static bool TryRead(WireReader r, out GiftPackRow row)
    {
        row = default;
        if (!r.TryInt16(out var id) || !r.TryInt32(out var former) || !r.TryInt32(out var price) || !r.TryByte(out var kind) || !r.TryInt32(out var left))
        {
            return false;
        }

        row = new GiftPackRow(id, left, former, price, kind);
        return true;
    }
}

/// <summary>255/84 (after the i32 ad-point balance): one offer, 11 bytes: i32 item id, i16 exchanges left, i32 price, u8 quality.</summary>
public readonly record struct AdShopRow(int ItemId, byte Quality, short Left, int Price)
{
    public const byte Operation = 255;
    public const byte SubOperation = 84;
    public const int Width = 11;

    public static void Write(WireWriter w, AdShopRow row) => w.Int32(row.ItemId).Int16(row.Left).Int32(row.Price).Byte(row.Quality);

    public static bool TryRead(WireReader r, out AdShopRow row)
    {
        row = default;
        if (!r.TryInt32(out var id) || !r.TryInt16(out var left) || !r.TryInt32(out var price) || !r.TryByte(out var q))
        {
            return false;
        }

        row = new AdShopRow(id, q, left, price);
        return true;
    }
}

/// <summary>
/// 255/43: one daily-task row, 4 bytes: i16 task id, u8 progress, u8 claimed. After the rows the reply carries
/// the day's, week's and month's points (u8, i16, i16) and three sets of five chest flags (20 bytes).
/// </summary>
public readonly record struct DailyTaskRow(short TaskId, byte Progress, byte Claimed)
{
    public const byte Operation = 255;
    public const byte SubOperation = 43;
    public const int Width = 4;
    public const int TrailerWidth = 20;

    public static void Write(WireWriter w, DailyTaskRow row) => w.Int16(row.TaskId).Byte(row.Progress).Byte(row.Claimed);

    public static bool TryRead(WireReader r, out DailyTaskRow row)
    {
        row = default;
        if (!r.TryInt16(out var id) || !r.TryByte(out var p) || !r.TryByte(out var c))
        {
            return false;
        }

        row = new DailyTaskRow(id, p, c);
        return true;
    }

    /// <summary>The reply of a day without tasks: no rows, no points, no chest claimed.</summary>
    public static byte[] EmptyReply() => new WireWriter(3 + TrailerWidth).Byte(ReplyHead.Success).UInt16(0).Zeros(TrailerWidth).ToArray();
}

/// <summary>One reward of a list row, 7 bytes: u8 type, i16 id, i32 count.</summary>
public readonly record struct RewardEntry(byte Type, short Id, int Count);

/// <summary>
/// 255/41: one letter, variable width: i64 id, u8 type, u8 reward count and 7-byte rewards, u8 integer-parameter
/// count and i16 parameters, u8 string count and one-length-byte UTF-8 strings.
/// </summary>
public sealed record LetterRow(long Id, byte Type, IReadOnlyList<RewardEntry> Rewards, IReadOnlyList<short> Numbers, IReadOnlyList<string> Strings)
{
    public const byte Operation = 255;
    public const byte SubOperation = 41;

    public static void Write(WireWriter w, LetterRow row)
    {
        w.Int64(row.Id).Byte(row.Type).Byte((byte)row.Rewards.Count);
        foreach (var rw in row.Rewards)
        {
            w.Byte(rw.Type).Int16(rw.Id).Int32(rw.Count);
        }

        w.Byte((byte)row.Numbers.Count);
        foreach (var n in row.Numbers)
        {
            w.Int16(n);
        }

        w.Byte((byte)row.Strings.Count);
        foreach (var s in row.Strings)
        {
            w.String(s);
        }
    }

    public static bool TryRead(WireReader r, out LetterRow? row)
    {
        row = null;
        if (!r.TryInt64(out var id) || !r.TryByte(out var type) || !r.TryByte(out var rc) || !ReplyHead.Fits(r, rc, 7))
        {
            return false;
        }

        var rewards = new List<RewardEntry>(rc);
        for (var i = 0; i < rc; i++)
        {
            r.TryByte(out var t);
            r.TryInt16(out var rid);
            r.TryInt32(out var n);
            rewards.Add(new RewardEntry(t, rid, n));
        }

        if (!r.TryByte(out var pc) || !ReplyHead.Fits(r, pc, 2))
        {
            return false;
        }

        var numbers = new List<short>(pc);
        for (var i = 0; i < pc; i++)
        {
            r.TryInt16(out var v);
            numbers.Add(v);
        }

        if (!r.TryByte(out var sc))
        {
            return false;
        }

        var strings = new List<string>(sc);
        for (var i = 0; i < sc; i++)
        {
            if (!r.TryString(out var s))
            {
                return false;
            }

            strings.Add(s);
        }

        row = new LetterRow(id, type, rewards, numbers, strings);
        return true;
    }
}

/// <summary>
/// 255/73 (after the i32 predicted alliance id): one alliance, variable width: i32 id, one-length-byte UTF-8
/// name, u8 members left, i32 supporters.
/// </summary>
public sealed record AllianceRow(int Id, string Name, byte MembersLeft, int Supporters)
{
    public const byte Operation = 255;
    public const byte SubOperation = 73;

    public static void Write(WireWriter w, AllianceRow row) => w.Int32(row.Id).String(row.Name).Byte(row.MembersLeft).Int32(row.Supporters);

    public static bool TryRead(WireReader r, out AllianceRow? row)
    {
        row = null;
        if (!r.TryInt32(out var id) || !r.TryString(out var name) || !r.TryByte(out var left) || !r.TryInt32(out var sup))
        {
            return false;
        }

        row = new AllianceRow(id, name, left, sup);
        return true;
    }
}
