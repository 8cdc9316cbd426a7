CREATE TABLE IF NOT EXISTS art_fragments (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    art_id      INTEGER NOT NULL,
    piece       INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    PRIMARY KEY (account_id, art_id, piece)
);
CREATE TABLE IF NOT EXISTS art_fragment_start (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id)
);
CREATE TABLE IF NOT EXISTS art_fragment_opponents (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    slot        INTEGER NOT NULL,
    name        TEXT    NOT NULL,
    level       INTEGER NOT NULL,
    lineup      BLOB    NOT NULL,
    PRIMARY KEY (account_id, slot)
);
