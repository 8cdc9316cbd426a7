CREATE TABLE IF NOT EXISTS tower_ranking_claims (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    ranking    INTEGER NOT NULL,
    day        INTEGER NOT NULL,
    PRIMARY KEY (account_id, ranking, day)
);
INSERT OR IGNORE INTO tower_ranking_claims (account_id, ranking, day) SELECT account_id, 0, claimed_earth FROM tower_players WHERE claimed_earth >= 0;
INSERT OR IGNORE INTO tower_ranking_claims (account_id, ranking, day) SELECT account_id, 1, claimed_heaven FROM tower_players WHERE claimed_heaven >= 0;
