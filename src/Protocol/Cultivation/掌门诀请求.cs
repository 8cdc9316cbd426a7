namespace Protocol.Cultivation;

/// <summary>
/// The sect master's six formulas (0 血, 1 攻, 2 防, 3 内, 4 抗, 5 伤). 213 reads them: request 10 bytes
/// ([9] 0); reply [0] status, then per formula t its level at 1 + 8t and its soul power at 5 + 8t (u32 each),
/// [49] the advertisement feeds used today. 214 feeds all souls of one disciple: request 13 bytes ([9] formula,
/// [10..11] disciple id u16, [12] 0); reply [0] status, [1..4] the formula's new level, [5..8] its new soul
/// power (u32 each). The advertisement feed is the confirmation 255/87 of type 2 with the formula as parameter.
/// </summary>
public static class 掌门诀请求
{
    public const byte 读取操作 = 213;
    public const byte 升级操作 = 214;
    public const int 读取长度 = 10;
    public const int 升级长度 = 13;
    public const int 字诀数 = 6;
    public const byte 广告类型 = 2;

    /// <summary>Advertisement feeds a day; the button shows while fewer than this many are used.</summary>
    public const int 每日广告上限 = 10;

    /// <summary>Sect level from which the 抗 and 伤 formulas (4 and 5) can be fed.</summary>
    public const int 高阶字诀等级 = 20;

    /// <summary>Soul power one soul of a grade-乙 and of a grade-丙 disciple gives.</summary>
    public const int 乙魂魄魄力 = 2;

    public const int 丙魂魄魄力 = 1;

    /// <summary>One formula's level and soul power as carried on the wire.</summary>
    public readonly record struct 字诀(uint 等级, uint 魄力);

    /// <summary>Soul power to pass a level: level × 6 + 6 (computed wide, so the top level does not wrap).</summary>
    public static long 升级所需魄力(long 等级) => (Math.Max(0, 等级) * 6) + 6;

    public static byte[] 读取(long accountId) => WireWriter.Request(读取操作, accountId).Byte(0).ToArray();

    public static byte[] 升级(long accountId, int 类型, int 弟子id) =>
        WireWriter.Request(升级操作, accountId).Byte((byte)类型).UInt16((ushort)弟子id).Byte(0).ToArray();

    /// <summary>The formula and the disciple of a 214 request.</summary>
    public static bool 读升级请求(byte[] payload, out byte 类型, out ushort 弟子id)
    {
        类型 = 0;
        弟子id = 0;
        var r = ReplyHead.Fields(payload, 9);
        return payload.Length == 升级长度 && r.TryByte(out 类型) && r.TryUInt16(out 弟子id);
    }

    public static byte[] 读取回复(IReadOnlyList<字诀> 字诀组, byte 今日广告次数)
    {
        var w = new WireWriter(50).Byte(ReplyHead.Success);
        for (var t = 0; t < 字诀数; t++)
        {
            var z = t < 字诀组.Count ? 字诀组[t] : default;
            w.UInt32(z.等级).UInt32(z.魄力);
        }

        return w.Byte(今日广告次数).ToArray();
    }

    public static bool 读读取回复(byte[]? reply, out 字诀[] 字诀组, out byte 今日广告次数)
    {
        字诀组 = new 字诀[字诀数];
        今日广告次数 = 0;
        if (!ReplyHead.TryOpen(reply, out var r))
        {
            return false;
        }

        for (var t = 0; t < 字诀数; t++)
        {
            if (!r.TryUInt32(out var 等级) || !r.TryUInt32(out var 魄力))
            {
                return false;
            }

            字诀组[t] = new 字诀(等级, 魄力);
        }

        return r.TryByte(out 今日广告次数);
    }

    public static byte[] 升级回复(字诀 z) => new WireWriter(9).Byte(ReplyHead.Success).UInt32(z.等级).UInt32(z.魄力).ToArray();

    public static bool 读升级回复(byte[]? reply, out 字诀 z) =>
        ReplyHead.TryRead(reply, r => r.TryUInt32(out var 等级) && r.TryUInt32(out var 魄力)
            ? new 字诀(等级, 魄力)
            : null, out z);
}
