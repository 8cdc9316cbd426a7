namespace Protocol.Arts;

/// <summary>
/// Comprehension. 191 raises an owned art one level from the pool: request 20 bytes [0] 191, [1..8] account id,
/// [9..16] the art's unique id, [17..18] its art id, [19] 0; reply [0] status, [1..8] the art's new unique id,
/// [9..10] its new level (unsigned), [11..14] the new pool (unsigned). 255/33 raises a disciple's talent art:
/// request 13 bytes [9] 33, [10..11] the disciple's id, [12] 0; reply [0] status, [1..2] the new talent level
/// (signed), [3..6] the new pool (signed). 190 turns the spare level-1 grade-乙 arts into pool experience: request
/// 10 bytes [9] 0; reply [0] status, [1..4] the new pool, [5..8] arts consumed, [9..12] experience gained.
/// </summary>
public static class 参悟请求
{
    public const byte 参悟操作 = 191;
    public const int 参悟长度 = 20;
    public const byte 天赋子操作 = 33;
    public const int 天赋长度 = 13;
    public const byte 转化操作 = 190;
    public const int 转化长度 = 10;

    public readonly record struct 参悟结果(long 新唯一ID, int 新等级, int 新经验池);

    public readonly record struct 转化结果(int 新经验池, int 消耗数量, int 获得经验);

    public static byte[] 参悟(long accountId, long 唯一ID, int 武功id) => 一部武功请求.写(参悟操作, accountId, 唯一ID, 武功id);

    public static bool 读参悟请求(byte[] payload, out long 唯一ID, out ushort 武功id) => 一部武功请求.读(payload, 参悟长度, out 唯一ID, out 武功id);

    public static byte[] 参悟回复(参悟结果 x) =>
        new WireWriter().Byte(ReplyHead.Success).Int64(x.新唯一ID).UInt16(checked((ushort)x.新等级)).UInt32(checked((uint)x.新经验池)).ToArray();

    public static bool 读参悟回复(byte[]? reply, out 参悟结果 结果)
    {
        结果 = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt64(out var id) || !r.TryUInt16(out var 级) || !r.TryUInt32(out var 池) || 池 > int.MaxValue)
        {
            return false;
        }

        结果 = new 参悟结果(id, 级, (int)池);
        return true;
    }

    public static byte[] 天赋参悟(long accountId, int 弟子id) =>
        WireWriter.Request(255, accountId).Byte(天赋子操作).UInt16(unchecked((ushort)弟子id)).Byte(0).ToArray();

    public static bool 读天赋参悟请求(byte[] payload, out ushort 弟子id)
    {
        弟子id = 0;
        var r = ReplyHead.Fields(payload, 10);
        return payload.Length == 天赋长度 && r.TryUInt16(out 弟子id);
    }

    public static byte[] 天赋参悟回复(int 新等级, int 新经验池) =>
        new WireWriter().Byte(ReplyHead.Success).Int16(checked((short)新等级)).Int32(新经验池).ToArray();

    public static bool 读天赋参悟回复(byte[]? reply, out int 新等级, out int 新经验池)
    {
        新等级 = 新经验池 = 0;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryInt16(out var 级) || !r.TryInt32(out var 池) || 池 < 0)
        {
            return false;
        }

        (新等级, 新经验池) = (级, 池);
        return true;
    }

    public static byte[] 转化(long accountId) => WireWriter.Request(转化操作, accountId).Byte(0).ToArray();

    public static bool 读转化请求(byte[] payload) => payload.Length == 转化长度;

    public static byte[] 转化回复(转化结果 x) =>
        new WireWriter().Byte(ReplyHead.Success).UInt32(checked((uint)x.新经验池)).UInt32(checked((uint)x.消耗数量)).UInt32(checked((uint)x.获得经验)).ToArray();

    public static bool 读转化回复(byte[]? reply, out 转化结果 结果)
    {
        结果 = default;
        if (!ReplyHead.TryOpen(reply, out var r) || !r.TryUInt32(out var 池) || !r.TryUInt32(out var 数) || !r.TryUInt32(out var 得)
            || 池 > int.MaxValue || 数 > int.MaxValue || 得 > int.MaxValue)
        {
            return false;
        }

        结果 = new 转化结果((int)池, (int)数, (int)得);
        return true;
    }
}
