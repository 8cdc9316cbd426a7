using System.Runtime.CompilerServices;

namespace Client.Tests;

/// <summary>
/// The test classes side by side run on pool threads, and a scene test holds its thread for the whole test: each
/// request waits on its socket until the stand-in answers. The stand-in runs in this process and answers on pool
/// threads as well (accepting, reading, the handler, the password hash). With the pool's usual minimum (one thread
/// per core) the waiting tests hold nearly all of it, and a stand-in's answer queues until the pool adds a thread,
/// which it does only now and then: on a busy machine a request then outlasts its time-out and a load step fails.
/// The game never blocks pool threads this way (its window thread waits, one worker sends), so the room is made
/// here: enough threads at once for every test slot and for the stand-ins answering them.
/// </summary>
internal static class 线程池余量
{
    /// <summary>Pool threads made without delay per core: a test slot each, and room for the stand-ins' work.</summary>
    internal const int 每核线程 = 4;

    [ModuleInitializer]
    internal static void 留出()
    {
        ThreadPool.GetMinThreads(out var 工作, out var 完成端口);
        var 需要 = Environment.ProcessorCount * 每核线程;
        if (工作 < 需要)
        {
            ThreadPool.SetMinThreads(需要, Math.Max(完成端口, 需要));
        }
    }
}
