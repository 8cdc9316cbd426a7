namespace StandIn.Handlers;

/// <summary>Accounts: registration, the login check, the zone count and entering the game.</summary>
[服务器功能]
internal sealed class AccountRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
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
        new(436, "the address each session was entered from (the text channel's proof of its sender)", """
            ALTER TABLE sessions ADD COLUMN source TEXT NOT NULL DEFAULT '';
            """),
    ];
}
