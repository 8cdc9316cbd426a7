namespace Protocol.Disciples;

/// <summary>255/81: one equipment definition's value record. Request 13 bytes: 255, account id, 81, int16 id, 0.
/// Reply: status, int16 id at 1, int32 base value at 3, int32 growth per level at 7.</summary>
public static class EquipmentValueRead
{
    public const byte Operation = 255;
    public const byte SubOperation = 81;
    public const int ReplyLength = 11;

    public static byte[] Request(long accountId, short id) => WireWriter.Request(Operation, accountId).Byte(SubOperation).Int16(id).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out short id) => ReplyHead.Fields(payload, 10).TryInt16(out id);

    public static byte[] Reply(short id, int baseValue, int growth) =>
        new WireWriter(ReplyLength).Byte(ReplyHead.Success).Int16(id).Int32(baseValue).Int32(growth).ToArray();

    public static bool TryRead(byte[]? reply, out short id, out int baseValue, out int growth)
    {
        id = 0;
        baseValue = 0;
        growth = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt16(out id) && r.TryInt32(out baseValue) && r.TryInt32(out growth);
    }
}
