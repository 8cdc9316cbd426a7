CREATE TABLE IF NOT EXISTS sign_in_days (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    month      INTEGER NOT NULL,
    day        INTEGER NOT NULL,
    PRIMARY KEY (account_id, month, day)
);
CREATE TABLE IF NOT EXISTS monthly_cards (
    account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
    expires_day  INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS marquee_events (
    id       INTEGER PRIMARY KEY AUTOINCREMENT,
    zone     INTEGER NOT NULL,
    name     TEXT    NOT NULL,
    type     INTEGER NOT NULL,
    value    INTEGER NOT NULL,
    extra_id INTEGER NOT NULL,
    at       INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS shouts (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    zone       INTEGER NOT NULL,
    account_id INTEGER NOT NULL,
    text       TEXT    NOT NULL,
    at         INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS read_marks (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    kind       INTEGER NOT NULL,
    last_id    INTEGER NOT NULL,
    PRIMARY KEY (account_id, kind)
);
CREATE TABLE IF NOT EXISTS gift_codes (
    code       TEXT PRIMARY KEY,
    item_id    INTEGER NOT NULL,
    count      INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS gift_code_claims (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    code       TEXT    NOT NULL REFERENCES gift_codes(code),
    PRIMARY KEY (account_id, code)
);
INSERT OR IGNORE INTO gift_codes (code, item_id, count) VALUES ('WULIN888', 47, 1);
