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

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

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

/// <summary>Collects log lines in memory; handy in tests.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable _registration;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture()
    {
        _registration = Log.AddSink((level, message) =>
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        });
    }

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

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => _registration.Dispose();
}
