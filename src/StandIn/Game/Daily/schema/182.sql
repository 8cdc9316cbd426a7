CREATE TABLE IF NOT EXISTS ad_nonces (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    last        INTEGER NOT NULL
);
