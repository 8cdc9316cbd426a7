namespace Protocol.Arts;

/// <summary>One owned manual on the wire (21 bytes): the manual id's low 16 bits, its unique id, the unique id of the art wearing it (−1 none), advancement, a flag.</summary>
public readonly record struct 秘诀记录(ushort Id低位, long 唯一ID, long 装备武功唯一ID, ushort 进阶等级, byte 可进阶);

/// <summary>The pages held of one manual on the wire (8 bytes): the manual id's low 16 bits, two unused bytes, the count.</summary>
public readonly record struct 残页记录(ushort Id低位, int 数量);

/// <summary>
/// The manual requests. 142 in 12 bytes synthesises a manual from its pages: [0] 142, [1..8] account id, [9..10]
/// the manual id's low 16 bits, [11] 0; reply [0] status, [1..4] the manual's page count afterwards (unsigned).
/// 144 reads every owned manual and page record (this client's addition, sent at login and after a synthesis):
/// [0] 144, [1..8] account id, [9] 0; reply [0] status, [1..4] manual count N (unsigned), N records of 21 bytes,
/// then the page-record count M (unsigned 32-bit) and M records of 8 bytes. 142 in 19 bytes gives up to two
/// manuals for 水阁令, 142 in 14 bytes advances one, and 101 in 10 bytes asks for the two advancement materials.
/// </summary>
public static class 秘诀请求
{
    public const byte 合成操作 = 142;
    public const int 合成请求长度 = 12;
    public const int 兑换请求长度 = 19;
    public const int 进阶请求长度 = 14;

    /// <summary>The exchange's fixed 19 bytes hold two 32-bit ids (10..13 and 14..17), so a selection is at most two.</summary>
    public const int 兑换最多 = 2;

    /// <summary>The materials query shares 101 with registration; its 10 bytes cannot be a registration (which carries
    /// a length-prefixed password after the number).</summary>
    public const byte 材料操作 = 101;
    public const int 材料请求长度 = 10;
    public const byte 读取操作 = 144;
    public const int 秘诀记录长度 = 21;
    public const int 残页记录长度 = 8;

    public static byte[] 合成请求(long accountId, int 秘诀id) => WireWriter.Request(合成操作, accountId).UInt16(unchecked((ushort)秘诀id)).Byte(0).ToArray();

    public static bool 读合成请求(byte[] payload, out ushort id低位)
    {
        id低位 = 0;
        return payload.Length == 合成请求长度 && ReplyHead.Fields(payload, 9).TryUInt16(out id低位);
    }

    public static byte[] 合成回复(uint 残页数量) => new WireWriter(5).Byte(1).UInt32(残页数量).ToArray();

    public static bool 读合成回复(byte[]? reply, out uint 残页数量)
    {
        残页数量 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt32(out 残页数量);
    }

    // ---- exchange: 142 in 19 bytes ----------------------------------------------------------------------------

    /// <summary>
    /// [0] 142, [1..8] account id, [9] N, [10 + 4k] the low 32 bits of the k-th unique id, [18] 0; always 19 bytes.
    /// Only the first <see cref="兑换最多"/> ids are written: a third would run past the request.
    /// </summary>
    public static byte[] 兑换请求(long accountId, IReadOnlyList<long> 唯一ID)
    {
        var n = Math.Min(唯一ID.Count, 兑换最多);
        var w = WireWriter.Request(合成操作, accountId).Byte((byte)n);
        for (var k = 0; k < 兑换最多; k++)
        {
            w.UInt32(k < n ? unchecked((uint)唯一ID[k]) : 0);
        }

        return w.Byte(0).ToArray();
    }

    /// <summary>The ids of a 19-byte exchange; false for another length or a count of 0 or above two.</summary>
    public static bool 读兑换请求(byte[] payload, out List<uint> 唯一ID)
    {
        唯一ID = [];
        var r = ReplyHead.Fields(payload, 9);
        if (payload.Length != 兑换请求长度 || !r.TryByte(out var n) || n < 1 || n > 兑换最多)
        {
            return false;
        }

        for (var k = 0; k < n; k++)
        {
            r.TryUInt32(out var id);
            唯一ID.Add(id);
        }

        return true;
    }

    /// <summary>Reply [0] 1, [1..4] the 水阁令 held afterwards.</summary>
    public static byte[] 兑换回复(uint 水阁令) => new WireWriter(5).Byte(1).UInt32(水阁令).ToArray();

    public static bool 读兑换回复(byte[]? reply, out uint 水阁令)
    {
        水阁令 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt32(out 水阁令);
    }

    // ---- advancement: 142 in 14 bytes -------------------------------------------------------------------------

    /// <summary>[0] 142, [1..8] account id, [9..12] the manual's unique id (low 32 bits), [13] 0.</summary>
    public static byte[] 进阶请求(long accountId, long 唯一ID) => WireWriter.Request(合成操作, accountId).UInt32(unchecked((uint)唯一ID)).Byte(0).ToArray();

    public static bool 读进阶请求(byte[] payload, out uint 唯一ID)
    {
        唯一ID = 0;
        return payload.Length == 进阶请求长度 && ReplyHead.Fields(payload, 9).TryUInt32(out 唯一ID);
    }

    /// <summary>Reply [0] 1, [1..2] the new advancement level, [3..6] 武穆残卷 held, [7..10] 水阁令 held.</summary>
    public static byte[] 进阶回复(ushort 等级, uint 武穆残卷, uint 水阁令) => new WireWriter(11).Byte(1).UInt16(等级).UInt32(武穆残卷).UInt32(水阁令).ToArray();

    public static bool 读进阶回复(byte[]? reply, out ushort 等级, out uint 武穆残卷, out uint 水阁令)
    {
        等级 = 0;
        武穆残卷 = 0;
        水阁令 = 0;
        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt16(out 等级) && r.TryUInt32(out 武穆残卷) && r.TryUInt32(out 水阁令);
    }

    // ---- materials query: 101 in 10 bytes -----------------------------------------------------------------------

    /// <summary>[0] 101, [1..8] account id, [9] 0.</summary>
    public static byte[] 材料请求(long accountId) => WireWriter.Request(材料操作, accountId).Byte(0).ToArray();

    /// <summary>Reply [0] status, [1..4] 武穆残卷 held, [5..8] 水阁令 held.</summary>
    public static byte[] 材料回复(uint 武穆残卷, uint 水阁令) => new WireWriter(9).Byte(1).UInt32(武穆残卷).UInt32(水阁令).ToArray();

    /// <summary>Null for no reply; otherwise the status, and the two counts when it is 1 and they fit.</summary>
    public static bool? 读材料回复(byte[]? reply, out uint 武穆残卷, out uint 水阁令)
    {
        武穆残卷 = 0;
        水阁令 = 0;
        if (reply is not { Length: > 0 })
        {
            return null;
        }

        return ReplyHead.TryOpen(reply, out var r) && r.TryUInt32(out 武穆残卷) && r.TryUInt32(out 水阁令);
    }

    // ---- read: 144 ------------------------------------------------------------------------------------------------

    public static byte[] 读取请求(long accountId) => WireWriter.Request(读取操作, accountId).Byte(0).ToArray();

    public static byte[] 读取回复(IReadOnlyCollection<秘诀记录> 秘诀, IReadOnlyCollection<残页记录> 残页)
    {
        var w = new WireWriter(9 + 秘诀.Count * 秘诀记录长度 + 残页.Count * 残页记录长度).Byte(1).UInt32((uint)秘诀.Count);
        foreach (var m in 秘诀)
        {
            w.UInt16(m.Id低位).Int64(m.唯一ID).Int64(m.装备武功唯一ID).UInt16(m.进阶等级).Byte(m.可进阶);
        }

        w.UInt32((uint)残页.Count);
        foreach (var p in 残页)
        {
            w.UInt16(p.Id低位).UInt16(0).Int32(p.数量);
        }

        return w.ToArray();
    }

    /// <summary>Both lists; false for no reply, another status, or a count the bytes cannot hold.</summary>
    public static bool 读读取回复(byte[]? reply, out List<秘诀记录> 秘诀, out List<残页记录> 残页)
    {
        秘诀 = [];
        残页 = [];
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var n) || n > int.MaxValue || !ReplyHead.Fits(r, (int)n, 秘诀记录长度, 4))
        {
            return false;
        }

        for (var k = 0; k < n; k++)
        {
            r.TryUInt16(out var id);
            r.TryInt64(out var uid);
            r.TryInt64(out var art);
            r.TryUInt16(out var adv);
            r.TryByte(out var can);
            秘诀.Add(new 秘诀记录(id, uid, art, adv, can));
        }

        if (!r.TryUInt32(out var m) || m > int.MaxValue || !ReplyHead.Fits(r, (int)m, 残页记录长度))
        {
            秘诀.Clear();
            return false;
        }

        for (var k = 0; k < m; k++)
        {
            r.TryUInt16(out var id);
            r.TryUInt16(out _);
            r.TryInt32(out var count);
            残页.Add(new 残页记录(id, count));
        }

        return true;
    }
}
