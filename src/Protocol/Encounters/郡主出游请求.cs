using Protocol.Battle;

namespace Protocol.Encounters;

/// <summary>The princess outing as the server keeps it for one account.</summary>
public readonly record struct 郡主出游状态(byte 阶段, int 今日消费, int 累计消费, int 红包金叶子, 奖励记录 额外奖励, long 结束时间戳);

/// <summary>
/// The princess outing. 225 reads the event (10 bytes: 225, account id, 0); its reply: status, byte stage (0
/// collecting, 1 the packet can be opened, 2 opened), int32 灵石 spent today, int32 灵石 spent in the event, int32 灵玉 in
/// the red packet, the day's extra reward (byte type, int16 id, int32 count), int64 the collecting end (server
/// seconds). 226 opens the packet (10 bytes); its reply: status and a counted reward list.
/// </summary>
public static class 郡主出游请求
{
    public const byte 读取Operation = 225;
    public const byte 领取Operation = 226;

    /// <summary>灵石 a day that put the day's extra reward into the packet.</summary>
    public const int 每日额外门槛 = 5000;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取Operation, accountId).Byte(0).ToArray();

    public static byte[] 领取(long accountId) => WireWriter.Request(领取Operation, accountId).Byte(0).ToArray();

    public static byte[] 状态回复(郡主出游状态 s) => new WireWriter(29).Byte(ReplyHead.Success).Byte(s.阶段).Int32(s.今日消费).Int32(s.累计消费)
        .Int32(s.红包金叶子).Byte(s.额外奖励.类型).Int16(s.额外奖励.Id).Int32(s.额外奖励.数量).Int64(s.结束时间戳).ToArray();

    public static bool 尝试读取状态(byte[]? reply, out 郡主出游状态 s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 阶段) || !r.TryInt32(out var 今日) || !r.TryInt32(out var 累计)
            || !r.TryInt32(out var 红包) || !r.TryByte(out var 类) || !r.TryInt16(out var id) || !r.TryInt32(out var 数) || !r.TryInt64(out var 结束))
        {
            return false;
        }

        s = new 郡主出游状态(阶段, 今日, 累计, 红包, new 奖励记录(类, id, 数), 结束);
        return true;
    }

    public static byte[] 领取回复(IReadOnlyList<奖励记录> 奖励) => 奖励记录.成功回复(奖励);

    public static bool 尝试读取领取(byte[]? reply, out List<奖励记录> 奖励) => 奖励记录.尝试读取回复(reply, out 奖励);
}
