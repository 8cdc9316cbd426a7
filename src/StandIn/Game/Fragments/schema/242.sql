ALTER TABLE art_fragment_opponents ADD COLUMN target_account INTEGER NOT NULL DEFAULT 0;
