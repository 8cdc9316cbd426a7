using System.Text;
using Protocol.Battle;

namespace Protocol.Home;

/// <summary>The sign-in state of the 30-day calendar: today's index, whether today is signed, the signed total,
/// the day a make-up would fill, the five chests paid and one entry per earlier day (1 signed, 0 missed).</summary>
public sealed record SignInState(bool FirstMonth, int Day, int Today, int Total, int MakeUpDay, bool[] Chests, IReadOnlyList<int> EarlierDays);

/// <summary>
/// 121: the sign-in state. Request 10 bytes: 121, account id, 0. Reply, every field one unsigned byte: status;
/// first-month flag; today's index; today's state (0 not signed); signed total; make-up day; five chest flags; K
/// and K earlier days.
/// </summary>
public static class SignInRead
{
    public const byte Operation = 121;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();

    public static byte[] Reply(SignInState s)
    {
        var w = new WireWriter(12 + s.EarlierDays.Count).Byte(ReplyHead.Success).Byte(s.FirstMonth ? (byte)1 : (byte)0)
            .Byte((byte)s.Day).Byte((byte)s.Today).Byte((byte)Math.Clamp(s.Total, 0, 255)).Byte((byte)Math.Clamp(s.MakeUpDay, 0, 255));
        for (var k = 0; k < 5; k++)
        {
            w.Byte(k < s.Chests.Length && s.Chests[k] ? (byte)1 : (byte)0);
        }

        w.Byte((byte)Math.Min(s.EarlierDays.Count, 255));
        foreach (var d in s.EarlierDays.Take(255))
        {
            w.Byte((byte)d);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SignInState? state)
    {
        state = null;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 11)
        {
            return false;
        }

        r.TryByte(out var first);
        r.TryByte(out var day);
        r.TryByte(out var today);
        r.TryByte(out var total);
        r.TryByte(out var makeUp);
        var chests = new bool[5];
        for (var k = 0; k < 5; k++)
        {
            r.TryByte(out var c);
            chests[k] = c != 0;
        }

        r.TryByte(out var n);
        if (r.Remaining < n)
        {
            return false;
        }

        var days = new List<int>(n);
        for (var k = 0; k < n; k++)
        {
            r.TryByte(out var d);
            days.Add(d);
        }

        state = new SignInState(first != 0, day, today, total, makeUp, chests, days);
        return true;
    }
}

/// <summary>What a sign-in or make-up paid: the day's rewards and, when it reached one, the chest (1 to 5) with its
/// rewards.</summary>
public sealed record SignInPaid(IReadOnlyList<奖励记录> Rewards, int Chest, IReadOnlyList<奖励记录> ChestRewards);

/// <summary>
/// 122 signs today, 123 makes up the latest missed day; both requests are 10 bytes (operation, account id, 0).
/// Reply: status; byte N and N reward triples; byte chest (0 none); when a chest, byte M and M triples.
/// </summary>
public static class SignInAction
{
    public const byte SignOperation = 122;
    public const byte MakeUpOperation = 123;

    /// <summary>What a make-up costs, in 灵石 (gold leaves first).</summary>
    public const int MakeUpCost = 50;

    public static byte[] Sign(long accountId) => WireWriter.Request(SignOperation, accountId).Byte(0).ToArray();

    public static byte[] MakeUp(long accountId) => WireWriter.Request(MakeUpOperation, accountId).Byte(0).ToArray();

    public static byte[] Reply(SignInPaid paid)
    {
        var w = new WireWriter(4 + 奖励记录.长度 * (paid.Rewards.Count + paid.ChestRewards.Count)).Byte(ReplyHead.Success);
        奖励记录.写入列表(w, paid.Rewards);
        w.Byte((byte)paid.Chest);
        if (paid.Chest != 0)
        {
            奖励记录.写入列表(w, paid.ChestRewards);
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SignInPaid? paid)
    {
        paid = null;
        var rewards = new List<奖励记录>();
        var chestRewards = new List<奖励记录>();
        if (!ReplyHead.TryOpen(reply, out var r) || !奖励记录.尝试读取列表(r, rewards) || !r.TryByte(out var chest)
            || (chest != 0 && (chest > 5 || !奖励记录.尝试读取列表(r, chestRewards))))
        {
            return false;
        }

        paid = new SignInPaid(rewards, chest, chestRewards);
        return true;
    }
}

/// <summary>The monthly card: days left, claim flags and the two reward lists (type, id, count).</summary>
public sealed record MonthlyCardState(int DaysLeft, bool ClaimedToday, bool ClaimedThisMonth,
    IReadOnlyList<(byte Type, short Id, int Count)> Daily, IReadOnlyList<(byte Type, short Id, int Count)> Monthly);

/// <summary>
/// 255/89: the monthly card. Request 11 bytes: 255, account id, 89, 0. Reply: status; int32 days left at 1; byte
/// today's claim; byte this month's claim; then two reward lists, each a byte count and 7-byte triples.
/// </summary>
public static class MonthlyCardRead
{
    public const byte SubOperation = 89;

    public static byte[] Request(long accountId) => WireWriter.Request(255, accountId).Byte(SubOperation).Byte(0).ToArray();

    public static byte[] Reply(MonthlyCardState s)
    {
        var w = new WireWriter(9 + 7 * (s.Daily.Count + s.Monthly.Count)).Byte(ReplyHead.Success).Int32(s.DaysLeft)
            .Byte(s.ClaimedToday ? (byte)1 : (byte)0).Byte(s.ClaimedThisMonth ? (byte)1 : (byte)0);
        foreach (var list in new[] { s.Daily, s.Monthly })
        {
            w.Byte((byte)list.Count);
            foreach (var (type, id, count) in list)
            {
                w.Byte(type).Int16(id).Int32(count);
            }
        }

        return w.ToArray();
    }

    public static bool TryRead(byte[]? reply, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MonthlyCardState? state)
    {
        state = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var days) || !r.TryByte(out var today) || !r.TryByte(out var month))
        {
            return false;
        }

        var lists = new List<(byte, short, int)>[2];
        for (var k = 0; k < 2; k++)
        {
            lists[k] = [];
            if (!r.TryByte(out var n) || !ReplyHead.Fits(r, n, 7))
            {
                return false;
            }

            for (var i = 0; i < n; i++)
            {
                r.TryByte(out var type);
                r.TryInt16(out var id);
                r.TryInt32(out var count);
                lists[k].Add((type, id, count));
            }
        }

        state = new MonthlyCardState(days, today != 0, month != 0, lists[0], lists[1]);
        return true;
    }
}

/// <summary>One marquee event as the server sends it: the sect's name, the message type, a value and an id.</summary>
public readonly record struct MarqueeEntry(string Name, byte Type, int Value, int Id);

/// <summary>
/// 249: the marquee. Request 10 bytes: 249, account id, 0. Reply: status; int32 N at 1; from 5, N entries of a
/// one-byte name length L, L bytes of UTF-8 name, byte type, int32 value, int32 id (L + 10 bytes each).
/// </summary>
public static class MarqueeRead
{
    public const byte Operation = 249;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(0).ToArray();

    public static byte[] Reply(IReadOnlyList<MarqueeEntry> entries)
    {
        var w = new WireWriter(5 + 20 * entries.Count).Byte(ReplyHead.Success).Int32(entries.Count);
        foreach (var e in entries)
        {
            w.String(Utf8.Clip(e.Name, 255)).Byte(e.Type).Int32(e.Value).Int32(e.Id);
        }

        return w.ToArray();
    }

    /// <summary>False for no reply, another status, a negative count or entries that do not fit the bytes received.</summary>
    public static bool TryRead(byte[]? reply, out List<MarqueeEntry> entries)
    {
        entries = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var n) || n < 0 || !ReplyHead.Fits(r, n, 10))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryString(out var name) || !r.TryByte(out var type) || !r.TryInt32(out var value) || !r.TryInt32(out var id))
            {
                entries.Clear();
                return false;
            }

            entries.Add(new MarqueeEntry(name, type, value, id));
        }

        return true;
    }
}

/// <summary>
/// 229: a gift code. Request L + 13 bytes: 229, account id, int32 L at 9, the code's UTF-8 bytes (no trailing zero).
/// Reply: status, 1 = redeemed.
/// </summary>
public static class GiftCodeRequest
{
    public const byte Operation = 229;
    public const byte Redeemed = 1;

    /// <summary>Codes longer than this many UTF-8 bytes are refused before sending.</summary>
    public const int MaxBytes = 64;

    public static byte[] Request(long accountId, string code) => WireWriter.Request(Operation, accountId).String32(code).ToArray();

    public static bool TryReadRequest(byte[] payload, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? code)
    {
        var r = ReplyHead.Fields(payload, 9);
        return r.TryString32(out code) && Encoding.UTF8.GetByteCount(code) <= MaxBytes;
    }

    public static bool TryReadStatus(byte[]? reply, out byte status)
    {
        status = 0;
        return new WireReader(reply).TryStatus(out status);
    }
}

/// <summary>
/// 172: the world shouts. Request 11 bytes: 172, account id, 0, 0. Reply: status; byte N; N texts of a one-byte
/// length and UTF-8 bytes.
/// 173: send a shout. Request L + 11 bytes: 173, account id, byte L at 9, the text's UTF-8 bytes, 0. Reply: status,
/// 1 sent, 101 refused for a banned word.
/// </summary>
public static class ShoutRequests
{
    public const byte ReadOperation = 172;
    public const byte SendOperation = 173;
    public const byte Sent = 1;
    public const byte BannedWord = 101;

    public static byte[] ReadRequest(long accountId) => WireWriter.Request(ReadOperation, accountId).Byte(0).Byte(0).ToArray();

    /// <summary>False when the text is longer than 255 UTF-8 bytes (the one-byte length cannot carry it).</summary>
    public static bool Fits(string text) => Encoding.UTF8.GetByteCount(text) <= byte.MaxValue;

    public static byte[] SendRequest(long accountId, string text) => WireWriter.Request(SendOperation, accountId).String(text).Byte(0).ToArray();

    public static bool TryReadSendRequest(byte[] payload, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text) =>
        ReplyHead.Fields(payload, 9).TryString(out text);

    public static byte[] ReadReply(IReadOnlyList<string> shouts)
    {
        var list = shouts.Take(255).ToList();
        var w = new WireWriter(2 + 40 * list.Count).Byte(ReplyHead.Success).Byte((byte)list.Count);
        foreach (var s in list)
        {
            w.String(Utf8.Clip(s, 255));
        }

        return w.ToArray();
    }

    /// <summary>False for no reply, another status, or shouts that do not fit the bytes received.</summary>
    public static bool TryReadShouts(byte[]? reply, out List<string> shouts)
    {
        shouts = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var n) || !ReplyHead.Fits(r, n, 1))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (!r.TryString(out var s))
            {
                shouts.Clear();
                return false;
            }

            shouts.Add(s);
        }

        return true;
    }
}

/// <summary>UTF-8 length helpers.</summary>
public static class Utf8
{
    /// <summary>The longest prefix of <paramref name="text"/> that fits in <paramref name="maxBytes"/> UTF-8 bytes, cut
    /// on a character boundary.</summary>
    public static string Clip(string text, int maxBytes)
    {
        if (Encoding.UTF8.GetByteCount(text) <= maxBytes)
        {
            return text;
        }

        var end = 0;
        var bytes = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (bytes + rune.Utf8SequenceLength > maxBytes)
            {
                break;
            }

            bytes += rune.Utf8SequenceLength;
            end += rune.Utf16SequenceLength;
        }

        return text[..end];
    }
}
