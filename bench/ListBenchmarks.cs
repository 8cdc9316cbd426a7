using BenchmarkDotNet.Attributes;
using Client.Framework;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench;

/// <summary>
/// A data-driven scroll list of 10,000 rows (three a line, each with a framed icon, two texts and an id) in a
/// recycling view, flicked with the wheel: one frame of update and layout per call (drawing off), the wheel turning
/// three steps a frame down the list and back. The wheel event goes to the view as the event system delivers it
/// (with drawing off there are no hit targets to route it by).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ListBenchmarks
{
    private const string 列表ID = "基准列表";
    private const int 行数 = 10_000;

    private EngineHost _host = null!;
    private QelVertialScroll _view = null!;
    private readonly Engine.Input.PointerEventData _wheel = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost { DrawEnabled = false };
        var registry = new GameObject("GameMainData");
        _host.Scene.AddRoot(registry);
        registry.AddComponent<GameMainData>();
        var frames = new[] { SpriteLibrary.QualityFrame(0), SpriteLibrary.QualityFrame(1), SpriteLibrary.QualityFrame(2) };
        var rows = new List<ScrollData>(行数);
        for (var i = 0; i < 行数; i++)
        {
            rows.Add(new ScrollData(i, ["弟子" + i, "等级" + (i % 60)], [frames[i % 3], SpriteLibrary.Icon(IconKind.Disciple, "弟", i % 3)]));
        }

        GameMainData.登记列表(列表ID, () => [.. rows]);
        var list = 滚动列表布局.构建纵向("列表", _host.Scene.Canvas, 700, 1100, 200, 3, 列表ID);
        _host.Step(2);
        _view = list.GetComponent<QelVertialScroll>()!;

        // Warm: run the flick both ways once so every item object, name and text exists.
        for (var i = 0; i < 2000; i++)
        {
            Flick();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "recycling list of 10,000 rows, wheel flick: update + layout of one frame")]
    public int Flick()
    {
        // 1,000 frames down (3 wheel steps, 120 units a frame), then 1,000 back up.
        _wheel.ScrollDelta = _frame++ % 2000 < 1000 ? -3 : 3;
        _view.OnScroll(_wheel);
        _host.Step();
        return _view._startIndex;
    }

    [Benchmark(Description = "the same host and list, a still frame (the engine's own per-frame cost)")]
    public int Still()
    {
        _host.Step();
        return _view._startIndex;
    }
}
