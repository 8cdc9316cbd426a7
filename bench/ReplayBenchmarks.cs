using BenchmarkDotNet.Attributes;
using Client.Battle;
using Client.Framework;
using Client.Tables;
using Engine;
using Engine.Tweens;

namespace Bench;

/// <summary>
/// One headless frame (update, routines, tweens, layout, draw list) of the replay screen in mid-fight: seven
/// against seven, with their lunges, marks and floating numbers. The fight is played again whenever it ends, so
/// every measured frame is a replay frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ReplayBenchmarks
{
    private EngineHost _host = null!;
    private 战斗UIC _回放 = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        框架场景.搭建(_host.Scene);
        配置管理器.初始化全部配置();
        _host.Step();
        战斗回放接入.安装();
        if (!战斗演示.开始())
        {
            throw new InvalidOperationException("the fight did not start");
        }

        _回放 = UIManager.instance!.UI已打开字典["战斗"].GetComponent<战斗UIC>()!;

        // Past the banner and the slide-in, into the blows.
        _host.Step(60 * 4);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Tweener.KillAll();
        _host.Dispose();
    }

    [Benchmark(Description = "replay frame: 14 fighters mid-fight (update, tweens, layout, draw list)")]
    public int Frame()
    {
        if (_回放.状态 == 0)
        {
            战斗回放接入.打开();
            _回放.根据战报播放战斗过程(null, -1, -1, true);
        }

        _host.Step();
        return _host.DrawList.Count;
    }
}
