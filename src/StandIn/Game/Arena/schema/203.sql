CREATE TABLE IF NOT EXISTS arena_payout (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    record_day  INTEGER NOT NULL,
    rank        INTEGER NOT NULL,
    paid_day    INTEGER NOT NULL
);
