CREATE TABLE IF NOT EXISTS spending_claims (
    account_id    INTEGER NOT NULL REFERENCES players(account_id),
    window_start  INTEGER NOT NULL,
    tier          INTEGER NOT NULL,
    PRIMARY KEY (account_id, window_start, tier)
);
