namespace Protocol.Codex;

/// <summary>
/// 255/31 reads the martial-will totals: the sums of the bonuses of every set whose disciples the account has all
/// drawn. Request 11 bytes: [0] 255, [1..8] account id, [9] 31, [10] 0. Reply: [0] status, then eleven unsigned
/// 32-bit totals in the order 攻, 防, 血, 内, 势, 暴击, 防暴, 格挡, 破招, 命中, 闪避 (45 bytes in all).
/// </summary>
public static class 武林意志请求
{
    public const byte Operation = 255;
    public const byte SubOperation = 31;
    public const int 请求长度 = 11;
    public const int 总数 = 11;
    public const int 回复长度 = 1 + 4 * 总数;

    /// <summary>The eleven totals, in wire order.</summary>
    public readonly record struct 总加成(uint 攻, uint 防, uint 血, uint 内, uint 势, uint 暴击, uint 防暴, uint 格挡, uint 破招, uint 命中, uint 闪避)
    {
        public uint[] 按序() => [攻, 防, 血, 内, 势, 暴击, 防暴, 格挡, 破招, 命中, 闪避];
    }

    public static byte[] 读取(long accountId) => WireWriter.Request(Operation, accountId).Byte(SubOperation).Byte(0).ToArray();

    /// <summary>True for a well-formed 255/31 request.</summary>
    public static bool 是读取请求(byte[] payload) => payload.Length == 请求长度 && payload[0] == Operation && payload[9] == SubOperation;

    public static byte[] 回复(总加成 s)
    {
        var w = new WireWriter(回复长度).Byte(ReplyHead.Success);
        foreach (var v in s.按序())
        {
            w.UInt32(v);
        }

        return w.ToArray();
    }

    /// <summary>Reads a reply with status 1 and all eleven totals; anything else is a failure.</summary>
    public static bool 读回复(byte[]? reply, out 总加成 s)
    {
        s = default;
        if (!ReplyHead.TryOpen(reply, out var r))
        {
            return false;
        }

        var v = new uint[总数];
        for (var i = 0; i < 总数; i++)
        {
            if (!r.TryUInt32(out v[i]))
            {
                return false;
            }
        }

        s = new 总加成(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10]);
        return true;
    }
}
