CREATE TABLE IF NOT EXISTS tourney_signups (
    week        INTEGER NOT NULL,
    zone        INTEGER NOT NULL,
    sect_id     INTEGER NOT NULL,
    alliance_id INTEGER NOT NULL,
    road        INTEGER NOT NULL,
    fighters    BLOB,
    at          INTEGER NOT NULL,
    s1          INTEGER NOT NULL,
    s2          INTEGER NOT NULL,
    hp          INTEGER NOT NULL,
    PRIMARY KEY (week, zone, sect_id)
);
CREATE TABLE IF NOT EXISTS tourney_steps (
    week        INTEGER NOT NULL,
    zone        INTEGER NOT NULL,
    step        INTEGER NOT NULL,
    PRIMARY KEY (week, zone, step)
);
CREATE TABLE IF NOT EXISTS tourney_entries (
    week        INTEGER NOT NULL,
    zone        INTEGER NOT NULL,
    road        INTEGER NOT NULL,
    slot        INTEGER NOT NULL,
    alliance_id INTEGER NOT NULL,
    lost_in     INTEGER NOT NULL,
    PRIMARY KEY (week, zone, road, slot)
);
CREATE TABLE IF NOT EXISTS tourney_fights (
    id          INTEGER PRIMARY KEY,
    week        INTEGER NOT NULL,
    zone        INTEGER NOT NULL,
    step        INTEGER NOT NULL,
    idx         INTEGER NOT NULL,
    alliance_a  INTEGER NOT NULL,
    alliance_b  INTEGER NOT NULL,
    sect_a      INTEGER NOT NULL,
    sect_b      INTEGER NOT NULL,
    left_won    INTEGER NOT NULL,
    grade       INTEGER NOT NULL,
    block       BLOB    NOT NULL
);
CREATE INDEX IF NOT EXISTS tourney_fights_by_step ON tourney_fights (week, zone, step);
CREATE TABLE IF NOT EXISTS tourney_predictions (
    week        INTEGER NOT NULL,
    zone        INTEGER NOT NULL,
    sect_id     INTEGER NOT NULL,
    alliance_id INTEGER NOT NULL,
    PRIMARY KEY (week, zone, sect_id)
);
