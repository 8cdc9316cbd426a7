using System.Collections;

namespace Engine;

/// <summary>
/// A running routine started by <see cref="Component.StartCoroutine(IEnumerator)"/>. Yield it from another routine
/// to wait until it ends.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component? owner, IEnumerator root, string? methodName)
    {
        Owner = owner;
        Root = root;
        MethodName = methodName;
        Stack.Push(root);
    }

    /// <summary>The component that owns the routine (null for routines started on the scheduler itself).</summary>
    public Component? Owner { get; }

    internal IEnumerator Root { get; }

    internal string? MethodName { get; }

    /// <summary>True until the routine has ended, was stopped or threw.</summary>
    public bool IsRunning { get; internal set; } = true;

    // What the routine waits for; see Scheduler.IsReady.
    internal WaitKind Wait;
    internal double Deadline;
    internal Func<bool>? Condition;
    internal Coroutine? Other;
    internal long LastStepFrame = -1;
    internal long Sequence;
}

internal enum WaitKind
{
    Frame,
    GameSeconds,
    RealSeconds,
    Condition,
    ConditionFalse,
    Frames,
    Routine,
}

/// <summary>Base of the things a routine can yield to wait on.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits the given seconds of game time (scaled by <see cref="Time.TimeScale"/>). Reusable.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time (not scaled). Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds; it is tested once per frame, first on the frame after the yield.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Waits while the condition holds; it is tested once per frame, first on the frame after the yield.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition that keeps the routine waiting.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Waits a number of frames (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    /// <summary>Frames to wait.</summary>
    public int Frames { get; } = frames;
}
