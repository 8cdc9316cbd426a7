CREATE TABLE IF NOT EXISTS alliances (
    id          INTEGER PRIMARY KEY,
    zone        INTEGER NOT NULL,
    name        TEXT    NOT NULL,
    level       INTEGER NOT NULL,
    exp         INTEGER NOT NULL,
    leader      INTEGER NOT NULL,
    notice      TEXT    NOT NULL,
    seed        INTEGER NOT NULL,
    created     INTEGER NOT NULL,
    next_apply  INTEGER NOT NULL,
    UNIQUE (zone, name)
);
CREATE TABLE IF NOT EXISTS alliance_members (
    zone         INTEGER NOT NULL,
    sect_id      INTEGER NOT NULL,
    alliance_id  INTEGER NOT NULL REFERENCES alliances(id),
    level        INTEGER NOT NULL,
    contribution INTEGER NOT NULL,
    last_active  INTEGER NOT NULL,
    PRIMARY KEY (zone, sect_id)
);
CREATE INDEX IF NOT EXISTS alliance_members_by_alliance ON alliance_members (alliance_id);
CREATE TABLE IF NOT EXISTS alliance_applications (
    zone         INTEGER NOT NULL,
    sect_id      INTEGER NOT NULL,
    alliance_id  INTEGER NOT NULL REFERENCES alliances(id),
    at           INTEGER NOT NULL,
    PRIMARY KEY (zone, sect_id)
);
CREATE TABLE IF NOT EXISTS alliance_news (
    account_id  INTEGER PRIMARY KEY,
    status      INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS alliance_chores (
    account_id  INTEGER PRIMARY KEY,
    day         INTEGER NOT NULL,
    worships    INTEGER NOT NULL,
    dotted      INTEGER NOT NULL,
    throws      INTEGER NOT NULL,
    xiayi       INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS alliance_throws (
    id          INTEGER PRIMARY KEY,
    alliance_id INTEGER NOT NULL,
    sect_a      INTEGER NOT NULL,
    throw_a     INTEGER NOT NULL,
    at          INTEGER NOT NULL,
    sect_b      INTEGER NOT NULL,
    throw_b     INTEGER NOT NULL,
    result      INTEGER NOT NULL,
    decided_at  INTEGER NOT NULL,
    reported    INTEGER NOT NULL,
    world_slot  INTEGER,
    UNIQUE (alliance_id, world_slot)
);
CREATE TABLE IF NOT EXISTS alliance_world (
    zone        INTEGER PRIMARY KEY,
    champion    INTEGER NOT NULL
);
