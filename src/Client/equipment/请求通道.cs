using Client.Framework;
using Client.Net;

namespace Client;

/// <summary>
/// What the stores of arts, equipment, the bag and inner energy need of the server link: the account id of the
/// first saved account, one blocking request, and the failure toast. Tests replace the request and the account.
/// </summary>
internal static class 请求通道
{
    internal static Func<byte[], byte[]?> 发送 = 服务器请求C.提交byte;

    internal static Func<long> 账号 = 默认账号;

    internal static long 账号ID => 账号();

    internal static void 失败(string 文本) => UIManager.instance?.弹窗提示(文本);

    internal static void 恢复默认()
    {
        发送 = 服务器请求C.提交byte;
        账号 = 默认账号;
    }

    private static long 默认账号() => 存档控制器.Instance.当前账号.Try获取账号ID(out var id) ? id : 0;
}
