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
