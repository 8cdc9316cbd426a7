ALTER TABLE payment_orders ADD COLUMN expires INTEGER NOT NULL DEFAULT 0;
ALTER TABLE payment_orders ADD COLUMN source TEXT NOT NULL DEFAULT '';
DELETE FROM payment_orders WHERE state <> 1;
CREATE INDEX IF NOT EXISTS payment_orders_open ON payment_orders (state, expires);
CREATE INDEX IF NOT EXISTS payment_orders_open_by_account ON payment_orders (account_id, state, expires);
CREATE INDEX IF NOT EXISTS payment_orders_open_by_source ON payment_orders (source, state, expires);
