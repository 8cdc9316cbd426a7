CREATE TABLE IF NOT EXISTS heroes_claims (
    account_id    INTEGER NOT NULL REFERENCES players(account_id),
    window_start  INTEGER NOT NULL,
    stage         INTEGER NOT NULL,
    PRIMARY KEY (account_id, window_start, stage)
);
