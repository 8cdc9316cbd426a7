namespace Protocol.Cultivation;

/// <summary>
/// Power training. 207 reads the state: request 10 bytes ([0] 207, [1..8] account id, [9] 0); reply [0] status,
/// [1..2] runs used today, [3] steps done in the running training (0 none), [4] the multiplier announced for the
/// next step (2 may double, 3 may triple, 0 failed), [5..6] the power gathered and not yet collected.
/// 208 practises one step: request 11 bytes ([9] 1 with the sure-success item, [10] 0); reply [0] status,
/// [1..4] yuanbao, [5..8] gold leaves, [9..12] item 67, [13..16] item 66, [17..18] runs used today, [19] steps done,
/// [20] the new multiplier, [21..22] the power gathered.
/// 209 collects: request 10 bytes; reply [0] status, [1..2] runs used today, [3..6] the player's new power.
/// </summary>
public static class 练功请求
{
    public const byte 读取操作 = 207;
    public const byte 练功操作 = 208;
    public const byte 收功操作 = 209;
    public const int 读取长度 = 10;
    public const int 练功长度 = 11;
    public const int 收功长度 = 10;

    /// <summary>Steps in one training run.</summary>
    public const int 最大进度 = 5;

    /// <summary>Premium a sure-success step needs.</summary>
    public const int 必成费用 = 50;

    /// <summary>Premium to continue after <paramref name="进度"/> steps: 50, 50, 80, 160; nothing otherwise.</summary>
    public static int 继续费用(int 进度) => 进度 switch
    {
        1 => 50,
        2 => 50,
        3 => 80,
        4 => 160,
        _ => 0,
    };

    public readonly record struct 状态(short 已练功次数, byte 进度, byte 翻倍系数, short 累计功力);

    public readonly record struct 练功结果(int 元宝, int 金叶子, int 练功丹, int 寒潭鳕鱼, 状态 状态);

    public static byte[] 读取(long accountId) => WireWriter.Request(读取操作, accountId).Byte(0).ToArray();

    public static byte[] 练功(long accountId, bool 必成) =>
        WireWriter.Request(练功操作, accountId).Byte(必成 ? (byte)1 : (byte)0).Byte(0).ToArray();

    public static byte[] 收功(long accountId) => WireWriter.Request(收功操作, accountId).Byte(0).ToArray();

    /// <summary>The sure-success flag of a 208 request; false for a request of another length or flag.</summary>
    public static bool 读练功请求(byte[] payload, out bool 必成)
    {
        必成 = false;
        if (payload.Length != 练功长度 || !ReplyHead.Fields(payload, 9).TryByte(out var 标) || 标 > 1)
        {
            return false;
        }

        必成 = 标 == 1;
        return true;
    }

    public static byte[] 状态回复(状态 s) => 写状态(new WireWriter().Byte(ReplyHead.Success), s).ToArray();

    public static bool 读状态(byte[]? reply, out 状态 s)
    {
        s = default;
        return ReplyHead.TryOpen(reply, out var r) && 读状态(r, out s);
    }

    public static byte[] 练功回复(练功结果 o) =>
        写状态(new WireWriter().Byte(ReplyHead.Success).Int32(o.元宝).Int32(o.金叶子).Int32(o.练功丹).Int32(o.寒潭鳕鱼), o.状态).ToArray();

    public static bool 读练功回复(byte[]? reply, out 练功结果 o)
    {
        o = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 元宝) || !r.TryInt32(out var 金叶子)
            || !r.TryInt32(out var 练功丹) || !r.TryInt32(out var 鳕鱼) || !读状态(r, out var s))
        {
            return false;
        }

        o = new 练功结果(元宝, 金叶子, 练功丹, 鳕鱼, s);
        return true;
    }

    public static byte[] 收功回复(short 已练功次数, int 功力) =>
        new WireWriter().Byte(ReplyHead.Success).Int16(已练功次数).Int32(功力).ToArray();

    public static bool 读收功回复(byte[]? reply, out short 已练功次数, out int 功力)
    {
        功力 = 0;
        已练功次数 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt16(out 已练功次数) && r.TryInt32(out 功力);
    }

    private static WireWriter 写状态(WireWriter w, 状态 s) => w.Int16(s.已练功次数).Byte(s.进度).Byte(s.翻倍系数).Int16(s.累计功力);

    private static bool 读状态(WireReader r, out 状态 s)
    {
        s = default;
        if (!r.TryInt16(out var 次数) || !r.TryByte(out var 进度) || !r.TryByte(out var 系数) || !r.TryInt16(out var 功力))
        {
            return false;
        }

        s = new 状态(次数, 进度, 系数, 功力);
        return true;
    }
}
