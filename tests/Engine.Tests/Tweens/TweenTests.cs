/*
 * Checks single tweens from start to end: timing, easing, delays, loops, killing, time scale,
 * callbacks and the ready-made effects. Each test creates an EngineHost, starts tweens on objects
 * in its scene, steps a fixed number of frames and compares the result with values worked out by
 * hand. Tweener and Time are static, so state is shared through them and not through the test
 * class. Tests that set no ease get Tween.DefaultEase, which one test pins to OutQuad because
 * other expected values rest on it.
 */
using Engine.Tests.TestKit;
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

/// <summary>The host steps 1/60 s per frame; tweens advance after the components' updates.</summary>
public class TweenTests
{
    private static RectTransform Rect(EngineHost host, string name = "弹窗") => host.Scene.Create(name).Transform;

    [Fact]
    public void Nothing_moves_until_the_engine_steps_and_the_end_value_is_exact()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        var completed = 0;
        var t = rt.TweenAnchoredY(300, 0.5f).OnComplete(() => completed++);

        Assert.Equal(0, rt.AnchoredPosition.Y);
        host.Step(15);
        // Halfway in time, the default OutQuad ease gives 1 - 0.5 * 0.5 = 0.75 of the way, which
        // is 225.
        Assert.Equal(300 * 0.75f, rt.AnchoredPosition.Y, 2);
        host.Step(15);
        // Compared without a tolerance: the last frame must set the end value itself, not a
        // rounded interpolation.
        Assert.Equal(300, rt.AnchoredPosition.Y);
        Assert.Equal(1, completed);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
        // Steps on after the end to show that a finished tween does not call OnComplete again.
        host.Step(30);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweener.ActiveCount);
    }

    [Fact]
    public void A_chain_of_completions_runs_its_steps_one_after_the_other()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        var returned = -1L;
        rt.AnchoredPosition = new Vector2(0, 128);
        rt.TweenAnchoredY(308, 0.5f).OnComplete(() =>
            rt.TweenAnchoredY(308, 1f).OnComplete(() => returned = Time.FrameCount));

        // The limit of 200 frames ends the run if the chain never finishes; returned then stays -1
        // and the range check fails.
        host.RunUntil(() => returned >= 0, 200);

        // 30 frames rising, 60 holding, and the frame in which the second tween was made.
        Assert.InRange(returned, 90, 91);
        Assert.Equal(308, rt.AnchoredPosition.Y);
    }

    [Fact]
    public void Delay_waits_and_the_start_value_is_read_after_it()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        rt.TweenAnchoredX(100, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        host.Step(15);
        Assert.Equal(0, rt.AnchoredPosition.X);
        // Moves the object in the middle of the delay, which lasts 30 frames.
        rt.AnchoredPosition = new Vector2(50, 0);
        host.Step(15 + 30);

        // At frame 60 the tween has run for half of its second, from 50 towards 100, which gives
        // 75. With the start value read at creation it would be 50.
        Assert.Equal(75, rt.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// Taken from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        // Progress beyond 1 is held at the end value and not extrapolated.
        Assert.Equal(1, Easing.Evaluate(ease, 7));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Ease_values(Ease ease, float t, float expected)
    {
        // The "out" curves mirror the "in" curves: OutCubic at 0.5 is 1 - 0.125 = 0.875. The
        // "in-out" curves squeeze both into halves: InOutCubic at 0.75 is 1 - 0.5 * 0.125 =
        // 0.9375.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Out_back_overshoots_the_end()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1.05f);
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
    }

    [Theory]
    [InlineData(LoopType.Restart, 75, 25f)]
    [InlineData(LoopType.Yoyo, 75, 75f)]
    [InlineData(LoopType.Restart, 120, 100f)]
    [InlineData(LoopType.Yoyo, 120, 0f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int frames, float expected)
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        var done = 0;
        rt.TweenAnchoredX(100, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => done++);

        host.Step(frames);

        // Frame 75 is a quarter into the second loop: Restart is at 25 on the way up, Yoyo at 75
        // on the way down. At frame 120 Restart rests at its end value and Yoyo is back at its
        // start.
        Assert.Equal(expected, rt.AnchoredPosition.X, 2);
        // OnComplete belongs to the whole tween, so it fires once after the second loop and not at
        // the end of each.
        Assert.Equal(frames >= 120 ? 1 : 0, done);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        var completed = false;
        var killed = false;
        // A loop count of -1 repeats without end. OnKill has to fire on Kill, while OnComplete
        // must not.
        var t = rt.TweenRotation(360, 0.5f).SetLoops(-1).OnComplete(() => completed = true).OnKill(() => killed = true);

        // 600 frames are ten seconds, or 20 loops of half a second.
        host.Step(600);
        Assert.True(t.IsActive);
        t.Kill();

        Assert.False(completed);
        Assert.True(killed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_kill_by_target_finds_components_of_an_object()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        var img = rt.GameObject.AddComponent<Image>();
        var completions = new List<string>();
        rt.TweenAnchoredX(100, 5f).OnComplete(() => completions.Add("move"));
        img.TweenAlpha(0, 5f).OnComplete(() => completions.Add("fade"));
        var other = Rect(host, "其他").TweenScale(2, 5f);
        host.Step();

        // Killing by the transform finds the move alone, because the fade has the Image as its
        // target. With complete set, the move jumps to 100 and its OnComplete runs.
        Assert.Equal(1, Tweener.Kill(rt, complete: true));
        Assert.Equal(100, rt.AnchoredPosition.X);
        // Killing by the game object also finds tweens on its components, here the remaining fade.
        // Without complete it stops where it is, so alpha stays between 0 and 1 and "fade" is not
        // recorded.
        Assert.Equal(1, Tweener.Kill(rt.GameObject));
        Assert.Equal(["move"], completions);
        Assert.True(img.Color.A is > 0 and < 1);
        Assert.False(Tweener.IsTweening(rt.GameObject));
        // The tween on the other object must survive both kills.
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_run_on_real_time()
    {
        using var host = new EngineHost();
        // Stops game time altogether, so whatever still moves is driven by real time.
        Time.TimeScale = 0;
        var a = Rect(host, "a");
        var b = Rect(host, "b");
        // SetUpdate(true) moves this tween to unscaled time; 30 frames then cover half of its
        // second.
        a.TweenAnchoredX(100, 1f).SetEase(Ease.Linear).SetUpdate(true);
        b.TweenAnchoredX(100, 1f).SetEase(Ease.Linear);

        host.Step(30);

        Assert.Equal(50, a.AnchoredPosition.X, 2);
        Assert.Equal(0, b.AnchoredPosition.X);
    }

    [Fact]
    public void Time_scale_speeds_game_time_tweens_up()
    {
        using var host = new EngineHost();
        Time.TimeScale = 3;
        var rt = Rect(host);
        var done = 0L;
        rt.TweenAnchoredX(100, 1f).OnComplete(() => done = Time.FrameCount);

        host.Step(30);

        // Each frame counts as 3/60 s of game time, so one second is over after 20 frames.
        Assert.Equal(20, done);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_silently()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var rt = Rect(host);
        var img = rt.GameObject.AddComponent<Image>();
        var completed = false;
        var killed = false;
        var t = img.TweenAlpha(0, 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        // The first part animates the object that gets destroyed, so the sequence has to stop as
        // well; its callback would otherwise set completed.
        var seq = Tweener.Sequence().Append(rt.TweenAnchoredX(10, 0.5f)).AppendCallback(() => completed = true);
        host.Step(10);

        GameObject.Destroy(rt.GameObject);
        // Runs past the planned end of both the fade and the sequence, so a late completion would
        // be noticed.
        host.Step(120);

        Assert.False(t.IsActive);
        Assert.False(completed);
        // Losing the target counts as a kill: OnKill runs, OnComplete does not, and nothing is
        // logged as an error.
        Assert.True(killed);
        Assert.Empty(log.Errors);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Callback_errors_are_logged_and_the_tween_goes_on()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var rt = Rect(host);
        rt.TweenAnchoredX(100, 0.5f).OnUpdate(() => throw new InvalidOperationException("bad update"));

        host.Step(30);

        // The callback throws on updates all along the way, yet the tween must still reach its end
        // value.
        Assert.Equal(100, rt.AnchoredPosition.X);
        Assert.Contains(log.Errors, e => e.Contains("bad update"));
    }

    [Fact]
    public void Relative_and_from()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        rt.AnchoredPosition = new Vector2(10, 0);
        // The value is an offset from the position at the start: 10 - 80 = -70.
        rt.TweenAnchoredX(-80, 0.5f).SetRelative();
        var img = rt.GameObject.AddComponent<Image>();
        img.TweenAlpha(1, 0.5f).From(0);
        // Checked before a step is made: From applies the start value at once, so the image does
        // not show its old alpha for a frame.
        Assert.Equal(0, img.Color.A);

        host.Step(30);

        Assert.Equal(-70, rt.AnchoredPosition.X);
        Assert.Equal(1, img.Color.A);
    }

    [Fact]
    public void Fades_colours_fills_and_slider_values()
    {
        using var host = new EngineHost();
        var o = host.Scene.Create("x");
        var group = o.AddComponent<CanvasGroup>();
        var img = o.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // Starts empty so that the fill has a distance to cover.
        img.FillAmount = 0;

        group.TweenAlpha(0, 0.5f);
        img.TweenColor(Color.Red, 0.5f);
        img.TweenFill(1, 0.5f);
        slider.TweenValue(1, 0.5f).SetEase(Ease.Linear);
        host.Step(30);

        Assert.Equal(0, group.Alpha);
        Assert.Equal(Color.Red, img.Color);
        Assert.Equal(1, img.FillAmount);
        // The linear tween changes the value in each of its 30 frames, so the slider raises one
        // event per frame. The last event must carry the exact end value.
        Assert.Equal(30, values.Count);
        Assert.Equal(1, values[^1]);
    }

    [Fact]
    public void Punch_swings_away_and_settles_on_the_start()
    {
        using var host = new EngineHost();
        var rt = Rect(host);
        // A mirrored object: the punch must bring back the negative x scale and not reset it to 1.
        rt.LocalScale = new Vector2(-1, 1);
        var largest = 0f;
        rt.TweenPunchScale(new Vector2(0.5f, 0.5f), 0.5f, vibrato: 4).OnUpdate(() => largest = MathF.Max(largest, rt.LocalScale.Y));

        // One frame more than the 30 of the punch, so the settled scale is read and not the last
        // swing.
        host.Step(31);

        // The scale starts at 1 and the punch adds at most 0.5. The lower bound shows that it
        // really swung.
        Assert.InRange(largest, 1.2f, 1.5f);
        Assert.Equal(new Vector2(-1, 1), rt.LocalScale);
    }

    [Fact]
    public void Shake_stays_within_its_strength_and_ends_where_it_started()
    {
        using var host = new EngineHost();
        // A fixed seed makes the shake take the same path in each run.
        Tweener.Random = new Random(7);
        var rt = Rect(host);
        rt.AnchoredPosition = new Vector2(5, 5);
        var moved = false;
        rt.TweenShakeAnchored(new Vector2(10, 20), 0.6f, vibrato: 20).OnUpdate(() =>
        {
            var d = rt.AnchoredPosition - new Vector2(5, 5);
            Assert.True(MathF.Abs(d.X) <= 10.001f && MathF.Abs(d.Y) <= 20.001f);
            // Remembers whether the object left its place at all; without this, a shake that does
            // nothing would also end where it started.
            moved |= d != Vector2.Zero;
        });

        // The shake lasts 36 frames, so it is over by now and the position must be exactly the
        // starting one.
        host.Step(40);

        Assert.True(moved);
        Assert.Equal(new Vector2(5, 5), rt.AnchoredPosition);
    }

    [Fact]
    public void Type_out_shows_whole_characters_and_never_half_a_tag()
    {
        using var host = new EngineHost();
        var label = host.Scene.Create("字幕").AddComponent<Text>();
        var full = "<color=#FFD700>灵石</color>到手";
        var seen = new List<string>();
        // Four visible characters over 24 frames, so each stage lasts several frames; Distinct
        // below folds the repeats into one entry per stage.
        label.TweenTypeOut(full, 0.4f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(label.VisibleText));

        host.Step(30);

        // Value keeps the markup, while VisibleText, recorded above, leaves it out.
        Assert.Equal(full, label.Value);
        Assert.Equal(["", "灵", "灵石", "灵石到", "灵石到手"], seen.Distinct());
        Assert.DoesNotContain(seen, s => s.Contains('<'));
    }

    [Fact]
    public void Tweens_of_an_old_host_do_not_leak_into_a_new_one()
    {
        var host = new EngineHost();
        Rect(host).TweenAnchoredX(1, 10f);
        host.Step();
        // Disposed by hand, not with using, because the old host must be gone before the next one
        // is made. Its tween still has most of its ten seconds left.
        host.Dispose();

        using var next = new EngineHost();
        Assert.Equal(0, Tweener.ActiveCount);
    }
}
