namespace Protocol.Battle;

/// <summary>What one battle place wears: the three pieces and the four art slots (unique ids, 0 none).</summary>
public sealed record 阵容位置记录(long 武器, long 衣服, long 饰品, long[] 武功槽位);

/// <summary>The support block of 197 and 198: seven places (0 locked, 44 open, else a disciple), four totals, seven bonuses.</summary>
public sealed record 阳七星块(ushort[] 位置, int 攻, int 防, int 血, int 内, int[] 加成);

/// <summary>
/// Every lineup request and reply, writer and reader side by side. Reads: 140 (lineup), 197 (support places),
/// 238 (panel values), 255/27 (qi of one place). Changes: 139 in 13 bytes (a disciple into a battle place), 198,
/// 254, 255/60 (swap), 195 (wear equipment), 196 (wear an art), 255/67 (take off an art), 255/28 and 255/29 (wear
/// and take off qi), 139 in 25 bytes (a manual onto an art). Status-only replies are a single status byte.
/// </summary>
public static class 阵容请求
{
    public const byte 阵容操作 = 140;
    public const byte 阳七星操作 = 197;
    public const byte 面板操作 = 238;
    public const byte 上阵操作 = 139;
    public const byte 阳七星上阵操作 = 198;
    public const byte 解锁操作 = 254;
    public const byte 穿装备操作 = 195;
    public const byte 穿武功操作 = 196;
    public const byte 读真气子操作 = 27;
    public const byte 穿真气子操作 = 28;
    public const byte 卸真气子操作 = 29;
    public const byte 换位子操作 = 60;
    public const byte 卸武功子操作 = 67;
    public const int 上阵请求长度 = 13;
    public const int 秘诀请求长度 = 25;
    public const int 位置数 = 7;

    // ---- requests ----------------------------------------------------------------------------------------------

    public static byte[] 简单请求(byte 操作, long accountId) => WireWriter.Request(操作, accountId).Byte(0).ToArray();

    public static byte[] 读真气请求(long accountId, byte 位置) => WireWriter.Request(255, accountId).Byte(读真气子操作).Byte(位置).Byte(0).ToArray();

    public static byte[] 上阵请求(long accountId, ushort 弟子id, byte 位置) => WireWriter.Request(上阵操作, accountId).UInt16(弟子id).Byte(位置).Byte(0).ToArray();

    public static byte[] 阳七星上阵请求(long accountId, ushort 弟子id, byte 位置) => WireWriter.Request(阳七星上阵操作, accountId).UInt16(弟子id).Byte(位置).Byte(0).ToArray();

    public static byte[] 换位请求(long accountId, byte a, byte b) => WireWriter.Request(255, accountId).Byte(换位子操作).Byte(a).Byte(b).Byte(0).ToArray();

    public static byte[] 穿装备请求(long accountId, byte 位置, long 装备唯一ID) => WireWriter.Request(穿装备操作, accountId).Byte(位置).Int64(装备唯一ID).Byte(0).ToArray();

    public static byte[] 穿武功请求(long accountId, byte 位置, long 武功唯一ID, byte 槽位) => WireWriter.Request(穿武功操作, accountId).Byte(位置).Int64(武功唯一ID).Byte(槽位).Byte(0).ToArray();

    public static byte[] 卸武功请求(long accountId, byte 位置, byte 槽位) => WireWriter.Request(255, accountId).Byte(卸武功子操作).Byte(位置).Byte(槽位).Byte(0).ToArray();

    /// <summary>255/28: the qi slot comes before the place.</summary>
    public static byte[] 穿真气请求(long accountId, long 真气唯一ID, byte 槽位, byte 位置) => WireWriter.Request(255, accountId).Byte(穿真气子操作).Int64(真气唯一ID).Byte(槽位).Byte(位置).ToArray();

    public static byte[] 卸真气请求(long accountId, byte 位置, byte 槽位) => WireWriter.Request(255, accountId).Byte(卸真气子操作).Byte(位置).Byte(槽位).Byte(0).ToArray();

    public static byte[] 秘诀请求(long accountId, long 武功唯一ID, long 秘诀唯一ID) => WireWriter.Request(上阵操作, accountId).Int64(武功唯一ID).Int64(秘诀唯一ID).ToArray();

    /// <summary>The fields of a request after its head (9 bytes, 10 for 255).</summary>
    public static WireReader 字段(byte[] payload) => ReplyHead.Fields(payload, payload.Length > 9 && payload[0] == 255 ? 10 : 9);

    // ---- replies -----------------------------------------------------------------------------------------------

    public static byte[] 状态(bool ok) => [ok ? (byte)1 : (byte)0];

    public static byte[] 阵容回复(IReadOnlyList<short> ids, IReadOnlyList<阵容位置记录> 记录)
    {
        var w = new WireWriter(407).Byte(1);
        foreach (var id in ids)
        {
            w.Int16(id);
        }

        foreach (var r in 记录)
        {
            w.Int64(r.武器).Int64(r.衣服).Int64(r.饰品);
            foreach (var a in r.武功槽位)
            {
                w.Int64(a);
            }
        }

        return w.ToArray();
    }

    public static bool 读阵容回复(byte[]? reply, out short[] ids, out 阵容位置记录[] 记录)
    {
        ids = new short[位置数];
        记录 = new 阵容位置记录[位置数];
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 位置数 * 2 + 位置数 * 56)
        {
            return false;
        }

        for (var k = 0; k < 位置数; k++)
        {
            r.TryInt16(out ids[k]);
        }

        for (var k = 0; k < 位置数; k++)
        {
            r.TryInt64(out var a);
            r.TryInt64(out var b);
            r.TryInt64(out var c);
            var 槽 = new long[4];
            for (var s = 0; s < 4; s++)
            {
                r.TryInt64(out 槽[s]);
            }

            记录[k] = new 阵容位置记录(a, b, c, 槽);
        }

        return true;
    }

    public static byte[] 阳七星回复(阳七星块 块)
    {
        var w = new WireWriter(59).Byte(1);
        foreach (var p in 块.位置)
        {
            w.UInt16(p);
        }

        w.Int32(块.攻).Int32(块.防).Int32(块.血).Int32(块.内);
        foreach (var x in 块.加成)
        {
            w.Int32(x);
        }

        return w.ToArray();
    }

    public static bool 读阳七星回复(byte[]? reply, out 阳七星块? 块)
    {
        块 = null;
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 58)
        {
            return false;
        }

        var 位置 = new ushort[位置数];
        for (var k = 0; k < 位置数; k++)
        {
            r.TryUInt16(out 位置[k]);
        }

        r.TryInt32(out var 攻);
        r.TryInt32(out var 防);
        r.TryInt32(out var 血);
        r.TryInt32(out var 内);
        var 加成 = new int[位置数];
        for (var k = 0; k < 位置数; k++)
        {
            r.TryInt32(out 加成[k]);
        }

        块 = new 阳七星块(位置, 攻, 防, 血, 内, 加成);
        return true;
    }

    /// <summary>238: up to seven records {int16 disciple id, ten int32 panel values}; an id of 0 ends the list.</summary>
    public static byte[] 面板回复(IReadOnlyList<(short 弟子id, int[] 值)> 记录)
    {
        var w = new WireWriter(295).Byte(1);
        foreach (var (id, 值) in 记录.Take(位置数))
        {
            w.Int16(id);
            foreach (var v in 值)
            {
                w.Int32(v);
            }
        }

        return w.Zeros(Math.Max(0, 位置数 - 记录.Count) * 42).ToArray();
    }

    public static byte[] 真气回复(IReadOnlyList<long> ids)
    {
        var w = new WireWriter(65).Byte(1);
        foreach (var id in ids)
        {
            w.Int64(id);
        }

        return w.ToArray();
    }

    public static bool 读真气回复(byte[]? reply, out long[] ids)
    {
        ids = new long[8];
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 64)
        {
            return false;
        }

        for (var k = 0; k < 8; k++)
        {
            r.TryInt64(out ids[k]);
        }

        return true;
    }

    /// <summary>139 (13 bytes): the disciple now in the place and its art slots 0 to 2.</summary>
    public static byte[] 上阵回复(ushort 弟子id, long a0, long a1, long a2) => new WireWriter(27).Byte(1).UInt16(弟子id).Int64(a0).Int64(a1).Int64(a2).ToArray();

    public static bool 读上阵回复(byte[]? reply, out ushort 弟子id, out long[] 槽)
    {
        弟子id = 0;
        槽 = new long[3];
        if (!ReplyHead.TryOpen(reply, out var r) || r.Remaining < 26)
        {
            return false;
        }

        r.TryUInt16(out 弟子id);
        for (var s = 0; s < 3; s++)
        {
            r.TryInt64(out 槽[s]);
        }

        return true;
    }

    public static byte[] 解锁回复(byte 位置) => [1, 位置];

    public static bool 读解锁回复(byte[]? reply, out byte 位置)
    {
        位置 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out 位置);
    }

    /// <summary>195: byte 1 is not read; bytes 2 to 8 are the wearer's seven bond flags.</summary>
    public static byte[] 穿装备回复(IReadOnlyList<byte> 缘分) => new WireWriter(9).Byte(1).Byte(0).Bytes(缘分.Take(7).ToArray()).ToArray();

    public static bool 读穿装备回复(byte[]? reply, out byte[] 缘分)
    {
        缘分 = [];
        return ReplyHead.TryOpen(reply, out var r) && r.TryByte(out _) && r.TryBytes(7, out 缘分!);
    }

    public static bool 读状态(byte[]? reply) => ReplyHead.TryOpen(reply, out _);
}
