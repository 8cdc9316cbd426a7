using Protocol.Battle;

namespace Protocol.Encounters;

/// <summary>A fixed reward of a chess round: what it is, whether it is claimed and how many stones it needs.</summary>
public readonly record struct 棋局固定奖励(byte 类型, ushort Id, bool 已领, short 所需次数);

/// <summary>The chess event as the server keeps it: its end, the round (0 the first), the stones of the round, the
/// three fixed rewards and the stones placed with silver today.</summary>
public sealed record 棋局状态(ulong 结束时间戳, ushort 局序号, ushort 已下棋数, IReadOnlyList<棋局固定奖励> 固定奖励, byte 今日银两次数);

/// <summary>What one stone answers: the balances after it, the stone's reward and the silver stones of today.</summary>
public readonly record struct 棋局一子结果(long 银两, int 元宝, int 金叶子, 奖励记录 奖励, byte 今日银两次数);

/// <summary>
/// The chess board. 231 reads the event (10 bytes: 231, account id, 0); its reply: status, uint64 end (server seconds),
/// uint16 round index, uint16 stones of the round, three fixed rewards of (byte type, uint16 id, byte claimed), byte
/// silver stones today, the three needs as byte, byte, int16. 232 places one stone (11 bytes: 232, account id, 0, 0);
/// its reply: status, int64 silver, int32 ingots, int32 gold leaves, the reward (byte type, int16 id, int32 count),
/// byte silver stones today. 233 places ten (10 bytes); its reply: status, int32 ingots, int32 gold leaves, a counted
/// reward list. 245 claims fixed reward k of 1 to 3 (11 bytes: 245, account id, k, 0); its reply: status and the
/// reward triple.
/// </summary>
public static class 棋局请求
{
    public const byte 读取Operation = 231;
    public const byte 一子Operation = 232;
    public const byte 十子Operation = 233;
    public const byte 领取Operation = 245;

    /// <summary>Stones a day that cost silver; later ones cost ingots.</summary>
    public const int 每日银两次数 = 5;

    public const int 十子 = 10;

    /// <summary>The prices of one stone in round <paramref name="局数"/> (1 the first): 10,000 silver or 100 ingots,
    /// doubled every round after the first.</summary>
    public static (int 银两, int 元宝) 价格(int 局数)
    {
        if (局数 < 2)
        {
            return (10000, 100);
        }

        var 倍 = Math.Pow(2, 局数 - 1);
        return ((int)Math.Min(倍 * 10000, int.MaxValue), (int)Math.Min(倍 * 100, int.MaxValue));
    }

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 一子(long accountId) => WireWriter.Request(一子Operation, accountId).Byte(0).Byte(0).ToArray();

    public static byte[] 十子请求(long accountId) => WireWriter.Request(十子Operation, accountId).Byte(0).ToArray();

    public static byte[] 领取(long accountId, byte k) => WireWriter.Request(领取Operation, accountId).Byte(k).Byte(0).ToArray();

    /// <summary>The fixed reward a claim names (1 to 3), or 0 for a request of another shape.</summary>
    public static byte 读领取(byte[] payload) => payload.Length == 11 && payload[9] is >= 1 and <= 3 ? payload[9] : (byte)0;

    public static byte[] 状态回复(棋局状态 s)
    {
        var w = new WireWriter(30).Byte(ReplyHead.Success).Int64((long)s.结束时间戳).UInt16(s.局序号).UInt16(s.已下棋数);
        for (var k = 0; k < 3; k++)
        {
            var f = k < s.固定奖励.Count ? s.固定奖励[k] : default;
            w.Byte(f.类型).UInt16(f.Id).Byte(f.已领 ? (byte)1 : (byte)0);
        }

        var 需 = Enumerable.Range(0, 3).Select(k => k < s.固定奖励.Count ? s.固定奖励[k].所需次数 : (short)0).ToArray();
        return w.Byte(s.今日银两次数).Byte((byte)Math.Clamp((int)需[0], 0, 255)).Byte((byte)Math.Clamp((int)需[1], 0, 255)).Int16(需[2]).ToArray();
    }

    public static bool 尝试读取状态(byte[]? reply, out 棋局状态? s)
    {
        s = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out var 结束) || !r.TryUInt16(out var 局) || !r.TryUInt16(out var 已下))
        {
            return false;
        }

        var 类型 = new byte[3];
        var id = new ushort[3];
        var 领 = new byte[3];
        for (var k = 0; k < 3; k++)
        {
            if (!r.TryByte(out 类型[k]) || !r.TryUInt16(out id[k]) || !r.TryByte(out 领[k]))
            {
                return false;
            }
        }

        if (!r.TryByte(out var 银次) || !r.TryByte(out var 需0) || !r.TryByte(out var 需1) || !r.TryInt16(out var 需2))
        {
            return false;
        }

        short[] 需 = [需0, 需1, 需2];
        s = new 棋局状态((ulong)结束, 局, 已下, [.. Enumerable.Range(0, 3).Select(k => new 棋局固定奖励(类型[k], id[k], 领[k] == 1, 需[k]))], 银次);
        return true;
    }

    public static byte[] 一子回复(棋局一子结果 x) => new WireWriter(25).Byte(ReplyHead.Success).Int64(x.银两).Int32(x.元宝).Int32(x.金叶子)
        .Byte(x.奖励.类型).Int16(x.奖励.Id).Int32(x.奖励.数量).Byte(x.今日银两次数).ToArray();

    public static bool 尝试读取一子(byte[]? reply, out 棋局一子结果 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out var 银) || !r.TryInt32(out var 元) || !r.TryInt32(out var 金)
            || !r.TryByte(out var 类) || !r.TryInt16(out var id) || !r.TryInt32(out var 数) || !r.TryByte(out var 次))
        {
            return false;
        }

        x = new 棋局一子结果(银, 元, 金, new 奖励记录(类, id, 数), 次);
        return true;
    }

    public static byte[] 十子回复(int 元宝, int 金叶子, IReadOnlyList<奖励记录> 奖励)
    {
        var w = new WireWriter(10 + (奖励.Count * 奖励记录.长度)).Byte(ReplyHead.Success).Int32(元宝).Int32(金叶子);
        奖励记录.写入列表(w, 奖励);
        return w.ToArray();
    }

    public static bool 尝试读取十子(byte[]? reply, out int 元宝, out int 金叶子, out List<奖励记录> 奖励)
    {
        元宝 = 金叶子 = 0;
        奖励 = [];
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 元宝) && r.TryInt32(out 金叶子) && 奖励记录.尝试读取列表(r, 奖励);
    }

    public static byte[] 领取回复(奖励记录 x) => new WireWriter(8).Byte(ReplyHead.Success).Byte(x.类型).Int16(x.Id).Int32(x.数量).ToArray();

    public static bool 尝试读取领取(byte[]? reply, out 奖励记录 x) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var 类) && r.TryInt16(out var id) && r.TryInt32(out var 数)
            ? new 奖励记录(类, id, 数)
            : null, out x);
}
