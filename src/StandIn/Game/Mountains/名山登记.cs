namespace StandIn.Game.Mountains;

/// <summary>The mountain chain: state, one fight, ten fights, the first-clear chest and the limit advertisement (type 3).</summary>
[服务器功能]
internal sealed class 名山登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(200, "mountains: the cleared count and current stage per account, and per mountain today's count and limit, the chest and the best stars", """
            CREATE TABLE IF NOT EXISTS mountain_progress (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                cleared     INTEGER NOT NULL,
                stage       INTEGER NOT NULL,
                day         INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS mountain_rows (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                mountain    INTEGER NOT NULL,
                fights      INTEGER NOT NULL,
                fight_limit INTEGER NOT NULL,
                chest       INTEGER NOT NULL,
                stars       INTEGER NOT NULL,
                PRIMARY KEY (account_id, mountain)
            );
            """),
    ];
}
