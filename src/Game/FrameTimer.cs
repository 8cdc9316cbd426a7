using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Game;

/// <summary>
/// The --measure mode: how long until the first frame was on screen, and what one frame of the current screen
/// costs (wall time and CPU time of the game thread, and CPU time of the whole process, which includes the
/// threads of a software GL driver).
/// </summary>
internal static class FrameTimer
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run(DesktopApp app)
    {
        app.Frame();
        var firstFrameMs = DesktopApp.MillisecondsSinceProcessStart();

        for (var i = 0; i < WarmUpFrames; i++)
        {
            app.Frame();
        }

        var wall = new double[MeasuredFrames];
        var thread = new double[MeasuredFrames];
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var processStart = self.TotalProcessorTime;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            var c0 = ThreadCpuMs();
            app.Frame();
            thread[i] = ThreadCpuMs() - c0;
            wall[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        total.Stop();
        self.Refresh();
        var processPerFrame = (self.TotalProcessorTime - processStart).TotalMilliseconds / MeasuredFrames;

        Console.WriteLine($"window: {app.Platform.ViewSize.X}x{app.Platform.ViewSize.Y}, glyphs in atlas: {app.Renderer.Atlas.GlyphCount}, draw commands: {app.Host.DrawList.Count}");
        Console.WriteLine($"first frame shown: {firstFrameMs:F0} ms after process start");
        Console.WriteLine($"frame wall time:        {Stats(wall)}");
        Console.WriteLine($"frame CPU, game thread: {Stats(thread)}");
        Console.WriteLine($"frame CPU, process:     mean {processPerFrame:F2} ms (all threads, incl. the GL driver's)");
        Console.WriteLine($"frames per second:      {MeasuredFrames / total.Elapsed.TotalSeconds:F0}");
        return 0;
    }

    private static string Stats(double[] values)
    {
        var sorted = values.Order().ToArray();
        return $"mean {values.Average():F2} ms, median {sorted[sorted.Length / 2]:F2}, p95 {sorted[(int)(sorted.Length * 0.95)]:F2}, max {sorted[^1]:F2}";
    }

    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        const int ClockThreadCpuTimeId = 3;
        return clock_gettime(ClockThreadCpuTimeId, out var ts) == 0 ? (ts.Seconds * 1000.0) + (ts.Nanoseconds / 1e6) : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clockId, out TimeSpec time);
}
