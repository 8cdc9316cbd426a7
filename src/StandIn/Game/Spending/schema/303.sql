CREATE TABLE IF NOT EXISTS wealth_offerings (
    account_id    INTEGER NOT NULL REFERENCES players(account_id),
    window_start  INTEGER NOT NULL,
    offerings     INTEGER NOT NULL,
    PRIMARY KEY (account_id, window_start)
);
