using BenchmarkDotNet.Attributes;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.Vector;

namespace Bench;

/// <summary>
/// What the art kit paints on first use: a game icon at its 192-px size, a quality frame, the panel frame and the
/// ink-wash backdrop. Each picture is painted once per run of the game, so these are start-up costs.
/// </summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private VectorIcon _icon = null!;

    [GlobalSetup]
    public void Setup()
    {
        _icon = SpriteLibrary.Icons.TryGet("pagoda") ?? throw new InvalidOperationException("icon set not found");
    }

    [Benchmark]
    public int 图标192() => _icon.Rasterize(SpriteLibrary.IconSize).Length;

    [Benchmark]
    public byte[] 品质框()
    {
        SpriteLibrary.Clear();
        return SpriteLibrary.QualityFrame(0).Pixels!;
    }

    [Benchmark]
    public byte[] 面板()
    {
        SpriteLibrary.Clear();
        return 界面图集.面板.Pixels!;
    }

    [Benchmark]
    public byte[] 水墨背景()
    {
        SpriteLibrary.Clear();
        return 界面图集.水墨背景.Pixels!;
    }
}
