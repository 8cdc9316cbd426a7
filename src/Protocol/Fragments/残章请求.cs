using System.Text;
using Protocol.Battle;

namespace Protocol.Fragments;

/// <summary>
/// The art-fragment requests under 255 (the list itself is <see cref="Lists.FragmentRow"/>, 255/53).
/// 54 assembles: [10..11] art id, [12] 0 (13 bytes); reply [0] status.
/// 55 reads three opponents: [10..11] art id, [12] piece 0..5, [13] 0 (14 bytes); reply [0] status, [1] L, the
/// first opponent's name (L UTF-8 bytes, 0 = a robot), then for each of the three opponents a 16-bit level and
/// seven 16-bit disciple definition ids.
/// 56 fights opponent n for the piece: [10..11] art id, [12] piece, [13] n 1..3, [14] 0 (15 bytes); reply status 1,
/// the battle block, the settlement block, then one byte: 1 when the piece was taken.
/// </summary>
public static class 残章请求
{
    public const byte 合成子操作 = 54;
    public const byte 对手子操作 = 55;
    public const byte 抢夺子操作 = 56;
    public const int 合成长度 = 13;
    public const int 对手长度 = 14;
    public const int 抢夺长度 = 15;
    public const int 片数 = 6;
    public const int 对手数 = 3;
    public const int 阵容长度 = 7;

    /// <summary>One snatch opponent as it travels: the name (empty: a robot), the level and seven definition ids.</summary>
    public sealed record 对手(string 名字, short 等级, short[] 阵容);

    public static byte[] 合成(long accountId, int artId) =>
        WireWriter.Request(255, accountId).Byte(合成子操作).Int16(unchecked((short)artId)).Byte(0).ToArray();

    public static bool 读合成(byte[] payload, out short artId)
    {
        artId = 0;
        return payload.Length == 合成长度 && ReplyHead.Fields(payload, 10).TryInt16(out artId);
    }

    public static byte[] 读对手(long accountId, int artId, int 片) =>
        WireWriter.Request(255, accountId).Byte(对手子操作).Int16(unchecked((short)artId)).Byte((byte)片).Byte(0).ToArray();

    public static bool 读对手请求(byte[] payload, out short artId, out byte 片)
    {
        片 = 0;
        artId = 0;
        var r = ReplyHead.Fields(payload, 10);
        return payload.Length == 对手长度 && r.TryInt16(out artId) && r.TryByte(out 片);
    }

    public static byte[] 抢夺(long accountId, int artId, int 片, int 序号) =>
        WireWriter.Request(255, accountId).Byte(抢夺子操作).Int16(unchecked((short)artId)).Byte((byte)片).Byte((byte)序号).Byte(0).ToArray();

    public static bool 读抢夺请求(byte[] payload, out short artId, out byte 片, out byte 序号)
    {
        片 = 序号 = 0;
        artId = 0;
        var r = ReplyHead.Fields(payload, 10);
        return payload.Length == 抢夺长度 && r.TryInt16(out artId) && r.TryByte(out 片) && r.TryByte(out 序号);
    }

    /// <summary>
    /// The opponents reply. Only the first opponent's name travels; a name past 255 UTF-8 bytes is cut at a
    /// character boundary.
    /// </summary>
    public static byte[] 对手回复(IReadOnlyList<对手> 对手组)
    {
        if (对手组.Count != 对手数)
        {
            throw new ArgumentException("three opponents", nameof(对手组));
        }

        var 名 = 截断(对手组[0].名字, byte.MaxValue);
        var w = new WireWriter(2 + 名.Length + (对手数 * 16)).Byte(ReplyHead.Success).Byte((byte)名.Length).Bytes(名);
        foreach (var d in 对手组)
        {
            w.Int16(d.等级);
            for (var j = 0; j < 阵容长度; j++)
            {
                w.Int16(j < d.阵容.Length ? d.阵容[j] : (short)0);
            }
        }

        return w.ToArray();
    }

    /// <summary>Reads the three opponents; false when the status is not 1 or any field does not fit.</summary>
    public static bool 读对手回复(byte[]? reply, out 对手[] 对手组)
    {
        对手组 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryString(out var 名))
        {
            return false;
        }

        var 组 = new 对手[对手数];
        for (var i = 0; i < 对手数; i++)
        {
            if (!r.TryInt16(out var 等级))
            {
                return false;
            }

            var 阵 = new short[阵容长度];
            for (var j = 0; j < 阵容长度; j++)
            {
                if (!r.TryInt16(out 阵[j]))
                {
                    return false;
                }
            }

            组[i] = new 对手(i == 0 ? 名 : string.Empty, 等级, 阵);
        }

        对手组 = 组;
        return true;
    }

    /// <summary>The snatch reply's last byte, read at the cursor behind the settlement.</summary>
    public static bool 读抢夺结果(byte[]? reply, int 位置, out byte 结果)
    {
        结果 = 0;
        var r = new WireReader(reply);
        return r.HasData && 位置 > 0 && r.Seek(位置) && r.TryByte(out 结果);
    }

    /// <summary>
    /// Pieces an art needs, from its quality (0 = the highest) and category (0 = an active art): quality above 0
    /// three; the highest quality four for an active art, six for the others.
    /// </summary>
    public static int 所需片数(int 品质, int 类别) => 品质 != 0 ? 3 : 类别 == 0 ? 4 : 6;

    private static byte[] 截断(string 文字, int 上限)
    {
        var bytes = Encoding.UTF8.GetBytes(文字);
        if (bytes.Length <= 上限)
        {
            return bytes;
        }

        var n = 上限;
        while (n > 0 && (bytes[n] & 0xC0) == 0x80)
        {
            n--;
        }

        return bytes[..n];
    }
}

/// <summary>
/// The one-key run: the advertisement confirmation 255/87 of type 0 with p1 = art id, p2 = copies, p3 = 1 when
/// 玉蜂蜜 may refill energy. Reply (little-endian): [0] status, [1] sect experience gained, [5] experience each
/// lineup disciple gained, [9] energy spent, [13] copies assembled, [17] 玉蜂蜜 spent, [21] 玉蜂蜜 left, [25] sect
/// experience now, [29] sect level now (16-bit), [31] energy now, [35] N, then N × (experience now, 16-bit level
/// now) for battle places 0 … N − 1, then the VIP level and the advertisement points gained.
/// </summary>
public static class 一键残章回复
{
    public const byte 广告类型 = 0;

    public sealed record 结果(int 门派经验增加, int 弟子经验增加, int 消耗元气, int 拼合数量, int 消耗玉蜂蜜, int 剩余玉蜂蜜,
        int 门派经验, short 门派等级, int 元气, IReadOnlyList<(int 经验, short 等级)> 弟子, byte Vip, byte 点数);

    public static byte[] 写(结果 o)
    {
        if (o.弟子.Count > byte.MaxValue)
        {
            throw new ArgumentException("at most 255 lineup entries", nameof(o));
        }

        var w = new WireWriter(38 + (6 * o.弟子.Count)).Byte(ReplyHead.Success).Int32(o.门派经验增加).Int32(o.弟子经验增加)
            .Int32(o.消耗元气).Int32(o.拼合数量).Int32(o.消耗玉蜂蜜).Int32(o.剩余玉蜂蜜).Int32(o.门派经验).Int16(o.门派等级)
            .Int32(o.元气).Byte((byte)o.弟子.Count);
        弟子经验条目.写(w, o.弟子);

        return w.Byte(o.Vip).Byte(o.点数).ToArray();
    }

    public static bool 读(byte[]? reply, out 结果? o)
    {
        o = null;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 门增) || !r.TryInt32(out var 弟增) || !r.TryInt32(out var 耗气)
            || !r.TryInt32(out var 拼) || !r.TryInt32(out var 耗蜜) || !r.TryInt32(out var 余蜜) || !r.TryInt32(out var 门经)
            || !r.TryInt16(out var 门级) || !r.TryInt32(out var 气) || !r.TryByte(out var n) || !ReplyHead.Fits(r, n, 弟子经验条目.长度, 2))
        {
            return false;
        }

        // The length was checked above, so the entries and the two bytes after them fit.
        var 弟子 = new List<(int, short)>(n);
        弟子经验条目.读(r, n, 弟子);
        r.TryByte(out var vip);
        r.TryByte(out var 点);
        o = new 结果(门增, 弟增, 耗气, 拼, 耗蜜, 余蜜, 门经, 门级, 气, 弟子, vip, 点);
        return true;
    }
}
