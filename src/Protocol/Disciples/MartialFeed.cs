namespace Protocol.Disciples;

/// <summary>A disciple's martial part after a feed and the count left of what was fed.</summary>
public readonly record struct MartialResult(ushort Level, ushort Experience, float Health, float Attack, float Defence, float Inner, uint Left);

/// <summary>142 (15 bytes: 142, account id, u16 disciple, u16 feed id, 0, 0) feeds one unit; 180 (19 bytes: the same
/// with an i32 count before the two zeros) feeds a count. Feed id 58 is the item "武学精华", any other a soul stack.
/// Reply 25 bytes: status, u16 martial level, u16 martial experience, the four parts health, attack, defence, inner
/// as u32, u32 count left.</summary>
public static class MartialFeed
{
    public const byte OneOperation = 142;
    public const byte ManyOperation = 180;
    public const int OneLength = 15;
    public const int ManyLength = 19;
    public const int EssenceId = 58;

    public static byte[] RequestOne(long accountId, int discipleId, int feedId) =>
        WireWriter.Request(OneOperation, accountId).UInt16((ushort)discipleId).UInt16((ushort)feedId).Byte(0).Byte(0).ToArray();

    public static byte[] RequestMany(long accountId, int discipleId, int feedId, int count) =>
        WireWriter.Request(ManyOperation, accountId).UInt16((ushort)discipleId).UInt16((ushort)feedId).Int32(count).Byte(0).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId, out int feedId, out int count)
    {
        discipleId = feedId = 0;
        count = 1;
        var r = ReplyHead.Fields(payload, 9);
        if (payload.Length is not (OneLength or ManyLength) || !r.TryUInt16(out var d) || !r.TryUInt16(out var f))
        {
            return false;
        }

        if (payload.Length == ManyLength && !r.TryInt32(out count))
        {
            return false;
        }

        (discipleId, feedId) = (d, f);
        return true;
    }

    public static byte[] Reply(MartialResult v) =>
        new WireWriter(25).Byte(ReplyHead.Success).UInt16(v.Level).UInt16(v.Experience).UInt32(Whole(v.Health)).UInt32(Whole(v.Attack))
            .UInt32(Whole(v.Defence)).UInt32(Whole(v.Inner)).UInt32(v.Left).ToArray();

    private static uint Whole(float v) => v <= 0 ? 0u : v >= uint.MaxValue ? uint.MaxValue : (uint)v;

    public static bool TryRead(byte[]? reply, out MartialResult v)
    {
        v = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var level) || !r.TryUInt16(out var exp) || !r.TryUInt32(out var hp)
            || !r.TryUInt32(out var atk) || !r.TryUInt32(out var def) || !r.TryUInt32(out var inner) || !r.TryUInt32(out var left))
        {
            return false;
        }

        v = new MartialResult(level, exp, hp, atk, def, inner, left);
        return true;
    }
}
