CREATE TABLE IF NOT EXISTS boat_days (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    trips       INTEGER NOT NULL,
    ad_earned   INTEGER NOT NULL,
    ad_used     INTEGER NOT NULL,
    PRIMARY KEY (account_id, day)
);
