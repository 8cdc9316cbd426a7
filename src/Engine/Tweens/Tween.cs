namespace Engine.Tweens;

/// <summary>
/// A running animation of some value over time, advanced only by the engine clock (scaled game time unless
/// <see cref="TweenExtensions.SetUpdate{T}"/> asks for real time). Start values are read when the tween starts
/// (after its delay). Settings are made with the fluent methods of <see cref="TweenExtensions"/>; a tween whose
/// target object was destroyed stops silently.
/// </summary>
public abstract class Tween
{
    private bool _started;
    private bool _completed;
    private float _time;
    private int _lastLoop = -1;
    private bool _rewound;

    internal const float EndSlack = 1e-4f;

    /// <summary>The ease of tweens that do not set one (on the current host; each host has its own, OutQuad at first).</summary>
    public static Ease DefaultEase
    {
        get => EngineState.Current.DefaultEase;
        set => EngineState.Current.DefaultEase = value;
    }

    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    internal Sequence? Owner;
    internal TweenRunner? Runner;

    /// <summary>Seconds one loop lasts.</summary>
    public float Duration { get; protected internal set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = DefaultEase;

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween animates (a component or an object); <see cref="Tweener.Kill"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween was killed or has completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds run so far, the delay included (top-level tweens).</summary>
    public float Elapsed => _time;

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(Loops, 1);

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and raises its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            if (float.IsPositiveInfinity(FullDuration))
            {
                EnsureStarted();
                if (IsActive)
                {
                    SafeApply(1f, 0);
                    Finish();
                }
            }
            else
            {
                Goto(FullDuration);
            }
        }

        MarkDead();
    }

    /// <summary>Jumps to the end and completes (a shorthand of <c>Kill(true)</c>).</summary>
    public void Complete() => Kill(true);

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Reads start values and so on when the tween starts; false stops it.</summary>
    protected abstract void OnStart();

    /// <summary>Shows progress <paramref name="eased"/> (0 start, 1 end; beyond for overshooting eases) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Called once when the tween stops for any reason.</summary>
    protected virtual void OnKilled()
    {
    }

    /// <summary>Called when a loop other than the last one applied starts (sequences rewind their parts).</summary>
    protected virtual void OnLoopChanged(int loop, int previous)
    {
    }

    /// <summary>Whether the target is still there.</summary>
    internal virtual bool TargetAlive => Target switch
    {
        Component c => c.IsAlive,
        GameObject g => g.IsAlive,
        _ => true,
    };

    /// <summary>Advances a top-level tween; false when it is finished and can be dropped.</summary>
    internal bool Tick(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        if (!TargetAlive)
        {
            MarkDead();
            return false;
        }

        _time += dt;
        Goto(_time);
        if (_completed && IsActive)
        {
            MarkDead();
        }

        return IsActive;
    }

    /// <summary>
    /// Shows the state <paramref name="t"/> seconds after the tween's own start (its delay included). Parts of
    /// sequences are driven this way, forwards and backwards.
    /// </summary>
    internal void Goto(float t)
    {
        if (!IsActive || !TargetAlive)
        {
            return;
        }

        if (t < Delay)
        {
            if (_started && !_rewound)
            {
                // Rewound before the start: show the start value, once, so later parts of a sequence do not
                // keep overwriting earlier ones on the same value.
                _rewound = true;
                _completed = false;
                IsComplete = false;
                if (_lastLoop != 0)
                {
                    OnLoopChanged(0, _lastLoop);
                    _lastLoop = 0;
                }

                SafeApply(0f, 0);
            }

            return;
        }

        if (!EnsureStarted())
        {
            return;
        }

        _rewound = false;
        var local = t - Delay;
        var loops = Loops < 0 ? int.MaxValue : Math.Max(Loops, 1);
        var total = Duration * loops;
        // A little slack so sums of frame times that should reach the end do.
        if (Loops >= 0 && local >= total - EndSlack)
        {
            if (_completed)
            {
                return;
            }

            var last = loops - 1;
            ChangeLoop(last);
            var endFraction = LoopType == LoopType.Yoyo && last % 2 == 1 ? 0f : 1f;
            SafeApply(Easing.Evaluate(Ease, endFraction), last);
            Finish();
            return;
        }

        _completed = false;
        IsComplete = false;
        int loop;
        float fraction;
        if (Duration <= 0)
        {
            loop = 0;
            fraction = 1;
        }
        else
        {
            loop = (int)MathF.Min(MathF.Floor(local / Duration), loops - 1);
            fraction = (local - loop * Duration) / Duration;
        }

        ChangeLoop(loop);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            fraction = 1 - fraction;
        }

        SafeApply(Easing.Evaluate(Ease, fraction), loop);
        RaiseUpdate();
    }

    /// <summary>Puts the tween back before its start, so a restarted sequence runs it again.</summary>
    internal void Rewind()
    {
        if (_started)
        {
            Goto(-1);
        }
    }

    internal void MarkDead()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnKilled();
        Invoke(KillCallback, "kill");
    }

    private void ChangeLoop(int loop)
    {
        if (loop != _lastLoop)
        {
            var previous = _lastLoop;
            _lastLoop = loop;
            if (previous >= 0)
            {
                OnLoopChanged(loop, previous);
            }
        }
    }

    private bool EnsureStarted()
    {
        if (_started)
        {
            return true;
        }

        _started = true;
        try
        {
            OnStart();
        }
        catch (Exception ex)
        {
            // A target that broke under the tween ends it quietly.
            Log.Debug($"tween stopped at start: {ex.Message}");
            MarkDead();
            return false;
        }

        return IsActive;
    }

    private void Finish()
    {
        _completed = true;
        IsComplete = true;
        RaiseUpdate();
        Invoke(CompleteCallback, "completion");
    }

    private void SafeApply(float eased, int loop)
    {
        try
        {
            Apply(eased, loop);
        }
        catch (Exception ex)
        {
            Log.Debug($"tween stopped: {ex.Message}");
            MarkDead();
        }
    }

    private void RaiseUpdate() => Invoke(UpdateCallback, "update");

    private void Invoke(Action? callback, string what)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"tween {what} callback");
        }
    }
}
