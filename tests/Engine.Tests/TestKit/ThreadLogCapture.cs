namespace Engine.Tests.TestKit;

/// <summary>
/// Collects the log lines written on the thread that made it, so tests running side by side do not see each
/// other's lines. The engine logs on the thread that steps the host, which is the test's.
/// </summary>
internal sealed class ThreadLogCapture : IDisposable
{
    private readonly IDisposable _registration;
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public ThreadLogCapture()
    {
        _registration = Log.AddSink((level, message) =>
        {
            if (Environment.CurrentManagedThreadId != _thread)
            {
                return;
            }

            lock (_lines)
            {
                _lines.Add((level, message));
            }
        });
    }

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

    public void Dispose() => _registration.Dispose();
}
