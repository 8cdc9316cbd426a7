CREATE TABLE IF NOT EXISTS pavilion_state (
    account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
    day           INTEGER NOT NULL,
    boxes_bought  INTEGER NOT NULL,
    last_refresh  INTEGER NOT NULL,
    refreshes     INTEGER NOT NULL,
    slots         TEXT NOT NULL
);
