CREATE TABLE IF NOT EXISTS tavern_players (
    account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
    day           INTEGER NOT NULL,
    small_used    INTEGER NOT NULL,
    last_free_mid INTEGER NOT NULL,
    last_free_big INTEGER NOT NULL
);
