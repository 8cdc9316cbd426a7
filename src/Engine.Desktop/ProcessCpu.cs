using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>The whole process's CPU time over a stretch of wall time, every thread's (a software GL driver's too).</summary>
public readonly struct ProcessCpu
{
    private readonly TimeSpan _cpu;
    private readonly long _wall;

    private ProcessCpu(TimeSpan cpu, long wall)
    {
        _cpu = cpu;
        _wall = wall;
    }

    public static ProcessCpu Start() => new(Now(), Stopwatch.GetTimestamp());

    /// <summary>CPU time since <see cref="Start"/> in per cent of one core's wall time (200 = two cores busy).</summary>
    public double PercentOfCore()
    {
        var wall = Stopwatch.GetElapsedTime(_wall).TotalMilliseconds;
        return wall <= 0 ? 0 : (Now() - _cpu).TotalMilliseconds / wall * 100;
    }

    private static TimeSpan Now()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
