namespace Client.Events;

/// <summary>The daily tasks as the features report them: a report of a task still open today marks the task list
/// for a re-read by the home page, which runs <see cref="重新读取"/>; the tasks themselves come with the daily
/// systems.</summary>
public static class 每日任务Data
{
    /// <summary>Ids of today's unfinished tasks, as the last task read left them.</summary>
    public static readonly HashSet<int> 还没有完成的任务 = [];

    /// <summary>Set when a task advanced since the task list was last read.</summary>
    public static bool 进行了还没有完成的任务;

    /// <summary>The ids reported, in order (the home page and tests read them).</summary>
    public static readonly List<int> 已报告 = [];

    /// <summary>Re-reads the task list source (7702); the list registry plugs in here.</summary>
    public static Action? 重新读取;

    public static void 初始化配置()
    {
    }

    public static void 做任务(int 任务ID)
    {
        已报告.Add(任务ID);
        if (还没有完成的任务.Contains(任务ID))
        {
            进行了还没有完成的任务 = true;
        }
    }

    internal static void 重置()
    {
        还没有完成的任务.Clear();
        进行了还没有完成的任务 = false;
        已报告.Clear();
        重新读取 = null;
    }
}
