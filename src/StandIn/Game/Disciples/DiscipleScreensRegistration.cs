namespace StandIn.Game.Disciples;

/// <summary>The disciple screens: training (its roll shares 142 by length), breakthrough and meridians.</summary>
[服务器功能]
internal sealed class DiscipleScreensRegistration : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(20, "pending training proposals", """
            CREATE TABLE IF NOT EXISTS training_pending (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                rising      INTEGER NOT NULL,
                falling     INTEGER NOT NULL,
                first       INTEGER NOT NULL,
                second      INTEGER NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            """),
        new(21, "meridian progress", """
            CREATE TABLE IF NOT EXISTS meridians (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                stage       INTEGER NOT NULL,
                minor       INTEGER NOT NULL,
                point       INTEGER NOT NULL,
                totals      TEXT    NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            """),
    ];
}
