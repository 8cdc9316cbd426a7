CREATE TABLE IF NOT EXISTS first_disciple (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    choice      INTEGER NOT NULL
);
INSERT OR IGNORE INTO gift_codes (code, item_id, count) VALUES ('WULIN2026', 47, 1), ('开服大吉', 47, 1);
CREATE INDEX IF NOT EXISTS players_sect_name ON players(sect_name);
