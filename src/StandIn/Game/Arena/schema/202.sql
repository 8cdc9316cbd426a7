CREATE TABLE IF NOT EXISTS arena_world (
    rank        INTEGER PRIMARY KEY,
    sect_id     INTEGER NOT NULL,
    level       INTEGER NOT NULL,
    lineup      BLOB    NOT NULL,
    face        BLOB    NOT NULL
);
CREATE TABLE IF NOT EXISTS arena_players (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    progress    INTEGER NOT NULL,
    wins        INTEGER NOT NULL,
    points      INTEGER NOT NULL,
    best_rank   INTEGER NOT NULL,
    furnace_level INTEGER NOT NULL,
    furnace_exp INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS arena_shop_counts (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    offer       INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    day         INTEGER NOT NULL,
    PRIMARY KEY (account_id, offer)
);
