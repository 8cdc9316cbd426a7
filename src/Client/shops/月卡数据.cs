using Client.Player;
using Protocol.Home;

namespace Client.Shops;

/// <summary>The monthly card: days left, claim flags and rewards; it also sets the energy and vigour maxima.</summary>
public static class 月卡数据
{
    public static int 月卡剩余天数;
    public static bool 今日已领取;
    public static bool 本月已领取;
    public static IReadOnlyList<(byte Type, short Id, int Count)> 每日奖励 = [];
    public static IReadOnlyList<(byte Type, short Id, int Count)> 每月奖励 = [];

    /// <summary>Reads the card (255/89); the maxima become 30 with days left, 12 without. A failed read toasts "读取失败!".</summary>
    public static bool 向服务器读取资源()
    {
        if (!MonthlyCardRead.TryRead(请求通道.提交(MonthlyCardRead.Request), out var 状态))
        {
            请求通道.提示("读取失败!");
            return false;
        }

        月卡剩余天数 = 状态.DaysLeft;
        今日已领取 = 状态.ClaimedToday;
        本月已领取 = 状态.ClaimedThisMonth;
        每日奖励 = 状态.Daily;
        每月奖励 = 状态.Monthly;
        var 上限 = 月卡剩余天数 > 0 ? 30 : 12;
        资源管理器.元气Max = 上限;
        资源管理器.精力Max = 上限;
        return true;
    }

    internal static void 重置()
    {
        月卡剩余天数 = 0;
        今日已领取 = false;
        本月已领取 = false;
        每日奖励 = [];
        每月奖励 = [];
    }
}
