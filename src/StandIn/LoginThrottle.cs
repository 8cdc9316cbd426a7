using System.Net;

namespace StandIn;

/// <summary>
/// How many failed password checks a key (an account number or a source address) may have: the first
/// <paramref name="FreeFailures"/> cost nothing, each later one makes the key wait twice as long as the one
/// before (from <paramref name="FirstDelay"/>), and <paramref name="LockAfter"/> failures lock the key for
/// <paramref name="LockFor"/>.
/// </summary>
public sealed record GuessLimits(int FreeFailures, TimeSpan FirstDelay, int LockAfter, TimeSpan LockFor);

/// <summary>
/// Limits password guessing. A check asked while its account or its source address is waiting or locked is not
/// made at all and answers as a wrong password does, so the client sees nothing new and the guess costs no
/// hashing. Failures are counted per account and per address; a success clears the account's count (not the
/// address's, or one owned account would reset a guesser's count). Thread-safe.
/// </summary>
public sealed class LoginThrottle(GuessLimits perAccount, GuessLimits perSource, TimeProvider clock)
{
    private const int MaxEntries = 100_000;

    private readonly Dictionary<long, Entry> _accounts = [];
    private readonly Dictionary<IPAddress, Entry> _sources = [];

    /// <summary>True when a check of <paramref name="number"/> from <paramref name="source"/> may be made now.</summary>
    public bool MayCheck(long number, IPAddress? source)
    {
        var now = clock.GetUtcNow();
        lock (_accounts)
        {
            return Open(_accounts, number, perAccount, now) && (source is null || Open(_sources, source, perSource, now));
        }
    }

    public void Failed(long number, IPAddress? source)
    {
        var now = clock.GetUtcNow();
        lock (_accounts)
        {
            Count(_accounts, number, now);
            if (source is not null)
            {
                Count(_sources, source, now);
            }
        }
    }

    public void Succeeded(long number)
    {
        lock (_accounts)
        {
            _accounts.Remove(number);
        }
    }

    private static bool Open<TKey>(Dictionary<TKey, Entry> entries, TKey key, GuessLimits limits, DateTimeOffset now)
        where TKey : notnull
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return true;
        }

        if (entry.Failures >= limits.LockAfter)
        {
            if (now - entry.LastFailure < limits.LockFor)
            {
                return false;
            }

            // The lock is over: start again, with no free failures left.
            entry.Failures = limits.FreeFailures;
            return true;
        }

        if (now - entry.LastFailure >= limits.LockFor)
        {
            // Quiet for as long as a lock lasts: old failures no longer count.
            entries.Remove(key);
            return true;
        }

        var over = entry.Failures - limits.FreeFailures;
        if (over <= 0)
        {
            return true;
        }

        var wait = TimeSpan.FromTicks(limits.FirstDelay.Ticks * (1L << Math.Min(over - 1, 20)));
        return now - entry.LastFailure >= (wait < limits.LockFor ? wait : limits.LockFor);
    }

    private static void Count<TKey>(Dictionary<TKey, Entry> entries, TKey key, DateTimeOffset now)
        where TKey : notnull
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (entries.Count >= MaxEntries)
            {
                Prune(entries, now);
            }

            entry = new Entry();
            entries[key] = entry;
        }

        entry.Failures++;
        entry.LastFailure = now;
    }

    // Many numbers tried once each: forget the ones quiet for a day, else the ones with the fewest failures.
    private static void Prune<TKey>(Dictionary<TKey, Entry> entries, DateTimeOffset now)
        where TKey : notnull
    {
        var stale = entries.Where(e => now - e.Value.LastFailure > TimeSpan.FromDays(1)).Select(e => e.Key).ToList();
        if (stale.Count < entries.Count / 10)
        {
            stale = [.. entries.OrderBy(e => e.Value.Failures).Take(entries.Count / 10).Select(e => e.Key)];
        }

        foreach (var key in stale)
        {
            entries.Remove(key);
        }
    }

    private sealed class Entry
    {
        public int Failures;
        public DateTimeOffset LastFailure;
    }
}
