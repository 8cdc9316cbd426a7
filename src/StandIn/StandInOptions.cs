using Engine;

namespace StandIn;

/// <summary>Settings of the stand-in game server. Port 0 binds a free port (tests).</summary>
public sealed class StandInOptions
{
    /// <summary>Fewest PBKDF2 iterations accepted for new password hashes.</summary>
    public const int MinimumPbkdf2Iterations = 100_000;

    public string Host { get; set; } = "127.0.0.1";

    public int RequestPort { get; set; } = 1256;

    public int TextPort { get; set; } = 1236;

    /// <summary>The SQLite file; null means "standin.db" in the game's data directory.</summary>
    public string? DatabasePath { get; set; }

    /// <summary>How long a connection may take to deliver its whole request.</summary>
    public int ReadTimeoutMs { get; set; } = 5000;

    /// <summary>Largest request frame accepted on the byte channel.</summary>
    public int MaxFrameBytes { get; set; } = 16 * 1024;

    /// <summary>Largest compressed and decompressed request on the text channel.</summary>
    public int MaxTextBytes { get; set; } = 64 * 1024;

    /// <summary>Connections served at once; more are closed at once.</summary>
    public int MaxConnections { get; set; } = 256;

    /// <summary>The version tag every frame must end its payload with.</summary>
    public string VersionTag { get; set; } = Protocol.Wire.版本标签;

    /// <summary>Number of open zones, as the zone-count request reports it (1 to 999).</summary>
    public int OpenZones { get; set; } = 3;

    public int Pbkdf2Iterations { get; set; } = MinimumPbkdf2Iterations;

    /// <summary>The server clock (local civil time); tests replace it so regeneration needs no waiting.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    internal string ResolvedDatabasePath => DatabasePath ?? DataPaths.FilePath("standin.db");
}
