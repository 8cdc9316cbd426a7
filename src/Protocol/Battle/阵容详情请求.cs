namespace Protocol.Battle;

/// <summary>One worn piece in another sect's lineup: definition id (0 none), level, advance, refine and main value.</summary>
public readonly record struct 阵容详情装备(short 元ID, short 等级, short 进阶等级, short 精炼等级, int 数值);

/// <summary>One worn art in another sect's lineup: definition id (0 none), level and refinement.</summary>
public readonly record struct 阵容详情武功(short 元ID, short 等级, short 精研等级);

/// <summary>
/// One filled battle place of another sect: the disciple's record, its ten panel values in wire order (攻, 防, 血,
/// 内, 暴击, 防暴, 命中, 闪避, 破招, 格挡), seven bond flags, the three pieces, three arts and eight qi.
/// </summary>
public sealed record 阵容详情位置(
    short 弟子ID,
    short 弟子等级,
    int 弟子经验值,
    short 突破等级,
    short 天赋武功等级,
    byte 经脉重数,
    int[] 面板,
    byte[] 缘分,
    阵容详情装备[] 装备,
    阵容详情武功[] 武功,
    short[] 真气元ID,
    short[] 真气等级);

/// <summary>The whole reply: seven places (null = empty), seven support values, four support totals and the morale.</summary>
public sealed record 阵容详情(IReadOnlyList<阵容详情位置?> 位置, short[] 阳七星, int 攻, int 防, int 血, int 内, int 气势);

/// <summary>
/// 255/62, another sect's lineup (an arena rank or an alliance member by sect id). Request, 22 bytes: [9] 62,
/// [10..17] sect id, [18] 1 for an arena rank, [19..20] the rank, [21] 0. Reply: status, then seven place records
/// back to back (an empty place is its 2-byte id 0, a filled one 146 bytes), seven int16 support values and five
/// int32 (攻, 防, 血, 内, 气势): at most 1 + 7 × 146 + 14 + 20 = 1,057 bytes.
/// </summary>
public static class 阵容详情请求
{
    public const byte 子操作 = 62;
    public const int 请求长度 = 22;
    public const int 位置记录长度 = 146;
    public const int 空位置长度 = 2;
    public const int 尾部长度 = 14 + 20;
    public const int 最长回复 = 1 + (阵容请求.位置数 * 位置记录长度) + 尾部长度;

    public static byte[] 请求(long accountId, long 门派ID, bool 论剑, short 排名) =>
        WireWriter.Request(255, accountId).Byte(子操作).Int64(门派ID).Byte(论剑 ? (byte)1 : (byte)0).Int16(排名).Byte(0).ToArray();

    /// <summary>The request's fields: the sect id, the arena flag and the rank; false when the request is short.</summary>
    public static bool 读请求(byte[] payload, out long 门派ID, out bool 论剑, out short 排名)
    {
        var f = ReplyHead.Fields(payload, 10);
        论剑 = false;
        排名 = 0;
        var ok = f.TryInt64(out 门派ID) & f.TryByte(out var b) & f.TryInt16(out 排名);
        论剑 = b == 1;
        return ok;
    }

    public static byte[] 回复(阵容详情 详情)
    {
        var w = new WireWriter(最长回复).Byte(1);
        for (var k = 0; k < 阵容请求.位置数; k++)
        {
            var p = k < 详情.位置.Count ? 详情.位置[k] : null;
            if (p is null || p.弟子ID == 0)
            {
                w.Int16(0);
                continue;
            }

            w.Int16(p.弟子ID).Int16(p.弟子等级).Int32(p.弟子经验值).Int16(p.突破等级).Int16(p.天赋武功等级).Byte(p.经脉重数);
            for (var i = 0; i < 10; i++)
            {
                w.Int32(取(p.面板, i));
            }

            for (var i = 0; i < 7; i++)
            {
                w.Byte(i < p.缘分.Length ? p.缘分[i] : (byte)0);
            }

            for (var i = 0; i < 3; i++)
            {
                var e = i < p.装备.Length ? p.装备[i] : default;
                w.Int16(e.元ID).Int16(e.等级).Int16(e.进阶等级).Int16(e.精炼等级).Int32(e.数值);
            }

            for (var i = 0; i < 3; i++)
            {
                var a = i < p.武功.Length ? p.武功[i] : default;
                w.Int16(a.元ID).Int16(a.等级).Int16(a.精研等级);
            }

            for (var i = 0; i < 8; i++)
            {
                w.Int16(i < p.真气元ID.Length ? p.真气元ID[i] : (short)0);
            }

            for (var i = 0; i < 8; i++)
            {
                w.Int16(i < p.真气等级.Length ? p.真气等级[i] : (short)0);
            }
        }

        for (var k = 0; k < 阵容请求.位置数; k++)
        {
            w.Int16(k < 详情.阳七星.Length ? 详情.阳七星[k] : (short)0);
        }

        return w.Int32(详情.攻).Int32(详情.防).Int32(详情.血).Int32(详情.内).Int32(详情.气势).ToArray();
    }

    /// <summary>
    /// Reads a reply with status 1. Every record is read with the cursor and must fit whole; a reply that ends
    /// inside a record or before the support block is refused as a whole.
    /// </summary>
    public static bool 读回复(byte[]? reply, out 阵容详情? 详情)
    {
        详情 = null;
        if (!ReplyHead.TryOpen(reply, out var r))
        {
            return false;
        }

        var 位置 = new 阵容详情位置?[阵容请求.位置数];
        for (var k = 0; k < 位置.Length; k++)
        {
            if (!r.TryInt16(out var id))
            {
                return false;
            }

            if (id == 0)
            {
                continue;
            }

            if (r.Remaining < 位置记录长度 - 2)
            {
                return false;
            }

            r.TryInt16(out var 等级);
            r.TryInt32(out var 经验);
            r.TryInt16(out var 突破);
            r.TryInt16(out var 天赋);
            r.TryByte(out var 经脉);
            var 面板 = new int[10];
            for (var i = 0; i < 面板.Length; i++)
            {
                r.TryInt32(out 面板[i]);
            }

            r.TryBytes(7, out var 缘分);
            var 装备 = new 阵容详情装备[3];
            for (var i = 0; i < 装备.Length; i++)
            {
                r.TryInt16(out var e);
                r.TryInt16(out var lv);
                r.TryInt16(out var adv);
                r.TryInt16(out var rf);
                r.TryInt32(out var v);
                装备[i] = new 阵容详情装备(e, lv, adv, rf, v);
            }

            var 武功 = new 阵容详情武功[3];
            for (var i = 0; i < 武功.Length; i++)
            {
                r.TryInt16(out var a);
                r.TryInt16(out var lv);
                r.TryInt16(out var rf);
                武功[i] = new 阵容详情武功(a, lv, rf);
            }

            var 真气 = new short[8];
            var 真气级 = new short[8];
            for (var i = 0; i < 8; i++)
            {
                r.TryInt16(out 真气[i]);
            }

            for (var i = 0; i < 8; i++)
            {
                r.TryInt16(out 真气级[i]);
            }

            位置[k] = new 阵容详情位置(id, 等级, 经验, 突破, 天赋, 经脉, 面板, 缘分 ?? new byte[7], 装备, 武功, 真气, 真气级);
        }

        if (r.Remaining < 尾部长度)
        {
            return false;
        }

        var 阳 = new short[阵容请求.位置数];
        for (var k = 0; k < 阳.Length; k++)
        {
            r.TryInt16(out 阳[k]);
        }

        r.TryInt32(out var 攻);
        r.TryInt32(out var 防);
        r.TryInt32(out var 血);
        r.TryInt32(out var 内);
        r.TryInt32(out var 气势);
        详情 = new 阵容详情(位置, 阳, 攻, 防, 血, 内, 气势);
        return true;
    }

    private static int 取(int[] a, int i) => i < a.Length ? a[i] : 0;
}
