using Client.Net;

namespace Client.Player;

/// <summary>
/// How the stores reach the server: the saved account's id and <see cref="服务器请求C.提交byte"/>, the one way to
/// the server. Tests put their own transport in <see cref="服务器请求C.传输"/> (a <see cref="脚本传输"/> for
/// hand-built replies), so the frame, the token and the global statuses run as in the game.
/// </summary>
public static class 请求通道
{
    /// <summary>Sends one request through the link.</summary>
    internal static byte[]? 发送(byte[] 请求) => 服务器请求C.提交byte(请求);

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public Func<long?> 账号ID = () => 存档控制器.Instance.当前账号.Try获取账号ID(out var id) ? id : null;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    /// <summary>The account id every request carries; the saved account's unless a test replaces it.</summary>
    internal static Func<long?> 账号ID { get => 存.账号ID; set => 存.账号ID = value; }

    /// <summary>Builds the request for the current account and sends it; null when there is no usable account or
    /// no reply.</summary>
    public static byte[]? 提交(Func<long, byte[]> 构建请求) => 账号ID() is { } id ? 发送(构建请求(id)) : null;

    /// <summary>Shows a toast when a screen manager exists.</summary>
    public static void 提示(string 文本) => UIManager.instance?.弹窗提示(文本);

    /// <summary>Back to the socket transport and the saved account (tests).</summary>
    internal static void 复原()
    {
        服务器请求C.传输 = new Tcp请求传输();
        账号ID = () => 存档控制器.Instance.当前账号.Try获取账号ID(out var id) ? id : null;
    }
}
