CREATE TABLE IF NOT EXISTS ingot_spends (
    id          INTEGER PRIMARY KEY,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    amount      INTEGER NOT NULL,
    at          INTEGER NOT NULL,
    reason      TEXT NOT NULL
);
CREATE INDEX IF NOT EXISTS ingot_spends_by_account ON ingot_spends (account_id, at);
