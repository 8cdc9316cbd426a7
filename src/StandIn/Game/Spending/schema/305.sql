CREATE TABLE IF NOT EXISTS incense_exchanges (
    id          INTEGER PRIMARY KEY,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    good        INTEGER NOT NULL,
    day         INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS incense_exchanges_by_account ON incense_exchanges (account_id, good, day);
