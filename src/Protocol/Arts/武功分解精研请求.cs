namespace Protocol.Arts;

/// <summary>
/// Decomposition and refinement of one owned art. 193 destroys an unworn art for comprehension experience and
/// insights: request 20 bytes [0] 193, [1..8] account id, [9..16] the art's unique id, [17..18] its art id,
/// [19] 0; reply [0] status, [1..4] experience returned (signed), [5..8] insights returned (signed). 192 raises a
/// grade-甲 passive art's refinement level for insights of its kind: request 18 bytes [0] 192, [1..8] account id,
/// [9..16] the art's unique id, [17] 0; reply [0] status, [1..2] the new refinement level (unsigned), [3..6] the new
/// stock of the art's insight item (unsigned).
/// </summary>
public static class 武功分解精研请求
{
    public const byte 分解操作 = 193;
    public const int 分解长度 = 20;
    public const byte 精研操作 = 192;
    public const int 精研长度 = 18;

    public readonly record struct 分解结果(int 参悟经验, int 心得数量);

    public readonly record struct 精研结果(int 新精研等级, int 新心得库存);

    public static byte[] 分解(long accountId, long 唯一ID, int 武功id) => 一部武功请求.写(分解操作, accountId, 唯一ID, 武功id);

    public static bool 读分解请求(byte[] payload, out long 唯一ID, out ushort 武功id) => 一部武功请求.读(payload, 分解长度, out 唯一ID, out 武功id);

    public static byte[] 分解回复(分解结果 x) =>
        new WireWriter().Byte(ReplyHead.Success).Int32(x.参悟经验).Int32(x.心得数量).ToArray();

    /// <summary>False for no reply, a refusal, a short reply or negative counts (nothing to book).</summary>
    public static bool 读分解回复(byte[]? reply, out 分解结果 结果)
    {
        结果 = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt32(out var 经验) || !r.TryInt32(out var 心得) || 经验 < 0 || 心得 < 0)
        {
            return false;
        }

        结果 = new 分解结果(经验, 心得);
        return true;
    }

    public static byte[] 精研(long accountId, long 唯一ID) =>
        WireWriter.Request(精研操作, accountId).Int64(唯一ID).Byte(0).ToArray();

    public static bool 读精研请求(byte[] payload, out long 唯一ID)
    {
        唯一ID = 0;
        var r = ReplyHead.Fields(payload, 9);
        return payload.Length == 精研长度 && r.TryInt64(out 唯一ID);
    }

    public static byte[] 精研回复(精研结果 x) =>
        new WireWriter().Byte(ReplyHead.Success).UInt16(checked((ushort)x.新精研等级)).UInt32(checked((uint)x.新心得库存)).ToArray();

    /// <summary>False for no reply, a refusal, a short reply or a stock beyond what a count can hold.</summary>
    public static bool 读精研回复(byte[]? reply, out 精研结果 结果)
    {
        结果 = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt16(out var 级) || !r.TryUInt32(out var 库存) || 库存 > int.MaxValue)
        {
            return false;
        }

        结果 = new 精研结果(级, (int)库存);
        return true;
    }
}
