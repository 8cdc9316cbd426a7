using Client.Local.Placeholders;
using Client.Net;
using Engine;

namespace DevTools;

/// <summary>
/// Where the developer tools send: only the test host of the developer settings (loopback unless the settings
/// name another), never the game's server. A host given with --server is used only when it is that same host.
/// Each call opens its own connection, so load-test workers may share one link.
/// </summary>
public sealed class 测试链路
{
    public const string 端口键 = "测试端口";

    private readonly I请求传输 _传输;

    private 测试链路(string 主机, int 端口, I请求传输 传输)
    {
        this.主机 = 主机;
        this.端口 = 端口;
        _传输 = 传输;
    }

    public string 主机 { get; }

    public int 端口 { get; }

    /// <summary>Test seam: the transport a link is made over (the scripted one in tests).</summary>
    internal static Func<string, int, I请求传输> 传输工厂 = (h, p) => new Tcp请求传输(h, p);

    /// <summary>
    /// The link to the test host; null with the reason when the settings give no host a tool may use. The game's
    /// own server (--server) plays no part: the tools reach it only when the settings name it as the test host.
    /// </summary>
    public static 测试链路? 打开(开发设置 设置, out string? 问题)
    {
        问题 = null;
        var 主机 = 设置.测试主机.Trim();
        if (主机.Length == 0 || 主机.Any(char.IsWhiteSpace))
        {
            问题 = "开发设置: 测试主机无效, 开发工具不发送";
            return null;
        }

        var 端口 = 设置.取整数(端口键) ?? NetSettings.DefaultRequestPort;
        if (端口 is < 1 or > 65535)
        {
            问题 = "开发设置: 测试端口无效";
            return null;
        }

        return new 测试链路(主机, (int)端口, 传输工厂(主机, (int)端口));
    }

    /// <summary>The link the tools share, set when the tools are installed.</summary>
    public static 测试链路? 当前 { get; set; }

    /// <summary>The transport itself (a local run's placeholder pages are pointed at it).</summary>
    public I请求传输 传输 => _传输;

    /// <summary>Sends one payload; the reply's bytes received, or null when anything failed (logged). Never throws.</summary>
    public byte[]? 提交(byte[] 载荷)
    {
        try
        {
            var 回复 = new byte[Wire.最大回复长度];
            var 帧 = 服务器请求C.构建帧(载荷, 服务器请求C.token);
            var n = _传输.请求(帧, 回复);
            return n is > 0 && n <= 回复.Length ? 回复[..n] : null;
        }
        catch (Exception ex)
        {
            Log.Warning($"测试主机 {主机}:{端口}: {ex.Message}");
            return null;
        }
    }
}
