CREATE TABLE IF NOT EXISTS card_claim_periods (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    kind       INTEGER NOT NULL,
    period     INTEGER NOT NULL,
    PRIMARY KEY (account_id, kind, period)
);
INSERT OR IGNORE INTO card_claim_periods (account_id, kind, period) SELECT account_id, 0, day FROM card_claims WHERE day > 0;
INSERT OR IGNORE INTO card_claim_periods (account_id, kind, period) SELECT account_id, 1, month FROM card_claims WHERE month > 0;
DROP TABLE card_claims;
