namespace Protocol.Equipment;

/// <summary>
/// 182, strengthening one piece: [182], account id, uint16 definition id, int64 unique id, 0 (20 bytes). Reply:
/// status 1, uint16 new level, byte outcome grade (0 plain, 1 crit, 2 super crit), int64 the player's silver,
/// int64 the piece's unique id (20 bytes).
/// </summary>
public static class 装备强化请求
{
    public const byte 操作 = 182;
    public const int 请求长度 = 20;

    public static byte[] 请求(long accountId, ushort 定义Id, long 唯一ID) =>
        WireWriter.Request(操作, accountId).UInt16(定义Id).Int64(唯一ID).Byte(0).ToArray();

    public static bool 读请求(byte[] payload, out ushort 定义Id, out long 唯一ID)
    {
        var reader = new WireReader(payload, payload.Length);
        定义Id = 0;
        唯一ID = 0;
        return reader.Seek(9) && reader.TryUInt16(out 定义Id) && reader.TryInt64(out 唯一ID);
    }

    public static byte[] 回复(ushort 新等级, byte 暴击类型, long 银两, long 唯一ID) =>
        new WireWriter(20).Byte(1).UInt16(新等级).Byte(暴击类型).Int64(银两).Int64(唯一ID).ToArray();

    public static bool 读回复(byte[]? reply, out ushort 新等级, out byte 暴击类型, out long 银两, out long 唯一ID)
    {
        新等级 = 0;
        暴击类型 = 0;
        银两 = 0;
        唯一ID = 0;
        return ReplyHead.TryOpen(reply, out var reader) && reader.TryUInt16(out 新等级) && reader.TryByte(out 暴击类型)
            && reader.TryInt64(out 银两) && reader.TryInt64(out 唯一ID);
    }
}
