using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Routines and delayed calls owned by components, run once per frame after the components' updates
/// (an <see cref="FramePhase.AfterUpdate"/> host system). Game-time waits and calls follow
/// <see cref="Time.TimeScale"/>; real-time waits do not. Routines stop when their owner is disabled or destroyed;
/// delayed calls stop when their owner is destroyed (a hidden object's timed calls still run, like the
/// engine the client was first written for). Every exception is logged and the frame goes on.
/// </summary>
public static class Scheduler
{
    /// <summary>Routines of the current host that have not ended.</summary>
    public static int RunningRoutineCount => EngineState.Current.Scheduler.RunningRoutineCount;

    /// <summary>Delayed and repeating calls of the current host still waiting.</summary>
    public static int PendingCallCount => EngineState.Current.Scheduler.PendingCallCount;

    /// <summary>Drops every routine and delayed call of the current host.</summary>
    public static void Reset() => EngineState.Current.Scheduler.Reset();

    /// <summary>
    /// Starts a routine on the current host that belongs to no component (it stops only when it ends or
    /// <see cref="Stop"/> is called). Like owned routines it runs at once up to its first yield.
    /// </summary>
    public static Coroutine Run(IEnumerator routine) => EngineState.Current.Scheduler.StartRoutine(null, routine, null)!;

    /// <summary>Stops a routine; null or an ended routine is ignored.</summary>
    public static void Stop(Coroutine? routine)
    {
        if (routine != null)
        {
            routine.IsRunning = false;
        }
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of the current host's game (or real) time; owned by no component.</summary>
    public static DelayedCallHandle After(float seconds, Action action, bool realtime = false) =>
        EngineState.Current.Scheduler.After(seconds, action, realtime);

    internal static void OnOwnerDisabled(Component owner) => For(owner).StopAll(owner);

    internal static void OnOwnerDestroyed(Component owner)
    {
        var s = For(owner);
        s.StopAll(owner);
        s.CancelCalls(owner, null, null, all: true);
    }

    internal static Coroutine? StartRoutine(Component owner, IEnumerator? routine, string? methodName) =>
        For(owner).StartRoutine(owner, routine, methodName);

    internal static Coroutine? StartRoutine(Component owner, string methodName) =>
        For(owner).StartRoutine(owner, methodName);

    internal static void StopRoutine(Component owner, IEnumerator? routine) => For(owner).StopRoutine(owner, routine);

    internal static void StopRoutine(Component owner, Coroutine? routine)
    {
        if (routine != null && routine.Owner == owner)
        {
            routine.IsRunning = false;
        }
    }

    internal static void StopRoutine(Component owner, string methodName) => For(owner).StopRoutine(owner, methodName);

    internal static void StopAll(Component owner) => For(owner).StopAll(owner);

    internal static void InvokeNamed(Component owner, string methodName, float delay, float rate) =>
        For(owner).InvokeNamed(owner, methodName, delay, rate);

    internal static void InvokeAction(Component owner, Action action, float delay, float rate) =>
        For(owner).InvokeAction(owner, action, delay, rate);

    internal static void CancelCalls(Component owner, string? methodName, Action? action, bool all) =>
        For(owner).CancelCalls(owner, methodName, action, all);

    internal static bool IsInvoking(Component owner, string? methodName) => For(owner).IsInvoking(owner, methodName);

    private static SchedulerState For(Component owner) => owner.ScheduledOn ?? EngineState.Of(owner).Scheduler;
}

/// <summary>
/// Routines and delayed calls of one host, run once per frame after the components' updates
/// (an <see cref="FramePhase.AfterUpdate"/> host system). Game-time waits and calls follow the host's time scale;
/// real-time waits do not. Routines stop when their owner is disabled or destroyed; delayed calls stop when their
/// owner is destroyed (a hidden object's timed calls still run, like the engine the client was first written
/// for). Every exception is logged and the frame goes on. A frame with nothing due allocates nothing.
/// </summary>
internal sealed class SchedulerState(EngineState state)
{
    // Small slack so that a wait of exactly N frames' worth of float deltas does not slip a frame.
    private const double Epsilon = 1e-5;

    /// <summary>Calls of one repeating entry allowed in one frame (after a long frame).</summary>
    private const int MaxRepeatsPerFrame = 100;

    private readonly List<Coroutine> _routines = [];
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];
    private long _sequence;

    private GameClock Clock => state.Clock;

    /// <summary>Routines that have not ended.</summary>
    public int RunningRoutineCount => ListCount.Where(_routines, static r => r.IsRunning);

    /// <summary>Delayed and repeating calls still waiting.</summary>
    public int PendingCallCount => ListCount.Where(_calls, static c => !c.Cancelled);

    /// <summary>Drops every routine and delayed call.</summary>
    public void Reset()
    {
        foreach (var r in _routines)
        {
            r.IsRunning = false;
        }

        _routines.Clear();
        foreach (var c in _calls)
        {
            c.Cancelled = true;
        }

        _calls.Clear();
    }

    // ---- routines ------------------------------------------------------------------------------------------

    internal Coroutine? StartRoutine(Component? owner, IEnumerator? routine, string? methodName)
    {
        if (routine == null)
        {
            Log.Error($"StartCoroutine with no routine on {OwnerText(owner)}");
            return null;
        }

        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Log.Error($"cannot start routine {methodName ?? routine.GetType().Name}: {OwnerText(owner)} is not active");
            return null;
        }

        var c = new Coroutine(owner, routine, methodName) { Sequence = ++_sequence };
        Pin(owner);
        _routines.Add(c);
        Advance(c);
        return c;
    }

    internal Coroutine? StartRoutine(Component owner, string methodName)
    {
        var m = FindMethod(owner.GetType(), methodName);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Error($"StartCoroutine: {owner.GetType().Name} on {OwnerText(owner)} has no routine method '{methodName}'");
            return null;
        }

        IEnumerator? e;
        try
        {
            e = (IEnumerator?)m.Invoke(owner, null);
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception(ex.InnerException ?? ex, $"StartCoroutine {methodName} on {OwnerText(owner)}");
            return null;
        }

        return StartRoutine(owner, e, methodName);
    }

    internal void StopRoutine(Component owner, IEnumerator? routine)
    {
        if (routine == null)
        {
            return;
        }

        foreach (var r in _routines)
        {
            if (r.Owner == owner && ReferenceEquals(r.Root, routine))
            {
                r.IsRunning = false;
            }
        }
    }

    internal void StopRoutine(Component owner, string methodName)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner && r.MethodName == methodName)
            {
                r.IsRunning = false;
            }
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    // ---- delayed calls -------------------------------------------------------------------------------------

    public DelayedCallHandle After(float seconds, Action action, bool realtime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new DelayedCall(null, null, action, null, Now(realtime), seconds, -1, realtime);
        Add(call);
        return new DelayedCallHandle(call);
    }

    internal void InvokeNamed(Component owner, string methodName, float delay, float rate)
    {
        if (!OwnerAlive(owner, methodName))
        {
            return;
        }

        var m = FindMethod(owner.GetType(), methodName);
        if (m == null || m.GetParameters().Length != 0)
        {
            Log.Error($"Invoke: {owner.GetType().Name} on {OwnerText(owner)} has no method '{methodName}' without parameters");
            return;
        }

        Add(new DelayedCall(owner, methodName, null, m, Now(false), delay, RateOrOnce(rate, methodName), false));
    }

    internal void InvokeAction(Component owner, Action action, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OwnerAlive(owner, action.Method.Name))
        {
            return;
        }

        Add(new DelayedCall(owner, null, action, null, Now(false), delay, RateOrOnce(rate, action.Method.Name), false));
    }

    // A call for a destroyed component would never run, yet IsInvoking would report it pending until the next tick.
    private static bool OwnerAlive(Component owner, string what)
    {
        if (owner.IsAlive)
        {
            return true;
        }

        Log.Error($"Invoke {what}: {owner.GetType().Name} on {OwnerText(owner)} was destroyed; nothing scheduled");
        return false;
    }

    internal void CancelCalls(Component owner, string? methodName, Action? action, bool all)
    {
        foreach (var c in _calls)
        {
            if (c.Owner == owner && (all || (methodName != null && c.Name == methodName) || (action != null && c.Action == action)))
            {
                c.Cancelled = true;
            }
        }
    }

    internal bool IsInvoking(Component owner, string? methodName)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && (methodName == null || c.Name == methodName))
            {
                return true;
            }
        }

        return false;
    }

    // ---- the frame tick ------------------------------------------------------------------------------------

    internal void Tick()
    {
        RunDueCalls();
        ResumeRoutines();
    }

    private void RunDueCalls()
    {
        if (_calls.Count == 0)
        {
            return;
        }

        // Only calls that exist now run this frame; a call scheduled with no delay from inside one runs next frame.
        var due = _due;
        due.Clear();
        var removable = false;
        foreach (var c in _calls)
        {
            if (c.Cancelled)
            {
                removable = true;
            }
            else if (c.Due <= Now(c.Realtime) + Epsilon)
            {
                due.Add(c);
            }
        }

        if (due.Count == 0)
        {
            if (removable)
            {
                _calls.RemoveAll(static c => c.Cancelled);
            }

            return;
        }

        if (due.Count > 1)
        {
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        }

        for (var i = 0; i < due.Count; i++)
        {
            var c = due[i];
            var repeats = 0;
            while (!c.Cancelled && c.Due <= Now(c.Realtime) + Epsilon && repeats++ < MaxRepeatsPerFrame)
            {
                if (c.Owner != null && !c.Owner.IsAlive)
                {
                    c.Cancelled = true;
                    break;
                }

                if (c.Rate > 0)
                {
                    c.Due += c.Rate;
                }
                else
                {
                    c.Cancelled = true;
                }

                RunCall(c);
            }

            if (!c.Cancelled && c.Due <= Now(c.Realtime) + Epsilon)
            {
                // A rate far below the frame time: do not fall ever further behind.
                c.Due = Now(c.Realtime) + c.Rate;
            }
        }

        due.Clear();
        _calls.RemoveAll(static c => c.Cancelled);
    }

    private void RunCall(DelayedCall c)
    {
        try
        {
            if (c.Method != null)
            {
                c.Method.Invoke(c.Owner, null);
            }
            else
            {
                c.Action!();
            }
        }
        catch (Exception ex)
        {
            var inner = ex is TargetInvocationException { InnerException: { } i } ? i : ex;
            Log.Exception(inner, $"delayed call {c.Name ?? c.Action?.Method.Name} on {OwnerText(c.Owner)}");
        }
    }

    private void ResumeRoutines()
    {
        if (_routines.Count == 0)
        {
            return;
        }

        var frame = Clock.FrameCount;
        // Routines started during this pass first run next frame.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame)
            {
                continue;
            }

            if (r.Owner != null && !r.Owner.IsActiveAndEnabled)
            {
                // The hooks stop routines on disable; this catches owners that left the scene some other way.
                r.IsRunning = false;
                continue;
            }

            if (IsReady(r))
            {
                Advance(r);
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsReady(Coroutine r)
    {
        switch (r.Wait)
        {
            case WaitKind.Frame:
                return true;
            case WaitKind.GameSeconds:
                return Clock.GameTime + Epsilon >= r.Deadline;
            case WaitKind.RealSeconds:
                return Clock.RealTime + Epsilon >= r.Deadline;
            case WaitKind.Routine:
                return r.Other is not { IsRunning: true };
            case WaitKind.Frames:
                return Clock.FrameCount >= r.Deadline;
            case WaitKind.Condition:
            case WaitKind.ConditionFalse:
                try
                {
                    return r.Condition!() == (r.Wait == WaitKind.Condition);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"wait condition of a routine on {OwnerText(r.Owner)}");
                    r.IsRunning = false;
                    return false;
                }

            default:
                return true;
        }
    }

    /// <summary>Runs a routine up to its next yield that waits, nesting into yielded enumerators at once.</summary>
    private void Advance(Coroutine r)
    {
        r.LastStepFrame = Clock.FrameCount;
        r.Condition = null;
        r.Other = null;
        for (var guard = 0; guard < 10_000; guard++)
        {
            if (!r.IsRunning)
            {
                return;
            }

            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine {r.MethodName ?? r.Root.GetType().Name} on {OwnerText(r.Owner)}");
                r.IsRunning = false;
                return;
            }

            if (!r.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.IsRunning = false;
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    r.Wait = WaitKind.Frame;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    if (!other.IsRunning || other == r)
                    {
                        continue;
                    }

                    r.Wait = WaitKind.Routine;
                    r.Other = other;
                    return;
                case WaitForSeconds w:
                    r.Wait = WaitKind.GameSeconds;
                    r.Deadline = Clock.GameTime + Math.Max(0, w.Seconds);
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.RealSeconds;
                    r.Deadline = Clock.RealTime + Math.Max(0, w.Seconds);
                    return;
                case WaitUntil w:
                    r.Wait = WaitKind.Condition;
                    r.Condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.Wait = WaitKind.ConditionFalse;
                    r.Condition = w.Condition;
                    return;
                case WaitForFrames w:
                    r.Wait = WaitKind.Frames;
                    r.Deadline = Clock.FrameCount + Math.Max(1, w.Frames);
                    return;
                default:
                    // Anything else (a number, say) waits one frame.
                    r.Wait = WaitKind.Frame;
                    return;
            }
        }

        Log.Error($"routine {r.MethodName ?? r.Root.GetType().Name} on {OwnerText(r.Owner)} nested too deep; stopped");
        r.IsRunning = false;
    }

    // ---- helpers -------------------------------------------------------------------------------------------

    private void Add(DelayedCall call)
    {
        Pin(call.Owner);
        call.Sequence = ++_sequence;
        _calls.Add(call);
    }

    // A component in a host's scene keeps its routines and calls with that host from now on.
    private void Pin(Component? owner)
    {
        if (owner != null && state.Host != null && owner.GameObject?.Scene?.Host == state.Host)
        {
            owner.ScheduledOn = this;
        }
    }

    private static float RateOrOnce(float rate, string what)
    {
        if (rate < 0 || float.IsNaN(rate))
        {
            return -1;
        }

        if (rate == 0)
        {
            Log.Warning($"InvokeRepeating {what} with rate 0: called once");
            return -1;
        }

        return rate;
    }

    private double Now(bool realtime) => realtime ? Clock.RealTime : Clock.GameTime;

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition)
                {
                    return m;
                }
            }
        }

        return null;
    }

    private static string OwnerText(Component? owner)
    {
        if (owner == null)
        {
            return "(no owner)";
        }

        try
        {
            return owner.GameObject?.PathName ?? "?";
        }
        catch
        {
            return "?";
        }
    }

    internal sealed class DelayedCall(Component? owner, string? name, Action? action, MethodInfo? method, double now, float delay, float rate, bool realtime)
    {
        public readonly Component? Owner = owner;
        public readonly string? Name = name;
        public readonly Action? Action = action;
        public readonly MethodInfo? Method = method;
        public readonly float Rate = rate;
        public readonly bool Realtime = realtime;
        public double Due = now + Math.Max(0, float.IsFinite(delay) ? delay : 0);
        public long Sequence;
        public bool Cancelled;
    }
}

/// <summary>A call scheduled with <see cref="Scheduler.After"/>; cancel it with <see cref="Cancel"/>.</summary>
public sealed class DelayedCallHandle
{
    private readonly SchedulerState.DelayedCall _call;

    internal DelayedCallHandle(SchedulerState.DelayedCall call) => _call = call;

    /// <summary>True until the call ran or was cancelled.</summary>
    public bool IsPending => !_call.Cancelled;

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Cancel() => _call.Cancelled = true;
}
