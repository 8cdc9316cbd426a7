namespace StandIn.Game.Spending;

/// <summary>The spending ledger and the events that read or sell for 灵石: cumulative spending, the bank notes, the
/// god of wealth, the incense shop and the princess outing.</summary>
[服务器功能]
internal sealed class 消费登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(300, "the spending ledger: every 灵石 an account spent, when and for what", """
            CREATE TABLE IF NOT EXISTS ingot_spends (
                id          INTEGER PRIMARY KEY,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                amount      INTEGER NOT NULL,
                at          INTEGER NOT NULL,
                reason      TEXT NOT NULL
            );
            CREATE INDEX IF NOT EXISTS ingot_spends_by_account ON ingot_spends (account_id, at);
            """),
        new(301, "the cumulative-spending tiers each account claimed, by the window they belong to", """
            CREATE TABLE IF NOT EXISTS spending_claims (
                account_id    INTEGER NOT NULL REFERENCES players(account_id),
                window_start  INTEGER NOT NULL,
                tier          INTEGER NOT NULL,
                PRIMARY KEY (account_id, window_start, tier)
            );
            """),
        new(302, "each account's bank note and the rebates it claimed (bit k for rebate k)", """
            CREATE TABLE IF NOT EXISTS bank_notes (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                note        INTEGER NOT NULL,
                bought_at   INTEGER NOT NULL,
                claimed     INTEGER NOT NULL
            );
            """),
        new(303, "the god-of-wealth offerings each account made, by the window they belong to", """
            CREATE TABLE IF NOT EXISTS wealth_offerings (
                account_id    INTEGER NOT NULL REFERENCES players(account_id),
                window_start  INTEGER NOT NULL,
                offerings     INTEGER NOT NULL,
                PRIMARY KEY (account_id, window_start)
            );
            """),
        new(304, "each account's incense-shop points and its wheel spins by day (1 pill wheel, 2 power wheel)", """
            CREATE TABLE IF NOT EXISTS incense_points (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                points      INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS incense_spins (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                wheel       INTEGER NOT NULL,
                spins       INTEGER NOT NULL,
                PRIMARY KEY (account_id, day, wheel)
            );
            """),
        new(305, "the incense-shop exchanges, one line a purchase, counted by period", """
            CREATE TABLE IF NOT EXISTS incense_exchanges (
                id          INTEGER PRIMARY KEY,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                good        INTEGER NOT NULL,
                day         INTEGER NOT NULL
            );
            CREATE INDEX IF NOT EXISTS incense_exchanges_by_account ON incense_exchanges (account_id, good, day);
            """),
        new(306, "the princess outings whose red packet each account opened, by the outing's first day", """
            CREATE TABLE IF NOT EXISTS princess_claims (
                account_id    INTEGER NOT NULL REFERENCES players(account_id),
                window_start  INTEGER NOT NULL,
                PRIMARY KEY (account_id, window_start)
            );
            """),
    ];
}
