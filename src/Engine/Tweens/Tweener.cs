using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Makes tweens. Tweens start playing at once and advance on the engine clock after the components' updates;
/// the extension methods set the animated component as the tween's target, so <see cref="Kill(object, bool)"/>
/// finds them and destroying the object stops them.
/// </summary>
public static class Tweener
{
    [ThreadStatic]
    private static List<Tween>? _scratch;

    /// <summary>Cosmetic randomness for shakes of the current host; tests may set a seeded one.</summary>
    public static Random Random
    {
        get => EngineState.Current.TweenRandom;
        set => EngineState.Current.TweenRandom = value ?? new Random();
    }

    /// <summary>Tweens of the current host playing now (top level; parts of sequences not counted).</summary>
    public static int ActiveCount => EngineState.Current.Tweens.Count;

    // ---- generic ----------------------------------------------------------------------------------------

    /// <summary>Tweens a number read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new Tween<float>(getter, setter, end, duration, LerpFloat, static (a, b) => a + b));

    /// <summary>Tweens a 2-D value read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new Tween<Vector2>(getter, setter, end, duration, Vector2.Lerp, static (a, b) => a + b));

    /// <summary>Tweens a colour read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new Tween<Color>(getter, setter, end, duration, LerpColor, null));

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of game time.</summary>
    public static Tween DelayedCall(float delay, Action callback) =>
        Start(new IntervalTween(delay)).OnComplete(callback);

    /// <summary>Kills the playing tweens of <paramref name="target"/> (for an object: also those of its components). Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        var live = Live();
        foreach (var t in live)
        {
            if (Matches(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        Return(live);
        return n;
    }

    /// <summary>Kills every playing tween.</summary>
    public static void KillAll(bool complete = false)
    {
        var live = Live();
        foreach (var t in live)
        {
            t.Kill(complete);
        }

        Return(live);
    }

    /// <summary>Whether <paramref name="target"/> has a playing tween.</summary>
    public static bool IsTweening(object target)
    {
        var live = Live();
        var found = false;
        foreach (var t in live)
        {
            found |= Matches(t.Target, target);
        }

        Return(live);
        return found;
    }

    // ---- rect transforms --------------------------------------------------------------------------------

    /// <summary>Moves the anchored position.</summary>
    public static Tween<Vector2> TweenAnchored(this RectTransform rt, Vector2 to, float duration) =>
        Bind(To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, duration), rt);

    /// <summary>Moves the anchored position's x only.</summary>
    public static Tween<float> TweenAnchoredX(this RectTransform rt, float to, float duration) =>
        Bind(To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, to, duration), rt);

    /// <summary>Moves the anchored position's y only.</summary>
    public static Tween<float> TweenAnchoredY(this RectTransform rt, float to, float duration) =>
        Bind(To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, to, duration), rt);

    /// <summary>Moves the local position (relative to the parent's pivot).</summary>
    public static Tween<Vector2> TweenLocalPosition(this RectTransform rt, Vector2 to, float duration) =>
        Bind(To(() => rt.LocalPosition, v => rt.LocalPosition = v, to, duration), rt);

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tween<Vector2> TweenScale(this RectTransform rt, Vector2 to, float duration) =>
        Bind(To(() => rt.LocalScale, v => rt.LocalScale = v, to, duration), rt);

    /// <summary>Scales uniformly to <paramref name="to"/>.</summary>
    public static Tween<Vector2> TweenScale(this RectTransform rt, float to, float duration) => rt.TweenScale(new Vector2(to, to), duration);

    /// <summary>Rotates to <paramref name="degrees"/>.</summary>
    public static Tween<float> TweenRotation(this RectTransform rt, float degrees, float duration) =>
        Bind(To(() => rt.LocalRotation, v => rt.LocalRotation = v, degrees, duration), rt);

    /// <summary>Resizes the size delta.</summary>
    public static Tween<Vector2> TweenSize(this RectTransform rt, Vector2 to, float duration) =>
        Bind(To(() => rt.SizeDelta, v => rt.SizeDelta = v, to, duration), rt);

    /// <summary>Kicks the anchored position by <paramref name="punch"/> and swings back (<paramref name="vibrato"/> swings; <paramref name="elasticity"/> 0..1 how far past the start).</summary>
    public static Tween TweenPunchAnchored(this RectTransform rt, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Start(new PunchTween(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, punch, duration, vibrato, elasticity)), rt);

    /// <summary>Kicks the scale by <paramref name="punch"/> and swings back to it.</summary>
    public static Tween TweenPunchScale(this RectTransform rt, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Start(new PunchTween(() => rt.LocalScale, v => rt.LocalScale = v, punch, duration, vibrato, elasticity)), rt);

    /// <summary>Kicks the rotation by <paramref name="degrees"/> and swings back.</summary>
    public static Tween TweenPunchRotation(this RectTransform rt, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Start(new PunchTween(() => new Vector2(rt.LocalRotation, 0), v => rt.LocalRotation = v.X, new Vector2(degrees, 0), duration, vibrato, elasticity)), rt);

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/>, <paramref name="vibrato"/> jolts a second, ending where it started.</summary>
    public static Tween TweenShakeAnchored(this RectTransform rt, Vector2 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Bind(Start(new ShakeTween(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, strength, duration, vibrato, fadeOut)), rt);

    /// <summary>Shakes the scale by up to <paramref name="strength"/>, ending where it started.</summary>
    public static Tween TweenShakeScale(this RectTransform rt, Vector2 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Bind(Start(new ShakeTween(() => rt.LocalScale, v => rt.LocalScale = v, strength, duration, vibrato, fadeOut)), rt);

    // ---- graphics and widgets ---------------------------------------------------------------------------

    /// <summary>Fades an image or label (its colour's alpha).</summary>
    public static Tween<float> TweenAlpha(this Graphic g, float to, float duration) =>
        Bind(To(() => g.Color.A, a => g.Color = g.Color with { A = a }, to, duration), g);

    /// <summary>Fades a whole subtree.</summary>
    public static Tween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Bind(To(() => group.Alpha, a => group.Alpha = a, to, duration), group);

    /// <summary>Changes an image's or label's colour.</summary>
    public static Tween<Color> TweenColor(this Graphic g, Color to, float duration) =>
        Bind(To(() => g.Color, c => g.Color = c, to, duration), g);

    /// <summary>Changes a filled image's fill amount.</summary>
    public static Tween<float> TweenFill(this Image image, float to, float duration) =>
        Bind(To(() => image.FillAmount, v => image.FillAmount = v, to, duration), image);

    /// <summary>Moves a slider (raising its change event as it goes).</summary>
    public static Tween<float> TweenValue(this Slider slider, float to, float duration) =>
        Bind(To(() => slider.Value, v => slider.Value = v, to, duration), slider);

    /// <summary>Types <paramref name="text"/> out over <paramref name="duration"/> seconds, evenly (linear unless eased otherwise).</summary>
    public static Tween TweenTypeOut(this Text label, string text, float duration)
    {
        ReportDeadTarget(label);
        return Start(new TypeOutTween(label, text, duration));
    }

    private static T Start<T>(T tween) where T : Tween
    {
        EngineState.Current.Tweens.Add(tween);
        return tween;
    }

    private static T Bind<T>(T tween, object target) where T : Tween
    {
        ReportDeadTarget(target);
        tween.Target = target;

        // A tween runs on the host whose scene holds its target, whichever host is current.
        var owner = target switch
        {
            Component c => c.GameObject?.Scene?.Host,
            GameObject g => g.Scene?.Host,
            _ => null,
        };
        if (owner != null && tween.Owner == null && tween.Runner != null)
        {
            owner.State.Tweens.Add(tween);
        }

        return tween;
    }

    // The tween itself stops on its first tick without touching the target; the log says who asked for it.
    private static void ReportDeadTarget(object? target)
    {
        if (target is Component { IsAlive: false } c)
        {
            Log.Error($"tween on destroyed {c.GetType().Name} of {c.GameObject?.Name ?? "?"}: it will not run");
        }
    }

    // The live tweens of the current host, copied so that killing them while walking is safe (a kill can start or
    // end others); the copy is reused and a nested call gets its own.
    private static List<Tween> Live()
    {
        var list = _scratch ?? [];
        _scratch = null;
        EngineState.Current.Tweens.CollectLive(list);
        return list;
    }

    private static void Return(List<Tween> list)
    {
        list.Clear();
        _scratch = list;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        ReferenceEquals(tweenTarget, target) || (target is GameObject g && tweenTarget is Component c && c.GameObject == g);

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    // Unclamped, so overshooting eases overshoot; channels kept in 0..1.
    private static Color LerpColor(Color a, Color b, float t) => new(
        Math.Clamp(a.R + (b.R - a.R) * t, 0, 1),
        Math.Clamp(a.G + (b.G - a.G) * t, 0, 1),
        Math.Clamp(a.B + (b.B - a.B) * t, 0, 1),
        Math.Clamp(a.A + (b.A - a.A) * t, 0, 1));
}
