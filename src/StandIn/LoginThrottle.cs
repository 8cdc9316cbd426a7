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
/// The part of the address space one party is taken to hold: an IPv4 /24 (loopback addresses too, so that
/// 127.1.0.2 and 127.2.0.2 are two), an IPv6 /64; requests not from the network share one.
/// </summary>
public readonly record struct Neighbourhood(ulong Prefix, bool IPv6)
{
    public static Neighbourhood Of(IPAddress? address)
    {
        if (address is null)
        {
            return new Neighbourhood(ulong.MaxValue, false);
        }

        address = SourceAddress.Of(address);
        var bytes = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            return new Neighbourhood(((ulong)bytes[0] << 16) | ((ulong)bytes[1] << 8) | bytes[2], false);
        }

        return new Neighbourhood(System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes), true);
    }
}

/// <summary>The address limits count by: an IPv4-mapped IPv6 address as its IPv4 one; requests not from the
/// network share <see cref="IPAddress.None"/>.</summary>
public static class SourceAddress
{
    public static IPAddress Of(IPAddress? address) =>
        address is null ? IPAddress.None : address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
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

    /// <summary>True when failures of <paramref name="key"/> still count (it failed within the last lock time).</summary>
    public bool HasFailures(TKey key)
    {
        lock (_entries)
        {
            return _entries.TryGetValue(key, out var entry) && clock.GetUtcNow() - entry.LastFailure < limits.LockFor;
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
/// locks only its own attempts on an account, never the owner's from elsewhere), per address over all accounts,
/// and per neighbourhood over all accounts. A check asked while its account's count or its address's is waiting
/// or locked is not made at all and answers as a wrong password does, so the client sees nothing new and the
/// guess costs no hashing. While the neighbourhood's count waits or is locked, its addresses that failed
/// themselves are refused the same way, and those that have not share a few checks (ten at once, one
/// more per <c>neighbourCheckInterval</c>): guessing from many addresses of it stays slow, and one guessing
/// address never shuts out its neighbours. The account's count takes the check in the same step
/// as it allows it, so concurrent guesses cannot all pass before the first is counted; the others are counted on
/// failure only, since many players may log in from one address at once (the hashing pool bounds the checks in
/// flight). A success clears the account's count for that neighbourhood, not the address's or the
/// neighbourhood's (or one owned account would reset a guesser's count). Thread-safe.
/// </summary>
public sealed class LoginThrottle(GuessLimits perAccount, GuessLimits perSource, TimeProvider clock, GuessLimits? perNeighbourhood = null, TimeSpan neighbourCheckInterval = default)
{
    private readonly GuessCounter<(long, Neighbourhood)> _accounts = new(perAccount, clock);
    private readonly GuessCounter<IPAddress> _sources = new(perSource, clock);
    private readonly GuessCounter<Neighbourhood> _neighbourhoods = new(perNeighbourhood ?? perSource, clock);
    private readonly Dictionary<Neighbourhood, (double Left, DateTimeOffset Since)> _neighbourChecks = [];
    private readonly TimeSpan _interval = neighbourCheckInterval > TimeSpan.Zero ? neighbourCheckInterval : TimeSpan.FromSeconds(1);

    /// <summary>Checks the addresses of a limited neighbourhood that did not fail themselves may have at once.</summary>
    public const int NeighbourChecks = 10;

    /// <summary>True when a check of <paramref name="number"/> from <paramref name="source"/> may be made now; the
    /// account's count takes it at once (see <see cref="Succeeded"/> and <see cref="Failed"/>).</summary>
    public bool TryBegin(long number, IPAddress? source)
    {
        var address = SourceAddress.Of(source);
        var place = Neighbourhood.Of(source);
        if (!_sources.IsOpen(address) || (!_neighbourhoods.IsOpen(place) && !TakeNeighbourTurn(place, address)))
        {
            return false;
        }

        return _accounts.TryBegin((number, place));
    }

    /// <summary>The neighbourhood is limited: an address of it with no failures of its own may have one of the
    /// neighbourhood's checks, <see cref="NeighbourChecks"/> at most in a burst and one more each interval.</summary>
    private bool TakeNeighbourTurn(Neighbourhood place, IPAddress address)
    {
        if (_sources.HasFailures(address))
        {
            return false;
        }

        var now = clock.GetUtcNow();
        lock (_neighbourChecks)
        {
            if (!_neighbourChecks.TryGetValue(place, out var turns))
            {
                if (_neighbourChecks.Count >= 100_000)
                {
                    _neighbourChecks.Clear();
                }

                turns = (NeighbourChecks, now);
            }

            var left = Math.Min(NeighbourChecks, turns.Left + ((now - turns.Since) / _interval));
            if (left < 1)
            {
                _neighbourChecks[place] = (left, now);
                return false;
            }

            _neighbourChecks[place] = (left - 1, now);
            return true;
        }
    }

    /// <summary>The check begun by <see cref="TryBegin"/> found the right password.</summary>
    public void Succeeded(long number, IPAddress? source) => _accounts.Clear((number, Neighbourhood.Of(source)));

    /// <summary>The check begun by <see cref="TryBegin"/> found a wrong password.</summary>
    public void Failed(IPAddress? source)
    {
        _sources.Fail(SourceAddress.Of(source));
        _neighbourhoods.Fail(Neighbourhood.Of(source));
    }
}

/// <summary>
/// Limits session-token guessing. Wrong tokens are counted per address (<c>perAddress</c>) and per account
/// (<c>perAccount</c>). While either count of a request waits or is locked, the request is refused with its token
/// unchecked, unless it comes from an address that holds the account's session: the one it was entered from, or
/// one the right token came from before. Such a request is always checked, so someone else's wrong tokens, from
/// a neighbour or aimed at the account, never refuse the owner's right one. Thread-safe; the tables are bounded.
/// </summary>
public sealed class TokenThrottle(GuessLimits perAddress, GuessLimits perAccount, TimeProvider clock)
{
    private const int MaxHolders = 100_000;
    private const int AddressesPerSession = 4;

    private readonly GuessCounter<IPAddress> _addresses = new(perAddress, clock);
    private readonly GuessCounter<long> _accounts = new(perAccount, clock);
    private readonly Dictionary<long, Holders> _holders = [];
    private long _uses;

    /// <summary>True when <paramref name="token"/> for <paramref name="accountId"/> from <paramref name="source"/>
    /// may be checked now.</summary>
    public bool MayCheck(long accountId, int token, IPAddress? source)
    {
        var address = SourceAddress.Of(source);
        return HeldFrom(accountId, token, address) || (_addresses.IsOpen(address) && _accounts.IsOpen(accountId));
    }

    /// <summary>The token was checked and was wrong.</summary>
    public void Wrong(long accountId, IPAddress? source)
    {
        _addresses.Fail(SourceAddress.Of(source));
        _accounts.Fail(accountId);
    }

    /// <summary>The account's session with <paramref name="token"/> is held from <paramref name="source"/> (it
    /// was entered from there, or its right token came from there).</summary>
    public void Held(long accountId, int token, IPAddress? source)
    {
        var address = SourceAddress.Of(source);
        lock (_holders)
        {
            if (!_holders.TryGetValue(accountId, out var holders) || holders.Token != token)
            {
                if (_holders.Count >= MaxHolders)
                {
                    // The longest unused tenth goes; their owners are checked like anyone else until they are seen again.
                    foreach (var old in _holders.OrderBy(h => h.Value.LastUse).Take(MaxHolders / 10).Select(h => h.Key).ToList())
                    {
                        _holders.Remove(old);
                    }
                }

                _holders[accountId] = holders = new Holders(token);
            }

            holders.LastUse = ++_uses;
            if (!holders.Addresses.Contains(address))
            {
                if (holders.Addresses.Count >= AddressesPerSession)
                {
                    holders.Addresses.RemoveAt(0);
                }

                holders.Addresses.Add(address);
            }
        }
    }

    private bool HeldFrom(long accountId, int token, IPAddress address)
    {
        lock (_holders)
        {
            return _holders.TryGetValue(accountId, out var holders) && holders.Token == token && holders.Addresses.Contains(address);
        }
    }

    private sealed class Holders(int token)
    {
        public int Token { get; } = token;

        public List<IPAddress> Addresses { get; } = [];

        public long LastUse;
    }
}

/// <summary>
/// Attempts per address and per neighbourhood in fixed windows: <see cref="TryTake"/> counts one attempt against
/// both when each has room left, else counts nothing. Thread-safe; the table is bounded.
/// </summary>
public sealed class AttemptWindows(int perAddress, int perNeighbourhood, TimeSpan window, TimeProvider clock)
{
    private readonly Dictionary<object, (DateTimeOffset Start, int Count)> _windows = [];

    public bool TryTake(IPAddress? source)
    {
        object address = SourceAddress.Of(source);
        object place = Neighbourhood.Of(source);
        var now = clock.GetUtcNow();
        lock (_windows)
        {
            if (_windows.Count >= 100_000)
            {
                var old = _windows.Where(w => now - w.Value.Start >= window).Select(w => w.Key).ToList();
                if (old.Count < _windows.Count / 10)
                {
                    old = [.. _windows.OrderBy(w => w.Value.Start).Take(_windows.Count / 10).Select(w => w.Key)];
                }

                foreach (var key in old)
                {
                    _windows.Remove(key);
                }
            }

            var forAddress = Current(address, now);
            var forPlace = Current(place, now);
            if (forAddress.Count >= perAddress || forPlace.Count >= perNeighbourhood)
            {
                return false;
            }

            _windows[address] = (forAddress.Start, forAddress.Count + 1);
            _windows[place] = (forPlace.Start, forPlace.Count + 1);
            return true;
        }
    }

    private (DateTimeOffset Start, int Count) Current(object key, DateTimeOffset now) =>
        _windows.TryGetValue(key, out var w) && now - w.Start < window ? w : (now, 0);
}
