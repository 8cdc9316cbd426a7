CREATE TABLE IF NOT EXISTS sect_formulas (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    kind        INTEGER NOT NULL,
    level       INTEGER NOT NULL,
    power       INTEGER NOT NULL,
    PRIMARY KEY (account_id, kind)
);
CREATE TABLE IF NOT EXISTS formula_ad_feeds (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    used        INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS visiting_masters (
    master_id   INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    kind        INTEGER NOT NULL,
    experience  INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS visiting_masters_by_account ON visiting_masters (account_id, master_id);
CREATE TABLE IF NOT EXISTS master_visits (
    account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
    next_arrival INTEGER NOT NULL
);
