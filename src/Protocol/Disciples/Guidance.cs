namespace Protocol.Disciples;

/// <summary>What a guidance level-up leaves: the pool and the disciple's new level and experience.</summary>
public readonly record struct GuidanceResult(long Pool, short Level, int Experience);

/// <summary>255/4: the guidance-experience pool. Request 11 bytes: 255, account id, 4, 0. Reply: status, i64 pool.</summary>
public static class GuidancePool
{
    public const byte Operation = 255;
    public const byte SubOperation = 4;

    public static byte[] Request(long accountId) => WireWriter.Request(Operation, accountId).Byte(SubOperation).Byte(0).ToArray();

    public static byte[] Reply(long pool) => new WireWriter(9).Byte(ReplyHead.Success).Int64(pool).ToArray();

    public static bool TryRead(byte[]? reply, out long pool)
    {
        pool = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt64(out pool);
    }
}

/// <summary>255/5 (one level) and 255/6 (five levels) spent from the guidance pool. Request 13 bytes: 255, account
/// id, 5 or 6, i16 disciple id, 0. Reply: status, i64 pool, i16 level, i32 experience.</summary>
public static class GuidanceLevelUp
{
    public const byte Operation = 255;
    public const byte OneLevel = 5;
    public const byte FiveLevels = 6;

    public static byte[] Request(long accountId, bool five, int discipleId) =>
        WireWriter.Request(Operation, accountId).Byte(five ? FiveLevels : OneLevel).Int16((short)discipleId).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId)
    {
        discipleId = 0;
        var r = ReplyHead.Fields(payload, 10);
        if (payload.Length != 13 || !r.TryInt16(out var id))
        {
            return false;
        }

        discipleId = id;
        return true;
    }

    public static byte[] Reply(GuidanceResult v) =>
        new WireWriter(15).Byte(ReplyHead.Success).Int64(v.Pool).Int16(v.Level).Int32(v.Experience).ToArray();

    public static bool TryRead(byte[]? reply, out GuidanceResult v) =>
        ReplyHead.TryRead(reply, r => r.TryInt64(out var pool) && r.TryInt16(out var level) && r.TryInt32(out var exp)
            ? new GuidanceResult(pool, level, exp)
            : null, out v);
}
