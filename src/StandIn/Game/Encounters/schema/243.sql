CREATE TABLE IF NOT EXISTS chess_rounds (
    account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
    week_start    INTEGER NOT NULL,
    round         INTEGER NOT NULL,
    stones        INTEGER NOT NULL,
    claims        INTEGER NOT NULL,
    silver_day    INTEGER NOT NULL,
    silver_count  INTEGER NOT NULL
);
