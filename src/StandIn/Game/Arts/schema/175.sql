ALTER TABLE owned_equipment ADD COLUMN recast_spent_form    INTEGER NOT NULL DEFAULT 0;
ALTER TABLE owned_equipment ADD COLUMN recast_spent_will    INTEGER NOT NULL DEFAULT 0;
ALTER TABLE owned_equipment ADD COLUMN recast_spent_essence INTEGER NOT NULL DEFAULT 0;
