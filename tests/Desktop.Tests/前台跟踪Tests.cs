using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>The window's focus read each frame becomes the engine's background and foreground notices.</summary>
public sealed class 前台跟踪Tests
{
    private sealed class 听 : Component
    {
        public readonly List<bool> 收到 = [];

        protected override void OnApplicationPause(bool paused) => 收到.Add(paused);
    }

    public static TheoryData<bool[], bool[]> 焦点序列 => new()
    {
        // focus seen on successive frames, the notices the scene hears
        { [true, true, true], [] },
        { [true, false, false, true], [true, false] },
        { [false, false], [] }, // never in front: a display without a window manager does not start paused
        { [false, true, false, true, true], [true, false] },
        { [true, false, true, false, true], [true, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(焦点序列))]
    public void Losing_focus_pauses_and_regaining_it_resumes_once_each(bool[] 焦点, bool[] 通知)
    {
        using var host = new EngineHost();
        var go = new GameObject("听");
        host.Scene.AddRoot(go);
        var 耳 = go.AddComponent<听>();
        host.Step();
        var 跟踪 = new 前台跟踪();
        foreach (var f in 焦点)
        {
            跟踪.记(f, host);
            host.Step();
        }

        Assert.Equal(通知, 耳.收到);
    }
}
