namespace Client.Player;

/// <summary>What a confirmed advertisement grant does to the player's store.</summary>
public static class 广告奖励
{
    /// <summary>
    /// Records the VIP level the server sent and the points the advertisement adds, and gives the line the player
    /// is told: <paramref name="开头"/>, then the points.
    /// </summary>
    public static string 记入(int vip, int 点数, string 开头 = "广告奖励领取成功")
    {
        资源管理器.instance.更新VIP(vip);
        资源管理器.instance.广告积分 += 点数;
        return 开头 + "，获得侠名点:" + 点数.ToString(CultureInfo.InvariantCulture);
    }
}
