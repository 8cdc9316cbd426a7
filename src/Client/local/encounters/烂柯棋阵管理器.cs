using Client.Framework;
using Client.Player;
using Engine;

namespace Client.Local;

/// <summary>
/// The chess formation: from 06:00 to 20:00 each day (device clock) every move adds one to the count and two to
/// the score; the first five moves of the game cost 10,000 silver each, later ones 100 ingots (ten at once 1,000,
/// and only while ten fit under the limit of 300). The counts are kept in the local save; the score earns nothing.
/// </summary>
public static class 烂柯棋阵管理器
{
    public const int 可下棋数 = 300;
    public const int 活动开始_hours = 6, 活动结束_hours = 20;
    public const int 银两费用 = 10000;

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public int 下棋数, 棋阵积分;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    public static int 下棋数 { get => 存.下棋数; set => 存.下棋数 = value; }

    public static int 棋阵积分 { get => 存.棋阵积分; set => 存.棋阵积分 = value; }

    public static void 重置() => HostLocal<宿主存储>.Reset();

    /// <summary>0 before today's opening hour, 1 inside the window, 2 from the closing hour.</summary>
    public static int 活动状态() => 时间管理脚本.是否开始当天倒计时(活动开始_hours, 活动结束_hours);

    public static bool 新当前活动能否进行() => 活动状态() == 1;

    public static bool 判断是否可用银两() => 资源管理器.use银两(银两费用);

    public static void 下一子()
    {
        下棋数++;
        棋阵积分 += 2;
        本地存档.标记改动();
    }

    public static bool 是否可下十子() => 可下棋数 >= 下棋数 + 10;
}
