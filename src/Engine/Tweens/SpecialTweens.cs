/*
 * Tweens whose motion is more than a blend between two values: a punch, a shake, typed-out text
 * and a plain wait. The base Tween drives them all: it calls OnStart once, after the delay, and
 * then Apply with the eased progress on each step, so loops and rewinds reuse what OnStart stored.
 * Each constructor sets a linear ease, because the base class would otherwise start with the
 * host's default ease and bend the timing.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>A kick away from the start value that swings back and settles there.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector2> _get;
    private readonly Action<Vector2> _set;
    private readonly Vector2 _punch;
    /// <summary>
    /// Number of half swings over the duration, at least 1; with 1 the value never crosses to the
    /// far side of the start.
    /// </summary>
    private readonly int _vibrato;
    /// <summary>
    /// Scale of the swings opposite to the punch, 0..1: 0 removes them, 1 leaves them at full size.
    /// </summary>
    private readonly float _elasticity;
    private Vector2 _start;

    public PunchTween(Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        _get = get;
        _set = set;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Duration = MathF.Max(0, duration);
        Ease = Ease.Linear;
    }

    protected override void OnStart() => _start = _get();

    protected override void Apply(float eased, int loop)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        // A sine inside a linearly shrinking envelope. With a vibrato of 2, progress 0.25 gives
        // 0.75 and progress 0.75 gives -0.25, which an elasticity of 0.5 reduces to -0.125.
        var wave = MathF.Sin(MathF.PI * _vibrato * t) * (1 - t);
        if (wave < 0)
        {
            wave *= _elasticity;
        }

        _set(t >= 1 ? _start : _start + _punch * wave);
    }
}

/// <summary>Random jolts around the start value that fade out and end on it.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> _get;
    private readonly Action<Vector2> _set;
    private readonly Vector2 _strength;
    private readonly int _vibrato;
    private readonly bool _fadeOut;
    private Vector2 _start;
    private Vector2[] _points = [];

    public ShakeTween(Func<Vector2> get, Action<Vector2> set, Vector2 strength, float duration, int vibrato, bool fadeOut)
    {
        _get = get;
        _set = set;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _fadeOut = fadeOut;
        Duration = MathF.Max(0, duration);
        Ease = Ease.Linear;
    }

    protected override void OnStart()
    {
        _start = _get();
        // Vibrato counts jolts per second here, with at least two segments: 10 over 0.5 seconds
        // gives 5 segments and 6 points.
        var count = Math.Max(2, (int)MathF.Round(_vibrato * MathF.Max(Duration, 0.01f)));
        _points = new Vector2[count + 1];
        var random = (Runner?.State ?? EngineState.Current).TweenRandom;
        // The first and last points stay zero, so the shake leaves from and returns to the start
        // value. With 5 segments the fade runs 0.8, 0.6, 0.4, 0.2.
        for (var i = 1; i < count; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var fade = _fadeOut ? 1f - i / (float)count : 1f;
            _points[i] = new Vector2(MathF.Cos(angle) * _strength.X, MathF.Sin(angle) * _strength.Y) * fade;
        }
    }

    protected override void Apply(float eased, int loop)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        var last = _points.Length - 1;
        if (t >= 1 || last <= 0)
        {
            _set(_start);
            return;
        }

        // Progress is below 1 here, so i + 1 stays inside the array. With 5 segments, 0.5 gives
        // 2.5, halfway between points 2 and 3.
        var x = t * last;
        var i = (int)x;
        _set(_start + Vector2.Lerp(_points[i], _points[i + 1], x - i));
    }
}

/// <summary>Types a label's text out character by character (markup kept whole).</summary>
internal sealed class TypeOutTween : Tween
{
    private readonly Text _label;
    private readonly string _full;
    private int _visible;
    /// <summary>
    /// Character count last written; -1 makes the first Apply write even when the count is 0.
    /// </summary>
    private int _shown = -1;

    public TypeOutTween(Text label, string full, float duration)
    {
        _label = label;
        _full = full ?? string.Empty;
        Duration = MathF.Max(0, duration);
        Ease = Ease.Linear;
        Target = label;
    }

    protected override void OnStart()
    {
        _visible = _label.RichText ? RichText.VisibleLength(_full) : _full.Length;
        _shown = -1;
    }

    protected override void Apply(float eased, int loop)
    {
        // Rounds down, so a character appears only once its share of the time has passed: 0.37 of
        // 10 shows 3. The clamp absorbs eases that dip below 0.
        var n = eased >= 1 ? _visible : Math.Clamp((int)MathF.Floor(eased * _visible), 0, _visible);
        if (n == _shown)
        {
            return;
        }

        _shown = n;
        _label.Value = n >= _visible ? _full : _label.RichText ? RichText.VisiblePrefix(_full, n) : _full[..n];
    }
}

/// <summary>A tween that only waits (delayed calls).</summary>
internal sealed class IntervalTween : Tween
{
    /// <summary>
    /// Finishes through the base class's timing alone, so a zero duration completes on the first
    /// step after the delay.
    /// </summary>
    public IntervalTween(float duration)
    {
        Duration = MathF.Max(0, duration);
        Ease = Ease.Linear;
    }

    protected override void OnStart()
    {
    }

    protected override void Apply(float eased, int loop)
    {
    }
}
