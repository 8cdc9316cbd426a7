CREATE TABLE IF NOT EXISTS training_pending (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    disciple_id INTEGER NOT NULL,
    rising      INTEGER NOT NULL,
    falling     INTEGER NOT NULL,
    first       INTEGER NOT NULL,
    second      INTEGER NOT NULL,
    PRIMARY KEY (account_id, disciple_id)
);
