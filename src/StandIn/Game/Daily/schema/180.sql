CREATE TABLE IF NOT EXISTS sign_in_calendar (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    start_day   INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS sign_in_marks (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    PRIMARY KEY (account_id, day)
);
CREATE TABLE IF NOT EXISTS sign_in_chests (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    cycle       INTEGER NOT NULL,
    chest       INTEGER NOT NULL,
    PRIMARY KEY (account_id, cycle, chest)
);
