using Protocol.Battle;

namespace Protocol.Modes;

/// <summary>
/// The mountain requests. 145 reads the state (10 bytes); 152 fights one stage (12 bytes: [9] mountain, [10] stage
/// 0..4, [11] 0); 153 fights ten times (11 bytes: [9] mountain); 154 opens the first-clear chest (11 bytes). The
/// advertisement that raises a limit is type 3 of 255/87 with the mountain as its first parameter.
/// </summary>
public static class 名山请求
{
    public const byte 状态操作 = 145;
    public const byte 挑战操作 = 152;
    public const byte 十连操作 = 153;
    public const byte 宝箱操作 = 154;
    public const byte 广告类型 = 3;

    /// <summary>152's status when the stamina is spent.</summary>
    public const byte 体力不足 = 101;

    public const int 状态长度 = 10;
    public const int 挑战长度 = 12;
    public const int 十连长度 = 11;
    public const int 宝箱长度 = 11;

    /// <summary>Mountains the state reply can carry; a longer count is clamped to it.</summary>
    public const int 座数 = 38;

    /// <summary>A mountain's stages: four guards (0..3) and the boss (4).</summary>
    public const int Boss关 = 4;

    public static byte[] 状态(long accountId) => WireWriter.Request(状态操作, accountId).Byte(0).ToArray();

    public static byte[] 挑战(long accountId, int 名山, int 关) =>
        WireWriter.Request(挑战操作, accountId).Byte(unchecked((byte)名山)).Byte((byte)关).Byte(0).ToArray();

    public static byte[] 十连(long accountId, int 名山) => WireWriter.Request(十连操作, accountId).Byte(unchecked((byte)名山)).Byte(0).ToArray();

    public static byte[] 宝箱(long accountId, int 名山) => WireWriter.Request(宝箱操作, accountId).Byte(unchecked((byte)名山)).Byte(0).ToArray();

    /// <summary>The mountain (and for 152 the stage) of a request of the given length.</summary>
    public static bool 读请求(byte[] payload, int 长度, out byte 名山, out byte 关)
    {
        名山 = 关 = 0;
        var r = ReplyHead.Fields(payload, 9);
        return payload.Length == 长度 && r.TryByte(out 名山) && (长度 != 挑战长度 || r.TryByte(out 关));
    }

    /// <summary>The progress of every mountain as the state reply carries it.</summary>
    public sealed class 状态数据
    {
        /// <summary>Cleared mountains N: 0 to N−1 are cleared.</summary>
        public int 已通关数;

        /// <summary>Stage on the current mountain, 0..4.</summary>
        public int 关;

        public int[] 今日次数 = new int[座数];
        public int[] 上限 = Enumerable.Repeat(默认上限, 座数).ToArray();
        public int[] 首通宝箱 = new int[座数];
        public int[] 最高星 = new int[座数];

        public const int 默认上限 = 100;
    }

    /// <summary>
    /// The state reply: [1..2] N, [3] stage (above 4 read as 4), then N counts (16-bit), N chest bytes, N star
    /// bytes and N limits (16-bit) — 4 + 6N bytes. N outside 0..38 is clamped so the arrays stay in range.
    /// </summary>
    public static byte[] 状态回复(状态数据 d)
    {
        var n = Math.Clamp(d.已通关数, 0, 座数);
        var w = new WireWriter(4 + (6 * n)).Byte(ReplyHead.Success).Int16((short)n).Byte((byte)Math.Clamp(d.关, 0, Boss关));
        for (var i = 0; i < n; i++)
        {
            w.Int16((short)Math.Clamp(d.今日次数[i], 0, short.MaxValue));
        }

        for (var i = 0; i < n; i++)
        {
            w.Byte((byte)Math.Clamp(d.首通宝箱[i], 0, 1));
        }

        for (var i = 0; i < n; i++)
        {
            w.Byte((byte)Math.Clamp(d.最高星[i], 0, 3));
        }

        for (var i = 0; i < n; i++)
        {
            w.Int16((short)Math.Clamp(d.上限[i], 0, short.MaxValue));
        }

        return w.ToArray();
    }

    public static bool 读状态回复(byte[]? reply, out 状态数据 d)
    {
        d = new 状态数据();
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var n) || !r.TryByte(out var 关))
        {
            return false;
        }

        var 数 = Math.Clamp((int)n, 0, 座数);
        if (!ReplyHead.Fits(r, 数, 6))
        {
            return false;
        }

        d.已通关数 = 数;
        d.关 = Math.Min((int)关, Boss关);
        for (var i = 0; i < 数; i++)
        {
            r.TryInt16(out var v);
            d.今日次数[i] = v;
        }

        for (var i = 0; i < 数; i++)
        {
            r.TryByte(out var v);
            d.首通宝箱[i] = v;
        }

        for (var i = 0; i < 数; i++)
        {
            r.TryByte(out var v);
            d.最高星[i] = v;
        }

        for (var i = 0; i < 数; i++)
        {
            r.TryInt16(out var v);
            d.上限[i] = v;
        }

        return true;
    }

    /// <summary>What follows the settlement of 152 and 153: the new stamina and 1 when a master came to teach.</summary>
    public static WireWriter 写尾(WireWriter w, int 体力, bool 高人) => w.Int32(体力).Byte(高人 ? (byte)1 : (byte)0);

    public static bool 读尾(byte[] reply, int 位置, out int 体力, out bool 高人)
    {
        体力 = 0;
        高人 = false;
        var r = new WireReader(reply);
        if (!r.Seek(位置) || !r.TryInt32(out 体力))
        {
            return false;
        }

        高人 = r.TryByte(out var b) && b == 1;
        return true;
    }

    /// <summary>The chest reply: [0] 1, [1] n, n reward triples.</summary>
    public static byte[] 宝箱回复(IReadOnlyList<奖励记录> 奖励)
    {
        var w = new WireWriter(2 + (奖励.Count * 奖励记录.长度)).Byte(ReplyHead.Success);
        奖励记录.写入列表(w, 奖励);
        return w.ToArray();
    }

    /// <summary>The chest reply's rewards; only status 1 counts as a grant.</summary>
    public static bool 读宝箱回复(byte[]? reply, List<奖励记录> 奖励) =>
        ReplyHead.TryOpen(reply, out var r) && 奖励记录.尝试读取列表(r, 奖励);

    /// <summary>The advertisement grant's reply for type 3: [0] 1, [1] VIP level, [2] points earned.</summary>
    public static byte[] 广告回复(byte vip, byte 点数) => [ReplyHead.Success, vip, 点数];
}
