CREATE TABLE IF NOT EXISTS lineup_places (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    place       INTEGER NOT NULL,
    disciple_id INTEGER NOT NULL DEFAULT 0,
    weapon      INTEGER NOT NULL DEFAULT 0,
    clothes     INTEGER NOT NULL DEFAULT 0,
    accessory   INTEGER NOT NULL DEFAULT 0,
    art0        INTEGER NOT NULL DEFAULT 0,
    art1        INTEGER NOT NULL DEFAULT 0,
    art2        INTEGER NOT NULL DEFAULT 0,
    art3        INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (account_id, place)
);
CREATE TABLE IF NOT EXISTS support_places (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    place       INTEGER NOT NULL,
    content     INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (account_id, place)
);
CREATE TABLE IF NOT EXISTS lineup_qi (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    place       INTEGER NOT NULL,
    slot        INTEGER NOT NULL,
    qi_unique   INTEGER NOT NULL,
    PRIMARY KEY (account_id, place, slot)
);
