CREATE TABLE IF NOT EXISTS owned_manuals (
    unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    manual_id   INTEGER NOT NULL,
    art_unique  INTEGER NOT NULL DEFAULT -1,
    advance     INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX IF NOT EXISTS owned_manuals_account ON owned_manuals(account_id);
CREATE TABLE IF NOT EXISTS manual_pages (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    manual_id   INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    PRIMARY KEY (account_id, manual_id)
);
