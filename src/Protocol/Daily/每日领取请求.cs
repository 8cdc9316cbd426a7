namespace Protocol.Daily;

/// <summary>The three point totals a task claim answers with.</summary>
public readonly record struct 任务积分(int 今日, int 本周, int 本月);

/// <summary>
/// 255/44: claim a finished task. Request 13 bytes: 255, account id, 44, int16 task id, 0. Reply: status; byte the
/// day's points; int16 the week's; int16 the month's.
/// </summary>
public static class 任务领取请求
{
    public const byte 子操作 = 44;

    public static byte[] 请求(long 账号, int 任务ID) =>
        WireWriter.Request(255, 账号).Byte(子操作).Int16((short)任务ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out int 任务ID)
    {
        var r = ReplyHead.Fields(payload, 10);
        任务ID = r.TryInt16(out var id) ? id : 0;
        return 任务ID != 0;
    }

    public static byte[] 回复(任务积分 积分) => new WireWriter(6).Byte(ReplyHead.Success)
        .Byte((byte)Math.Clamp(积分.今日, 0, 255))
        .Int16((short)Math.Clamp(积分.本周, 0, short.MaxValue))
        .Int16((short)Math.Clamp(积分.本月, 0, short.MaxValue)).ToArray();

    public static bool 读回复(byte[]? reply, out 任务积分 积分) =>
        ReplyHead.TryRead(reply, r => r.TryByte(out var 日) && r.TryInt16(out var 周) && r.TryInt16(out var 月)
            ? new 任务积分(日, 周, 月)
            : null, out 积分);
}

/// <summary>
/// 255/45, 255/46, 255/47: claim a daily, weekly or monthly chest. Request 12 bytes: 255, account id, the
/// sub-operation, byte chest index 0 to 4, 0. Reply: the status alone.
/// </summary>
public static class 宝箱领取请求
{
    public const byte 每日 = 45;
    public const byte 每周 = 46;
    public const byte 每月 = 47;

    public static byte[] 请求(long 账号, byte 子操作, int 宝箱) =>
        WireWriter.Request(255, 账号).Byte(子操作).Byte((byte)宝箱).Byte(0).ToArray();

    /// <summary>The chest index, or -1 when the request holds none in 0 to 4.</summary>
    public static int 读请求(byte[] payload)
    {
        var r = ReplyHead.Fields(payload, 10);
        return r.TryByte(out var k) && k < 5 ? k : -1;
    }

    public static bool 成功(byte[]? reply) => ReplyHead.TryOpen(reply, out _);
}

/// <summary>
/// 255/14: the claim flags of the eight level tiers (request 11 bytes: 255, account id, 14, 0; reply: status, eight
/// bytes). 255/15: claim a tier (request 12 bytes: 255, account id, 15, byte tier, 0; reply: status, uint32 the new
/// 灵石 balance).
/// </summary>
public static class 升级奖励请求
{
    public const byte 读取子操作 = 14;
    public const byte 领取子操作 = 15;
    public const int 档数 = 8;

    /// <summary>The sect level each tier asks for.</summary>
    public static readonly IReadOnlyList<int> 所需等级 = [3, 5, 10, 15, 20, 25, 30, 35];

    public static byte[] 读取(long 账号) => WireWriter.Request(255, 账号).Byte(读取子操作).Byte(0).ToArray();

    public static byte[] 领取(long 账号, int 档) => WireWriter.Request(255, 账号).Byte(领取子操作).Byte((byte)档).Byte(0).ToArray();

    public static byte[] 读取回复(IReadOnlyList<bool> 已领)
    {
        var w = new WireWriter(1 + 档数).Byte(ReplyHead.Success);
        for (var k = 0; k < 档数; k++)
        {
            w.Byte(k < 已领.Count && 已领[k] ? (byte)1 : (byte)0);
        }

        return w.ToArray();
    }

    public static bool 读读取回复(byte[]? reply, out int[] 标记)
    {
        标记 = new int[档数];
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 档数)
        {
            return false;
        }

        for (var k = 0; k < 档数; k++)
        {
            r.TryByte(out var b);
            标记[k] = b;
        }

        return true;
    }

    /// <summary>The tier of a claim, or -1 when the request holds none in 0 to 7.</summary>
    public static int 读领取请求(byte[] payload)
    {
        var r = ReplyHead.Fields(payload, 10);
        return r.TryByte(out var k) && k < 档数 ? k : -1;
    }

    public static byte[] 领取回复(long 灵石) => new WireWriter(5).Byte(ReplyHead.Success).UInt32((uint)Math.Clamp(灵石, 0, uint.MaxValue)).ToArray();

    public static bool 读领取回复(byte[]? reply, out long 灵石)
    {
        灵石 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var v))
        {
            return false;
        }

        灵石 = v;
        return true;
    }
}

/// <summary>255/42: claim a letter's rewards. Request 19 bytes: 255, account id, 42, int64 letter id, 0. Reply: the
/// status alone.</summary>
public static class 传书领取请求
{
    public const byte 子操作 = 42;

    public static byte[] 请求(long 账号, long 传书ID) => WireWriter.Request(255, 账号).Byte(子操作).Int64(传书ID).Byte(0).ToArray();

    /// <summary>The letter id of a claim, or null when the request holds none.</summary>
    public static long? 读请求(byte[] payload) => ReplyHead.Fields(payload, 10).TryInt64(out var id) ? id : null;

    public static bool 成功(byte[]? reply) => ReplyHead.TryOpen(reply, out _);
}
