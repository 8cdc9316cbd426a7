/*
 * Checks how a Sequence places tweens, gaps and callbacks on one timeline, and how loops and Kill
 * treat the parts. Each test makes its own host, builds the sequence, steps a number of frames and
 * compares positions with values worked out by hand. A step is 1/60 s, so 60 frames are one
 * second. Most parts use linear easing, which makes the position halfway through a part the plain
 * average of its ends.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_interval_and_callbacks_follow_the_timeline()
    {
        using var host = new EngineHost();
        var rt = host.Scene.Create("黑衣人").Transform;
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var events = new List<(string, long)>();
        // The move to 100 fills 0 to 0.5 s, with the fade joined at 0. The gap lasts until 1.0 s,
        // where "mid" fires, and the move to 200 ends at 1.5 s. InsertCallback takes an absolute
        // time, so "quarter" fires at 0.25 s although it is added last.
        var seq = Tweener.Sequence()
            .Append(rt.TweenAnchoredX(100, 0.5f).SetEase(Ease.Linear))
            .Join(group.TweenAlpha(1, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add(("mid", Time.FrameCount)))
            .Append(rt.TweenAnchoredX(200, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => events.Add(("quarter", Time.FrameCount)));
        seq.OnComplete(() => events.Add(("end", Time.FrameCount)));

        host.Step(15);
        // Frame 15 is 0.25 s: halfway through the move, and exactly at the end of the fade.
        Assert.Equal((50f, 1f), (rt.AnchoredPosition.X, group.Alpha));
        host.Step(45);
        Assert.Equal(100, rt.AnchoredPosition.X);
        host.Step(15);
        // Frame 75 is 1.25 s, halfway from 100 to 200.
        Assert.Equal(150, rt.AnchoredPosition.X, 2);
        host.Step(15);

        Assert.Equal(200, rt.AnchoredPosition.X);
        Assert.Equal([("quarter", 15L), ("mid", 60L), ("end", 90L)], events);
        Assert.Equal(1.5f, seq.Duration);
    }

    [Fact]
    public void Later_parts_start_from_where_earlier_ones_ended()
    {
        using var host = new EngineHost();
        var rt = host.Scene.Create("x").Transform;
        Tweener.Sequence()
            .Append(rt.TweenAnchoredX(100, 0.5f))
            .Append(rt.TweenAnchoredX(-20, 0.5f).SetRelative());

        host.Step(60);

        Assert.Equal(80, rt.AnchoredPosition.X);
    }

    [Fact]
    public void Restart_loops_show_the_first_part_from_its_start_again()
    {
        using var host = new EngineHost();
        var rt = host.Scene.Create("x").Transform;
        var seq = Tweener.Sequence()
            .Append(rt.TweenAnchoredX(100, 0.5f).SetEase(Ease.Linear))
            .Append(rt.TweenAnchoredX(200, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);

        // One loop takes 60 frames, so this is 15 frames into the second loop. The first part has
        // to start from 0 again, not from the 200 where the loop ended.
        host.Step(60 + 15);
        Assert.Equal(50, rt.AnchoredPosition.X, 2);
        host.Step(30);
        Assert.Equal(150, rt.AnchoredPosition.X, 2);
        // Frame 405, far past the end of the third loop at frame 180; the last value must stay.
        host.Step(300);
        Assert.Equal(200, rt.AnchoredPosition.X);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_the_start()
    {
        using var host = new EngineHost();
        var rt = host.Scene.Create("x").Transform;
        Tweener.Sequence()
            .Append(rt.TweenAnchoredX(100, 0.5f).SetEase(Ease.Linear))
            .Append(rt.TweenAnchoredY(100, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // 45 frames into the backward loop equals frame 15 of the forward one: y is back at 0 and
        // x is at 50.
        host.Step(60 + 45);
        Assert.Equal(new Vector2(50, 0), rt.AnchoredPosition, new Vector2Comparer(0.01f));
        host.Step(30);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
    }

    [Fact]
    public void A_tween_goes_into_one_sequence_only_and_kill_stops_its_parts()
    {
        using var host = new EngineHost();
        var rt = host.Scene.Create("x").Transform;
        var part = rt.TweenAnchoredX(100, 1f);
        var seq = Tweener.Sequence().Append(part);
        // Rejected because the tween already belongs to the first sequence, which otherwise would
        // share control of it with another.
        Assert.Throws<InvalidOperationException>(() => Tweener.Sequence().Append(part));

        host.Step(10);
        seq.Kill();
        var at = rt.AnchoredPosition.X;
        host.Step(60);

        Assert.Equal(at, rt.AnchoredPosition.X);
        Assert.False(part.IsActive);
        // Zero also means that the sequence whose Append threw does not stay active.
        Assert.Equal(0, Tweener.ActiveCount);
    }

    [Fact]
    public void Delayed_call_waits_in_game_time()
    {
        using var host = new EngineHost();
        var at = -1L;
        Tweener.DelayedCall(1f, () => at = Time.FrameCount);

        // One frame short of the full second, so the call must still be waiting.
        host.Step(59);
        Assert.Equal(-1, at);
        host.Step();
        Assert.Equal(60, at);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal within the tolerance may differ in their bits, so the one
        /// hash that never contradicts Equals is a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
