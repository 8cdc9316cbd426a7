CREATE TABLE IF NOT EXISTS incense_points (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    points      INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS incense_spins (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    wheel       INTEGER NOT NULL,
    spins       INTEGER NOT NULL,
    PRIMARY KEY (account_id, day, wheel)
);
