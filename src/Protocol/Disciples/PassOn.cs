using Protocol.Battle;

namespace Protocol.Disciples;

/// <summary>What a pass-on leaves: the receiver's new level and experience, the rewards returned and the bag's new
/// count of the dismissing pill.</summary>
public sealed record PassOnResult(short Level, int Experience, List<奖励记录> Rewards, int PillsLeft);

/// <summary>255/52: dismiss one disciple into another. Request 15 bytes: 255, account id, 52, u16 receiver, u16
/// dismissed, 0. Reply: status, i16 level, i32 experience, a counted reward list, i32 pills left.</summary>
public static class PassOn
{
    public const byte Operation = 255;
    public const byte SubOperation = 52;
    public const int PillId = 72;

    public static byte[] Request(long accountId, int receiverId, int dismissedId) =>
        WireWriter.Request(Operation, accountId).Byte(SubOperation).UInt16((ushort)receiverId).UInt16((ushort)dismissedId).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out int receiverId, out int dismissedId)
    {
        receiverId = dismissedId = 0;
        var r = ReplyHead.Fields(payload, 10);
        if (payload.Length != 15 || !r.TryUInt16(out var a) || !r.TryUInt16(out var b))
        {
            return false;
        }

        (receiverId, dismissedId) = (a, b);
        return true;
    }

    public static byte[] Reply(PassOnResult v)
    {
        var w = new WireWriter(12 + 奖励记录.长度 * v.Rewards.Count).Byte(ReplyHead.Success).Int16(v.Level).Int32(v.Experience);
        奖励记录.写入列表(w, v.Rewards);
        return w.Int32(v.PillsLeft).ToArray();
    }

    public static bool TryRead(byte[]? reply, out PassOnResult? v)
    {
        v = null;
        var rewards = new List<奖励记录>();
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var level) || !r.TryInt32(out var exp)
            || !奖励记录.尝试读取列表(r, rewards) || !r.TryInt32(out var pills))
        {
            return false;
        }

        v = new PassOnResult(level, exp, rewards, pills);
        return true;
    }
}
