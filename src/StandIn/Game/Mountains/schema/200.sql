CREATE TABLE IF NOT EXISTS mountain_progress (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    cleared     INTEGER NOT NULL,
    stage       INTEGER NOT NULL,
    day         INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS mountain_rows (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    mountain    INTEGER NOT NULL,
    fights      INTEGER NOT NULL,
    fight_limit INTEGER NOT NULL,
    chest       INTEGER NOT NULL,
    stars       INTEGER NOT NULL,
    PRIMARY KEY (account_id, mountain)
);
