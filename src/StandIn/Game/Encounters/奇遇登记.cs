namespace StandIn.Game.Encounters;

/// <summary>The encounter hub's switches and its daily pages, the chess board among them.</summary>
[服务器功能]
internal sealed class 奇遇登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(220, "the days on which each account worshipped", """
            CREATE TABLE IF NOT EXISTS worship_days (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                PRIMARY KEY (account_id, day)
            );
            """),
        new(221, "the meals each account ate, by day (1 noon, 2 evening)", """
            CREATE TABLE IF NOT EXISTS meal_days (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                meal        INTEGER NOT NULL,
                PRIMARY KEY (account_id, day, meal)
            );
            """),
        new(222, "each account's boat trips by day: trips made, the advertisement trip earned and used", """
            CREATE TABLE IF NOT EXISTS boat_days (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                trips       INTEGER NOT NULL,
                ad_earned   INTEGER NOT NULL,
                ad_used     INTEGER NOT NULL,
                PRIMARY KEY (account_id, day)
            );
            """),
        new(223, "the heroes' journey stages each account claimed, by the window they belong to", """
            CREATE TABLE IF NOT EXISTS heroes_claims (
                account_id    INTEGER NOT NULL REFERENCES players(account_id),
                window_start  INTEGER NOT NULL,
                stage         INTEGER NOT NULL,
                PRIMARY KEY (account_id, window_start, stage)
            );
            """),
        new(243, "each account's chess round of the week: the round, its stones and claims, the stones placed with silver today", """
            CREATE TABLE IF NOT EXISTS chess_rounds (
                account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
                week_start    INTEGER NOT NULL,
                round         INTEGER NOT NULL,
                stones        INTEGER NOT NULL,
                claims        INTEGER NOT NULL,
                silver_day    INTEGER NOT NULL,
                silver_count  INTEGER NOT NULL
            );
            """),
    ];
}
