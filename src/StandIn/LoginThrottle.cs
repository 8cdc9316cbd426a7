using System.Net;
using System.Net.Sockets;

namespace StandIn;

/// <summary>
/// How many failed checks a key may have: the first <paramref name="FreeFailures"/> cost nothing, each later one
/// makes the key wait twice as long as the one before (from <paramref name="FirstDelay"/>, never longer than
/// <paramref name="MaxDelay"/> when that is given), and <paramref name="LockAfter"/> failures lock the key for
/// <paramref name="LockFor"/>.
/// </summary>
public sealed record GuessLimits(int FreeFailures, TimeSpan FirstDelay, int LockAfter, TimeSpan LockFor, TimeSpan MaxDelay = default);

/// <summary>
/// The part of the address space one party is taken to hold: an IPv4 /24 (all of 127.0.0.0/8 is one machine),
/// an IPv6 /64; requests not from the network share one.
/// </summary>
public readonly record struct Neighbourhood(ulong Prefix, bool IPv6)
{
    public static Neighbourhood Of(IPAddress? address)
    {
        if (address is null)
        {
            return new Neighbourhood(ulong.MaxValue, false);
        }

        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        var bytes = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            return bytes[0] == 127 ? new Neighbourhood(127UL << 16, false) : new Neighbourhood(((ulong)bytes[0] << 16) | ((ulong)bytes[1] << 8) | bytes[2], false);
        }

        return new Neighbourhood(System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes), true);
    }
}

/// <summary>
/// Failed attempts per key under one set of <see cref="GuessLimits"/>. An attempt is checked and counted in one
/// step (<see cref="TryBegin"/> counts it as failed at once), so concurrent attempts cannot all pass before the
/// first is counted; one that turns out right is taken back (<see cref="Undo"/>) or clears the key
/// (<see cref="Clear"/>). Thread-safe; the table is bounded.
/// </summary>
public sealed class GuessCounter<TKey>(GuessLimits limits, TimeProvider clock)
    where TKey : notnull
{
    private const int MaxEntries = 100_000;

    private readonly Dictionary<TKey, Entry> _entries = [];

    /// <summary>True, with the attempt counted as a failure, when <paramref name="key"/> may try now.</summary>
    public bool TryBegin(TKey key)
    {
        var now = clock.GetUtcNow();
        lock (_entries)
        {
            if (!Open(key, now))
            {
                return false;
            }

            Count(key, now);
            return true;
        }
    }

    /// <summary>True when <paramref name="key"/> may try now (nothing is counted).</summary>
    public bool IsOpen(TKey key)
    {
        lock (_entries)
        {
            return Open(key, clock.GetUtcNow());
        }
    }

    /// <summary>Counts a failure of <paramref name="key"/>.</summary>
    public void Fail(TKey key)
    {
        lock (_entries)
        {
            Count(key, clock.GetUtcNow());
        }
    }

    /// <summary>Takes back an attempt counted by <see cref="TryBegin"/> that was not a failure after all.</summary>
    public void Undo(TKey key)
    {
        lock (_entries)
        {
            if (_entries.TryGetValue(key, out var entry) && --entry.Failures <= 0)
            {
                _entries.Remove(key);
            }
        }
    }

    public void Clear(TKey key)
    {
        lock (_entries)
        {
            _entries.Remove(key);
        }
    }

    private bool Open(TKey key, DateTimeOffset now)
    {
        if (!_entries.TryGetValue(key, out var entry))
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
            _entries.Remove(key);
            return true;
        }

        var over = entry.Failures - limits.FreeFailures;
        if (over <= 0)
        {
            return true;
        }

        var wait = TimeSpan.FromTicks(limits.FirstDelay.Ticks * (1L << Math.Min(over - 1, 20)));
        var cap = limits.MaxDelay > TimeSpan.Zero && limits.MaxDelay < limits.LockFor ? limits.MaxDelay : limits.LockFor;
        return now - entry.LastFailure >= (wait < cap ? wait : cap);
    }

    private void Count(TKey key, DateTimeOffset now)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            if (_entries.Count >= MaxEntries)
            {
                Prune(now);
            }

            entry = new Entry();
            _entries[key] = entry;
        }

        entry.Failures++;
        entry.LastFailure = now;
    }

    // Many keys tried once each: forget the ones quiet for a day, else the ones with the fewest failures.
    private void Prune(DateTimeOffset now)
    {
        var stale = _entries.Where(e => now - e.Value.LastFailure > TimeSpan.FromDays(1)).Select(e => e.Key).ToList();
        if (stale.Count < _entries.Count / 10)
        {
            stale = [.. _entries.OrderBy(e => e.Value.Failures).Take(_entries.Count / 10).Select(e => e.Key)];
        }

        foreach (var key in stale)
        {
            _entries.Remove(key);
        }
    }

    private sealed class Entry
    {
        public int Failures;
        public DateTimeOffset LastFailure;
    }
}

/// <summary>
/// Limits password guessing. Failures are counted per account and guessing neighbourhood (so a guesser slows and
/// locks only its own attempts on an account, never the owner's from elsewhere) and per neighbourhood over all
/// accounts. A check asked while either is waiting or locked is not made at all and answers as a wrong password
/// does, so the client sees nothing new and the guess costs no hashing. The account's count takes the check in
/// the same step as it allows it, so concurrent guesses cannot all pass before the first is counted; the
/// neighbourhood's is counted on failure only, since many players may log in from one neighbourhood at once (the
/// hashing pool bounds the checks in flight). A success clears the account's count for that neighbourhood, not the
/// neighbourhood's (or one owned account would reset a guesser's count). Thread-safe.
/// </summary>
public sealed class LoginThrottle(GuessLimits perAccount, GuessLimits perSource, TimeProvider clock)
{
    private readonly GuessCounter<(long, Neighbourhood)> _accounts = new(perAccount, clock);
    private readonly GuessCounter<Neighbourhood> _sources = new(perSource, clock);

    /// <summary>True when a check of <paramref name="number"/> from <paramref name="source"/> may be made now; the
    /// account's count takes it at once (see <see cref="Succeeded"/> and <see cref="Failed"/>).</summary>
    public bool TryBegin(long number, IPAddress? source)
    {
        var place = Neighbourhood.Of(source);
        return _sources.IsOpen(place) && _accounts.TryBegin((number, place));
    }

    /// <summary>The check begun by <see cref="TryBegin"/> found the right password.</summary>
    public void Succeeded(long number, IPAddress? source) => _accounts.Clear((number, Neighbourhood.Of(source)));

    /// <summary>The check begun by <see cref="TryBegin"/> found a wrong password.</summary>
    public void Failed(IPAddress? source) => _sources.Fail(Neighbourhood.Of(source));
}
