namespace Protocol.Player;

/// <summary>
/// 240: one regeneration tick. Request 11 bytes: 240, account id, pool at byte 9 (0 stamina, 1 energy, 2 vigour),
/// 0. Reply: status, int32 the pool's value at 1, int64 its last-regeneration time at 5 (clock seconds).
/// </summary>
public static class RegenTick
{
    public const byte Operation = 240;
    public const int ReplyLength = 13;

    public static byte[] Request(long accountId, byte pool) => WireWriter.Request(Operation, accountId).Byte(pool).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte pool)
    {
        pool = 0;
        return ReplyHead.Fields(payload, 9).TryByte(out pool) && pool <= 2;
    }

    public static byte[] Reply(int value, long stamp) => new WireWriter(ReplyLength).Byte(ReplyHead.Success).Int32(value).Int64(stamp).ToArray();

    public static bool TryRead(byte[]? reply, out int value, out long stamp)
    {
        value = 0;
        stamp = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out value) && r.TryInt64(out stamp);
    }
}
