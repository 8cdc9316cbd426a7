ALTER TABLE art_fragment_opponents ADD COLUMN art_id INTEGER NOT NULL DEFAULT -1;
ALTER TABLE art_fragment_opponents ADD COLUMN piece  INTEGER NOT NULL DEFAULT -1;
