CREATE TABLE IF NOT EXISTS player_resources (
    account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
    level         INTEGER NOT NULL,
    experience    INTEGER NOT NULL,
    vip           INTEGER NOT NULL,
    yuanbao       INTEGER NOT NULL,
    gold_leaves   INTEGER NOT NULL,
    silver        INTEGER NOT NULL,
    weather       INTEGER NOT NULL,
    stamina       INTEGER NOT NULL,
    energy        INTEGER NOT NULL,
    vigour        INTEGER NOT NULL,
    stamina_stamp INTEGER NOT NULL,
    energy_stamp  INTEGER NOT NULL,
    vigour_stamp  INTEGER NOT NULL,
    inner_power   INTEGER NOT NULL,
    insight       INTEGER NOT NULL,
    guide         INTEGER NOT NULL,
    momentum      INTEGER NOT NULL,
    smelt_today   INTEGER NOT NULL,
    ad_points     INTEGER NOT NULL,
    face          BLOB    NOT NULL
);
CREATE TABLE IF NOT EXISTS disciples (
    account_id      INTEGER NOT NULL REFERENCES players(account_id),
    disciple_id     INTEGER NOT NULL,
    level           INTEGER NOT NULL,
    potential       INTEGER NOT NULL,
    base_attack     REAL    NOT NULL,
    base_defence    REAL    NOT NULL,
    base_health     REAL    NOT NULL,
    base_inner      REAL    NOT NULL,
    experience      INTEGER NOT NULL,
    breakthroughs   INTEGER NOT NULL,
    meridian_stages INTEGER NOT NULL,
    break_attack    INTEGER NOT NULL,
    break_defence   INTEGER NOT NULL,
    break_health    INTEGER NOT NULL,
    break_inner     INTEGER NOT NULL,
    martial_attack  INTEGER NOT NULL,
    martial_defence INTEGER NOT NULL,
    martial_health  INTEGER NOT NULL,
    martial_inner   INTEGER NOT NULL,
    seniority       INTEGER NOT NULL,
    martial_level   INTEGER NOT NULL,
    martial_exp     INTEGER NOT NULL,
    talent_level    INTEGER NOT NULL,
    seclusion       INTEGER NOT NULL,
    grade           INTEGER NOT NULL,
    PRIMARY KEY (account_id, disciple_id)
);
CREATE INDEX IF NOT EXISTS disciples_by_grade ON disciples (account_id, grade, disciple_id);
CREATE TABLE IF NOT EXISTS souls (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    disciple_id INTEGER NOT NULL,
    count       INTEGER NOT NULL,
    PRIMARY KEY (account_id, disciple_id)
);
CREATE TABLE IF NOT EXISTS pill_stock (
    account_id INTEGER NOT NULL REFERENCES players(account_id),
    pill_id    INTEGER NOT NULL,
    count      INTEGER NOT NULL,
    PRIMARY KEY (account_id, pill_id)
);
CREATE TABLE IF NOT EXISTS pills_eaten (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    disciple_id INTEGER NOT NULL,
    pill_id     INTEGER NOT NULL,
    eaten       INTEGER NOT NULL,
    PRIMARY KEY (account_id, disciple_id, pill_id)
);
CREATE TABLE IF NOT EXISTS drawn_disciples (
    account_id  INTEGER NOT NULL REFERENCES players(account_id),
    seq         INTEGER NOT NULL,
    disciple_id INTEGER NOT NULL,
    PRIMARY KEY (account_id, seq)
);
