using System.Text;
using Client.Equipment;
using Rules.Equipment;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The client's copy of the day's tasks: the task and chest tables, the day's, week's and month's points, the
/// fifteen chest flags, the tasks seen open, and the refresh flag. The server counts everything; a feature reports
/// an action through <see cref="做任务"/>, which only marks the copy stale when the task was still open, and the home
/// page's red-dot refresh then reads the list again (<see cref="重新读取"/>).
/// </summary>
public sealed class 每日任务Data : 场景存储<每日任务Data>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 今日积分;
        public int 本周积分;
        public int 本月积分;
        public readonly int[] 每日宝箱领取 = new int[5];
        public readonly int[] 每周宝箱领取 = new int[5];
        public readonly int[] 每月宝箱领取 = new int[5];
        public readonly List<int> 还没有完成的任务 = [];
        public bool 进行了还没有完成的任务;
        public readonly List<int> 已报告 = [];
        public Func<bool>? 重新读取;
    }

    private readonly 宿主存储 存 = new();

    public int 今日积分 { get => 存.今日积分; set => 存.今日积分 = value; }
    public int 本周积分 { get => 存.本周积分; set => 存.本周积分 = value; }
    public int 本月积分 { get => 存.本月积分; set => 存.本月积分 = value; }
    public int[] 每日宝箱领取 => 存.每日宝箱领取;
    public int[] 每周宝箱领取 => 存.每周宝箱领取;
    public int[] 每月宝箱领取 => 存.每月宝箱领取;

    /// <summary>Ids of the tasks a row showed open (neither finished nor claimed), in the order they were seen.</summary>
    public List<int> 还没有完成的任务 => 存.还没有完成的任务;

    /// <summary>The refresh flag: a task still open was reported since the list was last read.</summary>
    public bool 进行了还没有完成的任务 { get => 存.进行了还没有完成的任务; set => 存.进行了还没有完成的任务 = value; }

    public static readonly Dictionary<int, 每日任务元> 配置 = [];
    public static readonly List<固定奖励宝箱Data> 每日宝箱配置 = [];
    public static readonly List<固定奖励宝箱Data> 每周宝箱配置 = [];
    public static readonly List<固定奖励宝箱Data> 每月宝箱配置 = [];

    /// <summary>The ids reported, in order (the home page and tests read them).</summary>
    public List<int> 已报告 => 存.已报告;

    /// <summary>Reads the task list source (7702) again; true when it loaded. The list registry plugs in here.</summary>
    public Func<bool>? 重新读取 { get => 存.重新读取; set => 存.重新读取 = value; }

    /// <summary>The tables, once at start-up (a second call finds them filled and leaves them).</summary>
    public static void 初始化配置()
    {
        if (配置.Count > 0)
        {
            return;
        }

        foreach (var 任务 in 每日任务表.任务)
        {
            配置.Add(任务.id, 任务);
        }

        每日宝箱配置.AddRange(每日任务表.每日宝箱);
        每周宝箱配置.AddRange(每日任务表.每周宝箱);
        每月宝箱配置.AddRange(每日任务表.每月宝箱);
    }

    /// <summary>Empties the tables (the bootstrap's reset, for tests).</summary>
    public static void 清空配置()
    {
        配置.Clear();
        每日宝箱配置.Clear();
        每周宝箱配置.Clear();
        每月宝箱配置.Clear();
    }

    /// <summary>The task hook: a task still open marks the list for a re-read. Sends nothing, counts nothing.</summary>
    public void 做任务(int 任务ID)
    {
        已报告.Add(任务ID);
        if (还没有完成的任务.Contains(任务ID))
        {
            进行了还没有完成的任务 = true;
        }
    }

    /// <summary>Some daily chest has enough points today and is not claimed yet.</summary>
    public bool 是否有未领取宝箱()
    {
        for (var k = 0; k < 每日宝箱配置.Count && k < 每日宝箱领取.Length; k++)
        {
            if (每日宝箱领取[k] != 1 && 今日积分 >= 每日宝箱配置[k].所需积分)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The home page's re-read while the refresh flag is set; the flag stays set until a read succeeds,
    /// so a failed read is tried again at the next refresh.</summary>
    public void 需要时重新读取()
    {
        if (进行了还没有完成的任务 && 重新读取?.Invoke() == true)
        {
            进行了还没有完成的任务 = false;
        }
    }

    /// <summary>Each reward's name, "*", its count and a space (the task row's reward text).</summary>
    public static string 奖励转string(IEnumerable<奖励展示Data> 奖励)
    {
        var s = new StringBuilder();
        foreach (var r in 奖励)
        {
            s.Append(奖励Data.根据类型id获取name(r.奖励类型, r.奖励id)).Append('*').Append(r.奖励num.ToString(CultureInfo.InvariantCulture)).Append(' ');
        }

        return s.ToString();
    }
}
