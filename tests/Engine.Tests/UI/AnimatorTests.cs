/*
 * Checks how an Animator moves through named states as the host steps frames. Make puts an Image
 * and an Animator on one object; the tests add states and transitions to it, step the host, then
 * read the state, its time or the sprite shown. The expected numbers rest on a step of 1/60 second
 * of game time, so 30 steps make 0.5 seconds.
 */
using Engine.Tests.TestKit;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class AnimatorTests
{
    private static Animator Make(EngineHost host)
    {
        var o = host.Scene.Create("特效");
        o.AddComponent<Image>();
        return o.AddComponent<Animator>();
    }

    [Fact]
    public void A_state_ends_after_its_length_in_game_time_and_chains_to_the_next()
    {
        using var host = new EngineHost();
        var a = Make(host);
        a.AddState("出现", 0.5f, next: "循环");
        a.AddState("循环", 1f, loop: true);
        var ends = new List<(string, long)>();
        a.OnStateEnd.AddListener(s => ends.Add((s, Time.FrameCount)));

        host.Step(30);
        Assert.Equal("循环", a.CurrentState);
        host.Step(120);

        // The first state ends at frame 30 (0.5 s); the 1 s loop then ends at 30 + 60 = 90 and at
        // 150, so a loop reports the end of each round.
        Assert.Equal([("出现", 30L), ("循环", 90L), ("循环", 150L)], ends);
    }

    [Fact]
    public void Time_scale_speeds_the_animation_up()
    {
        using var host = new EngineHost();
        Time.TimeScale = 3;
        var a = Make(host);
        a.AddState("攻击", 1f);
        var ended = 0L;
        a.OnStateEnd.AddListener(_ => ended = Time.FrameCount);

        host.Step(60);

        // At scale 3 a frame adds 3/60 s, so one second is full after 20 frames. With no next
        // state, the time then holds at its end.
        Assert.Equal(20, ended);
        Assert.Equal(1, a.NormalizedTime);
    }

    [Fact]
    public void Triggers_are_used_up_and_integer_conditions_do_not_restart_the_state()
    {
        using var host = new EngineHost();
        var a = Make(host);
        a.AddState("idle", 1f, loop: true);
        a.AddState("hit", 0.2f, next: "idle");
        a.AddState("off", 10f);
        a.AddTriggerTransition("idle", "hit", "受击");
        a.AddIntegerTransition(null, "off", "state", 0);
        // The transition to "off" names no source state and waits for 0, so 1 keeps it from firing
        // yet.
        a.SetInteger("state", 1);
        host.Step();

        a.SetTrigger("受击");
        host.Step();
        Assert.Equal("hit", a.CurrentState);
        Assert.False(a.IsTriggerSet("受击"));
        host.Step(20);
        Assert.Equal("idle", a.CurrentState);

        // The condition stays true for all 30 frames; restarting "off" on each of them would hold
        // StateTime near 0.
        a.SetInteger("state", 0);
        host.Step(30);
        Assert.Equal("off", a.CurrentState);
        // The frame that sees the condition already counts in the new state.
        Assert.Equal(0.5f, a.StateTime, 3);
    }

    [Fact]
    public void Frames_are_shown_on_the_image_in_turn()
    {
        using var host = new EngineHost();
        var a = Make(host);
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite($"f{i}", 1, 1)).ToArray();
        a.AddState("刀光", 0.4f).Frames = frames;
        var image = a.GetComponent<Image>()!;

        // Four frames share 0.4 s, so 7 steps (about 0.117 s) reach the second, and 37 steps run
        // past the end, where the last one stays.
        host.Step(7);
        Assert.Same(frames[1], image.Sprite);
        host.Step(30);
        Assert.Same(frames[3], image.Sprite);
    }

    [Fact]
    public void Play_restarts_a_state_and_unknown_states_are_logged()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var a = Make(host);
        a.AddState("a", 1f);
        host.Step(30);
        // Play acts at once: the state's 0.5 s is back to 0 without another step.
        a.Play("a");
        Assert.Equal(0, a.StateTime);
        a.Play("不存在");
        Assert.Equal("a", a.CurrentState);
        Assert.Contains(log.Lines, l => l.Message.Contains("不存在"));
    }
}
