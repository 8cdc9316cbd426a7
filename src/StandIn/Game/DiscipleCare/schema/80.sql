CREATE TABLE IF NOT EXISTS guidance_pool (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    pool        INTEGER NOT NULL
);
