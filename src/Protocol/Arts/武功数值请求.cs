using Protocol.Disciples;

namespace Protocol.Arts;

/// <summary>One art's numbers as the 255/82 reply carries them: the active form or the 21 passive values.</summary>
public sealed record 武功数值回复(short 武功ID, bool 主动, float 初始强度, float 成长强度, int 武功释放率, float 精研每级加成, float[] 被动数值)
{
    /// <summary>Number of floats of the passive form: ten stats with base and growth, then the refinement step.</summary>
    public const int 被动数值个数 = 21;
}

/// <summary>
/// 255/82, one art's numbers. Request 13 bytes: [0] 255, [1..8] account id, [9] 82, [10..11] art id, [12] 0.
/// Reply: [0] status 1, [1..2] art id, then for an active art float 初始强度, float 成长强度, int32 释放率, float
/// 精研每级加成 from byte 3; for any other art 21 floats from byte 3.
/// </summary>
public static class 武功数值请求
{
    public const byte 子操作 = 82;

    public static byte[] 请求(long accountId, short artId) =>
        WireWriter.Request(255, accountId).Byte(子操作).Int16(artId).Byte(0).ToArray();

    /// <summary>The art id of a request (stand-in side).</summary>
    public static bool 读请求(byte[] payload, out short artId)
    {
        var reader = new WireReader(payload, payload.Length);
        artId = 0;
        return reader.Seek(10) && reader.TryInt16(out artId);
    }

    public static byte[] 主动回复(short artId, float 初始强度, float 成长强度, int 武功释放率, float 精研每级加成) =>
        new WireWriter(19).Byte(1).Int16(artId).Single(初始强度).Single(成长强度).Int32(武功释放率).Single(精研每级加成).ToArray();

    public static byte[] 被动回复(short artId, IReadOnlyList<float> values)
    {
        if (values.Count != 武功数值回复.被动数值个数)
        {
            throw new ArgumentException("a passive art has 21 numbers", nameof(values));
        }

        var writer = new WireWriter(3 + 4 * values.Count).Byte(1).Int16(artId);
        foreach (var value in values)
        {
            writer.Single(value);
        }

        return writer.ToArray();
    }

    /// <summary>
    /// Reads a reply. <paramref name="isActive"/> tells from the reply's art id whether the art is active (null:
    /// no such art, a failure). False for no reply, a status other than 1 or a reply too short for its form.
    /// </summary>
    public static bool 读回复(byte[]? reply, Func<short, bool?> isActive, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 武功数值回复? numbers)
    {
        numbers = null;
        if (!ReplyHead.TryOpen(reply, out var reader) || !reader.TryInt16(out var artId) || isActive(artId) is not { } active)
        {
            return false;
        }

        if (active)
        {
            if (!ReplyHead.Fits(reader, 4, 4))
            {
                return false;
            }

            reader.TrySingle(out var 初始);
            reader.TrySingle(out var 成长);
            reader.TryInt32(out var 释放率);
            reader.TrySingle(out var 精研);
            numbers = new 武功数值回复(artId, true, 初始, 成长, 释放率, 精研, []);
            return true;
        }

        if (!ReplyHead.Fits(reader, 武功数值回复.被动数值个数, 4))
        {
            return false;
        }

        var values = new float[武功数值回复.被动数值个数];
        for (var k = 0; k < values.Length; k++)
        {
            reader.TrySingle(out values[k]);
        }

        numbers = new 武功数值回复(artId, false, 0, 0, 0, 0, values);
        return true;
    }
}
