namespace Protocol.Disciples;

/// <summary>What a breakthrough leaves: the disciple's new potential and count, the bag's new count of the
/// universal-soul item of its quality, and its own souls left.</summary>
public readonly record struct BreakthroughResult(int DiscipleId, uint Potential, ushort Count, uint Essence, uint Souls);

/// <summary>179: break through once. Request 13 bytes: 179, account id, u16 disciple id, 1 = pay with universal
/// souls first, 0. Reply 17 bytes: status, u16 id, u32 potential, u16 count, u32 universal souls, u32 own souls.</summary>
public static class Breakthrough
{
    public const byte Operation = 179;

    public static byte[] Request(long accountId, int discipleId, bool essenceFirst) =>
        WireWriter.Request(Operation, accountId).UInt16((ushort)discipleId).Byte(essenceFirst ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId, out bool essenceFirst)
    {
        discipleId = 0;
        essenceFirst = false;
        var r = ReplyHead.Fields(payload, 9);
        if (payload.Length != 13 || !r.TryUInt16(out var id) || !r.TryByte(out var first))
        {
            return false;
        }

        discipleId = id;
        essenceFirst = first == 1;
        return true;
    }

    public static byte[] Reply(BreakthroughResult v) =>
        new WireWriter(17).Byte(ReplyHead.Success).UInt16((ushort)v.DiscipleId).UInt32(v.Potential).UInt16(v.Count)
            .UInt32(v.Essence).UInt32(v.Souls).ToArray();

    public static bool TryRead(byte[]? reply, out BreakthroughResult v)
    {
        v = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var id) || !r.TryUInt32(out var p) || !r.TryUInt16(out var n)
            || !r.TryUInt32(out var e) || !r.TryUInt32(out var s))
        {
            return false;
        }

        v = new BreakthroughResult(id, p, n, e, s);
        return true;
    }
}
