using Client.Net;

namespace Client.Net;

/// <summary>
/// What the player sees of a global reply status: a toast, and for the three statuses that end the exchange the
/// matching dialog. The game scene subscribes it to <see cref="服务器请求C.全局状态"/> at start-up.
/// </summary>
public static class 全局状态处理
{
    public static void 登记()
    {
        服务器请求C.全局状态 -= 处理;
        服务器请求C.全局状态 += 处理;
    }

    public static void 处理(全局回复状态 状态)
    {
        var ui = UIManager.instance;
        switch (状态)
        {
            case 全局回复状态.账号数据异常:
                ui?.弹窗提示("账号数据异常");
                break;
            case 全局回复状态.其他设备登录:
                ui?.打开<其他设备登录C>();
                break;
            case 全局回复状态.版本需要更新:
                ui?.弹窗提示("版本需要更新");
                ui?.OpenUI("版本更新提示");
                break;
            case 全局回复状态.服务器维护:
                ui?.弹窗提示("服务器正在更新维护");
                ui?.OpenUI("服务器维护提示");
                break;
        }
    }
}
