using BenchmarkDotNet.Attributes;
using Client.Framework;
using Client.Framework.Kit;
using Client.Tables;
using Engine;
using Engine.Rendering;
using Rules.Tables;

namespace Bench;

/// <summary>
/// What the painted portraits cost. A roster of 50 rows (one a line, each a quality frame, a face, two texts) in a
/// recycling view scrolled by the wheel every frame, with the old lettered discs and with the portraits, one
/// frame of update, layout and draw list per call; and the worker's cost of painting one portrait.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PortraitBenchmarks
{
    private const string 列表ID = "基准名册";
    private const int 行数 = 50;

    private EngineHost _host = null!;
    private QelVertialScroll _view = null!;
    private readonly Engine.Input.PointerEventData _wheel = new();
    private int _frame;

    /// <summary>"字盘": the lettered discs the roster drew before; "头像": the painted portraits.</summary>
    [Params("字盘", "头像")]
    public string 像 { get; set; } = "头像";

    [GlobalSetup]
    public void Setup()
    {
        GameConfig.初始化弟子配置();
        _host = new EngineHost();
        var registry = new GameObject("GameMainData");
        _host.Scene.AddRoot(registry);
        registry.AddComponent<GameMainData>();
        var ids = GameConfig.弟子config.Keys.Take(行数).ToList();
        var rows = new List<ScrollData>(行数);
        for (var i = 0; i < ids.Count; i++)
        {
            var 元 = GameConfig.get弟子元Data(ids[i]);
            var q = (int)元.品质;
            var 脸 = 像 == "字盘" ? SpriteLibrary.Icon(IconKind.Disciple, 元.名字, q) : 头像.弟子(ids[i], 120);
            rows.Add(new ScrollData(ids[i], [元.名字, "等级" + (i % 60)], [SpriteLibrary.QualityFrame(q), 脸]));
        }

        GameMainData.登记列表(列表ID, () => [.. rows]);
        var list = 滚动列表布局.构建纵向("名册", _host.Scene.Canvas, 700, 1100, 140, 1, 列表ID);
        _host.Step(2);
        _view = list.GetComponent<QelVertialScroll>()!;
        for (var i = 0; i < 200; i++)
        {
            Scroll();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "50-row roster, wheel scroll: update + layout + draw list of one frame")]
    public int Scroll()
    {
        // Down the list and back: 40 frames each way at two wheel steps a frame.
        _wheel.ScrollDelta = _frame++ % 80 < 40 ? -2 : 2;
        _view.OnScroll(_wheel);
        _host.Step();
        return _host.DrawList.Count;
    }
}

/// <summary>The worker's work per portrait: painting one face from the kit at the row and card sizes.</summary>
[MemoryDiagnoser]
public class PortraitPaintBenchmarks
{
    private 相貌 _相 = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig.初始化弟子配置();
        _相 = 头像.相貌(头像类别.弟子, 1012);
    }

    [Benchmark(Description = "one portrait, 192 px (rows, seats)")]
    public byte[] 头像192() => 脸谱画师.画全脸(_相, 192);

    [Benchmark(Description = "one portrait, 288 px (cards)")]
    public byte[] 头像288() => 脸谱画师.画全脸(_相, 288);

    [Benchmark(Description = "one framed portrait, 192 px (codex, labels)")]
    public byte[] 带框192()
    {
        SpriteLibrary.Clear();
        return 头像.带框(1012, 120).Pixels!;
    }
}
