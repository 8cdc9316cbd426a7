CREATE TABLE IF NOT EXISTS seclusion (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    disciple_id INTEGER NOT NULL,
    started     INTEGER NOT NULL,
    fragments   INTEGER NOT NULL
);
