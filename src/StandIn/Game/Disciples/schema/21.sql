CREATE TABLE IF NOT EXISTS meridians (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    disciple_id INTEGER NOT NULL,
    stage       INTEGER NOT NULL,
    minor       INTEGER NOT NULL,
    point       INTEGER NOT NULL,
    totals      TEXT    NOT NULL,
    PRIMARY KEY (account_id, disciple_id)
);
