/*
 * Measures allocations over frames stepped on a warmed-up host and expects zero. Each test builds
 * a StillScreen, steps some frames so that one-time work is done, then passes the repeated work to
 * Allocations.Of.
 */
using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Tests.TestKit;
using Engine.Tweens;

namespace Engine.Tests.Hosting;

/// <summary>What a frame costs on a still screen: no garbage.</summary>
public class FrameWorkTests
{
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Kept in a static field and yielded again on each pass; a new wait object per pass would
        /// itself allocate and spoil the count.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);

        public int Ticks;

        public void Begin()
        {
            // The delegate and both enumerators are created here, before measuring begins.
            InvokeRepeating(Tick, 0f, 0.05f);
            StartCoroutine(EveryFrame());
            StartCoroutine(Waiting());
        }

        private void Tick() => Ticks++;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        private IEnumerator Waiting()
        {
            while (true)
            {
                yield return Pause;
            }
        }
    }

    [Fact]
    public void A_still_screen_allocates_nothing_per_frame()
    {
        using var host = new EngineHost();
        var screen = new StillScreen(host);
        screen.Title.TweenAlpha(0.5f, 1f).SetLoops(-1, LoopType.Yoyo);
        var ticker = host.Scene.Create("计时").AddComponent<Ticker>();
        ticker.Begin();

        // The pointer rests on a row of the list, so hit-testing finds something every frame.
        ((ScriptedPlatform)host.Platform).PointerPosition = new Vector2(100, 300);
        host.Step(30);

        var allocated = Allocations.Of(() => host.Step(60));

        Assert.Equal(0, allocated);
        // Ninety frames make 1.5 s, about 30 calls at 0.05 s, so this shows the timer was really
        // working while nothing was allocated.
        Assert.True(ticker.Ticks > 20);
        Assert.NotEmpty(host.Events.RaycastAll(new Vector2(100, 300)));
    }

    [Fact]
    public void Showing_and_hiding_a_panel_makes_no_garbage_once_warm()
    {
        using var host = new EngineHost();
        var screen = new StillScreen(host);
        var panel = screen.Title.GameObject;
        // Ends with i = 3, which hides the panel, so the first measured pass truly shows it.
        for (var i = 0; i < 4; i++)
        {
            panel.SetActive(i % 2 == 0);
            host.Step();
        }

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                panel.SetActive(i % 2 == 0);
                host.Step();
            }
        });

        Assert.Equal(0, allocated);
    }
}
