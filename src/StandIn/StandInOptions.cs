using Engine;

namespace StandIn;

/// <summary>Settings of the stand-in game server. Port 0 binds a free port (tests).</summary>
public sealed class StandInOptions
{
    /// <summary>Fewest PBKDF2 iterations accepted for new password hashes.</summary>
    public const int MinimumPbkdf2Iterations = 100_000;

    public string Host { get; set; } = "127.0.0.1";

    /// <summary>The developer panel's GM commands (operation 100) are answered, to loopback callers only: off unless asked.</summary>
    public bool GM开关 { get; set; }

    public int RequestPort { get; set; } = 1256;

    public int TextPort { get; set; } = 1236;

    /// <summary>The SQLite file; null means "standin.db" in the game's data directory.</summary>
    public string? DatabasePath { get; set; }

    /// <summary>A database file that is damaged or is not a regular file is moved aside (named with the time) and a
    /// fresh one started, instead of refusing to start (the game's own stand-in; a database given by hand is refused).</summary>
    public bool SetAsideDamagedDatabase { get; set; }

    /// <summary>Read connections of the database's pool: reads run at once up to this (0: the core count, at least 4).</summary>
    public int ReadConnections { get; set; }

    /// <summary>The longest a connection may take, from being accepted, to deliver its whole request, whatever its size.</summary>
    public int ReadTimeoutMs { get; set; } = 5000;

    /// <summary>How long, from being accepted, a request of up to 1 KiB may take to arrive; each further KiB (as
    /// received, or as the text channel's length announces) adds <see cref="FrameMsPerKiB"/>, up to <see cref="ReadTimeoutMs"/>.</summary>
    public int FrameBaseMs { get; set; } = 1000;

    public int FrameMsPerKiB { get; set; } = 250;

    /// <summary>Connections one address may hold open at once over both channels, whatever they send; further
    /// ones are refused at once.</summary>
    public int MaxConnectionsPerSource { get; set; } = 256;

    /// <summary>How long a connection may stay silent after being accepted before it is closed.</summary>
    public int FirstByteTimeoutMs { get; set; } = 1000;

    /// <summary>Largest request frame accepted on the byte channel.</summary>
    public int MaxFrameBytes { get; set; } = 16 * 1024;

    /// <summary>Largest compressed and decompressed request on the text channel.</summary>
    public int MaxTextBytes { get; set; } = 64 * 1024;

    /// <summary>Connections served at once on each channel. Above it a newcomer takes the place of an idle
    /// connection of the neighbourhood holding most, or waits (see <see cref="MaxWaiting"/>).</summary>
    public int MaxConnections { get; set; } = 512;

    /// <summary>Connections one neighbourhood (an IPv4 /24, an IPv6 /64) may hold open at once over both channels,
    /// served or waiting; further ones are refused at once.</summary>
    public int MaxConnectionsPerNeighbourhood { get; set; } = 512;

    /// <summary>Connections each channel keeps accepted but unserved while it is full; they are served as places
    /// free, those of neighbourhoods holding fewest first.</summary>
    public int MaxWaiting { get; set; } = 1024;

    /// <summary>Length of each channel's listen backlog (the system may cap it). Connections are accepted as they
    /// come, so it only has to absorb a burst.</summary>
    public int ListenBacklog { get; set; } = 1024;

    /// <summary>Connections from one address that may sit open without having sent anything; beyond it the
    /// oldest silent one is closed.</summary>
    public int MaxIdlePerSource { get; set; } = 128;

    /// <summary>A silent connection younger than this is never closed for being over the per-address cap (a
    /// client that has just connected may not have sent yet), and a connection that sent a byte within it is never
    /// shed to make room on a full channel.</summary>
    public int IdleGraceMs { get; set; } = 500;

    /// <summary>Password hashes computed at once (the hashing work pool); the rest wait without holding a
    /// thread, so a flood of logins cannot starve other requests.</summary>
    public int HashWorkers { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Limits on failed password checks of one account from one neighbourhood (an IPv4 /24, an IPv6 /64):
    /// the delay stays short and the lock holds only the guessing neighbourhood, so the owner logs in from elsewhere.</summary>
    public GuessLimits AccountGuessLimits { get; set; } = new(FreeFailures: 5, FirstDelay: TimeSpan.FromMilliseconds(250), LockAfter: 10, LockFor: TimeSpan.FromMinutes(15), MaxDelay: TimeSpan.FromSeconds(2));

    /// <summary>Limits on failed password checks per address over all accounts (one address may serve several players).</summary>
    public GuessLimits SourceGuessLimits { get; set; } = new(FreeFailures: 20, FirstDelay: TimeSpan.FromMilliseconds(250), LockAfter: 100, LockFor: TimeSpan.FromMinutes(15));

    /// <summary>Limits on failed password checks per neighbourhood over all accounts. While they hold, the
    /// neighbourhood's addresses that failed themselves are refused unchecked, and the others share
    /// <see cref="LoginThrottle.NeighbourChecks"/> checks at once and one more per <see cref="NeighbourCheckInterval"/>.</summary>
    public GuessLimits NeighbourhoodGuessLimits { get; set; } = new(FreeFailures: 20, FirstDelay: TimeSpan.FromMilliseconds(250), LockAfter: 100, LockFor: TimeSpan.FromMinutes(15));

    public TimeSpan NeighbourCheckInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Limits on requests with a wrong session token per address: beyond them every request that needs a
    /// session from there is refused (its token unchecked) while it waits or is locked, except for a session the
    /// address holds.</summary>
    public GuessLimits TokenGuessLimits { get; set; } = new(FreeFailures: 20, FirstDelay: TimeSpan.FromMilliseconds(100), LockAfter: 100, LockFor: TimeSpan.FromMinutes(15), MaxDelay: TimeSpan.FromSeconds(10));

    /// <summary>Limits on wrong session tokens sent for one account from anywhere: beyond them its requests are
    /// refused unchecked while it waits or is locked, except from an address that holds its session.</summary>
    public GuessLimits AccountTokenGuessLimits { get; set; } = new(FreeFailures: 20, FirstDelay: TimeSpan.FromMilliseconds(100), LockAfter: 100, LockFor: TimeSpan.FromMinutes(15), MaxDelay: TimeSpan.FromSeconds(10));

    /// <summary>Registration attempts (taken numbers included) one neighbourhood may make per <see cref="RegistrationWindow"/>.</summary>
    public int RegistrationsPerWindow { get; set; } = 20;

    /// <summary>Registration attempts (taken numbers included) one address may make per <see cref="RegistrationWindow"/>.</summary>
    public int RegistrationsPerAddress { get; set; } = 10;

    public TimeSpan RegistrationWindow { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>The clock of the guess limits and the log's rate limit (tests replace it).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The version tag every frame must end its payload with.</summary>
    public string VersionTag { get; set; } = Protocol.Wire.版本标签;

    /// <summary>Number of open zones, as the zone-count request reports it (1 to 999).</summary>
    public int OpenZones { get; set; } = 3;

    public int Pbkdf2Iterations { get; set; } = MinimumPbkdf2Iterations;

    /// <summary>The game clock (local civil time) that pools regenerate on; tests replace it so regeneration needs
    /// no waiting. <see cref="Clock"/> times the connection and guessing limits.</summary>
    public Func<DateTime> GameClock { get; set; } = () => DateTime.Now;

    /// <summary>A game clock that reads <paramref name="起点"/> now and runs on at the device's pace from there
    /// (the <c>--clock</c> option: a week's events can be played at any hour).</summary>
    public static Func<DateTime> 时钟始于(DateTime 起点)
    {
        var 计 = System.Diagnostics.Stopwatch.StartNew();
        return () => 起点 + 计.Elapsed;
    }

    /// <summary>Reads a <c>--clock</c> value: "YYYY-MM-DD HH:MM" (or with "T", and optional ":SS").</summary>
    public static bool 读时钟(string 文字, out DateTime 时刻) =>
        DateTime.TryParseExact(文字.Trim(), ["yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"],
            System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out 时刻);

    /// <summary>Throws of chance that tests script (given n, a number from 0 to n − 1); null draws from
    /// <see cref="Random.Shared"/>. Only the features that take their throws from here read it.</summary>
    public Func<int, int>? Roll { get; set; }

    /// <summary>A maintenance compensation to send once, at start, to every player of its zone as a type-1 letter
    /// (null: none).</summary>
    public 补偿设置? Compensation { get; set; }

    internal string ResolvedDatabasePath => DatabasePath ?? DataPaths.FilePath("standin.db");
}

/// <summary>A maintenance compensation: the zone it goes to, the maintenance date the letter names and its rewards.</summary>
public sealed record 补偿设置(int Zone, int Month, int Day, IReadOnlyList<Protocol.Lists.RewardEntry> Rewards);
