namespace Engine.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/> from its value at the start to an end value.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly T _endArgument;
    private T _start = default!;
    private T _end = default!;
    private bool _relative;
    private bool _hasFrom;

    internal Tween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        _get = get;
        _set = set;
        _endArgument = end;
        _lerp = lerp;
        _add = add;
        Duration = MathF.Max(0, duration);
    }

    /// <summary>The value at the start (known once started).</summary>
    public T StartValue => _start;

    /// <summary>The value at the end (known once started).</summary>
    public T EndValue => _end;

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween<T> SetRelative(bool relative = true)
    {
        _relative = relative && _add != null;
        return this;
    }

    /// <summary>Jumps to <paramref name="value"/> now and tweens from there back to the current value.</summary>
    public Tween<T> From(T value)
    {
        _hasFrom = true;
        _end = _get();
        _start = value;
        _set(value);
        return this;
    }

    protected override void OnStart()
    {
        if (_hasFrom)
        {
            return;
        }

        _start = _get();
        _end = _relative ? _add!(_start, _endArgument) : _endArgument;
    }

    protected override void Apply(float eased, int loop) => _set(_lerp(_start, _end, eased));
}
