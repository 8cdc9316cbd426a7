namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> runs it with the last appended one, <see cref="Insert"/> at a given time. A sequence is a tween
/// itself (delay, loops, completion); the tweens put into it are driven by it alone.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _parts = [];
    private readonly List<(Action Callback, float Time)> _callbacks = [];
    private float _end;
    private float _lastStart;
    private float _position = -1;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Add(tween, _end);
        return this;
    }

    /// <summary>Runs <paramref name="tween"/> together with the last appended (or inserted) one.</summary>
    public Sequence Join(Tween tween)
    {
        Add(tween, _lastStart);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Add(tween, MathF.Max(0, time));
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _end += MathF.Max(0, seconds);
        _lastStart = _end;
        Duration = _end;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once everything added so far is done.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _callbacks.Add((callback, _end));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        _callbacks.Add((callback, MathF.Max(0, time)));
        _end = MathF.Max(_end, time);
        Duration = _end;
        return this;
    }

    /// <summary>A sequence animates its parts' targets: it stops when any of them is destroyed.</summary>
    internal override bool TargetAlive
    {
        get
        {
            if (!base.TargetAlive)
            {
                return false;
            }

            foreach (var (tween, _) in _parts)
            {
                if (!tween.TargetAlive)
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnStart()
    {
    }

    protected override void OnKilled()
    {
        foreach (var (tween, _) in _parts)
        {
            tween.MarkDead();
        }
    }

    protected override void OnLoopChanged(int loop, int previous)
    {
        if (LoopType == LoopType.Restart)
        {
            // Back to the start: later parts first, so the earliest part's start value is the one left showing.
            for (var i = _parts.Count - 1; i >= 0; i--)
            {
                _parts[i].Tween.Rewind();
            }

            _position = -1;
        }
    }

    protected override void Apply(float eased, int loop)
    {
        var t = eased * Duration;
        var previous = _position;
        _position = t;
        if (t >= previous)
        {
            foreach (var (tween, start) in _parts.ToArray())
            {
                tween.Goto(t - start);
            }

            foreach (var (callback, time) in _callbacks.ToArray())
            {
                if (time > previous + EndSlack && time <= t + EndSlack)
                {
                    Call(callback);
                }
            }
        }
        else
        {
            for (var i = _parts.Count - 1; i >= 0; i--)
            {
                _parts[i].Tween.Goto(t - _parts[i].Start);
            }
        }
    }

    private void Add(Tween tween, float start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Owner != null)
        {
            throw new InvalidOperationException("a tween can be in one sequence only, once");
        }

        if (tween.Loops < 0)
        {
            Log.Warning("an endless tween in a sequence plays one loop");
            tween.Loops = 1;
        }

        // The runner drops it from its own list on its next pass.
        tween.Owner = this;
        _parts.Add((tween, start));
        _lastStart = start;
        _end = MathF.Max(_end, start + tween.FullDuration);
        Duration = _end;
    }

    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "sequence callback");
        }
    }
}
