CREATE TABLE IF NOT EXISTS letters (
    letter_id   INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    type        INTEGER NOT NULL,
    body        BLOB    NOT NULL,
    sent_at     INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS letters_by_account ON letters (account_id, letter_id);
