namespace Protocol.Equipment;

/// <summary>What one smelting gives: recast materials, refine materials and silver (the reply's bytes 1 to 20).</summary>
public readonly record struct 熔炼产出(short 淬精金, short 锻意钢, short 炼形铁, short 普通精炼材料, short 高级精炼材料, short 稀有精炼材料, long 银两)
{
    public const int 长度 = 20;

    internal WireWriter 写(WireWriter w) => w.Int16(淬精金).Int16(锻意钢).Int16(炼形铁).Int16(普通精炼材料).Int16(高级精炼材料).Int16(稀有精炼材料).Int64(银两);

    internal static bool 读(WireReader r, out 熔炼产出 产出)
    {
        产出 = default;
        if (!(r.TryInt16(out var a) && r.TryInt16(out var b) && r.TryInt16(out var c) && r.TryInt16(out var d) && r.TryInt16(out var e)
            && r.TryInt16(out var f) && r.TryInt64(out var s)))
        {
            return false;
        }

        产出 = new 熔炼产出(a, b, c, d, e, f, s);
        return true;
    }
}

/// <summary>
/// Smelting: single, 220: [220], account id, int64 unique id, uint16 definition id, 0 (20 bytes); reply status 1,
/// the output block, int32 gold advance stones, int32 blueprints (29 bytes). Batch, 221: [221], account id, byte N,
/// N × int64 unique id, 0 (11 + 8N bytes); reply status 1 and the output block (21 bytes). One-key smelting is the
/// advertisement confirmation 255/87 of type 10 (p1 1 = grade 乙, p2 1 = grade 丙); its reply is status 1, the output
/// block, the VIP level at 21 and the advertisement points gained at 22 (23 bytes).
/// </summary>
public static class 装备熔炼请求
{
    public const byte 单个操作 = 220;
    public const byte 批量操作 = 221;

    /// <summary>The count is one byte.</summary>
    public const int 批量上限 = 255;

    /// <summary>The advertisement type of one-key smelting.</summary>
    public const byte 一键广告类型 = 10;

    /// <summary>One-key smelts a day.</summary>
    public const int 一键每日上限 = 10;

    public static byte[] 单个请求(long accountId, long 唯一ID, ushort 定义Id) =>
        WireWriter.Request(单个操作, accountId).Int64(唯一ID).UInt16(定义Id).Byte(0).ToArray();

    public static bool 读单个请求(byte[] payload, out long 唯一ID, out ushort 定义Id)
    {
        var reader = ReplyHead.Fields(payload, 9);
        定义Id = 0;
        return reader.TryInt64(out 唯一ID) & reader.TryUInt16(out 定义Id);
    }

    public static byte[] 单个回复(熔炼产出 产出, int 金色进阶石, int 图纸) =>
        产出.写(new WireWriter(29).Byte(1)).Int32(金色进阶石).Int32(图纸).ToArray();

    public static bool 读单个回复(byte[]? reply, out 熔炼产出 产出, out int 金色进阶石, out int 图纸)
    {
        产出 = default;
        金色进阶石 = 0;
        图纸 = 0;
        return ReplyHead.TryOpen(reply, out var r) && 熔炼产出.读(r, out 产出) && r.TryInt32(out 金色进阶石) && r.TryInt32(out 图纸);
    }

    /// <summary>At most <see cref="批量上限"/> ids are sent; the rest are left out.</summary>
    public static byte[] 批量请求(long accountId, IReadOnlyList<long> 唯一IDs)
    {
        var n = Math.Min(唯一IDs.Count, 批量上限);
        var w = WireWriter.Request(批量操作, accountId).Byte((byte)n);
        for (var i = 0; i < n; i++)
        {
            w.Int64(唯一IDs[i]);
        }

        return w.Byte(0).ToArray();
    }

    public static bool 读批量请求(byte[] payload, out List<long> 唯一IDs)
    {
        唯一IDs = [];
        var reader = ReplyHead.Fields(payload, 9);
        if (!reader.TryByte(out var n) || !ReplyHead.Fits(reader, n, 8))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            reader.TryInt64(out var id);
            唯一IDs.Add(id);
        }

        return true;
    }

    public static byte[] 批量回复(熔炼产出 产出) => 产出.写(new WireWriter(21).Byte(1)).ToArray();

    public static bool 读批量回复(byte[]? reply, out 熔炼产出 产出)
    {
        产出 = default;
        return ReplyHead.TryOpen(reply, out var r) && 熔炼产出.读(r, out 产出);
    }

    public static byte[] 一键回复(熔炼产出 产出, byte vip, byte 点数) => 产出.写(new WireWriter(23).Byte(1)).Byte(vip).Byte(点数).ToArray();

    public static bool 读一键回复(byte[]? reply, out 熔炼产出 产出, out byte vip, out byte 点数)
    {
        产出 = default;
        vip = 点数 = 0;
        return ReplyHead.TryOpen(reply, out var r) && 熔炼产出.读(r, out 产出) && r.TryByte(out vip) && r.TryByte(out 点数);
    }
}
