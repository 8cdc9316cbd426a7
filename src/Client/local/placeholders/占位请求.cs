using Client.Local.Home;
using Client.Net;

namespace Client.Local.Placeholders;

/// <summary>How one placeholder exchange ended.</summary>
public enum 占位结果
{
    /// <summary>Nothing was sent: the switch is off (the page stays as it is and says nothing).</summary>
    未发送,

    /// <summary>No reply came (or there was no usable account id to send).</summary>
    无回复,

    /// <summary>A reply came that does not fit the page's layout (too short, too long, or another request's answer).</summary>
    不合,

    成功,
}

/// <summary>The bytes a page expects back: at least <paramref name="最短"/>, at most <paramref name="最长"/>.</summary>
public readonly record struct 回复格式(int 最短, int 最长)
{
    public static 回复格式 恰好(int 长度) => new(长度, 长度);

    public static 回复格式 至少(int 长度) => new(长度, int.MaxValue);
}

/// <summary>One placeholder exchange: its outcome and, when it fits, a reader over the bytes received.</summary>
public readonly record struct 占位回复(占位结果 结果, WireReader? 读)
{
    public bool 成功 => 结果 == 占位结果.成功;
}

/// <summary>How the running scene lets the placeholder pages open.</summary>
public sealed class 占位请求状态 : 场景存储<占位请求状态>
{
    /// <summary>The pages may be shown without the switch (the tour): they show what they hold and send nothing.</summary>
    public bool 展示;

    /// <summary>Test seam: the developer switch as the local scene set it.</summary>
    internal Func<bool>? 开发键来源;
}

/// <summary>
/// The one sender of the local pages that ask a game server (operation 101 with the account id, the login
/// screen's register request without a password, so a server cannot tell these apart). It sends only while the
/// developer switch (a developer build started with --dev) and the placeholder switch of the developer settings
/// are both on; otherwise nothing leaves the device. Every reply is checked against the page's layout before a
/// page reads a byte of it.
/// </summary>
public static class 占位请求
{
    public const byte 操作 = 101;

    /// <summary>The stand-in answers a 10-byte 101 as its manual-materials query: status 1 and two counts.</summary>
    private const int 材料回复长度 = 9;

    private static bool 开发键 => 占位请求状态.instance.开发键来源?.Invoke() ?? 主页管理器.instance.开发键;

    /// <summary>Both switches on: the pages open and send.</summary>
    public static bool 开启 => 开发键 && 开发设置.当前.占位请求;

    /// <summary>The pages open: with the switches on, or for the tour.</summary>
    public static bool 可打开 => 开启 || 占位请求状态.instance.展示;

    /// <summary>The request: [0] 101, [1..8] the account id little-endian, then the argument when there is one, then 0.</summary>
    public static byte[] 帧(long 账号ID, byte? 参数 = null)
    {
        var w = new WireWriter(参数 is null ? 10 : 11).Byte(操作).Int64(账号ID);
        if (参数 is { } a)
        {
            w.Byte(a);
        }

        return w.Byte(0).ToArray();
    }

    /// <summary>Sends the request (with its argument byte when given) and checks the reply against <paramref name="格式"/>.</summary>
    public static 占位回复 发送(回复格式 格式, byte? 参数 = null)
    {
        if (!开启)
        {
            Log.Debug("占位请求未开启, 不发送");
            return new(占位结果.未发送, null);
        }

        if (!存档控制器.Instance.当前账号.Try获取账号ID(out var 账号ID))
        {
            // No account id to send: the page reports its step as failed, as for a missing reply.
            Log.Warning("占位请求: 没有可用的账号, 不发送");
            return new(占位结果.无回复, null);
        }

        var reply = 服务器请求C.提交byte(帧(账号ID, 参数));
        if (reply == null)
        {
            return new(占位结果.无回复, null);
        }

        var 读 = new WireReader(reply);
        if (读.Length < 格式.最短 || 读.Length > 格式.最长 || 是材料回复(读, 参数))
        {
            Log.Warning($"占位请求: 回复 {读.Length} 字节, 不合格式 {格式.最短}..{格式.最长}");
            return new(占位结果.不合, null);
        }

        return new(占位结果.成功, 读);
    }

    /// <summary>The stand-in's own answer to a 10-byte 101 is not a page's answer, whatever its length would allow.</summary>
    private static bool 是材料回复(WireReader 读, byte? 参数) =>
        参数 is null && 读.Length == 材料回复长度 && 读.TryStatus(out var s) && s == 1;

    /// <summary>A u32 at <paramref name="位置"/> that is also a valid int (a balance or count); false otherwise.</summary>
    public static bool 读数(this WireReader 读, int 位置, out int 值)
    {
        值 = 0;
        if (!读.Seek(位置) || !读.TryUInt32(out var u) || u > int.MaxValue)
        {
            return false;
        }

        值 = (int)u;
        return true;
    }

    /// <summary>The byte at <paramref name="位置"/>.</summary>
    public static byte 字节(this WireReader 读, int 位置) => 读.Seek(位置) && 读.TryByte(out var b) ? b : (byte)0;
}
