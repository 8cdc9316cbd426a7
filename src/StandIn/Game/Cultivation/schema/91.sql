CREATE TABLE IF NOT EXISTS qi_practice (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    running     INTEGER NOT NULL,
    kind        INTEGER NOT NULL,
    started     INTEGER NOT NULL,
    skips       INTEGER NOT NULL,
    skips_day   INTEGER NOT NULL DEFAULT 0,
    sea         INTEGER NOT NULL
);
