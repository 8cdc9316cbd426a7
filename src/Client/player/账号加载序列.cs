using Client.Battle;
using Client.Disciples;
using Client.Events;
using Client.Shops;

namespace Client.Player;

/// <summary>
/// The account load after entering: one blocking request per step, in a fixed order; the first failing step
/// (which shows its own toast) ends it. Steps whose store lives in another feature (inner energy, equipment, owned
/// arts, the bag, the list sources) are plugged in by that feature through <see cref="登记"/>; a step nobody has
/// plugged in yet passes with a log line. What the last load did is the scene's (<see cref="账号加载记录"/>).
/// </summary>
public static class 账号加载序列
{
    /// <summary>The steps features plug in, by number.</summary>
    public const int 真气 = 10, 装备 = 11, 装备碎片 = 12, 已抽出装备 = 13, 武功 = 14, 已抽出武功 = 15, 背包 = 16, 登录后列表 = 20;

    /// <summary>The steps the features plugged in at start-up, kept for the host as the other start-up hooks are.</summary>
    private sealed class 宿主存储
    {
        public readonly Dictionary<int, Func<bool>> 外部步骤 = [];
    }

    private static Dictionary<int, Func<bool>> 外部步骤 => HostLocal<宿主存储>.Value.外部步骤;

    /// <summary>Plugs in the call of a step owned by another feature.</summary>
    public static void 登记(int 步骤, Func<bool> 调用) => 外部步骤[步骤] = 调用;

    /// <summary>Runs the whole load for <paramref name="主页"/>.</summary>
    public static 加载结果 运行(主页面C 主页)
    {
        var 记录 = 账号加载记录.instance;
        var 计时 = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            return 运行步骤(主页, 记录.已运行步骤);
        }
        finally
        {
            记录.上次用时毫秒 = 计时.Elapsed.TotalMilliseconds;
        }
    }

    private static 加载结果 运行步骤(主页面C 主页, List<int> 已运行步骤)
    {
        已运行步骤.Clear();
        资源管理器.instance.开场剧情中 = true;
        已运行步骤.Add(0);
        已运行步骤.Add(1);
        if (!资源管理器.instance.向服务器读取资源信息())
        {
            // The resource read fails without a toast of its own; the player still learns why nothing opened.
            请求通道.提示("读取资源失败,请重新进入");
            return 加载结果.失败;
        }

        已运行步骤.Add(2);
        if (string.IsNullOrEmpty(资源管理器.instance.门派名字))
        {
            主页.刷新主页面();
            主页.打开门派起名页面();
            return 加载结果.新账号;
        }

        已运行步骤.Add(3);
        资源管理器.instance.开场剧情中 = false;
        try
        {
            var 步骤表 = new (int 号, Func<bool> 调用)[]
            {
                (4, 资源管理器.instance.向服务器读取丹药库存),
                (5, 阵容数据.instance.向服务器读取阵容信息),
                (6, 阵容数据.instance.向服务器读取阳七星信息),
                (7, () => 新弟子数据C.instance.向服务器读取甲弟子列表(0) && 新弟子数据C.instance.向服务器读取乙弟子列表(0)
                    && 新弟子数据C.instance.向服务器读取丙弟子列表(0)),
                (8, 新弟子数据C.instance.向服务器读取弟子魂魄列表),
                (9, 新弟子数据C.instance.向服务器读取已抽出弟子列表),
                (真气, () => 外部(真气)),
                (装备, () => 外部(装备)),
                (装备碎片, () => 外部(装备碎片)),
                (已抽出装备, () => 外部(已抽出装备)),
                (武功, () => 外部(武功)),
                (已抽出武功, () => 外部(已抽出武功)),
                (背包, () => 外部(背包)),
                (17, () => 签到数据.instance.拉取签到服务器数据()),
                (18, () => 月卡数据.instance.向服务器读取资源()),
                (19, () => { 传书Data.instance.读取存储的传书List(); return true; }),
                (登录后列表, () => 外部(登录后列表)),
            };
            foreach (var (号, 调用) in 步骤表)
            {
                已运行步骤.Add(号);
                if (!调用())
                {
                    Log.Warning($"account load stopped at step {号}");
                    return 加载结果.失败;
                }
            }

            已运行步骤.Add(21);
            主页.刷新主页面();
            return 加载结果.成功;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("account load failed: " + e);
            return 加载结果.失败;
        }
    }

    private static bool 外部(int 步骤)
    {
        if (外部步骤.TryGetValue(步骤, out var 调用))
        {
            return 调用();
        }

        Log.Debug($"account load step {步骤}: its store is not in this build");
        return true;
    }
}

/// <summary>What the scene's last account load did (tests and the start-up timing read it).</summary>
public sealed class 账号加载记录 : 场景存储<账号加载记录>
{
    /// <summary>The step numbers that ran, in order, in the last load.</summary>
    public readonly List<int> 已运行步骤 = [];

    /// <summary>How long the last load took, in milliseconds.</summary>
    public double 上次用时毫秒;
}
