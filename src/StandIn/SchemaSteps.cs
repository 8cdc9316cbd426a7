namespace StandIn;

/// <summary>
/// The database schema, one numbered step at a time. A database records the last step it has (PRAGMA
/// user_version); opening it runs the later steps in order inside one transaction, so a file from an older build
/// upgrades and a file from a newer build is refused. Steps are never edited once shipped: a change is a new step
/// at the end.
/// </summary>
internal static class SchemaSteps
{
    internal readonly record struct Step(int Version, string What, string Sql);

    internal static readonly Step[] All =
    [
        new(1, "accounts, players and sessions", """
            CREATE TABLE IF NOT EXISTS accounts (
                number      INTEGER PRIMARY KEY,
                salt        BLOB    NOT NULL,
                hash        BLOB    NOT NULL,
                iterations  INTEGER NOT NULL,
                created_utc TEXT    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS players (
                account_id  INTEGER PRIMARY KEY,
                number      INTEGER NOT NULL REFERENCES accounts(number),
                zone        INTEGER NOT NULL,
                sect_name   TEXT    NOT NULL DEFAULT '',
                created_utc TEXT    NOT NULL,
                UNIQUE (number, zone)
            );
            CREATE TABLE IF NOT EXISTS sessions (
                account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
                token        INTEGER NOT NULL,
                local_code_1 INTEGER NOT NULL,
                local_code_2 INTEGER NOT NULL,
                issued_utc   TEXT    NOT NULL
            );
            """),
    ];
}
