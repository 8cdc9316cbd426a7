CREATE TABLE IF NOT EXISTS merchant_purchases (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    day        INTEGER NOT NULL,
    item_id    INTEGER NOT NULL,
    count      INTEGER NOT NULL,
    PRIMARY KEY (account_id, day, item_id)
);
CREATE TABLE IF NOT EXISTS gift_packs (
    item_id      INTEGER PRIMARY KEY,
    former_price INTEGER NOT NULL,
    price        INTEGER NOT NULL,
    limit_kind   INTEGER NOT NULL,
    limit_count  INTEGER NOT NULL,
    event_kind   INTEGER NOT NULL,
    sort         INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS gift_pack_purchases (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    item_id    INTEGER NOT NULL,
    period     INTEGER NOT NULL,
    count      INTEGER NOT NULL,
    PRIMARY KEY (account_id, item_id, period)
);
CREATE TABLE IF NOT EXISTS card_claims (
    account_id INTEGER PRIMARY KEY REFERENCES players(account_id),
    day        INTEGER NOT NULL,
    month      INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS topups (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    at         INTEGER NOT NULL,
    tier       INTEGER NOT NULL,
    money      INTEGER NOT NULL,
    ingots     INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS topups_by_account ON topups (account_id, at);
CREATE TABLE IF NOT EXISTS first_topup_claims (
    account_id INTEGER PRIMARY KEY REFERENCES players(account_id),
    at         INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS payment_orders (
    order_id   TEXT    PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    tier       INTEGER NOT NULL,
    created    INTEGER NOT NULL,
    state      INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS rebate_claims (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    day        INTEGER NOT NULL,
    ingots     INTEGER NOT NULL,
    PRIMARY KEY (account_id, day)
);
CREATE TABLE IF NOT EXISTS ad_shop_offers (
    item_id      INTEGER PRIMARY KEY,
    quality      INTEGER NOT NULL,
    price        INTEGER NOT NULL,
    weekly_limit INTEGER NOT NULL,
    sort         INTEGER NOT NULL
);
CREATE TABLE IF NOT EXISTS ad_shop_exchanges (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    item_id    INTEGER NOT NULL,
    week       INTEGER NOT NULL,
    count      INTEGER NOT NULL,
    PRIMARY KEY (account_id, item_id, week)
);
INSERT OR IGNORE INTO gift_packs (item_id, former_price, price, limit_kind, limit_count, event_kind, sort) VALUES
    (47, 200, 60, 0, 1, 0, 1),
    (104, 300, 150, 3, 3, 0, 2),
    (102, 1280, 648, 2, 1, 0, 3),
    (111, 900, 450, 1, 2, 0, 4),
    (107, 1980, 980, 4, 1, 1, 10),
    (109, 300, 120, 5, 2, 2, 10),
    (110, 600, 240, 4, 1, 2, 11),
    (115, 1280, 580, 4, 1, 3, 10),
    (108, 1680, 880, 4, 1, 4, 10),
    (114, 600, 280, 5, 1, 5, 10),
    (116, 3280, 1280, 4, 1, 6, 10),
    (117, 2680, 1180, 4, 1, 7, 10);
INSERT OR IGNORE INTO ad_shop_offers (item_id, quality, price, weekly_limit, sort) VALUES
    (4, 0, 10, 10, 1),
    (3, 0, 20, 20, 2),
    (7, 1, 30, 5, 3),
    (6, 1, 30, 5, 4),
    (76, 1, 60, 3, 5),
    (72, 2, 120, 1, 6);
