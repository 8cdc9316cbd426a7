using QZNK;
using Client.Framework;
using Client.Player;
using Protocol.Home;

namespace Client.Events;

/// <summary>The daily sign-in state, read from the server once per server day.</summary>
public static class 签到数据
{
    /// <summary>Today's sign-in state from the server; 0 means not signed in today.</summary>
    public static int 今日签到情况;

    /// <summary>The server day of the month of the last read; −1 before the first.</summary>
    public static int 上次拉取服务器日 = -1;

    /// <summary>The whole state of the last read; null before it.</summary>
    public static SignInState? 签到状态;

    /// <summary>
    /// Reads the sign-in state (121) unless it was read on the same server day. A failed read toasts
    /// "查询签到信息失败,请保持网络畅通" and forgets the day, so the next call asks again.
    /// </summary>
    public static bool 拉取签到服务器数据()
    {
        var 今天 = 数学工具.获取当前DateTime().Day;
        if (今天 == 上次拉取服务器日)
        {
            return true;
        }

        上次拉取服务器日 = 今天;
        if (!SignInRead.TryRead(请求通道.提交(SignInRead.Request), out var 状态))
        {
            上次拉取服务器日 = -1;
            请求通道.提示("查询签到信息失败,请保持网络畅通");
            return false;
        }

        签到状态 = 状态;
        今日签到情况 = 状态.Today;
        主页面C.instance?.红点刷新();
        return true;
    }

    internal static void 重置()
    {
        今日签到情况 = 0;
        上次拉取服务器日 = -1;
        签到状态 = null;
    }
}
