using Client.Framework;
using Client.Net;

namespace Client.Player;

/// <summary>
/// How the stores reach the server: the saved account's id and the request transport. Tests replace
/// <see cref="发送"/> to answer with hand-built replies.
/// </summary>
public static class 请求通道
{
    /// <summary>The transport; <see cref="服务器请求C.提交byte"/> unless a test replaces it.</summary>
    internal static Func<byte[], byte[]?> 发送 = 服务器请求C.提交byte;

    /// <summary>The account id every request carries; the saved account's unless a test replaces it.</summary>
    internal static Func<long?> 账号ID = () => 存档控制器.Instance.当前账号.Try获取账号ID(out var id) ? id : null;

    /// <summary>Builds the request for the current account and sends it; null when there is no usable account or
    /// no reply.</summary>
    public static byte[]? 提交(Func<long, byte[]> 构建请求) => 账号ID() is { } id ? 发送(构建请求(id)) : null;

    /// <summary>Shows a toast when a screen manager exists.</summary>
    public static void 提示(string 文本) => UIManager.instance?.弹窗提示(文本);

    /// <summary>Back to the real transport and account (tests).</summary>
    internal static void 复原()
    {
        发送 = 服务器请求C.提交byte;
        账号ID = () => 存档控制器.Instance.当前账号.Try获取账号ID(out var id) ? id : null;
    }
}
