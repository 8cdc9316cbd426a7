CREATE TABLE IF NOT EXISTS power_training (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    runs        INTEGER NOT NULL,
    progress    INTEGER NOT NULL,
    multiplier  INTEGER NOT NULL,
    gathered    INTEGER NOT NULL
);
