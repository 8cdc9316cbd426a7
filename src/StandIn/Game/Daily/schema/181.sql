CREATE TABLE IF NOT EXISTS daily_task_progress (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    week        INTEGER NOT NULL,
    month       INTEGER NOT NULL,
    task_id     INTEGER NOT NULL,
    progress    INTEGER NOT NULL,
    claimed     INTEGER NOT NULL,
    PRIMARY KEY (account_id, day, task_id)
);
CREATE TABLE IF NOT EXISTS daily_chest_claims (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    kind        INTEGER NOT NULL,
    period      INTEGER NOT NULL,
    chest       INTEGER NOT NULL,
    PRIMARY KEY (account_id, kind, period, chest)
);
