namespace Engine;

/// <summary>
/// Keeps a repeated message from flooding the log: per key, the first <see cref="Burst"/> lines of a window are
/// written, the rest only counted; the first line after the window names the count ("… 312 more in the last
/// 10 s"). Thread-safe; the clock is injectable so tests need not wait.
/// </summary>
public sealed class LogRateLimiter(TimeProvider? clock = null, TimeSpan? window = null, int burst = 5)
{
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public TimeSpan Window { get; } = window ?? TimeSpan.FromSeconds(10);

    public int Burst { get; } = Math.Max(burst, 1);

    /// <summary>Writes <paramref name="message"/> unless lines of <paramref name="key"/> are over their share
    /// for this window.</summary>
    public void Write(LogLevel level, string key, string message)
    {
        string? summary = null;
        bool write;
        lock (_entries)
        {
            var now = _clock.GetUtcNow();
            if (!_entries.TryGetValue(key, out var entry) || now - entry.Start >= Window)
            {
                if (entry is { Suppressed: > 0 })
                {
                    summary = Summary(entry, key);
                }

                entry = new Entry { Start = now, Level = level };
                _entries[key] = entry;
                PruneOld(now);
            }

            write = entry.Written < Burst;
            if (write)
            {
                entry.Written++;
            }
            else
            {
                entry.Suppressed++;
            }
        }

        if (summary is not null)
        {
            Log.Write(level, summary);
        }

        if (write)
        {
            Log.Write(level, message);
        }
    }

    /// <summary>Writes the counts still pending (at shut-down), each at its lines' level.</summary>
    public void Flush()
    {
        List<(LogLevel Level, string Line)> lines;
        lock (_entries)
        {
            lines = [.. _entries.Where(e => e.Value.Suppressed > 0).Select(e => (e.Value.Level, Summary(e.Value, e.Key)))];
            _entries.Clear();
        }

        foreach (var (level, line) in lines)
        {
            Log.Write(level, line);
        }
    }

    private string Summary(Entry entry, string key) =>
        $"… {entry.Suppressed} more \"{key}\" in the last {Window.TotalSeconds:0.#} s";

    // Keys come from a fixed set in practice; drop stale ones so a long run keeps the table small.
    private void PruneOld(DateTimeOffset now)
    {
        if (_entries.Count < 256)
        {
            return;
        }

        foreach (var stale in _entries.Where(e => e.Value.Suppressed == 0 && now - e.Value.Start >= Window).Select(e => e.Key).ToList())
        {
            _entries.Remove(stale);
        }
    }

    private sealed class Entry
    {
        public DateTimeOffset Start;
        public LogLevel Level;
        public int Written;
        public int Suppressed;
    }
}
