CREATE TABLE IF NOT EXISTS meal_days (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    day         INTEGER NOT NULL,
    meal        INTEGER NOT NULL,
    PRIMARY KEY (account_id, day, meal)
);
