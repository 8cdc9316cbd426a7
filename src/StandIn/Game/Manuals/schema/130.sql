CREATE TABLE IF NOT EXISTS manual_materials (
    account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
    wumu        INTEGER NOT NULL,
    shuige      INTEGER NOT NULL
);
