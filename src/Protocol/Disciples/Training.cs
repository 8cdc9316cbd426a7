namespace Protocol.Disciples;

/// <summary>A training proposal: the attribute that rises, the one that falls (0 attack, 1 defence, 2 health,
/// 3 inner force) and the two amounts.</summary>
public readonly record struct TrainingProposal(byte Rising, byte Falling, byte First, byte Second);

/// <summary>141: the training state of a disciple. Request 12 bytes: 141, account id, u16 disciple id, 0. Reply:
/// byte 0 = 0 no proposal, 1 a proposal pending; u16 disciple id; rising, falling, first, second.</summary>
public static class TrainingState
{
    public const byte Operation = 141;
    public const byte None = 0;
    public const byte Pending = 1;

    /// <summary>The server's refusal (status 0 would read as "no proposal").</summary>
    public const byte Refused = 2;

    public static byte[] RefusedReply => [Refused];

    public static byte[] Request(long accountId, int discipleId) =>
        WireWriter.Request(Operation, accountId).UInt16((ushort)discipleId).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId)
    {
        discipleId = 0;
        if (payload.Length != 12 || !ReplyHead.Fields(payload, 9).TryUInt16(out var id))
        {
            return false;
        }

        discipleId = id;
        return true;
    }

    public static byte[] Reply(int discipleId, TrainingProposal? pending)
    {
        var p = pending ?? default;
        return new WireWriter(7).Byte(pending is null ? None : Pending).UInt16((ushort)discipleId)
            .Byte(p.Rising).Byte(p.Falling).Byte(p.First).Byte(p.Second).ToArray();
    }

    /// <summary>False for no reply, a short reply or a status other than 0 and 1 (a global status such as ')'
    /// or '+' included); <paramref name="pending"/> is null when no proposal waits.</summary>
    public static bool TryRead(byte[]? reply, out TrainingProposal? pending)
    {
        pending = null;
        var r = new WireReader(reply);
        if (!r.HasData || !r.TryByte(out var status) || status is not (None or Pending))
        {
            return false;
        }

        if (status == None)
        {
            return true;
        }

        if (!r.Skip(2) || !r.TryByte(out var up) || !r.TryByte(out var down) || !r.TryByte(out var a) || !r.TryByte(out var b))
        {
            return false;
        }

        pending = new TrainingProposal(up, down, a, b);
        return true;
    }
}

/// <summary>142 with 13 bytes: a training roll. Request: 142, account id, u16 disciple id, times (1 or 10), 0.
/// Reply: status, u16 id, the proposal, i32 new count of training pills (item 3).</summary>
public static class TrainingRoll
{
    public const byte Operation = 142;
    public const int RequestLength = 13;

    public static byte[] Request(long accountId, int discipleId, byte times) =>
        WireWriter.Request(Operation, accountId).UInt16((ushort)discipleId).Byte(times).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId, out byte times)
    {
        discipleId = 0;
        times = 0;
        var r = ReplyHead.Fields(payload, 9);
        if (payload.Length != RequestLength || !r.TryUInt16(out var id) || !r.TryByte(out times))
        {
            return false;
        }

        discipleId = id;
        return true;
    }

    public static byte[] Reply(int discipleId, TrainingProposal p, int pills) =>
        new WireWriter(11).Byte(ReplyHead.Success).UInt16((ushort)discipleId)
            .Byte(p.Rising).Byte(p.Falling).Byte(p.First).Byte(p.Second).Int32(pills).ToArray();

    public static bool TryRead(byte[]? reply, out TrainingProposal proposal, out int pills)
    {
        proposal = default;
        pills = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.Skip(2) || !r.TryByte(out var up) || !r.TryByte(out var down)
            || !r.TryByte(out var a) || !r.TryByte(out var b) || !r.TryInt32(out pills))
        {
            return false;
        }

        proposal = new TrainingProposal(up, down, a, b);
        return true;
    }
}

/// <summary>The base values and remaining potential an accepted proposal leaves.</summary>
public readonly record struct TrainedValues(uint Attack, uint Defence, uint Health, uint Inner, uint Potential);

/// <summary>143: accept (1) or abandon (0) the pending proposal. Request 13 bytes: 143, account id, u16 disciple id,
/// choice, 0. Reply: status; on accept also u16 id and five u32 (attack, defence, health, inner, potential).</summary>
public static class TrainingDecision
{
    public const byte Operation = 143;

    public static byte[] Request(long accountId, int discipleId, bool accept) =>
        WireWriter.Request(Operation, accountId).UInt16((ushort)discipleId).Byte(accept ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int discipleId, out bool accept)
    {
        discipleId = 0;
        accept = false;
        var r = ReplyHead.Fields(payload, 9);
        if (payload.Length != 13 || !r.TryUInt16(out var id) || !r.TryByte(out var choice) || choice > 1)
        {
            return false;
        }

        discipleId = id;
        accept = choice == 1;
        return true;
    }

    public static byte[] AcceptReply(int discipleId, TrainedValues v) =>
        new WireWriter(23).Byte(ReplyHead.Success).UInt16((ushort)discipleId)
            .UInt32(v.Attack).UInt32(v.Defence).UInt32(v.Health).UInt32(v.Inner).UInt32(v.Potential).ToArray();

    public static byte[] AbandonReply() => [ReplyHead.Success];

    public static bool TryReadAccept(byte[]? reply, out TrainedValues values)
    {
        values = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.Skip(2) || !r.TryUInt32(out var a) || !r.TryUInt32(out var d)
            || !r.TryUInt32(out var h) || !r.TryUInt32(out var i) || !r.TryUInt32(out var p))
        {
            return false;
        }

        values = new TrainedValues(a, d, h, i, p);
        return true;
    }
}
