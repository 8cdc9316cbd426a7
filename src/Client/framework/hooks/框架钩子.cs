namespace Client.Framework;

/// <summary>
/// Where features plug into the screen framework, which knows none of them: they register here at start-up
/// (<c>功能钩子.全部登记</c>, called by the game scene) and the framework calls what is registered.
/// <see cref="重置"/> empties every list; a new game scene does that before the features register again.
/// </summary>
public static class 框架钩子
{
    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public readonly List<Func<string, string?>> 打开前守卫列表 = [];
        public readonly Dictionary<int, Func<bool>> 红点来源表 = [];
        public readonly List<Action> 新服务器日列表 = [];
        public readonly List<Action> 回到主页列表 = [];
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static List<Func<string, string?>> 打开前守卫列表 => 存.打开前守卫列表;
    private static Dictionary<int, Func<bool>> 红点来源表 => 存.红点来源表;
    private static List<Action> 新服务器日列表 => 存.新服务器日列表;
    private static List<Action> 回到主页列表 => 存.回到主页列表;

    /// <summary>
    /// Registers a guard asked before a module button (or the home button, as "主页") opens its screen. It
    /// answers the name of a screen to open instead, or null to let the click go on.
    /// </summary>
    public static void 登记打开前守卫(Func<string, string?> 守卫) => 打开前守卫列表.Add(守卫);

    /// <summary>Registers what lights the red dot of module buttons whose data number is <paramref name="数据编号"/>.</summary>
    public static void 登记红点来源(int 数据编号, Func<bool> 亮起) => 红点来源表[数据编号] = 亮起;

    /// <summary>Registers work done once per server day, on the first home click of a new day.</summary>
    public static void 登记新服务器日(Action 订阅者) => 新服务器日列表.Add(订阅者);

    /// <summary>Registers work done after every home click (home-page red dots, the guide's next step).</summary>
    public static void 登记回到主页(Action 订阅者) => 回到主页列表.Add(订阅者);

    /// <summary>The screen a guard sends the player to instead of <paramref name="模块名"/>; null when none does.</summary>
    public static string? 守卫(string 模块名)
    {
        foreach (var 守卫 in 打开前守卫列表)
        {
            if (守卫(模块名) is { } 替代)
            {
                return 替代;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the red dot of data number <paramref name="数据编号"/> is lit: its registered source, otherwise any
    /// row of the list source of that number asking for a dot.
    /// </summary>
    public static bool 红点亮起(int 数据编号)
    {
        if (红点来源表.TryGetValue(数据编号, out var 来源))
        {
            return 来源();
        }

        var 注册表 = GameMainData.instance;
        if (注册表 == null)
        {
            return false;
        }

        var 数量 = 注册表.获取对应数据源数量(数据编号);
        for (var i = 0; i < 数量; i++)
        {
            if (注册表.获取单行数据(数据编号, i) is 运行data { 红点开启: true })
            {
                return true;
            }
        }

        return false;
    }

    internal static void 通知新服务器日() => 逐个调用(新服务器日列表, "new server day");

    internal static void 通知回到主页() => 逐个调用(回到主页列表, "home");

    /// <summary>Forgets every registration.</summary>
    public static void 重置()
    {
        打开前守卫列表.Clear();
        红点来源表.Clear();
        新服务器日列表.Clear();
        回到主页列表.Clear();
    }

    private static void 逐个调用(List<Action> 列表, string 什么)
    {
        foreach (var 订阅者 in 列表.ToArray())
        {
            try
            {
                订阅者();
            }
            catch (Exception ex)
            {
                // One feature's fault must not keep the others from their turn.
                Log.Exception(ex, 什么 + " subscriber");
            }
        }
    }
}
