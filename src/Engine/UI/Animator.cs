using Engine.Rendering;

namespace Engine.UI;

/// <summary>One state of an <see cref="Animator"/>: a length, optionally looping, frames and hooks.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name) => Name = name;

    public string Name { get; }

    /// <summary>Length in seconds of game time; 0 ends at the first update.</summary>
    public float Duration { get; set; }

    /// <summary>A looping state starts over at its end (and reports each end).</summary>
    public bool Loop { get; set; }

    /// <summary>The state to go to when this one ends (non-looping states only).</summary>
    public string? Next { get; set; }

    /// <summary>Sprites shown in turn over the state's length on an <see cref="Image"/> of the same object.</summary>
    public Sprite[]? Frames { get; set; }

    /// <summary>Called when the state is entered.</summary>
    public Action<Animator>? OnEnter { get; set; }

    /// <summary>Called every update with the time through the state, 0..1.</summary>
    public Action<Animator, float>? OnUpdate { get; set; }
}

/// <summary>
/// A small state machine for UI and effect animation, defined in code: named states with lengths, transitions
/// fired by triggers or by conditions on integer, bool and float parameters, and <see cref="OnStateEnd"/> when a
/// state reaches its end. Runs on game time.
/// </summary>
public sealed class Animator : Component
{
    private List<AnimatorState> _states = [];
    private List<Transition> _transitions = [];
    private Dictionary<string, int> _ints = [];
    private Dictionary<string, bool> _bools = [];
    private Dictionary<string, float> _floats = [];
    private HashSet<string> _triggers = [];
    private AnimatorState? _current;
    private bool _ended;

    /// <summary>Raised with the state's name each time a state reaches its end.</summary>
    public UIEvent<string> OnStateEnd { get; private set; } = new();

    /// <summary>Multiplier of the animation's time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state entered when the object becomes active; the first added by default.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The state playing now, or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds since the current state was entered (within the current loop for looping states).</summary>
    public float StateTime { get; private set; }

    /// <summary>Time through the current state, 0..1.</summary>
    public float NormalizedTime => _current == null || _current.Duration <= 0 ? 1f : Math.Clamp(StateTime / _current.Duration, 0f, 1f);

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Adds (or returns the existing) state of this name.</summary>
    public AnimatorState AddState(string name, float duration, bool loop = false, string? next = null)
    {
        var state = FindState(name);
        if (state == null)
        {
            state = new AnimatorState(name);
            _states.Add(state);
            DefaultState ??= name;
        }

        state.Duration = MathF.Max(0, duration);
        state.Loop = loop;
        state.Next = next;
        return state;
    }

    /// <summary>From <paramref name="from"/> (null: from any other state) to <paramref name="to"/> when the trigger is set; the trigger is used up.</summary>
    public void AddTriggerTransition(string? from, string to, string trigger) =>
        _transitions.Add(new Transition(from, to, trigger, null));

    /// <summary>From <paramref name="from"/> (null: from any other state) to <paramref name="to"/> while the integer parameter equals <paramref name="value"/>.</summary>
    public void AddIntegerTransition(string? from, string to, string parameter, int value) =>
        _transitions.Add(new Transition(from, to, null, a => a.GetInteger(parameter) == value));

    /// <summary>From <paramref name="from"/> (null: from any other state) to <paramref name="to"/> while the condition holds.</summary>
    public void AddTransition(string? from, string to, Func<Animator, bool> condition) =>
        _transitions.Add(new Transition(from, to, null, condition));

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetInteger(string name, int value) => _ints[name] = value;

    /// <summary>The integer parameter, 0 when never set.</summary>
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Starts <paramref name="state"/> from its beginning (or from <paramref name="normalizedTime"/>). Unknown names are logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var s = FindState(state);
        if (s == null)
        {
            Log.Warning($"animator on {GameObject?.PathName}: no state '{state}'");
            return;
        }

        Enter(s, Math.Clamp(normalizedTime, 0f, 1f) * s.Duration);
    }

    protected internal override void OnEnable()
    {
        if (_current == null && DefaultState != null && FindState(DefaultState) is { } s)
        {
            Enter(s, 0);
        }
    }

    protected internal override void Update()
    {
        if (_current == null)
        {
            // States are often added after the component, so the default state may start here.
            if (DefaultState == null || FindState(DefaultState) is not { } first)
            {
                return;
            }

            Enter(first, 0);
        }

        TakeTransition();
        Advance(Time.DeltaTime * Speed);
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        _states = [.. _states];
        _transitions = [.. _transitions];
        _ints = new Dictionary<string, int>(_ints);
        _bools = new Dictionary<string, bool>(_bools);
        _floats = new Dictionary<string, float>(_floats);
        _triggers = [.. _triggers];
        OnStateEnd = new UIEvent<string>();
    }

    private void TakeTransition()
    {
        foreach (var t in _transitions)
        {
            if (t.From != null ? t.From != _current!.Name : t.To == _current!.Name && t.Trigger == null)
            {
                continue;
            }

            var fire = t.Trigger != null ? _triggers.Contains(t.Trigger) : SafeCondition(t);
            if (!fire || FindState(t.To) is not { } target)
            {
                continue;
            }

            if (t.Trigger != null)
            {
                _triggers.Remove(t.Trigger);
            }

            Enter(target, 0);
            return;
        }
    }

    private bool SafeCondition(Transition t)
    {
        try
        {
            return t.Condition!(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"animator condition on {GameObject.PathName}");
            return false;
        }
    }

    private void Advance(float dt)
    {
        // A few hops at most per frame, so a chain of zero-length states cannot spin for ever.
        for (var guard = 0; guard < 16 && _current != null; guard++)
        {
            var s = _current;
            if (_ended)
            {
                break;
            }

            StateTime += MathF.Max(0, dt);
            dt = 0;
            // A little slack so sums of frame times that should reach the length do.
            if (StateTime < s.Duration - 1e-4f)
            {
                Apply(s);
                break;
            }

            var leftover = MathF.Max(0, StateTime - s.Duration);
            if (s.Loop && s.Duration > 0)
            {
                StateTime = leftover % s.Duration;
                Apply(s);
                OnStateEnd.Invoke(s.Name);
                break;
            }

            StateTime = s.Duration;
            Apply(s);
            _ended = true;
            OnStateEnd.Invoke(s.Name);
            if (_current != s)
            {
                // A listener played another state.
                break;
            }

            if (s.Next != null && FindState(s.Next) is { } next)
            {
                Enter(next, 0);
                dt = leftover;
                continue;
            }

            break;
        }
    }

    private void Enter(AnimatorState s, float time)
    {
        _current = s;
        _ended = false;
        StateTime = time;
        if (s.OnEnter != null)
        {
            try
            {
                s.OnEnter(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"animator state {s.Name} on {GameObject?.PathName}");
            }
        }

        Apply(s);
    }

    private void Apply(AnimatorState s)
    {
        var t = NormalizedTime;
        if (s.Frames is { Length: > 0 } frames && GameObject != null && GetComponent<Image>() is { } image)
        {
            image.Sprite = frames[Math.Min(frames.Length - 1, (int)(t * frames.Length))];
        }

        if (s.OnUpdate != null)
        {
            try
            {
                s.OnUpdate(this, t);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"animator state {s.Name} on {GameObject?.PathName}");
            }
        }
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    private sealed record Transition(string? From, string To, string? Trigger, Func<Animator, bool>? Condition);
}
