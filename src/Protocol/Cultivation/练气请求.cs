namespace Protocol.Cultivation;

/// <summary>
/// Qi practice under 255. 22 reads the state: request 11 bytes ([10] 0); reply [0] status, [1] 1 = practising
/// or waiting to be collected, [2..9] sea of qi, [10..17] start in server-clock seconds, [18] duration index
/// (0 → 3600 s, 1 → 28800 s, 2 → 72000 s), [19] advertisement skips used. 23 starts: request 12 bytes
/// ([10] kind 1..3, [11] 0); reply [0] status. 24 collects: request 12 bytes ([10] turn 甲/乙 qi into sea, [11] 0);
/// reply [0] status, [1..4] qi gained, [5..12] silver, [13..20] sea of qi, [21..24] sea gained.
/// </summary>
public static class 练气请求
{
    public const byte 状态子操作 = 22;
    public const byte 练气子操作 = 23;
    public const byte 收气子操作 = 24;
    public const int 状态请求长度 = 11;
    public const int 请求长度 = 12;

    /// <summary>Silver, practice count and seconds of kinds 1, 2 and 3.</summary>
    public static readonly (int 银两, int 次数, long 秒)[] 练气模式 = [(220000, 10, 3600), (2200000, 100, 28800), (22000000, 1000, 72000)];

    public readonly record struct 状态(bool 练气中, long 气海, long 开始时间戳, byte 时长序号, byte 跳过次数);

    public readonly record struct 收气结果(int 真气, long 银两, long 气海, int 气海增加);

    public static byte[] 读取(long accountId) => WireWriter.Request(255, accountId).Byte(状态子操作).Byte(0).ToArray();

    public static byte[] 练气(long accountId, int 模式) => WireWriter.Request(255, accountId).Byte(练气子操作).Byte((byte)模式).Byte(0).ToArray();

    public static byte[] 收气(long accountId, int 转化) => WireWriter.Request(255, accountId).Byte(收气子操作).Byte((byte)转化).Byte(0).ToArray();

    /// <summary>Byte 10 of a 23 or 24 request.</summary>
    public static bool 读参数(byte[] payload, out byte 参数)
    {
        参数 = 0;
        return payload.Length == 请求长度 && ReplyHead.Fields(payload, 10).TryByte(out 参数);
    }

    public static byte[] 状态回复(状态 s) => new WireWriter().Byte(ReplyHead.Success).Byte(s.练气中 ? (byte)1 : (byte)0)
        .Int64(s.气海).Int64(s.开始时间戳).Byte(s.时长序号).Byte(s.跳过次数).ToArray();

    public static bool 读状态(byte[]? reply, out 状态 s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 中) || !r.TryInt64(out var 海) || !r.TryInt64(out var 开始)
            || !r.TryByte(out var 序) || !r.TryByte(out var 跳))
        {
            return false;
        }

        s = new 状态(中 == 1, 海, 开始, 序, 跳);
        return true;
    }

    public static byte[] 收气回复(收气结果 o) =>
        new WireWriter().Byte(ReplyHead.Success).Int32(o.真气).Int64(o.银两).Int64(o.气海).Int32(o.气海增加).ToArray();

    public static bool 读收气回复(byte[]? reply, out 收气结果 o)
    {
        o = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 真气) || !r.TryInt64(out var 银两) || !r.TryInt64(out var 海)
            || !r.TryInt32(out var 增))
        {
            return false;
        }

        o = new 收气结果(真气, 银两, 海, 增);
        return true;
    }
}

/// <summary>
/// 255/87, the advertisement confirmation. Request 22 bytes: [10] type, [11..14] the gate's nonce, [15..16] p1,
/// [17..18] p2, [19..20] p3, [21] 0. Reply: [0] status (1 granted, 101 refused), [1] VIP level, [2] points gained.
/// </summary>
public static class 广告确认请求
{
    public const byte 子操作 = 87;
    public const int 长度 = 22;

    public static byte[] 请求(long accountId, byte 类型, int 随机码, short p1, short p2, short p3) =>
        WireWriter.Request(255, accountId).Byte(子操作).Byte(类型).Int32(随机码).Int16(p1).Int16(p2).Int16(p3).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out byte 类型, out int 随机码) => 读请求(payload, out 类型, out 随机码, out _, out _, out _);

    public static bool 读请求(byte[] payload, out byte 类型, out int 随机码, out short p1, out short p2, out short p3)
    {
        类型 = 0;
        随机码 = 0;
        p1 = p2 = p3 = 0;
        var r = ReplyHead.Fields(payload, 10);
        return payload.Length == 长度 && r.TryByte(out 类型) && r.TryInt32(out 随机码) && r.TryInt16(out p1) && r.TryInt16(out p2)
            && r.TryInt16(out p3);
    }

    public static byte[] 回复(byte vip, byte 点数) => [ReplyHead.Success, vip, 点数];

    public static bool 读回复(byte[]? reply, out byte vip, out byte 点数)
    {
        vip = 点数 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out vip) && r.TryByte(out 点数);
    }
}
