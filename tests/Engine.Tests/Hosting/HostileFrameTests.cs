/*
 * Runs a table of bad inputs against a fresh host and checks three things: frames go on, something
 * of at least warning level is logged, and the outcome is the defined one. Cases builds the table,
 * where an Act does the bad thing and may return a check that is run only after the later frames.
 * The theory calls Act either from a Hook's Update, where the frame loop has to contain a fault,
 * or directly from the test. It then steps the host twice and reads the log.
 */
using Engine.Tests.Persistence;
using Engine.Tests.TestKit;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>
/// Bad input met inside a frame: each case runs once inside a component's update and once directly; the frame loop
/// must go on, the fault must be logged, and the result must be the defined one.
/// </summary>
public class HostileFrameTests
{
    private sealed class Hook : Component
    {
        public Action? Once;

        protected internal override void Update()
        {
            // The field is cleared before the call, so an action that throws is not tried again in
            // the next frame; one fault gives one run.
            var once = Once;
            Once = null;
            once?.Invoke();
        }

        public void Ping()
        {
        }
    }

    /// <summary>One bad case: it acts on the host, and checks the defined result afterwards.</summary>
    /// <param name="Name">What goes wrong.</param>
    /// <param name="Act">Does the bad thing; returns the check of the defined result, if any.</param>
    /// <param name="ThrowsWhenDirect">The loud lookups throw to a direct caller; inside a callback the frame logs it.</param>
    public sealed record Case(string Name, Func<EngineHost, Action?> Act, bool ThrowsWhenDirect = false)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list the delegate too, so a test row
        /// shows up under its plain name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Hands out a reference to an object that was in the scene and has been destroyed. It carries
    /// a Hook because some cases need a component of a destroyed object, and the copy case checks
    /// that none is carried over.
    /// </summary>
    private static GameObject Dead(EngineHost host, string name = "已销毁")
    {
        var o = host.Scene.Create(name);
        o.AddComponent<Hook>();
        GameObject.Destroy(o);
        return o;
    }

    public static TheoryData<Case, bool> Cases()
    {
        var cases = new Case[]
        {
            new("unknown resource path", _ =>
            {
                var loaded = Engine.Resources.Instantiate("界面/不存在的界面", null);
                return () => Assert.Null(loaded);
            }),
            new("missing child name", host =>
            {
                // Get throws here, so the return below is not reached and there is no later check;
                // the test expects the exception itself or its log entry.
                host.Scene.Create("面板").Get("不存在的按钮");
                return null;
            }, ThrowsWhenDirect: true),
            new("destroyed object shown and moved", host =>
            {
                var o = Dead(host);
                o.SetActive(false);
                o.SetParent(host.Scene.Canvas);
                return () => Assert.False(o.InScene);
            }),
            new("object put under a destroyed parent", host =>
            {
                var child = host.Scene.Create("子");
                child.SetParent(Dead(host));
                // Refusing the dead parent must leave the child where it was, in the scene, and
                // not drag it out.
                return () => Assert.True(child.InScene);
            }),
            new("copy of a destroyed template", host =>
            {
                var copy = GameObject.Instantiate(Dead(host), host.Scene.Canvas);
                // The copy is a usable object, since a component can be asked for, but it has
                // nothing of the template's Hook.
                return () => Assert.Null(copy.GetComponent<Hook>());
            }),
            new("delayed call on a destroyed component", host =>
            {
                var hook = Dead(host).Components.OfType<Hook>().First();
                hook.InvokeRepeating(nameof(Hook.Ping), 0.1f, 0.1f);
                return () => Assert.False(hook.IsInvoking());
            }),
            new("routine on a destroyed component", host =>
            {
                var hook = Dead(host).Components.OfType<Hook>().First();
                var routine = hook.StartCoroutine(Enumerable.Empty<object>().GetEnumerator());
                return () => Assert.Null(routine);
            }),
            new("tween on a destroyed target", host =>
            {
                var label = host.Scene.Create("标签").AddComponent<Text>();
                GameObject.Destroy(label.GameObject);
                var tween = label.TweenAlpha(0f, 0.5f);
                return () =>
                {
                    Assert.False(tween.IsActive);
                    // The alpha is still the full 1: the refused tween neither jumps to its target
                    // of 0 nor moves during the frames that follow.
                    Assert.Equal(1f, label.Color.A);
                };
            }),
            new("corrupt save file", _ =>
            {
                // The JSON stops inside the array, so it cannot be parsed. The key that appears in
                // the broken text must not be reported as existing.
                File.WriteAllText(DataPaths.FilePath(SaveFile.FileName), "{\"存档\": [1, 2");
                SaveFile.Reload();
                var found = SaveFile.KeyExists("存档");
                return () => Assert.False(found);
            }),
        };

        // Doubles the table: nine cases give eighteen rows, one inside a callback and one direct
        // for each.
        var data = new TheoryData<Case, bool>();
        foreach (var c in cases)
        {
            data.Add(c, true);
            data.Add(c, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_case_is_logged_and_the_frames_go_on(Case badCase, bool insideCallback)
    {
        // Using declarations are disposed in reverse order, so the log capture ends first, then
        // the host, and the data directory outlives both.
        using var data = new TempDataDirectory();
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var ticks = host.Scene.Create("计数").AddComponent<Hook>();
        Action? check = null;
        if (insideCallback)
        {
            // Only stores the action; it runs in the first frame of the Step below. If it throws
            // there, check stays null and the log assertion alone decides.
            ticks.Once = () => check = badCase.Act(host);
        }
        else if (badCase.ThrowsWhenDirect)
        {
            var ex = Assert.Throws<KeyNotFoundException>(() => badCase.Act(host));
            // A direct caller gets the exception and no frame logs it, so the test logs the
            // message itself to satisfy the shared assertion below.
            Log.Error(ex.Message);
        }
        else
        {
            check = badCase.Act(host);
        }

        host.Step(3);
        host.Step(3);

        // Compares levels by enum order, so an error counts as well as a warning.
        Assert.Contains(log.Lines, l => l.Level >= LogLevel.Warning);
        check?.Invoke();
    }
}
