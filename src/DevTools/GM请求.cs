using System.Globalization;
using System.Text;

namespace DevTools;

/// <summary>
/// The requests of the GM and load-test panel, byte for byte. Account ids are typed (the decimal text as it is)
/// or zoned (the text followed by "001"); a text that is no number, or an id or count that does not fit its
/// field, gives null: nothing is sent.
/// </summary>
public static class GM请求
{
    public const byte GM = 100;
    public const string 区服后缀 = "001";

    public static long? 账号(string? 文本, bool 加区服)
    {
        var t = (文本 ?? "").Trim();
        if (t.Length == 0 || !t.All(char.IsAsciiDigit))
        {
            return null;
        }

        return long.TryParse(加区服 ? t + 区服后缀 : t, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static WireWriter 头(byte 操作, long id) => new WireWriter(32).Byte(操作).Int64(id);

    /// <summary>101 register and 106 login: the typed account and the password's length and UTF-8 bytes.</summary>
    public static byte[]? 账号密码(byte 操作, string? 账号文本, string 密码)
    {
        if (账号(账号文本, false) is not { } id)
        {
            return null;
        }

        var p = Encoding.UTF8.GetBytes(密码);
        return 头(操作, id).Int32(p.Length).Bytes(p).ToArray();
    }

    public static byte[]? 注册(string? 账号文本, string 密码) => 账号密码(101, 账号文本, 密码);

    public static byte[]? 登录(string? 账号文本, string 密码) => 账号密码(106, 账号文本, 密码);

    /// <summary>239 naming: zoned account, the opening choices 1 and 1, the name's length and bytes, then 0.</summary>
    public static byte[]? 起名(string? 账号文本, string 名字)
    {
        var n = Encoding.UTF8.GetBytes(名字);
        return 账号(账号文本, true) is { } id && n.Length is > 0 and <= 255
            ? 头(239, id).Byte(1).Byte(1).Byte((byte)n.Length).Bytes(n).Byte(0).ToArray()
            : null;
    }

    /// <summary>A GM command with the sub-operation at [9] and its argument bytes, then 0.</summary>
    private static byte[]? 子(string? 账号文本, bool 加区服, byte 子操作, ReadOnlySpan<byte> 参数)
    {
        if (账号(账号文本, 加区服) is not { } id)
        {
            return null;
        }

        return 头(GM, id).Byte(子操作).Bytes(参数).Byte(0).ToArray();
    }

    public static byte[]? 随机上阵(string? 账号文本) => 子(账号文本, true, 1, []);

    /// <summary>100/2: the alliance id in one byte; an id that does not fit is refused (260 would go out as 4).</summary>
    public static byte[]? 加入联盟(string? 账号文本, string? 联盟id文本) =>
        int.TryParse(联盟id文本?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var 联盟) && 联盟 is >= 0 and <= 255
            ? 子(账号文本, true, 2, [(byte)联盟])
            : null;

    public static byte[]? 创建联盟(string? 账号文本, string 名字)
    {
        var n = Encoding.UTF8.GetBytes(名字);
        return n.Length is > 0 and <= 255 ? 子(账号文本, true, 5, [(byte)n.Length, .. n]) : null;
    }

    /// <summary>100/6 and 100/7 give souls or items: typed account, a 16-bit count (13 bytes).</summary>
    public static byte[]? 发放(string? 账号文本, string? 数量文本, bool 道具) =>
        short.TryParse(数量文本?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var 数量) && 数量 > 0
            ? 子(账号文本, false, (byte)(道具 ? 7 : 6), BitConverter.GetBytes(数量))
            : null;

    /// <summary>100/6 one-key tournament test: zoned account, the alliance id in 16 bits, the track (14 bytes);
    /// an alliance id that does not fit 16 bits is refused (202312 would go out as 5704).</summary>
    public static byte[]? 一键测试(string? 账号文本, int 联盟id, int 赛道) =>
        联盟id is >= 0 and <= ushort.MaxValue && 赛道 is >= 1 and <= 4
            ? 子(账号文本, true, 6, [.. BitConverter.GetBytes((ushort)联盟id), (byte)赛道])
            : null;

    public static byte[]? 月卡(string? 账号文本) => 子(账号文本, false, 8, []);

    public static byte[]? 充值(string? 账号文本) => 子(账号文本, false, 9, []);

    public static byte[]? 全资源(string? 账号文本) => 子(账号文本, false, 10, []);

    public static byte[]? 全资源25(string? 账号文本) => 子(账号文本, false, 11, []);

    public static byte[]? 报名(string? 账号文本, int 赛道) => 赛道 is >= 1 and <= 4 ? 子(账号文本, true, 12, [(byte)赛道]) : null;

    public static byte[]? 审批结果(string? 账号文本) => 子(账号文本, true, 13, []);

    public static byte[] 联盟排行榜() => [GM, 21, 0];

    /// <summary>100/4 test battle: the sub-operation in byte 1 and the account after it.</summary>
    public static byte[] 测试战斗(long 账号ID) => new WireWriter(11).Byte(GM).Byte(4).Int64(账号ID).Byte(0).ToArray();

    public static byte[]? 龙脉(string? 账号文本, bool 十连) => 账号(账号文本, true) is { } id ? 头((byte)(十连 ? 234 : 218), id).Byte(1).ToArray() : null;

    /// <summary>142 training of disciple 1000 (1 or 10 trainings) and 143 its acceptance.</summary>
    public static byte[]? 培养(string? 账号文本, int 次数) =>
        账号(账号文本, true) is { } id ? 头(142, id).UInt16(1000).Byte((byte)次数).Byte(0).ToArray() : null;

    public static byte[]? 培养同意(string? 账号文本) =>
        账号(账号文本, true) is { } id ? 头(143, id).UInt16(1000).Byte(1).Byte(0).ToArray() : null;
}
