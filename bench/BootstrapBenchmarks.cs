using BenchmarkDotNet.Attributes;
using Client.Framework;

namespace Bench;

/// <summary>The whole start-up table build; it runs before the first screen, so it must stay well under a frame budget.</summary>
[MemoryDiagnoser]
public class BootstrapBenchmarks
{
    [Benchmark]
    public void 初始化全部配置()
    {
        // Emptying the tables is part of each run so every run builds them from scratch; it costs next to nothing.
        配置管理器.重置();
        配置管理器.初始化全部配置();
    }
}
