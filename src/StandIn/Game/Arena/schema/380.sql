CREATE TABLE IF NOT EXISTS arena_world_challenge (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    day         INTEGER NOT NULL
);
