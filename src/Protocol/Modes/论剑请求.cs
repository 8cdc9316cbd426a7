using System.Text;

namespace Protocol.Modes;

/// <summary>
/// The arena requests under 255: 9 the ranking (11 bytes), 11 a placement fight (11 bytes), 10 one fight and 94
/// ten fights (23 bytes: [10..11] the opponent's rank, [12..19] its sect id, [20..21] own rank, [22] 0), 12 the
/// shop state (11 bytes) and 13 an exchange (11 bytes: [10] the offer). The all-remaining fights are advertisement
/// type 9 of 255/87 (p1 the opponent's rank, p2 own rank).
/// </summary>
public static class 论剑请求
{
    public const byte 排名子操作 = 9;
    public const byte 挑战子操作 = 10;
    public const byte 定级子操作 = 11;
    public const byte 商店子操作 = 12;
    public const byte 兑换子操作 = 13;
    public const byte 十连子操作 = 94;
    public const byte 广告类型 = 9;

    /// <summary>The opponent at that rank has changed.</summary>
    public const byte 对手已变 = 101;

    /// <summary>The player's own rank has changed.</summary>
    public const byte 排名已变 = 102;

    public const int 短请求长度 = 11;
    public const int 挑战长度 = 23;
    public const int 定级场数 = 5;
    public const int 阵容长度 = 7;

    /// <summary>A sect below the player can be challenged only up to this rank.</summary>
    public const int 排名之后可挑战最大名次 = 20;

    public static byte[] 短请求(long accountId, byte 子操作, byte 末 = 0) => WireWriter.Request(255, accountId).Byte(子操作).Byte(末).ToArray();

    public static byte[] 挑战(long accountId, byte 子操作, int 对手排名, long 对手ID, int 当前排名) =>
        WireWriter.Request(255, accountId).Byte(子操作).Int16(unchecked((short)对手排名)).Int64(对手ID).Int16(unchecked((short)当前排名)).Byte(0).ToArray();

    public static bool 读挑战(byte[] payload, out short 对手排名, out long 对手ID, out short 当前排名)
    {
        对手排名 = 当前排名 = 0;
        对手ID = 0;
        var r = ReplyHead.Fields(payload, 10);
        return payload.Length == 挑战长度 && r.TryInt16(out 对手排名) && r.TryInt64(out 对手ID) && r.TryInt16(out 当前排名);
    }

    /// <summary>
    /// Whether a sect ranked above the player can be fought: anyone outside the top ten, and within the top ten only
    /// those at most five places above.
    /// </summary>
    public static bool 可向前挑战(int 对手排名, int 当前排名) => 对手排名 < 当前排名 && (对手排名 > 10 || 对手排名 >= 当前排名 - 5);

    /// <summary>Whether a sect ranked below the player can be fought: only those ranked 20 or better.</summary>
    public static bool 可向后挑战(int 对手排名, int 当前排名) => 对手排名 > 当前排名 && 对手排名 <= 排名之后可挑战最大名次;

    /// <summary>One sect of the ranking as it travels.</summary>
    public sealed record 门派(short 排名, long 门派ID, short 等级, string 名字, short[] 阵容, byte[] 头像);

    /// <summary>The ranked form: status, own rank, points, A above, B below, then the entries.</summary>
    public static byte[] 排名回复(short 当前排名, int 积分, IReadOnlyList<门派> 之前, IReadOnlyList<门派> 之后)
    {
        var w = new WireWriter(256).Byte(ReplyHead.Success).Int16(当前排名).Int32(积分).Byte((byte)之前.Count).Byte((byte)之后.Count);
        foreach (var m in 之前.Concat(之后))
        {
            var 名 = Encoding.UTF8.GetBytes(m.名字);
            w.Int16(m.排名).Int64(m.门派ID).Int16(m.等级).Byte((byte)Math.Min(名.Length, 255)).Bytes(名.AsSpan(0, Math.Min(名.Length, 255)));
            for (var j = 0; j < 阵容长度; j++)
            {
                w.Int16(j < m.阵容.Length ? m.阵容[j] : (short)0);
            }

            for (var j = 0; j < 8; j++)
            {
                w.Byte(j < m.头像.Length ? m.头像[j] : (byte)0);
            }
        }

        return w.ToArray();
    }

    /// <summary>The placement form: status, own rank (0 or less), progress, five opponents (level, seven ids) — 84 bytes.</summary>
    public static byte[] 定级回复(short 当前排名, byte 进度, IReadOnlyList<(short 等级, short[] 阵容)> 对手)
    {
        var w = new WireWriter(84).Byte(ReplyHead.Success).Int16(当前排名).Byte(进度);
        for (var i = 0; i < 定级场数; i++)
        {
            var (等级, 阵容) = i < 对手.Count ? 对手[i] : ((short)0, Array.Empty<short>());
            w.Int16(等级);
            for (var j = 0; j < 阵容长度; j++)
            {
                w.Int16(j < 阵容.Length ? 阵容[j] : (short)0);
            }
        }

        return w.ToArray();
    }

    /// <summary>What a ranking reply carries; only the fields of its form are set.</summary>
    public sealed class 排名数据
    {
        public short 当前排名;
        public int 积分;
        public byte 定级进度;
        public List<门派> 之前 = [];
        public List<门派> 之后 = [];
        public List<(short 等级, short[] 阵容)> 定级对手 = [];
    }

    public static bool 读排名回复(byte[]? reply, out 排名数据 d)
    {
        d = new 排名数据();
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out d.当前排名))
        {
            return false;
        }

        if (d.当前排名 < 1)
        {
            if (!r.TryByte(out d.定级进度) || !ReplyHead.Fits(r, 定级场数, 16))
            {
                return false;
            }

            for (var i = 0; i < 定级场数; i++)
            {
                r.TryInt16(out var lv);
                var ids = new short[阵容长度];
                for (var j = 0; j < 阵容长度; j++)
                {
                    r.TryInt16(out ids[j]);
                }

                d.定级对手.Add((lv, ids));
            }

            return true;
        }

        if (!r.TryInt32(out d.积分) || !r.TryByte(out var a) || !r.TryByte(out var b))
        {
            return false;
        }

        for (var i = 0; i < a + b; i++)
        {
            if (!r.TryInt16(out var 排名) || !r.TryInt64(out var id) || !r.TryInt16(out var lv) || !r.TryByte(out var l)
                || !r.TryBytes(l, out var 名) || !ReplyHead.Fits(r, 1, (2 * 阵容长度) + 8))
            {
                return false;
            }

            var ids = new short[阵容长度];
            for (var j = 0; j < 阵容长度; j++)
            {
                r.TryInt16(out ids[j]);
            }

            r.TryBytes(8, out var 脸);
            string 名字;
            try
            {
                名字 = new UTF8Encoding(false, true).GetString(名);
            }
            catch (DecoderFallbackException)
            {
                return false;
            }

            (i < a ? d.之前 : d.之后).Add(new 门派(排名, id, lv, 名字, ids, 脸!));
        }

        return true;
    }

    /// <summary>The shop state: furnace level and experience, best rank, then one count per offer.</summary>
    public static byte[] 商店回复(byte 炉等级, byte 炉经验, short 最高排名, IReadOnlyList<int> 次数)
    {
        var w = new WireWriter(5 + (4 * 次数.Count)).Byte(ReplyHead.Success).Byte(炉等级).Byte(炉经验).Int16(最高排名);
        foreach (var n in 次数)
        {
            w.Int32(n);
        }

        return w.ToArray();
    }

    public static bool 读商店回复(byte[]? reply, int 商品数, out byte 炉等级, out byte 炉经验, out short 最高排名, out int[] 次数)
    {
        炉等级 = 炉经验 = 0;
        最高排名 = 0;
        次数 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryByte(out 炉等级) || !r.TryByte(out 炉经验) || !r.TryInt16(out 最高排名)
            || !ReplyHead.Fits(r, 商品数, 4))
        {
            return false;
        }

        次数 = new int[商品数];
        for (var i = 0; i < 商品数; i++)
        {
            r.TryInt32(out 次数[i]);
        }

        return true;
    }

    /// <summary>The exchange reply: pills brewed, relics, the furnace's new level and experience (11 bytes).</summary>
    public static byte[] 兑换回复(int 丹, int 舍利, byte 炉等级, byte 炉经验) =>
        new WireWriter(11).Byte(ReplyHead.Success).Int32(丹).Int32(舍利).Byte(炉等级).Byte(炉经验).ToArray();

    public static bool 读兑换回复(byte[]? reply, out int 丹, out int 舍利, out byte 炉等级, out byte 炉经验)
    {
        丹 = 舍利 = 0;
        炉等级 = 炉经验 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryInt32(out 丹) && r.TryInt32(out 舍利) && r.TryByte(out 炉等级) && r.TryByte(out 炉经验);
    }

    /// <summary>The daily points of a rank: a table for the top ten, then 720 fewer a band (bands of ten up to 100,
    /// of a hundred up to 1200); nothing outside 1..1200.</summary>
    public static int 根据排名获取此排名积分(int 排名)
    {
        int[] 前十 = [43200, 40320, 38160, 36720, 35280, 33840, 33120, 32400, 31680, 30960];
        return 排名 switch
        {
            < 1 or > 1200 => 0,
            <= 10 => 前十[排名 - 1],
            <= 100 => 30240 - (((排名 - 11) / 10) * 720),
            _ => 23760 - (((排名 - 101) / 100) * 720),
        };
    }
}
