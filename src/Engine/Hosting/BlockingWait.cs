using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Lets a call that must look synchronous to its caller (a request to the game server) wait without freezing the
/// window. <see cref="Run{T}"/> does the work on a worker thread; while it has waited longer than
/// <see cref="BusyAfter"/>, the calling thread pumps "blocked frames" through <see cref="Pump"/>: the window
/// shows the last frame with a busy indicator and keeps servicing its events, the scene does not update and
/// input does not reach it. Without a pump (headless hosts, tests, worker threads) the work runs inline.
/// </summary>
public static class BlockingWait
{
    /// <summary>How long a wait runs before the first blocked frame.</summary>
    public static readonly TimeSpan BusyAfter = TimeSpan.FromMilliseconds(100);

    /// <summary>Time between two blocked frames.</summary>
    public static readonly TimeSpan FrameInterval = TimeSpan.FromMilliseconds(16);

    [ThreadStatic]
    private static Action<double>? _pump;

    [ThreadStatic]
    private static bool _waiting;

    [ThreadStatic]
    private static Func<bool>? _idle;

    [ThreadStatic]
    private static int _runs;

    [ThreadStatic]
    private static Action? _before;

    [ThreadStatic]
    private static Action? _after;

    /// <summary>
    /// How many times this thread has entered <see cref="Run{T}"/> (inline runs included): input handling compares
    /// it before and after a click to know that the click sent a request.
    /// </summary>
    public static int Runs => _runs;

    /// <summary>
    /// Called on a thread with a <see cref="Pump"/> just before its work starts and just after it ends: the desktop
    /// platform keeps the input that came before the request and drops the presses made while it was waited for.
    /// </summary>
    public static void SetInputFence(Action? before, Action? after)
    {
        _before = before;
        _after = after;
    }

    /// <summary>
    /// Small pieces of work the waiting thread does while the worker runs, before any blocked frame: each call does
    /// one (uploading a picture a painter has finished, say) and answers whether it did any. Only a thread with a
    /// <see cref="Pump"/> waits, so only that thread's idle work runs.
    /// </summary>
    public static Func<bool>? Idle
    {
        get => _idle;
        set => _idle = value;
    }

    /// <summary>
    /// The blocked-frame pump of this thread, called with the seconds waited so far. The desktop app installs
    /// one on its window thread; other threads have none.
    /// </summary>
    public static Action<double>? Pump
    {
        get => _pump;
        set => _pump = value;
    }

    /// <summary>Whether this thread is inside <see cref="Run{T}"/> right now.</summary>
    public static bool Waiting => _waiting;

    /// <summary>Runs <paramref name="work"/> and returns its result, pumping blocked frames while it takes long.</summary>
    public static T Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _runs++;
        var pump = _pump;
        if (pump == null || _waiting)
        {
            return work();
        }

        _waiting = true;
        try
        {
            _before?.Invoke();
            // The work reads its host's settings and stores (the server's address, the token) on the worker too.
            var slots = HostLocal.CurrentOrNull;
            var task = Task.Run(() => HostLocal.RunFor(slots, work));
            var clock = Stopwatch.StartNew();
            DoIdleWork(task);
            while (!task.Wait(FrameInterval))
            {
                if (clock.Elapsed >= BusyAfter)
                {
                    try
                    {
                        pump(clock.Elapsed.TotalSeconds);
                    }
                    catch (Exception ex)
                    {
                        // A drawing fault must not lose the reply the caller waits for.
                        Log.Exception(ex, "blocked frame");
                    }
                }
            }

            return task.GetAwaiter().GetResult();
        }
        finally
        {
            _waiting = false;
            _after?.Invoke();
        }
    }

    // One piece at a time while the work runs, so its end is noticed within one piece.
    private static void DoIdleWork(Task task)
    {
        if (_idle is not { } idle)
        {
            return;
        }

        try
        {
            while (!task.IsCompleted && idle())
            {
            }
        }
        catch (Exception ex)
        {
            // Idle work is an optimisation: its fault must not lose the reply the caller waits for.
            Log.Exception(ex, "idle work while waiting");
        }
    }

    /// <summary>
    /// Fills <paramref name="target"/> with the commands of <paramref name="last"/> (the last frame shown), a dim
    /// veil and a ring of twelve dots whose bright dot turns once a second: the busy indicator.
    /// </summary>
    public static void ComposeBusyFrame(DrawList last, DrawList target, double seconds)
    {
        target.Clear();
        target.ViewSize = last.ViewSize;
        target.ClearColor = last.ClearColor;
        var commands = last.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            target.Add(commands[i]);
        }

        var size = last.ViewSize;
        target.FillRect(new RectF(0, 0, size.X, size.Y), new Color(0, 0, 0, 0.35f));
        var centre = size / 2;
        var radius = MathF.Max(12f, MathF.Min(size.X, size.Y) * 0.04f);
        var dot = radius * 0.28f;
        const int dots = 12;
        var lead = (int)(seconds * dots) % dots;
        for (var i = 0; i < dots; i++)
        {
            var angle = i * MathF.Tau / dots;
            var at = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
            var behind = (lead - i + dots) % dots;
            var alpha = 1f - behind * 0.07f;
            target.FillRounded(new RectF(at.X - dot / 2, at.Y - dot / 2, dot, dot), dot / 2, new Color(1, 1, 1, alpha));
        }
    }
}
