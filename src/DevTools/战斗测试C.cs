using Client.Local.Placeholders;
using Engine;

namespace DevTools;

/// <summary>
/// The test members that used to ride on the older level map's victory panel (<see cref="战斗管理器C"/>): the test
/// cipher's key and IV and the loop-back TCP scripts. A developer run puts this component beside the panel when
/// the map is built; the panel itself knows nothing of it. The strings come from the developer settings, the
/// exchanges go to the test host only, and the twelve threads are bounded and stop with the component.
/// </summary>
public sealed class 战斗测试C : Component
{
    /// <summary>The cipher's key and initialisation vector (8 characters each); null when the settings lack them.</summary>
    public string? strKey, strIV;

    /// <summary>The scripts, sending to the test host of the settings; its own, so closing the map stops only them.</summary>
    public 网络测试? 网络;

    private 测试密码器? _密码器;

    /// <summary>Sets the component up from the settings and the test host the tools were installed with.</summary>
    public void 配置(开发设置 设置, string 主机)
    {
        网络 = new 网络测试(设置, 主机);
        _密码器 = 测试密码器.读取(设置, out var 问题);
        if (问题 != null)
        {
            Log.Warning(问题);
        }

        strKey = _密码器 == null ? null : 设置.取文本(测试密码器.密钥键);
        strIV = _密码器 == null ? null : 设置.取文本(测试密码器.向量键);
    }

    /// <summary>The test cipher; throws when the settings give no key and IV.</summary>
    public string Encrypt(string _strQ) => 密码器().Encrypt(_strQ);

    public string Decrypt(string _strQ) => 密码器().Decrypt(_strQ);

    /// <summary>One blocking exchange with the test host's TCP test port; the reply text, or null when a setting is missing.</summary>
    public string? 向服务器发送请求(string str) => 网络?.单次TCP(str);

    /// <summary>"1004~aaaaa" the settings' count of times, 5 ms apart, on the caller's thread.</summary>
    public bool 发送请求() => 网络?.发送请求() ?? false;

    /// <summary>Twelve threads running <see cref="发送请求"/>; nothing in the game calls it.</summary>
    public void Start1() => 网络?.十二线程();

    private 测试密码器 密码器() =>
        _密码器 ?? throw new InvalidOperationException($"开发设置: 缺少 \"{测试密码器.密钥键}\" 或 \"{测试密码器.向量键}\"");

    /// <summary>The workers' lines are already in the log; the queue is emptied on the main thread.</summary>
    protected override void Update()
    {
        if (网络 != null)
        {
            foreach (var _ in 网络.取消息())
            {
            }
        }
    }

    protected override void OnDestroy() => 网络?.停止();
}
