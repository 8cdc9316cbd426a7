namespace StandIn.Game.Cultivation;

/// <summary>Seclusion, qi practice (its advertisement skip), the qi upgrade and smelting.</summary>
[服务器功能]
internal sealed class 修炼登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(90, "seclusion: the one disciple in seclusion with its start, and the fragments", """
            CREATE TABLE IF NOT EXISTS seclusion (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                started     INTEGER NOT NULL,
                fragments   INTEGER NOT NULL
            );
            """),
        new(91, "qi practice: the running practice, its kind and start, the advertisement skips of the day, the sea of qi", """
            CREATE TABLE IF NOT EXISTS qi_practice (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                running     INTEGER NOT NULL,
                kind        INTEGER NOT NULL,
                started     INTEGER NOT NULL,
                skips       INTEGER NOT NULL,
                skips_day   INTEGER NOT NULL DEFAULT 0,
                sea         INTEGER NOT NULL
            );
            """),
    ];
}
