using System.Diagnostics;

namespace Bench;

/// <summary>
/// Where the busy screen's frame goes (`bench frame-split [frames]`): the whole frame, the frame without the draw
/// pass, and the draw pass alone, as medians of many short samples on one thread. Figures for looking, not for
/// the performance table (that takes BenchmarkDotNet's runs).
/// </summary>
public static class FrameSplitRun
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 4000;
        var bench = new EngineBenchmarks();
        bench.Setup();
        try
        {
            for (var i = 0; i < 2000; i++)
            {
                bench.Frame();
            }

            Report("moving frame", frames, () => bench.Frame());
            Report("still frame", frames, () => bench.StillFrame());
            bench.DrawEnabled(false);
            Report("moving frame, no draw pass", frames, () => bench.Frame());
            Report("still frame, no draw pass", frames, () => bench.StillFrame());
            bench.DrawEnabled(true);
            Report("draw pass alone", frames, bench.DrawPass);
        }
        finally
        {
            bench.Cleanup();
        }

        return 0;
    }

    private static void Report(string what, int frames, Action frame)
    {
        var samples = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        Array.Sort(samples);
        Console.WriteLine($"{what,-30} median {samples[frames / 2],7:F1} µs   min {samples[0],7:F1}   p10 {samples[frames / 10],7:F1}   p90 {samples[frames * 9 / 10],7:F1}");
    }
}
