using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using StandIn.Game;

namespace StandIn;

public enum RegisterResult
{
    Registered,
    AlreadyRegistered,
    Invalid,

    /// <summary>The neighbourhood has registered as many accounts as it may for now.</summary>
    Limited,
}

/// <summary>A successful enter: the session's token and the two halves of the local code.</summary>
public readonly record struct EnterResult(int Token, long LocalCode1, long LocalCode2);

/// <summary>
/// Accounts, players and sessions. An account is its number; a player is an account in one zone, identified by
/// the account id number × 1000 + zone, as the client forms it.
/// </summary>
public sealed class AccountService(StandInDatabase database, StandInOptions options)
{
    private readonly LoginThrottle _throttle = new(options.AccountGuessLimits, options.SourceGuessLimits, options.Clock, options.NeighbourhoodGuessLimits, options.NeighbourCheckInterval);
    private readonly TokenThrottle _tokens = new(options.TokenGuessLimits, options.AccountTokenGuessLimits, options.Clock);
    private readonly AttemptWindows _registrations = new(options.RegistrationsPerAddress, options.RegistrationsPerWindow, options.RegistrationWindow, options.Clock);

    /// <summary>Largest account number whose id still fits a signed 64-bit number with any three-digit zone.</summary>
    public const long MaxAccountNumber = (long.MaxValue - 999) / 1000;

    /// <summary>Longest password accepted, in UTF-8 bytes.</summary>
    public const int MaxPasswordBytes = 64;

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static readonly byte[] DummySalt = RandomNumberGenerator.GetBytes(PasswordHasher.SaltSize);

    private int Iterations => Math.Max(options.Pbkdf2Iterations, StandInOptions.MinimumPbkdf2Iterations);

    public static bool ValidNumber(long number) => number is >= 1 and <= MaxAccountNumber;

    /// <summary>A non-empty password of at most <see cref="MaxPasswordBytes"/> UTF-8 bytes that is valid
    /// Unicode (a lone surrogate would hash as a replacement mark, the same as any other).</summary>
    public static bool ValidPassword(string password)
    {
        if (password.Length == 0)
        {
            return false;
        }

        try
        {
            return StrictUtf8.GetByteCount(password) <= MaxPasswordBytes;
        }
        catch (System.Text.EncoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>Registers <paramref name="number"/>. Every attempt from the network, taken number or not, counts
    /// against its address's <see cref="StandInOptions.RegistrationsPerAddress"/> and its neighbourhood's
    /// <see cref="StandInOptions.RegistrationsPerWindow"/> a window, so the numbers in use cannot be listed by
    /// registering them and a flood of registrations cannot take the hashing pool from logins. A number taken
    /// already is answered before any hashing.</summary>
    public RegisterResult Register(long number, string password, IPAddress? source = null)
    {
        if (!ValidNumber(number) || !ValidPassword(password))
        {
            return RegisterResult.Invalid;
        }

        if (source is not null && !_registrations.TryTake(source))
        {
            return RegisterResult.Limited;
        }

        if (Exists(number))
        {
            return RegisterResult.AlreadyRegistered;
        }

        // The slow hash is made outside the write lock.
        var (salt, hash) = PasswordHasher.Hash(password, Iterations);
        return database.InTransaction((connection, transaction) =>
        {
            using var exists = StandInDatabase.Command(connection, transaction, "SELECT 1 FROM accounts WHERE number = $n;", ("$n", number));
            if (exists.ExecuteScalar() is not null)
            {
                return RegisterResult.AlreadyRegistered;
            }

            StandInDatabase.Execute(connection, transaction,
                "INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES ($n, $salt, $hash, $it, $now);",
                ("$n", number), ("$salt", salt), ("$hash", hash), ("$it", Iterations), ("$now", Now()));
            return RegisterResult.Registered;
        });
    }

    private bool Exists(long number) => database.ReadOne(connection =>
    {
        using var exists = StandInDatabase.Command(connection, null, "SELECT 1 FROM accounts WHERE number = $n;", ("$n", number));
        return exists.ExecuteScalar() is not null;
    });

    /// <summary>
    /// Whether a request with <paramref name="token"/> for <paramref name="accountId"/> from <paramref name="source"/>
    /// holds the session: null when the account has none. Wrong tokens are counted per address and per account
    /// (<see cref="TokenThrottle"/>); while either waits or is locked, requests are refused unchecked
    /// (<see cref="TokenCheck.Limited"/>), so tokens cannot be tried by the thousand, except from an address that
    /// holds the session, whose right token is always let through.
    /// </summary>
    public TokenCheck CheckToken(long accountId, int token, IPAddress? source)
    {
        if (!_tokens.MayCheck(accountId, token, source))
        {
            return TokenCheck.Limited;
        }

        var session = SessionToken(accountId);
        if (session is null)
        {
            return TokenCheck.NoSession;
        }

        if (session != token)
        {
            _tokens.Wrong(accountId, source);
            return TokenCheck.Wrong;
        }

        _tokens.Held(accountId, token, source);
        return TokenCheck.Holds;
    }

    /// <summary>True when the account exists and the password is its own. Failed checks are limited per account
    /// and guessing neighbourhood, per address and per neighbourhood of <paramref name="source"/>
    /// (<see cref="LoginThrottle"/>): while a limit holds, no check is made and the answer is false.</summary>
    public bool Verify(long number, string password, IPAddress? source = null)
    {
        if (!ValidNumber(number) || !ValidPassword(password))
        {
            return false;
        }

        if (!_throttle.TryBegin(number, source))
        {
            return false;
        }

        var verified = CheckPassword(number, password);
        if (verified)
        {
            _throttle.Succeeded(number, source);
        }
        else
        {
            _throttle.Failed(source);
        }

        return verified;
    }

    private bool CheckPassword(long number, string password)
    {
        var stored = database.ReadOne(connection =>
        {
            using var select = StandInDatabase.Command(connection, null, "SELECT salt, hash, iterations FROM accounts WHERE number = $n;", ("$n", number));
            using var row = select.ExecuteReader();
            return row.Read() ? ((byte[])row["salt"], (byte[])row["hash"], row.GetInt32(2)) : ((byte[], byte[], int)?)null;
        });

        // The hash is made after the read connection is back in its pool. An unknown number costs the same work as
        // a real account, so the answer time does not tell which numbers exist.
        if (stored is not var (salt, hash, iterations))
        {
            PasswordHasher.Verify(password, DummySalt, new byte[PasswordHasher.HashSize], Iterations);
            return false;
        }

        return PasswordHasher.Verify(password, salt, hash, iterations);
    }

    /// <summary>Enters account id <paramref name="accountId"/> (number × 1000 + zone): checks the zone and the
    /// password, makes the player on first entry and starts a new session, replacing any earlier one.</summary>
    public EnterResult? Enter(long accountId, string password, IPAddress? source = null)
    {
        if (accountId <= 0)
        {
            return null;
        }

        var number = accountId / 1000;
        var zone = (int)(accountId % 1000);
        if (zone < 1 || zone > options.OpenZones || !Verify(number, password, source))
        {
            return null;
        }

        int token;
        do
        {
            token = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        }
        while (token == 0); // 0 is what a client sends before any login

        // The enter reply lays the first local-code half over bytes 2-9, which share three bytes with the token
        // at bytes 1-4; the halves are made in that layout so that what the client reads is what is stored.
        var layout = new byte[18];
        BinaryPrimitives.WriteInt32LittleEndian(layout.AsSpan(1), token);
        RandomNumberGenerator.Fill(layout.AsSpan(5));
        var local1 = BinaryPrimitives.ReadInt64LittleEndian(layout.AsSpan(2));
        var local2 = BinaryPrimitives.ReadInt64LittleEndian(layout.AsSpan(10));

        database.InTransaction((connection, transaction) =>
        {
            using var player = StandInDatabase.Command(connection, transaction,
                "INSERT INTO players (account_id, number, zone, created_utc) VALUES ($id, $n, $z, $now) ON CONFLICT (account_id) DO NOTHING;",
                ("$id", accountId), ("$n", number), ("$z", zone), ("$now", Now()));
            if (player.ExecuteNonQuery() == 1)
            {
                StartingState.Write(connection, transaction, accountId);
            }

            StandInDatabase.Execute(connection, transaction,
                """
                INSERT INTO sessions (account_id, token, local_code_1, local_code_2, issued_utc, source) VALUES ($id, $t, $l1, $l2, $now, $s)
                ON CONFLICT (account_id) DO UPDATE SET token = excluded.token, local_code_1 = excluded.local_code_1,
                    local_code_2 = excluded.local_code_2, issued_utc = excluded.issued_utc, source = excluded.source;
                """,
                ("$id", accountId), ("$t", token), ("$l1", local1), ("$l2", local2), ("$now", Now()), ("$s", SourceText(source)));
            return 0;
        });

        _tokens.Held(accountId, token, source);
        return new EnterResult(token, local1, local2);
    }

    /// <summary>The account id of <paramref name="number"/>'s latest session when that session was entered from
    /// <paramref name="source"/> (the text channel carries no token: this is its proof of the sender); null otherwise.</summary>
    public long? SessionFrom(long number, IPAddress? source)
    {
        if (!ValidNumber(number))
        {
            return null;
        }

        var latest = database.ReadOne(connection =>
        {
            using var select = StandInDatabase.Command(connection, null,
                "SELECT account_id, source FROM sessions WHERE account_id >= $lo AND account_id <= $hi ORDER BY issued_utc DESC LIMIT 1;",
                ("$lo", number * 1000), ("$hi", (number * 1000) + 999));
            using var row = select.ExecuteReader();
            return row.Read() ? (row.GetInt64(0), row.GetString(1)) : ((long, string)?)null;
        });
        return latest is var (accountId, entered) && entered == SourceText(source) ? accountId : null;
    }

    private static string SourceText(IPAddress? source) => source is null ? string.Empty
        : (source.IsIPv4MappedToIPv6 ? source.MapToIPv4() : source).ToString();

    /// <summary>The token of the account id's session, or null when it has none.</summary>
    public int? SessionToken(long accountId) => database.ReadOne(connection =>
    {
        using var select = StandInDatabase.Command(connection, null, "SELECT token FROM sessions WHERE account_id = $id;", ("$id", accountId));
        return select.ExecuteScalar() is long token ? (int?)token : null;
    });

    private static string Now() => DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
}

/// <summary>What a request's session token turned out to be.</summary>
public enum TokenCheck
{
    Holds,
    Wrong,
    NoSession,

    /// <summary>Not checked: the address, or others for the account, sent too many wrong tokens.</summary>
    Limited,
}
