using Client.Framework;
using Client.Player;
using Protocol.Cultivation;
using QZNK;

namespace Client.Shops;

/// <summary>
/// The rewarded-advertisement gate. This build has no video service, so a call is granted at once: the callback
/// runs straight away. The confirmation (255/87) carries the call's five-digit nonce, which the server checks.
/// </summary>
public static class 奖励C
{
    /// <summary>The nonce of the last call, 10000 to 99999.</summary>
    public static int 随机码;

    public static void 调用奖励(Action callback, int type)
    {
        随机码 = 数学工具.通用随机数(10000, 99999);
        Engine.Log.Debug($"advertisement gate: type {type}");
        callback();
    }

    /// <summary>Sends the confirmation; a granted reply runs <paramref name="callback"/>, 101 shows the failure toast.</summary>
    public static void 看完广告接口(int type, int p1, Action<byte[]> callback, int p2, int p3)
    {
        var 返回 = 请求通道.提交(id => 广告确认请求.请求(id, (byte)type, 随机码, (short)p1, (short)p2, (short)p3));
        if (返回 is { Length: > 0 } && 返回[0] == 1)
        {
            callback(返回);
        }
        else if (返回 is { Length: > 0 } && 返回[0] == 101)
        {
            UIManager.instance?.弹窗提示("广告奖励领取失败");
        }
    }

    public static void 重置() => 随机码 = 0;
}
