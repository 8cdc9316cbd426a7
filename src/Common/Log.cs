namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Lines go to every registered sink; tests add a sink to read what was logged.
/// Never pass secrets (passwords, tokens) to it.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string>[] _sinks = [DefaultSink];

    /// <summary>Lowest level written by the default console sink.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line for an exception caught in <paramref name="context"/>.</summary>
    public static void Exception(Exception ex, string context) => Write(LogLevel.Error, $"{context}: {ex}");

    /// <summary>Adds a sink; dispose the result to remove it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }

        return new Removal(sink);
    }

    /// <summary>Sends a line to every sink; a sink that throws is ignored.</summary>
    public static void Write(LogLevel level, string message)
    {
        var sinks = _sinks;
        foreach (var sink in sinks)
        {
            try
            {
                sink(level, message);
            }
            catch
            {
                // A broken sink must not take the game down with it.
            }
        }
    }

    private static void DefaultSink(LogLevel level, string message)
    {
        if (level >= ConsoleLevel)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }

    private sealed class Removal(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                _sinks = [.. _sinks.Where(s => s != sink)];
            }
        }
    }
}

/// <summary>
/// Collects log lines in memory; handy in tests. By default it collects what every thread logs; <see cref="本宿主"/>
/// collects only what is logged for the calling thread's host, so tests side by side do not read each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable _registration;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>Starts collecting every line logged from now on, by any thread.</summary>
    public LogCapture()
        : this(null)
    {
    }

    private LogCapture(HostSlots? only)
    {
        _registration = Log.AddSink((level, message) =>
        {
            // A thread that never had slots of its own cannot be logging for this host: none are made for it here.
            if (only != null && !ReferenceEquals(HostLocal.CurrentIfMade, only))
            {
                return;
            }

            lock (_lines)
            {
                _lines.Add((level, message));
            }
        });
    }

    /// <summary>
    /// Starts collecting the lines logged from now on for the calling thread's host: by a thread while that host is
    /// current, or by work run for it (<see cref="HostLocal.RunFor{T}"/>). With no host, the calling thread's own.
    /// A server on its own threads logs for no host, and is not heard.
    /// </summary>
    public static LogCapture 本宿主() => new(HostLocal.Current);

    /// <summary>The lines collected so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>The error lines collected so far.</summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Stops collecting.</summary>
    public void Dispose() => _registration.Dispose();
}
