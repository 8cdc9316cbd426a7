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
public static partial class Scheduler
{
    // Small slack so that a wait of exactly N frames' worth of float deltas does not slip a frame.
    private const double Epsilon = 1e-5;

    /// <summary>Calls of one repeating entry allowed in one frame (after a long frame).</summary>
    private const int MaxRepeatsPerFrame = 100;

    private static readonly List<Coroutine> Routines = [];
    private static readonly List<DelayedCall> Calls = [];
    private static long _sequence;

    internal static void OnOwnerDisabled(Component owner)
    {
        StopAll(owner);
        OwnerDisabled?.Invoke(owner);
    }

    internal static void OnOwnerDestroyed(Component owner)
    {
        StopAll(owner);
        CancelCalls(owner, null, null, all: true);
        OwnerDestroyed?.Invoke(owner);
    }

    internal static event Action<Component>? OwnerDisabled;

    internal static event Action<Component>? OwnerDestroyed;

    /// <summary>Routines that have not ended.</summary>
    public static int RunningRoutineCount => Routines.Count(r => r.IsRunning);

    /// <summary>Delayed and repeating calls still waiting.</summary>
    public static int PendingCallCount => Calls.Count(c => !c.Cancelled);

    /// <summary>Registers the scheduler on a new host and forgets everything scheduled for the previous one.</summary>
    internal static void Install(EngineHost host)
    {
        Reset();
        host.AddSystem(FramePhase.AfterUpdate, 0, "scheduler", Tick);
    }

    /// <summary>Drops every routine and delayed call.</summary>
    public static void Reset()
    {
        foreach (var r in Routines)
        {
            r.IsRunning = false;
        }

        Routines.Clear();
        Calls.Clear();
    }

    // ---- routines ------------------------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine that belongs to no component (it stops only when it ends or <see cref="Stop"/> is called).
    /// Like owned routines it runs at once up to its first yield.
    /// </summary>
    public static Coroutine Run(IEnumerator routine) => StartRoutine(null, routine, null)!;

    /// <summary>Stops a routine; null or an ended routine is ignored.</summary>
    public static void Stop(Coroutine? routine)
    {
        if (routine != null)
        {
            routine.IsRunning = false;
        }
    }

    internal static Coroutine? StartRoutine(Component? owner, IEnumerator? routine, string? methodName)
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
        Routines.Add(c);
        Advance(c);
        return c;
    }

    internal static Coroutine? StartRoutine(Component owner, string methodName)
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

    internal static void StopRoutine(Component owner, IEnumerator? routine)
    {
        if (routine == null)
        {
            return;
        }

        foreach (var r in Routines)
        {
            if (r.Owner == owner && ReferenceEquals(r.Root, routine))
            {
                r.IsRunning = false;
            }
        }
    }

    internal static void StopRoutine(Component owner, Coroutine? routine)
    {
        if (routine != null && routine.Owner == owner)
        {
            routine.IsRunning = false;
        }
    }

    internal static void StopRoutine(Component owner, string methodName)
    {
        foreach (var r in Routines)
        {
            if (r.Owner == owner && r.MethodName == methodName)
            {
                r.IsRunning = false;
            }
        }
    }

    internal static void StopAll(Component owner)
    {
        foreach (var r in Routines)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    // ---- delayed calls -------------------------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game (or real) time; owned by no component.</summary>
    public static DelayedCallHandle After(float seconds, Action action, bool realtime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new DelayedCall(null, null, action, null, seconds, -1, realtime);
        Add(call);
        return new DelayedCallHandle(call);
    }

    internal static void InvokeNamed(Component owner, string methodName, float delay, float rate)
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

        Add(new DelayedCall(owner, methodName, null, m, delay, RateOrOnce(rate, methodName), false));
    }

    internal static void InvokeAction(Component owner, Action action, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OwnerAlive(owner, action.Method.Name))
        {
            return;
        }

        Add(new DelayedCall(owner, null, action, null, delay, RateOrOnce(rate, action.Method.Name), false));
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

    internal static void CancelCalls(Component owner, string? methodName, Action? action, bool all)
    {
        foreach (var c in Calls)
        {
            if (c.Owner == owner && (all || (methodName != null && c.Name == methodName) || (action != null && c.Action == action)))
            {
                c.Cancelled = true;
            }
        }
    }

    internal static bool IsInvoking(Component owner, string? methodName) =>
        Calls.Any(c => !c.Cancelled && c.Owner == owner && (methodName == null || c.Name == methodName));

    // ---- the frame tick ------------------------------------------------------------------------------------

    internal static void Tick()
    {
        RunDueCalls();
        ResumeRoutines();
    }

    private static void RunDueCalls()
    {
        if (Calls.Count == 0)
        {
            return;
        }

        // Only calls that exist now run this frame; a call scheduled with no delay from inside one runs next frame.
        var due = Calls.Where(c => !c.Cancelled && c.Due <= Now(c.Realtime) + Epsilon)
            .OrderBy(c => c.Due).ThenBy(c => c.Sequence).ToList();
        foreach (var c in due)
        {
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

        Calls.RemoveAll(c => c.Cancelled);
    }

    private static void RunCall(DelayedCall c)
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

    private static void ResumeRoutines()
    {
        if (Routines.Count == 0)
        {
            return;
        }

        var frame = Time.FrameCount;
        foreach (var r in Routines.ToArray())
        {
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

        Routines.RemoveAll(r => !r.IsRunning);
    }

    private static bool IsReady(Coroutine r)
    {
        switch (r.Wait)
        {
            case WaitKind.Frame:
                return true;
            case WaitKind.GameSeconds:
                return Time.GameTime + Epsilon >= r.Deadline;
            case WaitKind.RealSeconds:
                return Time.RealTime + Epsilon >= r.Deadline;
            case WaitKind.Routine:
                return r.Other is not { IsRunning: true };
            case WaitKind.Condition:
                try
                {
                    return r.Condition!();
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
    private static void Advance(Coroutine r)
    {
        r.LastStepFrame = Time.FrameCount;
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
                    r.Deadline = Time.GameTime + Math.Max(0, w.Seconds);
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.RealSeconds;
                    r.Deadline = Time.RealTime + Math.Max(0, w.Seconds);
                    return;
                case WaitUntil w:
                    r.Wait = WaitKind.Condition;
                    r.Condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.Wait = WaitKind.Condition;
                    r.Condition = () => !w.Condition();
                    return;
                case WaitForFrames w:
                    var target = Time.FrameCount + Math.Max(1, w.Frames);
                    r.Wait = WaitKind.Condition;
                    r.Condition = () => Time.FrameCount >= target;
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

    private static void Add(DelayedCall call)
    {
        call.Sequence = ++_sequence;
        Calls.Add(call);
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

    private static double Now(bool realtime) => realtime ? Time.RealTime : Time.GameTime;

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

    internal sealed class DelayedCall(Component? owner, string? name, Action? action, MethodInfo? method, float delay, float rate, bool realtime)
    {
        public readonly Component? Owner = owner;
        public readonly string? Name = name;
        public readonly Action? Action = action;
        public readonly MethodInfo? Method = method;
        public readonly float Rate = rate;
        public readonly bool Realtime = realtime;
        public double Due = (realtime ? Time.RealTime : Time.GameTime) + Math.Max(0, float.IsFinite(delay) ? delay : 0);
        public long Sequence;
        public bool Cancelled;
    }
}

/// <summary>A call scheduled with <see cref="Scheduler.After"/>; cancel it with <see cref="Cancel"/>.</summary>
public sealed class DelayedCallHandle
{
    private readonly Scheduler.DelayedCall _call;

    internal DelayedCallHandle(Scheduler.DelayedCall call) => _call = call;

    /// <summary>True until the call ran or was cancelled.</summary>
    public bool IsPending => !_call.Cancelled;

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Cancel() => _call.Cancelled = true;
}
