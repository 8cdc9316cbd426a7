CREATE TABLE IF NOT EXISTS bank_notes (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    note        INTEGER NOT NULL,
    bought_at   INTEGER NOT NULL,
    claimed     INTEGER NOT NULL
);
