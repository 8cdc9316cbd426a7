CREATE TABLE IF NOT EXISTS owned_arts (
    unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    art_id      INTEGER NOT NULL,
    place       INTEGER NOT NULL DEFAULT 44,
    slot        INTEGER NOT NULL DEFAULT 255,
    level       INTEGER NOT NULL DEFAULT 1,
    refine      INTEGER NOT NULL DEFAULT 0,
    advance     INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX IF NOT EXISTS owned_arts_account ON owned_arts(account_id);
CREATE TABLE IF NOT EXISTS owned_equipment (
    unique_id      INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id     INTEGER NOT NULL REFERENCES players(account_id),
    def_id         INTEGER NOT NULL,
    strengthened   INTEGER NOT NULL DEFAULT 0,
    place          INTEGER NOT NULL DEFAULT 44,
    level          INTEGER NOT NULL DEFAULT 1,
    refine_level   INTEGER NOT NULL DEFAULT 0,
    refine_exp     INTEGER NOT NULL DEFAULT 0,
    advance        INTEGER NOT NULL DEFAULT 0,
    recast_form    INTEGER NOT NULL DEFAULT 0,
    recast_will    INTEGER NOT NULL DEFAULT 0,
    recast_essence INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX IF NOT EXISTS owned_equipment_account ON owned_equipment(account_id);
CREATE TABLE IF NOT EXISTS equipment_fragments (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    fragment_id INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    PRIMARY KEY (account_id, fragment_id)
);
CREATE TABLE IF NOT EXISTS drawn_equipment (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    def_id      INTEGER NOT NULL,
    PRIMARY KEY (account_id, def_id)
);
CREATE TABLE IF NOT EXISTS bag_items (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    item_id     INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    PRIMARY KEY (account_id, item_id)
);
CREATE TABLE IF NOT EXISTS owned_qi (
    unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    kind        INTEGER NOT NULL,
    level       INTEGER NOT NULL DEFAULT 1,
    place       INTEGER NOT NULL DEFAULT 44
);
CREATE INDEX IF NOT EXISTS owned_qi_account ON owned_qi(account_id);
