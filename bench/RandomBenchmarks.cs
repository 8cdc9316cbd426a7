/*
 * Times single draws from the random generators by looping a million times per call, which
 * BenchmarkDotNet divides back out through OperationsPerInvoke. Each loop folds its draws into a
 * returned value, so the calls can't be optimised away.
 */
using BenchmarkDotNet.Attributes;
using QZNK;
using Rules.Fight;

namespace Bench;

/// <summary>Draw throughput of the fight generator; each benchmark makes <see cref="次数"/> draws.</summary>
[MemoryDiagnoser]
public class RandomBenchmarks
{
    private const int 次数 = 1_000_000;
    private 减法随机数 _生成器 = null!;

    /// <summary>
    /// The fixed seed repeats the same sequence in each run; later calls carry on from where the
    /// generator stands.
    /// </summary>
    [GlobalSetup]
    public void Setup() => _生成器 = new 减法随机数(12345);

    [Benchmark(OperationsPerInvoke = 次数)]
    public int 内部采样()
    {
        var g = _生成器;
        var s = 0;
        for (var i = 0; i < 次数; i++)
        {
            // XOR keeps each draw in the result without overflow.
            s ^= g.内部采样();
        }

        return s;
    }

    [Benchmark(OperationsPerInvoke = 次数)]
    public int 区间抽取_0到100()
    {
        var g = _生成器;
        var s = 0;
        for (var i = 0; i < 次数; i++)
        {
            s ^= g.下一个(0, 100);
        }

        return s;
    }

    [Benchmark(OperationsPerInvoke = 次数)]
    public double 小数()
    {
        var g = _生成器;
        var s = 0.0;
        for (var i = 0; i < 次数; i++)
        {
            s += g.小数();
        }

        return s;
    }

    [Benchmark(OperationsPerInvoke = 次数)]
    public int 共享生成器_从100内()
    {
        var s = 0;
        for (var i = 0; i < 次数; i++)
        {
            s ^= 数学工具.从100内随机一个出来();
        }

        return s;
    }
}
