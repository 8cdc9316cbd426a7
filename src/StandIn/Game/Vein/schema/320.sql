CREATE TABLE IF NOT EXISTS vein_state (
    account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
    tokens       INTEGER NOT NULL,
    room_tokens  INTEGER NOT NULL,
    cell         INTEGER NOT NULL,
    layout       INTEGER NOT NULL,
    to_room      INTEGER NOT NULL,
    room_open    INTEGER NOT NULL,
    room_cell    INTEGER NOT NULL,
    room_layout  INTEGER NOT NULL,
    to_collapse  INTEGER NOT NULL,
    triple       INTEGER NOT NULL,
    rooms_day    INTEGER NOT NULL,
    rooms_used   INTEGER NOT NULL,
    rooms_added  INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS vein_haul (
    account_id    INTEGER NOT NULL REFERENCES players(account_id),
    day           INTEGER NOT NULL,
    gold_leaves   INTEGER NOT NULL DEFAULT 0,
    silver        INTEGER NOT NULL DEFAULT 0,
    scrolls       INTEGER NOT NULL DEFAULT 0,
    boat_tokens   INTEGER NOT NULL DEFAULT 0,
    insight       INTEGER NOT NULL DEFAULT 0,
    packs_common  INTEGER NOT NULL DEFAULT 0,
    packs_fine    INTEGER NOT NULL DEFAULT 0,
    packs_rare    INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (account_id, day)
);
