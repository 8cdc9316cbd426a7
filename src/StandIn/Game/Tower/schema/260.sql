CREATE TABLE IF NOT EXISTS tower_players (
    account_id     INTEGER PRIMARY KEY REFERENCES players(account_id),
    day            INTEGER NOT NULL,
    runs_used      INTEGER NOT NULL,
    runs_limit     INTEGER NOT NULL,
    best_stage     INTEGER NOT NULL,
    best_stars     INTEGER NOT NULL,
    yesterday_best INTEGER NOT NULL,
    stage          INTEGER NOT NULL,
    stars          INTEGER NOT NULL,
    unspent        INTEGER NOT NULL,
    atk            INTEGER NOT NULL,
    def            INTEGER NOT NULL,
    hp             INTEGER NOT NULL,
    inner          INTEGER NOT NULL,
    teams          BLOB    NOT NULL,
    offers         BLOB    NOT NULL,
    offer_index    INTEGER NOT NULL,
    run_day        INTEGER NOT NULL,
    claimed_earth  INTEGER NOT NULL,
    claimed_heaven INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS tower_players_day ON tower_players (day, best_stage);
