using Client.Player;
using Protocol.Home;

namespace Client.Battle;

/// <summary>The lineup reads of the account load: the places (140) and the support totals (197).</summary>
public static partial class 阵容数据
{
    /// <summary>The support lineup's attack, defence, health and inner totals, from the last 197 reply.</summary>
    public static int[] 阳七星总加成 = new int[4];

    /// <summary>Reads the battle and support places (140); a failed read toasts "阵容信息获取失败!" and keeps the places.</summary>
    public static bool 向服务器读取阵容信息()
    {
        if (!LineupRead.TryRead(请求通道.提交(LineupRead.Request), out var 阵容, out var 阳七星))
        {
            请求通道.提示("阵容信息获取失败!");
            return false;
        }

        阵容ID数组 = 阵容;
        阳七星ID数组 = 阳七星;
        return true;
    }

    /// <summary>Reads the support lineup's totals (197); a failed read toasts "阳七星信息获取失败!".</summary>
    public static bool 向服务器读取阳七星信息()
    {
        if (!SupportLineupRead.TryRead(请求通道.提交(SupportLineupRead.Request), out var 总加成))
        {
            请求通道.提示("阳七星信息获取失败!");
            return false;
        }

        阳七星总加成 = 总加成;
        return true;
    }
}
