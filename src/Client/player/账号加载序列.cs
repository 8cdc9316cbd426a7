using Client.Battle;
using Client.Disciples;
using Client.Events;
using Client.Net;
using Client.Shops;
using Protocol.Battle;
using Protocol.Disciples;
using Protocol.Home;
using Protocol.Player;

namespace Client.Player;

/// <summary>
/// The account load after entering: its steps run in a fixed order, each handling its replies before the next
/// begins; the first failing step (which shows its own toast) ends it. The reads that need no earlier reply are
/// sent ahead together when the load begins (<see cref="预发请求"/>), so the server works on them side by side while
/// the steps take their replies one by one; a load that stops early drops the replies it did not take. Steps whose store lives in another feature (inner energy, equipment, owned
/// arts, the bag, the list sources) are plugged in by that feature through <see cref="登记"/>; a step nobody has
/// plugged in yet passes with a log line. What the last load did is the scene's (<see cref="账号加载记录"/>).
/// </summary>
public static class 账号加载序列
{
    /// <summary>The steps features plug in, by number.</summary>
    public const int 真气 = 10, 装备 = 11, 装备碎片 = 12, 已抽出装备 = 13, 武功 = 14, 已抽出武功 = 15, 背包 = 16, 登录后列表 = 20;

    /// <summary>A step another feature plugged in: its call and the reads it sends before it needs a reply.</summary>
    private sealed class 外部步(Func<bool> 调用, Func<long, byte[]?>[] 先发)
    {
        public Func<bool> 调用 { get; } = 调用;

        public Func<long, byte[]?>[] 先发 { get; } = 先发;
    }

    /// <summary>The steps the features plugged in at start-up, kept for the host as the other start-up hooks are.</summary>
    private sealed class 宿主存储
    {
        public readonly Dictionary<int, 外部步> 外部步骤 = [];
    }

    private static Dictionary<int, 外部步> 外部步骤 => HostLocal<宿主存储>.Value.外部步骤;

    /// <summary>
    /// Plugs in the call of a step owned by another feature, with the reads it sends before it needs any reply
    /// (<paramref name="先发"/>, each built for the account id; null to leave one out): those go to the server together
    /// with the other steps' when the load begins, and the call takes their replies in its turn.
    /// </summary>
    public static void 登记(int 步骤, Func<bool> 调用, params Func<long, byte[]?>[] 先发) => 外部步骤[步骤] = new 外部步(调用, 先发);

    /// <summary>
    /// The reads of this sequence's own step <paramref name="步骤"/> that do not depend on an earlier reply: the
    /// resources, the pills, the lineup, the seven stars, each roster grade's first page and secondary values, the
    /// souls, the drawn disciples, the sign-in (only when the day's is not read yet, as that step decides) and the
    /// monthly card.
    /// </summary>
    private static Func<long, byte[]?>[] 本序列先发(int 步骤) => 步骤 switch
    {
        1 => [ResourceRead.Request],
        4 => [PillStockRead.Request],
        5 => [id => 阵容请求.简单请求(阵容请求.阵容操作, id)],
        6 => [id => 阵容请求.简单请求(阵容请求.阳七星操作, id)],
        7 =>
        [
            id => RosterPage.Request(id, 0, 0), id => SecondaryValues.Request(id, 0),
            id => RosterPage.Request(id, 1, 0), id => SecondaryValues.Request(id, 1),
            id => RosterPage.Request(id, 2, 0), id => SecondaryValues.Request(id, 2),
        ],
        8 => [SoulList.Request],
        9 => [DrawnList.Request],
        17 => [id => 签到数据.instance.是新的一天 ? SignInRead.Request(id) : null],
        18 => [MonthlyCardRead.Request],
        _ => [],
    };

    /// <summary>Every step's reads that can go before their turn, for <paramref name="账号"/>, in step order.</summary>
    internal static List<byte[]> 先发请求(long 账号)
    {
        var 请求 = new List<byte[]>();
        for (var 号 = 1; 号 <= 登录后列表; 号++)
        {
            加入(请求, 本序列先发(号), 账号);
            if (外部步骤.TryGetValue(号, out var 步))
            {
                加入(请求, 步.先发, 账号);
            }
        }

        return 请求;
    }

    private static void 加入(List<byte[]> 请求, Func<long, byte[]?>[] 构建, long 账号)
    {
        foreach (var f in 构建)
        {
            if (f(账号) is { } 载荷)
            {
                请求.Add(载荷);
            }
        }
    }

    /// <summary>
    /// Sends the load's independent reads for the saved account ahead, unless reads sent ahead are still waiting
    /// to be taken: the enter calls it as soon as it has the session's token, so the server answers them while the
    /// home page is built; the load sends them itself otherwise. Whoever calls it drops what the load did not take
    /// (<see cref="预发请求.放弃"/>) once the load has run or cannot run.
    /// </summary>
    public static void 先发()
    {
        if (预发请求.未取数 == 0 && 请求通道.账号ID() is { } 账号)
        {
            预发请求.发出(先发请求(账号));
        }
    }

    /// <summary>Runs the whole load for <paramref name="主页"/>.</summary>
    public static 加载结果 运行(主页面C 主页)
    {
        var 记录 = 账号加载记录.instance;
        var 计时 = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            return 运行步骤(主页, 记录);
        }
        finally
        {
            // A load that stopped early leaves replies nobody asked for.
            预发请求.放弃();
            记录.上次用时毫秒 = 计时.Elapsed.TotalMilliseconds;
        }
    }

    private static 加载结果 运行步骤(主页面C 主页, 账号加载记录 记录)
    {
        var 已运行步骤 = 记录.已运行步骤;
        已运行步骤.Clear();
        记录.步骤用时.Clear();
        var 起 = System.Diagnostics.Stopwatch.GetTimestamp();
        // The steps' independent reads go out together now, unless the enter sent them already; each step still
        // handles its replies in its turn, so a step that reads what an earlier one stored sees it as before.
        先发();

        资源管理器.instance.开场剧情中 = true;
        已运行步骤.Add(0);
        已运行步骤.Add(1);
        if (!资源管理器.instance.向服务器读取资源信息())
        {
            // The resource read fails without a toast of its own; the player still learns why nothing opened.
            请求通道.提示("读取资源失败,请重新进入");
            return 加载结果.失败;
        }

        记录.步骤用时.Add(new 步骤计时(1, System.Diagnostics.Stopwatch.GetElapsedTime(起).TotalMilliseconds));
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
                var 步起 = System.Diagnostics.Stopwatch.GetTimestamp();
                var 成 = 调用();
                记录.步骤用时.Add(new 步骤计时(号, System.Diagnostics.Stopwatch.GetElapsedTime(步起).TotalMilliseconds));
                if (!成)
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
        if (外部步骤.TryGetValue(步骤, out var 步))
        {
            return 步.调用();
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

    /// <summary>How long each request step of the last load took, in milliseconds, in the order they ran.</summary>
    public readonly List<步骤计时> 步骤用时 = [];

    /// <summary>How long the last load took, in milliseconds.</summary>
    public double 上次用时毫秒;
}

/// <summary>How long one request step of the account load took.</summary>
public sealed record 步骤计时(int 步骤, double 毫秒);
