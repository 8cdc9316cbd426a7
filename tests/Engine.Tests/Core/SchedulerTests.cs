/*
 * Checks when coroutines and timed calls run, how they are cancelled and what happens when they
 * fail. Runner's routines and methods write Time.FrameCount into its Log, so a test can compare
 * the exact frames in which code ran. Make() returns a host already at frame 1, from which
 * expected frame numbers are counted, and the calling test disposes that host. Time moves only
 * when a test calls Step or Advance, which keeps the results repeatable.
 */
using Engine.Tests.TestKit;
using System.Collections;

namespace Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = [];
        public int Ticks;
        public bool Flag;

        /// <summary>
        /// Invoked through its name as a string, as are 计时, 出错 and Inner in some tests, so a rename
        /// has to be carried into those strings.
        /// </summary>
        public void 开始战斗() => Log.Add("开始战斗@" + Time.FrameCount);

        public void 计时() => Ticks++;

        public void 出错() => throw new InvalidOperationException("invoke failed");

        public IEnumerator Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Log.Add("frame " + Time.FrameCount);
                yield return null;
            }

            Log.Add("done " + Time.FrameCount);
        }

        public IEnumerator Seconds(float s, bool realtime)
        {
            Log.Add("start " + Time.FrameCount);
            yield return realtime ? new WaitForSecondsRealtime(s) : new WaitForSeconds(s);
            Log.Add("end " + Time.FrameCount);
        }

        public IEnumerator Outer()
        {
            Log.Add("outer 1");
            // Yields the bare enumerator without StartCoroutine, so Inner runs as part of this
            // routine. Its first line appears in the same frame as "outer 1", and the outer one
            // resumes in the frame in which Inner ends.
            yield return Inner();
            Log.Add("outer 2 @" + Time.FrameCount);
        }

        public IEnumerator Inner()
        {
            Log.Add("inner 1 @" + Time.FrameCount);
            yield return null;
            Log.Add("inner 2 @" + Time.FrameCount);
        }

        public IEnumerator WaitsForOther()
        {
            // Unlike a bare enumerator, this starts a routine of its own, and the waiter continues
            // in the frame after that routine finishes.
            yield return StartCoroutine(Frames(2));
            Log.Add("after other " + Time.FrameCount);
        }

        public IEnumerator UntilFlag()
        {
            yield return new WaitUntil(() => Flag);
            Log.Add("flag " + Time.FrameCount);
        }

        public IEnumerator Throws()
        {
            // Yielding first moves the exception into a later frame's update, away from the
            // StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    private static (EngineHost Host, Runner Runner) Make()
    {
        var host = new EngineHost();
        var o = host.Scene.Create("runner");
        var r = o.AddComponent<Runner>();
        // Without this step the log entries made at the start would carry frame 0, and the
        // expected numbers would all shift by one.
        host.Step(); // frame 1
        return (host, r);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_once_a_frame()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartCoroutine(r.Frames(2));
        // Steps cover frames 2 to 4. The start logs frame 1, frame 2 runs the second pass, frame 3
        // leaves the loop, and frame 4 has nothing left to run.
        host.Step(3);
        Assert.Equal(["frame 1", "frame 2", "done 3"], r.Log);
    }

    /// <summary>
    /// The real-time row would end at frame 21 if the scale of 3 were applied, since 1 s would then
    /// take only 20 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 61)] // 60 frames of 1/60 s after frame 1
    [InlineData(1f, 2f, false, 31)] // game time runs twice as fast
    [InlineData(1f, 3f, true, 61)] // real time ignores the scale
    [InlineData(0f, 1f, false, 2)] // no wait is still the next frame
    public void Second_waits_follow_game_or_real_time(float seconds, float scale, bool realtime, long endFrame)
    {
        var (host, r) = Make();
        using var _ = host;
        Time.TimeScale = scale;
        r.StartCoroutine(r.Seconds(seconds, realtime));
        host.Step(100);
        Assert.Equal(["start 1", "end " + endFrame], r.Log);
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_a_yielded_routine_is_waited_for()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartCoroutine(r.Outer());
        host.Step(2);
        Assert.Equal(["outer 1", "inner 1 @1", "inner 2 @2", "outer 2 @2"], r.Log);

        r.Log.Clear();
        r.StartCoroutine(r.WaitsForOther());
        // The clock stands at frame 3 here. Frames(2) logs at 3 and 4 and finishes at 5, and its
        // waiter resumes at 6.
        host.Step(5);
        Assert.Equal(["frame 3", "frame 4", "done 5", "after other 6"], r.Log);
    }

    [Fact]
    public void WaitUntil_tests_from_the_next_frame()
    {
        var (host, r) = Make();
        using var _ = host;
        // The condition holds before the routine starts, yet the wait still takes one frame.
        r.Flag = true;
        r.StartCoroutine(r.UntilFlag());
        Assert.Empty(r.Log);
        host.Step();
        Assert.Equal(["flag 2"], r.Log);
    }

    [Fact]
    public void Routines_stop_on_request_and_with_their_owner()
    {
        var (host, r) = Make();
        using var _ = host;
        // The enumerator is kept because stopping goes by that same instance; another call to
        // Frames would make a different one.
        var e = r.Frames(100);
        r.StartCoroutine(e);
        var byName = r.StartCoroutine("Inner");
        r.StopCoroutine(e);
        r.StopCoroutine("Inner");
        host.Step();
        Assert.False(byName!.IsRunning);
        // Each routine had already run to its first yield when started, hence one line apiece and
        // nothing from the step after the stop.
        Assert.Equal(["frame 1", "inner 1 @1"], r.Log);

        var c1 = r.StartCoroutine(r.Frames(100));
        // Hiding the object, disabling the component and destroying the object are three separate
        // ways to end a routine. Each needs a fresh routine, as the one before has already ended.
        r.GameObject.SetActive(false);
        Assert.False(c1!.IsRunning);
        r.GameObject.SetActive(true);
        var c2 = r.StartCoroutine(r.Frames(100));
        r.Enabled = false;
        Assert.False(c2!.IsRunning);
        r.Enabled = true;
        var c3 = r.StartCoroutine(r.Frames(100));
        GameObject.Destroy(r.GameObject);
        Assert.False(c3!.IsRunning);
        Assert.Equal(0, Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void Starting_on_an_inactive_component_logs_and_returns_null()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        // The object was never added to a scene, so its component counts as inactive even though
        // nothing switched it off.
        var detached = new GameObject("模板").AddComponent<Runner>();
        Assert.Null(detached.StartCoroutine(detached.Frames(1)));
        Assert.Null(detached.StartCoroutine("没有"));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_without_stopping_the_others()
    {
        var (host, r) = Make();
        using var _ = host;
        using var log = new ThreadLogCapture();
        var bad = r.StartCoroutine(r.Throws());
        r.StartCoroutine(r.Frames(3));
        // Frames(3) started at frame 1 finishes at frame 4, after the other routine threw in frame
        // 2, so its "done" line shows the scheduler carried on.
        host.Step(4);
        Assert.False(bad!.IsRunning);
        Assert.Contains("done", r.Log.Last());
        Assert.Contains(log.Errors, e => e.Contains("routine failed"));
    }

    [Fact]
    public void Invoke_by_name_waits_scaled_game_time()
    {
        var (host, r) = Make();
        using var _ = host;
        Time.TimeScale = 3;
        r.Invoke("开始战斗", 1f);
        Assert.True(r.IsInvoking("开始战斗"));
        // At scale 3 one game second takes 20 frames. Nineteen steps reach frame 20 with nothing
        // run, and the next one makes the call at 21.
        host.Step(19);
        Assert.Empty(r.Log);
        host.Step();
        Assert.Equal(["开始战斗@21"], r.Log);
        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_repeats_until_cancelled_by_name()
    {
        var (host, r) = Make();
        using var _ = host;
        r.InvokeRepeating("计时", 0.5f, 0.25f);
        // The call due exactly at 1.5 s is included, so the end of the interval counts.
        host.Advance(1.5f); // calls at 0.5, 0.75, 1.0, 1.25, 1.5
        Assert.Equal(5, r.Ticks);
        r.CancelInvoke("计时");
        host.Advance(1f);
        Assert.Equal(5, r.Ticks);
    }

    [Fact]
    public void Action_calls_cancel_alone_or_all_together_and_die_with_the_owner()
    {
        var (host, r) = Make();
        using var _ = host;
        var hits = 0;
        void Hit() => hits++;
        r.Invoke(Hit, 0.1f);
        r.InvokeRepeating(Hit, 0f, 0.1f);
        // One cancel removes both the single and the repeating call. Each use of Hit as an
        // argument makes its own delegate, so matching rests on delegate equality (same method and
        // target), not on one shared instance.
        r.CancelInvoke((Action)Hit);
        host.Advance(0.5f);
        Assert.Equal(0, hits);

        r.Invoke("计时", 0.1f);
        r.Invoke(Hit, 0.1f);
        // Without an argument the cancel covers calls made by name and by delegate alike.
        r.CancelInvoke();
        host.Advance(0.5f);
        Assert.Equal(0, r.Ticks + hits);

        r.Invoke(Hit, 0.1f);
        // Timed calls differ here from coroutines, which end when their object is hidden; only
        // destruction drops a pending call.
        r.GameObject.SetActive(false); // hidden: timed calls still run
        host.Advance(0.5f);
        Assert.Equal(1, hits);
        r.GameObject.SetActive(true);
        r.Invoke(Hit, 0.1f);
        GameObject.Destroy(r.GameObject);
        host.Advance(0.5f);
        Assert.Equal(1, hits);
        Assert.Equal(0, Scheduler.PendingCallCount);
    }

    [Fact]
    public void Bad_invokes_are_logged_and_the_frame_goes_on()
    {
        var (host, r) = Make();
        using var _ = host;
        using var log = new ThreadLogCapture();
        r.Invoke("没有这个方法", 0.1f);
        r.InvokeRepeating("出错", 0f, 0.1f);
        r.InvokeRepeating("计时", 0f, 0f); // rate 0: once
        host.Advance(0.35f);
        Assert.Equal(1, r.Ticks);
        Assert.Contains(log.Errors, e => e.Contains("没有这个方法"));
        // Calls fall due at about 0, 0.1, 0.2 and 0.3 s, but frame rounding can shift the last
        // one, so the test asks for at least three.
        Assert.True(log.Errors.Count(e => e.Contains("invoke failed")) >= 3);
        // A throwing call is not removed from the schedule; it stays pending and fails again at
        // its next turn.
        Assert.True(r.IsInvoking("出错"));
    }

    [Fact]
    public void A_call_scheduled_from_a_call_with_no_delay_runs_next_frame()
    {
        var (host, r) = Make();
        using var _ = host;
        var frames = new List<long>();
        void Again()
        {
            frames.Add(Time.FrameCount);
            if (frames.Count < 3)
            {
                r.Invoke(Again, 0f);
            }
        }

        r.Invoke(Again, 0f);
        // Frame 2 runs the first call, which schedules the second for frame 3, and so on. Run
        // within the same frame, the calls would log 2 three times.
        host.Step(5);
        Assert.Equal([2L, 3L, 4L], frames);
    }

    [Fact]
    public void Owner_less_calls_and_routines_run_and_cancel()
    {
        using var host = new EngineHost();
        var ran = 0;
        var handle = Scheduler.After(0.1f, () => ran++);
        // Adds 100 where the other call adds 1, so the final value tells which of them ran.
        var cancelled = Scheduler.After(0.1f, () => ran += 100);
        cancelled.Cancel();
        var routine = Scheduler.Run(Count());
        host.Advance(0.5f);
        Assert.Equal(1, ran);
        Assert.False(handle.IsPending);
        Assert.True(routine.IsRunning);
        // With no component as owner, nothing but this call ends the endless routine during the
        // test.
        Scheduler.Stop(routine);
        Assert.False(routine.IsRunning);

        static IEnumerator Count()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
