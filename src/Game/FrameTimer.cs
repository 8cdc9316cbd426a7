using System.Diagnostics;
using System.Globalization;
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

    private const string BareWindowLine = "bare window first frame: ";
    private const string BareStillLine = "bare window still CPU: ";

    // A still screen is measured at the game's own cap, as a player sees it.
    private const int StillFrames = 300;

    /// <summary>Whether <see cref="Mark"/> notes anything: only while measuring.</summary>
    public static bool Marking { get; set; }

    private static readonly System.Collections.Concurrent.ConcurrentQueue<(string What, double Ms)> Marks = new();

    /// <summary>Notes when a step of the start-up ended (milliseconds after launch), printed with the first frame.</summary>
    public static void Mark(string what)
    {
        if (Marking)
        {
            Marks.Enqueue((what, MillisecondsSinceLaunch()));
        }
    }

    public static int Run(DesktopApp app)
    {
        app.Frame();
        var firstFrameMs = MillisecondsSinceLaunch();
        var steps = string.Join(", ", Marks.OrderBy(m => m.Ms).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.What} {m.Ms:F0}")));

        // The floor under that figure, measured now on the same machine in the same state: a fresh process of the
        // same executable that only opens a window and shows one cleared frame.
        var bareMs = MeasureBareWindow(app.Platform.ViewSize);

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

        Console.WriteLine($"window: {app.Platform.ViewSize.X}x{app.Platform.ViewSize.Y}, glyphs in the atlases: {app.Renderer.Atlas.GlyphCount + (app.Renderer.TitleAtlas?.GlyphCount ?? 0)}, draw commands: {app.Host.DrawList.Count}");
        Console.WriteLine($"first frame shown: {firstFrameMs:F0} ms after the game was launched");
        if (steps.Length > 0)
        {
            Console.WriteLine($"start-up steps ended (ms after launch): {steps}");
        }

        Console.WriteLine(bareMs is { } bare
            ? $"bare window (open, clear, present) in a fresh process: {bare:F0} ms after its launch; the game's first frame {firstFrameMs - bare:F0} ms later"
            : "bare window (open, clear, present): not measured");
        Console.WriteLine($"frame wall time:        {Stats(wall)}");
        Console.WriteLine($"frame CPU, game thread: {Stats(thread)}");
        Console.WriteLine($"frame CPU, process:     mean {processPerFrame:F2} ms (all threads, incl. the GL driver's)");
        Console.WriteLine($"frames per second:      {MeasuredFrames / total.Elapsed.TotalSeconds:F0}");
        MeasureStill(app);
        return 0;
    }

    /// <summary>
    /// The screen as it stands, at 60 frames a second: the whole process's CPU and the game thread's, then the same
    /// for bare windows in fresh processes, one showing a full-window picture each frame and one only clearing.
    /// </summary>
    private static void MeasureStill(DesktopApp app)
    {
        app.CapFrames(60);
        for (var i = 0; i < 30; i++)
        {
            app.Frame();
        }

        var kept = 0L;
        var drawn = 0L;
        var cpu = ProcessCpu.Start();
        var thread0 = ThreadCpuMs();
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < StillFrames; i++)
        {
            app.Frame();
            kept += app.Renderer.LastKeptCommands;
            drawn += app.Host.DrawList.Count;
        }

        var process = cpu.PercentOfCore();
        var thread = (ThreadCpuMs() - thread0) / wall.Elapsed.TotalMilliseconds * 100;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"still screen at 60 fps: process CPU {process:F0} % of a core, game thread {thread:F0} %; {(drawn == 0 ? 0 : 100.0 * kept / drawn):F0} % of the draw commands shown from the kept picture"));
        var size = app.Platform.ViewSize;
        var picture = MeasureBareStill(size, BareStill.Picture);
        var clear = MeasureBareStill(size, BareStill.Clear);
        Console.WriteLine(picture is { } p
            ? string.Create(CultureInfo.InvariantCulture,
                $"bare window at 60 fps in a fresh process: one full-window picture {p:F0} % of a core, cleared only {(clear is { } c ? $"{c:F0} %" : "not measured")}; the game's still screen {process / p:F2}x the picture's")
            : "bare window at 60 fps: not measured");
    }

    /// <summary>The --bare-still run: prints the process's CPU while it shows a still bare window.</summary>
    public static int RunBareStill(int width, int height, BareStill kind)
    {
        if (DesktopApp.BareWindowStill(width, height, StillFrames, kind == BareStill.Picture, out var problem) is not { } percent)
        {
            Console.Error.WriteLine($"error: {problem}");
            return DesktopApp.OpenFailedExitCode;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{BareStillLine}{percent:F1}"));
        return 0;
    }

    /// <summary>The --bare-window run: prints when its one frame was shown.</summary>
    public static int RunBareWindow(int width, int height)
    {
        if (DesktopApp.BareWindowFirstFrame(width, height, out var problem) is not { } ms)
        {
            Console.Error.WriteLine($"error: {problem}");
            return DesktopApp.OpenFailedExitCode;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{BareWindowLine}{ms:F1}"));
        return 0;
    }

    /// <summary>
    /// Milliseconds since the game's runtime was started. scripts/run-game.sh hands over with exec, so the process
    /// began with the script's checks (and any build); it notes the moment it starts the runtime instead.
    /// </summary>
    private static double MillisecondsSinceLaunch()
    {
        var sinceStart = DesktopApp.MillisecondsSinceProcessStart();
        if (long.TryParse(Environment.GetEnvironmentVariable(LaunchedAtVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var micros))
        {
            var since = (DateTimeOffset.UtcNow - DateTimeOffset.FromUnixTimeMilliseconds(micros / 1000)).TotalMilliseconds - (micros % 1000 / 1000.0);
            if (since > 0 && since <= sinceStart)
            {
                return since;
            }
        }

        return sinceStart;
    }

    private const string LaunchedAtVariable = "WUXIA_LAUNCHED_AT_US";

    private static double? MeasureBareWindow(System.Numerics.Vector2 size) => RunBare(size, BareWindowLine, "--bare-window");

    private static double? MeasureBareStill(System.Numerics.Vector2 size, BareStill kind) =>
        RunBare(size, BareStillLine, "--bare-still", kind == BareStill.Picture ? "picture" : "clear");

    /// <summary>Runs a bare window in a fresh process of this executable and reads the figure it prints.</summary>
    private static double? RunBare(System.Numerics.Vector2 size, string line, params string[] mode)
    {
        var dll = typeof(FrameTimer).Assembly.Location;
        var host = Environment.ProcessPath;
        if (string.IsNullOrEmpty(dll) || string.IsNullOrEmpty(host))
        {
            return null;
        }

        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment.Remove(LaunchedAtVariable);
        if (!Path.GetFileNameWithoutExtension(host).Equals(Path.GetFileNameWithoutExtension(dll), StringComparison.Ordinal))
        {
            // Run as "dotnet Game.dll": the child is started the same way.
            start.ArgumentList.Add(dll);
        }

        foreach (var arg in mode)
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add("--size");
        start.ArgumentList.Add(string.Create(CultureInfo.InvariantCulture, $"{(int)size.X}x{(int)size.Y}"));
        try
        {
            using var child = Process.Start(start);
            if (child == null)
            {
                return null;
            }

            var output = child.StandardOutput.ReadToEnd();
            if (!child.WaitForExit(30_000))
            {
                child.Kill();
                return null;
            }

            foreach (var printed in output.Split('\n'))
            {
                if (printed.StartsWith(line, StringComparison.Ordinal)
                    && double.TryParse(printed.AsSpan(line.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var figure))
                {
                    return figure;
                }
            }
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
        }

        return null;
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
