namespace Client.Events;

/// <summary>The daily tasks. This cut holds what the home page reads: the "a task advanced" flag and the reload it runs; the tasks themselves come with the daily systems.</summary>
public static class 每日任务Data
{
    /// <summary>Set when a task has advanced since the task list was last read.</summary>
    public static bool 进行了还没有完成的任务;

    /// <summary>Re-reads the task list source (7702); the list registry plugs in here.</summary>
    public static Action? 重新读取;

    internal static void 重置()
    {
        进行了还没有完成的任务 = false;
        重新读取 = null;
    }
}
