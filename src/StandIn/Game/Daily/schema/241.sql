CREATE TABLE IF NOT EXISTS compensation_sent (
    zone   INTEGER NOT NULL,
    month  INTEGER NOT NULL,
    day    INTEGER NOT NULL,
    PRIMARY KEY (zone, month, day)
);
