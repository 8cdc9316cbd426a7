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
/// then the page-record count M (unsigned 32-bit) and M records of 8 bytes.
/// </summary>
public static class 秘诀请求
{
    public const byte 合成操作 = 142;
    public const int 合成请求长度 = 12;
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
