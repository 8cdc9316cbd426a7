using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>What a frame costs on a still screen: no layout work and no garbage.</summary>
public class FrameWorkTests
{
    [Fact]
    public void A_still_screen_allocates_nothing_per_frame()
    {
        using var host = new EngineHost();
        var screen = new StillScreen(host);
        screen.Title.TweenAlpha(0.5f, 1f).SetLoops(-1, LoopType.Yoyo);
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
