namespace Protocol.Modes;

/// <summary>
/// The tavern's requests, all 10 bytes ([0] operation, [1..8] account, [9] 0): 137 reads the state; 250/251 draw a
/// free or a paid 小酌, 132/135 a 痛饮, 133/136 a 豪饮.
/// </summary>
public static class 酒楼请求
{
    public const byte 状态操作 = 137;
    public const int 长度 = 10;

    /// <summary>The three tiers: 0 小酌, 1 痛饮, 2 豪饮.</summary>
    public static readonly byte[] 免费操作 = [250, 132, 133];
    public static readonly byte[] 付费操作 = [251, 135, 136];

    /// <summary>The token item of each tier, and its price in 灵石 without one.</summary>
    public static readonly short[] 令牌 = [29, 60, 30];
    public static readonly int[] 价格 = [30, 100, 300];

    /// <summary>Seconds from one free 痛饮 (豪饮) to the next.</summary>
    public static readonly long[] 免费间隔 = [0, 86400, 172800];

    public const int 每日免费小酌 = 5;

    public static byte[] 请求(long a, byte 操作) => WireWriter.Request(操作, a).Byte(0).ToArray();

    public static byte[] 状态(long a) => 请求(a, 状态操作);

    /// <summary>The tier and whether it is the free request, for a draw operation; false for any other.</summary>
    public static bool 档位(byte 操作, out int 档, out bool 免费)
    {
        档 = Array.IndexOf(免费操作, 操作);
        免费 = 档 >= 0;
        if (档 < 0)
        {
            档 = Array.IndexOf(付费操作, 操作);
        }

        return 档 >= 0;
    }

    public sealed record 状态数据(int 小酌已用, long 上次免费痛饮, long 上次免费豪饮, List<short> 可抽甲列表);

    public static byte[] 状态回复(状态数据 d)
    {
        var n = Math.Min(d.可抽甲列表.Count, 200);
        var w = new WireWriter(20 + (2 * n)).Byte(ReplyHead.Success).Byte((byte)Math.Clamp(d.小酌已用, 0, 255))
            .Int64(d.上次免费痛饮).Int64(d.上次免费豪饮).Int16((short)n);
        for (var i = 0; i < n; i++)
        {
            w.Int16(d.可抽甲列表[i]);
        }

        return w.ToArray();
    }

    public static bool 读状态回复(byte[]? reply, out 状态数据? d)
    {
        d = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out var 已用) || !r.TryInt64(out var 痛饮) || !r.TryInt64(out var 豪饮)
            || !r.TryInt16(out var n) || !ReplyHead.Fits(r, n, 2))
        {
            return false;
        }

        var ids = new List<short>(n);
        for (var i = 0; i < n; i++)
        {
            r.TryInt16(out var id);
            ids.Add(id);
        }

        d = new 状态数据(已用, 痛饮, 豪饮, ids);
        return true;
    }

    /// <summary>One draw's result: who, whether as souls, the grade flag, the new sect level, balances, the codex
    /// flag, the token count, and the featured souls (id 0 = none).</summary>
    public readonly record struct 抽取结果(int 弟子ID, bool 魂魄, bool 甲, int 门派等级, int 元宝, int 金叶子, bool 重读武林, int 令牌数, int 活动弟子ID, int 活动魂魄);

    public static byte[] 抽取回复(抽取结果 x) => new WireWriter(24).Byte(ReplyHead.Success)
        .UInt16((ushort)x.弟子ID).Byte(x.魂魄 ? (byte)1 : (byte)0).Byte(x.甲 ? (byte)1 : (byte)0).Int16((short)Math.Clamp(x.门派等级, 0, short.MaxValue))
        .Int32(x.元宝).Int32(x.金叶子).Byte(x.重读武林 ? (byte)1 : (byte)0).Int32(x.令牌数)
        .Byte(x.活动弟子ID > 0 ? (byte)1 : (byte)0).Int16((short)x.活动弟子ID).Byte((byte)Math.Clamp(x.活动魂魄, 0, 255)).ToArray();

    /// <summary>Reads a draw reply; for 小酌 (<paramref name="带活动"/> false) the bytes from 20 on are not read and no
    /// featured souls come, however long the reply is.</summary>
    public static bool 读抽取回复(byte[]? reply, bool 带活动, out 抽取结果 x)
    {
        x = default;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 19)
        {
            return false;
        }

        r.TryUInt16(out var id);
        r.TryByte(out var 魂);
        r.TryByte(out var 甲);
        r.TryInt16(out var 等级);
        r.TryInt32(out var 元宝);
        r.TryInt32(out var 金);
        r.TryByte(out var 武林);
        r.TryInt32(out var 令);
        int 活动id = 0, 活动数 = 0;
        if (带活动 && r.TryByte(out var 有) && 有 == 1 && r.TryInt16(out var aid) && r.TryByte(out var an))
        {
            活动id = aid;
            活动数 = an;
        }

        x = new 抽取结果(id, 魂 == 1, 甲 == 1, 等级, 元宝, 金, 武林 == 1, 令, 活动id, 活动数);
        return true;
    }
}
