CREATE TABLE IF NOT EXISTS level_reward_claims (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    tier        INTEGER NOT NULL,
    PRIMARY KEY (account_id, tier)
);
